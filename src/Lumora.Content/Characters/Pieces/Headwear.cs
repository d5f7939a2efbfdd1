/*
 * Builds hats as single parts on the Head joint, mostly as shells or rings placed with Skull so
 * that they follow its shape. Coordinates are those of the body at rest, measured from the ground,
 * so literal heights depend on Skull.Centre. Small pieces such as Flower and Knot are modelled
 * about the origin and then placed by the hat that uses them.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>What is worn on the head, over the hair. Loose hair folds flat beneath it (see <see cref="Closet.Pairings"/>).</summary>
public static class Headwear
{
    /// <summary>How far a hat stands off the skull: clear of hair that lies flat.</summary>
    const float OverHair = 0.05f;

    /// <summary>
    /// The edge falls from elevation 40 at the brow through 11 at the sides to -18 at the back; the
    /// absolute value makes both sides alike, as headings run either way from the nose. The lowest
    /// row sits closer, at 0.035, while the others go from 0.053 up to 0.065 at the crown.
    /// </summary>
    public static Piece Bandana(Color cloth, Color spots) => new(CustomizationPieceType.Head, () =>
    [
        new(Rig.Head, Group(
            Finest(() => Skull.Shell(16, 5, heading => float.Lerp(40, -18, MathF.Abs(heading) / 180),
                    up => up == 0 ? OverHair * 0.7f : OverHair * (1 + 0.3f * up)))
                .PaintedFaces((centre, _) => Spotted(centre) ? spots : cloth),
            Knot(cloth).At(Skull.At(180, -6, OverHair + 0.01f)))),
    ]);

    /// <summary>
    /// The front panel is picked by face centre, above 1.1 and ahead of 0.12, so it must move if
    /// Skull.Centre does. The peak's centre lies 0.11 off the skull with a half depth of 0.13, so
    /// its back edge tucks inside the shell.
    /// </summary>
    public static Piece Cap(Color cloth, Color front) => new(CustomizationPieceType.Head, () =>
    [
        new(Rig.Head, Group(
            Finest(() => Skull.Shell(16, 5, _ => 18, up => OverHair * (0.9f + 0.4f * up)))
                .PaintedFaces((centre, _) => centre.Z > 0.12f && centre.Y > 1.1f ? front : cloth),
            Ellipsoid(0.17f, 0.018f, 0.13f, sides: 12).Painted(cloth.Shaded(0.85f))
                .Turned(pitch: 8).At(Skull.At(0, 18, OverHair + 0.06f)),
            Ball(0.022f, sides: 6).Painted(front).At(Skull.At(0, 90, OverHair + 0.035f)).NearOnly())),
    ]);

    public static Piece FlowerCrown() => new(CustomizationPieceType.Head, () =>
    {
        // Five colours serve seven flowers, so the last two repeat coral and milk.
        Color[] petals = [Palette.Coral, Palette.Milk, Palette.Mango, Palette.Orchid, Palette.Blossom];
        return
        [
            new(Rig.Head, Group(
                Torus(1, 0.05f, sides: 14, tubeSides: 3).Scaled(0.27f, 1, 0.25f).Painted(Palette.Fern)
                    .Turned(pitch: -12).At(Skull.Centre + new Vector3(0, 0.11f, -0.02f)),
                Many(7, i => Flower(petals[i % petals.Length])
                    .Pointing(Skull.Outward(Ring(i)) + Vector3.Up * 0.6f).At(Ring(i))).NearOnly())),
        ];

        // Headings run from -150 to 150 in steps of 50, leaving a gap at the back. The elevation
        // is 24 at the nose and about 43 at either end.
        static Vector3 Ring(int i) => Skull.At(-150 + 50 * i, 34 - 10 * Scalar.Cos(-150 + 50 * i), 0.045f);
    });

    /// <summary>A white crown over a dark band and a shining peak.</summary>
    public static Piece CaptainsHat() => new(CustomizationPieceType.Head, () =>
    [
        new(Rig.Head, Group(
            Lathe([(0.215f, 0), (0.225f, 0.05f)], sides: 16).Painted(Palette.Midnight),
            Lathe([(0.225f, 0.05f), (0.26f, 0.1f), (0.25f, 0.125f), (0.12f, 0.14f), (0, 0.142f)], sides: 16)
                .Painted(Palette.Milk),
            Ellipsoid(0.16f, 0.014f, 0.1f, sides: 10).Painted(Palette.Ink).Turned(pitch: 14).At(0, 0.005f, 0.19f),
            Ellipsoid(0.035f, 0.028f, 0.012f, sides: 6).Painted(Palette.Gold).Glowing(0.2f).At(0, 0.03f, 0.225f)
                .NearOnly())
            .Turned(pitch: -6).At(Skull.Centre + new Vector3(0, 0.15f, 0))),
    ]);

    static Shape Flower(Color petal) =>
        Ellipsoid(0.018f, 0.006f, 0.026f, sides: 4).At(0, 0, 0.022f).Ring(5).Painted(petal)
        + Ellipsoid(0.014f, 0.01f, 0.014f, sides: 5).Painted(Palette.Gold).At(0, 0.004f, 0);

    static Shape Knot(Color cloth) => Group(
        Ball(0.035f, sides: 7).Painted(cloth.Shaded(0.9f)),
        Leaf(0.12f, 0.05f).TwoSided().Painted(cloth).Turned(pitch: 150, roll: 18),
        Leaf(0.1f, 0.045f).TwoSided().Painted(cloth.Shaded(0.9f)).Turned(pitch: 160, roll: -22));

    /// <summary>
    /// Folds y and z into one coordinate, so points with equal x and equal y + z match. One unit of
    /// noise spans 0.025 of the model.
    /// </summary>
    static bool Spotted(Vector3 centre) => Noise.Smooth(centre.X * 40, centre.Y * 40 + centre.Z * 40, 3) > 0.55f;
}
