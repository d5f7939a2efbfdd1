namespace Lumora.Server.World.Islands;

/// <summary>
/// What data/islands.json tells the server, every island layout with its land and the entries that every island of it
/// holds and the residents' homesteads, with every kind of grid object from the files of data/grid-objects.
/// </summary>
sealed record IslandContent
{
    public const string FileName = "islands.json";
    public const string GridObjectFolder = "grid-objects";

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
        var content = ContentFiles.Parse<IslandContent>(path) ?? Empty;
        var kinds = ContentFiles.In(Path.Combine(folder, GridObjectFolder))
            .SelectMany(file => ContentFiles.Parse<GridObjectFile>(file)?.GridObjects ?? []);
        return content with { GridObjects = [.. content.GridObjects, .. kinds] };
    }

    sealed record GridObjectFile(List<GridObjectKind> GridObjects);
}
