namespace Lumora.Engine.Hosting;

/// <summary>
/// The machine that the game runs on. This base is one without a window; the desktop program extends it.
/// </summary>
public class Host(string dataFolder)
{
    public const int TopQualityLevel = 5;

    public static Host Current => GameLoop.Current.Host;

    /// <summary>The profile's folder, for saves, preferences and photos.</summary>
    public string DataFolder => dataFolder;

    public string PlatformName { get; } =
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public string AppVersion { get; init; } = typeof(Host).Assembly.GetName().Version!.ToString(3);
    public bool IsMobile { get; init; }
    public bool IsDebugBuild { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The program's settings by key, from its settings file and the environment.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>Makes what carries the game's web requests, once a run. Tests hand in their own.</summary>
    public Func<HttpMessageHandler> WebHandler { get; init; } =
        static () => new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(10), UseCookies = false };

    /// <summary>How long a web request may wait for its reply before it counts as unanswered.</summary>
    public TimeSpan WebTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Seeds <see cref="Chance"/>.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The drawn area in pixels. Screen points count from its bottom left corner, y up.</summary>
    public virtual (int Width, int Height) Resolution { get; set; } = (1280, 720);

    public Vector2 ScreenSize => new(Resolution.Width, Resolution.Height);

    /// <summary>The device's whole screen, which the game fits its drawn area to at start-up.</summary>
    public virtual (int Width, int Height) DeviceScreen => Resolution;

    /// <summary>The most frames a second, or 0 for no cap.</summary>
    public virtual int TargetFrameRate { get; set; } = 60;

    public virtual bool VerticalSync { get; set; }

    public int QualityLevel
    {
        get;
        set => field = Math.Clamp(value, 0, TopQualityLevel);
    } = 1;

    public virtual string Clipboard { get; set; } = "";

    /// <summary>Takes the place of the system browser, as a test's own; null for the system's.</summary>
    public Func<Uri, bool>? Browser { get; init; }

    /// <summary>Serves an app address such as "zemrik://callback" on a loopback port, for a page to return to.</summary>
    public virtual LoopbackReturn ListenForReturn(string appAddress) => new(appAddress);

    public bool QuitRequested { get; private set; }

    /// <summary>Ends the program after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Opens a web page in the system browser. Anything but an absolute http or https address is refused.
    /// </summary>
    public bool OpenUrl(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            return Browser?.Invoke(uri) ?? OpenInBrowser(uri);

        Log.Warning($"Refused to open \"{address}\": it is not a web address.");
        return false;
    }

    /// <summary>A picture of the game as it stands, <paramref name="scale"/> times the screen's size.</summary>
    public virtual Bitmap CaptureScreen(int scale = 1) =>
        new("Screen", Resolution.Width * scale, Resolution.Height * scale);

    /// <summary>
    /// Has the renderer draw a texture that it makes, such as an icon, in a frame with time to spare, so that the
    /// first screen to show it need not. One that is shown first is drawn then, as always.
    /// </summary>
    public virtual void DrawAhead(Texture texture)
    {
    }

    /// <summary>The pixels of a texture that the renderer draws.</summary>
    public virtual Bitmap ReadTexture(Texture texture) => new(texture.Name, texture.Width, texture.Height);

    protected virtual bool OpenInBrowser(Uri page)
    {
        Log.Info($"Opening {page.AbsoluteUri}");
        return true;
    }
}
