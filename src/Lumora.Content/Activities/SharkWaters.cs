using Lumora.Content.Effects;
using Lumora.Content.Modelling;
using Lumora.Content.Quests;
using Lumora.Engine.Animation;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.Activities;
using Lumora.Game.GameCore;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Activities;

/// <summary>
/// The open sea of a place and its sharks: the water round the island is safe, and a swimmer who strays well beyond
/// it is chased down by a shark that rises ten metres off, bitten, and washed back to the shore.
/// </summary>
public static class SharkWaters
{
    const string Body = AnimalMoves.Body;
    const string Tail = "Tail";
    const string Jaw = "Jaw";

    /// <summary>The free zones' centres, spread over the island so that the shallows all round it are safe.</summary>
    public static readonly Vector3[] SafeSpots = [new(-22, 0, 14), new(22, 0, 14), new(0, 0, 42)];

    static readonly Color Back = Color.Lerp(Palette.Slate, Palette.DeepSea, 0.35f);

    // A torpedo body, pale below, with a tall swept dorsal fin, stiff pectorals, and a jaw that drops open.
    static readonly Model SharkBody = new("Shark", () => Group(
        Lathe([(0, -1.3f), (0.06f, -1.2f), (0.14f, -0.9f), (0.3f, -0.4f), (0.38f, 0), (0.36f, 0.4f), (0.28f, 0.75f),
                (0.16f, 1.0f), (0, 1.12f)], sides: 12, crease: 80).Turned(0, pitch: 90).Scaled(0.85f, 1, 1)
            .Painted(v => Color.Lerp(Back, Palette.PaleStone, Scalar.InverseLerp(0.05f, -0.12f, v.Position.Y))),
        Extrusion([(0, 0), (0.18f, 0.3f), (0.32f, 0.62f), (0.38f, 0.58f), (0.34f, 0.2f), (0.5f, 0)], 0.06f, bevel: 0.02f)
            .Turned(90).At(0, 0.3f, 0.15f).Painted(Back),
        Extrusion([(0, 0), (0.12f, -0.05f), (0.42f, -0.16f), (0.4f, -0.08f), (0.18f, 0.06f)], 0.04f)
            .Turned(-100, roll: -25).At(0.3f, -0.12f, 0.35f).Mirrored().Painted(Back),
        Many(2, i => Ball(0.045f, sides: 6).At(0.2f * (2 * i - 1), 0.08f, 0.82f)).Painted(Palette.Ink),
        Many(3, i => Box(0.02f, 0.12f, 0.03f).At(0.3f, 0, 0.55f - 0.08f * i).Turned(0, roll: 10)).Mirrored()
            .Painted(Back.Shaded(0.7f))));

    static readonly Model SharkTail = new("Shark Tail", () => Group(
        Extrusion([(0, 0.05f), (0.2f, 0.55f), (0.32f, 0.6f), (0.14f, 0.05f), (0.3f, -0.35f), (0.22f, -0.38f), (0, -0.05f)],
            0.05f, bevel: 0.015f).Turned(90).At(0, 0, 0).Painted(Back)));

    static readonly Model SharkJaw = new("Shark Jaw", () => Group(
        Ellipsoid(0.26f, 0.08f, 0.3f, sides: 10).At(0, 0, 0.2f).Painted(Palette.PaleStone, Palette.Milk),
        Many(7, i => Cone(0.025f, 0.07f, sides: 4).At(0.18f * Scalar.Sin(i * 30 - 90), 0.05f, 0.2f + 0.22f * Scalar.Cos(i * 30 - 90)))
            .Painted(Palette.Milk)));

    static readonly ParticleEffect Froth = MovementEffects.Spray with { Rate = 40, Loop = true, Duration = 1 };

    static readonly AnimatorController Moves = new(
        new AnimatorState("Swim", AnimalMoves.Loop("Swim", 0.9f,
                Track.Turn(Tail, new Keyframe(0, 0, 25, 0), new Keyframe(0.45f, 0, -25, 0), new Keyframe(0.9f, 0, 25, 0)),
                Track.Turn(Body, new Keyframe(0, 0, -5, 0), new Keyframe(0.45f, 0, 5, 0), new Keyframe(0.9f, 0, -5, 0))))
            .To("Bite", 0.1f, When.On(SharkController.IsAttack)),
        new AnimatorState("Bite", AnimalMoves.Loop("Thrash", 0.5f,
                Track.Turn(Body, new Keyframe(0, -35, -10, 0), new Keyframe(0.25f, -30, 10, 0), new Keyframe(0.5f, -35, -10, 0)),
                Track.Move(Body, new Keyframe(0, 0, 0.9f, 0), new Keyframe(0.25f, 0, 1.05f, 0), new Keyframe(0.5f, 0, 0.9f, 0)),
                Track.Turn(Jaw, new Keyframe(0, 30, 0, 0), new Keyframe(0.25f, 5, 0, 0), new Keyframe(0.5f, 30, 0, 0)),
                Track.Turn(Tail, new Keyframe(0, 0, 35, 0), new Keyframe(0.25f, 0, -35, 0), new Keyframe(0.5f, 0, 35, 0))))
            .To("Swim", 0.3f, When.Off(SharkController.IsAttack)));

    /// <summary>The pooled shark that the open sea sends.</summary>
    public static Template Shark { get; } = new("Shark", () =>
    {
        var animator = new Animator(Moves);
        var splash = Splash();
        var controller = new SharkController { animator = animator, attackSplash = splash };
        return new Node("Shark").With(Figure(), splash, animator, controller);
    });

    // The body rides high in the shark's node, which swims a metre down, so that the fin cuts the surface.
    static Node Figure() => new Node("Lift").At(0, 0.45f, 0).With(new Node(AnimalMoves.Body).With(SharkBody.Moving(),
        new Node(Tail).At(0, 0, -1.2f).With(SharkTail.Moving()),
        new Node(Jaw).At(0, -0.12f, 0.55f).With(SharkJaw.Moving())));

    static Node Splash() => new Node("Attack Splash").At(0, 0.1f, 0.9f)
        .With(new ParticleEmitter(Froth) { PlayOnEnable = true }).Inactive();

    // A red and white buoy that bobs over a reef where sharks gather.
    static readonly Model BuoyModel = new("Shark Buoy", () => Group(
        Lathe([(0, -0.3f), (0.45f, -0.2f), (0.5f, 0.05f), (0.3f, 0.2f), (0, 0.22f)], sides: 12).Painted(Palette.Coral),
        Cylinder(0.08f, 1.2f, sides: 6).At(0, 0.2f, 0).Painted(Palette.Milk),
        Cylinder(0.1f, 0.18f, sides: 6).At(0, 0.7f, 0).Painted(Palette.Coral),
        Extrusion([(0, 0), (0.4f, 0.15f), (0, 0.3f)], 0.03f).Turned(90).At(0.05f, 1.1f, 0).Painted(Palette.Coral)));

    static readonly AnimatorController Bobbing = new(new AnimatorState("Bob", AnimalMoves.Loop("Bob", 2.4f,
        Track.Move("Bob", new Keyframe(0, 0, 0, 0), new Keyframe(1.2f, 0, 0.12f, 0), new Keyframe(2.4f, 0, 0, 0)),
        Track.Turn("Bob", new Keyframe(0, 4, 0, 0), new Keyframe(1.2f, -4, 0, 4), new Keyframe(2.4f, 4, 0, 0)))));

    static Node Buoy(Vector3 at) =>
        new Node("Shark Buoy").At(at).With(new Node("Bob").With(BuoyModel.Moving()), new Animator(Bobbing));

    /// <summary>
    /// The outer island's shark reefs, each marked by buoys: off the west shore a reef where a shark of the sea's pool
    /// comes at whoever swims in, and off the east shore a patch that its own shark keeps, rising at one of its points.
    /// </summary>
    public static Node Reefs(Vector3 washUp)
    {
        var spawnPoint = new Node("Wash-up Point").At(washUp);
        var west = new Vector3(-68, 0, 30);
        var enabler = new Node("West Shark Reef").At(west + Vector3.UnitY * -1.5f).With(
            new BoxCollider(new Vector3(16, 3, 26)) { IsTrigger = true },
            new SharkEnabler { raycastDistance = 8, spawnDistance = 8, sharkPrefab = Shark });
        var east = new Vector3(72, 0, 4);
        var points = new Node("Appearance Points").With(
            new Node("North").At(0, -1, 9), new Node("South").At(0, -1, -9), new Node("West").At(-9, -1, 0), new Node("East").At(9, -1, 0));
        var animator = new Animator(Moves);
        var agent = new Node("Agent").At(0, -1, 0).With(Figure(), animator,
            new NavMeshAgent { Surface = NavSurface.Water, Ground = GameLayers.AnimalGround, Speed = 4.5f, Acceleration = 6, AngularSpeed = 200 },
            new SharkAnimationEvents());
        var sitting = new Node("Sitting Position").At(0, 0.4f, 1.2f);
        agent.Add(sitting);
        var splash = Splash();
        agent.Add(splash);
        var patch = new Node("East Shark Patch").At(east + Vector3.UnitY * -1.5f).With(
            new BoxCollider(new Vector3(26, 3, 26)) { IsTrigger = true },
            points, new Node("Nav Shark").With(agent),
            new SharkNavigation
            {
                spawnPoints = points,
                sittingPosition = sitting,
                playerSpawnPoint = spawnPoint,
                splashEffect = splash,
                checkTimeDuration = 4,
                checkTimeInterval = 0.5f,
            });
        patch.Get<SharkNavigation>()!.shark = patch.Find("Nav Shark");
        return new Node("Shark Reefs").With(enabler, patch, spawnPoint,
            Buoy(west + new Vector3(9, 0, -13)), Buoy(west + new Vector3(9, 0, 13)),
            Buoy(east + new Vector3(-13, 0, -13)), Buoy(east + new Vector3(-13, 0, 13)));
    }

    public static IEnumerable<Node> Build()
    {
        var sea = new Node("Shark Waters") { Layer = GameLayers.Water }.With(
            new BoxCollider(new Vector3(600, 4, 600)) { IsTrigger = true, Center = new Vector3(0, -2.05f, 0) },
            new SharkWaterChecker { enableShark = true, sharkPrefab = Shark });
        yield return sea;
        foreach (var spot in SafeSpots)
            yield return new Node("Safe Shallows").At(spot).With(new SharkFreeZone());
    }
}
