/*
 * Builds the clips for work done with the hands, in three ways. Once clips pass through keyed
 * poses, starting from Ready and ending in it, so that they join on to standing. Petting loops
 * between two stooped poses, and the Cycle clips compute a pose from the phase, using whole
 * multiples of it so that the end of a cycle meets its start. An ease on a key shapes the move
 * into that key. Event times are written apart from the key times, so retiming a key means moving
 * its event by hand.
 */
using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using static Lumora.Content.Characters.Acting;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Characters;

/// <summary>Work of the hands: picking up, planting, watering, cooking, eating, throwing.</summary>
public static class HandClips
{
    /// <summary>
    /// Must stay above the clips, as must Stoop: static initialisers run in textual order, and a
    /// clip placed earlier would read a pose that is not yet set.
    /// </summary>
    static readonly Pose Ready = IdleClips.AtEase;
    /// <summary>
    /// PickUp and Petting start from this bend and pose the right arm again on top of it, so a
    /// change to the crouch, the lean or the left arm shows in both.
    /// </summary>
    static readonly Pose Stoop = Body(crouch: 0.2f, lean: 40, nod: 20).Arms(55, 18, 20).Planted(0.09f);

    /// <summary>Holds something up before the eyes and turns it over.</summary>
    public static AnimationClip InspectItem { get; } = Once(nameof(InspectItem),
        new(0, Ready),
        new(0.35f, Body(nod: 14, lean: 4).Arm(Side.Right, 70, 14, 95, wrist: 20).Relaxed(Side.Left).Planted(), Ease.OutBack),
        new(0.9f, Body(nod: 16, look: 10, tilt: 6).Arm(Side.Right, 75, 12, 100, twist: 30, wrist: -10).Relaxed(Side.Left).Planted()),
        new(1.4f, Body(nod: 12, look: -8, tilt: -6).Arm(Side.Right, 70, 16, 98, twist: -20, wrist: 30).Relaxed(Side.Left).Planted()),
        new(1.8f, Ready, Ease.InOutSine)) with
    { Events = [new(0.3f, "HappyFaceEvent"), new(1.8f, "NeutralFaceEvent")] };

    /// <summary>
    /// The hand reaches down by 0.3 with the elbow nearly straight at 10 degrees, then draws in to
    /// 30 by 0.42, and the sound falls on that key, as the thing is taken. The body next leans 4
    /// degrees past upright, with an overshoot, before it settles, which gives the lift some
    /// weight.
    /// </summary>
    public static AnimationClip PickUp { get; } = Once(nameof(PickUp),
        new(0, Ready),
        new(0.3f, Stoop.Arm(Side.Right, 70, 12, 10), Ease.OutQuad),
        new(0.42f, Stoop.Arm(Side.Right, 60, 10, 30), Ease.InOutSine),
        new(0.75f, Body(lean: -4, nod: -4).Arm(Side.Right, 40, 20, 90).Relaxed(Side.Left).Planted(), Ease.OutBack),
        new(1.05f, Ready)) with
    { Events = [new(0.42f, "PlaySfx", "ResourceCollect")] };

    /// <summary>Crouches and strokes an animal with long slow passes.</summary>
    public static AnimationClip Petting { get; } = Loop(nameof(Petting), 1.6f,
        new(0, Stoop.Arm(Side.Right, 50, 14, 20)),
        new(0.8f, Stoop.Arm(Side.Right, 62, 10, 10).Turn(Rig.Head, 10, 10, 6), Ease.InOutSine));

    /// <summary>
    /// Reaches in two stages: the elbow is still bent at 40 degrees at 0.25, then straightens to 5
    /// by 0.4, speeding up into the contact, and springs back to 25 by 0.6. It raises no event, so
    /// whatever is to happen on contact has to be timed to 0.4 by other means.
    /// </summary>
    public static AnimationClip Touch { get; } = Once(nameof(Touch),
        new(0, Ready),
        new(0.25f, Body(lean: 10, nod: 6).Arm(Side.Right, 60, 12, 40).Planted(), Ease.OutQuad),
        new(0.4f, Body(lean: 14, nod: 8).Arm(Side.Right, 85, 10, 5).Planted(), Ease.InQuad),
        new(0.6f, Body(lean: 6).Arm(Side.Right, 70, 14, 25).Planted(), Ease.OutBack),
        new(0.95f, Ready));

    /// <summary>Scatters seed from a cupped left hand in two sweeps of the right.</summary>
    public static AnimationClip UseSeeds { get; } = Once(nameof(UseSeeds),
        new(0, Ready),
        new(0.3f, Body(lean: 16, nod: 14, twist: 15).Arm(Side.Left, 50, 14, 70).Arm(Side.Right, 40, 20, 70, sweep: 20).Planted(), Ease.OutQuad),
        new(0.5f, Body(lean: 20, nod: 16, twist: -20).Arm(Side.Left, 50, 14, 70).Arm(Side.Right, 65, 45, 10).Planted(), Ease.InQuad),
        new(0.75f, Body(lean: 16, nod: 14, twist: 10).Arm(Side.Left, 50, 14, 70).Arm(Side.Right, 45, 20, 70, sweep: 20).Planted()),
        new(0.95f, Body(lean: 20, nod: 16, twist: -25).Arm(Side.Left, 50, 14, 70).Arm(Side.Right, 65, 50, 10).Planted(), Ease.InQuad),
        new(1.35f, Ready, Ease.InOutSine)) with
    { Events = [new(0.5f, "PlaySfx", "PlantSeeds"), new(0.95f, "PlaySfx", "PlantSeeds")] };

    /// <summary>Tips a can forward with both hands and holds it while it pours.</summary>
    public static AnimationClip Watering { get; } = Once(nameof(Watering),
        new(0, Ready),
        new(0.35f, Body(lean: 12, nod: 14).Arm(Side.Right, 55, 18, 40).Arm(Side.Left, 50, 10, 70, sweep: 30).Planted(), Ease.OutQuad),
        new(0.6f, Body(lean: 22, nod: 20).Arm(Side.Right, 75, 18, 20, wrist: 30).Arm(Side.Left, 65, 10, 60, sweep: 30).Planted(), Ease.InOutSine),
        new(1.5f, Body(lean: 24, nod: 22, look: 6).Arm(Side.Right, 78, 18, 18, wrist: 35).Arm(Side.Left, 66, 10, 58, sweep: 30).Planted()),
        new(1.9f, Ready, Ease.InOutSine)) with
    { Events = [new(0, "ToolOn"), new(1.85f, "SetOutAnimation"), new(1.85f, "ToolOff")] };

    /// <summary>Kneels and strikes a spark, blows on it and sits back.</summary>
    public static AnimationClip LightFire { get; } = Once(nameof(LightFire),
        new(0, Ready),
        new(0.4f, Kneel().Arms(50, 14, 60, sweep: 20), Ease.OutQuad),
        new(0.55f, Kneel().Arm(Side.Right, 60, 14, 30, sweep: 20).Arm(Side.Left, 45, 14, 70, sweep: 20), Ease.InQuad),
        new(0.7f, Kneel().Arm(Side.Right, 40, 14, 80, sweep: 20).Arm(Side.Left, 45, 14, 70, sweep: 20), Ease.OutQuad),
        new(1.3f, Kneel(lean: 50).Arms(40, 16, 50, sweep: 10)),
        new(1.8f, Ready, Ease.InOutSine)) with
    {
        Events = [new(0.55f, "PlayEffect", 0)],
    };

    /// <summary>Stirs a pot in circles with the right hand, the left on the rim.</summary>
    public static AnimationClip UseCooking { get; } = Cycle(nameof(UseCooking), 1.2f, phase =>
        Body(lean: 14, nod: 16, twist: 4 * Swing(phase)).Arm(Side.Left, 45, 20, 60, sweep: 25)
            .Arm(Side.Right, 55 + 8 * Swing(phase), 20 + 10 * Swing(phase, 0.25f), 50 + 10 * Swing(phase, 0.5f), sweep: 20)
            .Planted());

    /// <summary>Busy hands over a workbench.</summary>
    public static AnimationClip MoveHands { get; } = Cycle(nameof(MoveHands), 1.4f, phase =>
        Body(lean: 16, nod: 18, look: 8 * Swing(phase)).Arm(Side.Right, 55 + 10 * Swing(2 * phase), 16, 60, sweep: 20)
            .Arm(Side.Left, 55 - 10 * Swing(2 * phase, 0.3f), 16, 60, sweep: 20).Planted());

    /// <summary>Kneels at a low udder and squeezes with both hands in turn.</summary>
    public static AnimationClip Miking { get; } = Cycle(nameof(Miking), 1, phase =>
        Kneel(lean: 30).Arm(Side.Right, 45 + 8 * Swing(phase), 16, 50 - 15 * Swing(phase))
            .Arm(Side.Left, 45 - 8 * Swing(phase), 16, 50 + 15 * Swing(phase)));

    /// <summary>
    /// At this length the hand comes down from 0.85 to 1.15 seconds, and the way back to Ready
    /// takes the last 0.45.
    /// </summary>
    public static AnimationClip Consume { get; } = Eating(nameof(Consume), 1.6f);
    /// <summary>
    /// The extra 0.6 seconds over Consume all go into lowering the hand, from 0.85 to 1.75; the two
    /// bites keep the same pace.
    /// </summary>
    public static AnimationClip Eat_IceCream { get; } = Eating(nameof(Eat_IceCream), 2.2f);

    /// <summary>Draws the arm far back and throws overhand, stepping into it.</summary>
    public static AnimationClip Tomato_Throw { get; } = Once(nameof(Tomato_Throw),
        new(0, Ready),
        new(0.35f, Body(lean: -12, twist: 40, nod: -4).Arm(Side.Right, 140, 60, 100, twist: 40).Arm(Side.Left, 70, 30, 20)
            .Planted(0.06f), Ease.OutQuad),
        new(0.5f, Body(lean: 24, twist: -30, nod: 6).Arm(Side.Right, 90, 15, 10).Arm(Side.Left, -10, 30, 30).Planted(0.06f), Ease.InCubic),
        new(0.68f, Body(lean: 30, twist: -40, nod: 10).Arm(Side.Right, 40, 10, 15, sweep: 30).Arm(Side.Left, -20, 30, 30)
            .Planted(0.06f), Ease.OutQuad),
        new(1.05f, Ready, Ease.InOutSine)) with
    { Events = [new(0.5f, "PlaySfx", "FishingThrow")] };

    /// <summary>
    /// Takes two bites, at 0.45 and 0.85, where the elbow closes to 135 degrees and the head nods
    /// down to meet the hand; between them the elbow opens to 115. Those times are fixed and only
    /// the last two keys follow the length, so it must be more than 1.3 seconds: at 1.3 the key at
    /// length - 0.45 would fall on the second bite, and below that before it. The smile starts with
    /// the first bite and ends with the clip.
    /// </summary>
    static AnimationClip Eating(string name, float length) => Once(name,
        new(0, Ready),
        new(0.3f, Body(nod: -4).Arm(Side.Right, 60, 10, 120, wrist: 10).Planted(), Ease.OutQuad),
        new(0.45f, Body(nod: 4).Arm(Side.Right, 62, 8, 135, wrist: 10).Planted(), Ease.InOutSine),
        new(0.65f, Body(nod: -2).Arm(Side.Right, 55, 10, 115).Planted()),
        new(0.85f, Body(nod: 6).Arm(Side.Right, 62, 8, 135).Planted(), Ease.InOutSine),
        new(length - 0.45f, Body(nod: -6).Arm(Side.Right, 30, 16, 60).Planted()),
        new(length, Ready)) with
    { Events = [new(0.45f, "HappyFaceEvent"), new(length, "NeutralFaceEvent")] };

    /// <summary>
    /// The legs are set by angles, with no call to Planted, so they are matched by hand to the
    /// crouch of 0.3; change one and the other needs tuning too. Only the lean varies: LightFire
    /// goes from 20 to 50 to blow on the spark, and Miking uses 30.
    /// </summary>
    static Pose Kneel(float lean = 20) => Body(crouch: 0.3f, lean: lean, nod: 16)
        .Leg(Side.Right, 100, 110, point: 20).Leg(Side.Left, 20, 115, point: 60);

    /// <summary>
    /// Hangs an arm that has no part in the work. The angles repeat those of IdleClips.AtEase, so
    /// the idle arm stays still as a clip leaves Ready and returns to it; change both together.
    /// </summary>
    static Pose Relaxed(this Pose pose, Side side) => pose.Arm(side, 0, 17, 16, wrist: 8);
}
