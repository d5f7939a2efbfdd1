/*
 * Plays timed attempts in the arena and checks their scores, their limits and the prizes of
 * finished boards. Start opens an attempt and returns the id that End needs, and Kill reports the
 * kills that the server counts between the two. Time passes only when a test moves the world's
 * clock, so where a jump stands among these calls decides which kills score. Events, ArenaInfo and
 * Board then read back the player's standing.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests.Events;

/// <summary>The arena's attempts, scored by the server from the kills it paid, and the arena's boards, cycle by cycle.</summary>
public class AttemptTests
{
    const string Arena = "5a1e9d42-7c3b-4f1e-9b6a-0d2c8e4f7a31";
    /// <summary>
    /// By the scores expected below, a shaman is worth 3 points, and the crab and the urchin 3
    /// together.
    /// </summary>
    const string Crab = "0c5dc1ef-6c2d-4d1c-9eb9-8ef314baff4d";
    const string Urchin = "72575c5f-3300-495f-9ac1-9b42e11c27d8";
    const string Shaman = "8c6b94d6-5d71-44bf-9f6e-ba0bc58af5ef";
    /// <summary>
    /// Values of eventState as the server sends them, limited to those these tests compare.
    /// </summary>
    const int Active = 0, Claimable = 2, Claimed = 3;

    [Fact]
    public async Task An_attempt_scores_the_rarity_and_one_of_each_kill_within_its_clock_and_ends_once()
    {
        await using var world = await TestWorld.OfTheGame();
        world.Clock.SetUtcNow(new DateTimeOffset(2031, 3, 14, 9, 0, 0, TimeSpan.Zero));
        using var ana = await world.Join();
        using var ben = await world.Join();

        // This kill comes before the start and must not score; with it the result would be 9
        // instead of 6.
        await Kill(ana, Shaman);
        var id = await Start(ana);
        world.Clock.Advance(TimeSpan.FromSeconds(10));
        await Kill(ana, Crab);
        await Kill(ana, Urchin);
        await Kill(ana, Shaman);
        // Ben's kills are his own, and no id of his ends Ana's attempt.
        await Kill(ben, Shaman);
        Assert.Equal("There is no such attempt.", (await End(ben, id)).Message);
        // The attempt is now 62 seconds old. Its kills fell at 10 seconds, and ending it this late
        // is still accepted.
        world.Clock.Advance(TimeSpan.FromSeconds(52));

        var ended = await End(ana, id);
        Assert.True(ended.Succeeded, ended.Message);
        var result = ended.Inner;
        // The ended attempt gives its score as text, while the event list and the board below give
        // a number.
        Assert.Equal(("6", Arena, ana.Id, id), (result.GetProperty("score").GetString(),
            result.GetProperty("eventId").GetString(), result.GetProperty("userId").GetString(),
            result.GetProperty("attemptId").GetString()));
        Assert.Equal("That attempt is already over.", (await End(ana, id)).Message);

        var info = await ArenaInfo(ana);
        // One finished attempt uses one of the 20 daily submissions, which leaves 19.
        Assert.Equal((6.0, 19), (info.GetProperty("score").GetDouble(), info.GetProperty("submissionsRemainingToday").GetInt32()));
        var board = await Board(ana, Arena);
        var place = info.GetProperty("leaderboardPosition").GetInt32();
        // leaderboardPosition counts from zero, so it serves directly as an index into the board.
        Assert.Equal(6.0, board[place].GetProperty("score").GetDouble());

        // Kills after the clock and its grace are no part of an attempt left open.
        var late = await Start(ana);
        // At 90 seconds the kill itself is still accepted, as Kill asserts, but adds nothing to
        // the attempt, which can still be ended with a score of 0.
        world.Clock.Advance(TimeSpan.FromSeconds(90));
        await Kill(ana, Shaman);
        Assert.Equal("0", (await End(ana, late)).Inner.GetProperty("score").GetString());
    }

    [Theory]
    [InlineData("", "That event has no attempts.")]
    [InlineData("not-an-event", "That event has no attempts.")]
    [InlineData("rotation", "That event has no attempts.")]
    public async Task Only_the_running_arena_event_has_attempts(string eventId, string message)
    {
        await using var world = await TestWorld.OfTheGame();
        using var ana = await world.Join();
        // Ids of the other events are known only at run time, so "rotation" is swapped for the
        // first listed event whose id is not the arena's.
        if (eventId == "rotation")
            eventId = (await Events(ana)).First(info => info.GetProperty("id").GetString() != Arena).GetProperty("id").GetString()!;

        // Called directly because Start asserts success, and a refusal is expected here.
        var reply = await ana.Call(Endpoint.EventsStartAttempt, [("playerId", ana.Id), ("eventId", eventId)]);

        Assert.Equal((false, message), (reply.Succeeded, reply.Message));
    }

    [Fact]
    public async Task A_new_start_leaves_the_open_attempt_unscored_and_the_tries_have_no_limit()
    {
        await using var world = await TestWorld.OfTheGame();
        world.Clock.SetUtcNow(new DateTimeOffset(2031, 3, 14, 9, 0, 0, TimeSpan.Zero));
        using var ana = await world.Join();

        var abandoned = await Start(ana);
        world.Clock.Advance(TimeSpan.FromSeconds(5));
        await Kill(ana, Shaman);
        // Starting again closes the first attempt. Its shaman goes down with it: the old id can no
        // longer be ended, and the new attempt scores 0, not 3.
        var next = await Start(ana);
        Assert.Equal("That attempt is already over.", (await End(ana, abandoned)).Message);
        Assert.Equal("0", (await End(ana, next)).Inner.GetProperty("score").GetString());

        // The arena's page promises endless tries: the one past the event's daily count still starts, and counts.
        for (var attempt = 1; attempt <= 20; attempt++)
            Assert.True((await End(ana, await Start(ana))).Succeeded);
        // This is the 23rd start of the day, after the abandoned one, the one that followed it and
        // the twenty of the loop. The finished ones had no kills of their own, so the 3 read below
        // shows that an attempt beyond the daily count still improves the score.
        var best = await Start(ana);
        world.Clock.Advance(TimeSpan.FromSeconds(5));
        await Kill(ana, Shaman);
        Assert.True((await End(ana, best)).Succeeded);
        var info = await ArenaInfo(ana);
        Assert.Equal(3.0, info.GetProperty("score").GetDouble());
    }

    [Fact]
    public async Task Each_finished_arena_board_pays_its_prize_once_under_its_own_id()
    {
        await using var world = await TestWorld.OfTheGame();
        // 2031-03-17 starts a board of the arena, which runs four weeks at a time from 2024-01-01.
        var cycleStart = new DateTimeOffset(2031, 3, 17, 0, 0, 0, TimeSpan.Zero);
        world.Clock.SetUtcNow(cycleStart.AddDays(1));
        // Not a using declaration, because the loop replaces this client after each month; it is
        // disposed by hand there and once more at the end.
        var ana = await world.Join();
        var claimed = new List<string>();
        for (var cycle = 0; cycle < 2; cycle++)
        {
            await BestScore(world, ana);
            var early = await ana.Call(Endpoint.RewardsClaim, [("playerId", ana.Id), ("rewardType", "EventReward-" + Arena)]);
            Assert.Equal("This event has not finished yet.", early.Message);
            // Lands one day into the next board: 29 days after the first start, then 57. The
            // finished board can then be claimed, and the next pass can score on the one now
            // running.
            world.Clock.SetUtcNow(cycleStart.AddDays(28 * (cycle + 1) + 1));
            // A month on, the session has lapsed: the player comes back on the same device.
            var device = ana.Device;
            ana.Dispose();
            ana = await world.Join(device);

            var events = await Events(ana);
            Assert.Equal(Active, events.Single(info => info.GetProperty("id").GetString() == Arena)
                .GetProperty("eventState").GetInt32());
            // The running board keeps the arena's id, and a finished one appears under the same
            // title with another id. Single allows just one such board in the list, so on the
            // second pass the first must have left it.
            var past = events.Single(info => info.GetProperty("title").GetString() == "Lumora Legends"
                && info.GetProperty("id").GetString() != Arena);
            var pastId = past.GetProperty("id").GetString()!;
            // Position 0 is first place, which the 36 points of BestScore secure.
            Assert.Equal((Claimable, 0), (past.GetProperty("eventState").GetInt32(), past.GetProperty("leaderboardPosition").GetInt32()));
            Assert.DoesNotContain(pastId, claimed);

            // The lambda captures this local of the pass and not ana, which the loop reassigns.
            var player = ana;
            // The three claims are started together and not one after another, so the server must
            // let exactly one through even when they overlap.
            var replies = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ =>
                player.Call(Endpoint.RewardsClaim, [("playerId", player.Id), ("rewardType", "EventReward-" + pastId)])));
            Assert.Single(replies, reply => reply.Succeeded);
            Assert.Equal(Claimed, (await Events(ana)).Single(info => info.GetProperty("id").GetString() == pastId)
                .GetProperty("eventState").GetInt32());
            claimed.Add(pastId);
        }
        ana.Dispose();
        Assert.Equal(2, claimed.Distinct().Count());
    }

    /// <summary>Twelve shamans in one attempt: 36, above any resident's best.</summary>
    static async Task BestScore(TestWorld world, Support.Client player)
    {
        var id = await Start(player);
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        for (var kill = 0; kill < 12; kill++)
            await Kill(player, Shaman);
        // The kills fall one second after the start, and the attempt is ended at 63 seconds.
        // Twelve shamans at 3 points make the 36.
        world.Clock.Advance(TimeSpan.FromSeconds(62));
        Assert.Equal("36", (await End(player, id)).Inner.GetProperty("score").GetString());
    }

    /// <summary>
    /// Asserts success itself, since a missing id would only fail later and less clearly in End.
    /// </summary>
    static async Task<string> Start(Support.Client player)
    {
        var reply = await player.Call(Endpoint.EventsStartAttempt, [("playerId", player.Id), ("eventId", Arena)]);
        Assert.True(reply.Succeeded, reply.Message);
        return reply.Payload.GetProperty("data").GetString()!;
    }

    /// <summary>
    /// Returned unchecked, as the tests also read the messages of refused ends.
    /// </summary>
    static Task<Reply> End(Support.Client player, string attemptId) =>
        player.Call(Endpoint.EventsEndAttempt, [("playerId", player.Id), ("attemptId", attemptId)]);

    static async Task Kill(Support.Client player, string kind)
    {
        var reply = await player.Call(Endpoint.EnemyKill,
            [("enemyId", "TheArena_1"), ("scene", "TheArena"), ("enemyDefinitionId", kind), ("userId", player.Id)]);
        // For this endpoint a refusal shows as a completedSuccessfully field, and an accepted kill
        // is answered without one. Checking here keeps a refused kill from passing for one that
        // merely scored nothing.
        Assert.False(reply.Payload.TryGetProperty("completedSuccessfully", out _), "The kill was refused.");
    }

    static async Task<List<JsonElement>> Events(Support.Client client)
    {
        var reply = await client.Call(Endpoint.EventsFetch, [("playerId", client.Id)]);
        Assert.True(reply.Succeeded, reply.Message);
        return [.. reply.Inner.EnumerateArray()];
    }

    /// <summary>
    /// Finds the running board only, since finished ones carry ids of their own.
    /// </summary>
    static async Task<JsonElement> ArenaInfo(Support.Client client) =>
        (await Events(client)).Single(info => info.GetProperty("id").GetString() == Arena);

    static async Task<List<JsonElement>> Board(Support.Client client, string eventId)
    {
        var reply = await client.Call(Endpoint.EventsLeaderboard, [("playerId", client.Id), ("eventId", eventId)]);
        Assert.True(reply.Succeeded, reply.Message);
        return [.. reply.Inner.EnumerateArray()];
    }
}
