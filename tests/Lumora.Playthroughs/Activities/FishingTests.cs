using Lumora.Game.Activities.Fishing;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Playthroughs.World;

namespace Lumora.Playthroughs.Activities;

/// <summary>Fishing from the port's western jetty: a fish reeled in and landed, one that gets away, and casts that catch nothing.</summary>
[Chapter("activities")]
public class FishingTests
{
    [Fact]
    public async Task A_fish_is_reeled_in_and_landed_and_the_next_one_gets_away_when_left_alone()
    {
        await using var player = await FishingSteps.AnglerInThePort(bait: 5);
        await FishingSteps.ToTheFishingSpot(player);
        // A glance back over the harbour, as a player looks about: E still settles them in facing out where the spot
        // looks, and the rod's cast then takes over.
        await player.WalkTo(new Vector3(-6.5f, 0.62f, -5.9f), within: 0.3f);
        await player.Hold(0.2f, Key.S);
        await player.Until(() => PortSteps.Target() is InteractableFishing, within: 2);
        await player.Press(Key.E);
        await player.Until(() => !SceneDirector.Find<InteractableFishing>()!.AllowInteraction, within: 2);
        await player.Wait(0.8f);
        await player.Picture("the-fishing-spot-on-the-jetty");

        await FishingSteps.Hook(player);
        await player.Sees("Reel In", within: 3);
        var fish = await player.Read(() => FishingSteps.Fight!._hookedFish!.GUID);
        await FishingSteps.ReelIn(player, within: 2.5f);
        // Seen from over the player's shoulder, out over the water to the bobber.
        var (angler, bobber) = await player.Read(() => (Game.Players.CharacterManager.Instance!.PlayerAvatar!.Node.Position,
            FishingSteps.Rod._fishingBobber!.Position));
        var outward = await player.Read(() =>
        {
            var spot = SceneDirector.Find<InteractableFishing>()!.Node;
            return Vector3.Angle(spot.Forward, (bobber - spot.Position).Level);
        });
        Assert.True(outward < 25, $"The line went in {outward:f0} degrees off the way the spot looks.");
        await OuterIslandSteps.LookAt(player, angler + (angler - bobber) with { Y = 0 } * 0.9f + new Vector3(-1.8f, 4.4f, 0),
            Vector3.Lerp(angler, bobber, 0.75f));
        await player.Picture("reeling-in-against-the-tension");
        await OuterIslandSteps.LookBack(player);

        await FishingSteps.ReelIn(player);
        await player.Sees("KG", within: 5);
        await player.Sees("POINTS", within: 1);
        await player.Wait(0.4f);
        await player.Picture("the-catch-card");
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(fish) >= 1, within: 5);
        await player.Until(() => FishingSteps.Fight == null && !FishingSteps.Rod.IsCastOut, within: 6);
        Assert.True(await player.Read(() => SceneDirector.Find<InteractableFishing>()!.AllowInteraction));
        await player.DoesNotSee("KG", within: 7);

        // The next fish is left to pull: the slack line lets it go.
        await FishingSteps.Hook(player);
        await player.Until(() => FishingSteps.Fight is { _isFightStarted: true }, within: 5);
        await player.Sees(FishingMenuOption1.GotAway, within: 20);
        await player.Wait(0.6f);
        await player.Picture("the-fish-got-away");
        await player.Until(() => FishingSteps.Fight == null, within: 3);
        Assert.Equal(1u, await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(fish)));
        await player.DoesNotSee(FishingMenuOption1.GotAway, within: 6);

        // F lets the next fish go at once, with no word, and the rod is ready to cast again.
        await FishingSteps.Hook(player);
        await player.Until(() => FishingSteps.Fight is { _isFightStarted: true }, within: 5);
        await player.Press(Key.F);
        await player.Until(() => FishingSteps.Fight == null && !FishingSteps.Rod.IsCastOut, within: 3);
        await player.DoesNotSee(FishingMenuOption1.GotAway, within: 1);

        // Control is the player's again: they walk off the jetty.
        var before = await player.Position();
        await player.Hold(0.8f, Key.W);
        Assert.True(Vector3.Distance(before, await player.Position()) > 0.5f);
    }

    [Fact]
    public async Task A_cast_on_land_or_without_bait_catches_nothing()
    {
        await using var player = await FishingSteps.AnglerInThePort(bait: 0);
        // Up the quay, facing the town.
        await player.WalkTo(new Vector3(2, 1, 8), within: 0.8f);
        await player.WalkTo(new Vector3(3.5f, 1, 10), within: 0.8f);
        await player.Press(Key.F);
        await player.Sees(ActionFishingRod.CantFishHere, within: 2);
        await player.Wait(0.5f);
        await player.Picture("you-cant-fish-here");
        Assert.False(await player.Read(() => FishingSteps.Rod.IsCastOut));

        await FishingSteps.ToTheFishingSpot(player);
        await player.Press(Key.F);
        await player.Sees(ActionFishingRod.NoBait, within: 4);
        await player.Wait(0.5f);
        await player.Picture("no-bait-no-fish");
        Assert.False(await player.Read(() => FishingSteps.Rod.IsCastOut));
    }

    [Fact]
    public async Task A_line_through_the_ice_of_the_outer_islands_frozen_pond_brings_up_a_fish()
    {
        await using var player = await OuterIslandSteps.OnTheOuterIsland(items: [(FishingSteps.Bait, 6)]);
        await FishingSteps.TakeTheRod(player);
        var pond = await player.Read(() => SceneDirector.FindByName("Ice Fishing")!.Position);
        // Along the southern shore, then up the cold corner's gentle southern slope.
        foreach (var (x, z) in new[] { (40f, 4f), (44f, 16f), (44f, 28f) })
            await player.WalkTo(new Vector3(x, 0, z), within: 1.2f);
        await player.WalkTo(pond + new Vector3(-4.6f, 0, 1.4f), within: 0.5f);
        await PortSteps.Approach(player, "Fishing Spot", within: 1.3f);
        await player.Until(() => Game.Players.PlayerManager.Instance!.PlayerActiveLocationModifiers?
            .Contains(Game.World.SpecialLocation.Modifier.IceFishing) == true, within: 3);

        await FishingSteps.Hook(player);
        await FishingSteps.ReelIn(player, within: 2);
        // From the open side of the pond, clear of the pines.
        await OuterIslandSteps.LookAt(player, pond + new Vector3(7, 6.5f, -7), pond + new Vector3(2.5f, 0.5f, 0.5f));
        await player.Picture("fishing-through-the-ice");
        await OuterIslandSteps.LookBack(player);
        await FishingSteps.ReelIn(player);
        await player.Until(() => FishingSteps.Fight == null, within: 8);
    }

    [Fact]
    public async Task A_fall_or_a_journey_in_the_middle_of_a_fight_gives_the_player_back_their_feet()
    {
        await using var player = await FishingSteps.AnglerInThePort(bait: 5);
        await FishingSteps.ToTheFishingSpot(player);
        await FishingSteps.Hook(player);
        await FishingSteps.ReelIn(player, within: 1);

        // Struck down where they stand, as by a foe; the hits themselves are for the fights to come.
        await player.Arrange(() => EventManager.TriggerEvent(Events.PlayerKilled, Game.Players.PlayerManager.CurrentId));
        await player.Until(() => FishingSteps.Fight == null && !FishingSteps.Rod.IsCastOut, within: 3);
        await player.Until(() => ActionMapChanger.ActiveActionMap == ActionMapChanger.Inputs!.Player.Get()
            && ActionMapChanger.ActiveActionMap!.Enabled, within: 10);
        await player.Wait(2);
        var woke = await player.Position();
        await player.Hold(0.8f, Key.W);
        Assert.True(Vector3.Distance(woke, await player.Position()) > 0.5f);

        // Home by the map while the next fish fights: the fight ends, and on the island the player walks.
        await FishingSteps.ToTheFishingSpot(player);
        await FishingSteps.Hook(player);
        await player.Click("Map");
        await player.Click("My Island");
        await player.Until(() => SceneDirector.GetLoaded("PlayerIsland") != null, within: 20);
        await Islands.TravelSteps.ArrivedIn(player, "PlayerIsland");
        Assert.Null(await player.Read(() => FishingSteps.Fight));
        Assert.False(await player.Read(() => FishingSteps.Rod.IsCastOut));
        await player.Wait(1);
        await Islands.TravelSteps.UntilToastsAreGone(player);
        var landed = await player.Position();
        await player.Hold(0.8f, Key.W);
        Assert.True(Vector3.Distance(landed, await player.Position()) > 0.5f);
        await player.Picture("home-again-and-free-to-walk");
    }
}
