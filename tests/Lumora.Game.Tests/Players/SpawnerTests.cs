/*
 * Checks that spawners sharing one place produce a single networked copy after a room session
 * starts. The helper builds a spawner whose local ball is its prefab, and the test follows it from
 * the session event through the delay to the spawner's destruction. The manager's list of position
 * hashes shows which places are taken.
 */
using Lumora.Game.Building;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class SpawnerTests : AvatarTest
{
    static readonly Template Ball = new("Ball", () => new Node().With(new PhysxBall(), new NetworkedGridObjectPrefabId()));

    NetworkedObjectPrefabSpawner Spawner(Vector3 at)
    {
        var local = Ball.Build();
        var spawner = Spawn(new Node("Spawner").At(at).With(local));
        local.LocalPosition = Vector3.Zero;
        return spawner.Add(new NetworkedObjectPrefabSpawner { prefab = local });
    }

    [Fact]
    public void Two_seconds_into_a_room_one_copy_stands_for_every_spawner_in_one_place()
    {
        Loop.Invoke(() => PhotonFusionManager.Instance!.networkRunner = Runner);
        var first = Spawner(new Vector3(2, 0, 3));
        // The 0.00001 between the two must not count as another place, or both would spawn.
        var twin = Spawner(new Vector3(2.00001f, 0, 3));
        Step();

        Loop.Invoke(() => EventManager.TriggerEvent(Events.PlayerOnlineSessionInitialized));
        // 1.9 seconds are still too early, and 2.1 in all are past the delay of two.
        Run(1.9f);
        Assert.Null(first.SpawnedObject);
        Run(0.2f);

        Assert.NotNull(first.SpawnedObject);
        Assert.Null(twin.SpawnedObject);
        // Both local balls are hidden, also the twin's, although its own spawner made no copy.
        Assert.False(first.prefab.Active || twin.prefab.Active);
        Assert.Equal([first.positionHash], PhotonFusionManager.Instance!.SpawnedGridObjectGuids);
        Assert.Single(SceneDirector.FindAll<PhysxBall>(), ball => ball.Object.IsValid);

        // Destroying the spawner must release its hash, so that the place no longer counts as
        // taken.
        Loop.Invoke(() => first.Node.Destroy());
        Step();
        Assert.Empty(PhotonFusionManager.Instance!.SpawnedGridObjectGuids);
    }
}
