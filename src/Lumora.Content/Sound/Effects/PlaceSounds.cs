/*
 * Builds its clips once, when the class is first used. Each recipe adds up layers of tone, delays
 * the later ones with After, and turns the sum into a clip with ToClip. Method calls bind before *
 * and +, so a volume scales only the layer it follows.
 */
using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Instruments;
using static Lumora.Content.Sound.Synth;

namespace Lumora.Content.Sound;

/// <summary>Gates, gongs, races and the way into the ruins.</summary>
public static class PlaceSounds
{
    /// <summary>
    /// The knock falls at 1.05 s, just before the 1.1 s buzz ends, so the movement seems to be
    /// stopped by it.
    /// </summary>
    public static AudioClip GateOpen { get; } =
        (Saw((70, 88, 64), 1.1f, new Vibrato(13, 0.04f)).BandPass(500, 2.5f).LowPass(1600).Swell(0.5f) * 0.5f
            + Noise(1.2f).LowPass(220).Swell(0.4f) * 0.7f + GatheringSounds.Knock(110).After(1.05f))
        .Reverb(0.2f).ToClip(-18);

    public static AudioClip GongSound { get; } =
        (Ring(98, 4, (1, 1, 1), (1.48f, 0.6f, 0.8f), (2.1f, 0.45f, 0.6f), (2.93f, 0.3f, 0.45f), (4.14f, 0.15f, 0.3f))
            .Fade(0.004f, 0.3f) + Noise(0.08f).LowPass(900).Struck(0.002f) * 0.4f).Reverb(0.3f, 2.5f).ToClip(-16);

    /// <summary>
    /// The four bells share 1.1 s in steps of 0.275 s. Delayed by 0.3 s, the last falls at about
    /// 1.13 s, when the low sine is already past its peak at 0.8 s.
    /// </summary>
    public static AudioClip AncientRuinsGo { get; } =
        (GatheringSounds.Swish(300, 1800, 1.2f) * 0.8f + Score.Phrase(Bell, "A4 E5 A5 C6", 1.1f).After(0.3f) * 0.6f
            + Sine((55, 65), 1.6f).Swell(0.5f) * 0.5f).Reverb(0.4f, 2).ToClip(-19);

    /// <summary>The standing stones waking: a low hum under a rising breath and three bells.</summary>
    public static AudioClip StonesWake { get; } =
        (Sine((55, 82), 1.4f).Swell(0.3f) * 0.6f + GatheringSounds.Swish(400, 2400, 0.9f) * 0.4f
            + Score.Phrase(Bell, "E5 B5 E6", 0.9f).After(0.08f) * 0.5f).Reverb(0.4f, 1.5f).ToClip(-21);

    public static AudioClip CountDownTick { get; } =
        (Ring(1568, 0.18f, (1, 1, 1), (2.76f, 0.2f, 0.4f)).Fade(0.001f, 0.02f)
            + Noise(0.02f).BandPass(3000).Struck(0.001f) * 0.3f).ToClip(-22);
}
