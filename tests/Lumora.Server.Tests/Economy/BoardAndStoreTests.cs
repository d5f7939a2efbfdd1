/*
 * Checks two ways of trading with the server itself: the trade board, which pays Zelli for goods,
 * and the store, which sells products for Zelli. Deals reads the day's offers and Trade takes one
 * by its id; Store sends a purchase as one encoded document built by Wrapped. Results are read
 * back through the Zelli and Holdings helpers of VendorTests, with balances as text in the token's
 * smallest units, 10^18 to one Zelli.
 */
using System.Text;
using Lumora.Protocol;
using static Lumora.Server.Tests.Economy.VendorTests;

namespace Lumora.Server.Tests.Economy;

/// <summary>The trade board's daily deals of goods for Zelli, and the store's products paid in Zelli.</summary>
public class BoardAndStoreTests
{
    const string Board = "5d0c8e2a-3b71-4f96-a2e4-9c6b1f7d3a08";
    /// <summary>
    /// A product's id in the store, distinct from the id of the seeds it delivers.
    /// </summary>
    const string SeedBundle = "6a1f0c3e-9b52-4d7a-8e61-2c4b7d9f0a15";
    const string CarrotSeeds = "1266778d-dcb2-dbd5-03c1-30f4ec1a077c";

    [Fact]
    public async Task A_deal_of_the_day_takes_the_goods_and_pays_through_the_ledger_and_is_gone_the_next_day()
    {
        await using var world = await TestWorld.OfTheGame();
        var device = Guid.NewGuid().ToString();
        using var player = await world.Join(device);
        var deals = (await Deals(player)).Payload.GetProperty("vendorStock").EnumerateArray().ToList();
        Assert.Equal(3, deals.Count);
        var deal = deals[0];
        // A deal is written from the player's side: the price is the goods to hand over, and the
        // amount is the Zelli received for them.
        var (id, goods, wanted, paid) = (deal.GetProperty("id").GetString()!, deal.GetProperty("priceAssetId").GetString()!,
            deal.GetProperty("priceAmount").GetInt32(), deal.GetProperty("amount").GetInt32());
        Assert.Equal(Zellis, deal.GetProperty("assetId").GetString());

        Assert.Equal("You don't have enough of that item.", (await Trade(player, id)).Message);
        // Run only after the first refusal, this gives the already joined player exactly the
        // wanted number, so the trade uses all of it.
        world.Server.PrepareAccount(device, items: [(goods, wanted)]);
        var done = await Trade(player, id);

        Assert.True(done.Succeeded, done.Message);
        // The starting 100 Zelli plus the payment: a deal paying 7 would give 107 followed by 18
        // zeros.
        Assert.Equal($"{(100 + paid) * BigInteger.Pow(10, 18)}", await Zelli(player));
        Assert.DoesNotContain(goods, await Holdings(player));
        // This log puts the newest entry first.
        var newest = (await player.Call(Endpoint.ZelliTransactionLogFetch)).Inner.GetProperty("entries")[0];
        Assert.Equal("Add", newest.GetProperty("type").GetString());
        Assert.Equal($"{paid * BigInteger.Pow(10, 18)}", newest.GetProperty("amount").GetString());
        Assert.StartsWith("Sold ", newest.GetProperty("context").GetString());

        world.Clock.Advance(TimeSpan.FromDays(1));
        await player.Initialize(device);
        var tomorrow = (await Deals(player)).Payload.GetProperty("vendorStock").EnumerateArray()
            .Select(next => next.GetProperty("id").GetString()).ToList();
        Assert.DoesNotContain(id, tomorrow);
        // An offer from an earlier day and an id that was never a board deal get different
        // answers.
        Assert.Equal("That deal is not on the board today.", (await Trade(player, id)).Message);
        Assert.Equal("That deal is not on the board.", (await Trade(player, "market-1")).Message);
    }

    [Fact]
    public async Task A_store_product_in_its_signed_document_is_paid_from_the_balance_and_a_forged_one_is_refused()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();

        var bought = await Store(player, Wrapped(SeedBundle, player.Sign(world.Clock.GetUtcNow().UtcTicks)));
        // Signed for time 0 instead of the world's current time, and with its letters altered too.
        var forged = await Store(player, Wrapped(SeedBundle, player.Sign(0).Replace('A', 'B')));
        // Properly signed, but it names the item rather than a product, so the refusal comes from
        // the store's catalogue.
        var unknown = await Store(player, Wrapped(CarrotSeeds, player.Sign(world.Clock.GetUtcNow().UtcTicks)));
        var fiat = await player.Call(Endpoint.PurchaseFiatIAP, [("iapId", SeedBundle)]);

        Assert.True(bought.Succeeded, bought.Message);
        Assert.Equal("Carrot Seeds x10 is in your inventory.", bought.Message);
        Assert.False(forged.Succeeded);
        Assert.Equal("The store has no such product.", unknown.Message);
        Assert.Equal("This store takes no money; nothing was bought.", fiat.Message);
        // Of the four attempts only the first is charged: 100 - 12 = 88 Zelli.
        Assert.Equal("88000000000000000000", await Zelli(player));
        Assert.Contains($"{CarrotSeeds}x10", await Holdings(player));
    }

    /// <summary>As the game wraps it: Base64 of the JSON's Base64 followed by the signature.</summary>
    internal static string Wrapped(string product, string signature) => Convert.ToBase64String(Encoding.UTF8.GetBytes(
        Convert.ToBase64String(Encoding.UTF8.GetBytes($$"""{"iapId":"{{product}}"}""")) + signature));

    static Task<Reply> Store(Client player, string data) => player.Call(Endpoint.PurchaseZelliIAP, [("data", data)]);

    static Task<Reply> Deals(Client player) =>
        player.Call(Endpoint.ZelliBoardGetItems, [("playerId", player.Id), ("gridObjectId", Board)]);

    /// <summary>
    /// Takes the id of an entry in the vendorStock that Deals returns.
    /// </summary>
    static Task<Reply> Trade(Client player, string deal) =>
        player.Call(Endpoint.ZelliBoardTransaction, [("playerId", player.Id), ("vendorItemId", deal)]);
}
