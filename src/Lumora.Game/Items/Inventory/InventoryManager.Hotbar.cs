using Lumora.Engine.Text;
using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

// The hotbar and the sort order: client-side, saved locally, and checked against the cache after every update.
public sealed partial class InventoryManager
{
    Dictionary<int, InventoryItem> _hotbar = [];
    int _hotbarSelectedIndex;
    bool _hotbarToolUsed;
    InventorySortingType _inventorySorting = InventorySortingType.Alphabetical;
    bool _inventorySortingAscending = true;

    public uint hotbarSlotCount { get; init; } = 6;

    public uint HotbarSlotCount => hotbarSlotCount;
    public InventorySortingType InventorySorting => _inventorySorting;
    public bool InventorySortingAscending => _inventorySortingAscending;

    static SaveManager Saves => SaveManager.Instance!;

    public void InitHotbar() => _hotbar = Saves.LoadData(SaveManager.Keys.Hotbar, new Dictionary<int, InventoryItem>());

    public void LoadSortingType()
    {
        _inventorySorting = Saves.LoadData(SaveManager.Keys.InventorySortingType, InventorySortingType.Alphabetical);
        _inventorySortingAscending = Saves.LoadData(SaveManager.Keys.InventorySortingAscending, true);
    }

    public void SetHotbarItemToIndex(int index, InventoryItem stack)
    {
        Log.Info("Setting hotbar item to index: " + index + " with inventory item: " + stack);
        _hotbar[index] = stack;
        // In short, a slot to a line's width: the records in full made every change a screenful.
        Log.Info("Hotbar after setting: " + string.Join(", ", _hotbar.Select(slot =>
            $"{slot.Key}: {(slot.Value is { } held ? $"{held.amount} x {held.assetId}" : "empty")}")));
        SaveHotbar();
        Log.Info("Hotbar saved");
    }

    public void RemoveHotbarItemAtIndex(int index)
    {
        _hotbar.Remove(index);
        SaveHotbar();
    }

    public void SaveHotbar() => Saves.SaveData(SaveManager.Keys.Hotbar, _hotbar);

    public InventoryItem? GetHotbarItemIdAtIndex(int index) => _hotbar.GetValueOrDefault(index);

    public bool GetHotbarSlotHasItem(int index) => _hotbar.ContainsKey(index);

    /// <summary>Selects a slot; the player's movement modifiers follow the item in it, also on a repeat.</summary>
    public void SetHotbarSelectedIndex(int index)
    {
        _hotbarSelectedIndex = index;
        EventManager.TriggerEvent(Events.ModifierChanged);
    }

    public int GetHotbarSelectedIndex() => _hotbarSelectedIndex;

    /// <summary>The item in the selected slot; none for an empty slot or a GUID the catalogue does not know.</summary>
    public Item? GetSelectedItemOnHotbar() =>
        _hotbar.TryGetValue(_hotbarSelectedIndex, out var stack)
        && MasterCatalogManager.Instance!.GetItemAsset(out var item, stack.assetId)
            ? item
            : null;

    public bool GetSelectedHotbarSlotHasItem() => GetSelectedItemOnHotbar() != null;

    public float GetEquippedItemAbilityValue(NFTTrait.TraitType type) =>
        GetSelectedItemOnHotbar()?.GetAbilityValue(type) ?? 0;

    /// <summary>Marks that a tool use took effect, so that a tool gone at the next check is known to have broken.</summary>
    public void SetHotbarToolUsed() => _hotbarToolUsed = true;

    /// <summary>
    /// Drops entries whose stacks the backend no longer has (NFT and lent stacks stay), tells of a tool that broke
    /// in use, lets the others follow the backend's amount and durability, and saves.
    /// </summary>
    public void CheckHotbar()
    {
        var absent = _hotbar.Where(slot => !IsStackInPlayerInventory(slot.Value.id!)
            && !HasNftInInventory(slot.Value.assetId) && !slot.Value.isEphemeral).ToList();
        foreach (var (index, _) in absent)
            _hotbar.Remove(index);

        if (_hotbarToolUsed)
        {
            foreach (var stack in absent.Select(slot => slot.Value).DistinctBy(stack => stack.id))
                ShowToolBreaking(stack);
        }
        _hotbarToolUsed = false;

        foreach (var (index, entry) in _hotbar.ToList())
        {
            if (FilterPlayerInventory().FirstOrDefault(stack => stack.id == entry.id && entry.id != null) is { } fresh)
                _hotbar[index] = fresh;
        }
        SaveHotbar();
    }

    /// <summary>Takes out the stacks lent for an event; the next hotbar save stores it.</summary>
    public void RemoveEphemeralItems()
    {
        foreach (var index in _hotbar.Where(slot => slot.Value.isEphemeral).Select(slot => slot.Key).ToList())
            _hotbar.Remove(index);
    }

    public void SetSortingType(InventorySortingType sorting, bool ascending)
    {
        if (sorting == _inventorySorting && ascending == _inventorySortingAscending)
            return;

        (_inventorySorting, _inventorySortingAscending) = (sorting, ascending);
        Saves.SaveData(SaveManager.Keys.InventorySortingType, sorting);
        Saves.SaveData(SaveManager.Keys.InventorySortingAscending, ascending);
        EventManager.TriggerEvent(Events.InventorySortingChanged);
    }

    // The title goes in as literal text; only the sprite tag is markup.
    void ShowToolBreaking(InventoryItem stack)
    {
        MasterCatalogManager.Instance!.GetItemAsset(out var item, stack.assetId);
        if (item.ItemType != Item.Type.Tool)
            return;

        UIManager.Instance.IfAlive()?.QueueToast(
            Markup.Plain("Your " + item.Title) + Markup.Trusted("<sprite=" + item.IconTMP + ">") + " just broke!");
        CharacterManager.Instance.IfAlive()?.PlayToolBreakingAnimation();
    }
}
