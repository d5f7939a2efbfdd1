using Lumora.Server.Calls;

namespace Lumora.Server.Economy.Minting;

/// <summary>The mint jobs of the world: started, then ended once their time has come, as a success or a refund.</summary>
static class MintJobs
{
    public const string Pending = "pending";
    public const string Succeeded = "succeeded";
    public const string Failed = "failed";

    public static MintJob Begin(Call call, string assetId, int tickets, string resultId)
    {
        var job = new MintJob
        {
            Id = call.NewId(),
            PlayerId = call.CallerId,
            AssetId = assetId,
            Tickets = tickets,
            ResultId = resultId,
            Status = Pending,
            TokenId = "",
            StartedAt = call.Now.UtcTicks,
            DueAt = (call.Now + MintRules.Work).UtcTicks,
        };
        call.Sql.Run(
            "INSERT INTO mint_jobs (id, player_id, asset_id, tickets, result_id, status, token_id, started_at, due_at) "
            + "VALUES (@Id, @PlayerId, @AssetId, @Tickets, @ResultId, @Status, @TokenId, @StartedAt, @DueAt)", job);
        return job;
    }

    public static MintJob? Find(Call call, string id) =>
        call.Sql.One<MintJob>(Select + " WHERE id = @id", new { id });

    public static MintJob? PendingOf(Call call, string playerId) =>
        call.Sql.One<MintJob>(Select + " WHERE player_id = @playerId AND status = @Pending", new { playerId, Pending });

    /// <summary>Ends the player's pending job if its time has come.</summary>
    public static void SettleDue(Call call, string playerId)
    {
        if (PendingOf(call, playerId) is { } job)
            Settle(call, job);
    }

    /// <summary>
    /// Ends a job whose time has come: the minted item is given, or, when the result is no longer an item of the
    /// world, the item and its tickets go back to the player.
    /// </summary>
    public static MintJob Settle(Call call, MintJob job)
    {
        if (job.Status != Pending || call.Now.UtcTicks < job.DueAt)
            return job;

        if (call.Catalog.Find(job.ResultId) is { IsNft: true })
        {
            call.Inventories.Grant(job.PlayerId, job.ResultId, 1);
            job.Status = Succeeded;
            job.TokenId = call.Sql.Scalar<long>(
                "SELECT COUNT(*) FROM mint_jobs WHERE result_id = @ResultId AND status = @Succeeded",
                new { job.ResultId, Succeeded }).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            call.Inventories.Grant(job.PlayerId, job.AssetId, 1);
            if (call.Catalog.FindTitled(MintRules.TicketTitle) is { } ticket)
                call.Inventories.Grant(job.PlayerId, ticket.Guid, job.Tickets);
            job.Status = Failed;
        }
        call.Sql.Run("UPDATE mint_jobs SET status = @Status, token_id = @TokenId WHERE id = @Id", job);
        return job;
    }

    const string Select =
        "SELECT id AS Id, player_id AS PlayerId, asset_id AS AssetId, tickets AS Tickets, result_id AS ResultId, "
        + "status AS Status, token_id AS TokenId, started_at AS StartedAt, due_at AS DueAt FROM mint_jobs";
}

/// <summary>One mint job as stored.</summary>
sealed class MintJob
{
    public string Id { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public string AssetId { get; set; } = "";
    public int Tickets { get; set; }
    public string ResultId { get; set; } = "";
    public string Status { get; set; } = "";
    public string TokenId { get; set; } = "";
    public long StartedAt { get; set; }
    public long DueAt { get; set; }

    /// <summary>The job as the client reads it: the minted item's GUID only once it is minted.</summary>
    public object Data => new
    {
        referenceId = Id,
        status = Status,
        tokenId = TokenId,
        assetId = Status == MintJobs.Succeeded ? ResultId : "",
    };
}
