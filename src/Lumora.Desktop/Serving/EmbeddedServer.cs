using System.Diagnostics;
using Lumora.Server;
using Microsoft.Extensions.Logging;

namespace Lumora.Desktop.Serving;

/// <summary>
/// Starts the server inside the program, on a free port of this machine, with its world in the profile. It starts
/// beside the window, so the player waits for whichever is slower, not for both.
/// </summary>
static class EmbeddedServer
{
    public static async Task<GameServer> Start(string profile, IReadOnlyDictionary<string, string> settings, int seed)
    {
        var began = Stopwatch.GetTimestamp();
        var server = await GameServer.StartAsync(new ServerOptions
        {
            DataFolder = Path.Combine(profile, "world"),
            Seed = seed,
            Settings = ProgramSettings.ForServer(settings),
            Log = Relay,
        });
        Log.Info($"The island server is up at {server.BaseAddress} after {Stopwatch.GetElapsedTime(began).TotalMilliseconds:0} ms.");
        return server;
    }

    static void Relay(LogLevel level, string message)
    {
        if (level >= LogLevel.Error)
            Log.Error($"Server: {message}");
        else
            Log.Warning($"Server: {message}");
    }
}
