using static Lumora.Content.Sound.Synth;

namespace Lumora.Content.Sound;

/// <summary>Makes a note that is held for some seconds. What is struck rings for as long as it likes.</summary>
public delegate Tone Instrument(float hertz, float seconds);

/// <summary>The island's band. All are about equally loud.</summary>
public static class Instruments
{
    public static Tone Marimba(float hertz, float seconds) =>
        Ring(hertz, 2 * MathF.Sqrt(440 / hertz), (1, 1, 1), (4, 0.25f, 0.22f), (10, 0.05f, 0.06f)).Fade(0.002f, 0.05f)
        + Noise(0.02f).LowPass(1800).Struck(0.001f) * 0.3f;

    public static Tone Kalimba(float hertz, float seconds) =>
        Ring(hertz, 2, (1, 0.85f, 1), (2, 0.08f, 0.5f), (3, 0.04f, 0.3f), (5.9f, 0.2f, 0.07f)).Fade(0.002f, 0.05f);

    public static Tone Bell(float hertz, float seconds) =>
        Ring(hertz, 2.6f, (1, 0.6f, 1), (1.003f, 0.2f, 0.9f), (2, 0.25f, 0.6f), (2.76f, 0.18f, 0.4f), (5.4f, 0.08f, 0.2f))
            .Fade(0.001f, 0.05f);

    /// <summary>A soft string, plucked a fifth of the way along and damped after the note.</summary>
    public static Tone Pluck(float hertz, float seconds)
    {
        var harmonics = Enumerable.Range(1, 12).Select(n =>
            ((float)n, 1.2f * float.SinPi(0.21f * n) / MathF.Pow(n, 1.5f), 1 / (0.75f + 0.25f * n)));
        return Ring(hertz, MathF.Min(0.9f + 1.5f * seconds, 2.6f), [.. harmonics]).Fade(0.002f, 0.1f);
    }

    public static Tone Flute(float hertz, float seconds)
    {
        var (length, vibrato) = (seconds + 0.06f, new Vibrato(Rate: 5, Depth: 0.004f));
        var breath = Noise(length).BandPass(2 * hertz, resonance: 5) * 0.12f;
        return (Sine(hertz, length, vibrato) + Sine(2 * hertz, length, vibrato) * 0.16f
            + Sine(3 * hertz, length, vibrato) * 0.06f + breath).Fade(0.05f, MathF.Max(0.1f, seconds / 2)) * 0.45f;
    }

    /// <summary>Round and low, with enough overtones to be heard on small speakers.</summary>
    public static Tone Bass(float hertz, float seconds)
    {
        var ring = Ring(hertz, 4, (1, 0.8f, 1), (2, 0.4f, 0.6f), (3, 0.16f, 0.35f), (4, 0.06f, 0.2f));
        var held = MathF.Min(seconds + 0.05f, ring.Seconds);
        return new Tone(held, () => ring.Render()[..Tone.SamplesIn(held)]).Fade(0.008f, 0.09f);
    }

    public static Tone Shaker(float hertz, float seconds) => Noise(0.11f).BandPass(6500, 1.5f).Swell(0.2f) * 1.5f;

    /// <summary>A hand drum, whose skin slackens as it sounds.</summary>
    public static Tone Drum(float hertz, float seconds) =>
        Sine((1.12f * hertz, hertz, hertz), 0.3f).Struck() + Noise(0.04f).BandPass(5 * hertz).Struck(0.001f);
}
