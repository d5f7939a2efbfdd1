using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.World.Reactions;

/// <summary>Likes of islands: one a player and island, toggled by the player, counted for anyone who asks.</summary>
static class ReactionEndpoints
{
    const string Like = "Like";
    const string Island = "Island";

    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.ReactionsSet, Set);
        routes.Add(Endpoint.ReactionsGet, Get);
    }

    /// <summary>Toggles the caller's like. A player's own island is theirs to enjoy, not to like.</summary>
    static Reply Set(Call call)
    {
        var type = call.Args.Optional("reactionType") ?? Like;
        if (!type.Equals(Like, StringComparison.OrdinalIgnoreCase))
            return Reply.Refused("Islands can only be liked.");
        var island = call.Islands.Find(call.Args.Text("targetObjectId", 64));
        if (island is null)
            return Reply.Refused("There is no such island.");
        if (island.OwnerId == call.CallerId)
            return Reply.Refused("You can't like your own island.");

        var removed = call.Sql.Run("DELETE FROM reactions WHERE player_id = @player AND target_id = @target AND type = @type",
            new { player = call.CallerId, target = island.Id, type = Like });
        if (removed == 0)
        {
            call.Sql.Run(
                """
                INSERT INTO reactions (id, player_id, target_id, type, target_type, created_at)
                VALUES (@id, @player, @target, @type, @targetType, @at)
                """,
                new
                {
                    id = call.NewId(),
                    player = call.CallerId,
                    target = island.Id,
                    type = Like,
                    targetType = Island,
                    at = call.Now.UtcTicks
                });
        }
        return Reply.Done(removed == 0 ? "Liked" : "Like removed");
    }

    /// <summary>The island's likes, or with a user id the caller's own; the gateway lets no one ask for another.</summary>
    static Reply Get(Call call)
    {
        var target = call.Args.Text("targetId", 64);
        var mine = call.Args.Has("userId");
        var count = call.Sql.Scalar<long>(
            "SELECT COUNT(*) FROM reactions WHERE target_id = @target AND type = @type AND (@player IS NULL OR player_id = @player)",
            new { target, type = Like, player = mine ? call.CallerId : null });
        var now = Json.Time(call.Now);
        object[] reactions = count == 0 ? [] :
        [
            new
            {
                id = $"{Like}-{target}", createdAt = now, updatedAt = now, targetId = target,
                userId = mine ? call.CallerId : "", type = Like, targetType = Island, count,
            },
        ];
        return Reply.Done("Reactions", reactions);
    }
}
