using System.Globalization;
using Lumora.Engine.Hosting;

namespace Lumora.Game.Players;

/// <summary>The HUD's quick screenshot: the screen at twice its size, written where the gallery never looks.</summary>
public static class ScreenShotTaker
{
    public static string? TakeScreenShot()
    {
        var name = string.Format(CultureInfo.InvariantCulture, "LumoraVantorScreenShot-{0}.jpg",
            Time.Clock.GetLocalNow().Ticks);
        var path = Path.Combine(Host.Current.IsMobile ? Host.Current.DataFolder : Directory.GetCurrentDirectory(), name);
        try
        {
            // The capture writes PNG data under the name it is given, as the platform's own capture does.
            using var picture = Host.Current.CaptureScreen(scale: 2);
            File.WriteAllBytes(path, picture.EncodePng());
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be written to {path}: {error.Message}");
            return null;
        }
    }
}
