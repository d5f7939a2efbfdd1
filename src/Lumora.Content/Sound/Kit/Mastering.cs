using Lumora.Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>The last steps of every clip, so that no recipe can click at its ends, clip or sit off centre.</summary>
static class Mastering
{
    const float HighestPeak = 0.85f;
    const int Window = Tone.Rate / 10;

    public static Tone Clean(Tone tone) => tone.HighPass(30).Fade(0.001f, 0.005f);

    public static Vector2[] Level(Vector2[] samples, float decibels)
    {
        var (energy, mostEnergy, peak) = (0d, 0d, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i].LengthSquared() - (i < Window ? 0 : samples[i - Window].LengthSquared());
            mostEnergy = Math.Max(mostEnergy, energy);
            peak = MathF.Max(peak, Stereo.Peak(samples[i]));
        }
        if (peak == 0)
            return samples;

        var loudness = (float)Math.Sqrt(mostEnergy / (2 * Window));
        var gain = MathF.Min(Stereo.Gain(decibels) / loudness, HighestPeak / peak);
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
        return samples;
    }
}
