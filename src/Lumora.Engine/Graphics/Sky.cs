namespace Lumora.Engine.Graphics;

/// <summary>
/// A scene's clock, and the sky, light and haze that follow from it. The sun rises towards its node's right and
/// stands behind the node at noon, so turn the node to choose where it sets.
/// </summary>
/// <param name="keys">The colours through the day, in rising hours. The last blends into the first.</param>
public sealed class Sky(params (float Hour, SkyColors Colors)[] keys) : Component
{
    const float Sunrise = 5.6f;
    const float Sunset = 18.7f;

    // The moon takes over the light this many hours after sunset, and hands it back as long before sunrise.
    const float Twilight = 0.6f;

    // Lower light would drown the island in shadow.
    const float LowestLight = 21;

    /// <summary>The sky that is drawn: the one enabled last.</summary>
    public static Sky? Current => Skies.Latest;

    public DateTime DateTime { get; set; } = new(2000, 1, 1, 12, 0, 0);

    /// <summary>The time of day from 0 up to 24. Setting it keeps the date.</summary>
    public float Hour
    {
        get => (float)DateTime.TimeOfDay.TotalHours;
        set => DateTime = DateTime.Date.AddHours(Scalar.Repeat(value, 24));
    }

    /// <summary>The seconds that pass on this clock in a second of game time; 0 stops it.</summary>
    public float Rate { get; set; } = 48;

    /// <summary>The share of the view that each metre of air hides: 0.001 on a clear day, 0.1 in thick fog.</summary>
    public float HazeDensity { get; set; } = 0.001f;

    public Daylight Daylight
    {
        get
        {
            var hour = Hour;
            var sinceSunrise = Scalar.Repeat(hour - Sunrise + Twilight, 24) - Twilight;
            var toSun = OnArc(sinceSunrise / (Sunset - Sunrise) * 180, peak: 56);
            var night = Scalar.Repeat(hour - Sunset, 24) / (24 - Sunset + Sunrise);
            var toMoon = OnArc(night * 180, peak: 40);

            // The light dies away while it changes hands, so that no shadow is seen to jump.
            var daylightLeft = MathF.Min(sinceSunrise, Sunset - Sunrise - sinceSunrise) + Twilight;
            var untilHandover = MathF.Min(MathF.Abs(daylightLeft), 24 - Twilight - sinceSunrise);
            var colors = ColorsAt(hour);
            colors = colors with { Light = colors.Light.Shaded(Scalar.SmoothStep(0, Twilight, untilHandover)) };
            return new Daylight(colors, Raised(daylightLeft > 0 ? toSun : toMoon), toSun, toMoon, HazeDensity);
        }
    }

    static Enabled<Sky> Skies => GameLoop.Current.Get<Enabled<Sky>>();

    protected override void OnEnable() => Skies.All.Add(this);

    protected override void Update() => DateTime = DateTime.AddSeconds((double)Time.Delta * Rate);

    protected override void OnDisable() => Skies.All.Remove(this);

    static Vector3 Raised(Vector3 direction)
    {
        var height = MathF.Max(direction.Y, Scalar.Sin(LowestLight));
        return direction.Level.Normalized * MathF.Sqrt(1 - height * height) + Vector3.Up * height;
    }

    Vector3 OnArc(float degrees, float peak) =>
        Node.Rotation * (Vector3.Right * Scalar.Cos(degrees)
            + new Vector3(0, Scalar.Sin(peak), -Scalar.Cos(peak)) * Scalar.Sin(degrees));

    SkyColors ColorsAt(float hour)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Hour <= hour)
            next++;

        var (from, to) = (keys[(next + keys.Length - 1) % keys.Length], keys[next % keys.Length]);
        var progress = Scalar.InverseLerp(0, Scalar.Repeat(to.Hour - from.Hour, 24), Scalar.Repeat(hour - from.Hour, 24));
        return SkyColors.Lerp(from.Colors, to.Colors, progress);
    }
}
