using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>What haircuts are made of. Places are a heading and an elevation on the <see cref="Skull"/>.</summary>
static class Hair
{
    static readonly Curve Girth = new((0, 0.45f), (0.45f, 1), (0.8f, 0.66f), (1, 0.03f));

    /// <summary>The hair under the locks, down to an elevation for each heading. From afar it replaces them.</summary>
    public static Shape Cap(params (float Heading, float Elevation)[] hairline)
    {
        var edge = new Curve(hairline);
        return Shell(14, 5, 0.034f).Shaded(_ => 0.3f).WithFar(Shell(18, 7, 0.058f));

        Shape Shell(int sides, int rows, float lift) => Skull.Shell(sides, rows,
            heading => edge.Evaluate(MathF.Abs(heading)),
            up => up == 0 ? 0.004f : lift * (0.6f + 0.6f * up));
    }

    /// <summary>A leaf-shaped lock with a rounded back, from its root over its belly to its tip.</summary>
    /// <param name="rise">How far the belly stands off the head.</param>
    /// <param name="flick">How far the tip does.</param>
    public static Shape Lock(float halfWidth, (float, float) root, (float, float) belly, (float, float) tip,
        float rise = 0.03f, float flick = 0.012f)
    {
        var course = new Spline(Lifted(root, rise * 0.85f), Lifted(belly, rise), Lifted(tip, flick));
        var strand = Shapes.IsFartherMiddle ? Strand(0, 0.55f, 1)
            : Shapes.IsMiddle ? Strand(0, 0.4f, 0.75f, 1)
            : Strand(0, 0.22f, 0.44f, 0.65f, 0.84f, 1);

        // Over the crown a lock's underside faces the cap, and shows only at a slant in the cap's own colour, so the
        // middle steps leave it out there. Lower down hair hangs clear of the head, and its inside shows.
        if (Shapes.IsMiddle)
            strand = strand.Keep((centre, normal) =>
                centre.Y < Skull.Centre.Y + 0.15f || Vector3.Dot(normal, Skull.Outward(centre)) > -0.5f);
        return strand.WithFar(Strand(0, 0.55f, 1));

        Vector3 At(float t) => Skull.At(course.At(t).X, course.At(t).Y, course.At(t).Z);

        Shape Strand(params float[] shares)
        {
            var rings = shares.Select(Ring).ToArray();
            var edges = rings.SelectMany(ring => new[] { ring[0], ring[^1] }).ToHashSet();
            return Loft(rings, crease: 92).Shaded(corner => edges.Contains(corner.Position) ? 0.26f : 0);
        }

        // The edges curl down to follow the head.
        Vector3[] Ring(float t)
        {
            var along = (At(t + 0.02f) - At(t - 0.02f)).Normalized;
            var across = Vector3.Cross(along, Skull.Outward(At(t))).Normalized * halfWidth * Girth.Evaluate(t);
            var back = Vector3.Cross(across, along);
            return [At(t) - back * 0.45f - across, At(t) + back * 0.3f, At(t) - back * 0.45f + across];
        }

        static Vector3 Lifted((float Heading, float Elevation) place, float lift) =>
            new(place.Heading, place.Elevation, lift);
    }

    /// <summary>A curl that stands up from the origin and leans forward.</summary>
    public static Shape Sprig(float length, float radius) => Tube(
        new Spline(Vector3.Zero, new(0, length * 0.7f, length * 0.25f), new(0, length * 0.8f, length)),
        t => radius * Scalar.Sin(35 + 143 * t), sides: 4, segments: 5);

    /// <summary>Colours white hair, bleached by the sun towards the crown.</summary>
    public static Shape Dyed(Color color, params Shape[] parts)
    {
        var bleached = Color.Lerp(color.Shaded(1.2f), Palette.Mango, 0.14f);
        return Group(parts).Puffed(Skull.Centre, 0.2f).Painted(corner =>
            corner.Color * Color.Lerp(color, bleached, Scalar.SmoothStep(0.9f, 1.3f, corner.Position.Y)));
    }
}
