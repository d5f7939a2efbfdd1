/*
 * Models garden and beach decorations and makes the whole set available by name and as item looks.
 * Each model is a static property whose shape function joins primitives with small helpers such as
 * Pot, Shell and Tower. All gathers these together with the blocks and coral furniture; Looks
 * turns that list into item looks, and ByName indexes it so that Placed can produce a still node
 * for the grid. A new decoration must therefore be added to All, or it has neither a look nor a
 * placed form.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>
/// Decorations, building blocks and furniture, each standing on the middle of its footprint's ground, one unit a
/// cell. The grid shows the same models as the bag does.
/// </summary>
public static partial class DecorationModels
{
    /// <summary>
    /// Filled on first read and then kept. An ordinary initialiser here would run before those of
    /// the models declared below it and would collect nulls.
    /// </summary>
    static Model[] All => field ??=
    [
        FlowerPot, ShellFence, StoneLantern, BirdBath, Signpost, BeachUmbrella, SunLounger, Hedge, GardenArch, FlagPole,
        WindChime, SandCastle, PottedPalm, RockGarden, StonePath, SandTile, WoodBlock, StoneBlock, BrickBlock,
        GlassBlock, DriftwoodShelf, CoralChair, CoralTable, CoralLamp, CoralBed,
    ];

    /// <summary>
    /// Names are the keys, so two models sharing one would make ToDictionary throw on the first
    /// lookup.
    /// </summary>
    static Dictionary<string, Model> ByName => field ??= All.ToDictionary(model => model.Name);

    /// <summary>
    /// The crate and barrel take their shapes from Cargo and are not in All, so Placed returns null
    /// for their names.
    /// </summary>
    internal static IEnumerable<ItemLook> Looks =>
    [
        .. All.Select(model => ItemLook.Held(model)),
        ItemLook.Placed("Wooden Crate", Cargo.Crate), ItemLook.Placed("Barrel", Cargo.Barrel),
    ];

    /// <summary>The model as it stands on the grid, or none when no decoration has that name.</summary>
    public static Node? Placed(string name) => ByName.GetValueOrDefault(name)?.Still();

    /// <summary>
    /// Each flower leans by 12 degrees first and is then turned by 72 * i, so the five lean in
    /// different directions around the pot. Stem length and head height share the term 0.05 * (i %
    /// 3), which keeps each head on its stem.
    /// </summary>
    public static Model FlowerPot { get; } = new("Flower Pot", () => Group(
        Pot(0.2f, 0.3f, Palette.Terracotta),
        Many(5, i => Group(
                Cylinder(0.012f, 0.28f + 0.05f * (i % 3), sides: 4).Painted(Palette.Fern),
                Ball(0.06f, sides: 6).Scaled(1, 0.6f, 1).At(0, 0.3f + 0.05f * (i % 3), 0)
                    .Painted(i % 2 == 0 ? Palette.Blossom : Palette.Gold))
            .Turned(roll: 12).Turned(72 * i).At(0, 0.28f, 0)),
        Many(4, i => Leaf(0.16f, 0.07f).Turned(90 * i + 45, pitch: -30).At(0, 0.3f, 0)).TwoSided()
            .Painted(Palette.Grass)).DarkCreases(0.12f));

    public static Model ShellFence { get; } = new("Shell Fence", () => Group(
        Many(2, i => Timber.Post(0.06f, 0, 0.75f, i).At(-0.42f + 0.84f * i, 0, 0)),
        Many(2, i => Timber.Plank(0.98f, 0.07f, 0.05f, Palette.PaleWood, i + 3).At(0, 0.3f + 0.3f * i, 0)),
        Many(3, i => Shell().Turned(pitch: -80).At(-0.25f + 0.25f * i, 0.45f, 0.04f))).DarkCreases(0.12f));

    /// <summary>
    /// The light is added after the stone paint and mottling, so those do not touch it. It is 0.2
    /// wide and fits between the corner posts, whose inner sides are 0.105 from the centre.
    /// </summary>
    public static Model StoneLantern { get; } = new("Stone Lantern", () => Group(
        Cylinder(0.24f, 0.1f, sides: 6, bevel: 0.02f),
        Cylinder(0.09f, 0.4f, sides: 6).At(0, 0.1f, 0),
        Box(0.36f, 0.05f, 0.36f, 0.015f).At(0, 0.52f, 0),
        Many(4, i => Box(0.05f, 0.24f, 0.05f).At(0.13f * (i % 2 * 2 - 1), 0.66f, 0.13f * (i / 2 * 2 - 1))),
        Lathe([(0.32f, 0.78f), (0.3f, 0.82f), (0.08f, 0.96f), (0.04f, 1.04f), (0, 1.05f)], sides: 6))
        .Painted(Palette.Stone, Palette.PaleStone).Mottled(0.08f)
        + Box(0.2f, 0.2f, 0.2f).At(0, 0.66f, 0).Painted(Palette.Sunlight).Glowing(0.8f));

    /// <summary>
    /// The profile climbs the outside to the rim at 0.68 and returns down the inside to a floor at
    /// 0.62. The water disc, from 0.64 to 0.66, lies between the two.
    /// </summary>
    public static Model BirdBath { get; } = new("Bird Bath", () => Group(
        Lathe([(0.2f, 0), (0.2f, 0.06f), (0.08f, 0.12f), (0.06f, 0.5f), (0.1f, 0.56f), (0.32f, 0.62f),
            (0.34f, 0.68f), (0.28f, 0.68f), (0.1f, 0.62f), (0, 0.62f)], sides: 12).Painted(Palette.PaleStone)
            .Mottled(0.06f),
        Cylinder(0.28f, 0.02f, sides: 12).At(0, 0.64f, 0).Painted(Palette.Shallows).Glowing(0.15f),
        Bird().At(0.2f, 0.68f, 0.05f)).DarkCreases(0.1f));

    public static Model Signpost { get; } = new("Signpost", () => Group(
        Timber.Post(0.05f, 0, 1.1f, 1),
        Arrow(0.5f, Palette.PaleWood, 2).At(0.16f, 0.9f, 0.06f),
        Arrow(0.45f, Color.Lerp(Palette.PaleWood, Palette.Wood, 0.4f), 3).Turned(160).At(-0.14f, 0.7f, -0.06f),
        Arrow(0.4f, Palette.PaleWood, 4).Turned(70).At(0.04f, 0.5f, 0.12f),
        Stones(3, 0.12f, 4)).DarkCreases(0.12f));

    /// <summary>
    /// Paints the canopy by sector: the angle of a face's centre, shifted to run from 0 to 2 pi, is
    /// divided into twelve steps to match the twelve sides. A centre at 15 degrees gives 6.5, hence
    /// sector 6 and coral; one at 45 degrees gives sector 7 and milk.
    /// </summary>
    public static Model BeachUmbrella { get; } = new("Beach Umbrella", () => Group(
        Cylinder(0.025f, 1.75f, sides: 6).Painted(Palette.Milk),
        Lathe([(0.72f, 1.45f), (0.5f, 1.6f), (0.05f, 1.78f), (0, 1.8f)], sides: 12, crease: 20).TwoSided()
            .PaintedFaces((centre, _) => ((int)MathF.Floor((MathF.Atan2(centre.X, centre.Z) + MathF.PI) / (MathF.PI / 6))
                % 2 == 0 ? Palette.Coral : Palette.Milk)),
        Ball(0.04f, sides: 6).At(0, 1.81f, 0).Painted(Palette.Gold),
        Ellipsoid(0.1f, 0.04f, 0.1f).Painted(Palette.WetSand)));

    /// <summary>
    /// The four slats of the back are laid out flat, tilted together and only then moved to y 0.27,
    /// z -0.36, which makes that point their hinge. The stripes at 0.355 lie just above the
    /// cushion's top at 0.35.
    /// </summary>
    public static Model SunLounger { get; } = new("Sun Lounger", () => Group(
        Many(4, i => Timber.Post(0.03f, 0, 0.22f, i).At(0.26f * (i % 2 * 2 - 1), 0, 0.75f * (i / 2 * 2 - 1))),
        Many(2, i => Timber.Plank(0.05f, 0.05f, 1.7f, Palette.Wood, i).At(0.28f * (i * 2 - 1), 0.24f, 0)),
        Many(8, i => Timber.Plank(0.56f, 0.04f, 0.12f, Palette.PaleWood, i).At(0, 0.27f, -0.3f + 0.15f * i)),
        Many(4, i => Timber.Plank(0.56f, 0.04f, 0.12f, Palette.PaleWood, i + 9).At(0, 0.02f, -0.08f - 0.15f * i))
            .Turned(pitch: -35).At(0, 0.27f, -0.36f),
        RoundedBox(0.5f, 0.06f, 1.1f, 0.03f).At(0, 0.32f, 0.2f).Painted(Palette.Teal, Palette.Shallows),
        Stripes(0.52f, 1.12f).At(0, 0.355f, 0.2f)).DarkCreases(0.12f));

    /// <summary>
    /// The blobs along the top cycle through three depths, -0.2, 0 and 0.2, so their line covers
    /// the hedge's width without looking like a single row.
    /// </summary>
    public static Model Hedge { get; } = new("Hedge", () => Group(
        RoundedBox(0.92f, 0.7f, 0.7f, 0.16f, steps: 3).At(0, 0.37f, 0).Jittered(0.03f, 3)
            .Painted(Palette.Fern, Palette.Grass),
        Many(9, i => Blob(0.12f, seed: i, lumps: 0.3f, detail: 2)
                .At(-0.36f + 0.09f * i, 0.7f + 0.03f * (i % 2), 0.2f * ((i % 3) - 1)))
            .Painted(Palette.Grass, Palette.Lime),
        Many(4, i => Ball(0.035f, sides: 5).At(-0.3f + 0.2f * i, 0.45f + 0.1f * (i % 2), 0.36f)
            .Painted(Palette.Blossom))).DarkFoot(0.25f));

    /// <summary>
    /// Vine and the tube describe the same arch separately, so a change to its span or height has
    /// to be made in both. Dividing by 13f and 6f, one less than each count, puts the first and
    /// last piece exactly on the arch's two feet.
    /// </summary>
    public static Model GardenArch { get; } = new("Garden Arch", () => Group(
        Many(2, i => Timber.Post(0.05f, 0, 1.5f, i).At(-0.8f + 1.6f * i, 0, 0)),
        Tube(new Spline(new(-0.8f, 1.45f, 0), new(-0.55f, 1.95f, 0), new(0, 2.1f, 0), new(0.55f, 1.95f, 0),
            new(0.8f, 1.45f, 0)), 0.05f, 6, 10).Painted(Palette.Wood),
        Many(14, i => Blob(0.09f, seed: i, lumps: 0.3f, detail: 2)
                .At(Vine(i / 13f) + new Vector3(0, 0, 0.05f * (i % 2 * 2 - 1))))
            .Painted(Palette.Fern, Palette.Grass),
        Many(7, i => Ball(0.05f, sides: 6).At(Vine(i / 6f) + new Vector3(0, 0.06f, 0.08f))
            .Painted(i % 2 == 0 ? Palette.Coral : Palette.Blossom))).DarkCreases(0.12f));

    /// <summary>
    /// Sheet's u runs away from the pole and v upward. The ripple is a sine of 300 * u degrees, so
    /// it is zero at the pole and the cloth stays attached there.
    /// </summary>
    public static Model FlagPole { get; } = new("Flag Pole", () => Group(
        Cylinder(0.16f, 0.12f, sides: 8, bevel: 0.02f).Painted(Palette.PaleStone),
        Cylinder(0.035f, 2.8f, sides: 6).Painted(Palette.Milk),
        Ball(0.06f, sides: 8).At(0, 2.83f, 0).Painted(Palette.Gold),
        Sheet(4, 3, (u, v) => new Vector3(0.04f + 0.7f * u, 2.35f + 0.42f * v, 0.06f * Scalar.Sin(300 * u)))
            .TwoSided().PaintedFaces((centre, _) => centre.Y > 2.56f ? Palette.Teal : Palette.Sunlight)
            .Swaying(0.05f)))
    { Material = Model.DoubleSided };

    /// <summary>
    /// Longer tubes start lower by just as much as they gain: 0.72 + 0.2, 0.68 + 0.24 and 0.64 +
    /// 0.28 all end at 0.92, so the tops hang level.
    /// </summary>
    public static Model WindChime { get; } = new("Wind Chime", () => Group(
        Timber.Post(0.035f, 0, 1.2f, 2),
        Timber.Plank(0.4f, 0.04f, 0.04f, Palette.Wood, 1).At(0.16f, 1.15f, 0),
        Cylinder(0.12f, 0.03f, sides: 8).At(0.28f, 0.98f, 0).Painted(Palette.Wood),
        Many(5, i => Group(
                Cylinder(0.004f, 0.12f, sides: 3).At(0, 0.2f, 0).Painted(Palette.Parchment),
                Cylinder(0.018f, 0.2f + 0.04f * (i % 3), sides: 6).Painted(Palette.Shallows, Palette.Milk))
            .At(0.28f + 0.09f * Scalar.Cos(72 * i), 0.72f - 0.04f * (i % 3), 0.09f * Scalar.Sin(72 * i)))
            .Glowing(0.1f).Swaying(0.03f),
        Shell().At(0.28f, 0.6f, 0)).DarkCreases(0.1f));

    /// <summary>
    /// The sand parts form an inner group so that paint and roughening reach them alone, leaving
    /// the flag and shell their own colours. The middle tower rises from 0.3 to 0.85, where the
    /// flag's stick begins.
    /// </summary>
    public static Model SandCastle { get; } = new("Sand Castle", () => Group(
        Group(
                Lathe([(0.42f, 0), (0.38f, 0.08f), (0, 0.1f)], sides: 12),
                Box(0.5f, 0.24f, 0.5f, 0.03f).At(0, 0.2f, 0),
                Many(4, i => Tower(0.1f, 0.38f).At(0.25f * (i % 2 * 2 - 1), 0.06f, 0.25f * (i / 2 * 2 - 1))),
                Tower(0.13f, 0.55f).At(0, 0.3f, 0))
            .Painted(Palette.WetSand, Palette.Sand).Jittered(0.008f, 5),
        Cylinder(0.006f, 0.2f, sides: 3).At(0, 0.85f, 0).Painted(Palette.DarkWood),
        Extrusion([(0, 0), (0.09f, 0.03f), (0, 0.06f)], 0.01f).At(0, 0.98f, 0).Painted(Palette.Coral),
        Shell().Turned(30).At(0.3f, 0.1f, 0.32f)));

    /// <summary>
    /// The leaves sprout from x 0.1, y 1.3, the trunk's last point, and must follow if it moves.
    /// The trunk starts at 0.3, below the soil, so no gap shows.
    /// </summary>
    public static Model PottedPalm { get; } = new("Potted Palm", () => Group(
        Pot(0.24f, 0.36f, Palette.Teal),
        Tube(new Spline(new(0, 0.3f, 0), new(0.04f, 0.8f, 0), new(0.1f, 1.3f, 0)), t => 0.05f - 0.02f * t, 6, 6)
            .Painted(Palette.Wood, Palette.PaleWood),
        Many(7, i => Leaf(0.6f, 0.16f, fold: 0.5f).Bent(-50).Turned(360f / 7 * i, pitch: -10).At(0.1f, 1.3f, 0))
            .TwoSided().Painted(Palette.Fern, Palette.Lime).Swaying(0.04f)))
    { Material = Model.DoubleSided };

    /// <summary>
    /// The raked rings grow to a radius of 0.94 around the big rock and would run off the bed, so
    /// Keep trims them to 0.8 on either side of the centre.
    /// </summary>
    public static Model RockGarden { get; } = new("Rock Garden", () => Group(
        RoundedBox(1.7f, 0.08f, 1.7f, 0.04f).At(0, 0.04f, 0).Painted(Palette.Sand),
        Many(5, i => Torus(0.3f + 0.16f * i, 0.008f, sides: 20, tubeSides: 3).Scaled(1, 0.5f, 1)
            .At(-0.35f, 0.08f, -0.3f)).Painted(Palette.WetSand)
            .Keep((point, _) => MathF.Abs(point.X) < 0.8f && MathF.Abs(point.Z) < 0.8f),
        Blob(0.22f, seed: 2, lumps: 0.3f).Faceted().Scaled(1.2f, 0.9f, 1).At(-0.35f, 0.16f, -0.3f).Painted(Palette.Slate),
        Blob(0.14f, seed: 5, lumps: 0.3f).Faceted().At(0.45f, 0.12f, 0.35f).Painted(Palette.Stone),
        Blob(0.1f, seed: 8, lumps: 0.3f).Faceted().At(0.55f, 0.1f, 0.05f).Painted(Palette.PaleStone),
        Many(6, i => Timber.Post(0.03f, 0, 0.1f, i).At(-0.82f + 0.33f * i, 0, -0.84f)),
        Plants.Fern.Shape.Scaled(0.5f).At(0.5f, 0.08f, -0.5f)).DarkCreases(0.12f));

    /// <summary>
    /// Every measure scales with radius and height except the soil's thickness of 0.02. The soil's
    /// top clears the inner floor only while height is below 1; at 0.3 it lies at 0.29 over a floor
    /// at 0.276.
    /// </summary>
    static Shape Pot(float radius, float height, Color color) => Group(
        Lathe([(radius * 0.7f, 0), (radius, height * 0.85f), (radius * 1.08f, height * 0.88f),
            (radius * 1.08f, height), (radius * 0.95f, height), (radius * 0.9f, height * 0.92f), (0, height * 0.92f)],
            sides: 10).Painted(color.Shaded(0.85f), color).Mottled(0.05f),
        Cylinder(radius * 0.9f, 0.02f, sides: 10).At(0, height * 0.9f, 0).Painted(Palette.Earth));

    /// <summary>
    /// Five slim spindles share one root and fan out at -36, -18, 0, 18 and 36 degrees, tipped by
    /// 80 so that the shell lies almost flat. Callers turn it further to stand it up.
    /// </summary>
    static Shape Shell() => Many(5, i => Lathe([(0, 0), (0.02f, 0.05f), (0, 0.07f)], sides: 4)
        .Turned(18 * (i - 2), pitch: 80)).Painted(Palette.Peach, Palette.Milk);

    static Shape Bird() => Group(
        Ellipsoid(0.06f, 0.05f, 0.08f).Painted(Palette.Denim, Palette.Sky),
        Ball(0.04f, sides: 6).At(0, 0.06f, 0.06f).Painted(Palette.Sky),
        Cone(0.012f, 0.04f, sides: 4).Turned(pitch: 90).At(0, 0.06f, 0.1f).Painted(Palette.Mango),
        Leaf(0.08f, 0.03f).Turned(180, pitch: 20).At(0, 0.03f, -0.06f).TwoSided().Painted(Palette.Denim));

    /// <summary>
    /// The final shift puts the pivot 0.1 in from the blunt end, so a turn by the caller swings the
    /// board around the post. At length 0.5 it runs from -0.1 to 0.4.
    /// </summary>
    static Shape Arrow(float length, Color color, int seed) => Extrusion(
        [(-length / 2, -0.06f), (length / 2 - 0.08f, -0.06f), (length / 2, 0), (length / 2 - 0.08f, 0.06f),
            (-length / 2, 0.06f)], 0.03f, 0.008f).Jittered(0.005f, seed).Painted(color).At(length / 2 - 0.1f, 0, 0);

    /// <summary>
    /// The stones are set 120 degrees apart whatever the count, so a fourth would land where the
    /// first one lies.
    /// </summary>
    static Shape Stones(int count, float radius, int seed) => Many(count, i =>
        Blob(0.05f, seed: seed + i, lumps: 0.3f, detail: 2).Faceted().Scaled(1, 0.6f, 1)
            .At(radius * Scalar.Cos(120 * i), 0.02f, radius * Scalar.Sin(120 * i))).Painted(Palette.Stone);

    /// <summary>
    /// Dividing the length by five gives four stripes with no stripe on either end; a length of
    /// 1.12 puts them at -0.336, -0.112, 0.112 and 0.336.
    /// </summary>
    static Shape Stripes(float width, float length) => Many(4, i =>
        Box(width, 0.005f, 0.06f).At(0, 0, -length / 2 + length / 5 * (i + 1))).Painted(Palette.Milk);

    /// <summary>
    /// Each battlement is moved out to the rim before it is turned, which carries it around the
    /// tower; the other order would leave all four in one place. They sink slightly into the top so
    /// that no crack shows.
    /// </summary>
    static Shape Tower(float radius, float height) => Group(
        Cylinder(radius, height, sides: 8),
        Many(4, i => Box(radius * 0.5f, radius * 0.5f, radius * 0.5f).At(0, height + radius * 0.2f, radius * 0.8f)
            .Turned(90 * i)));

    // A point along the arch's curve, from its left foot over the top to its right.
    static Vector3 Vine(float t)
    {
        // The angle is in degrees and t runs from 0 to 1: 0 gives (-0.8, 1.45), 0.5 the crown at
        // (0, 2.1) and 1 gives (0.8, 1.45).
        var angle = 180 * t;
        return new Vector3(-0.8f * Scalar.Cos(angle), 1.45f + 0.65f * Scalar.Sin(angle), 0);
    }
}
