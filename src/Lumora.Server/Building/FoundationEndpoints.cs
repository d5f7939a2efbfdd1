using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.World.Islands;

namespace Lumora.Server.Building;

/// <summary>
/// Foundations: the materials put into them, kept here so that a client that quits or loses its connection loses
/// none that were taken, and the finished building that takes a foundation's place once all of them are in. The
/// materials come through the inventory's consume call, which names the foundation.
/// </summary>
static class FoundationEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.GridObjectReplace, Replace);
        routes.Add(Endpoint.FoundationSupplies, Supplies);
    }

    /// <summary>
    /// Takes materials from the bag into a foundation, never more than it still needs; the consume call comes here
    /// when it names one.
    /// </summary>
    public static Reply Supply(Call call)
    {
        var (island, foundation, kind) = Foundation(call);
        var assetId = call.Args.Text("assetId", 64);
        var amount = call.Args.Int("itemAmount");
        var need = kind.Construction.Find(requirement => requirement.Key == assetId);
        if (need is null)
            return Reply.Refused("This building doesn't need that.");
        if (amount <= 0)
            return Reply.Refused("Nothing to add.");

        var supplies = new FoundationSupplies(call);
        var total = supplies.Of(island.Id, foundation.Id).GetValueOrDefault(assetId) + amount;
        if (total > need.Value)
            return Reply.Refused("That is more than the building needs.");

        call.Inventories.Take(call.CallerId, assetId, amount);
        supplies.Set(island.Id, foundation.Id, assetId, total);
        return Reply.Done("Materials added", new { assetId, supplied = total });
    }

    static Reply Supplies(Call call)
    {
        var (island, foundation, _) = Foundation(call);
        return Reply.Done("", new { supplies = new FoundationSupplies(call).Of(island.Id, foundation.Id) });
    }

    /// <summary>
    /// Puts the finished building on the foundation's cells once every material is in, and answers with all its
    /// cells and its origin apart.
    /// </summary>
    static Reply Replace(Call call)
    {
        var (island, foundation, kind) = Foundation(call);
        if (call.Server.Islands.Kind(kind.Builds!) is not { } building)
            return Reply.Refused("That foundation builds nothing.");
        var supplies = new FoundationSupplies(call);
        var supplied = supplies.Of(island.Id, foundation.Id);
        if (kind.Construction.Any(need => supplied.GetValueOrDefault(need.Key) < need.Value))
            return Reply.Refused("The building still needs materials.");

        var grids = new Grids(call);
        grids.Remove(island, kind, foundation.Origin);
        var rows = grids.Place(island, building, foundation.Origin, foundation.Rotation);
        supplies.Forget(island.Id, foundation.Id);
        call.Achievements.Record(call.CallerId, DataPoint.BuildingFinished, building.Guid);
        return Reply.Done("Built", GridObjectEndpoints.Cells(island, rows));
    }

    /// <summary>The caller's own island and the foundation on it that the request names by its grid object id.</summary>
    static (IslandRow Island, GridRow Foundation, GridObjectKind Kind) Foundation(Call call)
    {
        var island = GridObjectEndpoints.OwnIsland(call);
        var id = call.Args.Text("gridObjectId", 64);
        if (new Grids(call).Find(island.Id, id) is not { IsOrigin: true } row
            || call.Server.Islands.Kind(row.AssetId) is not { Builds: not null } kind)
            throw new Refusal("There is no foundation there.");
        return (island, row, kind);
    }
}
