namespace Lumora.Engine.Tweening;

/// <summary>How a tween paces itself. "In" starts gently, "Out" ends gently.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Rushes to the end, flickers back once and lands.</summary>
    OutFlash,
}

/// <summary>The shapes of the eases.</summary>
public static class Easing
{
    // Makes the back eases overshoot by a tenth.
    const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered at <paramref name="t"/>: exactly 0 at 0 and 1 at 1.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Scalar.Clamp01(t);
        if (ease == Ease.OutFlash)
            return t < 0.5f ? Ease.OutQuad.Evaluate(2 * t) : 1 - 0.1f * (1 - float.CosPi(4 * t));

        // The members come in threes, and each three is made of its first by mirroring.
        var variant = (ease - Ease.InSine) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InExpo => (MathF.Pow(2, 10 * t) - 1) / 1023,
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        _ => BallHeight(1 - t),
    };

    // A ball that falls for one unit of time, then bounces three times, each half as long as the last.
    static float BallHeight(float t)
    {
        var time = t * 2.75f;
        var (top, halfSpan) = (0f, 1f);
        for (; time > top + halfSpan && halfSpan > 0.125f; halfSpan /= 2)
            top += 1.5f * halfSpan;
        return halfSpan * halfSpan - (time - top) * (time - top);
    }
}
