/*
 * Measures from a point to the facet's plane when the point projects inside all three edges, and
 * otherwise to the nearest edge.
 */
namespace Lumora.Engine.Physics;

/// <summary>One facet of the ground. It faces along <c>Cross(B - A, C - A)</c>.</summary>
readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : IConvex
{
    public Vector3 Normal { get; } = Vector3.Cross(B - A, C - A).Normalized;

    public Gap GapTo(Vector3 point)
    {
        if (IsInside(A, B, point) && IsInside(B, C, point) && IsInside(C, A, point))
        {
            var height = Vector3.Dot(point - A, Normal);
            // The distance is never negative: a point 0.5 below the plane gets 0.5 and the flipped
            // normal.
            return new Gap(point - Normal * height, height < -1e-4f ? -Normal : Normal, MathF.Abs(height));
        }
        return Gap.Least(EdgeGap(A, B, point), Gap.Least(EdgeGap(B, C, point), EdgeGap(C, A, point)));
    }

    bool IsInside(Vector3 from, Vector3 to, Vector3 point) =>
        Vector3.Dot(Vector3.Cross(to - from, point - from), Normal) >= 0;

    Gap EdgeGap(Vector3 from, Vector3 to, Vector3 point)
    {
        var edge = to - from;
        // Clamping keeps the point on the edge: a projection at 1.3 becomes 1, which is the corner
        // at its end.
        var nearest = from + edge * Scalar.Clamp01(Vector3.Dot(point - from, edge) / edge.LengthSquared());
        var distance = Vector3.Distance(nearest, point);
        return new Gap(nearest, distance > 1e-6f ? (point - nearest) / distance : Normal, distance);
    }
}
