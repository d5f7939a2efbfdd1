/*
 * Carries one room's traffic between the runner and the relay. Join resolves the address, connects
 * with the pass and waits until the socket callbacks complete the welcome task; only then does the
 * caller get a link. From there Poll takes arrivals from the inbox and calls the runner, while the
 * sending methods wrap their arguments in messages that leave through Send. Poses take a path of
 * their own: they gather in a buffer that goes out when it is full or when Flush ends the tick.
 * The inbox, the welcome task, the connected flag and the refusal text are what the two threads
 * share.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Lumora.Protocol.Relay;
using MemoryPack;

namespace Lumora.Engine.Net.Rooms.Relay;

/// <summary>
/// A runner's connection to the relay over UDP. The socket's own thread only queues what arrives; the runner takes
/// it on the main loop. Calls and updates go reliably and in order, poses unreliably, the newest winning.
/// </summary>
sealed partial class RelayLink : RoomLink, ILiteNetEventListener
{
    // An unreadable datagram is only information, which the program keeps in its file.
    static readonly RelaySocketLog SocketLog = new(
        line => Log.Warning($"The relay's socket: {line}"),
        line => Log.Info($"The relay's socket: {line}"));

    readonly LiteNetManager _net;
    readonly ConcurrentQueue<Arrival> _inbox = [];
    /// <summary>
    /// Completes with the welcome, or with null when the connection ends first. Continuations run
    /// asynchronously so that completing it does not run the joining code on the socket's thread.
    /// </summary>
    readonly TaskCompletionSource<Welcome?> _welcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>
    /// Account ids by player number. Filled and emptied only while Poll delivers messages, never by
    /// the socket callbacks, so it needs no lock.
    /// </summary>
    readonly Dictionary<int, string> _accounts = [];
    readonly PoseSample[] _poses = new PoseSample[RelayLimits.PosesPerPacket];
    /// <summary>
    /// Reused for each pose packet: one leading byte for the packet's kind, then room for a full
    /// buffer of samples.
    /// </summary>
    readonly byte[] _posePacket = new byte[1 + RelayLimits.PosesPerPacket * PoseSample.Size];
    LiteNetPeer? _peer;
    int _poseCount;
    /// <summary>
    /// Volatile because the socket's thread sets it and the sending methods read it from another.
    /// </summary>
    volatile bool _connected;
    string _refusal = "";

    RelayLink()
    {
        // The library would otherwise write to the console, a line for each junk datagram that reaches the socket.
        NetDebug.Logger = SocketLog;
        // Unsynced events make the library call the listener straight from its own thread, so
        // nothing has to pump it; that is why arrivals go through the inbox. The disconnect
        // timeout is in milliseconds.
        _net = new LiteNetManager(this) { UnsyncedEvents = true, IPv6Enabled = false, DisconnectTimeout = 5000 };
    }

    PlayerRef _local;

    public override PlayerRef LocalPlayer => _local;
    public override bool IsConnected => _connected;

    /// <summary>Connects with a pass and waits for the relay's welcome, off the main loop.</summary>
    public static async Task<(RoomLink? Link, StartGameResult Result)> Join(
        RoomPass pass, StartGameArgs args, TimeSpan timeout)
    {
        var link = new RelayLink();
        try
        {
            // The timeout covers the wait for the welcome but not the address lookup before it, so
            // a slow lookup can make a join last longer.
            var welcome = await Task.Run(() => link.Connect(pass, args, timeout)).Outside();
            // Null means that the connection ended before a welcome; the refusal text was stored
            // before the task completed.
            if (welcome == null)
            {
                link.Close();
                return (null, new StartGameResult(false, ShutdownReason.ConnectionRefused,
                    $"The relay turned this client away: {link._refusal}"));
            }
            link._local = new PlayerRef(welcome.PlayerId);
            return (link, new StartGameResult(true));
        }
        catch (TimeoutException)
        {
            link.Close();
            return (null, new StartGameResult(false, ShutdownReason.ConnectionTimeout,
                $"The relay at {pass.Host}:{pass.Port} did not answer within {timeout.TotalSeconds:0} seconds."));
        }
        catch (Exception error) when (error is SocketException or ArgumentException)
        {
            link.Close();
            return (null, new StartGameResult(false, ShutdownReason.Error, $"The relay cannot be reached: {error.Message}"));
        }
    }

    public string? AccountOf(PlayerRef player) => _accounts.GetValueOrDefault(player.PlayerId);

    public override void Poll(NetworkRunner runner)
    {
        // Runs until the inbox is empty, so what arrives during the loop is handled too. An entry
        // holds poses, a message or neither, and neither means that the connection is gone.
        while (_inbox.TryDequeue(out var arrival))
        {
            if (arrival.Poses is { } poses)
            {
                foreach (var pose in poses)
                    runner.Moved(new NetworkId(pose.Id), pose.Tick, pose.Position, pose.Rotation);
            }
            else if (arrival.Message is { } message)
            {
                Deliver(runner, message);
            }
            else
            {
                runner.LinkLost(arrival.Lost);
            }
        }
    }

    public override void Spawn(NetworkObject spawned, Vector3 position, Quaternion rotation, ReadOnlySpan<byte> state)
    {
        // The byte size of each field slot travels with the state, in slot order.
        var layout = spawned.Slots.Select(slot => slot.LayoutSize).ToArray();
        Send(new SpawnObject(spawned.Id.Raw, spawned.Template!.Name, spawned.InputAuthority.PlayerId,
            spawned.AllowStateAuthorityOverride, position, rotation, layout, state.ToArray()));
    }

    public override void Despawn(NetworkId id) => Send(new DespawnObject(id.Raw));

    public override void Changes(NetworkId id, ReadOnlySpan<byte> changes) =>
        Send(new ChangeFields(id.Raw, changes.ToArray()));

    public override void Pose(NetworkId id, int tick, Vector3 position, Quaternion rotation)
    {
        // A full buffer is sent before the new sample is stored, so a tick with more poses than
        // one packet holds spreads over several packets and none is overwritten.
        if (_poseCount == _poses.Length)
            FlushPoses();
        _poses[_poseCount++] = new PoseSample(id.Raw, tick, position, rotation);
    }

    /// <summary>
    /// Sequenced delivery drops a frame that comes late and does not resend a lost one, since a
    /// newer frame replaces it.
    /// </summary>
    public override void Animator(NetworkId id, int tick, ReadOnlySpan<byte> frame) =>
        Send(new AnimateObject(id.Raw, tick, frame.ToArray()), DeliveryMethod.Sequenced);

    /// <summary>
    /// The targets shrink to one flag, whether the call is for the state authority alone. Behaviour
    /// and index must each fit in 16 bits.
    /// </summary>
    public override void Rpc(NetworkId id, int behaviour, int index, RpcTargets targets, ReadOnlySpan<byte> arguments) =>
        Send(new CallObject(id.Raw, (ushort)behaviour, (ushort)index, targets == RpcTargets.StateAuthority,
            arguments.ToArray()));

    public override void RequestAuthority(NetworkId id) => Send(new RequestAuthority(id.Raw));

    public override void ReleaseAuthority(NetworkId id) => Send(new ReleaseAuthority(id.Raw));

    public override void Key(NetworkId id, string key) => Send(new KeyObject(id.Raw, key));

    /// <summary>Sends the tick's poses, and everything queued with them, now rather than at the socket's next turn.</summary>
    public override void Flush()
    {
        // The poses must be handed over first, or the update triggered next would go out without
        // them.
        FlushPoses();
        _net.TriggerUpdate();
    }

    public override void Close()
    {
        // Cleared first so that later sends are dropped. The peer is still null when joining
        // failed before the connection was begun.
        _connected = false;
        _peer?.Disconnect();
        _net.Stop();
    }

    async Task<Welcome?> Connect(RoomPass pass, StartGameArgs args, TimeSpan timeout)
    {
        // A literal address needs no lookup. For a name the first IPv4 result is taken, because
        // IPv6 is switched off on this socket.
        var address = IPAddress.TryParse(pass.Host, out var parsed)
            ? parsed
            : (await Dns.GetHostAddressesAsync(pass.Host)).FirstOrDefault(found =>
                found.AddressFamily == AddressFamily.InterNetwork)
            ?? throw new ArgumentException($"\"{pass.Host}\" has no IPv4 address.");
        if (!_net.Start())
            throw new ArgumentException("No UDP port is free for the room.");

        var region = args.Settings?.FixedRegion ?? "";
        var request = MemoryPackSerializer.Serialize(new JoinRequest(pass.Ticket, args.SessionName, region));
        _peer = _net.Connect(new IPEndPoint(address, pass.Port), request);
        // The join request went out with the connection attempt, so the relay can answer with a
        // welcome or turn the client away.
        return await _welcome.Task.WaitAsync(timeout);
    }

    void Deliver(NetworkRunner runner, IRelayMessage message)
    {
        switch (message)
        {
            // The members already in the room are entered here and not in Join, so that the runner
            // hears of them during Poll. A message of a type without a case is ignored.
            case Welcome welcome:
                foreach (var member in welcome.Members)
                    Enter(runner, member);
                break;
            case PlayerEntered entered:
                Enter(runner, entered.Member);
                break;
            case PlayerExited exited:
                // Removed before the runner is told, so AccountOf already gives null while the
                // departure is handled.
                _accounts.Remove(exited.PlayerId);
                runner.PlayerDeparted(new PlayerRef(exited.PlayerId));
                break;
            case ObjectSpawned spawned:
                runner.Arrived(new NetworkId(spawned.Id), spawned.Template, new PlayerRef(spawned.InputAuthority),
                    new PlayerRef(spawned.StateAuthority), spawned.AllowAuthorityOverride, spawned.Position,
                    spawned.Rotation, spawned.State);
                break;
            case DespawnObject despawned:
                runner.Departed(new NetworkId(despawned.Id));
                break;
            case ChangeFields changed:
                runner.Changed(new NetworkId(changed.Id), changed.Changes);
                break;
            case AnimateObject animated:
                runner.Animated(new NetworkId(animated.Id), animated.Tick, animated.Frame);
                break;
            case ObjectCalled called:
                runner.Called(new PlayerRef(called.Source), new NetworkId(called.Id), called.Behaviour, called.Index,
                    called.Arguments);
                break;
            case AuthorityChanged authority:
                runner.AuthorityMoved(new NetworkId(authority.Id), new PlayerRef(authority.Player));
                break;
        }
    }

    void Enter(NetworkRunner runner, RoomMember member)
    {
        // Stored before the runner is told, so that whoever handles the arrival can already ask
        // for the account.
        _accounts[member.PlayerId] = member.AccountId;
        runner.PlayerArrived(new PlayerRef(member.PlayerId));
    }

    void Send(IRelayMessage message, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        // Without a connection the message is dropped, not kept for later.
        if (_connected)
            _peer?.Send(RelayPacket.Write(message), delivery);
    }

    void FlushPoses()
    {
        if (_poseCount == 0)
            return;

        var length = RelayPacket.WritePoses(_poses.AsSpan(0, _poseCount), _posePacket);
        // Emptied even when there is no connection, so that old poses do not pile up.
        _poseCount = 0;
        if (_connected)
            _peer?.Send(_posePacket.AsSpan(0, length), DeliveryMethod.Unreliable);
    }
}
