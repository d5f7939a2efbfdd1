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
    /// Takes one of the object's items and fills its turned footprint. "forcePlace" spares the item only for the
    /// kinds that go down without one (foundations); it never lets anyone build on another's island.
    /// </summary>
    static Reply Place(Call call)
    {
        var island = OwnIsland(call);
        var kind = Kind(call);
        var cell = Cell(call);
        var rotation = call.Args.Has("rotation") ? call.Args.Int("rotation") : 0;
        var free = call.Args.Optional("forcePlace") == "yes" && kind.FreePlacement;
        if (!free)
        {
            if (kind.ItemPlaceableId is not { } item)
                return Reply.Refused("That can't be placed.");
            call.Inventories.Take(call.CallerId, item, 1);
        }

        var rows = new Grids(call).Place(island, kind, cell, rotation);
        call.Achievements.Record(call.CallerId,
            kind.Category == "Furniture" ? DataPoint.FurniturePlaced : DataPoint.DecorationPlaced);
        return Reply.Done("Placed", Cells(island, rows));
    }

    /// <summary>Clears the object named by its kind and origin cell, and gives its item back.</summary>
    static Reply Remove(Call call)
    {
        var island = OwnIsland(call);
        var kind = Kind(call);
        if (kind.Indestructible || kind.IsSpawnPoint)
            return Reply.Refused("That can't be removed.");

        new Grids(call).Remove(island, kind, Cell(call));
        if (kind.ItemPlaceableId is { } item && call.Catalog.Find(item) is not null)
            call.Inventories.Grant(call.CallerId, item, 1);
        call.Achievements.Record(call.CallerId, DataPoint.PlaceableRemoved);
        return Reply.Done("Removed");
    }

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

    internal static IslandRow OwnIsland(Call call)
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
