/*
 * Keeps one row per island, foundation and material in the call's database, so a total written by
 * one request is there for the next to read.
 */
using Lumora.Server.Calls;

namespace Lumora.Server.Building;

/// <summary>How many units of each material the server has taken for each foundation.</summary>
sealed class FoundationSupplies(Call call)
{
    /// <summary>
    /// A foundation with no rows gives an empty dictionary, so a missing material means none taken.
    /// </summary>
    public Dictionary<string, int> Of(string islandId, string foundationId) => call.Sql.Query<(string, long)>(
            """
            SELECT asset_id, amount FROM foundation_supplies
            WHERE island_id = @islandId AND grid_object_id = @foundationId ORDER BY asset_id
            """, new { islandId, foundationId })
        .ToDictionary(row => row.Item1, row => (int)row.Item2);

    /// <summary>
    /// Replaces the stored total rather than adding to it: with 3 stored, taking 2 more means
    /// passing 5.
    /// </summary>
    public void Set(string islandId, string foundationId, string assetId, int amount) => call.Sql.Run(
        """
        INSERT INTO foundation_supplies (island_id, grid_object_id, asset_id, amount)
        VALUES (@islandId, @foundationId, @assetId, @amount)
        ON CONFLICT (island_id, grid_object_id, asset_id) DO UPDATE SET amount = excluded.amount
        """, new { islandId, foundationId, assetId, amount });

    /// <summary>
    /// Removing a foundation calls this, and nothing is granted back here.
    /// </summary>
    public void Forget(string islandId, string foundationId) => call.Sql.Run(
        "DELETE FROM foundation_supplies WHERE island_id = @islandId AND grid_object_id = @foundationId",
        new { islandId, foundationId });
}
