using Lumora.Desktop.Windowing;

namespace Lumora.Playthroughs.Driver;

/// <summary>A client's share of the tour's window. As when headless, its size and clipboard are its own.</summary>
sealed class TourHost(string profile) : DesktopHost(profile)
{
    public override (int Width, int Height) Resolution { get; set; } = (1280, 720);
    public override string Clipboard { get; set; } = "";

    protected override bool OpenInBrowser(Uri page)
    {
        Log.Info($"Opening {page.AbsoluteUri}");
        return true;
    }
}
