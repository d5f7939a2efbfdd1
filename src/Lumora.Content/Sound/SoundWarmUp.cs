using Lumora.Engine.Audio;
using Lumora.Game.GameCore;

namespace Lumora.Content.Sound;

/// <summary>
/// Makes the clips ready in the background, one after another, in the order they are likely to be heard, so that no
/// effect comes late the first time. Without a sound device nothing is made.
/// </summary>
sealed class SoundWarmUp(AudioManager audio) : Component
{
    protected override void OnStart()
    {
        if (Mixer.Current.Output == null)
            return;

        AudioClip?[] clips = [audio.launcherMusic, .. audio.sfx, .. audio.music, audio.defaultAmbience];
        // A clip that cannot be made is reported when it is played, on the main loop.
        _ = Task.Run(async () =>
        {
            foreach (var clip in clips.OfType<AudioClip>())
                await Task.WhenAny(clip.Samples);
        });
    }
}
