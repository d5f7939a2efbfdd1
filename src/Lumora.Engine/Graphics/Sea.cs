namespace Lumora.Engine.Graphics;

/// <summary>The colours of water in full daylight, from the shore outwards.</summary>
public sealed record SeaColors(Color Foam, Color Shallows, Color Lagoon, Color Deep);

/// <summary>Water at y = 0 as far as the horizon, wherever its node stands. Colour and foam follow the ground below.</summary>
/// <param name="groundHeight">The height of the ground at x and z, negative under water.</param>
/// <param name="area">Where there is ground to ask about; only x and z count. Beyond it the sea is deep.</param>
public sealed class Sea(SeaColors colors, Func<float, float, float> groundHeight, Bounds area) : Component
{
    /// <summary>The depth in metres from which the water hides all that is in it. A sea bed may end there.</summary>
    public const float OpaqueDepth = 2.5f;

    /// <summary>The sea that is drawn: the one enabled last.</summary>
    public static Sea? Current => Seas.Latest;

    public SeaColors Colors => colors;
    public Bounds Area => area;

    /// <summary>Rises with <see cref="MarkGroundChanged"/>.</summary>
    public int Version { get; private set; }

    static Enabled<Sea> Seas => GameLoop.Current.Get<Enabled<Sea>>();

    /// <summary>How deep the water is, negative on land.</summary>
    public float DepthAt(float x, float z) => -groundHeight(x, z);

    /// <summary>Has the shore measured anew, after the coast has changed.</summary>
    public void MarkGroundChanged() => Version++;

    protected override void OnEnable() => Seas.All.Add(this);

    protected override void OnDisable() => Seas.All.Remove(this);
}
