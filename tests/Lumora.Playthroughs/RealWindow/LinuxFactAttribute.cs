namespace Lumora.Playthroughs.RealWindow;

/// <summary>A test that needs Xvfb and xdotool, and is skipped where they do not exist.</summary>
sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}
