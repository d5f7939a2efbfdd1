/*
 * Shows an invitation with a countdown of the reward window, and opens the community's address
 * when the player accepts. Show opens the menu and InitializeDialog wires its two buttons; Update
 * then rewrites the countdown at each check interval. Accepting opens the address, reads the saved
 * claim state and closes the menu, while declining only closes it.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.LiveEvents;

/// <summary>Invites the player to the game's community, with the time left of a new player's window.</summary>
public sealed class DiscordJoinMenu : Menu<DiscordJoinMenu>
{
    public const string Invitation =
        "Join our community to meet other islanders, hear of events first and share your island!";

    TextButton acceptButton = null!, cancelButton = null!;
    Label timer = null!;
    public ClaimableReward reward = new();
    public float timeLeftForReward;
    public float checkInterval = 1;
    /// <summary>
    /// Starts level with checkInterval's default, so the first Update already writes the timer.
    /// </summary>
    float currentCheckTime = 1;
    bool rewardClaimed;

    public DiscordJoinMenu() => (DisableMenusUnderneath, LeastSortingOrder) = (false, UiOrder.Dialogs);

    /// <summary>
    /// False until GiveRewards has read the saved state, whatever the save holds.
    /// </summary>
    public bool RewardClaimed => rewardClaimed;

    public static void Show() => Open().InitializeDialog();

    public static void Hide() => Close();

    public override void OnBackPressed() => Hide();

    void InitializeDialog()
    {
        cancelButton.Active = true;
        // Old listeners are removed before new ones are added, so that showing the dialog again
        // does not make one press act twice.
        acceptButton.Clicked.Clear();
        cancelButton.Clicked.Clear();
        acceptButton.Clicked.Listen(() =>
        {
            OpenDiscord();
            GiveRewards();
            Hide();
        });
        cancelButton.Clicked.Listen(Hide);
        WriteTimer();
    }

    protected override void OnDestroy()
    {
        acceptButton.Clicked.Clear();
        cancelButton.Clicked.Clear();
    }

    public void OpenDiscord()
    {
        // Without settings or an address nothing is opened, but the click is still reported to
        // analytics.
        if (GameManager.Instance.IfAlive()?.GameSettings?.DiscordURL is { } address)
            Host.Current.OpenUrl(address);
        AnalyticsManager.Instance.IfAlive()?.SendEvent("DiscordJoinButtonClicked", "", "");
    }

    /// <summary>Joining is not rewarded yet: this only reads whether it ever was.</summary>
    public void GiveRewards()
    {
        Log.Info("Giving rewards to the player");
        // Without a save manager, or with no saved value, the reward counts as unclaimed.
        rewardClaimed = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.DiscordRewardClaimed, false) ?? false;
    }

    protected override void Update()
    {
        currentCheckTime += Time.Delta;
        if (currentCheckTime < checkInterval)
            return;
        WriteTimer();
        // Reset to zero rather than reduced by the interval, so a long frame leads to one write
        // and not to several in a row.
        currentCheckTime = 0;
    }

    void WriteTimer()
    {
        // The field keeps the raw value and only the label stops at zero: 86,500 seconds played of
        // 86,400 leaves -100 here and shows a time of zero.
        timeLeftForReward = reward.GetRewardTimeLeft();
        timer.Text = Markup.Plain(SupportClass.GetSecondsAsHMS(Math.Max(0, timeLeftForReward)));
    }

    protected override Widget Layout() => Window("Join the Community", onClose: null,
        Column(
            Icon(Icons.Chat, 72, Palette.Teal),
            Text(Invitation, Theme.Body),
            Row(Icon(Icons.Clock, 22, Palette.Taupe), timer = Text("", Theme.Strong)).Spaced(6).Aligning(Anchor.Center),
            Row(
                cancelButton = Button("Not now"),
                acceptButton = PrimaryButton("Join", icon: Icons.Link)).Spaced(Theme.Gap))
            .Aligning(Anchor.Center).Spaced(Theme.WideGap),
        Palette.Teal).PanelSized(560);
}
