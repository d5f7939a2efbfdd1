/*
 * Builds the tool swings, two misses, the clippers' snips and a kick out of key poses. Gathering
 * and Strike place a back, a hit and a through pose at fixed fractions of the length, between two
 * Ready poses, and hand the clip with its moment of impact to Tool, which adds the tool, trail and
 * sound events. The misses and the clippers set their own key times and call Tool directly; the
 * kick carries only a sound. Static initialisers run from top to bottom, so the poses must stay
 * above the clips that read them. Gathers names its clips one by one, so a new gathering clip must
 * be added there too.
 */
using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using static Lumora.Content.Characters.Acting;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Characters;

/// <summary>
/// Swinging the tools: a wind-up, a fast strike, a follow-through and a settle. Gathering swings repeat until the
/// gathering ends; the others play once. Each brings the tool out at its start and puts it back at its end.
/// </summary>
public static class ToolClips
{
    /// <summary>
    /// Opens and closes each clip that Gathering and Strike build, so a loop repeats from the pose
    /// it ended in and a single swing finishes in the idle clips' own AtEase pose.
    /// </summary>
    static readonly Pose Ready = IdleClips.AtEase;

    /// <summary>
    /// Over the three chop poses the right arm's first angle falls from 168 to 72 to 42, the lean
    /// goes from -8 to 26 to 32 and the twist from 22 to -12 to -18, so the follow-through carries
    /// on the way the strike was going.
    /// </summary>
    static readonly Pose ChopBack = Body(lean: -8, twist: 22, nod: -6)
        .Arm(Side.Right, 168, 22, 85, twist: 20).Arm(Side.Left, 42, 26, 70).Planted();
    static readonly Pose ChopHit = Body(crouch: 0.04f, lean: 26, twist: -12, nod: 10)
        .Arm(Side.Right, 72, 12, 6).Arm(Side.Left, 30, 22, 45).Planted();
    static readonly Pose ChopThrough = Body(crouch: 0.06f, lean: 32, twist: -18, nod: 12)
        .Arm(Side.Right, 42, 14, 12).Arm(Side.Left, 24, 24, 40).Planted();

    /// <summary>
    /// Both arms go up for the pick, to 178 and 160, where the chop raises only the right one. From
    /// the hit on, a single Arms call gives the two the same values.
    /// </summary>
    static readonly Pose PickBack = Body(lean: -12, nod: -10).Arm(Side.Right, 178, 12, 95, twist: 10)
        .Arm(Side.Left, 160, 18, 100, twist: 10).Planted(0.05f);
    static readonly Pose PickHit = Body(crouch: 0.07f, lean: 38, nod: 14).Arms(78, 10, 8, sweep: 10).Planted(0.05f);
    static readonly Pose PickThrough = Body(crouch: 0.09f, lean: 42, nod: 16).Arms(52, 12, 12, sweep: 10).Planted(0.05f);

    /// <summary>
    /// The hoe has no follow-through of its own: UseMattock borrows DigDown for it, so a change to
    /// that pose for the shovel's sake alters the mattock's swing as well.
    /// </summary>
    static readonly Pose HoeBack = Body(lean: -6, twist: 8, nod: -4).Arms(150, 16, 70, sweep: 14).Planted(0.06f);
    static readonly Pose HoeHit = Body(crouch: 0.1f, lean: 40, nod: 10).Arms(48, 12, 12, sweep: 16).Planted(0.06f);

    /// <summary>
    /// The left arm has the same values here and in TapHit, so of the two arms only the right one
    /// hammers.
    /// </summary>
    static readonly Pose TapBack = Body(lean: 10, twist: 10, nod: 8).Arm(Side.Right, 115, 28, 110, twist: 20)
        .Arm(Side.Left, 45, 20, 50).Planted();
    static readonly Pose TapHit = Body(crouch: 0.03f, lean: 20, twist: -4, nod: 12).Arm(Side.Right, 62, 22, 60)
        .Arm(Side.Left, 45, 20, 50).Planted();

    /// <summary>
    /// The twist runs from 55 to -30 to -55 over the three sweep poses, and the arms trade places
    /// with it: the right one's second angle closes from 48 to 14 to 8 while the left one's opens
    /// from 10 to 40 to 55.
    /// </summary>
    static readonly Pose SweepBack = Body(crouch: 0.05f, lean: 14, twist: 55, nod: 4)
        .Arm(Side.Right, 55, 48, 20, sweep: -30).Arm(Side.Left, 50, 10, 50, sweep: 40).Planted(0.07f);
    static readonly Pose SweepHit = Body(crouch: 0.07f, lean: 18, twist: -30, nod: 6)
        .Arm(Side.Right, 60, 14, 20, sweep: 40).Arm(Side.Left, 55, 40, 30, sweep: -20).Planted(0.07f);
    static readonly Pose SweepThrough = Body(crouch: 0.06f, lean: 16, twist: -55, nod: 4)
        .Arm(Side.Right, 50, 8, 24, sweep: 60).Arm(Side.Left, 40, 55, 30, sweep: -40).Planted(0.07f);

    static readonly Pose DigDown = Body(crouch: 0.12f, lean: 30, nod: 12).Arms(40, 12, 30, sweep: 12).Planted(0.07f);
    /// <summary>
    /// Serves on both sides of DigDown: as wind-up and follow-through in UseShovel, and as wind-up
    /// in UseShovelMiss.
    /// </summary>
    static readonly Pose DigLift = Body(lean: -4, twist: 35, nod: -6).Arm(Side.Right, 85, 30, 40, sweep: 20)
        .Arm(Side.Left, 70, 14, 60, sweep: 30).Planted(0.07f);

    /// <summary>
    /// nameof gives each clip the name of its property, so renaming the property renames the clip.
    /// </summary>
    public static AnimationClip Axe { get; } = Gathering(nameof(Axe), 1.1f, ChopBack, ChopHit, ChopThrough, "AxeChop1");
    public static AnimationClip Pickaxe { get; } = Gathering(nameof(Pickaxe), 1.25f, PickBack, PickHit, PickThrough, "PickaxeHit1");
    public static AnimationClip UseMattock { get; } = Gathering(nameof(UseMattock), 1.2f, HoeBack, HoeHit, DigDown, "PickaxeHit2");
    /// <summary>
    /// TapHit is both hit and follow-through, so the hammer stays on the blow from 0.315 to 0.406
    /// seconds instead of passing beyond it.
    /// </summary>
    public static AnimationClip UseHammer { get; } = Gathering(nameof(UseHammer), 0.7f, TapBack, TapHit, TapHit, "HammerBuild1");
    public static AnimationClip UseScythe { get; } = Gathering(nameof(UseScythe), 1.1f, SweepBack, SweepHit, SweepThrough, "ScytheSwing1");
    /// <summary>
    /// The same poses as UseScythe, taken slower: the blade strikes at 1.3 × 0.45 = 0.585 seconds
    /// rather than at 0.495.
    /// </summary>
    public static AnimationClip UseScytheInteractable { get; } =
        Gathering(nameof(UseScytheInteractable), 1.3f, SweepBack, SweepHit, SweepThrough, "ScytheSwing2");

    public static AnimationClip UseAxeOneShot { get; } = Strike(nameof(UseAxeOneShot), 1, ChopBack, ChopHit, ChopThrough, "AxeChop2");
    public static AnimationClip UsePickaxeOneShot { get; } =
        Strike(nameof(UsePickaxeOneShot), 1.1f, PickBack, PickHit, PickThrough, "PickaxeHit3");
    public static AnimationClip UseScytheOneShot { get; } =
        Strike(nameof(UseScytheOneShot), 0.95f, SweepBack, SweepHit, SweepThrough, "ScytheSwing3");
    /// <summary>
    /// Lifts, digs and lifts again: DigLift with 10 more of chest turn at 0.42 seconds, DigDown at
    /// 0.6, then plain DigLift at 0.768.
    /// </summary>
    public static AnimationClip UseShovel { get; } = Strike(nameof(UseShovel), 1.2f, DigLift.Turn(Rig.Chest, 0, 10), DigDown, DigLift, "PickaxeHit1");

    /// <summary>The blade glances off: it jars the arms back and the head shakes.</summary>
    public static AnimationClip UseShovelMiss { get; } = Tool(Once(nameof(UseShovelMiss),
        new(0, Ready),
        new(0.3f, DigLift, Ease.OutQuad),
        new(0.46f, DigDown, Ease.InQuad),
        new(0.6f, Body(crouch: 0.04f, lean: 8, nod: -8).Arms(60, 20, 60).Planted(0.07f), Ease.OutBack),
        new(0.78f, Body(lean: 4, look: 20).Arms(20, 20, 30).Planted(), Ease.InOutSine),
        new(0.95f, Body(lean: 4, look: -20).Arms(15, 20, 25).Planted(), Ease.InOutSine),
        new(1.25f, Ready)), strikeAt: 0.46f, sound: "PickaxeHit2");

    /// <summary>A swing at nothing that carries the body a stumble forward.</summary>
    public static AnimationClip Default_Miss { get; } = Tool(Once(nameof(Default_Miss),
        new(0, Ready),
        new(0.25f, ChopBack, Ease.OutQuad),
        new(0.4f, ChopThrough, Ease.InQuad),
        new(0.62f, Body(crouch: 0.08f, lean: 45, nod: 10, shift: 0.02f).Arm(Side.Right, 20, 20, 20)
            .Arm(Side.Left, 60, 50, 20).Planted(0.08f), Ease.OutQuad),
        new(1.05f, Ready, Ease.InOutSine)), strikeAt: 0.4f, sound: null);

    /// <summary>Quick snips with both hands held before the chest.</summary>
    public static AnimationClip UseClippers { get; } = Tool(Loop(nameof(UseClippers), 0.8f,
        new(0, Body(lean: 10, nod: 12).Arms(70, 12, 40, sweep: 25).Planted()),
        new(0.2f, Body(lean: 12, nod: 14).Arms(74, 8, 62, sweep: 30).Planted(), Ease.InQuad),
        new(0.4f, Body(lean: 10, nod: 12, look: 10).Arms(70, 12, 40, sweep: 25).Planted(), Ease.OutQuad),
        new(0.6f, Body(lean: 12, nod: 14, look: 10).Arms(74, 8, 62, sweep: 30).Planted(), Ease.InQuad)),
        strikeAt: 0.2f, sound: "ScytheSwing1");

    /// <summary>A run-up of weight onto the left foot and a kick that lifts the right leg high.</summary>
    public static AnimationClip KickAction { get; } = Once(nameof(KickAction),
        new(0, Ready),
        new(0.22f, Body(lean: -10, shift: -0.03f).Arm(Side.Right, 30, 30, 40).Arm(Side.Left, -20, 30, 30)
            .Leg(Side.Right, -35, 70, point: 20).Foot(Side.Left), Ease.OutQuad),
        new(0.36f, Body(lean: -22, nod: 10, shift: -0.02f).Arm(Side.Right, -30, 40, 20).Arm(Side.Left, 50, 40, 20)
            .Leg(Side.Right, 80, 5, point: 30).Foot(Side.Left), Ease.InQuad),
        new(0.55f, Body(lean: -14, shift: -0.02f).Arm(Side.Right, -10, 35, 25).Arm(Side.Left, 35, 35, 25)
            .Leg(Side.Right, 55, 30, point: 20).Foot(Side.Left)),
        new(0.9f, Ready, Ease.InOutSine)) with
    {
        Events = [new(0.36f, "PlaySfx", "DebrisCollect")],
    };

    /// <summary>Whether a clip is one of the gathering swings, which the end of the gathering stops.</summary>
    public static bool Gathers(AnimationClip clip) =>
        clip == Axe || clip == Pickaxe || clip == UseMattock || clip == UseHammer || clip == UseScythe
        || clip == UseScytheInteractable || clip == UseClippers;

    /// <summary>
    /// The wind-up takes 0.32 of the length and the strike only 0.13; the last 0.15 rests in Ready
    /// before the repeat. Axe, 1.1 seconds long, reaches its poses at 0.352, 0.495, 0.638 and
    /// 0.935, and its trail runs from 0.375 to 0.615. The hit's factor of 0.45 appears twice, for
    /// the pose and for Tool, and both must change together or the sound and trail drift away from
    /// the blow.
    /// </summary>
    static AnimationClip Gathering(string name, float length, Pose back, Pose hit, Pose through, string sound) =>
        Tool(Loop(name, length,
            new(0, Ready),
            new(length * 0.32f, back, Ease.OutQuad),
            new(length * 0.45f, hit, Ease.InCubic),
            new(length * 0.58f, through, Ease.OutQuad),
            new(length * 0.85f, Ready, Ease.InOutSine)), length * 0.45f, sound);

    /// <summary>
    /// Plays once, so the settle may use all the time that is left instead of resting before a
    /// repeat. UseAxeOneShot, one second long, hits and sounds at 0.5, trails from 0.38 to 0.62 and
    /// puts the tool away at 0.97, just before Ready is reached. As in Gathering, the hit's factor
    /// is written twice and must stay the same in both places.
    /// </summary>
    static AnimationClip Strike(string name, float length, Pose back, Pose hit, Pose through, string sound) =>
        Tool(Once(name,
            new(0, Ready),
            new(length * 0.35f, back, Ease.OutQuad),
            new(length * 0.5f, hit, Ease.InCubic),
            new(length * 0.64f, through, Ease.OutQuad),
            new(length, Ready, Ease.InOutSine)), length * 0.5f, sound);

    /// <summary>The tool comes out at the start, trails through the strike, and goes back when the clip ends.</summary>
    static AnimationClip Tool(AnimationClip clip, float strikeAt, string? sound) => clip with
    {
        Events =
        [
            new(0, "ToolOn"),
            new(Math.Max(strikeAt - 0.12f, 0), "TrailOn"),
            .. sound == null ? Array.Empty<ClipEvent>() : [new ClipEvent(strikeAt, "PlaySfx", sound)],
            new(Math.Min(strikeAt + 0.12f, clip.Length), "TrailOff"),
            new(clip.Length * 0.97f, "SetOutAnimation"),
            new(clip.Length * 0.97f, "ToolOff"),
        ],
    };
}
