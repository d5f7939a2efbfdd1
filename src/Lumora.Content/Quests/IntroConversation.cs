/*
 * Builds the guide's greeting once as static data, which IntroRig hands to the cut scene's
 * controller; the sentences are listed in speaking order.
 */
using Lumora.Game.Quests;
using static Lumora.Game.Quests.Conversation;

namespace Lumora.Content.Quests;

/// <summary>What the guide says to a newcomer who has just woken on their island.</summary>
static class IntroConversation
{
    public static Conversation Welcome { get; } = new(
    [
        Dodiz("Oh, you're awake! The tide brought your boat in hours ago, and you slept right through the gulls."),
        Dodiz("I'm Dodiz. I look after the newcomers here, and this little island is all yours now."),
        Dodiz("Have a wander and shake the sand out of your boots. I'll be up the rise, past the camp fire, when you need me."),
    ])
    {
        GUID = "5b0e6a61-3c1e-4a7e-9f43-2d8c1f7a9e10",
        NPCType = NPCType.Dodiz,
    };

    /// <summary>
    /// Guide.Portrait is created once, so the sentences share one texture instead of each building
    /// its own.
    /// </summary>
    static Sentence Dodiz(string text) => new("Dodiz", text) { SpeakerSprite = Guide.Portrait };
}
