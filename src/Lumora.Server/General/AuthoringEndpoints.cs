using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.General;

/// <summary>
/// What the world's authors write: its files, the vendors' wares and the catalogue of assets. They change only on the
/// server, from its content, never by a player's request, which could otherwise price a vendor's wares at nothing or
/// give its sender any asset. Of the files, those whose whole content every player is shown anyway can be read.
/// </summary>
static class AuthoringEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.APIFetchFile, FetchFile);
        routes.Add(Endpoint.APIUpdateFile, _ => Reply.Refused("The world's files change only on its server."));
        routes.Add(Endpoint.VendorItemSave, _ => Reply.Refused("Only the world's authors change a vendor's wares."));
        routes.Add(Endpoint.AssetSave, _ => Reply.Refused("Your things change only through play; nothing was saved."));
    }

    /// <summary>The files that may be read, by name, each with what the server holds of it.</summary>
    static readonly Dictionary<string, Func<ServerContext, object>> Published = new(StringComparer.OrdinalIgnoreCase)
    {
        ["harvest-season.json"] = server => server.HarvestSeason,
        ["daily-rewards.json"] = server => server.DailyRewards,
    };

    static Reply FetchFile(Call call) => Published.TryGetValue(call.Args.Text("fileName", 64), out var file)
        ? Reply.Done("", file(call.Server))
        : Reply.Refused("There is no such file.");
}
