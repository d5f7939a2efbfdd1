using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using Lumora.Game.Players;
using static Lumora.Content.Posing.Clip;
using static Lumora.Engine.Animation.When;
using Member = Lumora.Game.Players.AnimationSheet.AnimationEnum;

namespace Lumora.Content.Characters;

/// <summary>
/// How an islander's body goes from one movement to the next. "Speed" is in metres a second. Every named animation
/// has a state of its name that its trigger enters from anywhere; the emotes likewise. Layer 1 is the one that a
/// pickup or a meal fades in, layer 2 holds an item in one hand and layer 3 in both, and layer 4 shows hits: items
/// and scripts name these layers by their numbers.
/// </summary>
public static class BodyController
{
    const float Into = 0.15f;
    const float Out = 0.25f;

    /// <summary>The multiplier of action clips' speed, which locked animations set.</summary>
    public const string ActionSpeed = "ActionAnimationSpeedMultiplier";

    /// <summary>The states that are only ever played by name.</summary>
    public static IReadOnlySet<string> PlayedByName { get; } = new HashSet<string> { "HoldItem" };

    static readonly HashSet<Member> Seats =
        [Member.Sitting, Member.SunChairSitting, Member.Swing, Member.Sliding, Member.Sailing, Member.Hammock_Into_Left,
            Member.Hammock_Into_Right];

    /// <summary>Ones that hold their last pose until something else is asked for.</summary>
    static readonly HashSet<Member> Holding =
        [Member.SharkAttackReact, Member.LeapOfFaith, Member.Fishing_Start, Member.Fishing_Bite, Member.Fishing_Catch,
            Member.Fishing_CatchLong, Member.Fishing_Fail, Member.Fishing_Miss];

    public static AnimatorController Shared { get; } = new(
        [new("Grounded", ParameterKind.Bool, 1), new("MotionSpeed", ParameterKind.Float, 1),
            new("IsReeling", ParameterKind.Bool)],
        new AnimatorLayer("Body", [
            .. Locomotion(),
            .. Enum.GetValues<Member>().Select(Action),
            .. EmoteClips.ById.Select(emote => Emote(emote.Key, emote.Value)),
            new AnimatorState(ReactionClips.Die).FromAny(0.1f, Trigger("Die")),
        ]),
        // Its clips play on the body, so that it has nothing of its own to lay over it.
        new AnimatorLayer("Action", new AnimatorState("Empty")),
        Hold("Hold One Hand", Rig.Hand(Side.Right)),
        Hold("Hold Both Hands", Rig.Hand(Side.Right), Rig.Hand(Side.Left)),
        new AnimatorLayer("Damage",
            new AnimatorState("Empty"),
            AnimatorState.OneShot("TakeDamage", ReactionClips.TakeDamage, fade: 0.05f))
        {
            Mask = Rig.From(Rig.Chest),
            Weight = 0,
        });

    /// <summary>The clip of each named animation.</summary>
    public static AnimationClip ClipOf(Member member) => member switch
    {
        Member.InspectItem => HandClips.InspectItem,
        Member.Axe => ToolClips.Axe,
        Member.Default_Miss => ToolClips.Default_Miss,
        Member.Dj_Jam => SeatClips.Dj_Jam,
        Member.Dj_Jam_RaiseHand => SeatClips.Dj_Jam_RaiseHand,
        Member.DivingBoard_Jump2 => ReactionClips.DivingBoard_Jump2,
        Member.Eat_IceCream => HandClips.Eat_IceCream,
        Member.Fireworks_Into => SeatClips.Fireworks_Into,
        Member.Fishing_Bite => FishingClips.Fishing_Bite,
        Member.Fishing_Catch => FishingClips.Fishing_Catch,
        Member.Fishing_CatchLong => FishingClips.Fishing_CatchLong,
        Member.Fishing_Fail => FishingClips.Fishing_Fail,
        Member.Fishing_Fight => FishingClips.Fishing_Fight,
        Member.Fishing_Miss => FishingClips.Fishing_Miss,
        Member.Fishing_Reeling => FishingClips.Fishing_Reeling,
        Member.Fishing_Start => FishingClips.Fishing_Start,
        Member.Hammock_Into_Left => SeatClips.Hammock_Into_Left,
        Member.Hammock_Into_Right => SeatClips.Hammock_Into_Right,
        Member.KickAction => ToolClips.KickAction,
        Member.LightFire => HandClips.LightFire,
        Member.Miking => HandClips.Miking,
        Member.PickUp => HandClips.PickUp,
        Member.Pickaxe => ToolClips.Pickaxe,
        Member.Petting => HandClips.Petting,
        >= Member.Pose_Balance and <= Member.Pose_WhatsThat => PoseClips.All[member - Member.Pose_Balance],
        Member.Sailing => SeatClips.Sailing,
        Member.SeagullAttack_Reaction_Into => ReactionClips.SeagullAttack_Reaction_Into,
        Member.SharkAttackReact => ReactionClips.SharkAttackReact,
        Member.SharkAttackWakeUp => ReactionClips.SharkAttackWakeUp,
        Member.Sitting => SitClips.Sitting,
        Member.Sliding => SeatClips.Sliding,
        Member.Swing => SeatClips.Swing,
        Member.Talking => SeatClips.Talking,
        Member.Tomato_Throw => HandClips.Tomato_Throw,
        Member.Touch => HandClips.Touch,
        Member.UseClippers => ToolClips.UseClippers,
        Member.UseHammer => ToolClips.UseHammer,
        Member.UseMattock => ToolClips.UseMattock,
        Member.UseScythe => ToolClips.UseScythe,
        Member.UseScytheInteractable => ToolClips.UseScytheInteractable,
        Member.UseSeeds => HandClips.UseSeeds,
        Member.UseShovel => ToolClips.UseShovel,
        Member.UseShovelMiss => ToolClips.UseShovelMiss,
        Member.Watering => HandClips.Watering,
        Member.LeapOfFaith => ReactionClips.LeapOfFaith,
        Member.LeapOfFaith_Landing => ReactionClips.LeapOfFaith_Landing,
        Member.Swim_IntoDive => ReactionClips.Swim_IntoDive,
        Member.StopSitting => SeatClips.StopSitting,
        Member.MoveHands => HandClips.MoveHands,
        Member.UseCooking => HandClips.UseCooking,
        Member.SunChairSitting => SeatClips.SunChairSitting,
        Member.Consume => HandClips.Consume,
        Member.UseScytheOneShot => ToolClips.UseScytheOneShot,
        Member.UseAxeOneShot => ToolClips.UseAxeOneShot,
        Member.UsePickaxeOneShot => ToolClips.UsePickaxeOneShot,
        _ => throw new ArgumentOutOfRangeException(nameof(member), member, null),
    };

    static IEnumerable<AnimatorState> Locomotion() =>
    [
        OnFoot(new("Idle_Player", IdleClips.Idle)).To("Move", 0.12f, Above("Speed", 0.2f)),
        OnFoot(AnimatorState.Blend("Move", "Speed", GaitClips.BySpeed)).To(null, 0.2f, Below("Speed", 0.1f)),
        InAir(new(AirClips.Jump)).Then("Fall", 0.2f),
        InAir(new(AirClips.Fall)),
        OnFoot(new(AirClips.Land)).To("Move", 0.15f, Above("Speed", 0.5f)).Then(null),
        Afloat(new(SwimClips.Tread)).To("Swim", 0.35f, Above("Speed", 0.5f)),
        Afloat(AnimatorState.Blend("Swim", "Speed", SwimClips.BySpeed)).To("Tread", 0.45f, Below("Speed", 0.3f)),
    ];

    /// <summary>Entered by its trigger from anywhere; left when stopped, and by a one-shot when it has played.</summary>
    static AnimatorState Action(Member member)
    {
        var clip = ClipOf(member);
        var state = new AnimatorState(member.ToString(), clip) { SpeedParameter = ActionSpeed }
            .FromAny(Into, Trigger(AnimationSheet.GetAnimationTrigger(member)));
        if (Seats.Contains(member))
            return state.To(nameof(Member.StopSitting), Out, Trigger("StopSitting"))
                .To(nameof(Member.StopSitting), Out, Trigger("StopSitting_Trigger"))
                .To(null, Out, Trigger("StopAnimation"));

        state = state.To(null, Out, Trigger("StopAnimation"));
        if (member.ToString().StartsWith("Fishing", StringComparison.Ordinal))
            state = state.To(null, Out, Trigger("StopFishing"));
        if (ToolClips.Gathers(clip))
            state = state.To(null, Out, Trigger("Gathered"));

        // A held photo pose has no end of its own, so walking away ends it.
        if (member is >= Member.Pose_Balance and <= Member.Pose_WhatsThat)
            return state.To(null, Out, Above("Speed", 0.3f)).To("Jump", 0.05f, On("Jump"));
        return clip.Loops || Holding.Contains(member) ? state : state.Then(null, Out);
    }

    /// <summary>Entering an emote clears a stop left over from the one before, so that it cannot end this one.</summary>
    static AnimatorState Emote(Emote.EmoteId id, AnimationClip clip)
    {
        var name = $"Emote_{id}";
        var state = new AnimatorState(name, clip)
            .FromAny(Into, Trigger(name + "_Trigger"))
            .OnEnter(EmoteStatemachineController.OnStateEnter)
            .To(null, Out, Trigger("StopEmote"));
        return EmoteClips.Lasting.Contains(id) ? state : state.Then(null, Out);
    }

    /// <summary>A layer whose one state grips a held item with the masked hands.</summary>
    static AnimatorLayer Hold(string name, params string[] hands) => new(name,
        new AnimatorState("Empty"),
        new AnimatorState("HoldItem", Loop("HoldItem", 2, new PoseKey(0, Grip(hands)))))
    {
        Mask = [.. hands, .. hands.Select(hand => hand.Replace("Hand", "Grip", StringComparison.Ordinal))],
    };

    static Pose Grip(string[] hands) =>
        hands.Aggregate(Pose.Rest, (pose, hand) => pose.Turn(hand, -20, 0, hand.StartsWith("Right", StringComparison.Ordinal) ? 10 : -10));

    static AnimatorState OnFoot(AnimatorState state) => state
        .To("Tread", 0.25f, On("Floating"))
        .To("Jump", 0.05f, On("Jump"))
        .To("Fall", 0.2f, On("FreeFall"), Off("Grounded"));

    // Landing on the move goes straight into the stride, or the planted feet would skid.
    static AnimatorState InAir(AnimatorState state) => state
        .To("Tread", 0.2f, On("Floating"))
        .To("Move", 0.1f, On("Grounded"), Off("Jump"), Above("Speed", 0.5f))
        .To("Land", 0.05f, On("Grounded"), Off("Jump"));

    static AnimatorState Afloat(AnimatorState state) => state.To(null, 0.25f, Off("Floating"));
}
