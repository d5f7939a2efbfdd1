/*
 * Wraps one LiteNetLib connection so that a test can drive it step by step. Network callbacks put
 * messages and poses into two thread-safe queues and complete two tasks, one for the outcome of
 * connecting and one for the loss of the connection; the test's thread takes from them. Join
 * connects, awaits the outcome and then the welcome, so a client it returns has its PlayerId.
 * Reading consumes: a message or pose that one call skips is gone for the next.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Lumora.Protocol;
using Lumora.Protocol.Relay;
using MemoryPack;

namespace Lumora.Server.Tests.Relay;

/// <summary>A bare client of the relay that sends what a test tells it and keeps what arrives.</summary>
sealed class RelayClient : ILiteNetEventListener, IDisposable
{
    // Roomy, for a machine that runs many suites at once.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    readonly LiteNetManager _net;
    readonly BlockingCollection<IRelayMessage> _messages = [];
    readonly ConcurrentQueue<PoseSample> _poses = [];
    /// <summary>
    /// Completed once, with null on connecting or with the reason when turned away. Continuations
    /// run asynchronously so that awaiting test code does not take over the network thread.
    /// </summary>
    readonly TaskCompletionSource<string?> _outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource<string> _dropped = new(TaskCreationOptions.RunContinuationsAsynchronously);
    LiteNetPeer? _peer;

    RelayClient()
    {
        // UnsyncedEvents raises the callbacks from the library's own threads; without it they
        // would wait for a PollEvents call, which this class does not make.
        _net = new LiteNetManager(this) { UnsyncedEvents = true, IPv6Enabled = false };
        _net.Start();
    }

    public int PlayerId { get; private set; }
    /// <summary>
    /// Looks at both, because the peer's state and the disconnect callback need not change at the
    /// same instant.
    /// </summary>
    public bool IsConnected => _peer?.ConnectionState == ConnectionState.Connected && !_dropped.Task.IsCompleted;
    public Task<string> Dropped => _dropped.Task;

    /// <summary>A ticket from the server for a signed-in player.</summary>
    public static async Task<string> TicketFor(Client player)
    {
        var reply = await player.Call(Endpoint.RelayTicket);
        Assert.True(reply.Succeeded, reply.Message);
        return reply.Inner.GetProperty("ticket").GetString()!;
    }

    /// <summary>Joins a room and waits for the welcome; throws with the relay's refusal if it turns the client away.</summary>
    public static async Task<RelayClient> Join(TestWorld world, string ticket, string room = "LVWorld-12-2024-05-01-10-10")
    {
        var client = new RelayClient();
        var refusal = await client.Connect(world.Server.RelayPort, ticket, room);
        if (refusal != null)
        {
            client.Dispose();
            throw new RelayRefusal(refusal);
        }
        client.PlayerId = client.Next<Welcome>().PlayerId;
        return client;
    }

    public static async Task<RelayClient> Join(TestWorld world, Client player, string room = "LVWorld-12-2024-05-01-10-10") =>
        await Join(world, await TicketFor(player), room);

    /// <summary>Asks to connect with any data at all: the relay's refusal, or null when it let the client in.</summary>
    public static async Task<string?> Knock(TestWorld world, byte[] data)
    {
        // Disposed on return, so a connection the relay did accept is closed again at once.
        using var client = new RelayClient();
        client._peer = client._net.Connect(new IPEndPoint(IPAddress.Loopback, world.Server.RelayPort), data);
        return await client._outcome.Task.WaitAsync(Patience);
    }

    public void Send(IRelayMessage message) => SendRaw(RelayPacket.Write(message));

    public void SendRaw(byte[] packet, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered) =>
        _peer!.Send(packet, delivery);

    public void SendPose(PoseSample pose)
    {
        // One byte for the packet's kind, then a single sample. Sent unreliably, so a lost pose is
        // not sent again.
        var packet = new byte[1 + PoseSample.Size];
        RelayPacket.WritePoses([pose], packet);
        SendRaw(packet, DeliveryMethod.Unreliable);
    }

    /// <summary>The next message of that kind, skipping others; fails after a few seconds.</summary>
    public T Next<T>() where T : IRelayMessage
    {
        // Patience covers each wait, not the whole call: other kinds of message that keep arriving
        // start it afresh.
        while (_messages.TryTake(out var message, Patience))
        {
            if (message is T wanted)
                return wanted;
        }
        throw new TimeoutException($"No {typeof(T).Name} arrived.");
    }

    /// <summary>What arrives within a short while.</summary>
    public List<IRelayMessage> Drain(int milliseconds = 300)
    {
        var seen = new List<IRelayMessage>();
        // The wait starts over after each message, so this returns only after a silence of that
        // length. At 300 ms, messages 200 ms apart are all collected. It also serves to let the
        // relay settle.
        while (_messages.TryTake(out var message, milliseconds))
            seen.Add(message);
        return seen;
    }

    /// <summary>
    /// Tests poses in order of arrival and uses them up, the match included, so a later call sees
    /// only what came after. A false result takes the full time limit.
    /// </summary>
    public bool WaitForPose(Func<PoseSample, bool> wanted, double? seconds = null)
    {
        var until = DateTime.UtcNow + (seconds is { } limit ? TimeSpan.FromSeconds(limit) : Patience);
        while (DateTime.UtcNow < until)
        {
            while (_poses.TryDequeue(out var pose))
            {
                if (wanted(pose))
                    return true;
            }
            Thread.Sleep(5);
        }
        return false;
    }

    public void Dispose()
    {
        // Stopped before the collection is disposed, since the receive callback adds to it and
        // adding to a disposed collection throws.
        _net.Stop();
        _messages.Dispose();
    }

    async Task<string?> Connect(int port, string ticket, string room)
    {
        var request = MemoryPackSerializer.Serialize(new JoinRequest(ticket, room, "eu"));
        _peer = _net.Connect(new IPEndPoint(IPAddress.Loopback, port), request);
        // Either callback, connected or disconnected, ends the wait; if neither comes in time,
        // this throws a TimeoutException.
        return await _outcome.Task.WaitAsync(Patience);
    }

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer) => _outcome.TrySetResult(null);

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        // A reason sent along with the disconnect is read as UTF-8 text; without one, the
        // library's own reason stands in, by name.
        var why = info.AdditionalData.AvailableBytes > 0
            ? System.Text.Encoding.UTF8.GetString(info.AdditionalData.GetRemainingBytesSpan())
            : info.Reason.ToString();
        // For a client already let in, the outcome is set to null and this changes nothing; only
        // the next line then reports the loss.
        _outcome.TrySetResult(why);
        _dropped.TrySetResult(why);
    }

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod delivery)
    {
        var packet = reader.GetRemainingBytesSpan();
        // The first byte tells the two kinds of packet apart. A message that reads as null is
        // skipped.
        if (packet[0] == RelayPacket.Poses)
        {
            foreach (var pose in RelayPacket.ReadPoses(packet))
                _poses.Enqueue(pose);
        }
        else if (RelayPacket.ReadMessage(packet) is { } message)
        {
            _messages.Add(message);
        }
        // Comes last, because the span above points into the reader's buffer, which may be reused
        // once recycled.
        reader.Recycle();
    }

    void ILiteNetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError)
    {
    }

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remote, NetPacketReader reader,
        UnconnectedMessageType type) => reader.Recycle();

    void ILiteNetEventListener.OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
    {
    }

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) => request.Reject();

    void ILiteNetEventListener.OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress)
    {
    }

    void ILiteNetEventListener.OnMessageDelivered(LiteNetPeer peer, object userData)
    {
    }
}

/// <summary>The relay turned a client away, for the reason it gave.</summary>
sealed class RelayRefusal(string why) : Exception(why);
