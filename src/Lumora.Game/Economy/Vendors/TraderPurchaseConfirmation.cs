using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Protocol;
using static Lumora.Game.UI.Kit;
using Theme = Lumora.Game.UI.Theme;

namespace Lumora.Game.Economy;

/// <summary>
/// The question before a trade: what it costs beside what it gives, the cost in a warning colour when the player
/// holds too little, then the wait for the backend and a filling tick or a bouncing cross. The backend decides; the
/// button stays live even when the player looks short.
/// </summary>
public sealed partial class TraderPurchaseConfirmation : Component
{
    readonly List<Widget> _genericItemSlots = [];
    Action<bool>? _callback;
    NPCType _npcType;

    /// <summary>Seconds that the outcome stays up before the panel closes.</summary>
    public float successHideDelay { get; set; } = 1;

    public Color defaultAmountTextColor { get; set; } = Palette.Ink;
    public Color notEnoughItemsTextColor { get; set; } = Palette.Berry;

    /// <summary>True from the moment the purchase is sent until the panel closes.</summary>
    public bool IsBusy => !canvasGroup.Interactable;

    public void Hide() => Node.Active = false;

    public void InitiatePurchasing(VendorItem offer, Action<bool> callback, NPCType npcType)
    {
        (_callback, _npcType) = (callback, npcType);
        canvasGroup.Interactable = true;
        (successImage.Active, failImage.Active, loadingParent.Active, directionImageParent.Active) = (false, false, false, true);
        var catalog = MasterCatalogManager.Instance!;
        catalog.GetItemAsset(out var price, offer.priceAssetId);
        catalog.GetItemAsset(out var sold, offer.assetId);

        costItemTitleText.Text = price!.Title;
        Place(costItemIconParent, price);
        costItemAmountText.Text = $"{offer.priceAmount}";
        var inventories = InventoryManager.Instance;
        var affordable = offer.priceAssetId == GameManager.Instance.IfAlive()?.GameSettings?.ZelliGuid
            ? inventories?.CanPlayerAfford(offer.priceAmount) == true
            : inventories?.GetItemQuantityInInventory(offer.priceAssetId) >= offer.priceAmount;
        var colour = affordable ? defaultAmountTextColor : notEnoughItemsTextColor;
        costItemTitleText.Style = costItemTitleText.Style with { Color = colour };
        costItemAmountText.Style = costItemAmountText.Style with { Color = colour };

        commodityItemTitleText.Text = (sold!.ItemType == Item.Type.Blueprint ? "Blueprint: " : "") + sold.Title;
        Place(commodityItemIconParent, sold);
        commodityItemAmountText.Text = $"{offer.amount}";

        purchaseButton.Clicked.Clear();
        purchaseButton.Clicked.Listen(WhileAlive, () => ProcessPurchase(offer.id).Forget("Buying from a trader"));
        cancelButton.Clicked.Clear();
        cancelButton.Clicked.Listen(WhileAlive, Terminate);
        Node.Active = true;
        purchaseButton.Select();
    }

    void Place(Widget parent, Item item)
    {
        // A picture, not a control: it stays bright, and neither the pointer nor the arrow keys stop on it.
        var slot = Slot(item.Icon, 0, Theme.Grades[Math.Clamp((int)item.Rarity, 0, Theme.Grades.Count - 1)]);
        (slot.Interactable, slot.BlocksPointer, slot.Navigable) = (true, false, false);
        parent.Add(slot.Sized(96));
        _genericItemSlots.Add(slot);
    }

    async Task ProcessPurchase(string vendorItemId)
    {
        if (IsBusy)
            return;
        canvasGroup.Interactable = false;
        directionImageParent.Active = false;
        loadingParent.Active = true;
        var reply = _npcType == NPCType.ZelliTrader
            ? await VendorManager.ZelliBoardTransaction(vendorItemId)
            : await VendorManager.VendorTransaction(vendorItemId);
        if (!Node.IsAlive)
            return;
        loadingParent.Active = false;

        if (reply.completedSuccessfully)
            await Succeed();
        else
            await Fail();
    }

    async Task Succeed()
    {
        (successImage.FillAmount, successImage.Active) = (0, true);
        var fill = successImage.TweenFill(1, 0.5f).Eased(Ease.InQuint);
        EventManager.TriggerEvent(Events.InventoryUpdated);
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.TraderPurchase, false, 1);
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.SailBoatOwned);
        // The bags and the balance that the purchase changed, read again at once rather than at the next refresh.
        RefreshRecords().Forget("Reading the bags after a purchase");
        await fill;
        if (!Node.IsAlive)
            return;
        var callback = _callback;
        callback?.Invoke(true);
        await Wait.Seconds(successHideDelay);
        if (Node.IsAlive && Node.Active)
            Terminate();
    }

    async Task Fail()
    {
        (failImage.Active, failImage.LocalScale) = (true, Vector3.Zero);
        await failImage.TweenScale(1, 1).Eased(Ease.OutBounce);
        await Wait.Seconds(successHideDelay);
        if (!Node.IsAlive)
            return;
        failImage.Active = false;
        directionImageParent.Active = true;
        canvasGroup.Interactable = true;
        var callback = _callback;
        callback?.Invoke(false);
        Terminate();
    }

    static async Task RefreshRecords()
    {
        if (InventoryManager.Instance.IfAlive() is { } inventories)
            await inventories.RefreshPlayerInventories(false);
        if (PlayerManager.Instance.IfAlive() is { } players)
            await players.RefreshPlayer();
    }

    /// <summary>Hands the slots back, so that none is held twice, and closes.</summary>
    public void Terminate()
    {
        foreach (var slot in _genericItemSlots)
            slot.Destroy();
        _genericItemSlots.Clear();
        Hide();
        canvasGroup.Interactable = true;
        purchaseButton.Clicked.Clear();
        cancelButton.Clicked.Clear();
    }
}
