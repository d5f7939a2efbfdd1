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

    /// <summary>The stock travels as the record itself; an unknown stall has an empty shelf.</summary>
    static Reply Stock(Call call)
    {
        var gridObjectId = call.Args.Text("gridObjectId", 64);
        var vendor = call.Server.Vendors.Of(gridObjectId);
        var stock = vendor?.Offers.Select(offer => Trades.Row(call, vendor.GridObjectId, offer, DataPoint.ItemPurchased));
        return Reply.Record(new { vendorStock = stock?.ToList() ?? [] });
    }

    /// <summary>The price is taken and the goods given in one step; a sold-out offer or a short purse changes nothing.</summary>
    static Reply Buy(Call call)
    {
        if (call.Server.Vendors.Offer(call.Args.Text("vendorItemId", 64)) is not var (_, offer))
            return Reply.Refused("That offer is not on any shelf.");
        return Reply.Done(Trades.Swap(call, offer, DataPoint.ItemPurchased));
    }
}
