using System.Globalization;
using LiteNetLib;

namespace Lumora.Protocol.Relay;

/// <summary>
/// The socket library's own lines, under the relay and its clients alike, into the program's log rather than straight
/// onto the console. A line about a datagram that the library could not read tells only that somebody sent junk,
/// which anyone can, so it goes to the quiet sink, where it cannot flood the console or the log; the library's other
/// warnings and errors stay warnings.
/// </summary>
public sealed class RelaySocketLog(Action<string> warning, Action<string> quiet) : INetLogger
{
    static readonly string[] Unreadable =
        ["[NM] DataReceived: bad!", "[NM] DataReceived size: bad!", "[AC] Invalid incoming data", "[MTU] Broken packet"];

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        var line = args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args);
        if (level is NetLogLevel.Warning or NetLogLevel.Error && !IsUnreadableDatagram(line))
            warning(line);
        else
            quiet(line);
    }

    static bool IsUnreadableDatagram(string line) =>
        Array.Exists(Unreadable, start => line.StartsWith(start, StringComparison.Ordinal));
}
