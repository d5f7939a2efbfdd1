using Lumora.Content.Modelling;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>
/// What the face slot holds: paint on the cheeks, drawn in points and stripes that fewer sides would lose and so kept
/// at their finest to the usual distance, or spectacles.
/// </summary>
public static class Markings
{
    const float EyeX = 0.095f;
    const float EyeY = -0.03f;

    public static Piece Stripes(Color paint) => new(CustomizationPieceType.Face, () =>
    [
        new(Rig.Head, Finest(() => Group(
            Skull.Stroke(0.016f, coat: 3, (0.118f, -0.07f), (0.15f, -0.064f), (0.18f, -0.05f)),
            Skull.Stroke(0.016f, coat: 3, (0.124f, -0.102f), (0.155f, -0.096f), (0.186f, -0.082f)))
            .Painted(paint).Mirrored())),
    ]);

    public static Piece Star(Color paint) => new(CustomizationPieceType.Face, () =>
    [
        new(Rig.Head, Finest(() => Skull.Patch(0.15f, -0.075f, coat: 3, sides: 10, angle =>
        {
            var reach = (int)MathF.Round(angle / 36) % 2 == 0 ? 0.032f : 0.013f;
            return new Vector2(Scalar.Sin(angle), Scalar.Cos(angle)) * reach;
        }).Painted(paint))),
    ]);

    /// <summary>Round wire rims before the eyes, with arms back to the ears.</summary>
    public static Piece Glasses(Color wire) => new(CustomizationPieceType.Face, () =>
    [
        new(Rig.Face, Group(
            Rim().At(Skull.Front(EyeX, EyeY) + new Vector3(0, 0, 0.03f)).Mirrored(),
            Beam(Skull.Front(0.04f, EyeY + 0.01f) + new Vector3(-0.08f, 0, 0.035f),
                Skull.Front(0.04f, EyeY + 0.01f) + new Vector3(0, 0, 0.035f), 0.012f, 0.01f),
            Beam(Skull.Front(EyeX + 0.058f, EyeY) + new Vector3(0, 0, 0.02f), Skull.At(78, -4, 0.008f), 0.01f, 0.012f)
                .Mirrored())
            .Painted(wire).NearOnly()),
    ]);

    // As round in the middle step as at the finest, where a player sees a face: only from farther off on fewer sides.
    static Shape Rim() => Torus(0.058f, 0.008f, sides: IsMiddle && !IsFartherMiddle ? 18 : 12, tubeSides: 3)
        .Turned(pitch: 90);
}
