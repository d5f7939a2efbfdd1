using Lumora.Engine.Audio;

namespace Lumora.Game.GameCore;

/// <summary>
/// Plays everything the player hears: one music channel, one ambience, one dialogue and any number of effects. The
/// player's two volumes are kept in the save file and set on the mixer in decibels.
/// </summary>
public sealed partial class AudioManager : Manager<AudioManager>
{
    public const string MusicVolumeParameter = "MusicVolume";
    public const string SfxVolumeParameter = "SFXVolume";

    /// <summary>The quietest a slider goes: -80 dB, where the mixer is silent.</summary>
    public const float LowestVolume = 0.0001f;

    const float FadeSeconds = 2;

    readonly List<SoundPlayer> _sfxAudioSources = [];
    int _lastMusicIndex = -1;
    uint _djCounter;

    public SoundPlayer? musicSource { get; init; }
    public SoundPlayer? ambienceSource { get; init; }
    public SoundPlayer? dialogueSource { get; init; }
    public MixerGroup? musicMixerGroup { get; init; }
    public MixerGroup? sfxMixerGroup { get; init; }
    public MixerGroup? ambienceMixerGroup { get; init; }
    public MixerGroup? dialogueMixerGroup { get; init; }

    /// <summary>Carries the effect players; more are added to it when all of them are busy.</summary>
    public Node? sfxSourcesGameObject { get; init; }

    /// <summary>The game tracks, played in turn.</summary>
    public IReadOnlyList<AudioClip> music { get; init; } = [];

    public AudioClip? launcherMusic { get; init; }
    public AudioClip? ancientRuinsMusic { get; init; }
    public AudioClip? djTableMusic { get; init; }
    public AudioClip? arenaMusic { get; init; }
    public AudioClip? defaultAmbience { get; init; }
    public AudioClip? ancientRuinsAmbience { get; init; }

    /// <summary>The effect clips: member n of <see cref="Sfx"/> plays entry n - 1.</summary>
    public IReadOnlyList<AudioClip?> sfx { get; init; } = [];

    public float defaultMusicVolume { get; init; } = 0.5f;
    public float defaultSfxVolume { get; init; } = 0.5f;

    public int pitchRangeVariationPercentage { get; set; } = 5;

    public float musicVolume { get; private set; }
    public float sfxVolume { get; private set; }

    /// <summary>How many DJ tables near the player are playing.</summary>
    public uint DjCounter => _djCounter;

    public override void Initialize()
    {
        var save = SaveManager.Instance!;
        musicVolume = save.LoadData(SaveManager.Keys.MusicVolume, defaultMusicVolume);
        sfxVolume = save.LoadData(SaveManager.Keys.SfxVolume, defaultSfxVolume);
        Mixer.Current.SetDecibels(MusicVolumeParameter, ToDecibels(musicVolume));
        Mixer.Current.SetDecibels(SfxVolumeParameter, ToDecibels(sfxVolume));

        // A restart of start-up runs this again; the players are the same ones.
        foreach (var player in sfxSourcesGameObject?.GetAll<SoundPlayer>() ?? [])
        {
            if (!_sfxAudioSources.Contains(player))
                _sfxAudioSources.Add(player);
        }
    }

    /// <summary>A slider's 0.0001 to 1 as the mixer's decibels: 1 is 0 dB, 0.5 about -6 dB, 0.0001 is -80 dB.</summary>
    public static float ToDecibels(float volume) => 20 * MathF.Log10(Math.Clamp(volume, LowestVolume, 1));

    public void SetMusicVolume(float sliderValue) =>
        musicVolume = Apply(MusicVolumeParameter, SaveManager.Keys.MusicVolume, sliderValue);

    public void SetSfxVolume(float sliderValue) =>
        sfxVolume = Apply(SfxVolumeParameter, SaveManager.Keys.SfxVolume, sliderValue);

    public void SetSfxPitchVariationPercentage(int percentage) => pitchRangeVariationPercentage = percentage;

    public int GetSfxPitchVariationPercentage() => pitchRangeVariationPercentage;

    static float Apply(string parameter, SaveManager.Keys key, float sliderValue)
    {
        var volume = Math.Clamp(sliderValue, LowestVolume, 1);
        Mixer.Current.SetDecibels(parameter, ToDecibels(volume));
        SaveManager.Instance!.SaveData(key, volume);
        return volume;
    }

    /// <summary>Sets the dialogue player's clip and plays it.</summary>
    public void PlayDialogue(AudioClip clip)
    {
        if (dialogueSource == null)
            return;

        dialogueSource.Clip = clip;
        dialogueSource.Play();
    }
}
