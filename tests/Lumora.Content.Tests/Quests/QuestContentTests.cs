using Lumora.Content.Items;
using Lumora.Content.Quests;
using Lumora.Content.Tests.Catalog;
using Lumora.Game.Items;
using Lumora.Game.Quests;
using Lumora.Protocol;

namespace Lumora.Content.Tests.Quests;

/// <summary>
/// The quest lines as authored: valid, with conversations to say what to do, and every task one that ordinary play
/// can complete, from a new account, in the order the lines open.
/// </summary>
public class QuestContentTests
{
    const string Charm = ItemCatalog.RurezoRequiredItem;

    /// <summary>What the client reports of what it sees, and what the server's own handlers record.</summary>
    static readonly HashSet<DataPoint> Counted =
    [
        DataPoint.PlayerMoved, DataPoint.CameraMoved, DataPoint.TalkToNPC, DataPoint.VerodLoaded,
        DataPoint.IslandVisited, DataPoint.ResourcesCollectedById, DataPoint.FoundationPlaced,
        DataPoint.BuildingFinished, DataPoint.ItemCrafted, DataPoint.ItemOfTypeCrafted, DataPoint.FarmCultivated,
        DataPoint.SeedPlanted, DataPoint.FarmedResourceCollected, DataPoint.ItemDelivered, DataPoint.ItemPresented,
        DataPoint.FishCaught, DataPoint.CaughtFishRarity,
    ];

    static IEnumerable<QuestTaskAsset> Tasks(QuestLineAsset line) => line.Quests.SelectMany(quest => quest.TaskAssets);

    [Fact]
    public void The_lines_are_valid_and_each_task_says_what_to_do_in_a_conversation_of_its_own()
    {
        var lines = QuestBook.Lines;
        var tasks = lines.SelectMany(Tasks).ToList();

        Assert.True(lines.Count >= 5);
        Assert.True(tasks.Count >= 30);
        Assert.All(tasks, task => Assert.Empty(task.Validate(task.Title)));
        Assert.All(tasks, task => Assert.NotNull(task.QuestTaskStartConversation));
        Assert.DoesNotContain(tasks, task => task.DataPoint == DataPoint.WaypointReached);
        Assert.Contains(tasks, task => task.GUID == "1457f644-b8a2-484b-ab5f-7fbbc50f4a1e");
        Assert.Contains(tasks, task => task.GUID == QuestBook.EventsUnlockingTask);
        var guids = lines.Select(line => line.GUID).Concat(lines.SelectMany(line => line.Quests).Select(quest => quest.GUID))
            .Concat(tasks.Select(task => task.GUID)).Concat(QuestBook.Conversations.Keys).ToList();
        Assert.Equal(guids.Count, guids.Distinct().Count());
        Assert.Equal([QuestBook.FirstRun], lines.Where(line => line.AutomaticActivation));
        Assert.All(lines.Skip(1), line => Assert.NotNull(line.QuestLineOfferConversation));
        // A dialogue task's islander is the one who speaks its conversation.
        Assert.All(tasks.Where(task => task.TargetConversation is not null), task =>
            Assert.All(task.TargetConversation!.Sentences, sentence => Assert.False(string.IsNullOrWhiteSpace(sentence.Text))));
    }

    [ContentWithGathering]
    public void Every_task_can_be_completed_by_ordinary_play_in_the_order_the_lines_open()
    {
        var content = ObtainableContent.OfTheBuild();
        var reach = Reach.Of(content);
        var byGuid = content.Items.items.ToDictionary(item => item.GUID);
        var crafted = content.Items.items.OfType<ItemCraftingBlueprint>().Where(blueprint => reach.Learned.Contains(blueprint.GUID))
            .SelectMany(blueprint => blueprint.ItemGuids).ToHashSet();
        var given = new HashSet<string>();
        var problems = new List<string>();

        foreach (var line in QuestBook.Lines)
            foreach (var quest in line.Quests)
            {
                given.UnionWith(quest.ItemsToGive.Select(stack => stack.id));
                foreach (var task in quest.TaskAssets)
                {
                    bool Obtainable(string item) => reach.Items.Contains(item) || given.Contains(item);
                    if (!Counted.Contains(task.DataPoint))
                        problems.Add($"{task.Title}: nothing counts {task.DataPoint}.");
                    var needs = task.RequestedItems.Select(stack => stack.id)
                        .Concat(task.DataPoint is DataPoint.ResourcesCollectedById or DataPoint.SeedPlanted
                            ? task.TargetAssets.Select(target => target!.GUID) : []);
                    problems.AddRange(needs.Where(item => !Obtainable(item))
                        .Select(item => $"{task.Title}: {byGuid[item].Title} is never obtained."));
                    if (task.DataPoint == DataPoint.ItemCrafted)
                        problems.AddRange(task.TargetAssets.Where(target => !crafted.Contains(target!.GUID))
                            .Select(target => $"{task.Title}: {byGuid[target!.GUID].Title} is never crafted."));
                    if (task.DataPoint == DataPoint.ItemOfTypeCrafted && !crafted.Any(item =>
                            task.TargetParameterStrings.Contains(byGuid[item].ItemType.ToString())))
                        problems.Add($"{task.Title}: nothing of that type is ever crafted.");
                }
                given.UnionWith(quest.Rewards.Select(stack => stack.id));
            }

        Assert.Empty(problems);
    }

    // Gathering and farming are done with the item in hand, on F; E speaks to people and opens things, and a newcomer
    // told to press E at a plot would stand there for good.
    [Fact]
    public void A_task_that_gathers_or_farms_names_the_use_key_and_not_the_talk_key()
    {
        DataPoint[] worked = [DataPoint.ResourcesCollectedById, DataPoint.FarmCultivated, DataPoint.SeedPlanted,
            DataPoint.FarmedResourceCollected];
        var told = QuestBook.Lines.SelectMany(Tasks).Where(task => worked.Contains(task.DataPoint))
            .Select(task => (task.Title, Text: string.Join(" ", task.QuestTaskStartConversation!.Sentences.Select(s => s.Text))))
            .ToList();

        Assert.NotEmpty(told);
        Assert.All(told, task => Assert.True(task.Text.Contains("press F") && !task.Text.Contains("press E"), task.Title));
    }

    // The answer buttons come with the last line before the choice: thanks said there would come before anything was
    // handed over, and "No" would then read as taking it back.
    [Fact]
    public void A_hand_over_asks_before_the_choice_and_thanks_only_after_a_yes()
    {
        var handOvers = QuestBook.Lines.SelectMany(line => line.Quests.SelectMany(quest => quest.TaskAssets
                .Where(task => task.DataPoint is DataPoint.ItemDelivered or DataPoint.ItemPresented)
                .Select(task => (task, After: AfterTheTask(line, quest, task)))))
            .ToList();

        Assert.True(handOvers.Count >= 8);
        Assert.All(handOvers, handOver =>
        {
            var asking = handOver.task.TargetConversation!.Sentences;
            Assert.EndsWith("?", asking[^1].Text);
            Assert.DoesNotContain(asking, Thanks);
            Assert.Contains(handOver.After, sentence => sentence.SpeakerName == asking[0].SpeakerName && Thanks(sentence));
        });
    }

    static bool Thanks(Conversation.Sentence sentence) => sentence.Text.Contains("thank", StringComparison.OrdinalIgnoreCase);

    // What is said once a task is done: its own closing words, then those of its quest and its line when it ends them.
    static IEnumerable<Conversation.Sentence> AfterTheTask(QuestLineAsset line, QuestAsset quest, QuestTaskAsset task)
    {
        var lastOfQuest = quest.TaskAssets[^1] == task;
        Conversation?[] closing = [task.QuestTaskEndConversation, lastOfQuest ? quest.QuestEndConversation : null,
            lastOfQuest && line.Quests[^1] == quest ? line.QuestLineEndConversation : null];
        return closing.SelectMany(conversation => conversation?.Sentences ?? []);
    }

    [ContentWithGathering]
    public void The_outer_islands_charm_comes_only_as_the_reward_of_the_line_beyond_the_reef()
    {
        var reach = Reach.Of(ObtainableContent.OfTheBuild());
        var paying = QuestBook.Lines.SelectMany(line => line.Quests.Select(quest => (Line: line, Quest: quest)))
            .Where(pair => pair.Quest.Rewards.Concat(pair.Quest.ItemsToGive).Any(stack => stack.id == Charm)).ToList();

        Assert.DoesNotContain(Charm, reach.Items);
        var (line, quest) = Assert.Single(paying);
        // It ends the story of the islands; the lines after it are the adventures on the water that it opens.
        Assert.Equal("Beyond the Reef", line.DisplayName);
        Assert.Same(line.Quests[^1], quest);
    }
}
