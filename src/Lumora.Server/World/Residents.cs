using System.Security.Cryptography;
using Lumora.Server.Calls;
using Lumora.Server.World.Islands;

namespace Lumora.Server.World;

/// <summary>
/// The islanders who live in a new world before anyone arrives, so that there are islands to visit and to spotlight.
/// Their device identities are random and never handed out, so no one can sign in as them.
/// </summary>
static class Residents
{
    /// <summary>
    /// Settles every resident that the content names and the world lacks, gives each the level that the content
    /// names, and builds up a resident's island that is still bare, as in a world made before homesteads came.
    /// </summary>
    public static void Settle(Call call)
    {
        foreach (var resident in call.Server.Islands.Residents)
        {
            var player = call.Sql.One<Players.PlayerRow>(
                "SELECT * FROM players WHERE is_resident = 1 AND name = @Name", resident)
                ?? call.Accounts.Create(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), resident.Name,
                    resident: true);
            if (player.VantorLevel != resident.Level)
                call.Sql.Run("UPDATE players SET vantor_level = @Level WHERE id = @Id", new { resident.Level, player.Id });
            if (call.Islands.Find(player.ActiveIsland) is not { } island)
                continue;

            var grids = new Grids(call);
            if (resident.Entries is [.., var last] && grids.At(island.Id, last.Coords)?.AssetId == last.AssetId)
                continue;
            call.Sql.Run("DELETE FROM grid_objects WHERE island_id = @Id", island);
            grids.Furnish(call.Islands.Reshape(island, resident.Template, resident.Biome, resident.Address),
                resident.Entries);
        }
        Reactions.ResidentLikes.Give(call);
    }
}
