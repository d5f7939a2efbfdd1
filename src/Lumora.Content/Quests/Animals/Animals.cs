using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Engine.Animation;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;

namespace Lumora.Content.Quests;

/// <summary>The animals of a place, each ready to be stood in a scene with its points: they move by themselves.</summary>
public static class Animals
{
    public static Node Gull()
    {
        var body = new Node(AnimalMoves.Body).With(Wildlife.GullBody.Moving(),
            new Node(AnimalMoves.LeftWing).At(0.1f, 0.34f, 0).With(Wildlife.GullWing.Moving()),
            new Node(AnimalMoves.RightWing).At(-0.1f, 0.34f, 0).Turned(180).With(Wildlife.GullWing.Moving()));
        return new Node("Seagull") { Layer = GameLayers.Animals }.With(body, new Animator(AnimalMoves.Gull),
            new NpcFlightMovement { idleTimeMin = 4, idleTimeMax = 9, flightSpeed = 2.2f });
    }

    public static Node Dolphin() => new Node("Dolphin") { Layer = GameLayers.Animals }.With(
        new Node(AnimalMoves.Body).At(0, -0.03f, 0).With(Wildlife.DolphinBody.Moving()), new Animator(AnimalMoves.Dolphin),
        new NavMeshAgent
        {
            Surface = NavSurface.Water,
            Ground = GameLayers.AnimalGround,
            Speed = 3.2f,
            Acceleration = 4,
            AngularSpeed = 120
        },
        new dolphinWaypointNavigation { idleTimeMin = 0, idleTimeMax = 10 });

    /// <summary>A walking animal that wanders between its own points; a pettable one stops for a stroke.</summary>
    public static Node Walker(string name, Node body, List<Node> points, float speed, bool pettable,
        AnimatorController moves, float reach = 0.5f)
    {
        var walker = new Node(name) { Layer = GameLayers.Animals }.With(body.Named(AnimalMoves.Body), new Animator(moves),
            new NavMeshAgent { Ground = GameLayers.AnimalGround, Speed = speed, Acceleration = 5 },
            new NpcWaypointNavigation { waypoints = points, idleTimeMin = 3, idleTimeMax = 12 },
            new NpcAnimationControllerScript());
        return Heard(pettable ? Pettable(walker, reach) : walker);
    }

    public static Node Goat(List<Node> points)
    {
        var body = new Node(AnimalMoves.Body).With(Wildlife.GoatBody.Moving());
        foreach (var (x, z) in new[] { (0.14f, 0.28f), (-0.14f, 0.28f), (0.14f, -0.28f), (-0.14f, -0.28f) })
            body.Add(new Node("Leg").At(x, 0.46f, z).With(Wildlife.GoatLeg.Moving()));
        return Walker("Mountain Goat", body, points, 1.1f, pettable: true, AnimalMoves.Walker(0.5f, 0.03f), reach: 0.7f);
    }

    public static Node Crab(List<Node> points) => Walker("Sand Crab", new Node(AnimalMoves.Body).With(Wildlife.Crab.Moving()),
        points, 0.9f, pettable: false, AnimalMoves.Walker(0.24f, 0.02f));

    public static Node Lizard(List<Node> points)
    {
        var animator = new Animator(AnimalMoves.Lizard);
        var lizard = new Node("Lizard") { Layer = GameLayers.Animals }.With(
            new Node(AnimalMoves.Body).With(Wildlife.Lizard.Moving()), animator,
            new NavMeshAgent { Ground = GameLayers.AnimalGround, Speed = 1.6f, Acceleration = 8 },
            new NpcWaypointNavigation { waypoints = points, idleTimeMin = 2, idleTimeMax = 8 },
            new NpcAnimationControllerScript(), new LizardAnimationController { animator = animator });
        return Heard(lizard);
    }

    /// <summary>
    /// Feet that the triggers it walks through (a slide above all) hear: a small ball with a body moved only by the
    /// walk. It is a trigger, so it never blocks a player nor is pushed off its way, and it is on a node of its own,
    /// so that the wider petting box and the indicator's reach stay out of the body and set nothing off.
    /// </summary>
    static Node Heard(Node walker) => walker.With(new Node("Feet") { Layer = GameLayers.Animals }.At(0, 0.25f, 0).With(
        new SphereCollider(0.22f) { IsTrigger = true }, new Rigidbody { IsKinematic = true, UseGravity = false }));

    /// <summary>A tortoise that roams a patch of ground, the plane of 11 by 11 vertices under it.</summary>
    public static Node Tortoise(Node area) => Pettable(new Node("Tortoise") { Layer = GameLayers.Animals }.With(
        new Node(AnimalMoves.Body).With(Wildlife.TortoiseBody.Moving()), new Animator(AnimalMoves.Walker(0.9f, 0.01f)),
        new NavMeshAgent { Ground = GameLayers.AnimalGround, Speed = 0.45f, Acceleration = 2 },
        new NpcPlaneNavigationScript { movementPlane = area }, new NpcAnimationControllerScript()), reach: 0.6f);

    /// <summary>The flat area of a roaming animal: an unseen plane of 11 by 11 vertices, numbered row by row.</summary>
    public static Node RoamingArea(string name, float width, float depth)
    {
        var vertices = new Engine.Graphics.Vertex[121];
        for (var row = 0; row < 11; row++)
        {
            for (var column = 0; column < 11; column++)
                vertices[row * 11 + column] = new Engine.Graphics.Vertex(
                    new Vector3((column / 10f - 0.5f) * width, 0, (row / 10f - 0.5f) * depth), Vector3.UnitY, Palette.Grass);
        }
        var indices = new List<int>();
        for (var row = 0; row < 10; row++)
        {
            for (var column = 0; column < 10; column++)
            {
                var corner = row * 11 + column;
                indices.AddRange([corner, corner + 11, corner + 1, corner + 1, corner + 11, corner + 12]);
            }
        }
        var plane = new Engine.Graphics.MeshRenderer(new Engine.Graphics.Mesh(name, vertices, [.. indices])) { Enabled = false };
        return new Node(name).With(plane);
    }

    public static Node Nest(NpcFlightMovement? gull, Node nestPoint) => Wildlife.Nest.Still().Named("Gull Nest").With(
        new BoxCollider(3, 2, 3) { IsTrigger = true, Center = Vector3.Up }, new NestAttackZone
        {
            npcFlightMovement = gull,
            nestWaypoint = nestPoint,
        });

    /// <summary>A stroke makes hearts rise over it, as the petting lasts.</summary>
    public static Node Pettable(Node animal, float reach)
    {
        var hearts = HeartsOver(reach + 0.5f);
        return animal.With(hearts,
            new BoxCollider(reach * 1.4f, reach * 1.4f, reach * 1.6f) { IsTrigger = true, Center = Vector3.Up * reach * 0.7f },
            new InteractablePetScript { heartEffect = hearts, interactionAnimationType = Game.Players.AnimationSheet.AnimationEnum.InspectItem },
            World.InteractableMarks.Indicator.Build().At(0, reach + 0.9f, 0));
    }

    static Node HeartsOver(float height) => new Node("Heart Effect").At(0, height, 0).With(
        new Node(AnimalMoves.Hearts).With(
            Heart.Moving().Named("Heart"),
            Heart.Moving().Named("Heart").At(0.22f, 0.18f, 0).Scaled(0.7f),
            Heart.Moving().Named("Heart").At(-0.2f, 0.3f, 0.05f).Scaled(0.55f)),
        new Animator(AnimalMoves.HeartsRising));

    static readonly Model Heart = new("Petting Heart", () => Signboards.Heart.Shape.Scaled(0.9f).Glowing(0.5f));
}
