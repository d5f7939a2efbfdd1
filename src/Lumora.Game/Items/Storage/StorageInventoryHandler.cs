/*
 * Shows one chest's stacks beside the bag and moves a chosen stack into that chest. Initialize
 * sets the chest and starts the first Refresh, which awaits the stacks from InventoryManager,
 * sorts them and fills the slot widgets. While the panel is enabled, bus events do the rest:
 * choosing a slot arms the button, unselecting it disarms the button, and inventory, sorting and
 * datapoint events start another Refresh. A transfer draws nothing itself; it raises
 * InventoryUpdated, which this panel hears in turn.
 */
using Lumora.Engine.UI;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Items;

/// <summary>
/// The chest's panel beside the inventory grid: the chest's level and upgrade, its stacks from the backend, and the
/// button that moves a chosen stack of the bag into it.
/// </summary>
public sealed class StorageInventoryHandler : Component
{
    /// <summary>
    /// Built by the first reply that finds it empty and refilled by later ones, so its length is
    /// that reply's storage size until ReturnSlotsToPool empties it.
    /// </summary>
    readonly List<InventoryItemSlotScript> _slots = [];
    readonly InventoryType _inventoryType = InventoryType.storage;
    /// <summary>
    /// Null until Initialize. Refresh also compares it after its await, to tell whether the reply
    /// still belongs to the chest on show.
    /// </summary>
    GridObjectInfo? _gridObjectInfo;
    BusListeners? _listeners;

    public Widget slotsParent { get; init; } = null!;
    public Widget interactionParent { get; init; } = null!;
    public Button interactionButton { get; init; } = null!;
    public ToggleGroup? toggleGroup { get; init; }
    public Widget loadingParent { get; init; } = null!;
    public Button upgradeButton { get; init; } = null!;
    public Label buildingLevelText { get; init; } = null!;
    public Widget buildingLevelParent { get; init; } = null!;

    /// <summary>The menu that the upgrade menu hides while it is open.</summary>
    public Menu? menu { get; init; }

    public IReadOnlyList<InventoryItemSlotScript> Slots => _slots;
    public GridObjectInfo? GridObjectInfo => _gridObjectInfo;

    public void Initialize(GridObjectInfo gridObjectInfo)
    {
        _gridObjectInfo = gridObjectInfo;
        SetupBuildingUpgrade();
        UpdateStorageInventoryAsync(null);
    }

    /// <summary>
    /// Needs a chest already set, so Initialize assigns the field first. Levels count from 0 but
    /// read from 1: a BuildingLevel of 0 is written as "1".
    /// </summary>
    public void SetupBuildingUpgrade()
    {
        var chest = _gridObjectInfo!;
        buildingLevelText.Text = $"{chest.BuildingLevel + 1}";
        buildingLevelParent.Active = true;
        // Cleared before the early return, so that a second setup neither stacks another listener
        // nor leaves the previous chest's menu on the button.
        upgradeButton.Clicked.Clear();
        upgradeButton.Active = chest.GridObjectAsset != null && chest.HasAvailableUpgrades();
        if (!upgradeButton.Active)
            return;

        var title = chest.GridObjectAsset!.itemPlaceable?.Title ?? chest.GridObjectAsset.Title;
        var benefits = (chest.GridObjectAsset as GridObjectAssetBuilding)?.Benefits ?? "";
        upgradeButton.Clicked.Listen(WhileAlive, () => BuildingUpgradeMenu.Show(chest, menu, title, benefits));
    }

    /// <summary>
    /// The parameter is there to fit the bus's handler shape; its value is ignored, which is why
    /// Initialize can pass null.
    /// </summary>
    public void UpdateStorageInventoryAsync(object? data) => Refresh().Forget("Reading a chest");

    /// <summary>Offers the move for a stack the player carries; a stack in a chest and an NFT stay where they are.</summary>
    public void EnableInteraction(object? payload)
    {
        if (payload is not List<object?> { Count: > 0 } selection || selection[0] is not InventoryItem stack)
            return;
        if (InventoryManager.Instance!.HasNftInInventory(stack.assetId) || stack.inventoryType == nameof(InventoryType.storage))
            return;

        // Replaces the listener of an earlier choice; otherwise one press would move each stack
        // chosen so far.
        interactionButton.Clicked.Clear();
        interactionButton.Clicked.Listen(WhileEnabled, () => TransferItemToStorage(stack).Forget("Storing a stack"));
        interactionParent.Active = true;
    }

    public void DisableInteraction()
    {
        interactionButton.Clicked.Clear();
        interactionParent.Active = false;
    }

    /// <summary>
    /// The events come after the await, so a transfer that throws raises neither and the slots keep
    /// what they showed. Missing ids travel as empty strings.
    /// </summary>
    public async Task TransferItemToStorage(InventoryItem stack)
    {
        var chest = _gridObjectInfo?.GUID ?? "";
        await InventoryManager.Instance!.TransferItem(stack.id ?? "", stack.inventoryType ?? "", _inventoryType.ToString(),
            chest);
        EventManager.TriggerEvent(Events.InventoryItemMoved);
        EventManager.TriggerEvent(Events.InventoryUpdated);
    }

    public void ReturnSlotsToPool()
    {
        foreach (var slot in _slots)
            slot.Node.Destroy();
        _slots.Clear();
    }

    protected override void OnEnable()
    {
        // Created on the first enable and reused later; OnDisable stops it, so a hidden panel does
        // not react to the bus.
        _listeners ??= new(
            (Events.InventorySlotSelected, EnableInteraction),
            (Events.InventorySlotUnselected, _ => DisableInteraction()),
            (Events.InventoryUpdated, UpdateStorageInventoryAsync),
            (Events.InventorySortingChanged, UpdateStorageInventoryAsync),
            (Events.DatapointUpdated, UpdateStorageInventoryAsync));
        _listeners.Start();
        DisableInteraction();
    }

    /// <summary>
    /// Emptying the slots here makes the next showing build its own number of them, which matters
    /// when another chest has a different size.
    /// </summary>
    protected override void OnDisable()
    {
        _listeners?.Stop();
        ReturnSlotsToPool();
    }

    // A reply for a chest that is no longer shown, or that comes after the panel has closed, draws nothing.
    async Task Refresh()
    {
        if (_gridObjectInfo is not { } chest)
            return;
        loadingParent.Active = true;
        var storage = await InventoryManager.Instance!.FetchStorageInventoryDataById(chest.GUID);
        if (!IsActiveAndEnabled || _gridObjectInfo != chest)
            return;

        var pairs = InventoryTabHandler.FetchAndSortInventoryAssets(storage.inventory);
        // No await lies between this test and the filling below, so two overlapping replies cannot
        // both build slots; the second reuses those of the first.
        if (_slots.Count == 0)
        {
            for (var i = 0; i < storage.size; i++)
            {
                var slot = InventoryItemSlotScript.Create();
                slotsParent.Add(slot.toggle);
                _slots.Add(slot);
            }
        }
        // Runs over the slots, not the stacks: with 20 slots and 3 stacks, slots 0 to 2 are filled
        // and 3 to 19 are reset to empty, which also wipes stacks that have left.
        for (var i = 0; i < _slots.Count; i++)
        {
            if (i < pairs.Count)
                _slots[i].SetupSlot(pairs[i].Stack, pairs[i].Item, toggleGroup, chest.GUID);
            else
                _slots[i].SetupEmpty(toggleGroup);
        }
        loadingParent.Active = false;
    }
}
