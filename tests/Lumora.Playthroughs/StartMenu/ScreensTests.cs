using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Playthroughs.StartMenu;

/// <summary>The front door and the screens around play: the start menu, its notices, the settings and the HUD.</summary>
[Chapter("screens")]
public class ScreensTests
{
    static readonly (int Width, int Height)[] Sizes = [(1024, 576), (1920, 1080), (1280, 720)];

    /// <summary>Pictures the screen at the smallest, a large and the usual size, which it is left at.</summary>
    internal static async Task AtEverySize(Playtester player, string name)
    {
        foreach (var (width, height) in Sizes)
        {
            await player.Resize(width, height);
            await player.Wait(0.5f);
            await player.Picture($"{name}-{width}x{height}");
        }
    }

    [Fact]
    public async Task The_counter_climbs_over_the_turning_planet_which_then_spins_into_place_under_the_avatar()
    {
        await using var player = await StartMenuSteps.Returning();
        await player.Until(() => GameManager.Instance.IfAlive()?.LoadingStatus >= 30, within: 30);
        await player.Wait(0.2f);
        await player.Picture("loading-counter");

        await StartMenuSteps.AtStartMenu(player);
        await player.Sees("Level 1");
        // The counter and its bar fade for a second after they reach 100, over the menu that has come in.
        await player.Until(() => !LoadingCanvasInitializationHandler.Instance!.loadingParent.Active, within: 3);
        await player.Picture("planet-in-place");

        await player.Sees("Play and earn", within: 3);
        await player.Wait(0.6f);
        await player.Picture("play-and-earn");
        await player.Click("Continue");
        await player.DoesNotSee("Play and earn");
    }

    [Fact]
    public async Task The_start_menu_opens_its_panels_and_its_doors_at_every_size()
    {
        await using var player = await StartMenuSteps.Returning();
        await StartMenuSteps.AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click(new Vector2(12, 12));
        await player.DoesNotSee("Play and earn");

        // Locked for one who has not the charm, yet a press says what is missing.
        Assert.True(await player.Read(() => Game.UI.StartMenu.Instance!.outworld1Button.Get<TravelLock>()!.IsLocked));
        await player.Click("Rurezo");
        await player.Sees(WorldManager.TravelItemMissing);
        await player.Click(WorldManager.TravelItemMissing);
        await player.DoesNotSee(WorldManager.TravelItemMissing, within: 0.5f);

        // The two fold-outs open one at a time.
        await player.Click("Daily Rewards");
        await AtEverySize(player, "start-menu-daily-rewards");
        // The player's name plate, down under the avatar, stands clear of the panel that folds out beside it.
        var (plate, panel) = await player.Read(() => (
            ((Widget)LoadingCanvasInitializationHandler.Instance!.playerNameText.Parent!.Parent!).CanvasArea,
            SceneDirector.FindByName("Daily rewards")!.GetInParents<Panel>()!.CanvasArea));
        Assert.True(plate.Intersection(panel).IsEmpty, $"The name plate {plate} lies over the daily rewards {panel}.");
        await player.Click("Creator Spotlight");
        await player.DoesNotSee("A gift waits here for you every day you visit.");
        await AtEverySize(player, "start-menu");

        await player.Click("Settings");
        await player.Sees("Music");
        await player.DoesNotSee("Home");
        await AtEverySize(player, "settings");
        await player.Press(Key.Escape);
        await player.Wait(0.35f);
        await player.DoesNotSee("Music");
    }

    [Fact]
    public async Task Play_goes_to_the_island_where_the_hud_shows_and_escape_opens_the_settings_and_home_returns()
    {
        await using var player = await StartMenuSteps.Returning();
        await StartMenuSteps.AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        // A menu opened while the island loads, as the events toast opens its board, goes with the start menu.
        await player.Arrange(() => SettingsMenu.Show());

        await player.Until(() => GameUIMenu.Instance.Exists() && SceneDirector.GetLoaded("PlayerIsland") != null, within: 20);
        Assert.False(await player.Read(() => Game.UI.StartMenu.Instance.Exists()));
        Assert.Equal(1, await player.Read(() => UIManager.Instance!.GetMenuStackSize()));
        // Escape while the arrival's welcome still runs: the settings come up clear of it, and it shows again after.
        await player.Sees(WorldLoaderController.OwnIslandText, within: 3);
        await player.Press(Key.Escape);
        await player.Sees("Music");
        await player.DoesNotSee(WorldLoaderController.OwnIslandText);
        await player.Press(Key.Escape);
        await player.DoesNotSee("Music", within: 1);
        await player.DoesNotSee(WorldLoaderController.OwnIslandText, within: 5);
        // The pictures are of the heads-up display itself, past the welcome's veil and the news of what is on.
        await player.Sees("ACTIVE & UPCOMING EVENTS", within: 20);
        await player.Until(() => UIManager.Instance!.FullScreenNotificationMessage.IfAlive() is not { Active: true }
            && UIManager.Instance.ToastHandler!.Showing == null, within: 20);
        await player.Wait(1);
        await AtEverySize(player, "hud");

        await player.Press(Key.Escape);
        await player.Sees("Music");
        Assert.False(await player.Read(() => ActionMapChanger.ActiveActionMap?.Enabled ?? false));
        await player.Wait(0.3f);
        await player.Picture("settings-in-game");
        await player.Press(Key.Escape);
        await player.Wait(0.2f);
        Assert.True(await player.Read(() => SettingsMenu.Instance.Exists()));
        await player.Wait(0.15f);
        Assert.False(await player.Read(() => SettingsMenu.Instance.Exists()));

        await player.Press(Key.Escape);
        await player.Click("Home");
        await player.Until(() => SceneLoaderManager.Instance!.IsStartMenuLoaded && !SceneLoaderManager.Instance.IsLoading);
        await StartMenuSteps.AtStartMenu(player);
        Assert.True(await player.Read(() => AudioManager.Instance!.PlayingMusic == AudioManager.Instance.launcherMusic));
    }

    [Fact]
    public async Task The_sign_up_menu_invites_a_guest_from_the_hud()
    {
        await using var player = await StartMenuSteps.Returning();
        await StartMenuSteps.AtStartMenu(player);
        await player.Arrange(SignUpMenu.Show);
        await player.Sees("A gift for you");
        await AtEverySize(player, "sign-up");
        await player.Click("Close");
        await player.DoesNotSee("A gift for you");

        // Signing up leads to the sign-in window alone: its way into the game would enter a second time from the HUD.
        await player.Arrange(SignUpMenu.Show);
        await player.Click("Sign up");
        await player.Sees("Keep your island safe: sign in and play it from any device.");
        await player.DoesNotSee("Play without signing in");
    }
}
