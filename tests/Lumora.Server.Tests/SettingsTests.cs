/*
 * Checks the settings document that the server hands to players, both with its defaults and with
 * configured values, and the lookup of claimed rewards. Each test opens its own world and joins
 * one player; dates are compared with the world's clock, not the machine's.
 */
using System.Globalization;
using Lumora.Protocol;

namespace Lumora.Server.Tests;

public class SettingsTests
{
    [Fact]
    public async Task The_document_switches_features_on_and_its_dates_run_around_now()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        var document = (await player.Call(Endpoint.GameGetSettings)).Inner;

        // This is the version without configuration; the next test overrides it through
        // Server:RequiredVersion.
        Assert.Equal("0.70.0", document.GetProperty("version").GetString());
        Assert.False(document.GetProperty("maintenanceMode").GetBoolean());
        Assert.True(document.GetProperty("eventsEnabled").GetBoolean());
        Assert.Equal("2710f3ac-68ca-4997-8805-6f95eb005d84", document.GetProperty("zelliGuid").GetString());
        Assert.NotEmpty(document.GetProperty("flags").EnumerateArray());
        // One room a place and an hour, so that friends who join within it meet.
        Assert.Equal((1, 60), (document.GetProperty("fusionRoomInstanceSplits").GetInt32(),
            document.GetProperty("fusionRoomRefreshMinutes").GetInt32()));
        var now = world.Clock.GetUtcNow();
        // The dates move with the clock, so ranges are checked rather than fixed days: the sale
        // must have begun within the last 14 days and end within the next 28.
        Assert.InRange(Date(document, "vudadirSaleStarts"), now.AddDays(-14), now);
        Assert.InRange(Date(document, "vudadirSaleEnds"), now, now.AddDays(28));
        Assert.InRange(Date(document, "donateEventEndDate"), now, now.AddDays(7));
    }

    [Fact]
    public async Task Maintenance_and_the_required_version_are_settings()
    {
        await using var world = await TestWorld.Open(("Server:MaintenanceMode", "true"), ("Server:RequiredVersion", "0.71.0"));
        using var player = await world.Join();

        var document = (await player.Call(Endpoint.GameGetSettings)).Inner;

        Assert.True(document.GetProperty("maintenanceMode").GetBoolean());
        Assert.Equal("0.71.0", document.GetProperty("version").GetString());
    }

    [Fact]
    public async Task A_reward_counts_as_claimed_only_once_it_is()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        var before = await player.Call(Endpoint.CheckRewardClaimed, [("rewardType", "signupReward"), ("playerId", player.Id)]);
        Assert.NotEqual("Reward found", before.Message);

        // The claim is written straight into the world's database while the server runs, so the
        // second answer shows that the lookup reads the stored row.
        await using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={world.DataFolder}/world.db"))
        {
            await connection.OpenAsync();
            var grant = connection.CreateCommand();
            // The values are matched by position, so a change to the table's columns breaks this
            // insert.
            grant.CommandText = $"INSERT INTO rewards_claimed VALUES ('{player.Id}', 'signupReward', 0)";
            await grant.ExecuteNonQueryAsync();
        }

        var after = await player.Call(Endpoint.CheckRewardClaimed, [("rewardType", "signupReward"), ("playerId", player.Id)]);
        // The payload's data is the string "1", not a number.
        Assert.Equal(("Reward found", "1"), (after.Message, after.Payload.GetProperty("data").GetString()));
    }

    /// <summary>
    /// The invariant culture keeps the parsing independent of the machine's regional settings.
    /// </summary>
    static DateTimeOffset Date(System.Text.Json.JsonElement document, string key) =>
        DateTimeOffset.Parse(document.GetProperty(key).GetString()!, CultureInfo.InvariantCulture);
}
