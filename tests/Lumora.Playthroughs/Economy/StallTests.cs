using Lumora.Engine.Cameras;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.Economy;

/// <summary>The traders of the port town at their stalls, each with the goods of its shelf laid out.</summary>
[Chapter("economy")]
public class StallTests
{
    [Fact]
    public async Task Each_trader_keeps_a_stall_with_its_goods()
    {
        await using var player = await InPortVerod("oriel");

        // The square's stalls, and the barrow at its western edge.
        await Look(player, new(-1.6f, 3.8f, 19.5f), new(-6.2f, 1.2f, 13.6f));
        await player.Picture("seed-stall-and-fruit-barrow");
        await Look(player, new(-1.5f, 4.2f, 17.5f), new(-5.4f, 1.4f, 23.5f));
        await player.Picture("blueprint-stall");
        await Look(player, new(1.8f, 4.2f, 18.5f), new(5.4f, 1.4f, 23.6f));
        await player.Picture("hat-stall");
        // The tackle table by the western jetty.
        await Look(player, new(-2.4f, 3.4f, 9), new(-5.3f, 1.1f, 4.9f));
        await player.Picture("tackle-table");

        Assert.True(await player.Read(() => SceneDirector.FindAll<Node>().Any(node => node.Name == "Tackle Table")));
    }

    static async Task Look(Playtester player, Vector3 from, Vector3 at)
    {
        await player.Arrange(() =>
        {
            var camera = Camera.Main!;
            camera.Node.Require<CameraBrain>().Enabled = false;
            (camera.Node.Position, camera.Node.Rotation) = (from, Quaternion.LookRotation(at - from));
        });
        await player.Wait(0.5f);
    }
}
