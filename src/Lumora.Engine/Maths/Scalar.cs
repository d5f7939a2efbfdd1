namespace Lumora.Engine.Maths;

/// <summary>Everyday sums on floats. Angles are in degrees throughout the engine.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>What is not a number counts as 0, as when nothing is divided by nothing.</summary>
    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    /// <summary>From a to b, with <paramref name="t"/> held between 0 and 1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, easing in and out between.</summary>
    public static float SmoothStep(float from, float to, float value)
    {
        var t = InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(1, to - from) * step;

    /// <summary>Wraps a value into 0 up to <paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < length ? MathF.Max(wrapped, 0) : 0;
    }

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    /// <summary>
    /// The share of a gap to close in one frame so that it halves every <paramref name="halfLife"/> seconds.
    /// </summary>
    public static float Damping(float halfLife, float delta) =>
        halfLife <= 0 ? 1 : 1 - MathF.Pow(0.5f, delta / halfLife);

    public static float Sin(float degrees) => float.SinPi(degrees / 180);

    public static float Cos(float degrees) => float.CosPi(degrees / 180);
}
