using Lumora.Server.Calls;
using Endpoint = Lumora.Protocol.Endpoint;

namespace Lumora.Server.Economy.Vendors;

/// <summary>
/// The store: products paid in Zelli from the caller's balance. Nothing here takes real money; a purchase for money
/// is refused, since this server has no shop to confirm one.
/// </summary>
static class StoreEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.PurchaseZelliIAP, Buy);
        routes.Add(Endpoint.PurchaseFiatIAP, _ => Reply.Refused("This store takes no money; nothing was bought."));
    }

    static Reply Buy(Call call)
    {
        if (call.Server.Vendors.Product(SignedDocument.Read(call).Text("iapId", 64)) is not { } product)
            return Reply.Refused("The store has no such product.");
        var item = call.Catalog.Find(product.AssetId) ?? throw new Refusal("There is no such item.");

        call.Ledger.Debit(call.CallerId, product.ZelliPrice * Ledger.ZelliUnit, $"Store: {product.Title}");
        call.Inventories.Grant(call.CallerId, item.Guid, product.Quantity);
        return Reply.Done($"{item.Title} x{product.Quantity} is in your inventory.");
    }
}
