using Lumora.Game.Quests;

namespace Lumora.Game.LiveEvents;

/// <summary>How far one task of the season pass has come; its id is what a delivery names.</summary>
public sealed class LumoraPassTaskProgress
{
    public string QuestTaskId { get; init; } = "";
    public QuestTaskAsset? TaskAsset { get; init; }
    public bool Available { get; init; }
    public bool TaskComplete { get; init; }
}
