using MemoryPack;

namespace Lumora.Protocol.Relay;

/// <summary>What a client sends with its connection: the single-use ticket from the server and the room it wants.</summary>
[MemoryPackable]
public sealed partial record JoinRequest(string Ticket, string Room, string Region);
