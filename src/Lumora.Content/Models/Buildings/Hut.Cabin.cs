/*
 * Builds a hut's boarded walls and its thatched roof as two shapes, Cabin and Roof, put together
 * from smaller pieces that are modelled facing +z or lying flat. The order of calls matters
 * throughout: a piece that is moved and then turned swings round the middle of the hut, while one
 * that is turned and then moved only changes its own direction. Cabin uses the first to bring one
 * design to several sides, and Roof makes one slope and mirrors it. What differs from board to
 * board or bundle to bundle comes from noise on their indices.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

// The walls and the roof, with height 0 at the floor and at the top of the walls respectively.
public static partial class Hut
{
    const float Pitch = 47;
    const float RidgeHeight = 2.3f;
    const float RoofDepth = Depth + 1.2f;

    /// <summary>
    /// The dark box lies 0.05 inside the plan on each side, behind the boards, so that the gaps
    /// between them show dark wood and not the inside of the hut. The side wall is built along x,
    /// pushed out by half the width, then turned and mirrored.
    /// </summary>
    static Shape Cabin() => Group(
        Box(Width - 0.1f, WallHeight, Depth - 0.1f).At(0, WallHeight / 2, 0).Painted(Palette.DarkWood),
        Gable().At(0, 0, Front),
        Gable().At(0, 0, Front).Turned(180),
        (Boards(Depth, _ => WallHeight) + Window().At(0, 1.3f, 0)).At(0, 0, Width / 2).Turned(90).Mirrored(),
        Timber.Post(0.15f, 0, WallHeight).At(Width / 2, 0, 0).Row(2, Vector3.Forward * Depth).Mirrored(),
        Door().At(-0.55f, 0, Front + 0.06f),
        Window().Scaled(0.9f).At(1.1f, 1.35f, Front),
        Window().At(0, 1.3f, Front).Turned(180));

    /// <summary>
    /// The boards' height falls evenly from WallHeight + 2.3 in the middle to WallHeight at the
    /// edges, the same triangle as the backing behind them. The round window is made lying flat and
    /// stood up as a group.
    /// </summary>
    static Shape Gable() => Group(
        Boards(Width, x => WallHeight + RidgeHeight * (1 - MathF.Abs(x) / (Width / 2))),
        Extrusion([(-Width / 2, 0), (Width / 2, 0), (0, RidgeHeight)], 0.04f)
            .At(0, WallHeight, -0.05f).Painted(Palette.DarkWood),
        Group(
            Torus(0.36f, 0.07f, sides: 10, tubeSides: 4).Painted(Palette.Teal),
            Cylinder(0.34f, 0.02f, sides: 10).Painted(Palette.Gold).Glowing(),
            Box(0.05f, 0.08f, 0.68f).Painted(Palette.Cream),
            Box(0.68f, 0.08f, 0.05f).Painted(Palette.Cream))
            .Turned(pitch: 90).At(0, WallHeight + 1.05f, 0.06f));

    /// <summary>Upright boards along a wall, each as tall as the wall is where it stands.</summary>
    static Shape Boards(float length, Func<float, float> height) => Many(10, i =>
    {
        // Each board gives up 0.012 at both edges, which leaves gaps of 0.024: on a wall of 4, the
        // first runs from -1.988 to -1.612. Keep the number of boards even, so that the peak of a
        // gable falls between two of them; a board across it would have its top cut off flat.
        var (left, right) = (length * (i / 10f - 0.5f) + 0.012f, length * ((i + 1) / 10f - 0.5f) - 0.012f);
        return Extrusion([(left, 0), (right, 0), (right, height(right)), (left, height(left))], 0.08f)
            .Keep((_, normal) => normal.Z > -0.5f && MathF.Abs(normal.Y) < 0.3f)
            .Shaded(corner => corner.Normal.Z > 0.5f ? 0 : 0.5f)
            .At(0, 0, 0.012f * Noise.Signed(i))
            .Painted(Color.Lerp(Palette.Cream, Palette.Straw, 0.24f + 0.16f * Noise.Signed(i, 4)));
    });

    static Shape Door()
    {
        return Group(
            Arch(0.64f, 2.08f, 0.1f).Painted(Palette.Wood),
            Arch(0.53f, 1.97f, 0.16f).Painted(Palette.Teal.Shaded(0.85f), Palette.Teal),
            Box(0.02f, 1.8f, 0.17f)
                .Row(3, Vector3.Right * 0.27f).At(0, 0.92f, 0).Painted(Palette.Teal.Shaded(0.7f)).NearOnly(),
            Ball(0.065f, sides: 6).At(0.38f, 0.95f, 0.13f).Painted(Palette.Gold).NearOnly());

        // Seven points at steps of 30 degrees go from the right side over the top to the left,
        // following on from the two at the foot. The height is that of the crown, and the curve is
        // flattened to 0.7: with 0.64 and 2.08, the straight sides end at 2.08 - 0.448 = 1.632.
        static Shape Arch(float half, float height, float depth) => Extrusion(
            [
                (-half, 0), (half, 0),
                .. Enumerable.Range(0, 7)
                    .Select(i => (half * Scalar.Cos(30 * i), height + half * 0.7f * (Scalar.Sin(30 * i) - 1))),
            ],
            depth);
    }

    static Shape Window() => Group(
        Box(0.96f, 0.96f, 0.16f).Painted(Palette.Wood),
        Box(0.33f, 0.33f, 0.18f).Row(2, Vector3.Right * 0.4f).Row(2, Vector3.Up * 0.4f)
            .Keep((_, normal) => normal.Z > 0.5f).Painted(Palette.Mango, Palette.Gold).Glowing(),
        Box(0.3f, 0.9f, 0.06f).Turned(-14).At(0.64f, 0, 0.11f).Mirrored().Painted(Palette.Teal),
        Box(1.04f, 0.2f, 0.26f).At(0, -0.58f, 0.17f).Painted(Palette.Terracotta),
        Many(3, i => (Blob(0.17f, i, detail: 1).Painted(Palette.Fern, Palette.Grass)
                + Plants.Bloom(0.11f, i == 1 ? Palette.Milk : Palette.Blossom, Palette.Gold)
                    .Turned(pitch: 55).At(0, 0.1f, 0.11f))
            .At(0.32f * (i - 1), -0.46f, 0.19f)).NearOnly());

    static Shape Roof()
    {
        // One slope is laid flat, running right from the ridge, and then tipped to its pitch.
        const float Slope = 3.85f;
        // The courses start at 0.1, 1.25 and 2.4 and are about 1.5 long, so each covers the start
        // of the next by some 0.35; the tilt of 8 degrees lifts its lower end over it. The beams
        // at the two ends reach from -0.825 to 3.675, and so cross those of the other slope above
        // the ridge.
        var slope = Group(
            Box(Slope - 0.2f, 0.12f, RoofDepth - 0.2f).At(Slope / 2 - 0.1f, 0, 0).Painted(Palette.Wood),
            Many(3, course => Thatch(course).Turned(roll: 8).At(0.1f + 1.15f * course, 0.16f, 0)),
            Box(Slope + 0.65f, 0.18f, 0.12f).At(Slope / 2 - 0.5f, -0.08f, 0).Row(2, Vector3.Forward * (RoofDepth - 0.1f))
                .Painted(Palette.Wood));
        var ridge = Tube(new Spline(Vector3.Back * RoofDepth / 2, Vector3.Forward * RoofDepth / 2), 0.28f, sides: 7)
            .Painted(Palette.Wood, Palette.Straw);
        // The warp comes last, so that slopes and ridge bend as one and y is measured from the top
        // of the walls. A point at y = 2, z = 2 rises by 0.022 * 4 * 2 = 0.176; those at z = 0 or
        // below the walls' top stay put.
        return (slope.Turned(roll: -Pitch).Mirrored() + ridge.At(0, 0.12f, 0))
            .At(0, RidgeHeight + 0.05f, 0)
            // The ridge sags in the middle and lifts its ends, like a canoe.
            .Warped(point => point + Vector3.Up * 0.022f * point.Z * point.Z * MathF.Max(point.Y, 0));
    }

    static Shape Thatch(int course)
    {
        const int Bundles = 11;
        return Many(Bundles, i =>
        {
            var chance = Noise.Offset(new Vector3(i, course, 0));
            var length = 1.5f + 0.11f * chance.X;
            var showsUnderside = i is 0 or Bundles - 1;
            // Faces are dropped once the bundle lies along x but before it is moved, while at.X
            // still counts from its upper end. The upper cap goes, and so does the underside,
            // except on the two outer bundles and on the last 0.3 of each, where it can be seen
            // from below.
            return Lathe([(0.25f, 0), (0.32f, length - 0.2f), (0.14f, length)], sides: 6, crease: 65)
                .WithFar(Cone(0.27f, length, sides: 4, top: 0.32f))
                .Painted(Color.Lerp(Palette.Straw, Palette.Wood, 0.5f), Palette.Straw.Shaded(1.04f + 0.05f * chance.Y))
                .Turned(roll: -90)
                .Keep((at, normal) => normal.X > -0.9f && (showsUnderside || normal.Y > -0.5f || at.X > length - 0.3f))
                .Scaled(1, 0.62f, 1)
                .Turned(2.5f * chance.Z)
                .At(0, 0.015f * chance.Y, (RoofDepth - 0.3f) * (i / (Bundles - 1f) - 0.5f));
        });
    }
}
