/*
 * Builds a clip for each emote id once, when the class is first used, and hands them out through
 * ById. BodyController makes a state from every entry, named like the clip, and asks Lasting
 * whether that state waits for the StopEmote trigger or also leaves when its clip has played. An
 * id that should go on must therefore be in Lasting as well as have a clip that can be held.
 * Dances are cycles two beats long, while the one-shots are keyed from Ready and come back to it,
 * carrying their face and effect events with them.
 */
using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using Lumora.Game.Players;
using static Lumora.Content.Characters.Acting;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Characters;

/// <summary>The emotes of the wheel. Dances and lying down go on until the player moves; the rest play once.</summary>
public static class EmoteClips
{
    /// <summary>
    /// Must stay above ById: that initialiser calls Wave, Hooray, Backflip and Into, which read
    /// Ready at once, and static fields are set in textual order.
    /// </summary>
    static readonly Pose Ready = IdleClips.AtEase;

    /// <summary>The clip of each emote, by its id.</summary>
    public static IReadOnlyDictionary<Emote.EmoteId, AnimationClip> ById { get; } = new Dictionary<Emote.EmoteId, AnimationClip>
    {
        [Emote.EmoteId.Backflip] = Backflip(),
        [Emote.EmoteId.Dab] = Into("Emote_Dab", PoseClips.Pose_Dab, 1.6f),
        [Emote.EmoteId.Dance1] = Dance("Emote_Dance1", 0.9f, (phase, body) => body
            .Arm(Side.Right, 90 + 60 * Swing(phase), 30, 90, twist: 50).Arm(Side.Left, 90 - 60 * Swing(phase), 30, 90, twist: 50)),
        [Emote.EmoteId.Dance2] = Dance("Emote_Dance2", 1.2f, (phase, body) => body.Turn(Rig.Hips, 0, 25 * Swing(phase), 0)
            .Arms(40, 60 + 20 * Swing(2 * phase), 40, twist: 80)),
        [Emote.EmoteId.Dance3] = Dance("Emote_Dance3", 0.8f, (phase, body) => body
            .Arm(Side.Right, 170, 20, 10).Arm(Side.Left, 30 + 30 * Swing(2 * phase), 40, 90, twist: 30)),
        [Emote.EmoteId.Dance4] = Dance("Emote_Dance4", 1.6f, (phase, body) => body.Turn(Rig.Root, 0, 360 * phase, 0)
            .Arms(90, 80, 20 + 30 * Swing(2 * phase))),
        [Emote.EmoteId.Hero] = Into("Emote_Hero", PoseClips.Pose_Hero, 2),
        [Emote.EmoteId.Hooray] = Hooray(),
        [Emote.EmoteId.Kiss] = Into("Emote_Kiss", PoseClips.Pose_Kiss, 1.6f),
        [Emote.EmoteId.Laying] = PoseClips.Pose_Laying with { Name = "Emote_Laying" },
        [Emote.EmoteId.Praise] = Into("Emote_Praise", PoseClips.Pose_Praise, 1.8f),
        [Emote.EmoteId.Shrug] = Into("Emote_Shrug", PoseClips.Pose_Shrug, 1.2f),
        [Emote.EmoteId.Wave] = Wave(),
    };

    /// <summary>The emotes that go on until stopped.</summary>
    public static IReadOnlySet<Emote.EmoteId> Lasting { get; } = new HashSet<Emote.EmoteId>
    {
        Emote.EmoteId.Dance1, Emote.EmoteId.Dance2, Emote.EmoteId.Dance3, Emote.EmoteId.Dance4, Emote.EmoteId.Laying,
    };

    /// <summary>The whole body waves: the right arm high, the weight on one hip.</summary>
    static AnimationClip Wave() => Once("Emote_Wave",
        new(0, Ready),
        new(0.2f, Body(lean: -4, tilt: 4, shift: 0.01f).Arm(Side.Right, 12, 22, 60, twist: 20).Relaxed().Arm(Side.Right, 12, 22, 60, twist: 20).Planted(), Ease.OutQuad),
        new(0.45f, Waving(1.2f)),
        new(0.65f, Waving(-1), Ease.InOutSine),
        new(0.85f, Waving(1), Ease.InOutSine),
        new(1.05f, Waving(-1), Ease.InOutSine),
        new(1.25f, Waving(1), Ease.InOutSine),
        new(1.7f, Ready, Ease.InOutSine)) with
    { Events = [new(0.3f, "HappyFaceEvent"), new(1.7f, "NeutralFaceEvent")] };

    /// <summary>
    /// One end of the wave's stroke, chosen by the sign of inward. At 1 the arm spreads 108 and
    /// bends 37 with the hand turned -16; at -1 it spreads 98 and bends 3 with the hand at 16, so
    /// forearm and hand swing together. Wave opens with 1.2 for a slightly wider first stroke.
    /// Planted follows Body because the feet are solved from the hips that Body has shifted.
    /// </summary>
    static Pose Waving(float inward) => Body(lean: -4, tilt: 6 + 1.5f * inward, shift: 0.012f, nod: -3)
        .Arm(Side.Left, 0, 17, 16, wrist: 8)
        .Arm(Side.Right, 0, 103 + 5 * inward, 20 + 17 * inward, twist: 90, sweep: 34)
        .Turn(Rig.Hand(Side.Right), -16 * inward).Planted();

    /// <summary>
    /// A crouch, a leap and a landing. At 0.5 s the root is raised by 0.3 and the legs are posed
    /// with Leg rather than Planted, since the feet are off the ground. PlayEffect is timed to the
    /// touchdown key at 0.8 s, so the two must be moved together, as must the neutral face and the
    /// last key.
    /// </summary>
    static AnimationClip Hooray() => Once("Emote_Hooray",
        new(0, Ready),
        new(0.25f, Body(crouch: 0.12f, lean: 20).Arms(-20, 20, 30).Planted(), Ease.OutQuad),
        new(0.5f, Pose.Rest.Move(Rig.Root, y: 0.3f).Turn(Rig.Head, -15).Arms(170, 35, 10).Leg(Side.Right, 10, 80, point: 40)
            .Leg(Side.Left, 0, 90, point: 40), Ease.OutCubic),
        new(0.8f, Body(crouch: 0.1f, lean: 10).Arms(160, 30, 20).Planted(), Ease.InQuad),
        new(1.3f, Body(nod: -10).Arms(165, 35, 15).Planted(), Ease.OutBack),
        new(1.8f, Ready, Ease.InOutSine)) with
    { Events = [new(0.5f, "HappyFaceEvent"), new(0.8f, "PlayEffect", 1), new(1.8f, "NeutralFaceEvent")] };

    /// <summary>
    /// The pitch runs on through -90, -200, -320 and -360 rather than returning to 0, because the
    /// angles are blended from key to key and a 0 at the landing would spin the body back the way
    /// it came. At -360 with no lift, Tumbled's offset works out at zero, so the last two keys look
    /// like the untumbled poses standing in place. PlayEffect at 1 s goes with the landing key.
    /// </summary>
    static AnimationClip Backflip() => Once("Emote_Backflip",
        new(0, Ready),
        new(0.25f, Body(crouch: 0.16f, lean: 24).Arms(-40, 20, 20).Planted(), Ease.OutQuad),
        new(0.45f, Pose.Rest.Tumbled(-90, 0.5f).Arms(170, 20, 10).Leg(Side.Right, 40, 90)
            .Leg(Side.Left, 40, 90), Ease.OutQuad),
        new(0.65f, Pose.Rest.Tumbled(-200, 0.75f, back: 0.2f).Arms(60, 30, 60).Leg(Side.Right, 110, 130)
            .Leg(Side.Left, 110, 130)),
        new(0.85f, Pose.Rest.Tumbled(-320, 0.3f, back: 0.3f).Arms(90, 60, 20).Leg(Side.Right, 30, 40)
            .Leg(Side.Left, 30, 40), Ease.InQuad),
        new(1, Body(crouch: 0.14f, lean: 20).Arms(60, 60, 20).Planted(0.06f).Tumbled(-360, 0), Ease.OutQuad),
        new(1.5f, Ready.Tumbled(-360, 0), Ease.OutBack)) with
    { Events = [new(0.45f, "HappyFaceEvent"), new(1, "PlayEffect", 1), new(1.5f, "NeutralFaceEvent")] };

    /// <summary>A bouncy dance of the arms over hips that sway and knees that bob.</summary>
    static AnimationClip Dance(string name, float beat, Func<float, Pose, Pose> arms) => Cycle(name, beat * 2, phase =>
        arms(phase, Body(crouch: 0.03f + 0.03f * Swing(4 * phase), tilt: 6 * Swing(2 * phase), nod: 6 * Swing(4 * phase, 0.1f),
            shift: 0.02f * Swing(2 * phase))).Planted(0.07f)) with
    { Events = [new(0, "HappyFaceEvent")] };

    /// <summary>Goes into a photo pose, holds it, and comes back.</summary>
    static AnimationClip Into(string name, AnimationClip pose, float hold)
    {
        // Used for two keys, so that the body stays still between them for the length of the hold.
        var held = PoseClips.PoseOf(pose);
        // The whole clip lasts 0.6 s longer than the hold: with 1.6 the pose is reached at 0.3,
        // kept until 1.9 and left by 2.2. The photo clip's events are taken over with their times
        // unchanged, so they count from the start of this clip and not from the moment the pose is
        // reached.
        return Once(name,
            new(0, Ready),
            new(0.3f, held, Ease.OutBack),
            new(0.3f + hold, held),
            new(0.6f + hold, Ready, Ease.InOutSine)) with
        { Events = pose.Events };
    }
}
