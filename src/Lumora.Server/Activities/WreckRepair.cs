using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.General;

namespace Lumora.Server.Activities;

/// <summary>Patching the wreck on the port's beach: a repair kit spent, and the basic boat in the player's ships.</summary>
static class WreckRepair
{
    public static bool IsRepairKit(string assetId) => assetId == GameSettingsDocument.BoatRepairKitGuid;

    /// <summary>One kit, one boat: a player who has the boat already keeps the kit.</summary>
    public static Reply Repair(Call call, int amount)
    {
        if (amount != 1)
            return Reply.Refused("A wreck is patched with one repair kit.");
        var boat = GameSettingsDocument.BasicBoatGuid;
        if (call.Catalog.Find(boat) is not { } ship)
            return Reply.Refused("There is no boat to repair.");
        if (call.Inventories.Stacks(call.CallerId, InventoryType.ships).Any(stack => stack.AssetId == boat))
            return Reply.Refused("You already have a " + ship.Title + ".");

        call.Inventories.Take(call.CallerId, GameSettingsDocument.BoatRepairKitGuid, 1);
        call.Inventories.Grant(call.CallerId, boat, 1, InventoryType.ships);
        return Reply.Done("You repaired the " + ship.Title + ".");
    }
}
