namespace Lumora.Game.World;

/// <summary>A generated world map as it is kept: one record for each island or special tile, in placement order.</summary>
public sealed class WorldMapDataAsset
{
    /// <summary>Asks for a new map at the generator's next start; a generation clears it.</summary>
    public bool Regenerate { get; set; } = true;

    /// <summary>The first record is the special tile where the walk began.</summary>
    public List<IslandGeoData> IslandGeoData { get; set; } = [];
}

/// <summary>One map object: its map cell and, for an island, its four plots in the order Up, Right, Down, Left.</summary>
public sealed class IslandGeoData
{
    public Vector3Int WorldCoordinates { get; set; }

    /// <summary>Empty for a special tile. The first plot also carries the beaches round the island's centre.</summary>
    public List<LandPlotGeoData> LandPlotGeoData { get; set; } = [];
}

/// <summary>The tiles of one land plot of an island.</summary>
public sealed class LandPlotGeoData
{
    public List<LandMassInfo> LandMassInfos { get; set; } = [];
}

/// <summary>One tile of an island, on the island's own tile grid.</summary>
public sealed record LandMassInfo
{
    public enum LandMassTileType
    {
        Land = 0,
        Beach = 1,
    }

    public Vector3Int Position { get; init; }

    /// <summary>Degrees about the vertical axis: 0 for land, a quarter turn or more for a beach.</summary>
    public float Rotation { get; init; }

    public LandMassTileType TileType { get; init; }

    /// <summary>Into the land pool that <see cref="SpecialPool"/> names, or into the beach templates.</summary>
    public int VariantIndex { get; init; }

    public bool SpecialPool { get; init; }
}
