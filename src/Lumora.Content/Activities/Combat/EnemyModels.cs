using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Activities.Combat;

/// <summary>
/// The enemies of the tide pools and the arena, in parts that their moves turn: a reef crab with two great claws, a
/// spiny urchin that spits its spines, and a kelp shaman with a staff; and the shots and rings of their attacks.
/// </summary>
static class EnemyModels
{
    static readonly Color Shell = Color.Lerp(Palette.Coral, Palette.Terracotta, 0.35f);
    static readonly Color Kelp = Color.Lerp(Palette.Fern, Palette.Teal, 0.35f);

    // A broad, domed shell with a frilled rim, stalked eyes that look ahead and four jointed legs a side.
    public static Model CrabShell { get; } = new("Reef Crab Shell", () => Group(
        Ellipsoid(0.42f, 0.2f, 0.34f, sides: 12).At(0, 0.32f, 0).Painted(Shell.Shaded(0.8f), Palette.Mango),
        Torus(0.36f, 0.05f, sides: 14, tubeSides: 4).Scaled(1.15f, 1, 0.92f).At(0, 0.27f, 0).Painted(Shell.Shaded(0.7f)),
        Many(3, i => Cone(0.05f, 0.07f, sides: 5).At(0.15f * (i - 1), 0.5f, -0.05f)).Painted(Palette.Peach),
        Many(2, i => Cylinder(0.025f, 0.16f, sides: 5).At(0.11f * (2 * i - 1), 0.44f, 0.26f)).Painted(Shell),
        Many(2, i => Ball(0.055f, sides: 7).At(0.11f * (2 * i - 1), 0.6f, 0.27f)).Painted(Palette.Milk),
        Many(2, i => Ball(0.03f, sides: 5).At(0.11f * (2 * i - 1), 0.61f, 0.32f)).Painted(Palette.Ink),
        Many(4, i => Tube(new Spline(new(0.34f, 0.28f, 0.16f - 0.11f * i), new(0.56f, 0.36f, 0.2f - 0.13f * i),
            new(0.64f, 0, 0.22f - 0.15f * i)), 0.03f, 5, 4)).Mirrored().Painted(Shell.Shaded(0.85f), Shell))
        .DarkFoot(0.15f));

    /// <summary>One great claw, its hinge at the origin, reaching forward; the other side mirrors it.</summary>
    public static Model CrabClaw(bool left) => new(left ? "Reef Crab Left Claw" : "Reef Crab Right Claw", () =>
    {
        var side = left ? -1 : 1;
        return Group(
            Tube(new Spline(new(0, 0, 0), new(0.1f * side, 0.04f, 0.14f), new(0.14f * side, 0.06f, 0.26f)), 0.05f, 6, 4)
                .Painted(Shell),
            Ellipsoid(0.13f, 0.1f, 0.17f, sides: 9).At(0.15f * side, 0.08f, 0.38f).Painted(Shell.Shaded(0.85f), Palette.Mango),
            Cone(0.06f, 0.22f, sides: 6).Turned(0, pitch: 90).Turned(0, pitch: -12).At(0.12f * side, 0.13f, 0.5f)
                .Painted(Shell, Palette.Peach),
            Cone(0.045f, 0.18f, sides: 6).Turned(0, pitch: 90).Turned(0, pitch: 14).At(0.18f * side, 0.04f, 0.5f)
                .Painted(Shell, Palette.Peach));
    });

    // A round urchin bristling with long spines, banded purple and berry, with a soft mouth facing forward.
    public static Model UrchinBody { get; } = new("Spiny Urchin", () => Group(
        Ball(0.36f, sides: 12).At(0, 0.36f, 0).Painted(Palette.Orchid.Shaded(0.6f), Palette.Orchid),
        Many(26, i =>
        {
            var heading = i * 137.5f;
            var rise = 90 - 150 * (i + 0.5f) / 26;
            var way = Quaternion.Euler(-rise, heading, 0) * Vector3.Forward;
            return Cone(0.045f, 0.42f, sides: 4).Pointing(way).At(new Vector3(0, 0.36f, 0) + way * 0.3f);
        }).Painted(Palette.Berry, Palette.Blossom),
        Torus(0.1f, 0.035f, sides: 10, tubeSides: 4).Turned(0, pitch: 90).At(0, 0.4f, 0.34f).Painted(Palette.Peach),
        Many(2, i => Ball(0.05f, sides: 6).At(0.14f * (2 * i - 1), 0.55f, 0.3f)).Painted(Palette.Sunlight).Glowing(0.6f))
        .DarkFoot(0.12f));

    // A hunched figure under a hood of kelp fronds, a shell mask with glowing eyes, and a driftwood staff.
    public static Model ShamanRobe { get; } = new("Kelp Shaman", () => Group(
        Lathe([(0, 0), (0.42f, 0.02f), (0.38f, 0.3f), (0.3f, 0.7f), (0.24f, 0.95f), (0.16f, 1.05f), (0, 1.08f)], sides: 12)
            .Painted(Kelp.Shaded(0.7f), Kelp).Jittered(0.02f, 3),
        Many(9, i => Leaf(0.75f, 0.16f).Turned(0, pitch: 165).At(0, 1.12f, 0.2f).Turned(i * 40)).TwoSided()
            .Painted(Palette.Fern, Palette.Lime),
        Ellipsoid(0.22f, 0.26f, 0.2f, sides: 10).At(0, 1.25f, 0.02f).Painted(Kelp.Shaded(0.8f)),
        Ellipsoid(0.17f, 0.2f, 0.06f, sides: 10).At(0, 1.24f, 0.19f).Painted(Palette.Cream, Palette.Milk),
        Many(2, i => Ball(0.035f, sides: 5).At(0.065f * (2 * i - 1), 1.28f, 0.24f)).Painted(Palette.Teal).Glowing(1),
        Many(5, i => Ball(0.035f, sides: 5).At(0.12f * MathF.Sin(i * 1.3f), 0.62f + 0.05f * i, 0.28f - 0.01f * i))
            .Painted(Palette.Peach))
        .DarkFoot(0.2f));

    public static Model ShamanHand { get; } = new("Kelp Shaman Hand", () =>
        Tube(new Spline(new(0, 0, 0), new(0.04f, -0.18f, 0.06f), new(0.05f, -0.36f, 0.12f)), 0.05f, 6, 4)
            .Painted(Kelp.Shaded(0.85f)));

    /// <summary>The staff held in the right hand, its orb at the top.</summary>
    public static Model ShamanStaff { get; } = new("Kelp Shaman Staff", () => Group(
        Tube(new Spline(new(0.05f, -0.9f, 0.12f), new(0.06f, -0.3f, 0.13f), new(0.04f, 0.5f, 0.14f)), 0.03f, 5, 5)
            .Painted(Palette.DarkWood, Palette.PaleWood),
        Torus(0.09f, 0.025f, sides: 10, tubeSides: 4).At(0.04f, 0.6f, 0.14f).Painted(Palette.PaleWood),
        Ball(0.08f, sides: 9).At(0.04f, 0.6f, 0.14f).Painted(Palette.Teal, Palette.Foam).Glowing(0.9f)));

    /// <summary>The urchin's shot: one spine in flight, point first.</summary>
    public static Model Spine { get; } = new("Urchin Spine", () => Group(
        Cone(0.06f, 0.38f, sides: 5).Turned(0, pitch: 90).At(0, 0, -0.1f).Painted(Palette.Berry, Palette.Blossom),
        Ball(0.07f, sides: 6).At(0, 0, -0.12f).Painted(Palette.Orchid)));

    /// <summary>The ring that warns of the shaman's blast: a band of runes on the sand, a unit across.</summary>
    public static Model WarningRing { get; } = new("Warning Ring", () => Group(
        Torus(0.95f, 0.05f, sides: 24, tubeSides: 4).Scaled(1, 0.3f, 1).Painted(Palette.Coral).Glowing(0.7f),
        Many(8, i => Box(0.12f, 0.02f, 0.04f).Turned(i * 45 + 90).At(0.8f * Scalar.Sin(i * 45), 0.01f, 0.8f * Scalar.Cos(i * 45)))
            .Painted(Palette.Sunlight).Glowing(0.8f)));

    /// <summary>The blast: a column of sea water that bursts up where the ring was. It bursts round the player it aims
    /// at, so it lets them show through.</summary>
    public static Model Blast { get; } = new("Tide Blast", () => Group(
        Lathe([(0, 0), (1.6f, 0.05f), (1.2f, 0.6f), (0.8f, 1.6f), (0.45f, 2.4f), (0, 2.6f)], sides: 14)
            .Painted(Palette.Lagoon, Palette.Foam).Glowing(0.4f),
        Torus(1.8f, 0.2f, sides: 16, tubeSides: 5).Scaled(1, 0.5f, 1).At(0, 0.1f, 0).Painted(Palette.Foam)))
    {
        Material = Material.Lit with { Name = "Tide Blast", Tint = Color.White.WithAlpha(0.55f) },
    };

    /// <summary>The reef crab's claw, as the item that a kill leaves.</summary>
    public static Model ClawItem { get; } = new("Crab Claw", () => Group(
        Ellipsoid(0.16f, 0.12f, 0.22f, sides: 10).At(0, 0.12f, 0).Painted(Shell.Shaded(0.85f), Palette.Mango),
        Cone(0.07f, 0.28f, sides: 6).Turned(0, pitch: 90).Turned(0, pitch: -12).At(-0.04f, 0.17f, 0.16f).Painted(Shell, Palette.Peach),
        Cone(0.055f, 0.22f, sides: 6).Turned(0, pitch: 90).Turned(0, pitch: 14).At(0.05f, 0.07f, 0.16f).Painted(Shell, Palette.Peach),
        Cylinder(0.06f, 0.14f, sides: 6).Turned(0, pitch: 90).At(0, 0.12f, -0.26f).Painted(Shell)));
}
