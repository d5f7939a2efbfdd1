using Lumora.Engine.Animation;
using static Lumora.Engine.Animation.When;

namespace Lumora.Content.Characters;

/// <summary>How an islander's body goes from one movement to the next. "Speed" is in metres a second.</summary>
public static class BodyController
{
    public static AnimatorController Shared { get; } = new(
        [new("Grounded", ParameterKind.Bool, 1), new("MotionSpeed", ParameterKind.Float, 1)],
        new AnimatorLayer("Body",
            OnFoot(new("Idle_Player", IdleClips.Idle)).To("Move", 0.12f, Above("Speed", 0.2f)),
            OnFoot(AnimatorState.Blend("Move", "Speed", GaitClips.BySpeed)).To(null, 0.2f, Below("Speed", 0.1f)),
            InAir(new(AirClips.Jump)).Then("Fall", 0.2f),
            InAir(new(AirClips.Fall)),
            OnFoot(new(AirClips.Land)).To("Move", 0.15f, Above("Speed", 0.5f)).Then(null),
            Afloat(new(SwimClips.Tread)).To("Swim", 0.35f, Above("Speed", 0.5f)),
            Afloat(AnimatorState.Blend("Swim", "Speed", SwimClips.BySpeed)).To("Tread", 0.45f, Below("Speed", 0.3f)),
            new AnimatorState(SitClips.Sitting).FromAny(0.3f, Trigger("Sitting_Trigger")).To("Move", 0.2f, Above("Speed", 0.2f))),
        new AnimatorLayer("Action",
            new AnimatorState("Empty"),
            AnimatorState.OneShot("Emote_Wave_Trigger", IdleClips.Wave, fade: 0.2f)
                .OnEnter(animator => animator.ResetTrigger("StopEmote"))
                .To(null, 0.2f, Trigger("StopEmote")))
        {
            Mask = Rig.From(Rig.Chest),
        });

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
