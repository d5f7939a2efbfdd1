using System.Globalization;
using Lumora.Engine.Hosting;

namespace Lumora.Game.Tools;

/// <summary>Saves what the designer's camera sees, without the panels, as a PNG in the profile's "ScreenShots" folder.</summary>
public sealed class ScreenShotter : Component
{
    Camera? _camera;

    public static string Folder => Path.Combine(Host.Current.DataFolder, "ScreenShots");

    protected override void OnCreate() => _camera = Node.Get<Camera>();

    /// <summary>The file written, or null when there is no camera or the file could not be written.</summary>
    public string? TakeScreenshot(string name)
    {
        if (_camera == null)
        {
            Log.Warning("The screenshot needs a camera on its own node.");
            return null;
        }

        Log.Info("Screenshot from " + _camera);
        var path = Path.Combine(Folder,
            name + Time.Clock.GetLocalNow().Ticks.ToString(CultureInfo.InvariantCulture) + ".png");
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(path, Capture(_camera));
            Log.Info("Screenshot saved to " + path);
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be written to {path}: {error.Message}");
            return null;
        }
    }

    // A camera that draws the screen lends itself to a picture of the screen's size for this one drawing.
    static byte[] Capture(Camera camera)
    {
        var own = camera.Target;
        var size = Host.Current.Resolution;
        using var borrowed = own == null ? new RenderTexture("Screenshot", size.Width, size.Height) : null;
        camera.Target = own ?? borrowed;
        try
        {
            using var copy = camera.Target!.Read();
            return copy.EncodePng();
        }
        finally
        {
            camera.Target = own;
        }
    }
}
