using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Boulders, rocks and the stacks that stand in the sea.</summary>
public static class Rocks
{
    public static Template Boulder { get; } = Rock("Boulder", new Vector3(1.5f, 1.35f, 1.25f), seed: 4, mossy: false);
    public static Template MossyBoulder { get; } = Rock("Mossy Boulder", new Vector3(1.35f, 1.2f, 1.2f), seed: 7, mossy: true);
    public static Template Slab { get; } = Rock("Slab", new Vector3(1, 0.55f, 0.8f), seed: 11, mossy: false);

    public static Model Pebbles { get; } = new("Pebbles", () => Many(3, i =>
        Blob(0.15f - 0.04f * i, i, 0.3f, detail: i == 0 ? 2 : 1).Scaled(1.2f, 0.65f, 1).Faceted()
            .Painted(Palette.Stone, Palette.PaleStone)
            .At(0, 0.02f, 0.13f * i + 0.08f).Turned(i * Foliage.GoldenAngle))
        .Keep((centre, _) => centre.Y > 0));

    /// <summary>A ball with slices knocked off it, which leaves the broad flat faces of split stone.</summary>
    public static Shape Hewn(Vector3 radii, int seed, int detail = 4)
    {
        var random = new Random(seed);
        var cuts = Enumerable.Range(0, 11)
            .Select(i => (
                Normal: Quaternion.Euler(i == 0 ? -82 : random.Range(-52, 12), i * Foliage.GoldenAngle, 0) * Vector3.Forward,
                Depth: random.Range(0.66f, 0.82f)))
            .ToArray();
        return Blob(1.1f, seed, 0.08f, detail)
            .Warped(point => cuts.Aggregate(point, (cut, plane) =>
                cut * MathF.Min(1, plane.Depth / MathF.Max(Vector3.Dot(cut, plane.Normal), 0.01f))))
            .Scaled(radii.X * 1.2f, radii.Y * 1.2f, radii.Z * 1.2f)
            .Smooth(crease: 16);
    }

    static Template Rock(string name, Vector3 radii, int seed, bool mossy)
    {
        var model = new Model(name, () =>
        {
            var stone = Hewn(radii, seed).At(0, radii.Y * 0.3f, 0).Keep((centre, _) => centre.Y > -0.45f * radii.Y);
            stone = stone.Painted(Color.Lerp(Palette.Slate, Palette.Stone, 0.55f), Palette.PaleStone);
            return mossy ? stone + Moss(stone, radii.Y) : stone;
        });
        return new Template(name, () => model.Still().With(Solid.Mound(radii, lift: radii.Y * 0.3f)));
    }

    static Shape Moss(Shape stone, float height) => stone
        .Keep((centre, _) => centre.Y > height * (0.92f + 0.25f * Noise.Hills(centre, 0.9f)))
        .Smooth()
        .Scaled(1.03f)
        .Painted(Palette.Grass.Shaded(0.9f), Color.Lerp(Palette.Grass, Palette.Lime, 0.6f));
}
