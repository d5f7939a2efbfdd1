/*
 * Checks the daily lists of wanted goods and the contributions made to them. Lists fetches today's
 * and tomorrow's list with the player's score and used slots, Wanted turns one list into tuples,
 * and Give hands items in. A unit given costs slots of the day's 20 and earns points, both fixed
 * by its tier. The second test reads the lists through a probe player first, because the giver's
 * account must be stocked with goods that are wanted on those days.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests.Events;

public class DonationTests
{
    /// <summary>Midweek, after the test world's first morning.</summary>
    static readonly DateTimeOffset Noon = new(2031, 3, 19, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task Today_and_tomorrow_are_listed_at_midnight_with_points_and_slots_by_tier_and_what_the_player_holds()
    {
        await using var world = await TestWorld.OfTheGame();
        world.Clock.SetUtcNow(Noon);
        using var ana = await world.Join();

        var data = await Lists(ana);
        Assert.Equal((0, 0, 20), (data.GetProperty("score").GetInt32(), data.GetProperty("dailyDonatedAmount").GetInt32(),
            data.GetProperty("dailyDonateLimit").GetInt32()));
        var lists = data.GetProperty("donateDataLists").EnumerateArray().ToList();
        // The dates are midnights in UTC, today first; the other test relies on that order when it
        // takes list 0 as today and 1 as tomorrow.
        Assert.Equal([Noon.UtcDateTime.Date, Noon.UtcDateTime.Date.AddDays(1)],
            lists.Select(list => DateTimeOffset.Parse(list.GetProperty("donateDate").GetString()!).UtcDateTime));
        foreach (var list in lists)
            Assert.InRange(list.GetProperty("donateDataList").GetArrayLength(), 5, 12);
        // The kinds of day follow one another, so tomorrow asks for other things.
        Assert.NotEqual(Wanted(lists[0]).Select(item => item.AssetId), Wanted(lists[1]).Select(item => item.AssetId));
        // Maps points per item to slots per item. Points outside these five tiers make the lookup
        // throw, so the points are checked along with the slots.
        var tiers = new Dictionary<int, int> { [1] = 1, [3] = 2, [7] = 2, [16] = 3, [30] = 4 };
        Assert.All(lists.SelectMany(Wanted), item => Assert.Equal(tiers[item.Points], item.Slots));
    }

    [Fact]
    public async Task A_contribution_is_taken_within_the_days_slots_for_points_and_the_slots_come_back_the_next_day()
    {
        await using var world = await TestWorld.OfTheGame();
        world.Clock.SetUtcNow(Noon);
        using var probe = await world.Join("probe");
        var today = Wanted((await Lists(probe)).GetProperty("donateDataLists")[0]);
        // An item of 2 slots makes the arithmetic come out even: 10 units fill the day's 20.
        var twoSlots = today.First(item => item.Slots == 2);
        // Must be absent from today's list, or the refusal tested below would not happen.
        var tomorrowOnly = Wanted((await Lists(probe)).GetProperty("donateDataLists")[1])
            .First(item => today.All(other => other.AssetId != item.AssetId));
        var id = world.Server.PrepareAccount("giver", "Gia", items: [(twoSlots.AssetId, 30), (tomorrowOnly.AssetId, 5)]);
        using var gia = await world.Join("giver");

        Assert.Equal(30, Wanted((await Lists(gia)).GetProperty("donateDataLists")[0])
            .Single(item => item.AssetId == twoSlots.AssetId).Held);
        // Zero, a negative number, more than the 30 held and a text that is no number are all
        // refused.
        foreach (var amount in new[] { "0", "-2", "100000", "two" })
            Assert.False((await Give(gia, twoSlots.AssetId, amount)).Succeeded, amount);
        // The player holds five of these, so the refusal comes from the day and not from a lack of
        // goods.
        Assert.False((await Give(gia, tomorrowOnly.AssetId, "1")).Succeeded);

        // 8 units fill 16 of the 20 slots; 3 more would make 22, and 2 make exactly 20.
        Assert.True((await Give(gia, twoSlots.AssetId, "8")).Succeeded);
        var refused = await Give(gia, twoSlots.AssetId, "3");
        Assert.False(refused.Succeeded);
        Assert.Contains("20 slots", refused.Message);
        var full = await Give(gia, twoSlots.AssetId, "2");
        Assert.Equal("Contributed successfully!", full.Message);

        var data = await Lists(gia);
        Assert.Equal((10 * twoSlots.Points, 20), (data.GetProperty("score").GetInt32(), data.GetProperty("dailyDonatedAmount").GetInt32()));
        // Of 30 held, 8 and 2 were taken; the refused 3 were not.
        Assert.Equal(20, Wanted(data.GetProperty("donateDataLists")[0]).Single(item => item.AssetId == twoSlots.AssetId).Held);
        // With 20 units still in hand, it is the full slots that stop this one.
        Assert.False((await Give(gia, twoSlots.AssetId, "1")).Succeeded);

        world.Clock.Advance(TimeSpan.FromDays(1));
        using var nextDay = await world.Join("giver");
        // Yesterday's list for tomorrow is now today's, so the item refused before is accepted.
        Assert.True((await Give(nextDay, tomorrowOnly.AssetId, "1")).Succeeded);
        data = await Lists(nextDay);
        // Slots start afresh with the day, so only this one unit counts, while the score below
        // keeps yesterday's points and adds to them.
        Assert.Equal(tomorrowOnly.Slots, data.GetProperty("dailyDonatedAmount").GetInt32());
        Assert.Equal(10 * twoSlots.Points + tomorrowOnly.Points, data.GetProperty("score").GetInt32());
        // Units are counted and not calls: 8 + 2 + 1 = 11.
        Assert.Equal(11, CountOf(world, id, "DonatedAsset"));
    }

    /// <summary>
    /// The amount is text so that malformed values can be sent as well.
    /// </summary>
    static Task<Reply> Give(Client client, string assetId, string amount) => client.Call(Endpoint.InventoryConsume,
        [("assetId", assetId), ("itemAmount", amount), ("participateInEvent", "True"), ("playerId", client.Id)]);

    static async Task<JsonElement> Lists(Client client)
    {
        var reply = await client.Call(Endpoint.DonateListsFetch, [("playerId", client.Id)]);
        Assert.True(reply.Succeeded);
        return reply.Inner;
    }

    /// <summary>
    /// Held belongs to the player who asked; the other values are taken to be the same for
    /// everyone, as the probe's list is used for the giver.
    /// </summary>
    static List<(string AssetId, int Points, int Slots, int Held)> Wanted(JsonElement list) =>
    [
        .. list.GetProperty("donateDataList").EnumerateArray().Select(item => (item.GetProperty("assetId").GetString()!,
            item.GetProperty("pointsPerItem").GetInt32(), item.GetProperty("slotsPerItem").GetInt32(),
            item.GetProperty("itemsInInventory").GetInt32())),
    ];

    /// <summary>
    /// Reads the world's database file directly. A row can stand for several times, so they are
    /// summed, and COALESCE turns the NULL of an empty sum into 0, which the cast to long needs.
    /// </summary>
    static long CountOf(TestWorld world, string playerId, string point)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(world.DataFolder, "world.db")}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COALESCE(SUM(times), 0) FROM achievement_log WHERE player_id = $id AND name = $name";
        command.Parameters.AddWithValue("$id", playerId);
        command.Parameters.AddWithValue("$name", point);
        return (long)command.ExecuteScalar()!;
    }
}
