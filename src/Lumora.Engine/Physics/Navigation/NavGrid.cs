namespace Lumora.Engine.Physics;

/// <summary>Which ground a walk grid lets its agents on: dry land above the water line, or open water.</summary>
public enum NavSurface { Land, Water }

/// <summary>
/// A walk grid read from the colliders below it: square cells, each open or shut by the ground height at its centre,
/// and paths over them by A*. Heights are read once a cell and kept, so a grid serves one still place.
/// </summary>
public sealed class NavGrid(NavSurface surface, LayerMask ground, float cellSize = 0.5f, float waterLevel = 0)
{
    const float Probe = 60;
    const int MostCellsSearched = 6000;
    static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    readonly Dictionary<(int, int), float> _heights = [];

    public NavSurface Surface => surface;
    public float CellSize => cellSize;

    /// <summary>How far one cell may climb above its neighbour on land.</summary>
    public float StepHeight { get; init; } = 0.45f;

    /// <summary>How deep the water must be for a swimmer.</summary>
    public float SwimDepth { get; init; } = 0.6f;

    /// <summary>The height that an agent stands at over this point, or none when the point is shut.</summary>
    public float? HeightAt(Vector3 point) => Open(Cell(point), out var height) ? height : null;

    public bool IsOpen(Vector3 point) => Open(Cell(point), out _);

    /// <summary>Forgets what it read, for a place whose ground has changed.</summary>
    public void Refresh() => _heights.Clear();

    /// <summary>The corners of a way from one point to another, the last being the goal; false when none exists.</summary>
    public bool TryFindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var (start, goal) = (Cell(from), Cell(to));
        if (!Open(goal, out _) || !Open(start, out _))
            return false;
        if (start == goal || Straight(start, goal))
        {
            corners.Add(Point(goal, to));
            return true;
        }

        var came = new Dictionary<(int, int), (int, int)>();
        var cost = new Dictionary<(int, int), float> { [start] = 0 };
        var open = new PriorityQueue<(int, int), float>();
        open.Enqueue(start, 0);
        while (open.TryDequeue(out var cell, out _) && came.Count < MostCellsSearched)
        {
            if (cell == goal)
            {
                Corners(came, start, goal, to, corners);
                return true;
            }
            Open(cell, out var here);
            foreach (var (dx, dz) in Steps)
            {
                var next = (cell.Item1 + dx, cell.Item2 + dz);
                if (!Open(next, out var there) || !Passable(here, there) ||
                    (dx != 0 && dz != 0 && (!Open((cell.Item1 + dx, cell.Item2), out _) ||
                                            !Open((cell.Item1, cell.Item2 + dz), out _))))
                    continue;

                var through = cost[cell] + (dx != 0 && dz != 0 ? 1.414f : 1);
                if (cost.TryGetValue(next, out var known) && known <= through)
                    continue;

                cost[next] = through;
                came[next] = cell;
                open.Enqueue(next, through + Distance(next, goal));
            }
        }
        return false;
    }

    void Corners(Dictionary<(int, int), (int, int)> came, (int, int) start, (int, int) goal, Vector3 to,
        List<Vector3> corners)
    {
        var cells = new List<(int, int)> { goal };
        for (var cell = goal; cell != start; cell = came[cell])
            cells.Add(came[cell]);
        cells.Reverse();

        // Only the cells where the way must turn are kept: from each, as far as a straight line reaches.
        var anchor = 0;
        for (var i = 2; i < cells.Count; i++)
        {
            if (Straight(cells[anchor], cells[i]))
                continue;
            corners.Add(Point(cells[i - 1], null));
            anchor = i - 1;
        }
        corners.Add(Point(goal, to));
    }

    bool Straight((int X, int Z) from, (int X, int Z) to)
    {
        var steps = Math.Max(Math.Abs(to.X - from.X), Math.Abs(to.Z - from.Z)) * 2;
        Open(from, out var last);
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var cell = ((int)MathF.Round(from.X + (to.X - from.X) * t), (int)MathF.Round(from.Z + (to.Z - from.Z) * t));
            if (!Open(cell, out var height) || !Passable(last, height))
                return false;
            last = height;
        }
        return true;
    }

    bool Passable(float from, float to) => surface == NavSurface.Water || MathF.Abs(to - from) <= StepHeight;

    static float Distance((int X, int Z) a, (int X, int Z) b) =>
        MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));

    (int, int) Cell(Vector3 point) => ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Z / cellSize));

    Vector3 Point((int X, int Z) cell, Vector3? exact)
    {
        Open(cell, out var height);
        var centre = exact ?? new Vector3((cell.X + 0.5f) * cellSize, 0, (cell.Z + 0.5f) * cellSize);
        return centre with { Y = height };
    }

    bool Open((int X, int Z) cell, out float height)
    {
        if (!_heights.TryGetValue(cell, out height))
            _heights[cell] = height = Read(cell);
        return !float.IsNaN(height);
    }

    float Read((int X, int Z) cell)
    {
        var top = new Vector3((cell.X + 0.5f) * cellSize, waterLevel + Probe, (cell.Z + 0.5f) * cellSize);
        var hit = Colliders.Raycast(new Ray(top, Vector3.Down), Probe * 2, out var found, ground, Triggers.Ignore);
        var floor = hit ? found.Point.Y : float.NegativeInfinity;
        return surface switch
        {
            NavSurface.Land => floor > waterLevel + 0.05f ? floor : float.NaN,
            _ => floor < waterLevel - SwimDepth ? waterLevel : float.NaN,
        };
    }
}
