namespace Lumora.Protocol.Relay;

/// <summary>
/// What the socket library under the relay and its clients says about a datagram that it could not read. Anyone can
/// send one, so such a line tells only that somebody sent junk: both sides log it at their lowest level, where it
/// cannot flood the console or the log.
/// </summary>
public static class SocketLibraryLines
{
    static readonly string[] Unreadable =
        ["[NM] DataReceived: bad!", "[NM] DataReceived size: bad!", "[AC] Invalid incoming data", "[MTU] Broken packet"];

    public static bool IsUnreadableDatagram(string line) =>
        Array.Exists(Unreadable, start => line.StartsWith(start, StringComparison.Ordinal));
}
