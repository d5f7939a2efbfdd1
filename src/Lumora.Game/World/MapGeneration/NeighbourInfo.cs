namespace Lumora.Game.World;

/// <summary>Where land lies round one cell: on its sides, or only at its corners.</summary>
public sealed record NeighbourInfo
{
    /// <summary>False only for land on two opposite sides and nowhere else.</summary>
    public bool SingleSection { get; init; }

    public List<BeachTile.Sides> SidesList { get; init; } = [];
    public bool Corner { get; init; }
    public List<BeachTile.Corners> CornerList { get; init; } = [];

    /// <summary>The sides of the cell that touch the land, or null when none does.</summary>
    public static NeighbourInfo? SidesOf(Vector3Int cell, IReadOnlyCollection<Vector3Int> land)
    {
        List<BeachTile.Sides> sides =
        [
            .. Probe(BeachTile.Sides.Up, 0, 1), .. Probe(BeachTile.Sides.Right, 1, 0),
            .. Probe(BeachTile.Sides.Down, 0, -1), .. Probe(BeachTile.Sides.Left, -1, 0),
        ];
        if (sides.Count == 0)
            return null;
        bool opposite = sides.Count == 2 && (int)sides[1] - (int)sides[0] == 2;
        return new NeighbourInfo { SidesList = sides, SingleSection = !opposite };

        IEnumerable<BeachTile.Sides> Probe(BeachTile.Sides side, int dx, int dy) =>
            land.Contains(cell + new Vector3Int(dx, dy, 0)) ? [side] : [];
    }

    /// <summary>The corners of the cell that touch the land, or null when none does.</summary>
    public static NeighbourInfo? CornersOf(Vector3Int cell, IReadOnlyCollection<Vector3Int> land)
    {
        List<BeachTile.Corners> corners =
        [
            .. Probe(BeachTile.Corners.UpRight, 1, 1), .. Probe(BeachTile.Corners.DownRight, 1, -1),
            .. Probe(BeachTile.Corners.DownLeft, -1, -1), .. Probe(BeachTile.Corners.UpLeft, -1, 1),
        ];
        return corners.Count == 0 ? null : new NeighbourInfo { CornerList = corners, Corner = true };

        IEnumerable<BeachTile.Corners> Probe(BeachTile.Corners corner, int dx, int dy) =>
            land.Contains(cell + new Vector3Int(dx, dy, 0)) ? [corner] : [];
    }
}
