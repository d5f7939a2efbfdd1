using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.World;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.Building;
using Lumora.Game.LiveEvents;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.LiveEvents;

/// <summary>
/// The town's holiday corner: the Yule ham stall that hands each islander a ham to carry, and the feast hamper by
/// it that lights up and plays a jingle when a ham is dropped in.
/// </summary>
public static class HolidayProps
{
    /// <summary>Who the stall's greeting comes from.</summary>
    public const string Sender = "the Harbour Guild";

    static readonly Color[] Bulbs = [Palette.Coral, Palette.Gold, Palette.Teal, Palette.Blossom, Palette.Lime];

    static readonly Model HamModel = new("Yule Ham", () => Group(
        Ellipsoid(0.24f, 0.19f, 0.17f, sides: 10).Tapered(0.85f).At(0.02f, 0.17f, 0).Painted(Palette.Terracotta, Palette.Honey),
        // The glazed criss-cross on top, and the bone with its paper frill.
        Many(3, i => Box(0.3f, 0.012f, 0.02f).Turned(35).At(-0.06f + 0.07f * i, 0.34f, 0.02f)).Painted(Palette.Mango),
        Cylinder(0.035f, 0.22f, sides: 6).Turned(roll: 80).At(-0.3f, 0.2f, 0).Painted(Palette.Cream),
        Ball(0.05f, 6).At(-0.42f, 0.22f, 0).Painted(Palette.Milk),
        Cone(0.06f, 0.08f, sides: 8, top: 0.045f).Turned(roll: 80).At(-0.37f, 0.21f, 0).Painted(Palette.Coral))
        .DarkFoot(0.06f));

    static readonly Model StallModel = new("Yule Ham Stall", () => Group(
        Timber.Plank(1.9f, 0.9f, 0.7f, Palette.Wood, 11).At(0, 0.45f, 0),
        Timber.Plank(2.0f, 0.08f, 0.8f, Palette.PaleWood, 12).At(0, 0.93f, 0),
        Many(2, i => Timber.Post(0.06f, 0, 2.35f, 20 + i).At(0.92f * (2 * i - 1), 0, -0.3f)),
        Many(2, i => Timber.Post(0.05f, 0.9f, 2.05f, 22 + i).At(0.92f * (2 * i - 1), 0, 0.34f)),
        // A striped awning over the counter.
        Many(6, i => Box(0.34f, 0.05f, 0.9f).Turned(pitch: -14).At(-0.85f + 0.34f * i, 2.18f, 0.05f)
            .Painted(i % 2 == 0 ? Palette.Coral : Palette.Milk)),
        Many(6, i => Cone(0.17f, 0.16f, sides: 3).Turned(roll: 180).Scaled(1, 1, 0.2f).At(-0.85f + 0.34f * i, 1.98f, 0.5f)
            .Painted(i % 2 == 0 ? Palette.Milk : Palette.Coral)),
        // Hams on the counter and hanging from the beam, and a garland with bulbs.
        Many(3, i => HamShape().Scaled(0.7f).Turned(30 * i).At(-0.55f + 0.55f * i, 0.97f, 0.05f)),
        Many(2, i => HamShape().Scaled(0.6f).Turned(roll: 90).At(-0.5f + i, 1.55f, -0.3f)),
        Many(2, i => Cylinder(0.008f, 0.3f, sides: 4).At(-0.5f + i, 1.72f, -0.3f).Painted(Palette.Straw)),
        Timber.Rope(new(-0.92f, 1.95f, 0.36f), new(0.92f, 1.95f, 0.36f), 0.18f).Painted(Palette.Fern),
        Many(9, i => Ball(0.035f, 5).At(-0.8f + 0.2f * i, 1.9f - 0.16f * MathF.Sin(MathF.PI * i / 8), 0.38f)
            .Painted(Bulbs[i % Bulbs.Length])),
        // The painted board on top.
        Timber.Plank(1.4f, 0.36f, 0.06f, Palette.Berry, 13).At(0, 2.55f, -0.3f),
        Many(2, i => Plants.Bloom(0.09f, Palette.Fern, Palette.Berry).At(0.82f * (2 * i - 1), 2.55f, -0.26f)))
        .DarkFoot(0.3f));

    static readonly Model HamperModel = new("Feast Hamper", () => Group(
        Lathe([(0.001f, 0), (0.62f, 0), (0.72f, 0.12f), (0.78f, 0.55f), (0.82f, 0.62f), (0.74f, 0.64f), (0.68f, 0.58f),
            (0.001f, 0.5f)], sides: 14).Painted(Palette.Straw.Shaded(0.8f), Palette.Straw),
        Many(5, i => Torus(0.72f + 0.016f * i, 0.025f, sides: 14, tubeSides: 4).At(0, 0.12f + 0.1f * i, 0)
            .Painted(Palette.Wood)),
        Tube(new Spline(new(-0.7f, 0.6f, 0), new(0, 1.55f, 0), new(0.7f, 0.6f, 0)), 0.05f, 6, 10).Painted(Palette.Wood),
        // A bow on the handle, and a pine sprig and baubles on the rim.
        Ball(0.1f, 6).Scaled(1.6f, 1, 0.6f).At(0, 1.5f, 0).Painted(Palette.Berry),
        Many(2, i => Cone(0.12f, 0.22f, sides: 3).Turned(roll: 90 + 180 * i).Scaled(1, 1, 0.4f).At(0.14f * (2 * i - 1), 1.48f, 0)
            .Painted(Palette.Berry)),
        Many(6, i => Cone(0.09f, 0.3f, sides: 5).Turned(60 * i, pitch: 70).At(0.74f * MathF.Cos(i), 0.66f, 0.74f * MathF.Sin(i))
            .Painted(Palette.Fern)),
        Many(5, i => Ball(0.07f, 6).At(0.7f * MathF.Cos(1.3f * i + 0.5f), 0.7f, 0.7f * MathF.Sin(1.3f * i + 0.5f))
            .Painted(Bulbs[i % Bulbs.Length])),
        // Straw inside, for the hams to land on.
        Ellipsoid(0.66f, 0.1f, 0.66f, sides: 10).At(0, 0.52f, 0).Painted(Palette.Honey).Jittered(0.03f))
        .DarkFoot(0.15f));

    static readonly Model ArchModel = new("Festive Arch", () => Group(
        Many(2, i => Timber.Post(0.05f, 0, 2.2f, 30 + i).At(1.25f * (2 * i - 1), 0, 0)),
        Tube(new Spline(new(-1.25f, 2.1f, 0), new(0, 2.7f, 0), new(1.25f, 2.1f, 0)), 0.06f, 6, 12).Painted(Palette.Fern),
        Many(13, i => Ball(0.06f, 6).At(-1.2f + 0.2f * i, 2.15f + 0.55f * MathF.Sin(MathF.PI * i / 12), 0.05f)
            .Painted(Bulbs[i % Bulbs.Length])),
        Many(3, i => Box(0.24f, 0.22f, 0.24f, bevel: 0.02f).Turned(20 * i).At(-0.9f + 0.4f * i, 0.11f, 0.7f)
            .Painted(Bulbs[(i + 1) % Bulbs.Length])),
        Many(3, i => Box(0.26f, 0.04f, 0.05f).Turned(20 * i).At(-0.9f + 0.4f * i, 0.22f, 0.7f).Painted(Palette.Milk)))
        .DarkFoot(0.2f));

    static Shape HamShape() => Group(
        Ellipsoid(0.24f, 0.19f, 0.17f, sides: 8).Tapered(0.85f).At(0.02f, 0.17f, 0).Painted(Palette.Terracotta, Palette.Honey),
        Cylinder(0.035f, 0.2f, sides: 5).Turned(roll: 80).At(-0.3f, 0.2f, 0).Painted(Palette.Cream));

    /// <summary>A ham that one islander at a time carries; its tag is what the hamper looks for.</summary>
    public static Template Ham { get; } = new("Yule Ham", () =>
    {
        var body = new Rigidbody { Mass = 2, Friction = 0.8f, FrozenRotation = Axes.X | Axes.Z };
        var ham = new CarryableObject { rigidbody = body };
        var node = HamModel.Moving();
        node.Tag = HamReceiverScript.HamTag;
        return node.With(
            // Taller than the ham, so that a player's reach, at their waist, finds it on the ground.
            body, new BoxCollider(0.6f, 0.62f, 0.4f) { Center = new Vector3(-0.06f, 0.31f, 0) },
            new NetworkTransform(), ham, new InteractableCarryableObject { carryableObject = ham },
            // Carried, the ham's solid part is off: this one still finds the hamper.
            new Node("Ham Scent") { Tag = HamReceiverScript.HamTag }.With(
                new SphereCollider(0.15f) { IsTrigger = true, Center = new Vector3(0, 0.2f, 0) }),
            InteractableMarks.Indicator.Build().At(0, 0.85f, 0));
    });

    /// <summary>The stall: using it hands over a fresh ham in front of the counter, taking back the last one given.</summary>
    public static Node Stall()
    {
        // Beside the counter, out of the way of the next customer.
        var spot = new Node("Ham Spot").At(1.45f, 0.1f, 0.7f);
        return StallModel.Still().Named("Yule Ham Stall").With(
            Solid.Block(new Vector3(2, 1, 0.8f), new Vector3(0, 0.5f, 0)),
            spot,
            new InteractableNetworkedObjectSpawner { template = Ham, spawnPoint = spot, senderName = Sender },
            InteractableMarks.Indicator.Build().At(0, 2.9f, 0));
    }

    /// <summary>The hamper under its arch: a ham dropped in sets the lights and the jingle going for 20 seconds.</summary>
    public static Node Hamper()
    {
        var lights = new Node("Celebration").With(
            ArchModel.Still().At(0, 0, -0.4f),
            new Node("Sparkles").At(0, 1.2f, 0).With(new ParticleEmitter(Sparkles)),
            new Node("Glow").At(0, 2.4f, -0.4f).With(new Engine.Graphics.PointLight(Palette.Gold, range: 8, intensity: 1.4f)))
            .Inactive();
        return HamperModel.Still().Named("Feast Hamper").With(
            Solid.Block(new Vector3(1.5f, 0.5f, 1.5f), new Vector3(0, 0.25f, 0)),
            new BoxCollider(1.4f, 1.2f, 1.4f) { IsTrigger = true, Center = new Vector3(0, 0.9f, 0) },
            lights,
            new HamReceiverScript { animationsToPlay = lights });
    }

    static readonly ParticleEffect Sparkles = new()
    {
        Duration = 1,
        Rate = 24,
        Shape = EmitterShape.Sphere(1.1f),
        Life = (0.8f, 1.4f),
        Speed = (0.3f, 0.9f),
        Gravity = -0.4f,
        Size = (0.05f, 0.09f),
        Look = ParticleLook.Chip,
        ColorOverLife = new((0, Palette.Gold), (0.5f, Palette.Coral), (1, Palette.Teal.WithAlpha(0))),
    };
}
