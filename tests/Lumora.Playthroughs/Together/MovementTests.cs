/*
 * Drives the player by keyboard and gamepad and judges the movement by positions read before and
 * after. Each test starts through InCove, which loads the cove, runs MovementRig.Fit and lets half
 * a second pass. Distances are checked as ranges, since timed waits don't give exact travel.
 */
using Lumora.Game.Players;

namespace Lumora.Playthroughs.Together;

[Chapter("together")]
public class MovementTests
{
    [Fact]
    public async Task W_runs_shift_walks_and_space_jumps()
    {
        await using var player = await InCove();
        var start = await player.Position();
        // Read before the key goes down, and flattened to unit length, so the dot product below
        // gives the distance covered along the starting view.
        var ahead = await player.Read(() => Camera.Main!.Node.Forward.Level.Normalized);
        await using (await player.Hold(Key.W))
        {
            await player.Wait(1.5f);
            await player.Picture("running");
        }
        var ground = await player.Position();
        // Over 1.5 seconds this range means roughly 2.7 to 3.5 units a second, well above the
        // walking range below.
        Assert.InRange(Vector3.Dot(ground - start, ahead), 4, 5.3f);

        // Shift is pressed, not held: one press turns walking on, and the second press further
        // down turns it off again.
        await player.Press(Key.LeftShift);
        await using (await player.Hold(Key.W))
        {
            // The first half second is left out of the measurement, so the change of pace does not
            // count.
            await player.Wait(0.5f);
            var from = await player.Position();
            await player.Wait(1);
            Assert.InRange((await player.Position() - from).Level.Length(), 1.5f, 1.9f);
        }
        await player.Press(Key.LeftShift);

        ground = await player.Position();
        await player.Press(Key.Space);
        await player.Wait(0.3f);
        await player.Picture("jumping");
        Assert.InRange((await player.Position()).Y - ground.Y, 0.6f, 1);
        await player.Wait(1);
        Assert.Equal(ground.Y, (await player.Position()).Y, 0.1f);
    }

    [Fact]
    public async Task Off_the_jetty_the_player_swims_and_cannot_jump()
    {
        await using var player = await InCove();
        var (jetty, seaward) = await player.Read(() => Pose("Jetty"));
        // Starting from the landward side makes the second leg run out along the jetty and past
        // its end.
        await player.WalkTo(jetty - seaward * 1.5f);
        await player.WalkTo(jetty + seaward * 16, within: 0.8f);
        await player.Wait(1);
        Assert.Equal(PlayerSimpleKCC.MovementMode.Swimming, await player.Read(Mode));
        var afloat = await player.Position();
        Assert.InRange(afloat.Y, -0.7f, 0);

        await player.Press(Key.Space);
        await player.Wait(0.3f);
        // On land the same 0.3 seconds lift the player at least 0.6, so staying within 0.05 shows
        // that no jump began.
        Assert.Equal(afloat.Y, (await player.Position()).Y, 0.05f);
        await using (await player.Hold(Key.D))
        {
            await player.Wait(1.5f);
            await player.Picture("swimming");
        }
        Assert.Equal(PlayerSimpleKCC.MovementMode.Swimming, await player.Read(Mode));
    }

    [Fact]
    public async Task The_player_runs_up_the_steps_onto_the_porch()
    {
        await using var player = await InCove();
        var (hut, front) = await player.Read(() => Pose("Hut"));
        // Lining up seven units out in front makes the last leg run straight at the steps.
        await player.WalkTo(hut + front * 7, within: 0.2f);
        await player.WalkTo(hut + front * 2.3f, within: 0.2f);
        // Seen from in front of the porch, the view drops in under the awning rather than onto it. The cove has no
        // field to drag on, so the heading is set as a drag would.
        await player.Arrange(() => IslandSteps.FollowCamera.Horizontal = (-front).Yaw - 25);
        await player.Wait(1);
        await player.Picture("on-the-porch");
        var onPorch = await player.Position() - hut;
        // The walk aims at 2.3 with 0.2 to spare, so 2.1 to 2.5 is expected and the range adds a
        // little slack.
        Assert.InRange(Vector3.Dot(onPorch, front), 2, 2.6f);
        Assert.InRange(onPorch.Y, 0.7f, 0.9f);
    }

    [Fact]
    public async Task A_gamepad_stick_moves_the_player_too()
    {
        await using var player = await InCove();
        var start = await player.Position();
        await using (await player.Tilt(left: new Vector2(0, 1)))
            await player.Wait(1);
        Assert.InRange((await player.Position() - start).Level.Length(), 2.5f, 3.6f);

        await player.Press(GamepadButton.South);
        await player.Wait(0.25f);
        Assert.True((await player.Position()).Y > start.Y + 0.5f);
    }

    static async Task<Playtester> InCove()
    {
        var player = await Play.InCove();
        await player.Arrange(MovementRig.Fit);
        await player.Wait(0.5f);
        return player;
    }

    static PlayerSimpleKCC.MovementMode Mode() =>
        SceneDirector.FindByTag("Player")!.Require<PlayerSimpleKCC>().PlayerMovementMode;

    /// <summary>
    /// A missing node throws with its name, so the failing test says which one was not found.
    /// </summary>
    static (Vector3 Position, Vector3 Forward) Pose(string name) =>
        SceneDirector.FindByName(name) is { } node ? (node.Position, node.Forward) : throw new KeyNotFoundException(name);
}
