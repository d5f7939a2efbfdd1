using Lumora.Server.Crafting;
using Lumora.Server.Economy.Vendors;
using Lumora.Server.Items;

namespace Lumora.Server.Economy.Auctions;

/// <summary>
/// data/market.json: what the residents sell at the auction house, how long they let a listing stand before they
/// buy it, and what they think a fair price. A fair price always stays below what the goods cost in Zelli at the
/// vendors or from the residents themselves, directly, by barter or by crafting from bought materials, so no round
/// of buying and selling to the residents pays.
/// </summary>
sealed class MarketContent
{
    public const string FileName = "market.json";

    /// <summary>The share of the cheapest price in Zelli that residents pay at most.</summary>
    const decimal BelowCost = 0.75m;

    public static MarketContent Empty { get; } = new();

    /// <summary>The rounds of relaxing prices; a chain of trades longer than this is not a real one.</summary>
    const int Rounds = 32;

    /// <summary>Minutes that a listing stands before the residents consider it.</summary>
    public int BuyAfterMinutes { get; init; } = 20;

    /// <summary>How many listings each resident keeps up.</summary>
    public int ListingsPerResident { get; init; } = 3;

    /// <summary>How much more than fair the residents ask.</summary>
    public decimal AskMarkup { get; init; } = 1.5m;

    /// <summary>A fair unit price by rarity, in Zelli, before the vendors' prices bound it.</summary>
    public Dictionary<string, decimal> FairPrices { get; init; } = [];

    public List<Stall> Stalls { get; init; } = [];

    /// <summary>The cheapest that an item costs in Zelli through the vendors and the blueprints.</summary>
    Dictionary<string, decimal> Cost { get; set; } = [];

    /// <summary>A resident and the goods they put up.</summary>
    public sealed record Stall(string Resident, List<string> Goods);

    /// <summary>The most that residents pay for one of the item, in ten-thousandths of a Zelli; 0 when nothing.</summary>
    public long FairPrice(ItemInfo item)
    {
        var fair = FairPrices.GetValueOrDefault(item.Rarity);
        if (Cost.TryGetValue(item.Guid, out var cost))
            fair = Math.Min(fair, cost * BelowCost);
        return (long)Math.Floor(fair * AuctionRules.PriceUnit);
    }

    /// <summary>What the residents ask for one, rounded up to a hundredth of a Zelli.</summary>
    public long AskPrice(ItemInfo item) =>
        (long)Math.Ceiling(FairPrice(item) * AskMarkup / 100) * 100;

    public static MarketContent Load(string folder, Catalog catalog, VendorContent vendors, Blueprints blueprints)
    {
        if (ContentFiles.Read<MarketContent>(folder, FileName) is not { } market)
            return Empty;
        market.Relax(catalog, vendors, blueprints);
        return market;
    }

    /// <summary>
    /// Relaxes every way of getting an item until none is cheaper: a vendor's price in Zelli, a barter priced by
    /// what its price item costs, a craft priced by its materials, and the residents' own asking price, which
    /// follows the fair price. Learning a blueprint is counted as free, which only makes the bound stricter.
    /// </summary>
    void Relax(Catalog catalog, VendorContent vendors, Blueprints blueprints)
    {
        var cost = Cost = new Dictionary<string, decimal>(StringComparer.Ordinal)
        {
            [General.GameSettingsDocument.ZelliGuid] = 1,
        };
        var sold = Stalls.SelectMany(stall => stall.Goods).Select(catalog.Find).OfType<ItemInfo>().ToList();
        var offers = vendors.Vendors.SelectMany(vendor => vendor.Offers).Where(offer => offer.Amount > 0).ToList();
        var crafts = blueprints.All.Where(blueprint => blueprint.ItemCountToReceive > 0).ToList();
        for (var round = 0; round < Rounds; round++)
        {
            var changed = false;
            foreach (var offer in offers)
            {
                if (offer.AssetId != General.GameSettingsDocument.ZelliGuid
                    && cost.TryGetValue(offer.PriceAssetId, out var each))
                    changed |= Lower(cost, offer.AssetId, each * offer.PriceAmount / offer.Amount);
            }
            foreach (var craft in crafts)
            {
                if (craft.Cost.All(material => cost.ContainsKey(material.Item)))
                {
                    var total = craft.Cost.Sum(material => cost[material.Item] * material.Amount);
                    foreach (var result in craft.Items)
                        changed |= Lower(cost, result, total / craft.ItemCountToReceive);
                }
            }
            foreach (var item in sold)
                changed |= Lower(cost, item.Guid, AskPrice(item) / (decimal)AuctionRules.PriceUnit);
            if (!changed)
                break;
        }
        cost.Remove(General.GameSettingsDocument.ZelliGuid);
    }

    static bool Lower(Dictionary<string, decimal> cost, string assetId, decimal price)
    {
        if (cost.TryGetValue(assetId, out var known) && known <= price)
            return false;
        cost[assetId] = price;
        return true;
    }
}
