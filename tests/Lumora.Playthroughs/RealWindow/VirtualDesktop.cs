using System.Diagnostics;

namespace Lumora.Playthroughs.RealWindow;

/// <summary>An X server of the test's own, just the size of the game's window, with a keyboard and a mouse.</summary>
sealed class VirtualDesktop : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("lumora-");
    readonly Process _server;

    /// <summary>A screen of another size than the window's, to see the game fit its window to it.</summary>
    public VirtualDesktop(int width = Width, int height = Height)
    {
        string[] arguments =
            ["-displayfd", "1", "-noreset", "-screen", "0", $"{width}x{height}x24", "-fbdir", $"{_folder}"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Display = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    public string Display { get; }

    /// <summary>Sends real events, given as xdotool's commands.</summary>
    public void Send(string commands)
    {
        var start = new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = Display } };
        using var xdotool = Process.Start(start)!;
        xdotool.WaitForExit();
        Assert.Equal(0, xdotool.ExitCode);
    }

    /// <summary>What xdotool answers to a question about the screen, such as a window's geometry.</summary>
    public string Ask(string commands)
    {
        var start = new ProcessStartInfo("xdotool", commands)
        {
            Environment = { ["DISPLAY"] = Display },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var xdotool = Process.Start(start)!;
        var answer = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return answer;
    }

    /// <summary>The screen as it stands, which the server keeps in a file that ends with the pixels.</summary>
    public Snapshot Look() => new(File.ReadAllBytes(Path.Combine($"{_folder}", "Xvfb_screen0"))[^(Width * Height * 4)..]);

    public void Dispose()
    {
        // Asked rather than killed, so that it clears its socket away.
        RealProgram.Terminate(_server);
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
