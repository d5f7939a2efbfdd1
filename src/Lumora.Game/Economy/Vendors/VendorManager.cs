using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Economy;

/// <summary>Reads a vendor's stock from the backend and buys from it.</summary>
public sealed class VendorManager : Manager<VendorManager>
{
    public override void Initialize() { }

    /// <summary>The stock of the vendor that the GUID of its grid object names.</summary>
    public static async Task<VendorStock> FetchMerchandise(string gridObjectId)
    {
        var reply = await Core.Call(Endpoint.VendorGetItems, Core.APIMethod.GET, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["gridObjectId"] = gridObjectId,
        });
        var response = reply?.DeserializeData<GenericResponse>();
        return response is { completedSuccessfully: true, data.Length: > 0 }
            ? response.DeserializeData<VendorStock>()
            : new VendorStock();
    }

    /// <summary>Buys one offer. Whatever the answer, the quests hear that a purchase was tried.</summary>
    public static async Task<GenericResponse> VendorTransaction(string vendorItemId)
    {
        var reply = await Core.Call(Endpoint.VendorTransaction, Core.APIMethod.GET, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["vendorItemId"] = vendorItemId,
        });
        if (reply == null)
            return new GenericResponse { message = "The trader could not be reached." };
        var response = reply.DeserializeData<GenericResponse>();
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.ItemPurchased);
        return response;
    }
}
