namespace Lumora.Content.Islands;

/// <summary>
/// How far a point lies inside a layout's buildable ground, in metres; negative beyond it. Each cell is a metre
/// square round its centre, and the distance is measured once a metre and blended between.
/// </summary>
public sealed class CellShore
{
    const int Margin = 30;
    const float Near = 2;
    const int Reach = 3;

    readonly HashSet<(int X, int Z)> _land;
    readonly (int X, int Z) _min;
    readonly float[,] _distances;

    public CellShore(IEnumerable<(int X, int Z)> cells)
    {
        _land = [.. cells];
        _min = (_land.Min(cell => cell.X) - Margin, _land.Min(cell => cell.Z) - Margin);
        var max = (_land.Max(cell => cell.X) + Margin, _land.Max(cell => cell.Z) + Margin);
        _distances = new float[max.Item1 - _min.X + 1, max.Item2 - _min.Z + 1];

        // Only the cells on either side of the coast matter to a distance.
        var coast = _land.Where(cell => Neighbours(cell).Any(next => !_land.Contains(next))).ToArray();
        var sea = coast.SelectMany(Neighbours).Where(next => !_land.Contains(next)).Distinct().ToArray();
        for (var x = 0; x < _distances.GetLength(0); x++)
        {
            for (var z = 0; z < _distances.GetLength(1); z++)
            {
                var point = (X: _min.X + x, Z: _min.Z + z);
                _distances[x, z] = _land.Contains(point) ? Nearest(point, sea) : -Nearest(point, coast);
            }
        }
    }

    public bool IsLand(int x, int z) => _land.Contains((x, z));

    /// <summary>Near the coast the distance is exact, so that a cell's corners stand as high as its middle.</summary>
    public float Inside(Vector3 point)
    {
        var blended = Blended(point);
        return MathF.Abs(blended) > Near ? blended : Exact(point);
    }

    float Exact(Vector3 point)
    {
        var (x, z) = ((int)MathF.Round(point.X), (int)MathF.Round(point.Z));
        var land = IsLand(x, z);
        var best = Near + 1;
        for (var dx = -Reach; dx <= Reach; dx++)
        {
            for (var dz = -Reach; dz <= Reach; dz++)
            {
                if (IsLand(x + dx, z + dz) == land)
                    continue;
                var gapX = MathF.Max(MathF.Abs(point.X - x - dx) - 0.5f, 0);
                var gapZ = MathF.Max(MathF.Abs(point.Z - z - dz) - 0.5f, 0);
                best = MathF.Min(best, MathF.Sqrt(gapX * gapX + gapZ * gapZ));
            }
        }
        return land ? best : -best;
    }

    float Blended(Vector3 point)
    {
        var (fx, fz) = (point.X - _min.X, point.Z - _min.Z);
        var (x, z) = ((int)MathF.Floor(fx), (int)MathF.Floor(fz));
        if (x < 0 || z < 0 || x >= _distances.GetLength(0) - 1 || z >= _distances.GetLength(1) - 1)
            return -Margin;
        var near = float.Lerp(_distances[x, z], _distances[x + 1, z], fx - x);
        var far = float.Lerp(_distances[x, z + 1], _distances[x + 1, z + 1], fx - x);
        return float.Lerp(near, far, fz - z);
    }

    static IEnumerable<(int X, int Z)> Neighbours((int X, int Z) cell) =>
        [(cell.X + 1, cell.Z), (cell.X - 1, cell.Z), (cell.X, cell.Z + 1), (cell.X, cell.Z - 1)];

    // The distance from a cell centre to the edge of the nearest square of a set.
    static float Nearest((int X, int Z) point, (int X, int Z)[] squares)
    {
        var best = float.MaxValue;
        foreach (var square in squares)
        {
            var dx = MathF.Max(MathF.Abs(point.X - square.X) - 0.5f, 0);
            var dz = MathF.Max(MathF.Abs(point.Z - square.Z) - 0.5f, 0);
            best = MathF.Min(best, dx * dx + dz * dz);
        }
        return MathF.Sqrt(best);
    }
}
