/*
 * Lets a player like or unlike an island and reads likes back, while the ranking itself is left to
 * IslandBoards. Set checks the request, flips the caller's row in the reactions table and answers
 * with the caller's own record; Get only reads. Both build their answer through Reactions, so a
 * like has the same shape in either reply. The table holds one row per user, target and type, and
 * ResidentLikes and IslandBoards work on those same rows.
 */
using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.World.Reactions;

/// <summary>
/// Likes of islands: one a player, toggled. A player may not like their own island, so that the likes that an
/// island gathers are its visitors'.
/// </summary>
static class ReactionEndpoints
{
    const string Like = "Like";
    const string Island = "Island";

    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.ReactionsSet, Set);
        routes.Add(Endpoint.ReactionsGet, Get, Access.Reader);
        routes.Add(Endpoint.ReactionsLoad, IslandBoards.Load, Access.Reader);
    }

    /// <summary>The liker is the session's player, whatever "userId" says.</summary>
    static Reply Set(Call call)
    {
        if (!string.Equals(call.Args.Text("reactionType", 32), Like, StringComparison.OrdinalIgnoreCase))
            return Reply.Refused("That reaction is not known.");
        // A missing target type passes as an island; only a different one is refused.
        if (call.Args.Optional("targetType") is { } type && !string.Equals(type, Island, StringComparison.OrdinalIgnoreCase))
            return Reply.Refused("Only islands can be liked.");
        var island = call.Islands.Find(call.Args.Text("targetObjectId", 64));
        if (island is null)
            return Reply.Refused("There is no such island.");
        if (island.OwnerId == call.CallerId)
            return Reply.Refused("You can't like your own island.");

        var now = call.Now.UtcTicks;
        // The first like inserts a count of 1, and each later call flips it: 1 - 1 = 0 takes the
        // like back, 1 - 0 = 1 restores it. The row stays at 0, keeping its id and created_at, so
        // sums over count stay right but counting rows would not.
        call.Sql.Run(
            """
            INSERT INTO reactions (user_id, target_id, type, id, target_type, count, created_at, updated_at)
            VALUES (@user, @target, @Like, @id, @Island, 1, @now, @now)
            ON CONFLICT (user_id, target_id, type) DO UPDATE SET count = 1 - count, updated_at = @now
            """, new { user = call.CallerId, target = island.Id, Like, id = call.NewId(), Island, now });
        return Reply.Done("Reaction set", Reactions(call, island.Id, call.CallerId));
    }

    /// <summary>The island's total, or one player's own count when "userId" names them.</summary>
    static Reply Get(Call call)
    {
        var target = call.Args.Text("targetId", 64);
        var user = call.Args.Optional("userId");
        // An empty "userId" must become null here, since the query would otherwise look for a
        // player whose id is empty.
        return Reply.Done("", Reactions(call, target, string.IsNullOrEmpty(user) ? null : user));
    }

    static List<object> Reactions(Call call, string target, string? user)
    {
        var row = call.Sql.One<ReactionTotal>(
            """
            SELECT COALESCE(SUM(count), 0) AS count, MIN(created_at) AS created_at, MAX(updated_at) AS updated_at
            FROM reactions WHERE target_id = @target AND type = @Like AND (@user IS NULL OR user_id = @user)
            """, new { target, Like, user });
        // A sum without grouping yields a row even when nothing matches, so the null creation time
        // is what tells "never liked" (an empty list) from "like taken back" (a record with count
        // 0).
        if (row is null || row.CreatedAt is null)
            return [];
        return
        [
            new
            {
                // Built for the answer from what was asked, not read from the stored id, as a
                // total covers many rows.
                id = $"{Like}-{target}" + (user is null ? "" : $"-{user}"),
                createdAt = Json.Time(row.CreatedAt.Value),
                updatedAt = Json.Time(row.UpdatedAt ?? row.CreatedAt.Value),
                targetId = target,
                userId = user ?? "",
                type = Like,
                targetType = Island,
                count = row.Count,
            },
        ];
    }
}

/// <summary>A sum of reactions and when they began and last changed.</summary>
sealed class ReactionTotal
{
    public long Count { get; set; }
    public long? CreatedAt { get; set; }
    public long? UpdatedAt { get; set; }
}
