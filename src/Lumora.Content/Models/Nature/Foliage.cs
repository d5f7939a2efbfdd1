using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>The leafy parts that plants share. They are sheets, so draw them double-sided.</summary>
public static class Foliage
{
    /// <summary>The turn between one leaf and the next that spreads any number of them evenly.</summary>
    public const float GoldenAngle = 137.5f;

    /// <summary>A notched frond that sets off forward at some degrees above level and droops by a share of its length.</summary>
    public static Shape Frond(float length, float width, float rise, float droop, Color root, Color tip, int leaflets = 7)
    {
        return Half(leaflets).WithFar(Half((leaflets + 1) / 2)).Smooth().Mirrored();

        Shape Half(int count)
        {
            var builder = new ShapeBuilder();
            for (var i = 0; i < count; i++)
            {
                var (from, to) = ((float)i / count, (i + 1f) / count);
                var (heel, toe) = (Edge(from + 0.5f / count, 0.8f), Edge(to + 0.3f / count, 1));
                builder.Triangle(Rib(from), Rib(to), heel);
                builder.Triangle(Rib(to), toe, heel);
            }
            return builder.ToShape();
        }

        Vector3 Along(float t) => length * new Vector3(0, Scalar.Sin(rise) * t - droop * t * t * (0.4f + 0.7f * t),
            (Scalar.Cos(rise) + 0.12f) * t - 0.12f * t * t * t);

        Vertex Rib(float t) => new(Along(t), Vector3.Up, Color.Lerp(root, tip, t * 1.6f).Shaded(1.06f));

        Vertex Edge(float t, float share)
        {
            var spread = share * width / 2 * MathF.Pow(MathF.Max(Scalar.Sin(170 * t), 0), 0.65f);
            return new(Along(t) + new Vector3(spread, -0.42f * spread, 0), Vector3.Up, Color.Lerp(root, tip, t * 1.2f));
        }
    }

    /// <summary>A soft ball of leaves, shingled with single ones that break its outline.</summary>
    public static Shape Clump(float radius, int seed, Color shade, Color light, int leaves = 26)
    {
        var size = 0.22f + radius * 0.3f;
        var leaf = Sheet(2, 2, (u, v) => size * new Vector3(
            (0.5f - u) * 0.72f * Scalar.Sin(180 * v), v, -0.13f * Scalar.Sin(180 * v) * Scalar.Sin(180 * u)));
        var shingles = Many(leaves, i =>
        {
            var chance = Noise.Offset(new Vector3(i, 0, 0), seed);
            var tilt = MathF.Acos(1 - 1.3f * (i + 0.4f) / leaves) * Scalar.RadiansToDegrees;
            return leaf.Painted(Color.White.Shaded(0.97f), Color.White.Shaded(1.14f + 0.06f * chance.X))
                .Turned(25 * chance.Y, pitch: 80 + 8 * chance.Z)
                .At(0, radius * 0.97f, -size * 0.3f)
                .Turned(i * GoldenAngle, tilt);
        });
        return (Blob(radius, seed, lumps: 0.1f, detail: radius > 1 ? 3 : 2) + shingles.NearOnly())
            .Puffed(Vector3.Zero, 0.8f)
            .Painted(corner => corner.Color * Color.Lerp(shade, light, 0.42f + 0.6f * corner.Position.Y / radius))
            .Scaled(1, 0.84f, 1);
    }
}
