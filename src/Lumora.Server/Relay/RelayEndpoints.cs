using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Relay;

/// <summary>The way into the relay: a signed-in player gets its address and a ticket for one connection.</summary>
static class RelayEndpoints
{
    public static void Map(Routes routes, RelayServer relay) =>
        routes.Add(Endpoint.RelayTicket, call => Ticket(call, relay));

    static Reply Ticket(Call call, RelayServer relay) => Reply.Done("", new
    {
        host = relay.PublicHost,
        port = relay.Port,
        ticket = relay.Tickets.Issue(call.CallerId),
    });
}
