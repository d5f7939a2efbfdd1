using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Economy.Vendors;

/// <summary>The townsfolk's shops: what a vendor has on its shelves today, and buying from it.</summary>
static class VendorEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.VendorGetItems, Stock);
        routes.Add(Endpoint.VendorTransaction, Buy);
    }

    /// <summary>A price in Zelli is paid from the ledger, which counts in 10^-18 of a Zelli.</summary>
    static readonly System.Numerics.BigInteger ZelliUnit = System.Numerics.BigInteger.Pow(10, 18);

    /// <summary>Shelves restock at midnight: a day's purchases are counted under the day they were made.</summary>
    static string Today(Call call) => call.Now.UtcDateTime.ToString("yyyy-MM-dd");

    static string Purchases(Call call, VendorOffer offer) => offer.Id + "@" + Today(call);

    static int Left(Call call, VendorOffer offer) =>
        offer.Stack - (int)call.Achievements.Count(call.CallerId, DataPoint.ItemPurchased, Purchases(call, offer));

    static Reply Stock(Call call)
    {
        var gridObjectId = call.Args.Text("gridObjectId", 64);
        if (call.Server.Vendors.Of(gridObjectId) is not { } vendor)
            return Reply.Refused("No one sells anything here.");

        var stock = vendor.Offers.Select(offer => new
        {
            title = offer.Title,
            priceAssetId = offer.PriceAssetId,
            priceAmount = offer.PriceAmount,
            assetId = offer.AssetId,
            amount = offer.Amount,
            stackAmount = Math.Max(0, Left(call, offer)),
            gridObjectId = vendor.GridObjectId,
            merchandiseAssetId = "",
            merchandiseType = offer.MerchandiseType,
            targetDay = Today(call),
            hideIfItemsInInventoryIds = Array.Empty<string>(),
            preventBuyingIfItemNotInInventory = "",
            id = offer.Id,
        });
        return Reply.Done("", new { vendorStock = stock });
    }

    /// <summary>The price is taken and the goods given in one step; a sold-out offer or a short purse changes nothing.</summary>
    static Reply Buy(Call call)
    {
        if (call.Server.Vendors.Offer(call.Args.Text("vendorItemId", 64)) is not var (_, offer))
            return Reply.Refused("That offer is not on any shelf.");
        if (Left(call, offer) <= 0)
            return Reply.Refused("That is sold out for today.");

        var sold = call.Catalog.Find(offer.AssetId) ?? throw new Refusal("There is no such item.");
        if (offer.PriceAssetId == General.GameSettingsDocument.ZelliGuid)
            call.Ledger.Debit(call.CallerId, offer.PriceAmount * ZelliUnit, $"Bought {sold.Title} x{offer.Amount}");
        else
            call.Inventories.Take(call.CallerId, offer.PriceAssetId, offer.PriceAmount);
        call.Inventories.Grant(call.CallerId, offer.AssetId, offer.Amount);
        call.Achievements.Record(call.CallerId, DataPoint.ItemPurchased, Purchases(call, offer));
        return Reply.Done($"You bought {sold.Title} x{offer.Amount}.");
    }
}
