/*
 * Describes particles for dust, spray and ripples as shared settings, each built once.
 * ActionEffects copies Dust for its puff and replaces only the duration, bursts and rate, so other
 * changes to Dust show there too.
 */
using Lumora.Engine.Particles;
using Lumora.Game;

namespace Lumora.Content.Effects;

/// <summary>What feet kick up on land and in water. None emits by itself: call <c>Emit</c>.</summary>
public static class MovementEffects
{
    /// <summary>
    /// Negative gravity makes the dust drift upwards while the drag soon slows it.
    /// </summary>
    public static ParticleEffect Dust { get; } = new()
    {
        Shape = EmitterShape.Ring(0.12f, rise: 18),
        Life = (0.35f, 0.55f),
        Speed = (0.6f, 1.5f),
        Gravity = -0.9f,
        Drag = 4,
        Size = (0.14f, 0.24f),
        SizeOverLife = new((0, 0.5f), (0.25f, 1), (1, 0.15f)),
        ColorOverLife = Fading(Palette.Cream, 0.85f),
        Look = ParticleLook.Disc,
    };

    public static ParticleEffect Spray { get; } = new()
    {
        Shape = EmitterShape.Cone(32, radius: 0.25f),
        Life = (0.35f, 0.6f),
        Speed = (1.8f, 3.4f),
        Gravity = 11,
        Size = (0.06f, 0.14f),
        SizeOverLife = new((0, 1), (0.6f, 0.9f), (1, 0.3f)),
        ColorOverLife = Fading(Palette.Foam, 0.95f),
        Look = ParticleLook.Disc,
    };

    /// <summary>
    /// With no speed, the ring spreads only by size, from a quarter to its full 1.5 to 1.9.
    /// </summary>
    public static ParticleEffect Ripple { get; } = new()
    {
        Life = (1, 1.2f),
        Speed = 0,
        Size = (1.5f, 1.9f),
        SizeOverLife = new((0, 0.25f), (0.4f, 0.7f), (1, 1)),
        ColorOverLife = new((0, Palette.Foam.WithAlpha(0.7f)), (1, Palette.Foam.WithAlpha(0))),
        Look = ParticleLook.Ripple,
    };

    /// <summary>
    /// The fade takes the last 45% of a life.
    /// </summary>
    static Gradient Fading(Color color, float alpha) => new((0.55f, color.WithAlpha(alpha)), (1, color.WithAlpha(0)));
}
