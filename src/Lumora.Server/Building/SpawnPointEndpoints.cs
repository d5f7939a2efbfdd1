using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Building;

/// <summary>
/// The resource spawn points of an island. Their grid ids repeat on every island of a layout, so each record belongs
/// to the island's owner and the island as well; a visitor reads the owner's records, as the island looks to everyone.
/// Only the list comes in the common payload; one point, and a collection, are the records themselves.
/// </summary>
static class SpawnPointEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.SpawnPointGetAll, GetAll, Access.Reader);
        routes.Add(Endpoint.SpawnPointGet, Get, Access.Reader);
        routes.Add(Endpoint.SpawnPointCollect, SpawnPointActions.Collect, Access.Player);
        routes.Add(Endpoint.SpawnPointCultivate, SpawnPointActions.Cultivate, Access.Player);
        routes.Add(Endpoint.SpawnPointPlant, SpawnPointActions.Plant, Access.Player);
    }

    static Reply GetAll(Call call)
    {
        var island = call.Islands.Find(call.Args.Text("islandId", 64));
        if (island is null)
            return Reply.Refused("There is no such island.");
        var playerId = call.Args.Optional("playerId") ?? call.CallerId;
        if (playerId != call.CallerId && playerId != island.OwnerId)
            return Reply.Refused("Those spawn points are not that player's.");
        return Reply.Done("", new SpawnPoints(call).Of(island).Select(point => point.Record()).ToList());
    }

    /// <summary>One record of a player's island, by its grid object's id or by its fixed scene id.</summary>
    static Reply Get(Call call)
    {
        var guid = call.Args.Text("guid", 64);
        var owner = call.Accounts.Find(call.Args.Optional("playerId") ?? call.CallerId);
        if (owner is null || call.Islands.Find(owner.ActiveIsland) is not { } island)
            return Reply.Refused("There is no such player.");
        var bySceneId = SpawnPointActions.BySceneId(call);
        var point = new SpawnPoints(call).Of(island)
            .FirstOrDefault(point => (bySceneId ? point.SceneId : point.GridObjectId) == guid);
        return point is null ? Reply.Refused("There is no such spawn point.") : Reply.Record(point.Record());
    }
}
