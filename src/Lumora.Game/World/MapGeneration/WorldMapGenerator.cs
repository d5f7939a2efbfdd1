using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>
/// Walks a square spiral out from the map's origin and, by chance, puts an island or a special tile on each cell
/// that has no map object round it, until the map holds enough; the result goes into the data asset, from which the
/// instantiator builds the map. It runs when its scene starts, and only then.
/// </summary>
public sealed class WorldMapGenerator : Singleton<WorldMapGenerator>
{
    /// <summary>A plot's block holds nine cells, the first among them.</summary>
    public const int MostMinimumTileCount = 8;

    // A map cell's neighbours are a tile's, one grid up.
    public static readonly Vector3Int LeftNeighbour = LandGenerator.LeftNeighbour;
    public static readonly Vector3Int RightNeighbour = LandGenerator.RightNeighbour;
    public static readonly Vector3Int DownNeighbour = LandGenerator.DownNeighbour;
    public static readonly Vector3Int DownLeftNeighbour = LandGenerator.DownLeftNeighbour;
    public static readonly Vector3Int DownRightNeighbour = LandGenerator.DownRightNeighbour;
    public static readonly Vector3Int UpNeighbour = LandGenerator.UpNeighbour;
    public static readonly Vector3Int UpLeftNeighbour = LandGenerator.UpLeftNeighbour;
    public static readonly Vector3Int UpRightNeighbour = LandGenerator.UpRightNeighbour;

    static readonly Vector3Int[] Around =
    [
        LeftNeighbour, RightNeighbour, DownNeighbour, DownLeftNeighbour,
        DownRightNeighbour, UpNeighbour, UpLeftNeighbour, UpRightNeighbour,
    ];

    readonly Dictionary<Vector3Int, Node> _objectDict = [];
    int _x;
    int _y;

    public WorldMapDataAsset? WorldMapDataAsset { get; set; }
    public Template? islandPrefab { get; init; }
    public Template? specialTilePrefab { get; init; }
    public Tilemap? tilemap { get; init; }
    public Node? islandParent { get; init; }
    public Node? specialParent { get; init; }

    /// <summary>Percent of free cells that receive an object.</summary>
    public int islandSpawnChance { get; set; } = 20;

    /// <summary>Percent of placements that are special tiles rather than islands.</summary>
    public int specialTileChance { get; set; } = 2;

    public int islandCount { get; set; } = 1000;
    public bool RequireNeighbouringTile { get; set; } = true;
    public int MinimumTileCount { get; set; } = 2;
    public int LandMassTileCount { get; set; }
    public WorldMapInstantiator? worldMapInstantiator { get; init; }

    /// <summary>The objects this generator placed, by map cell.</summary>
    public IReadOnlyDictionary<Vector3Int, Node> PlacedObjects => _objectDict;

    public (int X, int Y) Cell => (_x, _y);

    protected override void OnStart()
    {
        if (WorldMapDataAsset is null)
        {
            Log.Error("The world-map generator has no data asset to fill.");
            return;
        }

        if (WorldMapDataAsset.Regenerate)
        {
            if (SettingsFault() is { } fault)
            {
                Log.Error("The world map was not generated: " + fault);
                return;
            }
            GenerateMapData();
        }
        worldMapInstantiator?.InstantiateMapData(WorldMapDataAsset);
    }

    /// <summary>Why these settings could never make a map, or null when they can.</summary>
    public string? SettingsFault()
    {
        if (specialTilePrefab is null || (islandPrefab is null && islandCount > 1))
            return "set both the island and the special-tile template.";
        if (tilemap is null)
            return "set the map's tilemap.";
        if (islandCount > 1 && islandSpawnChance <= 0)
            return "islandSpawnChance must be above 0, or no cell ever receives an island.";
        if (MinimumTileCount > MostMinimumTileCount)
            return $"MinimumTileCount must be at most {MostMinimumTileCount}, since a land plot holds nine tiles.";
        if (islandCount > 1 && specialTileChance < 100 && PoolFault() is { } pools)
            return pools;
        return null;
    }

    /// <summary>Generates a new map into the data asset; settings that could never finish are refused at once.</summary>
    public void GenerateMapData()
    {
        if (SettingsFault() is { } fault)
            throw new InvalidOperationException("The world map cannot be generated: " + fault);

        var asset = WorldMapDataAsset!;
        PlaceSpecialTile(CurrentCell);
        asset.IslandGeoData = [new IslandGeoData { WorldCoordinates = CurrentCell }];
        while (_objectDict.Count < islandCount)
        {
            Next();
            var cell = CurrentCell;
            if (!CheckAdjacentTiles(cell) || Chance.Source.Next(1, 101) > islandSpawnChance)
                continue;

            if (Chance.Source.Next(0, 100) < specialTileChance)
            {
                PlaceSpecialTile(cell);
                asset.IslandGeoData.Add(new IslandGeoData { WorldCoordinates = cell });
                continue;
            }

            var island = islandPrefab!.Instantiate(tilemap!.GetCellCenterWorld(cell), Quaternion.Identity, islandParent);
            var geoData = island.Require<IslandGenerator>().GenerateLandMassTiles(cell);
            _objectDict[cell] = island;
            island.Active = true;
            asset.IslandGeoData.Add(geoData);
        }
        asset.Regenerate = false;
    }

    /// <summary>One step along the spiral: every cell in turn, one unit at a time.</summary>
    public void Next()
    {
        if (_x == 0 && _y == 0)
        {
            _x = 1;
            return;
        }

        var s = _x >= 0 ? 1 : -1;
        if (Math.Abs(_x) > Math.Abs(_y) + 0.5f * s && Math.Abs(_x) > 0.5f - _y)
            _y += s;
        else if (_y >= 0)
            _x--;
        else
            _x++;
    }

    public Vector2 NextPoint()
    {
        Next();
        return new Vector2(_x, _y);
    }

    public void Reset() => (_x, _y) = (0, 0);

    /// <summary>True when neither the cell nor any of its eight neighbours holds a map object.</summary>
    public bool CheckAdjacentTiles(Vector3Int targetPos) =>
        !_objectDict.ContainsKey(targetPos) && !Around.Any(offset => _objectDict.ContainsKey(targetPos + offset));

    Vector3Int CurrentCell => new(_x, _y, 0);

    void PlaceSpecialTile(Vector3Int cell)
    {
        var tile = specialTilePrefab!.Instantiate(tilemap!.GetCellCenterWorld(cell), Quaternion.Identity, specialParent);
        _objectDict[cell] = tile;
        tile.Active = true;
    }

    // The variant draws take a special tile other than the first cell's, and any generic one.
    string? PoolFault()
    {
        var generators = islandPrefab!.Prototype.Get<IslandGenerator>()?.LandGenerators ?? [];
        if (generators.Count < 4)
            return "the island template needs an island generator with four land generators.";
        if (generators.Any(plot => plot.specialLandMassTilePool.Count < 2 || plot.genericLandMassTilePool.Count < 1))
            return "every land generator needs two special land tiles or more and one generic land tile or more.";
        return null;
    }
}
