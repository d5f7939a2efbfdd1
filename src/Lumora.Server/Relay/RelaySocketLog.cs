using System.Globalization;
using LiteNetLib;
using Lumora.Protocol.Relay;
using Microsoft.Extensions.Logging;

namespace Lumora.Server.Relay;

/// <summary>
/// The socket library's own lines, into the server's log rather than straight onto the console. An unreadable
/// datagram goes at debug level, which the server writes only when asked to; the library's other warnings and errors
/// stay warnings.
/// </summary>
sealed class RelaySocketLog(ILogger log) : INetLogger
{
    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        var line = args.Length == 0 ? str : string.Format(CultureInfo.InvariantCulture, str, args);
        if (level is NetLogLevel.Warning or NetLogLevel.Error && !SocketLibraryLines.IsUnreadableDatagram(line))
            log.LogWarning("The relay's socket: {Line}", line);
        else
            log.LogDebug("The relay's socket: {Line}", line);
    }
}
