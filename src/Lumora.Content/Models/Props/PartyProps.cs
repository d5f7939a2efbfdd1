/*
 * Builds three things for players to perform on: a DJ table, a diving board and a ledge to leap
 * from. Each template joins a still model with its solid blocks, an empty node that marks the
 * player's place, and an interactable that is handed that node. The table and the diving board
 * also carry an Animator, whose tracks find the moving nodes by name, so a name in the template
 * must match the one in its controller. The controllers change state on a bool parameter that the
 * interactable's class names.
 */
using Lumora.Content.Modelling;
using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using Lumora.Game;
using Lumora.Game.Players;
using Lumora.Game.World;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>The waterfront's fun: the DJ table with its speakers, a springy diving board and a cliff-jump ledge.</summary>
public static class PartyProps
{
    // Below the avatar's chin, so that whoever plays stands seen from the front with their hands on the platters.
    const float DeckHeight = 0.72f;

    /// <summary>
    /// The desk's pieces are placed from DeckHeight: the top slab, 0.12 thick, is centred 0.06
    /// below it, and the body fills the 0.6 left down to the ground. The beam and pennants have
    /// fixed heights, so they stay put if the deck is raised.
    /// </summary>
    static readonly Model DjDesk = new("DJ Table", () => Group(
        RoundedBox(1.9f, 0.12f, 0.8f, 0.04f).At(0, DeckHeight - 0.06f, 0).Painted(Palette.Ink.Shaded(1.8f)),
        Box(1.8f, DeckHeight - 0.12f, 0.7f, 0.04f).At(0, (DeckHeight - 0.12f) / 2, 0).Painted(Palette.Teal.Shaded(0.7f)),
        Box(1.82f, 0.08f, 0.02f).At(0, DeckHeight * 0.5f, 0.36f).Painted(Palette.Gold).Glowing(0.6f),
        Many(2, i => Cylinder(0.27f, 0.04f, 12).At((i - 0.5f) * 1.1f, DeckHeight, 0.02f).Painted(Palette.Slate)),
        Box(0.42f, 0.06f, 0.5f, 0.02f).At(0, DeckHeight, 0.02f).Painted(Palette.Taupe),
        Many(3, i => Cylinder(0.03f, 0.05f, 6).At(-0.1f + 0.1f * i, DeckHeight + 0.05f, 0.15f)
            .Painted(i == 1 ? Palette.Coral : Palette.Mango).Glowing(0.5f)),
        Many(2, i => Box(0.03f, 0.04f, 0.22f).At(-0.1f + 0.2f * i, DeckHeight + 0.05f, -0.08f).Painted(Palette.Milk)),
        Beam(new(-0.95f, 1.9f, -0.45f), new(0.95f, 1.9f, -0.45f), 0.08f, 0.08f).Painted(Palette.Wood),
        Many(2, i => Timber.Post(0.05f, 0, 1.95f, i).At((i - 0.5f) * 1.9f, 0, -0.45f)),
        Many(7, i => Cone(0.09f, 0.2f, 3).Turned(pitch: 180).At(-0.8f + 0.27f * i, 1.82f, -0.45f)
            .Painted(i % 3 == 0 ? Palette.Coral : i % 3 == 1 ? Palette.Gold : Palette.Teal)))
        .DarkFoot(0.25f).DarkCreases(0.1f));

    /// <summary>
    /// Centred on its own axis, so a turn about y spins it in place. One model serves both decks;
    /// the names given in DjTable tell them apart.
    /// </summary>
    static readonly Model Platter = new("Platter", () => Group(
        Cylinder(0.23f, 0.02f, 12).Painted(Palette.Ink.Shaded(1.3f)),
        Cylinder(0.07f, 0.025f, 8).Painted(Palette.Coral),
        Box(0.2f, 0.027f, 0.02f).At(0.12f, 0, 0).Painted(Palette.Milk)))
    { FarDistance = 30 };

    /// <summary>
    /// The drivers sit on the front face, at z = 0.25. DjTable lays a moving cone over the lower
    /// one, so its height of 0.42 is repeated there.
    /// </summary>
    static readonly Model Speaker = new("Speaker", () => Group(
        RoundedBox(0.6f, 1.15f, 0.5f, 0.05f).At(0, 0.58f, 0).Painted(Palette.Ink.Shaded(1.6f)),
        Cylinder(0.21f, 0.03f, 12).Turned(pitch: 90).At(0, 0.42f, 0.25f).Painted(Palette.Slate),
        Cylinder(0.1f, 0.03f, 10).Turned(pitch: 90).At(0, 0.88f, 0.25f).Painted(Palette.Slate),
        Box(0.5f, 0.04f, 0.02f).At(0, 1.06f, 0.26f).Painted(Palette.Teal).Glowing(0.6f))
        .DarkFoot(0.2f));

    /// <summary>
    /// Pitched to face along z, so stretching z pushes it outwards. The call is qualified because
    /// this field shares the shape function's name.
    /// </summary>
    static readonly Model Cone = new("Speaker Cone", () =>
        Shapes.Cone(0.17f, 0.06f, 10, top: 0.05f).Turned(pitch: 90).Painted(Palette.Taupe, Palette.Cream))
    { FarDistance = 30 };

    /// <summary>
    /// The rails slope from 1.6 at the back to 1.15 at the front, ending beside the root of the
    /// board, which DivingBoard pivots at 1.12.
    /// </summary>
    static readonly Model BoardStand = new("Diving Stand", () => Group(
        Box(0.9f, 0.9f, 1.2f, 0.05f).At(0, 0.45f, -0.3f).Painted(Palette.Stone, Palette.PaleStone).Jittered(0.02f),
        Many(2, i => Beam(new((i - 0.5f) * 0.5f, 0.9f, -0.7f), new((i - 0.5f) * 0.5f, 1.6f, -0.7f), 0.06f, 0.06f)
            .Painted(Palette.Slate)),
        Beam(new(-0.25f, 1.6f, -0.7f), new(-0.25f, 1.15f, 0.2f), 0.05f, 0.05f).Painted(Palette.Slate),
        Beam(new(0.25f, 1.6f, -0.7f), new(0.25f, 1.15f, 0.2f), 0.05f, 0.05f).Painted(Palette.Slate))
        .DarkFoot(0.3f));

    /// <summary>
    /// Runs from z = 0 to 2.4 instead of lying centred, so a pitch at the origin moves the tip and
    /// holds the root. The paint and tip are slightly larger than the board so that they cover its
    /// faces.
    /// </summary>
    static readonly Model Board = new("Diving Board", () => Group(
        RoundedBox(0.55f, 0.08f, 2.4f, 0.03f).At(0, 0, 1.2f).Painted(Palette.Milk.Shaded(0.95f)),
        Box(0.57f, 0.02f, 2.3f).At(0, 0.045f, 1.2f).Painted(Palette.Teal),
        Box(0.56f, 0.085f, 0.12f).At(0, 0, 2.35f).Painted(Palette.Coral)))
    { FarDistance = 35 };

    /// <summary>
    /// The pennant lies wholly in the plane x = -0.38 and has no thickness, so with single-sided
    /// faces it would vanish from one side. Its top, at 1.27, stays under the pole's at 1.3.
    /// </summary>
    static readonly Model Ledge = new("Cliff Ledge", () => Group(
        Many(3, i => Timber.Plank(0.7f, 0.07f, 0.22f, Palette.Wood, i).At(0, 0, 0.25f * i)),
        Many(2, i => Timber.Post(0.05f, -0.9f, 0.9f, i).At((i - 0.5f) * 0.6f, 0, -0.1f)),
        Timber.Rope(new(-0.3f, 0.85f, -0.1f), new(0.3f, 0.85f, -0.1f), 0.1f),
        Cylinder(0.025f, 1.3f, 5).At(-0.38f, 0, 0.6f).Painted(Palette.DarkWood),
        Sheet(3, 2, (u, v) => new Vector3(-0.38f, 1.05f + 0.22f * v, 0.6f + 0.4f * u + 0.05f * Scalar.Sin(180 * u) * v))
            .TwoSided().Painted(Palette.Coral, Palette.Mango)))
    { Material = Model.DoubleSided };

    /// <summary>
    /// The DJ table: whoever steps behind it spins the platters and pumps the speakers, and every player in the room
    /// hears the dance. Its exit clip hands the player back.
    /// </summary>
    public static Template DjTable { get; } = new("DJ Table", () =>
    {
        // Behind the desk, whose back edge is at -0.4, and clear of the solid block, which ends
        // there too.
        var spot = new Node("DJ Spot").At(0, 0, -0.75f);
        var animator = new Animator(DjController());
        // The names are those the tracks in DjController look for. The solid block is 3.5 wide to
        // take in both speakers: 1.45 + 0.3 on each side.
        return DjDesk.Still().With(
            Platter.Moving().Named("Platter Left").At(-0.55f, DeckHeight + 0.03f, 0.02f),
            Platter.Moving().Named("Platter Right").At(0.55f, DeckHeight + 0.03f, 0.02f),
            Speaker.Still().At(-1.45f, 0, 0.1f).Turned(-12),
            Speaker.Still().At(1.45f, 0, 0.1f).Turned(12),
            Cone.Moving().Named("Cone Left").At(-1.45f + 0.055f, 0.42f, 0.35f).Turned(-12),
            Cone.Moving().Named("Cone Right").At(1.45f - 0.055f, 0.42f, 0.35f).Turned(12),
            spot,
            Solid.Block(new Vector3(3.5f, 1.2f, 0.9f), new Vector3(0, 0.6f, 0.05f)))
            .With(animator, new InteractableAnimated
            {
                sittingPosition = spot,
                exitAnimation = AnimationSheet.AnimationEnum.StopSitting,
                interactionAnimationType = AnimationSheet.AnimationEnum.Dj_Jam,
            });
    });

    /// <summary>A springboard over deep water that bows when someone jumps on it.</summary>
    public static Template DivingBoard { get; } = new("Diving Board", () =>
    {
        // A child of the stand and not of the pivot, so it stays level while the board bows. It
        // lies 0.3 short of the tip at z = 2.5.
        var spot = new Node("Jump Spot").At(0, 1.25f, 2.2f);
        // The bounce turns this node by name. It sits 0.2 inside the stand's front edge, so the
        // board's root rests on stone.
        var board = new Node("Board Pivot").At(0, 1.12f, 0.1f).With(Board.Moving());
        // Two blocks, so that the space under the board stays open. Neither hangs on the pivot, so
        // they keep still during a bounce.
        return BoardStand.Still().With(board, spot,
            Solid.Block(new Vector3(0.9f, 1.2f, 1.3f), new Vector3(0, 0.6f, -0.3f)),
            Solid.Block(new Vector3(0.6f, 0.2f, 2.4f), new Vector3(0, 1.12f, 1.3f)),
            new Animator(BoardController()),
            new InteractableDivingboard
            {
                sittingPosition = spot,
                interactionAnimationType = AnimationSheet.AnimationEnum.DivingBoard_Jump2,
            });
    });

    /// <summary>A plank ledge over the sea with a pennant, from which the brave leap into the water below.</summary>
    public static Template CliffJump { get; } = new("Cliff Jump", () =>
    {
        var spot = new Node("Leap Spot").At(0, 0.05f, 0.5f);
        // Measured from the ledge, 3 down and 4.5 out, so it moves and turns with it: a ledge
        // placed higher also lands its jumper higher.
        var landing = new Node("Landing").At(0, -3, 4.5f);
        return Ledge.Still().With(spot, landing,
            Solid.Block(new Vector3(0.8f, 1.2f, 0.8f), new Vector3(0, 0.5f, 0.25f)),
            new InteractableLeapOfFaith
            {
                sittingPosition = spot,
                landingPosition = landing,
                interactionAnimationType = AnimationSheet.AnimationEnum.LeapOfFaith,
            });
    });

    /// <summary>
    /// Runs in a ring: idle, spinning while IsPlaying is on, winding down once it goes off, then
    /// idle again.
    /// </summary>
    static AnimatorController DjController()
    {
        // A full turn ends in the pose it began with, so the loop has no visible seam, and linear
        // easing keeps the speed from dipping there. The length must match the last key in Pump.
        var spin = new AnimationClip("Spinning", 1.2f,
            Track.Turn("Platter Left", new Keyframe(0, 0, 0, 0), new Keyframe(1.2f, 0, 360, 0, Ease.Linear)),
            Track.Turn("Platter Right", new Keyframe(0, 0, 0, 0), new Keyframe(1.2f, 0, -360, 0, Ease.Linear)),
            Pump("Cone Left"), Pump("Cone Right"))
        { Loops = true };
        // Starts again from angle zero wherever the spin broke off, and the 0.1 blend softens that
        // step. The exit event at 0.75 must stay within the clip's 0.8, as it is what hands the
        // player back.
        var wind = new AnimationClip("Winding Down", 0.8f,
            Track.Turn("Platter Left", new Keyframe(0, 0, 0, 0), new Keyframe(0.8f, 0, 120, 0, Ease.OutQuad)),
            Track.Turn("Platter Right", new Keyframe(0, 0, 0, 0), new Keyframe(0.8f, 0, -120, 0, Ease.OutQuad)))
        { Events = [new ClipEvent(0.75f, InteractableAnimated.ExitEvent)] };
        // States made from a clip go by the clip's name, so renaming a clip means changing the To
        // calls that lead to it.
        return new AnimatorController(
            [new(InteractableAnimated.IsPlaying, ParameterKind.Bool, 0)],
            new AnimatorLayer("DJ Table",
                new AnimatorState("Idle").To("Spinning", 0.1f, When.On(InteractableAnimated.IsPlaying)),
                new AnimatorState(spin).To("Winding Down", 0.1f, When.Off(InteractableAnimated.IsPlaying)),
                new AnimatorState(wind).Then("Idle", 0.1f)));
    }

    /// <summary>
    /// Four beats, peaking at 0.15, 0.45, 0.75 and 1.05, the first and third a little stronger. It
    /// begins and ends at scale 1 so that it loops cleanly, and z grows most because the cone faces
    /// that way.
    /// </summary>
    static Track Pump(string cone) => Track.Scale(cone, new Keyframe(0, 1), new Keyframe(0.15f, 1.25f, 1.25f, 1.6f),
        new Keyframe(0.3f, 1), new Keyframe(0.45f, 1.2f, 1.2f, 1.5f), new Keyframe(0.6f, 1), new Keyframe(0.75f, 1.25f,
            1.25f, 1.6f), new Keyframe(0.9f, 1), new Keyframe(1.05f, 1.2f, 1.2f, 1.5f), new Keyframe(1.2f, 1));

    /// <summary>
    /// Resting waits for IsJumping to go off. If the bounce led straight back to Still while it was
    /// on, the board would bounce again for the same jump.
    /// </summary>
    static AnimatorController BoardController()
    {
        // Swings that die away, from 9 degrees to -5, 4, -2 and 0. With 2.4 of board beyond the
        // pivot, the first moves the tip by about 0.38.
        var bounce = new AnimationClip("Bouncing", 1.4f, Track.Turn("Board Pivot", new Keyframe(0, 0, 0, 0),
            new Keyframe(0.35f, 9, 0, 0), new Keyframe(0.6f, -5, 0, 0), new Keyframe(0.85f, 4, 0, 0),
            new Keyframe(1.1f, -2, 0, 0), new Keyframe(1.4f, 0, 0, 0)));
        return new AnimatorController(
            [new(InteractableDivingboard.IsJumping, ParameterKind.Bool, 0)],
            new AnimatorLayer("Board",
                new AnimatorState("Still").To("Bouncing", 0.05f, When.On(InteractableDivingboard.IsJumping)),
                new AnimatorState(bounce).Then("Resting", 0.1f),
                new AnimatorState("Resting").To("Still", 0.1f, When.Off(InteractableDivingboard.IsJumping))));
    }
}
