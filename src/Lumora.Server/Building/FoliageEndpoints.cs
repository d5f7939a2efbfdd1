/*
 * Removes a piece of foliage from the caller's island, wears the tool if one was named, then rolls
 * and grants the drops of the gathering sources that list its kind. The checks on the foliage and
 * the tool come before the removal, so a request they turn down leaves the island as it was.
 */
using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.World.Islands;

namespace Lumora.Server.Building;

/// <summary>Cutting the foliage on one's own island: it goes, it yields what its kind drops, and the tool wears.</summary>
static class FoliageEndpoints
{
    const double WearPerCut = 1;

    public static void Map(Routes routes) => routes.Add(Endpoint.FoliageCut, Cut);

    /// <summary>Answers with the items granted alone, as a collection does.</summary>
    static Reply Cut(Call call)
    {
        var island = GridObjectEndpoints.OwnIsland(call);
        var grids = new Grids(call);
        if (grids.Find(island.Id, call.Args.Text("gridObjectId", 64)) is not { IsOrigin: true } row
            || call.Server.Islands.Kind(row.AssetId) is not { Category: "Foliage" } kind)
            return Reply.Refused("There is no foliage there.");

        var toolId = call.Args.Optional("toolId");
        // A tool is optional: without one the foliage is still cut and nothing wears.
        var tool = string.IsNullOrEmpty(toolId) ? null : call.Inventories.Owned(toolId);
        grids.Remove(island, kind, row.Origin);
        if (tool != null && call.Catalog.Find(tool.AssetId) is { ItemType: "Tool", MaxDurability: > 0 })
            call.Inventories.Wear(tool, WearPerCut);

        var granted = new List<object>();
        var drops = call.Server.Gathering.Sources
            .Where(source => source.Kind == "Foliage" && source.GridObjects.Contains(kind.Guid))
            .SelectMany(source => source.Drops);
        foreach (var drop in drops)
        {
            // Each drop is rolled on its own, so a cut may yield several items or none.
            if (call.Server.Chance.NextDouble() >= drop.Chance || call.Catalog.Find(drop.Item) is null)
                continue;
            // The upper bound of Next is exclusive, hence the added 1: 1 to 3 gives 1, 2 or 3. A
            // Max below Min counts as Min.
            var amount = call.Server.Chance.Next(drop.Min, Math.Max(drop.Min, drop.Max) + 1);
            if (amount <= 0)
                continue;
            call.Inventories.Grant(call.CallerId, drop.Item, amount);
            granted.Add(new { assetId = drop.Item, amount });
        }
        call.Achievements.Record(call.CallerId, DataPoint.FoliageCut);
        return Reply.Record(new { items = granted });
    }
}
