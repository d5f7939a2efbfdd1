/*
 * Checks the calendar of events, the scoring of a player's harvests and the payment of prizes.
 * WeekOf moves the world's clock until an event of the wanted type is announced; a test then sets
 * the clock inside that window and records harvests through PrepareAccount, which stands in for
 * what the server witnesses. Events, Find and Board read the outcome as a client sees it. Players
 * return by joining again with the same device name, which leads back to the same account.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests.Events;

public class EventTests
{
    /// <summary>
    /// Values of eventState as the server sends them. Finished is an ended event without a prize
    /// for this player, while Claimable and Claimed are ended events with one.
    /// </summary>
    const int Active = 0, Finished = 1, Claimable = 2, Claimed = 3, Upcoming = 4;
    /// <summary>
    /// The eventType whose score grows with the FarmedResourceCollected points that Harvests makes.
    /// </summary>
    const int Farming = 2;

    /// <summary>
    /// The dates cover an ordinary morning, the last second of a year, the first second of a week,
    /// a leap day and a far year, where a calendar computed from the clock could slip.
    /// </summary>
    [Theory]
    [InlineData("2031-03-14T09:00:00Z")]
    [InlineData("2031-12-31T23:59:59Z")]
    [InlineData("2032-01-05T00:00:01Z")]
    [InlineData("2032-02-29T12:00:00Z")]
    [InlineData("2047-07-01T08:00:00Z")]
    public async Task On_any_date_the_arena_runs_and_the_others_run_come_and_have_been_with_residents_on_the_boards(
        string date)
    {
        await using var world = await TestWorld.OfTheGame();
        world.Clock.SetUtcNow(DateTimeOffset.Parse(date, System.Globalization.CultureInfo.InvariantCulture));
        using var ana = await world.Join();

        var events = await Events(ana);
        var arena = Assert.Single(events, info => info.GetProperty("title").GetString() == "Lumora Legends");
        Assert.Equal(Active, arena.GetProperty("eventState").GetInt32());
        var others = events.Where(info => info.GetProperty("title").GetString() != "Lumora Legends").ToList();
        // Beside the arena there are four events: one running, one to come and two that have
        // ended.
        Assert.Single(others, info => State(info) == Active);
        Assert.Single(others, info => State(info) == Upcoming);
        Assert.Equal(2, others.Count(info => State(info) == Finished));
        // Each kind stands once among the three that are not to come, and the finished ones ended before now.
        Assert.Equal(3, others.Where(info => State(info) != Upcoming).Select(Type).Distinct().Count());
        foreach (var info in others.Where(info => State(info) == Finished))
            Assert.True(DateTimeOffset.Parse(info.GetProperty("endDate").GetString()!) < world.Clock.GetUtcNow());

        foreach (var info in events.Where(info => State(info) != Upcoming))
            Assert.NotEmpty(await Board(ana, info));
        // An event that has not begun has an empty board, though asking for it still succeeds.
        Assert.Empty(await Board(ana, others.Single(info => State(info) == Upcoming)));

        // Only residents stand on the boards of a new world, each at a level of their own, not at a newcomer's first.
        var levels = (await Board(ana, arena)).Select(entry => entry.GetProperty("vantorLevel").GetInt32()).ToList();
        // The world is new and Ana has no score, so the entries on this board are residents.
        Assert.All(levels, level => Assert.True(level > 1, $"A resident stands at level {level}."));
        Assert.True(levels.Distinct().Count() > 1);
    }

    [Fact]
    public async Task A_score_counts_only_what_the_server_saw_within_the_window_and_the_daily_limit()
    {
        await using var world = await TestWorld.OfTheGame();
        var farming = await WeekOf(world, Farming);
        // Five harvests are recorded a day before the event starts. They must not count, or the
        // next day's score would show them.
        world.Clock.SetUtcNow(farming.Start.AddDays(-1));
        var id = world.Server.PrepareAccount("farmer", "Fenna", achievements: Harvests(5));
        world.Clock.SetUtcNow(farming.Start.AddHours(10));
        world.Server.PrepareAccount("farmer", achievements: Harvests(25));
        using var fenna = await world.Join("farmer");
        Assert.Equal(id, fenna.Id);

        var info = await Find(fenna, farming.Id);
        // Of the 25 harvests on the first day only 20 count, the daily limit, and none are left to
        // submit.
        Assert.Equal((20.0, 0), (info.GetProperty("score").GetDouble(), info.GetProperty("submissionsRemainingToday").GetInt32()));
        // A client cannot report a harvest: only the server records what it witnesses.
        var reported = await fenna.Call(Endpoint.SendDataPoint, [("playerId", fenna.Id), ("name", "FarmedResourceCollected")]);
        Assert.False(reported.Succeeded);

        world.Clock.Advance(TimeSpan.FromDays(1));
        world.Server.PrepareAccount("farmer", achievements: Harvests(3));
        using var nextDay = await world.Join("farmer");
        info = await Find(nextDay, farming.Id);
        // The limit starts afresh each day: 20 + 3 = 23 points, and 20 - 3 = 17 still open.
        Assert.Equal((23.0, 17), (info.GetProperty("score").GetDouble(), info.GetProperty("submissionsRemainingToday").GetInt32()));
        var days = info.GetProperty("submissionDetails").EnumerateArray().ToList();
        // The days are listed oldest first, and the five harvests above the limit do not appear as
        // submissions.
        Assert.Equal([20, 3], days.Select(day => day.GetProperty("submission").GetArrayLength()));

        var board = await Board(nextDay, info);
        var place = info.GetProperty("leaderboardPosition").GetInt32();
        Assert.Equal(("Fenna", 23.0), (board[place].GetProperty("name").GetString(), board[place].GetProperty("score").GetDouble()));
        // Compares each entry with the one after it, so the board must run from the highest score
        // down; equal scores may stand side by side.
        Assert.True(board.Zip(board.Skip(1)).All(pair =>
            pair.First.GetProperty("score").GetDouble() >= pair.Second.GetProperty("score").GetDouble()));
    }

    [Fact]
    public async Task A_prize_is_paid_once_under_double_clicks_simultaneous_claims_and_restarts()
    {
        await using var world = await TestWorld.OfTheGame();
        var farming = await WeekOf(world, Farming);
        // The full 20 harvests on each of the seven days make 140, the most the limit allows,
        // which is what puts Wren in first place.
        for (var day = 0; day < 7; day++)
        {
            world.Clock.SetUtcNow(farming.Start.AddDays(day).AddHours(12));
            world.Server.PrepareAccount("winner", "Wren", achievements: Harvests(20));
        }
        using var wren = await world.Join("winner");
        // Endpoint and arguments are kept together so that the later clients can repeat the
        // identical claim. The player id in them stays valid, as those clients join the same
        // account.
        var claim = (Endpoint.RewardsClaim, new (string, object)[] { ("playerId", wren.Id), ("rewardType", "EventReward-" + farming.Id) });
        Assert.Equal("This event has not finished yet.", (await wren.Call(claim.Item1, claim.Item2)).Message);

        world.Clock.SetUtcNow(farming.End.AddHours(1));
        using var after = await world.Join("winner");
        var info = await Find(after, farming.Id);
        Assert.Equal((Claimable, 0), (State(info), info.GetProperty("leaderboardPosition").GetInt32()));
        // Taken after the event ended and before the claims, so the only difference expected
        // afterwards is the prize.
        var before = await Balance(after);

        // Four claims start without waiting for one another. Exactly one may succeed, the other
        // three must get the message for a repeated claim, and the balance must rise by 150 once
        // and not by 600.
        var replies = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => after.Call(claim.Item1, claim.Item2)));
        var paid = Assert.Single(replies, reply => reply.Succeeded);
        Assert.Equal("Rewards claimed successfully!", paid.Message);
        Assert.All(replies.Where(reply => !reply.Succeeded),
            reply => Assert.Equal("You have already claimed your rewards for this event!", reply.Message));
        Assert.Equal(before + 150, await Balance(after));

        // The seeded ids of a test world start over at a restart, so everyone joins before it.
        using var joined = await world.Join();
        // The claim has to outlast the server's process: after the restart it is refused, and the
        // balance and the Claimed state are as before.
        await world.Restart();
        using var again = await world.Join("winner");
        Assert.False((await again.Call(claim.Item1, claim.Item2)).Succeeded);
        // The second endpoint for claiming must respect a prize already paid through the first.
        Assert.False((await again.Call(Endpoint.EventsRewardClaim, [("eventId", farming.Id)])).Succeeded);
        Assert.Equal(before + 150, await Balance(again));
        Assert.Equal(Claimed, State(await Find(again, farming.Id)));
        var checkedClaim = await again.Call(Endpoint.CheckRewardClaimed, [("rewardType", "EventReward-" + farming.Id)]);
        Assert.Equal(("Reward found", "1"), (checkedClaim.Message, checkedClaim.Payload.GetProperty("data").GetString()));

        // Someone off the board has nothing to claim, and an id that no event has is refused.
        using var rejoined = await world.Join(joined.Device);
        // This player never harvested, so the same event that was Claimable for the winner is
        // merely Finished here.
        Assert.Equal(Finished, State(await Find(rejoined, farming.Id)));
        Assert.Equal("Your place in this event has no rewards.", (await rejoined.Call(claim.Item1,
            [("playerId", rejoined.Id), ("rewardType", "EventReward-" + farming.Id)])).Message);
        Assert.Equal("There is no such event.", (await rejoined.Call(claim.Item1,
            [("playerId", rejoined.Id), ("rewardType", "EventReward-nothing")])).Message);
    }

    [Fact]
    public async Task The_event_tutorial_is_held_by_everyone_as_there_is_none_to_show()
    {
        await using var world = await TestWorld.OfTheGame();
        using var ana = await world.Join();
        // The player is new and never sent this point, yet fetching it must succeed.
        var reply = await ana.Call(Endpoint.FetchDataPoint, [("playerId", ana.Id), ("name", "FishingEventTutorialShown")]);
        Assert.True(reply.Succeeded, reply.Message);
    }

    /// <summary>
    /// Gives one entry per harvest, the data point's name before the colon and a detail after it.
    /// The name must match the one the farming event counts.
    /// </summary>
    static IEnumerable<string> Harvests(int count) =>
        Enumerable.Range(0, count).Select(_ => "FarmedResourceCollected:" + "crop");

    static int State(JsonElement info) => info.GetProperty("eventState").GetInt32();

    static int Type(JsonElement info) => info.GetProperty("eventType").GetInt32();

    static async Task<List<JsonElement>> Events(Support.Client client)
    {
        var reply = await client.Call(Endpoint.EventsFetch, [("playerId", client.Id)]);
        Assert.True(reply.Succeeded, reply.Message);
        return [.. reply.Inner.EnumerateArray()];
    }

    /// <summary>
    /// Throws unless exactly one listed event has the id, so an event that dropped out of the
    /// calendar fails here.
    /// </summary>
    static async Task<JsonElement> Find(Support.Client client, string id) =>
        (await Events(client)).Single(info => info.GetProperty("id").GetString() == id);

    static async Task<List<JsonElement>> Board(Support.Client client, JsonElement info)
    {
        var reply = await client.Call(Endpoint.EventsLeaderboard,
            [("playerId", client.Id), ("eventId", info.GetProperty("id").GetString()!)]);
        Assert.True(reply.Succeeded, reply.Message);
        return [.. reply.Inner.EnumerateArray()];
    }

    /// <summary>The next week whose event is of a type, as the calendar lists it a week ahead.</summary>
    static async Task<(string Id, DateTimeOffset Start, DateTimeOffset End)> WeekOf(TestWorld world, int type)
    {
        // Uses up an account of the world for looking and leaves the clock where the search ended,
        // in the week before the event found. Callers must therefore set the clock themselves
        // afterwards.
        using var scout = await world.Join();
        // Three looks are enough because the three kinds of event take turns; the clock moves a
        // week after each miss.
        for (var week = 0; week < 3; week++)
        {
            // Exactly one event is announced at a time, and Single fails if that ever changes.
            var coming = (await Events(scout)).Single(info => State(info) == Upcoming);
            if (Type(coming) == type)
                return (coming.GetProperty("id").GetString()!, DateTimeOffset.Parse(coming.GetProperty("startDate").GetString()!),
                    DateTimeOffset.Parse(coming.GetProperty("endDate").GetString()!));
            world.Clock.Advance(TimeSpan.FromDays(7));
        }
        throw new InvalidOperationException("No week of that type came.");
    }

    static async Task<BigInteger> Balance(Support.Client client)
    {
        var record = await client.Call(Endpoint.PlayerLoadPersonal, [("id", client.Id)]);
        // Gives whole Zelli: the division by 10^18 drops any fraction, so 85 x 10^18 units become
        // 85 and a prize can be compared as plain 150.
        return BigInteger.Parse(record.Payload.GetProperty("zelli").GetString()!) / BigInteger.Pow(10, 18);
    }
}
