/*
 * Shows the seven-day check-in panel to a guest whose server clock stands ten minutes before the
 * new year. The constructor starts the session, sets that clock and then builds the panel, in that
 * order, because the clock belongs to the player the session brings. Each test sets the check-in
 * status, lets frames pass and reads the slots, which Mark reduces to a letter each, or looks at
 * which menus opened and what was requested.
 */
using Lumora.Engine.UI;
using Lumora.Game.LiveEvents;
using Lumora.Game.Tests.Backend;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.LiveEvents;

/// <summary>The check-in panel's seven days as the backend's streak and next check-in time mark them.</summary>
public sealed class DailyRewardPanelTests : BackendTest
{
    /// <summary>
    /// Ten minutes before midnight UTC, and on the last day of the year, so the next check-in also
    /// crosses a year. The expected "9m 5" is this gap less the few seconds that pass during the
    /// test.
    /// </summary>
    static readonly DateTime Now = new(2032, 12, 31, 23, 50, 0, DateTimeKind.Utc);

    readonly DailyRewardHandler _panel;

    public DailyRewardPanelTests()
    {
        Spawn(UIManager.Create([MenuTemplate.Of<GenericDialogMenu>(), MenuTemplate.Of<ClaimRewardMenu>(),
            MenuTemplate.Of<PlayAndEarnMenu>()]));
        Server.Answer("user/initialize", Generic(true, data: """{"sessionToken":"t","player":{"id":"p1","activeIsland":"isle-1"}}"""));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: "[]"));
        Server.Answer("world/island", Envelope("""{"id":"isle-1","name":"Sunny","biome":1,"islandIndex":"12"}"""));
        Await(Manager.StartSession);
        Loop.Invoke(() => Manager.Player!.ServerTime = Now);
        var container = new DailyRewardObjectContainer
        {
            dailyRewardObjects = [.. Enumerable.Range(1, 7).Select(day => new RewardData { day = day })],
        };
        _panel = Spawn(new Widget().With(new Canvas()).With(DailyRewardHandler.Build(container)))
            .GetInChildren<DailyRewardHandler>()!;
    }

    /// <summary>
    /// C: collected, A: open now, W: the next day, counting down, L: locked. The next check-in comes in UTC or with
    /// any other offset, and is compared with the server's clock, so the device's own zone plays no part.
    /// </summary>
    [Theory]
    [InlineData(0, "2032-12-31T00:00:00.000Z", "ALLLLLL", "Claim your reward now!")]
    [InlineData(3, "2033-01-01T00:00:00.000Z", "CCCWLLL", "Next Reward in 9m 5")]
    [InlineData(3, "2033-01-01T14:00:00+14:00", "CCCWLLL", "Next Reward in 9m 5")]
    [InlineData(6, "2032-12-31T10:00:00-14:00", "CCCCCCW", "Next Reward in 9m 5")]
    [InlineData(7, "2032-12-31T00:00:00.000Z", "ALLLLLL", "Claim your reward now!")]
    [InlineData(0, "null", "ALLLLLL", "")]
    public void The_streak_and_the_next_check_in_mark_the_days(int streak, string next, string marks, string countdown)
    {
        // Both offset cases name the same instant, midnight UTC: 14:00 at +14:00, and 10:00 the
        // day before at -14:00. A full streak of 7 whose time has passed starts over at day one,
        // like a streak of 0. The time "null" comes as quoted text and gives an open first day
        // with no countdown.
        Server.Answer("season/dailyCheckinStatus", Generic(true, data: $$"""{"streak":{{streak}},"nextCheckinTime":"{{next}}"}"""));
        Settle(3);
        // A mark shows the flags of the poll before, so the second poll shows this one's.
        Loop.Invoke(() => _panel.UpdateUI().Forget("Polling"));
        Settle(3);

        Assert.Equal(marks, string.Concat(_panel.Slots.Select(Mark)));
        // The server clock runs on a few frames meanwhile.
        if (countdown.Length == 0)
            Assert.Empty(_panel.countdownText.Text.PlainText);
        else
            Assert.StartsWith(countdown, _panel.countdownText.Text.PlainText);
    }

    [Fact]
    public void A_guest_who_claims_a_day_is_asked_to_sign_in_and_nothing_is_claimed()
    {
        // A streak of 0 with no next time leaves the first day open, so its claim button is the
        // one to press.
        Server.Answer("season/dailyCheckinStatus", Generic(true, data: """{"streak":0,"nextCheckinTime":"null"}"""));
        Settle(3);
        Assert.False(Manager.LoggedIn);

        Loop.Invoke(() => _panel.Slots[0].claimButton.Clicked.Raise());
        Settle(3);

        Assert.True(PlayAndEarnMenu.Instance.Exists());
        Assert.Contains(PlayAndEarnMenu.Instance!.Node.GetAllInChildren<Label>(),
            label => label.Text.PlainText.StartsWith("Sign in", StringComparison.Ordinal));
        Assert.False(ClaimRewardMenu.Instance.Exists());
        // Compared by ending, so the panel's own "dailyCheckinStatus" polls do not count as a
        // claim.
        Assert.DoesNotContain(Server.Requests, request => request.Path.EndsWith("dailyCheckin", StringComparison.Ordinal));
    }

    [Fact]
    public void The_notice_asks_no_one_who_has_signed_in_to_sign_in()
    {
        Server.Answer("season/dailyCheckinStatus", Generic(true, data: """{"streak":0,"nextCheckinTime":"null"}"""));
        // The constructor answered with no linked accounts, which made the player a guest. One
        // wallet account and a fresh status check turn the same session into a signed-in one.
        Server.Answer("user/getLinkedAccounts", Generic(true,
            data: """[{"id":"a1","userId":"p1","provider":"WALLET","walletAddress":"0xAbC"}]"""));
        Await(Manager.UpdateLoginStatus);
        Assert.True(Manager.LoggedIn);

        Loop.Invoke(PlayAndEarnMenu.Show);
        Settle(3);

        var shown = PlayAndEarnMenu.Instance!.Node.GetAllInChildren<Label>().Select(label => label.Text.PlainText).ToList();
        // Shows that the notice did open, without which the next check would pass on an empty
        // screen.
        Assert.Contains(shown, text => text.StartsWith("Everything you gather", StringComparison.Ordinal));
        Assert.DoesNotContain(PlayAndEarnMenu.SignInAsk, shown);
    }

    /// <summary>
    /// The order decides: a claimed day is C whatever its other flags say, and an available one is
    /// A. W needs both the next-reward flag and a visible countdown, so a next day without its
    /// countdown reads as L.
    /// </summary>
    static char Mark(DailyRewardSlot slot) =>
        slot.IsClaimed ? 'C' : slot.Available ? 'A' : slot.IsNextReward && slot.countdownContainer.Active ? 'W' : 'L';
}
