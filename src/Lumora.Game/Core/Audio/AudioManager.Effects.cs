using Lumora.Engine.Audio;

namespace Lumora.Game.GameCore;

public sealed partial class AudioManager
{
    /// <summary>Plays an effect on a free player. With a loop it plays at its own pitch until it is stopped.</summary>
    public void PlaySfx(Sfx sound, bool loop = false, float volume = 1)
    {
        if (ClipOf(sound) is not { } clip)
            return;

        var player = GetSfxAudioSource();
        var spread = pitchRangeVariationPercentage / 100f;
        player.Loop = loop;
        player.Pitch = loop ? 1 : Chance.Range(1 - spread, 1 + spread);
        player.Clip = clip;
        player.Volume = volume;
        player.Play();
    }

    public void StopLoopingSfx(Sfx sound)
    {
        if (ClipOf(sound) is not { } clip)
            return;

        foreach (var player in _sfxAudioSources)
        {
            if (player.Loop && player.Clip == clip && player.IsPlaying)
            {
                player.Loop = false;
                player.Stop();
            }
        }
    }

    /// <summary>Plays an effect at full volume after some seconds of game time.</summary>
    public void WaitUntilPlayingSfx(Sfx sound, bool loop, float waitTime) =>
        After(waitTime, () => PlaySfx(sound, loop, 1));

    /// <summary>Plays a clip once on a free player, at that player's pitch and volume.</summary>
    public void PlayAnimationSfx(AudioClip? clip)
    {
        if (clip != null)
            GetSfxAudioSource().PlayOnce(clip);
    }

    /// <summary>The first effect player that is not playing, or a new one when all are. None is ever removed.</summary>
    public SoundPlayer GetSfxAudioSource()
    {
        foreach (var player in _sfxAudioSources)
        {
            if (!player.IsPlaying)
                return player;
        }

        var added = new SoundPlayer(group: sfxMixerGroup);
        (sfxSourcesGameObject ?? Node).Add(added);
        _sfxAudioSources.Add(added);
        return added;
    }

    /// <summary>How many effect players there are, busy or not.</summary>
    public int SfxAudioSourceCount => _sfxAudioSources.Count;

    AudioClip? ClipOf(Sfx sound)
    {
        var index = (int)sound - 1;
        return index >= 0 && index < sfx.Count ? sfx[index] : null;
    }
}
