/*
 * Plays one player through sitting down on and getting up from two seats, E doing both, and
 * measures the hammock's seat point before, during and after to show that it sinks and comes back.
 */
using Lumora.Content.Models;
using Lumora.Game.World;

namespace Lumora.Playthroughs.World;

/// <summary>The port's seats: a bench to sit on and a hammock that sags under whoever lies in it.</summary>
[Chapter("world")]
public class SeatTests
{
    [Fact]
    public async Task A_bench_seats_the_player_and_the_hammock_sinks_under_them_until_they_get_up()
    {
        await using var player = await PortSteps.InThePort();

        await PortSteps.Approach(player, "Bench West");
        await player.Press(Key.E);
        await player.Until(() => PortSteps.IsInteracting, within: 2);
        await player.Wait(1.2f);
        var seat = await player.Read(() => Bench("Bench West").sittingPosition!.Position);
        Assert.InRange(Vector3.Distance(await player.Position(), seat), 0, 0.3f);
        await player.Picture("sitting-on-a-bench");
        await player.Press(Key.E);
        // Waits for both sides to let go: the player is free and the bench can be used again.
        await player.Until(() => !PortSteps.IsInteracting && Bench("Bench West").AllowInteraction, within: 3);

        await PortSteps.Approach(player, "Hammock", within: 2);
        // Read before E is pressed, because lying down moves this very point.
        var rest = await player.Read(() => Bench("Hammock").sittingPosition!.Position.Y);
        await player.Press(Key.E);
        await player.Until(() => PortSteps.IsInteracting, within: 2);
        await player.Wait(0.9f);
        var sinking = await player.Read(() => Bench("Hammock").sittingPosition!.Position.Y);
        // A loose range, as the hammock may still be moving; the full depth is checked a second
        // later, to three decimals.
        Assert.InRange(rest - sinking, 0.05f, 0.25f);
        await player.Wait(1);
        Assert.Equal(rest - Seating.HammockSag, await player.Read(() => Bench("Hammock").sittingPosition!.Position.Y), 3);
        await player.Picture("lying-in-the-sagging-hammock");

        await player.Press(Key.E);
        await player.Until(() => !PortSteps.IsInteracting, within: 3);
        // Time to rise again, or the last reading could fall short of the starting height.
        await player.Wait(1.6f);
        Assert.Equal(rest, await player.Read(() => Bench("Hammock").sittingPosition!.Position.Y), 3);
    }

    /// <summary>
    /// Finds the hammock too, which carries the same script; throws if no node has the name.
    /// </summary>
    static InteractableBenchScript Bench(string name) =>
        SceneDirector.FindAll<InteractableBenchScript>().First(bench => bench.Node.Name == name);
}
