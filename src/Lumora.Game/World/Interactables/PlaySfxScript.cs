/*
 * Picks one sound for each call, by chance or by a cursor that only the sequence moves, and hands
 * it to the audio manager.
 */
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>The sounds of an object's use, played in turn or at random.</summary>
public sealed class PlaySfxScript : Component
{
    int _index;

    public AudioManager.Sfx[] sfxToPlayFrom { get; init; } = [];

    public void PlayRandomSound()
    {
        if (sfxToPlayFrom.Length > 0)
            Play(sfxToPlayFrom[Chance.Range(0, sfxToPlayFrom.Length)]);
    }

    public void PlaySoundInSequence()
    {
        if (sfxToPlayFrom.Length == 0)
            return;
        Play(sfxToPlayFrom[_index]);
        // Wraps to the start: with three sounds the index runs 0, 1, 2, 0.
        _index = (_index + 1) % sfxToPlayFrom.Length;
    }

    static void Play(AudioManager.Sfx sound) => AudioManager.Instance.IfAlive()?.PlaySfx(sound, false, 1);
}
