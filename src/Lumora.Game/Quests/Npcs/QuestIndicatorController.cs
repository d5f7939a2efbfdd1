namespace Lumora.Game.Quests;

/// <summary>The two marks above an islander's head: "!" for a quest line on offer, "?" for a task to hand in.</summary>
public sealed class QuestIndicatorController : Component
{
    public const string AvailablePath = "QuestIndicators/ExclamationMark";
    public const string ReturnPath = "QuestIndicators/QuestionMark";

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
}
