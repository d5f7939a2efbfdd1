namespace Lumora.Game.Players;

/// <summary>A reaction as the backend records it: who reacted to what, how, and how often.</summary>
public sealed class Reaction
{
    public enum Type { Like }

    public enum TargetType { Island }

    public string? id;
    public DateTime createdAt;
    public DateTime updatedAt;
    public string? targetId;
    public string? userId;
    public string? type;
    public string? targetType;
    public int count;
}
