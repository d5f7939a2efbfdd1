/*
 * Works in two separate stages: generation decides a plot's tiles by chance and returns them as
 * records, and instantiation builds scene nodes from such records without drawing again.
 * Generation sets the candidate lists for the starting position, grows a group of land cells from
 * the plot's first cell, enters them in the island's shared land dictionary and then adds the
 * beaches. The private cell lists carry results from one step to the next and are refilled at each
 * generation. Stored records point to templates by list index, so both stages depend on the same
 * template order.
 */
using System.Globalization;

namespace Lumora.Game.World;

/// <summary>
/// One land plot of an island: grows a small group of land tiles in its 3×3 block beside the central land mass and
/// fringes them with beaches whose template and turn follow the land round each beach cell.
/// </summary>
public sealed partial class LandGenerator : Component
{
    /// <summary>
    /// The values index the plot layouts, and the island casts its loop counter to them, so the
    /// numbers must stay in step with both.
    /// </summary>
    public enum StartingPosition
    {
        Up = 0,
        Right = 1,
        Down = 2,
        Left = 3,
    }

    /// <summary>
    /// In these offsets X runs to the right and Y up the map, while Z stays 0. The plain names
    /// reach one cell out, the Far and Corner names two.
    /// </summary>
    public static readonly Vector3Int Center = new(0, 0, 0);
    public static readonly Vector3Int UpNeighbour = new(0, 1, 0);
    public static readonly Vector3Int UpLeftNeighbour = new(-1, 1, 0);
    public static readonly Vector3Int UpRightNeighbour = new(1, 1, 0);
    public static readonly Vector3Int FarUpNeighbour = new(0, 2, 0);
    public static readonly Vector3Int FarUpLeftNeighbour = new(-1, 2, 0);
    public static readonly Vector3Int FarUpRightNeighbour = new(1, 2, 0);
    public static readonly Vector3Int DownNeighbour = new(0, -1, 0);
    public static readonly Vector3Int DownLeftNeighbour = new(-1, -1, 0);
    public static readonly Vector3Int DownRightNeighbour = new(1, -1, 0);
    public static readonly Vector3Int FarDownNeighbour = new(0, -2, 0);
    public static readonly Vector3Int FarDownLeftNeighbour = new(-1, -2, 0);
    public static readonly Vector3Int FarDownRightNeighbour = new(1, -2, 0);
    public static readonly Vector3Int LeftNeighbour = new(-1, 0, 0);
    public static readonly Vector3Int FarLeftNeighbour = new(-2, 0, 0);
    public static readonly Vector3Int FarLeftUpNeighbour = new(-2, 1, 0);
    public static readonly Vector3Int FarLeftDownNeighbour = new(-2, -1, 0);
    public static readonly Vector3Int RightNeighbour = new(1, 0, 0);
    public static readonly Vector3Int FarRightNeighbour = new(2, 0, 0);
    public static readonly Vector3Int FarRightUpNeighbour = new(2, 1, 0);
    public static readonly Vector3Int FarRightDownNeighbour = new(2, -1, 0);
    public static readonly Vector3Int UpLeftCornerNeighbour = new(-2, 2, 0);
    public static readonly Vector3Int UpRightCornerNeighbour = new(2, 2, 0);
    public static readonly Vector3Int DownLeftCornerNeighbour = new(-2, -2, 0);
    public static readonly Vector3Int DownRightCornerNeighbour = new(2, -2, 0);

    /// <summary>
    /// Diagonals are left out, so two cells that meet only at a corner do not count as joined.
    /// </summary>
    static readonly Vector3Int[] SideSteps = [LeftNeighbour, UpNeighbour, RightNeighbour, DownNeighbour];

    readonly List<Vector3Int> _positionList =
    [
        Center, UpNeighbour, UpRightNeighbour, RightNeighbour, DownRightNeighbour,
        DownNeighbour, DownLeftNeighbour, LeftNeighbour, UpLeftNeighbour,
    ];

    /// <summary>
    /// The ring just outside the 3×3 block, without its four corners; the plot layout adds the two
    /// corners that face away from the island's centre.
    /// </summary>
    readonly List<Vector3Int> _extraBeachPositionList =
    [
        FarLeftNeighbour, FarLeftUpNeighbour, FarLeftDownNeighbour, FarRightNeighbour, FarRightUpNeighbour,
        FarRightDownNeighbour, FarUpNeighbour, FarUpLeftNeighbour, FarUpRightNeighbour,
        FarDownNeighbour, FarDownLeftNeighbour, FarDownRightNeighbour,
    ];

    /// <summary>
    /// Unlike the lists above, these are used as island cells without adding the plot's centre,
    /// which works because the central land mass is centred on (0, 0).
    /// </summary>
    readonly List<Vector3Int> _excludedTiles =
        [UpLeftCornerNeighbour, UpRightCornerNeighbour, DownRightCornerNeighbour, DownLeftCornerNeighbour];

    readonly List<Vector3Int> _reservedTilePositions = [];
    readonly List<Vector3Int> _adjustedLandTilePositions = [];
    readonly List<Vector3Int> _adjustedBeachTilePositions = [];
    readonly List<Vector3Int> _extraBeachCornerPositionList = [];

    StartingPosition _startingPosition;
    /// <summary>
    /// This value and the next apply only when no world map generator exists; otherwise each
    /// generation copies that generator's settings over them.
    /// </summary>
    int _minimumTileCount = 2;
    bool _requireNeighbouringTile = true;
    Vector3Int _firstPosition;
    Vector3Int _positionAdjustment;
    IslandGenerator? _myIsland;

    public List<Template> genericLandMassTilePool { get; init; } = [];

    /// <summary>Entry 0 serves only the first cell of each plot, the one nearest the island's centre.</summary>
    public List<Template> specialLandMassTilePool { get; init; } = [];

    /// <summary>The island's tile grid.</summary>
    public Tilemap? Tilemap { get; init; }

    /// <summary>Templates that each carry a <see cref="BeachTile"/>.</summary>
    public List<Template> beachTiles { get; init; } = [];

    /// <summary>The plot's land cells, from the last generation.</summary>
    public IReadOnlyList<Vector3Int> ReservedTilePositions => _reservedTilePositions;

    public List<LandMassInfo> GenerateLandMassTiles(StartingPosition startingPosition, IslandGenerator island)
    {
        _myIsland = island;
        if (WorldMapGenerator.Instance.Exists())
        {
            _minimumTileCount = WorldMapGenerator.Instance.MinimumTileCount;
            _requireNeighbouringTile = WorldMapGenerator.Instance.RequireNeighbouringTile;
        }
        _startingPosition = startingPosition;
        FillCandidates();

        var chosen = GrowLand();
        _reservedTilePositions.AddRange(chosen);
        var records = new List<LandMassInfo>();
        foreach (var cell in chosen)
        {
            records.Add(LandRecord(cell, first: cell == _firstPosition));
            if (WorldMapGenerator.Instance.Exists())
                WorldMapGenerator.Instance.LandMassTileCount++;
            // Only the key matters: beach placement asks whether a cell is land and does not read
            // the node.
            island.LandTileDictionary[cell] = null;
        }
        // Beaches come last because they read the reserved land cells, and a cell left free by
        // growth may become beach.
        records.AddRange(GenerateBeachTiles());
        return records;
    }

    /// <summary>
    /// Rebuilds from the records alone, so a stored map can be built by a generator that never
    /// generated it. Tilemap must be set, and beach records are left to InstantiateBeachTiles.
    /// </summary>
    public void InstantiateLandMassTiles(LandPlotGeoData plot, StartingPosition startingPosition, IslandGenerator island)
    {
        (_startingPosition, _myIsland) = (startingPosition, island);
        foreach (var record in plot.LandMassInfos.Where(info => info.TileType == LandMassInfo.LandMassTileType.Land))
        {
            var template = GetLandMassTileByIndex(record.VariantIndex, record.SpecialPool);
            var tile = template.Instantiate(Tilemap!.GetCellCenterWorld(record.Position), Quaternion.Identity, Node);
            tile.Active = true;
            tile.Name = "LandTile " + CellName(record.Position);
        }
    }

    public void InstantiateBeachTiles(LandPlotGeoData plot)
    {
        foreach (var record in plot.LandMassInfos.Where(info => info.TileType == LandMassInfo.LandMassTileType.Beach))
        {
            var template = GetBeachTileByIndex(record.VariantIndex);
            var tile = template.Instantiate(Tilemap!.GetCellCenterWorld(record.Position), Quaternion.Identity, Node);
            // Replaces the identity rotation given above with a turn about the vertical axis,
            // relative to the parent node.
            tile.LocalRotation = Quaternion.Euler(0, record.Rotation, 0);
            tile.Name = template.Name + " " + CellName(record.Position);
        }
    }

    /// <summary>
    /// The index must come from the same pool in the same order as at generation. Reordering a pool
    /// changes what a stored map shows, and shortening it can make the lookup throw.
    /// </summary>
    public Template GetLandMassTileByIndex(int index, bool specialPool) =>
        specialPool ? specialLandMassTilePool[index] : genericLandMassTilePool[index];

    public Template GetBeachTileByIndex(int index) => beachTiles[index];

    static string CellName(Vector3Int cell) =>
        string.Create(CultureInfo.InvariantCulture, $"({cell.X}, {cell.Y}, {cell.Z})");

    /// <summary>
    /// Clears the lists before filling them, so cells of an earlier generation cannot leak in. The
    /// Up plot, centred on (0, 3), gets land candidates with x from -1 to 1 and y from 2 to 4.
    /// </summary>
    void FillCandidates()
    {
        var plot = Plots[(int)_startingPosition];
        (_positionAdjustment, _firstPosition) = (plot.Centre, plot.First);
        _adjustedLandTilePositions.Clear();
        _adjustedBeachTilePositions.Clear();
        _extraBeachCornerPositionList.Clear();
        _reservedTilePositions.Clear();

        _adjustedBeachTilePositions.AddRange(plot.OuterBeachCorners);
        _extraBeachCornerPositionList.AddRange(plot.ExtraCorners);
        foreach (var offset in _positionList)
        {
            _adjustedLandTilePositions.Add(offset + _positionAdjustment);
            _adjustedBeachTilePositions.Add(offset + _positionAdjustment);
        }
        foreach (var offset in _extraBeachPositionList)
            _adjustedBeachTilePositions.Add(offset + _positionAdjustment);
        // The first cell is land in advance, so it is taken out of both lists, leaving eight cells
        // for growth to draw from.
        _adjustedLandTilePositions.Remove(_firstPosition);
        _adjustedBeachTilePositions.Remove(_firstPosition);
    }

    // The group ends one cell larger than the draw, the first cell included.
    List<Vector3Int> GrowLand()
    {
        var open = new List<Vector3Int>(_adjustedLandTilePositions);
        // The upper bound is exclusive, so a minimum of 2 draws 2 to 8 and gives 3 to 9 land
        // cells, nine being the whole block. A minimum above 9 would make the draw throw.
        var count = Chance.Source.Next(_minimumTileCount, 9);
        var chosen = new List<Vector3Int> { _firstPosition };
        while (chosen.Count <= count && open.Count > 0)
        {
            var cell = open[Chance.Source.Next(open.Count)];
            if (chosen.Contains(cell))
                continue;
            // A rejected cell stays open, since later land may reach it: in the Up plot (1, 3)
            // fails while only (0, 2) is chosen, but passes once (0, 3) is. The block is joined
            // side to side, so some open cell can always be accepted and the loop can end.
            if (_requireNeighbouringTile && !SideSteps.Any(step => chosen.Contains(cell + step)))
                continue;
            chosen.Add(cell);
            open.Remove(cell);
        }
        return chosen;
    }

    LandMassInfo LandRecord(Vector3Int cell, bool first)
    {
        var land = new LandMassInfo { Position = cell, TileType = LandMassInfo.LandMassTileType.Land };
        if (first)
            return land with { SpecialPool = true, VariantIndex = 0 };
        // The draw gives 0 to 100 and 71 to 100 pass, 30 values in 101. The index starts at 1 to
        // keep entry 0 for first cells, so the special pool needs at least two entries.
        if (Chance.Source.Next(0, 101) > 70)
            return land with { SpecialPool = true, VariantIndex = Chance.Source.Next(1, specialLandMassTilePool.Count) };
        return land with { VariantIndex = Chance.Source.Next(0, genericLandMassTilePool.Count) };
    }
}
