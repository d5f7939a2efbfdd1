/*
 * Makes the standing clips and the pose they share with other clips. Idle computes its pose from
 * the phase, layering breath, weight and glance, while Wave steps through keys made by Waving.
 * AtEase is where many one-off clips elsewhere begin and end, so a change to it moves their ends
 * too.
 */
using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Characters;

/// <summary>Standing about, and greeting.</summary>
public static class IdleClips
{
    /// <summary>
    /// Runs over one Idle loop: 1 is a full look one way, negative the other. Each look goes
    /// slightly too far and settles, as from 1.06 to 1, and both ends are 0 so that the loop
    /// closes.
    /// </summary>
    static readonly Curve Glance = new(
        (0, 0), (0.3f, 0), (0.34f, 1.06f), (0.37f, 1), (0.46f, 1), (0.52f, -0.95f), (0.55f, -0.88f), (0.65f, -0.88f),
        (0.7f, 0.05f), (0.73f, 0), (1, 0));

    /// <summary>The pose that standing clips start from and come back to.</summary>
    public static Pose AtEase { get; } =
        Pose.Rest.Move(Rig.Hips, y: -0.004f).Arm(Side.Right, 0, 17, 16, wrist: 8).BothSides().Standing();

    /// <summary>Breathes, shifts its weight, and looks one way and then the other.</summary>
    public static AnimationClip Idle { get; } = Cycle("Idle", 12, keys: 72, pose: phase =>
    {
        // Five breaths in 12 seconds make 2.4 seconds each; the head, tuft and arms follow 0.14 of
        // a breath later, about a third of a second. The count must stay whole or the loop would
        // jump.
        var (breath, after) = (Swing(5 * phase), Swing(5 * phase, 0.14f));
        var weight = Swing(2 * phase, 0.25f);
        // The hips and chest turn 0.012 of the loop, about 0.14 seconds, after the head; the tuft
        // rolls by the difference, so it swings only while the head is turning.
        var (glance, following) = (Glance.Evaluate(phase), Glance.Evaluate(phase - 0.012f));
        return Pose.Rest
            .Move(Rig.Hips, 0.012f * weight, 0.003f * breath - 0.006f)
            .Turn(Rig.Hips, 0, 3 * following, 2 * weight)
            .Turn(Rig.Chest, -1.5f * breath, 7 * following, -3 * weight)
            .Move(Rig.Chest, y: 0.003f * breath)
            .Turn(Rig.Head, 1.2f * after - 2 - 2 * MathF.Abs(glance), 24 * glance, 2.5f * weight - 3 * glance)
            .Turn(Rig.Tuft, 4 * after, 0, 25 * (glance - following))
            .Arm(Side.Right, 2 * after, 17 + 2 * after, 17 + 3 * after, wrist: 8)
            .BothSides()
            .Standing();
    });

    /// <summary>Moves only the right arm, the chest and the head, so it can be laid over any gait.</summary>
    public static AnimationClip Wave { get; } = Once("Wave",
        new(0, Pose.Rest.Arm(Side.Right, 0, 17, 16)),
        new(0.14f, Pose.Rest.Arm(Side.Right, 12, 22, 60, twist: 20).Turn(Rig.Chest, 4, 0, -2).Turn(Rig.Head, 5)),
        new(0.38f, Waving(1.25f)),
        new(0.56f, Waving(-1), Ease.InOutSine),
        new(0.74f, Waving(1), Ease.InOutSine),
        new(0.92f, Waving(-1), Ease.InOutSine),
        new(1.1f, Waving(1), Ease.InOutSine),
        new(1.32f, Waving(-0.6f), Ease.InOutSine),
        new(1.65f, Pose.Rest.Arm(Side.Right, 4, 22, 24, twist: 20).Turn(Rig.Chest, 2)));

    /// <summary>
    /// At 1 the elbow bends to 37 degrees, and at -1 it opens to 3. Wave starts at 1.25 for a wider
    /// first stroke and ends at -0.6 as it dies away.
    /// </summary>
    static Pose Waving(float inward) => Pose.Rest
        .Arm(Side.Right, 0, 103 + 5 * inward, 20 + 17 * inward, twist: 90, sweep: 34)
        .Turn(Rig.Hand(Side.Right), -16 * inward)
        .Move(Rig.Arm(Side.Right), 0.012f, 0.008f)
        .Turn(Rig.Chest, -3, 4, 7 + 1.5f * inward)
        .Turn(Rig.Head, -3, -4, 6 - inward)
        .Turn(Rig.Tuft, roll: -8 * inward);
}
