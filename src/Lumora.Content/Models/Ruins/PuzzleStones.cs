/*
 * Supplies only the looks of the puzzle pieces, as named models with a builder each; colliders and
 * behaviour are left to whatever uses them. A piece that moves is a model apart from the one that
 * stays, as with bars and frame or arm and base, so their literal sizes have to be kept in step by
 * hand. Two private factories build the plates and lever bases, whose variants differ in name,
 * colour and, for plates, outline.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>
/// The moving stonework of the ruins' puzzles: blocks to carry, a boulder to roll, gates and walls, the plates and
/// levers that work them, and the traps and toys about them. Each moving part is a child named for its animation.
/// </summary>
public static class PuzzleStones
{
    /// <summary>
    /// Static initializers run in text order, so this and Rune stay above the models: a builder
    /// that ran before them would read an unset colour.
    /// </summary>
    static readonly Color Weathered = Color.Lerp(Palette.PaleStone, Palette.Stone, 0.35f);
    static readonly Color Rune = Palette.Teal;

    /// <summary>
    /// The origin is at the foot: the core is centred at half its height, 0.31. The bands are 0.04
    /// wider than the core, so they stand 0.02 proud on each side.
    /// </summary>
    public static Model CarryBlock { get; } = new("Carryable Block", () => Group(
        Box(0.62f, 0.62f, 0.62f, bevel: 0.08f).Jittered(0.015f, 3).At(0, 0.31f, 0).Painted(Palette.Sand, Palette.PaleStone)
            .Mottled(0.06f),
        Box(0.66f, 0.1f, 0.66f, bevel: 0.03f).At(0, 0.12f, 0).Painted(Palette.Terracotta),
        Box(0.66f, 0.1f, 0.66f, bevel: 0.03f).At(0, 0.5f, 0).Painted(Palette.Terracotta),
        Torus(0.13f, 0.025f, sides: 10).Turned(0, pitch: 90).At(0, 0.64f, 0).Painted(Palette.Gold),
        Box(0.2f, 0.2f, 0.02f, bevel: 0.01f).Turned(0, roll: 45).At(0, 0.31f, 0.315f).Painted(Rune).Glowing(0.5f)));

    /// <summary>
    /// Centred on its origin, not stood on it, so that it can roll about its middle. Each rune is
    /// moved out to Z 0.54 before its last turn, which carries it round to 0, 120 or 240 degrees;
    /// turned first, all three would land on one spot.
    /// </summary>
    public static Model Boulder { get; } = new("Rolling Boulder", () => Group(
        Blob(0.55f, seed: 11, lumps: 0.12f).Painted(Palette.Stone, Palette.PaleStone).Mottled(0.07f),
        Torus(0.5f, 0.04f, sides: 14).Turned(0, roll: 90).Painted(Palette.Slate),
        Many(3, i => Box(0.12f, 0.12f, 0.02f).Turned(0, roll: 45).At(0, 0, 0.54f).Turned(120 * i)).Painted(Rune)
            .Glowing(0.4f)));

    public static Model Recaller { get; } = new("Boulder Recaller", () => Group(
        Box(0.9f, 0.2f, 0.9f, bevel: 0.05f).At(0, 0.1f, 0).Painted(Palette.Stone),
        Box(0.42f, 1.1f, 0.3f, bevel: 0.06f).Tapered(0.75f).At(0, 0.2f, 0).Painted(Weathered, Palette.PaleStone)
            .Jittered(0.02f, 5),
        Ball(0.14f, sides: 8).At(0, 0.95f, 0.12f).Painted(Rune).Glowing(0.8f),
        Torus(0.22f, 0.03f, sides: 10).Turned(0, pitch: 90).At(0, 0.95f, 0.15f).Painted(Palette.Gold)));

    /// <summary>
    /// The posts' inner faces are at X -0.925 and 0.925, so the 1.9 sill tucks 0.025 into each. The
    /// groove's top, at 0.056, clears the sill's 0.05 and isn't hidden by it. The last Painted
    /// colours the posts and lintel, which have no paint of their own.
    /// </summary>
    public static Model GateFrame { get; } = new("Gate Frame", () => Group(
        Many(2, i => Box(0.55f, 2.6f, 0.6f, bevel: 0.06f).Jittered(0.03f, i).At(1.2f * (2 * i - 1), 1.3f, 0)),
        Box(3, 0.45f, 0.66f, bevel: 0.06f).At(0, 2.78f, 0),
        Box(0.5f, 0.3f, 0.1f, bevel: 0.03f).At(0, 2.78f, 0.34f).Painted(Rune).Glowing(0.5f),
        // The sill between the posts, with the dark groove that the bars sink into.
        Box(1.9f, 0.05f, 0.5f, bevel: 0.02f).At(0, 0.025f, 0).Painted(Palette.Stone),
        Box(1.86f, 0.012f, 0.14f).At(0, 0.05f, 0).Painted(Palette.Ink))
        .Painted(Weathered, Palette.PaleStone).DarkFoot(0.4f));

    /// <summary>
    /// The spikes are turned over after they are moved, so the -0.14 becomes 0.14 and the tips
    /// point down, just below the bars. The turn also swaps left and right, which does no harm only
    /// because the row is symmetric about X = 0.
    /// </summary>
    public static Model GateBars { get; } = new("Gate Bars", () => Group(
        Many(5, i => Cylinder(0.05f, 2.3f, sides: 6).At(-0.76f + 0.38f * i, 0, 0)).Painted(Palette.Slate),
        Many(3, i => Box(1.9f, 0.1f, 0.07f, bevel: 0.02f).At(0, 0.35f + 0.8f * i, 0)).Painted(Palette.DarkWood),
        Many(5, i => Cone(0.07f, 0.16f, sides: 4).At(-0.76f + 0.38f * i, -0.14f, 0).Turned(0, roll: 180))
            .Painted(Palette.Slate)));

    public static Model Plate { get; } = Pressure("Pressure Plate", Palette.Teal, square: true);
    public static Model NearPlate { get; } = Pressure("Nearest Pressure Plate", Palette.Coral, square: false);

    /// <summary>
    /// Two columns by three courses, with the middle course shifted 0.1: i = 3 gives column 1,
    /// course 1, so X 0.6 and Y 0.75. Blocks are a little smaller than their spacing, which leaves
    /// the joints open.
    /// </summary>
    public static Model WallSlab { get; } = new("Rising Wall", () => Group(
        Many(6, i => Box(0.95f, 0.48f, 0.5f, bevel: 0.05f).Jittered(0.02f, i)
            .At(-0.5f + (i % 2) * 1 + (i / 2 % 2) * 0.1f, 0.25f + 0.5f * (i / 2), 0)),
        Box(0.36f, 0.36f, 0.04f, bevel: 0.02f).Turned(0, roll: 45).At(0, 1.0f, 0.26f).Painted(Rune).Glowing(0.6f))
        .Painted(Weathered, Palette.PaleStone));

    /// <summary>
    /// Wider than the slab, whose shifted course reaches X 1.075 before jitter, against 1.15 here.
    /// </summary>
    public static Model WallPit { get; } = new("Wall Groove", () =>
        Box(2.3f, 0.12f, 0.8f, bevel: 0.04f).At(0, 0.06f, 0).Painted(Palette.Slate, Palette.Stone));

    public static Model LeverBase { get; } = Lever("Wall Lever", Palette.Teal);
    public static Model NearLeverBase { get; } = Lever("Nearest Wall Lever", Palette.Coral);

    /// <summary>
    /// Rises from its origin, so a turn about that point swings the knob and leaves the foot in
    /// place.
    /// </summary>
    public static Model LeverArm { get; } = new("Lever Arm", () => Group(
        Cylinder(0.04f, 0.7f, sides: 6).Painted(Palette.DarkWood, Palette.Wood),
        Ball(0.09f, sides: 8).At(0, 0.72f, 0).Painted(Palette.Gold)));

    /// <summary>
    /// The first turn leans a leg, the move sets it 0.16 out, and the second turn carries it round
    /// the stand. Leaning lowers the legs' tops to about 1.31, just inside the collar.
    /// </summary>
    public static Model SpotlightStand { get; } = new("Spotlight Stand", () => Group(
        Many(3, i => Cylinder(0.035f, 1.35f, sides: 5).Turned(0, pitch: 14).At(0, 0, 0.16f).Turned(120 * i))
            .Painted(Palette.DarkWood, Palette.Wood),
        Cylinder(0.1f, 0.1f, sides: 8).At(0, 1.3f, 0).Painted(Palette.Slate)));

    public static Model SpotlightHead { get; } = new("Spotlight Head", () => Group(
        Lathe([(0.12f, -0.2f), (0.16f, -0.05f), (0.24f, 0.2f), (0.26f, 0.22f)], sides: 10).Turned(0, pitch: 90)
            .Painted(Palette.Gold, Palette.Mango),
        Cylinder(0.22f, 0.02f, sides: 10).Turned(0, pitch: 90).At(0, 0, 0.21f).Painted(Palette.Sunlight).Glowing(),
        Torus(0.2f, 0.025f, sides: 10).Turned(0, pitch: 90).At(0, 0, 0.02f).Painted(Palette.Slate)));

    /// <summary>
    /// The springs sit at radius 0.68, across the gap between the sheet's edge at 0.64 and the
    /// ring's inner side at 0.71. Change one radius and the others must follow.
    /// </summary>
    public static Model TrampolineFrame { get; } = new("Trampoline", () => Group(
        Torus(0.8f, 0.09f, sides: 16, tubeSides: 6).At(0, 0.45f, 0).Painted(Palette.Coral, Palette.Berry),
        Many(6, i => Cylinder(0.05f, 0.45f, sides: 5).At(0.78f, 0, 0).Turned(60 * i)).Painted(Palette.Slate),
        Many(12, i => Cylinder(0.012f, 0.14f, sides: 4).Turned(0, roll: 70).At(0.68f, 0.44f, 0).Turned(30 * i))
            .Painted(Palette.PaleStone).NearOnly()).DarkFoot(0.2f));

    public static Model TrampolineSheet { get; } = new("Trampoline Sheet", () =>
        Cylinder(0.64f, 0.04f, sides: 16).Painted(Palette.Denim, Palette.Sky));

    /// <summary>
    /// The remainder of i by 4 picks the place along X and the quotient the row along Z: i = 5
    /// stands at -0.18, -0.18 and is 0.56 tall. Spikes start at 0.14, under the base's top of 0.16,
    /// so none floats.
    /// </summary>
    public static Model SpikePit { get; } = new("Spike Pit", () => Group(
        Box(1.6f, 0.16f, 1.6f, bevel: 0.05f).At(0, 0.08f, 0).Painted(Palette.Cocoa, Palette.Earth),
        Many(16, i => Cone(0.08f, 0.4f + 0.08f * (i % 3), sides: 4).Jittered(0.01f, i)
            .At(-0.54f + 0.36f * (i % 4), 0.14f, -0.54f + 0.36f * (i / 4))).Painted(Palette.Slate, Palette.PaleStone),
        Many(4, i => Box(1.7f, 0.1f, 0.1f, bevel: 0.02f).At(0, 0.2f, 0.82f).Turned(90 * i)).Painted(Palette.Berry)));

    /// <summary>
    /// Integer division puts the four pieces at the corners: i = 2 gives X -0.36 and Z 0.36, with a
    /// 0.02 crack between neighbours. The dark strips reach 0.295, just over the top at 0.28, so
    /// they show.
    /// </summary>
    public static Model CrumblingSlab { get; } = new("Crumbling Slab", () => Group(
        Many(4, i => Box(0.7f, 0.28f, 0.7f, bevel: 0.04f).Jittered(0.025f, i + 20)
            .At(0.36f * (i % 2 * 2 - 1), 0.14f, 0.36f * (i / 2 * 2 - 1))),
        Many(3, i => Box(0.5f, 0.02f, 0.03f).Turned(40 * i + 15).At(0.1f * i - 0.1f, 0.285f, 0.12f * i - 0.1f))
            .Painted(Palette.Cocoa)).Painted(Palette.Sand, Palette.Straw).Mottled(0.05f));

    /// <summary>
    /// A box is centred on its origin but a cylinder rises from its base, hence the different
    /// heights: both bases fill 0 to 0.1. The pads top out at 0.13 when square and 0.14 when round.
    /// </summary>
    static Model Pressure(string name, Color rim, bool square) => new(name, () => Group(
        (square ? Box(1.3f, 0.1f, 1.3f, bevel: 0.04f) : Cylinder(0.7f, 0.1f, sides: 14, bevel: 0.03f))
            .At(0, square ? 0.05f : 0, 0).Painted(Palette.Slate, Palette.Stone),
        (square ? Box(0.9f, 0.06f, 0.9f, bevel: 0.02f) : Cylinder(0.45f, 0.06f, sides: 12))
            .At(0, square ? 0.1f : 0.08f, 0).Painted(rim).Glowing(0.35f)));

    /// <summary>
    /// The axle lies at 0.5, partly sunk in the glowing plate, whose top is at 0.48.
    /// </summary>
    static Model Lever(string name, Color plate) => new(name, () => Group(
        Box(0.55f, 0.45f, 0.45f, bevel: 0.06f).At(0, 0.22f, 0).Painted(Weathered, Palette.PaleStone),
        Box(0.35f, 0.04f, 0.25f).At(0, 0.46f, 0).Painted(plate).Glowing(0.4f),
        Cylinder(0.06f, 0.4f, sides: 6).Turned(0, roll: 90).At(-0.2f, 0.5f, 0).Painted(Palette.Slate)).DarkFoot(0.2f));
}
