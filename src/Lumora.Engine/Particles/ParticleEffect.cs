namespace Lumora.Engine.Particles;

/// <summary>How a <see cref="ParticleEmitter"/> behaves and looks. Shared; vary one with <c>with</c>.</summary>
public sealed record ParticleEffect
{
    /// <summary>Seconds for which it emits, or the length of one round if it loops.</summary>
    public float Duration { get; init; } = 1;
    public bool Loop { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }
    public IReadOnlyList<Burst> Bursts { get; init; } = [];
    public int MostParticles { get; init; } = 128;

    public EmitterShape Shape { get; init; } = EmitterShape.Sphere(0);

    /// <summary>Whether live particles move with the emitter's node, or are left behind in the world.</summary>
    public bool LocalSpace { get; init; }

    /// <summary>Seconds that a particle lives.</summary>
    public Spread Life { get; init; } = 1;
    public Spread Speed { get; init; } = 1;

    /// <summary>Downward, in metres a second squared. Smoke has a negative one.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the air slows a particle: 1 takes about two thirds of its speed in a second.</summary>
    public float Drag { get; init; }

    /// <summary>Width in metres.</summary>
    public Spread Size { get; init; } = 0.2f;

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public Curve SizeOverLife { get; init; } = Curve.Constant(1);
    public Gradient ColorOverLife { get; init; } = new((0, Color.White));

    /// <summary>Degrees a second. A particle that spins starts at any angle.</summary>
    public Spread Spin { get; init; }

    public ParticleLook Look { get; init; }

    /// <summary>Adds its light to what is behind it, as sparks do, instead of covering it.</summary>
    public bool Additive { get; init; }

    /// <summary>Takes the light of the hour, as dust does, instead of shining by itself.</summary>
    public bool Lit { get; init; } = true;
}

/// <summary>A particle's picture. All face the camera but a ripple, a ring that lies level.</summary>
public enum ParticleLook { SoftDot, Disc, Sparkle, Ring, Chip, Streak, Ripple }

/// <summary>Some particles at once, <paramref name="At"/> seconds into each round.</summary>
public readonly record struct Burst(int Count, float At = 0);

/// <summary>A value that each particle draws anew. Write one number, or a pair: <c>Speed = (1, 3)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random random) => random.Range(Min, Max);
}
