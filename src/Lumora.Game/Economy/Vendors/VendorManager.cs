using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Economy;

/// <summary>
/// The road to the vendors, the trade board and the store's Zelli products: a stall's stock, buying one offer, and
/// buying a product. A call that brings no reply gives an empty stock, or a refusal that says so, never nothing.
/// </summary>
public sealed class VendorManager : Manager<VendorManager>
{
    public const string NoReply = "The trader could not be reached. Please try again later!";

    public override void Initialize() { }

    /// <summary>The stock of the vendor that the GUID of its grid object names.</summary>
    public static Task<VendorStock> FetchMerchandise(string gridObjectId) => Stock(Endpoint.VendorGetItems, gridObjectId);

    /// <summary>The day's deals of the trade board that the GUID of its grid object names.</summary>
    public static Task<VendorStock> FetchZelliBoardMerchandise(string gridObjectId) =>
        Stock(Endpoint.ZelliBoardGetItems, gridObjectId);

    /// <summary>Buys one offer. Whatever the answer, the quests hear that a purchase was tried.</summary>
    public static Task<GenericResponse> VendorTransaction(string vendorItemId) =>
        Transaction(Endpoint.VendorTransaction, vendorItemId, DataPoint.ItemPurchased);

    /// <summary>Takes one deal of the board. Whatever the answer, the quests hear that a deal was tried.</summary>
    public static Task<GenericResponse> ZelliBoardTransaction(string vendorItemId) =>
        Transaction(Endpoint.ZelliBoardTransaction, vendorItemId, DataPoint.ZelliBoardItemPurchased);

    /// <summary>
    /// Buys a store product for Zelli. The id goes in the signed document, as the player comes from the session;
    /// a second press within a second is dropped before it is sent. The bags and the balance are read again after
    /// every answer.
    /// </summary>
    public static async Task<GenericResponse> PurchaseZelliIAP(string iapId)
    {
        Log.Info("PurchaseZelliIAP: " + iapId);
        var reply = await Core.Call(Endpoint.PurchaseZelliIAP, Core.APIMethod.GET, new() { ["iapId"] = iapId },
            callThrottlingTime: 1, useBinary: true);
        if (reply?.DeserializeData<GenericResponse>() is not { } response)
            return new GenericResponse { message = NoReply };
        if (InventoryManager.Instance.IfAlive() is { } inventories)
            await inventories.RefreshPlayerInventories(false);
        if (PlayerManager.Instance.IfAlive() is { } players)
            await players.RefreshPlayer();
        return response;
    }

    static async Task<VendorStock> Stock(Endpoint endpoint, string gridObjectId)
    {
        var reply = await Core.Call(endpoint, Core.APIMethod.GET, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["gridObjectId"] = gridObjectId,
        });
        // The stock is the reply's record itself; a refusal carries none.
        return reply?.Data is { Length: > 0 } ? reply.DeserializeData<VendorStock>() : new VendorStock();
    }

    static async Task<GenericResponse> Transaction(Endpoint endpoint, string vendorItemId, DataPoint tried)
    {
        var reply = await Core.Call(endpoint, Core.APIMethod.GET, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["vendorItemId"] = vendorItemId,
        });
        if (reply?.DeserializeData<GenericResponse>() is not { } response)
            return new GenericResponse { message = NoReply };
        EventManager.TriggerEvent(Events.DatapointUpdated, tried);
        return response;
    }
}
