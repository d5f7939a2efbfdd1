using Lumora.Engine.Net.Rooms;

namespace Lumora.Game.Players;

/// <summary>A player's networked avatar in the room; the local player's is the one that this device steers.</summary>
public sealed partial class PlayerAvatar : NetworkBehaviour
{
    /// <summary>The player whom the avatar stands for.</summary>
    public string UserId { get; set; } = "";
}
