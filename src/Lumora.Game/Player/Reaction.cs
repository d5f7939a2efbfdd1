namespace Lumora.Game.Players;

/// <summary>A reaction of a player to something: a like of an island, with how many there are.</summary>
public sealed class Reaction
{
    public enum Type { Like }

    public enum TargetType { Island }

    public string? id;
    public string? targetId;
    public string? userId;
    public string? type;
    public string? targetType;
    public int count;
    public DateTime createdAt;
    public DateTime updatedAt;
}
