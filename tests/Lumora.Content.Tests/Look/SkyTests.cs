/*
 * Spawns an outdoor sky and checks its clock, its colours and the directions of its light. The
 * constructor makes the sky that the tests share through a field, and At moves that sky's clock
 * before reading Daylight, so a reading stands for the last hour set.
 */
using Lumora.Content.Look;

namespace Lumora.Content.Tests.Look;

public class SkyTests : LoopTest
{
    readonly Sky _sky;

    public SkyTests() => _sky = Spawn(Outdoors.Sky()).Require<Sky>();

    [Fact]
    public void The_clock_runs_48_times_as_fast_and_into_the_next_day()
    {
        // Five seconds at 48 times the speed are 240 seconds, so 23:58 becomes 00:02 on the next
        // day.
        _sky.DateTime = new DateTime(2030, 5, 1, 23, 58, 0);
        Run(5);
        Assert.Equal(new DateTime(2030, 5, 2, 0, 2, 0), _sky.DateTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void The_light_never_jumps_and_is_never_too_dark_to_play_by()
    {
        for (var minute = 0; minute < 24 * 60; minute++)
        {
            // The last round compares 23:59 with hour 24, so the step over midnight is checked
            // too.
            var (now, next) = (At(minute / 60f), At((minute + 1) / 60f));
            var change = Vector3.Distance(now.ToLight * now.Colors.Light.R, next.ToLight * next.Colors.Light.R)
                + Vector4.Distance(now.Colors.Horizon.Vector, next.Colors.Horizon.Vector);
            Assert.True(change < 0.05f, $"The light jumps at minute {minute}.");
            Assert.True(now.Colors.SkyLight.G > 0.3f && now.ToLight.Y > 0.3f, $"It is too dark at minute {minute}.");
        }
    }

    [Fact]
    public void The_sun_crosses_the_sky_and_leaves_the_night_to_the_moon()
    {
        Assert.True(At(7).ToLight.X > 0.5f && At(17).ToLight.X < -0.5f);
        AssertNear(At(12).ToSun, At(12).ToLight);
        AssertNear(At(0).ToMoon, At(0).ToLight);
        Assert.Equal((0f, 1f), (At(12).Colors.Darkness, At(0).Colors.Darkness));
    }

    Daylight At(float hour)
    {
        _sky.Hour = hour;
        return _sky.Daylight;
    }
}
