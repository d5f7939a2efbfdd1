/*
 * Builds the looping clips of the animals and pets and joins them into controllers whose states
 * change on named parameters. The clips in this class are made through Loop, and their tracks find
 * the nodes to move by name, so the models must name their nodes with the constants here. The
 * tracks move those child nodes and not the animal's root, which is left to navigation. In Pet, no
 * transition leads to "Action" or "Resting", so they are entered by state name and renaming them
 * cuts them off. Its run starts above a Speed of 0.2 and ends below 0.15, so a pace near one limit
 * does not flicker between states.
 */
using Lumora.Engine.Animation;

namespace Lumora.Content.Quests;

/// <summary>The clips and controllers of the animals and pets: a gait while they move, a rest while they do not.</summary>
static class AnimalMoves
{
    /// <summary>
    /// The node that carries the animal's whole shape. Wings hang under it, so they rise and sway
    /// with it.
    /// </summary>
    public const string Body = "Body";
    public const string LeftWing = "Left Wing";
    public const string RightWing = "Right Wing";
    /// <summary>
    /// Sits in the heart effect, which has an Animator of its own, so the hearts play apart from
    /// the animal's moves.
    /// </summary>
    public const string Hearts = "Hearts";

    /// <summary>
    /// Adds no closing key, unlike Clip.Loop: a track has to end at the clip's length on the value
    /// it began with, as Gait's do, or it jumps when it starts over. A track with a single key just
    /// holds its pose.
    /// </summary>
    public static AnimationClip Loop(string name, float length, params Track[] tracks) =>
        new(name, length, [.. tracks]) { Loops = true };

    /// <summary>A bob and a sway of the body, quicker and deeper as the gait is.</summary>
    public static AnimationClip Gait(string name, float length, float bob, float sway) => Loop(name, length,
        Track.Move(Body, new Keyframe(0, 0, 0, 0), new Keyframe(length / 4, 0, bob, 0), new Keyframe(length / 2, 0, 0, 0),
            new Keyframe(3 * length / 4, 0, bob, 0), new Keyframe(length, 0, 0, 0)),
        Track.Turn(Body, new Keyframe(0, 0, 0, sway), new Keyframe(length / 2, 0, 0, -sway), new Keyframe(length, 0, 0, sway)));

    /// <summary>
    /// Must stay above Lizard: static initialisers run in the order they are written, and Lizard's
    /// reads this one, which would still be null. Walker and Pet share the same clip, so a change
    /// here shows in all their idles.
    /// </summary>
    public static AnimationClip Breathe { get; } = Loop("Breathe", 2.4f,
        Track.Scale(Body, new Keyframe(0, 1), new Keyframe(1.2f, 1.03f, 1.04f, 1.03f), new Keyframe(2.4f, 1)));

    /// <summary>Walks while "isMoving" is on, and stands breathing otherwise.</summary>
    public static AnimatorController Walker(float stride, float bob) => new(
        new AnimatorState("Idle", Breathe).To("Walk", 0.15f, When.On("isMoving")),
        new AnimatorState("Walk", Gait("Walk", stride, bob, 4)).To("Idle", 0.2f, When.Off("isMoving")));

    /// <summary>
    /// Walk has no way straight to Burrowed: a lizard told to burrow on the move first has to drop
    /// "isMoving" and pass through Idle. Burrowed holds the body 0.12 down with one key, so its
    /// length of 0.2 shows no motion.
    /// </summary>
    public static AnimatorController Lizard { get; } = new(
        new AnimatorState("Idle", Breathe).To("Walk", 0.1f, When.On("isMoving")).To("Burrowed", 0.3f, When.On("isBurrowed")),
        new AnimatorState("Walk", Gait("Scurry", 0.3f, 0.01f, 9)).To("Idle", 0.1f, When.Off("isMoving")),
        new AnimatorState("Burrowed", Loop("Burrowed", 0.2f, Track.Move(Body, new Keyframe(0, 0, -0.12f, 0))))
            .To("Idle", 0.4f, When.Off("isBurrowed")));

    /// <summary>
    /// Two separate transitions lead to Flying, so either flag lifts the gull off; the way back
    /// puts both conditions in one transition, so it folds its wings only when it neither hovers
    /// nor moves. The wings take opposite rolls to beat together.
    /// </summary>
    public static AnimatorController Gull { get; } = new(
        new AnimatorState("Perched", Loop("Folded", 1.6f,
                Track.Turn(LeftWing, new Keyframe(0, 0, -10, 80), new Keyframe(1.6f, 0, -10, 80)),
                Track.Turn(RightWing, new Keyframe(0, 0, 10, -80), new Keyframe(1.6f, 0, 10, -80)),
                Track.Move(Body, new Keyframe(0, 0, 0, 0), new Keyframe(0.8f, 0, 0.01f, 0), new Keyframe(1.6f, 0, 0, 0))))
            .To("Flying", 0.15f, When.On("isHovering")).To("Flying", 0.15f, When.On("isMoving")),
        new AnimatorState("Flying", Loop("Flap", 0.5f,
                Track.Turn(LeftWing, new Keyframe(0, 0, 0, -30), new Keyframe(0.25f, 0, 0, 35), new Keyframe(0.5f, 0, 0, -30)),
                Track.Turn(RightWing, new Keyframe(0, 0, 0, 30), new Keyframe(0.25f, 0, 0, -35), new Keyframe(0.5f, 0, 0, 30))))
            .To("Perched", 0.3f, When.Off("isHovering"), When.Off("isMoving")));

    /// <summary>
    /// The leap moves only the body: up 1.1 and 0.6 along z at 0.5 s, down again at 1.2 along z
    /// after 1 s, then back to its start by 1.6 s. The pitch goes from -30 through level at the top
    /// to 40 on the way in.
    /// </summary>
    public static AnimatorController Dolphin { get; } = new(
        new AnimatorState("Swim", Loop("Swim", 1.2f,
                Track.Turn(Body, new Keyframe(0, 6, 0, 0), new Keyframe(0.6f, -6, 0, 0), new Keyframe(1.2f, 6, 0, 0)),
                Track.Move(Body, new Keyframe(0, 0, 0, 0), new Keyframe(0.6f, 0, 0.06f, 0), new Keyframe(1.2f, 0, 0, 0))))
            .To("Play", 0.2f, When.On("isPlayful")),
        new AnimatorState("Play", Loop("Leap", 1.6f,
                Track.Move(Body, new Keyframe(0, 0, 0, 0), new Keyframe(0.5f, 0, 1.1f, 0.6f), new Keyframe(1, 0, 0, 1.2f),
                    new Keyframe(1.6f, 0, 0, 0)),
                Track.Turn(Body, new Keyframe(0, -30, 0, 0), new Keyframe(0.5f, 0, 0, 0), new Keyframe(1, 40, 0, 0),
                    new Keyframe(1.6f, 0, 0, 0))))
            .To("Swim", 0.3f, When.Off("isPlayful")));

    /// <summary>A pet's moves by the names that its logic asks for, and its pace from "Speed".</summary>
    public static AnimatorController Pet(bool flying) => new(
        new AnimatorState("Idle", Breathe).To("Run", 0.15f, When.Above("Speed", 0.2f))
            .To("Fly", 0.2f, When.On("isFlying")).To("Swim", 0.2f, When.On("isSwimming"))
            .To("Petted", 0.2f, When.On("isPetting")),
        new AnimatorState("Run", Gait("Trot", flying ? 0.5f : 0.34f, 0.05f, 5)).To("Idle", 0.2f, When.Below("Speed", 0.15f))
            .To("Fly", 0.2f, When.On("isFlying")),
        new AnimatorState("Fly", Flap("Fly")).To("Idle", 0.3f, When.Off("isFlying")),
        new AnimatorState("Swim", Gait("Paddle", 0.6f, 0.02f, 8)).To("Idle", 0.3f, When.Off("isSwimming")),
        new AnimatorState("Action", Loop("Hop", 0.6f,
                Track.Move(Body, new Keyframe(0, 0, 0, 0), new Keyframe(0.3f, 0, 0.22f, 0), new Keyframe(0.6f, 0, 0, 0)),
                Track.Turn(Body, new Keyframe(0, 0, 0, 0), new Keyframe(0.2f, 0, 120, 0), new Keyframe(0.4f, 0, 240, 0),
                    new Keyframe(0.6f, 0, 360, 0))))
            .To("Idle", 0.2f, When.Above("Speed", 0.4f)),
        new AnimatorState("Resting", Loop("Rest", 2, Track.Move(Body, new Keyframe(0, 0, -0.06f, 0)),
                Track.Scale(Body, new Keyframe(0, 1.05f, 0.85f, 1.05f))))
            .To("Idle", 0.3f, When.Above("Speed", 0.2f)),
        new AnimatorState("Petted", Loop("Wiggle", 0.8f,
                Track.Turn(Body, new Keyframe(0, 0, 0, 8), new Keyframe(0.4f, 0, 0, -8), new Keyframe(0.8f, 0, 0, 8))))
            .To("Idle", 0.2f, When.Off("isPetting")));

    /// <summary>Hearts that rise and fade over a petted animal, over and over.</summary>
    public static AnimatorController HeartsRising { get; } = new(new AnimatorState("Rising", Loop("Rising", 1.4f,
        Track.Move(Hearts, new Keyframe(0, 0, 0, 0), new Keyframe(1.4f, 0, 0.5f, 0)),
        Track.Turn(Hearts, new Keyframe(0, 0, 0, 0), new Keyframe(0.47f, 0, 120, 0), new Keyframe(0.93f, 0, 240, 0),
            new Keyframe(1.4f, 0, 360, 0)),
        Track.Scale(Hearts, new Keyframe(0, 0.6f), new Keyframe(0.4f, 1.1f), new Keyframe(1.2f, 1), new Keyframe(1.4f, 0.2f)))));

    /// <summary>
    /// The height of flight is in the clip: the body hangs 0.7 above its resting place and 0.78 at
    /// mid-beat, while the root stays where it is. The blends in and out of "Fly" thereby serve as
    /// take-off and landing.
    /// </summary>
    static AnimationClip Flap(string name) => Loop(name, 0.4f,
        Track.Move(Body, new Keyframe(0, 0, 0.7f, 0), new Keyframe(0.2f, 0, 0.78f, 0), new Keyframe(0.4f, 0, 0.7f, 0)),
        Track.Turn(LeftWing, new Keyframe(0, 0, 0, -35), new Keyframe(0.2f, 0, 0, 40), new Keyframe(0.4f, 0, 0, -35)),
        Track.Turn(RightWing, new Keyframe(0, 0, 0, 35), new Keyframe(0.2f, 0, 0, -40), new Keyframe(0.4f, 0, 0, 35)));
}
