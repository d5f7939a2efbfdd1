/*
 * Makes the sounds of the cast, the float, the reel and the dive by layering the swishes and drops
 * of GatheringSounds with tones and noise of its own, so a change to those shared builders is
 * heard here too.
 */
using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Synth;

namespace Lumora.Content.Sound;

/// <summary>The rod, the line and the float, and the player going under.</summary>
public static class FishingSounds
{
    public static AudioClip FishingThrow { get; } =
        (GatheringSounds.Swish(500, 2400, 0.35f) + Sine((1400, 700), 0.5f).Tremolo(45, 0.5f).Swell(0.3f) * 0.08f)
        .ToClip(-23);

    public static AudioClip FishingBobber { get; } =
        (GatheringSounds.Drop(420) + GatheringSounds.Drop(700).After(0.06f) * 0.5f
            + Noise(0.25f).BandPass((1500, 700), 0.9f).Swell(0.1f) * 0.3f).Reverb(0.1f, 0.4f).ToClip(-22);

    /// <summary>The reel's pawl ticking over a turning spool, for as long as the player winds.</summary>
    public static AudioClip FishingReelLoop { get; } =
        (Pawl.Repeated(16, 1f / 16) + Noise(1, wide: true).BandPass(1800, 1.5f).Tremolo(4, 0.5f) * 0.05f)
        .ToLoop(1, decibels: -26);

    /// <summary>
    /// The bubbles start 0.2 seconds in, so the plunge is heard first.
    /// </summary>
    public static AudioClip SwimmingDive { get; } =
        (Sine((300, 80), 0.3f).Struck() * 0.6f + Noise(0.5f, wide: true).BandPass((2600, 700), 0.8f).Swell(0.08f)
            + (Scatter(12, 0.7f, Bubble).Fade(0, 0.4f) * 0.4f).After(0.2f)).LowPass(5000).Reverb(0.15f, 0.6f)
        .ToClip(-18);

    /// <summary>
    /// A tick of 0.03 seconds fits inside the sixteenth of a second between ticks, and 16 of them
    /// fill the reel's one-second loop exactly.
    /// </summary>
    static Tone Pawl => Ring(2300, 0.03f, (1, 1, 1), (1.6f, 0.5f, 0.6f)).Fade(0.001f, 0.005f)
        + Noise(0.012f).BandPass(4200).Struck(0.001f) * 0.3f;

    static Tone Bubble(Random random) => GatheringSounds.Drop(random.Range(500, 1300));
}
