using Lumora.Engine.Hosting;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// The share sheet of a phone. The desktop has none, so a share is logged with what it would carry and nothing
/// leaves the machine.
/// </summary>
public static class PhotoSharing
{
    public const string Subject = "Lumora Vantor";

    public static string Text => $"I'm playing {Subject}! Come and build an island with me.";

    /// <summary>The game's page for playing it, from the server's settings.</summary>
    public static string Link => GameManager.Instance.IfAlive()?.GameSettings?.WebURL ?? new GameSettings().WebURL;

    public static void Share(string photo)
    {
        Log.Info($"Share requested on {Host.Current.PlatformName}: \"{Path.GetFileName(photo)}\" with \"{Text}\" and {Link}; " +
            "this platform has no share sheet, so nothing was sent.");
        Log.Info("Share result: NotShared, selected app: none");
    }
}
