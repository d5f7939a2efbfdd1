/*
 * Takes a player from their own island to the port town and holds one chat with the guide there,
 * from E at the post to the Close button. Most steps wait on text that the screen shows; a few
 * read DodizAIManager directly, for what text alone can't tell: whether a bubble is still typing,
 * and whether the conversation has ended.
 */
using Lumora.Game.Quests;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.Guidebook;

/// <summary>The chat with the guide at the post in the port town: a greeting, a question, an answer, and goodbye.</summary>
[Chapter("quests")]
public class GuideChatTests
{
    [Fact]
    public async Task The_guide_answers_a_question_with_its_guidebook_topic()
    {
        await using var player = await TravelSteps.OnOwnIsland();
        await player.Click("Map");
        await player.Click("Port Verod");
        await player.Until(() => SceneDirector.GetLoaded("PortVerod") != null, within: 20);
        await TravelSteps.ArrivedIn(player, "PortVerod");
        // The town's scene can be loaded before the player stands in it, so this wait comes before
        // the walk.
        await player.Until(() => SceneDirector.FindByTag("Player") != null, within: 20);
        await player.Wait(2);
        await TravelSteps.UntilToastsAreGone(player);

        await player.WalkTo("Guide's Post");
        await player.Picture("the-guides-post");
        await player.Press(Key.E);
        await player.Sees("Ask Dodiz");
        await player.Sees("Hello, islander!", within: 15);

        await player.Click("Type a question…");
        await player.Type("How do I build a <b>house</b>?");
        await player.Click("Send");
        await player.Sees("You can read more under \"Building\"", within: 20);
        // All holds for an empty list too, so the wait for the answer's text has to come first.
        await player.Until(() => DodizAIManager.Instance!.activeSpeechBubbles.All(bubble => !bubble.IsTyping), within: 15);
        await player.Picture("the-guide-answers");
        // What the player typed shows as typed, tags and all.
        await player.Until(() => DodizAIManager.Instance!.activeSpeechBubbles[2].Node
            .GetAllInChildren<Lumora.Engine.UI.Label>().Any(label => label.VisibleText == "How do I build a <b>house</b>?"));

        await player.Click("Close");
        // Both flags have to fall: a closed window with the conversation still running would not
        // pass.
        await player.Until(() => !DodizAIManager.Instance!.IsOpen && !DodizAIManager.Instance.isInConversation);
        await player.DoesNotSee("Hello, islander!");
    }
}
