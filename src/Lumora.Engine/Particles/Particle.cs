namespace Lumora.Engine.Particles;

/// <summary>One live particle as it is to be drawn: in world space, with its curves and tint applied.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    /// <summary>A streak is drawn along it.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Width in metres.</summary>
    public float Size { get; internal set; }

    /// <summary>Degrees about the line of sight.</summary>
    public float Rotation { get; internal set; }
    public Color Color { get; internal set; }

    internal float Age { get; set; }
    internal float Life { get; init; }
    internal float FullSize { get; init; }
    internal float Spin { get; init; }

    /// <summary>Where it is in its emitter's space, for effects that move with their node.</summary>
    internal Vector3 LocalPosition { get; set; }
}
