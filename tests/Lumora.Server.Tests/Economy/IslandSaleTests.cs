/*
 * Plays the island presale through a test world, calling the endpoints a player's client calls,
 * and checks prices, stock and refusals. Saver puts items and Zelli on an account before its
 * client joins, Buy and Offers talk to the sale, and Card and Record pick the checked figures out
 * of the replies. Balances come back as strings counted in units of 10^-18 Zelli, and an account
 * begins with 100 Zelli beyond what a test prepares. The other ledger test for mints and sales
 * borrows the island ids, Saver, Buy and Record.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.Economy;

/// <summary>The island presale: supply, the collectors' single discount, the early days for collectors, the ledger.</summary>
public class IslandSaleTests
{
    internal const string PalmAtoll = "6f1d2c84-3a57-4e09-b1c6-8d4e7a2f9b35";
    internal const string LagoonIsle = "b83e5a19-c7d2-4f61-9a0e-2c5f8b7d4e16";
    internal const string VolcanoCrest = "2d9c7f40-81b5-4a3e-8e6d-f1a4c0b9e527";

    [Fact]
    public async Task A_collector_pays_the_discounted_price_once_and_the_card_counts_it_as_owned_and_sold()
    {
        await using var world = await TestWorld.OfTheGame();
        // Holding one Windrunner makes this player a collector; the purse is 5000 plus the 100 an
        // account begins with.
        using var collector = await Saver(world, 5000, (MintTests.Windrunner, 1));

        var record = await Record(collector);
        Assert.Equal((10, false), (record.GetProperty("islandPresalePercentage").GetInt32(),
            record.GetProperty("islandPresaleDiscountUsed").GetBoolean()));
        // The card keeps the full price of 1000 even for a player with a discount; the 10 percent
        // only comes off at the purchase.
        Assert.Equal((12, 50, 0, 1000), Card(await Offers(collector), PalmAtoll));

        Assert.Equal("Palm Atoll is yours!", (await Buy(collector, PalmAtoll)).Message);
        Assert.Equal("You already own Palm Atoll.", (await Buy(collector, PalmAtoll)).Message);
        Assert.Equal((13, 50, 1, 1000), Card(await Offers(collector), PalmAtoll));
        Assert.True((await Record(collector)).GetProperty("islandPresaleDiscountUsed").GetBoolean());

        // The discount is spent: the next island costs its full price.
        Assert.True((await Buy(collector, LagoonIsle)).Succeeded);
        // 5100 - 900 for Palm Atoll leaves 4200, and 1700 remain after Lagoon Isle, so it cost its
        // full 2500. A second discount would have taken 2250 and left 1950.
        Assert.Equal("1700000000000000000000", (await Record(collector)).GetProperty("zelli").GetString());
        var log = (await collector.Call(Endpoint.ZelliTransactionLogFetch)).Inner.ToString();
        Assert.Contains("Island Presale: Palm Atoll", log);
        Assert.Contains("900", log);
    }

    [Fact]
    public async Task A_purchase_that_a_rule_forbids_is_refused_with_its_reason_and_costs_nothing()
    {
        await using var world = await TestWorld.OfTheGame();
        using var poor = await world.Join();
        using var rich = await Saver(world, 20000);
        using var richer = await Saver(world, 20000);

        Assert.Equal("You don't have enough Zelli.", (await Buy(poor, PalmAtoll)).Message);
        Assert.Equal("That island is not for sale.", (await Buy(poor, "not-an-island")).Message);
        // One purchase exhausts this island: the card below shows all 5 sold, so the next buyer is
        // refused however rich.
        Assert.True((await Buy(rich, VolcanoCrest)).Succeeded);
        Assert.Equal("Volcano Crest is sold out.", (await Buy(richer, VolcanoCrest)).Message);
        // Still the 20000 prepared plus the first 100, so the refusal took nothing.
        Assert.Equal("20100000000000000000000", (await Record(richer)).GetProperty("zelli").GetString());
        Assert.Equal((5, 5, 0, 6000), Card(await Offers(richer), VolcanoCrest));

        // A new fortnight's sale opens to collectors and pass holders first.
        world.Clock.SetUtcNow(new DateTimeOffset(2031, 3, 17, 1, 0, 0, TimeSpan.Zero));
        // The clock's jump outlasts the session, so the client must start a new one before it
        // calls again.
        await richer.Initialize(richer.Device);
        Assert.Equal("The island presale is open to collectors and pass holders for now.",
            (await Buy(richer, PalmAtoll)).Message);
        world.Clock.Advance(TimeSpan.FromDays(2));
        await richer.Initialize(richer.Device);
        Assert.True((await Buy(richer, PalmAtoll)).Succeeded);
    }

    internal static async Task<Client> Saver(TestWorld world, int zelli, params (string AssetId, int Amount)[] items) =>
        await Saver(world, zelli, signedIn: false, items);

    /// <param name="signedIn">Links a sign-in account, which also pays the sign-up reward.</param>
    internal static async Task<Client> Saver(
        TestWorld world, int zelli, bool signedIn, params (string AssetId, int Amount)[] items)
    {
        var device = Guid.NewGuid().ToString();
        var id = world.Server.PrepareAccount(device, items: items);
        world.Server.PrepareZelli(id, zelli);
        // The sign-in hangs on the account's id, so it comes after PrepareAccount, and all of it
        // precedes the join with the same device.
        if (signedIn)
            world.Server.PrepareSignIn(id, device + "@lumora.example");
        return await world.Join(device);
    }

    internal static async Task<System.Text.Json.JsonElement> Record(Client player) =>
        (await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload;

    static Task<Reply> Offers(Client player) => player.Call(Endpoint.VudadirIslandGet, [("playerId", player.Id)]);

    internal static Task<Reply> Buy(Client player, string island) =>
        player.Call(Endpoint.VudadirIslandPurchase, [("playerId", player.Id), ("islandId", island)]);

    static (int Sold, int Supply, int Owned, int Price) Card(Reply offers, string island)
    {
        // Single makes a missing or doubled island fail here instead of yielding a wrong card.
        var card = offers.Inner.GetProperty("sale").EnumerateArray().Single(status => status.GetProperty("id").GetString() == island);
        return (card.GetProperty("soldCount").GetInt32(), card.GetProperty("supply").GetInt32(),
            card.GetProperty("owned").GetInt32(), card.GetProperty("price").GetInt32());
    }
}
