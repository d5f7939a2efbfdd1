using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>
/// One hotbar slot: the stack assigned to it, its count, its tool's wear and cooldown, and while a bag stack is chosen
/// a "+" to put that stack here. Selecting it drives the item's init and active actions.
/// </summary>
public sealed partial class HotbarSlotScript : Component
{
    const float FadeSeconds = 0.1f;

    static Item? _lastInitializedItem;

    InventoryItem? _inventoryItem;
    Item? _itemAsset;
    int _index;

    public Button button = null!;
    public Box selectionImage = null!;
    public Image itemImage = null!;
    public ProgressBar cooldownImage = null!;
    public Label slotIndexText = null!, itemCountText = null!;
    public Widget buttonIcon = null!, addParent = null!;
    public Button addButton = null!;
    public DurabilityBar durabilityBar = null!;

    public InventoryItem? InventoryItem => _inventoryItem;
    public Item? ItemAsset => _itemAsset;
    public int Index => _index;
    public bool IsSelected => selectionImage.Active;

    /// <summary>The item whose init action ran last, for every slot of both rows.</summary>
    public static Item? LastInitializedItem { get => _lastInitializedItem; internal set => _lastInitializedItem = value; }

    static InventoryManager? Inventory => InventoryManager.Instance.IfAlive();

    public void SetupSlot(int index, Action<int> callback)
    {
        cooldownImage.TweenAlpha(0, FadeSeconds);
        _index = index;
        slotIndexText.Text = Markup.Plain($"{index + 1}");
        button.Clicked.Clear();
        button.Clicked.Listen(WhileAlive, () => callback(_index));
        itemImage.Active = itemCountText.Active = false;
        durabilityBar.durabilityBar.Active = false;
        EventManager.StartListening(Events.InventorySlotSelected, EnableAddingLayout);
        EventManager.StartListening(Events.InventorySlotUnselected, DisableAddingLayout);
        addParent.Active = false;
    }

    protected override void OnDestroy()
    {
        button.Clicked.Clear();
        EventManager.StopListening(Events.InventorySlotSelected, EnableAddingLayout);
        EventManager.StopListening(Events.InventorySlotUnselected, DisableAddingLayout);
    }

    public void AddItem(InventoryItem stack)
    {
        Inventory?.SetHotbarItemToIndex(_index, stack);
        EventManager.TriggerEvent(Events.InventoryItemMoved);
        CheckStatus();
    }

    public void RemoveItem()
    {
        Inventory?.RemoveHotbarItemAtIndex(_index);
        CheckStatus();
    }

    /// <summary>Draws the slot again from the hotbar store.</summary>
    public void CheckStatus()
    {
        var entry = Inventory?.GetHotbarItemIdAtIndex(_index);
        if (entry != null && MasterCatalogManager.Instance.IfAlive() is { } catalog)
        {
            _inventoryItem = entry;
            catalog.GetItemAsset(out var item, entry.assetId);
            _itemAsset = item;
            itemImage.Texture = item.Icon;
            itemImage.Active = true;
            button.Style = Theme.Slot(Theme.Grades[(int)item.Rarity]);
            durabilityBar.RefreshDurability(item, entry);
        }
        else
        {
            if (_inventoryItem != null && _itemAsset != null)
                _itemAsset.ActiveAction.Raise((_itemAsset, false));
            _inventoryItem = null;
            itemImage.Active = false;
            durabilityBar.durabilityBar.Active = false;
            _itemAsset = null;
            button.Style = Theme.Slot(null);
            if (_index == Inventory?.GetHotbarSelectedIndex())
                EventManager.TriggerEvent(Events.UnequipItem);
            if (!Platforms.IsMobile)
                buttonIcon.Active = false;
        }

        itemCountText.Active = true;
        itemCountText.Text = _inventoryItem is { amount: > 0 } stack ? Markup.Plain($"{stack.amount}") : default;
    }

    /// <summary>
    /// Marks the slot and drives the item's actions: the init action when the slot meets an item other than the one
    /// met last, then the active action, if content gave it any, with the selected flag. Deselecting runs both too.
    /// </summary>
    public void SetSelected(bool selected)
    {
        selectionImage.Active = selected;
        if (buttonIcon.Active != selected)
            buttonIcon.Active = false;
        if (_itemAsset == null)
        {
            _lastInitializedItem = null;
            return;
        }

        if (_itemAsset != _lastInitializedItem)
        {
            _itemAsset.InitAction.Raise(_itemAsset);
            _lastInitializedItem = _itemAsset;
        }
        if (_itemAsset.ActiveAction.Count > 0)
            _itemAsset.ActiveAction.Raise((_itemAsset, selected));
    }

    /// <summary>The sweep of a cooldown: the frame flashes, and the shade fills over the seconds and fades.</summary>
    public void ResetCooldown(float seconds)
    {
        var remembered = selectionImage.Color;
        selectionImage.TweenColor(Palette.Milk, 0.075f).OnComplete(() => selectionImage.TweenColor(remembered, 0.2f));
        cooldownImage.Active = true;
        cooldownImage.TweenAlpha(1, 0.075f);
        cooldownImage.FillAmount = 0;
        cooldownImage.TweenFill(1, seconds).Eased(Ease.Linear).OnComplete(EmptyCooldownImage);
    }

    public void EmptyCooldownImage() => cooldownImage.TweenAlpha(0, FadeSeconds);

    public void ToggleButtonIcon(bool visible)
    {
        if (!Platforms.IsMobile)
            buttonIcon.Active = visible;
    }

    public void ToggleAddingLayout(bool visible) => addParent.Active = visible;

    /// <summary>A stack chosen in the bag can be put here; a chest's stacks cannot.</summary>
    public void EnableAddingLayout(object? data)
    {
        if (data is not System.Collections.IList { Count: > 0 } list || list[0] is not InventoryItem stack)
            return;
        if (stack.inventoryType == nameof(Protocol.InventoryType.storage))
            return;

        addParent.Active = true;
        addButton.Clicked.Clear();
        addButton.Clicked.Listen(WhileAlive, () => AddItem(stack));
    }

    public void DisableAddingLayout(object? _)
    {
        addButton.Clicked.Clear();
        addParent.Active = false;
    }

    public void ClickAddButton() => addButton.Clicked.Raise();
}
