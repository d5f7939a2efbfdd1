using System.Globalization;
using System.Text.Json.Serialization;
using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Items;

/// <summary>
/// Anything a player can hold, own, trade, craft, plant, wear, place or eat, as authored in the item data. The backend
/// knows it only by its GUID; everything shown or done with it is read from here.
/// </summary>
public class Item : ScriptableObjectWithGuid
{
    /// <summary>The kinds of item. Stored as numbers, so the order is fixed.</summary>
    public enum Type { Product, Seed, Tool, CraftingMaterial, Wardrobe, Placeable, Blueprint, Food, Consumable, Bait, Ship }

    public Item() => ItemType = Type.Product;

    /// <summary>The name shown, without the spaces an author may have left around it.</summary>
    public string Title { get; init => field = value.Trim(); } = "";

    public Type ItemType { get; init; }

    public Tiers Tier { get; init; } = Tiers.Tier1;

    [JsonIgnore]
    public int TierInt => (int)Tier;

    public Rarity Rarity { get; init; } = Rarity.Common;
    public string Attributes { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>The render of <see cref="Model3D"/>, set when the catalogue links its models.</summary>
    [JsonIgnore]
    public Texture? Icon { get; internal set; }

    /// <summary>The name of the item's picture in the text's inline sprites: messages embed "&lt;sprite=" + it + "&gt;".</summary>
    public string IconTMP { get; init; } = "";

    /// <summary>The name of the model that is held in the hand and shown in the world.</summary>
    [JsonPropertyName("model")]
    public string ModelName { get; init; } = "";

    [JsonIgnore]
    public Template? Model3D { get; internal set; }

    [JsonIgnore]
    public Texture? LargeSprite { get; internal set; }

    /// <summary>Authored; nothing in the client reads it.</summary>
    public string InventoryType { get; init; } = "";

    public uint StackSize { get; init; } = 99;

    /// <summary>Authored; nothing in the client reads it.</summary>
    public uint HarvestableMaxCapacity { get; init; }

    /// <summary>Keeps the item out of the auction house's rows.</summary>
    [JsonPropertyName("disableAHTrading")]
    public bool DisableAhTrading { get; init; }

    public IReadOnlyList<string> ReferencedBlueprintGuids { get; init; } = [];
    public bool IsNft { get; init; }
    public bool IsMintable { get; init; }

    /// <summary>The GUIDs of what minting this item gives; the minting screen shows the first.</summary>
    [JsonPropertyName("mintResultPool")]
    public IReadOnlyList<string> MintResultPoolGuids { get; init; } = [];

    [JsonIgnore]
    public IReadOnlyList<ScriptableObjectWithGuid> MintResultPool { get; internal set; } = [];

    /// <summary>The title of the furniture set the item belongs to.</summary>
    [JsonPropertyName("setSetup")]
    public string SetTitle { get; init; } = "";

    [JsonIgnore]
    public ItemsSet? SetSetup { get; internal set; }

    public NFT.Contract Contract { get; init; }
    public NFT Metadata { get; init; } = new();

    /// <summary>Fired with the item when it becomes the selected hotbar item.</summary>
    [JsonIgnore]
    public Signal<Item> InitAction { get; } = new();

    /// <summary>Fired with the item when the player uses it.</summary>
    [JsonIgnore]
    public Signal<Item> UseAction { get; } = new();

    /// <summary>Fired with true or false as the item's hotbar slot is selected or left.</summary>
    [JsonIgnore]
    public Signal<(Item Item, bool Selected)> ActiveAction { get; } = new();

    /// <summary>The item-use behaviours that content binds to the three actions, by name.</summary>
    public IReadOnlyList<string> Actions { get; init; } = [];

    public Vector3 EquipPosition { get; init; }
    public Quaternion EquipRotation { get; init; } = Quaternion.Identity;
    public Vector3 EquipScale { get; init; } = Vector3.One;
    public Vector3 UsePosition { get; init; }
    public Quaternion UseRotation { get; init; } = Quaternion.Identity;
    public AnimationSheet.AnimationEnum HoldingAnimation { get; init; }

    /// <summary>The animator layer of the holding pose, <see cref="OneHandedLayer"/> or <see cref="TwoHandedLayer"/>.</summary>
    public int AnimationLayer { get; init; }

    /// <summary>The body's layers that hold an item, in one hand and in both, as the item data names them.</summary>
    public const int OneHandedLayer = 2, TwoHandedLayer = 3;

    public AnimationSheet.AnimationEnum UseAnimation { get; init; }

    /// <summary>The pose of a use without effect; the first member means none.</summary>
    public AnimationSheet.AnimationEnum UseOneShotAnimation { get; init; }

    /// <summary>Seconds that a use locks the player.</summary>
    public float AnimationLockTime { get; init; }

    public bool AlwaysPlayHitAnimation { get; set; }

    /// <summary>Authored; nothing in the client reads it.</summary>
    public bool SelfTargeted { get; init; }

    /// <summary>The authoring tool's mark of the last export; nothing in the client reads it.</summary>
    public string LastSerializedHash { get; init; } = "";

    /// <summary>Seconds that a planted resource of this item takes to grow.</summary>
    public uint SpawnTimeInSeconds { get; init; } = 30;

    /// <summary>Free authoring settings; nothing in the client reads them.</summary>
    public IReadOnlyDictionary<string, object?> ConfigJson { get; init; } = new Dictionary<string, object?>();

    /// <summary>True for an item that is not an NFT yet and has something to become.</summary>
    public bool IsEligibleToMint() => !IsNft && MintResultPoolGuids.Count > 0;

    /// <summary>The inventory that holds items of this one's type.</summary>
    public static Protocol.InventoryType GetInventoryTypeForItem(Item item) => item.ItemType switch
    {
        Type.Seed or Type.Food => Protocol.InventoryType.food,
        Type.Tool => Protocol.InventoryType.tools,
        Type.Blueprint => Protocol.InventoryType.blueprints,
        Type.Ship => Protocol.InventoryType.ships,
        _ => Protocol.InventoryType.@default,
    };

    /// <summary>The first of the item's traits, in authored order, of a type.</summary>
    public NFTTrait? GetNFTTrait(NFTTrait.TraitType type) =>
        Metadata.Attributes.FirstOrDefault(trait => trait.traitType == type);

    /// <summary>The number a trait holds, read the same in every language; 0 when the item has none.</summary>
    public float GetAbilityValue(NFTTrait.TraitType type) =>
        GetNFTTrait(type) is { } trait
            ? float.Parse(trait.traitValueInGame, NumberStyles.Float, CultureInfo.InvariantCulture)
            : 0;

    /// <summary>The badge of the item's set for a slot: true only when the set has a picture.</summary>
    public bool TryGetSetSprite(out Texture? icon, out Color color)
    {
        if (SetSetup is { } set)
        {
            (icon, color) = (set.Icon, set.IconColor);
            return icon != null;
        }

        (icon, color) = (null, Color.White);
        return false;
    }

    public override string ToString() => Title;
}
