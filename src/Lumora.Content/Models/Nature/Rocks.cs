using Lumora.Content.Modelling;
using Lumora.Content.Terrain;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Boulders, stones and the stacks that stand in the sea.</summary>
public static class Rocks
{
    static readonly Color Damp = Color.Lerp(Palette.Slate, Palette.Stone, 0.7f);

    public static Template Boulder { get; } = Rock("Boulder", new(1.55f, 1.25f, 1.2f), seed: 4, mossy: false);
    public static Template MossyBoulder { get; } = Rock("Mossy Boulder", new(1.3f, 1.2f, 1.15f), seed: 7, mossy: true);
    public static Template Slab { get; } = Rock("Slab", new(1, 0.55f, 0.8f), seed: 11, mossy: false);

    public static Template SeaStack { get; } = Stack(new Model("Sea Stack", () => Crag(radius: 2, height: 6, seed: 3)));

    public static Model Pebbles { get; } = new("Pebbles", () => Many(3, i =>
    {
        var pebble = Blob(0.14f - 0.035f * i, i, 0.3f, detail: i == 0 ? 2 : 1).Scaled(1.2f, 0.65f, 1)
            .Painted(Palette.Stone, Palette.PaleStone)
            .At(0, 0.01f, 0.13f * i + 0.08f)
            .Turned(i * Foliage.GoldenAngle)
            .Keep((centre, _) => centre.Y > 0);
        return i == 0 ? pebble : pebble.NearOnly();
    }));

    /// <summary>A tower of the cliffs' rock under a cap of turf, rising from well below height 0.</summary>
    public static Shape Crag(float radius, float height, int seed)
    {
        const int Beds = 5;
        var beds = Many(Beds, bed =>
        {
            var (foot, top) = (bed == 0 ? -2.5f : Seam(bed), Seam(bed + 1));
            var color = Cliff.BedColor(bed);
            return Lathe([(Girth(bed) * 0.95f, foot), (Girth(bed), top - 0.25f * height / Beds), (Girth(bed + 1) * 0.9f, top)], 8)
                .Keep((_, normal) => MathF.Abs(normal.Y) < 0.999f)
                .Painted(color.Shaded(0.8f), color);
        });
        var rim = Girth(Beds) * 1.14f;
        var turf = Lathe([(rim, height * 0.93f), (rim, height * 1.01f), (rim * 0.6f, height * 1.07f), (0, height * 1.09f)], 8)
            .Painted(Palette.Grass.Shaded(0.8f), Color.Lerp(Palette.Grass, Palette.Lime, 0.4f));
        return Weathered(beds).Faceted() + Weathered(turf);

        float Seam(int bed) => height * (bed + (bed < Beds ? 0.3f * Noise.Signed(bed, seed) : 0)) / Beds;

        float Girth(int bed) => radius * (1 - 0.075f * bed + 0.06f * Noise.Signed(bed, seed + 1));

        Shape Weathered(Shape part) => part.Warped(point =>
        {
            var side = point.Level.Normalized * 2;
            var bulge = 1 + 0.24f * Noise.Smooth(side.X + point.Y / height, side.Z, seed);
            return point.Level * bulge + new Vector3(0.06f * point.Y, point.Y + 0.05f * radius * side.X, 0);
        });
    }

    static Template Stack(Model model) =>
        new(model.Name, () => model.Still().With(Solid.Mound(new Vector3(1.9f, 4.5f, 1.9f), lift: 2.2f)));

    static Template Rock(string name, Vector3 radii, int seed, bool mossy)
    {
        var model = new Model(name, () =>
        {
            var hew = Hewing(seed);
            var stone = Blob(1, detail: 4).Warped(hew).Keep((centre, _) => centre.Y > -0.55f)
                .Smooth(crease: 14)
                .Painted(Damp, Palette.PaleStone);
            return (mossy ? stone + Moss(hew, seed) : stone).At(0, 0.25f, 0).Scaled(radii.X * 1.2f, radii.Y * 1.2f, radii.Z * 1.2f);
        });
        return new Template(name, () => model.Still().With(Solid.Mound(radii, lift: radii.Y * 0.3f)));
    }

    /// <summary>Takes a direction to the skin of a ball with slices knocked off, like split stone.</summary>
    static Func<Vector3, Vector3> Hewing(int seed)
    {
        var slices = Enumerable.Range(0, 10).Select(i =>
        {
            var chance = Noise.Offset(new Vector3(i, 0, 0), seed);
            var facing = Quaternion.Euler(i == 0 ? -78 : -20 + 28 * chance.X, i * Foliage.GoldenAngle, 0) * Vector3.Forward;
            return facing / (0.72f + 0.08f * chance.Y);
        }).ToArray();
        return point => point.Normalized / MathF.Max(0.92f, slices.Max(slice => Vector3.Dot(point.Normalized, slice)));
    }

    static Shape Moss(Func<Vector3, Vector3> hew, int seed) => Sheet(16, 4, (round, up) =>
    {
        var hem = 52 + 9 * Scalar.Sin(5 * 360 * round) + 10 * Scalar.Sin(360 * round + 50 * seed);
        var lift = up == 0 ? 0.98f : 1.07f;
        return lift * hew(Quaternion.Euler(hem * MathF.Min(1.27f * (1 - up), 1), 360 * round, 0) * Vector3.Up);
    })
        .Painted(Palette.Grass.Shaded(0.85f), Color.Lerp(Palette.Grass, Palette.Lime, 0.6f));
}
