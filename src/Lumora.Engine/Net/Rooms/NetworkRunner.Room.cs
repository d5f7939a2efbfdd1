/*
 * Drives the runner's objects through each tick and frame, and brings them into and out of the
 * room. RunTick calls the hooks of the objects this client has authority over and then publishes
 * what they changed, while Interpolate and RunRender do the frame's work. Place binds and
 * registers an object, Announce tells its behaviours, and Remove undoes both. The stages share the
 * list _live, which hooks may change while it is being walked. A null _link means playing alone,
 * so sending is skipped.
 */
namespace Lumora.Engine.Net.Rooms;

// The runner's side of the room: its ticks and frames, what it sends, and the objects it keeps.
public sealed partial class NetworkRunner
{
    // An object's number holds its spawner's player number above a count of that player's spawns.
    const int IdBits = 20;
    /// <summary>
    /// The low 20 bits, 0 to 1048575, hold the count; the player number sits above them.
    /// </summary>
    const uint IdMask = (1u << IdBits) - 1;

    internal RoomLink? Link => _link;

    internal void Close(ShutdownReason reason)
    {
        if (_closed)
            return;

        // Set before any hook runs, so a Despawned hook that closes the runner again returns at
        // the check above.
        _closed = true;
        if (!IsRunning)
            return;

        IsRunning = false;
        Rooms.Remove(this);
        // Backwards, because Remove shortens the list. A Despawned hook may remove further
        // objects, hence the second check of the index.
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            if (i < _live.Count)
                Remove(_live[i]);
        }
        // Copies still playing out stay in _live until removed, so the loop above has already
        // destroyed them and only their entries are left.
        _playingOut.Clear();
        _link?.Close();
        _link = null;
        _players.Clear();
        Log.Info($"Left the room \"{SessionName}\" ({reason}).");
    }

    internal void Receive() => _link?.Poll(this);

    internal void RunTick()
    {
        if (!IsRunning)
            return;

        Tick++;
        // By index with the count read anew, so a hook may spawn: an object added now gets its
        // first tick in this same pass.
        for (var i = 0; i < _live.Count; i++)
        {
            var networkObject = _live[i];
            if (!networkObject.HasStateAuthority)
                continue;

            foreach (var behaviour in networkObject.Behaviours)
            {
                // Validity is asked again for each behaviour, since an earlier one's hook may have
                // despawned the object.
                if (behaviour.IsActiveAndEnabled && networkObject.IsValid)
                    Run(behaviour, Hooked.FixedUpdateNetwork);
            }
        }
        Publish();
    }

    internal void Interpolate()
    {
        var now = Time.RealNow;
        foreach (var networkObject in _live)
        {
            if (networkObject.HasStateAuthority)
                continue;

            foreach (var behaviour in networkObject.Behaviours)
                behaviour.Interpolate(now);
        }
        // Kept outside the loop because it removes from _live, which would break the enumeration.
        if (_playingOut.Count > 0)
            EndPlayOuts(now);
    }

    internal void RunRender()
    {
        for (var i = 0; i < _live.Count; i++)
        {
            foreach (var behaviour in _live[i].Behaviours)
            {
                if (behaviour.IsActiveAndEnabled)
                    Run(behaviour, Hooked.Render);
            }
        }
    }

    /// <summary>
    /// IndexInObject is the position in Behaviours by which Called finds the same behaviour on the
    /// receiving client.
    /// </summary>
    internal void SendRpc(NetworkBehaviour behaviour, int index, RpcTargets targets, ReadOnlySpan<byte> arguments) =>
        _link?.Rpc(behaviour.Object.Id, behaviour.IndexInObject, index, targets, arguments);

    internal void RequestAuthority(NetworkObject networkObject)
    {
        // Asking for what is already held still raises StateAuthorityChanged, so the caller gets
        // its answer either way.
        if (_link == null || networkObject.HasStateAuthority)
        {
            // Alone in the room, every object is this player's to take.
            networkObject.SetStateAuthority(LocalPlayer);
            return;
        }
        _link.RequestAuthority(networkObject.Id);
    }

    internal void ReleaseAuthority(NetworkObject networkObject)
    {
        // Takes effect here without waiting for the relay, and clears the marks of changes not yet
        // published.
        networkObject.SetStateAuthority(PlayerRef.None);
        _link?.ReleaseAuthority(networkObject.Id);
    }

    /// <summary>An object's node was destroyed without a despawn, as when its scene unloads.</summary>
    internal void Forget(NetworkObject networkObject, bool despawn)
    {
        // Only the authority tells the relay; a copy destroyed elsewhere goes from that client
        // alone.
        if (despawn && networkObject.HasStateAuthority)
            _link?.Despawn(networkObject.Id);
        Remove(networkObject);
    }

    NetworkObject Place(Node node, NetworkId id, Template template, PlayerRef input, PlayerRef state,
        Vector3 position, Quaternion rotation)
    {
        var placed = node.Get<NetworkObject>() ?? node.Add(new NetworkObject());
        node.LocalPosition = position;
        node.LocalRotation = Quaternion.Normalize(rotation);
        // Binding gathers the behaviours and numbers their fields, so it must precede ReadState
        // and Announce.
        placed.Bind(this, id, template, input, state);
        _objects.Add(id, placed);
        _live.Add(placed);
        return placed;
    }

    void Announce(NetworkObject announced)
    {
        foreach (var behaviour in announced.Behaviours)
        {
            if (announced.IsValid)
                Run(behaviour, Hooked.Spawned);
        }
    }

    void Remove(NetworkObject removed)
    {
        if (!removed.IsValid)
            return;

        // Read once before the hooks, so each behaviour is told the same.
        var hasState = removed.HasStateAuthority;
        foreach (var behaviour in removed.Behaviours)
        {
            try
            {
                behaviour.Despawned(this, hasState);
            }
            catch (Exception error)
            {
                Log.Error($"Despawned of {behaviour} failed.", error);
            }
        }
        // Must come before Destroy: OnDestroy calls Forget only for a valid object, and would
        // otherwise lead back here.
        removed.Invalidate();
        _objects.Remove(removed.Id);
        _live.Remove(removed);
        if (removed.IsAlive)
            removed.Node.Destroy();
    }

    void Publish()
    {
        if (_link == null)
            return;

        var scratch = Rooms.Scratch;
        foreach (var published in _live)
        {
            if (!published.HasStateAuthority)
                continue;

            // TakeChanges clears the shared scratch first and the change marks as it writes, so
            // each object's bytes are handed over before the next one's turn.
            if (published.TakeChanges(scratch))
                _link.Changes(published.Id, scratch.Written);
            foreach (var behaviour in published.Behaviours)
                behaviour.Publish();
        }
        _link.Flush();
    }

    /// <summary>
    /// A hook that throws is logged and goes no further, so the other behaviours and the tick's
    /// Publish still run.
    /// </summary>
    static void Run(NetworkBehaviour behaviour, Hooked hook)
    {
        try
        {
            switch (hook)
            {
                case Hooked.Spawned:
                    behaviour.Spawned();
                    break;
                case Hooked.FixedUpdateNetwork:
                    behaviour.FixedUpdateNetwork();
                    break;
                case Hooked.Render:
                    behaviour.Render();
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Error($"{hook} of {behaviour} failed.", error);
        }
    }

    enum Hooked { Spawned, FixedUpdateNetwork, Render }
}
