using Lumora.Game.Quests;
using Lumora.Playthroughs.World;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.Activities;

/// <summary>The captain's line about the wreck: asked about it, he hands over a kit; shown the raft, he pays rope.</summary>
[Chapter("activities")]
public class ShipwrightsLineTests
{
    const string Line = "6ba3851c-e6f5-4874-b865-5dd63e2f3786";
    const string Rope = "384c77a1-369f-4863-8bb5-ee07e7c8edb2";

    [Fact]
    public async Task Captain_Brine_sends_the_islander_to_the_wreck_with_a_kit_and_is_shown_the_raft()
    {
        await using var player = await InPortVerod(server =>
        {
            var id = server.PrepareAccount("shipwright", name: "Marisol",
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            server.PrepareFinishedQuestLines(id, [.. EarlierLines()]);
            return "shipwright";
        }, ServerSwitches.Quests);
        await ReadAll(player);

        // The captain has a line to offer, and tells of the wreck.
        await player.Until(() => Marked(NPCType.SeaCaptain, QuestIndicatorController.AvailablePath), within: 5);
        await TalkTo(player, "Captain Brine");
        await player.Sees("See that old hull in the sand, east along the quay");
        await Answer(player, "Yes");
        await ReadAll(player);
        await player.Sees("Ask Captain Brine about the wreck on the beach", within: 5);
        await TalkTo(player, "Captain Brine");
        await player.Sees("The spring storm threw her up the beach");
        await ReadAll(player);
        await Acknowledge(player);
        await player.Sees("Patch the wreck and show Captain Brine your Raft", within: 5);
        await player.Picture("the-captain-sends-the-islander-to-the-wreck");

        // Down the beach to the wreck, patched with his kit.
        await player.WalkTo(new Vector3(14, 1, 3.5f), within: 1.2f);
        await player.WalkTo(new Vector3(22, 0.8f, 0.6f), within: 1.2f);
        await player.WalkTo(new Vector3(30, 0.8f, 1.5f), within: 1.2f);
        await player.WalkTo(new Vector3(38.8f, 0.5f, -2.2f), within: 0.8f);
        await PortSteps.Approach(player, "Wreck", within: 2.6f);
        await player.Press(Key.E);
        await player.Click("Yes");
        await player.Sees("Happy Sailing!", within: 5);

        // Back to the captain, who is shown the raft and pays rope for the rigging.
        await player.WalkTo(new Vector3(30, 0.8f, 1.5f), within: 1.2f);
        await player.WalkTo(new Vector3(22, 0.8f, 0.6f), within: 1.2f);
        await player.WalkTo(new Vector3(14, 1, 3.5f), within: 1.2f);
        var rope = await player.Read(() => Held(Rope));
        await TalkTo(player, "Captain Brine");
        await player.Sees("A raft!");
        await Answer(player, "Yes");
        // The last task of the quest pays its reward.
        await player.Sees("Task complete!", within: 8);
        await player.Sees("Claim", within: 5);
        await player.Wait(1.8f);
        await player.Picture("the-raft-shown-to-the-captain");
        await player.Click("Claim");
        await player.Until(() => !TaskCompleteMenu.Instance.Exists(), within: 3);
        await ReadAll(player);
        await player.Until(() => Held(Rope) == rope + 3, within: 5);
    }

    static async Task Acknowledge(Playtester player)
    {
        await player.Sees("Task complete!", within: 8);
        await player.Wait(1.8f);
        await player.Click("Continue");
        await player.Until(() => !TaskCompleteMenu.Instance.Exists(), within: 2);
        await ReadAll(player);
    }

    // Every line of the story that opens before this one, finished.
    static IEnumerable<string> EarlierLines() =>
        Quests.QuestFiles.Lines().Select(line => line.GetProperty("guid").GetString()!).Where(guid => guid != Line);
}
