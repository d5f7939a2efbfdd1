namespace Lumora.Game.GameCore;

/// <summary>The version that the server asks for, in the form of an older settings reply.</summary>
public sealed class RequiredGameVersion
{
    public string Version { get; set; } = "";
    public DateTime Time { get; set; }
    public string TwitterShareUrl { get; set; } = "https://social.lumora-vantor.example/posts/a-new-island";
}

/// <summary>The server's clock as text.</summary>
public sealed class ServerTime
{
    public string serverTime = "";
}
