/*
 * Plays 80 random steps against the server and keeps its own books beside it. Each Trader holds
 * the Zelli and items a player should have; gifts and accepted trades are entered there, and
 * refused ones are not. After a step that trades, both players' balances, ledgers and inventories
 * are compared with those books. Of, Store and Today shape the three kinds of trade alike, as a
 * name, a way to send it and the offer it fulfils, so one path sends and books them all.
 */
using System.Globalization;
using Lumora.Protocol;
using Lumora.Server.Economy.Vendors;
using static Lumora.Server.Tests.Economy.VendorTests;

namespace Lumora.Server.Tests.Economy;

/// <summary>
/// Random mixes of purchases at the stalls, deals at the trade board and store buys by two players, with double
/// submits, simultaneous pairs, bad ids and days going by. After each step every balance is the sum of its ledger and
/// of what the accepted trades paid, and every item's total is what they took or gave.
/// </summary>
public class TradeLedgerTests
{
    /// <summary>
    /// Balances count in units of 10^-18 Zelli, while offers name whole Zelli.
    /// </summary>
    static readonly BigInteger Unit = BigInteger.Pow(10, 18);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task No_mix_of_trades_makes_or_loses_zelli_or_an_item(int seed)
    {
        await using var world = await TestWorld.OfTheGame();
        var content = VendorContent.Load(world.ContentFolder);
        var chance = new Random(seed);
        var offers = content.Vendors.SelectMany(vendor => vendor.Offers).ToList();
        var deals = content.Boards.SelectMany(board => board.Deals).ToList();
        // What offers and deals take besides Zelli; gifts are drawn from these so that swaps can
        // be paid for.
        var wanted = offers.Concat(deals).Select(offer => offer.PriceAssetId).Where(id => id != Zellis).Distinct().ToList();
        var players = new List<Trader>();
        for (var i = 0; i < 2; i++)
        {
            var client = await world.Join();
            // The items a new account already has are the opening entry, along with its 100 Zelli.
            players.Add(new Trader(client, await Totals(client), 100 * Unit));
        }

        var accepted = new Dictionary<string, int>();
        for (var step = 0; step < 80; step++)
        {
            var trader = players[chance.Next(players.Count)];
            // Of ten draws, 0 moves the clock and gives a gift, 1 only gives a gift, 2 to 5 buy at
            // a stall, 6 and 7 trade at the board, and 8 and 9 buy in the store.
            var kind = chance.Next(10);
            if (kind == 0)
            {
                // Sessions last a day, so both start again after the clock's jump.
                world.Clock.Advance(TimeSpan.FromHours(chance.Next(3, 30)));
                foreach (var player in players)
                    await player.Client.Initialize(player.Client.Device);
            }
            if (kind <= 1)
            {
                var deal = deals[chance.Next(deals.Count)];
                // Half the gifts are the exact price of some deal, so that deals get accepted; the
                // rest are 1 to 11 of any wanted item.
                var (item, amount) = chance.Next(2) == 0
                    ? (deal.PriceAssetId, deal.PriceAmount)
                    : (wanted[chance.Next(wanted.Count)], chance.Next(1, 12));
                world.Server.PrepareAccount(trader.Client.Device, items: [(item, amount)]);
                // PrepareAccount adds to the account that exists, so the books must gain the same
                // amount. The gift is first compared after the next trade.
                trader.Items[item] = trader.Items.GetValueOrDefault(item) + amount;
                continue;
            }
            (string Name, Func<Task<Reply>> Send, VendorOffer? Offer) trade = kind switch
            {
                <= 5 => Of("stall", offers[chance.Next(offers.Count)], offer => Buy(trader.Client, offer.Id)),
                <= 7 => Of("board", Today(world, content, chance) ?? deals[chance.Next(deals.Count)],
                    deal => Trade(trader.Client, deal.Id)),
                _ => Store(world, trader.Client, content.Store[chance.Next(content.Store.Count)]),
            };
            // One time in three the same trade is sent twice at once, without waiting for the
            // first reply.
            var replies = chance.Next(3) == 0
                ? await Task.WhenAll(trade.Send(), trade.Send())
                : [await trade.Send()];
            // Each accepted reply is booked once, so if both of a pair succeed the player must
            // have paid twice and received twice.
            foreach (var reply in replies.Where(reply => reply.Succeeded))
            {
                trader.Apply(trade.Offer!);
                accepted[trade.Name] = accepted.GetValueOrDefault(trade.Name) + 1;
            }

            // Both players are checked, so a trade that touches the other one's goods shows as
            // well.
            foreach (var player in players)
            {
                var balance = BigInteger.Parse(await Zelli(player.Client), CultureInfo.InvariantCulture);
                Assert.Equal(player.Zelli, balance);
                Assert.Equal(balance, world.LedgerSum(player.Client.Id));
                // An item used up stays in the books as 0 but is missing from the inventories, so
                // zeros are dropped; sorting makes the two orders agree.
                Assert.Equal(player.Items.Where(pair => pair.Value != 0).OrderBy(pair => pair.Key),
                    (await Totals(player.Client)).OrderBy(pair => pair.Key));
            }
        }
        // Without this, a run in which trades of one kind were all refused would pass and prove
        // nothing about them.
        Assert.All(new[] { "stall", "board", "store" }, name => Assert.True(accepted.GetValueOrDefault(name) > 0,
            $"No {name} trade went through; the mix tests too little."));
    }

    static (string, Func<Task<Reply>>, VendorOffer?) Of(string name, VendorOffer offer, Func<VendorOffer, Task<Reply>> send) =>
        (name, () => send(offer), offer);

    static (string, Func<Task<Reply>>, VendorOffer?) Store(TestWorld world, Client client, StoreProduct product)
    {
        // Signed once, outside the function that sends, so a double submit carries the very same
        // purchase data.
        var data = BoardAndStoreTests.Wrapped(product.Id, client.Sign(world.Clock.GetUtcNow().UtcTicks));
        // The product is recast as an offer priced in Zelli, which lets Apply book it like any
        // other trade.
        var bought = new VendorOffer(product.Id, product.Title, product.AssetId, product.Quantity, Zellis,
            product.ZelliPrice, 1, "");
        return ("store", () => client.Call(Endpoint.PurchaseZelliIAP, [("data", data)]), bought);
    }

    /// <summary>Mostly one of the day's deals; now and then none, for one of another day.</summary>
    static VendorOffer? Today(TestWorld world, VendorContent content, Random chance)
    {
        var today = content.Boards[0].DealsOf(DateOnly.FromDateTime(world.Clock.GetUtcNow().UtcDateTime)).ToList();
        // One time in five the answer is null, and the caller then draws from the deals of all
        // days.
        return chance.Next(5) == 0 ? null : today[chance.Next(today.Count)];
    }

    static Task<Reply> Trade(Client player, string deal) =>
        player.Call(Endpoint.ZelliBoardTransaction, [("playerId", player.Id), ("vendorItemId", deal)]);

    static async Task<Dictionary<string, long>> Totals(Client player)
    {
        // Counts across five inventories, so it does not matter which of them a bought item lands
        // in.
        var types = new[] { "default", "tools", "food", "ships", "temporary" };
        var reply = await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", string.Join(",", types))]);
        return types.SelectMany(reply.Stacks).GroupBy(stack => stack.AssetId)
            .ToDictionary(group => group.Key, group => (long)group.Sum(stack => stack.Amount));
    }

    /// <summary>
    /// The expected state of one player, changed only by the test and never read back from the
    /// server after the start.
    /// </summary>
    sealed class Trader(Client client, Dictionary<string, long> items, BigInteger zelli)
    {
        public Client Client => client;
        public Dictionary<string, long> Items => items;
        public BigInteger Zelli { get; private set; } = zelli;

        public void Apply(VendorOffer offer)
        {
            // The price goes out and the goods come in: 2 planks for 5 Zelli book -5 × 10^18 units
            // and +2 planks.
            Move(offer.PriceAssetId, -offer.PriceAmount);
            Move(offer.AssetId, offer.Amount);
        }

        void Move(string assetId, int amount)
        {
            // Zelli can stand on either side of an offer, as price or as goods, so the asset id
            // decides which book the amount goes to.
            if (assetId == Zellis)
                Zelli += amount * Unit;
            else
                items[assetId] = items.GetValueOrDefault(assetId) + amount;
        }
    }
}
