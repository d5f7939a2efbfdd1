using System.Text.Json;
using Lumora.Desktop.Windowing;

namespace Lumora.Desktop.Benchmarks;

/// <summary>Takes every measurement in a throw-away profile, prints the figures and saves them as one flat object.</summary>
static class Bench
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    /// <returns>The exit code: a run that logged an error measured a broken game.</returns>
    public static int Run(FileInfo file)
    {
        using var log = new ProgramLog();
        var failed = false;
        Log.Written.Listen(entry => failed |= entry.Severity == Severity.Error);

        var figures = new Dictionary<string, double>();
        // First, while this process has no window of its own to draw.
        StartBench.Measure(figures);
        RelayBench.Measure(figures);
        var profile = Directory.CreateTempSubdirectory("lumora-bench-");
        try
        {
            var host = new DesktopHost(profile.FullName) { Seed = 1 };
            using var window = new GameWindow(host, (1280, 720));
            host.VerticalSync = false;
            new FrameBench(window, host).Measure(figures);
            new IslandBench(window, host).Measure(figures);
        }
        finally
        {
            profile.Delete(recursive: true);
        }
        if (failed)
            return 1;

        var rounded = figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 2));
        var json = JsonSerializer.Serialize(rounded, Readable);
        file.Directory?.Create();
        File.WriteAllText(file.FullName, json + '\n');
        Console.WriteLine(json);
        return 0;
    }
}
