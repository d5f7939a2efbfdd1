namespace Lumora.Engine.Net.Rooms;

// What arrives from the relay: players coming and going, the others' objects and their changes, calls, authority,
// and the loss of the link itself.
public sealed partial class NetworkRunner
{
    internal void PlayerArrived(PlayerRef player)
    {
        if (_players.Contains(player))
            return;

        _players.Add(player);
        PlayerJoined.Raise(player);
    }

    internal void PlayerDeparted(PlayerRef player)
    {
        if (_players.Remove(player))
            PlayerLeft.Raise(player);
    }

    internal void Arrived(NetworkId id, string templateName, PlayerRef input, PlayerRef state, bool allowOverride,
        Vector3 position, Quaternion rotation, ReadOnlySpan<byte> fields)
    {
        if (!IsRunning || _objects.ContainsKey(id))
            return;

        if (Rooms.FindTemplate(templateName) is not { } template)
        {
            Log.Warning($"The room spawned \"{templateName}\", which this client does not know.");
            return;
        }

        var node = template.Build();
        var arrived = Place(node, id, template, input, state, position, rotation);
        arrived.AllowStateAuthorityOverride = allowOverride;
        if (!arrived.ReadState(fields))
        {
            Log.Warning($"{arrived} arrived with malformed fields and was left out.");
            arrived.Invalidate();
            _objects.Remove(id);
            _live.Remove(arrived);
            return;
        }
        SceneDirector.Active.Root.Add(node);
        Announce(arrived);
    }

    /// <summary>
    /// A copy is shown a moment behind its owner, by as much as the delay its first poses met. Gone as soon as its owner
    /// despawns it, a copy on the move would vanish short of where the owner left it, and a ball would never reach the
    /// ship that it struck; such a copy plays its last poses out first, by no more than <see cref="LongestPlayOut"/>,
    /// and nothing more about it is heard meanwhile.
    /// </summary>
    internal void Departed(NetworkId id)
    {
        if (!_objects.TryGetValue(id, out var departed))
            return;

        if (departed.Transform is { IsCatchingUp: true } && !departed.HasStateAuthority)
        {
            _objects.Remove(id);
            _playingOut.Add((departed, Time.RealNow + LongestPlayOut));
        }
        else
            Remove(departed);
    }

    /// <summary>The longest that a despawned copy goes on showing its owner's last poses.</summary>
    public const float LongestPlayOut = 0.5f;

    readonly List<(NetworkObject Copy, double Until)> _playingOut = [];

    // After the poses of the frame are shown, the copies that have shown their last go.
    void EndPlayOuts(double now)
    {
        for (var i = _playingOut.Count - 1; i >= 0; i--)
        {
            var (copy, until) = _playingOut[i];
            if (copy.Transform is { IsCatchingUp: true } && copy.IsAlive && now < until)
                continue;

            _playingOut.RemoveAt(i);
            Remove(copy);
        }
    }

    internal void Changed(NetworkId id, ReadOnlySpan<byte> changes)
    {
        if (_objects.TryGetValue(id, out var changed) && !changed.HasStateAuthority && !changed.ReadChanges(changes))
            Log.Warning($"An update of {changed} was malformed.");
    }

    internal void Moved(NetworkId id, int tick, Vector3 position, Quaternion rotation)
    {
        if (_objects.TryGetValue(id, out var moved) && !moved.HasStateAuthority)
            moved.Transform?.Add(tick, position, rotation, Time.RealNow);
    }

    internal void Animated(NetworkId id, int tick, ReadOnlySpan<byte> frame)
    {
        if (_objects.TryGetValue(id, out var animated) && !animated.HasStateAuthority)
            animated.Animator?.Receive(tick, frame);
    }

    internal void Called(PlayerRef source, NetworkId id, int behaviour, int index, ReadOnlySpan<byte> arguments)
    {
        if (!_objects.TryGetValue(id, out var target) || behaviour < 0 || behaviour >= target.Behaviours.Length)
            return;

        var rpc = target.Behaviours[behaviour].FindRpc(index);
        if (rpc == null || !rpc.AllowsSource(source) ||
            (rpc.Targets == RpcTargets.StateAuthority && !target.HasStateAuthority))
        {
            Log.Warning($"A call {index} on {target} from {source} was dropped: that player may not send it here.");
            return;
        }

        try
        {
            if (!rpc.Receive(arguments, source))
                Log.Warning($"A call {index} on {target} from {source} was malformed.");
        }
        catch (Exception error)
        {
            Log.Error($"Call {index} on {target} failed.", error);
        }
    }

    internal void AuthorityMoved(NetworkId id, PlayerRef player)
    {
        if (_objects.TryGetValue(id, out var moved))
            moved.SetStateAuthority(player);
    }

    /// <summary>The relay is gone: the others' copies go, and this client plays on alone.</summary>
    internal void LinkLost(ShutdownReason reason)
    {
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            if (i < _live.Count && _live[i].StateAuthority != LocalPlayer)
                Remove(_live[i]);
        }
        foreach (var player in _players.ToArray())
        {
            if (player != LocalPlayer)
                PlayerDeparted(player);
        }
        Log.Warning($"The connection to the room \"{SessionName}\" was lost ({reason}).");
        Disconnected.Raise(reason);
    }
}
