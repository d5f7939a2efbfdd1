namespace Lumora.Game.Items;

/// <summary>One stack in an inventory, as the backend reports it.</summary>
public sealed class InventoryItem
{
    public string? id;
    public string assetId = "";
    public string inventoryType = "";
    public uint amount;
    public float durability;
    public bool isEphemeral;
}

/// <summary>How the inventory tabs order their stacks.</summary>
public enum InventorySortingType
{
    Alphabetical = 0,
    Rarity = 1,
    Quantity = 2,
}
