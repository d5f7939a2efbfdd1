using System.Globalization;
using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Economy.Vendors;

/// <summary>
/// What the vendors and the trade board share: a day's stock per player, the offer as the client reads it, and the
/// swap of price for goods in one step, with Zelli on either side going through the ledger.
/// </summary>
static class Trades
{
    public static bool IsZelli(string assetId) =>
        string.Equals(assetId, General.GameSettingsDocument.ZelliGuid, StringComparison.OrdinalIgnoreCase);

    /// <summary>Shelves restock at midnight UTC: a day's purchases are counted under the day they were made.</summary>
    public static DateOnly Today(Call call) => DateOnly.FromDateTime(call.Now.UtcDateTime);

    static string Purchases(Call call, VendorOffer offer) =>
        offer.Id + "@" + Today(call).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>How many more times the caller may take the offer today.</summary>
    public static int Left(Call call, VendorOffer offer, DataPoint counted) =>
        Math.Max(0, offer.Stack - (int)call.Achievements.Count(call.CallerId, counted, Purchases(call, offer)));

    /// <summary>The offer as the client reads it, with the caller's own count left for today.</summary>
    public static object Row(Call call, string gridObjectId, VendorOffer offer, DataPoint counted) => new
    {
        title = offer.Title,
        priceAssetId = offer.PriceAssetId,
        priceAmount = offer.PriceAmount,
        assetId = offer.AssetId,
        amount = offer.Amount,
        stackAmount = Left(call, offer, counted),
        gridObjectId,
        merchandiseAssetId = "",
        merchandiseType = offer.MerchandiseType,
        targetDay = Today(call).ToString("dd.MM.yyyy", CultureInfo.InvariantCulture),
        hideIfItemsInInventoryIds = offer.HideIfOwned,
        preventBuyingIfItemNotInInventory = offer.Requires,
        id = offer.Id,
    };

    /// <summary>
    /// Takes the price and gives the goods, or refuses and changes nothing: sold out, a needed item missing, a short
    /// purse or bag. The purchase is counted under <paramref name="counted"/>, which the quests also read.
    /// </summary>
    public static string Swap(Call call, VendorOffer offer, DataPoint counted)
    {
        if (Left(call, offer, counted) <= 0)
            throw new Refusal("That is sold out for today.");
        if (offer.Requires.Length > 0 && !Owns(call, offer.Requires))
            throw new Refusal($"You need to own {TitleOf(call, offer.Requires)} to buy this.");
        if (offer.HideIfOwned.Any(owned => Owns(call, owned)))
            throw new Refusal("You already own one of those.");

        var goods = TitleOf(call, offer.AssetId);
        var price = TitleOf(call, offer.PriceAssetId);
        var reason = IsZelli(offer.AssetId) ? $"Sold {price} x{offer.PriceAmount}" : $"Bought {goods} x{offer.Amount}";
        if (IsZelli(offer.PriceAssetId))
            call.Ledger.Debit(call.CallerId, offer.PriceAmount * Ledger.ZelliUnit, reason);
        else
            call.Inventories.Take(call.CallerId, offer.PriceAssetId, offer.PriceAmount);
        if (IsZelli(offer.AssetId))
            call.Ledger.Credit(call.CallerId, offer.Amount * Ledger.ZelliUnit, reason);
        else
            call.Inventories.Grant(call.CallerId, offer.AssetId, offer.Amount);

        call.Achievements.Record(call.CallerId, counted, Purchases(call, offer));
        if (call.Catalog.Find(offer.AssetId)?.ItemType == "Ship")
            call.Achievements.Record(call.CallerId, DataPoint.SailBoatOwned, offer.AssetId);
        return IsZelli(offer.AssetId)
            ? $"You traded {price} x{offer.PriceAmount} for {offer.Amount} Zelli."
            : $"You bought {goods} x{offer.Amount}.";
    }

    /// <summary>As the shelf judges it: a boat at sea and a thing in lost and found are owned too.</summary>
    static readonly Protocol.InventoryType[] Owned =
    [
        Protocol.InventoryType.@default, Protocol.InventoryType.tools, Protocol.InventoryType.food,
        Protocol.InventoryType.ships, Protocol.InventoryType.temporary,
    ];

    static bool Owns(Call call, string assetId) =>
        Owned.Any(type => call.Inventories.Stacks(call.CallerId, type).Any(stack => stack.AssetId == assetId));

    static string TitleOf(Call call, string assetId) =>
        call.Catalog.Find(assetId)?.Title ?? throw new Refusal("There is no such item.");
}
