using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Building;

/// <summary>The resource spawn points of an island. Gathering comes later; until then every island has none.</summary>
static class SpawnPointEndpoints
{
    public static void Map(Routes routes) => routes.Add(Endpoint.SpawnPointGetAll, GetAll);

    static Reply GetAll(Call call) => call.Islands.Find(call.Args.Text("islandId", 64)) is null
        ? Reply.Refused("There is no such island.")
        : Reply.Done("", "[]");
}
