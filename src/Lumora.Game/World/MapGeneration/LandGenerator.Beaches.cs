/*
 * Turns a plot's land into beach records, each holding a cell, a turn and a template index.
 * GenerateBeachTiles lists the free cells round the land, GenerateBeachTile finds which sides or
 * corners of a cell touch land, and GetBeachTile draws a template of that shape. These steps read
 * the cell lists that land growth fills, so growth must come first. The pass over the island's
 * four corners reads the land of the whole island and therefore belongs after the last plot.
 */
namespace Lumora.Game.World;

public sealed partial class LandGenerator
{
    /// <summary>
    /// Where each plot lies: its block's centre, its first land cell, the two far corners of its 5×5 beach block, the
    /// island corners beside it, and the edge of the central land mass that faces it.
    /// </summary>
    static readonly PlotLayout[] Plots =
    [
        new(new(0, 3, 0), new(0, 2, 0), [new(-2, 5, 0), new(2, 5, 0)], [new(2, 2, 0), new(-2, 2, 0)],
            [new(-1, 1, 0), new(0, 1, 0), new(1, 1, 0)]),
        new(new(3, 0, 0), new(2, 0, 0), [new(5, -2, 0), new(5, 2, 0)], [new(2, 2, 0), new(2, -2, 0)],
            [new(1, 0, 0), new(1, 1, 0), new(1, -1, 0)]),
        new(new(0, -3, 0), new(0, -2, 0), [new(-2, -5, 0), new(2, -5, 0)], [new(2, -2, 0), new(-2, -2, 0)],
            [new(0, -1, 0), new(-1, -1, 0), new(1, -1, 0)]),
        new(new(-3, 0, 0), new(-2, 0, 0), [new(-5, 2, 0), new(-5, -2, 0)], [new(-2, 2, 0), new(-2, -2, 0)],
            [new(-1, 0, 0), new(-1, 1, 0), new(-1, -1, 0)]),
    ];

    /// <summary>The beaches on the island's four corners where land touches them on a side.</summary>
    public List<LandMassInfo> GenerateBeachTilesToCenterLandMass()
    {
        var records = new List<LandMassInfo>();
        var land = _myIsland!.LandTileDictionary.Keys.ToList();
        // Corner (2, 2) can meet land only at (1, 2) in the Up block and (2, 1) in the Right
        // block, so it has one side, two adjoining sides or no beach here.
        foreach (var corner in _excludedTiles)
        {
            if (NeighbourInfo.SidesOf(corner, land) is not { } sides)
                continue;
            if (GetBeachTile(sides, out var index) is not { } template)
                continue;
            records.Add(BeachRecord(corner, template.GetRotation(sides.SidesList), index));
        }
        return records;
    }

    /// <summary>Picks a template of the right shape at random, with the place of its first listing.</summary>
    public BeachTile? GetBeachTile(NeighbourInfo info, out int index)
    {
        // Shapes are matched by count, since the turn is worked out later: land Up and Right needs
        // a single-section tile with two active sides, land Up and Down a tile that is not
        // single-section.
        var fitting = beachTiles.Select(template => template.Prototype.Require<BeachTile>()).Where(tile => info.Corner
            ? tile.Corner && tile.ActiveCorners.Count == info.CornerList.Count
            : tile.SingleSection == info.SingleSection && tile.ActiveSides.Count == info.SidesList.Count
                && tile.Corner == info.Corner).ToList();
        if (fitting.Count == 0)
        {
            Log.Warning($"No beach tile found!: SS: {info.SingleSection} SC: {info.SidesList.Count} C: {info.Corner}");
            // Zero is also a real index, so callers must test the returned template for null.
            index = 0;
            return null;
        }

        var chosen = fitting[Chance.Source.Next(fitting.Count)];
        index = beachTiles.FindIndex(template => template.Prototype.Require<BeachTile>() == chosen);
        return chosen;
    }

    List<LandMassInfo> GenerateBeachTiles()
    {
        var plot = Plots[(int)_startingPosition];
        var candidates = new List<Vector3Int>(_adjustedBeachTilePositions);
        // With the first cell as the only land, 17 cells would remain; each further land cell
        // takes one away, so three land cells leave 15.
        candidates.RemoveAll(cell => plot.CentreSide.Contains(cell) || _excludedTiles.Contains(cell)
            || _reservedTilePositions.Contains(cell));

        var records = new List<LandMassInfo>();
        foreach (var cell in candidates.Where(cell => !_myIsland!.LandTileDictionary.ContainsKey(cell)))
            records.AddRange(GenerateBeachTile(cell, cornerOnly: false));
        foreach (var cell in _extraBeachCornerPositionList)
            records.AddRange(GenerateBeachTile(cell, cornerOnly: true));
        return records;
    }

    // A cell beside land gets one side beach, a cell that land touches only at a corner a corner beach.
    List<LandMassInfo> GenerateBeachTile(Vector3Int cell, bool cornerOnly)
    {
        // The facing edge of the centre counts as land here, so free cell (1, 2) of the Up plot
        // gets a Down side from (1, 1) alone.
        var land = _reservedTilePositions.Concat(Plots[(int)_startingPosition].CentreSide).ToList();
        var records = new List<LandMassInfo>();
        foreach (var info in new[] { NeighbourInfo.SidesOf(cell, land), NeighbourInfo.CornersOf(cell, land) })
        {
            if (info is null || GetBeachTile(info, out var index) is not { } template)
                continue;
            // Sides are tried before corners, so a side beach just recorded blocks a corner beach
            // on the same cell.
            if (_myIsland!.BeachTileDictionary.ContainsKey(cell) && !cornerOnly)
                continue;
            if (cornerOnly && !info.Corner)
                continue;

            var rotation = info.Corner ? template.GetRotation(info.CornerList) : template.GetRotation(info.SidesList);
            records.Add(BeachRecord(cell, rotation, index));
            if (!info.Corner)
                _myIsland.BeachTileDictionary[cell] = null;
        }
        return records;
    }

    static LandMassInfo BeachRecord(Vector3Int cell, float rotation, int index) => new()
    {
        Position = cell,
        Rotation = rotation,
        TileType = LandMassInfo.LandMassTileType.Beach,
        VariantIndex = index,
    };

    /// <summary>
    /// Cells are on the island's grid, not relative to the plot. First must lie in the 3×3 block
    /// round Centre, because growth starts from it.
    /// </summary>
    sealed record PlotLayout(
        Vector3Int Centre,
        Vector3Int First,
        Vector3Int[] OuterBeachCorners,
        Vector3Int[] ExtraCorners,
        Vector3Int[] CentreSide);
}
