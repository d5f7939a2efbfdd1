using Lumora.Desktop.Rendering;
using Raylib_cs;

namespace Lumora.Desktop.Windowing;

/// <summary>A game loop with a window: every step of <see cref="Loop"/> reads the devices and draws a frame.</summary>
public sealed class GameWindow : IDisposable
{
    readonly FrameRenderer _renderer;

    public GameWindow(DesktopHost host, (int Width, int Height) size)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(size.Width, size.Height, "Lumora Vantor");
        Raylib.SetExitKey(KeyboardKey.Null);

        Loop = new GameLoop(host);
        host.Renderer = _renderer = new FrameRenderer();
        Loop.On(Phase.Draw, Draw);
    }

    public GameLoop Loop { get; }

    public bool ShouldClose => Raylib.WindowShouldClose() || Loop.Host.QuitRequested;

    public void Dispose()
    {
        Loop.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    void Draw()
    {
        Raylib.BeginDrawing();
        _renderer.Draw();
        Raylib.EndDrawing();
    }
}
