/*
 * Follows one world through the residents' first likes, a like from the player, a month's gap and
 * a restart, and checks both boards along the way. Likes and clock carry over from step to step,
 * so the steps depend on their order. Board fetches a board's entries as ranked, and Row cuts each
 * down to a name and a count.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests.World;

public class LeaderboardTests
{
    [Fact]
    public async Task The_boards_rank_islands_by_likes_with_ties_to_the_first_there_and_the_contest_counts_recent_likes()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();

        // The residents like each other's islands in a new world.
        var general = await Board(player, "general");
        Assert.Equal([("Mango", 4), ("Nalu", 3), ("Pim", 2)], general.Take(3).Select(Row).ToArray());
        var mango = general[0].GetProperty("island");
        Assert.Equal(42, mango.GetProperty("islandIndex").GetInt32());
        Assert.Equal(general[0].GetProperty("targetId").GetString(), mango.GetProperty("id").GetString());
        // While all likes are recent, both boards must agree in names, counts and order.
        Assert.Equal(general.Select(Row), (await Board(player, "tidewhirl")).Select(Row));

        // A like brings Sefa level with Pim, who got there first.
        var sefa = general.Single(entry => Row(entry).Name == "Sefa").GetProperty("targetId").GetString()!;
        // Sets the new like clearly later than Pim's second, so that time can settle the tie.
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True((await player.Call(Endpoint.ReactionsSet,
            [("reactionType", "like"), ("targetObjectId", sefa), ("userId", player.Id)])).Succeeded);
        Assert.Equal([("Pim", 2), ("Sefa", 2)], (await Board(player, "general")).Skip(2).Take(2).Select(Row).ToArray());

        // A month on, only the likes given since count for the contest, until the residents like again.
        world.Clock.Advance(TimeSpan.FromDays(31));
        using var later = await world.Join("later");
        // Thirty-one days put every earlier like outside the contest, while the general board
        // still counts them.
        Assert.Empty(await Board(later, "tidewhirl"));
        Assert.Equal(("Mango", 4), Row((await Board(later, "general"))[0]));
        await world.Restart();
        using var again = await world.Join("later");
        var contest = await Board(again, "tidewhirl");
        Assert.Equal(("Mango", 4), Row(contest[0]));
        // Sefa is back to one: the residents' like counts anew, but the player's is too old.
        Assert.Contains(("Sefa", 1), contest.Select(Row));

        // An unknown board type must be refused, not answered with some other board.
        var unknown = await again.Call(Endpoint.ReactionsLoad,
            [("targetType", "Island"), ("type", "Like"), ("leaderboardType", "weekly")]);
        Assert.False(unknown.Succeeded);
    }

    static async Task<JsonElement[]> Board(Client player, string type)
    {
        var reply = await player.Call(Endpoint.ReactionsLoad,
            [("targetType", "Island"), ("type", "Like"), ("leaderboardType", type)]);
        Assert.True(reply.Succeeded, reply.Text);
        return [.. reply.Inner.EnumerateArray()];
    }

    static (string Name, int Likes) Row(JsonElement entry) =>
        (entry.GetProperty("island").GetProperty("userName").GetString()!, entry.GetProperty("count").GetInt32());
}
