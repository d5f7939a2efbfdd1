using Lumora.Game.GameCore;

namespace Lumora.Game.Economy;

/// <summary>
/// Sells the store's products for money through the platform's store, and reports each outcome. This build's
/// platform store is <see cref="StandInStore"/>: it asks the player to confirm and takes no money, and a completed
/// purchase grants nothing and tells no backend.
/// </summary>
public sealed class IAPManager : Manager<IAPManager>, IStoreListener
{
    /// <summary>The folder of the product assets, each under an asset name equal to its store id.</summary>
    public const string Folder = "IAP";

    IStoreController? storeController;
    IExtensionProvider? storeExtensionProvider;
    bool isInitialized;

    /// <summary>Authored: the product assets of the folder, by their asset names.</summary>
    public IReadOnlyList<FiatIAPScriptableObject> products { get; init; } = [];

    /// <summary>The platform's store; the stand-in unless another is given.</summary>
    public IStoreFacility facility { get; init; } = new StandInStore();

    public bool IsInitialized => isInitialized;

    /// <summary>The platform's extras, handed over with the store.</summary>
    public IExtensionProvider? StoreExtensionProvider => storeExtensionProvider;

    public event Action<IAPResult>? PurchaseCompleted;
    public event Action<IAPResult>? PurchaseFailed;
    public event Action? Initialized;

    public override void Initialize() => InitializePurchasing();

    void InitializePurchasing()
    {
        if (isInitialized)
            return;
        try
        {
            facility.Initialize([.. products.Select(product => product.StoreId)], this);
            Log.Info("IAP System initialization started");
        }
        catch (Exception error)
        {
            Log.Error("Failed to initialize IAP system: " + error.Message);
            isInitialized = false;
        }
    }

    /// <summary>An asset of the folder by its name, as the platform's product id names it.</summary>
    public FiatIAPScriptableObject? Load(string name) => products.FirstOrDefault(product => product.Name == name);

    public void PurchaseProduct(string productId)
    {
        if (!isInitialized || storeController == null)
        {
            Log.Error("IAP System not initialized");
            PurchaseFailed?.Invoke(new IAPResult(productId, false, "IAP System not initialized"));
            return;
        }
        if (storeController.Product(productId) is { AvailableToPurchase: true } product)
            storeController.InitiatePurchase(product);
        else
            PurchaseFailed?.Invoke(new IAPResult(productId, false, "Product not available"));
    }

    public string GetLocalizedPrice(string productId) =>
        isInitialized ? storeController?.Product(productId)?.LocalizedPriceString ?? "" : "";

    /// <summary>Has no caller: the store stands in for money and tells the backend nothing.</summary>
    public async Task<Backend.GenericResponse> PurchaseFiatIAP(string iapId)
    {
        var reply = await Backend.Core.Call(Protocol.Endpoint.PurchaseFiatIAP, Backend.Core.APIMethod.GET,
            new() { ["iapId"] = iapId });
        return reply?.DeserializeData<Backend.GenericResponse>()
            ?? new Backend.GenericResponse { message = VendorManager.NoReply };
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        (storeController, storeExtensionProvider, isInitialized) = (controller, extensions, true);
        Initialized?.Invoke();
        Log.Info("IAP System initialized successfully");
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        Log.Error($"IAP System initialization failed: {reason}");
        isInitialized = false;
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string message)
    {
        Log.Error($"IAP System initialization failed: {reason} - {message}");
        isInitialized = false;
    }

    /// <summary>The platform reports a purchase: one whose asset is known is complete, any other stays open.</summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        if (Load(product.Id) is { } asset)
        {
            GrantPurchase(asset);
            PurchaseCompleted?.Invoke(new IAPResult(product.Id, true, null, product.TransactionId));
            return PurchaseProcessingResult.Complete;
        }
        PurchaseFailed?.Invoke(new IAPResult(product.Id, false, "Product not found in configuration"));
        return PurchaseProcessingResult.Pending;
    }

    /// <summary>Grants nothing: with no money taken there is nothing to give for it.</summary>
    static void GrantPurchase(FiatIAPScriptableObject asset) =>
        Log.Info($"Granting purchase: {asset.DisplayName} - {asset.GemAmount} gems");

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription failure) =>
        PurchaseFailed?.Invoke(new IAPResult(product.Id, false, $"{failure.Reason}: {failure.Message}"));

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) =>
        PurchaseFailed?.Invoke(new IAPResult(product.Id, false, reason.ToString()));
}

/// <summary>The outcome of one purchase for money.</summary>
public readonly record struct IAPResult(string ProductId, bool Success, string? Error, string? TransactionId = null);
