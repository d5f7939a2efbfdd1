/*
 * Evaluates a cubic between the two keys around the given time, with slopes worked out from the
 * neighbouring rises at each call. At least one key is needed, and a single key gives a constant.
 */
namespace Lumora.Engine.Maths;

/// <summary>
/// A smooth line through keys in rising time. It never overshoots a key, and is flat beyond its ends.
/// </summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public static Curve Constant(float value) => new((0, value));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(i - 1, i, time);
        }
        return keys[^1].Value;
    }

    float Between(int a, int b, float time)
    {
        var span = keys[b].Time - keys[a].Time;
        var t = (time - keys[a].Time) / span;
        var rest = 1 - t;
        return float.Lerp(keys[a].Value, keys[b].Value, t * t * (3 - 2 * t))
            + span * t * rest * (SlopeAt(a) * rest - SlopeAt(b) * t);
    }

    /// <summary>
    /// Harmonic mean of the rises on both sides: 1 and 3 give 2 * 3 / 4 = 1.5. A peak, dip or flat
    /// side gives 0, which prevents overshoot; at an end key both rises are the same segment's.
    /// </summary>
    float SlopeAt(int key)
    {
        var before = Rise(Math.Max(key - 1, 0));
        var after = Rise(Math.Min(key, keys.Length - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    float Rise(int from) =>
        (keys[from + 1].Value - keys[from].Value) / MathF.Max(keys[from + 1].Time - keys[from].Time, 1e-6f);
}
