using Lumora.Engine.Assets;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Game.Items;

/// <summary>
/// Turns a GUID into the asset it names, and answers the catalogue-wide questions: all items, blueprints and ships,
/// NFT ids, biomes, quest lines, the guidebook, station icons, the minting ticket and emotes.
/// </summary>
public sealed class MasterCatalogManager : Manager<MasterCatalogManager>
{
    readonly Dictionary<string, Emote> _emoteDictionary = [];

    /// <summary>The catalogue, set where the manager is placed.</summary>
    public CatalogAsset MasterCatalog
    {
        get;
        init
        {
            field = value;
            foreach (var emote in value.Emotes)
                _emoteDictionary[emote.EmoteName] = emote;
        }
    } = new();

    public bool assetsLoaded { get; private set; }

    /// <summary>From 0 to 1; the start menu shows it as a percentage.</summary>
    public float loadingProgress { get; private set; }

    public override void Initialize() { }

    /// <summary>Nothing is loaded in advance: each asset is made when first asked for.</summary>
    public Task PreloadAssets()
    {
        Log.Info("Preloading assets");
        Log.Info("Preloading assets: " + MasterCatalog.AddressablePaths.Count);
        loadingProgress = 1;
        assetsLoaded = true;
        Log.Info("Preloading assets done");
        return Task.CompletedTask;
    }

    public void SetAssetsLoaded() => assetsLoaded = true;

    /// <summary>The asset of a GUID, or none with an error logged. The first entry of a GUID wins.</summary>
    public object? GetObject(string id)
    {
        var entry = MasterCatalog.AddressablePaths.Find(entry => entry.GUID == id);
        try
        {
            if (entry == null)
                throw new KeyNotFoundException("The catalogue has no entry with this id.");
            if (AssetLibrary.Current.TryLoad(entry.path, out var asset))
                return asset;

            Log.Error($"AssetID: {id} is in the MasterCatalog at \"{entry.path}\", but nothing loads from that address.");
            return null;
        }
        catch (Exception error)
        {
            Log.Error($"AssetID: {id} NOT found in MasterCatalog! Error message: {error.Message}");
            return null;
        }
    }

    /// <summary>The item of a GUID; for an unknown one the error item and false.</summary>
    public bool GetItemAsset(out Item item, string id)
    {
        var asset = GetObject(id);
        if (asset == null)
        {
            item = MasterCatalog.ErrorItem!;
            return false;
        }

        item = (Item)asset;
        return true;
    }

    public Economy.Merchandise? GetMerchandiseAsset(string id) => (Economy.Merchandise?)GetObject(id);

    /// <summary>The items at some addresses, in their order, or every item; unknown ones are left out.</summary>
    public List<Item> LoadItemsFromCatalog(IEnumerable<string>? paths)
    {
        var entries = MasterCatalog.AddressablePaths;
        var guids = paths == null
            ? entries.Select(entry => entry.GUID)
            : paths.SelectMany(path => entries.Where(entry => entry.path == path).Select(entry => entry.GUID));

        var items = new List<Item>();
        foreach (var guid in guids.ToList())
        {
            if (GetItemAsset(out var item, guid))
                items.Add(item);
        }
        return items;
    }

    public List<Item> GetAllItemsFromCatalog() =>
        LoadItemsFromCatalog(MasterCatalog.ItemPaths.Select(entry => entry.path));

    public List<ItemCraftingBlueprint> GetAllBlueprints() =>
        [.. LoadItemsFromCatalog(MasterCatalog.ItemBlueprintPaths.Select(entry => entry.path)).OfType<ItemCraftingBlueprint>()];

    public List<ItemCraftingBlueprint> GetAllBlueprintsByStation(RefinementStation station) =>
        FilterBlueprintsByStation([.. GetAllBlueprints()], station);

    public static List<ItemCraftingBlueprint> FilterBlueprintsByStation(List<Item> items, RefinementStation station) =>
        [.. items.OfType<ItemCraftingBlueprint>().Where(blueprint => blueprint.TargetRefinementStation == station)];

    public List<ItemShip> GetAllShips() =>
        [.. LoadItemsFromCatalog(MasterCatalog.ShipPaths.Select(entry => entry.path)).OfType<ItemShip>()];

    /// <summary>
    /// One item GUID for each model id that maps to one, so a GUID comes once for every token; spaces and letter case
    /// around an id do not count.
    /// </summary>
    public List<string> GetNftItemGuidsForModelIds(IEnumerable<string?> modelIds)
    {
        var table = MasterCatalog.InventoryItemNftIdToGUIDList;
        var guids = new List<string>();
        foreach (var modelId in modelIds)
        {
            if (modelId == null)
                continue;
            var wanted = modelId.Trim().ToLowerInvariant();
            if (table.Find(entry => entry.id.ToLowerInvariant() == wanted) is { } match)
                guids.Add(match.assetGUID);
        }
        return guids;
    }

    public List<Emote> GetAllEmotes() => [.. _emoteDictionary.Values];

    /// <summary>The emote of that name, or null: a saved name may outlive the emote it named.</summary>
    public Emote? GetEmoteById(string id) => _emoteDictionary.GetValueOrDefault(id);

    public bool GetBiomeByType(out Biome? biome, BiomeType type)
    {
        biome = MasterCatalog.BiomeSetups?.FirstOrDefault(setup => setup.BiomeType == type)?.BiomeSettings;
        if (biome == null)
            Log.Error($"Biome Settings for BiomeType {type} not found in MasterCatalog!");
        return biome != null;
    }

    public IReadOnlyList<QuestLineAsset> GetQuestLines() => MasterCatalog.AvailableQuestLines;

    public string? GetMintingTicketGuid() => MasterCatalog.MintingItemGuid;

    public RefinementStationSetup? GetRefinementStationSetup(RefinementStation station) =>
        MasterCatalog.RefinementStationSetups?.Setups.FirstOrDefault(setup => setup.Station == station);

    public Texture? GetRefinementStationIcon(RefinementStation station) =>
        GetRefinementStationSetup(station)?.Icon ?? MasterCatalog.ErrorItem?.Icon;

    public GuidebookContent? GetGuidebook() => MasterCatalog.Guidebook;

    public bool TryGetGuidebookTopicById(string? id, out GuidebookTopic? topic)
    {
        topic = null;
        if (string.IsNullOrEmpty(id) || MasterCatalog.Guidebook?.GuidebookCategories is not { } categories)
            return false;

        topic = categories.SelectMany(category => category.topics).FirstOrDefault(topic => topic.GUID == id);
        return topic != null;
    }
}
