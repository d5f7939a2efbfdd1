using System.Text.Json;
using Lumora.Game.Building;
using Lumora.Game.World;

namespace Lumora.Content.Islands;

/// <summary>
/// data/islands.json as the game reads it: the kinds of grid object, and each layout's land, rise, dock and
/// template entries. The server reads the same file for the same cells.
/// </summary>
public sealed class IslandFile
{
    public const string FileName = "data/islands.json";

    static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    public static IslandFile Data => field ??= Read();

    public string LandAssetId { get; init; } = "";
    public string ReservedSpaceAssetId { get; init; } = "";
    public List<GridObjectRecord> GridObjects { get; init; } = [];
    public List<LayoutRecord> Layouts { get; init; } = [];

    static IslandFile Read()
    {
        using var stream = typeof(IslandFile).Assembly.GetManifestResourceStream(FileName)!;
        return JsonSerializer.Deserialize<IslandFile>(stream, Options)
            ?? throw new JsonException($"{FileName} holds no islands.");
    }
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

    public IEnumerable<(int X, int Z)> Cells =>
        from z in Enumerable.Range(0, Land.Count)
        from x in Enumerable.Range(0, Land[z].Length)
        where Land[z][x] == '#'
        select (x + FirstColumn, z);

    public sealed record Landmark(float X = 0, float Z = 0, float Radius = 0, float Height = 0, float Yaw = 0);
}
