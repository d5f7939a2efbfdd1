/*
 * Builds the hand tools as named models, most of them through shared builders that take colours
 * and fix the proportions, so a change in a builder reshapes its whole family. Axes, pickaxes, the
 * hammer and the shovel also share one turned handle. The models are made once, when the type
 * initialises, and static initialisers run from top to bottom, so a value passed straight to a
 * builder must be declared above its use.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>The hand tools. Each is held at its origin, at the foot of its handle, and points up.</summary>
public static class ToolModels
{
    /// <summary>
    /// Mango moved 45% of the way to Terracotta. This must stay above CopperAxe, which passes the
    /// value on during initialisation and would otherwise get an unset colour.
    /// </summary>
    static readonly Color Copper = Color.Lerp(Palette.Mango, Palette.Terracotta, 0.45f);

    /// <summary>
    /// The head's colour comes before the handle's. Both have the same type, so a swap still
    /// compiles and shows only in the model.
    /// </summary>
    public static Model StoneAxe { get; } = Axe("Stone Axe", Palette.Stone, Palette.Wood, lashed: true);
    public static Model CopperAxe { get; } = Axe("Copper Axe", Copper, Palette.DarkWood, lashed: false);
    public static Model WindrunnerAxe { get; } = Axe("Windrunner Axe", Palette.Gold, Palette.Teal, lashed: false);
    public static Model StonePickaxe { get; } = Pickaxe("Stone Pickaxe", Palette.Stone, Palette.Wood);
    public static Model CloudhopPickaxe { get; } = Pickaxe("Cloudhop Pickaxe", Palette.Sky, Palette.Milk);

    /// <summary>
    /// The colours go to head, striking faces and handle, in that order.
    /// </summary>
    public static Model Hammer { get; } = HammerOf("Wooden Hammer", Palette.Wood, Palette.DarkWood, Palette.PaleWood);

    /// <summary>
    /// The two halves are one shape placed twice with opposite lean, and a single pin at height
    /// 0.32 is added after the loop so that it is not doubled.
    /// </summary>
    public static Model Clippers { get; } = new("Garden Clippers", () => Many(2, side =>
    {
        // Side 0 leans 14 degrees at x -0.05, side 1 leans -14 at x 0.05. Side 1 also sits 0.02
        // further along z, the thickness of a blade, so the blades lie beside each other instead
        // of sharing one plane.
        var lean = side == 0 ? 14f : -14f;
        return Group(
            Cylinder(0.035f, 0.3f, sides: 6, bevel: 0.01f).Painted(Palette.Coral),
            Extrusion([(-0.035f, 0), (0.035f, 0), (0.01f, 0.32f), (-0.02f, 0.3f)], 0.02f).At(0, 0.34f, 0)
                .Painted(Palette.PaleStone)).Turned(roll: lean).At(side == 0 ? -0.05f : 0.05f, 0, side * 0.02f);
    }) + Cylinder(0.04f, 0.06f, sides: 8).Turned(pitch: 90).At(0, 0.32f, -0.03f).Painted(Palette.Slate));

    public static Model Scythe { get; } = ScytheOf("Reed Scythe", Palette.PaleStone, Palette.Wood);

    /// <summary>
    /// The compass lies flat, with its layers stacked upwards: the dial's top is at 0.087 and the
    /// needle is set at 0.09 to stay visible. The needle is two triangles meeting at the centre,
    /// one for each colour, and its reach of 0.16 keeps within the dial's radius of 0.185.
    /// </summary>
    public static Model Compass { get; } = new("Brass Compass", () => Group(
        Cylinder(0.22f, 0.08f, sides: 14, bevel: 0.02f).Painted(Palette.Gold),
        Cylinder(0.185f, 0.012f, sides: 14).At(0, 0.075f, 0).Painted(Palette.Milk),
        Extrusion([(0, 0.16f), (0.035f, 0), (-0.035f, 0)], 0.015f).Turned(pitch: 90).At(0, 0.09f, 0)
            .Painted(Palette.Berry),
        Extrusion([(0, -0.16f), (0.035f, 0), (-0.035f, 0)], 0.015f).Turned(pitch: 90).At(0, 0.09f, 0)
            .Painted(Palette.Slate),
        Torus(0.05f, 0.016f, sides: 8, tubeSides: 4).Turned(pitch: 90).At(0, 0.04f, 0.25f).Painted(Palette.Gold)));

    /// <summary>
    /// The blade hangs below the origin, down to about -0.34, while the handle rises to 0.8. The
    /// slate sleeve spans 0.7 to 0.88 and so covers the joint between the handle and the crossbar
    /// at 0.86.
    /// </summary>
    public static Model Shovel { get; } = new("Shovel", () => Group(
        Handle(0.8f, Palette.PaleWood),
        Box(0.2f, 0.04f, 0.04f, 0.01f).At(0, 0.86f, 0).Painted(Palette.DarkWood),
        Lathe([(0.02f, -0.1f), (0.035f, 0), (0.03f, 0.08f)], sides: 6).At(0, 0.8f, 0).Painted(Palette.Slate),
        Extrusion([(-0.15f, 0.05f), (0.15f, 0.05f), (0.13f, -0.22f), (0, -0.32f), (-0.13f, -0.22f)], 0.03f, 0.01f)
            .Turned(pitch: 8).At(0, -0.02f, 0).Painted(Palette.Slate, Palette.PaleStone)));

    /// <summary>
    /// The case is 0.22 high and centred at 0.11, which puts its bottom on the ground. The lid is
    /// 0.02 wider and deeper, an overhang of 0.01 on each side, and the loose plank and rod lie
    /// above it.
    /// </summary>
    public static Model RepairKit { get; } = new("Repair Kit", () => Group(
        RoundedBox(0.5f, 0.22f, 0.3f, 0.04f).At(0, 0.11f, 0).Painted(Palette.Terracotta).Mottled(),
        Box(0.52f, 0.04f, 0.32f, 0.01f).At(0, 0.22f, 0).Painted(Palette.DarkWood),
        Tube(new Spline(new(-0.12f, 0.24f, 0), new(0, 0.36f, 0), new(0.12f, 0.24f, 0)), 0.02f, 5, 4)
            .Painted(Palette.Ink),
        Timber.Plank(0.1f, 0.02f, 0.42f, Palette.PaleWood, 3).Turned(20).At(0.06f, 0.27f, 0),
        Cylinder(0.015f, 0.16f, sides: 5).Turned(roll: 70).At(-0.1f, 0.27f, 0.08f).Painted(Palette.PaleStone)));

    /// <summary>
    /// The colours go to pole, bands and bobber. The rods differ in nothing else but their names,
    /// which lets one RodTip serve them all.
    /// </summary>
    public static Model BambooRod { get; } = Rod("Bamboo Rod", Palette.Straw, Palette.Lime, Palette.Coral);
    public static Model ReefRod { get; } = Rod("Reef Rod", Palette.Teal, Palette.Shallows, Palette.Gold);
    public static Model DeepSeaRod { get; } = Rod("Deep Sea Rod", Palette.DeepSea, Palette.Slate, Palette.Mango);
    public static Model TidewalkerRod { get; } = Rod("Tidewalker Rod", Palette.Orchid, Palette.Gold, Palette.Shallows);

    /// <summary>A curved snath with a grip and a long, thin blade at its top.</summary>
    internal static Model ScytheOf(string name, Color blade, Color handle) => new(name, () => Group(
        Tube(new Spline(new(0, 0, 0), new(0.04f, 0.6f, 0), new(0, 1.15f, 0)), 0.03f, sides: 6, segments: 5)
            .Painted(handle, handle.Shaded(1.2f)),
        Cylinder(0.04f, 0.12f, sides: 6).Turned(roll: 90).At(-0.06f, 0.5f, 0).Painted(handle.Shaded(0.7f)),
        Ribbon(new Spline(new(0, 1.12f, 0), new(0.35f, 1.14f, 0), new(0.62f, 1.02f, 0)), t => 0.14f * (1 - t) + 0.02f,
            Vector3.Up, segments: 6).TwoSided().Painted(blade, blade.Shaded(1.2f))));

    /// <summary>A mallet: a block head with capped faces on a plain handle.</summary>
    internal static Model HammerOf(string name, Color head, Color faces, Color handle) => new(name, () => Group(
        Handle(0.62f, handle),
        RoundedBox(0.34f, 0.17f, 0.17f, 0.05f).At(0, 0.66f, 0).Painted(head).Mottled(),
        Cylinder(0.09f, 0.03f, sides: 8).Turned(roll: 90).At(0.185f, 0.66f, 0).Painted(faces).Mirrored()));

    /// <summary>
    /// The head's outline is drawn around its own middle and then raised to 0.6, so its edge runs
    /// from 0.38 to 0.82. The lashing sits at 0.48, just under the head's inner end at 0.5; an
    /// unlashed axe puts an empty shape in its place.
    /// </summary>
    internal static Model Axe(string name, Color head, Color handle, bool lashed) => new(name, () => Group(
        Handle(0.7f, handle),
        Extrusion([(0, 0.1f), (0.08f, 0.12f), (0.3f, 0.22f), (0.34f, 0), (0.3f, -0.22f), (0.08f, -0.12f), (0, -0.1f)],
            0.08f, 0.025f).At(0.02f, 0.6f, 0).Painted(head, head.Shaded(1.15f)).Mottled(0.08f),
        Box(0.08f, 0.14f, 0.1f, 0.02f).At(-0.04f, 0.6f, 0).Painted(head.Shaded(0.85f)),
        lashed ? Timber.Lashing(0.045f).At(0, 0.48f, 0) : Shape.Empty));

    /// <summary>
    /// The sine takes degrees, so the head's radius is 0.02 at both points, where t is 0 or 1, and
    /// swells to 0.07 in the middle, where the collar joins it to the handle.
    /// </summary>
    internal static Model Pickaxe(string name, Color head, Color handle) => new(name, () => Group(
        Handle(0.72f, handle),
        Tube(new Spline(new(-0.36f, 0.56f, 0), new(0, 0.72f, 0), new(0.36f, 0.56f, 0)), t => 0.02f + 0.05f * Scalar.Sin(180 * t),
            sides: 6, segments: 8).Painted(head).Mottled(0.08f),
        Box(0.1f, 0.12f, 0.1f, 0.025f).At(0, 0.69f, 0).Painted(handle.Shaded(0.8f))));

    /// <summary>The tip of every rod, where its line leaves it, from the foot of its handle.</summary>
    public static Vector3 RodTip { get; } = new(0, 1.5f, 0.14f);

    /// <summary>
    /// The pole thins from 0.035 at the foot to 0.014 at the tip. The bands' z grows with the
    /// square of i (0, 0.005, 0.02, 0.045) to follow the bend. The line starts at RodTip and ends
    /// at height 1.0, inside the bobber's top at 1.01. RodTip is initialised after the rods, so
    /// this builder must not run before then.
    /// </summary>
    internal static Model Rod(string name, Color pole, Color bands, Color bobber) => new(name, () => Group(
        Tube(new Spline(new(0, 0, 0), new(0, 0.8f, 0.02f), RodTip), t => 0.035f * (1 - 0.6f * t),
            sides: 6, segments: 8).Painted(pole, pole.Shaded(1.12f)),
        Many(4, i => Torus(0.032f, 0.012f, sides: 6, tubeSides: 3).At(0, 0.3f + 0.3f * i, 0.005f * i * i).Painted(bands)),
        Cylinder(0.06f, 0.07f, sides: 8).Turned(roll: 90).At(0.06f, 0.22f, 0).Painted(Palette.Slate),
        Tube(new Spline(RodTip, new(0, 1.3f, 0.28f), new(0, 1.0f, 0.3f)), 0.006f, sides: 3, segments: 4)
            .Painted(Palette.Milk),
        Ball(0.05f, sides: 8).At(0, 0.96f, 0.3f).Painted(bobber)));

    /// <summary>
    /// The profile pairs radius with height: a flared foot, a waist of 0.036 halfway up and 0.04 at
    /// the top. The length must stay above 0.08, or the waist would fall below the flare at 0.04.
    /// </summary>
    static Shape Handle(float length, Color color) =>
        Lathe([(0.04f, 0), (0.045f, 0.04f), (0.036f, length * 0.5f), (0.04f, length)], sides: 6)
            .Painted(color.Shaded(0.85f), color).Mottled();
}
