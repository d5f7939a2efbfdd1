namespace Lumora.Engine.Net.Rooms;

/// <summary>
/// How a runner reaches the relay: the game fetches a fresh pass from its backend for every start. A pass of null
/// means that no relay can be had now, and the runner plays on as a room of one.
/// </summary>
public sealed record RoomConnector(Func<Task<RoomPass?>> FetchPass)
{
    /// <summary>How long a start waits for the relay to let it in.</summary>
    public TimeSpan JoinTimeout { get; init; } = TimeSpan.FromSeconds(5);
}

/// <summary>The relay's address and a single-use ticket that admits this player once.</summary>
public sealed record RoomPass(string Host, int Port, string Ticket);
