using System.Text.Json.Serialization;
using Lumora.Protocol;

namespace Lumora.Server.Items;

/// <summary>What the server knows of an item: enough to stack it, route it to an inventory and wear it down.</summary>
sealed record ItemInfo
{
    public string Guid { get; init; } = "";

    [JsonPropertyName("class")]
    public string Class { get; init; } = "Item";

    public string Title { get; init; } = "";
    public string ItemType { get; init; } = "Product";
    public string Rarity { get; init; } = nameof(Protocol.Rarity.Common);
    /// <summary>The same default as the game's item, so that an item whose file leaves it out stacks alike on both.</summary>
    public int StackSize { get; init; } = 99;
    public string? ToolType { get; init; }
    public int MaxDurability { get; init; }
    public bool IsNft { get; init; }

    /// <summary>Kept out of the auction house.</summary>
    [JsonPropertyName("disableAHTrading")]
    public bool DisableAhTrading { get; init; }

    /// <summary>The step on the tier scale, "Tier1" to "Tier20"; minting an item costs tickets by it.</summary>
    public string Tier { get; init; } = "Tier1";

    /// <summary>What minting the item can give; an item without any cannot be minted.</summary>
    public IReadOnlyList<string> MintResultPool { get; init; } = [];

    /// <summary>An NFT's metadata: what its token is called and which collection's contract holds it.</summary>
    public NftMetadata? Metadata { get; init; }

    public string? PlaceableType { get; init; }

    /// <summary>The crop that a seed grows into.</summary>
    public string? SeedGrowAssetId { get; init; }

    /// <summary>How long a crop takes to ripen once planted.</summary>
    public int SpawnTimeInSeconds { get; init; }

    /// <summary>A booster's kind of effect and its seconds.</summary>
    public string? Modifier { get; init; }

    public double Lifetime { get; init; }

    /// <summary>A fish's range of points and of weight in kilograms, from which each catch is rolled.</summary>
    public double PointsMin { get; init; }
    public double PointsMax { get; init; }
    public double WeightMin { get; init; }
    public double WeightMax { get; init; }

    /// <summary>
    /// Where a granted item goes: seeds and food, tools and ships have inventories of their own. Clothing comes to the
    /// bag like other goods and reaches the wardrobe only when the player claims it.
    /// </summary>
    public InventoryType Inventory => ItemType switch
    {
        "Seed" or "Food" => InventoryType.food,
        "Tool" => InventoryType.tools,
        "Ship" => InventoryType.ships,
        _ => InventoryType.@default,
    };
}

/// <summary>The part of an NFT item's metadata that the player record lists.</summary>
sealed record NftMetadata
{
    public string Name { get; init; } = "";

    [JsonPropertyName("contract_address")]
    public string ContractAddress { get; init; } = "";
}
