/*
 * Builds the shoes, each as a pair of shin parts for the shaft or sock and a pair of foot parts.
 * Part.Pair takes a shape modelled for the right limb around its joint, and flips it for the left.
 * Foot shapes are modelled with the ground at height 0, then lowered by the foot joint's height,
 * which Part.Pair adds back. Lasted stretches round soles and uppers into the same egg, so they
 * keep fitting each other. Shin parts share a joint with those of long bottoms, and Outfit merges
 * both into one mesh.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Characters.Tailoring;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>Shoes, which supply the feet themselves.</summary>
public static class Footwear
{
    /// <summary>
    /// The upper starts at 0.02, just under the sole's top at 0.022, so no gap shows. The sole is
    /// near only, so the far shape reaches down to 0 itself; shoes that keep their sole from afar
    /// start theirs at 0.02. Lasted carries the sole's front from Z 0.062 to about 0.126 and its
    /// back from -0.062 to about -0.066. The milk cuff covers the shaft's upper rim at -0.12.
    /// </summary>
    public static Piece Boots(Color leather) => new(CustomizationPieceType.Feet, () =>
    [
        .. Part.Pair(Rig.Shin, Pipe(8, (0.044f, -0.2f), (0.05f, -0.12f)).Painted(leather)
            + Cuff(0.057f, 0.03f).Painted(Palette.Milk).At(0, -0.126f, 0)),
        .. Part.Pair(Rig.Foot, Group(
            Lasted(Cylinder(0.062f, 0.022f, sides: 10)).Painted(Palette.DarkWood).NearOnly(),
            Lasted(Pipe(10, (0.059f, 0.02f), (0.057f, 0.058f), (0.04f, 0.09f), (0, 0.102f))
                .WithFar(Lathe([(0.064f, 0), (0.045f, 0.095f)], sides: 5))).Painted(leather.Shaded(0.88f), leather))
            .At(0, -Rig.PlaceOf(Rig.Foot(Side.Right)).Y, 0)),
    ]);

    /// <summary>Low canvas shoes on a thick pale sole, laced, over short socks.</summary>
    public static Piece Sneakers(Color canvas, Color sole) => new(CustomizationPieceType.Feet, () =>
    [
        .. Part.Pair(Rig.Shin, Pipe(8, (0.043f, -0.2f), (0.046f, -0.155f)).Painted(Palette.Milk)),
        .. Part.Pair(Rig.Foot, Group(
            Lasted(Cylinder(0.066f, 0.03f, sides: 10)).Painted(sole.Shaded(0.9f), sole),
            Lasted(Pipe(10, (0.062f, 0.028f), (0.058f, 0.05f), (0.042f, 0.075f), (0, 0.082f))
                .WithFar(Lathe([(0.064f, 0.02f), (0.04f, 0.078f)], sides: 5))).Painted(canvas),
            Many(3, i => Box(0.05f, 0.008f, 0.012f).Painted(sole).At(0, 0.072f - 0.008f * i, 0.05f + 0.022f * i)
                .Turned(pitch: -30)).NearOnly())
            .At(0, -Rig.PlaceOf(Rig.Foot(Side.Right)).Y, 0)),
    ]);

    /// <summary>Tall and glossy, nearly to the knee.</summary>
    public static Piece RainBoots(Color rubber) => new(CustomizationPieceType.Feet, () =>
    [
        .. Part.Pair(Rig.Shin, Pipe(8, (0.054f, -0.2f), (0.058f, -0.07f), (0.062f, -0.04f)).Painted(rubber)
            + Cuff(0.064f, 0.018f).Painted(rubber.Shaded(0.85f)).At(0, -0.05f, 0)),
        .. Part.Pair(Rig.Foot, Group(
            Lasted(Cylinder(0.064f, 0.02f, sides: 10)).Painted(Palette.DarkWood).NearOnly(),
            Lasted(Pipe(10, (0.062f, 0.018f), (0.06f, 0.06f), (0.048f, 0.095f), (0, 0.11f))
                .WithFar(Lathe([(0.064f, 0), (0.048f, 0.1f)], sides: 5))).Painted(rubber.Shaded(0.92f), rubber)
                .Glowing(0.05f))
            .At(0, -Rig.PlaceOf(Rig.Foot(Side.Right)).Y, 0)),
    ]);

    /// <summary>Slip-ons of canvas on a plaited rope sole.</summary>
    public static Piece Espadrilles(Color canvas) => new(CustomizationPieceType.Feet, () =>
    [
        .. Part.Pair(Rig.Shin, Pipe(8, (0.042f, -0.2f), (0.044f, -0.15f)).Painted(Palette.Cream)),
        .. Part.Pair(Rig.Foot, Group(
            Lasted(Finest(() => Cylinder(0.064f, 0.026f, sides: 10)))
                .PaintedFaces((centre, _) => (int)(centre.Z * 140 + 10) % 2 == 0 ? Palette.Straw : Palette.PaleWood),
            Lasted(Pipe(10, (0.058f, 0.024f), (0.055f, 0.045f), (0.03f, 0.062f), (0, 0.066f))
                .WithFar(Lathe([(0.06f, 0.02f), (0.03f, 0.06f)], sides: 5))).Painted(canvas))
            .At(0, -Rig.PlaceOf(Rig.Foot(Side.Right)).Y, 0)),
    ]);

    /// <summary>Draws a round shape out into an egg, broad at the toes.</summary>
    static Shape Lasted(Shape round) =>
        round.Warped(point => new Vector3(point.X * (1 + 2 * point.Z), point.Y, point.Z * 1.55f + 0.03f));
}
