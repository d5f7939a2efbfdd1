using System.Diagnostics;
using Lumora.Server;
using Microsoft.Extensions.Logging;

namespace Lumora.Desktop.Serving;

/// <summary>
/// Starts the server inside the program, on a free port of this machine, with its world in the profile. It starts
/// beside the window and the splash, so the player waits for whichever is slower, not for both.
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
        var taken = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        Log.Info($"The island server is up at {server.BaseAddress} after {taken:0} ms.");
        await WarmUp(server);
        return server;
    }

    /// <summary>
    /// One refused request while the splash still plays, so that the game's first call finds the way from this process
    /// to the server already trodden.
    /// </summary>
    static async Task WarmUp(GameServer server)
    {
        var began = Stopwatch.GetTimestamp();
        using var client = new HttpClient();
        using var reply = await client.GetAsync(new Uri(server.BaseAddress, "general/getGameSettings"));
        var taken = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        Log.Info($"The island server answered its first call after {taken:0} ms.");
    }

    static void Relay(LogLevel level, string message)
    {
        if (level >= LogLevel.Error)
            Log.Error($"Server: {message}");
        else
            Log.Warning($"Server: {message}");
    }
}
