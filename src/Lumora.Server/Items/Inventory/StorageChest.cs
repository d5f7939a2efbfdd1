using Lumora.Server.Calls;
using Lumora.Server.World.Islands;

namespace Lumora.Server.Items.Inventory;

/// <summary>A storage chest that stands on an island: its grid object id, its level and the slots it has.</summary>
sealed record StorageChest(string Id, string OwnerId, int Level)
{
    /// <summary>Slots at the first level; every level above it adds a row of six.</summary>
    public const int FirstLevelSlots = 12;

    public const int SlotsPerLevel = 6;

    public int Size => FirstLevelSlots + SlotsPerLevel * Level;

    /// <summary>
    /// The caller's chest named by the origin id of its grid object.
    /// </summary>
    public static StorageChest Owned(Call call, string? gridObjectId)
    {
        if (gridObjectId is null or "" or Inventories.NoGridObject)
            throw new Refusal("Name the storage to open.");

        var row = call.Sql.One<GridRow>("SELECT * FROM grid_objects WHERE id = @gridObjectId", new { gridObjectId });
        if (row is not { IsOrigin: true } || call.Server.Islands.Kind(row.AssetId) is not { IsStorage: true })
            throw new Refusal("That storage was not found.");

        var island = call.Islands.Find(row.IslandId);
        if (island?.OwnerId != call.CallerId)
            throw new Refusal("That storage is not yours.");
        return new StorageChest(row.Id, island.OwnerId, row.Level);
    }
}
