/*
 * Builds the clips for BodyController's Jump, Fall and Land states: Jump runs out into Fall, which
 * repeats until ground or water is met, and Land plays on touching down at low speed. Jump and
 * Land are keyed poses sharing Crouched for their bent-leg moments, while Fall is computed from a
 * phase.
 */
using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Characters;

/// <summary>Jumping, falling and landing.</summary>
public static class AirClips
{
    /// <summary>
    /// Static initialisers run in textual order, so Launch and Apex must stay above Jump, which
    /// reads them while it is built.
    /// </summary>
    static readonly Pose Launch = Pose.Rest
        .Stretch(Rig.Root, 1.1f)
        .Turn(Rig.Chest, -6, -8).Turn(Rig.Head, -9, 6).Turn(Rig.Tuft, -30)
        .Arm(Side.Right, 105, 38, 35).Arm(Side.Left, -35, 32, 25)
        .Leg(Side.Right, -12, 10, point: 45).Leg(Side.Left, 45, 70, point: 25);

    static readonly Pose Apex = Pose.Rest
        .Stretch(Rig.Root, 0.98f)
        .Turn(Rig.Chest, 5, -4).Turn(Rig.Head, -4, 3).Turn(Rig.Tuft, 10)
        .Arm(Side.Right, 35, 72, 45, twist: 40).Arm(Side.Left, -15, 68, 35, twist: 30)
        .Leg(Side.Right, 5, 85, point: 35, spread: 6).Leg(Side.Left, 68, 95, point: 15, spread: 6);

    // The body leaves the ground on the key press, so the wind-up is no more than a flick.
    public static AnimationClip Jump { get; } = Once("Jump",
        new(0, Crouched(0.7f)),
        new(0.04f, Crouched(0.6f)),
        new(0.14f, Launch, Ease.OutQuad),
        new(0.38f, Apex));

    /// <summary>
    /// Phase is multiplied only by whole numbers, so the end of the cycle meets its start. The
    /// sides take opposite signs: when Swing gives 1, one arm spreads 102 and the other 82.
    /// </summary>
    public static AnimationClip Fall { get; } = Cycle("Fall", 0.6f, phase => Pose.Rest
        .Stretch(Rig.Root, 1.04f)
        .Turn(Rig.Chest, 3, 3 * Swing(phase)).Turn(Rig.Head, 7).Turn(Rig.Tuft, 18 + 8 * Swing(2 * phase))
        .Arm(Side.Right, 12 * Swing(phase, 0.25f), 92 + 10 * Swing(phase), 25, twist: 80, wrist: 10)
        .Arm(Side.Left, -12 * Swing(phase, 0.25f), 92 - 10 * Swing(phase), 25, twist: 80, wrist: 10)
        .Leg(Side.Right, 16 + 18 * Swing(phase), 38 + 14 * Swing(phase, 0.8f), point: 15, spread: 8)
        .Leg(Side.Left, 16 - 18 * Swing(phase), 38 - 14 * Swing(phase, 0.8f), point: 15, spread: 8));

    /// <summary>
    /// Deepest at 0.08 s, then a slight overstretch to 1.03 before settling at ease. The footstep
    /// sounds at time 0, on contact.
    /// </summary>
    public static AnimationClip Land { get; } = Once("Land",
        new(0, Crouched(0.35f).Arm(Side.Right, 5, 70, 25).Arm(Side.Left, 5, 70, 25)),
        new(0.08f, Crouched(1)),
        new(0.18f, Crouched(0.45f)),
        new(0.3f, IdleClips.AtEase.Stretch(Rig.Root, 1.03f).Turn(Rig.Head, -4).Turn(Rig.Tuft, -16)),
        new(0.44f, IdleClips.AtEase)) with
    {
        Events = [new(0, GaitClips.Footstep)],
    };

    /// <summary>
    /// Depth scales the squash: 0.7 gives a stretch of 0.93 and hips 0.07 lower. Standing comes
    /// last because it solves the legs from the hips' position and rotation.
    /// </summary>
    static Pose Crouched(float depth) => Pose.Rest
        .Stretch(Rig.Root, 1 - 0.1f * depth)
        .Move(Rig.Hips, 0, -0.1f * depth, -0.03f * depth)
        .Turn(Rig.Hips, 12 * depth).Turn(Rig.Chest, 10 * depth).Turn(Rig.Head, -8 * depth).Turn(Rig.Tuft, 30 * depth)
        .Arm(Side.Right, 10 * depth, 20 + 22 * depth, 30, wrist: 20)
        .BothSides()
        .Standing();
}
