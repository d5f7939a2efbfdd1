using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.World.Islands;

namespace Lumora.Server.Building;

/// <summary>
/// Placing, removing and upgrading what stands on an island's grid. Only the island's owner builds there, whatever
/// the request names as the player.
/// </summary>
static class GridObjectEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.GridObjectPlace, Place);
        routes.Add(Endpoint.GridObjectRemove, Remove);
        routes.Add(Endpoint.UpgradeBuilding, Upgrade);
    }

    /// <summary>
    /// Takes one of the object's items and fills its turned footprint, next to something already standing and within
    /// the island's bounds. "forcePlace" spares the item only for foundations, and for an NFT that the player holds;
    /// it never lets anyone build on another's island. What the object cost is kept, to give back on removal.
    /// </summary>
    static Reply Place(Call call)
    {
        var island = OwnIsland(call);
        var kind = Kind(call);
        var cell = Cell(call);
        var rotation = call.Args.Has("rotation") ? call.Args.Int("rotation") : 0;
        if (!InBounds(cell))
            return Reply.Refused("That is beyond the island's edge.");
        var grids = new Grids(call);
        if (!grids.HasNeighbour(island, cell))
            return Reply.Refused("Things are placed next to something that stands already.");

        var forced = call.Args.Optional("forcePlace") == "yes";
        var paid = !(forced && (kind.FreePlacement || HoldsNft(call, kind)));
        if (paid)
        {
            if (kind.ItemPlaceableId is not { } item || call.Catalog.Find(item) is null)
                return Reply.Refused("That can't be placed.");
            call.Inventories.Take(call.CallerId, item, 1);
        }

        var rows = grids.Place(island, kind, cell, rotation, paid);
        if (kind.IsSpawnPoint)
            new SpawnPoints(call).Add(island, rows[0].Id, kind.Guid);
        call.Achievements.Record(call.CallerId, kind.Builds is not null ? DataPoint.FoundationPlaced
            : kind.Category == "Furniture" ? DataPoint.FurniturePlaced : DataPoint.DecorationPlaced, kind.Guid);
        return Reply.Done("Placed", Cells(island, rows));
    }

    /// <summary>
    /// Clears the object named by its kind and origin cell, and gives back its item if one went into it. The client
    /// has warned the player of what goes with it.
    /// </summary>
    static Reply Remove(Call call)
    {
        var island = OwnIsland(call);
        var kind = Kind(call);
        if (kind.Indestructible || kind.IsSpawnPoint)
            return Reply.Refused("That can't be removed.");

        var removed = new Grids(call).Remove(island, kind, Cell(call));
        // A storage building takes what was stored in it, as the warning before its removal says, and a foundation
        // the materials put into it.
        if (kind.IsStorage)
            call.Inventories.EmptyStorage(removed.Id);
        if (kind.Builds != null)
            new FoundationSupplies(call).Forget(island.Id, removed.Id);
        if (removed.Paid && kind.ItemPlaceableId is { } item && call.Catalog.Find(item) is not null)
            call.Inventories.Grant(call.CallerId, item, 1);
        call.Achievements.Record(call.CallerId, DataPoint.PlaceableRemoved);
        return Reply.Done("Removed");
    }

    /// <summary>The cells that an object's origin may take, as the game's placing rules bound them.</summary>
    public static bool InBounds(Cell cell) =>
        cell.X is >= -35 and <= 35 && cell.Y is >= 0 and <= 200 && cell.Z is >= 0 and <= 35;

    static bool HoldsNft(Call call, GridObjectKind kind) =>
        kind.ItemPlaceableId is { } item && call.Catalog.Find(item) is { IsNft: true }
        && call.Inventories.Holds(call.CallerId, item);

    /// <summary>Raises a building one level for that level's materials, up to its top level.</summary>
    static Reply Upgrade(Call call)
    {
        var island = OwnIsland(call);
        var grids = new Grids(call);
        if (grids.Find(island.Id, call.Args.Text("gridObjectId", 64)) is not { IsOrigin: true } building
            || call.Server.Islands.Kind(building.AssetId) is not { Levels.Count: > 0 } kind)
            return Reply.Refused("There is no building there.");
        if (building.Level >= kind.Levels.Count)
            return Reply.Refused("That building is at its top level.");

        foreach (var (item, amount) in kind.Levels[building.Level])
            call.Inventories.Take(call.CallerId, item, amount);
        grids.SetLevel(building, building.Level + 1);
        call.Achievements.Record(call.CallerId, DataPoint.BuildingUpgraded);
        return Reply.Done("Upgraded", new { level = building.Level + 1 });
    }

    public static IslandRow OwnIsland(Call call)
    {
        var island = call.Islands.Find(call.Args.Text("islandId", 64)) ?? throw new Refusal("There is no such island.");
        return island.OwnerId == call.CallerId ? island : throw new Refusal("You can only build on your own island.");
    }

    static GridObjectKind Kind(Call call) =>
        call.Server.Islands.Kind(call.Args.Text("assetId", 64)) ?? throw new Refusal("There is no such object.");

    static Cell Cell(Call call) => new(call.Args.Int("coordX"), call.Args.Int("coordY"), call.Args.Int("coordZ"));

    /// <summary>The reply of a placement: every cell, each but the origin naming it, and the origin's entry apart.</summary>
    internal static object Cells(IslandRow island, List<GridRow> rows) => new
    {
        json = rows.Select(row => row.Record()).ToList(),
        origin = rows[0].Record(),
        userId = island.OwnerId,
        id = island.Id,
        islandIndex = island.IslandIndex.ToString(System.Globalization.CultureInfo.InvariantCulture),
        biome = island.Biome,
        template = island.Template,
    };
}
