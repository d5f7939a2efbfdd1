using Lumora.Content;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.StartMenu;
using static Lumora.Playthroughs.Quests.QuestSteps;

namespace Lumora.Playthroughs.Quests;

/// <summary>
/// The end of the last quest line: an islander who finished its last task while away is shown it on coming back,
/// claims the charm, hears the captain's farewell, and sails to the outer island with it.
/// </summary>
[Chapter("quests")]
public class ToTheOuterIslandTests
{
    [Fact]
    public async Task The_last_line_pays_the_charm_that_opens_the_way_to_the_outer_island()
    {
        var lines = QuestFiles.Lines();
        // The line that pays the charm; the lines after it are the adventures that it opens.
        var reef = lines.Single(line => line.GetProperty("title").GetString() == "Beyond the Reef");
        var last = reef.GetProperty("quests")[reef.GetProperty("quests").GetArrayLength() - 1].GetProperty("tasks")
            .EnumerateArray().Last();
        await using var player = await Play.From(() => GameContent.Start(), server: ServerSwitches.Quests, account: server =>
        {
            var id = server.PrepareAccount("sailor", name: "Marisol",
                achievements: [StartMenuSteps.CreationTask, "IntroCutSceneCompleted"]);
            server.PrepareQuests(id, lines.TakeWhile(line => line.GetProperty("title").GetString() != "Beyond the Reef")
                    .Select(line => line.GetProperty("guid").GetString()!),
                (reef.GetProperty("guid").GetString()!, last.GetProperty("guid").GetString()!));
            // The captain was spoken to before the game last closed, and the task waits to be acknowledged.
            server.PrepareAccount("sailor", achievements: [$"TalkToNPC:{last.GetProperty("targets")[0].GetString()}"]);
            return "sailor";
        });
        await StartMenuSteps.AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await TravelSteps.ArrivedIn(player, "PlayerIsland");

        await player.Sees("Beyond the Reef", within: 10);
        await player.Sees("Claim", within: 5);
        await player.Sees("Return to the Sea Captain");
        await player.Wait(2.6f);
        await player.Picture("the-charm-to-claim");
        await player.Click("Claim");
        await player.Sees("Zavezivivi", within: 5);
        await Hears(player, "Fair winds, islander.", "the-captains-farewell");

        await player.Click("Map");
        await player.Click("Rurezo");
        await player.Sees("Rurezo", within: 20);
        await TravelSteps.ArrivedIn(player, "Rurezo");
        await player.Wait(3);
        await player.Picture("the-outer-island-at-last");

        // On the first arrival the guidebook opens by itself, at its page about the island, not at its first page.
        await player.Until(() => Game.Quests.GuidebookMenu.Instance is { } book
            && book.TopicView.pageTitleText.Text.PlainText == "Rurezo", within: 12);
        await player.Sees("Captain Brine on Port Verod's quay gives it");
        // Its contents are scrolled to the topic that it opens at, and the news of the events waits for it to close.
        await player.Sees("The outer island");
        await player.Wait(2);
        await player.DoesNotSee("ACTIVE & UPCOMING EVENTS", within: 0.1f);
        await player.Picture("the-guidebook-at-the-outer-island");
        await player.Click("Close");
        await player.Sees("ACTIVE & UPCOMING EVENTS", within: 5);
        await player.Wait(0.8f);
        await player.Picture("the-events-once-the-guidebook-closes");
    }
}
