using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Synth;

namespace Lumora.Content.Sound;

/// <summary>The island's animals, each a buzzing voice shaped by the mouth that makes it.</summary>
public static class AnimalSounds
{
    public static AudioClip Dog { get; } = (Woof(1) + Woof(0.94f).After(0.3f)).ToClip(-19);

    public static AudioClip Pig { get; } =
        (Voice((150, 185, 120), 0.24f, 650, 1500, 28) + Voice((140, 170, 110), 0.16f, 600, 1400, 30).After(0.3f))
        .ToClip(-20);

    public static AudioClip Chicken { get; } =
        (Cluck(520).Repeated(3, 0.13f) + Voice((620, 900, 560), 0.3f, 1300, 2600, 0).After(0.42f)).ToClip(-22);

    public static AudioClip Sheep { get; } = Voice((330, 345, 300), 0.75f, 900, 2100, 7, wobble: 0.6f).ToClip(-21);

    static Tone Woof(float pitch) =>
        Voice((260 * pitch, 330 * pitch, 170 * pitch), 0.18f, 700, 1300, 0)
        + Noise(0.1f).BandPass(900, 1.4f).Swell(0.2f) * 0.3f;

    static Tone Cluck(float hertz) => Voice((hertz, 1.35f * hertz), 0.07f, 1100, 2400, 0);

    /// <summary>A voice: a buzz through two formants, with a flutter of so many beats a second.</summary>
    internal static Tone Voice(Sweep pitch, float seconds, float low, float high, float flutter, float wobble = 0)
    {
        var buzz = Saw(pitch, seconds, new Vibrato(Rate: 6, Depth: 0.02f * wobble));
        var mouth = buzz.BandPass(low, 2.5f) + buzz.BandPass(high, 3) * 0.5f;
        return (flutter > 0 ? mouth.Tremolo(flutter, 0.7f) : mouth).LowPass(4000).Swell(0.25f);
    }
}
