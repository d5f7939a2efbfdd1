/*
 * Plays one clip into the device's buffer and is then free for the next. Start leaves it waiting,
 * FollowPlayer copies the player's settings each frame, and AddTo renders from those copies.
 * SoundOutput makes these calls under its lock, as they come from different threads.
 */
namespace Lumora.Engine.Audio;

/// <summary>One clip on its way to the device. Its loudness only glides, since a step is heard as a click.</summary>
sealed class Voice
{
    /// <summary>
    /// Each sample closes 1/288 of the gap to the wanted gain.
    /// </summary>
    const float Glide = 1 / (0.006f * AudioClip.SampleRate);
    const float EdgeSamples = 0.001f * AudioClip.SampleRate;
    const float Inaudible = 1e-4f;

    AudioClip? _clip;
    State _state;
    double _position;
    float _volume;
    float _pitch;
    bool _loops;
    Vector2 _gain;
    Vector2 _wanted;

    // A voice waits for the frame's end, so that a volume set just after playing holds from the first sample.
    enum State { Free, Waiting, Playing, Paused, Releasing }

    public SoundPlayer? Player { get; set; }
    public bool IsOnce { get; private set; }
    public bool IsFree => _state == State.Free;

    public void Start(SoundPlayer player, AudioClip clip, float volume, bool once)
    {
        (Player, IsOnce, _clip, _volume) = (player, once, clip, volume);
        (_state, _position, _gain) = (State.Waiting, 0, Vector2.Zero);
    }

    public void Release()
    {
        (Player, _state, _wanted) = (null, State.Releasing, Vector2.Zero);
        // Nothing has been heard yet, so there is nothing to fade.
        if (_position == 0)
            Free();
    }

    public void FollowPlayer(Mixer mixer)
    {
        if (_clip?.Samples.Exception is { } failure)
        {
            Log.Error($"The sound \"{_clip}\" could not be made.", failure);
            Free();
        }
        // A voice let go to ring out keeps its last gain and pitch.
        if (Player is not { } player)
            return;

        _state = player.IsPaused ? State.Paused : State.Playing;
        _wanted = player.IsPaused ? Vector2.Zero : mixer.GainsOf(player) * _volume;
        _pitch = player.Pitch;
        _loops = player.Loop && !IsOnce;
        // A clip not yet begun takes its gain at once, to keep its attack; the fade in Read
        // prevents a click. A loop has no such fade, so it glides up from zero.
        if (_position == 0 && !_loops)
            _gain = _wanted;
    }

    public void AddTo(Span<Vector2> buffer)
    {
        // Until the samples are ready the position stands still, so the sound starts late but
        // whole, and Result below never blocks.
        if (_state is State.Free or State.Waiting || !_clip!.Samples.IsCompletedSuccessfully)
            return;

        if (_wanted == Vector2.Zero && Stereo.Peak(_gain) < Inaudible)
        {
            _gain = Vector2.Zero;
            if (_state == State.Releasing)
                Free();
            // A playing voice goes on though silent, so that it keeps its place until it is heard
            // again.
            if (_state != State.Playing)
                return;
        }

        var samples = _clip.Samples.Result;
        for (var i = 0; i < buffer.Length && _position < samples.Length; i++)
        {
            _gain += (_wanted - _gain) * Glide;
            buffer[i] += Read(samples) * _gain;
            _position = _loops ? (_position + _pitch) % samples.Length : _position + _pitch;
        }
        if (_position >= samples.Length)
            Free();
    }

    Vector2 Read(ClipSamples samples)
    {
        var index = (int)_position;
        var sample = Vector2.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(_position - index));
        // A clip made to loop has no silence at its ends.
        var toEdge = (float)Math.Min(_position, samples.Length - _position);
        // Over the first and last 48 samples the sound fades: 12 from an end it is at a quarter.
        return _loops || toEdge >= EdgeSamples ? sample : sample * (toEdge / EdgeSamples);
    }

    void Free() => (Player, _clip, _state) = (null, null, State.Free);
}
