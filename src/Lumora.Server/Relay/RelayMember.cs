using LiteNetLib;
using Lumora.Protocol.Relay;

namespace Lumora.Server.Relay;

/// <summary>One connection in a room, bound for its whole life to the player that its ticket named.</summary>
sealed class RelayMember(
    LiteNetPeer peer, RelayRoom room, int playerId, string accountId, RelaySettings settings, TimeProvider clock)
{
    double _packets = settings.Burst;
    double _bytes = settings.BytesPerSecond;

    // The allowance fills on the server's clock, the one that the game's time keeps to. On a stepped clock a second
    // of play may pass in a fraction of a real one, and the wall clock would cut off a client that only played on.
    long _heard = clock.GetTimestamp();

    public LiteNetPeer Peer => peer;
    public RelayRoom Room => room;
    public int PlayerId => playerId;
    public RoomMember Record { get; } = new(playerId, accountId);

    /// <summary>Takes a packet from the sender's allowance; false once it sends faster than any client would.</summary>
    public bool Allow(int bytes)
    {
        var now = clock.GetTimestamp();
        var seconds = clock.GetElapsedTime(_heard, now).TotalSeconds;
        _heard = now;
        _packets = Math.Min(settings.Burst, _packets + seconds * settings.PacketsPerSecond) - 1;
        _bytes = Math.Min(settings.BytesPerSecond, _bytes + seconds * settings.BytesPerSecond) - bytes;
        return _packets >= 0 && _bytes >= 0;
    }

    public void Send(byte[] packet) => peer.Send(packet, DeliveryMethod.ReliableOrdered);
}

/// <summary>An object in a room as the relay holds it: enough to show it whole to a newcomer.</summary>
sealed class RelayObject(SpawnObject spawn, int stateAuthority)
{
    public uint Id => spawn.Id;
    public string Template => spawn.Template;
    public int InputAuthority => spawn.InputAuthority;
    public bool AllowAuthorityOverride => spawn.AllowAuthorityOverride;
    public int[] Layout => spawn.Layout;
    public int StateAuthority { get; set; } = stateAuthority;
    public byte[] State { get; set; } = spawn.State;
    public PoseSample? Pose { get; set; }
    public AnimateObject? Animator { get; set; }

    /// <summary>The thing of the place that it stands for, or empty; a keyed object outlives its spawner.</summary>
    public string Key { get; set; } = "";

    /// <summary>When a request last gave it a new state authority, in milliseconds of the relay's run.</summary>
    public long? ClaimedAt { get; set; }

    public ObjectSpawned Spawned() => new(Id, Template, InputAuthority, StateAuthority, AllowAuthorityOverride,
        Pose?.Position ?? spawn.Position, Pose?.Rotation ?? spawn.Rotation, State);

    /// <summary>A player's own thing, whose calls only that player may make.</summary>
    public bool IsPlayerObject => !AllowAuthorityOverride && InputAuthority > 0;
}
