namespace Lumora.Game.Quests;

/// <summary>A place in a level that the compass may point to, and the tasks that it serves.</summary>
public sealed class CompassTarget : Component
{
    public enum Type { Island = 0, QuestObjective = 1, Home = 2, EventCourseCheckpoint = 3 }

    public Type compassTargetType { get; init; }
    public List<string> questObjectiveId { get; init; } = [];
}
