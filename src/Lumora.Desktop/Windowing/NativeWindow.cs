using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumora.Engine.Painting;
using Raylib_cs;

namespace Lumora.Desktop.Windowing;

/// <summary>The process's one window and its OpenGL context.</summary>
public sealed class NativeWindow : IDisposable
{
    static readonly (int Width, int Height) SmallestSize = (640, 360);

    static string? _firstComplaint;

    public NativeWindow((int Width, int Height) size)
    {
        PaintWarmUp.Start();
        LogComplaints();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(size.Width, size.Height, "Lumora Vantor");
        Raylib.SetWindowMinSize(SmallestSize.Width, SmallestSize.Height);
        Raylib.SetExitKey(KeyboardKey.Null);
        X11Clicks.Watch();
    }

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>Sends Raylib's warnings to the game's log.</summary>
    internal static unsafe void LogComplaints()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnComplaint);
    }

    internal static void Resize((int Width, int Height) size) =>
        Raylib.SetWindowSize(Math.Max(size.Width, SmallestSize.Width), Math.Max(size.Height, SmallestSize.Height));

    /// <summary>The size of the monitor that the window is on.</summary>
    internal static (int Width, int Height) Monitor
    {
        get
        {
            var index = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index));
        }
    }

    /// <summary>
    /// Sizes the window and centres it on its monitor. One as big as the monitor is maximised as well, so that a window
    /// manager fits it and its title bar to the space it leaves free; with none, it covers the screen.
    /// </summary>
    internal static void Fit((int Width, int Height) size)
    {
        var monitor = Monitor;
        size = (Math.Min(size.Width, monitor.Width), Math.Min(size.Height, monitor.Height));
        Resize(size);
        var corner = Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor());
        Raylib.SetWindowPosition(
            (int)corner.X + (monitor.Width - size.Width) / 2, (int)corner.Y + (monitor.Height - size.Height) / 2);
        if (size == monitor)
            Raylib.MaximizeWindow();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void OnComplaint(int level, sbyte* format, sbyte* arguments)
    {
        var complaint = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (Raylib.IsWindowReady())
        {
            Log.Warning(complaint);
            return;
        }

        _firstComplaint ??= complaint.Split("Description: ")[^1];
        var missing = complaint.Split(' ') switch
        {
            // GLFW's codes for a graphics interface, version or pixel format that is not to be had.
            ["GLFW:", "Error:", "65542" or "65543" or "65545", ..] => "OpenGL 3.3",
            ["GLFW:", "Failed", ..] => "a display",
            _ => null,
        };
        if (missing == null)
            return;

        // Raylib would go on without a context and crash, and no exception can pass through it.
        Log.Error($"Lumora Vantor needs {missing} and found none ({_firstComplaint}).");
        Environment.Exit(1);
    }
}
