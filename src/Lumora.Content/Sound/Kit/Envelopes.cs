namespace Lumora.Content.Sound;

/// <summary>Shapes a tone's loudness over its length.</summary>
public static class Envelopes
{
    /// <summary>The share of its first loudness at which a dying sound is over.</summary>
    internal const float Silence = 0.0005f;

    extension(Tone tone)
    {
        /// <summary>Rises, holds and falls. One fade out laid over an equal fade in keeps noise level.</summary>
        public Tone Fade(float attack, float release) =>
            tone.Shaped(time => Rise(time, attack) * Rise(tone.Seconds - time, release));

        /// <summary>Rises quickly and dies away, as anything does that is hit.</summary>
        public Tone Struck(float attack = 0.002f) =>
            tone.Shaped(time => Rise(time, attack) * MathF.Pow(Silence, time / tone.Seconds));

        /// <summary>Grows softly until a share of its length, and ebbs softly.</summary>
        public Tone Swell(float peakAt = 0.5f) => tone.Shaped(time =>
        {
            var ebb = Scalar.SmoothStep(1, peakAt, time / tone.Seconds);
            return Scalar.SmoothStep(0, peakAt, time / tone.Seconds) * ebb * ebb;
        });

        /// <summary>Pulses so many times a second. At a depth of 1 it is silent between the pulses.</summary>
        public Tone Tremolo(float rate, float depth = 1) =>
            tone.Shaped(time => 1 - depth * (1 + MathF.Cos(MathF.Tau * rate * time)) / 2);

        Tone Shaped(Func<float, float> gainAt) => tone.Through(samples =>
        {
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= gainAt((float)i / Tone.Rate);
        });
    }

    static float Rise(float time, float length) => time >= length ? 1 : MathF.Sin(MathF.PI / 2 * time / length);
}
