namespace Lumora.Protocol;

/// <summary>The request headers that every backend call carries, besides Authorization and Content-Type.</summary>
public static class Headers
{
    public const string SessionToken = "lv-session-token";
    public const string Signature = "lv-signature";
    public const string Version = "lv-version";
    public const string UserId = "lv-userid";
    public const string Platform = "lv-platform";
}
