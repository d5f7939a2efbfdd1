/*
 * Models the pup and the parrot from simple shapes and makes each a template that can be spawned.
 * Both templates pass their body to Pet, which adds the animator, navigation and pet logic and
 * then hands the node to Animals.Pettable for the stroking parts. The bodies use the node names of
 * AnimalMoves, through which its clips find them.
 */
using Lumora.Content.Modelling;
using Lumora.Engine.Animation;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Quests;

/// <summary>The pets that pet items call: a pup that trots at the player's heel and a parrot that flies after them.</summary>
public static class Pets
{
    /// <summary>
    /// The factor 2 * i - 1 turns 0 and 1 into -1 and 1, which puts the eyes at x -0.07 and 0.07.
    /// For the legs, i % 2 picks the side and i &lt; 2 the front pair, so leg 2 stands at (-0.1,
    /// -0.14). The legs are part of the one mesh and cannot swing by themselves.
    /// </summary>
    public static Model PupBody { get; } = new("Island Pup", () => Group(
        Ellipsoid(0.17f, 0.15f, 0.26f, sides: 10).At(0, 0.3f, 0).Painted(Palette.Honey, Palette.Cream),
        Ball(0.16f, sides: 10).At(0, 0.5f, 0.24f).Painted(Palette.Honey, Palette.Cream),
        Ellipsoid(0.08f, 0.06f, 0.09f, sides: 8).At(0, 0.45f, 0.38f).Painted(Palette.Cream),
        Ball(0.035f, sides: 6).At(0, 0.47f, 0.47f).Painted(Palette.Cocoa),
        Many(2, i => Ball(0.03f, sides: 6).At(0.07f * (2 * i - 1), 0.56f, 0.37f)).Painted(Palette.Ink),
        Many(2, i => Ellipsoid(0.05f, 0.11f, 0.03f, sides: 6).Turned(0, roll: 25 * (2 * i - 1))
            .At(0.14f * (2 * i - 1), 0.55f, 0.2f)).Painted(Palette.Cocoa),
        Many(4, i => Cylinder(0.04f, 0.2f, sides: 6).At(0.1f * (i % 2 * 2 - 1), 0, i < 2 ? 0.14f : -0.14f))
            .Painted(Palette.Honey, Palette.Cream),
        Tube(new Spline(new(0, 0.34f, -0.24f), new(0, 0.44f, -0.34f), new(0, 0.56f, -0.32f)), 0.03f, 5, 4)
            .Painted(Palette.Honey),
        Torus(0.11f, 0.02f, sides: 10).Turned(0, pitch: 60).At(0, 0.42f, 0.2f).Painted(Palette.Coral)));

    /// <summary>
    /// Has no wings, since they must turn on nodes of their own; Parrot hangs them on.
    /// </summary>
    public static Model ParrotBody { get; } = new("Island Parrot", () => Group(
        Ellipsoid(0.12f, 0.17f, 0.13f, sides: 10).Turned(0, pitch: 15).At(0, 0.42f, 0).Painted(Palette.Grass, Palette.Lime),
        Ball(0.1f, sides: 10).At(0, 0.62f, 0.05f).Painted(Palette.Coral, Palette.Mango),
        Cone(0.04f, 0.1f, sides: 6).Turned(0, pitch: 120).At(0, 0.6f, 0.14f).Painted(Palette.Straw),
        Many(2, i => Ball(0.022f, sides: 5).At(0.06f * (2 * i - 1), 0.65f, 0.12f)).Painted(Palette.Ink),
        Extrusion([(-0.05f, 0), (0.05f, 0), (0.02f, -0.28f), (-0.02f, -0.28f)], 0.02f).Turned(0, pitch: 35)
            .At(0, 0.3f, -0.1f).Painted(Palette.Denim, Palette.Teal),
        Many(2, i => Cylinder(0.012f, 0.26f, sides: 4).At(0.04f * (2 * i - 1), 0, 0)).Painted(Palette.Slate)));

    /// <summary>
    /// Its root lies at x 0, so that it hinges at the shoulder when its node turns. Corners beyond
    /// 0.22, those at 0.3 and 0.34, take the tip's colour.
    /// </summary>
    public static Model ParrotWing { get; } = new("Parrot Wing", () =>
        Extrusion([(0, -0.08f), (0.3f, -0.04f), (0.34f, 0.02f), (0, 0.1f)], 0.02f, 0.006f).Turned(0, pitch: 90)
            .Painted(vertex => vertex.Position.X > 0.22f ? Palette.Denim : Palette.Coral));

    public static Template Pup { get; } = new("Island Pup Pet", () => Pet(new Node(AnimalMoves.Body).With(PupBody.Moving()),
        flying: false, walk: 1.6f, run: 3.6f));

    /// <summary>
    /// The wing model reaches out along positive x, so the right one is turned by 180 to point the
    /// other way.
    /// </summary>
    public static Template Parrot { get; } = new("Island Parrot Pet", () => Pet(new Node(AnimalMoves.Body).With(
        ParrotBody.Moving(),
        new Node(AnimalMoves.LeftWing).At(0.1f, 0.48f, 0).With(ParrotWing.Moving()),
        new Node(AnimalMoves.RightWing).At(-0.1f, 0.48f, 0).Turned(180).With(ParrotWing.Moving())),
        flying: true, walk: 1.8f, run: 4));

    /// <summary>The spark where a pet appears.</summary>
    public static Template Arrival { get; } = new("Pet Arrival", () => new Node("Pet Arrival").With(
        new Model("Pet Arrival Ring", () => Torus(0.45f, 0.05f, sides: 16).Painted(Palette.Sunlight).Glowing()).Moving(),
        new Animator(new AnimatorController(new AnimatorState(new AnimationClip("Spread", 0.9f,
            Track.Scale("Pet Arrival Ring", new Keyframe(0, 0.2f), new Keyframe(0.6f, 1.6f), new Keyframe(0.9f, 0))))))));

    /// <summary>
    /// Expects a body named AnimalMoves.Body. The flag sets both the stride of the run clip and the
    /// logic's isFlying, which keeps the two in step.
    /// </summary>
    static Node Pet(Node body, bool flying, float walk, float run)
    {
        // The agent starts at walking speed, while the run speed goes to the logic alone. The
        // CharacterController starts disabled, so that it does not compete with the agent over the
        // same node.
        var pet = new Node("Pet") { Layer = GameLayers.Animals }.With(body, new Animator(AnimalMoves.Pet(flying)),
            new NavMeshAgent
            {
                Ground = GameLayers.AnimalGround,
                Speed = walk,
                Acceleration = 10,
                StoppingDistance = 1.1f,
                AngularSpeed = 540
            },
            new CharacterController(radius: 0.2f, height: 0.5f) { Enabled = false },
            new PetLogic { walkSpeed = walk, runSpeed = run, swimSpeed = 2.6f, isFlying = flying },
            new PetAnimationControllerScript());
        // A reach of 0.55 gives a trigger box 0.77 wide and high, centred at 0.385 so that it
        // stands on the ground, with hearts at 1.05 and the indicator at 1.45.
        return Animals.Pettable(pet, 0.55f);
    }
}
