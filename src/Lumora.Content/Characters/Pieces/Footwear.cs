using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Characters.Tailoring;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>Shoes, which supply the feet themselves.</summary>
public static class Footwear
{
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

    /// <summary>Draws a round shape out into an egg, broad at the toes.</summary>
    static Shape Lasted(Shape round) =>
        round.Warped(point => new Vector3(point.X * (1 + 2 * point.Z), point.Y, point.Z * 1.55f + 0.03f));
}
