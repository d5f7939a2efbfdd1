using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Items.Inventory;

/// <summary>Reading, moving and destroying the caller's stacks.</summary>
static class InventoryEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.InventoryFetch, Fetch);
        routes.Add(Endpoint.InventoryDestroy, Destroy);
        routes.Add(Endpoint.InventoryTransaction, Transfer);
        routes.Add(Endpoint.TransferAll, TransferAll);
    }

    /// <summary>
    /// The inventories asked for, in the order asked, the empty ones too. A storage comes first, and only the chest
    /// that is named.
    /// </summary>
    static Reply Fetch(Call call)
    {
        var types = call.Args.Text("inventoryTypes")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(Inventories.Parse)
            .Distinct()
            .ToList();
        if (!types.Remove(InventoryType.storage))
            return WithInventories(call, "", [.. types]);

        var chest = StorageChest.Owned(call, call.Args.Optional("gridObjectId"));
        return WithInventories(call, "", chest, [.. types]);
    }

    /// <summary>Destroys one whole stack of the caller's, in a chest too, and says what it was.</summary>
    static Reply Destroy(Call call)
    {
        var stack = call.Inventories.Owned(call.Args.Text("itemStackId", 64));
        call.Inventories.Delete(stack);
        var chest = stack.StorageId is "" ? null : new StorageChest(stack.StorageId, stack.OwnerId, Level(call, stack));
        var reply = chest is null
            ? Listed(call, Inventories.Parse(stack.Inventory))
            : [call.Inventories.StorageData(chest)];
        return Reply.WithInventories(true, "Item destroyed", reply,
            Json.Write(new { assetId = stack.AssetId, amount = stack.Amount }));
    }

    /// <summary>
    /// Moves one whole stack into a chest or into the bag, and answers with both inventories that changed. A stack
    /// leaves a chest only for the bag, and only from the chest it is in.
    /// </summary>
    static Reply Transfer(Call call)
    {
        var stack = call.Inventories.Owned(call.Args.Text("itemId", 64));
        var target = call.Args.Text("targetInventoryType", 32);
        if (call.Args.Text("currentInventoryType", 32) != stack.Inventory)
            return Reply.Refused("That item is not in that inventory.");
        if (target is "blueprint" or "blueprints")
            return Reply.Refused("Blueprints are learned at a crafting station.");

        var named = call.Args.Optional("gridObjectId");
        var chest = target == nameof(InventoryType.storage) || stack.StorageId != ""
            ? StorageChest.Owned(call, target == nameof(InventoryType.storage) ? named : stack.StorageId)
            : null;
        if (stack.StorageId != "" && named is not (null or "" or Inventories.NoGridObject) && named != stack.StorageId)
            return Reply.Refused("That item is not in that storage.");

        var (from, to) = call.Inventories.Move(stack, target, chest);
        return WithInventories(call, "Item moved", chest, [to, from]);
    }

    /// <summary>
    /// Moves every stack of one inventory into the bag, in order, as far as there is room: what does not fit stays
    /// where it was. Only a move that takes nothing at all is refused.
    /// </summary>
    static Reply TransferAll(Call call)
    {
        var from = Inventories.Parse(call.Args.Text("currentInventoryType", 32));
        if (call.Args.Text("targetInventoryType", 32) != "bag")
            return Reply.Refused("Everything at once goes only into the bag.");

        var chest = from == InventoryType.storage ? StorageChest.Owned(call, call.Args.Optional("gridObjectId")) : null;
        if (Inventories.IsPlayerInventory(from))
            return Reply.Refused("That is in your bag already.");
        if (!Inventories.GivesToBag(from))
            return Reply.Refused(Inventories.NotFromThere);

        var stacks = chest is null ? call.Inventories.Stacks(call.CallerId, from) : call.Inventories.StorageStacks(chest.Id);
        var changed = new List<InventoryType>();
        foreach (var stack in stacks)
        {
            var to = call.Catalog.Find(stack.AssetId)?.Inventory ?? InventoryType.@default;
            if (!call.Inventories.Fits(stack, to))
                continue;
            call.Inventories.Move(stack, "bag");
            if (!changed.Contains(to))
                changed.Add(to);
        }
        if (stacks.Count > 0 && changed.Count == 0)
            return Reply.Refused("Your bag is full.");
        changed.Add(from);
        return WithInventories(call, "Items moved", chest, [.. changed]);
    }


    /// <summary>A success that answers with these inventories of the caller's, as they are now.</summary>
    static Reply WithInventories(Call call, string message, params InventoryType[] types) =>
        Reply.WithInventories(true, message, Listed(call, types));

    /// <summary>The same, with the chest's record first when there is one, in place of a bare "storage".</summary>
    static Reply WithInventories(Call call, string message, StorageChest? chest, params InventoryType[] types)
    {
        var rest = Listed(call, [.. types.Where(type => type != InventoryType.storage).Distinct()]);
        return Reply.WithInventories(true, message, chest is null ? rest : [call.Inventories.StorageData(chest), .. rest]);
    }

    static List<object> Listed(Call call, params InventoryType[] types) => call.Inventories.Data(call.CallerId, types);

    static int Level(Call call, StackRow stack) => call.Sql.One<int?>(
        "SELECT level FROM grid_objects WHERE id = @StorageId", stack) ?? 0;
}
