namespace Lumora.Engine.Graphics;

/// <summary>The colours of the sky and of its light at one hour.</summary>
public readonly record struct SkyColors
{
    public required Color Zenith { get; init; }

    /// <summary>The foot of the sky, and the haze that distant things fade into.</summary>
    public required Color Horizon { get; init; }

    /// <summary>The sky around the sun or the moon, and the horizon below it.</summary>
    public required Color Halo { get; init; }

    public required Color Cloud { get; init; }
    public required Color CloudShade { get; init; }

    /// <summary>The direct light of the sun or the moon. It adds to the two below.</summary>
    public required Color Light { get; init; }

    /// <summary>The light from above, which is all that a shadow gets.</summary>
    public required Color SkyLight { get; init; }

    /// <summary>The light that the ground throws back up.</summary>
    public required Color GroundLight { get; init; }

    /// <summary>From 0 by day to 1 at night: brings out stars, lamps and <see cref="Vertex.Glow"/>.</summary>
    public float Darkness { get; init; }

    public static SkyColors Lerp(in SkyColors a, in SkyColors b, float t) => new()
    {
        Zenith = Color.Lerp(a.Zenith, b.Zenith, t),
        Horizon = Color.Lerp(a.Horizon, b.Horizon, t),
        Halo = Color.Lerp(a.Halo, b.Halo, t),
        Cloud = Color.Lerp(a.Cloud, b.Cloud, t),
        CloudShade = Color.Lerp(a.CloudShade, b.CloudShade, t),
        Light = Color.Lerp(a.Light, b.Light, t),
        SkyLight = Color.Lerp(a.SkyLight, b.SkyLight, t),
        GroundLight = Color.Lerp(a.GroundLight, b.GroundLight, t),
        Darkness = Scalar.Lerp(a.Darkness, b.Darkness, t),
    };
}
