namespace Lumora.Engine.Physics;

/// <summary>The way from a surface to something near it.</summary>
/// <param name="Point">The nearest point of the surface.</param>
/// <param name="Normal">Away from the surface.</param>
/// <param name="Distance">Negative where the two overlap.</param>
readonly record struct Gap(Vector3 Point, Vector3 Normal, float Distance)
{
    public static Gap None => new(default, Vector3.Up, float.PositiveInfinity);

    /// <summary>The same gap as seen from the other side.</summary>
    public Gap Reversed => new(Point + Normal * Distance, -Normal, Distance);

    public static Gap Least(Gap a, Gap b) => b.Distance < a.Distance ? b : a;
}

/// <summary>A solid without dents.</summary>
interface IConvex
{
    Gap GapTo(Vector3 point);
}

/// <summary>Searches that rest on one fact: along a line, the distance to a convex solid falls, then rises.</summary>
static class Convex
{
    const float Touching = 1e-4f;
    const int Halvings = 14;
    const int MostAdvances = 32;

    /// <summary>The gap to a sphere or capsule. Of equally near points the one towards its foot is chosen.</summary>
    public static Gap GapToRound<T>(in T solid, in Shape round) where T : struct, IConvex
    {
        var along = round.Axis;
        var gap = solid.GapTo(round.Center - along);
        if (Vector3.Dot(gap.Normal, along) < -1e-5f)
        {
            gap = solid.GapTo(round.Center + along);
            if (Vector3.Dot(gap.Normal, along) > -1e-5f)
                gap = NearestBetweenEnds(solid, round.Center, along);
        }
        return gap with { Distance = gap.Distance - round.Radius };
    }

    /// <summary>Where a ball that travels along a ray first touches. One that starts inside never does.</summary>
    public static Gap Cast<T>(in T solid, Ray ray, float radius, float length) where T : struct, IConvex
    {
        var gap = solid.GapTo(ray.Origin);
        if (gap.Distance < radius - Touching)
            return Gap.None;

        // Nothing of the solid lies before its tangent plane, so it is safe to advance that far.
        var travelled = 0f;
        for (var i = 0; i < MostAdvances; i++)
        {
            var closing = -Vector3.Dot(gap.Normal, ray.Direction);
            travelled += MathF.Max(gap.Distance - radius, 0) / closing;
            if (closing < 1e-6f || travelled > length + Touching)
                break;

            var next = solid.GapTo(ray.At(travelled));
            if (next.Distance - radius < Touching + travelled * 1e-6f)
            {
                // Right on a sharp edge either face is nearest; the one that was approached is the one hit.
                var normal = Vector3.Dot(next.Normal, gap.Normal) > 0.99f ? next.Normal : gap.Normal;
                return new Gap(next.Point, normal, travelled);
            }
            gap = next;
        }
        return Gap.None;
    }

    static Gap NearestBetweenEnds<T>(in T solid, Vector3 middle, Vector3 along) where T : struct, IConvex
    {
        var (low, high) = (-1f, 1f);
        for (var i = 0; i < Halvings; i++)
        {
            var between = (low + high) / 2;
            if (Vector3.Dot(solid.GapTo(middle + along * between).Normal, along) < -1e-5f)
                low = between;
            else
                high = between;
        }
        return solid.GapTo(middle + along * high);
    }
}
