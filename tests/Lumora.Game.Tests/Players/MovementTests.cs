/*
 * Checks the local player's movement in numbers: speeds, jumps, swimming, knockback, the intro
 * lock and the memory used per tick. The tests spawn an avatar on the shore or at sea, steer it
 * with keys, let time run and measure its position or mode. Waits are part of the cases, since a
 * jump needs a quarter second of standing and speeds are measured only after two seconds of
 * running.
 */
using Lumora.Engine.Input;
using static Lumora.Game.Players.PlayerSimpleKCC;

namespace Lumora.Game.Tests.Players;

public class MovementTests : MovementTest
{
    [Fact]
    public void The_player_runs_at_three_and_a_half_and_shift_halves_it_ahead_of_the_camera()
    {
        var player = SpawnPlayer(OnLand);
        Assert.Equal(3.5f, Speed(player, 1, Key.W), 0.1f);
        Assert.True(player.Node.Position.Z > 5);

        // Shift works as a toggle: it is pressed and let go here, and the halved speed lasts until
        // the next press.
        Press(Key.LeftShift);
        Assert.Equal(1.75f, Speed(player, 1, Key.W), 0.05f);
        // Two keys must not add up: without a limit on the direction's length, the diagonal would
        // run at about 2.47.
        Assert.Equal(1.75f, Speed(player, 1, Key.W, Key.D), 0.05f);
        Press(Key.LeftShift);
        Assert.Equal(3.5f, Speed(player, 1, Key.S), 0.1f);
    }

    [Fact]
    public void A_start_from_rest_is_brisk_and_the_avatar_turns_toward_the_way()
    {
        var player = SpawnPlayer(OnLand);
        var avatar = player.Node.Children.Single(child => child.Name == "Avatar");
        Report([Key.D], true);
        Step(2);
        // The value starts at 0.8 and has barely grown after two frames; once the key is let go it
        // has to be back at exactly 0.8.
        Assert.InRange(player._acceleration, 0.8f, 0.85f);
        Run(0.3f);
        // D leads to the camera's right, which is +X here, a yaw of 90 degrees.
        Assert.Equal(90, avatar.Forward.Yaw, 0.1f);
        Report([Key.D], false);
        Step(2);
        Assert.Equal(0.8f, player._acceleration);
    }

    [Fact]
    public void Space_jumps_once_the_player_has_stood_a_quarter_second()
    {
        var player = SpawnPlayer(OnLand);
        // Gives the player more than the quarter second of standing that the first jump needs.
        Run(0.5f);
        var ground = player.Node.Position.Y;
        Hear(Events.PlayerJumped);

        Press(Key.Space);
        Run(0.25f);
        Assert.InRange(player.Node.Position.Y - ground, 0.6f, 0.9f);
        Assert.True(player.IsJumping);
        Run(0.5f);
        Assert.Equal(ground, player.Node.Position.Y, 0.01f);

        // This press comes too soon after landing and must be ignored, not saved for later. That
        // is why three presses give only two PlayerJumped events.
        Press(Key.Space);
        Run(0.2f);
        Assert.Equal(ground, player.Node.Position.Y, 0.01f);
        Run(0.3f);
        Press(Key.Space);
        Run(0.2f);
        Assert.True(player.Node.Position.Y > ground + 0.5f);
        Assert.Equal(["PlayerJumped", "PlayerJumped"], Heard);
    }

    [Fact]
    public void At_the_water_line_the_player_swims_afloat_and_cannot_jump()
    {
        var player = SpawnPlayer(AtSea);
        Run(1);
        Assert.Equal(MovementMode.Swimming, player.PlayerMovementMode);
        // The spawn height is 0.5, so the player has sunk to the floating depth and stays there,
        // jump key or not.
        Assert.Equal(-0.65f, player.Node.Position.Y, 0.02f);

        Press(Key.Space);
        Run(0.3f);
        Assert.Equal(-0.65f, player.Node.Position.Y, 0.02f);
        Assert.Equal(3, Speed(player, 1, Key.W), 0.1f);
        Press(Key.LeftShift);
        Assert.Equal(1.75f, Speed(player, 1, Key.A), 0.05f);

    }

    [Fact]
    public void Walking_off_the_shore_into_the_sea_turns_to_swimming()
    {
        // One metre from the edge of the land at x = 10, which a second of running at about 3.5
        // crosses easily.
        var player = SpawnPlayer(OnLand with { X = 9 });
        Assert.Equal(MovementMode.Walking, player.PlayerMovementMode);
        Hold(1, Key.D);
        Run(1);
        Assert.Equal(MovementMode.Swimming, player.PlayerMovementMode);
        Assert.True(player.Node.Position.Y <= 0);
    }

    [Fact]
    public void A_knockback_replaces_one_step_and_a_trampoline_strengthens_one_jump()
    {
        var player = SpawnPlayer(OnLand);
        Run(0.5f);
        var start = player.Node.Position;
        player.Knockback(Vector3.Right, 10);
        Step(2);
        var pushed = player.Node.Position.X - start.X;
        // A strength of 10 over one tick of a fiftieth of a second moves the player 0.2. The
        // position half a second later has to match, so no push is left over.
        Assert.InRange(pushed, 0.15f, 0.25f);
        Run(0.5f);
        Assert.Equal(pushed, player.Node.Position.X - start.X, 0.001f);

        player.SetJumpPlatformModifier(2);
        Press(Key.Space);
        var top = 0f;
        // Samples the height for sixty frames, a second, and keeps the highest, as the moment of
        // the peak is not known beforehand.
        for (var i = 0; i < 60; i++)
        {
            Step();
            top = MathF.Max(top, player.Node.Position.Y - start.Y);
        }
        // About four times the plain jump checked below, which fits a doubled take-off speed,
        // since height grows with its square.
        Assert.InRange(top, 2.8f, 3.6f);
        Run(0.5f);
        Press(Key.Space);
        // The second jump is measured without setting the modifier again and has to be of normal
        // height, which shows that one jump uses it up.
        top = 0;
        for (var i = 0; i < 60; i++)
        {
            Step();
            top = MathF.Max(top, player.Node.Position.Y - start.Y);
        }
        Assert.InRange(top, 0.7f, 0.95f);
    }

    [Fact]
    public void A_new_player_stays_still_until_the_intro_ends()
    {
        var player = SpawnPlayer(OnLand, introDone: false);
        Assert.Equal(MovementMode.AnimationLocked, player.PlayerMovementMode);
        Hold(0.5f, Key.W);
        // The avatar spawned above the origin, so its level distance from there is how far it
        // walked while locked.
        Assert.Equal(0, player.Node.Position.Level.Length(), 0.01f);

        EventManager.TriggerEvent(Events.IntroSequence, 3);
        Step();
        Hold(0.5f, Key.W);
        Assert.Equal(MovementMode.Walking, player.PlayerMovementMode);
        Assert.True(player.Node.Position.Z > 1, $"{player.Node.Position}");
    }

    [Fact]
    public void A_tick_of_steady_running_allocates_nothing()
    {
        var player = SpawnPlayer(OnLand with { Z = -15 });
        Report([Key.W], true);
        Run(2);
        // Past the second at which the move is told on the bus, whose listeners are copied out.
        for (var i = 0; i < 5; i++)
            player.FixedUpdateNetwork();
        // The array is made before measuring and checked after it, so the test's own allocations
        // stay out of the counts. With the five ticks before, these forty make 45, or 0.9 s, which
        // keeps clear of the next second's event.
        var allocated = new long[40];
        for (var i = 0; i < allocated.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Calls the tick directly, so the count covers the player's own work and not the rest
            // of the frame.
            player.FixedUpdateNetwork();
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.All(allocated, bytes => Assert.Equal(0, bytes));
        // Makes sure the ticks measured were those of a running player, as one standing still
        // could pass without proving anything.
        Assert.True(player.MoveSpeed > 3);
    }
}
