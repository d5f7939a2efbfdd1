using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using static Lumora.Content.Characters.Acting;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Characters;

/// <summary>Getting up, lounging, swinging, sliding, sailing and dancing at the decks.</summary>
public static class SeatClips
{
    /// <summary>From sitting on the ground: hands push, the body rocks forward and rises.</summary>
    public static AnimationClip StopSitting { get; } = Once(nameof(StopSitting),
        new(0, Sat()),
        new(0.3f, Sat().Turn(Rig.Chest, 20).Arms(-20, 30, 10), Ease.OutQuad),
        new(0.6f, Body(crouch: 0.22f, lean: 45, nod: 20).Arms(40, 20, 20).Planted(0.06f), Ease.InOutSine),
        new(1, IdleClips.AtEase, Ease.OutBack)) with
    {
        Events = [new(0, "TakeControlsAwayStart"), new(1, "TakeControlsAwayExit")],
    };

    /// <summary>Lies back in a deck chair, hands behind the head, a foot tapping.</summary>
    public static AnimationClip SunChairSitting { get; } = Cycle(nameof(SunChairSitting), 4, phase => Pose.Rest
        .Move(Rig.Hips, 0, -0.3f, -0.05f).Turn(Rig.Hips, -40).Turn(Rig.Chest, -15 - 1.5f * Swing(2 * phase))
        .Turn(Rig.Head, 25 + 2 * Swing(2 * phase)).Arms(160, 40, 140, twist: 60)
        .Leg(Side.Right, 55, 10 + 6 * Swing(4 * phase), point: 10).Leg(Side.Left, 50, 15, point: 15, spread: 6));

    public static AnimationClip Hammock_Into_Left { get; } = Hammock(nameof(Hammock_Into_Left), Side.Left);
    public static AnimationClip Hammock_Into_Right { get; } = Hammock(nameof(Hammock_Into_Right), Side.Right);

    /// <summary>On a swing seat, legs kicking forward on the way up and tucking under on the way back.</summary>
    public static AnimationClip Swing { get; } = Cycle(nameof(Swing), 2.4f, phase => Sat(0.45f)
        .Turn(Rig.Chest, -6 * Clip.Swing(phase)).Arms(150, 12, 60)
        .Leg(Side.Right, 85 + 25 * Clip.Swing(phase), 20 - 20 * Clip.Swing(phase) + 30, point: 20)
        .Leg(Side.Left, 85 + 25 * Clip.Swing(phase), 20 - 20 * Clip.Swing(phase) + 30, point: 20));

    /// <summary>Seated on a slide, arms up, going down.</summary>
    public static AnimationClip Sliding { get; } = Cycle(nameof(Sliding), 0.8f, phase => Sat(0.4f)
        .Turn(Rig.Chest, -20).Turn(Rig.Head, 10, 0, 4 * Clip.Swing(phase)).Arms(160 + 8 * Clip.Swing(phase), 30, 20)
        .Leg(Side.Right, 80, 5, point: 20).Leg(Side.Left, 80, 5, point: 20));

    /// <summary>Standing at the wheel, swaying with the sea.</summary>
    public static AnimationClip Sailing { get; } = Cycle(nameof(Sailing), 3, phase =>
        Body(lean: 4, tilt: 4 * Clip.Swing(phase), shift: 0.015f * Clip.Swing(phase), look: 6 * Clip.Swing(phase, 0.3f))
            .Arms(70, 20, 60, sweep: 10, wrist: 10).Planted(0.09f));

    /// <summary>Bobbing to the beat with one hand on the decks.</summary>
    public static AnimationClip Dj_Jam { get; } = Cycle(nameof(Dj_Jam), 0.5f, phase =>
        Body(crouch: 0.03f + 0.03f * Clip.Swing(phase), lean: 12, nod: 10 + 10 * Clip.Swing(phase, 0.1f))
            .Arm(Side.Right, 60, 20, 50, sweep: 10).Arm(Side.Left, 50 + 10 * Clip.Swing(phase), 25, 70).Planted(0.06f));

    /// <summary>Throws a fist high and pumps it.</summary>
    public static AnimationClip Dj_Jam_RaiseHand { get; } = Once(nameof(Dj_Jam_RaiseHand),
        new(0, Body(crouch: 0.04f, lean: 12, nod: 12).Arm(Side.Right, 60, 20, 50).Arm(Side.Left, 50, 25, 70).Planted(0.06f)),
        new(0.25f, Body(lean: -6, nod: -10).Arm(Side.Right, 60, 20, 50).Arm(Side.Left, 175, 20, 20).Planted(0.06f), Ease.OutBack),
        new(0.5f, Body(crouch: 0.03f, lean: -2, nod: -6).Arm(Side.Right, 60, 20, 50).Arm(Side.Left, 165, 20, 50).Planted(0.06f)),
        new(0.75f, Body(lean: -6, nod: -10).Arm(Side.Right, 60, 20, 50).Arm(Side.Left, 178, 18, 15).Planted(0.06f), Ease.OutBack),
        new(1.3f, Body(crouch: 0.04f, lean: 12, nod: 12).Arm(Side.Right, 60, 20, 50).Arm(Side.Left, 50, 25, 70).Planted(0.06f)))
        with
    { Events = [new(0.25f, "HappyFaceEvent")] };

    /// <summary>Talking with the hands, one and then the other.</summary>
    public static AnimationClip Talking { get; } = Cycle(nameof(Talking), 3.2f, phase =>
        Body(nod: 4 * Clip.Swing(3 * phase), tilt: 4 * Clip.Swing(phase), look: 8 * Clip.Swing(phase, 0.4f))
            .Arm(Side.Right, 40 + 20 * MathF.Max(Clip.Swing(phase), 0), 20, 80, twist: 30)
            .Arm(Side.Left, 35 + 20 * MathF.Max(-Clip.Swing(phase), 0), 20, 80, twist: 30).Planted());

    /// <summary>Head tipped back to watch the sky, now and then pointing.</summary>
    public static AnimationClip Fireworks_Into { get; } = Cycle(nameof(Fireworks_Into), 4, phase =>
        Body(lean: -10, nod: -30 + 4 * Clip.Swing(phase), look: 12 * Clip.Swing(phase, 0.3f))
            .Arm(Side.Right, 20 + 120 * MathF.Max(Clip.Swing(phase, 0.5f) - 0.4f, 0), 20, 20).Arm(Side.Left, 0, 17, 16)
            .Planted()) with
    { Events = [new(0, "HappyFaceEvent")] };

    /// <summary>Sitting, with the hips at a height above the ground.</summary>
    static Pose Sat(float height = 0.09f) => Pose.Rest.Move(Rig.Hips, 0, height - 0.47f, -0.02f).Turn(Rig.Hips, -6)
        .Turn(Rig.Chest, -4).Leg(Side.Right, 85, 80, point: 20, spread: 6).Leg(Side.Left, 85, 80, point: 20, spread: 6)
        .Arms(10, 20, 20);

    /// <summary>Sits on the edge, swings the legs up from one side, and lies swaying.</summary>
    static AnimationClip Hammock(string name, Side from)
    {
        var roll = 90 * (int)from;
        var lying = Pose.Rest.Move(Rig.Hips, 0, -0.22f, 0).Turn(Rig.Hips, -80, 0, 0).Turn(Rig.Chest, -6)
            .Turn(Rig.Head, 30).Arms(150, 30, 150, twist: 60).Leg(Side.Right, 10, 20, point: 20).Leg(Side.Left, 0, 30, point: 15);
        return Once(name,
            new(0, IdleClips.AtEase),
            new(0.5f, Sat(0.35f).Turn(Rig.Hips, -6, roll * 0.2f), Ease.OutQuad),
            new(1.1f, lying.Turn(Rig.Hips, -60, roll * 0.1f), Ease.InOutSine),
            new(1.6f, lying, Ease.OutBack)) with
        {
            Events = [new(0, "TakeControlsAwayStart"), new(1.6f, "SleepFaceEvent"), new(1.6f, "TakeControlsAwayExit")],
        };
    }
}
