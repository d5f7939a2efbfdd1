using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Synth;

namespace Lumora.Content.Sound;

/// <summary>Small wooden taps for the controls, tuned to the music's key.</summary>
public static class InterfaceSounds
{
    public static AudioClip Hover { get; } = Tap("G5", 0.07f).ToClip(-35);
    public static AudioClip Click { get; } = (Tap("C5", 0.16f) + Sine((700, 260), 0.06f).Struck() * 0.6f).ToClip(-23);
    public static AudioClip SwitchOn { get; } = (Tap("C5", 0.12f) + Tap("G5", 0.2f).After(0.055f)).ToClip(-24);
    public static AudioClip SwitchOff { get; } = (Tap("E5", 0.12f) + Tap("G4", 0.2f).After(0.055f)).ToClip(-25);
    /// <summary>A second, deeper press: for buttons that confirm rather than choose.</summary>
    public static AudioClip Press { get; } = (Tap("G4", 0.18f) + Tap("C5", 0.16f).After(0.04f) * 0.5f).ToClip(-23);

    public static AudioClip Tick { get; } = (Tap("C6", 0.04f) + Noise(0.02f).BandPass(2500).Struck(0.001f)).ToClip(-35);

    static Tone Tap(string note, float seconds) =>
        Ring(Notes.Hertz(Notes.Semitone(note)), seconds, (1, 1, 1), (2.6f, 0.3f, 0.4f), (4.9f, 0.1f, 0.2f))
            .Fade(0.001f, 0.01f);
}
