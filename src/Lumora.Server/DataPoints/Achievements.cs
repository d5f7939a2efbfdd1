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

    public void Record(string playerId, DataPoint point, string param1 = "", int times = 1)
    {
        var at = call.Now.UtcTicks;
        call.Sql.Run(
            """
            INSERT INTO achievements (player_id, name, param1, count, first_at, last_at)
            VALUES (@playerId, @name, @param1, @times, @at, @at)
            ON CONFLICT (player_id, name, param1) DO UPDATE SET count = count + @times, last_at = @at
            """, new { playerId, name = point.ToString(), param1, times, at });
        LiveEvents.EventSubmissions.Witness(call, playerId, point, param1, times);
    }

    /// <summary>How often a point was achieved: with that parameter, or with any when none is given.</summary>
    public long Count(string playerId, DataPoint point, string? param1 = null) => call.Sql.Scalar<long>(
        """
        SELECT COALESCE(SUM(count), 0) FROM achievements
        WHERE player_id = @playerId AND name = @name AND (@param1 IS NULL OR param1 = @param1)
        """, new { playerId, name = point.ToString(), param1 });
}
