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
    readonly Dictionary<string, (string From, string PlayerId, DateTimeOffset Expires)> _used = [];
    readonly Lock _lock = new();

    public string Issue(string playerId)
    {
        var ticket = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        var now = clock.GetUtcNow();
        lock (_lock)
        {
            foreach (var (stale, _) in _open.Where(open => open.Value.Expires <= now).ToArray())
                _open.Remove(stale);
            foreach (var (stale, _) in _used.Where(used => used.Value.Expires <= now).ToArray())
                _used.Remove(stale);
            _open[ticket] = (playerId, now + life);
        }
        return ticket;
    }

    /// <summary>
    /// The player that a ticket admits, once; null for one unknown, used or expired. A connection request that a
    /// slow answer made the client send again comes from the same address with the same ticket: that is the same
    /// client, admitted again, and no second use.
    /// </summary>
    public string? Redeem(string ticket, string from)
    {
        lock (_lock)
        {
            var now = clock.GetUtcNow();
            if (_used.TryGetValue(ticket, out var used))
                return used.From == from && used.Expires > now ? used.PlayerId : null;
            if (!_open.Remove(ticket, out var open) || open.Expires <= now)
                return null;

            _used[ticket] = (from, open.PlayerId, open.Expires);
            return open.PlayerId;
        }
    }
}
