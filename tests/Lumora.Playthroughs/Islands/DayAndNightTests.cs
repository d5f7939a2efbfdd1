using Lumora.Game.World;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.Islands;

/// <summary>The island's hour follows the server's clock, and the mist, the fireflies and the sun's shafts follow it.</summary>
[Chapter("islands")]
public class DayAndNightTests
{
    [Fact]
    public async Task Arriving_at_a_quarter_past_the_hour_is_midnight_with_mist_fading_to_night_and_fireflies_after_ten_seconds()
    {
        await using var player = await StartMenuSteps.Returning(startingAt: new(2030, 6, 3, 10, 15, 0, TimeSpan.Zero));
        await IslandSteps.EnterFromStartMenu(player);
        await player.Until(() => Find<WeatherAndTimeSystem>() != null, within: 2);
        // The island keeps the server's second as well, so the few seconds of the way there are minutes past midnight.
        await player.Until(() => Screen.ShowsLike(@"00:0\d"), within: 1.2f);
        Assert.True(await player.Read(() => Weather().FadingToNight));

        Assert.True(await player.Read(() => Weather().FadeSeconds < 1.9f));
        Assert.False(await AtNight(player));
        await player.Until(() => Weather().FadeSeconds >= 2, within: 2);
        Assert.True(await AtNight(player));

        // The fireflies look at the hour ten seconds after the place began, as the mist did.
        await player.Until(() => Weather().FadeSeconds >= 9.5f, within: 8);
        Assert.False(await player.Read(() => Find<FireflyHandler>()!.Showing));
        await player.Until(() => Find<FireflyHandler>()!.Showing, within: 1.5f);
        await player.Wait(3);
        await player.Picture("island-at-night");
    }

    [Fact]
    public async Task At_noon_the_island_is_bright_and_light_shafts_come_once_a_minute()
    {
        await using var player = await StartMenuSteps.Returning();
        await IslandSteps.EnterFromStartMenu(player);
        await player.Until(() => Screen.ShowsLike(@"12:0\d"), within: 2);
        await player.Wait(2);
        Assert.False(await player.Read(() => Weather().FadingToNight));
        await player.Picture("island-by-day");

        await player.Wait(60);
        await player.Until(() => Find<WeatherEffectGodrays>() != null, within: 2);
        Assert.True(await player.Read(() => Find<WeatherEffectGodrays>()!.godrays.IsPlaying));
    }

    static T? Find<T>() where T : class => SceneDirector.GetLoaded("PlayerIsland")?.Roots
        .SelectMany(node => node.GetAllInChildren<T>()).FirstOrDefault();

    static WeatherAndTimeSystem Weather() => Find<WeatherAndTimeSystem>()!;

    static Task<bool> AtNight(Playtester player) => player.Read(() =>
        Weather().currentColor == Weather().fogColorNight);
}
