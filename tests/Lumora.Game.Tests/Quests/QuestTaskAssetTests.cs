/*
 * Checks the messages that QuestTaskAsset.Validate returns for badly authored tasks, and what a
 * task holds after validation. The rules depend on the task's DataPoint, so each table row pairs
 * one data point with a setup and its expected messages.
 */
using Lumora.Game.Items;
using Lumora.Game.Quests;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Quests;

/// <summary>The authoring checks of a task and the targets it names.</summary>
public class QuestTaskAssetTests
{
    /// <summary>
    /// Targets given twice are kept once, so each call makes a separate conversation with its own
    /// GUID; otherwise the row with two conversations might hold just one.
    /// </summary>
    static Conversation Talk() => new([]) { GUID = Guid.NewGuid().ToString() };

    /// <summary>
    /// The first column doubles as the name passed to Validate. Messages are listed in the order
    /// they are returned: the delivery row breaks two rules and expects both, and an empty array
    /// means a sound task.
    /// </summary>
    public static TheoryData<string, QuestTaskAsset, string[]> Tasks => new()
    {
        { "two conversations", new([Talk(), Talk()]) { DataPoint = DataPoint.TalkToNPC },
            [" has no TargetAsset or too many! Task of this type requires a single Conversation-asset."] },
        { "an item to talk to", new([new Item()]) { DataPoint = DataPoint.TalkToNPC },
            [" has TargetAsset of wrong type! Task of this type requires Conversation-asset."] },
        { "a rarity in the wrong case", new() { DataPoint = DataPoint.CaughtFishRarity, TargetParameterStrings = ["rare"] },
            [" has improper targetParameterString! These strings should be found from Rarity-enum"] },
        { "a delivery of two at once", new([Talk()], amount: 2) { DataPoint = DataPoint.ItemDelivered },
            [" has improper amount. Check all of the info! This should never be other than 1 for Task of this type",
                " requires requestedItems. Check all of the info!"] },
        { "a walk with a target", new([new Item()]) { DataPoint = DataPoint.PlayerMoved },
            [" Task of this type should not have a TargetAsset!"] },
        { "a sound gathering task", new([new Item()]) { DataPoint = DataPoint.ResourcesCollectedById }, [] },
    };

    [Theory]
    [MemberData(nameof(Tasks))]
    public void A_task_is_checked_by_what_its_data_point_counts(string kind, QuestTaskAsset task, string[] suffixes)
    {
        // The third row, for example, expects "QuestTaskAsset: a rarity in the wrong case has
        // improper targetParameterString!" and so on. An extra, missing or reordered message fails
        // the test.
        Assert.Equal(suffixes.Select(suffix => "QuestTaskAsset: " + kind + suffix), task.Validate(kind));
    }

    [Fact]
    public void A_count_below_one_becomes_one_and_the_target_text_keeps_each_target_once()
    {
        var wood = new Item { GUID = "e1a38721-f3ab-4197-84fe-b477568d8519" };
        var task = new QuestTaskAsset([wood, wood], amount: 0)
        {
            DataPoint = DataPoint.ResourcesCollectedById,
            TargetParameterStrings = ["Rare", "Epic"],
        };

        task.Validate("wood");

        Assert.Equal(1, task.Amount);
        // Parameter strings come first, then the target GUIDs, all joined by commas without
        // spaces.
        Assert.Equal("Rare,Epic," + wood.GUID, task.TargetId);
        Assert.Single(task.TargetAssets);
        // Setting targetId alone does not give the info an id.
        Assert.Equal("", new SerializableItemInfo { targetId = wood.GUID }.id);
    }
}
