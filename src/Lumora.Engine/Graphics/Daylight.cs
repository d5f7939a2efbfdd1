namespace Lumora.Engine.Graphics;

/// <summary>How a scene is lit at one moment. Directions point from the ground towards the sky.</summary>
/// <param name="ToLight">Where the direct light comes from: the sun by day and the moon by night, never very low.</param>
public readonly record struct Daylight(SkyColors Colors, Vector3 ToLight, Vector3 ToSun, Vector3 ToMoon, float HazeDensity)
{
    /// <summary>Even, neutral light from over the left shoulder of a view along z: for icons and scenes with no sky.</summary>
    public static Daylight Studio { get; } = new(
        new SkyColors
        {
            Zenith = Color.Clear,
            Horizon = Color.Clear,
            Halo = Color.Clear,
            Cloud = Color.Clear,
            CloudShade = Color.Clear,
            Light = new Color(0.44f, 0.39f, 0.29f),
            SkyLight = new Color(0.72f, 0.74f, 0.8f),
            GroundLight = new Color(0.6f, 0.55f, 0.54f),
        },
        ToLight: new Vector3(-0.5f, 0.7f, -0.55f).Normalized,
        ToSun: Vector3.Up,
        ToMoon: Vector3.Down,
        HazeDensity: 0);

    /// <summary>The same light carried round with a view, so that it comes over the same shoulder.</summary>
    public Daylight SeenFrom(Quaternion facing) =>
        this with { ToLight = Quaternion.Euler(0, facing.EulerAngles.Y, 0) * ToLight };
}
