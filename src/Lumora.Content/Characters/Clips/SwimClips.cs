/*
 * Poses the body for staying afloat and for swimming, each pose worked out from the phase that
 * Cycle passes in. Tread is built once and kept, while BySpeed pairs two speeds with clips that
 * share the Stroke pose and differ in name and duration. The hips are placed relative to
 * Islander.SwimDepth in Tread and Stroke alike, so changing that depth shifts the whole body in
 * both.
 */
using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Characters;

/// <summary>Keeping afloat, with the surface at <see cref="Islander.SwimDepth"/> and the face always above it.</summary>
public static class SwimClips
{
    public static AnimationClip Tread { get; } = Cycle("Tread", 1.5f, phase => Pose.Rest
        .Move(Rig.Hips, y: Islander.SwimDepth - 0.68f + 0.018f * Swing(phase, 0.1f))
        .Turn(Rig.Hips, 8).Turn(Rig.Chest, 2 * Swing(phase, 0.25f))
        .Turn(Rig.Head, -11 + 2 * Swing(phase, 0.4f)).Turn(Rig.Tuft, 8 * Swing(phase, 0.5f))
        .Arm(Side.Right, 0, 68, 30 + 18 * Swing(phase, 0.6f), sweep: 22 - 26 * Swing(phase))
        .BothSides()
        .Leg(Side.Right, 30 + 24 * Swing(phase), 55 + 28 * Swing(phase, 0.85f), point: 30, spread: 10)
        .Leg(Side.Left, 30 - 24 * Swing(phase), 55 - 28 * Swing(phase, 0.85f), point: 30, spread: 10));

    /// <summary>
    /// The faster clip shortens the cycle by less than the speed grows, so each stroke carries
    /// further: 1.75 × 1.05 is about 1.84, 3 × 0.7 is 2.1.
    /// </summary>
    public static (float Speed, AnimationClip Clip)[] BySpeed =>
        [(1.75f, Cycle("Swim", 1.05f, Stroke)), (3, Cycle("FastSwim", 0.7f, Stroke))];

    // Breaststroke arms over a flutter kick: reach, sweep wide, tuck in. The body surges up on the sweep.
    static Pose Stroke(float phase)
    {
        // First and last keys match, here and in bend, so the stroke repeats without a jump.
        // Spread also drives the arm's sweep below: 128 gives 20 + 50 = 70, 55 gives 20.
        var spread = new Curve((0, 128), (0.12f, 128), (0.5f, 55), (0.7f, 38), (1, 128)).Evaluate(phase);
        var bend = new Curve((0, 8), (0.3f, 15), (0.68f, 105), (1, 8)).Evaluate(phase);
        var surge = Swing(phase, 0.5f);
        return Pose.Rest
            .Move(Rig.Hips, 0, Islander.SwimDepth - 0.56f + 0.018f * surge, -0.15f + 0.03f * Swing(phase, 0.7f))
            .Turn(Rig.Hips, 68 - 4 * surge, 0, 3 * Swing(2 * phase))
            .Turn(Rig.Chest, -14 - 3 * surge).Turn(Rig.Head, -46 + 5 * surge).Turn(Rig.Tuft, 12 * Swing(phase, 0.7f))
            .Arm(Side.Right, 0, spread, bend, twist: 25, sweep: 20 + 50 * Scalar.InverseLerp(55, 128, spread))
            .BothSides()
            .Leg(Side.Right, 20 * Swing(2 * phase) - 6, 28 + 22 * Swing(2 * phase, 0.8f), point: 50, spread: 5)
            .Leg(Side.Left, -20 * Swing(2 * phase) - 6, 28 - 22 * Swing(2 * phase, 0.8f), point: 50, spread: 5);
    }
}
