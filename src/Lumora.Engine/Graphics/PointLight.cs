namespace Lumora.Engine.Graphics;

/// <summary>A lantern's or a fire's light. It casts no shadow, and only the few nearest the camera shine at once.</summary>
public sealed class PointLight(Color color, float range, float intensity = 1) : Component
{
    public static Roster<PointLight> All => GameLoop.Current.Get<Enabled<PointLight>>().All;

    public Color Color { get; set; } = color;

    /// <summary>The distance in metres at which it has faded to nothing.</summary>
    public float Range { get; set; } = range;

    public float Intensity { get; set; } = intensity;

    /// <summary>Comes on at dusk and goes out at dawn, as <see cref="Vertex.Glow"/> does.</summary>
    public bool OnlyAfterDark { get; init; }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
