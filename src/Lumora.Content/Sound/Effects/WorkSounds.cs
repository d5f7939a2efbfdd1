/*
 * Builds its clips once, when the class is first used, from noise, sines and rings laid over each
 * other. After sets the order of events within a clip, and the helpers at the end make the parts
 * of the sawmill and the cooking station.
 */
using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Instruments;
using static Lumora.Content.Sound.Synth;

namespace Lumora.Content.Sound;

/// <summary>Stations at work, a bag opened, and things that break, go or hit hard.</summary>
public static class WorkSounds
{
    public static AudioClip Crafting { get; } =
        (GatheringSounds.Knock(320) + GatheringSounds.Knock(390).After(0.14f) * 0.7f
            + Noise(0.3f).BandPass(2600, 1.2f).Swell(0.4f).After(0.22f) * 0.3f
            + Score.Phrase(Kalimba, "G5 C6", 0.2f).After(0.42f) * 0.6f).ToClip(-21);

    /// <summary>
    /// The second stroke starts 0.06 s after the first ends and is over at 0.9 s. The hum runs
    /// under both and fills the gap.
    /// </summary>
    public static AudioClip Sawmill { get; } =
        (SawStroke(0.42f) + SawStroke(0.42f).After(0.48f) * 0.9f + Hum(1.1f)).ToClip(-23);

    /// <summary>
    /// The two filters leave a hiss between 3000 and 9000 Hz, whose level wavers between 0.65 and 1
    /// eleven times a second.
    /// </summary>
    public static AudioClip CookingStation { get; } =
        (Noise(1.4f, wide: true).HighPass(3000).LowPass(9000).Tremolo(11, 0.35f).Fade(0.3f, 0.5f) * 0.3f
            + Scatter(18, 1.3f, Crackle) + Scatter(5, 1.2f, random => GatheringSounds.Drop(random.Range(250, 450))) * 0.4f)
        .ToClip(-24);

    public static AudioClip OpenInventory { get; } =
        (Noise(0.22f).BandPass((900, 2400), 1.1f).Swell(0.35f) * 0.6f + GatheringSounds.Drop(300).After(0.14f) * 0.7f
            + Score.Phrase(Marimba, "C6", 0.12f).After(0.16f) * 0.4f).ToClip(-23);

    /// <summary>
    /// The pieces scatter only once the 0.06 s snap is over, and the falling notes start at 0.15 s.
    /// </summary>
    public static AudioClip ToolBreaking { get; } =
        (Noise(0.06f).BandPass(2000, 0.8f).Struck(0.001f) + Sine((900, 300), 0.2f).Struck() * 0.4f
            + Scatter(7, 0.45f, random => GatheringSounds.Knock(random.Range(450, 800)) * 0.4f).After(0.06f)
            + Score.Phrase(Marimba, "E5 C5 A4 -", 0.5f).After(0.15f) * 0.5f).ToClip(-19);

    public static AudioClip RemoveDecoration { get; } =
        (GatheringSounds.Swish(2400, 800, 0.26f) * 0.7f + Sine((700, 260), 0.16f).Struck(0.004f).After(0.12f) * 0.6f)
        .ToClip(-23);

    /// <summary>
    /// The sine drops two octaves, from 220 to 55 Hz, for weight, while the ring on top keeps the
    /// hit audible.
    /// </summary>
    public static AudioClip CriticalHit { get; } =
        (Sine((220, 55), 0.3f).Struck(0.001f) + Noise(0.12f).LowPass((4000, 600)).Struck(0.001f) * 0.8f
            + Ring(1760, 0.45f, (1, 0.4f, 1), (2.01f, 0.25f, 0.6f), (3.1f, 0.15f, 0.3f)).Fade(0.001f, 0.05f) * 0.5f)
        .Reverb(0.15f, 0.5f).ToClip(-16);

    /// <summary>
    /// The tremolo stands for the teeth: about 16 pulses in a 0.42 s stroke, dipping to 0.4 of full
    /// level.
    /// </summary>
    static Tone SawStroke(float seconds) =>
        Noise(seconds).BandPass((1800, 2600), 2).Tremolo(38, 0.6f).Swell(0.5f) * 0.5f;

    static Tone Hum(float seconds) => (Saw(95, seconds) * 0.3f).LowPass(500).Fade(0.15f, 0.3f) * 0.4f;

    /// <summary>
    /// Takes the Random itself, so that it can be passed to Scatter by name.
    /// </summary>
    static Tone Crackle(Random random) =>
        Noise(random.Range(0.004f, 0.012f)).BandPass(random.Range(2500, 6000), 1.5f).Struck(0.001f) * 0.5f;
}
