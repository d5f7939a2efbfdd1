/*
 * Defines the models that the course scene places, each a name and a function that groups painted
 * primitive shapes. Chests and flames come from two shared builders, so their variants differ only
 * in colour or height. CourseVisualsScene sets flames, chests and icons at heights that match the
 * shapes here, so a change of height has to be made in both places.
 */
using Lumora.Content.Look;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Tools;

/// <summary>The course's own pieces: chests in three trims, torches with their flames, guide stones and the plaza.</summary>
static class CourseModels
{
    /// <summary>
    /// Static initialisers run in textual order, and the flame models below receive these colours
    /// by value when they are built. The three fields therefore have to stay above them.
    /// </summary>
    public static readonly Color GreenFire = Color.Lerp(Palette.Lime, Palette.Sunlight, 0.3f);
    public static readonly Color RedFire = Color.Lerp(Palette.Coral, Palette.Mango, 0.35f);
    public static readonly Color PinkFire = Color.Lerp(Palette.Blossom, Palette.Orchid, 0.3f);

    /// <summary>
    /// The three trims are the same palette colours that CourseScreen gives the timer bar for rare,
    /// epic and legendary, so change both together.
    /// </summary>
    public static Model RareChest { get; } = Chest("Rare Chest", Palette.Teal, Palette.Wood);
    public static Model EpicChest { get; } = Chest("Epic Chest", Palette.Orchid, Palette.DarkWood);
    public static Model LegendaryChest { get; } = Chest("Legendary Chest", Palette.Gold, Palette.Cocoa);

    /// <summary>
    /// The bowl's rim is at 1.58, and the scene hangs the flames at 1.56 above the foot.
    /// </summary>
    public static Model TorchStand { get; } = new("Course Torch", () => Group(
        Lathe([(0.32f, 0), (0.26f, 0.12f), (0.12f, 0.2f), (0.1f, 1.3f), (0.16f, 1.36f)], sides: 8)
            .Painted(Palette.Stone, Palette.PaleStone).Mottled(0.05f, seed: 2),
        Lathe([(0.12f, 1.3f), (0.3f, 1.42f), (0.34f, 1.56f), (0.28f, 1.58f), (0.1f, 1.5f)], sides: 9)
            .Painted(Palette.Slate, Palette.Stone),
        Cylinder(0.28f, 0.04f, sides: 9).At(0, 1.52f, 0).Painted(Palette.Cocoa)).DarkFoot(0.3f));

    public static Model Plaza { get; } = new("Course Plaza", () => Group(
        Lathe([(14, -1.4f), (13.5f, -0.9f), (11.2f, 0), (10.6f, 0.12f), (5.3f, 0.13f), (0, 0.14f)], sides: 34).Bottomless()
            .Jittered(0.1f, seed: 8).Painted(corner => Outdoors.IsletSand(corner.Position)),
        Many(60, i =>
        {
            // Sixty stones fall into three rings of twenty. Stone 45, for example, is ring 2, step
            // 5, which puts it at radius 8 and yaw 108.
            var (ring, step) = (i / 20, i % 20);
            var radius = 3.2f + 2.4f * ring;
            // Twenty steps of 18 degrees close a ring, and each ring is turned half a step from
            // the one inside it so that neighbouring joints are staggered.
            var yaw = 18f * step + 9 * ring;
            // The count per ring is fixed while the arc per stone grows from about 1.0 to 2.5, so
            // the stones widen by 0.5 a ring.
            return Box(1.25f + 0.5f * ring, 0.08f, 1.1f, bevel: 0.03f).Turned(yaw).At(
                    radius * Scalar.Sin(yaw), 0.15f, radius * Scalar.Cos(yaw))
                .Painted(Palette.PaleStone.Shaded(0.92f + 0.1f * Noise.Signed(i)));
        }),
        Cylinder(2.4f, 0.12f, sides: 16, bevel: 0.04f).At(0, 0.12f, 0).Painted(Palette.Stone, Palette.PaleStone)));

    public static Model Dais { get; } = new("Chest Dais", () => Group(
        Cylinder(1.3f, 0.3f, sides: 10, bevel: 0.05f).Painted(Palette.Stone, Palette.PaleStone).Mottled(0.05f, seed: 4),
        Torus(1.16f, 0.05f, sides: 16, tubeSides: 4).At(0, 0.3f, 0).Painted(Palette.Gold)).DarkFoot(0.2f));

    public static Model Pedestal { get; } = new("Icon Pedestal", () => Group(
        Lathe([(0.36f, 0), (0.3f, 0.1f), (0.18f, 0.16f), (0.16f, 0.9f), (0.3f, 0.98f), (0.3f, 1.04f)], sides: 8)
            .Painted(Palette.Stone, Palette.PaleStone)).DarkFoot(0.25f));

    public static Model Halo { get; } = new("Glow", () =>
        Torus(0.8f, 0.08f, sides: 20, tubeSides: 4).Painted(Palette.Sunlight).Glowing());

    public static Model GreenFlame { get; } = Flame("Green Flame", GreenFire, 1);
    public static Model RedFlame { get; } = Flame("Red Flame", RedFire, 1);
    public static Model PinkFlame { get; } = Flame("Pink Flame", PinkFire, 1);
    public static Model FlameJet { get; } = Flame("Flame Jet", GreenFire, 3.2f);

    public static Model Waystone { get; } = new("Waystone", () =>
        Cylinder(0.17f, 0.05f, sides: 7, bevel: 0.015f).Painted(Palette.Sunlight).Glowing(0.8f));

    public static Model Marker { get; } = new("Course Marker", () => Group(
        Timber.Post(0.07f, 0, 1.5f, 4),
        Timber.Plank(0.9f, 0.32f, 0.06f, Palette.Terracotta, 3).At(0, 1.3f, 0.06f)).DarkFoot(0.2f));

    /// <summary>
    /// The lid is a cylinder laid along X, flattened to 0.55 of its height and cut to its upper
    /// half. The cut tests for Y of zero or more, so it has to come before the lid is raised by
    /// 0.56: afterwards even the lowest face, at about 0.38, would pass and nothing would be
    /// removed.
    /// </summary>
    static Model Chest(string name, Color trim, Color wood) => new(name, () => Group(
        Box(1, 0.56f, 0.66f, bevel: 0.04f).Standing().Painted(wood),
        Lathe([(0, -0.5f), (0.33f, -0.5f), (0.33f, 0.5f), (0, 0.5f)], sides: 10).Turned(roll: 90).Scaled(1, 0.55f, 1)
            .Keep((centre, _) => centre.Y >= 0).At(0, 0.56f, 0).Painted(wood.Shaded(1.12f)),
        Box(0.1f, 0.6f, 0.7f).Row(2, Vector3.UnitX * 0.7f).At(0, 0.28f, 0).Painted(trim),
        Torus(0.33f, 0.04f, sides: 10, tubeSides: 4).Turned(roll: 90).Scaled(1, 0.6f, 1)
            .Row(2, Vector3.UnitX * 0.7f).At(0, 0.56f, 0).Painted(trim),
        Box(0.16f, 0.2f, 0.06f, bevel: 0.02f).At(0, 0.5f, 0.34f).Painted(Palette.Gold)).DarkFoot(0.2f));

    /// <summary>
    /// Only the heights scale, not the radii, so the jet at 3.2 is as wide as a plain flame but has
    /// its tip at 2.56 instead of 0.8. The base stays at zero, where the parent node puts it.
    /// </summary>
    static Model Flame(string name, Color color, float height) => new(name, () =>
        Lathe([(0.1f, 0), (0.3f, 0.18f * height), (0.18f, 0.45f * height), (0, 0.8f * height)], sides: 7)
            .Painted(color, Palette.Sunlight).Glowing().Swaying(0.06f));
}
