using System.Security.Cryptography;
using System.Text;
using Lumora.Server.Calls;

namespace Lumora.Server.LiveEvents;

/// <summary>One place on an event's board.</summary>
sealed record BoardEntry(string PlayerId, string Name, double Score, int Level, long ReachedAt);

/// <summary>
/// An event's leaderboard: everyone with a score above 0, best first. A tie goes to whoever reached the score first,
/// then by name. The residents take part too: each has a score of their own for each event, drawn from the event
/// and their name, that grows from 1 through the window and stands still once it is over.
/// </summary>
static class EventBoards
{
    public static List<BoardEntry> Of(Call call, EventRun run)
    {
        var entries = new List<BoardEntry>();
        if (run.StateAt(call.Now) == EventState.Upcoming)
            return entries;

        var players = call.Sql.Query<(string Id, string Name, int VantorLevel, bool IsResident)>(
            "SELECT id, name, vantor_level, is_resident FROM players").ToList();
        foreach (var (playerId, rows) in EventSubmissions.Counted(call, run))
        {
            var player = players.Find(one => one.Id == playerId);
            var score = EventSubmissions.Score(run.Kind.DataCollectionType, rows);
            if (player.Id == null || player.IsResident || score <= 0)
                continue;
            entries.Add(new BoardEntry(playerId, player.Name, score, Math.Max(1, player.VantorLevel), rows[^1].At));
        }
        foreach (var resident in players.Where(player => player.IsResident))
        {
            var draw = Draw(run.Id + "/" + resident.Name);
            var progress = run.Progress(call.Now);
            var best = run.Kind.ResidentLow + draw * (run.Kind.ResidentHigh - run.Kind.ResidentLow);
            // Every resident has made a start as soon as the event opens.
            var score = Math.Max(1, Math.Floor(best * progress));
            var reached = run.Start + (call.Now < run.End ? call.Now : run.End).Subtract(run.Start) * draw;
            entries.Add(new BoardEntry(resident.Id, resident.Name, score, Math.Max(1, resident.VantorLevel),
                reached.UtcTicks));
        }
        var lowerIsBetter = run.Kind.DataCollectionType == CollectionType.Min;
        return [.. entries
            .OrderBy(entry => lowerIsBetter ? entry.Score : -entry.Score)
            .ThenBy(entry => entry.ReachedAt)
            .ThenBy(entry => entry.Name, StringComparer.Ordinal)];
    }

    /// <summary>The 0-based place of a player on a board, or -1 when they are not on it.</summary>
    public static int PositionOf(List<BoardEntry> board, string playerId) =>
        board.FindIndex(entry => entry.PlayerId == playerId);

    /// <summary>A number in [0, 1) that the same text always gives.</summary>
    public static double Draw(string text) =>
        BitConverter.ToUInt64(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0) / (ulong.MaxValue + 1.0);
}
