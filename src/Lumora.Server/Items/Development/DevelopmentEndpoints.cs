using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Items.Development;

/// <summary>
/// Granting items out of thin air, for the developers' test panel. A world serves it only when its settings turn the
/// development tools on; everywhere else it would be a free shop.
/// </summary>
static class DevelopmentEndpoints
{
    /// <summary>More than this at once is a slip of the finger, not a test.</summary>
    const int MostAtOnce = 999;

    public const string Closed = "Adding items is only for development worlds.";

    public static void Map(Routes routes) => routes.Add(Endpoint.InventoryAdd, Add);

    /// <summary>
    /// Puts the items where the catalogue keeps their kind, overflow in lost and found, and answers with the
    /// inventories that changed, the item's own first.
    /// </summary>
    static Reply Add(Call call)
    {
        if (!call.Settings.DevelopmentTools)
            return Reply.Refused(Closed);
        var assetId = call.Args.Text("assetId", 64);
        var amount = call.Args.Int("itemAmount");
        if (amount is <= 0 or > MostAtOnce)
            return Reply.Refused("That amount cannot be added.");
        if (call.Catalog.Find(assetId) is not { } item)
            return Reply.Refused("There is no such item.");

        var touched = call.Inventories.Grant(call.CallerId, assetId, amount);
        var order = touched.OrderBy(type => type == item.Inventory ? 0 : 1);
        return Reply.WithInventories(true, $"Added {item.Title} x{amount}.", call.Inventories.Data(call.CallerId, order));
    }
}
