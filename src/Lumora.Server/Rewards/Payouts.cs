using Lumora.Server.Calls;

namespace Lumora.Server.Rewards;

/// <summary>Pays a reward of so many of an item: the islands' coin goes to the ledger, anything else to the bag.</summary>
static class Payouts
{
    public static void Pay(Call call, string assetId, int amount, string reason)
    {
        if (amount <= 0)
            return;
        if (assetId == General.GameSettingsDocument.ZelliGuid)
            call.Ledger.Credit(call.CallerId, amount * Economy.Ledger.ZelliUnit, reason);
        else
            call.Inventories.Grant(call.CallerId, assetId, amount);
    }
}
