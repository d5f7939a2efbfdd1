using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>Haircuts: a close cap with thick locks laid over it. Places are headings and elevations on the skull.</summary>
public static class Hairstyles
{
    public static Piece Tousled(Color color) => new(CustomizationPieceType.Hair, () =>
    [
        new(Rig.Head, Sunlit(color, Group(
            Cap(new Curve((0, 36), (50, 30), (75, 8), (100, 2), (125, -28), (180, -40))),
            Lock(0.085f, (-22, 74), (8, 46), (30, 17)),
            Lock(0.08f, (-34, 72), (-16, 45), (-2, 15)),
            Lock(0.07f, (-50, 72), (-44, 44), (-43, 16)),
            Lock(0.085f, (10, 80), (42, 48), (60, 12), flick: 0.025f),
            Lock(0.062f, (70, 62), (72, 22), (68, -22)).Mirrored(),
            Lock(0.095f, (95, 84), (96, 42), (102, 2), flick: 0.05f).Mirrored(),
            Lock(0.1f, (150, 78), (132, 28), (124, -28), flick: 0.04f).Mirrored(),
            Lock(0.095f, (170, 62), (160, 10), (153, -42), flick: 0.035f).Mirrored(),
            Lock(0.1f, (180, 84), (181, 24), (184, -36), flick: 0.05f, rise: 0.045f)))),
        new(Rig.Tuft, (Sprig(0.11f, 0.028f).Turned(yaw: 60) + Sprig(0.08f, 0.022f).Turned(yaw: -110, pitch: 15))
            .Painted(color, Highlight(color)).At(Rig.PlaceOf(Rig.Tuft))),
    ]);

    public static Piece Bob(Color color) => new(CustomizationPieceType.Hair, () =>
    [
        new(Rig.Head, Sunlit(color, Group(
            Cap(new Curve((0, 34), (50, 28), (75, -20), (110, -42), (180, -48))),
            Lock(0.07f, (0, 70), (0, 42), (1, 14)),
            Lock(0.07f, (14, 70), (26, 43), (33, 15)).Mirrored(),
            Lock(0.07f, (40, 68), (59, 20), (58, -42), flick: 0.025f).Mirrored(),
            Many(3, i => Lock(0.1f, (85 + 33 * i, 62), (90 + 35 * i, -4), (88 + 36 * i, -48), flick: 0.07f, rise: 0.04f))
                .Mirrored()))),
    ]);

    static Shape Cap(Curve hairline) =>
        Skull.Shell(16, 5, heading => hairline.Evaluate(MathF.Abs(heading)), up => up == 0 ? -0.004f : 0.024f)
            .Shaded(_ => 0.18f);

    /// <summary>A leaf-shaped lock with a rounded back, from its root over its belly to its tip.</summary>
    static Shape Lock(float halfWidth, Place root, Place belly, Place tip, float flick = 0.012f, float rise = 0.03f)
    {
        var course = new Spline(root.Vector(0.014f), belly.Vector(rise), tip.Vector(flick));
        var girth = new Curve((0, 0.4f), (0.45f, 1), (0.8f, 0.68f), (1, 0.04f));
        return Loft(Rings(0, 0.22f, 0.45f, 0.65f, 0.84f, 1), crease: 85).WithFar(Loft(Rings(0, 0.35f, 0.7f, 1), crease: 85))
            .Keep((centre, normal) => Vector3.Dot(normal, Skull.Outward(centre)) > -0.8f || centre.Y < Skull.Centre.Y + 0.05f);

        Vector3 At(float t) => Skull.At(course.At(t).X, course.At(t).Y, course.At(t).Z);

        IEnumerable<Vector3[]> Rings(params float[] shares) => shares.Select(t =>
        {
            var along = (At(t + 0.02f) - At(t - 0.02f)).Normalized;
            var across = Vector3.Cross(along, Skull.Outward(At(t))).Normalized * halfWidth * girth.Evaluate(t);
            var back = Vector3.Cross(across, along);

            // The edges curl down to follow the head.
            var edge = At(t) - back * 0.24f;
            return new[] { edge - across, At(t) + back * 0.26f - across * 0.45f, At(t) + back * 0.26f + across * 0.45f, edge + across };
        });
    }

    static Shape Sprig(float length, float radius) => Tube(
        new Spline(Vector3.Zero, new(0, length * 0.65f, length * 0.15f), new(0, length * 0.9f, length * 0.75f)),
        t => radius * Scalar.Sin(45 + 133 * t), sides: 5, segments: 4);

    static Shape Sunlit(Color color, Shape hair) => hair.Puffed(Skull.Centre, 0.25f).Painted(corner =>
        corner.Color * Color.Lerp(color.Shaded(0.85f), Highlight(color), Scalar.SmoothStep(0.9f, 1.3f, corner.Position.Y)));

    static Color Highlight(Color color) => Color.Lerp(color.Shaded(1.2f), Palette.Mango, 0.12f);

    readonly record struct Place(float Heading, float Elevation)
    {
        public static implicit operator Place((float Heading, float Elevation) place) => new(place.Heading, place.Elevation);

        public Vector3 Vector(float lift) => new(Heading, Elevation, lift);
    }
}
