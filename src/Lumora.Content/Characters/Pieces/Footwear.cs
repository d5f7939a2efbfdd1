using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>Shoes, which supply the feet themselves.</summary>
public static class Footwear
{
    public static Piece Boots(Color leather) => new(CustomizationPieceType.Feet, () =>
    [
        .. Part.Pair(Rig.Shin, Lathe([(0.04f, -0.19f), (0.044f, -0.12f)], sides: 8).Painted(leather)
            + Tops.Cuff(0.051f, 0.034f).Painted(Palette.Milk).At(0, -0.128f, 0)),
        .. Part.Pair(Rig.Foot, Group(
            Last((0.058f, 0), (0.06f, 0.022f)).Painted(Palette.Cream),
            Last((0.056f, 0.02f), (0.055f, 0.055f), (0.04f, 0.085f), (0, 0.1f)).Bottomless().Painted(leather.Shaded(0.88f), leather),
            Box(0.044f, 0.008f, 0.009f).Row(2, new Vector3(0, -0.008f, 0.02f)).At(0, 0.088f, 0.066f).Painted(Palette.Cream).NearOnly())
            .At(0, -Rig.PlaceOf(Rig.Foot(Side.Right)).Y, 0)),
    ]);

    // An egg seen from above, broad at the toes.
    static Shape Last(params (float Radius, float Y)[] profile) => Lathe(profile, sides: 10)
        .Warped(point => new Vector3(point.X * (1 + 2 * point.Z), point.Y, point.Z * 1.6f + 0.03f));
}
