/*
 * Sets the sky to an hour, spawns the soundscape and compares the clips that can be heard, in the
 * order of their players, with those expected for day or night.
 */
using Lumora.Content.Look;
using Lumora.Content.Sound;
using Lumora.Engine.Audio;

namespace Lumora.Content.Tests.Sound;

public class SoundscapeTests : LoopTest
{
    [Theory]
    [InlineData(12, "Surf Birds Island")]
    [InlineData(23, "Surf Crickets Island")]
    [InlineData(2, "Surf Crickets Island")]
    public void Birds_sing_by_day_and_crickets_by_night(float hour, string heard)
    {
        Spawn(Outdoors.Sky()).Require<Sky>().Hour = hour;
        var players = Spawn(Soundscape.Build(Tunes.Island)).GetAll<SoundPlayer>();
        // The frames run for this measurement also let the players follow the hour before their
        // volumes are read.
        Assert.Equal(0, SteadyAllocation());
        var audible = players.Where(player => player is { IsPlaying: true, Volume: > 0 });
        Assert.Equal(heard, string.Join(' ', audible.Select(player => player.Clip)));
    }
}
