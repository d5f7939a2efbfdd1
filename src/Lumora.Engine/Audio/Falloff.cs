namespace Lumora.Engine.Audio;

/// <summary>How a sound carries: in full up to <c>Near</c> metres, and not at all beyond <c>Far</c>.</summary>
public readonly record struct Falloff(float Near, float Far)
{
    // A sound hard in one ear alone is unpleasant on headphones.
    const float WidestPan = 0.7f;

    /// <summary>The left and right gains of a sound that lies at an offset from a listener.</summary>
    internal Vector2 GainsAt(Vector3 offset, Vector3 listenersRight)
    {
        var distance = MathF.Max(offset.Length(), MathF.Max(Near, 0.01f));
        var loudness = Near / distance * (1 - Scalar.SmoothStep(Near, Far, distance));
        return loudness * Stereo.Pan(WidestPan * Vector3.Dot(offset, listenersRight) / distance);
    }
}

/// <summary>Sums on sound levels.</summary>
public static class Stereo
{
    /// <summary>Left and right gains of equal power from -1, left, to 1, right. Both are 1 in the middle.</summary>
    public static Vector2 Pan(float pan) => Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan));

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>The louder side of a sample.</summary>
    public static float Peak(Vector2 sample) => MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y));
}
