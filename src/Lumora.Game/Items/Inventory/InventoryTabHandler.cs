using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.Items;

/// <summary>
/// The page of one inventory tab: its stacks in the player's sort order, in a grid of slots that is refilled in place.
/// It offers to move a stack that lies in a storage beside it into the bag.
/// </summary>
public class InventoryTabHandler : Component
{
    readonly List<InventoryItemSlotScript> _slots = [];
    BusListeners? _listeners;

    public InventoryType inventoryType { get; set; }
    public Widget slotsParent { get; set; } = null!;
    public Widget interactionParent { get; set; } = null!;
    public Button interactionButton { get; set; } = null!;
    public ToggleGroup? toggleGroup { get; set; }
    public Widget loadingParent { get; set; } = null!;

    public IReadOnlyList<InventoryItemSlotScript> Slots => _slots;

    protected override void OnEnable()
    {
        _listeners ??= new(
            (Events.InventorySlotSelected, EnableInteraction),
            (Events.InventorySlotUnselected, _ => DisableInteraction()),
            (Events.InventoryUpdated, RefreshInventory),
            (Events.InventorySortingChanged, RefreshInventory));
        _listeners.Start();
        DisableInteraction();
        RefreshInventory(null);
    }

    protected override void OnDisable() => _listeners?.Stop();

    public void RefreshInventory(object? payload) => Refresh().Forget("Refreshing an inventory tab");

    /// <summary>The tab's stacks, from the backend.</summary>
    public virtual async Task<List<InventoryItem>> FetchInventory() =>
        (await InventoryManager.Instance!.FetchInventoryDataByType(inventoryType)).inventory;

    /// <summary>Each stack with its item, an unknown one with the catalogue's error item, in the chosen order.</summary>
    public static List<(InventoryItem Stack, Item Item)> FetchAndSortInventoryAssets(IEnumerable<InventoryItem> stacks)
    {
        var catalog = MasterCatalogManager.Instance!;
        var inventory = InventoryManager.Instance!;
        var pairs = stacks.Select(stack =>
        {
            catalog.GetItemAsset(out var item, stack.assetId);
            return (stack, item);
        });
        return SupportClass.SortInventoryAssets(pairs, inventory.InventorySorting, inventory.InventorySortingAscending);
    }

    /// <summary>A player tab always shows as many slots as the bag has, its stacks first.</summary>
    public virtual void ManageInventorySlotCreation(List<(InventoryItem Stack, Item Item)> pairs)
    {
        while (_slots.Count < InventoryManager.Instance!.playerInventorySize)
            AddSlot();
        Fill(pairs);
    }

    /// <summary>Shows the move button for a stack that lies in a storage; the tab's own stacks and NFTs stay.</summary>
    public void EnableInteraction(object? payload)
    {
        if (payload is not List<object?> { Count: 2 } selection || selection[0] is not InventoryItem stack)
            return;
        if (InventoryManager.Instance!.HasNftInInventory(stack.assetId) || stack.inventoryType == inventoryType.ToString())
            return;

        var storageId = selection[1] as string ?? "";
        interactionButton.Clicked.Clear();
        interactionButton.Clicked.Listen(WhileEnabled,
            () => TransferSelectedItem(stack, storageId).Forget("Moving a stack into the bag"));
        interactionParent.Active = true;
    }

    public void DisableInteraction()
    {
        interactionButton.Clicked.Clear();
        interactionParent.Active = false;
    }

    /// <summary>Whatever the answer, the chosen slots let go and every view reads the inventories again.</summary>
    public static async Task TransferSelectedItem(InventoryItem stack, string storageId)
    {
        await InventoryManager.Instance!.TransferItem(stack.id ?? "", stack.inventoryType ?? "", "bag", storageId);
        EventManager.TriggerEvent(Events.InventoryItemMoved);
        EventManager.TriggerEvent(Events.InventoryUpdated);
    }

    public void ToggleFirstSlot()
    {
        if (_slots.FirstOrDefault() is { InventoryItem: not null } first)
            first.ToggleOn();
    }

    public void ShowLoading(bool shown) => loadingParent.Active = shown;

    protected void AddSlot()
    {
        var slot = InventoryItemSlotScript.Create();
        slotsParent.Add(slot.toggle);
        _slots.Add(slot);
    }

    protected void RemoveSlotsFrom(int count)
    {
        foreach (var slot in _slots.Skip(count))
            slot.Node.Destroy();
        if (count < _slots.Count)
            _slots.RemoveRange(count, _slots.Count - count);
    }

    /// <summary>The pairs into the slots in order; what does not fit is not shown, and slots left over are empty.</summary>
    protected void Fill(List<(InventoryItem Stack, Item Item)> pairs)
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            if (i < pairs.Count)
                _slots[i].SetupSlot(pairs[i].Stack, pairs[i].Item, toggleGroup, "");
            else
                _slots[i].SetupEmpty(toggleGroup);
        }
    }

    // A reply that comes after the menu has gone draws nothing.
    async Task Refresh()
    {
        ShowLoading(true);
        var stacks = await FetchInventory();
        if (!IsActiveAndEnabled)
            return;
        ManageInventorySlotCreation(FetchAndSortInventoryAssets(stacks));
        ShowLoading(false);
    }
}
