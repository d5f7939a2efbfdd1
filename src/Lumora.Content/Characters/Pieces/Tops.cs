/*
 * Builds shirts and sweaters as a trunk on the Chest joint with paired sleeves on the arms. The
 * Girth curve gives the trunk's radius at each height, and Trunk, Front and Collar all read it, so
 * buttons, bows and collars follow when it changes. Chest and hip parts use heights from the
 * ground, while sleeves and cuffs are modelled about their own joint and hang into negative y.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Characters.Tailoring;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>What is worn on the chest and arms. A top supplies the trunk itself.</summary>
public static class Tops
{
    /// <summary>
    /// Pairs of height and radius from hem to neck, widest at 0.56. The radius is the half width;
    /// depth is this times Tailoring.Depth.
    /// </summary>
    static readonly Curve Girth =
        new((0.49f, 0.122f), (0.56f, 0.136f), (0.68f, 0.132f), (0.745f, 0.115f), (0.785f, 0.045f));

    /// <summary>
    /// The cuff rises from -0.095 to -0.071 and so overlaps the sleeve's open end at -0.075; a
    /// longer sleeve needs its cuff lowered with it. The buttons sit at heights 0.68, 0.63 and
    /// 0.58.
    /// </summary>
    public static Piece CampShirt(Color cloth, Color trim) => new(CustomizationPieceType.Torso, () =>
    [
        new(Rig.Chest, Group(
            Trunk(0.49f, 0.55f, 0.68f, 0.745f, 0.785f).Painted(cloth.Shaded(0.92f), cloth),
            Collar().Painted(trim).NearOnly(),
            Many(3, i => Button().At(Front(0.68f - 0.05f * i))).Painted(trim))),
        .. Part.Pair(Rig.Arm, Sleeve(0.075f).Painted(cloth) + Cuff(0.059f, 0.024f).Painted(trim).At(0, -0.095f, 0)),
    ]);

    /// <summary>A camp shirt printed all over with coral blossoms on teal.</summary>
    public static Piece FlowerShirt() => new(CustomizationPieceType.Torso, () =>
    [
        new(Rig.Chest, Group(
            Finest(() => Trunk(0.49f, 0.52f, 0.55f, 0.6f, 0.64f, 0.68f, 0.745f, 0.785f)).PaintedFaces((centre, _) =>
                Scalar.Sin(centre.X * 2600) * Scalar.Sin(centre.Y * 2600) > 0.45f ? Palette.Coral : Palette.Teal),
            Collar().Painted(Palette.Milk).NearOnly(),
            Many(3, i => Button().At(Front(0.68f - 0.05f * i))).Painted(Palette.Milk))),
        .. Part.Pair(Rig.Arm, Sleeve(0.075f).Painted(Palette.Teal) + Cuff(0.059f, 0.024f).Painted(Palette.Coral).At(0, -0.095f, 0)),
    ]);

    /// <summary>
    /// Each face takes one colour from its centre, so the stripe limits repeat the trunk's ring
    /// heights. The band from 0.565 to 0.595 has its centre at 0.58 and is striped, and the next,
    /// centred on 0.61, is cloth. Move a limit and its ring together, or the stripe will not end
    /// where the limit says.
    /// </summary>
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

    /// <summary>Long sleeves to the wrist, a ribbed hem and a rolled neck.</summary>
    public static Piece Sweater(Color wool, Color rib) => new(CustomizationPieceType.Torso, () =>
    [
        new(Rig.Chest, Group(
            Trunk(0.49f, 0.51f, 0.55f, 0.68f, 0.745f, 0.785f).PaintedFaces((centre, _) =>
                centre.Y < 0.51f ? rib : wool).Painted(corner => corner.Color.Shaded(0.94f + 0.06f * Knit(corner.Position))),
            Lathe([(0.07f, 0.755f), (0.068f, 0.8f)], sides: 10).Puffed(new(0, 0.78f, 0), 0.6f).Painted(rib))),
        .. Part.Pair(Rig.Arm, Sleeve(0.126f).Painted(wool)),
        .. Part.Pair(Rig.Forearm, Limb(0.045f, 0.038f, 0.1f).Painted(wool)
            + Cuff(0.04f, 0.022f).Painted(rib).At(0, -0.115f, 0)),
    ]);

    /// <summary>A long shirt that flares over the hips, tied with a sash.</summary>
    public static Piece Tunic(Color cloth, Color sash) => new(CustomizationPieceType.Torso, () =>
    [
        new(Rig.Chest, Group(
            Trunk(0.49f, 0.55f, 0.68f, 0.745f, 0.785f).Painted(cloth.Shaded(0.94f), cloth),
            Ribbon(new Spline(Front(0.775f) + new Vector3(-0.06f, 0, -0.01f), Front(0.7f) + new Vector3(0, 0, 0.004f),
                Front(0.775f) + new Vector3(0.06f, 0, -0.01f)), _ => 0.022f, new Vector3(0, 1, 0.4f), segments: 6)
                .TwoSided().Painted(sash).NearOnly())),
        new(Rig.Hips, Group(
            Lathe([(0.16f, 0.4f), (0.145f, 0.45f), (0.135f, 0.5f)], sides: 14).Scaled(1, 1, Depth + 0.04f)
                .Painted(cloth.Shaded(0.9f), cloth),
            Pipe(14, (0.142f, 0.49f), (0.142f, 0.52f)).Scaled(1, 1, Depth + 0.05f).Painted(sash))),
        .. Part.Pair(Rig.Arm, Sleeve(0.09f).Painted(cloth) + Cuff(0.058f, 0.02f).Painted(sash).At(0, -0.11f, 0)),
    ]);

    /// <summary>
    /// Ranges from -1 to 1, which Sweater turns into a shade from 0.88 to 1. Angles are in degrees,
    /// so the pattern repeats every 0.15 in height.
    /// </summary>
    static float Knit(Vector3 point) => Scalar.Sin(point.Y * 2400) * Scalar.Sin(point.X * 900 + point.Z * 900);

    /// <summary>
    /// Heights must run from the foot up, as Pipe expects. Each makes one ring, so the curve is
    /// followed only at the heights listed.
    /// </summary>
    static Shape Trunk(params float[] heights) =>
        Pipe(12, [.. heights.Select(y => (Girth.Evaluate(y), y))]).Scaled(1, 1, Depth);

    /// <summary>
    /// Wider at the end than at the shoulder. The bare arm in Skins starts 0.04 below the joint
    /// with an open top, so the length must exceed that to hide it.
    /// </summary>
    static Shape Sleeve(float length) => Limb(0.05f, 0.055f, length);

    static Shape Button() => Cone(0.013f, 0.006f, sides: 7).Bottomless().Turned(pitch: 90).NearOnly();

    /// <summary>
    /// Applies the same Depth as Trunk to stay on the cloth: at 0.68 the radius 0.132 gives a z of
    /// about 0.108.
    /// </summary>
    static Vector3 Front(float y) => new(0, y, Girth.Evaluate(y) * Depth);

    // Lies on the shoulders, open at the throat, and dips to a point on either side of the opening.
    static Shape Collar() => Sheet(10, 2, (u, v) =>
    {
        // The lower edge runs from heading 24 to 336, and the upper from 2 to 358, so the opening
        // narrows towards the neck.
        var heading = float.Lerp(24, 336, u) + (0.5f - u) * -44 * v;
        // The fourth power keeps the dip near the ends: 1 at the tip, 0.41 one column in and 0 at
        // the back.
        var point = MathF.Pow(MathF.Abs(2 * u - 1), 4);
        // With two rows v is 0, 0.5 or 1, so the exact test finds the middle row and raises it
        // into a fold. An odd number of rows would have none there.
        var y = float.Lerp(0.748f - 0.05f * point, 0.798f - 0.04f * point, v) + (v == 0.5f ? 0.006f : 0);
        // Reading the curve slightly lower, where the trunk is wider, and adding 0.01 holds the
        // collar off the cloth.
        var radius = Girth.Evaluate(y - 0.008f) + 0.01f;
        return new Vector3(Scalar.Sin(heading) * radius, y, Scalar.Cos(heading) * (radius * Depth + 0.004f));
    });
}
