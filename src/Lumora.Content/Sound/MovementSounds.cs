/*
 * Builds the clips for footsteps, jumping, landing and splashing by layering filtered noise,
 * gliding tones and struck partials. The private helpers return layers that several clips share.
 * ToClip sets the level of the finished mix, so the factors inside an expression only balance its
 * layers against each other.
 */
using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Synth;

namespace Lumora.Content.Sound;

/// <summary>What a body on the move sounds like. Vary the pitch a little from one step to the next.</summary>
public static class MovementSounds
{
    const float StepDecibels = -22;

    public static AudioClip SandStep { get; } =
        (Noise(0.17f).BandPass((1500, 800), 0.9f).LowPass(3500).Swell(0.15f)
            + Crunch(14, 0.11f, 2400) * 0.7f + Thud(110) * 0.3f).ToClip(StepDecibels);

    public static AudioClip GrassStep { get; } =
        (Noise(0.15f).BandPass((2600, 4200), 1.2f).LowPass(6000).Swell(0.25f) * 0.4f
            + Crunch(6, 0.09f, 4000) * 0.3f + Thud(130) * 0.5f).ToClip(StepDecibels);

    /// <summary>
    /// The second plank knocks 45 ms after the first, and the level comes to -20, a little above
    /// the other steps.
    /// </summary>
    public static AudioClip WoodStep { get; } =
        (Plank(185) + (Plank(230) * 0.35f).After(0.045f)).ToClip(StepDecibels + 2);

    public static AudioClip Jump { get; } =
        (Triangle((250, 560), 0.17f).LowPass(1800).Swell(0.2f) + Noise(0.2f).BandPass((600, 2200)).Swell(0.3f) * 0.7f)
        .ToClip(-19);

    public static AudioClip Land { get; } =
        (Sine((190, 60), 0.24f).Struck() + Noise(0.22f).LowPass((1800, 300)).Struck() * 1.4f
            + Crunch(7, 0.08f, 1800) * 0.4f).ToClip(-18);

    public static AudioClip Splash { get; } =
        (Sine((240, 90), 0.25f).Struck() * 0.5f
            + Noise(0.75f, wide: true).BandPass((900, 2600, 1300), 0.8f).LowPass(6000).Swell(0.05f)
            + (Scatter(16, 0.6f, Bubble).Fade(0, 0.4f) * 0.35f).After(0.1f))
        .Reverb(0.15f, 0.5f).ToClip(-16);

    /// <summary>
    /// Falls from 1.5 to 0.6 times the given pitch: 110 slides from 165 to 66 Hz.
    /// </summary>
    static Tone Thud(float hertz) => Sine((1.5f * hertz, 0.6f * hertz), 0.13f).Struck(0.005f);

    /// <summary>
    /// Grains outlast the gaps between them: 14 in 0.11 s start about 8 ms apart but last 12 to 25
    /// ms, so they blur together.
    /// </summary>
    static Tone Crunch(int grains, float seconds, float hertz) => Scatter(grains, seconds, random =>
        Noise(random.Range(0.012f, 0.025f)).BandPass(hertz * random.Range(0.7f, 1.3f), 2).Struck(0.001f));

    static Tone Plank(float hertz) =>
        Ring(hertz, 0.16f, (1, 1, 1), (2.3f, 0.7f, 0.7f), (3.9f, 0.45f, 0.45f), (6.4f, 0.2f, 0.25f)).Fade(0.001f, 0.01f)
        + Noise(0.03f).BandPass(1400).Struck(0.001f);

    // A bubble rises in pitch as it nears the surface.
    static Tone Bubble(Random random)
    {
        // Scatter draws times, levels and sides from this same Random, so an extra draw here
        // shifts those too.
        var hertz = random.Range(500, 1500);
        return Sine((hertz, 2 * hertz), random.Range(0.06f, 0.12f)).Struck();
    }
}
