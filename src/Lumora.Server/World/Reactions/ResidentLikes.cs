using Lumora.Server.Calls;

namespace Lumora.Server.World.Reactions;

/// <summary>
/// The likes that residents give each other's islands, so that a new world's leaderboards have islands to visit.
/// They are given again at every start, which keeps them in the running contest whenever the world is opened. Their
/// ids are made from the pair rather than drawn, so that the world's seeded chance goes on as it would without them.
/// </summary>
static class ResidentLikes
{
    public static void Give(Call call)
    {
        var residents = call.Sql.Query<Resident>("SELECT id, name, active_island FROM players WHERE is_resident = 1")
            .ToDictionary(resident => resident.Name);
        var now = call.Now.UtcTicks;
        foreach (var info in call.Server.Islands.Residents)
        {
            if (!residents.TryGetValue(info.Name, out var liker))
                continue;
            foreach (var liked in info.Likes)
            {
                if (!residents.TryGetValue(liked, out var owner) || owner.Id == liker.Id || owner.ActiveIsland is "")
                    continue;
                call.Sql.Run(
                    """
                    INSERT INTO reactions (user_id, target_id, type, id, target_type, count, created_at, updated_at)
                    VALUES (@user, @target, 'Like', @id, 'Island', 1, @now, @now)
                    ON CONFLICT (user_id, target_id, type) DO UPDATE SET count = 1, updated_at = @now
                    """,
                    new { user = liker.Id, target = owner.ActiveIsland, id = $"Like-{liker.Id}-{owner.ActiveIsland}", now });
            }
        }
    }

    sealed class Resident
    {
        public string Id { get; set; } = "";
        public string Name { get; set; } = "";
        public string ActiveIsland { get; set; } = "";
    }
}
