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
        if (await Reply(Endpoint.PurchaseZelliIAP, new() { ["iapId"] = iapId }, throttling: 1, signed: true)
            is not { } response)
            return new GenericResponse { message = NoReply };
        if (InventoryManager.Instance.IfAlive() is { } inventories)
            await inventories.RefreshPlayerInventories(false);
        if (PlayerManager.Instance.IfAlive() is { } players)
            await players.RefreshPlayer();
        return response;
    }

    /// <summary>The reply, or nothing when none came or it could not be read; the call path has logged why.</summary>
    static async Task<GenericResponse?> Reply(Endpoint endpoint, Dictionary<string, object?> args, float throttling = 0,
        bool signed = false)
    {
        try
        {
            var reply = await Core.Call(endpoint, Core.APIMethod.GET, args, throttling, signed);
            return reply?.DeserializeData<GenericResponse>();
        }
        catch (BackendException)
        {
            return null;
        }
    }

    static async Task<VendorStock> Stock(Endpoint endpoint, string gridObjectId)
    {
        try
        {
            var reply = await Core.Call(endpoint, Core.APIMethod.GET, new()
            {
                ["playerId"] = PlayerManager.CurrentId,
                ["gridObjectId"] = gridObjectId,
            });
            // The stock is the reply's record itself; a refusal carries none.
            return reply?.Data is { Length: > 0 } ? reply.DeserializeData<VendorStock>() : new VendorStock();
        }
        catch (BackendException)
        {
            return new VendorStock();
        }
    }

    static async Task<GenericResponse> Transaction(Endpoint endpoint, string vendorItemId, DataPoint tried)
    {
        if (await Reply(endpoint, new() { ["playerId"] = PlayerManager.CurrentId, ["vendorItemId"] = vendorItemId })
            is not { } response)
            return new GenericResponse { message = NoReply };
        EventManager.TriggerEvent(Events.DatapointUpdated, tried);
        return response;
    }
}
