using System.Text.Json.Serialization;
using Lumora.Game.Players;

namespace Lumora.Game.Items;

/// <summary>A booster that starts a timed modifier.</summary>
public class ItemConsumable : Item
{
    public Modifier.Type Modifier { get; init; }

    /// <summary>Seconds the modifier lasts.</summary>
    public float Lifetime { get; init; }

    public float Multiplier { get; init; }
}

/// <summary>A fish that can be caught, with the range of what a catch is worth and weighs.</summary>
public class ItemFish : Item
{
    public float PointsMin { get; init; } = 1;
    public float PointsMax { get; init; } = 100;
    public float WeightMin { get; init; } = 1;
    public float WeightMax { get; init; } = 100;
}

/// <summary>A food crop, with its models while growing and once grown.</summary>
public class ItemFood : Item
{
    [JsonPropertyName("prefabGrowing")]
    public string GrowingModelName { get; init; } = "";

    [JsonPropertyName("prefabFullyGrown")]
    public string FullyGrownModelName { get; init; } = "";

    [JsonIgnore]
    public Template? PrefabGrowing { get; set; }

    [JsonIgnore]
    public Template? PrefabFullyGrown { get; set; }
}

/// <summary>A pet that follows its owner.</summary>
public class ItemPet : Item
{
    [JsonPropertyName("pet3D")]
    public string PetModelName { get; init; } = "";

    [JsonIgnore]
    public Template? Pet3D { get; internal set; }
}

/// <summary>A seed that grows into another item.</summary>
public class ItemSeed : Item
{
    public string SeedGrowAssetId { get; set; } = "";

    [JsonIgnore]
    public Item? SeedGrowAsset { get; internal set; }
}

/// <summary>Clothing that unlocks a piece of the wardrobe.</summary>
public class ItemWardrobe : Item
{
    public CustomizationPieceAsset? CustomizationPieceAsset { get; init; }
}

/// <summary>A ship the player owns and can launch.</summary>
public class ItemShip : Item
{
    public ItemShip() => ItemType = Type.Ship;

    /// <summary>The handling that the shipyard shows; the launched ship's own copy drives it.</summary>
    [JsonPropertyName("shipAttributes")]
    public Activities.ShipAttributes shipAttributes { get; init; } = new();

    [JsonIgnore]
    public Activities.ShipAttributes ShipAttributes => shipAttributes;

    /// <summary>The name of the ship's networked template.</summary>
    [JsonPropertyName("shipPrefab")]
    public string ShipPrefabName { get; init; } = "";

    [JsonIgnore]
    public Template? ShipPrefab { get; internal set; }

    /// <summary>The authoring tool's check; the game never edits a ship, so it does nothing here either.</summary>
    protected override void OnValidate() { }
}
