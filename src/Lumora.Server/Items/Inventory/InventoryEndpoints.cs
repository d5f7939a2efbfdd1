using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Items.Inventory;

/// <summary>Reading, moving and destroying the caller's stacks.</summary>
static class InventoryEndpoints
{
    /// <summary>The client's way of saying "no storage": an argument of two quote characters.</summary>
    const string NoGridObject = "\"\"";

    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.InventoryFetch, Fetch);
        routes.Add(Endpoint.InventoryDestroy, Destroy);
        routes.Add(Endpoint.InventoryTransaction, Transfer);
        routes.Add(Endpoint.TransferAll, TransferAll);
    }

    /// <summary>The inventories asked for, in the order asked, the empty ones too.</summary>
    static Reply Fetch(Call call)
    {
        var types = call.Args.Text("inventoryTypes")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(Inventories.Parse)
            .Distinct()
            .ToList();
        if (types.Contains(InventoryType.storage))
            return NoStorage(call);

        return WithInventories(call, "", [.. types]);
    }

    static Reply Destroy(Call call)
    {
        var stack = call.Inventories.Owned(call.Args.Text("itemStackId", 64));
        call.Inventories.Delete(stack);
        return WithInventories(call, "Item destroyed", Inventories.Parse(stack.Inventory));
    }

    /// <summary>Moves one stack, and answers with both inventories that changed.</summary>
    static Reply Transfer(Call call)
    {
        var stack = call.Inventories.Owned(call.Args.Text("itemId", 64));
        if (call.Args.Text("currentInventoryType", 32) != stack.Inventory)
            return Reply.Refused("That item is not in that inventory.");
        if (Special(call, call.Args.Text("targetInventoryType", 32)) is { } refusal)
            return refusal;

        var (from, to) = call.Inventories.Move(stack, call.Args.Text("targetInventoryType", 32));
        return WithInventories(call, "Item moved", to, from);
    }

    static Reply TransferAll(Call call)
    {
        var from = Inventories.Parse(call.Args.Text("currentInventoryType", 32));
        var target = call.Args.Text("targetInventoryType", 32);
        if (from == InventoryType.storage)
            return NoStorage(call);
        if (Special(call, target) is { } refusal)
            return refusal;

        var changed = new List<InventoryType>();
        foreach (var stack in call.Inventories.Stacks(call.CallerId, from))
        {
            var (_, to) = call.Inventories.Move(stack, target);
            if (!changed.Contains(to))
                changed.Add(to);
        }
        changed.Add(from);
        return WithInventories(call, "Items moved", [.. changed]);
    }

    /// <summary>Storage objects and blueprints come with building and crafting; until then no such target exists.</summary>
    static Reply? Special(Call call, string target) => target switch
    {
        "storage" => NoStorage(call),
        "blueprint" or "blueprints" => Reply.Refused("Blueprints are learned at a crafting station."),
        _ => null,
    };

    static Reply NoStorage(Call call) => call.Args.Optional("gridObjectId") is null or "" or NoGridObject
        ? Reply.Refused("Name the storage to open.")
        : Reply.Refused("That storage was not found.");

    /// <summary>A success that answers with these inventories of the caller's, as they are now.</summary>
    static Reply WithInventories(Call call, string message, params InventoryType[] types) =>
        Reply.WithInventories(true, message, types.Select(type => call.Inventories.Data(call.CallerId, type)).ToList());
}
