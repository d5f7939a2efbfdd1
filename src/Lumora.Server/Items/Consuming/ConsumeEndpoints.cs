using Lumora.Protocol;
using Lumora.Server.Building;
using Lumora.Server.Calls;
using Lumora.Server.Items.Inventory;

namespace Lumora.Server.Items.Consuming;

/// <summary>Using items up: eating, drinking a booster, claiming clothing, spending materials, and tool wear.</summary>
static class ConsumeEndpoints
{
    /// <summary>More than a stack of anything at once is no honest request.</summary>
    const int MostAtOnce = 999;

    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.InventoryConsume, Consume);
        routes.Add(Endpoint.ReduceItemDurability, ReduceDurability);
    }

    /// <summary>
    /// All or nothing: either the whole amount is taken and its effect given, or the request is refused and nothing
    /// changes. A booster answers with the running boosters. Materials for a foundation name it, and the foundation
    /// keeps them, so that it is finished only once every one is paid. A success carries the inventories that changed,
    /// the one the items were taken from first.
    /// </summary>
    static Reply Consume(Call call)
    {
        if (call.Args.Optional("gridObjectId") is { Length: > 0 })
            return FoundationEndpoints.Supply(call);
        if (call.Args.Optional("participateInEvent") == "True")
            return LiveEvents.DonationEndpoints.Contribute(call);
        var assetId = call.Args.Text("assetId", 64);
        var amount = call.Args.Int("itemAmount");
        if (amount is <= 0 or > MostAtOnce)
            return Reply.Refused("That amount cannot be used.");
        if (call.Catalog.Find(assetId) is not { } item)
            return Reply.Refused("There is no such item.");
        if (Activities.WreckRepair.IsRepairKit(assetId))
            return Activities.WreckRepair.Repair(call, amount);
        if (item.ItemType is "Tool" or "Ship" or "Blueprint")
            return Reply.Refused("That item cannot be used up.");

        var takenFrom = call.Inventories.Holding(call.CallerId, assetId);
        switch (item.ItemType)
        {
            case "Consumable":
                if (amount != 1)
                    return Reply.Refused("Boosters are taken one at a time.");
                var running = new Boosters(call).Start(call.CallerId, item);
                call.Inventories.Take(call.CallerId, assetId, 1);
                call.Achievements.Record(call.CallerId, DataPoint.ItemConsumed, assetId, 1);
                return Changed(call, item.Title + " is working.", takenFrom, Json.Write(running));
            case "Wardrobe":
                // A piece is worn or not: a second copy would only show twice among the clothes.
                if (amount != 1)
                    return Reply.Refused("Clothing is added one piece at a time.");
                if (call.Inventories.Stacks(call.CallerId, InventoryType.wardrobe).Any(stack => stack.AssetId == assetId))
                    return Reply.Refused(item.Title + " is already in your wardrobe.");
                call.Inventories.Take(call.CallerId, assetId, 1);
                call.Inventories.Grant(call.CallerId, assetId, 1, InventoryType.wardrobe);
                return Changed(call, item.Title + " was added to your wardrobe.", [.. takenFrom, InventoryType.wardrobe]);
            case "Food":
                call.Inventories.Take(call.CallerId, assetId, amount);
                call.Achievements.Record(call.CallerId, DataPoint.ItemConsumed, assetId, amount);
                return Changed(call, $"You ate {item.Title} x{amount}.", takenFrom);
            default:
                call.Inventories.Take(call.CallerId, assetId, amount);
                return Changed(call, $"Used {item.Title} x{amount}.", takenFrom);
        }
    }

    static Reply Changed(Call call, string message, IEnumerable<InventoryType> types, string data = "") =>
        Reply.WithInventories(true, message, call.Inventories.Data(call.CallerId, types.Distinct()), data);

    static Reply ReduceDurability(Call call)
    {
        var stack = call.Inventories.Owned(call.Args.Text("inventoryItemId", 64));
        var amount = call.Args.Int("amount");
        if (amount is <= 0 or > MostAtOnce)
            return Reply.Refused("Wear is at least 1.");
        if (call.Catalog.Find(stack.AssetId) is not { MaxDurability: > 0 })
            return Reply.Refused("That item does not wear down.");

        call.Inventories.Wear(stack, amount);
        return Reply.WithInventories(true, "Durability reduced",
            [call.Inventories.Data(call.CallerId, Inventories.Parse(stack.Inventory))]);
    }
}
