using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Raylib_cs;

namespace Lumora.Desktop.Windowing;

/// <summary>The machine as a game in a <see cref="GameWindow"/> sees it.</summary>
public sealed class DesktopHost(string dataFolder) : Host(dataFolder)
{
    public override (int Width, int Height) Resolution
    {
        get => (Math.Max(Raylib.GetRenderWidth(), 1), Math.Max(Raylib.GetRenderHeight(), 1));
        set => Raylib.SetWindowSize(value.Width, value.Height);
    }

    internal FrameRenderer? Renderer { get; set; }

    public override Bitmap CaptureScreen(int scale = 1) => Renderer!.Capture(scale);
}
