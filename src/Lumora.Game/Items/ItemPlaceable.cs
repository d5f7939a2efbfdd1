using System.Text.Json.Serialization;
using Lumora.Game.Building;

namespace Lumora.Game.Items;

/// <summary>An item that is placed on the island's grid.</summary>
public class ItemPlaceable : Item
{
    /// <summary>The kinds of placeable. Stored as numbers, so the order is fixed.</summary>
    public new enum Type { Decoration, Constructable, Furniture, BuildingBlock }

    // Held while placing: the finished object at the size of a hand-held model, since its own size is a room's.
    public ItemPlaceable() => (ItemType, EquipScale) = (Item.Type.Placeable, new(0.3f));

    public Type PlaceableType { get; init; } = Type.Decoration;

    /// <summary>The grid object that is placed, by GUID.</summary>
    [JsonPropertyName("placeableObjectAsset")]
    public string PlaceableObjectAssetId { get; init; } = "";

    [JsonIgnore]
    public GridObjectAsset? PlaceableObjectAsset { get; set; }
}

/// <summary>A building, placed as a construction site.</summary>
public class ItemPlaceableConstructable : ItemPlaceable
{
    public ItemPlaceableConstructable() => PlaceableType = Type.Constructable;

    /// <summary>The object shown while placing, by GUID.</summary>
    [JsonPropertyName("ghostObjectAsset")]
    public string GhostObjectAssetId { get; init; } = "";

    [JsonIgnore]
    public GridObjectAsset? GhostObjectAsset { get; set; }
}

/// <summary>A piece of furniture, which may belong to a set.</summary>
public class ItemPlaceableFurniture : ItemPlaceable
{
    public ItemPlaceableFurniture() => PlaceableType = Type.Furniture;
}
