/*
 * Builds the animals and a gull's nest from simple shapes that are turned, placed, painted and
 * grouped, and keeps each result in a named Model. Pairs are made either with Mirrored or with
 * Many(2), where 2 * i - 1 gives -1 for the first and +1 for the second, so both lie at the same
 * distance from x = 0. The gull's wing and the goat's leg have their joint at the origin instead
 * of their feet, so they turn about it and have to be set at the height of the joint. The dolphin,
 * too, lies round the origin and does not stand on it.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>
/// The animals of the islands, facing +z with their feet at 0. Parts that move are models of their own, named so
/// that the animals' clips can find them.
/// </summary>
public static class Wildlife
{
    /// <summary>
    /// The legs reach from 0 to 0.18, just where the belly begins (0.3 - 0.12), so a change to the
    /// body's height or thickness needs the same change in the legs. The wings are left out, as
    /// they move on their own.
    /// </summary>
    public static Model GullBody { get; } = new("Gull", () => Group(
        Ellipsoid(0.13f, 0.12f, 0.24f, sides: 10).At(0, 0.3f, 0).Painted(Palette.Milk, Palette.Foam),
        Ball(0.09f, sides: 8).At(0, 0.42f, 0.18f).Painted(Palette.Milk),
        Cone(0.03f, 0.12f, sides: 5).Turned(0, pitch: 90).At(0, 0.41f, 0.26f).Painted(Palette.Mango),
        Many(2, i => Ball(0.018f, sides: 5).At(0.055f * (2 * i - 1), 0.45f, 0.24f)).Painted(Palette.Ink),
        Extrusion([(-0.08f, 0), (0, 0.02f), (0.08f, 0), (0, -0.14f)], 0.02f).Turned(0, pitch: 90)
            .At(0, 0.32f, -0.26f).Painted(Palette.Slate),
        Many(2, i => Cylinder(0.012f, 0.18f, sides: 4).At(0.05f * (2 * i - 1), 0, 0)).Painted(Palette.Mango)));

    /// <summary>
    /// The outline starts at x = 0, the shoulder, and reaches to 0.5 at the tip, so a turn about
    /// the origin swings the whole wing. It is drawn upright and then laid flat by the pitch of 90,
    /// which leaves x alone; that is why the slate tip can still be chosen by x. Its corners at
    /// 0.42 and 0.5 turn slate and those at 0 stay pale.
    /// </summary>
    public static Model GullWing { get; } = new("Gull Wing", () =>
        Extrusion([(0, -0.1f), (0.42f, -0.06f), (0.5f, 0.02f), (0, 0.12f)], 0.025f, 0.008f).Turned(0, pitch: 90)
            .Painted(v => v.Position.X > 0.32f ? Palette.Slate : Palette.PaleStone));

    // Grey-blue over a pale belly, so that it reads as a dolphin and not a shadow through the turquoise water.
    static readonly Color DolphinBack = Color.Lerp(Palette.Slate, Palette.Denim, 0.3f);
    /// <summary>
    /// Has to stay below DolphinBack: static fields are set in the order they are written, and
    /// above it this would shade a colour that is not yet set.
    /// </summary>
    static readonly Color DolphinFin = DolphinBack.Shaded(0.85f);

    // A long body that tapers to a slim tail stock behind and to a beak in front of a rounded melon; its flukes grow
    // out of the stock, its fin curves back from the middle of the back, and its flippers are small paddles low down.
    public static Model DolphinBody { get; } = new("Dolphin", () => Group(
        Lathe([(0, -1), (0.045f, -0.97f), (0.05f, -0.86f), (0.08f, -0.66f), (0.14f, -0.4f), (0.2f, -0.12f),
                (0.23f, 0.12f), (0.22f, 0.32f), (0.17f, 0.5f), (0.12f, 0.6f), (0.07f, 0.67f), (0.05f, 0.71f),
                (0.04f, 0.84f), (0.022f, 0.9f), (0, 0.92f)], sides: 12, crease: 80)
            .Turned(0, pitch: 90).Scaled(0.85f, 1, 1)
            .Painted(v => Color.Lerp(DolphinBack, Palette.PaleStone, Scalar.InverseLerp(0.08f, -0.04f, v.Position.Y))),
        Extrusion([(0, 0), (0.12f, 0.15f), (0.2f, 0.26f), (0.27f, 0.29f), (0.23f, 0.2f), (0.21f, 0.08f), (0.32f, 0)],
                0.05f, bevel: 0.015f).Turned(90).At(0, 0.15f, 0.08f).Painted(DolphinFin),
        Extrusion([(0, 0.1f), (0.16f, 0.03f), (0.31f, -0.09f), (0.36f, -0.2f), (0.23f, -0.16f), (0.09f, -0.13f),
                (0, -0.07f), (-0.09f, -0.13f), (-0.23f, -0.16f), (-0.36f, -0.2f), (-0.31f, -0.09f), (-0.16f, 0.03f)],
                0.035f, bevel: 0.01f).Turned(0, pitch: 90).Turned(0, pitch: -8).At(0, 0.02f, -0.95f).Painted(DolphinFin),
        Extrusion([(0, 0.05f), (0.08f, 0), (0.15f, -0.07f), (0.16f, -0.11f), (0.1f, -0.09f), (0, -0.05f)], 0.025f)
            .Turned(0, pitch: 90).Turned(0, roll: -35).At(0.13f, -0.1f, 0.32f).Mirrored().Painted(DolphinFin),
        Many(2, i => Ball(0.02f, sides: 5).At(0.1f * (2 * i - 1), 0.03f, 0.56f)).Painted(Palette.Ink)));

    /// <summary>
    /// Three legs, mirrored to six. Their hips stand 0.06 apart along z but their feet 0.08, so the
    /// legs fan out towards the back: the first foot is at z = 0.04, the last at -0.12. The feet
    /// end at height 0. The eye stalks start at 0.14 inside the shell and end at 0.22, within the
    /// eyes at 0.23.
    /// </summary>
    public static Model Crab { get; } = new("Sand Crab", () => Group(
        Ellipsoid(0.16f, 0.07f, 0.12f, sides: 10).At(0, 0.1f, 0).Painted(Palette.Coral, Palette.Mango),
        Many(3, i => Tube(new Spline(new(0.12f, 0.1f, 0.06f - 0.06f * i), new(0.24f, 0.12f, 0.05f - 0.07f * i),
            new(0.28f, 0, 0.04f - 0.08f * i)), 0.015f, 4, 3)).Mirrored().Painted(Palette.Coral),
        // Each claw on an arm out of the front of the shell, with a finger that closes on it.
        Tube(new Spline(new(0.09f, 0.1f, 0.08f), new(0.15f, 0.12f, 0.1f), new(0.16f, 0.12f, 0.13f)), 0.018f, 4, 3)
            .Mirrored().Painted(Palette.Coral),
        Ellipsoid(0.06f, 0.04f, 0.07f, sides: 6).At(0.16f, 0.12f, 0.17f).Mirrored().Painted(Palette.Berry),
        Cone(0.022f, 0.08f, sides: 4).Turned(0, pitch: 90).Turned(-20).At(0.13f, 0.12f, 0.2f).Mirrored()
            .Painted(Palette.Berry),
        Many(2, i => Cylinder(0.01f, 0.08f, sides: 4).At(0.04f * (2 * i - 1), 0.14f, 0.09f)).Painted(Palette.Coral),
        Many(2, i => Ball(0.022f, sides: 5).At(0.04f * (2 * i - 1), 0.23f, 0.09f)).Painted(Palette.Ink)));

    /// <summary>
    /// Body and tail are one tube along a path that bends to one side and then the other; its
    /// radius falls from 0.07 where t is 0 to 0.019 where t is 1. For the legs, i % 2 picks the
    /// side and i &lt; 2 the front pair: i = 0 stands at x = -0.06, z = 0.16 and i = 3 at x = 0.06,
    /// z = -0.08. The roll takes the same sign as x, so that the legs splay in opposite ways.
    /// </summary>
    public static Model Lizard { get; } = new("Lizard", () => Group(
        Tube(new Spline(new(0, 0.06f, 0.3f), new(0, 0.07f, 0.05f), new(0.04f, 0.05f, -0.25f), new(-0.05f, 0.03f, -0.55f)),
            t => 0.06f * (1 - 0.85f * t) + 0.01f, 6, 8).Painted(Palette.Lime, Palette.Grass),
        Ellipsoid(0.06f, 0.04f, 0.09f, sides: 8).At(0, 0.07f, 0.34f).Painted(Palette.Lime),
        Many(4, i => Cylinder(0.012f, 0.1f, sides: 4).Turned(0, roll: 70 * (i % 2 * 2 - 1)).At(0.06f * (i % 2 * 2 - 1), 0.03f,
            i < 2 ? 0.16f : -0.08f)).Painted(Palette.Grass),
        Many(2, i => Ball(0.016f, sides: 5).At(0.035f * (2 * i - 1), 0.1f, 0.38f)).Painted(Palette.Ink),
        Many(5, i => Cone(0.018f, 0.04f, sides: 4).At(0, 0.12f, 0.2f - 0.1f * i)).Painted(Palette.Mango)));

    /// <summary>
    /// The belly ends at 0.38 and nothing here reaches the ground, as the legs are models of their
    /// own. Only the trunk is jittered, so the small parts of the head keep their form. The ears
    /// are mirrored because their tilt must turn over with their side; the horns instead carry the
    /// sign in the x of each point of their path. The beard is a cone turned upside down, hanging
    /// from 0.74 to 0.58.
    /// </summary>
    public static Model GoatBody { get; } = new("Mountain Goat", () => Group(
        Ellipsoid(0.26f, 0.22f, 0.42f, sides: 10).At(0, 0.6f, 0).Painted(Palette.Cream, Palette.Milk).Jittered(0.02f, 4),
        // A neck that carries the head forward and up from the shoulders, and ears that stand out from it.
        Tube(new Spline(new(0, 0.66f, 0.26f), new(0, 0.76f, 0.38f), new(0, 0.84f, 0.42f)), 0.1f, 6, 3)
            .Painted(Palette.Cream),
        Ellipsoid(0.12f, 0.13f, 0.18f, sides: 8).Turned(0, pitch: 30).At(0, 0.86f, 0.44f).Painted(Palette.Cream),
        Ellipsoid(0.07f, 0.025f, 0.035f, sides: 6).Turned(0, roll: -20).At(0.14f, 0.93f, 0.38f).Mirrored()
            .Painted(Palette.Cream, Palette.Peach),
        Ellipsoid(0.05f, 0.04f, 0.04f, sides: 6).At(0, 0.8f, 0.6f).Painted(Palette.Taupe),
        Many(2, i => Tube(new Spline(new(0.05f * (2 * i - 1), 0.96f, 0.42f), new(0.1f * (2 * i - 1), 1.1f, 0.34f),
            new(0.1f * (2 * i - 1), 1.12f, 0.22f)), 0.025f, 5, 4)).Painted(Palette.Taupe),
        Cone(0.05f, 0.16f, sides: 5).Turned(0, pitch: 180).At(0, 0.74f, 0.56f).Painted(Palette.PaleWood),
        Many(2, i => Ball(0.022f, sides: 5).At(0.07f * (2 * i - 1), 0.9f, 0.56f)).Painted(Palette.Ink),
        Ellipsoid(0.06f, 0.09f, 0.05f, sides: 6).At(0, 0.66f, -0.42f).Painted(Palette.Milk)));

    /// <summary>
    /// Hangs down from the hip at the origin, with the bottom of the hoof at -0.46. A leg whose
    /// node is 0.46 above the ground therefore just touches it, and its top is then hidden in the
    /// body, which begins at 0.38.
    /// </summary>
    public static Model GoatLeg { get; } = new("Goat Leg", () => Group(
        Cylinder(0.045f, 0.42f, sides: 6).At(0, -0.44f, 0).Painted(Palette.Cream),
        Cylinder(0.05f, 0.06f, sides: 6).At(0, -0.46f, 0).Painted(Palette.Cocoa)));

    /// <summary>
    /// The shell is open below, and the flat disc from 0.06 to 0.11 closes it, with the same radius
    /// and number of sides so that their edges meet. The plates are a chequer of cells 1/6 wide: x
    /// = 0.2, z = 0.1 gives 1 + 0, which is odd, so Honey. Floor keeps the cells on both sides of 0
    /// apart, where a cast to int would join them, and the test against 0 holds for negative sums
    /// too, as -1 % 2 is -1.
    /// </summary>
    public static Model TortoiseBody { get; } = new("Tortoise", () => Group(
        Lathe([(0.36f, 0.08f), (0.34f, 0.18f), (0.26f, 0.3f), (0.12f, 0.36f), (0, 0.37f)], sides: 8)
            .Painted(Palette.Wood, Palette.Straw).PaintedFaces((c, n) => (MathF.Floor(c.X * 6) + MathF.Floor(c.Z * 6)) % 2 == 0
                ? Palette.Wood : Palette.Honey),
        Cylinder(0.36f, 0.05f, sides: 8).At(0, 0.06f, 0).Painted(Palette.Cocoa),
        Ellipsoid(0.08f, 0.07f, 0.1f, sides: 8).At(0, 0.14f, 0.4f).Painted(Palette.Fern),
        Many(2, i => Ball(0.016f, sides: 5).At(0.045f * (2 * i - 1), 0.17f, 0.47f)).Painted(Palette.Ink).NearOnly(),
        Many(4, i => Ellipsoid(0.06f, 0.05f, 0.07f, sides: 6).At(0.26f * (i % 2 * 2 - 1), 0.05f, i < 2 ? 0.22f : -0.22f))
            .Painted(Palette.Fern).NearOnly()));

    /// <summary>
    /// Each twig bends half way round the nest, and 14 of them turned by 26 degrees each go once
    /// round, since 13 * 26 is 338. One end starts at 0.05, 0.08 or 0.11 in turn, so that
    /// neighbours cross instead of lying in one another. The middle egg is moved forward by 0.05 to
    /// break up the row.
    /// </summary>
    public static Model Nest { get; } = new("Gull Nest", () => Group(
        Many(14, i => Tube(new Spline(new(0.35f, 0.05f + 0.03f * (i % 3), 0), new(0, 0.08f, 0.36f),
            new(-0.35f, 0.05f, 0)), 0.03f, 4, 4).Turned(26 * i)).Painted(Palette.Straw, Palette.PaleWood),
        Many(3, i => Ellipsoid(0.06f, 0.08f, 0.06f, sides: 6).At(0.07f * i - 0.07f, 0.1f, 0.05f * (i % 2))).Painted(Palette.Cream)
            .Mottled(0.05f)));
}
