using Lumora.Content.Modelling;

namespace Lumora.Content.Characters;

/// <summary>The surface of the head, full in the cheeks, on which faces are drawn and hair and hats are laid.</summary>
public static class Skull
{
    // Above 2 the ball fills out towards a cushion.
    const float Fullness = 2.3f;
    const float Cheeks = 0.05f;

    // One coat of paint: enough to keep the layers of a face apart in the depth buffer.
    const float Coat = 0.001f;

    static readonly Vector3 Radii = new(0.25f, 0.228f, 0.226f);

    public static Vector3 Centre => new(0, 1.012f, 0.005f);

    /// <summary>The point at a heading (0 is the nose) and an elevation (90 is the crown), lifted off the skin.</summary>
    public static Vector3 At(float heading, float elevation, float lift = 0)
    {
        var direction = Quaternion.Euler(-elevation, heading, 0) * Vector3.Forward;
        var height = direction.Y / MathF.Pow(
            MathF.Pow(direction.Level.Length(), Fullness) + MathF.Pow(MathF.Abs(direction.Y), Fullness), 1 / Fullness);
        var around = new Vector3(Scalar.Sin(heading), 0, Scalar.Cos(heading)) * Girth(height);
        return Centre + (around with { Y = height }) * Radii + direction * lift;
    }

    /// <summary>The point of the face that is seen from the front at an offset from the centre.</summary>
    public static Vector3 Front(float x, float y)
    {
        var (girth, across) = (Girth(y / Radii.Y), x / Radii.X);
        return Centre + new Vector3(x, y, Radii.Z * MathF.Sqrt(MathF.Max(girth * girth - across * across, 0)));
    }

    public static Vector3 Outward(Vector3 point) => ((point - Centre) / (Radii * Radii)).Normalized;

    /// <summary>The head itself, or with a lift and a lower edge for each heading, a cap over it.</summary>
    public static Shape Shell(int sides, int rows, Func<float, float> edge, Func<float, float> lift) =>
        Shapes.Sheet(sides, rows, (u, v) => At(360 * u, float.Lerp(edge(Scalar.DeltaAngle(0, 360 * u)), 90, v), lift(v)))
            .Select(corner => corner with { Normal = Lit(corner.Position) });

    /// <summary>An oval painted on the face, in a numbered coat over those before it.</summary>
    public static Shape Oval(float x, float y, float width, float height, int coat, int sides = 14) =>
        Patch(x, y, coat, sides, angle => new Vector2(Scalar.Sin(angle) * width, Scalar.Cos(angle) * height) / 2);

    /// <summary>A painted patch whose edge is given for each angle clockwise from its top.</summary>
    public static Shape Patch(float x, float y, int coat, int sides, Func<float, Vector2> edge) =>
        Decal(sides, 1, coat, (u, v) => new Vector2(x, y) + edge(360 * u) * v);

    /// <summary>A painted line from left to right through some points, thinning towards its ends.</summary>
    public static Shape Stroke(float width, int coat, params (float X, float Y)[] points)
    {
        var path = new Spline([.. points.Select(point => new Vector3(point.X, point.Y, 0))]);
        return Decal(7, 1, coat, (u, v) =>
        {
            var along = float.Lerp(u, Scalar.SmoothStep(0, 1, u), 0.5f);
            var across = Vector3.Cross(Vector3.Forward, path.Direction(along));
            var point = path.At(along) + across * (v - 0.5f) * width * (u is 0 or 1 ? 0.35f : 1);
            return new Vector2(point.X, point.Y);
        });
    }

    // Paint takes the skin's normals, so that it is lit as one with the head.
    static Shape Decal(int columns, int rows, int coat, Func<float, float, Vector2> point) =>
        Shapes.Sheet(columns, rows, (u, v) =>
        {
            var onSkin = Front(point(u, v).X, point(u, v).Y);
            return onSkin + Outward(onSkin) * coat * Coat;
        }).Select(corner => corner with { Normal = Lit(corner.Position) });

    // True normals would leave the cheeks and chin, which are most of a face, in the shade of the brow.
    static Vector3 Lit(Vector3 point)
    {
        var outward = Outward(point);
        return (outward with { Y = outward.Y < 0 ? outward.Y * 0.35f : outward.Y } + Vector3.Up * 0.15f).Normalized;
    }

    static float Girth(float height) =>
        MathF.Pow(MathF.Max(1 - MathF.Pow(MathF.Abs(height), Fullness), 0), 1 / Fullness) * (1 - Cheeks * height);
}
