namespace Lumora.Content.Modelling;

/// <summary>A smooth path through two or more points, walked from 0 to 1 with an equal share between each pair.</summary>
public sealed class Spline(params Vector3[] points)
{
    /// <summary>Hangs between two points, lower in the middle by its sag: a rope.</summary>
    public static Spline Hanging(Vector3 from, Vector3 to, float sag) =>
        new(from, (from + to) / 2 + Vector3.Down * sag, to);

    public Vector3 At(float share)
    {
        var along = Scalar.Clamp01(share) * (points.Length - 1);
        var i = Math.Min((int)along, points.Length - 2);
        var t = along - i;
        var rest = 1 - t;
        return Vector3.Lerp(points[i], points[i + 1], t * t * (3 - 2 * t))
            + t * rest * (SlopeAt(i) * rest - SlopeAt(i + 1) * t);
    }

    public Vector3 Direction(float share) => (At(share + 0.01f) - At(share - 0.01f)).Normalized;

    Vector3 SlopeAt(int i)
    {
        if (points.Length == 2)
            return points[1] - points[0];

        // An end carries on the bend of its neighbour, so that three points make an even arc.
        if (i == 0)
            return 2 * (points[1] - points[0]) - SlopeAt(1);
        if (i == points.Length - 1)
            return 2 * (points[i] - points[i - 1]) - SlopeAt(i - 1);
        return (points[i + 1] - points[i - 1]) / 2;
    }
}
