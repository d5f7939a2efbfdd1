using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Economy.Minting;

/// <summary>
/// The altar's work: a mint takes the item and its tickets at once and ends a few seconds later, when the player
/// next asks. A job is a row of the world, so a restart in between changes nothing; a result that cannot be given
/// gives everything back.
/// </summary>
static class MintEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.MintTransaction, Start);
        routes.Add(Endpoint.MintFetch, Fetch);
    }

    static Reply Start(Call call)
    {
        var assetId = call.Args.Text("assetId", 64);
        if (!SignedIn(call))
            return Reply.Refused(LoginNeeded);
        if (call.Catalog.Find(assetId) is not { } item)
            return Reply.Refused("There is no such item.");
        if (item.IsNft || item.MintResultPool.Count == 0 || MintRules.TicketsFor(item) is not { } tickets)
            return Reply.Refused($"{item.Title} cannot be minted.");
        MintJobs.SettleDue(call, call.CallerId);
        if (MintJobs.PendingOf(call, call.CallerId) != null)
            return Reply.Refused("The altar is still working on your last item.");
        if (!call.Inventories.Holds(call.CallerId, assetId))
            return Reply.Refused($"You don't have {item.Title}.");
        var ticket = call.Catalog.FindTitled(MintRules.TicketTitle);
        if (ticket == null || call.Inventories.Count(call.CallerId, ticket.Guid) < tickets)
            return Reply.Refused($"Minting {item.Title} takes {tickets} minting tickets.");

        call.Inventories.Take(call.CallerId, assetId, 1);
        call.Inventories.Take(call.CallerId, ticket.Guid, tickets);
        var result = item.MintResultPool[call.Server.Chance.Next(item.MintResultPool.Count)];
        var job = MintJobs.Begin(call, assetId, tickets, result);
        return Reply.Done("", job.Data);
    }

    public const string LoginNeeded = "You need to be logged in with your Immutable Passport before minting!";

    /// <summary>A mint is for players who have signed in to an account, as the menu tells them.</summary>
    static bool SignedIn(Call call) => call.Sql.Scalar<long>(
        "SELECT COUNT(*) FROM linked_accounts WHERE player_id = @id", new { id = call.CallerId }) > 0;

    static Reply Fetch(Call call)
    {
        var referenceId = call.Args.Text("referenceId", 64);
        if (MintJobs.Find(call, referenceId) is not { } job || job.PlayerId != call.CallerId)
            return Reply.Refused("There is no such mint.");
        return Reply.Done("", MintJobs.Settle(call, job).Data);
    }
}
