using Lumora.Server.Calls;
using Lumora.Server.Rewards;

namespace Lumora.Server.Players;

/// <summary>
/// The logins bound to players: an identity or a wallet belongs to one player at most. The first login bound earns
/// the sign-up reward, which the game never claims by itself.
/// </summary>
sealed class Links(Call call)
{
    public const string Passport = "IMMUTABLE_PASSPORT";
    public const string Wallet = "WALLET";
    public const string SignupReward = "signupReward";

    /// <summary>The sign-up reward: 50 tokens, in units of 10^-18.</summary>
    static readonly BigInteger SignupZelli = Economy.Ledger.ZelliUnit * 50;

    /// <summary>The player who holds this login, or nothing.</summary>
    public PlayerRow? Owner(string provider, string providerId) => call.Sql.One<PlayerRow>(
        """
        SELECT players.* FROM players JOIN linked_accounts ON linked_accounts.player_id = players.id
        WHERE linked_accounts.provider = @provider AND linked_accounts.provider_id = @providerId
        """, new { provider, providerId = Key(provider, providerId) });

    /// <summary>Binds a login to the caller, who must not hold it already, and keeps the record's fields in step.</summary>
    public void Bind(string provider, string providerId, string? walletAddress, string email = "")
    {
        var now = call.Now.UtcTicks;
        call.Sql.Run(
            """
            INSERT INTO linked_accounts (id, player_id, provider, provider_id, wallet_address, created_at, updated_at)
            VALUES (@id, @player, @provider, @providerId, @walletAddress, @now, @now)
            """,
            new
            {
                id = call.NewId(),
                player = call.CallerId,
                provider,
                providerId = Key(provider, providerId),
                walletAddress,
                now
            });
        if (provider == Wallet)
            call.Sql.Run("UPDATE players SET wallet = @walletAddress WHERE id = @id AND wallet = ''",
                new { walletAddress, id = call.CallerId });
        if (provider == Passport)
            call.Sql.Run("UPDATE players SET passport_id = @providerId, email = @email WHERE id = @id",
                new { providerId, email, id = call.CallerId });
        GrantSignupReward();
    }

    /// <summary>Unbinds one of the caller's logins; false when the caller holds no such login.</summary>
    public bool Unbind(string provider, string providerId)
    {
        var removed = call.Sql.Run(
            "DELETE FROM linked_accounts WHERE player_id = @player AND provider = @provider AND provider_id = @providerId",
            new { player = call.CallerId, provider, providerId = Key(provider, providerId) });
        if (removed == 0)
            return false;

        if (provider == Wallet)
            call.Sql.Run(
                """
                UPDATE players SET wallet = COALESCE((SELECT wallet_address FROM linked_accounts
                    WHERE player_id = @id AND provider = 'WALLET' ORDER BY created_at LIMIT 1), '')
                WHERE id = @id
                """, new { id = call.CallerId });
        if (provider == Passport)
            call.Sql.Run("UPDATE players SET passport_id = NULL, email = '' WHERE id = @id", new { id = call.CallerId });
        return true;
    }

    /// <summary>Whether the caller holds any login at all.</summary>
    public bool AnyBound() => call.Sql.Scalar<long>(
        "SELECT COUNT(*) FROM linked_accounts WHERE player_id = @player", new { player = call.CallerId }) > 0;

    /// <summary>Pays the sign-up reward unless it was paid before.</summary>
    public void GrantSignupReward()
    {
        if (RewardEndpoints.IsClaimed(call, SignupReward))
            return;
        call.Ledger.Credit(call.CallerId, SignupZelli, "Sign-up reward");
        RewardEndpoints.Claim(call, SignupReward);
    }

    // Wallet addresses are one address in any letter case.
    static string Key(string provider, string providerId) =>
        provider == Wallet ? providerId.ToLowerInvariant() : providerId;
}
