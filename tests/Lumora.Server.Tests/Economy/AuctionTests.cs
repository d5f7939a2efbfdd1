/*
 * Runs the auction house from listing to sale, withdrawal or expiry, with the calls that
 * AuctionKit wraps. Traders start with 100 Zelli and the goods named for them; tests check the
 * replies, then the balances, holdings and listing counts. Where money or goods change hands, the
 * world's database is also read, to compare balances with the ledger or to count all goods. Prices
 * given as decimals are whole Zelli, while prices given as text are sent unchanged.
 */
using static Lumora.Server.Tests.Economy.AuctionKit;

namespace Lumora.Server.Tests.Economy;

/// <summary>Players selling stacks to one another for Zelli, the goods held by the listing until it ends.</summary>
public class AuctionTests
{
    [Fact]
    public async Task A_stack_listed_by_one_player_is_found_and_bought_by_another_and_both_books_agree()
    {
        await using var world = await Market();
        using var seller = await world.Trader((Wood, 30));
        using var buyer = await world.Trader();

        var posted = await seller.List(Wood, 10, 4m);
        Assert.True(posted.Succeeded, posted.Message);
        // Listing takes the goods out of the inventory at once: 30 - 10 = 20.
        Assert.Equal((20, 1), (await seller.Holds(Wood), await seller.ListingCount()));

        // The search asks for two kinds, yet only the wood listing exists.
        var found = Assert.Single(await buyer.Search(Stone, Wood));
        Assert.Equal((10, 4m, seller.Id), (found.GetProperty("stackSize").GetInt32(),
            found.GetProperty("unitPrice").GetDecimal(), found.GetProperty("ownerId").GetString()));
        var bought = await buyer.Buy(found.Id());

        Assert.True(bought.Succeeded, bought.Message);
        // Ten at 4 Zelli cost 40, so the buyer goes from 100 to 60 and pays no fee on top.
        Assert.Equal((60m, 10), (await buyer.Balance(), await buyer.Holds(Wood)));
        Assert.Equal(138m, await seller.Balance());   // 40 less the 5% fee
        // The ledger is read oldest first, so the last entry is this trade.
        Assert.Equal((-40m, "AuctionHouseBuy"), world.Ledger(buyer.Id)[^1]);
        Assert.Equal((38m, "AuctionHouseSell"), world.Ledger(seller.Id)[^1]);
        Assert.Empty(world.Unbalanced());
        Assert.Equal(0, await seller.ListingCount());
        Assert.Empty(await buyer.Search(Wood));
    }

    /// <summary>
    /// Text prices skip the conversion in List, so they count ten-thousandths of a Zelli: 40000 is
    /// 4 Zelli, and 10000000001 is one step above the limit of 1,000,000. The amount 4294967297 is
    /// 2^32 + 1, which would become 1 if cut to 32 bits. The amount 100 exceeds both the stack
    /// limit and the 30 held, so the limit must be reported first. One item at 10000 totals exactly
    /// 1 Zelli, which is refused because the total must be higher than the minimum fee.
    /// </summary>
    [Theory]
    [InlineData("10", "0", "The price must be a number above 0.")]
    [InlineData("10", "-40000", "The price must be a number above 0.")]
    [InlineData("10", "4.5", "The price must be a number above 0.")]
    [InlineData("10", "1e5", "The price must be a number above 0.")]
    [InlineData("10", "four", "The price must be a number above 0.")]
    [InlineData("10", "", "The price must be a number above 0.")]
    [InlineData("10", "10000000001", "That price is too high: one item sells for at most 1,000,000 Zelli.")]
    [InlineData("10", "99999999999999999999999", "That price is too high: one item sells for at most 1,000,000 Zelli.")]
    [InlineData("0", "40000", "The amount must be a whole number above 0.")]
    [InlineData("-3", "40000", "The amount must be a whole number above 0.")]
    [InlineData("ten", "40000", "The amount must be a whole number above 0.")]
    [InlineData("4294967297", "40000", "The amount must be a whole number above 0.")]
    [InlineData("100", "40000", "One listing holds at most 99 Wood.")]
    [InlineData("31", "40000", "You don't have enough of that item.")]
    [InlineData("1", "10000", "The stack's total price must be higher than the minimum auction fee of 1 Zelli.")]
    public async Task A_bad_price_or_amount_is_refused_with_its_reason_and_changes_nothing(
        string amount, string price, string reason)
    {
        await using var world = await Market();
        using var seller = await world.Trader((Wood, 30));

        var reply = await seller.List(Wood, amount, price);

        Assert.Equal((false, reason), (reply.Succeeded, reply.Message));
        Assert.Equal((30, 0, 100m), (await seller.Holds(Wood), await seller.ListingCount(), await seller.Balance()));
    }

    [Fact]
    public async Task Goods_that_may_not_be_traded_and_listings_past_the_limit_are_refused()
    {
        await using var world = await Market();
        const string Unlisted = "7d1f3a9e-52c4-4b8e-9f6a-2e0c5b7d4a13";
        const string Nft = "1e3f2f17-6782-6093-4a91-185bafef428b";
        using var seller = await world.Trader((Wood, 99), (Unlisted, 1), (Nft, 1));

        Assert.Equal("Zavezivivi cannot be traded at the auction house.", (await seller.List(Unlisted, 1, 50m)).Message);
        Assert.Equal("NFT items cannot be listed.", (await seller.List(Nft, 1, 50m)).Message);
        // Two at 1 Zelli make a total of 2, just enough to pass the rule that the total must
        // exceed 1 Zelli.
        for (var i = 0; i < 10; i++)
            Assert.True((await seller.List(Wood, 2, 1m)).Succeeded);
        Assert.Equal("Cannot post more auctions: the limit of 10 is reached.", (await seller.List(Wood, 2, 1m)).Message);
        // Ten listings of 2 hold 20, so 99 - 20 = 79; the eleventh took nothing.
        Assert.Equal(79, await seller.Holds(Wood));
    }

    [Fact]
    public async Task Only_the_seller_withdraws_a_listing_and_no_one_buys_their_own()
    {
        await using var world = await Market();
        using var seller = await world.Trader((Wood, 10));
        using var other = await world.Trader();
        var listing = (await seller.List(Wood, 10, 2m)).Inner.Id();

        // The order matters: the first two refusals must leave the listing standing for the seller
        // to withdraw, and only after that may a buyer be told it is gone.
        Assert.Equal("That listing is your own.", (await seller.Buy(listing)).Message);
        Assert.Equal("That listing is not yours.", (await other.Withdraw(listing)).Message);
        Assert.Equal("Auction Canceled!", (await seller.Withdraw(listing)).Message);
        Assert.Equal("That listing is gone.", (await other.Buy(listing)).Message);
        // Withdrawing returns all the goods, and neither listing nor withdrawing costs anything.
        Assert.Equal((10, 100m, 100m), (await seller.Holds(Wood), await seller.Balance(), await other.Balance()));
    }

    [Fact]
    public async Task A_buyer_short_of_zelli_gets_nothing_and_the_listing_stays()
    {
        await using var world = await Market();
        using var seller = await world.Trader((Wood, 50));
        using var buyer = await world.Trader();
        // Fifty at 3 Zelli cost 150, more than the buyer's 100.
        var listing = (await seller.List(Wood, 50, 3m)).Inner.Id();

        Assert.Equal("You don't have enough Zelli.", (await buyer.Buy(listing)).Message);
        Assert.Equal((100m, 0, 1), (await buyer.Balance(), await buyer.Holds(Wood), await seller.ListingCount()));
    }

    [Fact]
    public async Task A_tool_is_listed_by_its_stack_and_reaches_the_buyer_with_its_wear()
    {
        await using var world = await Market();
        using var seller = await world.Trader();
        using var buyer = await world.Trader();
        var stack = await ToolStack(seller);
        // Wears the rod from 60 down to 45, so it can be told apart from the buyer's own.
        await seller.Call(Protocol.Endpoint.ReduceItemDurability,
            [("playerId", seller.Id), ("inventoryItemId", stack), ("amount", 15)]);

        // Rods can differ in wear, so the item's id alone is not enough to list one.
        Assert.Equal("Choose which tool to list.", (await seller.List(Rod, 1, 5m)).Message);
        // The stack exists but belongs to the seller, so naming it does not let another player
        // list it.
        Assert.Equal("That item is not in your inventories.", (await buyer.List(Rod, 1, 5m, stack)).Message);
        var listing = (await seller.List(Rod, 1, 5m, stack)).Inner;
        Assert.Equal(45, listing.GetProperty("durability").GetDouble());
        Assert.True((await buyer.Buy(listing.Id())).Succeeded);

        var tools = await buyer.Call(Protocol.Endpoint.InventoryFetch, [("playerId", buyer.Id), ("inventoryTypes", "tools")]);
        // Sorted by durability, so the order of the stacks in the inventory does not matter.
        var rods = tools.Inventory("tools").GetProperty("inventory").EnumerateArray()
            .Where(each => each.GetProperty("assetId").GetString() == Rod)
            .Select(each => each.GetProperty("durability").GetDouble()).Order().ToList();
        Assert.Equal([45, 60], rods);   // the bought rod, and the one of the starting kit
    }

    [Fact]
    public async Task Of_fifty_buyers_racing_for_one_listing_exactly_one_gets_it_and_pays()
    {
        await using var world = await Market();
        using var seller = await world.Trader((Wood, 20));
        var buyers = new List<Client>();
        // Each buyer has 100 Zelli and the price is 40, so no one can lose the race for lack of
        // money.
        for (var i = 0; i < 50; i++)
            buyers.Add(await world.Trader());
        var listing = (await seller.List(Wood, 20, 2m)).Inner.Id();

        // WhenAll starts all the purchases before waiting, and returns the replies in the order of
        // the buyers. The next check relies on that order to match a reply to its buyer.
        var replies = await Task.WhenAll(buyers.Select(buyer => buyer.Buy(listing)));

        var winner = Assert.Single(buyers.Where((_, i) => replies[i].Succeeded));
        Assert.All(replies.Where(reply => !reply.Succeeded), reply => Assert.Equal("That listing is gone.", reply.Message));
        Assert.Equal((60m, 20), (await winner.Balance(), await winner.Holds(Wood)));
        // The sale brings 20 x 2 = 40 Zelli, less the 5% fee of 2.
        Assert.Equal(100m + 40 - 2, await seller.Balance());
        // The 49 others must have paid nothing.
        Assert.Equal(49, (await Task.WhenAll(buyers.Select(buyer => buyer.Balance()))).Count(balance => balance == 100));
        Assert.Empty(world.Unbalanced());
        // Clients made in a loop have no using declaration, so they are disposed here.
        buyers.ForEach(buyer => buyer.Dispose());
    }

    [Fact]
    public async Task After_any_mix_of_trades_every_balance_equals_its_ledger_and_no_item_appears_or_vanishes()
    {
        await using var world = await Market();
        var players = new List<Client>();
        for (var i = 0; i < 4; i++)
            players.Add(await world.Trader((Wood, 60), (Stone, 40)));
        // Taken after everyone has joined, so that the starting kits are part of the baseline.
        var goods = world.Goods();
        // The fixed seed gives the same sequence of random numbers on each run.
        var chance = new Random(11);

        // The replies are ignored on purpose: refused calls belong to the mix, and they too must
        // leave the books and goods unchanged.
        for (var step = 0; step < 150; step++)
        {
            var player = players[chance.Next(players.Count)];
            var market = await player.Search(Wood, Stone, Rod);
            // The guards send a step to the default branch when there is nothing to buy or
            // withdraw, so an empty market gets new listings.
            switch (chance.Next(4))
            {
                case 0 when market.Count > 0:
                    await player.Buy(market[chance.Next(market.Count)].Id());
                    break;
                case 1 when (await player.Own()) is { Count: > 0 } own:
                    await player.Withdraw(own[chance.Next(own.Count)].Id());
                    break;
                case 2:
                    // With no rod left the stack id is "", and the attempt is simply one more call
                    // in the mix.
                    await player.List(Rod, 1, chance.Next(2, 40) * 1m, await ToolStack(player));
                    break;
                default:
                    // The upper bounds are exclusive: amounts run from -2 to 39 and prices from
                    // -0.1 to 8.9 Zelli, so some requests are invalid.
                    await player.List(chance.Next(2) == 0 ? Wood : Stone, chance.Next(-2, 40), chance.Next(-1, 90) / 10m);
                    break;
            }
        }

        Assert.Empty(world.Unbalanced());
        // Goods counts both stacks and listings, so listing, buying or withdrawing only moves
        // items within the total. Wear is summed as well.
        Assert.Equal(goods, world.Goods());
        var listed = (await players[0].Search(Wood, Stone, Rod)).Count;
        // Four players with at most 10 listings each give 40. At least one must remain, so that
        // the comparison above included goods held by a listing.
        Assert.InRange(listed, 1, 40);
        players.ForEach(player => player.Dispose());
    }

    [Fact]
    public async Task A_listing_that_stands_its_time_goes_back_to_the_seller()
    {
        await using var world = await Market();
        using var seller = await world.Trader((Wood, 10));
        await seller.List(Wood, 10, 2m);

        // Stops one minute short of three days, when the listing must still stand. The two further
        // minutes below take it to one minute past.
        world.Clock.Advance(TimeSpan.FromDays(3) - TimeSpan.FromMinutes(1));
        await seller.Initialize(seller.Device);
        Assert.Equal(1, await seller.ListingCount());
        world.Clock.Advance(TimeSpan.FromMinutes(2));
        await seller.Initialize(seller.Device);

        // The wood comes back without the seller withdrawing it.
        Assert.Equal((0, 10), (await seller.ListingCount(), await seller.Holds(Wood)));
    }

    /// <summary>The player's first fishing rod stack, or "" when none is left in the bag.</summary>
    static async Task<string> ToolStack(Client player)
    {
        var tools = await player.Call(Protocol.Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "tools")]);
        return tools.Inventory("tools").GetProperty("inventory").EnumerateArray()
            .Where(stack => stack.GetProperty("assetId").GetString() == Rod)
            .Select(stack => stack.GetProperty("id").GetString()!).FirstOrDefault() ?? "";
    }
}
