using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;
using Lumora.Game.World;

namespace Lumora.Game.Items;

/// <summary>
/// The item catalogue as authored: where every asset loads from, the lists that menus walk, the rarity colours and
/// the catalogue-wide content (biomes, quest lines, tips, guidebook, station icons, the minting ticket).
/// </summary>
public sealed class CatalogAsset
{
    readonly List<ItemSyncData> _shipPaths = [];
    readonly List<NFTIdAndGUID> _nftIds = [];
    readonly List<NFTIdAndGUID> _goaIds = [];

    // Authoring exports of backend data; nothing reads them while the game runs.
    public string availableQuestInfo { get; init; } = "";
    public string vendorItemsJson { get; init; } = "";
    public string droptableJson { get; init; } = "";
    public string lumoraPassSeason2Json { get; init; } = "";
    public string starterBlueprintsJson { get; init; } = "";
    public string zelliBoardJson { get; init; } = "";

    /// <summary>Every loadable asset, in lookup order.</summary>
    public List<ItemSyncData> AddressablePaths { get; init; } = [];

    public List<ItemSyncData> ItemBlueprintPaths { get; init; } = [];
    public List<ItemSyncData> ItemPaths { get; init; } = [];

    public List<ItemSyncData> ShipPaths { get => [.. _shipPaths]; init => _shipPaths = [.. value]; }

    public List<NFTIdAndGUID> InventoryItemNftIdToGUIDList { get => [.. _nftIds]; init => _nftIds = [.. value]; }

    /// <summary>NFT ids of grid objects; nothing reads it while the game runs.</summary>
    public List<NFTIdAndGUID> GOAIdToGUIDList { get => [.. _goaIds]; init => _goaIds = [.. value]; }

    /// <summary>Authored vendor offers; the backend serves the real ones.</summary>
    public IReadOnlyList<Merchandise> VendorItems { get; init; } = [];

    /// <summary>Stands in for an unknown GUID; its icon is also the fallback station icon.</summary>
    public Item? ErrorItem { get; init; }

    public int LoadingSpriteIndex { get; init; } = 483;
    public int BadgeSpriteIndex { get; init; } = 458;

    public Color CommonColor { get; init; }
    public Color UncommonColor { get; init; }
    public Color RareColor { get; init; }
    public Color EpicColor { get; init; }
    public Color LegendaryColor { get; init; }
    public Color MythicalColor { get; init; }
    public Color LowSatCommonColor { get; init; }
    public Color LowSatUncommonColor { get; init; }
    public Color LowSatRareColor { get; init; }
    public Color LowSatEpicColor { get; init; }
    public Color LowSatLegendaryColor { get; init; }
    public Color LowSatMythicalColor { get; init; }
    public Color DarkerCommonColor { get; init; }
    public Color DarkerUncommonColor { get; init; }
    public Color DarkerRareColor { get; init; }
    public Color DarkerEpicColor { get; init; }
    public Color DarkerLegendaryColor { get; init; }
    public Color DarkerMythicalColor { get; init; }

    public IReadOnlyList<BiomeSetup>? BiomeSetups { get; init; }
    public QuestLineAsset? FTUEQuestLine { get; init; }
    public IReadOnlyList<QuestLineAsset> AvailableQuestLines { get; init; } = [];
    public IReadOnlyList<TipDataAsset> tipDataAssets { get; init; } = [];
    public string? MintingItemGuid { get; init; }
    public RefinementStationSetups? RefinementStationSetups { get; init; }
    public GuidebookContent? Guidebook { get; init; }

    /// <summary>The emotes that the wheel and the emote menu offer.</summary>
    public IReadOnlyList<Players.Emote> Emotes { get; init; } = [];

    /// <summary>The colours of the six rarities, from Common up.</summary>
    public Color[] RarityColors => [CommonColor, UncommonColor, RareColor, EpicColor, LegendaryColor, MythicalColor];

    public Color[] LowSatRarityColors =>
    [
        LowSatCommonColor, LowSatUncommonColor, LowSatRareColor, LowSatEpicColor, LowSatLegendaryColor,
        LowSatMythicalColor,
    ];

    public Color[] DarkerRarityColors =>
    [
        DarkerCommonColor, DarkerUncommonColor, DarkerRareColor, DarkerEpicColor, DarkerLegendaryColor,
        DarkerMythicalColor,
    ];
}

/// <summary>An NFT model id and the item it stands for.</summary>
public sealed record NFTIdAndGUID(string id, string assetGUID, string title = "");

/// <summary>Assets that share one GUID, as the authoring tool reports them.</summary>
public sealed record GUIDConflict(ScriptableObjectWithGuid original, List<ScriptableObjectWithGuid> conflicts);
