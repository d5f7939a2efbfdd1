using Lumora.Desktop.Windowing;
using Raylib_cs;

namespace Lumora.Playthroughs.Driver;

/// <summary>A client's share of the tour's one window. As when headless, it has a size and a clipboard of its own.</summary>
sealed class TourHost(string profile) : DesktopHost(profile)
{
    public override (int Width, int Height) Resolution { get; set; } = (1280, 720);
    public override string Clipboard { get; set; } = "";

    public override Bitmap CaptureScreen(int scale = 1)
    {
        base.Resolution = Resolution;
        Assert.True(SpinWait.SpinUntil(HasItsSize, TimeSpan.FromSeconds(10)), $"The window cannot be {Resolution}.");
        // The driver notices the new size only when it next presents a frame.
        Raylib.SwapScreenBuffer();
        return base.CaptureScreen(scale);
    }

    protected override bool OpenInBrowser(Uri page)
    {
        Log.Info($"Opening {page.AbsoluteUri}");
        return true;
    }

    bool HasItsSize()
    {
        Raylib.PollInputEvents();
        return base.Resolution == Resolution;
    }
}
