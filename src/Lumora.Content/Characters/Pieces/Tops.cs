using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Characters.Tailoring;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>What is worn on the chest and arms. A top supplies the trunk itself.</summary>
public static class Tops
{
    static readonly Curve Girth =
        new((0.49f, 0.122f), (0.56f, 0.136f), (0.68f, 0.132f), (0.745f, 0.115f), (0.785f, 0.045f));

    public static Piece CampShirt(Color cloth, Color trim) => new(CustomizationPieceType.Torso, () =>
    [
        new(Rig.Chest, Group(
            Trunk(0.49f, 0.55f, 0.68f, 0.745f, 0.785f).Painted(cloth.Shaded(0.92f), cloth),
            Collar().Painted(trim).NearOnly(),
            Many(3, i => Button().At(Front(0.68f - 0.05f * i))).Painted(trim))),
        .. Part.Pair(Rig.Arm, Sleeve(0.075f).Painted(cloth) + Cuff(0.059f, 0.024f).Painted(trim).At(0, -0.095f, 0)),
    ]);

    public static Piece StripedTop(Color cloth, Color stripe) => new(CustomizationPieceType.Torso, () =>
    [
        new(Rig.Chest, Group(
            Trunk(0.49f, 0.565f, 0.595f, 0.625f, 0.655f, 0.685f, 0.745f, 0.785f).PaintedFaces((centre, _) =>
                centre.Y is > 0.565f and < 0.595f or > 0.625f and < 0.655f ? stripe : cloth),
            Collar().Painted(stripe).NearOnly(),
            Ellipsoid(0.028f, 0.017f, 0.012f, sides: 6).Turned(roll: -20).At(Front(0.7f) + new Vector3(0.022f, 0, 0.01f))
                .Mirrored().Painted(Palette.Coral).NearOnly())),
        .. Part.Pair(Rig.Arm, Sleeve(0.06f).Painted(cloth) + Cuff(0.058f, 0.018f).Painted(stripe).At(0, -0.075f, 0)),
    ]);

    static Shape Trunk(params float[] heights) =>
        Pipe(12, [.. heights.Select(y => (Girth.Evaluate(y), y))]).Scaled(1, 1, Depth);

    static Shape Sleeve(float length) => Limb(0.05f, 0.055f, length);

    static Shape Button() => Cone(0.013f, 0.006f, sides: 7).Bottomless().Turned(pitch: 90).NearOnly();

    static Vector3 Front(float y) => new(0, y, Girth.Evaluate(y) * Depth);

    // Lies on the shoulders, open at the throat, and dips to a point on either side of the opening.
    static Shape Collar() => Sheet(10, 2, (u, v) =>
    {
        var heading = float.Lerp(24, 336, u) + (0.5f - u) * -44 * v;
        var point = MathF.Pow(MathF.Abs(2 * u - 1), 4);
        var y = float.Lerp(0.748f - 0.05f * point, 0.798f - 0.04f * point, v) + (v == 0.5f ? 0.006f : 0);
        var radius = Girth.Evaluate(y - 0.008f) + 0.01f;
        return new Vector3(Scalar.Sin(heading) * radius, y, Scalar.Cos(heading) * (radius * Depth + 0.004f));
    });
}
