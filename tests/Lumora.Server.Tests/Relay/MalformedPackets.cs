using Lumora.Protocol.Relay;
using MemoryPack;

namespace Lumora.Server.Tests.Relay;

/// <summary>
/// Packets that no game sends, from a seed: stranger's bytes, messages cut short or with bits flipped, messages whose
/// texts and arrays are missing, huge or of the wrong shape, poses of the wrong size or no place, and the relay's own
/// messages sent back to it.
/// </summary>
sealed class MalformedPackets(Random chance)
{
    public byte[] Next(uint ownId) => chance.Next(8) switch
    {
        0 => Bytes(chance.Next(0, 1400)),
        1 => [Pick(RelayPacket.Message, RelayPacket.Poses), .. Bytes(chance.Next(0, 600))],
        2 => Cut(RelayPacket.Write(Message(ownId))),
        3 => Flipped(RelayPacket.Write(Message(ownId))),
        4 => [RelayPacket.Message, .. MemoryPackSerializer.Serialize<IRelayMessage>(Hollow(ownId))],
        5 => Poses(ownId),
        6 => [.. RelayPacket.Write(Message(ownId)), .. Bytes(chance.Next(1, 64))],
        _ => RelayPacket.Write(Message(ownId)),
    };

    /// <summary>Data for a connection request: a join that is forged, empty, cut short or of another shape.</summary>
    public byte[] Join(string ticket) => chance.Next(5) switch
    {
        0 => Bytes(chance.Next(0, 2000)),
        1 => MemoryPackSerializer.Serialize(new JoinRequest(Guid.NewGuid().ToString("N"), "LVWorld-1", "eu")),
        2 => Cut(MemoryPackSerializer.Serialize(new JoinRequest(ticket, "LVWorld-1", "eu"))),
        3 => MemoryPackSerializer.Serialize(new JoinRequest(ticket, null!, null!)),
        _ => MemoryPackSerializer.Serialize(new JoinRequest(ticket, new string('r', chance.Next(RelayLimits.MostRoomName + 1, 5000)), "eu")),
    };

    /// <summary>A datagram that is not of the relay's framing at all, or only looks like it.</summary>
    public byte[] Datagram() => chance.Next(3) switch
    {
        0 => Bytes(chance.Next(1, 60_000)),
        1 => [(byte)chance.Next(0, 32), .. Bytes(chance.Next(0, 40))],
        _ => [(byte)chance.Next(256)],
    };

    // A plausible message, its ids either the sender's own or anybody's.
    IRelayMessage Message(uint ownId)
    {
        var id = chance.Next(3) == 0 ? (uint)chance.NextInt64(0, uint.MaxValue) : ownId;
        return chance.Next(9) switch
        {
            0 => new SpawnObject(id, Text(), chance.Next(-2, 9), chance.Next(2) == 0, Vector3.Zero,
                Quaternion.Identity, Layout(), Bytes(chance.Next(0, 80))),
            1 => new ChangeFields(id, Bytes(chance.Next(0, 80))),
            2 => new AnimateObject(id, chance.Next(), Bytes(chance.Next(0, 300))),
            3 => new CallObject(id, (ushort)chance.Next(65536), (ushort)chance.Next(65536), chance.Next(2) == 0,
                Bytes(chance.Next(0, 600))),
            4 => new RequestAuthority(id),
            5 => new ReleaseAuthority(id),
            6 => new KeyObject(id, Text()),
            7 => new DespawnObject(id),
            _ => Pick<IRelayMessage>(new Welcome(chance.Next(), []), new PlayerExited(chance.Next()),
                new AuthorityChanged(id, chance.Next()), new ObjectCalled(chance.Next(), id, 0, 0, [])),
        };
    }

    // Texts and arrays missing, huge, or of no sense, and places that are nowhere.
    IRelayMessage Hollow(uint id) => chance.Next(7) switch
    {
        0 => new SpawnObject(id, null!, 0, true, Vector3.Zero, Quaternion.Identity, null!, null!),
        1 => new SpawnObject(id, "Lantern", 0, true, new Vector3(float.NaN, float.PositiveInfinity, 0),
            new Quaternion(float.NaN, 0, 0, 0), [int.MinValue, int.MaxValue, 0, -1], new byte[chance.Next(0, 900)]),
        2 => new ChangeFields(id, null!),
        3 => new KeyObject(id, null!),
        4 => new CallObject(id, 0, 0, true, null!),
        5 => new AnimateObject(id, int.MinValue, null!),
        _ => new SpawnObject(id, new string('x', chance.Next(100, 900)), 0, false, Vector3.Zero, Quaternion.Identity,
            [.. Enumerable.Repeat(1, chance.Next(100, 300))], []),
    };

    byte[] Poses(uint ownId)
    {
        var count = chance.Next(0, 40);
        var poses = new PoseSample[count];
        for (var index = 0; index < count; index++)
        {
            poses[index] = new PoseSample(chance.Next(2) == 0 ? ownId : (uint)chance.NextInt64(0, uint.MaxValue),
                chance.Next(), new Vector3(Pick(0f, float.NaN, float.MaxValue, -1e30f), 0, 0),
                Pick(Quaternion.Identity, new Quaternion(float.NaN, 0, 0, 0), default));
        }
        var packet = new byte[1 + count * PoseSample.Size + chance.Next(0, 3)];
        packet[0] = RelayPacket.Poses;
        if (count > 0 && count <= RelayLimits.PosesPerPacket)
            RelayPacket.WritePoses(poses, packet);
        else
            chance.NextBytes(packet.AsSpan(1));
        return packet;
    }

    int[] Layout() => [.. Enumerable.Range(0, chance.Next(0, 6)).Select(_ => Pick(1, 4, -8, 0, -1, 100_000, int.MinValue))];

    string Text() => chance.Next(4) switch
    {
        0 => "",
        1 => new string('t', chance.Next(1, 3000)),
        2 => "Lantern",
        _ => string.Concat(Enumerable.Range(0, chance.Next(1, 30)).Select(_ => (char)chance.Next(1, 0xD7FF))),
    };

    byte[] Cut(byte[] whole) => whole[..chance.Next(0, whole.Length)];

    byte[] Flipped(byte[] whole)
    {
        for (var flips = chance.Next(1, 4); flips > 0; flips--)
            whole[chance.Next(whole.Length)] ^= (byte)(1 << chance.Next(8));
        return whole;
    }

    byte[] Bytes(int count)
    {
        var bytes = new byte[count];
        chance.NextBytes(bytes);
        return bytes;
    }

    T Pick<T>(params T[] from) => from[chance.Next(from.Length)];
}
