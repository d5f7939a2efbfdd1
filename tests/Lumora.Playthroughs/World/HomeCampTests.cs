/*
 * Three playthroughs use the props of the home island through the real interface and check what
 * they cost, show and release. AtHomeAtNight sets up an account holding the stated wood and
 * fireworks, signs in and waits until the camp is ready; after that, PortSteps.Approach lines the
 * player up with a prop before the E key is pressed. State is read back from the scene through
 * Fire, Launcher and Grill, mostly by polling with a time limit. BesidePlayer and LookUpFrom
 * switch the follow camera off for a picture, and it stays off until it is enabled again.
 */
using Lumora.Engine.Cameras;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.World;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.World;

/// <summary>The camp at home after dark: the fire that costs wood, the fireworks show, the grill and the basket.</summary>
[Chapter("world")]
public class HomeCampTests
{
    /// <summary>
    /// Item ids, which serve both to stock the account and to count what is left in the inventory.
    /// </summary>
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Fireworks = "5f3c2a71-9d4e-4b8a-a6c1-2e7f90b4d316";
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    [Fact]
    public async Task At_night_one_wood_lights_the_camp_fire_and_without_wood_it_stays_out()
    {
        // Exactly one wood, so the first fire uses up the stock and the second attempt must be
        // refused.
        await using var player = await AtHomeAtNight(wood: 1, fireworks: 0);

        await PortSteps.Approach(player, "Camp Fire");
        await player.Press(Key.E);
        await player.Sees("Light the campfire for 1?");
        await player.Picture("asked-to-light-the-camp-fire");
        await player.Click("Yes");
        await player.Until(() => Fire().isLit, within: 5);
        // Polled apart from the flame, so the test doesn't depend on whether the fire lights or
        // the wood is taken first.
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Wood) == 0, within: 5);
        await player.Wait(1.5f);
        await BesidePlayer(player, await player.Read(() => Fire().Node.Position));
        await player.Picture("camp-fire-burning-at-night");
        // The follow camera has to return before the next Approach, which picks its walking keys
        // from the camera's right-hand direction.
        await OuterIslandSteps.LookBack(player);

        // It burns its minute and goes out, and then, with no wood left, it asks and is refused.
        await player.Until(() => !Fire().isLit, within: 70);
        await player.Wait(1);
        // Going out isn't enough: the fire must also accept interaction again, or the second E
        // press below would have nothing to use.
        Assert.True(await player.Read(() => Fire().AllowInteraction));
        await PortSteps.Approach(player, "Camp Fire");
        await player.Press(Key.E);
        await player.Click("Yes");
        await player.Sees("Sorry, not enough wood: 1.");
        // The pause gives a wrongly accepted request time to light the fire before the last
        // assertion reads it.
        await player.Wait(0.8f);
        await player.Picture("not-enough-wood");
        Assert.False(await player.Read(() => Fire().isLit));
    }

    [Fact]
    public async Task A_box_of_fireworks_lights_the_night_sky_and_hands_the_player_back_when_the_show_ends()
    {
        await using var player = await AtHomeAtNight(wood: 0, fireworks: 1);

        await PortSteps.Approach(player, "Fireworks Launcher");
        await player.Press(Key.E);
        await player.Sees("Shoot fireworks for 1?");
        await player.Click("Yes");
        await player.Until(() => Launcher().isLit, within: 5);
        // isLit tells that the show has begun; this wait is for the player being held by it, which
        // the movement check below needs.
        await player.Until(() => PortSteps.IsInteracting, within: 3);
        // Half a second of W may shift the player by no more than 0.05 units, which leaves room
        // for settling but not for a step.
        var at = await player.Position();
        await player.Hold(0.5f, Key.W);
        Assert.InRange(Vector3.Distance(at, await player.Position()), 0, 0.05f);
        await LookUpFrom(player, "Fireworks Launcher");
        await player.Wait(3.3f);
        // Looks at live particles instead of isLit, so a show that runs without drawing a burst
        // fails here.
        Assert.True(await player.Read(() => SceneDirector.FindAll<Lumora.Engine.Particles.ParticleEmitter>()
            .Count(emitter => emitter.Node.Name.StartsWith("Burst") && emitter.Particles.Length > 0)) > 0);
        await player.Picture("fireworks-over-the-island");

        // Both conditions must hold in the same reading: the show is over and the launcher can be
        // used again.
        await player.Until(() => !Launcher().isLit && Launcher().AllowInteraction, within: 6);
        await player.Until(() => !PortSteps.IsInteracting, within: 3);
        Assert.Equal(0u, await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(Fireworks)));
        // LookUpFrom left the follow camera off; it comes back before the player walks again.
        await player.Arrange(() => Camera.Main!.Node.Require<CameraBrain>().Enabled = true);
        at = await player.Position();
        // The counterpart of the W check: the same player must now cover more than 0.3 units,
        // which shows that the controls were released.
        await player.Hold(0.6f, Key.S);
        Assert.True(Vector3.Distance(at, await player.Position()) > 0.3f);

        // Without fireworks the launcher only says so.
        await PortSteps.Approach(player, "Fireworks Launcher");
        await player.Press(Key.E);
        await player.Click("Yes");
        await player.Sees("Sorry, not enough fireworks: 1.");
    }

    [Fact]
    public async Task The_grill_cooks_its_skewers_through_and_the_farm_basket_gives_and_stays()
    {
        await using var player = await AtHomeAtNight(wood: 0, fireworks: 0);

        await PortSteps.Approach(player, "Grill");
        await player.Press(Key.E);
        // The food passes through three nodes, raw, done and burned, and the waits below follow
        // them in that order.
        await player.Until(() => Grill().isCooking && Grill().rawFood!.Active, within: 2);
        await player.Picture("skewers-on-the-grill");
        // The key hint has to be gone while the grill is cooking, and is checked again once the
        // skewers are done.
        await player.DoesNotSee("to work this", within: 0.5f);
        await player.Until(() => Grill().doneFood!.Active, within: 12);
        await player.Wait(0.5f);
        var grill = await player.Read(() => Grill().Node.Position);
        await BesidePlayer(player, grill);
        await player.Picture("skewers-grilled");
        await player.DoesNotSee("to work this", within: 0.5f);
        await OuterIslandSteps.LookBack(player);
        await player.Until(() => Grill().burnedFood!.Active, within: 12);
        await player.Until(() => !Grill().isCooking, within: 12);
        // The burned skewers are cleared away when cooking ends, so the grill finishes empty.
        Assert.False(await player.Read(() => Grill().burnedFood!.Active));

        await PortSteps.Approach(player, "Farm Basket");
        await player.Press(Key.E);
        await player.Until(() => SceneDirector.FindAll<VendedItemScript>().Count == 4, within: 2);
        await player.Wait(0.3f);
        await player.Picture("fruit-from-the-farm-basket");
        // The basket must still be active after giving its four items, so handing out fruit
        // doesn't use it up.
        Assert.True(await player.Read(() => SceneDirector.Find<InteractableItemDispenser>()!.Node.Active));

        await PortSteps.Approach(player, "Builder's Board");
        await player.Press(Key.E);
        await player.Until(() => BuildingUIMenu.Instance.Exists(), within: 3);
        await player.Wait(0.5f);
        await player.Picture("the-builders-board-opens-the-catalogue");
    }

    /// <summary>
    /// Returns a signed-in player at the camp, whom the caller must dispose of. The fixed start
    /// time makes the hour in the game repeatable, and the tests count on it being dark.
    /// </summary>
    static async Task<Playtester> AtHomeAtNight(int wood, int fireworks)
    {
        var player = await Play.From(() => Content.GameContent.Start(), account: server =>
        {
            // Leaves out items with a count of zero: wood 1 and fireworks 0 give the single entry
            // (Wood, 1), not an empty stack of fireworks.
            var items = new[] { (Wood, wood), (Fireworks, fireworks) }.Where(item => item.Item2 > 0);
            server.PrepareAccount("marisol", name: "Marisol", items: items,
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "marisol";
        }, startingAt: new(2030, 6, 3, 10, 12, 0, TimeSpan.Zero));
        await StartMenu.StartMenuSteps.AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Sees("This is your own island", within: 20);
        await TravelSteps.ArrivedIn(player, "PlayerIsland");
        // While the camp fire hasn't been loaded the left side is null, which compares as not
        // true, so the wait simply goes on.
        await player.Until(() => SceneDirector.Find<InteractableCampFire>()?.Node.Active == true, within: 20);
        // Waits for the greeting to clear, so that it doesn't lie over the pictures.
        await player.DoesNotSee("This is your own island", within: 10);
        await player.Wait(1);
        return player;
    }

    /// <summary>Stands the camera off to the player's side, so that the prop they face is in full view.</summary>
    static async Task BesidePlayer(Playtester player, Vector3 prop)
    {
        // Points from the prop to the player along the ground. The two must not share the same
        // ground position, since a zero vector has no direction to normalize.
        var away = Vector3.Normalize(((await player.Position()) - prop).Level);
        var side = Quaternion.Euler(0, 65, 0) * away;
        // The camera stands 3 units out and 2.2 up and aims 0.6 above the prop's position, so it
        // looks down 1.6 over 3, about 28 degrees.
        await OuterIslandSteps.LookAt(player, prop + side * 3 + Vector3.UnitY * 2.2f, prop + Vector3.UnitY * 0.6f);
        await player.Wait(0.3f);
    }

    /// <summary>Stands the camera behind the player, low, looking up over a prop into the sky.</summary>
    static Task LookUpFrom(Playtester player, string prop) => player.Arrange(() =>
    {
        var camera = Camera.Main!;
        // Left on, the follow camera could move the view away from the place set below. The caller
        // has to enable it again.
        camera.Node.Require<CameraBrain>().Enabled = false;
        var at = SceneDirector.FindAll<Interactable>().First(found => found.Node.Name == prop).Node.Position;
        var back = Vector3.Normalize((Steering.Character.Position - at).Level);
        // From the player's side if nothing stands in the way of the sky over the launcher, or else from round it.
        var spots = Enumerable.Range(0, 8)
            .Select(turn => at + Quaternion.Euler(0, 45 * turn, 0) * back * 13 + Vector3.Up * 2);
        // Eight spots ring the launcher at 45-degree steps, 13 units out and 2 up, starting on the
        // player's side. They are judged against two points, one in the sky 7 above the launcher
        // and one just above it.
        var from = Islands.IslandTests.ClearestOf(spots, [at + Vector3.Up * 7, at + Vector3.Up]);
        camera.Node.Position = from;
        // From 2 up to 7 up over 13 units, the view tilts upwards by about 21 degrees.
        camera.Node.Rotation = Quaternion.LookRotation(at + Vector3.Up * 7 - from);
    });

    /// <summary>
    /// Looked up afresh at each call, so polling sees the current scene. The prop must be loaded by
    /// then, which AtHomeAtNight waits for in the fire's case.
    /// </summary>
    static InteractableCampFire Fire() => SceneDirector.Find<InteractableCampFire>()!;

    static InteractableFireworks Launcher() => SceneDirector.Find<InteractableFireworks>()!;

    /// <summary>
    /// The grill's cooking state lives in the component called InteractableCoolerBox.
    /// </summary>
    static InteractableCoolerBox Grill() => SceneDirector.Find<InteractableCoolerBox>()!;
}
