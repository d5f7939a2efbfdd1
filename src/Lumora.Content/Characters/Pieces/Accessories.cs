/*
 * Builds the pieces for hats and for things worn on the chest. The hat fills the head slot, while
 * the others share the accessory slot, so an outfit holds one of those at a time. A method
 * captures its colours in a build function, which runs whenever Piece.Parts is read. Shapes are
 * placed in the coordinates of the resting rig, with +X to the wearer's right and +Z to the front,
 * and Outfit.Meshes later shifts them to their joint and merges them.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>Hats and things carried.</summary>
public static class Accessories
{
    /// <summary>
    /// The bedroll's profile keeps one radius, 0.04, yet needs its inner rings: they give the bands
    /// between 0.055 and 0.075 faces of their own to paint cream. It is painted before the roll of
    /// 90 degrees, while its length still runs along Y.
    /// </summary>
    public static Piece Knapsack(Color canvas, Color blanket) => new(CustomizationPieceType.Accessory, () =>
    [
        new(Rig.Chest, Group(
            Pack().Painted(canvas.Shaded(0.9f), canvas).At(0, 0.655f, -0.145f),
            // Its rounded edges are a pixel or two wide from the farther middle step on.
            (IsFartherMiddle ? Box(0.2f, 0.085f, 0.112f) : RoundedBox(0.2f, 0.085f, 0.112f, 0.03f, steps: 1))
                .Painted(Palette.Wood).At(0, 0.705f, -0.148f).NearOnly(),
            Box(0.03f, 0.04f, 0.012f).Painted(Palette.Gold).At(0, 0.672f, -0.203f).NearOnly(),
            Lathe([(0.04f, -0.125f), (0.04f, -0.075f), (0.04f, -0.055f), (0.04f, 0.055f), (0.04f, 0.075f),
                    (0.04f, 0.125f)], sides: 8)
                .PaintedFaces((centre, _) => MathF.Abs(centre.Y) is > 0.055f and < 0.075f ? Palette.Cream : blanket)
                .Turned(roll: 90).At(0, 0.545f, -0.15f).NearOnly(),
            Strap().Mirrored().NearOnly())),
    ]);

    // The top of the pack lies inside its flap and the bottom on the bedroll, which are left out from afar.
    static Shape Pack()
    {
        // Set at height 0.655, the pack reaches from 0.57 to 0.74. The cut at 0.05 falls at 0.705,
        // inside the flap, and the bedroll's top at 0.585 covers the missing bottom. Moving either
        // can expose a hole. The far shape is the whole box.
        var pack = RoundedBox(0.19f, 0.17f, 0.1f, 0.035f, steps: 1);
        return pack.Keep((centre, normal) => centre.Y < 0.05f && normal.Y > -0.95f).WithFar(pack);
    }

    /// <summary>
    /// Band and crown share the ring (0.25, 0.075), so no gap opens between them. The hat is tilted
    /// as one group about its own origin before it is set on the skull.
    /// </summary>
    public static Piece SunHat(Color band) => new(CustomizationPieceType.Head, () =>
    [
        new(Rig.Head, Group(
            Lathe([(0.2f, 0), (0.39f, -0.035f), (0.4f, -0.02f), (0.25f, 0.03f)], sides: 18, crease: 45)
                .Painted(Palette.Straw).Puffed(Vector3.Down * 0.3f, 0.45f),
            Tailoring.Pipe(16, (0.262f, 0.02f), (0.25f, 0.075f)).Painted(band),
            Tailoring.Pipe(16, (0.25f, 0.075f), (0.22f, 0.14f), (0.13f, 0.18f), (0, 0.19f)).Painted(Palette.Straw),
            Daisy().Turned(yaw: -42, pitch: 65).At(-0.18f, 0.065f, 0.2f).NearOnly())
            .Turned(pitch: -14, roll: 4).At(Skull.Centre + new Vector3(0, 0.135f, -0.025f))),
    ]);

    /// <summary>Wound round the neck, its two ends hanging down the chest.</summary>
    public static Piece Scarf(Color wool, Color stripe) => new(CustomizationPieceType.Accessory, () =>
    [
        new(Rig.Chest, Group(
            Finest(() => Torus(0.09f, 0.036f, sides: 14, tubeSides: 5)).Scaled(1, 0.9f, 0.92f).At(0, 0.772f, 0.008f)
                .PaintedFaces((centre, _) => Scalar.Sin(MathF.Atan2(centre.X, centre.Z) * 400) > 0.5f ? stripe : wool),
            Tail(0.045f, 0.2f).PaintedFaces((centre, _) => centre.Y is > 0.58f and < 0.61f ? stripe : wool),
            Tail(0.09f, 0.16f).PaintedFaces((centre, _) => centre.Y is > 0.62f and < 0.65f ? stripe : wool))),
    ]);

    /// <summary>A garland of blossoms that dips low on the chest.</summary>
    public static Piece Lei() => new(CustomizationPieceType.Accessory, () =>
    {
        // With 14 blossoms the last takes colour 13 % 5 = 3, so it differs from the first where
        // the ring closes; 16 would put two corals together.
        Color[] blossoms = [Palette.Coral, Palette.Milk, Palette.Mango, Palette.Blossom, Palette.Orchid];
        return
        [
            new(Rig.Chest, Many(14, i =>
            {
                // Degrees from the front. The float keeps the division from rounding down to whole
                // degrees.
                var heading = 360f * i / 14;
                // Without the clamp the squared dip below would lower the back as much as the
                // front.
                var dip = MathF.Max(Scalar.Cos(heading), 0);
                // At heading 0 this gives (0, 0.675, 0.13), low on the chest; at 180 the height
                // stays 0.775 and Z is -0.085.
                var at = new Vector3(Scalar.Sin(heading) * (0.1f + 0.02f * dip), 0.775f - 0.1f * dip * dip,
                    Scalar.Cos(heading) * (0.085f + 0.045f * dip));
                // A blossom vanishes from afar, where one coral ring stands in for all 14.
                return Ellipsoid(0.028f, 0.026f, 0.022f, sides: 5).Puffed(Vector3.Zero, 0.5f)
                    .Painted(blossoms[i % blossoms.Length]).At(at).WithFar(Shape.Empty);
            }).WithFar(Torus(0.11f, 0.025f, sides: 6, tubeSides: 3).Scaled(1, 1, 1.1f).Painted(Palette.Coral)
                .Turned(pitch: -30).At(0, 0.745f, 0.03f))),
        ];
    });

    /// <summary>A bag at the left hip on a strap across the chest from the right shoulder.</summary>
    public static Piece Satchel(Color leather) => new(CustomizationPieceType.Accessory, () =>
    [
        new(Rig.Chest, Group(
            Ribbon(new Spline(new(0.095f, 0.775f, -0.04f), new(0.1f, 0.76f, 0.07f), new(0, 0.66f, 0.118f),
                new(-0.115f, 0.55f, 0.085f)), _ => 0.026f, new Vector3(0.4f, 1, 0), segments: 8).Painted(leather),
            RoundedBox(0.13f, 0.11f, 0.05f, 0.02f, steps: 1).Painted(leather.Shaded(0.9f), leather)
                .Turned(yaw: -70).At(-0.15f, 0.52f, 0.02f),
            RoundedBox(0.135f, 0.06f, 0.056f, 0.018f, steps: 1).Painted(leather.Shaded(0.75f))
                .Turned(yaw: -70).At(-0.151f, 0.555f, 0.02f).NearOnly(),
            Box(0.02f, 0.028f, 0.01f).Painted(Palette.Gold).Turned(yaw: -70).At(-0.176f, 0.535f, 0.03f).NearOnly())),
    ]);

    /// <summary>
    /// Subtracting half the length keeps the upper end near 0.75 however long the tail is.
    /// </summary>
    static Shape Tail(float x, float length) =>
        RoundedBox(0.05f, length, 0.016f, 0.007f, steps: 1).Turned(roll: -6, pitch: 4)
            .At(x, 0.75f - length / 2, 0.122f);

    static Shape Strap()
    {
        // Runs from the front over the right shoulder, and Knapsack mirrors it. The last point, at
        // Z -0.11, lies behind the pack's front at -0.095, which hides the strap's end.
        var course = new Spline(
            new(0.118f, 0.57f, 0.062f), new(0.09f, 0.66f, 0.087f), new(0.088f, 0.742f, 0.065f),
            new(0.09f, 0.756f, -0.04f), new(0.07f, 0.72f, -0.11f));
        return Ribbon(course, _ => 0.028f, new Vector3(1, 0, -0.6f), segments: 8).Painted(Palette.Wood);
    }

    /// <summary>
    /// Lies flat at the origin, thin along Y, until the hat turns it.
    /// </summary>
    static Shape Daisy() =>
        Ellipsoid(0.02f, 0.008f, 0.028f, sides: 5).Ring(5, 0.034f).Painted(Palette.Milk)
        + Ellipsoid(0.019f, 0.015f, 0.019f, sides: 6).Painted(Palette.Gold);
}
