/*
 * Tests the loading overlay by advancing the loop in measured steps: when callbacks run, what
 * hides the overlay and how its message line changes. Callbacks append to one list, so their order
 * can be checked as well as their number.
 */
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Startup;

public class LoadingOverlayTests : LoopTest
{
    readonly LoadingCanvasHandler _overlay;
    readonly List<string> _called = [];

    public LoadingOverlayTests()
    {
        _overlay = Spawn(LoadingCanvasHandler.Build()).Get<LoadingCanvasHandler>()!;
        // With a single tip to choose from, the text shown is known in advance.
        _overlay.tipsController.tips = [new GameCore.TipDataAsset { TipText = "Palms grow back." }];
        Step();
    }

    [Fact]
    public void Callbacks_of_shows_run_together_when_the_first_show_has_held_and_a_hide_does_not_cancel_them()
    {
        _overlay.ShowLoadingOverlay(() => _called.Add("A"));
        Assert.Equal("Palms grow back.", _overlay.tipsController.tipText.Text.PlainText);
        Run(0.5f);
        _overlay.ShowLoadingOverlay(() => _called.Add("B"));
        Run(0.5f);
        _overlay.HideLoadingOverlay(() => _called.Add("hidden"));
        Assert.False(_overlay.IsShowing);
        // The callback given to a hide runs at once, while those given to shows keep waiting.
        Assert.Equal(["hidden"], _called);

        // This brings the clock to 1.9 seconds after the first show, and the next step to 2.1. B
        // runs then too, only 1.6 seconds after its own show, so the second show does not restart
        // the hold.
        Run(0.9f);
        Assert.Equal(["hidden"], _called);
        Run(0.2f);
        Assert.Equal(["hidden", "A", "B"], _called);

        // The overlay is already hidden, so this callback is dropped and not kept for later.
        _overlay.HideLoadingOverlay(() => _called.Add("dropped"));
        Assert.DoesNotContain("dropped", _called);
    }

    [Fact]
    public void The_players_avatar_spawning_hides_the_overlay_without_calling_back()
    {
        _overlay.ShowLoadingOverlay(null);
        Run(0.5f);
        EventManager.TriggerEvent(Events.PhotonFusionPlayerSpawned);
        Assert.False(_overlay.IsShowing);
    }

    [Fact]
    public void The_loading_line_changes_every_three_seconds_among_the_34_messages()
    {
        // The overlay has not been shown yet, so inactive nodes must be searched too.
        var line = _overlay.Node.GetAllInChildren<LoadingMessageRandomizer>(includeInactive: true).Single();
        Assert.Equal(34, LoadingMessageRandomizer.Messages.Count);
        Assert.All(LoadingMessageRandomizer.Messages, message => Assert.EndsWith("…", message));

        _overlay.ShowLoadingOverlay(null);
        var seen = new HashSet<string>();
        for (var turn = 0; turn < 12; turn++)
        {
            Run(3);
            seen.Add(line.loadingText!.Text.PlainText);
        }
        // Twelve samples over 36 seconds may repeat a message, so the test asks only for more than
        // three different ones.
        Assert.True(seen.Count > 3, string.Join(", ", seen));
        Assert.Subset(LoadingMessageRandomizer.Messages.ToHashSet(), seen);
    }
}
