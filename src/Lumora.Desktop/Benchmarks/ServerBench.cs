using Lumora.Server.Benchmarks;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// Times the game's own server under five hundred players on loopback, each polling as the client does and acting
/// once a second. A single refused or failed call fails the bench: a fast server that turns players away is no fast
/// server.
/// </summary>
static class ServerBench
{
    const int Players = 500;
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(10);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(30);

    /// <summary>In a process of its own, as every bench of a server is.</summary>
    public static void Measure(Dictionary<string, double> figures) => Apart.Measure("server", figures, "server_p99_ms");

    /// <summary>The measuring process's part.</summary>
    public static int Arrive() => Apart.Report(MeasureHere);

    static void MeasureHere(Dictionary<string, double> figures)
    {
        var world = Directory.CreateTempSubdirectory("lumora-bench-server-");
        try
        {
            var result = LoadBench.Run(world.FullName, Players, Settle, Measured).GetAwaiter().GetResult();
            Console.WriteLine($"Server: {result.Requests} calls of {Players} players timed in " +
                $"{Measured.TotalSeconds:0} s, {result.Errors} errors.");
            if (result.FirstError is { } error)
                throw new InvalidOperationException("The server failed a player's call: " + error);
            figures["server_p99_ms"] = result.P99Ms;
            figures["server_median_ms"] = result.MedianMs;
            figures["server_slowest_ms"] = result.WorstMs;
            figures["server_calls_per_second"] = result.Requests / Measured.TotalSeconds;
        }
        finally
        {
            world.Delete(recursive: true);
        }
    }
}
