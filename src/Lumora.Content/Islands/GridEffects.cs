using Lumora.Engine.Particles;
using Lumora.Game;

namespace Lumora.Content.Islands;

/// <summary>The puffs of placing and picking up: a spray of sparkles as a thing lands, a burst of chips as it goes.</summary>
static class GridEffects
{
    static readonly ParticleEffect Sparkles = new()
    {
        Duration = 0.6f,
        Bursts = [new(18)],
        Shape = EmitterShape.Ring(0.45f, rise: 55),
        Life = (0.45f, 0.8f),
        Speed = (1.2f, 2.6f),
        Gravity = 2.5f,
        Drag = 2,
        Size = (0.08f, 0.16f),
        SizeOverLife = new((0, 0.4f), (0.3f, 1), (1, 0)),
        ColorOverLife = new((0, Palette.Gold), (0.6f, Palette.Sunlight), (1, Palette.Sunlight.WithAlpha(0))),
        Look = ParticleLook.Sparkle,
        Additive = true,
        Lit = false,
    };

    static readonly ParticleEffect Chips = new()
    {
        Duration = 0.5f,
        Bursts = [new(14)],
        Shape = EmitterShape.Sphere(0.35f),
        Life = (0.4f, 0.7f),
        Speed = (1.5f, 3.2f),
        Gravity = 9,
        Size = (0.07f, 0.14f),
        Spin = (-360, 360),
        ColorOverLife = new((0, Palette.Fern), (0.7f, Palette.Lime), (1, Palette.Lime.WithAlpha(0))),
        Look = ParticleLook.Chip,
    };

    /// <summary>Made where a thing is placed; it goes once it has played.</summary>
    public static Template Spawn { get; } = new("Placing Sparkles", () =>
        new Node().With(new ParticleEmitter(Sparkles) { StopAction = StopAction.Destroy }));

    /// <summary>Taken from the pool where a thing is picked up, and handed back once it has played.</summary>
    public static Template Pickup { get; } = new("Pickup Chips", () =>
        new Node().With(new ParticleEmitter(Chips)).At(0, 0.4f, 0));
}
