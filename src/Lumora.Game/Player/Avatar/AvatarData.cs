namespace Lumora.Game.Players;

/// <summary>An avatar's authored name and model. Nothing in the game reads it.</summary>
public sealed class AvatarData
{
    public string playerName = "Player Name";
    public Template? model;
}
