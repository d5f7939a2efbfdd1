/*
 * Checks the named data points that a client reports and later asks about. Add reports a point and
 * Fetch asks for it; a fetch succeeds only once the point is held, and its reply carries a count.
 * An optional param1 narrows a point to one subject, such as a conversation or an island.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests;

public class DataPointTests
{
    [Fact]
    public async Task A_point_is_held_once_reported_and_repeats_count_again()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        const string Task = "1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

        Assert.False((await Fetch(player, "IntroCutSceneCompleted")).Succeeded);
        // Three reports of one point must add up to a count of 3, not be folded into one.
        for (var arrival = 0; arrival < 3; arrival++)
            Assert.True((await Add(player, "VerodLoaded")).Succeeded);
        await Add(player, "TalkToNPC", Task);

        Assert.Equal(3, (await Fetch(player, "VerodLoaded")).Inner.GetProperty("count").GetInt32());
        Assert.True((await Fetch(player, "TalkToNPC", Task)).Succeeded);
        // The parameter is part of what is held: another conversation under the same name, or the
        // same id under another name, is not found.
        Assert.False((await Fetch(player, "TalkToNPC", "another-conversation")).Succeeded);
        Assert.False((await Fetch(player, "QuestTaskComplete", Task)).Succeeded);
    }

    /// <summary>
    /// Besides plain names, the list has a number, a number after a space and a comma-joined pair,
    /// forms that .NET's Enum.TryParse would accept as values.
    /// </summary>
    [Theory]
    [InlineData("ItemCrafted")]
    [InlineData("QuestTaskComplete")]
    [InlineData("NoSuchPoint")]
    [InlineData("10")]
    [InlineData(" 10")]
    [InlineData("TalkToNPC, FarmCultivated")]
    public async Task A_client_cannot_report_what_the_server_witnesses_or_what_does_not_exist(string name)
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        Assert.False((await Add(player, name)).Succeeded);
        // The fetch shows that the refused report left nothing behind.
        Assert.False((await Fetch(player, name)).Succeeded);
    }

    [Fact]
    public async Task Turning_emoting_photos_and_visits_count_and_a_visit_counts_by_island_whether_named_by_id_or_address()
    {
        await using var world = await TestWorld.Open();
        using var host = await world.Join();
        using var player = await world.Join();
        // The host's record gives the island's id, and loading that island gives its address, so
        // the player can name one island in two ways.
        var island = (await host.Call(Endpoint.PlayerLoadPersonal, [("id", host.Id)])).Payload
            .GetProperty("activeIsland").GetString()!;
        // ToString gives usable text whether the JSON value is a number or a string.
        var address = (await host.Call(Endpoint.IslandLoad, [("islandId", island), ("islandIndex", -1)])).Payload
            .GetProperty("islandIndex").ToString();

        foreach (var name in new[] { "CameraMoved", "CameraMoved", "EmotedInVerod", "PhotoTaken" })
            Assert.True((await Add(player, name)).Succeeded);
        Assert.True((await Add(player, "IslandVisited", island)).Succeeded);
        Assert.True((await Add(player, "IslandVisited", address)).Succeeded);

        foreach (var (name, count) in new[] { ("CameraMoved", 2), ("EmotedInVerod", 1), ("PhotoTaken", 1) })
            Assert.Equal(count, (await Fetch(player, name)).Inner.GetProperty("count").GetInt32());
        // One visit by id and one by address are both counted under the id: 1 + 1 = 2.
        Assert.Equal(2, (await Fetch(player, "IslandVisited", island)).Inner.GetProperty("count").GetInt32());
    }

    /// <summary>
    /// Without a parameter the argument is left out entirely rather than sent as null.
    /// </summary>
    static Task<Reply> Add(Client player, string name, string? param1 = null) => player.Call(Endpoint.SendDataPoint,
        param1 is null ? [("name", name), ("playerId", player.Id)] : [("name", name), ("param1", param1), ("playerId", player.Id)]);

    static Task<Reply> Fetch(Client player, string name, string? param1 = null) => player.Call(Endpoint.FetchDataPoint,
        param1 is null ? [("playerId", player.Id), ("name", name)] : [("playerId", player.Id), ("name", name), ("param1", param1)]);
}
