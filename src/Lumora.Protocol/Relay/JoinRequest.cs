using MemoryPack;

namespace Lumora.Protocol.Relay;

/// <summary>What a client sends with its connection: the single-use ticket from the server and the room it wants.</summary>
[MemoryPackable]
public sealed partial record JoinRequest(string Ticket, string Room, string Region);

/// <summary>What the server gives a signed-in player to get into the relay once.</summary>
public sealed record RelayPass(string Host, int Port, string Ticket);
