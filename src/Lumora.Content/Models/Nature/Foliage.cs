using Lumora.Content.Modelling;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>The leafy parts that plants share. They are sheets, so draw them double-sided.</summary>
public static class Foliage
{
    /// <summary>The turn between one leaf and the next that spreads any number of them evenly.</summary>
    public const float GoldenAngle = 137.5f;

    /// <summary>
    /// A notched frond that sets off forward at some degrees above level and droops by a share of its length.
    /// </summary>
    public static Shape Frond(float length, float width, float rise, float droop, Color root, Color tip, int leaflets = 7)
    {
        var frond = new FrondCourse(length, width, rise, droop, root, tip);
        return Half(leaflets).WithFar(Half((leaflets + 1) / 2)).Smooth().Mirrored();

        Shape Half(int count)
        {
            var builder = new ShapeBuilder();
            for (var i = 0; i < count; i++)
            {
                var (from, to) = ((float)i / count, (i + 1f) / count);
                var (heel, toe) = (frond.Edge(from + 0.5f / count, 0.8f), frond.Edge(to + 0.3f / count, 1));
                builder.Triangle(frond.Rib(from), frond.Rib(to), heel);
                builder.Triangle(frond.Rib(to), toe, heel);
            }
            return builder.ToShape();
        }
    }

    /// <summary>
    /// The same frond seen from afar, folded along its midrib with no notches: six triangles that keep its outline and
    /// its droop.
    /// </summary>
    public static Shape FoldedFrond(float length, float width, float rise, float droop, Color root, Color tip)
    {
        var frond = new FrondCourse(length, width, rise, droop, root, tip);
        var (heel, middle, toe) = (frond.Rib(0), frond.Rib(0.5f), frond.Rib(1));
        var (wide, narrow) = (frond.Edge(0.25f, 0.9f), frond.Edge(0.7f, 0.9f));
        var builder = new ShapeBuilder();
        builder.Triangle(heel, middle, wide);
        builder.Triangle(middle, narrow, wide);
        builder.Triangle(middle, toe, narrow);
        return builder.ToShape().Smooth().Mirrored();
    }

    /// <summary>Where a frond's midrib and edges run, and how they are coloured from root to tip.</summary>
    readonly record struct FrondCourse(float Length, float Width, float Rise, float Droop, Color Root, Color Tip)
    {
        Vector3 Along(float t) => Length * new Vector3(0, Scalar.Sin(Rise) * t - Droop * t * t * (0.4f + 0.7f * t),
            (Scalar.Cos(Rise) + 0.12f) * t - 0.12f * t * t * t);

        public Vertex Rib(float t) => new(Along(t), Vector3.Up, Color.Lerp(Root, Tip, t * 1.6f).Shaded(1.06f));

        public Vertex Edge(float t, float share)
        {
            var spread = share * Width / 2 * MathF.Pow(MathF.Max(Scalar.Sin(170 * t), 0), 0.65f);
            return new(Along(t) + new Vector3(spread, -0.42f * spread, 0), Vector3.Up, Color.Lerp(Root, Tip, t * 1.2f));
        }
    }

    /// <summary>
    /// A ball of leaves that overlap like shingles round a dark core, down to some degrees from its top.
    /// </summary>
    public static Shape Clump(float radius, int seed, Color shade, Color light, int leaves, float downTo = 112)
    {
        // From afar the shingles hide all but a glimpse of the core, and the coarsest ball will do for that.
        var core = Blob(0.93f, seed, lumps: 0.05f, detail: 2).WithFar(Blob(0.93f, seed, lumps: 0.05f, detail: 1))
            .Painted(shade.Shaded(0.85f), Color.Lerp(shade, light, 0.75f));
        var shingles = Shingles(leaves, rounded: true).WithFar(Shingles(leaves * 2 / 3, rounded: false));
        return (core + shingles).Puffed(Vector3.Down * 0.3f, 1).Scaled(radius, radius * 0.84f, radius);

        Shape Shingles(int count, bool rounded)
        {
            var builder = new ShapeBuilder();
            var size = 2.1f * MathF.Sqrt((1 - Scalar.Cos(downTo)) / count);
            for (var i = 0; i < count; i++)
            {
                var chance = Noise.Offset(new Vector3(i, 0, 0), seed);
                var fall = (i + 0.3f) / count;
                var tilt = MathF.Acos(float.Lerp(1, Scalar.Cos(downTo), fall)) * Scalar.RadiansToDegrees;
                var place = Quaternion.Euler(tilt, i * GoldenAngle, 0) * Quaternion.Euler(0, 18 * chance.Y, 0);
                var color = Color.Lerp(light, shade, 0.62f * fall + 0.14f * chance.X);
                builder.Strip(Edge(1), Edge(-1));

                Vertex[] Edge(int side) =>
                [
                    Corner(0, -0.9f, 0.84f, shadow: 0.6f),
                    .. rounded
                        ? new[] { Corner(side * 0.62f, -0.1f, 0.96f, 0.3f), Corner(side * 0.5f, 0.62f, 1.05f, 0.05f) }
                        : [Corner(side * 0.7f, 0.25f, 1.02f, 0.15f)],
                    Corner(0, 1.1f, 1.12f + 0.05f * chance.Z, shadow: 0),
                ];

                Vertex Corner(float across, float down, float lift, float shadow) => new(
                    place * new Vector3(across * size * 0.72f, 1, down * size * 0.72f).Normalized * lift,
                    Vector3.Up,
                    Color.Lerp(color, shade, shadow));
            }
            return builder.ToShape();
        }
    }
}
