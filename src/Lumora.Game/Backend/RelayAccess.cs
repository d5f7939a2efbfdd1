using Lumora.Engine.Net.Rooms;
using Lumora.Protocol;

namespace Lumora.Game.Backend;

/// <summary>
/// The way to the rooms' relay: for every room, a single-use ticket for the signed-in player, fetched on the one
/// road to the backend. The relay listens on the server's own host unless the server names another.
/// </summary>
public static class RelayAccess
{
    public static RoomConnector Connector() => new(FetchPass);

    static async Task<RoomPass?> FetchPass()
    {
        var reply = await Core.Call(Endpoint.RelayTicket, Core.APIMethod.POST);
        var response = reply?.DeserializeData<GenericResponse>();
        if (response is not { completedSuccessfully: true })
            throw new BackendException(response?.message is { Length: > 0 } message ? message : "No ticket came.");

        var pass = response.DeserializeData<TicketData>();
        var host = pass.host.Length > 0 ? pass.host : ServerHost();
        return new RoomPass(host, pass.port, pass.ticket);
    }

    static string ServerHost()
    {
        var core = Core.Current;
        var url = core.apiConfigurations.FirstOrDefault(entry => entry.environment == core.currentEnvironment)?.url;
        return Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.Host : "127.0.0.1";
    }

    /// <summary>The server's answer: where the relay listens and the ticket.</summary>
    sealed record TicketData(string host, int port, string ticket);
}
