using Lumora.Server.Calls;

namespace Lumora.Server.World.Reactions;

/// <summary>
/// The island leaderboards. The general board counts every like an island holds; the Tidewhirl contest counts the
/// likes given in the last <see cref="ContestDays"/> days, so that a contest is always running and new islands can
/// climb it. Most likes first; of two islands with as many, the one that got there first; then the lower address.
/// </summary>
static class IslandBoards
{
    public const int Length = 50;
    public const int ContestDays = 30;

    public static Reply Load(Call call)
    {
        if (!string.Equals(call.Args.Optional("type") ?? "Like", "Like", StringComparison.OrdinalIgnoreCase))
            return Reply.Refused("Only likes are ranked.");
        if (!string.Equals(call.Args.Optional("targetType") ?? "Island", "Island", StringComparison.OrdinalIgnoreCase))
            return Reply.Refused("Only islands are ranked.");
        long? since = call.Args.Optional("leaderboardType")?.ToLowerInvariant() switch
        {
            null or "" or "general" => null,
            "tidewhirl" => call.Now.AddDays(-ContestDays).UtcTicks,
            _ => throw new Refusal("There is no such leaderboard."),
        };

        var rows = call.Sql.Query<BoardRow>(
            """
            SELECT r.target_id, SUM(r.count) AS count, MAX(r.updated_at) AS last_at, i.island_index, i.name AS title,
                   i.owner_id, p.name AS user_name
            FROM reactions r
            JOIN islands i ON i.id = r.target_id
            JOIN players p ON p.id = i.owner_id
            WHERE r.type = 'Like' AND r.count > 0 AND (@since IS NULL OR r.updated_at >= @since)
            GROUP BY r.target_id
            ORDER BY count DESC, last_at ASC, i.island_index ASC
            LIMIT @Length
            """, new { since, Length });
        return Reply.Done("", rows.Select(row => new
        {
            targetId = row.TargetId,
            count = row.Count,
            island = new
            {
                Id = row.TargetId,
                row.IslandIndex,
                row.Title,
                UserId = row.OwnerId,
                PlaneId = "",
                Rarity = 0,
                ClaimableBy = 0,
                row.UserName,
            },
        }).ToList());
    }

    sealed class BoardRow
    {
        public string TargetId { get; set; } = "";
        public long Count { get; set; }
        public long LastAt { get; set; }
        public int IslandIndex { get; set; }
        public string Title { get; set; } = "";
        public string OwnerId { get; set; } = "";
        public string UserName { get; set; } = "";
    }
}
