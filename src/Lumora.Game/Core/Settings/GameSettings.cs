namespace Lumora.Game.GameCore;

/// <summary>The server's settings document, with a default for every key that it leaves out.</summary>
public sealed class GameSettings
{
    public string googlePlayURL { get; set; } = "https://play.google.com/store/apps/details?id=com.lumora.vantor";
    public string appStoreURL { get; set; } = "https://apps.apple.com/app/lumora-vantor/id6450000000";
    public string webURL { get; set; } = "https://lumoravantor.com";
}
