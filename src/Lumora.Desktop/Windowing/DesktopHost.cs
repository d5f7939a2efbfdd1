using System.ComponentModel;
using System.Diagnostics;
using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Raylib_cs;

namespace Lumora.Desktop.Windowing;

/// <summary>The machine as a game in a <see cref="GameWindow"/> sees it.</summary>
public class DesktopHost(string dataFolder) : Host(dataFolder)
{
    public override (int Width, int Height) Resolution
    {
        get => (Math.Max(Raylib.GetRenderWidth(), 1), Math.Max(Raylib.GetRenderHeight(), 1));
        set
        {
            if (FitsScreen)
                NativeWindow.Fit(value);
            else
                NativeWindow.Resize(value);
        }
    }

    /// <summary>
    /// Whether the game may size the window to the monitor, as a player's own start does. A bench or a script keeps
    /// the size that it opened the window at, so that its frames stay comparable.
    /// </summary>
    public bool FitsScreen { get; init; }

    public override (int Width, int Height) DeviceScreen => FitsScreen ? NativeWindow.Monitor : Resolution;

    public override bool VerticalSync
    {
        get => Raylib.IsWindowState(ConfigFlags.VSyncHint);
        set
        {
            if (value)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public override string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    internal FrameRenderer? Renderer { get; set; }

    public override Bitmap CaptureScreen(int scale = 1) => Renderer!.Capture(scale);

    public override Bitmap ReadTexture(Texture texture) => Renderer!.Read(texture);

    public override void DrawAhead(Texture texture) => Renderer?.DrawAhead(texture);

    protected override bool OpenInBrowser(Uri page)
    {
        // The address is handed over as one argument, or to the system's URL handler: no command line is ever parsed.
        var browser = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [page.AbsoluteUri]);
        try
        {
            Process.Start(browser)?.Dispose();
            return true;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could be opened for {page.Host}: {error.Message}");
            return false;
        }
    }
}
