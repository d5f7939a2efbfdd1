/*
 * Builds the port's small ambient props as a single node tree and wires them to the components
 * that drive them. The static models and particle effects are shared descriptions; Build makes the
 * nodes and emitters from them. It creates the emitters, sound player and effect nodes as locals
 * first, because each is then used twice: as a child in the tree, and as a reference handed to a
 * component. Both uses must name the same instance, or the component would act on something
 * outside the scene. Nothing here runs per frame; behaviour over time belongs to the attached
 * components.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Sound;
using Lumora.Engine.Audio;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.World;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Scenes;

/// <summary>
/// What keeps the port alive without asking anything of the player: a lighthouse whose glints fade as the player
/// comes near, fireflies that wake over a flowerbed, standing stones that flare, a plank that clicks underfoot, a
/// beach goal, and the cheap stand-ins and settings by which the lowest graphics quality stays quick.
/// </summary>
static class TownAmbience
{
    /// <summary>
    /// The tower is stacked by hand, so its heights depend on one another. Four drums 1.6 tall
    /// start at 0.8 and end at 0.8 + 4 * 1.6 = 7.2, where the slate gallery sits; the lamp follows
    /// at 7.35 and the roof at 8.25. A change to the drums means moving everything above them, and
    /// the beacon in Build, which hangs at 7.6 inside the lamp.
    /// </summary>
    static readonly Model LighthouseModel = new("Lighthouse", () => Group(
        Blob(2.2f, seed: 4, lumps: 0.25f, detail: 2).Scaled(1.3f, 0.6f, 1.2f).Painted(Palette.Stone, Palette.PaleStone)
            .Faceted(),
        Many(4, i => Cylinder(0.95f - 0.1f * i, 1.6f, 10).At(0, 0.8f + 1.6f * i, 0)
            .Painted(i % 2 == 0 ? Palette.Milk : Palette.Coral)),
        Cylinder(0.95f, 0.15f, 10).At(0, 7.2f, 0).Painted(Palette.Slate),
        Cylinder(0.55f, 0.9f, 8).At(0, 7.35f, 0).Painted(Palette.Sunlight).Glowing(),
        Cone(0.75f, 0.7f, 8).At(0, 8.25f, 0).Painted(Palette.Terracotta))
        .DarkFoot(1.2f));

    static readonly Model Stone = new("Standing Stone", () =>
        Blob(0.5f, seed: 8, lumps: 0.2f, detail: 1).Scaled(0.7f, 2.2f, 0.5f).Standing()
            .Painted(Palette.Stone, Palette.PaleStone)
            .Faceted().DarkFoot(0.4f));

    /// <summary>
    /// The two darker strips are a millimetre taller than the board, so that their faces don't
    /// coincide with its own and flicker.
    /// </summary>
    static readonly Model Plank = new("Creaky Plank", () => Group(
        Box(1.1f, 0.06f, 0.5f, 0.01f).Painted(Palette.PaleWood),
        Box(0.04f, 0.061f, 0.5f).At(-0.3f, 0, 0).Painted(Palette.Wood),
        Box(0.04f, 0.061f, 0.5f).At(0.3f, 0, 0).Painted(Palette.Wood)));

    /// <summary>
    /// Posts stand at x = -1.2 and 1.2, and the bar, laid on its side, spans the gap from 1.2. The
    /// net hangs from the bar at v = 0 and reaches the ground at v = 1, where z is -0.7 * (1 - 0.3)
    /// = -0.49, so the goal's mouth faces +z.
    /// </summary>
    static readonly Model GoalModel = new("Beach Goal", () => Group(
        Many(2, i => Cylinder(0.06f, 1.3f, 6).At((i - 0.5f) * 2.4f, 0, 0).Painted(Palette.Milk)),
        Cylinder(0.06f, 2.4f, 6).Turned(roll: 90).At(1.2f, 1.3f, 0).Painted(Palette.Milk),
        Sheet(6, 3, (u, v) => new Vector3((u - 0.5f) * 2.4f, 1.3f * (1 - v), -0.7f * v * (1 - 0.3f * v)))
            .TwoSided().Painted(Palette.Parchment.WithAlpha(1)))
        .DarkFoot(0.1f))
    { Material = Model.DoubleSided };

    /// <summary>
    /// Colours go by the angle round the vertical axis, in quarters; the arms are tried in order,
    /// so each needs only its upper bound. A face centred at x = 1, z = 1 has the angle 0.785 and
    /// comes out teal. The Shapes prefix is needed because this field hides the method of the same
    /// name.
    /// </summary>
    static readonly Model Ball = new("Beach Ball", () => Shapes.Ball(0.22f, 10)
        .PaintedFaces((centre, _) => MathF.Atan2(centre.Z, centre.X) switch
        {
            < -1.57f => Palette.Coral,
            < 0 => Palette.Milk,
            < 1.57f => Palette.Teal,
            _ => Palette.Gold,
        }));

    /// <summary>
    /// Nine flowers at steps of 0.7 radians end at 5.6, leaving a gap of about 0.68 before the
    /// first, so the ring looks even.
    /// </summary>
    static readonly Model FlowerPatch = new("Flower Patch", () => Group(
        Cylinder(1.3f, 0.04f, 10).Painted(Palette.Fern),
        Many(9, i => Shapes.Ball(0.12f, 5).At(0.8f * MathF.Cos(i * 0.7f), 0.1f, 0.8f * MathF.Sin(i * 0.7f))
            .Painted(i % 2 == 0 ? Palette.Blossom : Palette.Gold))));

    static readonly Model GlowDisc =
        new("Flowerbed Glow", () => Cylinder(1.2f, 0.01f, 8).Painted(Palette.Lime).Glowing(0.3f));

    static readonly ParticleEffect Glints = new()
    {
        Loop = true,
        Rate = 8,
        Shape = EmitterShape.Sphere(1),
        Life = (1, 2),
        Speed = (0.1f, 0.3f),
        Size = (0.15f, 0.3f),
        Look = ParticleLook.Sparkle,
        Additive = true,
        Lit = false,
        ColorOverLife = new((0, Palette.Sunlight.WithAlpha(0)), (0.3f, Palette.Sunlight), (1, Palette.Gold.WithAlpha(0))),
    };

    /// <summary>
    /// Both ends of the colour ramp are transparent, so a firefly fades in and out instead of
    /// popping.
    /// </summary>
    static readonly ParticleEffect Fireflies = new()
    {
        Loop = true,
        Rate = 12,
        Shape = EmitterShape.Sphere(1.4f),
        Life = (2, 3.5f),
        Speed = (0.05f, 0.25f),
        Gravity = -0.05f,
        Size = (0.12f, 0.2f),
        Look = ParticleLook.SoftDot,
        Additive = true,
        Lit = false,
        ColorOverLife = new((0, Palette.Lime.WithAlpha(0)), (0.4f, Palette.Sunlight), (1, Palette.Lime.WithAlpha(0))),
    };

    /// <summary>
    /// A single burst that starts in full colour, so it shows at once, where the swirl fades in.
    /// Its ring of 1.6 lies inside the stones, which stand 2.2 from the middle.
    /// </summary>
    static readonly ParticleEffect Flare = new()
    {
        Duration = 1,
        Bursts = [new Burst(40)],
        Shape = EmitterShape.Ring(1.6f),
        Life = (0.8f, 1.4f),
        Speed = (0.5f, 1.5f),
        Gravity = -1,
        Size = (0.1f, 0.2f),
        Look = ParticleLook.Sparkle,
        Additive = true,
        Lit = false,
        ColorOverLife = new((0, Palette.Milk), (0.5f, Palette.Shallows), (1, Palette.Orchid.WithAlpha(0))),
    };

    static readonly ParticleEffect Swirl = new()
    {
        Loop = true,
        Rate = 18,
        Shape = EmitterShape.Ring(1.4f, rise: 0.2f),
        Life = (1.2f, 2),
        Speed = (0.2f, 0.5f),
        Gravity = -0.6f,
        Size = (0.06f, 0.12f),
        Look = ParticleLook.SoftDot,
        Additive = true,
        Lit = false,
        ColorOverLife = new((0, Palette.Shallows.WithAlpha(0)), (0.4f, Palette.Foam), (1, Palette.Orchid.WithAlpha(0))),
    };

    static readonly ParticleEffect Confetti = new()
    {
        Duration = 1.5f,
        Bursts = [new Burst(50)],
        Shape = EmitterShape.Cone(35, radius: 0.5f),
        Life = (1, 1.6f),
        Speed = (3, 5),
        Gravity = 3,
        Drag = 1,
        Size = (0.06f, 0.1f),
        Look = ParticleLook.Chip,
        ColorOverLife = new((0, Palette.Coral), (0.5f, Palette.Gold), (1, Palette.Teal)),
    };

    public static Node Build(Terrain.Land land)
    {
        // Takes the height from the terrain, so props placed through it follow changes to the
        // land. The lighthouse doesn't use it: its base has a fixed height of -1.2.
        Vector3 Ground(float x, float z) => land.Ground(new Vector3(x, 0, z));
        var glints = new ParticleEmitter(Glints);
        var sparks = new Node("Flowerbed Fireflies").At(0, 0.8f, 0).With(new ParticleEmitter(Fireflies));
        // Starts inactive, so the disc stays hidden until something activates it; the quality
        // enabler on the root node receives it for that. At 0.06 it clears the flower patch's
        // base, which is 0.04 thick.
        var standIn = new Node("Flowerbed Glow").At(0, 0.06f, 0).With(
            GlowDisc.Still()).Inactive();
        var start = new Node("Portal Flare").At(0, 0.3f, 0).With(new ParticleEmitter(Flare));
        var loop = new Node("Portal Swirl").At(0, 0.3f, 0).With(new ParticleEmitter(Swirl));
        // The plank is a child of its own, while the trigger sits on the parent, so moving the
        // plank leaves the trigger where it is.
        var plate = Plank.Moving().Named("Plank");
        var click = new SoundPlayer(InterfaceSounds.Tick);
        var cheer = new Node("Goal Confetti").At(0, 1.4f, 0.2f)
            .With(new ParticleEmitter(Confetti) { Loop = false }).Inactive();

        // Trigger sizes follow the models. The stones' box reaches 1.5 along each axis, about 2.12
        // at its corners, so it stays within the ring of 2.2; the 1.257 between stones is a fifth
        // of a turn in radians. The goal's box runs from z = -0.05 back to -0.65, just behind the
        // posts. The ball's 0.22 is its model radius, its collider radius and its lift off the
        // ground, so change all three together.
        return new Node("Town Ambience").With(
            new TerrainQualityHandler(),
            new QualityLevelObjectEnabler { lowQualityVisualObjects = [standIn], qualityLevelCheckInterval = 2 },
            new Node("Minimap Camera").At(0, 50, 0).Turned(0, pitch: 90).With(new MinimapCamera()),
            LighthouseModel.Still().Named("Lighthouse").At(34, -1.2f, -24).With(new Lighthouse(),
                new Node("Beacon").At(0, 7.6f, 0).With(glints, new PointLight(Palette.Sunlight, range: 14, intensity: 1.2f)
                { OnlyAfterDark = true }),
                new DisableParticleEffectWhenNearPlayer { disableDistance = 30, particleSystems = [glints] }),
            new Node("Flowerbed").At(Ground(-24, 31)).With(FlowerPatch.Still(), sparks, standIn,
                new SphereCollider(3.5f) { IsTrigger = true },
                new ProximityEnabledEffect { effectParent = sparks }),
            new Node("Standing Stones").At(Ground(-2.5f, 43)).With(
                new Node("Stones").With(Enumerable.Range(0, 5).Select(i => Stone.Still()
                    .At(2.2f * MathF.Cos(i * 1.257f), -0.1f, 2.2f * MathF.Sin(i * 1.257f)).Turned(40 * i))),
                start, loop,
                new BoxCollider(3, 2, 3) { IsTrigger = true, Center = new Vector3(0, 1, 0) },
                new PortalEffectController
                {
                    portalEffectStart = start,
                    portalEffectLoop = loop,
                    portalStartSfx = PlaceSounds.StonesWake,
                }),
            new Node("Creaky Plank").At(Ground(-16.8f, 4.6f) + Vector3.Up * 0.03f).Turned(10).With(plate, click,
                new BoxCollider(1.1f, 0.6f, 0.5f) { IsTrigger = true, Center = new Vector3(0, 0.3f, 0) },
                new PlaySFXAfterCollision { plateObject = plate, sfx = click }),
            new Node("Beach Goal").At(Ground(33, 4)).Turned(-80).With(GoalModel.Still(), cheer,
                new BoxCollider(2.3f, 1.2f, 0.6f) { IsTrigger = true, Center = new Vector3(0, 0.6f, -0.35f) },
                new SoccerGoalController { goalEffects = [cheer] }),
            new Node("Beach Ball") { Tag = "Kickable" }.At(Ground(30.5f, 3.2f) + Vector3.Up * 0.22f)
                .With(Ball.Moving(), new SphereCollider(0.22f), new Rigidbody { Mass = 0.3f }));
    }
}
