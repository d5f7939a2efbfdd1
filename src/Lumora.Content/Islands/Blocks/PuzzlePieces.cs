/*
 * Builds ready-made nodes for the puzzle blocks, each joining a model, colliders and the game
 * script that works it. Gates, plates and levers are linked only by the Events channel they are
 * given, never by direct references. Blocks that move through an Animator share the static
 * controllers at the top, while each node gets its own Animator; the clips in them find their
 * moving part by node name. Levers swing by a tween instead. Callers place the returned node
 * themselves.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.World;
using Lumora.Engine.Animation;
using Lumora.Engine.Physics;
using Lumora.Engine.Tweening;
using Lumora.Game;
using Lumora.Game.Building;
using Lumora.Game.GameCore;

namespace Lumora.Content.Islands;

/// <summary>
/// The blocks that each client works by itself: gates and the plates that open them, levers for the walls, a
/// spotlight, a trampoline, a spike pit, a crumbling slab and the stone that recalls the boulders.
/// </summary>
public static class PuzzlePieces
{
    /// <summary>
    /// Clips address their joints by these names, and the builders give the same names to the
    /// nodes, so both sides must keep using the constants.
    /// </summary>
    const string Bars = "Bars";
    const string Head = "Head";
    const string Sheet = "Sheet";
    const string Crumbs = "Crumbs";
    // An open gate's bars lie in the groove of its sill, their tops just below the ground: raised, they would
    // stand far above the lintel with nothing to hold them. Shut, the bars' spikes hang a little over the sill, and
    // a move is made from there, so they sink that much further than they are tall.
    const float BarsFoot = 0.2f, BarsTall = 2.3f;
    /// <summary>
    /// Works out at -2.56. The bars' foot rests at 0.2, so sunk it lies at 0.2 - 2.56 = -2.36, and
    /// the tops at -2.36 + 2.3 = -0.06, just under the ground.
    /// </summary>
    const float BarsSunk = -(BarsFoot + BarsTall + 0.06f);

    /// <summary>
    /// A cycle of four states, where the moving ones pass on by themselves when their clip ends.
    /// Closed and Open answer a repeat of their own trigger by staying where they are. The opposite
    /// trigger also works mid-move: each slide starts from its own fixed end, not from where the
    /// bars happen to be, and the 0.05-second blend covers the difference.
    /// </summary>
    static readonly AnimatorController GateMoves = new(
        new AnimatorState("Closed", Hold("Shut", Bars, 0))
            .To("Opening", 0.05f, When.Trigger(GateBlockScript.OpenGateTrigger))
            .To("Closed", 0, When.Trigger(GateBlockScript.CloseGateTrigger)),
        new AnimatorState("Opening", Slide("Sinking", Bars, 0, BarsSunk, 0.9f)).Then("Open", 0)
            .To("Closing", 0.05f, When.Trigger(GateBlockScript.CloseGateTrigger)),
        new AnimatorState("Open", Hold("Down", Bars, BarsSunk))
            .To("Closing", 0.05f, When.Trigger(GateBlockScript.CloseGateTrigger))
            .To("Open", 0, When.Trigger(GateBlockScript.OpenGateTrigger)),
        new AnimatorState("Closing", Slide("Rising", Bars, BarsSunk, 0, 0.6f)).Then("Closed", 0)
            .To("Opening", 0.05f, When.Trigger(GateBlockScript.OpenGateTrigger)));

    /// <summary>
    /// Each clip holds a single pose, so the 45-degree swing of the head, from 35 to -10, comes
    /// entirely from the 0.35-second blend between the states.
    /// </summary>
    static readonly AnimatorController SpotlightMoves = new(
        new AnimatorState("Off", new AnimationClip("Dipped", 0.1f, Track.Turn(Head, new Keyframe(0, 35, 0, 0))) { Loops = true })
            .To("On", 0.35f, When.Trigger(Game.Building.InteractableSpotlight.TurnOn)),
        new AnimatorState("On", new AnimationClip("Raised", 0.1f, Track.Turn(Head, new Keyframe(0, -10, 0, 0))) { Loops = true })
            .To("Off", 0.35f, When.Trigger(Game.Building.InteractableSpotlight.TurnOff)));

    /// <summary>
    /// The sheet dips 0.16 by 0.1 seconds, rises 0.05 above rest at 0.22 and settles at 0.45. Its
    /// rest height is 0.42, so the lowest point is 0.26.
    /// </summary>
    static readonly AnimatorController TrampolineMoves = new(
        new AnimatorState("Still"),
        AnimatorState.OneShot(JumpModifierTriggerScript.TrampolineBounce, new AnimationClip("Bounce", 0.45f,
            Track.Move(Sheet, new Keyframe(0, 0, 0, 0), new Keyframe(0.1f, 0, -0.16f, 0), new Keyframe(0.22f, 0, 0.05f, 0),
                new Keyframe(0.45f, 0, 0, 0)))));

    /// <summary>
    /// The slab shakes, drops and shrinks between 0.9 and 1.5 seconds, stays down until 4.6 and is
    /// back whole at 5.5. The move and scale tracks share those times, so retiming one means
    /// retiming the other and the events below.
    /// </summary>
    static readonly AnimatorController SlabMoves = new(
        new AnimatorState("Whole"),
        new AnimatorState(new AnimationClip("Crumble", 5.5f,
                Track.Move(Crumbs, new Keyframe(0, 0, 0, 0), new Keyframe(0.2f, 0.03f, 0, 0), new Keyframe(0.4f, -0.03f, 0, 0),
                    new Keyframe(0.6f, 0.03f, -0.02f, 0), new Keyframe(0.9f, 0, -0.05f, 0), new Keyframe(1.5f, 0, -1.6f, 0),
                    new Keyframe(4.6f, 0, -1.6f, 0), new Keyframe(5.5f, 0, 0, 0)),
                Track.Scale(Crumbs, new Keyframe(0, 1), new Keyframe(0.9f, 1), new Keyframe(1.5f, 0.3f), new Keyframe(4.6f, 0.3f),
                    new Keyframe(5.5f, 1)))
        {
            // The collider goes off just after the drop begins and returns 0.1 seconds before the
            // clip ends, leaving a gap of 4.4 seconds. VanishingSlab compares these names as text,
            // and a name it does not know is ignored.
            Events = [new ClipEvent(1.0f, "DisableCollider"), new ClipEvent(5.4f, "EnableCollider")],
        })
            .FromAny(0.05f, When.Trigger(VanishingBlockScript.Break)).Then("Whole", 0.05f));

    /// <summary>A portcullis between two pillars that sinks into its sill while a plate of its channel is held down.</summary>
    public static Node Gate(Events channel, Action<GateBlockScript>? placed = null)
    {
        // The collider hangs on the bars, so it sinks with them and clears the way. At 1.9 wide it
        // reaches 0.95 to each side, past the pillars' inner faces at 1.2 - 0.3 = 0.9, which
        // leaves no gap.
        var bars = PuzzleStones.GateBars.Moving().Named(Bars).At(0, BarsFoot, 0)
            .With(Solid.Block(new Vector3(1.9f, BarsTall, 0.15f), new Vector3(0, BarsTall / 2, 0)));
        var animator = new Animator(GateMoves);
        var gate = new GateBlockScript { openTriggerEvent = channel, animator = animator };
        // Runs before the gate is joined to a node, so the callback may set the script's fields
        // but cannot rely on its surroundings.
        placed?.Invoke(gate);
        return new Node("Ruin Gate") { Tag = GateBlockScript.TagToFollow }.With(
            PuzzleStones.GateFrame.Still(), bars, animator, gate,
            Solid.Block(new Vector3(0.6f, 2.6f, 0.6f), new Vector3(-1.2f, 1.3f, 0)),
            Solid.Block(new Vector3(0.6f, 2.6f, 0.6f), new Vector3(1.2f, 1.3f, 0)));
    }

    public static Node Plate(Events channel) => PuzzleStones.Plate.Still().Named("Pressure Plate").With(
        PlateZone(1.2f), new GateTriggerScript { eventToTrigger = channel });

    public static Node NearestPlate(Events channel) => PuzzleStones.NearPlate.Still().Named("Nearest Pressure Plate")
        .With(PlateZone(1.3f), new GateTriggerNearestScript { eventToFollow = channel });

    public static Node Lever(Events channel) => LeverOf(PuzzleStones.LeverBase, "Wall Lever",
        new InteractableWallToggle { eventToTrigger = channel });

    public static Node NearestLever(Events channel) => LeverOf(PuzzleStones.NearLeverBase, "Nearest Wall Lever",
        new InteractableWallToggleNearest { eventToFollow = channel });

    // A shaft of light rather than a solid cone: added to what lies behind it, brightest at the lamp and fading to
    // nothing at its far end, so that the lamp and the ground it lights show through.
    static readonly Model BeamModel = new("Spotlight Beam", () => Shapes.Cone(0.9f, 3.2f, sides: 12, top: 0.2f)
        .Turned(0, pitch: -90).At(0, 0, 3.4f).Painted(Palette.Sunlight.Shaded(0.02f), Palette.Sunlight.Shaded(0.55f)))
    {
        Material = new("Spotlight Beam") { Unlit = true, Blending = Blending.Additive, DoubleSided = true },
    };

    public static Node Spotlight(bool onByDefault)
    {
        // The shaft and its point light share one node, so the script holds both through a single
        // reference. The shaft casts no shadow, or it could darken the ground it is meant to
        // light.
        var beam = new Node("Beam").With(
            new MeshRenderer(BeamModel.Mesh, BeamModel.Material) { CastsShadow = false },
            new Node("Glow").At(0, 0, 2.5f).With(new PointLight(Palette.Sunlight, range: 6, intensity: 1.2f)));
        // The beam is a child of the head, so it tilts with the head's clips.
        var head = new Node(Head).At(0, 1.4f, 0).With(PuzzleStones.SpotlightHead.Moving(), beam);
        var animator = new Animator(SpotlightMoves);
        return new Node("Spotlight").With(
            PuzzleStones.SpotlightStand.Still(), head, animator,
            new BoxCollider(0.6f, 1.7f, 0.6f) { Center = new Vector3(0, 0.85f, 0) },
            new Game.Building.InteractableSpotlight { animator = animator, spotlight = beam, isOnByDefault = onByDefault },
            InteractableMarks.Indicator.Build().At(0, 2.0f, 0));
    }

    public static Node Trampoline()
    {
        var animator = new Animator(TrampolineMoves);
        // The solid block ends at 0.44 and the trigger spans 0.4 to 0.9, so whoever stands on top
        // is already inside it. Both stay still while only the sheet bounces.
        return new Node("Trampoline").With(
            PuzzleStones.TrampolineFrame.Still(),
            PuzzleStones.TrampolineSheet.Moving().Named(Sheet).At(0, 0.42f, 0),
            Solid.Block(new Vector3(1.5f, 0.44f, 1.5f), new Vector3(0, 0.22f, 0)),
            new BoxCollider(1.3f, 0.5f, 1.3f) { IsTrigger = true, Center = new Vector3(0, 0.65f, 0) },
            animator, new JumpModifierTriggerScript { jumpModifier = 2.2f, animator = animator });
    }

    public static Node Hazard() => PuzzleStones.SpikePit.Still().Named("Spike Pit").With(
        new BoxCollider(1.4f, 0.5f, 1.4f) { IsTrigger = true, Center = new Vector3(0, 0.3f, 0) },
        new KillingObjectScript());

    public static Node VanishingSlab()
    {
        var solid = Solid.Block(new Vector3(1.4f, 0.28f, 1.4f), new Vector3(0, 0.14f, 0));
        // Spans 0.27 to 0.57, starting just below the slab's top at 0.28, so that standing on the
        // slab is enough to touch it.
        var step = new BoxCollider(1.3f, 0.3f, 1.3f) { IsTrigger = true, Center = new Vector3(0, 0.42f, 0) };
        var animator = new Animator(SlabMoves);
        var block = new VanishingBlockScript { animator = animator, vanishingCollider = solid, triggerCollider = step };
        // Passes the clip's timed events on to the block, for as long as the block lives. The
        // colliders sit on the root and not on the Crumbs node, so the falling animation does not
        // carry them away and they must be switched.
        animator.EventReached.Listen(block.WhileAlive, reached =>
        {
            if (reached.Name == "DisableCollider")
                block.DisableCollider();
            else if (reached.Name == "EnableCollider")
                block.EnableCollider();
        });
        return new Node("Crumbling Slab").With(
            new Node(Crumbs).With(PuzzleStones.CrumblingSlab.Moving()), solid, step, animator, block);
    }

    /// <summary>
    /// The stone knows nothing of the boulders: what a recall does is entirely the caller's action.
    /// </summary>
    public static Node Recaller(Action onRecall) => PuzzleStones.Recaller.Still().Named("Boulder Recaller").With(
        new BoxCollider(0.9f, 1.3f, 0.9f) { Center = new Vector3(0, 0.65f, 0) },
        new InteractableCreatorBoulderRecaller { onRecall = onRecall },
        InteractableMarks.Indicator.Build().At(0, 1.6f, 0));

    static Node LeverOf(Model model, string name, Game.World.Interactable lever)
    {
        var arm = PuzzleStones.LeverArm.Moving().Named("Arm").At(-0.2f, 0.5f, 0).Turned(0, roll: -35);
        // The side is chosen by the sign of the arm's present roll: below zero it swings to 35,
        // otherwise to -35. A use in mid-swing thus depends on which side the arm has reached.
        // This assignment replaces any onInteract the caller had set on the lever.
        lever.onInteract = () => arm.TweenLocalRotation(Quaternion.Euler(0, 0, arm.LocalRotation.EulerAngles.Z < 0 ? 35 : -35),
            0.35f).Eased(Engine.Tweening.Ease.OutBack);
        return model.Still().Named(name).With(arm,
            new BoxCollider(0.6f, 1, 0.5f) { Center = new Vector3(0, 0.5f, 0) }, lever,
            InteractableMarks.Indicator.Build().At(0, 1.3f, 0));
    }

    /// <summary>
    /// Reaches from 0.05 to 0.65 above the ground and, being a trigger, blocks nobody.
    /// </summary>
    static BoxCollider PlateZone(float size) =>
        new(size, 0.6f, size) { IsTrigger = true, Center = new Vector3(0, 0.35f, 0) };

    /// <summary>
    /// One key is enough to keep the joint at a height, and looping keeps the pose for as long as
    /// the state lasts.
    /// </summary>
    static AnimationClip Hold(string name, string joint, float height) =>
        new(name, 0.1f, Track.Move(joint, new Keyframe(0, 0, height, 0))) { Loops = true };

    /// <summary>
    /// Heights are offsets from the joint's rest position. The clip does not loop, so a state using
    /// it can pass on when it ends.
    /// </summary>
    static AnimationClip Slide(string name, string joint, float from, float to, float seconds) =>
        new(name, seconds, Track.Move(joint, new Keyframe(0, 0, from, 0, Engine.Tweening.Ease.InOutSine),
            new Keyframe(seconds, 0, to, 0)));
}
