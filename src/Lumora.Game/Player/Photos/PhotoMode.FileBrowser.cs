using System.Diagnostics;

namespace Lumora.Game.Players;

public sealed partial class PhotoMode
{
    /// <summary>Opens a folder, or shows a file in its folder, in the Windows file browser.</summary>
    public static void OpenInWinFileBrowser(string path)
    {
        path = path.Replace('/', '\\');
        Start("explorer.exe", (Directory.Exists(path) ? "/root," : "/select,") + path);
    }

    /// <summary>Opens a folder, or shows a file in its folder, in the macOS file browser.</summary>
    public static void OpenInMacFileBrowser(string path)
    {
        path = path.Replace('\\', '/');
        if (Directory.Exists(path))
            Start("open", path);
        else
            Start("open", "-R", path);
    }

    // Each part goes to the program as one argument, with no shell between: a file name cannot become a command.
    static void Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var _ = Process.Start(start);
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // The browser is a convenience: a machine without it simply shows nothing.
        }
    }
}
