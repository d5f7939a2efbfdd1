using System.Buffers.Text;
using System.Security.Cryptography;

namespace Lumora.Server.Relay;

/// <summary>
/// Single-use passes into the relay. Each names the player it was issued to and soon expires, so a ticket that leaks
/// is worth little and the session token never leaves the web road.
/// </summary>
sealed class RelayTickets(TimeProvider clock, TimeSpan life)
{
    readonly Dictionary<string, (string PlayerId, DateTimeOffset Expires)> _open = [];
    readonly Lock _lock = new();

    public string Issue(string playerId)
    {
        var ticket = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        var now = clock.GetUtcNow();
        lock (_lock)
        {
            foreach (var (stale, _) in _open.Where(open => open.Value.Expires <= now).ToArray())
                _open.Remove(stale);
            _open[ticket] = (playerId, now + life);
        }
        return ticket;
    }

    /// <summary>The player that a ticket admits, once; null for one unknown, used or expired.</summary>
    public string? Redeem(string ticket)
    {
        lock (_lock)
        {
            if (!_open.Remove(ticket, out var open))
                return null;
            return open.Expires > clock.GetUtcNow() ? open.PlayerId : null;
        }
    }
}
