using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>
/// The store of this build, where there is no phone's store to pay at: every product is on sale at no price of its
/// own, and a purchase asks the player to confirm, takes no money and completes.
/// </summary>
public sealed class StandInStore : IStoreFacility, IStoreController, IExtensionProvider
{
    public const string Notice = "This store is a stand-in: no money is taken and nothing is charged.";

    readonly Dictionary<string, StoreProduct> _products = [];
    IStoreListener? _listener;
    int _purchases;

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        _listener = listener;
        foreach (var id in productIds)
            _products[id] = new StoreProduct(id, true, "");
        // A build with nothing on sale still has a store; it simply finds no product.
        listener.OnInitialized(this, this);
    }

    public StoreProduct? Product(string productId) => _products.GetValueOrDefault(productId);

    public void InitiatePurchase(StoreProduct product)
    {
        var listener = _listener!;
        GenericDialogMenu.Show(Notice + " Complete the purchase?", () =>
        {
            var done = product with { TransactionId = $"stand-in-{++_purchases}" };
            listener.ProcessPurchase(done);
        }, () => listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled), "Confirm", "Cancel", "Stand-in Store");
    }
}
