using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Economy.Vendors;

/// <summary>The trade board: the day's deals of goods for Zelli, and taking one.</summary>
static class BoardEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.ZelliBoardGetItems, Deals);
        routes.Add(Endpoint.ZelliBoardTransaction, Trade);
    }

    static Reply Deals(Call call)
    {
        var board = call.Server.Vendors.BoardOf(call.Args.Text("gridObjectId", 64));
        var deals = board?.DealsOf(Trades.Today(call))
            .Select(deal => Trades.Row(call, board.GridObjectId, deal, DataPoint.ZelliBoardItemPurchased));
        return Reply.Record(new { vendorStock = deals?.ToList() ?? [] });
    }

    /// <summary>Only a deal that is up today can be taken: yesterday's prices are gone with yesterday.</summary>
    static Reply Trade(Call call)
    {
        if (call.Server.Vendors.Deal(call.Args.Text("vendorItemId", 64)) is not var (board, deal))
            return Reply.Refused("That deal is not on the board.");
        if (!board.DealsOf(Trades.Today(call)).Contains(deal))
            return Reply.Refused("That deal is not on the board today.");
        return Reply.Done(Trades.Swap(call, deal, DataPoint.ZelliBoardItemPurchased));
    }
}
