using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>What is worn on the hips and legs. It supplies the hips themselves.</summary>
public static class Bottoms
{
    public static Piece Shorts(Color cloth) => new(CustomizationPieceType.Legs, () =>
    [
        new(Rig.Hips, Seat().Painted(cloth) + Belt(Palette.DarkWood) + Buckle()),
        .. Part.Pair(Rig.Thigh, Skins.Limb(0.062f, 0.066f, 0.125f).Painted(cloth)
            + Tops.Cuff(0.072f, 0.032f).Painted(Color.Lerp(cloth, Palette.Haze, 0.5f)).At(0, -0.15f, 0)),
    ]);

    public static Piece Skirt(Color cloth) => new(CustomizationPieceType.Legs, () =>
    [
        new(Rig.Hips, Belt(Palette.Coral)
            + Lathe([(0.2f, 0.345f), (0.194f, 0.37f), (0.17f, 0.44f), (0.13f, 0.51f)], sides: 16)
                .PaintedFaces((centre, normal) => centre.Y < 0.37f && normal.Y > -0.5f ? Palette.Milk : cloth)
                .Warped(Pleated).Scaled(1, 1, 0.88f)),

        // A knee that lifts through the skirt shows cloth, as if it had carried the hem up.
        .. Part.Pair(Rig.Thigh, Skins.Limb(0.06f, 0.06f, 0.1f).Painted(cloth)),
    ]);

    static Shape Seat() =>
        Lathe([(0.06f, 0.385f), (0.128f, 0.425f), (0.132f, 0.5f)], sides: 12).Scaled(1, 1, Tops.Depth);

    static Shape Belt(Color color) =>
        Cylinder(0.139f, 0.034f, sides: 12).Scaled(1, 1, Tops.Depth + 0.02f).Painted(color).At(0, 0.488f, 0);

    static Shape Buckle() =>
        (Box(0.052f, 0.042f, 0.012f).Painted(Palette.Gold) + Box(0.026f, 0.018f, 0.016f).Painted(Palette.DarkWood).NearOnly())
            .At(0, 0.505f, 0.113f);

    static Vector3 Pleated(Vector3 point) =>
        point + point.Level * 0.05f * Scalar.Cos(8 * point.Yaw) * Scalar.InverseLerp(0.5f, 0.35f, point.Y);
}
