/*
 * Turns the socket library's callbacks into state that other threads pick up: the connected flag,
 * the refusal text, the welcome task that a join awaits, and the inbox that Poll drains. A
 * disconnect before the welcome ends the waiting join; a later one becomes an inbox entry that
 * reports the loss.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Lumora.Protocol.Relay;

namespace Lumora.Engine.Net.Rooms.Relay;

// The socket's own thread: it only notes the connection and queues what arrives, for the runner to take.
sealed partial class RelayLink
{
    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer) => _connected = true;

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info)
    {
        _connected = false;
        // Set before the welcome task completes, because Join reads it as soon as its wait ends.
        // Between 1 and 511 bytes sent along with the disconnect are taken as text; with none, or
        // 512 and more, the library's reason name stands in.
        _refusal = info.AdditionalData.AvailableBytes > 0 && info.AdditionalData.AvailableBytes < 512
            ? System.Text.Encoding.UTF8.GetString(info.AdditionalData.GetRemainingBytesSpan())
            : info.Reason.ToString();
        // Succeeds only while no welcome has come, and the null makes Join report a refusal.
        // Otherwise the game is under way and has to hear of the loss through Poll.
        if (!_welcome.TrySetResult(null))
        {
            _inbox.Enqueue(new Arrival(null, null, info.Reason switch
            {
                DisconnectReason.Timeout => ShutdownReason.ConnectionTimeout,
                DisconnectReason.RemoteConnectionClose or DisconnectReason.DisconnectPeerCalled =>
                    ShutdownReason.DisconnectedByServer,
                _ => ShutdownReason.Error,
            }));
        }
    }

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod delivery)
    {
        // The span lies in the reader's own buffer, so the poses are copied out and the messages
        // read before the reader is recycled.
        var packet = reader.GetRemainingBytesSpan();
        if (packet.Length > 0 && packet[0] == RelayPacket.Poses)
        {
            _inbox.Enqueue(new Arrival(null, RelayPacket.ReadPoses(packet).ToArray(), default));
        }
        else if (RelayPacket.ReadMessage(packet) is { } message)
        {
            // Queued before the task completes, so that the member list is already in the inbox
            // when Join returns.
            _inbox.Enqueue(new Arrival(message, null, default));
            if (message is Welcome welcome)
                _welcome.TrySetResult(welcome);
        }
        reader.Recycle();
    }

    void ILiteNetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError)
    {
    }

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(
        IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) => reader.Recycle();

    void ILiteNetEventListener.OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
    {
    }

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) => request.RejectForce();

    void ILiteNetEventListener.OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress)
    {
    }

    void ILiteNetEventListener.OnMessageDelivered(LiteNetPeer peer, object userData)
    {
    }

    /// <summary>A message, a run of poses, or the news that the connection is gone.</summary>
    sealed record Arrival(IRelayMessage? Message, PoseSample[]? Poses, ShutdownReason Lost);
}
