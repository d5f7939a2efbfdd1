using Lumora.Server.Calls;

namespace Lumora.Server.LiveEvents;

/// <summary>
/// The achievements that an event counts, read from the log of every achievement with its moment, so that each event
/// reads its own window. Scores and limits are worked out from these rows alone, never taken from a client.
/// </summary>
static class EventSubmissions
{
    /// <summary>
    /// The rows that count in a run for every player who has any, oldest first, within the limits. The arena's tries
    /// have no limit, as its page says ("INFINITE"): every attempt counts.
    /// </summary>
    public static Dictionary<string, List<SubmissionRow>> Counted(Call call, EventRun run)
    {
        var unlimited = run.Kind == call.Server.Events.Content.Arena;
        var rows = call.Sql.Query<SubmissionRow>(
            """
            SELECT seq, player_id, name, param1, value, at FROM achievement_log
            WHERE name = @name AND at >= @start AND at <= @end ORDER BY seq
            """,
            new { name = run.Kind.DataPoint.ToString(), start = run.Start.UtcTicks, end = run.End.UtcTicks });
        return rows.Where(row => run.Kind.TargetIds.Count == 0 || run.Kind.TargetIds.Contains(row.Param1))
            .GroupBy(row => row.PlayerId)
            .ToDictionary(group => group.Key, group => (unlimited ? group : WithinLimit(run.Kind, group)).ToList());
    }

    /// <summary>The rows of one player that count in a run.</summary>
    public static List<SubmissionRow> Counted(Call call, EventRun run, string playerId) =>
        Counted(call, run).GetValueOrDefault(playerId) ?? [];

    /// <summary>Submissions past the limit of their day, or of the event, are not submissions at all.</summary>
    static IEnumerable<SubmissionRow> WithinLimit(EventKind kind, IEnumerable<SubmissionRow> rows)
    {
        if (kind.EventSubmissionLimit < 0)
            return rows;
        return kind.SubmissionLimitType == LimitType.Daily
            ? rows.GroupBy(row => Day(row.At)).SelectMany(day => day.Take(kind.EventSubmissionLimit))
            : rows.Take(kind.EventSubmissionLimit);
    }

    /// <summary>Count counts the rows; Max, Min and Sum read only values above 0, and give 0 without any.</summary>
    public static double Score(CollectionType collection, IReadOnlyCollection<SubmissionRow> rows)
    {
        var values = rows.Select(row => row.Value).Where(value => value > 0).ToList();
        return collection switch
        {
            CollectionType.Count => rows.Count,
            CollectionType.Max => values.Count > 0 ? values.Max() : 0,
            CollectionType.Min => values.Count > 0 ? values.Min() : 0,
            _ => values.Sum(),
        };
    }

    /// <summary>The UTC day of a moment stored as ticks.</summary>
    public static DateTime Day(long utcTicks) => new DateTime(utcTicks, DateTimeKind.Utc).Date;
}

sealed record SubmissionRow
{
    public long Seq { get; init; }
    public string PlayerId { get; init; } = "";
    public string Name { get; init; } = "";
    public string Param1 { get; init; } = "";
    public double Value { get; init; }
    public long At { get; init; }
}
