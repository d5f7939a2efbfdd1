namespace Lumora.Game.Players;

/// <summary>A reaction as the backend records it: who reacted to what, how, and how often.</summary>
public sealed class Reaction
{
    /// <summary>On the wire by member name. The game sends only likes.</summary>
    public enum Type { Like, Dislike, Love, Haha, Wow, Sad, Angry }

    /// <summary>On the wire by member name. The game reacts only to islands.</summary>
    public enum TargetType { Island, Building, Decoration, Animal, Plant, Player }

    public string? id;
    public DateTime createdAt;
    public DateTime updatedAt;
    public string? targetId;
    public string? userId;
    public string? type;
    public string? targetType;
    public int count;
}
