using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>
/// A vendor's shop, or the trade board's: the offers of the stock on the backend on pages by kind, cheapest rarity
/// first, beside the player's own bag, each bought through the confirmation panel. The stock is the vendor's own,
/// named by the GUID of the vendor's grid object.
/// </summary>
public sealed partial class TraderMenu : Menu<TraderMenu>
{
    public const string Greeting = "Hello there! Find anything useful? I refill my stock occasionally!";
    public const string BoardGreeting = "Trade items for ZELLI Tokens. New deals every day.";

    readonly List<TraderItemScript> _activeMerchandise = [];
    NPCType _npcType;
    string _gridObjectId = "";

    /// <summary>Counts the loads, so that only the newest fills the pages.</summary>
    int _loads;

    public IReadOnlyList<VendorItem> Offers => [.. _activeMerchandise.Select(slot => slot.Offer)];

    public TraderPurchaseConfirmation PurchaseConfirmation => purchaseConfirmation;

    public static void Show(string gridObjectId, NPCType npcType) => Open().Initialize(gridObjectId, npcType);

    public static void Hide() => Instance.IfAlive()?.Terminate();

    public override void OnBackPressed() => Terminate();

    void Initialize(string gridObjectId, NPCType npcType)
    {
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, OnBackPressed);
        ActionMapChanger.DisableActiveActionMap();
        purchaseConfirmation.Hide();

        (_npcType, _gridObjectId) = (npcType, gridObjectId);
        var board = npcType == NPCType.ZelliTrader;
        headerText.Text = Markup.Trusted(board
            ? "ZELLI Trade Terminal\n<size=40%><color=#96DED5>" + BoardGreeting + "</color>"
            : "Trader\n<size=40%><color=#96DED5>" + Greeting + "</color>");
        // The banner below already names the trader; the ribbon says what kind of place this is, not the name again.
        titleText.Text = board ? "Market" : "Shop";

        SetupPages().Forget("Reading the trader's stock");
        restockTimerText.Text = RestockText(PlayerManager.Instance.IfAlive()?.Player?.ServerTime ?? Time.Clock.GetUtcNow().UtcDateTime);
        if (openAudioClip != null)
            AudioManager.Instance.IfAlive()?.PlayDialogue(openAudioClip);
    }

    /// <summary>
    /// The time to the shelves' next restock, at midnight by the server's clock: both sides are the server's, so a
    /// player west of it never reads a negative count.
    /// </summary>
    public static string RestockText(DateTime serverNow)
    {
        var left = serverNow.Date.AddDays(1) - serverNow;
        return $"New stock in: {left.Hours} hours {left.Minutes} minutes";
    }

    async Task SetupPages()
    {
        foreach (var page in _pages)
            page.Tab.Active = false;
        await LoadMerchandise();
        await Wait.NextFrame;
        if (IsAlive)
            ActivateCorrectPage();
    }

    /// <summary>Fills the pages from the backend; of overlapping loads only the newest draws.</summary>
    public async Task LoadMerchandise()
    {
        var load = ++_loads;
        ClearMerchandise();
        loadingParent.Active = true;
        emptyText.Active = false;
        var stock = _npcType == NPCType.ZelliTrader
            ? await VendorManager.FetchZelliBoardMerchandise(_gridObjectId)
            : await VendorManager.FetchMerchandise(_gridObjectId);
        if (!IsAlive || load != _loads)
            return;

        var catalog = MasterCatalogManager.Instance;
        var offers = stock.vendorStock
            .Select(offer => (Offer: offer, Sold: Find(catalog, offer.assetId), Price: Find(catalog, offer.priceAssetId)))
            .Where(entry => entry.Sold != null && entry.Price != null)
            .OrderBy(entry => entry.Sold!.Rarity)
            .ThenBy(entry => entry.Sold!.Title, StringComparer.CurrentCulture)
            .Where(entry => !entry.Offer.hideIfItemsInInventoryIds.Any(Owns))
            .ToList();
        foreach (var (offer, sold, price) in offers)
            AddMerchandise(offer, sold!, price!);

        foreach (var page in _pages.Where(page => page.Content.Children.Count > 0))
            page.Tab.Active = true;
        emptyText.Active = _activeMerchandise.Count == 0;
        loadingParent.Active = false;
    }

    void ClearMerchandise()
    {
        foreach (var slot in _activeMerchandise)
            slot.Node.Destroy();
        _activeMerchandise.Clear();
    }

    void AddMerchandise(VendorItem offer, Item sold, Item price)
    {
        var slot = TraderItemScript.Build(_pages[(int)PageOf(offer.merchandiseType)].Content);
        slot.SetupItem(offer, sold, price, SlotPressed);
        _activeMerchandise.Add(slot);
    }

    /// <summary>The page of an offer by the name of its kind; a name the game does not know goes with the others.</summary>
    public static Page PageOf(string merchandiseType) =>
        Enum.GetNames<Merchandise.Type>().Contains(merchandiseType, StringComparer.Ordinal)
            ? Enum.Parse<Merchandise.Type>(merchandiseType) switch
            {
                Merchandise.Type.Food or Merchandise.Type.Quest => Page.Food,
                Merchandise.Type.Clothes => Page.Clothes,
                Merchandise.Type.CraftingMaterial => Page.CraftingMaterials,
                Merchandise.Type.ZelliBoard => Page.Zelli,
                Merchandise.Type.Minting => Page.Minting,
                Merchandise.Type.Blueprints => Page.Blueprints,
                _ => Page.Other,
            }
            : Page.Other;

    /// <summary>The pages in the order of their tabs.</summary>
    public enum Page { Food, Clothes, CraftingMaterials, Other, Zelli, Minting, Blueprints }

    /// <summary>Every tab off, then the first that shows, in the order of the strip.</summary>
    void ActivateCorrectPage()
    {
        foreach (var page in _pages)
            page.Tab.SetWithoutNotify(false);
        foreach (var page in _pages)
            page.Page.Active = false;
        if (_pages.FirstOrDefault(page => page.Tab.Active) is { } first)
            first.Tab.IsOn = true;
    }

    static Item? Find(MasterCatalogManager? catalog, string guid) =>
        catalog != null && catalog.GetItemAsset(out var item, guid) ? item : null;

    static bool Owns(string guid) => InventoryManager.Instance.IfAlive()?.IsItemInAnyInventory(guid) == true;

    void SlotPressed(VendorItem offer)
    {
        if (offer.stackAmount <= 0)
            return;
        if (offer.preventBuyingIfItemNotInInventory is { Length: > 0 } needed && !Owns(needed))
        {
            var title = Find(MasterCatalogManager.Instance, needed)?.Title ?? "something";
            UIManager.Instance.IfAlive()?.QueueToast("You need to own " + title + " to buy this!");
            return;
        }
        purchaseConfirmation.InitiatePurchasing(offer, PurchaseViewCallback, _npcType);
    }

    /// <summary>A purchase changes the shelf; the board reloads even after a refusal, as its deals may have moved on.</summary>
    void PurchaseViewCallback(bool succeeded)
    {
        if (succeeded || _npcType == NPCType.ZelliTrader)
            LoadMerchandise().Forget("Reading the trader's stock");
    }

    void Terminate()
    {
        ClearMerchandise();
        purchaseConfirmation.Terminate();
        closeButton.Clicked.Clear();
        ActionMapChanger.EnableActiveActionMap();
        EventManager.TriggerEvent(Events.StopInteracting);
        Close();
    }
}
