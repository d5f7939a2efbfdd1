using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.World.Islands;

/// <summary>Looking up an island, by its id or by its public number.</summary>
static class IslandEndpoints
{
    public static void Map(Routes routes) => routes.Add(Endpoint.IslandLoad, Load);

    /// <summary>
    /// By id when one is given, else by number. An island that does not exist is an empty object, which the game
    /// reads as "no such island" without failing to decode it.
    /// </summary>
    static Reply Load(Call call)
    {
        var id = call.Args.Optional("islandId");
        var island = !string.IsNullOrEmpty(id)
            ? call.Islands.Find(call.Args.Text("islandId", 64))
            : call.Args.Optional("islandIndex") is { Length: > 0 } ? call.Islands.FindByIndex(call.Args.Int("islandIndex")) : null;
        return Reply.Record(island is null ? new { } : call.Islands.Document(island));
    }
}
