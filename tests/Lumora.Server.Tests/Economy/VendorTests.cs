/*
 * Buys from the vendors' stalls through the server's endpoints and checks the goods, the Zelli,
 * the stock and the refusals. Each test starts a world of its own, joins a player and sends its
 * calls through Buy and Stock, while Zelli and Holdings read the player's state back for
 * comparison. The refusals run on a stall written for them, the other tests on the game's own
 * stock. Holdings also serves the delivery mission tests, so its text format is relied on outside
 * this class.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.Economy;

/// <summary>The townsfolk's shops, whose stock is named by the GUID of the vendor's stall.</summary>
public class VendorTests
{
    public const string Market = "3f6c2a9e-8d41-4b7a-9e15-6a0d2c7b4e81";
    public const string Tackle = "8a2e5d17-c3b9-4f60-a7d4-1e9b6c3f0a52";
    const string Compass = "be7721fd-7e5f-bbf7-1174-96a094df6715";
    const string Raft = "1e777d64-c340-4f94-9805-eaa2ea80f2f0";
    const string Rope = "384c77a1-369f-4863-8bb5-ee07e7c8edb2";

    [Fact]
    public async Task A_purchase_takes_the_zelli_and_gives_the_goods_once_per_stock_and_the_shelf_refills_next_day()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();

        var first = await Buy(player, "market-5");
        var again = await Buy(player, "market-5");

        Assert.True(first.Succeeded, first.Message);
        Assert.Equal("You bought Brass Compass x1.", first.Message);
        Assert.Equal("That is sold out for today.", again.Message);
        // Balances come as text in units of 10^-18 Zelli, so this is 85 Zelli. A charge for the
        // refused second purchase would show here as a lower figure.
        Assert.Equal("85000000000000000000", await Zelli(player));
        Assert.Equal([(Compass, 1)], (await player.Call(Endpoint.InventoryFetch,
            [("playerId", player.Id), ("inventoryTypes", "tools")])).Stacks("tools").Where(s => s.AssetId == Compass));
        Assert.Equal(0, StackOf(await Stock(player, Market), "market-5"));

        // Restocked at the next midnight by the server's clock, whatever the hour.
        world.Clock.Advance(TimeSpan.FromHours(14.9));
        // The two jumps bracket midnight: 14.9 hours leave the shelf empty and 15.1 fill it. This
        // works only while the test world starts within six minutes of 09:00 by the server's
        // clock; another starting hour needs other jumps.
        await player.Initialize(player.Device);
        Assert.Equal(0, StackOf(await Stock(player, Market), "market-5"));
        world.Clock.Advance(TimeSpan.FromHours(0.2));
        await player.Initialize(player.Device);
        Assert.Equal(1, StackOf(await Stock(player, Market), "market-5"));
    }

    [Fact]
    public async Task The_stock_is_the_bare_record_with_the_rules_of_each_offer()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();

        var stock = await Stock(player, Tackle);
        var rowing = Offer(stock, "tackle-6");

        Assert.False(stock.Payload.TryGetProperty("completedSuccessfully", out _));
        Assert.Equal(Raft, rowing.GetProperty("preventBuyingIfItemNotInInventory").GetString());
        Assert.Equal("Other", rowing.GetProperty("merchandiseType").GetString());
        Assert.Equal("14.03.2031", rowing.GetProperty("targetDay").GetString());
        // A stall id that nobody has still gets a vendorStock array, only an empty one.
        Assert.Empty((await Stock(player, "00000000-0000-0000-0000-000000000001")).Payload
            .GetProperty("vendorStock").EnumerateArray());
    }

    /// <summary>
    /// Each row holds the offer to buy, an item the player owns beforehand (empty for none) and the
    /// expected message. market-1 belongs to the game's own stock, which the test replaces, so here
    /// it is on no shelf.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "dear", "", "You don't have enough Zelli." },
        { "for-rope", "", "You don't have enough of that item." },
        { "needs-raft", "", "You need to own Raft to buy this." },
        { "raft", Raft, "You already own one of those." },
        { "market-1", "", "That offer is not on any shelf." },
        { "none-left", "", "That is sold out for today." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_purchase_says_why_and_changes_nothing(string offer, string owned, string message)
    {
        // The callback replaces the vendors' content before the player joins. Each offer is built
        // to fail for one reason: only "dear" costs much Zelli, while needs-raft, raft and
        // none-left cost 1, so that lack of money cannot hide the rule under test. With $$ the
        // doubled braces insert values and single ones stay plain JSON.
        await using var world = await TestWorld.OfTheGame(content => File.WriteAllText(
            Path.Combine(content, "vendors.json"), $$"""
            {"vendors":[{"gridObjectId":"{{Market}}","title":"Test Stall","offers":[
              {"id":"dear","title":"Compass","assetId":"{{Compass}}","amount":1,"priceAssetId":"{{Zellis}}",
               "priceAmount":500,"stack":3,"merchandiseType":"Other"},
              {"id":"for-rope","title":"Compass","assetId":"{{Compass}}","amount":1,"priceAssetId":"{{Rope}}",
               "priceAmount":4,"stack":3,"merchandiseType":"Other"},
              {"id":"needs-raft","title":"Compass","assetId":"{{Compass}}","amount":1,"priceAssetId":"{{Zellis}}",
               "priceAmount":1,"stack":3,"merchandiseType":"Other","requires":"{{Raft}}"},
              {"id":"raft","title":"Raft","assetId":"{{Raft}}","amount":1,"priceAssetId":"{{Zellis}}",
               "priceAmount":1,"stack":3,"merchandiseType":"Other","hideIfOwned":["{{Raft}}"]},
              {"id":"none-left","title":"Compass","assetId":"{{Compass}}","amount":1,"priceAssetId":"{{Zellis}}",
               "priceAmount":1,"stack":1,"merchandiseType":"Other"}]}]}
            """));
        var device = Guid.NewGuid().ToString();
        // The item must be in the account before the player joins; the shared device id makes Join
        // enter this same account.
        world.Server.PrepareAccount(device, items: owned.Length > 0 ? [(owned, 1)] : []);
        using var player = await world.Join(device);
        // none-left has a stack of 1, so one purchase has to succeed first. It must come before
        // the snapshot below, or its own cost and goods would count as a change.
        if (offer == "none-left")
            Assert.True((await Buy(player, offer)).Succeeded);
        var before = (await Zelli(player), await Holdings(player));

        var reply = await Buy(player, offer);

        Assert.False(reply.Succeeded);
        Assert.Equal(message, reply.Message);
        Assert.Equal(before, (await Zelli(player), await Holdings(player)));
    }

    [Fact]
    public async Task Buying_a_boat_is_recorded_as_owning_one()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();

        Assert.True((await Buy(player, "tackle-5")).Succeeded);

        // A data point that FetchDataPoint finds is one the player has, so success here shows that
        // the purchase recorded both.
        foreach (var point in new[] { "SailBoatOwned", "ItemPurchased" })
            Assert.True((await player.Call(Endpoint.FetchDataPoint, [("playerId", player.Id), ("name", point)])).Succeeded);
    }

    public const string Zellis = "2710f3ac-68ca-4997-8805-6f95eb005d84";

    /// <summary>
    /// No stall is sent, so the offer's id alone must identify it. The reply is returned unchecked
    /// because refusals are tested through here too.
    /// </summary>
    internal static Task<Reply> Buy(Client player, string offer) =>
        player.Call(Endpoint.VendorTransaction, [("playerId", player.Id), ("vendorItemId", offer)]);

    internal static Task<Reply> Stock(Client player, string stall) =>
        player.Call(Endpoint.VendorGetItems, [("playerId", player.Id), ("gridObjectId", stall)]);

    /// <summary>
    /// Single throws when the offer is missing or listed twice, so a lookup also checks that the id
    /// is unique within the stall.
    /// </summary>
    internal static System.Text.Json.JsonElement Offer(Reply stock, string offer) => stock.Payload
        .GetProperty("vendorStock").EnumerateArray().Single(item => item.GetProperty("id").GetString() == offer);

    static int StackOf(Reply stock, string offer) => Offer(stock, offer).GetProperty("stackAmount").GetInt32();

    /// <summary>
    /// Kept as text because the amounts outgrow 64 bits: 85 Zelli are 8.5 x 10^19 units, and a long
    /// ends near 9.2 x 10^18.
    /// </summary>
    internal static async Task<string> Zelli(Client player) => (await player.Call(Endpoint.PlayerLoadPersonal,
        [("id", player.Id)])).Payload.GetProperty("zelli").GetString()!;

    /// <summary>Every stack the player holds, in all their own inventories, as one text to compare.</summary>
    internal static async Task<string> Holdings(Client player)
    {
        var reply = await player.Call(Endpoint.InventoryFetch,
            [("playerId", player.Id), ("inventoryTypes", "default,tools,food,ships,temporary")]);
        // Sorting makes the text independent of the order in which the server lists the stacks.
        // The names here must match those requested above, or an inventory would be left out of
        // the comparison.
        return string.Join(";", new[] { "default", "tools", "food", "ships", "temporary" }
            .SelectMany(reply.Stacks).Order().Select(stack => $"{stack.AssetId}x{stack.Amount}"));
    }
}
