/*
 * Carries room traffic over one UDP socket on a thread of its own. Run polls the socket, and the
 * poll calls the listener methods on that same thread, so the tables of rooms and members need no
 * lock. A connection request turns a ticket into a member of a room, later packets reach the room
 * through that member, and Forget takes it out again when it leaves or is dropped. Start opens the
 * socket before the thread first polls it.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Lumora.Protocol.Relay;
using MemoryPack;
using Microsoft.Extensions.Logging;

namespace Lumora.Server.Relay;

/// <summary>
/// The rooms' relay, over UDP beside the web server. One thread runs it: it admits connections by ticket, passes
/// each packet to its room, and sends the poses that arrived in one batch a member. A sender of anything malformed,
/// oversized, forged or too fast loses its connection, and nobody else notices.
/// </summary>
sealed class RelayServer : ILiteNetEventListener, IDisposable
{
    readonly LiteNetManager _net;
    readonly RelaySettings _settings;
    readonly TimeProvider _clock;
    readonly ILogger _log;
    /// <summary>
    /// Keyed by exact name, case included. A room goes in with its first member, and Forget takes
    /// it out with its last.
    /// </summary>
    readonly Dictionary<string, RelayRoom> _rooms = [];
    readonly Dictionary<int, RelayMember> _members = [];
    readonly ManualResetEventSlim _stopping = new();
    Thread? _thread;

    public RelayServer(RelaySettings settings, TimeProvider clock, ILogger log)
    {
        (_settings, _clock, _log) = (settings, clock, log);
        Tickets = new RelayTickets(clock, settings.TicketLife);
        // The library would otherwise write to the console, a line for each junk datagram that anyone sends.
        NetDebug.Logger = new RelaySocketLog(
            line => log.LogWarning("The relay's socket: {Line}", line),
            line => log.LogDebug("The relay's socket: {Line}", line));
        _net = new LiteNetManager(this)
        {
            IPv6Enabled = false,
            DisconnectTimeout = (int)settings.Timeout.TotalMilliseconds,
            UpdateTime = 5,
        };
    }

    public RelayTickets Tickets { get; }
    /// <summary>
    /// The port in use: when Start was given 0, the one the system picked.
    /// </summary>
    public int Port => _net.LocalPort;
    public string PublicHost => _settings.PublicHost;

    public void Start(IPAddress address, int port)
    {
        if (!_net.Start(address, IPAddress.IPv6None, port))
            throw new InvalidOperationException($"The relay could not listen on UDP port {port}.");

        _thread = new Thread(Run) { IsBackground = true, Name = "Relay" };
        _thread.Start();
    }

    public void Dispose()
    {
        if (_stopping.IsSet)
            return;

        // The order matters: Run uses the socket and the event until its last pass, so the thread
        // must end before either goes. If Start never made a thread, there is none to join.
        _stopping.Set();
        _thread?.Join();
        _net.Stop();
        _stopping.Dispose();
    }

    void Run()
    {
        while (!_stopping.IsSet)
        {
            // An exception from a listener method or a room costs the rest of this step; unhandled
            // on this thread, it would end the process.
            try
            {
                _net.PollEvents();
                foreach (var room in _rooms.Values)
                    room.FlushPoses();
                // Wakes the library's own thread to send what was just queued, rather than waiting
                // out its 5 ms interval.
                _net.TriggerUpdate();
            }
            catch (Exception error)
            {
                _log.LogError(error, "The relay failed a step");
            }
            _stopping.Wait(1);
        }
    }

    public void OnConnectionRequest(LiteConnectionRequest request)
    {
        var data = request.Data.GetRemainingBytesSpan();
        JoinRequest? join = null;
        try
        {
            // The size is tested first, so a request over 1024 bytes is not decoded: join stays
            // null and is refused below.
            join = data.Length <= 1024 ? MemoryPackSerializer.Deserialize<JoinRequest>(data) : null;
        }
        catch (Exception)
        {
            // A stranger's bytes that the decoder cannot take are no request.
        }

        // A null join, ticket or room name fails this pattern too. An issued ticket has 43
        // characters, 32 bytes in unpadded Base64Url, well within the limit.
        if (join is not { Ticket.Length: > 0 and < 256, Room.Length: > 0 and <= RelayLimits.MostRoomName })
        {
            request.Reject("That is not a way into a room."u8);
            return;
        }
        // Spends the ticket before the room is looked at. After a full room, the same ticket
        // passes again only from the same address and port, and before it expires.
        if (Tickets.Redeem(join.Ticket, request.RemoteEndPoint.ToString()) is not { } accountId)
        {
            request.Reject("That ticket is unknown, used or out of date."u8);
            return;
        }

        // Every region meets in the same rooms here: one relay serves them all.
        var room = _rooms.GetValueOrDefault(join.Room) ?? new RelayRoom(join.Room);
        if (room.IsFull(_settings.RoomCapacity))
        {
            request.Reject("That room is full."u8);
            return;
        }

        var peer = request.Accept();
        // A new room enters the table only now, so a refused request leaves no empty one behind.
        _rooms[room.Name] = room;
        var member = new RelayMember(peer, room, room.NextPlayerId(), accountId, _settings, _clock);
        _members[peer.Id] = member;
        room.Enter(member);
    }

    public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
    {
        try
        {
            if (!_members.TryGetValue(peer.Id, out var member))
                return;

            // The span looks into the reader's buffer, which the finally block hands back for
            // reuse, so nothing may hold on to it after that.
            var packet = reader.GetRemainingBytesSpan();
            if (packet.Length > RelayLimits.MostPacketBytes)
                throw new RelayFault("sent an oversized packet");
            if (!member.Allow(packet.Length))
                throw new RelayFault("sent too much too fast");

            // The length is tested before the first byte is read, so an empty packet goes to
            // ReadMessage.
            if (packet.Length > 0 && packet[0] == RelayPacket.Poses)
            {
                var poses = RelayPacket.ReadPoses(packet);
                if (poses.IsEmpty)
                    throw new RelayFault("sent malformed poses");
                member.Room.HearPoses(member, poses);
            }
            else
            {
                member.Room.Hear(member, RelayPacket.ReadMessage(packet) ?? throw new RelayFault("sent a malformed packet"));
            }
        }
        catch (RelayFault fault)
        {
            Drop(peer, fault.Message);
        }
        finally
        {
            reader.Recycle();
        }
    }

    public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo)
    {
        // Finds nothing when Drop has already removed the member, so its room is not left twice.
        if (_members.Remove(peer.Id, out var member))
            Forget(member);
    }

    public void OnPeerConnected(LiteNetPeer peer)
    {
    }

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
        _log.LogWarning("The relay's socket reported {Error} for {EndPoint}", socketError, endPoint);

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader,
        UnconnectedMessageType messageType) => reader.Recycle();

    public void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
    {
    }

    public void OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress)
    {
    }

    public void OnMessageDelivered(LiteNetPeer peer, object userData)
    {
    }

    /// <summary>Cuts a sender off; the room goes on as if it had left.</summary>
    void Drop(LiteNetPeer peer, string why)
    {
        if (!_members.Remove(peer.Id, out var member))
            return;

        _log.LogWarning("The relay disconnected player {Player} of room {Room}, which {Why}", member.PlayerId,
            member.Room.Name, why);
        Forget(member);
        peer.Disconnect(System.Text.Encoding.UTF8.GetBytes(why));
    }

    void Forget(RelayMember member)
    {
        member.Room.Leave(member);
        if (member.Room.Count == 0)
            _rooms.Remove(member.Room.Name);
    }
}
