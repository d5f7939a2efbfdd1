/*
 * Answers the log request by reading the caller's latest ledger rows and reshaping each signed
 * change into an unsigned amount with a direction.
 */
using System.Globalization;
using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Economy;

/// <summary>The caller's own token ledger, newest first.</summary>
static class TransactionLogEndpoints
{
    /// <summary>Enough for the item page to scroll through; older entries stay in the ledger.</summary>
    const int Shown = 50;

    public static void Map(Routes routes) => routes.Add(Endpoint.ZelliTransactionLogFetch, Log);

    sealed record Row(long Seq, string Change, string Reason, long At);

    static Reply Log(Call call)
    {
        // The player id comes from the call and not from an argument, so the request cannot name
        // another player's ledger.
        var rows = call.Sql.Query<Row>(
            "SELECT seq, change, reason, at FROM ledger WHERE player_id = @id ORDER BY seq DESC LIMIT @Shown",
            new { id = call.CallerId, Shown });
        var entries = rows.Select(row =>
        {
            // The change is stored as text and parsed as a BigInteger, so the range of long does
            // not bound it. A change of -250 becomes amount 250 with type Remove, and 0 counts as
            // Add.
            var change = BigInteger.Parse(row.Change, CultureInfo.InvariantCulture);
            return new
            {
                id = row.Seq.ToString(CultureInfo.InvariantCulture),
                createdAt = Json.Time(row.At),
                updatedAt = Json.Time(row.At),
                userId = call.CallerId,
                amount = BigInteger.Abs(change).ToString(CultureInfo.InvariantCulture),
                type = change.Sign >= 0 ? "Add" : "Remove",
                context = row.Reason,
                referenceId = "",
            };
        }).ToList();
        return Reply.Done("", new { entries });
    }
}
