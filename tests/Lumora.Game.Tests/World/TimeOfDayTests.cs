/*
 * Tests the day clock and what depends on it: the synced hour, the HUD label, objects with active
 * hours, mist, light shafts and fireflies. The constructor spawns a Sky and a TimeOfDayHandler on
 * one node and steps once, so each test starts with a running clock. Tests that need a fixed hour
 * set the sky's Rate to 0, so that only their own changes move the time. Effects that depend on
 * duration are then driven with Run, Loop.Step or direct UpdateEffect calls.
 */
using Lumora.Engine.Particles;
using Lumora.Engine.UI;
using Lumora.Game.World;

namespace Lumora.Game.Tests.InWorld;

public class TimeOfDayTests : LoopTest
{
    readonly Sky _sky;
    readonly TimeOfDayHandler _clock;

    public TimeOfDayTests()
    {
        var node = Spawn(new Node("Sky").With(new Sky(), new TimeOfDayHandler()));
        (_sky, _clock) = (node.Require<Sky>(), node.Require<TimeOfDayHandler>());
        Step();
    }

    /// <summary>
    /// Sky time starts at noon and gains 48 seconds for each server second past the hour. Seven
    /// minutes give 336 minutes, or 5:36, hence 17:36. Fifteen give twelve hours and roll into the
    /// next day, and 59 give 47:12, which lands on 11:12 two days later.
    /// </summary>
    [Theory]
    [InlineData("2030-06-03 10:00:00", "2030-06-03 12:00:00")]
    [InlineData("2030-06-03 10:00:59", "2030-06-03 12:47:12")]
    [InlineData("2030-06-03 10:00:00.5", "2030-06-03 12:00:24")]
    [InlineData("2030-06-03 10:07:00", "2030-06-03 17:36:00")]
    [InlineData("2030-06-03 10:15:00", "2030-06-04 00:00:00")]
    [InlineData("2030-06-03 10:23:30", "2030-06-04 06:48:00")]
    [InlineData("2030-06-03 10:37:00", "2030-06-04 17:36:00")]
    [InlineData("2030-06-03 10:59:00", "2030-06-05 11:12:00")]
    public void The_hour_follows_the_servers_minute_and_second_to_the_fraction(string server, string shown) =>
        Assert.Equal(DateTime.Parse(shown), TimeOfDayHandler.SyncedTime(DateTime.Parse(server)));

    [Fact]
    public void An_unsynced_clock_runs_free_and_the_sky_runs_48_times_as_fast()
    {
        _clock.sync = false;
        _clock.SetTimeOfDay(new DateTime(2030, 1, 1, 8, 0, 0));
        // With sync off, a reset must not pull the clock back to server time: the hour set above
        // still counts.
        _clock.ResetTimeOfDay();
        Run(5);
        // Five seconds at 48 times the speed are 240 seconds, or four minutes.
        Assert.Equal(new DateTime(2030, 1, 1, 8, 4, 0), _clock.GetTimeOfDay());
    }

    /// <summary>
    /// A small step back, such as 1 or 3 minutes, is taken for a resync and the label stays at
    /// 18:00. A step back of 10 minutes or more, or any of the forward moves here, is shown as set.
    /// </summary>
    [Theory]
    [InlineData("2030-01-01 17:57:00", "18:00")]
    [InlineData("2030-01-01 17:50:00", "17:50")]
    [InlineData("2030-01-01 17:00:00", "17:00")]
    [InlineData("2030-01-01 17:59:00", "18:00")]
    [InlineData("2030-01-01 18:50:00", "18:50")]
    [InlineData("2030-01-01 06:00:00", "06:00")]
    public void The_hud_clock_never_steps_back_for_a_resync_but_follows_a_clock_set_by_hand(string setTo, string shown)
    {
        _sky.Rate = 0;
        var label = new Label();
        Spawn(new Node("Clock").With(new TimeOfDayUI { clock = label }));
        _clock.SetTimeOfDay(new DateTime(2030, 1, 1, 18, 0, 0));
        Step();
        Assert.Equal("18:00", label.Text.ToString());
        _clock.SetTimeOfDay(DateTime.Parse(setTo));
        // The label gets more than a second of loop time to pick up the change.
        Run(1.1f);
        Assert.Equal(shown, label.Text.ToString());
    }

    /// <summary>
    /// The end hour counts in a plain range, so 6 to 18 includes 18, and 12 to 12 is active for
    /// that one hour. In a range that passes midnight the end is left out: 20 to 5 includes 4 but
    /// not 5.
    /// </summary>
    [Theory]
    [InlineData(6, 18, "5:no 6:yes 18:yes 19:no")]
    [InlineData(20, 5, "4:yes 5:no 19:no 20:yes 23:yes")]
    [InlineData(0, 24, "0:yes 12:yes 23:yes")]
    [InlineData(12, 12, "11:no 12:yes 13:no")]
    public void Objects_show_in_their_hours_and_a_range_below_its_start_runs_past_midnight(int from, int to, string hours)
    {
        var switched = Spawn(new Node("Lamp").With(new TimeControlledObject
        {
            hourActiveMinimum = from,
            hourActiveMaximum = to,
        })).Require<TimeControlledObject>();
        Step();
        // The expected text also supplies the input: its hours are parsed out, asked again and
        // joined in the same format, so a failure shows which hour differs.
        Assert.Equal(hours, string.Join(' ', hours.Split(' ').Select(pair => int.Parse(pair.Split(':')[0]))
            .Select(hour => $"{hour}:{(switched.IsActiveAt(hour) ? "yes" : "no")}")));
    }

    /// <summary>
    /// Night includes 18 and 5, while 6 and 17 are day, so the switch falls on entering hours 6 and
    /// 18.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(5, true)]
    [InlineData(18, true)]
    [InlineData(6, false)]
    [InlineData(17, false)]
    public void The_mist_fades_from_its_first_colour_to_the_hours_in_two_seconds_whatever_the_frame_rate(
        int hour, bool night)
    {
        _sky.Hour = hour;
        _sky.Rate = 0;
        var mist = new MeshRenderer(null);
        var weather = new WeatherAndTimeSystem
        {
            fog = mist,
            fogColorDay = Color.White,
            fogColorNight = Color.Clear,
            currentColor = Color.Lerp(Color.White, Color.Clear, 0.5f),
        };
        Spawn(new Node("Weather").With(weather, mist));
        Step(1);
        Assert.Equal(night, weather.FadingToNight);
        // Twenty frames of 0.11 and forty of 0.013 add up to 2.72 seconds, past the two-second
        // fade. The uneven lengths would expose a fade that moves a fixed amount per frame.
        for (var frame = 0; frame < 60; frame++)
            Loop.Step(frame % 3 == 0 ? 0.11f : 0.013f);
        Assert.Equal(night ? Color.Clear : Color.White, mist.Tint);
    }

    [Fact]
    public void A_long_pause_brings_one_light_shaft_which_stops_two_seconds_before_its_thirty_run_out()
    {
        var shafts = new Template("Godrays", () =>
        {
            // PlayOnEnable is off, so the later IsPlaying check proves that the effect itself
            // started the emitter.
            var emitter = new ParticleEmitter(new ParticleEffect { Loop = true, Rate = 5 }) { PlayOnEnable = false };
            return new Node("Godrays").With(emitter, new WeatherEffectGodrays { godrays = emitter });
        });
        Spawn(new Node("Weather").With(new WeatherAndTimeSystem { weatherEffectGodrays = shafts }));
        Step();
        // One frame of 61 seconds must bring exactly one shaft, however much time it covers.
        Loop.Step(61);
        Step();
        var godrays = Assert.Single(SceneDirector.Active.Roots.Select(node => node.Get<WeatherEffectGodrays>()).OfType<WeatherEffectGodrays>());
        Assert.True(godrays.godrays.IsPlaying);

        // These calls use up 29 of the effect's 30 seconds. The loop time that follows does not
        // count against it, and the thirtieth one-second update ends it.
        for (var tick = 0; tick < 29; tick++)
            godrays.UpdateEffect(1);
        Run(28);
        Assert.True(godrays.IsAlive);
        godrays.UpdateEffect(1);
        Assert.False(godrays.IsAlive);
    }

    [Fact]
    public void Wind_is_refused_out_loud()
    {
        var weather = Spawn(new Node("Weather").With(new WeatherAndTimeSystem())).Require<WeatherAndTimeSystem>();
        Step();
        weather.EnableEffect(WeatherEffect.Type.Windy, 30);
        // The text is cut down to its first line and to what follows the last bracketed prefix.
        // Single also requires that nothing else was reported.
        Assert.Equal("Windy not implemented yet", Assert.Single(TakeErrors()).Split('\n')[0].Split("] ").Last());
    }

    /// <summary>
    /// The end hour is left out, so 0 to 5 shows nothing at 5. Unlike TimeControlledObject, a range
    /// of 20 to 5 is not carried past midnight and shows nothing at 23.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2, true)]
    [InlineData(0, 5, 5, false)]
    [InlineData(20, 5, 23, false)]
    public void Fireflies_come_in_their_hours_and_only_after_ten_seconds(int from, int to, int hour, bool shown)
    {
        _sky.Hour = hour;
        _sky.Rate = 0;
        var fireflies = new FireflyHandler { hourWhenFirefliesShowUp = from, hourWhenFirefliesDisappear = to };
        Spawn(new Node("Fireflies").With(fireflies, new Node("Glow").With(new ParticleEmitter(new ParticleEffect()))));
        // 9.9 and then 0.2 seconds fall on either side of the ten-second wait, so even a matching
        // hour must show nothing at first.
        Run(9.9f);
        Assert.False(fireflies.Showing);
        Run(0.2f);
        Assert.Equal(shown, fireflies.Showing);
    }
}
