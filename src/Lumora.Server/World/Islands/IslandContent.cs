using System.Text.Json;

namespace Lumora.Server.World.Islands;

/// <summary>
/// What data/islands.json tells the server, every island layout with its land and the entries that every island of it
/// holds and the residents' homesteads, with every kind of grid object from the files of data/grid-objects.
/// </summary>
sealed record IslandContent
{
    public const string FileName = "islands.json";
    public const string GridObjectFolder = "grid-objects";

    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web);

    public static IslandContent Empty { get; } = new();

    public string LandAssetId { get; init; } = "";
    public List<GridObjectKind> GridObjects { get; init; } = [];
    public List<LayoutInfo> Layouts { get; init; } = [];
    public List<ResidentInfo> Residents { get; init; } = [];

    public GridObjectKind? Kind(string assetId) => GridObjects.Find(kind => kind.Guid == assetId);

    /// <summary>Layouts match by exact id, letter case included.</summary>
    public LayoutInfo? Layout(string id) => Layouts.Find(layout => layout.Id == id);

    /// <summary>The content of a folder; a folder without the file gives islands of bare sea.</summary>
    public static IslandContent Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return Empty;
        var content = Parse<IslandContent>(path) ?? Empty;
        var kindFolder = Path.Combine(folder, GridObjectFolder);
        var kinds = Directory.Exists(kindFolder)
            ? Directory.GetFiles(kindFolder, "*.json").Order(StringComparer.Ordinal)
                .SelectMany(file => Parse<GridObjectFile>(file)?.GridObjects ?? [])
            : [];
        return content with { GridObjects = [.. content.GridObjects, .. kinds] };
    }

    static T? Parse<T>(string path)
    {
        using var stream = File.OpenRead(path);
        return JsonSerializer.Deserialize<T>(stream, Options);
    }

    sealed record GridObjectFile(List<GridObjectKind> GridObjects);
}

/// <summary>One kind of grid object: its footprint, what it is, and the item that places it.</summary>
sealed record GridObjectKind
{
    public string Guid { get; init; } = "";
    public string Title { get; init; } = "";
    public string Category { get; init; } = "Other";
    public Cell Size { get; init; } = new(1, 1, 1);
    public bool Indestructible { get; init; }
    public bool CanBeBuiltOn { get; init; }
    public string? ItemPlaceableId { get; init; }

    /// <summary>Foundations and NFTs go down without a stack in the bag, when the client asks so.</summary>
    public bool FreePlacement { get; init; }

    /// <summary>Element n: the materials that raise a building from level n to n + 1.</summary>
    public List<List<Requirement>> Levels { get; init; } = [];

    /// <summary>A foundation's materials: what must go in before it becomes <see cref="Builds"/>.</summary>
    public List<Requirement> Construction { get; init; } = [];

    /// <summary>The kind of building that a finished foundation becomes; none on anything but a foundation.</summary>
    public string? Builds { get; init; }

    public bool IsSpawnPoint => Category is "ResourceSpawnPoint" or "ResourceSpawnPointFarm";

    /// <summary>A building is a chest when its title names it storage, as the client tells them apart; a foundation is none.</summary>
    public bool IsStorage => Builds == null && Title.Contains("Storage", StringComparison.Ordinal);

    /// <summary>
    /// The cells covered from an origin, turned by whole quarter turns: positive yaw turns forward (z) to the right
    /// (x), as the game turns the object itself.
    /// </summary>
    public IEnumerable<Cell> Footprint(Cell origin, int rotation)
    {
        var quarter = ((rotation % 360) + 360) % 360 / 90;
        var (cos, sin) = quarter switch { 0 => (1, 0), 1 => (0, 1), 2 => (-1, 0), _ => (0, -1) };
        for (var i = 0; i < Math.Max(1, Size.X); i++)
        {
            for (var j = 0; j < Math.Max(1, Size.Y); j++)
            {
                for (var k = 0; k < Math.Max(1, Size.Z); k++)
                    yield return new(origin.X + i * cos + k * sin, origin.Y + j, origin.Z - i * sin + k * cos);
            }
        }
    }
}

sealed record Requirement(string Key, int Value);

/// <summary>A grid cell, as the document writes it.</summary>
sealed record Cell(int X, int Y, int Z)
{
    public object Record() => new { x = X, y = Y, z = Z };
}

/// <summary>One layout: land as rows of cells ('#' is land at height 1, row 0 at z 0, column 0 at x -35).</summary>
sealed record LayoutInfo
{
    public const int FirstColumn = -35;

    public string Id { get; init; } = "";
    public List<string> Land { get; init; } = [];
    public List<TemplateEntry> TemplateEntries { get; init; } = [];
    public List<TemplateEntry> StartingEntries { get; init; } = [];

    /// <summary>Where islanders arrive and the welcome board and the chart stand, kept clear of anything built.</summary>
    public List<CellBox> Reserved { get; init; } = [];

    public IEnumerable<Cell> LandCells =>
        from z in Enumerable.Range(0, Land.Count)
        from x in Enumerable.Range(0, Land[z].Length)
        where Land[z][x] == '#'
        select new Cell(x + FirstColumn, 1, z);

    /// <summary>Every cell that the layout itself fills: its land, its template entries and its reserved boxes.</summary>
    public HashSet<Cell> FixedCells => field ??=
        [.. LandCells, .. TemplateEntries.Select(entry => entry.Coords), .. Reserved.SelectMany(box => box.Cells)];
}

/// <summary>The cells from one corner to the other, both included.</summary>
sealed record CellBox(Cell From, Cell To)
{
    public IEnumerable<Cell> Cells =>
        from x in Enumerable.Range(From.X, To.X - From.X + 1)
        from y in Enumerable.Range(From.Y, To.Y - From.Y + 1)
        from z in Enumerable.Range(From.Z, To.Z - From.Z + 1)
        select new Cell(x, y, z);
}

/// <summary>An authored grid entry: with an id on a layout's template, without one among the starting entries.</summary>
sealed record TemplateEntry
{
    public string? Id { get; init; }
    public string AssetId { get; init; } = "";
    public Cell Coords { get; init; } = new(0, 0, 0);
    public Cell? Origin { get; init; }
    public int Rotation { get; init; }
}

/// <summary>A resident islander and the homestead that their island shows.</summary>
sealed record ResidentInfo
{
    public string Name { get; init; } = "";

    /// <summary>The power level that the boards and the resident's record show, as a player's season would raise it.</summary>
    public int Level { get; init; } = 1;

    public int? Address { get; init; }
    public string Template { get; init; } = "";
    public int Biome { get; init; }
    public List<TemplateEntry> Entries { get; init; } = [];

    /// <summary>The residents whose islands this one likes.</summary>
    public List<string> Likes { get; init; } = [];
}
