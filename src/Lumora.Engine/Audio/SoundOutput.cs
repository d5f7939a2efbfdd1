namespace Lumora.Engine.Audio;

/// <summary>Mixes the sound for a device, which pulls on its own thread and so outlasts a slow frame.</summary>
public sealed class SoundOutput
{
    const int MostVoices = 64;

    readonly Voice[] _voices = [.. Enumerable.Range(0, MostVoices).Select(_ => new Voice())];
    readonly Limiter _limiter = new();
    readonly Lock _gate = new();

    /// <summary>
    /// Fills the buffer with the next samples, at <see cref="AudioClip.SampleRate"/>. For any thread.
    /// </summary>
    public void Render(Span<Vector2> buffer)
    {
        buffer.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(buffer);
            _limiter.Apply(buffer);
        }
    }

    /// <summary>With every voice taken the sound is dropped: in such a din nobody misses it.</summary>
    internal void Start(SoundPlayer player, AudioClip clip, float volume, bool once)
    {
        _ = clip.Samples;
        lock (_gate)
            Array.Find(_voices, static voice => voice.IsFree)?.Start(player, clip, volume, once);
    }

    /// <summary>Fades out a player's own clip, or else those that it played once.</summary>
    internal void Release(SoundPlayer player, bool once)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (voice.Player == player && voice.IsOnce == once)
                    voice.Release();
            }
        }
    }

    /// <summary>The device lags behind the loop. Its last samples must not follow the player's next use.</summary>
    internal void LetRingOut(SoundPlayer player)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (voice.Player == player)
                    voice.Player = null;
            }
        }
    }

    internal void FollowPlayers(Mixer mixer)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.FollowPlayer(mixer);
        }
    }
}
