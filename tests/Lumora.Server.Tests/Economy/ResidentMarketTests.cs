/*
 * Checks the residents from both sides: they offer goods and buy fair listings, yet they must not
 * buy a vendor's goods back at cost. The auction kit supplies the market world, its traders and
 * the calls to list, search and read balances. Purchases by residents happen as the world's clock
 * advances, so each test lists first, moves the clock and then looks at what is left.
 */
using System.Text.Json;
using static Lumora.Server.Tests.Economy.AuctionKit;

namespace Lumora.Server.Tests.Economy;

/// <summary>The residents who keep the market going for a lone player, without paying more than goods cost.</summary>
public class ResidentMarketTests
{
    [Fact]
    public async Task Residents_keep_goods_up_and_buy_a_fairly_priced_listing_once_it_has_stood_a_while()
    {
        await using var world = await Market(residents: true);
        using var seller = await world.Trader((Wood, 40));

        var offered = await seller.Search(Wood);
        Assert.Contains(offered, listing => listing.GetProperty("username").GetString() == "Nalu"
            && listing.GetProperty("unitPrice").GetDecimal() == 0.75m);
        // Nalu asks 0.75 for the same wood, so 0.5 lies below the going price and 4 far above it.
        var fair = (await seller.List(Wood, 20, 0.5m)).Inner.Id();
        var dear = (await seller.List(Wood, 20, 4m)).Inner.Id();

        // At 19 minutes both listings still stand; at 21 the fair one is gone, which puts the
        // residents' wait between the two.
        world.Clock.Advance(TimeSpan.FromMinutes(19));
        Assert.Equal(2, (await seller.Own()).Count);
        world.Clock.Advance(TimeSpan.FromMinutes(2));

        Assert.Equal([dear], (await seller.Own()).Select(listing => listing.Id()));
        // 20 wood at 0.5 bring 10 Zelli, on top of the first 100.
        Assert.Equal(100m + 10 - 1, await seller.Balance());   // the minimum fee of 1 Zelli
        Assert.DoesNotContain(fair, (await seller.Search(Wood)).Select(listing => listing.Id()));
        Assert.Empty(world.Unbalanced());
    }

    [Fact]
    public async Task No_vendor_goods_sell_to_the_residents_for_what_they_cost()
    {
        await using var world = await Market(residents: true);
        var offers = ZelliOffers(world).ToList();
        Assert.NotEmpty(offers);
        var sellers = new List<(Client Player, decimal Balance, int Listed)>();
        foreach (var chunk in offers.Chunk(10))
        {
            var player = await world.Trader([.. chunk.Select(offer => (offer.AssetId, offer.Amount))]);
            foreach (var offer in chunk)
            {
                // Rounds the price of one up to four decimals, so the listing never asks less than
                // the goods cost: 10 Zelli for 3 gives 3.3334 each, 10.0002 in all.
                var each = Math.Ceiling(offer.Price * 10000m / offer.Amount) / 10000m;
                var posted = await player.List(offer.AssetId, offer.Amount, each);
                Assert.True(posted.Succeeded, $"{offer.AssetId} x{offer.Amount}: {posted.Message}");
            }
            // The balance is read after the listings are up, so anything listing costs is already
            // in it and only a sale could change it.
            sellers.Add((player, await player.Balance(), chunk.Length));
        }

        // Far beyond the twenty minutes or so after which a fairly priced listing is bought.
        world.Clock.Advance(TimeSpan.FromHours(2));
        foreach (var (player, balance, listed) in sellers)
        {
            await player.Initialize(player.Device);
            // An unchanged balance and a full count of listings together show that nothing was
            // sold.
            Assert.Equal((balance, listed), (await player.Balance(), (await player.Own()).Count));
            player.Dispose();
        }
    }

    /// <summary>The game's vendor offers of goods that are sold for Zelli and listed without a stack.</summary>
    static IEnumerable<(string AssetId, int Amount, int Price)> ZelliOffers(TestWorld world)
    {
        using var vendors = JsonDocument.Parse(File.ReadAllText(Path.Combine(world.ContentFolder, "vendors.json")));
        // Despite its name, the set holds the ids of more than tools: items that wear out, NFTs,
        // items barred from auction and ships. A property an item lacks simply does not count
        // against it.
        var tools = Directory.GetFiles(Path.Combine(world.ContentFolder, "items"), "*.json")
            .SelectMany(file => JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("items").EnumerateArray())
            .Where(item => item.TryGetProperty("maxDurability", out var wear) && wear.GetInt32() > 0
                || item.TryGetProperty("isNft", out var nft) && nft.GetBoolean()
                || item.TryGetProperty("disableAHTrading", out var kept) && kept.GetBoolean()
                || item.TryGetProperty("class", out var kind) && kind.GetString() == "ItemShip")
            .Select(item => item.GetProperty("guid").GetString()).ToHashSet();
        // The price filter runs before DistinctBy, so an item whose first offer costs 1 Zelli can
        // still come in through a dearer one. ToList reads everything before the vendors document
        // is disposed on return.
        return vendors.RootElement.GetProperty("vendors").EnumerateArray()
            .SelectMany(vendor => vendor.GetProperty("offers").EnumerateArray())
            .Where(offer => offer.GetProperty("priceAssetId").GetString() == "2710f3ac-68ca-4997-8805-6f95eb005d84")
            .Select(offer => (offer.GetProperty("assetId").GetString()!, offer.GetProperty("amount").GetInt32(),
                offer.GetProperty("priceAmount").GetInt32()))
            .Where(offer => !tools.Contains(offer.Item1) && offer.Item3 > 1)
            .DistinctBy(offer => offer.Item1)
            .ToList();
    }
}
