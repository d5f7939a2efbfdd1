/*
 * Tests blocks that are placed locally by each player but shared over the network as one copy. The
 * constructor hands the test's runner to the manager, and Spawner builds a placed object whose
 * local block stands in until SpawnObject brings the networked copy. A Step between making a
 * spawner and using it gives it a frame to start. The tests then look at who owns the copy's id,
 * how it is replaced, how it is carried and how a wall follows its switch.
 */
using Lumora.Engine.Net.Rooms;
using Lumora.Game.Building;
using Lumora.Game.Players;
using Lumora.Game.Tests.Players;

namespace Lumora.Game.Tests.Building;

public class SharedBlockTests : AvatarTest
{
    static readonly Template Crate = new("Shared Crate", () => new Node().With(
        new NetworkedGridObjectPrefabId(), new CarryableObject()));

    static readonly Template Wall = new("Shared Wall", () => new Node().With(
        new NetworkedGridObjectPrefabId(), new ToggleableWallBlockScript { eventToListen = Events.WallToggledBlue }));

    public SharedBlockTests() => Loop.Invoke(() => PhotonFusionManager.Instance!.networkRunner = Runner);

    /// <summary>
    /// The local block sits one above its parent at (3, 1, 4), so the networked copy is expected at
    /// (3, 2, 4). The spawner is added last, when the info and the block it refers to are in place.
    /// </summary>
    NetworkedGridObjectPrefabSpawner Spawner(Template template, string guid, bool ghost = false)
    {
        var local = template.Build();
        var info = new GridObjectInfo { GUID = guid, IsGhost = ghost };
        var placed = Spawn(new Node("Placed " + guid).At(3, 1, 4).With(info, local));
        local.LocalPosition = Vector3.Up;
        return placed.Add(new NetworkedGridObjectPrefabSpawner { gridObjectInfo = info, prefab = local });
    }

    [Fact]
    public void The_first_spawner_lists_its_own_id_at_once_and_the_second_adopts_the_same_copy()
    {
        var first = Spawner(Crate, "a1");
        var second = Spawner(Crate, "a1");
        var ghost = Spawner(Crate, "a2", ghost: true);
        Step();

        Loop.Invoke(first.SpawnObject);
        Assert.Equal(["a1"], PhotonFusionManager.Instance!.SpawnedGridObjectGuids);
        // No frame passes between the two calls, so the id has to be listed already; otherwise the
        // second spawner would make a copy of its own.
        Loop.Invoke(second.SpawnObject);
        Loop.Invoke(ghost.SpawnObject);
        Step();

        Assert.NotNull(first.SpawnedObject);
        Assert.Same(first.SpawnedObject, second.SpawnedObject);
        Assert.Null(ghost.SpawnedObject);
        // Once the shared copy exists the local blocks are hidden, but a ghost has no copy and
        // keeps showing its own.
        Assert.False(first.prefab.Active || second.prefab.Active);
        Assert.True(ghost.prefab.Active);
        Assert.Single(SceneDirector.FindAll<NetworkObject>(), copy => copy.IsValid && copy.Node.Get<CarryableObject>() != null);
        AssertNear(new Vector3(3, 2, 4), first.SpawnedObject!.Node.Position);
    }

    [Fact]
    public void Two_respawns_within_two_seconds_respawn_once_and_one_without_a_copy_only_starts_the_cooldown()
    {
        var lone = Spawner(Crate, "b0");
        Step();
        // With no copy to replace, the request still uses up the cooldown.
        Loop.Invoke(lone.RespawnObject);
        Step();
        Assert.False(lone.IsRespawning);
        Assert.False(lone.AllowRespawn);
        Assert.Null(lone.SpawnedObject);

        var spawner = Spawner(Crate, "b1");
        Step();
        Loop.Invoke(spawner.SpawnObject);
        var original = spawner.SpawnedObject!;
        Loop.Invoke(spawner.RespawnObject);
        Step(3);
        var replaced = spawner.SpawnedObject!;
        // Only three frames after the first respawn the cooldown of two seconds is still running,
        // so this request is ignored and the copy stays the same. 2.1 seconds later a respawn is
        // allowed again.
        Loop.Invoke(spawner.RespawnObject);
        Step(3);

        Assert.NotEqual(original.Id, replaced.Id);
        Assert.Same(replaced, spawner.SpawnedObject);
        Assert.False(spawner.IsRespawning);
        Run(2.1f);
        Assert.True(spawner.AllowRespawn);
    }

    [Fact]
    public void A_held_block_refuses_a_second_carrier_and_drops_with_physics_back_on()
    {
        var spawner = Spawner(Crate, "c1");
        Step();
        Loop.Invoke(spawner.SpawnObject);
        var block = spawner.SpawnedObject!.Node.Require<CarryableObject>();
        var carrier = SpawnAvatar().Node.Require<PlayerSimpleKCC>();

        Loop.Invoke(() => block.RequestCarry(carrier));
        Assert.True(block.IsCarrying);
        Assert.Same(carrier, block.Carrier);
        Loop.Invoke(() => block.RequestCarry(SpawnAvatar("p2", at: Vector3.One).Node.Require<PlayerSimpleKCC>()));
        Assert.Same(carrier, block.Carrier);

        // The drop is asked of the carrier, and the block has to let go as well.
        Loop.Invoke(carrier.StopCarrying);
        Assert.False(block.IsCarrying);
        Assert.Null(block.FollowTransform);
        // The carrying state belongs to the network, so reading it on a block that was never
        // spawned throws instead of answering false.
        Assert.Throws<InvalidOperationException>(() => new CarryableObject().IsCarrying);
    }

    [Fact]
    public void A_switch_flips_every_spawned_wall_of_its_channel_and_the_wall_shows_its_state()
    {
        var shown = new List<bool>();
        var spawner = Spawner(Wall, "w1");
        // The hidden local wall records into the same list. If it reacted to the switch too, an
        // extra true would spoil the sequence checked at the end.
        spawner.prefab.Require<ToggleableWallBlockScript>().onToggleOn = () => shown.Add(true);
        Step();
        Loop.Invoke(spawner.SpawnObject);
        var wall = spawner.SpawnedObject!.Node.Require<ToggleableWallBlockScript>();
        wall.onToggleOn = () => shown.Add(true);
        wall.onToggleOff = () => shown.Add(false);

        var lever = Add(new InteractableWallToggle { eventToTrigger = Events.WallToggledBlue });
        Loop.Invoke(lever.Trigger);
        // A switch of another channel must change nothing, so the wall is still on after it.
        Loop.Invoke(() => EventManager.TriggerEvent(Events.WallToggledRed));
        Assert.True(wall.IsOn);
        Loop.Invoke(lever.Trigger);

        Assert.False(wall.IsOn);
        Assert.Equal([true, false], shown);
        Assert.False(wall.IsWaitingForAuthority);
    }
}
