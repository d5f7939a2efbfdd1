using Lumora.Content.Sound;
using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Synth;

namespace Lumora.Content.Activities.Combat;

/// <summary>The fights' sounds: clicks and hisses of the creatures, the hiss of a shot, the rumble of a ring.</summary>
static class CombatSounds
{
    public static AudioClip Snap { get; } =
        (Noise(0.05f).BandPass(3200, 2.5f).Struck() + Noise(0.04f).BandPass(2400, 3).Struck().After(0.06f)).ToClip(-16);

    public static AudioClip Hiss { get; } = Noise(0.45f).BandPass((2600, 4200), 1.2f).Swell(0.3f).ToClip(-24);

    public static AudioClip Squeak { get; } = AnimalSounds.Voice((700, 980, 620), 0.16f, 1400, 2800, 0).ToClip(-20);

    public static AudioClip Thud { get; } =
        (Sine((140, 55), 0.35f).Struck() + Noise(0.12f).LowPass(600).Struck() * 0.5f).ToClip(-15);

    public static AudioClip Spit { get; } =
        (Noise(0.18f).BandPass((1200, 3400), 1.5f).Swell(0.2f) + Sine((380, 220), 0.1f).Struck()).ToClip(-18);

    // The triangle's corners are rounded off: left sharp, each one ticks over so low a hum.
    public static AudioClip Rumble { get; } =
        (Triangle((70, 95), 1.5f).LowPass(700).Tremolo(9, 0.5f).Swell(0.85f) + Noise(1.5f).LowPass(400).Swell(0.85f) * 0.4f)
        .ToClip(-17);

    public static AudioClip Burst { get; } =
        (Noise(0.7f).LowPass((3000, 500)).Struck() + Sine((120, 45), 0.5f).Struck()).ToClip(-13);
}
