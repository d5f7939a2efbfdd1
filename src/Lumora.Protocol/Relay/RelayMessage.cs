using MemoryPack;

namespace Lumora.Protocol.Relay;

/// <summary>
/// What travels reliably between a client and the relay, in order. Poses travel apart, as <see cref="PoseSample"/>s.
/// Object ids carry their spawner's player number in the bits above <see cref="RelayLimits.IdBits"/>.
/// </summary>
[MemoryPackable]
[MemoryPackUnion(0, typeof(Welcome))]
[MemoryPackUnion(1, typeof(PlayerEntered))]
[MemoryPackUnion(2, typeof(PlayerExited))]
[MemoryPackUnion(3, typeof(SpawnObject))]
[MemoryPackUnion(4, typeof(ObjectSpawned))]
[MemoryPackUnion(5, typeof(DespawnObject))]
[MemoryPackUnion(6, typeof(ChangeFields))]
[MemoryPackUnion(7, typeof(AnimateObject))]
[MemoryPackUnion(8, typeof(CallObject))]
[MemoryPackUnion(9, typeof(ObjectCalled))]
[MemoryPackUnion(10, typeof(RequestAuthority))]
[MemoryPackUnion(11, typeof(ReleaseAuthority))]
[MemoryPackUnion(12, typeof(AuthorityChanged))]
[MemoryPackUnion(16, typeof(KeyObject))]
public partial interface IRelayMessage;

/// <summary>A player in a room: its number there and the account that the relay admitted it as.</summary>
[MemoryPackable]
public sealed partial record RoomMember(int PlayerId, string AccountId);

/// <summary>The relay to a newcomer: its own number and who is there. The room's objects follow.</summary>
[MemoryPackable]
public sealed partial record Welcome(int PlayerId, RoomMember[] Members) : IRelayMessage;

[MemoryPackable]
public sealed partial record PlayerEntered(RoomMember Member) : IRelayMessage;

[MemoryPackable]
public sealed partial record PlayerExited(int PlayerId) : IRelayMessage;

/// <summary>
/// A client's new object. <see cref="Layout"/> gives each field's size: n for n fixed bytes, -n for a text of at
/// most n bytes of UTF-8.
/// </summary>
[MemoryPackable]
public sealed partial record SpawnObject(uint Id, string Template, int InputAuthority, bool AllowAuthorityOverride,
    Vector3 Position, Quaternion Rotation, int[] Layout, byte[] State) : IRelayMessage;

/// <summary>An object as the relay knows it, to every client in the room, and to each newcomer.</summary>
[MemoryPackable]
public sealed partial record ObjectSpawned(uint Id, string Template, int InputAuthority, int StateAuthority,
    bool AllowAuthorityOverride, Vector3 Position, Quaternion Rotation, byte[] State) : IRelayMessage;

/// <summary>Both ways: an object is gone.</summary>
[MemoryPackable]
public sealed partial record DespawnObject(uint Id) : IRelayMessage;

/// <summary>Both ways: some fields of an object, as slot and value pairs.</summary>
[MemoryPackable]
public sealed partial record ChangeFields(uint Id, byte[] Changes) : IRelayMessage;

/// <summary>Both ways: an animator's parameters, layer weights and states at a tick.</summary>
[MemoryPackable]
public sealed partial record AnimateObject(uint Id, int Tick, byte[] Frame) : IRelayMessage;

/// <summary>A client's call on an object, for everyone or for the object's state authority.</summary>
[MemoryPackable]
public sealed partial record CallObject(uint Id, ushort Behaviour, ushort Index, bool ToStateAuthority,
    byte[] Arguments) : IRelayMessage;

/// <summary>A call as the relay passes it on, with the sender that the relay vouches for.</summary>
[MemoryPackable]
public sealed partial record ObjectCalled(int Source, uint Id, ushort Behaviour, ushort Index, byte[] Arguments)
    : IRelayMessage;

[MemoryPackable]
public sealed partial record RequestAuthority(uint Id) : IRelayMessage;

[MemoryPackable]
public sealed partial record ReleaseAuthority(uint Id) : IRelayMessage;

/// <summary>Who has an object's state authority now; also the answer to a refused request.</summary>
[MemoryPackable]
public sealed partial record AuthorityChanged(uint Id, int Player) : IRelayMessage;

/// <summary>
/// A client's word that its object stands for one thing of the place, named by a key: the room keeps one object a
/// key, outlives its spawner with it, and despawns a later copy under a key that another object holds.
/// </summary>
[MemoryPackable]
public sealed partial record KeyObject(uint Id, string Key) : IRelayMessage;
