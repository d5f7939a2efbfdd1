namespace Lumora.Engine.Audio;

/// <summary>
/// Plays clips while it is enabled. Whether it is playing follows the loop's real time, never the sound device, so the
/// game behaves the same with and without one.
/// </summary>
public sealed class SoundPlayer(AudioClip? clip = null, MixerGroup? group = null) : Component
{
    AudioClip? _clip = clip;
    float _clipLeft;
    float _onceLeft;

    /// <summary>Changing it stops the clip that was playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip != value)
                StopClip();
            _clip = value;
        }
    }

    public MixerGroup? Group { get; set; } = group;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; init; }

    public float Volume
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    /// <summary>The speed of play: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get;
        set => field = float.IsNaN(value) ? 1 : Math.Clamp(value, 0.1f, 4);
    } = 1;

    /// <summary>Makes the sound come from the node. Without one it is heard everywhere alike.</summary>
    public Falloff? Falloff { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether its clip, or any clip played once, is still sounding.</summary>
    public bool IsPlaying => IsActiveAndEnabled && !IsPaused && (_clipLeft > 0 || _onceLeft > 0);

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        StopClip();
        if (Clip != null && Start(Clip, volume: 1, once: false))
            _clipLeft = Clip.Seconds;
    }

    /// <summary>Plays a clip over whatever else is playing, and never loops it.</summary>
    public void PlayOnce(AudioClip clip, float volume = 1)
    {
        if (Start(clip, volume, once: true))
            _onceLeft = Math.Max(_onceLeft, clip.Seconds);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        StopClip();
        _onceLeft = 0;
        Mixer.Current.Output?.Release(this, once: true);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Says whether anything is left to play.</summary>
    internal bool Advance(float seconds)
    {
        var played = IsPaused ? 0 : seconds * Pitch;
        _onceLeft = Math.Max(_onceLeft - played, 0);
        _clipLeft = Loop && _clipLeft > 0
            ? Clip!.Seconds - Scalar.Repeat(played - _clipLeft, Clip.Seconds)
            : Math.Max(_clipLeft - played, 0);
        return _clipLeft > 0 || _onceLeft > 0;
    }

    bool Start(AudioClip clip, float volume, bool once)
    {
        if (!IsActiveAndEnabled)
            return false;

        IsPaused = false;
        Mixer.Current.Sounding.Add(this);
        Mixer.Current.Output?.Start(this, clip, volume, once);
        return true;
    }

    void StopClip()
    {
        _clipLeft = 0;
        Mixer.Current.Output?.Release(this, once: false);
    }
}
