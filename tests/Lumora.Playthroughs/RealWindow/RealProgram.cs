/*
 * Launches the game through dotnet on a temporary profile folder, and lets a test wait on it, read
 * what it printed and end it. The constructor starts the process, and from then on both its output
 * streams feed one queue, which Output joins and Until quotes when it gives up. Dispose comes
 * last, as it deletes the folder that LogFile reads from.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lumora.Playthroughs.RealWindow;

/// <summary>The game as a process of its own, on a new profile and a machine with no sound device.</summary>
sealed class RealProgram : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly DirectoryInfo _profile = Directory.CreateTempSubdirectory("lumora-");
    /// <summary>
    /// Concurrent, because the output handlers add lines on background threads while a test reads
    /// them.
    /// </summary>
    readonly ConcurrentQueue<string> _lines = [];
    readonly Process _process;

    public RealProgram(string display, string[] switches, params (string Name, string Value)[] environment)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Lumora.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--profile", $"{_profile}", .. switches])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["PULSE_SERVER"] = "unix:/dev/null", ["ALSA_CONFIG_PATH"] = "/dev/null" },
        };
        start.Environment["DISPLAY"] = display;
        // Applied last, so a caller's pair replaces a sound setting or DISPLAY of the same name.
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        _process = Process.Start(start)!;
        _process.OutputDataReceived += Keep;
        _process.ErrorDataReceived += Keep;
        // Both pipes are drained while the game runs, since a full one would block its writes.
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Output => string.Join('\n', _lines);
    public string LogFile => File.ReadAllText(Path.Combine($"{_profile}", "game.log"));

    /// <summary>Sends SIGTERM, and kills a process that does not heed it.</summary>
    public static void Terminate(Process process)
    {
        if (!process.HasExited)
            Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();
        if (!process.WaitForExit(Patience))
            process.Kill();
    }

    /// <summary>Polls, since a busy machine may take any time over a frame.</summary>
    public async Task Until(string what, Func<bool> condition)
    {
        // The condition is tested first, so one that already holds passes even when the game has
        // exited.
        for (var waited = Stopwatch.StartNew(); !condition(); await Task.Delay(50))
            Assert.False(_process.HasExited || waited.Elapsed > Patience, $"Gave up waiting until {what}.\n{Output}");
    }

    public async Task<int> ExitCode()
    {
        // Throws a TimeoutException if the game is still running after Patience; nothing here asks
        // it to stop.
        await _process.WaitForExitAsync().WaitAsync(Patience);
        return _process.ExitCode;
    }

    public void Terminate() => Terminate(_process);

    public void Dispose()
    {
        Terminate();
        _process.Dispose();
        _profile.Delete(recursive: true);
    }

    void Keep(object sender, DataReceivedEventArgs line)
    {
        // Null marks the end of a stream, not an empty line.
        if (line.Data != null)
            _lines.Enqueue(line.Data);
    }
}
