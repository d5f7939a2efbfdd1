using System.Text.Json;
using Lumora.Game.Building;
using Lumora.Game.World;

namespace Lumora.Content.Islands;

/// <summary>
/// data/islands.json as the game reads it, each layout's land, rise, dock and template entries, with the kinds of
/// grid object from the files of data/grid-objects, one for each kind of thing. The server reads the same files for
/// the same cells.
/// </summary>
public sealed record IslandFile
{
    public const string FileName = "data/islands.json";
    public const string GridObjectFolder = "data/grid-objects";

    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    // Read on first use, or ahead on another core while the splash plays: only one reading is ever made.
    static readonly Lazy<IslandFile> Reading = new(Read);

    public static IslandFile Data => Reading.Value;

    public string LandAssetId { get; init; } = "";
    public string ReservedSpaceAssetId { get; init; } = "";
    public List<GridObjectRecord> GridObjects { get; init; } = [];
    public List<LayoutRecord> Layouts { get; init; } = [];

    /// <summary>Has another core read the files, which takes a frame's worth of time, before the game needs them.</summary>
    public static void ReadAhead() => Task.Run(() => Reading.Value);

    static IslandFile Read()
    {
        var assembly = typeof(IslandFile).Assembly;
        var islands = Parse<IslandFile>(FileName);
        var kinds = assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(GridObjectFolder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .SelectMany(name => Parse<GridObjectFile>(name).GridObjects);
        return islands with { GridObjects = [.. islands.GridObjects, .. kinds] };

        T Parse<T>(string name)
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            return JsonSerializer.Deserialize<T>(stream, Options) ?? throw new JsonException($"{name} is empty.");
        }
    }

    sealed record GridObjectFile(List<GridObjectRecord> GridObjects);
}

/// <summary>One kind of grid object as the file describes it; its model is named, and made by the content.</summary>
public sealed record GridObjectRecord
{
    public string Guid { get; init; } = "";
    public string Title { get; init; } = "";
    public GridObjectAsset.ObjectCategory Category { get; init; }
    public Game.GameCore.PositionDataInt Size { get; init; }
    public string Model { get; init; } = "";
    public bool CanBeBuiltOn { get; init; }
    public bool Indestructible { get; init; }
    public string? ItemPlaceableId { get; init; }
    public string? ResourceType { get; init; }
    public string Benefits { get; init; } = "";
    public List<List<Requirement>> Levels { get; init; } = [];

    /// <summary>A foundation's materials, and the building it becomes once they are all built.</summary>
    public List<Requirement> Construction { get; init; } = [];
    public string? Builds { get; init; }

    /// <summary>The crafting station that a finished building is, by its name.</summary>
    public string? Station { get; init; }

    public sealed record Requirement(string Key, int Value);
}

/// <summary>A layout's land ('#' a buildable cell at height 1, row n at z n, column 0 at x -35) and its landmarks.</summary>
public sealed record LayoutRecord
{
    public const int FirstColumn = -35;

    public string Id { get; init; } = "";
    public Protocol.Rarity Rarity { get; init; }
    public List<string> Land { get; init; } = [];
    public Landmark Rise { get; init; } = new();
    public Landmark Dock { get; init; } = new();
    public List<GridObjectData> TemplateEntries { get; init; } = [];

    /// <summary>What a new island of the layout is given by the server, its own to clear.</summary>
    public List<GridObjectData> StartingEntries { get; init; } = [];

    /// <summary>Where islanders arrive and the welcome board and the chart stand: nothing may be built there.</summary>
    public List<CellBox> Reserved { get; init; } = [];

    public IEnumerable<Vector3Int> ReservedCells =>
        from box in Reserved
        from x in Enumerable.Range(box.From.x, box.To.x - box.From.x + 1)
        from y in Enumerable.Range(box.From.y, box.To.y - box.From.y + 1)
        from z in Enumerable.Range(box.From.z, box.To.z - box.From.z + 1)
        select new Vector3Int(x, y, z);

    public IEnumerable<(int X, int Z)> Cells =>
        from z in Enumerable.Range(0, Land.Count)
        from x in Enumerable.Range(0, Land[z].Length)
        where Land[z][x] == '#'
        select (x + FirstColumn, z);

    public sealed record Landmark(float X = 0, float Z = 0, float Radius = 0, float Height = 0, float Yaw = 0);

    /// <summary>The cells from one corner to the other, both included.</summary>
    public sealed record CellBox(Game.GameCore.PositionDataInt From, Game.GameCore.PositionDataInt To);
}
