using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.DataPoints;

/// <summary>
/// What players have achieved, counted by name and parameter. Quests, passes and events all read it here. The server
/// records what it witnesses itself; a client may report only what happens on its own screen.
/// </summary>
sealed class Achievements(Call call)
{
    /// <summary>The points that only the client can see. Any other is the server's to record, never the client's.</summary>
    public static readonly IReadOnlySet<DataPoint> ReportedByClient = new HashSet<DataPoint>
    {
        DataPoint.TalkToNPC, DataPoint.VerodLoaded, DataPoint.IslandLoaded, DataPoint.WaypointReached,
        DataPoint.PlayerMoved, DataPoint.CameraMoved, DataPoint.AnimalPetted, DataPoint.EmotedInVerod,
        DataPoint.PhotoTaken, DataPoint.IslandVisited, DataPoint.PlayerSprinted, DataPoint.IntroCutSceneCompleted,
        DataPoint.FishingEventTutorialShown, DataPoint.RurezoLoaded,
    };

    /// <summary>
    /// Records an achievement, so many times, with what it was worth where that is more than how often (a catch's
    /// weight, an attempt's score); without a worth it is worth as much as it counts.
    /// </summary>
    public void Record(string playerId, DataPoint point, string param1 = "", int times = 1, double? value = null)
    {
        var at = call.Now.UtcTicks;
        call.Sql.Run(
            """
            INSERT INTO achievements (player_id, name, param1, count, first_at, last_at)
            VALUES (@playerId, @name, @param1, @times, @at, @at)
            ON CONFLICT (player_id, name, param1) DO UPDATE SET count = count + @times, last_at = @at
            """, new { playerId, name = point.ToString(), param1, times, at });
        call.Sql.Run(
            """
            INSERT INTO achievement_log (player_id, name, param1, times, value, at)
            VALUES (@playerId, @name, @param1, @times, @value, @at)
            """, new { playerId, name = point.ToString(), param1, times, value = value ?? times, at });
    }

    /// <summary>
    /// How often a point was achieved from one moment up to, not including, another: with any of these parameters,
    /// or with any parameter when none is given.
    /// </summary>
    public long CountBetween(string playerId, DataPoint point, DateTime from, DateTime until,
        IReadOnlyCollection<string>? param1 = null)
    {
        var any = param1 is null || param1.Count == 0;
        return call.Sql.Scalar<long>(
            $"""
            SELECT COALESCE(SUM(times), 0) FROM achievement_log
            WHERE player_id = @playerId AND name = @name AND at >= @from AND at < @until
            {(any ? "" : "AND param1 IN @param1")}
            """, new { playerId, name = point.ToString(), from = from.Ticks, until = until.Ticks, param1 });
    }

    /// <summary>How often a point was achieved: with that parameter, or with any when none is given.</summary>
    public long Count(string playerId, DataPoint point, string? param1 = null) => call.Sql.Scalar<long>(
        """
        SELECT COALESCE(SUM(count), 0) FROM achievements
        WHERE player_id = @playerId AND name = @name AND (@param1 IS NULL OR param1 = @param1)
        """, new { playerId, name = point.ToString(), param1 });
}
