namespace Lumora.Game.GameCore;

/// <summary>Names the player who owns a piece of property.</summary>
public sealed class PlayerOwnedProperty
{
    public string playerId = "";

    public enum Type
    {
        None = 0,
        Land = 1,
        House = 2,
    }
}
