using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>The two marks above an islander's head: "!" for a quest line on offer, "?" for a task to hand in.</summary>
public sealed class QuestIndicatorController : Component
{
    public const string AvailablePath = "QuestIndicators/ExclamationMark";
    public const string ReturnPath = "QuestIndicators/QuestionMark";
    public const string AvailableParent = "ExclamationMarkParent";
    public const string ReturnParent = "QuestionMarkParent";

    public enum NPCName { Dodiz = 0, Jolly = 1, Zeduda = 2, Ava = 3, Chip = 4 }

    public Node? questAvailableIndicator { get; init; }
    public Node? questReturnIndicator { get; init; }
    public QuestLineAsset? questLineAsset { get; init; }
    public Node? questIndicatorTransform { get; init; }
    public NPCName MyNPCName { get; init; }

    bool _questAvailable;
    bool _questIsReturnable;

    public bool QuestAvailable => _questAvailable;
    public bool QuestIsReturnable => _questIsReturnable;

    public void ToggleAvailableIndicator(bool status)
    {
        _questAvailable = status;
        if (questAvailableIndicator != null)
        {
            questAvailableIndicator.Active = status;
            if (questIndicatorTransform != null)
                questAvailableIndicator.Position = questIndicatorTransform.Position;
        }
        else if (Node.Find(AvailablePath) is { } mark)
            mark.Active = status;
    }

    /// <summary>Like the other mark, but a hidden one stays where it was.</summary>
    public void ToggleReturnableIndicator(bool status)
    {
        _questIsReturnable = status;
        if (questReturnIndicator != null)
        {
            questReturnIndicator.Active = status;
            if (status && questIndicatorTransform != null)
                questReturnIndicator.Position = questIndicatorTransform.Position;
        }
        else if (Node.Find(ReturnPath) is { } mark)
            mark.Active = status;
    }

    protected override void OnStart() => CheckForAvailableQuest();

    /// <summary>Nothing to do at the first frame: the islander's registration sets both marks.</summary>
    static void CheckForAvailableQuest() { }

    protected override void OnDisable() => EventManager.StopListening(Events.QuestCheck, HandleEventCall);

    /// <summary>
    /// Meant for a quest check: hides both marks, then shows the return mark when the current task of some active
    /// line names this islander in its title. Nothing listens with it, so it only runs where content calls it.
    /// </summary>
    public void HandleEventCall(object? payload)
    {
        (_questAvailable, _questIsReturnable) = (false, false);
        var available = questAvailableIndicator ?? Node.FindDescendant(AvailableParent);
        var returnable = questReturnIndicator ?? Node.FindDescendant(ReturnParent);
        if (available != null)
            available.Active = false;
        if (returnable != null)
            returnable.Active = false;
        var name = MyNPCName.ToString();
        var named = QuestManager.Instance.IfAlive()?.ActiveQuestProgress
            .Any(record => record.GetTaskAsset()?.Title.Contains(name) == true) == true;
        if (named)
            ToggleReturnableIndicator(true);
    }
}
