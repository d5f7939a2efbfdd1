/*
 * Builds the looping photo poses and remembers the still pose behind each. Every clip goes through
 * Held, which files its pose in Poses by name and then makes the loop; PoseOf reads it back by the
 * clip's name and throws for a clip that was not made here. The static members depend on their
 * order: Poses first, then the clips that fill it, then All, which lists them. A new pose must be
 * added to All as well.
 */
using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using static Lumora.Content.Characters.Acting;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Characters;

/// <summary>The poses held for a photograph: each breathes a little so that it never looks frozen.</summary>
public static class PoseClips
{
    /// <summary>
    /// Filled by Held while the clips below initialise; a clip declared above it would find it
    /// null.
    /// </summary>
    static readonly Dictionary<string, Pose> Poses = [];

    /// <summary>
    /// Stands on the right foot alone, so the left leg is posed by angles and Planted is not used.
    /// </summary>
    public static AnimationClip Pose_Balance { get; } = Held(nameof(Pose_Balance),
        Body(lean: 6, tilt: 4).Arms(0, 90, 5).Leg(Side.Left, 10, 90, point: 30, spread: 10).Foot(Side.Right));

    /// <summary>
    /// A bounce of nearly twice the default makes the laugh shake the chest.
    /// </summary>
    public static AnimationClip Pose_Cackle { get; } = Held(nameof(Pose_Cackle),
        Body(lean: -16, nod: -24, tilt: 6).Arm(Side.Right, 60, 10, 130).Arm(Side.Left, 20, 40, 100, twist: 40).Planted(),
        bounce: 0.015f, face: "HappyFaceEvent");

    public static AnimationClip Pose_Dab { get; } = Held(nameof(Pose_Dab),
        Body(lean: 10, nod: 30, look: -40, twist: -15).Arm(Side.Left, 120, 80, 5).Arm(Side.Right, 110, 40, 150, sweep: 60)
            .Planted(0.06f));

    /// <summary>
    /// The whole figure is raised 0.25 through the root, so the legs are posed by angles and
    /// neither foot is planted.
    /// </summary>
    public static AnimationClip Pose_HappyJump { get; } = Held(nameof(Pose_HappyJump),
        Pose.Rest.Move(Rig.Root, y: 0.25f).Turn(Rig.Head, -12).Arms(170, 30, 10).Leg(Side.Right, -10, 90, point: 40)
            .Leg(Side.Left, -15, 100, point: 40), face: "HappyFaceEvent");

    public static AnimationClip Pose_Hero { get; } = Held(nameof(Pose_Hero),
        Body(lean: -6, nod: -10, look: 15).Arms(10, 40, 110, twist: 70, wrist: 20).Planted(0.1f));

    public static AnimationClip Pose_Kiss { get; } = Held(nameof(Pose_Kiss),
        Body(lean: 14, nod: 8, tilt: 10).Arm(Side.Right, 80, 20, 120, wrist: 10).Relaxed().Arm(Side.Right, 80, 20, 120)
            .Leg(Side.Left, -30, 70, point: 30).Foot(Side.Right), face: "HappyFaceEvent");

    /// <summary>
    /// With a bounce of 0 both keys hold the same pose, so this one lies still.
    /// </summary>
    public static AnimationClip Pose_Laying { get; } = Held(nameof(Pose_Laying),
        Pose.Rest.Move(Rig.Hips, 0, -0.38f, 0).Turn(Rig.Hips, -8).Turn(Rig.Chest, -20).Turn(Rig.Head, 10, 0, 15)
            .Arm(Side.Right, -50, 30, 10).Arm(Side.Left, 160, 40, 150).Leg(Side.Right, 85, 5).Leg(Side.Left, 75, 60, spread: 10),
        bounce: 0);

    public static AnimationClip Pose_Praise { get; } = Held(nameof(Pose_Praise),
        Body(lean: -14, nod: -30).Arms(170, 40, 10, wrist: 20).Planted(0.08f), face: "HappyFaceEvent");

    /// <summary>
    /// Caught in mid-stride with both feet free, and given the largest bounce of the set.
    /// </summary>
    public static AnimationClip Pose_Run { get; } = Held(nameof(Pose_Run),
        Body(lean: 24, nod: 6).Arm(Side.Right, 70, 20, 90).Arm(Side.Left, -50, 20, 70)
            .Leg(Side.Left, 60, 70, point: 20).Leg(Side.Right, -30, 40, point: 40).Move(Rig.Root, y: 0.06f), bounce: 0.02f);

    public static AnimationClip Pose_Shock { get; } = Held(nameof(Pose_Shock),
        Body(lean: -16, nod: -10).Arms(60, 50, 120, twist: 40).Planted(0.1f), face: "SurprisedFaceEvent");

    public static AnimationClip Pose_Shrug { get; } = Held(nameof(Pose_Shrug),
        Body(nod: 6, tilt: 10).Arms(20, 45, 90, twist: 60).Move(Rig.Chest, y: 0.02f).Planted(0.04f));

    public static AnimationClip Pose_WhatsThat { get; } = Held(nameof(Pose_WhatsThat),
        Body(lean: 16, nod: -4, look: 20).Arm(Side.Right, 100, 15, 10).Arm(Side.Left, 70, 10, 130).Planted(0.06f),
        face: "SurprisedFaceEvent");

    /// <summary>Every photo pose, by the name of its state.</summary>
    public static IReadOnlyList<AnimationClip> All { get; } =
    [
        Pose_Balance, Pose_Cackle, Pose_Dab, Pose_HappyJump, Pose_Hero, Pose_Kiss, Pose_Laying, Pose_Praise, Pose_Run,
        Pose_Shock, Pose_Shrug, Pose_WhatsThat,
    ];

    /// <summary>The pose that a photo pose's clip holds.</summary>
    public static Pose PoseOf(AnimationClip clip) => Poses[clip.Name];

    /// <summary>Swings into the pose, then holds it, breathing and bobbing a little.</summary>
    static AnimationClip Held(string name, Pose pose, float bounce = 0.008f, string? face = null)
    {
        // Keeps the pose as given, without the bounce. A repeated name would silently replace the
        // earlier pose, so names must be unique; nameof sees to that.
        Poses[name] = pose;
        // Lowers only the chest, so the hips and feet stay where the pose put them.
        var settle = pose.Move(Rig.Chest, y: -bounce);
        // The chest is lowest at 1.2 seconds, and the loop spends the other 1.2 coming back to the
        // first key.
        return Loop(name, 2.4f, new(0, pose), new(1.2f, settle)) with
        {
            Events = face == null ? [] : [new(0, face)],
        };
    }
}
