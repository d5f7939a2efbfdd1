using Lumora.Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>Islanders talking: quick syllables with no words in them, high, middle and low.</summary>
public static class VoiceSounds
{
    // Before the clips, which are made from them as the class is first used.
    static readonly (float Low, float High)[] Vowels = [(750, 1200), (400, 2100), (300, 900), (550, 1750), (320, 2600)];

    public static AudioClip Gibberish1 { get; } = Babble(seed: 1, pitch: 290, syllables: 6).ToClip(-21);
    public static AudioClip Gibberish2 { get; } = Babble(seed: 2, pitch: 210, syllables: 5).ToClip(-21);
    public static AudioClip Gibberish3 { get; } = Babble(seed: 3, pitch: 370, syllables: 7).ToClip(-22);

    /// <summary>A soft blip when a conversation moves on.</summary>
    public static AudioClip Dialog { get; } =
        (Synth.Sine((520, 780), 0.09f).Struck(0.004f) + Synth.Sine((780, 1040), 0.08f).Struck(0.004f).After(0.07f))
        .ToClip(-25);

    static Tone Babble(int seed, float pitch, int syllables)
    {
        var random = new Random(seed);
        return Tone.Arrange([.. Enumerable.Range(0, syllables).Select(index =>
        {
            var (low, high) = random.Pick(Vowels);
            var hertz = pitch * random.Range(0.85f, 1.25f);
            var seconds = random.Range(0.07f, 0.12f);
            var syllable = AnimalSounds.Voice((hertz, 0.92f * hertz), seconds, low, high, 0);
            return new Placed(syllable, index * 0.115f + random.Range(0, 0.02f), random.Range(0.7f, 1));
        })]);
    }
}
