using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>
/// One slot of an inventory grid: the stack it shows, and the storage that holds it. Turned on it tells the bus which
/// stack is chosen, so that the panels around the grid can offer what may be done with it.
/// </summary>
public sealed class InventoryItemSlotScript : Component
{
    Item? _item;
    uint _quantity;
    InventoryItem? _inventoryItem;
    string _storageId = "";
    Action<object?>? _moved;

    const float InfoSize = 30;

    /// <summary>How far the count rises over a tool's wear bar, so that the two do not overlap.</summary>
    const float CountOverWear = 10;

    public ItemSlot toggle { get; init; } = null!;
    public Widget itemParent { get; init; } = null!;
    public Widget nftVisualParent { get; init; } = null!;
    public Widget blueprintParent { get; init; } = null!;
    public DurabilityBar durabilityBar { get; init; } = null!;

    /// <summary>Opens the item's information; shown on the chosen slot only, so that the grid stays quiet.</summary>
    public Button infoButton { get; init; } = null!;

    /// <summary>The badge of the set that an NFT tool belongs to.</summary>
    public Image itemSetIconImage { get; init; } = null!;

    public Item? Item => _item;
    public uint Quantity => _quantity;
    public InventoryItem? InventoryItem => _inventoryItem;
    public string StorageId => _storageId;

    /// <summary>Makes a slot widget with its marks, its wear bar and this script on it.</summary>
    public static InventoryItemSlotScript Create()
    {
        var slot = Kit.Slot();
        var nft = slot.Add(Kit.Badge("NFT", Palette.Orchid).Floating(Anchor.TopLeft, new(-6, -6, 0, 0)).Inactive());
        var plan = slot.Add(Kit.Badge("Plan", Palette.Denim).Floating(Anchor.TopLeft, new(-6, -6, 0, 0)).Inactive());
        var wear = DurabilityBar.Build();
        slot.Add(wear.durabilityBar.Floating(Anchor.BottomEdge, new(10, 0, 10, 5)));
        var set = slot.Add(Kit.Icon(size: 20).Floating(Anchor.BottomLeft, new(5, 0, 0, 12)).Inactive());
        var info = slot.Add(Kit.IconButton("Item information", Icons.Info, kind: Theme.Coloured(Palette.Denim))
            .Set(button => (button.MinSize, button.Padding) = (new(InfoSize), new(0, 0, 0, 3)))
            .Sized(InfoSize, InfoSize + 3).Floating(Anchor.TopRight, new(0, -8, -8, 0)).Inactive());
        var script = new InventoryItemSlotScript
        {
            toggle = slot,
            itemParent = slot.Picture,
            nftVisualParent = nft,
            blueprintParent = plan,
            durabilityBar = wear,
            infoButton = info,
            itemSetIconImage = set,
        };
        slot.With(script);
        return script;
    }

    public void SetupSlot(InventoryItem stack, Item item, ToggleGroup? toggleGroup, string storageId)
    {
        (_storageId, _inventoryItem, _item, _quantity) = (storageId, stack, item, stack.amount);
        toggle.Group = toggleGroup;
        toggle.Show(item.Icon, stack.amount, item.IsNft ? SupportClass.DarkerColor(item.Rarity)
            : SupportClass.Color(item.Rarity));
        toggle.Named(item.Title);
        nftVisualParent.Active = item.IsNft;
        blueprintParent.Active = item.ItemType == Item.Type.Blueprint && !item.IsNft;
        durabilityBar.RefreshDurability(item, stack);
        var margin = ItemSlot.CountMargin;
        toggle.Count.Margin = durabilityBar.durabilityBar.Active ? margin with { Bottom = margin.Bottom + CountOverWear } : margin;
        itemSetIconImage.Active = false;
        if (item.IsNft && item.ItemType == Item.Type.Tool && item.TryGetSetSprite(out var setIcon, out var setColor))
            (itemSetIconImage.Texture, itemSetIconImage.Color, itemSetIconImage.Active) = (setIcon, setColor, true);
        infoButton.Clicked.Clear();
        infoButton.Clicked.Listen(WhileAlive, () => ItemInfoMenu.Show(item));
        infoButton.Active = toggle.IsOn;
    }

    /// <summary>An empty slot: nothing shown, and it cannot be chosen.</summary>
    public void SetupEmpty(ToggleGroup? toggleGroup)
    {
        if (toggle.IsOn)
            toggle.IsOn = false;
        (_inventoryItem, _item, _quantity) = (null, null, 0);
        toggle.Group = toggleGroup;
        toggle.Show(null);
        toggle.Named("Empty slot");
        nftVisualParent.Active = blueprintParent.Active = itemSetIconImage.Active = false;
        durabilityBar.Hide();
        infoButton.Clicked.Clear();
        infoButton.Active = false;
    }

    /// <summary>Off and on again, so that a choice is told even for the slot already chosen.</summary>
    public void ToggleOn()
    {
        toggle.SetWithoutNotify(false);
        toggle.IsOn = true;
    }

    protected override void OnStart() => toggle.Changed.Listen(WhileAlive, OnToggled);

    protected override void OnDisable()
    {
        if (toggle.IsOn)
            toggle.IsOn = false;
    }

    void OnToggled(bool on)
    {
        _moved ??= _ => toggle.IsOn = false;
        infoButton.Active = on && _inventoryItem != null;
        if (on && _inventoryItem != null)
        {
            EventManager.TriggerEvent(Events.InventorySlotSelected, new List<object?> { _inventoryItem, _storageId });
            EventManager.StartListening(Events.InventoryItemMoved, _moved);
            return;
        }
        EventManager.StopListening(Events.InventoryItemMoved, _moved);
        if (!on)
            EventManager.TriggerEvent(Events.InventorySlotUnselected);
    }

    protected override void OnDestroy()
    {
        if (_moved != null)
            EventManager.StopListening(Events.InventoryItemMoved, _moved);
    }
}
