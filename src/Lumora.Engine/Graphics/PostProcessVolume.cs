namespace Lumora.Engine.Graphics;

/// <summary>
/// How the screen's picture is graded before the interface goes over it: exposure, contrast, saturation, a depth of
/// field and a full-screen filter. The renderer takes the volume enabled last, and only for a main camera whose
/// post-processing is switched on.
/// </summary>
public sealed class PostProcessVolume : Component
{
    public static Roster<PostProcessVolume> All => GameLoop.Current.Get<Enabled<PostProcessVolume>>().All;

    /// <summary>The volume that grades the screen, or null for none.</summary>
    public static PostProcessVolume? Live =>
        Camera.Main is { PostProcessing: true } ? GameLoop.Current.Get<Enabled<PostProcessVolume>>().Latest : null;

    /// <summary>In stops: 1 doubles the light.</summary>
    public float PostExposure { get; set; }

    /// <summary>From -100 to 100; 0 leaves the picture as it is.</summary>
    public float Contrast { get; set; }

    /// <summary>From -100 (grey) to 100; 0 leaves the picture as it is.</summary>
    public float Saturation { get; set; }

    /// <summary>Metres from the camera to the plane in focus.</summary>
    public float FocusDistance { get; set; } = 10;

    /// <summary>The lens's f-number: the lower, the shallower the sharp band.</summary>
    public float Aperture { get; set; } = 32;

    /// <summary>In millimetres: the longer, the stronger the blur away from focus.</summary>
    public float FocalLength { get; set; } = 1;

    /// <summary>The full-screen material drawn over the graded picture.</summary>
    public ScreenMaterial Filter { get; } = new();

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}

/// <summary>A full-screen material whose shader can be swapped.</summary>
public sealed class ScreenMaterial
{
    public ScreenShader Shader { get; set; } = ScreenShader.Unlit;
}

/// <summary>A look that the renderer gives the whole screen. Which look each one is, the renderer knows by its number.</summary>
public sealed record ScreenShader(string Name, int Look)
{
    /// <summary>The picture as it is.</summary>
    public static ScreenShader Unlit { get; } = new("Unlit/Texture", 0);

    public static ScreenShader Sepia { get; } = new("Filters/Sepia", 1);
    public static ScreenShader Noir { get; } = new("Filters/Noir", 2);
    public static ScreenShader GoldenHour { get; } = new("Filters/Golden Hour", 3);
    public static ScreenShader Lagoon { get; } = new("Filters/Lagoon", 4);
    public static ScreenShader Retro { get; } = new("Filters/Retro", 5);
    public static ScreenShader Dreamy { get; } = new("Filters/Dreamy", 6);
}
