namespace Lumora.Protocol;

/// <summary>The kinds of inventory. The member names are the inventory names on the wire, so they stay lower case.</summary>
public enum InventoryType
{
    None = 0,
    @default = 1,
    tools = 2,
    food = 3,
    wardrobe = 4,
    storage = 5,
    temporary = 6,
    blueprints = 7,
    ships = 8,
}
