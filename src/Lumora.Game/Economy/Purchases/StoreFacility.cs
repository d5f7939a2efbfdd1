namespace Lumora.Game.Economy;

/// <summary>A platform's store of products bought for money, as the game uses it.</summary>
public interface IStoreFacility
{
    /// <summary>Sets the consumable products up; the listener hears when the store is ready or why it is not.</summary>
    void Initialize(IReadOnlyList<string> productIds, IStoreListener listener);
}

/// <summary>What the store reports to the game.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);
    void OnInitializeFailed(InitializationFailureReason reason);
    void OnInitializeFailed(InitializationFailureReason reason, string message);
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription failure);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

/// <summary>The store once it is ready: its products, and starting a purchase.</summary>
public interface IStoreController
{
    StoreProduct? Product(string productId);
    void InitiatePurchase(StoreProduct product);
}

/// <summary>The platform's extras beside the store; the game uses none.</summary>
public interface IExtensionProvider;

/// <summary>One product of the store.</summary>
public sealed record StoreProduct(string Id, bool AvailableToPurchase, string LocalizedPriceString)
{
    /// <summary>Set once a purchase of it went through.</summary>
    public string? TransactionId { get; init; }
}

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

public enum PurchaseFailureReason { PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, UserCancelled, Unknown }

public sealed record PurchaseFailureDescription(string ProductId, PurchaseFailureReason Reason, string Message);

/// <summary>Whether the platform may close a purchase or must keep it open.</summary>
public enum PurchaseProcessingResult { Complete, Pending }
