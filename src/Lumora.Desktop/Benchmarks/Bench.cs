using System.Text.Json;
using Lumora.Desktop.Windowing;

namespace Lumora.Desktop.Benchmarks;

/// <summary>Takes every measurement in a throw-away profile, prints the figures and saves them as one flat object.</summary>
static class Bench
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    /// <param name="part">Only the starts, the frames of play, the server or the growth of memory, for a quicker look;
    /// null for the whole.</param>
    /// <returns>The exit code: a run that logged an error measured a broken game.</returns>
    public static int Run(FileInfo file, string? part = null)
    {
        using var log = new ProgramLog();
        var failed = ErrorsLogged();

        var figures = new Dictionary<string, double>();
        // The frames first, on a machine that no server or crowd of clients has yet worked hard: after those, the
        // game's frames came out a fifth to a half slower, the same frames timed alone a minute later did not, and
        // the reference frame drawn between them hardly slowed at all.
        if (part is null or "play")
            Play(figures, withReference: true);
        // Each of these starts processes of its own to measure.
        if (part is null or "start")
            StartBench.Measure(figures);
        if (part is null)
            RelayBench.Measure(figures);
        if (part is null)
            MarketBench.Measure(figures);
        if (part is null or "server")
            ServerBench.Measure(figures);
        if (part is null or "growth")
            GrowthBench.Measure(figures);
        if (part is "start" or "server" or "growth")
            return Finish(file, figures, failed, part);

        figures["play_peak_memory_mb"] = StartBench.PeakOfPlay() / (1024.0 * 1024);
        return Finish(file, figures, failed, part);
    }

    /// <summary>
    /// The play part in a process of its own, with none of the reference frames, which are no part of the game and
    /// hold memory of their own in the driver: what it writes last is the most memory that play held.
    /// </summary>
    public static int PlayForMemory()
    {
        using var log = new ProgramLog();
        var failed = ErrorsLogged();
        var times = Play([], withReference: false);
        Console.WriteLine(StartBench.Arrived);
        Console.WriteLine(StartBench.Peak + times.MostMemory);
        return failed() ? 1 : 0;
    }

    /// <summary>The cove, the island and the port town, one after the other, in a throw-away profile.</summary>
    static FrameTimes Play(Dictionary<string, double> figures, bool withReference)
    {
        var profile = Directory.CreateTempSubdirectory("lumora-bench-");
        try
        {
            var host = new DesktopHost(profile.FullName) { Seed = 1 };
            using var window = new GameWindow(host, (1280, 720));
            host.VerticalSync = false;
            var times = new FrameTimes(window);
            using var reference = withReference ? new ReferenceFrame() : null;
            new FrameBench(window, host, times, reference).Measure(figures);
            new IslandBench(window, host, times, reference).Measure(figures);
            new CrowdBench(window, times, reference).Measure(figures);
            return times;
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    /// <summary>Whether an error has been logged since.</summary>
    static Func<bool> ErrorsLogged()
    {
        var failed = false;
        Log.Written.Listen(entry => failed |= entry.Severity == Severity.Error);
        return () => failed;
    }

    static int Finish(FileInfo file, Dictionary<string, double> figures, Func<bool> failed, string? part)
    {
        if (failed())
            return 1;

        if (figures.ContainsKey("menu_peak_memory_mb") || figures.ContainsKey("play_peak_memory_mb"))
            figures["peak_memory_mb"] = Math.Max(figures.GetValueOrDefault("menu_peak_memory_mb"),
                figures.GetValueOrDefault("play_peak_memory_mb"));
        if (part != null)
        {
            Console.WriteLine(JsonSerializer.Serialize(Rounded(figures), Readable));
            return 0;
        }

        figures["reference_frame_ms"] = figures["island_reference_frame_ms"];
        var limits = Limits(figures);
        foreach (var (key, limit) in limits)
            figures[key + "_limit"] = limit;

        var json = JsonSerializer.Serialize(Rounded(figures), Readable);
        file.Directory?.Create();
        File.WriteAllText(file.FullName, json + '\n');
        Console.WriteLine(json);
        foreach (var (key, limit) in limits)
        {
            var (value, verdict) = (figures[key], figures[key] <= limit ? "pass" : "FAIL");
            Console.WriteLine($"{verdict} {key}: {value:0.##} of at most {limit:0.##} ({value / limit:0%})");
        }
        return 0;
    }

    static Dictionary<string, double> Rounded(Dictionary<string, double> figures) =>
        figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 2));

    /// <summary>The most that each figure may be, most of them in terms of yardsticks taken in the same run.</summary>
    static Dictionary<string, double> Limits(Dictionary<string, double> figures)
    {
        var reference = figures["reference_frame_ms"];
        return new()
        {
            ["island_1000_objects_load_ms"] = 1500,
            ["island_frame_ms"] = 1.3 * reference,
            ["island_p99_ms"] = 2 * figures["island_frame_ms"],
            ["top_quality_frame_ms"] = 2.6 * reference,
            ["crowd_frame_ms"] = 2.6 * reference,
            ["logic_ms"] = 0.15 * reference,
            ["alloc_bytes_per_frame"] = 1024,
            ["offscreen_growth"] = 1.3,
            ["start_to_menu_ms"] = 6 * figures["bare_window_ms"],
            ["peak_memory_mb"] = 350,
            ["relay_p99_ms"] = 50,
            ["server_p99_ms"] = 25,
            ["memory_growth"] = 1.1,
            ["market_search_100k_ms"] = 3 * figures["market_search_1k_ms"],
        };
    }
}
