using Lumora.Engine.Particles;
using Lumora.Game;
using Lumora.Game.World;

namespace Lumora.Content.Effects;

/// <summary>The effects that the body's clips call for by number: sparks struck for a fire, a puff of effort.</summary>
public static class ActionEffects
{
    static readonly ParticleEffect Sparks = new()
    {
        Duration = 0.3f,
        Bursts = [new(14), new(8, 0.15f)],
        Shape = EmitterShape.Cone(40, radius: 0.05f),
        Life = (0.3f, 0.6f),
        Speed = (1, 2.4f),
        Gravity = 6,
        Size = (0.03f, 0.06f),
        ColorOverLife = new((0, Palette.Sunlight), (0.5f, Palette.Mango), (1, Palette.Terracotta.WithAlpha(0))),
        Look = ParticleLook.Sparkle,
        Additive = true,
        Lit = false,
    };

    static readonly ParticleEffect Puff = MovementEffects.Dust with { Duration = 0.2f, Bursts = [new(10)], Rate = 0 };

    /// <summary>In the order that the clips number them.</summary>
    public static List<VfxAsset> ForCharacters() =>
    [
        new(Template("Sparks", Sparks), new(0, 0.1f, 0.45f)),
        new(Template("Puff", Puff), new(0, 0.05f, 0), ParentToPlayer: true),
    ];

    static Template Template(string name, ParticleEffect effect) =>
        new(name, () => new Node(name).With(new ParticleEmitter(effect) { PlayOnEnable = false }));
}
