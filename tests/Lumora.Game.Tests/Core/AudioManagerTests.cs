/*
 * Exercises AudioManager with silent clips, checking the mixer's decibels, the saved volumes and
 * the state of the sound players as game time is run forward. The constructor saves a music
 * volume, wires up the sources and clips, spawns them and then calls Initialize, which reads the
 * saved values. Music tests follow fades and the choice of track, while effect tests look at the
 * players held by one shared node.
 */
using Lumora.Engine.Audio;
using Lumora.Engine.Storage;
using static Lumora.Game.GameCore.AudioManager;

namespace Lumora.Game.Tests.Core;

public class AudioManagerTests : LoopTest
{
    static readonly AudioClip[] Tracks = [Clip("Track 0"), Clip("Track 1"), Clip("Track 2")];
    static readonly AudioClip Launcher = Clip("Launcher");
    static readonly AudioClip Dj = Clip("DJ");
    static readonly AudioClip Arena = Clip("Arena");
    static readonly AudioClip Surf = Clip("Surf");
    /// <summary>
    /// Names count from 1 but the array from 0, so Effects[11] is "Effect 12". At half a second
    /// each, the clips end within the 0.6 s that a test below waits.
    /// </summary>
    static readonly AudioClip[] Effects = [.. Enumerable.Range(1, 52).Select(index => Clip($"Effect {index}", 0.5f))];

    readonly AudioManager _audio;

    public AudioManagerTests()
    {
        // Must be saved before Initialize. No effects volume is saved, so one value comes from the
        // store and the other from the default.
        SaveStore.Current.Save("MusicVolume", 0.25f);
        // Starts with two players only, so the test with ten sounds at once forces the pool to
        // grow.
        var effects = new Node("Effects").With(new SoundPlayer(), new SoundPlayer());
        _audio = new AudioManager
        {
            musicSource = new SoundPlayer(),
            ambienceSource = new SoundPlayer(),
            sfxSourcesGameObject = effects,
            music = Tracks,
            launcherMusic = Launcher,
            djTableMusic = Dj,
            arenaMusic = Arena,
            defaultAmbience = Surf,
            sfx = Effects,
        };
        Spawn(new Node("Audio").With(new SaveManager(), _audio, _audio.musicSource, _audio.ambienceSource, effects));
        Step();
        _audio.Initialize();
    }

    /// <summary>
    /// Decibels are 20 times the base-10 logarithm of the volume: 0.5 gives 20 x -0.30103 =
    /// -6.0206, and 0.0001 gives 20 x -4 = -80.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.0001f, -80f)]
    public void A_volume_reaches_the_mixer_in_decibels_and_is_saved_at_once(float volume, float decibels)
    {
        _audio.SetMusicVolume(volume);
        _audio.SetSfxVolume(volume);

        Assert.Equal(decibels, Mixer.Current.GetDecibels(MusicVolumeParameter), 0.001f);
        Assert.Equal(decibels, Mixer.Current.GetDecibels(SfxVolumeParameter), 0.001f);
        Assert.Equal(volume, SaveStore.Current.Load("MusicVolume", 0f));
        Assert.Equal(volume, SaveStore.Current.Load("SfxVolume", 0f));
    }

    [Fact]
    public void Start_up_takes_the_saved_volumes_or_else_the_defaults()
    {
        Assert.Equal(0.25f, _audio.musicVolume);
        Assert.Equal(0.5f, _audio.sfxVolume);
        // The saved 0.25 gives 20 x log10(0.25) = -12.041.
        Assert.Equal(-12.041f, Mixer.Current.GetDecibels(MusicVolumeParameter), 0.001f);
        Assert.Equal(-6.0206f, Mixer.Current.GetDecibels(SfxVolumeParameter), 0.001f);
    }

    [Fact]
    public void Game_tracks_come_in_turn_and_each_fades_in_over_two_seconds()
    {
        List<AudioClip?> heard = [];
        // Four plays over three tracks, so the last one shows the return to the first.
        for (var i = 0; i < 4; i++)
        {
            _audio.PlayGameMusic();
            Assert.Equal(0, _audio.musicSource!.Volume);
            Run(1);
            // Halfway through the two-second fade the volume is near 0.5; the margin allows for
            // whole frames. The further 1.05 s ends just past the two seconds.
            Assert.InRange(_audio.musicSource.Volume, 0.45f, 0.55f);
            Run(1.05f);
            Assert.Equal(1, _audio.musicSource.Volume);
            heard.Add(_audio.PlayingMusic);
        }

        Assert.Equal([Tracks[0], Tracks[1], Tracks[2], Tracks[0]], heard);
    }

    /// <summary>
    /// Starts are counted, so two starts need two stops. After the last stop a game track plays,
    /// even though the launcher music was on before.
    /// </summary>
    [Fact]
    public void The_dj_track_lasts_until_the_last_table_stops()
    {
        _audio.PlayLauncherMusic();
        _audio.PlayDjTableMusic();
        _audio.PlayDjTableMusic();
        Run(2.1f);

        _audio.StopDjTableMusic();
        Assert.Equal(Dj, _audio.PlayingMusic);
        Assert.Equal(1, _audio.musicSource!.Volume);

        _audio.StopDjTableMusic();
        Assert.Equal(Tracks[0], _audio.PlayingMusic);
    }

    [Fact]
    public void A_stop_without_a_start_is_ignored_and_does_not_keep_the_dj_track_going()
    {
        _audio.PlayLauncherMusic();
        _audio.StopDjTableMusic();
        // The counter is unsigned, so taking one from zero would wrap to a huge number, and the
        // single start and stop below would then never bring it back to zero.
        Assert.Equal(0u, _audio.DjCounter);
        Assert.Equal(Launcher, _audio.PlayingMusic);

        _audio.PlayDjTableMusic();
        _audio.StopDjTableMusic();
        Assert.Equal(Tracks[0], _audio.PlayingMusic);
    }

    [Fact]
    public void The_arena_switches_at_once_and_rises_from_the_current_volume()
    {
        _audio.PlayGameMusic();
        Run(1);
        var before = _audio.musicSource!.Volume;

        _audio.PlayArenaMusic();
        Assert.Equal(Arena, _audio.PlayingMusic);
        // Unlike PlayGameMusic, which drops the volume to 0, this switch carries on from about
        // 0.5.
        Assert.Equal(before, _audio.musicSource.Volume, 0.01f);
        Run(2.1f);
        Assert.Equal(1, _audio.musicSource.Volume);
    }

    [Fact]
    public void Loading_from_the_menus_fades_the_music_out_and_then_brings_in_the_shore()
    {
        _audio.PlayLauncherMusic();
        Run(2.1f);
        _audio.PlayLauncherLoading();
        Run(1);
        // One second into the fade the shore must still be silent; it starts only once the music
        // has reached 0, just after two seconds.
        Assert.False(_audio.ambienceSource!.IsPlaying);

        Run(1.1f);
        Assert.Equal(0, _audio.musicSource!.Volume);
        Assert.Equal(Surf, _audio.ambienceSource.Clip);
        Assert.True(_audio.ambienceSource.IsPlaying);
    }

    [Fact]
    public void Effects_take_a_free_player_and_a_new_one_only_when_all_are_busy()
    {
        // No time passes between these calls, so no player comes free and each sound needs its
        // own: the two at the start grow to ten.
        for (var i = 0; i < 10; i++)
            _audio.PlaySfx(Sfx.ButtonClick1);
        Assert.Equal(10, _audio.SfxAudioSourceCount);

        Run(0.6f);
        _audio.PlaySfx(Sfx.ExtraResourceReceived);
        Assert.Equal(10, _audio.SfxAudioSourceCount);
        Assert.Contains(_audio.sfxSourcesGameObject!.GetAll<SoundPlayer>(), player => player.Clip == Effects[11]);
    }

    /// <summary>
    /// The array holds 52 clips, so the number 53 lies past its end; neither value may throw or
    /// start a player.
    /// </summary>
    [Theory]
    [InlineData(Sfx.None)]
    [InlineData((Sfx)53)]
    public void An_effect_without_a_clip_plays_nothing(Sfx sound)
    {
        _audio.PlaySfx(sound);
        Assert.DoesNotContain(_audio.sfxSourcesGameObject!.GetAll<SoundPlayer>(), player => player.IsPlaying);
    }

    [Fact]
    public void Pitch_varies_within_the_spread_and_a_loop_keeps_its_own_until_stopped()
    {
        // Eight plays give the varying pitch several chances to leave the range of 0.95 to 1.05.
        for (var i = 0; i < 8; i++)
            _audio.PlaySfx(Sfx.AxeChop1);
        _audio.PlaySfx(Sfx.FishingReelLoop, loop: true, volume: 0.6f);
        var players = _audio.sfxSourcesGameObject!.GetAll<SoundPlayer>();
        Assert.All(players.Where(player => player.Clip == Effects[25]), player => Assert.InRange(player.Pitch, 0.95f, 1.05f));
        var reel = Assert.Single(players, player => player.Loop);
        Assert.Equal((1f, 0.6f), (reel.Pitch, reel.Volume));

        // Three seconds is six times the clip's length, so only looping can keep it playing.
        Run(3);
        Assert.True(reel.IsPlaying);
        _audio.StopLoopingSfx(Sfx.FishingReelLoop);
        Assert.False(reel.IsPlaying);
    }

    [Fact]
    public void A_delayed_effect_waits_for_game_time()
    {
        // The wait is in seconds: silent at 0.9 s, started by 1.1 s.
        _audio.WaitUntilPlayingSfx(Sfx.GongSound, loop: false, waitTime: 1);
        Run(0.9f);
        Assert.DoesNotContain(_audio.sfxSourcesGameObject!.GetAll<SoundPlayer>(), player => player.IsPlaying);
        Run(0.2f);
        Assert.Contains(_audio.sfxSourcesGameObject!.GetAll<SoundPlayer>(), player => player.Clip == Effects[48]);
    }

    /// <summary>
    /// The default of 30 seconds outlasts the time any test here runs, so music does not end by
    /// itself; the sample data is a single blank element.
    /// </summary>
    static AudioClip Clip(string name, float seconds = 30) => new(name, seconds, () => new Vector2[1]);
}
