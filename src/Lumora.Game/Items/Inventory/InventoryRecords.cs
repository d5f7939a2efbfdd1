using Lumora.Game.Backend;

namespace Lumora.Game.Items;

/// <summary>One stack in an inventory, as the backend reports it.</summary>
public sealed record InventoryItem
{
    /// <summary>The stack's id on the backend; none for NFT stacks and for stacks the client lends for an event.</summary>
    public string? id { get; init; }

    public string assetId { get; init; } = "";
    public string? inventoryType { get; init; }
    public uint amount { get; init; }
    public float durability { get; init; }

    /// <summary>Made by the client for a timed event; never on the backend.</summary>
    public bool isEphemeral { get; init; }
}

/// <summary>One inventory: its id, kind, number of slots and stacks.</summary>
public sealed class InventoryData
{
    public string id { get; init; } = "";
    public string type { get; init; } = "";
    public int size { get; init; }
    public List<InventoryItem> inventory { get; init; } = [];
}

/// <summary>The reply of every inventory request: the common payload and the inventories it changed.</summary>
public sealed class InventoryFetchData : GenericResponse
{
    public List<InventoryData> Inventories { get; init; } = [];
}

/// <summary>One granted item: how many of which asset.</summary>
public sealed class CollectedItem
{
    public int amount;
    public string assetId = "";

    /// <summary>When it was granted, as the backend writes it; the client does not read it.</summary>
    public string? collectedAt;
}

/// <summary>The items that collecting, cutting, looting, a fishing fight or a kill granted.</summary>
public sealed class CollectedItemList
{
    public List<CollectedItem> items = [];

    /// <summary>The same entries from Common up to Mythical, then by asset id; equal ones keep their order.</summary>
    public static CollectedItemList ReorderCollectedItemListByRarity(CollectedItemList list) => new()
    {
        items = [.. list.items.Where(entry => entry != null)
            .OrderBy(entry => RarityOf(entry.assetId))
            .ThenBy(entry => entry.assetId, StringComparer.CurrentCulture)],
    };

    static Protocol.Rarity RarityOf(string assetId)
    {
        MasterCatalogManager.Instance!.GetItemAsset(out var item, assetId);
        return item.Rarity;
    }
}

/// <summary>How the inventory tabs order their stacks. Stored as numbers.</summary>
public enum InventorySortingType { Alphabetical = 0, Rarity = 1, Quantity = 2 }
