using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.World.Islands;

/// <summary>Looking up an island, by its id or by its public number.</summary>
static class IslandEndpoints
{
    public static void Map(Routes routes) => routes.Add(Endpoint.IslandLoad, Load);

    /// <summary>The index -1 means "by id"; any other index is the island's public number.</summary>
    static Reply Load(Call call)
    {
        var index = call.Args.Int("islandIndex");
        var island = index == -1
            ? call.Islands.Find(call.Args.Text("islandId", 64))
            : call.Islands.FindByIndex(index);
        return island is null ? Reply.Refused("There is no such island.") : Reply.Record(Archipelago.Record(island));
    }
}
