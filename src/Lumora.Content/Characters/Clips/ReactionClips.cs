using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using static Lumora.Content.Characters.Acting;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Characters;

/// <summary>What happens to an islander: a seagull, a shark, a hit, a fall; and the big jumps and dives.</summary>
public static class ReactionClips
{
    static readonly Pose Lying = Pose.Rest.Move(Rig.Hips, 0, -0.4f, -0.2f).Turn(Rig.Hips, -88).Turn(Rig.Head, 10, 20)
        .Arms(40, 60, 30).Leg(Side.Right, 5, 10).Leg(Side.Left, 10, 25, spread: 8);

    /// <summary>Arms flailing over the head against a diving bird.</summary>
    public static AnimationClip SeagullAttack_Reaction_Into { get; } = Cycle(nameof(SeagullAttack_Reaction_Into), 0.5f,
        phase => Body(crouch: 0.06f, lean: 14, nod: 16, look: 20 * Clip.Swing(phase))
            .Arm(Side.Right, 150 + 25 * Clip.Swing(phase), 30, 60 + 30 * Clip.Swing(phase, 0.3f))
            .Arm(Side.Left, 150 - 25 * Clip.Swing(phase), 30, 60 - 30 * Clip.Swing(phase, 0.3f)).Planted(0.08f))
        with
    { Events = [new(0, "SurprisedFaceEvent")] };

    /// <summary>Thrown up and over by a shark, limbs everywhere, and down flat.</summary>
    public static AnimationClip SharkAttackReact { get; } = Once(nameof(SharkAttackReact),
        new(0, IdleClips.AtEase),
        new(0.15f, Body(crouch: 0.1f, lean: -20, nod: -20).Arms(60, 70, 40).Planted(0.08f), Ease.OutQuad),
        new(0.5f, Pose.Rest.Tumbled(-120, 0.6f).Arms(150, 70, 30).Leg(Side.Right, 60, 70)
            .Leg(Side.Left, 20, 90), Ease.OutQuad),
        new(0.9f, Pose.Rest.Tumbled(-250, 0.35f, back: 0.2f).Arms(120, 80, 20).Leg(Side.Right, 30, 20)
            .Leg(Side.Left, 50, 60), Ease.InQuad),
        new(1.2f, Lying.Tumbled(-360, 0), Ease.OutBack)) with
    {
        Events = [new(0, "SurprisedFaceEvent"), new(0.15f, "PlaySfx", "SwimmingDive")],
    };

    /// <summary>Lying flat, a stir, up on an elbow, and back on the feet shaking off.</summary>
    public static AnimationClip SharkAttackWakeUp { get; } = Once(nameof(SharkAttackWakeUp),
        new(0, Lying),
        new(0.8f, Lying.Turn(Rig.Head, 20, -10), Ease.InOutSine),
        new(1.3f, Pose.Rest.Move(Rig.Hips, 0, -0.38f, -0.05f).Turn(Rig.Hips, -30).Turn(Rig.Chest, 10).Arms(-30, 30, 10)
            .Leg(Side.Right, 80, 90).Leg(Side.Left, 80, 100), Ease.OutQuad),
        new(1.8f, Body(crouch: 0.2f, lean: 40, nod: 20).Arms(40, 20, 30).Planted(0.06f), Ease.InOutSine),
        new(2.2f, Body(look: 25, tilt: 8).Relaxed().Planted(), Ease.OutBack),
        new(2.5f, Body(look: -25, tilt: -8).Relaxed().Planted(), Ease.InOutSine),
        new(2.9f, IdleClips.AtEase)) with
    {
        Events = [new(0, "SleepFaceEvent"), new(1.3f, "SurprisedFaceEvent"), new(2.9f, "NeutralFaceEvent")],
    };

    /// <summary>Crumples to the knees and topples over.</summary>
    public static AnimationClip Die { get; } = Once(nameof(Die),
        new(0, IdleClips.AtEase),
        new(0.2f, Body(lean: -18, nod: -20).Arms(30, 40, 40).Planted(0.05f), Ease.OutQuad),
        new(0.6f, Body(crouch: 0.32f, lean: 30, nod: 20).Arms(10, 20, 20).Leg(Side.Right, 90, 120).Leg(Side.Left, 90, 120),
            Ease.InQuad),
        new(1.2f, Lying, Ease.OutBounce)) with
    { Events = [new(0, "SurprisedFaceEvent"), new(1.2f, "SleepFaceEvent")] };

    /// <summary>A flinch of the upper body, laid over whatever the legs are doing.</summary>
    public static AnimationClip TakeDamage { get; } = Once(nameof(TakeDamage),
        new(0, Pose.Rest),
        new(0.08f, Pose.Rest.Turn(Rig.Chest, -18, 10, 6).Turn(Rig.Head, -15).Arm(Side.Right, 30, 40, 60)
            .Arm(Side.Left, 30, 40, 60), Ease.OutQuad),
        new(0.45f, Pose.Rest, Ease.InOutSine));

    /// <summary>Springs off the board with a crouch, arms flung high, knees tucked.</summary>
    public static AnimationClip DivingBoard_Jump2 { get; } = Once(nameof(DivingBoard_Jump2),
        new(0, IdleClips.AtEase),
        new(0.3f, Body(crouch: 0.18f, lean: 30, nod: 10).Arms(-40, 20, 20).Planted(0.05f), Ease.OutQuad),
        new(0.5f, Pose.Rest.Stretch(Rig.Root, 1.12f).Arms(175, 20, 10).Leg(Side.Right, -10, 20, point: 60)
            .Leg(Side.Left, -10, 20, point: 60), Ease.OutCubic),
        new(0.9f, Pose.Rest.Turn(Rig.Hips, 20).Arms(100, 40, 90).Leg(Side.Right, 100, 130, point: 30)
            .Leg(Side.Left, 100, 130, point: 30), Ease.OutQuad),
        new(1.3f, Pose.Rest.Turn(Rig.Hips, 30).Arms(175, 15, 5).Leg(Side.Right, 0, 0, point: 60).Leg(Side.Left, 0, 0, point: 60)))
        with
    { Events = [new(0, "TakeControlsAwayStart"), new(0.5f, "HappyFaceEvent"), new(1.3f, "TakeControlsAwayExit")] };

    /// <summary>Leans out over the edge with arms spread wide, and falls.</summary>
    public static AnimationClip LeapOfFaith { get; } = Once(nameof(LeapOfFaith),
        new(0, IdleClips.AtEase),
        new(0.5f, Body(lean: -10, nod: -20).Arms(20, 90, 5).Planted(), Ease.OutQuad),
        new(1, Body(lean: 30, nod: -10).Arms(10, 95, 5).Planted(), Ease.InOutSine),
        new(1.5f, Pose.Rest.Turn(Rig.Hips, 60).Turn(Rig.Head, -40).Arms(0, 95, 5).Leg(Side.Right, -10, 20)
            .Leg(Side.Left, -5, 25), Ease.InQuad)) with
    {
        Events = [new(0, "TakeControlsAwayStart"), new(0.5f, "HappyFaceEvent"), new(1.5f, "TakeControlsAwayExit")],
    };

    /// <summary>Lands in a low crouch, one hand down, and rises proud.</summary>
    public static AnimationClip LeapOfFaith_Landing { get; } = Once(nameof(LeapOfFaith_Landing),
        new(0, Body(crouch: 0.3f, lean: 30, nod: -10).Arm(Side.Right, 40, 40, 10).Arm(Side.Left, 20, 60, 10)
            .Leg(Side.Right, 90, 110).Leg(Side.Left, 60, 130)),
        new(0.5f, Body(crouch: 0.28f, lean: 26, nod: -14).Arm(Side.Right, 40, 40, 10).Arm(Side.Left, 20, 60, 10)
            .Leg(Side.Right, 90, 110).Leg(Side.Left, 60, 130)),
        new(1.1f, Body(lean: -6, nod: -8).Arms(10, 40, 60, twist: 60).Planted(0.06f), Ease.OutBack),
        new(1.5f, IdleClips.AtEase)) with
    {
        Events =
        [
            new(0, "TakeControlsAwayStart"), new(0, "PlaySfx", "SwimmingDive"), new(0, "PlayEffect", 1),
            new(1.5f, "TakeControlsAwayExit"),
        ],
    };

    /// <summary>From treading water, a duck of the head and a kick of the legs under the surface.</summary>
    public static AnimationClip Swim_IntoDive { get; } = Once(nameof(Swim_IntoDive),
        new(0, Pose.Rest.Move(Rig.Hips, y: Islander.SwimDepth - 0.68f).Turn(Rig.Hips, 8).Arms(0, 68, 30)),
        new(0.3f, Pose.Rest.Move(Rig.Hips, y: Islander.SwimDepth - 0.6f).Turn(Rig.Hips, 40).Turn(Rig.Head, 20)
            .Arms(160, 20, 10), Ease.OutQuad),
        new(0.8f, Pose.Rest.Move(Rig.Hips, 0, Islander.SwimDepth - 1.2f, 0.2f).Turn(Rig.Hips, 110).Turn(Rig.Head, 20)
            .Arms(175, 10, 5).Leg(Side.Right, 20, 30, point: 60).Leg(Side.Left, -20, 10, point: 60), Ease.InQuad)) with
    {
        Events = [new(0.3f, "PlaySfx", "SwimmingDive")],
    };
}
