using System.Net;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Lumora.Server.Relay;

/// <summary>Starts the relay where the web server listens: the same interface, and the next port unless told.</summary>
static class RelayHosting
{
    public static RelayServer Start(ServerOptions options, IConfiguration configuration, ILogger log)
    {
        var settings = RelaySettings.From(configuration);
        var (address, webPort) = Listening(options.Urls);
        var relay = new RelayServer(settings, options.Clock, log);
        relay.Start(address, settings.Port ?? (webPort is 0 or 65535 ? 0 : webPort + 1));
        return relay;
    }

    /// <summary>The interface and port of the first address in a list such as "http://127.0.0.1:5180".</summary>
    static (IPAddress Address, int Port) Listening(string urls)
    {
        var first = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .FirstOrDefault() ?? "";
        var host = first;
        var port = 0;
        if (Uri.TryCreate(first.Replace("*", "0.0.0.0").Replace("+", "0.0.0.0"), UriKind.Absolute, out var uri))
            (host, port) = (uri.Host, uri.Port);

        if (host is "localhost" or "")
            return (IPAddress.Loopback, port);
        return (IPAddress.TryParse(host, out var address) && address.AddressFamily ==
            System.Net.Sockets.AddressFamily.InterNetwork ? address : IPAddress.Any, port);
    }
}
