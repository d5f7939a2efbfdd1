/*
 * Plays the fishing calls against a test server whose clock the tests move by hand. A cast goes
 * through FishingStart, then a bite through FishingUpdate, then FishingFinish, and the time
 * advanced in between decides whether the bite counts. Bite and Finish send the last two calls,
 * while Record and Error read the replies. Refusals come in two forms: a cast that goes wrong
 * answers with an errorCode in its payload, while using another player's id or rod makes the reply
 * itself fail.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests.Activities;

public class FishingTests
{
    /// <summary>
    /// The setting that defines what the loot code GIFT pays, written as asset id, colon, amount. A
    /// player owns the bait only after claiming the code.
    /// </summary>
    const string Gifts = "Server:LootCodes:GIFT";
    const string Bait = "585be3b6-7d85-4218-bca2-7ae0a92029e5";
    const string Sardine = "b79f5bf6-0bd8-8e37-9c04-5bcf6c30ebe7";
    const string Moonfin = "84f1395f-4b52-ef09-13b2-c3736ee12adc";

    /// <summary>
    /// The world gets one bait and one fish, so the catch is known beforehand: the common sardine,
    /// or with rareOnly just the mythical moonfin. The narrow point and weight ranges are the ones
    /// the catch is checked against. In this string single braces are JSON and double braces insert
    /// values.
    /// </summary>
    static string Items(bool rareOnly = false) => $$"""
        {"items": [
          {"guid": "{{Bait}}", "class": "Item", "title": "Worm Bait", "itemType": "Bait", "stackSize": 99},
          {"guid": "{{(rareOnly ? Moonfin : Sardine)}}", "class": "ItemFish", "title": "Fish", "itemType": "Food",
           "rarity": "{{(rareOnly ? "Mythical" : "Common")}}", "pointsMin": 1, "pointsMax": 10,
           "weightMin": 0.1, "weightMax": 0.3}
        ]}
        """;

    [Fact]
    public async Task A_hooked_fish_is_paid_once_to_its_angler_after_a_fight_and_never_before_the_bite()
    {
        await using var world = await TestWorld.WithItems(Items(), (Gifts, $"{Bait}:2"));
        using var angler = await world.Join();
        using var thief = await world.Join();
        await angler.Call(Endpoint.ClaimLoot, [("playerId", angler.Id), ("code", "GIFT")]);
        var rod = await RodOf(angler);

        var cast = Record(await angler.Call(Endpoint.FishingStart, [("playerId", angler.Id)]));
        var id = cast.GetProperty("id").GetString()!;
        Assert.True(cast.GetProperty("successful").GetBoolean());
        Assert.Equal(3, cast.GetProperty("minCatchTime").GetDouble());
        // Finishing before a bite is refused but does not end the cast, since the bite below still
        // succeeds under the same id.
        Assert.Equal("NOT_HOOKED", Error(await Finish(angler, id)));

        // Four seconds clears the minimum catch time of 3 and is still soon enough; the theory
        // below shows that 1 second is too early and 30 too late.
        world.Clock.Advance(TimeSpan.FromSeconds(4));
        var bite = Record(await Bite(angler, rod));
        Assert.True(bite.GetProperty("successful").GetBoolean(), bite.ToString());
        Assert.Equal(Sardine, bite.GetProperty("fishAssetId").GetString());
        Assert.Equal(id, bite.GetProperty("id").GetString());
        // The thief sends a real activity id with their own player id and is told there is no such
        // activity, not that nothing is hooked. The angler can still finish the cast afterwards.
        Assert.Equal("NO_ACTIVITY", Error(await Finish(thief, id)));

        world.Clock.Advance(TimeSpan.FromSeconds(3));
        var caught = Record(await Finish(angler, id));
        // The second finish is sent before anything is checked, so the bag fetched below shows the
        // effect of both calls: one sardine, not two.
        var again = await Finish(angler, id);

        Assert.True(caught.GetProperty("successful").GetBoolean(), caught.ToString());
        Assert.InRange(caught.GetProperty("weight").GetDouble(), 0.1, 0.3);
        Assert.InRange(caught.GetProperty("score").GetDouble(), 1, 10);
        Assert.Equal(1, caught.GetProperty("fishAmount").GetInt32());
        Assert.Equal("NOT_HOOKED", Error(again));
        var bag = await angler.Call(Endpoint.InventoryFetch, [("playerId", angler.Id), ("inventoryTypes", "food,default,tools")]);
        Assert.Contains((Sardine, 1), bag.Stacks("food"));
        // Two baits came from the code and the one bite used one, which leaves one.
        Assert.Contains((Bait, 1), bag.Stacks("default"));
        // The rod is looked up by its stack id, not its asset id, because the wear belongs to the
        // very rod that was used.
        var worn = bag.Inventory("tools").GetProperty("inventory").EnumerateArray()
            .Single(stack => stack.GetProperty("id").GetString() == rod);
        Assert.Equal(59, worn.GetProperty("durability").GetDouble());
        Assert.DoesNotContain((Sardine, 1), (await thief.Call(Endpoint.InventoryFetch,
            [("playerId", thief.Id), ("inventoryTypes", "food")])).Stacks("food"));
    }

    [Fact]
    public async Task A_catch_stands_in_the_weeks_fishing_event_with_its_fish_and_its_weight()
    {
        // This test needs an event schedule as well as the fish, so the callback writes both into
        // the content folder the world opens with.
        await using var world = await TestWorld.Open(content =>
        {
            File.WriteAllText(Path.Combine(content, "items", "more.json"), Items());
            File.Copy(Path.Combine(AppContext.BaseDirectory, "data", "events.json"), Path.Combine(content, "events.json"));
        }, (Gifts, $"{Bait}:2"));
        // A Tuesday of a week whose event is the fishing one.
        world.Clock.SetUtcNow(new DateTimeOffset(2031, 4, 1, 10, 0, 0, TimeSpan.Zero));
        using var angler = await world.Join();
        await angler.Call(Endpoint.ClaimLoot, [("playerId", angler.Id), ("code", "GIFT")]);
        var rod = await RodOf(angler);
        var id = Record(await angler.Call(Endpoint.FishingStart, [("playerId", angler.Id)])).GetProperty("id").GetString()!;
        world.Clock.Advance(TimeSpan.FromSeconds(4));
        await Bite(angler, rod);
        world.Clock.Advance(TimeSpan.FromSeconds(3));
        var weight = Record(await Finish(angler, id)).GetProperty("weight").GetDouble();

        var events = (await angler.Call(Endpoint.EventsFetch, [("playerId", angler.Id)])).Inner.EnumerateArray();
        // Single also checks that exactly one event has this type and state; none or two would
        // throw.
        var derby = events.Single(info => info.GetProperty("eventType").GetInt32() == 1 && info.GetProperty("eventState").GetInt32() == 0);
        // Submissions are grouped by day, so they are flattened first; a catch filed twice, even
        // under different days, would then fail Assert.Single.
        var catches = derby.GetProperty("submissionDetails").EnumerateArray()
            .SelectMany(day => day.GetProperty("submission").EnumerateArray()).ToList();
        var caught = Assert.Single(catches);
        // The weight must equal the one in the finish reply exactly, so rounding it on the way
        // into the event would break this.
        Assert.Equal((Sardine, weight), (caught.GetProperty("param2").GetString(), caught.GetProperty("value").GetDouble()));
        // The score of 1 cannot be the weight, which is at most 0.3.
        Assert.Equal(1, derby.GetProperty("score").GetDouble());
    }

    /// <summary>
    /// Each row spoils one thing. Early and late bite after 1 and 30 seconds with bait in the bag;
    /// the other two bite after 4 seconds, inside the window, so only the missing bait or the
    /// fish's rarity can be the cause.
    /// </summary>
    [Theory]
    [InlineData("early", "TOO_EARLY")]
    [InlineData("late", "TOO_LATE")]
    [InlineData("no bait", "NO_BAIT_IN_INVENTORY")]
    [InlineData("too rare", "NO_FISH_CAUGHT")]
    public async Task A_bite_out_of_its_window_without_bait_or_beyond_the_line_ends_the_cast_unpaid(
        string how, string error)
    {
        await using var world = await TestWorld.WithItems(Items(rareOnly: how == "too rare"),
            (Gifts, $"{Bait}:{(how == "no bait" ? 0 : 1)}"));
        using var angler = await world.Join();
        if (how != "no bait")
            await angler.Call(Endpoint.ClaimLoot, [("playerId", angler.Id), ("code", "GIFT")]);
        var rod = await RodOf(angler);
        var id = Record(await angler.Call(Endpoint.FishingStart, [("playerId", angler.Id)])).GetProperty("id").GetString()!;
        world.Clock.Advance(TimeSpan.FromSeconds(how switch { "early" => 1, "late" => 30, _ => 4 }));

        var bite = Record(await Bite(angler, rod));
        world.Clock.Advance(TimeSpan.FromSeconds(4));

        Assert.False(bite.GetProperty("successful").GetBoolean());
        Assert.Equal(error, bite.GetProperty("errorCode").GetString());
        // Time enough for a fight has passed, yet nothing is hooked: a refused bite leaves no fish
        // to land.
        Assert.Equal("NOT_HOOKED", Error(await Finish(angler, id)));
        var bag = await angler.Call(Endpoint.InventoryFetch, [("playerId", angler.Id), ("inventoryTypes", "food,default")]);
        Assert.DoesNotContain(bag.Stacks("food"), stack => stack.AssetId is Sardine or Moonfin);
        // Only a real bite, even one that snaps the line, takes the bait.
        Assert.Equal(how is "early" or "late" ? [(Bait, 1)] : [], bag.Stacks("default"));
    }

    [Fact]
    public async Task Another_players_id_or_rod_is_refused()
    {
        await using var world = await TestWorld.WithItems(Items(), (Gifts, $"{Bait}:1"));
        using var angler = await world.Join();
        using var other = await world.Join();
        await angler.Call(Endpoint.ClaimLoot, [("playerId", angler.Id), ("code", "GIFT")]);
        // This rod exists and is in the other player's bag, so the refusal below is about who owns
        // it, not about an unknown id.
        var othersRod = await RodOf(other);

        var asOther = await angler.Call(Endpoint.FishingStart, [("playerId", other.Id)]);
        // The angler's own cast, bait and timing are all in order here, which leaves the rod as
        // the only thing wrong with the bite.
        await angler.Call(Endpoint.FishingStart, [("playerId", angler.Id)]);
        world.Clock.Advance(TimeSpan.FromSeconds(4));
        var withOthersRod = await Bite(angler, othersRod);

        Assert.False(asOther.Succeeded);
        Assert.False(withOthersRod.Succeeded);
        Assert.Equal("That item is not in your inventories.", withOthersRod.Message);
    }

    /// <summary>
    /// The bait id is sent whether or not the player has any, which is how the case without bait
    /// reaches the server's inventory check.
    /// </summary>
    static Task<Reply> Bite(Client angler, string rod) => angler.Call(Endpoint.FishingUpdate,
        [("playerId", angler.Id), ("fishBaitId", Bait), ("fishingRodId", rod), ("scene", "PortVerod")]);

    static Task<Reply> Finish(Client angler, string id) =>
        angler.Call(Endpoint.FishingFinish, [("playerId", angler.Id), ("activityId", id)]);

    static JsonElement Record(Reply reply) => reply.Payload;

    /// <summary>
    /// GetProperty throws when the payload has no errorCode, so use this only on replies that carry
    /// an activity record.
    /// </summary>
    static string? Error(Reply reply) => reply.Payload.GetProperty("errorCode").GetString();

    /// <summary>
    /// Returns the id of the player's own stack, not the asset id that all bamboo rods share. First
    /// throws if the player has none, so the tests rely on a newly joined player already owning
    /// one.
    /// </summary>
    static async Task<string> RodOf(Client player) =>
        (await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "tools")]))
        .Inventory("tools").GetProperty("inventory").EnumerateArray()
        .First(stack => stack.GetProperty("assetId").GetString() == Kit.BambooRod).GetProperty("id").GetString()!;
}
