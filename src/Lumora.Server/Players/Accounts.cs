using Lumora.Server.Calls;

namespace Lumora.Server.Players;

/// <summary>The players of the world: finding them, and making a new one with an island and a starting kit.</summary>
sealed class Accounts(Call call)
{
    /// <summary>A new player's tokens: 100, in units of 10^-18.</summary>
    static readonly System.Numerics.BigInteger StartingZelli = Economy.Ledger.ZelliUnit * 100;

    public const int StartingHealth = 50;
    public const int StartingStamina = 100;

    public PlayerRow? Find(string id) => call.Sql.One<PlayerRow>("SELECT * FROM players WHERE id = @id", new { id });

    public PlayerRow Caller => Find(call.CallerId) ?? throw new InvalidOperationException("The caller has no record.");

    public PlayerRow? FindByDevice(string deviceId) =>
        call.Sql.One<PlayerRow>("SELECT * FROM players WHERE device_id = @deviceId", new { deviceId });

    /// <summary>
    /// A player who starts on this device, with the first outfit, an island, the kit, tokens and health. A name is
    /// theirs to give in character creation, so a new player has none unless one is given here.
    /// </summary>
    public PlayerRow Create(string deviceId, string? name = null, bool resident = false)
    {
        var now = call.Now.UtcTicks;
        var player = new PlayerRow
        {
            Id = call.NewId(),
            DeviceId = deviceId,
            Name = name ?? "",
            OutfitHash = OutfitRules.Default,
            CreatedAt = now,
            UpdatedAt = now,
            Health = StartingHealth,
            MaxHealth = StartingHealth,
            Stamina = StartingStamina,
            MaxStamina = StartingStamina,
            IsResident = resident,
        };
        call.Sql.Run(
            """
            INSERT INTO players (id, device_id, name, created_at, updated_at, outfit_hash, health, max_health, stamina,
                max_stamina, is_resident)
            VALUES (@Id, @DeviceId, @Name, @CreatedAt, @UpdatedAt, @OutfitHash, @Health, @MaxHealth, @Stamina,
                @MaxStamina, @IsResident)
            """, player);

        player.ActiveIsland = call.Islands.Create(player).Id;
        call.Sql.Run("UPDATE players SET active_island = @ActiveIsland WHERE id = @Id", player);

        // A world without the item list still starts; its players then begin empty-handed.
        foreach (var (assetId, amount) in call.Server.StartingKit.Items.Where(kit => call.Catalog.Find(kit.Item) is not null))
            call.Inventories.Grant(player.Id, assetId, amount);
        call.Ledger.Credit(player.Id, StartingZelli, "Welcome to the islands");
        return Find(player.Id)!;
    }

    public void Touch(PlayerRow player) =>
        call.Sql.Run("UPDATE players SET updated_at = @now WHERE id = @Id", new { player.Id, now = call.Now.UtcTicks });
}
