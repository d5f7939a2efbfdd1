using System.Security.Cryptography;
using System.Text;

namespace Lumora.Server.LiveEvents;

/// <summary>One showing of an event kind: its id and its window, both UTC.</summary>
sealed record EventRun(EventKind Kind, string Id, DateTimeOffset Start, DateTimeOffset End)
{
    /// <summary>An event is still running at the very moment that it ends.</summary>
    public EventState StateAt(DateTimeOffset now) =>
        now < Start ? EventState.Upcoming : now <= End ? EventState.Active : EventState.Finished;

    /// <summary>How far the window has run, from 0 before it starts to 1 once it is over.</summary>
    public double Progress(DateTimeOffset now) =>
        Math.Clamp((now - Start).TotalSeconds / Math.Max(1, (End - Start).TotalSeconds), 0, 1);
}

/// <summary>
/// Where the events stand relative to now. The rotation runs a week each, in turn, from the content's origin, so on
/// any date one is running, the next is coming and the last two are over; the arena's event never stops, and its
/// board starts afresh every few weeks.
/// </summary>
sealed class EventCalendar(EventContent content)
{
    static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>How many finished weeks back a prize may still be claimed.</summary>
    public const int ClaimWeeks = 8;

    public EventContent Content => content;

    /// <summary>What the events list shows: the arena's, the two last finished, the running one and the next.</summary>
    public List<EventRun> Around(DateTimeOffset now)
    {
        var runs = new List<EventRun>();
        if (ArenaRun(now) is { } arena)
            runs.Add(arena);
        if (content.Rotation.Count > 0)
        {
            var week = WeekOf(now);
            for (var at = week - 2; at <= week + 1; at++)
                runs.Add(RotationRun(at));
        }
        return runs;
    }

    /// <summary>The run that an id names, among those that are listed or whose prizes can still be claimed.</summary>
    public EventRun? Find(string id, DateTimeOffset now)
    {
        if (ArenaRun(now) is { } arena && string.Equals(arena.Id, id, StringComparison.OrdinalIgnoreCase))
            return arena;
        if (PastArenaRuns(now).FirstOrDefault(run => string.Equals(run.Id, id, StringComparison.OrdinalIgnoreCase))
            is { } past)
            return past;
        if (content.Rotation.Count == 0)
            return null;
        var week = WeekOf(now);
        for (var at = week + 1; at >= week - ClaimWeeks; at--)
        {
            var run = RotationRun(at);
            if (string.Equals(run.Id, id, StringComparison.OrdinalIgnoreCase))
                return run;
        }
        return null;
    }

    long WeekOf(DateTimeOffset now) => (long)Math.Floor((now - content.Origin).TotalDays / 7);

    EventRun RotationRun(long week)
    {
        var kind = content.Rotation[(int)(((week % content.Rotation.Count) + content.Rotation.Count) % content.Rotation.Count)];
        var start = content.Origin + week * Week;
        return new EventRun(kind, IdOf(kind.Key + "/" + week), start, start + Week);
    }

    /// <summary>
    /// The arena's finished boards whose prizes may still be claimed, the last first. The running board has the
    /// arena's fixed id, which the arena itself names; a finished one has an id of its own cycle, so that each
    /// cycle's prize is claimed once, under its own name.
    /// </summary>
    public IEnumerable<EventRun> PastArenaRuns(DateTimeOffset now)
    {
        if (content.Arena is not { } arena)
            yield break;
        var cycle = ArenaCycle(now);
        var cycles = Math.Max(1, ClaimWeeks / content.ArenaWeeks);
        for (var past = cycle - 1; past >= cycle - cycles; past--)
        {
            var start = content.Origin + past * content.ArenaWeeks * Week;
            yield return new EventRun(arena, IdOf(arena.Key + "/" + past), start, start + content.ArenaWeeks * Week);
        }
    }

    EventRun? ArenaRun(DateTimeOffset now)
    {
        if (content.Arena is not { } arena)
            return null;
        var start = content.Origin + ArenaCycle(now) * content.ArenaWeeks * Week;
        return new EventRun(arena, arena.Id, start, start + content.ArenaWeeks * Week);
    }

    long ArenaCycle(DateTimeOffset now) => (long)Math.Floor(WeekOf(now) / (double)content.ArenaWeeks);

    /// <summary>The same id for the same week in every world, in the usual GUID form.</summary>
    static string IdOf(string name)
    {
        var bytes = MD5.HashData(Encoding.UTF8.GetBytes("lumora-event/" + name));
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x30);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes).ToString();
    }
}
