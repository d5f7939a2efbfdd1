namespace Lumora.Content.Modelling;

// Shapes with a round section. From afar they have about half their sides.
public static partial class Shapes
{
    /// <summary>A profile from the foot up, spun about the up axis and closed at both ends.</summary>
    /// <param name="crease">Edges sharper than this many degrees stay sharp.</param>
    public static Shape Lathe(IEnumerable<(float Radius, float Y)> profile, int sides = 10, float crease = 62)
    {
        (float, float)[] points = [.. profile];
        sides = Middling(sides, 5);
        return Spin(points, sides).Smooth(crease).WithFar(Spin(points, Fewer(sides)).Smooth(MathF.Max(crease, 75)));
    }

    public static Shape Cylinder(float radius, float height, int sides = 8, float bevel = 0)
    {
        var plain = Cone(radius, height, sides, top: radius);
        return bevel <= 0
            ? plain
            : Lathe([(radius - bevel, 0), (radius, bevel), (radius, height - bevel), (radius - bevel, height)], sides)
                .WithFar(plain);
    }

    public static Shape Cone(float radius, float height, int sides = 8, float top = 0) =>
        Lathe([(radius, 0), (top, height)], sides, crease: 74);

    public static Shape Ball(float radius, int sides = 10) => Ellipsoid(radius, radius, radius, sides);

    /// <summary>A ball with its own radius along each axis.</summary>
    public static Shape Ellipsoid(float x, float y, float z, int sides = 10)
    {
        sides = Middling(sides, 5);
        return Globe(sides).WithFar(Globe(Fewer(sides)))
            .Select(corner => corner with { Normal = corner.Position })
            .Scaled(x, y, z);

        static Shape Globe(int count) =>
            Spin([.. Steps(Math.Max((count + 1) / 2, 2)).Select(t => (Scalar.Sin(180 * t), -Scalar.Cos(180 * t)))],
                count);
    }

    /// <summary>
    /// A lumpy ball of even triangles: 8 times the square of its detail. Rocks, bushes, clouds of leaves.
    /// </summary>
    public static Shape Blob(float radius, int seed = 0, float lumps = 0.15f, int detail = 3)
    {
        detail = Middling(detail, 2);
        return Lump(detail).WithFar(Lump(Math.Min(detail, Math.Max(detail * 2 / 3, 2))));

        Shape Lump(int count)
        {
            var builder = new ShapeBuilder();
            builder.Grid(
                [.. Steps(count).Select(up => Steps(count).Select(round => OnOctant(up, round, count)).ToArray())]);
            var dome = builder.ToShape().Ring(4);
            return (dome + dome.Scaled(1, -1, 1))
                .Select(corner => corner with { Position = Swell(corner.Position) }).Smooth();
        }

        Vector3 Swell(Vector3 on) =>
            on * radius * (1 + lumps * Noise.Smooth(1.6f * on.X + on.Y + 9, 1.6f * on.Z - 1.3f * on.Y + 9, seed));

        // Each row has one point fewer than the last; the spare ones fall together and make no triangles.
        static Vector3 OnOctant(float up, float round, int count)
        {
            var (left, step) = (MathF.Round((1 - up) * count), MathF.Round(round * count));
            var across = left == 0 ? 0 : MathF.Min(step, left) / left;
            return new Vector3(Scalar.Sin(90 * across), 0, Scalar.Cos(90 * across)) * Scalar.Cos(90 * up)
                + Vector3.Up * Scalar.Sin(90 * up);
        }
    }

    /// <summary>A ring lying flat. The radius runs to the middle of its thickness.</summary>
    public static Shape Torus(float radius, float tubeRadius, int sides = 12, int tubeSides = 5)
    {
        (sides, tubeSides) = (Middling(sides, 6), Middling(tubeSides, 4));
        return Hoop(sides, tubeSides).WithFar(Hoop(Fewer(sides), Math.Min(tubeSides, Math.Max(tubeSides / 2, 4))));

        Shape Hoop(int around, int through)
        {
            var builder = new ShapeBuilder();
            var section = Steps(through).Select(t => Circle(
                radius + tubeRadius * Scalar.Cos(360 * t), tubeRadius * Scalar.Sin(360 * t), around));
            builder.Grid([.. section], closed: true);
            return builder.ToShape().Smooth();
        }
    }

    public static Shape Tube(Spline path, float radius, int sides = 6, int segments = 6) =>
        Tube(path, _ => radius, sides, segments);

    /// <summary>A tube along a curve, with a radius for each share of the way from 0 to 1.</summary>
    public static Shape Tube(Spline path, Func<float, float> radius, int sides = 6, int segments = 6)
    {
        (sides, segments) = (Middling(sides, 4), Middling(segments, 3));
        return Sweep(sides, segments).WithFar(Sweep(Fewer(sides), (segments + 1) / 2));

        Shape Sweep(int around, int along)
        {
            var rings = new List<Vector3[]>();
            var frame = Quaternion.Identity;
            foreach (var t in Steps(along))
            {
                // Turning each ring as little as possible from the last keeps the tube from wringing.
                frame = Quaternion.FromTo(frame * Vector3.Up, path.Direction(t)) * frame;
                rings.Add([.. Circle(radius(t), 0, around).Select(point => path.At(t) + frame * point)]);
            }
            return Loft(rings, crease: around < 5 ? 125 : 75);
        }
    }

    static Shape Spin((float Radius, float Y)[] profile, int sides) =>
        Skin([.. profile.Select(point => Circle(point.Radius, point.Y, sides))]);

    static Vector3[] Circle(float radius, float y, int sides) =>
    [
        .. Steps(sides).SkipLast(1)
            .Select(t => new Vector3(Scalar.Sin(360 * t) * radius, y, Scalar.Cos(360 * t) * radius)),
    ];

    static int Fewer(int sides) => Math.Min(sides, Math.Max((sides + 1) / 2, 5));

    /// <summary>From 0 to 1 in equal steps, both ends included.</summary>
    static IEnumerable<float> Steps(int count) => Enumerable.Range(0, count + 1).Select(i => (float)i / count);
}
