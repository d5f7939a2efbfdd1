using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.Start;

/// <summary>The front door as a player meets it, in order, then the three ways that start-up can stop short.</summary>
[Chapter("start")]
public class StartTour
{
    /// <summary>The counter behind a stop takes this long to reach the figure at which start-up stopped.</summary>
    const float StillCounting = 0.6f;

    [Fact]
    public async Task From_the_splash_through_the_start_menu_to_the_island_and_the_stops_on_the_way()
    {
        await using (var player = await StartMenuSteps.Returning())
        {
            await player.Wait(0.5f);
            await player.Sees("Lumora Vantor");
            await player.Picture("splash");

            await player.Until(() => GameManager.Instance.IfAlive()?.LoadingStatus >= 30, within: 30);
            await player.Wait(0.2f);
            await player.Picture("loading-counter");

            await StartMenuSteps.AtStartMenu(player);
            await player.Sees("Play and earn", within: 3);
            await player.Wait(0.6f);
            await player.Picture("play-and-earn");
            await player.Click("Continue");
            await player.DoesNotSee("Play and earn");
            await player.Wait(0.3f);
            await player.Picture("start-menu");

            await player.Click("Settings");
            await player.Sees("Music");
            await player.Wait(0.5f);
            await player.Picture("settings");
            await player.Press(Key.Escape);
            await player.DoesNotSee("Music", within: 1);

            await player.Click("Rurezo");
            await player.Sees(WorldManager.TravelItemMissing);
            await player.Wait(0.4f);
            await player.Picture("toast");
            await player.Click(WorldManager.TravelItemMissing);
            await player.DoesNotSee(WorldManager.TravelItemMissing, within: 0.5f);

            await player.Click("Play");
            await player.Sees("Tip");
            // Once it has faded in, and before the island, which a server on this machine sends at once, replaces it.
            await player.Wait(0.25f);
            await player.Picture("loading-overlay");
            await player.Until(() => GameUIMenu.Instance.Exists() && SceneDirector.GetLoaded("PlayerIsland") != null,
                within: 20);
            // Once the welcome, which comes with the island's land, has slid by and its shade has lifted.
            await player.Sees(WorldLoaderController.WelcomeTitle, within: 10);
            await player.DoesNotSee(WorldLoaderController.WelcomeTitle, within: 8);
            await player.Wait(1);
            await player.Picture("island-hud");
        }

        await using (var player = await StartSteps.WithoutServer())
        {
            await player.Wait(StillCounting);
            await player.Picture("dialog-server-away");
        }

        await using (var player = await StartSteps.UnderMaintenance())
        {
            await player.Wait(StillCounting);
            await player.Picture("maintenance");
        }

        await using (var player = await StartSteps.Outdated())
        {
            await player.Wait(StillCounting);
            await player.Picture("update-screen");
        }
    }
}
