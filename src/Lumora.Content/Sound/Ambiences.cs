/*
 * Synthesises the background loops of shore, ruins and night from filtered noise and short calls.
 * Scatter strews breakers, birds and drops over a loop, with a Random to vary them, and ToLoop
 * turns the mix into a clip at a set level. Bird picks one of four songs, which are all built from
 * Call. The clips are static properties, so each is made once and shared.
 */
using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Synth;

namespace Lumora.Content.Sound;

/// <summary>The loops of the outdoors. Their lengths share no factor, so together they never repeat.</summary>
public static class Ambiences
{
    /// <summary>
    /// The noise lasts 31 seconds and fades over its last 2, so the fade-out lies wholly past the
    /// 29 seconds of the loop.
    /// </summary>
    public static AudioClip Surf { get; } =
        (Noise(31, wide: true).LowPass(650, 0.4f).Fade(2, 2) * 0.25f + Scatter(5, 29, Breaker, width: 0.4f))
        .ToLoop(29, decibels: -27);

    public static AudioClip Birds { get; } = Scatter(15, 37, Bird, width: 0.8f).Reverb(0.3f).ToLoop(37, decibels: -27);

    /// <summary>The shore by day in one loop: waves breaking and birds in the palms.</summary>
    public static AudioClip Shore { get; } =
        (Noise(41, wide: true).LowPass(650, 0.4f).Fade(2, 2) * 0.25f + Scatter(5, 37, Breaker, width: 0.4f)
            + Scatter(12, 37, Bird, width: 0.8f).Reverb(0.3f) * 0.6f).ToLoop(37, decibels: -27);

    /// <summary>Wind in old stones, and now and then a drop of water in the dark.</summary>
    public static AudioClip Ruins { get; } =
        (Noise(35, wide: true).BandPass(new Sweep(380, 620, 300, 540, 420), 1.4f).Tremolo(0.13f, 0.5f).Fade(2, 2) * 0.4f
            + Scatter(9, 31, random => Sine(random.Range(900, 1700), 0.12f).Struck() * 0.3f, width: 0.7f)
            .Reverb(0.6f, 3)).ToLoop(31, decibels: -30);

    /// <summary>
    /// The third cricket chirps 29 times, 13 / 29 of a second apart, which is exactly one loop, so
    /// its beat carries evenly over the seam.
    /// </summary>
    public static AudioClip Crickets { get; } = Tone.Arrange(
        [
            new(Cricket(4300, pulses: 3).Repeated(16, 0.61f), Pan: -0.6f),
            new(Cricket(3850, pulses: 4).Repeated(12, 0.83f), At: 4.7f, Volume: 0.6f, Pan: 0.7f),
            new(Cricket(4750, pulses: 2).Repeated(29, 13f / 29), At: 0.2f, Volume: 0.25f, Pan: 0.1f),
            new(Noise(14, wide: true).BandPass(4200, 14).BandPass(4200, 14).Tremolo(26, 0.6f).Fade(1, 1), Volume: 0.5f),
        ]).Reverb(0.3f).ToLoop(13, decibels: -33);

    // The water gathers and falls, and then the foam hisses back over the sand.
    static Tone Breaker(Random random)
    {
        var seconds = random.Range(7, 9);
        // In a breaker of 8 seconds the foam starts at 1.76 and lasts 6.4, so it ends at 8.16,
        // just after the wave.
        return Noise(seconds, wide: true).LowPass(new Sweep(220, 1500, 800, 450, 250), 0.5f).Swell(0.28f)
            + (Noise(0.8f * seconds, wide: true).BandPass((2200, 4200), 0.7f).LowPass(6000).Swell(0.2f) * 0.2f)
                .After(0.22f * seconds);
    }

    static Tone Bird(Random random) =>
        random.Pick<Func<float, Tone>>([Whistle, Trill, Warble, Chirps])(random.Range(0.85f, 1.15f));

    static Tone Whistle(float pitch) =>
        Call(pitch, 0.22f, 2500, 3150, 3100) + Call(pitch, 0.3f, 2650, 2500, 2400).After(0.3f);

    static Tone Trill(float pitch) => Call(pitch, 0.045f, 4600, 3300).Repeated(11, 0.07f).Swell(0.5f);

    static Tone Warble(float pitch) =>
        Call(pitch, 0.35f, 2300, 3200, 2600, 3500, 2800) + Call(pitch, 0.12f, 2900, 3900).Repeated(2, 0.16f).After(0.42f);

    static Tone Chirps(float pitch) => Call(pitch, 0.08f, 2900, 4200, 3200).Repeated(3, 0.19f);

    /// <summary>
    /// Pitch scales the frequencies and not the length: 0.85 turns 2500 Hz into 2125 Hz over the
    /// same time.
    /// </summary>
    static Tone Call(float pitch, float seconds, params float[] hertz) =>
        Sine(new Sweep([.. hertz.Select(each => each * pitch)]), seconds, new Vibrato(Rate: 45, Depth: 0.012f))
            .Swell(0.4f);

    /// <summary>
    /// Each pulse of 0.028 seconds starts 0.036 after the last, which leaves a gap of 0.008; three
    /// make a chirp of 0.1.
    /// </summary>
    static Tone Cricket(float hertz, int pulses) =>
        Sine((hertz, 0.97f * hertz), 0.028f).Swell(0.4f).Repeated(pulses, 0.036f);
}
