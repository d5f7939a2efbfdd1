using Lumora.Content.Characters;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Content.Players;

/// <summary>
/// A patch of sea floor that keeps under the local player at the depth where a swimmer's feet hang, so that they
/// float at the water line while gravity still pulls. On land it lies buried under them.
/// </summary>
public static class PlayerSeabed
{
    const float Size = 3;
    const float Thickness = 0.5f;

    public static Template Template { get; } = new("Player Seabed", () =>
        new Node("Player Seabed") { Layer = GameLayers.Water }.With(
            new BoxCollider(new(Size, Thickness, Size)) { Center = new(0, -Thickness / 2, 0) },
            new PlayerFollowObject { yPosition = -Islander.SwimDepth }));
}
