using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using static Lumora.Content.Characters.Acting;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Characters;

/// <summary>
/// Casting, waiting, fighting and landing a fish, the rod in both hands. Away from the water the rod rests on the
/// shoulder, standing up out of the fist; with the line out the fist turns it over, so that it runs on from the forearm
/// and its tip rises ahead, where the line goes out to the bobber.
/// </summary>
public static class FishingClips
{
    /// <summary>How far the fist turns the rod over from its resting hold: out past the fingers, and a little up.</summary>
    const float RodOver = 155;

    static readonly Pose Holding = Body(lean: 6, nod: 6).Arm(Side.Right, 55, 14, 50, sweep: 18)
        .Arm(Side.Left, 40, 12, 70, sweep: 30).Planted(0.06f).RodOut();
    static readonly Pose Tugging = Body(crouch: 0.05f, lean: -16, nod: -6).Arm(Side.Right, 70, 14, 80, sweep: 18)
        .Arm(Side.Left, 55, 12, 90, sweep: 30).Planted(0.08f).RodOut();

    /// <summary>Rod back over the shoulder, a whip forward that lets the line go, then the wait with the rod out.</summary>
    public static AnimationClip Fishing_Start { get; } = Once(nameof(Fishing_Start),
        new(0, IdleClips.AtEase),
        new(0.45f, Body(lean: -14, twist: 30, nod: -8).Arm(Side.Right, 160, 30, 90).Arm(Side.Left, 120, 20, 100)
            .Planted(0.06f).RodOut(), Ease.OutQuad),
        new(0.62f, Body(lean: 22, twist: -8, nod: 8).Arms(85, 12, 10, sweep: 20).Planted(0.06f).RodOut(), Ease.InCubic),
        new(0.85f, Body(lean: 14, nod: 4).Arms(70, 12, 25, sweep: 22).Planted(0.06f).RodOut(), Ease.OutQuad),
        new(1.3f, Holding, Ease.InOutSine)) with
    {
        Events = [new(0, "ToolOn"), new(0.62f, "PlaySfx", "FishingThrow"), new(0.66f, "BobberCastedEvent")],
    };

    /// <summary>A sudden dip of the rod tip and a start of the whole body.</summary>
    public static AnimationClip Fishing_Bite { get; } = Once(nameof(Fishing_Bite),
        new(0, Holding),
        new(0.1f, Body(lean: 20, nod: 14).Arms(45, 14, 30, sweep: 22).Planted(0.06f).RodOut(), Ease.OutQuad),
        new(0.3f, Tugging, Ease.OutBack),
        new(0.6f, Holding)) with
    { Events = [new(0.05f, "SurprisedFaceEvent")] };

    /// <summary>Leaning back against the pull, rocking as the fish runs.</summary>
    public static AnimationClip Fishing_Fight { get; } = Cycle(nameof(Fishing_Fight), 0.9f, phase =>
        Body(crouch: 0.05f + 0.02f * Swing(phase), lean: -14 + 6 * Swing(phase), twist: 10 * Swing(phase, 0.25f), nod: -6)
            .Arm(Side.Right, 68 + 6 * Swing(phase), 14, 80, sweep: 18).Arm(Side.Left, 55, 12, 90 + 8 * Swing(phase), sweep: 30)
            .Planted(0.08f).RodOut());

    /// <summary>Winding the reel round with the left hand.</summary>
    public static AnimationClip Fishing_Reeling { get; } = Cycle(nameof(Fishing_Reeling), 0.6f, phase =>
        Body(crouch: 0.04f, lean: -8, nod: -4).Arm(Side.Right, 62, 14, 70, sweep: 18)
            .Arm(Side.Left, 50 + 12 * Swing(phase), 14 + 8 * Swing(phase, 0.25f), 85 + 12 * Swing(phase, 0.5f), sweep: 30)
            .Planted(0.07f).RodOut()) with
    { Events = [new(0, "PlaySfx", "FishingReelLoop")] };

    public static AnimationClip Fishing_Catch { get; } = Landing(nameof(Fishing_Catch), 1.4f);
    public static AnimationClip Fishing_CatchLong { get; } = Landing(nameof(Fishing_CatchLong), 2.6f);

    /// <summary>The line goes slack: the body sags and the head drops, and the rod comes back up to the shoulder.</summary>
    public static AnimationClip Fishing_Fail { get; } = Once(nameof(Fishing_Fail),
        new(0, Tugging),
        new(0.25f, Body(lean: 16, nod: 10).Arms(60, 14, 30, sweep: 20).Planted(0.06f).RodOut(), Ease.OutQuad),
        new(0.8f, Body(crouch: 0.03f, lean: 20, nod: 28).Arms(20, 16, 25).Planted(0.06f), Ease.InOutSine),
        new(1.4f, Body(lean: 10, nod: 18, look: -10).Arms(15, 16, 20).Planted(0.06f))) with
    {
        Events = [new(0.25f, "SadFaceEvent"), new(0, "SetOutAnimation"), new(1.4f, "ToolOff")],
    };

    /// <summary>Reels in an empty hook with a shrug.</summary>
    public static AnimationClip Fishing_Miss { get; } = Once(nameof(Fishing_Miss),
        new(0, Holding),
        new(0.3f, Body(lean: -6, nod: -10).Arms(85, 14, 60, sweep: 18).Planted(0.06f).RodOut(), Ease.OutQuad),
        new(0.7f, Body(nod: 4, tilt: 8).Arm(Side.Right, 20, 40, 80, twist: 60).Arm(Side.Left, 20, 40, 80, twist: 60)
            .Planted().RodOut(), Ease.OutBack),
        new(1.2f, Holding)) with
    { Events = [new(0.4f, "SadFaceEvent")] };

    /// <summary>A heave that lifts the catch high, and a little hop of joy, for longer with a big one.</summary>
    static AnimationClip Landing(string name, float length) => Once(name,
        new(0, Tugging),
        new(0.3f, Body(crouch: 0.1f, lean: -22, nod: -12).Arms(100, 14, 80, sweep: 14).Planted(0.08f).RodOut(), Ease.OutQuad),
        new(0.55f, Body(lean: -8, nod: -18).Arms(165, 20, 20).Planted(0.06f).RodOut(), Ease.OutBack),
        new(length * 0.6f, Body(nod: -14, tilt: 6).Arms(170, 24, 10).Planted(0.06f).Move(Rig.Root, y: 0.04f).RodOut()),
        new(length * 0.8f, Body(nod: -14, tilt: -6).Arms(165, 24, 15).Planted(0.06f).RodOut(), Ease.OutQuad),
        new(length, Holding, Ease.InOutSine)) with
    {
        Events = [new(0.55f, "HappyFaceEvent"), new(length, "NeutralFaceEvent")],
    };

    extension(Pose pose)
    {
        Pose RodOut() => pose.Turn(Rig.Grip(Side.Right), RodOver);
    }
}
