using Lumora.Server.Calls;

namespace Lumora.Server.LiveEvents;

/// <summary>The delivery missions that players hold, as the world stores them, and what completing one pays.</summary>
sealed class DeliveryMissions(Call call)
{
    public const string Active = "active";
    public const string Completed = "completed";
    public const string Skipped = "skipped";

    DeliveryContent Content => call.Server.Deliveries;

    /// <summary>The trades in the player's slots, oldest first, so that each keeps its place on the terminal.</summary>
    public List<MissionRow> Held(string playerId) => [.. call.Sql.Query<MissionRow>(
        "SELECT * FROM delivery_missions WHERE player_id = @playerId AND retired = 0 ORDER BY seq", new { playerId })];

    public MissionRow? Find(string playerId, string id) => call.Sql.One<MissionRow>(
        "SELECT * FROM delivery_missions WHERE player_id = @playerId AND id = @id AND retired = 0", new { playerId, id });

    public MissionTemplate? Template(MissionRow row) => Content.Find(row.Id);

    /// <summary>Trades whose rest is over leave their slots, which the next unlock fills anew.</summary>
    public void RetireRested(string playerId) => call.Sql.Run(
        "UPDATE delivery_missions SET retired = 1 WHERE player_id = @playerId AND retired = 0 "
        + "AND completed_at IS NOT NULL AND completed_at <= @restedBefore",
        new { playerId, restedBefore = (call.Now - DeliveryContent.Cooldown).UtcTicks });

    public void Open(string playerId, MissionTemplate template, string tokenId) => call.Sql.Run(
        """
        INSERT INTO delivery_missions (player_id, id, type, token_id, status, created_at, updated_at)
        VALUES (@playerId, @id, @type, @tokenId, @status, @at, @at)
        """,
        new { playerId, id = template.Id, type = template.Type, tokenId, status = Active, at = call.Now.UtcTicks });

    public void Close(MissionRow row, string status, IReadOnlyList<MissionEntry> received) => call.Sql.Run(
        "UPDATE delivery_missions SET status = @status, completed_at = @at, updated_at = @at, zelli = @zelli WHERE seq = @Seq",
        new
        {
            row.Seq,
            status,
            at = call.Now.UtcTicks,
            zelli = received.Where(IsZelli).Sum(entry => entry.Amount),
        });

    /// <summary>
    /// Gives the trade's rewards and says what was given. The Zelli of free trades stops at the day's cap, counted over
    /// the free trades completed since midnight UTC.
    /// </summary>
    public List<MissionEntry> Pay(MissionRow row, MissionTemplate template)
    {
        var received = new List<MissionEntry>();
        foreach (var entry in template.Rewards)
        {
            var amount = entry.Amount;
            if (IsZelli(entry) && row.Type == "free")
                amount = Math.Min(amount, Math.Max(0, DeliveryContent.FreeDailyZelli - FreeZelliToday(row.PlayerId)));
            if (amount <= 0)
                continue;
            Rewards.Payouts.Pay(call, entry.AssetId, amount, "DeliveryMissionComplete");
            received.Add(entry with { Amount = amount });
        }
        return received;
    }

    int FreeZelliToday(string playerId) => call.Sql.Scalar<int>(
        "SELECT COALESCE(SUM(zelli), 0) FROM delivery_missions WHERE player_id = @playerId AND type = 'free' "
        + "AND status = @status AND completed_at >= @midnight",
        new { playerId, status = Completed, midnight = call.Now.UtcDateTime.Date.Ticks });

    static bool IsZelli(MissionEntry entry) => entry.AssetId == General.GameSettingsDocument.ZelliGuid;

    /// <summary>A trade as the terminal reads it: its requirements and rewards come from its template.</summary>
    public object Record(MissionRow row)
    {
        var template = Template(row);
        return new
        {
            id = row.Id,
            assetId = template?.AssetId ?? "",
            userId = row.PlayerId,
            type = row.Type,
            status = row.Status,
            tokenId = row.TokenId,
            createdAt = Json.Time(row.CreatedAt),
            updatedAt = Json.Time(row.UpdatedAt),
            completedAt = row.CompletedAt is { } completed ? Json.Time(completed) : null,
            requirements = (template?.Requirements ?? []).Select(Entry).ToList(),
            rewards = (template?.Rewards ?? []).Select(Entry).ToList(),
        };
    }

    static object Entry(MissionEntry entry) => new { amount = entry.Amount, assetId = entry.AssetId };

    /// <summary>One held trade as stored.</summary>
    public sealed class MissionRow
    {
        public long Seq { get; set; }
        public string PlayerId { get; set; } = "";
        public string Id { get; set; } = "";
        public string Type { get; set; } = "";
        public string TokenId { get; set; } = "";
        public string Status { get; set; } = "";
        public long CreatedAt { get; set; }
        public long UpdatedAt { get; set; }
        public long? CompletedAt { get; set; }
    }
}
