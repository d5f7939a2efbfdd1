namespace Lumora.Engine.Net.Rooms;

/// <summary>A player in one room, by the number that the room gave it. Zero is nobody.</summary>
public readonly record struct PlayerRef(int PlayerId)
{
    public static PlayerRef None => default;

    public bool IsRealPlayer => PlayerId > 0;

    public override string ToString() => $"[Player:{PlayerId}]";
}

/// <summary>A networked object's number in its room, the same on every client.</summary>
public readonly record struct NetworkId(uint Raw)
{
    public bool IsValid => Raw != 0;

    public override string ToString() => $"[Id:{Raw}]";
}

/// <summary>How a room shares authority: in shared mode each client owns what it spawns.</summary>
public enum GameMode { Shared }

/// <summary>Why a runner stopped.</summary>
public enum ShutdownReason { Ok, DisconnectedByServer, ConnectionRefused, ConnectionTimeout, Error }
