using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Lumora.Game.Items;
using Lumora.Protocol;

namespace Lumora.Content.Items;

/// <summary>
/// What the obtainability check reads: the items, what a new player holds, what gathering yields and what the buildings
/// cost. The build's own files or small texts of the same form give it.
/// </summary>
public sealed record ObtainableContent(
    ItemData Items,
    IReadOnlySet<string> StarterBlueprints,
    IReadOnlyList<KitEntry> StartingKit,
    IReadOnlyList<GatheringSource> Gathering,
    IReadOnlyList<BuildingKind> Buildings)
{
    public const string StartingKitPath = "data/starting-kit.json";
    public const string GatheringPath = "data/gathering.json";
    public const string GridObjectFolder = "data/grid-objects/";
    public const string VendorsPath = "data/vendors.json";
    public const string EnemiesPath = "data/enemies.json";

    /// <summary>What the stalls, the trade board and the store hand over, and for what item.</summary>
    public IReadOnlyList<Trade> Trades { get; init; } = [];

    /// <summary>One offer: its goods for its price, which may be Zelli.</summary>
    public sealed record Trade(string Item, string Price);

    /// <summary>What the enemies leave when a swing of a tool fells them, by GUID.</summary>
    public IReadOnlyList<string> FightDrops { get; init; } = [];

    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    static readonly JsonDocumentOptions DocumentOptions =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>True when the build carries the gathering file, without which nothing can be gathered.</summary>
    public static bool BuildHasGathering => Resource(GatheringPath) != null;

    /// <summary>The content as the build carries it.</summary>
    public static ObtainableContent OfTheBuild()
    {
        var assembly = typeof(ObtainableContent).Assembly;
        var gridObjects = assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(GridObjectFolder, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(name => Resource(name)!);
        var content = Read(ItemCatalog.ReadFiles(), Resource(StartingKitPath) ?? "{}", Resource(GatheringPath) ?? "{}",
            [.. gridObjects]);
        return content with
        {
            Trades = ReadTrades(Resource(VendorsPath) ?? "{}"),
            FightDrops = DropsOf(Resource(EnemiesPath) ?? "{}", content.Items)
        };
    }

    /// <summary>The offers of the vendors' file: the shelves, the board's deals and the store's products.</summary>
    public static IReadOnlyList<Trade> ReadTrades(string vendors)
    {
        var root = JsonNode.Parse(vendors, documentOptions: DocumentOptions);
        IEnumerable<JsonNode> All(string list, string inner) =>
            (root?[list]?.AsArray() ?? []).SelectMany(owner => owner?[inner]?.AsArray() ?? []).OfType<JsonNode>();
        var offers = All("vendors", "offers").Concat(All("boards", "deals"))
            .Select(offer => new Trade((string)offer["assetId"]!, (string)offer["priceAssetId"]!));
        var zelli = ItemCatalog.ReadFiles().Count > 0 ? ZelliOf(ItemData.Read(ItemCatalog.ReadFiles())) : "";
        var products = (root?["store"]?.AsArray() ?? []).OfType<JsonNode>()
            .Select(product => new Trade((string)product["assetId"]!, zelli));
        return [.. offers.Concat(products)];
    }

    /// <summary>The token: every player has a balance of it from the start.</summary>
    public static string ZelliOf(ItemData items) => items.items.FirstOrDefault(item => item.Title == "Zelli")?.GUID ?? "";

    /// <summary>Reads the item files, the starting kit, the gathering file and the grid-object files.</summary>
    public static ObtainableContent Read(
        IReadOnlyList<ItemDataFile> itemFiles, string startingKit, string gathering, IReadOnlyList<string> gridObjects) =>
        new(ItemData.Read(itemFiles),
            itemFiles.SelectMany(file => Starters(file.Text)).ToHashSet(),
            Parse<KitDocument>(startingKit).Items,
            Parse<GatheringDocument>(gathering).Sources,
            [.. gridObjects.SelectMany(file => Parse<GridObjectDocument>(file).GridObjects)]);

    // The enemies' drop tables name their items by title, as the server reads them.
    static List<string> DropsOf(string enemies, ItemData items) =>
        [.. (JsonNode.Parse(enemies, documentOptions: DocumentOptions)?["enemies"]?.AsArray() ?? [])
            .SelectMany(enemy => enemy?["drops"]?.AsArray() ?? [])
            .Select(drop => items.items.FirstOrDefault(item => item.Title == (string?)drop?["item"])?.GUID)
            .OfType<string>()];

    // A blueprint that every player knows from the start says so with "starter": true.
    static IEnumerable<string> Starters(string itemFile) =>
        (JsonNode.Parse(itemFile, documentOptions: DocumentOptions)?["items"]?.AsArray() ?? [])
        .Where(item => item?["starter"]?.GetValueKind() == JsonValueKind.True)
        .Select(item => item!["guid"]?.GetValue<string>() ?? "");

    static T Parse<T>(string json) where T : new() => JsonSerializer.Deserialize<T>(json, Options) ?? new T();

    static string? Resource(string name)
    {
        using var stream = typeof(ObtainableContent).Assembly.GetManifestResourceStream(name);
        return stream == null ? null : new StreamReader(stream).ReadToEnd();
    }

    sealed class KitDocument
    {
        public List<KitEntry> Items { get; init; } = [];
    }

    sealed class GatheringDocument
    {
        public List<GatheringSource> Sources { get; init; } = [];
    }

    sealed class GridObjectDocument
    {
        public List<BuildingKind> GridObjects { get; init; } = [];
    }
}

/// <summary>One stack of the starting kit.</summary>
public sealed record KitEntry(string Item, int Amount);

/// <summary>
/// Something that yields items when gathered: a tree, a rock, a bush, a farm plot. It needs a tool of its type, or none,
/// and its rarity decides how good that tool must be.
/// </summary>
public sealed record GatheringSource
{
    public string Id { get; init; } = "";
    public string Kind { get; init; } = "";
    public string? Tool { get; init; }
    public Rarity Rarity { get; init; }
    public IReadOnlyList<GatheringDrop> Drops { get; init; } = [];

    /// <summary>The kinds of grid object that are this source where they stand on an island.</summary>
    public IReadOnlyList<string> GridObjects { get; init; } = [];

    /// <summary>A farm plot, where any seed grows into its crop.</summary>
    public bool IsFarm => Kind == "Farm";
}

/// <summary>What one gathering may give: an item, between two amounts, with a chance.</summary>
public sealed record GatheringDrop(string Item, int Min, int Max, double Chance)
{
    public bool CanDrop => Max > 0 && Chance > 0;
}

/// <summary>
/// A kind of grid object as far as the check cares: a foundation that is built from materials into another kind, or a
/// finished building that is a station and is raised through levels.
/// </summary>
public sealed record BuildingKind
{
    public string Guid { get; init; } = "";
    public string Title { get; init; } = "";
    public IReadOnlyList<Cost> Construction { get; init; } = [];
    public string? Builds { get; init; }
    public RefinementStation? Station { get; init; }

    /// <summary>The materials of each upgrade: the first raises level 1 to level 2.</summary>
    public IReadOnlyList<IReadOnlyList<Cost>> Levels { get; init; } = [];

    /// <summary>An item and how many, as the grid-object files pair them.</summary>
    public sealed record Cost(string Key, uint Value);
}
