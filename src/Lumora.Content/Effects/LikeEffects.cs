using Lumora.Engine.Particles;
using Lumora.Game;

namespace Lumora.Content.Effects;

/// <summary>The puff of petals that a welcome sign gives off when its island is liked.</summary>
public static class LikeEffects
{
    public static ParticleEffect Petals { get; } = new()
    {
        Duration = 1.2f,
        Bursts = [new Burst(22)],
        Shape = EmitterShape.Cone(40, radius: 0.3f),
        Life = (0.8f, 1.3f),
        Speed = (1.4f, 2.8f),
        Gravity = 1.6f,
        Drag = 1.5f,
        Size = (0.09f, 0.16f),
        SizeOverLife = new((0, 0.4f), (0.2f, 1), (1, 0.6f)),
        ColorOverLife = new((0, Palette.Coral), (0.5f, Palette.Blossom), (1, Palette.Blossom.WithAlpha(0))),
        Look = ParticleLook.Disc,
    };
}
