using Lumora.Content.Characters;
using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Quests;

/// <summary>How the guide moves while greeting a newcomer: standing, waving, talking with the hands, walking off.</summary>
static class GuideClips
{
    /// <summary>Talks with the right hand and nods along; only the arms, the chest and the head move.</summary>
    public static AnimationClip Talking { get; } = Cycle("Talking", 2.8f, keys: 28, pose: phase =>
    {
        var (beat, offbeat) = (Swing(2 * phase), Swing(2 * phase, 0.3f));
        var point = Swing(phase, 0.15f);
        return Pose.Rest
            .Arm(Side.Right, 28 + 12 * point, 14 + 6 * offbeat, 70 + 18 * beat, twist: 30, wrist: 10 * beat)
            .Arm(Side.Left, 10 + 6 * offbeat, 16, 34 + 10 * point, wrist: 6)
            .Turn(Rig.Chest, 2 + 1.5f * beat, -5 * point, 2 * offbeat)
            .Turn(Rig.Head, -3 + 5 * beat, 8 * point, -3 * offbeat)
            .Turn(Rig.Tuft, 6 * offbeat);
    });

    /// <summary>
    /// The guide's body and its gestures, with the states that the intro asks for by name. The wave and the look at
    /// the notes are on the first layer, where a quest giver plays them whenever anyone is spoken to or a quest is done;
    /// the chat of their own that they drift into once the newcomer has met them is on the second, as in town.
    /// </summary>
    public static AnimatorController Controller { get; } = new(
        [new("isWalking", ParameterKind.Bool, 0), new("isSpecialIdle", ParameterKind.Bool, 0)],
        new AnimatorLayer("Body",
            new AnimatorState("Idle_Test", IdleClips.Idle).To("Walking@loop", 0.2f, When.On("isWalking")),
            new AnimatorState("Walking@loop", GaitClips.BySpeed[1].Clip) { Speed = 1.15f }
                .To("Idle_Test", 0.25f, When.Off("isWalking")),
            new AnimatorState("Hello", IdleClips.Wave).Then("Idle_Test", 0.2f),
            new AnimatorState("Check", HandClips.InspectItem).Then("Idle_Test", 0.25f)),
        new AnimatorLayer("Gesture",
            new AnimatorState("Empty").To("Chatting", 0.3f, When.On("isSpecialIdle")),
            new AnimatorState("Talking", Talking).To("Empty", 0.3f, When.On("isWalking")),
            new AnimatorState("Chatting", Talking).To("Empty", 0.3f, When.Off("isSpecialIdle")))
        {
            Mask = Rig.From(Rig.Chest),
        });
}
