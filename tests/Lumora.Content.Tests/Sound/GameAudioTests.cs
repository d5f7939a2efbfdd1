/*
 * Checks that the list of effect clips matches the effects the game can ask for, and that the
 * audio desk plays the right music and ambience through its mixer groups.
 */
using Lumora.Content.Sound;
using Lumora.Engine.Audio;
using Lumora.Game.GameCore;

namespace Lumora.Content.Tests.Sound;

public class GameAudioTests : LoopTest
{
    [Fact]
    public void Every_effect_of_the_game_has_a_clip_of_its_own_named_after_it()
    {
        // The first enum value has no clip. The others pair with the clips by position, so the
        // counts are compared first: Zip would silently drop whatever one list has beyond the
        // other.
        var effects = Enum.GetValues<AudioManager.Sfx>().Skip(1).ToList();
        Assert.Equal(effects.Count, SoundEffects.InOrder.Count);
        Assert.Equal(effects.Count, SoundEffects.InOrder.Distinct().Count());
        foreach (var (effect, clip) in effects.Zip(SoundEffects.InOrder))
            Assert.True(Named(effect, clip), $"{effect} plays {clip}.");
    }

    [Fact]
    public async Task The_desk_plays_the_first_game_track_and_the_shore_through_the_players_volumes()
    {
        Spawn(new Node("Save").With(new SaveManager()));
        var desk = Spawn(GameAudio.Build());
        Step();
        var audio = desk.Get<AudioManager>()!;
        audio.Initialize();
        audio.PlayGameMusic();
        audio.PlayAmbienceDefault();

        Assert.Equal(Tunes.Island, audio.PlayingMusic);
        Assert.Equal(MixerGroups.Music, audio.musicSource!.Group);
        Assert.True(audio.ambienceSource!.IsPlaying);
        // Half volume in decibels: 20 × log10(0.5) = -6.0206.
        Assert.Equal(-6.0206f, Mixer.Current.GetDecibels(MixerGroups.Effects.VolumeParameter), 0.001f);
        var shore = await Ambiences.Shore.Samples;
        // The integer division drops any part of a second, so this checks whole seconds only.
        Assert.Equal(37, shore.Length / AudioClip.SampleRate);
    }

    // Hover and the clicks are the controls' own sounds, which the effect list shares.
    static bool Named(AudioManager.Sfx effect, AudioClip clip) => effect switch
    {
        AudioManager.Sfx.ButtonHover => clip == InterfaceSounds.Hover,
        AudioManager.Sfx.ButtonClick1 => clip == InterfaceSounds.Click,
        AudioManager.Sfx.ButtonClick2 => clip == InterfaceSounds.Press,
        _ => clip.Name == effect.ToString(),
    };
}
