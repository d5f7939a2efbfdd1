using Lumora.Content.Characters;
using Lumora.Content.Quests;
using Lumora.Engine.Animation;

namespace Lumora.Content.Townsfolk;

/// <summary>
/// How the townsfolk stand about: breathing, waving when anyone in town is spoken to, checking their notes when a
/// quest is done, and, for the guide, a chatty idle of their own on a second layer.
/// </summary>
static class TownsfolkClips
{
    public static AnimatorController Controller { get; } = new(
        [new("isSpecialIdle", ParameterKind.Bool, 0)],
        new AnimatorLayer("Body",
            new AnimatorState("Idle", IdleClips.Idle),
            new AnimatorState("Hello", IdleClips.Wave).Then("Idle", 0.2f),
            new AnimatorState("Check", HandClips.InspectItem).Then("Idle", 0.25f)),
        new AnimatorLayer("Special",
            new AnimatorState("Empty").To("Chatting", 0.3f, When.On("isSpecialIdle")),
            new AnimatorState("Chatting", GuideClips.Talking).To("Empty", 0.3f, When.Off("isSpecialIdle")))
        {
            Mask = Rig.From(Rig.Chest),
        });
}
