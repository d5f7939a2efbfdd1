/*
 * Times the splash from the program's start and checks which scenes are loaded once it has gone.
 */
using Lumora.Content;
using Lumora.Game.GameCore;

namespace Lumora.Playthroughs.Start;

public class SplashTests
{
    [Fact]
    public async Task The_splash_plays_for_under_a_second_then_the_start_menu_scene_opens_over_the_main_one()
    {
        await using var player = await Play.From(() => GameContent.Start());
        await player.Wait(0.5f);
        await player.Sees("Lumora Vantor");

        // Together with the first wait this makes about one second, by which the splash scene must
        // be unloaded.
        await player.Wait(0.5f);
        Assert.Null(await player.Read(() => SceneDirector.GetLoaded("Splash")));

        // The manager may not exist yet, and a missing one counts as not loaded.
        await player.Until(() => SceneLoaderManager.Instance.IfAlive()?.IsStartMenuLoaded == true);
        Assert.Equal(["Main", "StartMenu"], await player.Read(() => SceneDirector.Loaded.Select(scene => scene.Name)
            .ToArray()));
        Assert.True(await player.Read(() => InitializationManager.Instance.Exists()));
    }
}
