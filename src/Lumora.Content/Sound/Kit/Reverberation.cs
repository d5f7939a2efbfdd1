/*
 * Reverb renders the tone, lengthens it for the tail, and smears a mono copy into a blur that
 * feeds four delay lines. Their output is added to the untouched stereo samples.
 */
namespace Lumora.Content.Sound;

/// <summary>Puts a tone in a room: four echoes that feed one another, growing denser and duller as they fade.</summary>
public static class Reverberation
{
    const float Brightness = 0.45f;
    const float Smear = 0.6f;

    // Primes, so that the echoes never fall into step and ring.
    static readonly int[] EchoLengths = [1499, 1889, 2381, 2999];
    static readonly int[] SmearLengths = [173, 277, 431, 613];

    /// <summary>Adds a tail that dies away in so many seconds.</summary>
    public static Tone Reverb(this Tone tone, float volume, float seconds = 1.2f) => new(tone.Seconds + seconds, () =>
    {
        var samples = tone.Render();
        // Must come first: both loops below run to the end of the array, and the added silence is
        // where the tail rings out.
        Array.Resize(ref samples, Tone.SamplesIn(tone.Seconds + seconds));
        AddEchoes(samples, Smeared(samples), volume, seconds);
        return samples;
    });

    static float[] Smeared(Vector2[] samples)
    {
        var mono = Array.ConvertAll(samples, sample => (sample.X + sample.Y) / 2);
        foreach (var length in SmearLengths)
        {
            var line = new float[length];
            for (var i = 0; i < mono.Length; i++)
            {
                // This slot was written one line length ago. Feeding forward and back by the same
                // share spreads a click in time without favouring any pitch.
                ref var delayed = ref line[i % length];
                var fed = mono[i] + Smear * delayed;
                (mono[i], delayed) = (delayed - Smear * fed, fed);
            }
        }
        return mono;
    }

    static void AddEchoes(Vector2[] samples, float[] input, float volume, float seconds)
    {
        var lines = Array.ConvertAll(EchoLengths, length => new float[length]);
        // A longer line goes round less often, so it loses more each time. All four thus fall to
        // 0.0005 after the given seconds.
        var kept = new Vector4(Array.ConvertAll(
            EchoLengths, length => MathF.Pow(Envelopes.Silence, length / (seconds * Tone.Rate))));
        var echoes = Vector4.Zero;
        for (var i = 0; i < samples.Length; i++)
        {
            ref var a = ref lines[0][i % lines[0].Length];
            ref var b = ref lines[1][i % lines[1].Length];
            ref var c = ref lines[2][i % lines[2].Length];
            ref var d = ref lines[3][i % lines[3].Length];
            // Moving only 45% of the way to each new value dulls the echoes a little more on every
            // round.
            echoes = Vector4.Lerp(echoes, new Vector4(a, b, c, d) * kept, Brightness);
            // Taking off half the sum mixes the lines without changing their energy: four echoes
            // of 1 become four of -1. Only the factors above make the tail die.
            var fed = echoes + new Vector4(input[i] - Vector4.Sum(echoes) / 2);
            (a, b, c, d) = (fed.X, fed.Y, fed.Z, fed.W);
            // Left and right take different lines, which makes the tail wide.
            samples[i] += volume / 2 * new Vector2(echoes.X - echoes.Z, echoes.Y - echoes.W);
        }
    }
}
