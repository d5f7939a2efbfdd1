namespace Lumora.Content.Sound;

/// <summary>A waver of pitch, so many times a second and by a share of the frequency.</summary>
public readonly record struct Vibrato(float Rate, float Depth);

/// <summary>The raw sources of sound. Oscillators and noise start and stop abruptly: give them an envelope.</summary>
public static class Synth
{
    /// <summary>The level at a phase from 0 to 1, which moves on by a step with each sample.</summary>
    delegate float Wave(float phase, float step);

    public static Tone Sine(Sweep pitch, float seconds, Vibrato vibrato = default) =>
        Oscillator(pitch, seconds, vibrato, (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Tone Triangle(Sweep pitch, float seconds, Vibrato vibrato = default) =>
        Oscillator(pitch, seconds, vibrato, (phase, _) => 4 * MathF.Abs(phase - 0.5f) - 1);

    /// <summary>Bright and buzzing: the stuff of voices and creaks, once filtered.</summary>
    public static Tone Saw(Sweep pitch, float seconds, Vibrato vibrato = default) =>
        Oscillator(pitch, seconds, vibrato, Ramp);

    public static Tone Square(Sweep pitch, float seconds, Vibrato vibrato = default) =>
        Oscillator(pitch, seconds, vibrato, (phase, step) => Ramp(phase, step) - Ramp((phase + 0.5f) % 1, step));

    /// <summary>White noise, the same on every run. Wide noise differs between the ears, and so surrounds one.</summary>
    public static Tone Noise(float seconds, bool wide = false) => new(seconds, () =>
    {
        var samples = new Vector2[Tone.SamplesIn(seconds)];
        var random = new Random(samples.Length);
        foreach (ref var sample in samples.AsSpan())
            sample = wide ? new(random.Range(-1, 1), random.Range(-1, 1)) : new(random.Range(-1, 1));
        return samples;
    });

    /// <summary>Something struck or plucked, as partials that each die away within a share of its length.</summary>
    public static Tone Ring(float hertz, float seconds, params (float Ratio, float Volume, float Life)[] partials) =>
        new(seconds, () =>
        {
            var samples = new Vector2[Tone.SamplesIn(seconds)];
            foreach (var (ratio, volume, life) in partials.Where(partial => hertz * partial.Ratio < 0.4f * Tone.Rate))
                AddPartial(samples.AsSpan(0, (int)(samples.Length * life)), hertz * ratio, volume);
            return samples;
        });

    /// <summary>Small sounds at uneven times, levels and sides: grains of sand, droplets, birds in a wood.</summary>
    public static Tone Scatter(int count, float seconds, Func<Random, Tone> grain, float width = 0.3f)
    {
        var random = new Random(count + Tone.SamplesIn(seconds));
        return Tone.Arrange([.. Enumerable.Range(0, count).Select(index => new Placed(
            grain(random), (index + random.Range(0, 0.8f)) * seconds / count, random.Range(0.4f, 1),
            random.Range(-width, width)))]);
    }

    static Tone Oscillator(Sweep pitch, float seconds, Vibrato vibrato, Wave wave) => new(seconds, () =>
    {
        var samples = new Vector2[Tone.SamplesIn(seconds)];
        var phase = 0d;
        for (var i = 0; i < samples.Length; i++)
        {
            var waver = vibrato.Depth * MathF.Sin(MathF.Tau * vibrato.Rate * i / Tone.Rate);
            var step = pitch.At((float)i / samples.Length) * (1 + waver) / Tone.Rate;
            samples[i] = new Vector2(wave((float)phase, step));
            phase += step - Math.Floor(phase + step);
        }
        return samples;
    });

    // The drop is rounded over a sample on either side. Left sharp, it adds tones that are out of tune.
    static float Ramp(float phase, float step)
    {
        var (after, before) = (MathF.Max(1 - phase / step, 0), MathF.Max(1 - (1 - phase) / step, 0));
        return 2 * phase - 1 + after * after - before * before;
    }

    // A point that spirals in towards zero traces a fading sine, without a call of Sin for each sample.
    static void AddPartial(Span<Vector2> samples, float hertz, float volume)
    {
        var shrinking = Math.Pow(Envelopes.Silence, 1d / samples.Length);
        var turn = Complex.FromPolarCoordinates(shrinking, Math.Tau * hertz / Tone.Rate);
        var (cos, sin, x, y) = (turn.Real, turn.Imaginary, (double)volume, 0d);
        foreach (ref var sample in samples)
        {
            sample += new Vector2((float)y);
            (x, y) = (x * cos - y * sin, x * sin + y * cos);
        }
    }
}
