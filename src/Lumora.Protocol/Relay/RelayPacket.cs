using System.Runtime.InteropServices;
using MemoryPack;

namespace Lumora.Protocol.Relay;

/// <summary>
/// The framing of every datagram: a kind byte, then one MemoryPack message or a run of poses. Reading refuses
/// anything that is not exactly one of these.
/// </summary>
public static class RelayPacket
{
    public const byte Message = 1;
    public const byte Poses = 2;

    public static byte[] Write(IRelayMessage message)
    {
        var body = MemoryPackSerializer.Serialize(message);
        var packet = new byte[body.Length + 1];
        packet[0] = Message;
        body.CopyTo(packet, 1);
        return packet;
    }

    /// <summary>Poses into a packet of their own, at most <see cref="RelayLimits.PosesPerPacket"/>.</summary>
    public static int WritePoses(ReadOnlySpan<PoseSample> poses, Span<byte> packet)
    {
        packet[0] = Poses;
        var bytes = MemoryMarshal.AsBytes(poses);
        bytes.CopyTo(packet[1..]);
        return bytes.Length + 1;
    }

    /// <summary>The message in a packet, or null when it is malformed.</summary>
    public static IRelayMessage? ReadMessage(ReadOnlySpan<byte> packet)
    {
        if (packet.Length < 2 || packet.Length > RelayLimits.MostPacketBytes || packet[0] != Message)
            return null;

        try
        {
            return MemoryPackSerializer.Deserialize<IRelayMessage>(packet[1..]);
        }
        catch (Exception)
        {
            // Whatever a stranger's bytes make the decoder throw, they are no message.
            return null;
        }
    }

    /// <summary>The poses in a packet; empty when it is malformed.</summary>
    public static ReadOnlySpan<PoseSample> ReadPoses(ReadOnlySpan<byte> packet)
    {
        var body = packet.Length > 0 ? packet[1..] : [];
        if (packet.Length < 1 || packet[0] != Poses || body.Length % PoseSample.Size != 0 ||
            body.Length / PoseSample.Size > RelayLimits.PosesPerPacket)
            return [];
        return MemoryMarshal.Cast<byte, PoseSample>(body);
    }
}
