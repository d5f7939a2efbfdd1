/*
 * Holds the hit clips of each material as an array of variants, built once when the class is first
 * used. A recipe starts with a sharp layer at time zero and mostly lets the loose debris follow
 * some hundredths of a second later, so that it doesn't blur the blow. The arrays differ in
 * length, and some hold a single clip, so callers must go by Length.
 */
using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Synth;

namespace Lumora.Content.Sound;

/// <summary>How each material answers a blow: wood knocks and splinters, stone cracks, ore rings, leaves rustle.</summary>
public static class ResourceHitSounds
{
    /// <summary>
    /// Each variant passes its own clip name, as the property's name alone could not tell the two
    /// apart.
    /// </summary>
    public static AudioClip[] Wood { get; } =
    [
        (Knock(140, 0.9f) + GatheringSounds.Splinters(0.2f).After(0.02f)).ToClip(-17, "WoodHit1"),
        (Knock(118, 1) + GatheringSounds.Splinters(0.3f).After(0.03f) * 0.8f).ToClip(-17, "WoodHit2"),
    ];

    public static AudioClip[] Stone { get; } =
    [
        (GatheringSounds.Strike(1500, 0.35f) + GatheringSounds.Gravel(0.3f).After(0.02f)).ToClip(-19, "StoneHit1"),
        (GatheringSounds.Strike(1250, 0.4f) + GatheringSounds.Gravel(0.4f).After(0.03f)).ToClip(-19, "StoneHit2"),
    ];

    public static AudioClip[] Ore { get; } =
    [
        (GatheringSounds.Strike(1700, 0.3f) + Chime(2600, 0.6f).After(0.01f) * 0.5f + GatheringSounds.Gravel(0.25f).After(0.02f)).ToClip(-19, "OreHit1"),
        (GatheringSounds.Strike(1900, 0.3f) + Chime(3100, 0.7f).After(0.01f) * 0.5f).ToClip(-19, "OreHit2"),
    ];

    public static AudioClip[] Leaves { get; } =
    [
        (Rustle(0.35f) + Sine((320, 180), 0.08f).Struck() * 0.3f).ToClip(-22, "LeafHit1"),
        (Rustle(0.45f) * 1.1f).ToClip(-22, "LeafHit2"),
    ];

    /// <summary>
    /// The cutoff slides from 900 to 300 Hz, so the noise dulls as it ebbs from its peak at 0.03 s.
    /// </summary>
    public static AudioClip[] Soil { get; } =
    [
        (Noise(0.3f).LowPass((900, 300)).Swell(0.1f) + GatheringSounds.Gravel(0.2f) * 0.4f + Rustle(0.2f).After(0.08f) * 0.5f)
            .ToClip(-20, "SoilHit1"),
    ];

    public static AudioClip[] Shell { get; } =
    [
        (Chime(3400, 0.25f) * 0.6f + Chime(4300, 0.2f).After(0.06f) * 0.4f + GatheringSounds.Gravel(0.15f) * 0.3f).ToClip(-21, "ShellHit1"),
    ];

    /// <summary>
    /// The pitch drops quickly to its base: 140 starts at 336 Hz. The bite scales only the noise
    /// burst.
    /// </summary>
    static Tone Knock(float hertz, float bite) =>
        Sine((2.4f * hertz, hertz), 0.18f).Struck(0.001f)
        + Ring(3 * hertz, 0.25f, (1, 0.5f, 1), (1.8f, 0.4f, 0.6f), (2.9f, 0.2f, 0.3f)).Fade(0.001f, 0.02f) * 0.5f
        + Noise(0.07f).BandPass(2200, 1.2f).Struck(0.001f) * bite;

    static Tone Chime(float hertz, float seconds) =>
        Ring(hertz, seconds, (1, 1, 1), (2.76f, 0.3f, 0.5f), (5.4f, 0.12f, 0.3f)).Fade(0.001f, 0.03f);

    /// <summary>
    /// An attack of 0 starts at full level without dividing by zero, and the fade out takes a third
    /// of the given time: 0.15 s for 0.45.
    /// </summary>
    static Tone Rustle(float seconds) => Scatter(14, seconds, random =>
        Noise(random.Range(0.015f, 0.04f)).BandPass(random.Range(2800, 5600), 1.6f).Struck(0.002f)).Fade(0, seconds / 3);
}
