using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Quests;

/// <summary>
/// Shows a completed task: the quest's tasks ticked up to it and the rewards, locked until the quest's last task.
/// Its one button acknowledges the task; on the last task it reads "Claim", and the rewards are announced once the
/// backend has moved the line on.
/// </summary>
public sealed partial class TaskCompleteMenu : Menu<TaskCompleteMenu>
{
    readonly List<QuestTaskItemUI> _taskRows = [];
    readonly List<QuestRewardItemUI> _rewardSlots = [];
    QuestProgress? _questProgress;
    Action? _methodAtClose;

    public TaskCompleteMenu() => (DisableMenusUnderneath, LeastSortingOrder) = (false, UiOrder.Dialogs);

    public QuestProgress? Shown => _questProgress;
    public IReadOnlyList<QuestTaskItemUI> TaskRows => _taskRows;
    public IReadOnlyList<QuestRewardItemUI> RewardSlots => _rewardSlots;

    /// <summary>True while the menu is on the menu stack.</summary>
    public static bool IsOpen => Instance.Exists() && UIManager.Instance.IfAlive()?.IsMenuActive(Instance) == true;

    /// <summary>The back key leaves the menu open: the task waits for its button.</summary>
    public override void OnBackPressed() { }

    public static void Show(QuestProgress questProgress)
    {
        Log.Info("Showing task complete menu");
        EventManager.TriggerEvent(Events.StopInteracting);
        ActionMapChanger.DisableActiveActionMap();
        Open().Fill(questProgress);
        Log.Info("Task complete menu shown");
    }

    public static void Hide()
    {
        Log.Info("Hiding task complete menu");
        ActionMapChanger.EnableActiveActionMap();
        var menu = Instance.IfAlive();
        var atClose = menu?._methodAtClose;
        if (menu is not null)
            menu._methodAtClose = null;
        atClose?.Invoke();
        Close();
    }

    void Fill(QuestProgress questProgress)
    {
        _questProgress = questProgress;
        continueButton.Clicked.Clear();
        continueButton.Clicked.Listen(HideNotification);
        continueButton.Interactable = true;
        var line = questProgress.QuestLineAsset;
        titleText.Text = line?.DisplayName ?? "";
        ReleaseRows();

        var quest = questProgress.GetQuestAsset();
        var tasks = quest?.TaskAssets ?? [];
        var current = tasks.FindIndex(task => task.GUID == questProgress.QuestTaskId);
        for (var i = 0; i < tasks.Count; i++)
        {
            var row = QuestTaskItemUI.Make();
            questTaskItemContainer.Add(row.Widget);
            row.Initialize(tasks[i].Title, i <= current, i == current);
            _taskRows.Add(row);
        }

        var onLastTask = tasks.Count > 0 && questProgress.QuestTaskId == tasks[^1].GUID;
        foreach (var reward in quest?.Rewards ?? [])
        {
            var slot = QuestRewardItemUI.Make();
            questRewardItemContainer.Add(slot.Widget);
            slot.Initialize(reward, !onLastTask, 1);
            _rewardSlots.Add(slot);
        }
        rewardsParent.Active = _rewardSlots.Count > 0;
        AudioManager.Instance.IfAlive()?.WaitUntilPlayingSfx(AudioManager.Sfx.QuestCompleted, false, 0.1f);

        rewardSubtitle.Active = !onLastTask;
        continueButtonText.Text = onLastTask ? "Claim" : "Continue";
        _methodAtClose = onLastTask ? () => Claim(questProgress) : null;
    }

    /// <summary>Announces the rewards once the backend has granted them: a refused claim announces nothing.</summary>
    static void Claim(QuestProgress questProgress)
    {
        var rewards = questProgress.GetQuestAsset()?.Rewards.ToList() ?? [];
        var acknowledged = QuestManager.Instance.IfAlive()?.AcknowledgementOf(questProgress);
        if (acknowledged is null || rewards.Count == 0)
            return;

        Announce(acknowledged, rewards).Forget("Announcing quest rewards");
    }

    static async Task Announce(Task<bool> acknowledged, List<SerializableItemInfo> rewards)
    {
        if (!await acknowledged)
            return;
        foreach (var reward in rewards)
            EventManager.TriggerEvent(Events.ItemReceived, new ItemReceivedData(reward.id, reward.amount));
    }

    /// <summary>The button: acknowledges the task once, then closes.</summary>
    void HideNotification()
    {
        if (_questProgress is not { } shown)
            return;

        continueButton.Interactable = false;
        _questProgress = null;
        EventManager.TriggerEvent(Events.TaskCompleteAcknowledged, shown);
        ReleaseRows();
        Hide();
    }

    void ReleaseRows()
    {
        foreach (var slot in _rewardSlots)
            slot.Widget.Destroy();
        foreach (var row in _taskRows)
            row.Widget.Destroy();
        _rewardSlots.Clear();
        _taskRows.Clear();
    }

    /// <summary>Sets the title without a record; nothing in the game calls it.</summary>
    public void ShowQuestCompleteNotification(string title) => titleText.Text = title;

    public void IconEffectActivate() => iconEffect.Active = true;
}
