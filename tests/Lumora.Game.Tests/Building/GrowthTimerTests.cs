/*
 * Checks the ring and the countdown over a growing plot. The first test calls the pure calculation
 * in Progress; the second runs a plot through two crops, refreshing it from the world's records,
 * setting the player's server clock and showing the timer, in that order. What is left depends on
 * when the crop was planted, on the server's time and on the crop's own growth time.
 */
using Lumora.Game.Building;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Building;

public class GrowthTimerTests : SpawnPointTest
{
    /// <summary>
    /// The fill is 0.1 + 0.9 * elapsed / growth: 30 of 120 seconds give 0.1 + 0.225 = 0.325, with
    /// 90 seconds left. From the full time on, the fill stays at 1 and the text is empty.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 0.1f, "2m 0s")]
    [InlineData(30, 120, 0.325f, "1m 30s")]
    [InlineData(120, 120, 1f, "")]
    [InlineData(500, 120, 1f, "")]
    public void A_plot_shows_a_tenth_at_once_and_the_time_left_until_ripe(int elapsed, uint growth, float fill, string text)
    {
        var (shown, left) = ResourceSpawnPointTimerDisplay.Progress(TimeSpan.FromSeconds(elapsed), growth);
        Assert.Equal(fill, shown, 3);
        Assert.Equal(text, left);
    }

    [Fact]
    public void A_replanted_plot_counts_the_time_of_its_new_crop()
    {
        var info = new GridObjectInfo { GUID = "plot-1", userId = "p1" };
        var plot = new ResourceSpawnPointHandler { type = ResourceSpawnPoint.Type.Farm };
        var (ring, text) = (Lumora.Game.UI.Kit.Ring(), Lumora.Game.UI.Kit.Text());
        var timer = new ResourceSpawnPointTimerDisplay { timerRadialSprite = ring, timerText = text, visualParent = new Node("Ring") };
        Loop.Invoke(() => Spawn(new Node("Plot")).With(info, plot, new Node("Timer").With(timer, timer.visualParent)));
        Step();

        // Both crops were planted 30 seconds before the clock set below. The different texts, 90
        // seconds left and then 60, come from growth times of 120 and 90 seconds, so a timer that
        // kept the first crop's time would fail on the second.
        foreach (var (crop, left) in new[] { (Tomato, "1m 30s"), (Corn, "1m 0s") })
        {
            World.ResourceSpawnPoints = [Model(crop)];
            Await(() => plot.UpdateVisualState(false));
            Loop.Invoke(() =>
            {
                PlayerManager.Instance!.Player!.ServerTime = new DateTime(2031, 3, 14, 9, 0, 30, DateTimeKind.Utc);
                timer.Show();
            });
            Assert.Equal(left, text.Text.PlainText);
        }
        // The ring shows the last crop of the loop: 0.1 + 0.9 * 30 / 90 = 0.4.
        Assert.Equal(0.1f + 0.9f * 30 / 90, ring.FillAmount, 3);
    }

    /// <summary>
    /// The gridObjectId must match the GUID of the plot's GridObjectInfo, which is how the plot
    /// finds its record.
    /// </summary>
    static ResourceSpawnPointModel Model(string crop) => new()
    {
        id = "r-" + crop,
        gridObjectId = "plot-1",
        state = "Growing",
        assetId = crop,
        plantedAt = new DateTime(2031, 3, 14, 9, 0, 0, DateTimeKind.Utc),
    };
}
