using Lumora.Content.Modelling;

namespace Lumora.Content.Terrain;

/// <summary>
/// A smooth line on the map through some points: a footpath or, as a clockwise loop, a coast or a cliff.
/// </summary>
public sealed class Course
{
    const float Spacing = 1.4f;
    const int Margin = 24;

    readonly Vector3[] _points;
    readonly bool _isLoop;
    readonly Bounds _mapped;
    readonly float?[,] _distances;

    Course((float X, float Z)[] through, bool isLoop, float roughness)
    {
        var knots = Array.ConvertAll(through, point => new Vector3(point.X, 0, point.Z));
        _isLoop = isLoop;
        _points = [.. EvenlySpaced(knots).Select(point =>
            point + roughness * new Vector3(Noise.Hills(point, 4, seed: 1), 0, Noise.Hills(point, 4, seed: 5)))];
        _mapped = _points.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point)).Grown(Margin);
        _distances = new float?[(int)_mapped.Size.X + 2, (int)_mapped.Size.Z + 2];
    }

    /// <summary>Points along it, a stride or so apart.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    public static Course Line(params (float X, float Z)[] through) => new(through, isLoop: false, roughness: 0);

    /// <param name="roughness">How many metres it may wander from the smooth line, in bays and buttresses.</param>
    public static Course Loop(float roughness, params (float X, float Z)[] through) =>
        new(through, isLoop: true, roughness);

    public float Distance(Vector3 point) => MathF.Abs(Inside(point));

    /// <summary>How many metres inside the loop a point lies; negative outside it, and everywhere for a line.</summary>
    public float Inside(Vector3 point)
    {
        // A terrain asks this many times to the square metre, so it is measured once a metre and blended between.
        var mapped = _mapped.ClosestPoint(point.Level);
        var cell = mapped - _mapped.Min;
        var (x, z) = ((int)cell.X, (int)cell.Z);
        var near = float.Lerp(Measured(x, z), Measured(x + 1, z), cell.X - x);
        var far = float.Lerp(Measured(x, z + 1), Measured(x + 1, z + 1), cell.X - x);
        return float.Lerp(near, far, cell.Z - z) - Vector3.Distance(mapped, point.Level);
    }

    float Measured(int x, int z) => _distances[x, z] ??= Measure(_mapped.Min.X + x, _mapped.Min.Z + z);

    float Measure(float x, float z)
    {
        var (nearest, inside) = (float.MaxValue, false);
        for (var i = _isLoop ? 0 : 1; i < _points.Length; i++)
        {
            var (from, to) = (_points[(i == 0 ? _points.Length : i) - 1], _points[i]);
            var (runX, runZ, offX, offZ) = (to.X - from.X, to.Z - from.Z, x - from.X, z - from.Z);
            if (from.Z > z != to.Z > z && offX < runX * offZ / runZ)
                inside = !inside;

            var share = (offX * runX + offZ * runZ) / (runX * runX + runZ * runZ);
            share = share < 0 ? 0 : share > 1 ? 1 : share;
            var (gapX, gapZ) = (offX - runX * share, offZ - runZ * share);
            var gap = gapX * gapX + gapZ * gapZ;
            nearest = gap < nearest ? gap : nearest;
        }
        return MathF.Sqrt(nearest) * (inside && _isLoop ? 1 : -1);
    }

    IEnumerable<Vector3> EvenlySpaced(Vector3[] knots)
    {
        // A loop borrows a knot from beyond each end, so that it closes without a kink.
        Vector3[] padded = _isLoop ? [knots[^1], .. knots, knots[0], knots[1]] : knots;
        var (spline, spare) = (new Spline(padded), _isLoop ? 1 : 0);
        for (var knot = spare; knot < padded.Length - 1 - spare; knot++)
        {
            var steps = MathF.Max(MathF.Round(Vector3.Distance(padded[knot], padded[knot + 1]) / Spacing), 1);
            for (var step = 0; step < steps; step++)
                yield return spline.At((knot + step / steps) / (padded.Length - 1));
        }
        if (!_isLoop)
            yield return knots[^1];
    }
}
