using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Characters.Tailoring;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>What is worn on the hips and legs. It supplies the hips themselves.</summary>
public static class Bottoms
{
    public static Piece Shorts(Color cloth) => new(CustomizationPieceType.Legs, () =>
    [
        new(Rig.Hips, Seat().Painted(cloth) + Belt(Palette.DarkWood) + Buckle()),
        .. Part.Pair(Rig.Thigh, Limb(0.062f, 0.069f, 0.125f).Painted(cloth)
            + Cuff(0.074f, 0.03f).Painted(Color.Lerp(cloth, Palette.Haze, 0.5f)).At(0, -0.15f, 0)),
    ]);

    public static Piece Skirt(Color cloth) => new(CustomizationPieceType.Legs, () =>
    [
        new(Rig.Hips, Belt(Palette.Coral)
            + Finest(() => Lathe([(0.2f, 0.345f), (0.194f, 0.37f), (0.17f, 0.44f), (0.128f, 0.49f)], sides: 16))
                .PaintedFaces((centre, normal) => centre.Y < 0.37f && normal.Y > -0.5f ? Palette.Milk : cloth)
                .Warped(Pleated).Scaled(1, 1, 0.88f)),

        // A knee that lifts through the skirt shows cloth, as if it had carried the hem up.
        .. Part.Pair(Rig.Thigh, Limb(0.06f, 0.062f, 0.1f).Painted(cloth)),
    ]);

    /// <summary>Long legs to the ankle, turned up at the hem.</summary>
    public static Piece Trousers(Color cloth) => new(CustomizationPieceType.Legs, () =>
    [
        new(Rig.Hips, Seat().Painted(cloth) + Belt(Palette.DarkWood) + Buckle()),
        .. Part.Pair(Rig.Thigh, Limb(0.062f, 0.058f, 0.19f).Painted(cloth)),
        .. Part.Pair(Rig.Shin, Limb(0.056f, 0.052f, 0.15f).Painted(cloth)
            + Cuff(0.056f, 0.024f).Painted(cloth.Shaded(0.85f)).At(0, -0.15f, 0)),
    ]);

    /// <summary>A long cloth wrapped round the hips and knotted at the side, with flowers on it.</summary>
    public static Piece Sarong(Color cloth, Color flowers) => new(CustomizationPieceType.Legs, () =>
    [
        new(Rig.Hips, Group(
            Belt(cloth.Shaded(0.85f)),
            Finest(() => Lathe([(0.2f, 0.24f), (0.185f, 0.3f), (0.16f, 0.4f), (0.13f, 0.49f)], sides: 16))
                .PaintedFaces((centre, _) => Noise.Smooth(centre.X * 30 + centre.Z * 20, centre.Y * 30, 5) > 0.5f
                    ? flowers : cloth)
                .Scaled(1, 1, 0.9f),
            Ball(0.03f, sides: 6).Painted(cloth.Shaded(0.85f)).At(0.13f, 0.47f, 0.06f),
            Leaf(0.13f, 0.06f).TwoSided().Painted(cloth.Shaded(0.9f)).Turned(pitch: 180, roll: -8)
                .At(0.14f, 0.46f, 0.07f))),
        .. Part.Pair(Rig.Thigh, Limb(0.06f, 0.062f, 0.1f).Painted(cloth)),
        .. Part.Pair(Rig.Shin, Limb(0.052f, 0.048f, 0.06f).Painted(cloth)),
    ]);

    // Broad and flattening towards the legs, so that it runs into them without a crease.
    static Shape Seat() => Pipe(12, (0, 0.365f), (0.125f, 0.37f), (0.134f, 0.44f), (0.132f, 0.5f))
        .Warped(point => point with { Z = point.Z * Depth * Scalar.Lerp(0.5f, 1, (point.Y - 0.36f) / 0.13f) })
        .Select(corner => corner with { Normal = (corner.Normal with { Y = corner.Normal.Y * 0.1f }).Normalized });

    static Shape Belt(Color color) =>
        Pipe(12, (0.139f, 0.488f), (0.139f, 0.522f), (0.1f, 0.526f)).Scaled(1, 1, Depth + 0.02f).Painted(color);

    static Shape Buckle() =>
        (Box(0.052f, 0.042f, 0.012f).Painted(Palette.Gold) + Box(0.026f, 0.018f, 0.016f).Painted(Palette.DarkWood))
            .At(0, 0.505f, 0.115f).NearOnly();

    static Vector3 Pleated(Vector3 point) =>
        point + point.Level * 0.05f * Scalar.Cos(8 * point.Yaw) * Scalar.InverseLerp(0.49f, 0.35f, point.Y);
}
