using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.Items;

/// <summary>The client's copy of the player's inventories, and how the inventory tabs sort them.</summary>
public sealed class InventoryManager : Manager<InventoryManager>
{
    InventorySortingType _inventorySorting = InventorySortingType.Alphabetical;
    bool _inventorySortingAscending = true;

    public InventorySortingType InventorySorting => _inventorySorting;
    public bool InventorySortingAscending => _inventorySortingAscending;

    public override void Initialize() { }

    /// <summary>Seeds and food go to food, tools to tools, and everything else to the default inventory.</summary>
    public static InventoryType GetInventoryTypeForItem(Item item) => item.ItemType switch
    {
        Item.Type.Seed or Item.Type.Food => InventoryType.food,
        Item.Type.Tool => InventoryType.tools,
        _ => InventoryType.@default,
    };

    /// <summary>Keeps the choice and tells the open tabs, unless nothing changed.</summary>
    public void SetSortingType(InventorySortingType sorting, bool ascending)
    {
        if (sorting == _inventorySorting && ascending == _inventorySortingAscending)
            return;

        (_inventorySorting, _inventorySortingAscending) = (sorting, ascending);
        SaveManager.Instance?.SaveData(SaveManager.Keys.InventorySortingType, sorting);
        SaveManager.Instance?.SaveData(SaveManager.Keys.InventorySortingAscending, ascending);
        EventManager.TriggerEvent(Events.InventorySortingChanged);
    }
}
