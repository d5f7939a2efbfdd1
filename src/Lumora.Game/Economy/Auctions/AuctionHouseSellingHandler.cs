/*
 * Lists the sellable goods as rows of slots and links a picked slot to the sell form and the
 * market view. Enabling the tab empties both and starts BuildList, which reads the inventory,
 * looks items up in the catalogue and makes a row for each kind found. A slot's toggle comes back
 * through OnItemToggled or OnToolToggled, which hand the form its item and a callback to Posted.
 * Posted starts BuildList again, so the rows follow what is still owned.
 */
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

/// <summary>
/// The sell tab: what the player owns that may be sold, a row for each kind of item, each tool stack on its own.
/// Picking one fills the sell form and shows what the market asks for it.
/// </summary>
public sealed class AuctionHouseSellingHandler : Component
{
    public Widget rowsParentTransform { get; init; } = null!;
    public ToggleGroup toggleGroup { get; init; } = null!;
    public Widget loadingParent { get; init; } = null!;
    public AuctionHouseSelectedItemView selectedItemView { get; init; } = null!;
    public AuctionHouseAuctionsView auctionsView { get; init; } = null!;

    public List<AuctionHouseItemsRow> inventoryRows { get; } = [];

    /// <summary>
    /// The number of the newest build; a build compares its own number with this after its await.
    /// </summary>
    int _builds;

    protected override void OnEnable()
    {
        selectedItemView.Empty();
        auctionsView.Empty();
        BuildList().Forget("Listing what the player may sell");
    }

    protected override void OnDisable() => ClearRows();

    /// <summary>Only the newest build draws, so two in flight never both add rows.</summary>
    async Task BuildList()
    {
        // If builds 1 and 2 are both waiting, build 1 later finds 2 here and returns, leaving the
        // rows and the loading sign to build 2.
        var build = ++_builds;
        loadingParent.Active = true;
        ClearRows();
        List<InventoryItem> stacks;
        try
        {
            stacks = [.. await InventoryManager.Instance!.GetItemsInInventory()];
        }
        catch (Backend.BackendException)
        {
            // An inventory that cannot be read counts as empty, so the tab shows no rows and the
            // loading sign still goes.
            stacks = [];
        }
        // The component may have been destroyed, or a newer build started, during the await.
        if (!IsAlive || build != _builds)
            return;

        var catalog = MasterCatalogManager.Instance!;
        // One entry per asset, however many stacks hold it. The lookup's true or false is not
        // used: the filter on the GUID decides, and it drops NFTs too.
        var kept = stacks.DistinctBy(stack => stack.assetId)
            .Select(stack => catalog.GetItemAsset(out var item, stack.assetId) ? item : item)
            .Where(item => item.GUID.Length > 0 && !item.IsNft)
            .ToList();
        // Rows follow the order of the enum's values, not that of the inventory.
        foreach (var kind in Enum.GetValues<Item.Type>())
        {
            if (kind == Item.Type.Tool)
            {
                // Tools are taken from the stacks, so two stacks of one axe give two slots, each
                // with its own wear. Find gives null for a stack whose item was filtered out
                // above, and the pattern then drops the pair.
                var tools = stacks.Select(stack => (Stack: stack, Item: kept.Find(item => item.GUID == stack.assetId)))
                    .Where(pair => pair.Item is { ItemType: Item.Type.Tool })
                    .Select(pair => (pair.Stack, pair.Item!)).ToList();
                if (tools.Count > 0)
                    AddRow(AuctionHouseItemsRow.Build(kind.ToUiString()).Setup(tools, toggleGroup, OnToolToggled));
                // Skips the listing by kind below, which would show the same tools a second time.
                continue;
            }
            var items = kept.Where(item => item.ItemType == kind).ToList();
            if (items.Count > 0)
                AddRow(AuctionHouseItemsRow.Build(kind.ToUiString()).Setup(items, toggleGroup, OnItemToggled));
        }
        loadingParent.Active = false;
    }

    void AddRow(AuctionHouseItemsRow row)
    {
        rowsParentTransform.Add(row.Node as Widget ?? throw new InvalidOperationException("A row is a widget."));
        inventoryRows.Add(row);
    }

    void ClearRows()
    {
        foreach (var row in inventoryRows)
            row.Node.Destroy();
        inventoryRows.Clear();
    }

    void OnItemToggled(bool isOn, Item item, Toggle toggle)
    {
        if (!isOn)
        {
            Deselect();
            return;
        }
        // No stack is passed, so the form bounds the amount by everything owned of this item.
        selectedItemView.Setup(item, () => Posted(item, null, toggle));
        auctionsView.ShowAuctionsForItem(item);
    }

    void OnToolToggled(bool isOn, (InventoryItem Stack, Item Item) pair, Toggle toggle)
    {
        if (!isOn)
        {
            Deselect();
            return;
        }
        // Passing the stack bounds the amount by that stack alone and lets the form show its wear.
        selectedItemView.Setup(pair.Item, pair.Stack, () => Posted(pair.Item, pair.Stack, toggle));
        auctionsView.ShowAuctionsForItem(pair.Item);
    }

    void Deselect()
    {
        selectedItemView.Empty();
        auctionsView.Empty();
    }

    /// <summary>After an accepted listing: the market for the item again, and the owned goods read anew.</summary>
    void Posted(Item item, InventoryItem? stack, Toggle toggle)
    {
        auctionsView.ShowAuctionsForItem(item);
        // Set without notifying, so OnItemToggled or OnToolToggled does not fill the form that has
        // just been emptied.
        toggle.SetWithoutNotify(true);
        BuildList().Forget("Listing what the player may sell");
    }
}

/// <summary>One kind of item in the sell tab: its title over a grid of slots.</summary>
public sealed class AuctionHouseItemsRow : Component
{
    public Label titleText { get; init; } = null!;
    public Widget itemsGridParent { get; init; } = null!;
    public List<AuctionHouseItemSlot> slots { get; } = [];

    public static AuctionHouseItemsRow Build(string title)
    {
        var row = new AuctionHouseItemsRow { titleText = Text(title, Theme.Caption), itemsGridParent = Grid(columns: 4) };
        // The row is attached to the column as a component, so its Node is that column, which
        // AddRow puts in the tab and ClearRows destroys.
        Column(row.titleText, row.itemsGridParent).Spaced(Theme.TightGap).Named(title).With(row);
        return row;
    }

    public AuctionHouseItemsRow Setup(List<Item> items, ToggleGroup group, Action<bool, Item, Toggle> callback)
    {
        // Old slots go first, so a second Setup replaces the contents instead of adding to them.
        Clear();
        // Items barred from auction trading are left out here, not in BuildList. Build returns the
        // slot widget, so the component with Setup is fetched from it.
        foreach (var item in items.Where(item => !item.DisableAhTrading))
            slots.Add(itemsGridParent.Add(AuctionHouseItemSlot.Build()).Get<AuctionHouseItemSlot>()!.Setup(item, group, callback));
        return this;
    }

    public AuctionHouseItemsRow Setup(
        List<(InventoryItem Stack, Item Item)> pairs, ToggleGroup group, Action<bool, (InventoryItem, Item), Toggle> callback)
    {
        Clear();
        foreach (var pair in pairs.Where(pair => !pair.Item.DisableAhTrading))
            slots.Add(itemsGridParent.Add(AuctionHouseItemSlot.Build()).Get<AuctionHouseItemSlot>()!.Setup(pair, group, callback));
        return this;
    }

    void Clear()
    {
        foreach (var slot in slots)
            slot.Node.Destroy();
        slots.Clear();
    }
}

/// <summary>A slot of the sell tab: an item with how many are owned, or one tool stack with its wear.</summary>
public sealed class AuctionHouseItemSlot : Component
{
    public ItemSlot toggle { get; init; } = null!;
    public DurabilityBar durabilityBar { get; init; } = null!;

    public Item? Item { get; private set; }

    public static ItemSlot Build()
    {
        var slot = Slot();
        var wear = DurabilityBar.Build();
        slot.Add(wear.durabilityBar.Floating(Anchor.BottomEdge, new(10, 0, 10, 5)));
        // Attaches the component to the widget, which is what lets Get find it after the slot is
        // added to a grid.
        slot.With(new AuctionHouseItemSlot { toggle = slot, durabilityBar = wear });
        return slot;
    }

    public AuctionHouseItemSlot Setup(Item item, ToggleGroup group, Action<bool, Item, Toggle> callback)
    {
        Join(group, on => callback(on, item, toggle));
        RefreshVisuals(item);
        // A slot for a kind may stand for several stacks with different wear, so no bar is shown.
        durabilityBar.durabilityBar.Active = false;
        return this;
    }

    public AuctionHouseItemSlot Setup(
        (InventoryItem Stack, Item Item) pair, ToggleGroup group, Action<bool, (InventoryItem, Item), Toggle> callback)
    {
        Join(group, on => callback(on, pair, toggle));
        RefreshVisuals(pair.Item);
        // Must follow RefreshVisuals, which passes on the quantity owned of the item, while this
        // slot stands for one stack.
        toggle.Count.Text = "";
        durabilityBar.RefreshDurability(pair.Item, pair.Stack);
        return this;
    }

    void Join(ToggleGroup group, Action<bool> changed)
    {
        toggle.Group = group;
        // A slot set up again would otherwise also report to its earlier callback.
        toggle.Changed.Clear();
        toggle.Changed.Listen(WhileAlive, changed);
    }

    public void RefreshVisuals(Item item)
    {
        Item = item;
        var owned = InventoryManager.Instance!.GetItemQuantityInInventory(item);
        toggle.Show(item.Icon, owned, SupportClass.LowSatColor(item.Rarity));
        toggle.Named(item.Title);
    }
}
