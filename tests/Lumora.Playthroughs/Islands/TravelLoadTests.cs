using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.World;
using static Lumora.Playthroughs.Islands.TravelSteps;

namespace Lumora.Playthroughs.Islands;

/// <summary>Travel leaves nothing behind: what a place holds goes with it, however often the player comes and goes.</summary>
/// <remarks>Alone, since the memory measured is the whole process's, which other games played meanwhile would share.</remarks>
[Collection(nameof(TravelLoadTests))]
public class TravelLoadTests
{
    const int Travels = 50;

    [Fact]
    public async Task Fifty_travels_in_a_row_leave_memory_live_objects_and_listeners_flat()
    {
        await using var player = await OnOwnIsland();
        // The first round trip fills what is made once and kept: pools, caches, the port town's first load.
        await ToPortTown(player);
        await Home(player);
        var before = await Measure(player);

        for (var travel = 2; travel < Travels; travel += 2)
        {
            await ToPortTown(player);
            await Home(player);
        }

        var after = await Measure(player);
        Assert.Equal(before.Nodes, after.Nodes);
        Assert.Equal(before.Listeners, after.Listeners);
        Assert.InRange(after.Bytes - before.Bytes, long.MinValue, 16L << 20);
    }

    static async Task ToPortTown(Playtester player)
    {
        await player.Arrange(() => WorldManager.Instance!.LoadPortVerod().Forget("Travelling to the port town"));
        await ArrivedIn(player, "PortVerod");
    }

    static async Task Home(Playtester player)
    {
        await player.Arrange(() => WorldManager.Instance!.LoadWorld(PlayerManager.Instance!.Player!.ActiveIsland, -1)
            .Forget("Travelling home"));
        await ArrivedIn(player, "PlayerIsland");
        await player.Until(() => WorldLoaderController.Instance!.IslandGrids.Values.Any(grid => grid.Coordinates.Count > 1000),
            within: 30);
        // The island's objects pop in over a moment, and its greeting goes.
        await player.Wait(3);
    }

    // A pool keeps as many spare effects as were ever playing at once, which chance may raise by one now and then; the
    // spares parked in it are not counted, and whatever is out of it is.
    static Task<(int Nodes, int Listeners, long Bytes)> Measure(Playtester player) => player.Read(() =>
        (SceneDirector.AllNodes(includeInactive: true).Count(node => node.Active || node.Parent?.Get<ObjectPoolManager>() == null),
            EventManager.TotalListenerCount, GC.GetTotalMemory(true)));
}

[CollectionDefinition(nameof(TravelLoadTests), DisableParallelization = true)]
public sealed class TravelLoadCollection;
