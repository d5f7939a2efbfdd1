using Lumora.Engine.Audio;
using Lumora.Engine.Painting;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.Activities.Combat;
using Lumora.Game.Activities.Enemies;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Activities.Combat;

/// <summary>What a fight shows besides its fighters: damage numbers, sparks of a blow, the spine in flight, the ring.</summary>
public static class CombatEffects
{
    static readonly ParticleEffect Sparks = new()
    {
        Duration = 0.3f,
        Bursts = [new(12)],
        Shape = EmitterShape.Sphere(0.25f),
        Life = (0.25f, 0.45f),
        Speed = (2, 4),
        Gravity = 6,
        Size = (0.06f, 0.12f),
        SizeOverLife = new((0, 1), (1, 0)),
        ColorOverLife = new((0, Palette.Sunlight), (0.5f, Palette.Mango), (1, Palette.Coral.WithAlpha(0))),
        Look = ParticleLook.Sparkle,
        Additive = true,
        Lit = false,
    };

    static readonly ParticleEffect Spray = new()
    {
        Duration = 0.6f,
        Bursts = [new(26)],
        Shape = EmitterShape.Ring(0.8f, rise: 70),
        Life = (0.5f, 0.9f),
        Speed = (3, 6),
        Gravity = 10,
        Size = (0.1f, 0.2f),
        SizeOverLife = new((0, 1), (1, 0.3f)),
        ColorOverLife = new((0, Palette.Foam), (1, Palette.Lagoon.WithAlpha(0))),
        Look = ParticleLook.Disc,
    };

    /// <summary>The floating number of a hit, on an enemy or on the local player: the same for both.</summary>
    public static Template DamageNumber { get; } = new("Damage Number", () =>
    {
        Label number;
        Image shadow, icon;
        Widget icons;
        var face = new Node("Face").With(
            new Canvas { World = new WorldPlacement { Billboard = true, UnitsPerMetre = 110, OnTop = true } },
            Row(
                    icons = Stack(
                        shadow = Icon(Icons.Star, 40, Palette.Ink.WithAlpha(0.45f)).Set(it => it.Margin = new(3, 4, 0, 0)),
                        icon = Icon(Icons.Star, 40).Set(it => it.Margin = new(0, 0, 3, 4))),
                    number = Text(style: Theme.Lettering(Palette.DarkWood, 44)))
                .Spaced(4).Aligning(Anchor.Center));
        return new Node("Damage Number").With(face, new DamageIndicator
        {
            visuals = face,
            damageText = number,
            damageIconContainer = icons,
            iconShadow = shadow,
            iconImage = icon,
            critSprite = Icons.Star,
            resistSprite = Icons.Shield,
        });
    });

    /// <summary>Sparks thrown by a blow that lands on an enemy; they play once per hit.</summary>
    public static Node HitSparks() => new Node("Hit Sparks").At(0, 0.4f, 0).With(new ParticleEmitter(Sparks) { PlayOnEnable = false });

    /// <summary>The urchin's spine: light, so that the shooter's small push sends it fast, and slow to fall.</summary>
    public static Template Spine { get; } = new("Urchin Spine", () => new Node("Urchin Spine").With(
        EnemyModels.Spine.Moving(),
        new SphereCollider(0.12f),
        new Rigidbody { Mass = 0.09f, Drag = 0.05f, Bounce = 0, UseGravity = true },
        new Projectile { projectileExplosion = SpinePuff, impactForce = 2 }));

    static Template SpinePuff { get; } = new("Spine Puff", () =>
        new Node("Spine Puff").With(new ParticleEmitter(Sparks with { Bursts = [new(8)] }) { StopAction = StopAction.Destroy }));

    /// <summary>The shaman's area attack: the warning ring on the ground, then the column of water.</summary>
    public static Template TideRing { get; } = new("Tide Ring", () =>
    {
        var ring = new Node("Warning Ring").With(EnemyModels.WarningRing.Moving());
        var blast = new Node("Blast").With(EnemyModels.Blast.Moving(), new ParticleEmitter(Spray) { PlayOnEnable = false });
        var sound = new SoundPlayer();
        return new Node("Tide Ring").With(ring, blast, sound, new AOEAttack
        {
            warningRing = ring,
            attackEffect = blast,
            audioSource = sound,
            warningClip = CombatSounds.Rumble,
            attackClip = CombatSounds.Burst,
        });
    });
}
