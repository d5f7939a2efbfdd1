/*
 * Filters both stereo channels of a tone at once, in place, with one loop for all three kinds.
 * Each sample is split into low, middle and high parts, and the kind chosen decides which is kept.
 */
namespace Lumora.Content.Sound;

/// <summary>Shapes a tone's colour. Resonance above 0.7 makes a filter ring at its frequency.</summary>
public static class Filters
{
    /// <summary>
    /// The tangent is costly, so a sweep moves on only every 16 samples.
    /// </summary>
    const int SamplesPerTuning = 16;

    enum Band { Low, Middle, High }

    extension(Tone tone)
    {
        public Tone LowPass(Sweep cutoff, float resonance = 0.7f) => Filtered(tone, Band.Low, cutoff, resonance);

        public Tone BandPass(Sweep centre, float resonance = 1) => Filtered(tone, Band.Middle, centre, resonance);

        public Tone HighPass(Sweep cutoff, float resonance = 0.7f) => Filtered(tone, Band.High, cutoff, resonance);
    }

    // A state-variable filter, which stays stable however fast it is swept.
    static Tone Filtered(Tone tone, Band kept, Sweep hertz, float resonance) => tone.Through(samples =>
    {
        // Resonance must be above zero. The tuning of 0 is never used, as the first sample sets
        // it.
        var (damping, tuning) = (1 / resonance, 0f);
        var (middleState, lowState) = (Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < samples.Length; i++)
        {
            // Capped at 0.45 of the sample rate, because the tangent shoots up towards 0.5.
            if (i % SamplesPerTuning == 0)
                tuning = MathF.Tan(MathF.PI * MathF.Min(hertz.At((float)i / samples.Length) / Tone.Rate, 0.45f));

            var high = (samples[i] - (damping + tuning) * middleState - lowState) / (1 + tuning * (damping + tuning));
            var middle = middleState + tuning * high;
            var low = lowState + tuning * middle;
            (middleState, lowState) = (middle + tuning * high, low + tuning * middle);
            // Scaling by the damping keeps the band's centre at its own level, whatever the
            // resonance.
            samples[i] = kept switch { Band.Low => low, Band.Middle => middle * damping, _ => high };
        }
    });
}
