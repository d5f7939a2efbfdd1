using Lumora.Server.Crafting;
using Lumora.Server.Economy.Auctions;
using Lumora.Server.Economy.Vendors;
using Lumora.Server.Items;

namespace Lumora.Server.Tests.Economy;

/// <summary>
/// Over every price of the vendors, the trade board, the store and the residents' listings, and every recipe: what
/// is the least Zelli that buys each item, by any chain of purchases, swaps and crafts? No offer may then pay more
/// Zelli for an item than the item costs, or a round of buying, crafting and selling would make Zelli from nothing,
/// again and again.
/// </summary>
public class NoEndlessZelliTests
{
    [Fact]
    public void No_round_of_buying_crafting_and_selling_at_the_games_prices_gains_zelli()
    {
        var data = Path.Combine(AppContext.BaseDirectory, "data");

        var (vendors, blueprints) = (VendorContent.Load(data), Blueprints.Load(data));

        var gains = Gains(vendors, blueprints, Asks(data, vendors, blueprints));

        Assert.Empty(gains);
    }

    [Fact]
    public void A_deal_that_pays_more_for_planks_than_they_cost_is_found()
    {
        var data = Path.Combine(AppContext.BaseDirectory, "data");
        var vendors = VendorContent.Load(data);
        var plank = vendors.Vendors.SelectMany(vendor => vendor.Offers).First(offer => offer.Title == "Plank");
        var overpaid = new VendorOffer("overpaid", "Plank", VendorTests.Zellis, 3, plank.AssetId, 1, 5, "ZelliBoard");
        var planted = vendors with { Boards = [new TradeBoard("board", "Board", 1, [overpaid])] };

        var gains = Gains(planted, Blueprints.Load(data));

        Assert.Equal(["overpaid"], gains);
    }

    /// <summary>What the residents ask for one of each of their goods, in Zelli; they restock without end.</summary>
    static IEnumerable<(string Item, double Zelli)> Asks(string data, VendorContent vendors, Blueprints blueprints)
    {
        var catalog = Catalog.Load(data);
        var market = MarketContent.Load(data, catalog, vendors, blueprints);
        return market.Stalls.SelectMany(stall => stall.Goods).Select(catalog.Find).OfType<ItemInfo>()
            .Select(item => (item.Guid, (double)market.AskPrice(item) / AuctionRules.PriceUnit));
    }

    /// <summary>The offers that pay out more Zelli than what they take can be bought for.</summary>
    static List<string> Gains(VendorContent vendors, Blueprints blueprints,
        IEnumerable<(string Item, double Zelli)>? asks = null)
    {
        var zelli = VendorTests.Zellis;
        var trades = vendors.Vendors.SelectMany(vendor => vendor.Offers)
            .Concat(vendors.Boards.SelectMany(board => board.Deals)).ToList();
        var store = vendors.Store.Select(product =>
            new VendorOffer(product.Id, product.Title, product.AssetId, product.Quantity, zelli, product.ZelliPrice, 1, ""));
        var routes = trades.Concat(store)
            .Select(offer => new Route(offer.AssetId, offer.Amount, [(offer.PriceAssetId, offer.PriceAmount)]))
            .Concat(RecipesOf(blueprints))
            .Concat((asks ?? []).Where(ask => ask.Zelli > 0).Select(ask => new Route(ask.Item, 1, [(zelli, ask.Zelli)])))
            .ToList();

        // The least cost of each item, with Zelli held at one; relaxed until nothing gets cheaper. A loop that makes
        // an item from less of itself never settles.
        var cost = new Dictionary<string, double> { [zelli] = 1 };
        double Of(string item) => cost.GetValueOrDefault(item, double.PositiveInfinity);
        var settled = false;
        for (var round = 0; round < 500 && !settled; round++)
        {
            settled = true;
            foreach (var (gives, count, materials) in routes.Where(route => route.Gives != zelli))
            {
                var each = materials.Sum(material => Of(material.Item) * material.Amount) / count;
                if (each < Of(gives) - 1e-9)
                    (cost[gives], settled) = (each, false);
            }
        }
        Assert.True(settled, "A loop of trades and crafts makes some item from less than itself.");

        return [.. trades.Where(offer => offer.AssetId == zelli && Of(offer.PriceAssetId) * offer.PriceAmount < offer.Amount)
            .Select(offer => offer.Id)];
    }

    /// <summary>A craft may make any of its results, so each of them costs at most what the craft does.</summary>
    static IEnumerable<Route> RecipesOf(Blueprints blueprints) =>
        KnownGuids(blueprints).Select(blueprints.Find).OfType<BlueprintInfo>()
            .SelectMany(blueprint => blueprint.Items.Select(result => new Route(result, blueprint.ItemCountToReceive,
                [.. blueprint.Cost.Select(material => (material.Item, (double)material.Amount))])));

    /// <summary>One way to come by an item: so many of it for the materials or the price.</summary>
    sealed record Route(string Gives, double Count, (string Item, double Amount)[] Cost);

    static IEnumerable<string> KnownGuids(Blueprints blueprints)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "data", "items");
        return Directory.GetFiles(folder, "*.json").SelectMany(file =>
            System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("items").EnumerateArray()
                .Select(item => item.GetProperty("guid").GetString()!))
            .Where(guid => blueprints.Find(guid) != null);
    }
}
