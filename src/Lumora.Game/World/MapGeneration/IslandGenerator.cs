namespace Lumora.Game.World;

/// <summary>
/// Shapes and builds one island of the world map: a fixed central land mass with a land plot on each side, each
/// plot grown and fringed with beaches by its own land generator.
/// </summary>
public sealed class IslandGenerator : Component
{
    public static readonly Vector3Int UpLeftCornerNeighbour = LandGenerator.UpLeftCornerNeighbour;
    public static readonly Vector3Int UpRightCornerNeighbour = LandGenerator.UpRightCornerNeighbour;
    public static readonly Vector3Int DownLeftCornerNeighbour = LandGenerator.DownLeftCornerNeighbour;
    public static readonly Vector3Int DownRightCornerNeighbour = LandGenerator.DownRightCornerNeighbour;

    public IslandGeoData IslandGeoData { get; set; } = new();

    /// <summary>Entry i serves the plot whose starting position is i.</summary>
    public List<LandGenerator> LandGenerators { get; init; } = [];

    /// <summary>Every land cell generated so far, across the plots in the order Up, Right, Down, Left.</summary>
    public Dictionary<Vector3Int, Node?> LandTileDictionary { get; } = [];

    /// <summary>Every cell that has received a side beach.</summary>
    public Dictionary<Vector3Int, Node?> BeachTileDictionary { get; } = [];

    public IslandGeoData GenerateLandMassTiles(Vector3Int mapCell)
    {
        IslandGeoData = new IslandGeoData { WorldCoordinates = mapCell };
        for (var i = 0; i < 4; i++)
        {
            var plot = LandGenerators[i].GenerateLandMassTiles((LandGenerator.StartingPosition)i, this);
            IslandGeoData.LandPlotGeoData.Add(new LandPlotGeoData { LandMassInfos = plot });
        }
        IslandGeoData.LandPlotGeoData[0].LandMassInfos.AddRange(LandGenerators[0].GenerateBeachTilesToCenterLandMass());
        return IslandGeoData;
    }

    public void InstantiateLandMassTiles(IslandGeoData islandGeoData)
    {
        IslandGeoData = islandGeoData;
        for (var i = 0; i < islandGeoData.LandPlotGeoData.Count && i < LandGenerators.Count; i++)
        {
            var plot = islandGeoData.LandPlotGeoData[i];
            LandGenerators[i].InstantiateLandMassTiles(plot, (LandGenerator.StartingPosition)i, this);
            LandGenerators[i].InstantiateBeachTiles(plot);
        }
    }
}
