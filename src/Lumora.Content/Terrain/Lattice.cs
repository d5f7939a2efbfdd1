namespace Lumora.Content.Terrain;

/// <summary>
/// Cuts a terrace's squares into right triangles, halving them only where the ground curves or a cover ends. Halving
/// one halves its neighbours as far as need be, so there are never cracks, even between a near square and a far one.
/// </summary>
sealed class Lattice
{
    public const int SquareSize = 16;

    const float Longest = 6;
    const float Shortest = 1;
    const float HeightTolerance = 0.03f;
    const float FarCoarseness = 3.5f;

    readonly Terrace _terrace;
    readonly Func<Vector3, bool> _isSeen;

    // The middles of the edges that are halved, in half metres.
    readonly HashSet<(int X, int Z)> _near = [];
    readonly HashSet<(int X, int Z)> _far = [];

    /// <param name="corners">Each square's least corner, a multiple of <see cref="SquareSize"/>.</param>
    /// <param name="isSeen">False for ground that is buried or too deep to see.</param>
    public Lattice(Terrace terrace, IEnumerable<Vector3> corners, Func<Vector3, bool> isSeen)
    {
        (_terrace, _isSeen) = (terrace, isSeen);
        foreach (var corner in corners)
            Walk(corner, Survey, (_, _, _) => { });
        foreach (var onBorder in _near.Where(at => at.X % (2 * SquareSize) == 0 || at.Z % (2 * SquareSize) == 0))
            Mark(_far, onBorder);
    }

    /// <summary>Hands over the corners of each triangle of a square that can be seen.</summary>
    public void Triangles(Vector3 corner, bool far, Action<Vector3, Vector3, Vector3> take) =>
        Walk(corner, (_, middle, _) => (far ? _far : _near).Contains(Key(middle)), (a, b, c) =>
        {
            if (_isSeen(a) || _isSeen(b) || _isSeen(c))
                take(a, b, c);
        });

    void Walk(Vector3 corner, Func<Vector3, Vector3, Vector3, bool> isHalved, Action<Vector3, Vector3, Vector3> take)
    {
        var (first, opposite) = (At(0, 0), At(1, 1));
        Halve(opposite, first, At(0, 1));
        Halve(first, opposite, At(1, 0));

        Vector3 At(int x, int z) => _terrace.Ground(corner + new Vector3(x, 0, z) * SquareSize);

        void Halve(Vector3 from, Vector3 to, Vector3 apex)
        {
            var span = (to - from).Level.Length();
            if (_terrace.Inside(apex) < -span)
                return;

            var middle = _terrace.Ground((from + to) / 2);
            if (span > Shortest && isHalved(from, middle, to))
            {
                Halve(apex, from, middle);
                Halve(to, apex, middle);
            }
            else
            {
                take(from, to, apex);
            }
        }
    }

    bool Survey(Vector3 from, Vector3 middle, Vector3 to)
    {
        if (!IsTooCoarse(from, middle, to, slack: 1))
            return _near.Contains(Key(middle));

        Mark(_near, Key(middle));
        if (IsTooCoarse(from, middle, to, FarCoarseness))
            Mark(_far, Key(middle));
        return true;
    }

    bool IsTooCoarse(Vector3 from, Vector3 middle, Vector3 to, float slack)
    {
        var span = (to - from).Level.Length();
        // The deeper the water, the less anyone can tell of the bed's shape.
        var tolerance = HeightTolerance * slack * (1 + 8 * MathF.Max(-middle.Y, 0));
        return span > Longest || (_isSeen(middle) && (
            MathF.Abs(middle.Y - (from.Y + to.Y) / 2) > tolerance
            || (span > 3 && MathF.Abs(_terrace.Inside(middle)) < span / 2)
            || _terrace.Cover.NeedsDetail(from, middle, to, span / slack)));
    }

    /// <summary>Adds a middle along with the coarser ones that must exist for it to be a corner.</summary>
    static void Mark(HashSet<(int X, int Z)> halved, (int X, int Z) at)
    {
        var step = 1 << BitOperations.TrailingZeroCount(at.X | at.Z | 2 * SquareSize);
        if (step == 2 * SquareSize || !halved.Add(at))
            return;

        var (x, z) = (step, (at.X & at.Z & step) == 0 ? 0 : step);
        for (var turn = 0; turn < 4; turn++, (x, z) = (-z, x))
            Mark(halved, (at.X + x, at.Z + z));
    }

    static (int X, int Z) Key(Vector3 point) => ((int)(2 * point.X), (int)(2 * point.Z));
}
