using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Building;

/// <summary>Tells the colliders of players' avatars apart: the local player's from everyone else's.</summary>
static class AvatarColliders
{
    public static bool IsAvatar(Collider collider) => collider.Node.Layer == GameLayers.Player;

    /// <summary>The local player's movement, when the collider is on the layer of avatars and belongs to it.</summary>
    public static PlayerSimpleKCC? LocalPlayer(Collider collider) =>
        IsAvatar(collider) && Avatar(collider) is { IsLocalPlayer: true } ? Movement(collider) : null;

    public static PlayerSimpleKCC? Movement(Collider collider) =>
        collider.Node.GetInParents<PlayerSimpleKCC>() ?? collider.Node.GetInChildren<PlayerSimpleKCC>();

    static PlayerAvatar? Avatar(Collider collider) =>
        collider.Node.GetInParents<PlayerAvatar>() ?? collider.Node.GetInChildren<PlayerAvatar>();
}
