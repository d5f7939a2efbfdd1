namespace Lumora.Game.Players;

/// <summary>A player's networked avatar in the room; the local player's is the one that this device steers.</summary>
public class PlayerAvatar : Component
{
    /// <summary>The id of the player whom the avatar stands for.</summary>
    public string UserId { get; set; } = "";

    /// <summary>Whether this is the avatar of the player who plays on this device.</summary>
    public bool IsLocalPlayer => IsAlive && PlayerManager.Instance.IfAlive()?.Player?.Id is { Length: > 0 } id && UserId == id;
}
