using Lumora.Engine.Hosting;

namespace Lumora.Game.UI;

/// <summary>The questions that platform-dependent objects ask of the machine the game runs on.</summary>
static class Platforms
{
    public static bool IsRuntime => !Host.Current.IsDebugBuild;
    public static bool IsDevelopment => Host.Current.IsDebugBuild;
    public static bool IsMobile => Host.Current.IsMobile;

    /// <summary>Never: the game is not built as a web page.</summary>
    public static bool IsWebGL => false;

    public static bool IsAndroid => Host.Current.PlatformName == "Android";
    public static bool IsIOS => Host.Current.PlatformName == "iOS";
}
