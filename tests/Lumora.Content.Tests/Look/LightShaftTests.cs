using Lumora.Content.Look;
using Lumora.Content.World;
using Lumora.Game.World;

namespace Lumora.Content.Tests.Look;

public class LightShaftTests : LoopTest
{
    /// <summary>
    /// The shafts come once a minute whatever the hour; they are the sun's, so at midnight nothing of them shows,
    /// at dusk they are paler than at noon.
    /// </summary>
    [Fact]
    public void The_suns_shafts_show_by_day_pale_at_dusk_and_not_at_night()
    {
        var sky = Spawn(Outdoors.Sky()).Require<Sky>();
        sky.Rate = 0;
        var shafts = Spawn(DayAndNight.Godrays.Build());
        shafts.Require<WeatherEffectGodrays>().Initialize(30);
        float Brightness(float hour)
        {
            sky.Hour = hour;
            Step();
            return shafts.GetAllInChildren<MeshRenderer>().Max(beams => beams.Tint.A);
        }

        Run(5);
        var (noon, dusk, midnight) = (Brightness(12), Brightness(18), Brightness(0));
        Assert.True(noon > 0.9f, $"At noon the shafts are at {noon}.");
        Assert.InRange(dusk, 0.2f, noon - 0.2f);
        Assert.Equal(0, midnight);
    }
}
