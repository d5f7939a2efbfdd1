/*
 * Takes a seeded account through Harry's offer, his talk about bait and the start of his first
 * task, then lands three fish with the shared fishing steps. It ends when the quest asks the
 * player to go back to Harry, without playing that report.
 */
using Lumora.Game.Quests;
using Lumora.Playthroughs.Quests;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.Activities;

/// <summary>
/// Old Harry's quest line, as an islander back from the outer island plays it: he offers it at the foot of the
/// western jetty, and three fish landed at the jetty's spot count for its first task.
/// </summary>
[Chapter("activities")]
public class FishersLineTests
{
    /// <summary>
    /// Ids of the quest lines stored as finished before the player joins. They are listed by hand,
    /// so they must stay in step with the game's own ids.
    /// </summary>
    static readonly string[] StoryLines =
    [
        "a3d1e6b0-6c2f-4f1a-8e55-2b7d0c9f4e10", "97e0dce9-5bd3-4934-b7cb-6bf3837ee38d",
        "029c2858-6592-4275-982c-62383165c454", "fa186a99-b636-418c-b498-7f00e6da9714",
        "90b78d70-0338-418f-a80b-684d8300ccc2",
    ];

    [Fact]
    public async Task Harry_offers_the_fishers_line_and_three_fish_landed_at_the_jetty_complete_its_task()
    {
        await using var player = await InPortVerod(server =>
        {
            // Hook casts at most three times for a fish, so three fish take at most nine casts,
            // and ten baits cover them even at one a cast.
            var id = server.PrepareAccount("fisher", name: "Marisol", items: [(FishingSteps.Bait, 10)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            server.PrepareFinishedQuestLines(id, StoryLines);
            return "fisher";
        }, ServerSwitches.Quests);

        await player.Until(() => Marked(NPCType.Harry, QuestIndicatorController.AvailablePath), within: 8);
        await ReadAll(player);
        await TalkTo(player, "Harry");
        await player.Sees("Forty years I've fished this bay.", within: 5);
        await DoneTyping(player);
        await player.Picture("harry-offers-the-fishers-line");
        await Answer(player, "Yes");
        // He says where a newcomer buys the bait that a hook needs.
        await player.Sees("The fishing spot's out at the head of the jetty", within: 5);
        await DoneTyping(player);
        // Turns this one page by itself, so that the line about bait can be checked and pictured
        // before ReadAll goes on.
        await player.Click("Ok");
        await player.Sees("Yusha sells worms at the Bait and Tackle table", within: 5);
        await DoneTyping(player);
        await player.Picture("harry-says-where-bait-is-sold");
        await ReadAll(player);
        await player.Sees("Talk to Harry by the western jetty", within: 5);
        await TalkTo(player, "Harry");
        await player.Sees("wait for the bobber to dip", within: 5);
        await ReadAll(player);
        await TownQuestTests.Acknowledge(player);
        await player.Sees("Catch 3 fish", within: 5);

        // TakeTheRod finds the bamboo rod with First, which throws if none is held; the items
        // seeded above hold only bait.
        await FishingSteps.TakeTheRod(player);
        await FishingSteps.ToTheFishingSpot(player);
        for (var fish = 0; fish < 3; fish++)
        {
            await FishingSteps.Hook(player);
            await FishingSteps.ReelIn(player);
            // ReelIn returns once the fight is closing or its time is up. Without this wait the
            // next Hook could see the old fight still open and return at once, counting one fish
            // twice.
            await player.Until(() => FishingSteps.Fight == null && !FishingSteps.Rod.IsCastOut, within: 8);
        }
        // The loop counts fights, not catches, so it is this card that shows the three fish were
        // landed.
        await TownQuestTests.Acknowledge(player, "three-fish-landed-for-harry");
        await player.Sees("Tell Harry about your catch", within: 5);
    }
}
