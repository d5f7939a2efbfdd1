using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Playthroughs.World;

/// <summary>The swing, the diving board and the cliff jump, and the port's own life: fireflies, stones and a goal.</summary>
[Chapter("world")]
public class WaterfrontFunTests
{
    [Fact]
    public async Task The_swing_the_diving_board_and_the_cliff_jump_each_take_their_turn()
    {
        await using var player = await PortSteps.InThePort();
        await player.DoesNotSee("Port Verod", within: 10);

        await player.WalkTo(new Vector3(-19, 1.1f, 6.5f), within: 1);
        await PortSteps.Approach(player, "Cliff Jump", within: 1.8f);
        await player.Press(Key.E);
        await player.Until(() => !SceneDirector.Find<InteractableLeapOfFaith>()!.AllowInteraction, within: 2);
        await player.Wait(1.2f);
        await player.Picture("at-the-cliff-jump");
        await player.Press(Key.E);
        await player.Until(() => SceneDirector.Find<InteractableLeapOfFaith>()!.AllowInteraction, within: 3);

        await player.WalkTo(new Vector3(24, 1, 4.5f), within: 1);
        await player.WalkTo(new Vector3(27.5f, 0.8f, -1.6f), within: 0.8f);
        await PortSteps.Approach(player, "Diving Board", within: 1.8f);
        await player.Press(Key.E);
        await player.Until(() => !SceneDirector.Find<InteractableDivingboard>()!.AllowInteraction, within: 2);
        await player.Wait(1.4f);
        // The view swings round to the sea side of the board, clear of the palms on the beach.
        var (at, side, ahead) = await player.Read(() => SceneDirector.Find<InteractableDivingboard>()!.Node is var board
            ? (board.Position, board.Right, board.Forward) : default);
        await OuterIslandSteps.LookAt(player, at - side * 3.4f + ahead * 3.9f + Vector3.UnitY * 3.1f,
            at + ahead * 1.1f + Vector3.UnitY * 0.5f);
        await player.Wait(0.3f);
        await player.Picture("the-diving-board-bows");
        await OuterIslandSteps.LookBack(player);

        await player.Press(Key.E);
        await player.Until(() => SceneDirector.Find<InteractableDivingboard>()!.AllowInteraction, within: 3);
        await player.WalkTo(new Vector3(20, 1.5f, 14.5f), within: 1);
        // Round the auction hall, which stands between the square and the swing, by its western side.
        await player.WalkTo(new Vector3(14.5f, 1.5f, 17), within: 1);
        await player.WalkTo(new Vector3(14.5f, 1.5f, 25), within: 1);
        await PortSteps.Approach(player, "Swing", within: 2);
        await player.Press(Key.E);
        await player.Until(() => SceneDirector.Find<InteractableRide>()!.Node.Get<Lumora.Engine.Physics.Collider>()!
            .Enabled == false, within: 2);
        // On the plank itself, not swinging in the air beside it.
        await player.Until(() => Vector3.Distance(CharacterManager.Instance!.PlayerCharacterTransform!.Position,
            SceneDirector.Find<InteractableRide>()!.sittingPosition!.Position) < 0.1f, within: 2);
        await player.Wait(0.5f);
        // From in front, between the frame's legs, which hide the rider from the side the player came by.
        var (seat, front) = await player.Read(() => SceneDirector.Find<InteractableRide>()!.sittingPosition! is var spot
            ? (spot.Position, spot.Forward) : default);
        await OuterIslandSteps.LookAt(player, seat + front * 3.6f + Vector3.UnitY * 1.4f, seat + Vector3.UnitY * 0.6f);
        await player.Picture("on-the-swing");
        await OuterIslandSteps.LookBack(player);

        // Off again once the press that began the ride has had its time, and free to walk back the way they came.
        await player.Wait(1);
        await player.Press(Key.E);
        await player.Until(() => SceneDirector.Find<InteractableRide>()!.Node.Get<Lumora.Engine.Physics.Collider>()!
            .Enabled, within: 2);
        await player.WalkTo(new Vector3(14.5f, 1.5f, 25), within: 1);
    }

    [Fact]
    public async Task Fireflies_wake_over_the_flowerbed_the_stones_flare_and_the_lighthouse_glints_from_afar()
    {
        // Evening, when fireflies show.
        await using var player = await PortSteps.InThePort(startingAt: new(2030, 6, 3, 10, 12, 0, TimeSpan.Zero));
        await player.DoesNotSee("Port Verod", within: 10);

        Assert.False(await player.Read(() => Named("Flowerbed Fireflies").Active));
        await player.WalkTo(new Vector3(-8, 1.1f, 17), within: 1.5f);
        await player.WalkTo(new Vector3(-21.5f, 2, 30), within: 1);
        await player.Until(() => Named("Flowerbed Fireflies").Active, within: 3);
        await player.Wait(1.5f);
        await player.Picture("fireflies-over-the-flowerbed");

        await player.WalkTo(new Vector3(-6, 3, 38), within: 1.2f);
        await player.WalkTo("Standing Stones", within: 0.8f);
        await player.Until(() => Named("Portal Swirl").Active, within: 3);
        await player.Wait(0.6f);
        await player.Picture("the-standing-stones-flare");

        // A ball put in the beach goal sets off the confetti.
        await player.Arrange(() => Named("Beach Ball").Position = Named("Beach Goal").Position + new Vector3(0, 0.3f, 0));
        await player.Until(() => Named("Goal Confetti").Active, within: 2);

        await player.Arrange(() =>
        {
            var camera = Camera.Main!;
            camera.Node.Require<Lumora.Engine.Cameras.CameraBrain>().Enabled = false;
            var from = new Vector3(8, 9, 14);
            (camera.Node.Position, camera.Node.Rotation) = (from, Quaternion.LookRotation(new Vector3(34, 5, -24) - from));
        });
        await player.Wait(0.5f);
        await player.Picture("the-lighthouse-across-the-bay");
    }

    static Node Named(string name) => SceneDirector.AllNodes(includeInactive: true).First(node => node.Name == name);
}
