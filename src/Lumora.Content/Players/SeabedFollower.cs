using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Content.Players;

/// <summary>A patch of sea floor just under the water line that keeps under the local player, who swims on it.</summary>
public static class SeabedFollower
{
    const float Depth = -0.2f;
    const float Size = 8;

    public static Template Template { get; } = new("Seabed Follower", () =>
        new Node("Seabed Follower") { Layer = PhysicsLayers.Water }.With(
            new BoxCollider(new(Size, 0.4f, Size)) { Center = new(0, -0.2f, 0) },
            new PlayerFollowObject { yPosition = Depth }));
}
