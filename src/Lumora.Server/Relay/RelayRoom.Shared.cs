using System.Diagnostics;
using Lumora.Protocol.Relay;

namespace Lumora.Server.Relay;

// The rules of the things of a place that players share: one object a key, one holder at a time, and what a
// leaver's things become.
sealed partial class RelayRoom
{
    /// <summary>
    /// How long a granted request stands against the next one, so that of two players who reach for one thing at
    /// once the first keeps it long enough to use it, and the second is told so.
    /// </summary>
    public const long ClaimMilliseconds = 750;

    readonly Dictionary<string, uint> _keys = [];

    void Key(RelayMember sender, KeyObject key)
    {
        if (key.Key.Length is 0 or > RelayLimits.MostObjectKey)
            throw new RelayFault("named an object with a key that is no name");
        if (Owned(sender, key.Id) is not { } held || held.Key == key.Key)
            return;

        if (_keys.TryGetValue(key.Key, out var other) && other != held.Id && _objects.ContainsKey(other))
        {
            // Two clients spawned the same thing at once: the copy named later goes, on every client.
            Forget(held);
            ToOthers(null, new DespawnObject(held.Id));
            return;
        }
        if (held.Key.Length > 0)
            _keys.Remove(held.Key);
        held.Key = key.Key;
        _keys[key.Key] = held.Id;
    }

    void Forget(RelayObject held)
    {
        _objects.Remove(held.Id);
        if (held.Key.Length > 0 && _keys.GetValueOrDefault(held.Key) == held.Id)
            _keys.Remove(held.Key);
    }

    /// <summary>
    /// A leaver's keyed thing stays with the place: the longest-present member takes it over and puts it right, so
    /// that a block carried off by someone who left drops where it is and can be picked up again.
    /// </summary>
    void HandOn(RelayObject held)
    {
        var heir = _members.Count > 0 ? _members.MinBy(member => member.PlayerId)!.PlayerId : 0;
        held.StateAuthority = heir;
        held.ClaimedAt = null;
        ForgetPoseTicks(held);
        ToOthers(null, new AuthorityChanged(held.Id, heir));
    }

    void Grant(RelayObject held, int player)
    {
        held.StateAuthority = player;
        held.ClaimedAt = Now;
        ForgetPoseTicks(held);
        ToOthers(null, new AuthorityChanged(held.Id, player));
    }

    /// <summary>A new owner counts its ticks from its own start: its first pose is news, however low its tick.</summary>
    static void ForgetPoseTicks(RelayObject held)
    {
        if (held.Pose is { } last)
            held.Pose = last with { Tick = int.MinValue };
    }

    bool IsFreshlyClaimed(RelayObject held) =>
        held.StateAuthority != 0 && held.ClaimedAt is { } claimed && Now - claimed < ClaimMilliseconds &&
        _members.Exists(member => member.PlayerId == held.StateAuthority);

    static long Now => (long)Stopwatch.GetElapsedTime(0).TotalMilliseconds;
}
