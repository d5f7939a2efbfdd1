using Lumora.Game.Quests;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.Quests;

/// <summary>
/// The town's quest line as a newcomer plays it by walking up to people and pressing E: the guide offers it under a
/// gold mark, the captain and the trader are met under teal ones, wood is handed over and a coconut only shown.
/// </summary>
[Chapter("quests")]
public class TownQuestTests
{
    const string FirstSteps = "a3d1e6b0-6c2f-4f1a-8e55-2b7d0c9f4e10";
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Coconut = "cb380cf4-b06a-4bcd-96d8-e3c480849311";

    [Fact]
    public async Task The_guide_offers_the_town_line_and_its_talks_a_delivery_and_a_showing_are_done_in_person()
    {
        await using var player = await InPortVerod(server =>
        {
            var id = server.PrepareAccount("wren", name: "Marisol", items: [(Wood, 5)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            server.PrepareFinishedQuestLines(id, FirstSteps);
            return "wren";
        }, ServerSwitches.Quests);
        var coconuts = await player.Read(() => Held(Coconut));

        // The guide has a line to offer: a gold mark, and "Yes" starts it.
        await player.Until(() => Marked(NPCType.Dodiz, QuestIndicatorController.AvailablePath), within: 5);
        await player.Picture("the-guide-has-a-line-to-offer");
        await ReadAll(player);
        await TalkTo(player, "Dodiz");
        await player.Sees("Port Verod is full of friendly folk");
        await Answer(player, "Yes");
        await ReadAll(player);
        await player.Sees("Meet the Sea Captain at the harbour", within: 5);

        // The captain is the one to meet now, under a teal mark; talking to him is the task.
        await player.Until(() => Marked(NPCType.SeaCaptain, QuestIndicatorController.ReturnPath), within: 5);
        await TalkTo(player, "Captain Brine");
        await player.Sees("Ahoy, newcomer!");
        await DoneTyping(player);
        await player.Picture("talking-to-the-captain");
        await ReadAll(player);
        await Acknowledge(player);

        await TalkTo(player, "Tova");
        await player.Sees("Hello, hello!");
        await ReadAll(player);
        await Acknowledge(player);

        // A delivery asks first; "Yes" hands the wood over, and the thanks come after it.
        await TalkTo(player, "Tova");
        await player.Sees("Will you hand them over?");
        await DoneTyping(player);
        await player.Picture("a-delivery-asks-first");
        await Answer(player, "Yes");
        await player.Until(() => Held(Wood) == 0, within: 5);
        await Acknowledge(player, "task-complete-after-a-delivery", then: "My crates thank you");

        // Showing counts at once, without a restart, and the coconut stays in the bag.
        await TalkTo(player, "Chef Angus");
        await player.Sees("A coconut!");
        await Answer(player, "Yes");
        await Acknowledge(player);
        Assert.Equal(coconuts, await player.Read(() => Held(Coconut)));
        await player.Sees("Visit a neighbour's island from the Map", within: 5);

        // A beacon over the town's chart shows where the map is, until the player comes up to it.
        await player.Until(() => Beacon()?.IsActiveInHierarchy == true, within: 5);
        await player.WalkTo("Map Sign", within: 1.6f);
        await player.Until(() => Beacon()?.IsActiveInHierarchy == false, within: 3);
    }

    static Node? Beacon() => SceneDirector.FindByName("Chart Marker")?.Find("Chart Beacon");

    /// <summary>Continues from the task's sheet; <paramref name="then"/> is what is said next, before the rest is read.</summary>
    internal static async Task Acknowledge(Playtester player, string? picture = null, string? then = null)
    {
        await player.Sees("Task complete!", within: 8);
        await player.Wait(1.8f);
        if (picture != null)
            await player.Picture(picture);
        await player.Click("Continue");
        await player.Until(() => !TaskCompleteMenu.Instance.Exists(), within: 2);
        if (then != null)
        {
            await player.Sees(then, within: 5);
            await DoneTyping(player);
            await player.Picture("thanks-after-the-yes");
        }
        await ReadAll(player);
    }
}
