/*
 * Checks the season pass from its authored dates to the reward popup. The tests of dates, task
 * order and countdowns work on plain objects and static methods, without a session. The other two
 * call Started, which starts a session, answers the first progress fetch and initializes a manager
 * with a season of one task; they then let frames pass, raise data points or change the fetch
 * reply, and read the request log, the manager's active data or the popup.
 */
using Lumora.Game.LiveEvents;
using Lumora.Game.Tests.Backend;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Tests.LiveEvents;

/// <summary>The season's authored days, its countdowns, and the manager's follow-up of what the player achieves.</summary>
public sealed class SeasonPassTests : BackendTest
{
    /// <summary>
    /// Ties the authored task to its progress: the asset and the fetch reply carry the same id.
    /// </summary>
    const string TaskId = "6f1c2d3e-4b5a-4c6d-8e7f-901a2b3c4d5e";

    [Theory]
    [InlineData("01.02.2025", "2025-02-01T00:00:00.000Z")]
    [InlineData("31.12.2030", "2030-12-31T00:00:00.000Z")]
    [InlineData("", "")]
    public void A_day_key_is_day_month_year_and_reads_back_as_that_midnight_in_utc(string day, string target)
    {
        // "01.02.2025" must become 1 February. Reading the month first would give 2 January.
        var task = new LumoraPassQuestTaskAsset { availableDay = day };

        Assert.Equal(target, task.targetDay);
        // An empty key gives an empty target, which has no date to read back.
        if (target.Length > 0)
            Assert.Equal(DateTimeKind.Utc, LumoraPassQuestTaskAsset.ReadTargetDay(target).Kind);
    }

    [Fact]
    public void An_empty_or_malformed_start_counts_as_started_and_free_tasks_come_before_premium_ones()
    {
        var free = new LumoraPassQuestTaskAsset { Title = "free" };
        var premium = new LumoraPassQuestTaskAsset { Title = "premium", targetPassTier = PassTier.NFT };
        var season = new LumoraPassQuestCollection
        {
            startDate = "",
            endDate = "32.13.2030",
            dailyPremiumTaskSets = [new DailyLumoraPassTaskSet { tasks = [premium] }],
            dailyFreeTaskSets = [new DailyLumoraPassTaskSet { tasks = [free] }],
        };

        // A date that is empty, or that names day 32 of month 13, becomes the smallest DateTime
        // instead of throwing. A start at zero ticks lies before any present time, so the season
        // counts as started.
        Assert.Equal(0, season.StartDate.Ticks);
        Assert.Equal(0, season.EndDate.Ticks);
        Assert.Equal(["free", "premium"], season.AllAvailableLumoraPassTasks.Select(task => task.Title));
    }

    /// <summary>
    /// Units are cut, not rounded: 36 hours is one day and 90 minutes is one hour. With nothing
    /// left the two displays part: the menu shows "?", while the tile goes on in seconds, even
    /// below zero, so -0.5 minutes reads "-30s".
    /// </summary>
    [Theory]
    [InlineData(36 * 60, "1 d", "1d")]
    [InlineData(90, "1 h", "1h")]
    [InlineData(50, "50 m", "50m")]
    [InlineData(0, "?", "0s")]
    [InlineData(-0.5, "?", "-30s")]
    public void Countdowns_name_the_largest_whole_unit_left(double minutes, string menu, string tile)
    {
        var span = TimeSpan.FromMinutes(minutes);

        Assert.Equal(menu, LumoraPassMenu.Countdown(span));
        Assert.Equal(tile, LumoraPassCalendarSlot.Countdown(span));
    }

    /// <summary>
    /// A fetch that fails still lets the next achievement fetch again: otherwise one lost reply would keep every
    /// later one waiting until the menu opened.
    /// </summary>
    [Fact]
    public void After_a_failed_fetch_the_next_counted_achievement_fetches_again_and_an_uncounted_one_fetches_nothing()
    {
        var task = new LumoraPassQuestTaskAsset { GUID = TaskId, DataPoint = DataPoint.VerodLoaded };
        var manager = Started(task, """{"Amount":0,"TaskComplete":false,"Available":true}""");
        Settle(3);
        Assert.Same(task, manager.ActiveLumoraPassData.Single().TaskAsset);

        // Replaces the good reply after the first fetch has been read, so each later fetch fails.
        Server.Answer("lumorapass/fetch", "<html>502 Bad Gateway</html>");
        // The task counts VerodLoaded, so its two events fetch once each, while PhotoTaken belongs
        // to no task and fetches nothing. With the fetch from Initialize that makes the three
        // expected below.
        foreach (var point in new[] { DataPoint.VerodLoaded, DataPoint.VerodLoaded, DataPoint.PhotoTaken })
        {
            Loop.Invoke(() => EventManager.TriggerEvent(Events.DatapointUpdated, point));
            // Leaves time for each fetch to go out and fail before the next event is raised.
            Settle(240);
        }
        TakeErrors();

        Assert.Equal(3, Server.Requests.Count(request => request.Path == "lumorapass/fetch"));
        // A failed fetch leaves the progress read earlier in place.
        Assert.Single(manager.ActiveLumoraPassData);
    }

    [Fact]
    public void A_paid_reward_names_the_challenge_that_earned_it()
    {
        var task = new LumoraPassQuestTaskAsset { GUID = TaskId, Title = "Visit Port Verod", DataPoint = DataPoint.VerodLoaded };
        // The progress is complete with its reward of 25 received, which is what brings up the
        // popup. The reply has only the task's id, so the title in the popup comes from the
        // authored asset.
        Started(task, """{"Amount":1,"TaskComplete":true,"Available":true,"RewardsReceived":true,"RewardAmount":"25"}""");
        Server.Answer("user/getPersonal", Envelope("""{"id":"p1","name":"Ana","activeIsland":"isle-1"}"""));
        Settle(240);

        var popup = LumoraPassRewardMenu.Instance;
        Assert.NotNull(popup);
        Assert.Equal(("Challenge complete!", "Visit Port Verod", true),
            (popup.titleLabel.Text.PlainText, popup.challengeLabel.Text.PlainText, popup.challengeLabel.Active));
    }

    /// <summary>A started session and a pass manager whose day holds the one task, fetched once with this progress.</summary>
    LumoraPassManager Started(LumoraPassQuestTaskAsset task, string progress)
    {
        Spawn(UIManager.Create([MenuTemplate.Of<LumoraPassRewardMenu>()]));
        Server.Answer("user/initialize", Generic(true, data: """{"sessionToken":"t","player":{"id":"p1","activeIsland":"isle-1"}}"""));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: "[]"));
        Server.Answer("world/island", Envelope("""{"id":"isle-1","name":"Sunny","biome":1,"islandIndex":"12"}"""));
        Await(Manager.StartSession);
        var season = new LumoraPassQuestCollection
        {
            startDate = "01.01.2020",
            endDate = "01.01.2099",
            dailyFreeTaskSets = [new DailyLumoraPassTaskSet { tasks = [task] }],
        };
        // Whatever the manager asks the calendar for, it gets this season, whose dates run from
        // 2020 to 2099.
        var manager = Spawn(new Node("Pass")).Add(new LumoraPassManager { SeasonCalendar = _ => season });
        // Inserting at index 1 puts the id just after the opening brace, so {"Amount":0} becomes
        // {"QuestTaskId":"...","Amount":0}. The added text ends in a comma, so the progress must
        // hold at least one property.
        Server.Answer("lumorapass/fetch", Generic(true, data: "[" + progress.Insert(1, $"\"QuestTaskId\":\"{TaskId}\",") + "]"));
        Loop.Invoke(manager.Initialize);
        return manager;
    }
}
