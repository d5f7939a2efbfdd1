/*
 * Builds the sounds of scythe, axe, pickaxe, hammer and sowing from small builders that layer
 * ringing tones, sliding thumps and bursts of noise. The numbered clips of a tool call the same
 * builder with another pitch, length or extra layer, so they sound related but not alike. Some
 * builders serve beyond this class: FishingSounds uses Swish and Drop.
 */
using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Synth;

namespace Lumora.Content.Sound;

/// <summary>Tools at work: swings, chops, strikes on stone and the hammering of a build.</summary>
public static class GatheringSounds
{
    public static AudioClip ScytheSwing1 { get; } = Swish(700, 2600, 0.28f).ToClip(-24);
    public static AudioClip ScytheSwing2 { get; } = (Swish(900, 3200, 0.24f) + Grass(0.12f).After(0.1f)).ToClip(-24);
    public static AudioClip ScytheSwing3 { get; } = (Swish(600, 2200, 0.34f) + Grass(0.16f).After(0.14f)).ToClip(-23);

    public static AudioClip AxeChop1 { get; } = Chop(150, 1).ToClip(-17);
    public static AudioClip AxeChop2 { get; } = (Chop(128, 0.8f) + Splinters(0.25f).After(0.03f)).ToClip(-17);

    public static AudioClip PickaxeHit1 { get; } = Strike(1850, 0.5f).ToClip(-19);
    public static AudioClip PickaxeHit2 { get; } = (Strike(2150, 0.4f) + Gravel(0.3f).After(0.02f)).ToClip(-19);
    public static AudioClip PickaxeHit3 { get; } = (Strike(1600, 0.6f) + Gravel(0.45f).After(0.03f)).ToClip(-18);

    public static AudioClip HammerBuild1 { get; } = Knock(210).ToClip(-19);
    public static AudioClip HammerBuild2 { get; } = (Knock(240) + (Knock(240) * 0.6f).After(0.16f)).ToClip(-19);
    public static AudioClip HammerBuild3 { get; } = (Knock(180) + Nail(2900).After(0.005f)).ToClip(-19);
    /// <summary>
    /// The knocks start 0.13 seconds apart while each rings for 0.22, so they run into one another.
    /// </summary>
    public static AudioClip HammerBuild4 { get; } = Knock(265).Repeated(3, 0.13f).ToClip(-19);

    /// <summary>
    /// The drop comes at 0.22 seconds and lasts 0.08, so it ends together with the 0.3 seconds of
    /// grass.
    /// </summary>
    public static AudioClip PlantSeeds { get; } =
        (Grass(0.3f) * 0.8f + Noise(0.2f).LowPass(500).Swell(0.3f) + Drop(640).After(0.22f) * 0.5f).ToClip(-24);

    // Air torn by a blade: a band of noise that rises and falls with the swing.
    internal static Tone Swish(float low, float high, float seconds) =>
        Noise(seconds, wide: true).BandPass((low, high, 0.7f * low), 1.6f).Swell(0.45f);

    /// <summary>
    /// The thump slides down to the pitch of the ring: for 210 it falls from 462 Hz to 210.
    /// </summary>
    internal static Tone Knock(float hertz) =>
        Ring(hertz, 0.22f, (1, 1, 1), (2.4f, 0.6f, 0.6f), (4.1f, 0.35f, 0.35f), (6.8f, 0.15f, 0.2f)).Fade(0.001f, 0.01f)
        + Sine((2.2f * hertz, hertz), 0.09f).Struck() * 0.6f + Noise(0.03f).BandPass(1700).Struck(0.001f) * 0.5f;

    static Tone Grass(float seconds) => Scatter(12, seconds, random =>
        Noise(random.Range(0.01f, 0.03f)).BandPass(random.Range(3500, 6000), 2).Struck(0.001f));

    /// <summary>
    /// Bite scales only the burst of noise, while hertz sets the rest: 150 gives a thump from 375
    /// down to 150 Hz under a ring at 465.
    /// </summary>
    static Tone Chop(float hertz, float bite) =>
        Sine((2.5f * hertz, hertz), 0.2f).Struck(0.001f)
        + Ring(3.1f * hertz, 0.3f, (1, 0.5f, 1), (1.7f, 0.4f, 0.6f), (2.9f, 0.2f, 0.3f)).Fade(0.001f, 0.02f) * 0.5f
        + Noise(0.08f).BandPass(2400, 1.2f).Struck(0.001f) * bite;

    internal static Tone Splinters(float seconds) => Scatter(6, seconds, random =>
        Ring(random.Range(900, 1600), 0.06f, (1, 1, 1), (2.3f, 0.5f, 0.6f)).Fade(0.001f, 0.01f));

    /// <summary>
    /// Pitch and length shape only the ring; the burst of noise and the thump from 260 to 90 Hz are
    /// the same for every strike.
    /// </summary>
    internal static Tone Strike(float hertz, float seconds) =>
        Ring(hertz, seconds, (1, 0.6f, 1), (1.52f, 0.45f, 0.7f), (2.63f, 0.3f, 0.4f), (3.9f, 0.2f, 0.2f))
            .Fade(0.001f, 0.02f)
        + Noise(0.05f).BandPass(3500, 0.8f).Struck(0.001f) + Sine((260, 90), 0.1f).Struck() * 0.5f;

    internal static Tone Gravel(float seconds) => Scatter(9, seconds, random =>
        Noise(random.Range(0.01f, 0.03f)).BandPass(random.Range(1200, 2600), 2).Struck(0.001f)).Fade(0, seconds / 2);

    static Tone Nail(float hertz) =>
        Ring(hertz, 0.35f, (1, 0.5f, 1), (2.76f, 0.2f, 0.5f)).Fade(0.001f, 0.02f) * 0.4f;

    /// <summary>
    /// The pitch rises by four fifths as it sounds: 420 Hz climbs to 756.
    /// </summary>
    internal static Tone Drop(float hertz) => Sine((hertz, 1.8f * hertz), 0.08f).Struck();
}
