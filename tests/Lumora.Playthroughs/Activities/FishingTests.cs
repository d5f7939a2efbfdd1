using Lumora.Game.Activities.Fishing;
using Lumora.Game.Items;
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
        await player.Wait(0.5f);
        await player.Picture("the-fishing-spot-on-the-jetty");

        await FishingSteps.Hook(player);
        await player.Sees("Reel In", within: 3);
        var fish = await player.Read(() => FishingSteps.Fight!._hookedFish!.GUID);
        await FishingSteps.ReelIn(player, within: 2.5f);
        // Seen from over the player's shoulder, out over the water to the bobber.
        var (angler, bobber) = await player.Read(() => (Game.Players.CharacterManager.Instance!.PlayerAvatar!.Node.Position,
            FishingSteps.Rod._fishingBobber!.Position));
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
        await player.DoesNotSee("KG", within: 7);

        // The next fish is left to pull: the slack line lets it go.
        await FishingSteps.Hook(player);
        await player.Until(() => FishingSteps.Fight is { _isFightStarted: true }, within: 5);
        await player.Sees(FishingMenuOption1.GotAway, within: 20);
        await player.Wait(0.6f);
        await player.Picture("the-fish-got-away");
        await player.Until(() => FishingSteps.Fight == null, within: 3);
        Assert.Equal(1u, await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(fish)));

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
}
