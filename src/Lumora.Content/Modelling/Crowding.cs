/*
 * Marks the cells of a cubic grid that a model's triangles pass through, then answers for any
 * corner what share of seven directions is soon blocked. The constructor does all the filling, so
 * At only reads.
 */
namespace Lumora.Content.Modelling;

/// <summary>A coarse grid of where a model's surfaces are, from which to guess how much sky a corner sees.</summary>
sealed class Crowding
{
    const int MostCellsAcross = 96;
    const int Steps = 3;

    static readonly Vector3[] Spread =
        [Vector3.Zero, Vector3.Up, Vector3.Down, Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back];

    readonly Bounds _bounds;
    readonly float _cell;
    readonly int _across;
    readonly bool[] _filled;

    public Crowding(Vertex[] corners, Bounds bounds, float reach)
    {
        var longest = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        _bounds = bounds.Grown(0.001f);
        // A quarter of the reach lets the first offset and three steps add up to the reach. The
        // other bound keeps the grid to at most 98 cells a side, however long the model.
        _cell = MathF.Max(reach / (Steps + 1), longest / MostCellsAcross);
        _across = (int)(longest / _cell) + 2;
        _filled = new bool[_across * _across * _across];
        for (var i = 0; i < corners.Length; i += 3)
            Fill(corners[i].Position, corners[i + 1].Position, corners[i + 2].Position);
    }

    /// <summary>From 0 in the open to 1 when shut in.</summary>
    public float At(Vector3 point, Vector3 normal)
    {
        var blocked = 0;
        // The lean of 0.8 is shorter than a unit normal, so even the opposite lean leaves 0.2 to
        // normalise.
        foreach (var lean in Spread)
        {
            // The first step clears the cells that the corner's own surface fills.
            var (start, step) = (point + normal * _cell, (normal + lean * 0.8f).Normalized * _cell);
            for (var i = 1; i <= Steps; i++)
            {
                var probe = start + step * i;
                // Bounds come first, since IndexOf does not check and a point outside could land
                // in another row.
                if (_bounds.Contains(probe) && _filled[IndexOf(probe)])
                {
                    blocked++;
                    break;
                }
            }
        }
        return (float)blocked / Spread.Length;
    }

    void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        // The added one keeps samples less than a cell apart and the divisors below above zero.
        var rows = (int)(MathF.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)) / _cell) + 1;
        var columns = (int)(Vector3.Distance(b, c) / _cell) + 1;
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
                _filled[IndexOf(Vector3.Lerp(a, Vector3.Lerp(b, c, (float)column / columns), (float)row / rows))] = true;
        }
    }

    int IndexOf(Vector3 point)
    {
        var cell = (point - _bounds.Min) / _cell;
        return ((int)cell.X * _across + (int)cell.Y) * _across + (int)cell.Z;
    }
}
