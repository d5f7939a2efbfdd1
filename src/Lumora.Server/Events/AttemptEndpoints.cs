using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.LiveEvents;

/// <summary>
/// The arena's attempts. A start opens one for the caller; its end scores the enemies that the caller felled in the
/// arena meanwhile, each worth its rarity's value and one, and puts the score on the event's board. The client sends
/// no score, and a new start leaves the last open attempt unscored.
/// </summary>
static class AttemptEndpoints
{
    const string Arena = "TheArena";

    /// <summary>Kills this long after the clock ran out still count: the last one falls and is reported late.</summary>
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(15);

    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.EventsStartAttempt, Start);
        routes.Add(Endpoint.EventsEndAttempt, End);
    }

    static Reply Start(Call call)
    {
        var eventId = call.Args.Text("eventId", 64);
        var run = call.Server.Events.Find(eventId, call.Now);
        if (run == null || run.Kind != call.Server.Events.Content.Arena)
            return Reply.Refused("That event has no attempts.");
        if (run.StateAt(call.Now) != EventState.Active)
            return Reply.Refused("This event is not running.");

        call.Sql.Run("UPDATE event_attempts SET ended_at = @at WHERE player_id = @player AND ended_at IS NULL",
            new { at = call.Now.UtcTicks, player = call.CallerId });
        var id = call.NewId();
        call.Sql.Run(
            """
            INSERT INTO event_attempts (id, player_id, event_id, started_at)
            VALUES (@id, @player, @eventId, @at)
            """, new { id, player = call.CallerId, eventId = run.Id, at = call.Now.UtcTicks });
        call.Achievements.Record(call.CallerId, DataPoint.EventAttemptStart, run.Id);
        return Reply.Done("", id);
    }

    static Reply End(Call call)
    {
        var attemptId = call.Args.Text("attemptId", 64);
        var attempt = call.Sql.One<AttemptRow>(
            "SELECT id, event_id, started_at, ended_at FROM event_attempts WHERE id = @attemptId AND player_id = @player",
            new { attemptId, player = call.CallerId });
        if (attempt == null)
            return Reply.Refused("There is no such attempt.");
        if (attempt.EndedAt != null)
            return Reply.Refused("That attempt is already over.");

        var score = Score(call, attempt);
        call.Sql.Run("UPDATE event_attempts SET ended_at = @at, score = @score WHERE id = @id",
            new { at = call.Now.UtcTicks, score, id = attempt.Id });
        call.Achievements.Record(call.CallerId, DataPoint.EventAttemptEnd, attempt.Id, value: score);
        return Reply.Done("", new
        {
            attemptId = attempt.Id,
            eventId = attempt.EventId,
            userId = call.CallerId,
            startTime = Json.Time(attempt.StartedAt),
            endTime = Json.Time(call.Now),
            score = score.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
    }

    /// <summary>The caller's arena kills from the start until the clock ran out, with a little grace.</summary>
    static int Score(Call call, AttemptRow attempt)
    {
        var length = TimeSpan.FromSeconds(call.Server.Events.Content.Arena?.AttemptSeconds ?? 0) + Grace;
        var until = Math.Min(call.Now.UtcTicks, attempt.StartedAt + length.Ticks);
        var kills = call.Sql.Query<string>(
            """
            SELECT definition_id FROM enemy_kills
            WHERE player_id = @player AND scene = @scene AND killed_at > @from AND killed_at <= @until
            """, new { player = call.CallerId, scene = Arena, from = attempt.StartedAt, until });
        var enemies = call.Server.Enemies;
        return kills.Sum(kind => enemies.Kind(kind) is { } known ? (int)known.Rarity + 1 : 0);
    }

    sealed record AttemptRow
    {
        public string Id { get; init; } = "";
        public string EventId { get; init; } = "";
        public long StartedAt { get; init; }
        public long? EndedAt { get; init; }
    }
}
