/*
 * Tries to enter the game when the server has no island to give, and checks that the failed entry
 * cleans up after itself. The overlay must go, the callback must not run and a toast must explain.
 * A later scene load then shows whether a reaction was left waiting.
 */
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Startup;

public class EnteringTests : StartUpTest
{
    [Fact]
    public void An_island_that_cannot_be_found_leaves_no_overlay_or_waiting_reaction_and_says_so()
    {
        var overlay = Spawn(LoadingCanvasHandler.Build()).Get<LoadingCanvasHandler>()!;
        StartUp();
        var called = false;
        // Set after StartUp, which itself answers world/island with a valid island.
        Server.Answer("datapoints/fetch", Generic(false));
        Server.Answer("world/island", Generic(false, "Island not found"));

        Loop.Invoke(() => Game.StartLoadingGame(() => called = true));
        Assert.True(overlay.IsShowing);
        Settle(3);

        Assert.Contains("Entering the game failed.", Assert.Single(TakeErrors()));
        Assert.False(overlay.IsShowing);
        Assert.False(called);
        Assert.Equal(GameManager.EnteringFailedMessage, Menus.ToastHandler!.Showing?.Message.PlainText);

        // Another arrival must find none of this entry's reactions: the HUD would fail for want of its template.
        Loop.Invoke(() => SceneLoaderManager.Instance!.LoadScene(SceneLoaderManager.GameScene.PlayerIsland, false));
        Settle();
        Assert.False(GameUIMenu.Instance.Exists());
    }
}
