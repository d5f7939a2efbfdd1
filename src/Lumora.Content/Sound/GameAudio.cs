/*
 * Builds the node tree that plays the game's sound. Build makes the players, gives them to a new
 * audio manager together with the music, ambience and effect clips, and then puts manager and
 * players under one "Audio" node. Each call makes a new tree.
 */
using Lumora.Engine.Audio;
using Lumora.Game.GameCore;

namespace Lumora.Content.Sound;

/// <summary>The game's sound desk: the audio manager with its players and every clip it plays.</summary>
public static class GameAudio
{
    /// <summary>
    /// How many players stand under the "Effects" node, all of them in the effects mixer group.
    /// </summary>
    const int EffectPlayers = 8;

    /// <summary>For the main scene, which lives through every change of place.</summary>
    public static Node Build()
    {
        var effects = new Node("Effects").With(
            Enumerable.Range(0, EffectPlayers).Select(_ => new SoundPlayer(group: MixerGroups.Effects)));
        var audio = new AudioManager
        {
            musicSource = new SoundPlayer(group: MixerGroups.Music),
            ambienceSource = new SoundPlayer(group: MixerGroups.Ambience),
            dialogueSource = new SoundPlayer(group: MixerGroups.Dialogue),
            musicMixerGroup = MixerGroups.Music,
            sfxMixerGroup = MixerGroups.Effects,
            ambienceMixerGroup = MixerGroups.Ambience,
            dialogueMixerGroup = MixerGroups.Dialogue,
            sfxSourcesGameObject = effects,
            music = [Tunes.Island, Tunes.Lagoon],
            launcherMusic = Tunes.Launcher,
            ancientRuinsMusic = Tunes.AncientRuins,
            djTableMusic = Tunes.DjTable,
            arenaMusic = Tunes.Arena,
            defaultAmbience = Ambiences.Shore,
            ancientRuinsAmbience = Ambiences.Ruins,
            sfx = SoundEffects.InOrder,
        };
        // The sources are read back from the manager, so that the players in the tree are the same
        // ones it holds. New ones here would leave its fields pointing at players outside the
        // tree.
        return new Node("Audio").With(
            audio, audio.musicSource, audio.ambienceSource, audio.dialogueSource, new SoundWarmUp(audio), effects);
    }
}
