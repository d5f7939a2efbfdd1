/*
 * Checks the three stops of start-up by the loading figure at which they hold and by what the
 * player can do there. StartSteps brings the client to the stop and returns once its message is on
 * screen, so a test begins with the figure already reached.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Playthroughs.Start;

/// <summary>Where start-up stops: under maintenance, for an app that is too old, and when the server is away.</summary>
public class GateTests
{
    [Fact]
    public async Task Under_maintenance_start_up_stops_at_40_with_a_notice_and_one_ok_button()
    {
        await using var player = await StartSteps.UnderMaintenance();
        Assert.Equal((40, false), await player.Read(() =>
            (GameManager.Instance!.LoadingStatus, SceneLoaderManager.Instance!.IsStartMenuLoaded)));
        // Lists the labels of all visible text buttons, so a second button of any name would fail
        // this.
        Assert.Equal(["Ok"], await player.Read(() => Ui.VisibleWidgets().OfType<TextButton>()
            .Select(button => button.Label.VisibleText).ToArray()));

        await player.Click("Ok");
        await player.DoesNotSee(GameManager.MaintenanceMessage);
        // Two seconds in which start-up could go on, so the same figures afterwards show that
        // dismissing the notice does not let the player past.
        await player.Wait(2);
        Assert.Equal((40, false), await player.Read(() =>
            (GameManager.Instance!.LoadingStatus, SceneLoaderManager.Instance!.IsStartMenuLoaded)));
    }

    [Fact]
    public async Task An_app_older_than_the_server_wants_stops_at_58_on_the_update_screen_where_escape_quits()
    {
        await using var player = await StartSteps.Outdated();
        await player.Sees("Get it from the website");
        Assert.Equal((58, false), await player.Read(() =>
            (GameManager.Instance!.LoadingStatus, SceneLoaderManager.Instance!.IsStartMenuLoaded)));

        // Checked before the key as well, so that the quit can only come from Escape.
        Assert.False(await player.Read(() => Host.Current.QuitRequested));
        await player.Press(Key.Escape);
        Assert.True(await player.Read(() => Host.Current.QuitRequested));
    }

    [Fact]
    public async Task An_unreachable_server_is_said_so_at_32_and_retrying_asks_it_again()
    {
        await using var player = await StartSteps.WithoutServer();
        Assert.Equal(32, await player.Read(() => GameManager.Instance!.LoadingStatus));
        await player.Click(GameManager.RetryButton);
        // The message must vanish before it returns; seeing it alone would also pass if the button
        // did nothing.
        await player.DoesNotSee(StartSteps.Unreachable);
        await player.Sees(StartSteps.Unreachable);
    }
}
