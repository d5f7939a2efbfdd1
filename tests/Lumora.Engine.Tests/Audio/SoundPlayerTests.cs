/*
 * Drives SoundPlayer through the engine loop and listens to what the mixer would hand to a device.
 * Tests that listen get their player from Audible, which sets the mixer's output and waits for the
 * steady clip; Hear then alternates a loop step with a render of one sixtieth of a second and
 * gathers the result in _heard. The first test sets no output, so it can only check time-keeping.
 */
using Lumora.Engine.Audio;

namespace Lumora.Engine.Tests.Audio;

public class SoundPlayerTests : LoopTest
{
    // A steady level shows every change of gain, and is the worst case for clicks.
    readonly AudioClip _steady = new("Steady", 1, () => [.. Enumerable.Repeat(new Vector2(0.5f), AudioClip.SampleRate)]);
    readonly List<Vector2> _heard = [];

    [Fact]
    public void Without_a_device_players_keep_time_and_nothing_is_synthesised()
    {
        var made = false;
        var clip = new AudioClip("Unheard", 1, () =>
        {
            made = true;
            return [];
        });
        var player = Add(new SoundPlayer(clip) { Pitch = 2, PlayOnEnable = true });
        // Playback must not follow scaled time. At pitch 2 the one-second clip lasts 0.5 s: 0.4 s
        // pass, the paused second does not count, and 0.15 s more carry it past the end.
        Time.Scale = 0;
        Run(0.4f);
        player.Pause();
        Run(1);
        player.Resume();
        Assert.True(player.IsPlaying);
        Run(0.15f);
        Assert.False(player.IsPlaying);

        player.PlayOnce(clip);
        Assert.True(player.IsPlaying);
        player.Loop = true;
        player.Play();
        Run(5);
        Assert.True(player.IsPlaying);
        // Ending the loop lets the current round finish, which takes at most 0.5 s, so 0.55 s is
        // enough.
        player.Loop = false;
        Run(0.55f);
        Assert.False(player.IsPlaying || made);
    }

    [Fact]
    public void Volume_and_decibels_multiply_and_no_change_clicks()
    {
        var player = Audible(new SoundPlayer(_steady, new MixerGroup("Music", "MusicVolume")) { Loop = true });
        player.Play();
        // Listening for 1.5 s takes in the seam where the one-second clip loops, so the click
        // check below covers it too.
        Assert.Equal(0.5f, Hear(1.5f).X, 0.001f);
        player.Volume = 0.5f;
        Mixer.Current.SetDecibels("MusicVolume", -6.0206f);
        // -6.0206 dB is a factor of 0.5, so the level is 0.5 * 0.5 * 0.5 = 0.125.
        Assert.Equal(0.125f, Hear(0.2f).X, 0.001f);
        Mixer.Current.SetDecibels("MusicVolume", 0);
        player.Pause();
        Assert.Equal(Vector2.Zero, Hear(0.2f));
        player.Resume();
        player.PlayOnce(_steady, 0.5f);
        // The loop gives 0.5 * 0.5 = 0.25, and the one-shot, scaled by the player's volume and its
        // own, adds 0.125. A second later only the loop is left.
        Assert.Equal(0.375f, Hear(0.2f).X, 0.001f);
        Assert.Equal(0.25f, Hear(1).X, 0.001f);
        player.Play();
        // Playing again replaces the running loop; stacked on it, the level would be 0.5.
        Assert.Equal(0.25f, Hear(0.2f).X, 0.001f);
        player.Node.Destroy();
        Assert.Equal(Vector2.Zero, Hear(0.2f));
        // This spans everything heard, pauses and destruction included. A bare jump from silence
        // to 0.5 on both channels would measure about 0.71.
        Assert.InRange(_heard.Zip(_heard.Skip(1), Vector2.Distance).Max(), 0, 0.005f);
    }

    [Fact]
    public void A_din_is_turned_down_instead_of_clipping()
    {
        var player = Audible(new SoundPlayer());
        for (var i = 0; i < 100; i++)
            player.PlayOnce(_steady);
        Hear(1.2f);
        // A plain sum would reach 100 * 0.5 = 50. The 1.2 s also outlast the clips, so the single
        // sound below shows that the level recovers afterwards.
        Assert.InRange(_heard.Max(Stereo.Peak), 0.8f, 0.99f);

        player.PlayOnce(_steady);
        Assert.Equal(0.5f, Hear(0.9f).X, 0.01f);
    }

    [Fact]
    public void A_sound_in_the_world_comes_from_its_side_and_fades_with_distance()
    {
        Spawn(new Node().With(new Camera()).Turned(yaw: 90));
        var player = Audible(new SoundPlayer(_steady) { Loop = true, Falloff = new(Near: 2, Far: 30) });
        player.Play();
        Vector2 HeardFrom(float x, float z)
        {
            player.Node.At(x, 0, z);
            return Hear(0.2f);
        }

        // At distance 1 the sound is inside Near and keeps its full level; at 31 it is past Far
        // and must be exactly silent.
        Assert.Equal(0.5f, HeardFrom(1, 0).X, 0.001f);
        Assert.InRange(HeardFrom(8, 0).X, 0.08f, 0.13f);
        var onTheRight = HeardFrom(0, -4);
        Assert.True(onTheRight.Y > 2 * onTheRight.X);
        Assert.Equal(Vector2.Zero, HeardFrom(31, 0));
        Assert.Equal(0, SteadyAllocation());
    }

    [Fact]
    public async Task A_slow_clip_holds_up_no_frame_and_a_failed_one_is_named()
    {
        using var mayFail = new ManualResetEventSlim();
        // The clip's maker blocks until the test lets it fail; the timeout returns an empty clip
        // instead of hanging forever.
        var clip = new AudioClip("Broken", 5, () => mayFail.Wait(20_000) ? throw new InvalidOperationException() : []);
        var player = Audible(new SoundPlayer(clip));
        player.Play();
        Assert.Equal(Vector2.Zero, Hear(0.1f));
        Assert.True(player.IsPlaying);

        mayFail.Set();
        // WhenAny waits for the task to end without rethrowing its exception, as awaiting the task
        // itself would.
        await Task.WhenAny(clip.Samples);
        Hear(0.1f);
        Assert.Contains("Broken", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void One_bad_sound_does_not_silence_those_after_it()
    {
        var player = Audible(new SoundPlayer(_steady));
        // NaN spreads through every sum it enters, so one bad sound could spoil the mix, or any
        // level carried between renders, long after it ended.
        player.PlayOnce(_steady, volume: float.NaN);
        Hear(1.1f);

        player.Play();

        Assert.Equal(0.5f, Hear(0.2f).X, 0.001f);
    }

    static SoundPlayer Add(SoundPlayer player) => Spawn(new Node()).Add(player);

    SoundPlayer Audible(SoundPlayer player)
    {
        Mixer.Current.Output = new SoundOutput();
        // Samples are made in the background, and a clip that is not ready is heard as silence,
        // which would upset the expected levels.
        _steady.Samples.Wait();
        return Add(player);
    }

    /// <summary>Plays the device's part for a while, and gives the last sample.</summary>
    Vector2 Hear(float seconds)
    {
        var buffer = new Vector2[AudioClip.SampleRate / 60];
        // A part of a frame counts as a whole one. The time must be above zero, or _heard may be
        // empty at the return.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            Step();
            Mixer.Current.Output!.Render(buffer);
            _heard.AddRange(buffer);
        }
        return _heard[^1];
    }
}
