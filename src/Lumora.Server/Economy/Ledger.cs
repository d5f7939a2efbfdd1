using System.Globalization;
using Lumora.Server.Calls;

namespace Lumora.Server.Economy;

/// <summary>
/// The one road of tokens. Amounts are whole numbers of 10^-18 Zelli; every change is written down with its reason,
/// and the balance on the player's record follows the ledger.
/// </summary>
sealed class Ledger(Call call)
{
    /// <summary>One Zelli in the ledger's units of 10^-18.</summary>
    public static readonly BigInteger ZelliUnit = BigInteger.Pow(10, 18);

    public BigInteger Balance(string playerId) =>
        BigInteger.Parse(call.Sql.Scalar<string>("SELECT zelli FROM players WHERE id = @playerId", new { playerId }),
            CultureInfo.InvariantCulture);

    public void Credit(string playerId, BigInteger amount, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(amount);
        Write(playerId, amount, reason);
    }

    public void Debit(string playerId, BigInteger amount, string reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(amount);
        if (Balance(playerId) < amount)
            throw new Refusal("You don't have enough Zelli.");
        Write(playerId, -amount, reason);
    }

    void Write(string playerId, BigInteger change, string reason)
    {
        var balance = (Balance(playerId) + change).ToString(CultureInfo.InvariantCulture);
        call.Sql.Run("UPDATE players SET zelli = @balance WHERE id = @playerId", new { balance, playerId });
        call.Sql.Run(
            "INSERT INTO ledger (player_id, change, balance, reason, at) VALUES (@playerId, @change, @balance, @reason, @at)",
            new
            {
                playerId,
                change = change.ToString(CultureInfo.InvariantCulture),
                balance,
                reason,
                at = call.Now.UtcTicks
            });
    }
}
