using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Lumora.Server.Storage;

namespace Lumora.Server.Players;

/// <summary>
/// Session tokens: random, handed out once, and kept only as their digest, so a copy of the world holds no live
/// credential.
/// </summary>
static class Sessions
{
    public static string Start(Sql sql, string playerId, DateTimeOffset now, TimeSpan length)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        sql.Run("DELETE FROM sessions WHERE player_id = @playerId AND expires_at <= @now",
            new { playerId, now = now.UtcTicks });
        sql.Run("INSERT INTO sessions (token_hash, player_id, expires_at) VALUES (@hash, @playerId, @expires)",
            new { hash = Digest(token), playerId, expires = (now + length).UtcTicks });
        return token;
    }

    /// <summary>The player whose live session the token is, or nothing.</summary>
    public static string? PlayerOf(Sql sql, string token, DateTimeOffset now) =>
        token.Length is 0 or > 128
            ? null
            : sql.One<string>("SELECT player_id FROM sessions WHERE token_hash = @hash AND expires_at > @now",
                new { hash = Digest(token), now = now.UtcTicks });

    public static void Renew(Sql sql, string token, DateTimeOffset now, TimeSpan length) =>
        sql.Run("UPDATE sessions SET expires_at = @expires WHERE token_hash = @hash",
            new { hash = Digest(token), expires = (now + length).UtcTicks });

    static string Digest(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
