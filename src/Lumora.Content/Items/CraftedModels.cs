/*
 * Builds the models of the crafted materials and lists them with the kitchen's dishes for display.
 * Looks wraps the models in Held and appends the Kitchen list, so a new model shows up there only
 * once it is added to one of the two. The builders stack their pieces by plain numbers and rely on
 * the helpers for where a piece starts: Bar rests its foot on y 0, while Block is centred and has
 * to be lifted by half its height.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>
/// What the stations make: refined materials, drinks and meals. Each metal has a shape of its own as well as a colour,
/// so that two ingots tell apart in a grey slot too.
/// </summary>
static partial class CraftedModels
{
    static readonly Color Copper = Color.Lerp(Palette.Mango, Palette.Terracotta, 0.45f);
    static readonly Color Iron = Color.Lerp(Palette.Slate, Palette.Stone, 0.35f);
    static readonly Color Coal = Color.Lerp(Palette.Slate, Palette.Ink, 0.5f).Shaded(0.75f);
    static readonly Color RedWood = Color.Lerp(Palette.DarkWood, Palette.Terracotta, 0.3f);

    /// <summary>
    /// Each read makes new ItemLook objects round the same Model fields.
    /// </summary>
    public static IEnumerable<ItemLook> Looks =>
    [
        Held(HardwoodPlank), Held(IronwoodBeam, yaw: 55), Held(Rope), Held(WovenCloth), Held(Charcoal),
        Held(CopperIngot), Held(IronIngot), Held(GoldIngot), Held(StarsteelIngot), Held(Brick), Held(GlassPane, yaw: 20),
        Held(AmberVarnish), .. Kitchen,
    ];

    /// <summary>
    /// Here and below, 2 * i - 1 turns 0 and 1 into -1 and 1, for a pair on either side. Four
    /// planks top out at 0.026 + 0.156 + 0.025 = 0.207, under the strap at 0.22; a fifth would need
    /// a taller strap.
    /// </summary>
    static readonly Model HardwoodPlank = new("Hardwood Plank", () => Group(
        Many(4, i => Timber.Plank(0.24f, 0.05f, 0.78f, Color.Lerp(Palette.DarkWood, Palette.Wood, 0.3f + 0.15f * (i % 2)), i)
            .At(0, 0.026f + 0.052f * i, 0)),
        Many(2, i => Strap(0.26f, 0.22f).At(0, 0, 0.24f * (2 * i - 1)))));

    static readonly Model IronwoodBeam = new("Ironwood Beam", () => Group(
        Box(0.17f, 0.17f, 0.92f, 0.02f).Jittered(0.006f, 4).Painted(RedWood, RedWood.Shaded(1.15f)).Mottled(0.1f),
        Many(2, i => Box(0.19f, 0.19f, 0.06f, 0.01f).At(0, 0, 0.3f * (2 * i - 1)).Painted(Iron)),
        Many(2, i => Cylinder(0.018f, 0.01f, sides: 6).At(0, 0.095f, 0.3f * (2 * i - 1)).Painted(Palette.PaleStone)))
        .At(0, 0.09f, 0));

    /// <summary>
    /// Rings 0.076 thick rise by only 0.068, so they overlap without gaps. The loose end starts
    /// inside the top ring.
    /// </summary>
    static readonly Model Rope = new("Rope", () => Group(
        Many(4, i => Torus(0.17f - 0.008f * i, 0.038f, sides: 14, tubeSides: 5).At(0, 0.04f + 0.068f * i, 0))
            .Painted(Palette.Parchment, Palette.Straw).Mottled(0.12f),
        Tube(new Spline(new(0.17f, 0.24f, 0), new(0.26f, 0.14f, 0.08f), new(0.3f, 0.03f, 0.2f)), 0.034f, 5, 6)
            .Painted(Palette.Straw),
        Cylinder(0.045f, 0.04f, sides: 6).Turned(pitch: 70).At(0.3f, 0.03f, 0.22f).Painted(Palette.Honey)));

    /// <summary>
    /// Five drums, each 0.1 long, span -0.25 to 0.25 and make the roll's stripes. The sheet starts
    /// inside the roll at v = 0 and flattens to 0.012 above the ground at v = 1.
    /// </summary>
    static readonly Model WovenCloth = new("Woven Cloth", () => Group(
        Many(5, i => Cylinder(0.12f, 0.1f, sides: 12).At(0, 0.1f * i - 0.25f, 0)
            .Painted(i % 2 == 0 ? Palette.Cream : Palette.Teal)).Turned(roll: 90).At(0, 0.12f, 0),
        Sheet(4, 3, (u, v) => new Vector3(0.5f * u - 0.25f, 0.012f + 0.08f * (1 - v) * (1 - v), 0.1f + 0.32f * v))
            .TwoSided().PaintedFaces((centre, _) => MathF.Abs(centre.X) < 0.06f ? Palette.Teal : Palette.Cream),
        Cylinder(0.025f, 0.56f, sides: 6).Turned(roll: 90).At(0.28f, 0.12f, 0).Painted(Palette.DarkWood)));

    /// <summary>
    /// Seeds 0 to 4 roughen the five sticks differently. The embers sit at z 0.2, the front ends of
    /// the upper two.
    /// </summary>
    static readonly Model Charcoal = new("Charcoal", () => Group(
        Many(3, i => CharredStick(i).At(0.13f * (i - 1), 0.065f, 0)),
        Many(2, i => CharredStick(i + 3).At(0.13f * i - 0.065f, 0.175f, 0)),
        Many(2, i => Blob(0.03f, seed: i, detail: 2).At(0.13f * i - 0.065f, 0.175f, 0.2f).Painted(Palette.Mango)
            .Glowing(0.8f))));

    static readonly Model CopperIngot = new("Copper Ingot", () => Group(
        Bar(0.2f, 0.09f, 0.4f, Copper),
        Bar(0.2f, 0.09f, 0.4f, Copper.Shaded(1.1f)).Turned(90).At(0, 0.09f, 0)));

    /// <summary>
    /// The dark mark repeats the upper slab's turn and offset, and must follow it if that moves.
    /// </summary>
    static readonly Model IronIngot = new("Iron Ingot", () => Group(
        Many(2, i => RoundedBox(0.44f, 0.08f, 0.18f, 0.025f).Turned(6 * i).At(0.02f * i, 0.04f + 0.08f * i, 0.06f * i)
            .Painted(Iron.Shaded(1 - 0.05f * i), Iron.Shaded(1.12f))),
        Box(0.3f, 0.01f, 0.03f).Turned(6).At(0.02f, 0.163f, 0.06f).Painted(Iron.Shaded(0.7f))));

    /// <summary>
    /// The last Painted must stay last: it turns faces that point up pale and keeps the colour
    /// already laid on the others.
    /// </summary>
    static readonly Model GoldIngot = new("Gold Ingot", () => Group(
        Many(2, i => Bar(0.16f, 0.08f, 0.34f, Palette.Gold).At(0.085f * (2 * i - 1), 0, 0)),
        Bar(0.16f, 0.08f, 0.34f, Palette.Gold.Shaded(1.08f)).At(0, 0.08f, 0))
        .Painted(corner => corner.Normal.Y > 0.9f ? Palette.Sunlight : corner.Color));

    /// <summary>
    /// The lift of 0.087 is 0.1 times the cosine of 30 degrees, the distance from a six-sided bar's
    /// axis to its flats.
    /// </summary>
    static readonly Model StarsteelIngot = new("Starsteel Ingot", () => Group(
        Cylinder(0.1f, 0.46f, sides: 6, bevel: 0.015f).Turned(roll: 90).At(0.23f, 0.087f, 0)
            .Painted(Color.Lerp(Palette.Twilight, Palette.Orchid, 0.4f), Palette.Sky),
        Extrusion(Star(0.08f, 0.035f), 0.02f).Turned(pitch: 90).At(0, 0.185f, 0).Painted(Palette.Gold))
        .Glowing(0.35f));

    static readonly Model Brick = new("Brick", () => Group(
        Many(2, i => Block(i).At(0.165f * (2 * i - 1), 0.055f, 0)),
        Block(2).Turned(90).At(0, 0.165f, 0)));

    /// <summary>
    /// Each frame bar is moved to the top edge and then turned about the pane's centre, which
    /// carries it to its own side; turned first, all four would stay at the top.
    /// </summary>
    static readonly Model GlassPane = new("Glass Pane", () => Group(
        Box(0.46f, 0.46f, 0.018f).Painted(Palette.Shallows, Palette.Haze).Glowing(0.15f),
        Many(2, i => Beam(new(-0.14f + 0.1f * i, -0.12f, 0.012f), new(0.02f + 0.1f * i, 0.12f, 0.012f), 0.03f - 0.012f * i,
            0.004f).Painted(Palette.Milk)),
        Many(4, i => Box(0.52f, 0.05f, 0.05f, 0.01f).At(0, 0.24f, 0).Turned(roll: 90 * i).Painted(Palette.PaleWood)))
        .Turned(pitch: -8).At(0, 0.27f, 0));

    static readonly Model AmberVarnish = new("Amber Varnish", () => Group(
        Lathe([(0.14f, 0), (0.15f, 0.02f), (0.15f, 0.26f), (0.16f, 0.28f), (0.14f, 0.29f), (0, 0.29f)], sides: 12)
            .Painted(Palette.Slate, Palette.PaleStone),
        Cylinder(0.153f, 0.1f, sides: 12).At(0, 0.09f, 0).Painted(Palette.Cream),
        Cylinder(0.13f, 0.01f, sides: 12).At(0, 0.285f, 0).Painted(Palette.Mango).Glowing(0.2f),
        Ball(0.05f, sides: 8).Scaled(0.5f, 1, 0.3f).At(0, 0.14f, 0.152f).Painted(Palette.Mango),
        Ribbon(new Spline(new(0.11f, 0.29f, 0.1f), new(0.14f, 0.2f, 0.11f), new(0.15f, 0.12f, 0.1f)),
            t => 0.04f * (1 - t) + 0.01f, Vector3.Right, 4).TwoSided().Painted(Palette.Mango),
        Group(
            Cylinder(0.018f, 0.32f, sides: 6).At(0, 0.08f, 0).Painted(Palette.PaleWood),
            Box(0.09f, 0.1f, 0.03f, 0.01f).At(0, 0.04f, 0).Painted(Palette.DarkWood, Palette.Mango))
            .Turned(roll: -22).At(-0.04f, 0.2f, 0)));

    // A stick of charcoal lying along z, its sawn ends a little paler than its cracked sides.
    static Shape CharredStick(int seed) =>
        Cylinder(0.065f, 0.4f, sides: 6).At(0, -0.2f, 0).Jittered(0.01f, seed).Faceted().Turned(pitch: 90)
            .Painted(corner => MathF.Abs(corner.Normal.Z) > 0.8f ? Coal.Shaded(1.5f) : Coal).Mottled(0.2f, seed);

    // A bar cast in a mould, wider at the foot than on top.
    static Shape Bar(float width, float height, float length, Color metal) =>
        Box(width, height, length, 0.012f).Tapered(0.72f).At(0, height / 2, 0).Painted(metal).Mottled(0.06f);

    /// <summary>
    /// The seed also darkens the brick, by factors of 1, 0.94 and 0.88 for seeds 0 to 2, so it has
    /// to stay small: from 17 on the factor is negative.
    /// </summary>
    static Shape Block(int seed) =>
        Box(0.32f, 0.11f, 0.16f, 0.015f).Jittered(0.005f, seed).Painted(Palette.Terracotta.Shaded(1 - 0.06f * seed))
            .Mottled(0.12f, seed);

    // A band of twine round a stack, from its foot over its top.
    static Shape Strap(float width, float height) => Group(
        Box(width, 0.012f, 0.04f).At(0, height, 0),
        Box(0.012f, height, 0.04f).At(width / 2, height / 2, 0).Mirrored()).Painted(Palette.Straw);

    /// <summary>
    /// Ten points, 36 degrees apart, swing between the two radii, starting with a tip at (0,
    /// outer). For 0.08 and 0.035 the second point is about (0.021, 0.028).
    /// </summary>
    static IEnumerable<(float X, float Y)> Star(float outer, float inner) => Enumerable.Range(0, 10).Select(i =>
    {
        var radius = i % 2 == 0 ? outer : inner;
        return (radius * Scalar.Sin(36 * i), radius * Scalar.Cos(36 * i));
    });

    /// <summary>
    /// Supplies this class's default angles; the building kits call ItemLook.Held directly, so a
    /// change here does not reach them.
    /// </summary>
    static ItemLook Held(Model model, float yaw = 32, float pitch = 24, float roll = 0) =>
        ItemLook.Held(model, yaw, pitch, roll);
}
