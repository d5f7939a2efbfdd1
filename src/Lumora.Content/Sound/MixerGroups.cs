using Lumora.Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>The game's groups of sound, under the player's two volume settings.</summary>
public static class MixerGroups
{
    const string MusicVolume = "MusicVolume";
    const string SfxVolume = "SFXVolume";

    public static MixerGroup Music { get; } = new("Music", MusicVolume);
    public static MixerGroup Effects { get; } = new("Effects", SfxVolume);
    public static MixerGroup Ambience { get; } = new("Ambience", SfxVolume);
    public static MixerGroup Dialogue { get; } = new("Dialogue", SfxVolume);
}
