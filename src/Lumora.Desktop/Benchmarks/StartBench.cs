using System.Diagnostics;
using Lumora.Content.Scenes;
using Lumora.Game.GameCore;
using Raylib_cs;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// Times two starts, each in a process of its own and from the moment it is started: a bare window's, opened, cleared
/// and shown once, and the game's, with its own server, until the play button takes a click.
/// </summary>
static class StartBench
{
    /// <summary>What a measured process writes when it has got where it was going.</summary>
    public const string Arrived = "Bench: arrived";

    /// <summary>What the game writes last: the most memory that it and its own server held, in bytes.</summary>
    public const string Peak = "Bench: peak ";

    const int Runs = 5;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>What the game waits for on purpose before the play button can take a click: none of it is work.</summary>
    public static TimeSpan FixedWaits =>
        TimeSpan.FromSeconds((double)SplashAnimation.FrameCount / SplashAnimation.FramesPerSecond)
        + InitializationManager.MainSceneWait + GameManager.StartMenuWait;

    public static void Measure(Dictionary<string, double> figures)
    {
        var window = Repeat("window");
        var peaks = new List<double>();
        var game = Repeat("game", peaks).Select(time => time - FixedWaits.TotalMilliseconds).ToList();
        figures["menu_peak_memory_mb"] = peaks.DefaultIfEmpty(0).Max() / (1024 * 1024);
        figures["bare_window_start_ms"] = Median(window);
        figures["bare_window_ms"] = Median(window);
        figures["start_to_menu_ms"] = Median(game);
        figures["game_start_ms"] = Median(game);
        figures["game_start_fastest_ms"] = game.Min();
        figures["game_start_slowest_ms"] = game.Max();
        figures["game_start_to_bare_window"] = Median(game) / Median(window);
    }

    /// <summary>The measured process's part: opens what it is told to, and says when it is there.</summary>
    public static int Arrive(string what)
    {
        if (what == "window")
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
            Raylib.InitWindow(1280, 720, "Lumora Vantor");
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.EndDrawing();
            Console.WriteLine(Arrived);
            Raylib.CloseWindow();
            return 0;
        }

        var profile = Directory.CreateTempSubdirectory("lumora-bench-start-");
        try
        {
            var launch = new Launch(profile.FullName, Scene: null, Touch: false)
            {
                FitsScreen = false,
                Watch = () => SceneDirector.KeepAcrossLoads(
                    new Node("Bench").With(new PlayWatch(() => Console.WriteLine(Arrived)))),
            };
            var code = launch.Play();
            Console.WriteLine(Peak + Process.GetCurrentProcess().PeakWorkingSet64);
            return code;
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    /// <summary>The most memory that play held, in a process of its own, in bytes.</summary>
    public static double PeakOfPlay()
    {
        var peaks = new List<double>();
        TimeToArrive("play", peaks, Patience * 5);
        return peaks.Single();
    }

    static List<double> Repeat(string what, List<double>? peaks = null)
    {
        var times = new List<double>();
        for (var run = 0; run < Runs; run++)
            times.Add(TimeToArrive(what, peaks));
        Console.WriteLine($"Start of the {what} in ms: {string.Join(", ", times.Select(time => $"{time:0}"))}");
        return times;
    }

    static double TimeToArrive(string what, List<double>? peaks, TimeSpan? patience = null)
    {
        var waited = patience ?? Patience;
        var start = Again(what);
        start.RedirectStandardError = true;
        var arrived = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data == Arrived)
                arrived.TrySetResult(clock.Elapsed.TotalMilliseconds);
            else if (line.Data?.StartsWith(Peak, StringComparison.Ordinal) == true && peaks != null)
                lock (peaks)
                    peaks.Add(double.Parse(line.Data[Peak.Length..], System.Globalization.CultureInfo.InvariantCulture));
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var finished = arrived.Task.Wait(waited) && process.WaitForExit(waited);
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        else
            process.WaitForExit();   // so that its last lines have been read
        if (!finished || process.ExitCode != 0)
        {
            var how = finished ? $"it ended with code {process.ExitCode}" : $"{waited.TotalSeconds:0} s were not enough";
            throw new InvalidOperationException($"The {what} did not start as it should: {how}.");
        }
        return arrived.Task.Result;
    }

    /// <summary>This program once more, told to go somewhere or to measure something, with its output to be read.</summary>
    public static ProcessStartInfo Again(string what)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(StartBench).Assembly.Location);
        start.ArgumentList.Add("--bench-arrive");
        start.ArgumentList.Add(what);
        return start;
    }

    static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);
}
