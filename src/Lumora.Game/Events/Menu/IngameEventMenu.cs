using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>The look of the events menu for one type of event: its icons and the decorations that it shows.</summary>
public sealed record IngameEventMenuVisualSetup(
    string Name, InGameEventConfig.EventType EventType, Texture? EventIcon, Texture? EventIconSmall, Color Tint)
{
    public List<Widget> ObjectsToEnable { get; } = [];
}

/// <summary>
/// The screen of timed events: the list on the left with the chosen event's details, and on the right its board,
/// the player's submissions, the prizes of a place, or the claim of a finished event.
/// </summary>
public sealed partial class IngameEventMenu : Menu<IngameEventMenu>
{
    /// <summary>The guidebook's topic on events, which the help button opens.</summary>
    public string topicToOpen = "";

    public List<IngameEventMenuVisualSetup> visualSetups = [];

    bool _open;

    public static void Show(bool fetchData, string highlightedEventId) =>
        Open().Initialize(fetchData, highlightedEventId);

    /// <summary>Closes the menu; a second hide, as the end of an interaction causes, does nothing more.</summary>
    public static void Hide() => Instance.IfAlive()?.Terminate();

    public override void OnBackPressed() => Hide();

    void Initialize(bool fetchData, string highlightedEventId)
    {
        _open = true;
        ActionMapChanger.DisableActiveActionMap();
        HideAllRightSidePanels();
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, Hide);
        guidebookButton.Clicked.Clear();
        guidebookButton.Clicked.Listen(WhileAlive, () => GuidebookMenu.Show(topicToOpen));
        ShowVisualsForEventType(null);
        ingameEventsView.Setup(OnEventSlotToggle, fetchData, highlightedEventId).Forget("Listing the events");
    }

    void Terminate()
    {
        if (!_open)
            return;
        _open = false;
        ingameEventsView.Clear();
        ingameEventInfoView.Clear();
        ingameEventLeaderBoard.Clear();
        ingameEventStatsView.Clear();
        ingameEventRewardView.Clear();
        ingameEventClaimRewardsView.Clear();
        ActionMapChanger.EnableActiveActionMap();
        EventManager.TriggerEvent(Events.StopInteracting);
        Close();
    }

    /// <summary>A menu closed with all the others gives the player's controls back all the same.</summary>
    protected override void OnDestroy()
    {
        if (_open)
        {
            _open = false;
            ActionMapChanger.EnableActiveActionMap();
            EventManager.TriggerEvent(Events.StopInteracting);
        }
        base.OnDestroy();
    }

    public InGameEventInfo? Selected { get; private set; }

    void OnEventSlotToggle(bool isOn, InGameEventInfo info)
    {
        if (!isOn)
            return;
        Selected = info;
        if (info.eventState == InGameEventConfig.EventState.Claimable)
            ShowClaimRewardsView(info);
        else
            ShowLeaderBoard(info);
        ingameEventInfoView.Setup(info, GetIconForType(info.eventType, false));
        ShowVisualsForEventType(info.eventType);
    }

    public void HideAllRightSidePanels() =>
        (leaderboardPanel.Active, statsPanel.Active, rewardsPanel.Active, claimPanel.Active) = (false, false, false, false);

    public void ShowLeaderBoard(InGameEventInfo info)
    {
        HideAllRightSidePanels();
        leaderboardPanel.Active = true;
        ingameEventLeaderBoard.Setup(info, OnStatsButtonPressed, OnRewardsButtonPressed);
    }

    public void ShowClaimRewardsView(InGameEventInfo info)
    {
        HideAllRightSidePanels();
        claimPanel.Active = true;
        ingameEventClaimRewardsView.Setup(info, OnClaimButtonPressed);
    }

    public void OnStatsButtonPressed(InGameEventInfo info)
    {
        HideAllRightSidePanels();
        statsPanel.Active = true;
        ingameEventStatsView.Setup(info.submissionDetails, OnStatsBackButtonPressed, info.dataCollectionType,
            info.eventType, info.submissionLimitType == InGameEventConfig.SubmissionLimitType.Daily);
    }

    public void OnRewardsButtonPressed(int rank, InGameEventInfo info)
    {
        HideAllRightSidePanels();
        rewardsPanel.Active = true;
        ingameEventRewardView.Setup(InGameEventManager.GetRewardsForRank(info, rank), OnRewardsBackButtonPressed,
            rank == info.leaderboardPosition, rank);
    }

    /// <summary>Back to the board as it was left, without reading it again.</summary>
    public void OnStatsBackButtonPressed() => ShowBoardAgain();

    public void OnRewardsBackButtonPressed() => ShowBoardAgain();

    void ShowBoardAgain()
    {
        HideAllRightSidePanels();
        leaderboardPanel.Active = true;
    }

    /// <summary>
    /// Claims, then lists the events again with the same one chosen, so that its new state shows; also when the claim
    /// could not be made, so that the button is never left disabled.
    /// </summary>
    public void OnClaimButtonPressed(InGameEventInfo info) => Claim(info).Forget("Claiming an event's rewards");

    async Task Claim(InGameEventInfo info)
    {
        try
        {
            await InGameEventManager.Instance!.ClaimRewards(info);
        }
        finally
        {
            if (IsAlive && _open)
                await ingameEventsView.Setup(OnEventSlotToggle, true, info.id ?? "");
        }
    }

    /// <summary>The icon of the first setup of the type, the small or the large one as asked, else the other one.</summary>
    public Texture? GetIconForType(InGameEventConfig.EventType eventType, bool small)
    {
        var setup = visualSetups.FirstOrDefault(entry => entry.EventType == eventType);
        if (setup == null)
            return null;
        return small ? setup.EventIconSmall ?? setup.EventIcon : setup.EventIcon ?? setup.EventIconSmall;
    }

    /// <summary>Shows the decorations of the first setup of the type, and no other; a type without one shows none.</summary>
    public void ShowVisualsForEventType(InGameEventConfig.EventType? eventType)
    {
        foreach (var decoration in visualSetups.SelectMany(setup => setup.ObjectsToEnable))
            decoration.Active = false;
        if (visualSetups.FirstOrDefault(entry => entry.EventType == eventType) is { } chosen)
            chosen.ObjectsToEnable.ForEach(decoration => decoration.Active = true);
    }
}
