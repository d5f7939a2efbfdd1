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
            return MemoryPackSerializer.Deserialize<IRelayMessage>(packet[1..]) is { } message && IsWhole(message)
                ? message
                : null;
        }
        catch (Exception)
        {
            // Whatever a stranger's bytes make the decoder throw, they are no message.
            return null;
        }
    }

    /// <summary>
    /// The decoder gives a missing text or array as null, which no sender of the game writes: a message with a part
    /// missing is no message, rather than a failure in whoever reads it.
    /// </summary>
    static bool IsWhole(IRelayMessage message) => message switch
    {
        Welcome welcome => welcome.Members is { } members && members.All(member => member?.AccountId is not null),
        PlayerEntered entered => entered.Member?.AccountId is not null,
        SpawnObject spawn => spawn is { Template: not null, Layout: not null, State: not null },
        ObjectSpawned spawned => spawned is { Template: not null, State: not null },
        ChangeFields change => change.Changes is not null,
        AnimateObject animation => animation.Frame is not null,
        CallObject call => call.Arguments is not null,
        ObjectCalled called => called.Arguments is not null,
        KeyObject key => key.Key is not null,
        _ => true,
    };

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
