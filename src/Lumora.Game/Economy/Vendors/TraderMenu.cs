using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>
/// A vendor's shop: the offers of the vendor's stock on the backend, cheapest rarity first, each bought after a
/// question. The stock is the vendor's own, named by the GUID of the vendor's grid object.
/// </summary>
public sealed partial class TraderMenu : Menu<TraderMenu>
{
    public const string Greeting = "Hello there! Find anything useful? I refill my stock occasionally!";
    public const string BoardGreeting = "Trade items for ZELLI Tokens. New deals every day.";

    string _gridObjectId = "";
    bool _busy;

    public IReadOnlyList<VendorItem> Offers { get; private set; } = [];

    public static void Show(string gridObjectId, NPCType npcType) => Open().Initialize(gridObjectId, npcType);

    public static void Hide() => Instance.IfAlive()?.Terminate();

    public override void OnBackPressed() => Terminate();

    void Initialize(string gridObjectId, NPCType npcType)
    {
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, OnBackPressed);
        ActionMapChanger.DisableActiveActionMap();
        _gridObjectId = gridObjectId;
        headerText.Text = npcType == NPCType.ZelliTrader ? BoardGreeting : Greeting;
        // Both sides as plain clock values, as the shelves restock at the player's own midnight.
        var today = Time.Clock.GetLocalNow().DateTime.Date;
        var now = PlayerManager.Instance.IfAlive()?.Player?.ServerTime ?? Time.Clock.GetLocalNow().DateTime;
        var restock = today.AddDays(1) - now;
        restockTimerText.Text = $"New stock in: {restock.Hours} hours {restock.Minutes} minutes";
        LoadMerchandise().Forget("Reading the trader's stock");
    }

    async Task LoadMerchandise()
    {
        loadingParent.Active = true;
        var stock = await VendorManager.FetchMerchandise(_gridObjectId);
        if (!IsAlive)
            return;

        offerParent.DestroyChildren();
        var catalog = MasterCatalogManager.Instance!;
        var offers = stock.vendorStock
            .Select(offer => (Offer: offer, Sold: Find(catalog, offer.assetId), Price: Find(catalog, offer.priceAssetId)))
            .Where(entry => entry.Sold != null && entry.Price != null)
            .Where(entry => !entry.Offer.hideIfItemsInInventoryIds.Any(Owns))
            .OrderBy(entry => entry.Sold!.Rarity)
            .ThenBy(entry => entry.Sold!.Title, StringComparer.CurrentCulture)
            .ToList();
        foreach (var (offer, sold, price) in offers)
            offerParent.Add(OfferRow(sold!, price!, offer, () => SlotPressed(offer, sold!, price!)));
        Offers = [.. offers.Select(entry => entry.Offer)];
        emptyText.Active = offers.Count == 0;
        loadingParent.Active = false;
    }

    static Item? Find(MasterCatalogManager catalog, string guid) => catalog.GetItemAsset(out var item, guid) ? item : null;

    static bool Owns(string guid) => InventoryManager.Instance.IfAlive()?.IsItemInAnyInventory(guid) == true;

    void SlotPressed(VendorItem offer, Item sold, Item price)
    {
        if (offer.stackAmount <= 0 || _busy)
            return;
        if (offer.preventBuyingIfItemNotInInventory is { Length: > 0 } needed && !Owns(needed))
        {
            var title = Find(MasterCatalogManager.Instance!, needed)?.Title ?? "something";
            UIManager.Instance.IfAlive()?.QueueToast("You need to own " + title + " to buy this!");
            return;
        }
        GenericDialogMenu.Show($"Buy {sold.Title} x{offer.amount} for {offer.priceAmount} {price.Title}?",
            () => Buy(offer).Forget("Buying from a trader"));
    }

    async Task Buy(VendorItem offer)
    {
        _busy = true;
        var reply = await VendorManager.VendorTransaction(offer.id);
        _busy = false;
        if (!IsAlive)
            return;
        UIManager.Instance.IfAlive()?.QueueToast(reply.message ?? "");
        if (!reply.completedSuccessfully)
            return;
        EventManager.TriggerEvent(Events.InventoryUpdated);
        await InventoryManager.Instance!.RefreshPlayerInventories(false);
        await PlayerManager.Instance!.RefreshPlayer();
        if (IsAlive)
            await LoadMerchandise();
    }

    void Terminate()
    {
        closeButton.Clicked.Clear();
        ActionMapChanger.EnableActiveActionMap();
        EventManager.TriggerEvent(Events.StopInteracting);
        Close();
    }
}
