using System.Globalization;
using LiteNetLib;
using Lumora.Protocol.Relay;

namespace Lumora.Engine.Net.Rooms.Relay;

/// <summary>
/// The socket library's own lines, into the game's log rather than straight onto the console. An unreadable datagram
/// is only information, which the program keeps in its file; the library's other warnings and errors stay warnings.
/// </summary>
sealed class RelaySocketLog : INetLogger
{
    public static readonly RelaySocketLog Instance = new();

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        var line = args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args);
        if (level is NetLogLevel.Warning or NetLogLevel.Error && !SocketLibraryLines.IsUnreadableDatagram(line))
            Log.Warning($"The relay's socket: {line}");
        else
            Log.Info($"The relay's socket: {line}");
    }
}
