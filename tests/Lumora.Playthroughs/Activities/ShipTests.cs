using Lumora.Game.Activities;
using Lumora.Game.Players;
using Lumora.Playthroughs.World;
using static Lumora.Playthroughs.Activities.ShipSteps;

namespace Lumora.Playthroughs.Activities;

/// <summary>The wreck by the harbour patched into a boat, sailed out and in, and relaunched from the shipyard.</summary>
[Chapter("activities")]
public class ShipTests
{
    static readonly Vector3 Wreck = new(41.4f, 0, -3.4f);

    [Fact]
    public async Task The_wreck_patched_with_a_repair_kit_sails_heavily_and_the_shipyard_lists_it_first()
    {
        await using var player = await InThePortWith([(RepairKit, 1)]);
        await Islands.TravelSteps.UntilToastsAreGone(player);
        // The shipyard quarter on the eastern beach: the shed, its pier and the wreck, clear of the party beach.
        await World.OuterIslandSteps.LookAt(player, new Vector3(47, 9, -21), new Vector3(36, 0.5f, -3));
        await player.Wait(0.3f);
        await player.Picture("the-shipyard-quarter-on-the-eastern-beach");
        await World.OuterIslandSteps.LookBack(player);

        // Down the beach past the diving board, to the wreck in the sand.
        await player.WalkTo(new Vector3(30, 0.8f, 2), within: 1.2f);
        await player.WalkTo(Wreck + new Vector3(-2.6f, 0, 1.2f), within: 0.8f);
        await PortSteps.Approach(player, "Wreck", within: 2.6f);
        await player.Wait(0.4f);
        await player.Picture("the-wreck-by-the-harbour");
        await player.Press(Key.E);
        await player.Sees("Do you want to repair your boat with Repair Kit", within: 3);
        await player.Picture("asked-to-repair-the-wreck");
        await player.Click("Yes");
        await player.Sees("Happy Sailing!", within: 5);
        await player.Until(() => Own() != null, within: 3);
        // The toast comes below the hearts, which stand at the top of the screen.
        await player.Until(() => ToastClearOfHearts("Happy Sailing!"), within: 1);
        Assert.False(await player.Read(() => SceneDirector.Find<InteractableFixableBoat>()!.visualParent.Active));
        await World.OuterIslandSteps.LookAt(player, new Vector3(44, 4.5f, -6), new Vector3(38.5f, 0.5f, -11));
        await player.Wait(0.2f);
        await player.Picture("the-wreck-is-gone-and-the-raft-waits-at-the-berth");
        await World.OuterIslandSteps.LookBack(player);

        // At the shipyard the raft is listed first, as collected; the others are greyed and cannot be launched.
        await player.WalkTo(new Vector3(33, 0.9f, 4.6f), within: 1);
        await PortSteps.Approach(player, "Shipyard", within: 3);
        await player.Press(Key.E);
        await player.Sees("Shipyard", within: 3);
        await player.Sees("Collected");
        // The back key closes it, and it opens again with the same list, its rows back from their pool.
        await player.Press(Key.Escape);
        await player.DoesNotSee("Collected", within: 2);
        // A use waits a second before the use key counts again.
        await player.Wait(1.2f);
        await player.Press(Key.E);
        await player.Sees("Collected", within: 3);
        Assert.Equal(["Raft", "Rowing Boat", "Sloop"], await player.Read(() =>
            ShipyardMenu.Instance!.ShipElements.Select(row => row.Ship!.Title).ToList()));
        Assert.Equal([true, false, false], await player.Read(() =>
            ShipyardMenu.Instance!.ShipElements.Select(row => row.Owned).ToList()));
        await player.Wait(0.3f);
        await player.Picture("the-shipyard-lists-the-raft-first");
        await player.Click("Sloop");
        await player.Until(() => ShipyardMenu.Instance!.Selected!.Value.Ship.Title == "Sloop", within: 1);
        Assert.False(await player.Read(() => ShipyardMenu.Instance!.spawnButton.Interactable));
        await player.Picture("a-sloop-not-yet-collected");
        await player.Click("Raft");
        await player.Until(() => ShipyardMenu.Instance!.spawnButton.Interactable, within: 1);
        var first = await player.Read(() => Own()!.Object.Id);
        await player.Click("Launch");
        await player.DoesNotSee("Collected", within: 2);
        // One launched ship at a time: the raft from the wreck made way for the new launch.
        await player.Until(() => SceneDirector.FindAll<ShipController>().Count(ship => ship.IsOwn && ship.Node.Get<
            Engine.Net.Rooms.NetworkObject>() is { IsValid: true }) == 1 && Own()!.Object.Id != first, within: 2);

        // Out along the pier and aboard.
        await OutOnThePier(player);
        await player.DoesNotSee("Sail ahead");
        await Board(player);
        // Over the hotbar, the keys that sail her, which are not the ones that walk.
        await player.Sees("Sail ahead", within: 1);
        await player.Sees("Go ashore");
        await player.Sees("Fire");
        await player.Wait(0.5f);
        await player.Picture("aboard-the-raft");

        // A heavy hull: after a second it has barely begun to move, and it never passes its top speed.
        var start = await player.Read(() => Own()!.Node.Position);
        await using (await player.Hold(Key.W))
        {
            await player.Wait(1);
            Assert.InRange(await player.Read(() => Own()!.appliedSpeed), 0.5f, 2.5f);
            await player.Wait(5);
            await player.Picture("under-sail-with-a-wake");
            Assert.InRange(await player.Read(() => Own()!.appliedSpeed), 3.5f, 5.01f);
        }
        var sailed = Vector3.Distance(start, await player.Read(() => Own()!.Node.Position));
        Assert.True(sailed > 10, $"The raft sailed only {sailed} m.");
        Assert.InRange(await player.Read(() => Own()!.Node.Position.Y), -0.1f, 0);

        // Letting go, the speed dies away slowly; a turn swings the bow round.
        await player.Wait(1);
        Assert.InRange(await player.Read(() => Own()!.appliedSpeed), 1.5f, 4.5f);
        var heading = await player.Read(() => Own()!.Node.Forward);
        await player.Hold(2, Key.A);
        var turned = Vector3.Dot(heading, await player.Read(() => Own()!.Node.Forward));
        Assert.InRange(turned, 0.6f, 0.97f);

        // Far past the raft's reach of 150 m the sea draws it home, and the further out the harder: left idle at
        // 230 m east, in open water between the islets, it comes back several metres in a few seconds, while within
        // its reach it lies still.
        var home = await player.Read(() => Own()!.Node.Position);
        await player.Arrange(() =>
        {
            var own = Own()!.Node;
            own.Position = new Vector3(230, own.Position.Y, 0);
            own.Rotation = Quaternion.LookRotation(Vector3.Right);
            Own()!.appliedSpeed = 0;
        });
        await player.Wait(0.5f);
        var outThere = await player.Read(() => Own()!.Node.Position.Level.Length());
        await player.Wait(3);
        await player.Picture("drawn-home-from-beyond-the-raft's-reach");
        var drawnBack = outThere - await player.Read(() => Own()!.Node.Position.Level.Length());
        Assert.True(drawnBack > 5, $"Drawn back only {drawnBack} m from {outThere} m out.");
        await player.Arrange(() => Own()!.Node.Position = home);
        await player.Wait(0.5f);
        var still = await player.Read(() => Own()!.Node.Position);
        await player.Wait(1);
        Assert.True(Vector3.Distance(still, await player.Read(() => Own()!.Node.Position)) < 0.3f);

        // On a gamepad the strip names its buttons, the trigger sails her, and a key brings the keyboard's back.
        Assert.False(await player.Read(() => SailingKeysOf(gamepad: true).Active));
        await using (await player.Hold(GamepadButton.RightTrigger))
        {
            await player.Until(() => SailingKeysOf(gamepad: true).Active && !SailingKeysOf(gamepad: false).Active,
                within: 0.5f);
            await player.Sees("RT");
            await player.Wait(1);
            await player.Picture("aboard-on-a-gamepad");
            Assert.True(await player.Read(() => Own()!.appliedSpeed) > 0.3f);
        }
        await player.Press(Key.W);
        await player.Until(() => SailingKeysOf(gamepad: false).Active && !SailingKeysOf(gamepad: true).Active,
            within: 0.5f);

        // Leaving puts the player in the water by the hull, walking and swimming again.
        await player.Press(Key.E);
        await player.Until(() => Own()!.IsBoarded == false, within: 2);
        await player.Until(() => ActionMapChanger.ActiveActionMap == ActionMapChanger.Inputs!.Player.Get(), within: 2);
        await player.DoesNotSee("Go ashore", within: 1);
        Assert.True(Vector3.Distance(await player.Read(() => Own()!.GetExitPosition()), await player.Position()) < 1.5f);
    }

    [Fact]
    public async Task Without_a_repair_kit_the_wreck_says_what_it_needs_and_stays_to_be_tried_again()
    {
        await using var player = await InThePortWith([]);
        await player.WalkTo(new Vector3(30, 0.8f, 2), within: 1.2f);
        await player.WalkTo(Wreck + new Vector3(-2.6f, 0, 1.2f), within: 0.8f);
        await PortSteps.Approach(player, "Wreck", within: 2.6f);
        await player.Press(Key.E);
        await player.Click("Yes");
        await player.Sees("You don't have Repair Kit", within: 3);
        // Once the message has grown to its full size.
        await player.Wait(0.5f);
        await player.Picture("the-wreck-needs-a-repair-kit");
        Assert.True(await player.Read(() => SceneDirector.Find<InteractableFixableBoat>() is
        { visualParent.Active: true, interactionCollider.Enabled: true }));
        Assert.Null(await player.Read(Own));

        // It can be asked again at once.
        await player.Wait(1);
        await player.Press(Key.E);
        await player.Sees("Do you want to repair your boat with Repair Kit", within: 3);
        await player.Click("No");
    }

    static bool ToastClearOfHearts(string text)
    {
        var toast = Game.UI.UIManager.Instance!.ToastHandler!.Node.SelfAndDescendants().OfType<Engine.UI.Label>()
            .First(label => label.Text.PlainText.Contains(text)).GetInParents<Engine.UI.Button>()!.CanvasArea;
        var hearts = Game.UI.GameUIMenu.Instance!.healthBar;
        return hearts.IsActiveInHierarchy && hearts.CanvasArea.Intersection(toast).IsEmpty;
    }

    static Engine.UI.Widget SailingKeysOf(bool gamepad)
    {
        var keys = SceneDirector.FindAll<SailingKeys>().Single();
        return gamepad ? keys.gamepadKeys : keys.keyboardKeys;
    }
}
