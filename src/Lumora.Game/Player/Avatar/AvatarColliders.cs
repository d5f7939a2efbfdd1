using Lumora.Engine.Physics;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>Tells the colliders of players' avatars apart: the local player's from everyone else's.</summary>
static class AvatarColliders
{
    public static bool IsAvatar(Collider collider) => collider.Node.Layer == GameLayers.Player;

    /// <summary>
    /// Whether the collider is on the layer of avatars and belongs to the local player's. Every avatar stands on that
    /// layer, and the id is what a peer writes itself; the local one is also the avatar that this client steers.
    /// </summary>
    public static bool IsLocalPlayer(Collider collider) =>
        IsAvatar(collider) && Avatar(collider) is { IsLocalPlayer: true };

    /// <summary>The local player's movement, when the collider belongs to the local player's avatar.</summary>
    public static PlayerSimpleKCC? LocalPlayer(Collider collider) => IsLocalPlayer(collider) ? Movement(collider) : null;

    public static PlayerSimpleKCC? Movement(Collider collider) =>
        collider.Node.GetInParents<PlayerSimpleKCC>() ?? collider.Node.GetInChildren<PlayerSimpleKCC>();

    static PlayerAvatar? Avatar(Collider collider) =>
        collider.Node.GetInParents<PlayerAvatar>() ?? collider.Node.GetInChildren<PlayerAvatar>();
}
