using System.Collections.Concurrent;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.World;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Engine.Tweening;
using Lumora.Game.Building;
using Lumora.Game.GameCore;

namespace Lumora.Content.Islands;

/// <summary>
/// The blocks that players share in a room: a block to carry, a boulder to push and a wall that rises and sinks.
/// Each is a networked template, and <see cref="Placed"/> stands one where a grid object would, with its spawner.
/// </summary>
public static class SharedBlocks
{
    public const string WallSlabName = "Slab";
    const float WallDrop = 1.55f;

    public static Template CarryableBlock { get; } = new("Carryable Block", () =>
    {
        var body = new Rigidbody { Mass = 4, Friction = 0.8f, FrozenRotation = Axes.X | Axes.Z };
        var block = new CarryableObject { rigidbody = body };
        return PuzzleStones.CarryBlock.Moving().With(
            body, new BoxCollider(0.62f, 0.62f, 0.62f) { Center = new Vector3(0, 0.31f, 0) },
            new NetworkTransform(), new NetworkedGridObjectPrefabId(), block,
            new InteractableCarryableObject { carryableObject = block },
            InteractableMarks.Indicator.Build().At(0, 1.05f, 0));
    });

    public static Template Boulder { get; } = new("Rolling Boulder", () =>
    {
        var body = new Rigidbody { Mass = 6, Friction = 0.7f, Drag = 0.6f };
        var ball = new SphereCollider(0.55f);
        return PuzzleStones.Boulder.Moving().With(
            body, ball, new NetworkTransform(), new NetworkedGridObjectPrefabId(),
            new PushableBolder
            {
                colliderToUse = ball,
                rigidbodyToUse = body,
                pushStrength = 5,
                pushDirection = new Vector3(1, 0, 1)
            });
    });

    // A room knows a template by its name, so each channel's wall is made once and every visit builds the same one.
    static readonly ConcurrentDictionary<Events, Template> RisingWalls = [];

    /// <summary>The wall that rises and sinks on the channel's toggles; one template for each channel.</summary>
    public static Template RisingWall(Events channel) => RisingWalls.GetOrAdd(channel, MadeRisingWall);

    static Template MadeRisingWall(Events channel) => new($"Rising Wall {channel}", () =>
    {
        var slab = PuzzleStones.WallSlab.Moving().Named(WallSlabName)
            .With(Solid.Block(new Vector3(2, 1.5f, 0.5f), new Vector3(0, 0.75f, 0)));
        var wall = new ToggleableWallBlockScript
        {
            eventToListen = channel,
            onToggleOn = () => slab.TweenLocalPosition(Axis.Y, -WallDrop, 0.9f).Eased(Ease.InOutSine),
            onToggleOff = () => slab.TweenLocalPosition(Axis.Y, 0, 0.9f).Eased(Ease.OutBack),
        };
        return new Node("Rising Wall") { Tag = ToggleableWallBlockScript.TagToFollow }.With(
            PuzzleStones.WallPit.Still(), slab, new NetworkedGridObjectPrefabId(), wall);
    });

    /// <summary>
    /// A grid object of the place with its shared part: the local copy stands under it until the room's copy
    /// takes over, and its spawning actions, wired here, spawn or adopt that copy.
    /// </summary>
    public static Node Placed(Template shared, string guid, Vector3 at, float yaw,
        out NetworkedGridObjectPrefabSpawner spawner, Action? alsoOnSpawn = null)
    {
        var local = shared.Build();
        var info = new GridObjectInfo { GUID = guid };
        var node = new Node(shared.Name + " Spot").At(at).Turned(yaw).With(info, local);
        spawner = new NetworkedGridObjectPrefabSpawner { gridObjectInfo = info, prefab = local };
        info.spawningActionsToInvoke = spawner.SpawnObject + alsoOnSpawn;
        return node.With(spawner);
    }
}
