using Lumora.Game.Economy;
using Lumora.Game.Tests.Islands;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Economy;

/// <summary>The listing-limit label: its spinner turns while the count is asked for, and stops once it is known.</summary>
public class ListingLimitLabelTests : SignedInTest
{
    [Fact]
    public void The_spinner_turns_while_the_count_is_unknown_also_after_a_failed_ask_and_stops_when_it_arrives()
    {
        var label = new ListingLimitLabel { limitText = Kit.Text(), loadingFormat = "Auction limit: <sprite=483>/{0}" };
        Spawn(label.limitText.With(label));
        Step(6);
        var early = label.Spin;

        // Nobody answers: the ask gives up, and the count stays unknown.
        string[] errors = [];
        StepUntil(() => (errors = TakeErrors()).Length > 0);
        Assert.Contains(errors, error => error.Contains("did not answer"));
        Step(3);
        Assert.Equal("Auction limit: /10", label.limitText.Text.PlainText);
        Assert.True(label.limitTween!.IsPlaying);
        Assert.NotEqual(early, label.Spin);
        Assert.NotEqual(0, label.limitText.Pose!(15).Rotation);
        Assert.Equal(0, label.limitText.Pose!(14).Rotation);

        Server.Answer("auctions/getPlayerListingCount", Generic(true, data: "3"));
        label.Refresh();
        StepUntil(() => label.Count != null);
        Assert.Equal("Auction limit: 3/10", label.limitText.Text.PlainText);
        Assert.Equal((null, 0f, null), (label.limitTween, label.Spin, label.limitText.Pose));
    }

    /// <summary>Frames, a few real milliseconds apart so that replies can come, until something holds.</summary>
    void StepUntil(Func<bool> done)
    {
        for (var frame = 0; frame < 300 && !done(); frame++)
        {
            SpinWait.SpinUntil(() => false, 5);
            Step();
        }
    }
}
