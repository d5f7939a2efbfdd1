namespace Lumora.Engine.Graphics;

/// <summary>A lantern's or a fire's light. It casts no shadow, and only the few nearest the camera shine at once.</summary>
public sealed class PointLight(Color color, float range, float intensity = 1) : Component
{
    public Color Color { get; set; } = color;

    /// <summary>The distance in metres at which it has faded to nothing.</summary>
    public float Range
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (Square != null)
                LampIndex.Current.Refile(this);
        }
    } = range;

    public float Intensity { get; set; } = intensity;

    /// <summary>Comes on at dusk and goes out at dawn, as <see cref="Vertex.Glow"/> does.</summary>
    public bool OnlyAfterDark { get; init; }

    internal LampIndex.Square? Square { get; set; }
    internal int Slot { get; set; }
    internal bool IsDue { get; set; }

    /// <summary>The box that its light fills, as it was last filed.</summary>
    internal Bounds Reach { get; set; }

    /// <summary>Adds the enabled lamps whose light may reach into a view, wherever the rest of them stand.</summary>
    public static void Collect(in Frustum frustum, List<PointLight> found) => LampIndex.Current.Collect(frustum, found);

    protected override void OnEnable() => LampIndex.Current.Refile(this);

    protected override void OnMoved() => LampIndex.Current.Refile(this);

    protected override void OnDisable() => LampIndex.Current.Remove(this);
}
