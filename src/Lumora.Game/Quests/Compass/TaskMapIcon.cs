namespace Lumora.Game.Quests;

/// <summary>A map icon's quest tasks, by GUID; it holds them for content and does nothing more.</summary>
public sealed class TaskMapIcon : Component
{
    public List<string> TaskIds { get; } = [];
}
