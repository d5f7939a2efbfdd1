using Lumora.Engine.Audio;
using Lumora.Engine.Tweening;

namespace Lumora.Game.GameCore;

public sealed partial class AudioManager
{
    /// <summary>The next game track, fading in. The first call plays track 0.</summary>
    public void PlayGameMusic()
    {
        _djCounter = 0;
        if (music.Count > 0)
        {
            _lastMusicIndex = (_lastMusicIndex + 1) % music.Count;
            FadeIn(musicSource, music[_lastMusicIndex]);
        }
        SceneLoaderManager.OnLevelLoaded -= PlayGameMusic;
    }

    /// <summary>The start menu's music: at the end of start-up and on every return to the menu.</summary>
    public void PlayLauncherMusic() => FadeIn(musicSource, launcherMusic);

    /// <summary>Lets the music die away as a scene change begins, and then brings in the shore.</summary>
    public void PlayLauncherLoading()
    {
        if (musicSource == null)
            return;

        musicSource.KillTweens();
        musicSource.TweenValue(() => musicSource.Volume, volume => musicSource.Volume = volume, 0, FadeSeconds)
            .Eased(Ease.Linear)
            .OnComplete(PlayAmbienceDefault);
    }

    public void PlayAmbienceDefault() => FadeIn(ambienceSource, defaultAmbience);

    /// <summary>A DJ table near the player starts playing. The game music returns after the next scene change.</summary>
    public void PlayDjTableMusic()
    {
        _djCounter++;
        if (IsPlaying(djTableMusic))
            return;

        FadeIn(musicSource, djTableMusic);
        ReturnToGameMusicAfterNextLoad();
    }

    /// <summary>
    /// A DJ table stops. Only the last one brings back the game music, and a stop that no start matches, as when
    /// the player arrived after a table had started, is ignored.
    /// </summary>
    public void StopDjTableMusic()
    {
        if (_djCounter == 0)
            return;

        _djCounter--;
        if (_djCounter == 0)
            PlayGameMusic();
    }

    /// <summary>Switches to the arena's music at once, bringing its volume up from where it stands.</summary>
    public void PlayArenaMusic()
    {
        if (musicSource == null || arenaMusic == null || IsPlaying(arenaMusic))
            return;

        musicSource.Clip = arenaMusic;
        musicSource.Loop = true;
        musicSource.Play();
        RaiseVolume(musicSource);
        ReturnToGameMusicAfterNextLoad();
    }

    public void PlayAncientRuinsMusic() => FadeIn(musicSource, ancientRuinsMusic);

    public void PlayAncientRuinsAmbience() => FadeIn(ambienceSource, ancientRuinsAmbience);

    /// <summary>The clip that the music player plays, if any.</summary>
    public AudioClip? PlayingMusic => musicSource is { IsPlaying: true } ? musicSource.Clip : null;

    bool IsPlaying(AudioClip? clip) => clip != null && PlayingMusic == clip;

    // Taken off first, so that two DJ tables or a table and the arena still bring the game music back only once.
    void ReturnToGameMusicAfterNextLoad()
    {
        SceneLoaderManager.OnLevelLoaded -= PlayGameMusic;
        SceneLoaderManager.OnLevelLoaded += PlayGameMusic;
    }

    static void FadeIn(SoundPlayer? player, AudioClip? clip)
    {
        if (player == null || clip == null)
            return;

        player.Clip = clip;
        player.Loop = true;
        player.Volume = 0;
        player.Play();
        RaiseVolume(player);
    }

    static void RaiseVolume(SoundPlayer player)
    {
        player.KillTweens();
        player.TweenValue(() => player.Volume, volume => player.Volume = volume, 1, FadeSeconds).Eased(Ease.Linear);
    }
}
