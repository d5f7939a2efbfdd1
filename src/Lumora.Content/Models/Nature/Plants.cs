/*
 * Defines small plants as models, each with a function that puts its shape together from ribbons,
 * leaves or fronds set round a middle by the golden angle or an even share of a turn. Most go
 * through Plant, which makes their sheets visible from both sides, while the fern sets that itself
 * because it also swaps in a simpler distant shape. Parts sway, and many have a coarser far form
 * or none at all.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Small plants that are walked through, made for scattering.</summary>
public static class Plants
{
    /// <summary>
    /// Static members are set in the order they are written, so standing first it has its value
    /// before any plant below is made.
    /// </summary>
    static readonly Color Roots = Color.Lerp(Palette.Grass, Palette.Fern, 0.6f);

    public static Model Tuft { get; } = Plant("Tuft", () => Blades(5, 0.34f, 0.11f, Roots, Palette.Lime));

    public static Model DuneGrass { get; } =
        Plant("Dune Grass", () => Blades(8, 0.6f, 0.09f, Roots, Palette.Lime));

    /// <summary>Tall grass gone to straw at the tips, the kind that a scythe is for.</summary>
    public static Model Sedge { get; } =
        Plant("Sedge", () => Blades(9, 0.95f, 0.1f, Roots, Palette.Straw));

    /// <summary>
    /// Later fronds are shorter and steeper, from 1.25 long at 44° to 1 long at 64°, so they fill
    /// the middle.
    /// </summary>
    public static Model Fern { get; } = new("Fern",
        () => Fronds(i => Foliage.Frond(1.25f - 0.05f * i, 0.4f, 44 + 4 * i, 0.42f, Palette.Fern, Palette.Grass, 4)))
    {
        Material = Model.DoubleSided,
        // Further off, each frond folded along its midrib, and as much longer as its notched tip reached.
        Distant = (() => Fronds(i =>
            Foliage.FoldedFrond(1.08f * (1.25f - 0.05f * i), 0.4f, 44 + 4 * i, 0.42f, Palette.Fern, Palette.Grass)), 50),
    };

    /// <summary>
    /// From the first leaf to the sixth the length falls from 1.35 to 1, the bend from 85° to 55°
    /// and the pitch from 22° to 7°.
    /// </summary>
    public static Model Taro { get; } = Plant("Taro", () => Many(6, i =>
        Leaf(1.35f - 0.07f * i, 0.56f, fold: 0.35f)
            .Painted(Palette.Fern.Shaded(0.85f), Color.Lerp(Palette.Teal, Palette.Lime, 0.55f))
            .Bent(85 - 6 * i)
            .Turned(i * Foliage.GoldenAngle, pitch: 22 - 3 * i))
        .Swaying(0.06f));

    public static Model Daisies { get; } = Flowers("Daisies", Palette.Milk, Palette.Gold);
    public static Model Buttercups { get; } = Flowers("Buttercups", Palette.Gold, Palette.Mango);
    public static Model Poppies { get; } = Flowers("Poppies", Palette.Coral, Palette.Sunlight);

    /// <summary>
    /// Each spike is tilted, moved out and only then turned by 120°, so that the three lean away
    /// from each other instead of the same way.
    /// </summary>
    public static Model Lupins { get; } = Plant("Lupins", () => Group(
        Blades(4, 0.3f, 0.13f, Palette.Fern, Palette.Grass),
        Many(3, i => (Stem(0.3f) + Lathe([(0, 0.26f), (0.07f, 0.34f), (0, 0.66f)], sides: 4, crease: 180)
                .Painted(Palette.Orchid, Palette.Blossom))
            .Scaled(1 - 0.14f * i).Turned(pitch: 9).At(0, 0, 0.1f).Turned(120 * i).Swaying(0.05f))));

    /// <summary>A flower's head, facing up.</summary>
    public static Shape Bloom(float radius, Color petal, Color heart)
    {
        var one = new ShapeBuilder();
        // At its widest a petal spans about 65° of the 72° that each of the five has, which leaves
        // a narrow gap between neighbours.
        one.Fan(Vector3.Zero,
            new(-0.42f, 0.16f, 0.66f), new(-0.2f, 0.2f, 1), new(0.2f, 0.2f, 1), new(0.42f, 0.16f, 0.66f));
        var petals = one.ToShape().Ring(5).Painted(petal.Shaded(0.88f), petal);
        // This one cone replaces petals and heart together from afar, so only the petal colour
        // remains.
        var disc = Cone(0.85f, 0.2f, sides: 5).Bottomless().Painted(petal);
        var centre = Cone(0.3f, 0.2f, sides: 5).Bottomless().At(0, 0.08f, 0).Painted(heart);
        return (petals + centre).WithFar(disc).Scaled(radius);
    }

    /// <summary>
    /// Blades and stems are both left out from afar, which leaves only the two flower heads in
    /// their places.
    /// </summary>
    static Model Flowers(string name, Color petal, Color heart) => Plant(name, () => Group(
        Blades(3, 0.24f, 0.12f, Palette.Fern, Palette.Grass).NearOnly(),
        Many(2, i => (Stem(0.36f) + Bloom(0.14f, petal, heart).Turned(pitch: 16).At(0, 0.36f, 0))
            .Scaled(1 - 0.22f * i).Turned(pitch: 12).At(0, 0, 0.08f).Turned(160 * i).Swaying(0.04f))));

    static Shape Stem(float height) => Cone(0.02f, height, sides: 3).Bottomless().Painted(Palette.Fern).NearOnly();

    static Shape Blades(int count, float height, float width, Color root, Color tip) => Many(count, i =>
    {
        // Later blades are shorter and lean further: of five blades 0.34 high, the last is about
        // 0.23 high and leans 0.2 rather than 0.07.
        var tall = height * (1 - 0.4f * i / count);
        var lean = height * (0.2f + 0.5f * i / count);
        var path = new Spline(
            new(0, -0.03f, 0.04f), new(0, tall * 0.6f, 0.04f + lean * 0.35f), new(0, tall, 0.04f + lean));
        // From afar every third blade goes and the others are a single segment, so a tuft of five
        // keeps four.
        return Blade(2).WithFar(i % 3 == 2 ? Shape.Empty : Blade(1)).Turned(i * Foliage.GoldenAngle);

        // The width falls slowly at first, to three quarters halfway up, and reaches zero at the
        // tip.
        Shape Blade(int segments) => Ribbon(path, t => width * (1 - t * t), Vector3.Right, segments);
    })
        .Painted(root, tip)
        .Swaying(height * 0.14f)
        // Lit like the ground that it grows from, whichever way a blade faces.
        .Select(corner => corner with { Normal = Vector3.Up });

    static Shape Fronds(Func<int, Shape> frond) =>
        Many(6, i => frond(i).Turned(i * Foliage.GoldenAngle)).Swaying(0.05f);

    static Model Plant(string name, Func<Shape> build) => new(name, build) { Material = Model.DoubleSided };
}
