/*
 * Plays four looping sounds on one node and steers their volumes from the hour of the sky. Build
 * puts the component and its players on the node together; each player starts at volume 0, and
 * Update then moves it towards its target every frame.
 */
using Lumora.Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>The sound of an island's shore: surf at all hours, birds by day and crickets by night.</summary>
public sealed class Soundscape : Component
{
    const float FadeSeconds = 2;

    readonly SoundPlayer _surf = Looping(Ambiences.Surf, MixerGroups.Ambience);
    readonly SoundPlayer _birds = Looping(Ambiences.Birds, MixerGroups.Ambience);
    readonly SoundPlayer _crickets = Looping(Ambiences.Crickets, MixerGroups.Ambience);
    readonly SoundPlayer _music;

    Soundscape(AudioClip music) => _music = Looping(music, MixerGroups.Music);

    /// <summary>The shore with a tune over it. Everything fades in.</summary>
    public static Node Build(AudioClip music)
    {
        var shore = new Soundscape(music);
        return new Node("Soundscape").With(shore, shore._surf, shore._birds, shore._crickets, shore._music);
    }

    protected override void Update()
    {
        var hour = Sky.Current?.Hour ?? 12;
        // The second step has its edges reversed, so it falls from 1 at 18:00 to 0 at 19:30. At
        // 5:15 the first is halfway, which gives birds and crickets 0.5 each.
        var day = Scalar.SmoothStep(4.5f, 6, hour) * Scalar.SmoothStep(19.5f, 18, hour);
        FadeTowards(_surf, 1);
        FadeTowards(_birds, day);
        FadeTowards(_crickets, 1 - day);
        FadeTowards(_music, Scalar.Lerp(0.6f, 1, day));
    }

    static SoundPlayer Looping(AudioClip clip, MixerGroup group) =>
        new(clip, group) { Loop = true, PlayOnEnable = true, Volume = 0 };

    /// <summary>
    /// A full swing from 0 to 1 takes FadeSeconds of real time, and a smaller change proportionally
    /// less.
    /// </summary>
    static void FadeTowards(SoundPlayer player, float volume) =>
        player.Volume = Scalar.MoveTowards(player.Volume, volume, Time.RealDelta / FadeSeconds);
}
