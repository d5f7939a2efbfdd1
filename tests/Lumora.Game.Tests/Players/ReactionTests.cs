/*
 * Checks how the player controller changes its movement mode when events on the bus ask for
 * emotes, sitting, fishing, locked animations or petting. Each test spawns a player, triggers
 * events as the game would, lets time run or holds a key, and reads the mode back. Timed cases
 * look just before and just after the expected moment, so the run lengths must stay in step with
 * the durations in the payloads.
 */
using Lumora.Engine.Input;
using Lumora.Game.Players;
using static Lumora.Game.Players.AnimationSheet;
using static Lumora.Game.Players.PlayerSimpleKCC;

namespace Lumora.Game.Tests.Players;

public class ReactionTests : MovementTest
{
    [Fact]
    public void An_emote_holds_the_player_until_they_move_and_a_second_one_takes_its_place()
    {
        var player = SpawnPlayer(OnLand);
        EventManager.TriggerEvent(Events.ChangeCharacterPose, "Emote_Wave_Trigger");
        // Sent with no frame in between, so the second emote arrives while the first is still
        // fresh.
        EventManager.TriggerEvent(Events.ChangeCharacterPose, "Emote_Dab_Trigger");
        Run(0.5f);
        Assert.Equal(MovementMode.AnimationLocked, player.PlayerMovementMode);

        Hold(0.3f, Key.W);
        Assert.Equal(MovementMode.Walking, player.PlayerMovementMode);
    }

    [Theory]
    [InlineData(Key.E)]
    [InlineData(Key.F)]
    public void Reaching_to_use_something_ends_an_emote(Key press)
    {
        // The wave at a finished building: E at a bench or F at a tree is not lost to it.
        var player = SpawnPlayer(OnLand);
        EventManager.TriggerEvent(Events.ChangeCharacterPose, "Emote_Wave_Trigger");
        Run(0.5f);
        Assert.Equal(MovementMode.AnimationLocked, player.PlayerMovementMode);

        Hold(0.1f, press);
        Assert.Equal(MovementMode.Walking, player.PlayerMovementMode);
        // The key press ends the emote without moving the player: the level distance from the
        // origin stays at zero.
        Assert.Equal(0, player.Node.Position.Level.Length(), 0.01f);
    }

    [Fact]
    public void A_seat_with_an_exit_keeps_the_player_seated_through_it_and_ignores_emotes()
    {
        var player = SpawnPlayer(OnLand);
        var avatar = player.Node.Children.Single(child => child.Name == "Avatar");
        var seat = Spawn(new Node("Bench").At(OnLand + new Vector3(1, 0.4f, 1)).Turned(90));
        var stand = Quaternion.Euler(0, 180, 0);
        // The 1.5 in the payload is how long the exit lasts, and the rotation is the way the
        // avatar faces once it is over. That is a yaw of 180, unlike the bench's 90, so the last
        // assertion can tell the two apart.
        EventManager.TriggerEvent(Events.SittingStart, new object[] { true, stand, 1.5f, false, seat });
        Run(1);
        Assert.Equal(MovementMode.Stationary, player.PlayerMovementMode);
        AssertNear(seat.Position, avatar.Position);

        EventManager.TriggerEvent(Events.ChangeCharacterPose, "Emote_Wave_Trigger");
        Assert.Equal(MovementMode.Stationary, player.PlayerMovementMode);

        EventManager.TriggerEvent(Events.SittingStop);
        // 1.4 seconds fall within the exit of 1.5, and the 0.2 that follow bring the total to 1.6,
        // just past it.
        Run(1.4f);
        Assert.Equal(MovementMode.Stationary, player.PlayerMovementMode);
        Run(0.2f);
        Assert.Equal(MovementMode.Walking, player.PlayerMovementMode);
        Assert.False(player.isInteracting);
        Assert.Equal(0, Scalar.DeltaAngle(avatar.Forward.Yaw, 180), 0.5f);
    }

    [Fact]
    public void Fishing_and_a_locked_animation_start_only_on_the_ground_and_a_work_spot_underfoot_changes_nothing()
    {
        // Three units up, the player is still in the air when both events come, so neither may
        // change the mode.
        var player = SpawnPlayer(OnLand + Vector3.Up * 3);
        EventManager.TriggerEvent(Events.FishingStart);
        EventManager.TriggerEvent(Events.PlayAnimationLocked, new AnimationWhileLocked(AnimationEnum.Axe, 1));
        Assert.Equal(MovementMode.Walking, player.PlayerMovementMode);

        Run(1);
        // The spot lies exactly where the player stands, so there is no way to walk and the mode
        // must stay Walking.
        EventManager.TriggerEvent(Events.MoveToWorkPosition, new Node("Spot").At(player.Node.Position));
        Assert.Equal(MovementMode.Walking, player.PlayerMovementMode);
        EventManager.TriggerEvent(Events.FishingStart);
        Assert.Equal(MovementMode.Fishing, player.PlayerMovementMode);
        EventManager.TriggerEvent(Events.FishingStop);
        Assert.Equal(MovementMode.Walking, player.PlayerMovementMode);
        // Fishing must hand control back: the Player action map has to be enabled again once it
        // stops.
        Assert.True(ActionMapChanger.Inputs!.Player.enabled);
    }

    [Fact]
    public void A_locked_animation_holds_the_player_for_its_length()
    {
        var player = SpawnPlayer(OnLand);
        // Gives the player time to stand on the ground, since a locked animation is ignored in the
        // air.
        Run(0.5f);
        EventManager.TriggerEvent(Events.PlayAnimationLocked, new AnimationWhileLocked(AnimationEnum.Axe, 0.6f));
        // W is held for 0.4 of the 0.6 seconds and must not move the player. The next 0.6 seconds
        // outlast the lock by about 0.4, which is time enough to walk more than half a unit.
        Hold(0.4f, Key.W);
        Assert.Equal(0, player.Node.Position.Level.Length(), 0.01f);
        Hold(0.6f, Key.W);
        Assert.True(player.Node.Position.Z > 0.5f);
    }

    [Fact]
    public void Once_disabled_the_controller_hears_neither_the_bus_nor_the_end_of_an_activity()
    {
        var player = SpawnPlayer(OnLand);
        // A show whose start is heard before, and whose end comes after.
        EventManager.TriggerEvent(Events.FireworksWatching);
        EventManager.TriggerEvent(Events.PettingStart);
        Assert.Equal(MovementMode.Stationary, player.PlayerMovementMode);

        player.Enabled = false;
        Step();
        EventManager.TriggerEvent(Events.PettingStop);
        EventManager.TriggerEvent(Events.ChangeCharacterPose, "Emote_Wave_Trigger");
        Run(1.2f);
        EventManager.TriggerEvent(Events.FireworksEnd);
        // The mode is frozen at what it was when the controller was disabled: neither end event
        // releases it and the emote does not replace it.
        Assert.Equal(MovementMode.Stationary, player.PlayerMovementMode);
    }
}
