using Lumora.Desktop.Rendering;
using Raylib_cs;

namespace Lumora.Desktop.Windowing;

/// <summary>A game loop with a window: every step of <see cref="Loop"/> reads the devices and draws a frame.</summary>
public sealed class GameWindow : IDisposable
{
    const int MinimisedFrameRate = 20;

    readonly NativeWindow? _ownWindow;
    readonly FrameRenderer _renderer;
    readonly DeviceReader _devices = new();

    /// <summary>Opens the window, unless a <see cref="NativeWindow"/> is open already.</summary>
    public GameWindow(DesktopHost host, (int Width, int Height) size)
    {
        _ownWindow = Raylib.IsWindowReady() ? null : new NativeWindow(size);
        Loop = new GameLoop(host);
        // Joined before the engine's devices are, so that what is read counts in the same frame.
        Loop.On(Phase.Devices, ReadDevices);
        host.Renderer = _renderer = new FrameRenderer();
        Loop.On(Phase.Draw, Draw);
    }

    public GameLoop Loop { get; }

    /// <summary>
    /// Off when a script plays: the real devices are ignored and only captured frames are drawn. A script that times
    /// the frames as a player sees them turns it on for a while.
    /// </summary>
    public bool IsAttended { get; set; } = true;

    public bool ShouldClose => Raylib.WindowShouldClose() || Loop.Host.QuitRequested;

    /// <summary>Plays in real time until the window is closed or the game quits.</summary>
    public void Run()
    {
        var pacer = new FramePacer();
        while (!ShouldClose)
            Loop.Step(pacer.AwaitFrame(Raylib.IsWindowMinimized() ? MinimisedFrameRate : Loop.Host.TargetFrameRate));
    }

    /// <summary>Grows the window on a dense monitor, shrinks it on a small one, and centres it.</summary>
    public void FitToMonitor()
    {
        var index = Raylib.GetCurrentMonitor();
        var monitor = new Vector2(Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index));
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // A Mac measures windows in points, which already allow for the density.
        var density = OperatingSystem.IsMacOS() ? 1 : Raylib.GetWindowScaleDPI().X;
        var scale = Math.Min(density, Math.Min(monitor.X / size.X, monitor.Y / size.Y));
        if (scale is 1 or <= 0)
            return;

        size *= scale;
        NativeWindow.Resize(((int)size.X, (int)size.Y));
        var corner = Raylib.GetMonitorPosition(index) + (monitor - size) / 2;
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    public void Dispose()
    {
        Loop.Dispose();
        _renderer.Dispose();
        _ownWindow?.Dispose();
    }

    void ReadDevices()
    {
        if (IsAttended)
            _devices.Read();
    }

    void Draw()
    {
        if (!IsAttended || Raylib.IsWindowMinimized())
            return;

        Raylib.BeginDrawing();
        _renderer.Draw();
        // Not EndDrawing, which would also poll the devices a frame early and take F12 for its own screenshots.
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
    }
}
