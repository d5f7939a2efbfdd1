using Lumora.Server.Calls;

namespace Lumora.Server.LiveEvents;

/// <summary>What players have given to the donate event, as the world stores it, and what the town asks for.</summary>
sealed class Donations(Call call)
{
    /// <summary>An item wanted on a day, with the tier that sets its points and slots.</summary>
    public sealed record WantedItem(string AssetId, DonationTier Tier);

    /// <summary>The day's wanted items, in the order authored.</summary>
    public List<WantedItem> Wanted(DateTime day) => [.. (call.Server.Donations.DayOf(day)?.Items ?? [])
        .Select(entry => (entry.AssetId, tier: call.Catalog.Find(entry.AssetId) is { } info
            ? call.Server.Donations.TierOf(info.Tier)
            : null))
        .Where(pair => pair.tier != null)
        .Select(pair => new WantedItem(pair.AssetId, pair.tier!))];

    /// <summary>The week of the event that holds now: from the Monday at midnight UTC, seven days.</summary>
    public (DateTime From, DateTime Until) Week()
    {
        var today = call.Now.UtcDateTime.Date;
        var monday = today.AddDays(-(((int)today.DayOfWeek + 6) % 7));
        return (monday, monday.AddDays(7));
    }

    /// <summary>The player's points of this week's event.</summary>
    public long Score(string playerId)
    {
        var (from, until) = Week();
        return call.Sql.Scalar<long>(
            "SELECT COALESCE(SUM(points), 0) FROM donations WHERE player_id = @playerId AND at >= @from AND at < @until",
            new { playerId, from = from.Ticks, until = until.Ticks });
    }

    public int SlotsUsed(string playerId, DateTime day) => call.Sql.Scalar<int>(
        "SELECT COALESCE(SUM(slots), 0) FROM donations WHERE player_id = @playerId AND at >= @from AND at < @until",
        new { playerId, from = day.Ticks, until = day.AddDays(1).Ticks });

    public int Given(string playerId, string assetId, DateTime day) => call.Sql.Scalar<int>(
        "SELECT COALESCE(SUM(amount), 0) FROM donations WHERE player_id = @playerId AND asset_id = @assetId "
        + "AND at >= @from AND at < @until",
        new { playerId, assetId, from = day.Ticks, until = day.AddDays(1).Ticks });

    public void Record(string playerId, string assetId, int amount, int points, int slots) => call.Sql.Run(
        """
        INSERT INTO donations (player_id, asset_id, amount, points, slots, at)
        VALUES (@playerId, @assetId, @amount, @points, @slots, @at)
        """,
        new { playerId, assetId, amount, points, slots, at = call.Now.UtcTicks });
}
