/*
 * Checks through client calls how the server counts visits to an island and likes of it. Report
 * and Like send the events, and the totals are then read back from the server, in the second test
 * through Likes.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.World;

/// <summary>What travel asks of the server: visits, and likes of islands.</summary>
public class TravelTests
{
    [Fact]
    public async Task A_visit_counts_under_the_island_whether_told_by_address_or_by_id()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        // Here the island is found by its index, with no id given, to learn the id that its visits
        // should be counted under.
        var mangos = (await player.Call(Endpoint.IslandLoad, [("islandId", ""), ("islandIndex", 42)])).Payload;
        var island = mangos.GetProperty("id").GetString()!;

        // The space before the address is deliberate input: it must not keep the visit from being
        // matched to island 42.
        await Report(player, "IslandVisited", " 42");
        await Report(player, "IslandVisited", island);
        await Report(player, "IslandVisited", "no-such-island");

        var held = await player.Call(Endpoint.FetchDataPoint, [("playerId", player.Id), ("name", "IslandVisited"), ("param1", island)]);
        // Of the three reports, the address and the id count for this island, and the unknown one
        // does not.
        Assert.Equal(2, held.Inner.GetProperty("count").GetInt32());
    }

    [Fact]
    public async Task A_like_toggles_once_a_player_and_never_for_ones_own_island()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        using var friend = await world.Join();
        var island = player.Record.GetProperty("activeIsland").GetString()!;

        Assert.False((await Like(player, island)).Succeeded);
        Assert.True((await Like(friend, island)).Succeeded);
        Assert.Equal(1, await Likes(player, island));
        // The one like belongs to the friend, so the player's own share is 0.
        Assert.Equal((1, 0), (await Likes(friend, island, mine: true), await Likes(player, island, mine: true)));

        // A second like takes the first back.
        Assert.True((await Like(friend, island)).Succeeded);
        Assert.Equal((0, 0), (await Likes(player, island), await Likes(friend, island, mine: true)));
    }

    static Task<Reply> Report(Client player, string name, string? param1 = null) => player.Call(Endpoint.SendDataPoint,
        param1 is null ? [("name", name), ("playerId", player.Id)] : [("name", name), ("param1", param1), ("playerId", player.Id)]);

    static Task<Reply> Like(Client player, string island) => player.Call(Endpoint.ReactionsSet,
        [("reactionType", "Like"), ("targetObjectId", island), ("userId", player.Id), ("targetType", "Island")]);

    /// <summary>
    /// With mine set, the user id narrows the answer to that player's own likes. Counts are summed
    /// over the reactions returned, so an empty answer gives 0.
    /// </summary>
    static async Task<int> Likes(Client player, string island, bool mine = false)
    {
        var reply = await player.Call(Endpoint.ReactionsGet,
            mine ? [("targetId", island), ("userId", player.Id)] : [("targetId", island)]);
        return reply.Inner.EnumerateArray().Sum(reaction => reaction.GetProperty("count").GetInt32());
    }
}
