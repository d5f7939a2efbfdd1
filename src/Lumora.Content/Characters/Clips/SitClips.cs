using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Characters;

/// <summary>Sitting on the ground, leaning back on the hands, with the feet swinging and a look about.</summary>
public static class SitClips
{
    static readonly Curve Glance = new(
        (0, 0), (0.2f, 0), (0.26f, 0.8f), (0.42f, 0.8f), (0.5f, -0.15f), (0.62f, -0.6f), (0.76f, -0.6f),
        (0.84f, 0), (1, 0));

    /// <summary>Breathes, kicks the feet in turn and glances round, over eight seconds.</summary>
    public static AnimationClip Sitting { get; } = Cycle("Sitting", 8, keys: 64, pose: phase =>
    {
        var breath = Swing(4 * phase);
        var (glance, following) = (Glance.Evaluate(phase), Glance.Evaluate(phase - 0.02f));
        var (right, left) = (Swing(2 * phase), Swing(2 * phase, 0.5f));
        return Pose.Rest
            .Move(Rig.Hips, 0, -0.38f, -0.02f)
            .Turn(Rig.Hips, -8)
            .Turn(Rig.Chest, -10 - 1.5f * breath, 6 * following, 2 * following)
            .Move(Rig.Chest, y: 0.003f * breath)
            .Turn(Rig.Head, 6 + 2 * breath - 4 * MathF.Abs(glance), 28 * glance, -5 * glance + 3)
            .Turn(Rig.Tuft, 5 * breath, 0, 18 * (glance - following))
            .Arm(Side.Right, -38 - 2 * breath, 24, 6, wrist: 30)
            .Arm(Side.Left, -38 - 2 * breath, 24, 6, wrist: 30)
            .Leg(Side.Right, 78 - 6 * right, 22 + 16 * right, point: 25, spread: 8)
            .Leg(Side.Left, 78 - 6 * left, 22 + 16 * left, point: 25, spread: 8);
    });
}
