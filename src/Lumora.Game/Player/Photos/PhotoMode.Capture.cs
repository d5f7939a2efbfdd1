/*
 * Saves the screen as a PNG file and tells the player only after the write succeeded.
 * TakeScreenshot starts TakePhoto without waiting for it. TakePhoto hides the interface through an
 * event that InfoBarController also hears, lets a frame pass, and has WritePhoto capture and store
 * the picture.
 */
using System.Globalization;
using Lumora.Engine.Hosting;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Players;

public sealed partial class PhotoMode
{
    /// <summary>
    /// TakePhoto's name format and the search pattern in PhotoGalleryMenu.PhotoFiles spell out this
    /// same text, so change all three together or new photos will not be listed.
    /// </summary>
    public const string PhotoPrefix = "LumoraVantorScreenShot";
    public const string PhotoTakenText = "Photo Taken and saved to the Photo Gallery!";

    /// <summary>Where photos are kept: the "Photos" folder of the profile's data folder.</summary>
    public static string PhotoFolder => Host.Current.DataFolder + "/Photos/";

    /// <summary>Takes a photo of the screen without photo mode's controls, with its stickers, frame and vignette.</summary>
    public void TakeScreenshot() => TakePhoto().Forget("Taking a photo");

    async Task TakePhoto()
    {
        EventManager.TriggerEvent(Events.ToggleUIVisibility, false);
        try
        {
            // The capture must wait for a frame drawn after the interface was hidden.
            await Wait.EndOfFrame;
            // Clock ticks of 100 nanoseconds keep names apart and rising with time.
            var name = string.Format(CultureInfo.InvariantCulture, "LumoraVantorScreenShot_{0}.png",
                Time.Clock.GetLocalNow().Ticks);
            var fullPath = PhotoFolder + name;
            Log.Info("Full path to photo: " + fullPath);

            if (!WritePhoto(fullPath))
                return;
            await Wait.EndOfFrame;

            // Only a photo that is on the disk is told of as saved.
            UIManager.Instance.IfAlive()?.QueueToast(PhotoTakenText);
            LastPhoto = fullPath;
            Log.Info("Screenshot saved to " + fullPath);
            DataPointManager.SendDataPoint(DataPoint.PhotoTaken).Forget("Reporting a photo");
        }
        finally
        {
            // Runs after a failed write or an exception too, so the interface cannot stay hidden.
            EventManager.TriggerEvent(Events.ToggleUIVisibility, true);
        }
    }

    static bool WritePhoto(string fullPath)
    {
        try
        {
            if (!Directory.Exists(PhotoFolder))
            {
                Log.Info("Path does not exist, creating");
                Directory.CreateDirectory(PhotoFolder);
            }
            using var picture = Host.Current.CaptureScreen();
            File.WriteAllBytes(fullPath, picture.EncodePng());
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The photo could not be written to {fullPath}: {error.Message}");
            return false;
        }
    }
}
