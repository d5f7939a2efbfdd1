using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Protocol;

namespace Lumora.Game.Quests;

/// <summary>Over which period the backend counts achievements for a task.</summary>
public enum Timeframe { TaskStart = 0, QuestLineStart = 1, Lifetime = 2 }

/// <summary>
/// One thing to do: the achievement the backend counts for it, what qualifies, and how many times. The season pass's
/// tasks are made of the same.
/// </summary>
public class QuestTaskAsset : ScriptableObjectWithGuid
{
    /// <summary>The data points whose tasks name no target.</summary>
    static readonly HashSet<DataPoint> Untargeted =
    [
        DataPoint.FoliageCut, DataPoint.VerodLoaded, DataPoint.IslandLoaded, DataPoint.CameraMoved,
        DataPoint.AnimalPetted, DataPoint.EmotedInVerod, DataPoint.PhotoTaken, DataPoint.FarmCultivated,
        DataPoint.PlayerMoved,
    ];

    /// <summary>The data points that the validation has no rules for yet.</summary>
    static readonly HashSet<DataPoint> Unchecked =
    [
        DataPoint.ZelliBoardItemPurchased, DataPoint.FishingEventTutorialShown, DataPoint.DonatedAsset,
        DataPoint.FoliageCutItemReceived, DataPoint.VantorLevelReached,
    ];

    /// <summary>The task's line on the HUD row and in the task-complete menu.</summary>
    public string Title { get; init; } = "";

    public string QuestHelpText { get; init; } = "";
    public Conversation? QuestTaskStartConversation { get; init; }
    public Conversation? QuestTaskEndConversation { get; init; }
    public Conversation? QuestTaskFailedConversation { get; init; }
    public DataPoint DataPoint { get; init; } = DataPoint.FoliageCut;

    /// <summary>What qualifies an achievement: items, seeds, or the conversation of the islander to talk to.</summary>
    public List<ScriptableObjectWithGuid?> TargetAssets { get; private set; } = [];

    /// <summary>Enumeration member names that qualify an achievement.</summary>
    public List<string> TargetParameterStrings { get; init; } = [];

    /// <summary>What an islander asks to be handed over or shown.</summary>
    public List<SerializableItemInfo> RequestedItems { get; init; } = [];

    public Timeframe Timeframe { get; init; } = Timeframe.TaskStart;

    /// <summary>How many counts the task needs: the top of its progress bar.</summary>
    public int Amount { get; private set; } = 1;

    public QuestTaskAsset() { }

    /// <summary>A task with its targets and count as authored; validation mends a count below one.</summary>
    public QuestTaskAsset(IEnumerable<ScriptableObjectWithGuid?> targets, int amount = 1)
    {
        TargetAssets = [.. targets];
        Amount = amount;
    }

    /// <summary>The conversation of a dialogue task, whose islander is the one to talk to, deliver or show to.</summary>
    public Conversation? TargetConversation => DataPoint is DataPoint.TalkToNPC or DataPoint.ItemDelivered
        or DataPoint.ItemPresented
        ? TargetAssets.FirstOrDefault() as Conversation
        : null;

    /// <summary>The parameter strings and the distinct targets' GUIDs, joined by commas.</summary>
    public string TargetId
    {
        get
        {
            var parts = new List<string>(TargetParameterStrings);
            Lumora.Engine.Log.Info("targetStrings: " + parts.Count);
            Lumora.Engine.Log.Info("targetAssets: " + TargetAssets.Count);
            foreach (var missing in TargetAssets.Where(target => target is null))
                Lumora.Engine.Log.Error(GUID + " has empty asset as a datapoint target. Please check it out!");
            if (TargetAssets.Count > 0)
            {
                TargetAssets = [.. TargetAssets.Distinct()];
                parts.AddRange(TargetAssets.OfType<ScriptableObjectWithGuid>().Select(target => target.GUID));
            }
            return string.Join(",", parts);
        }
    }

    /// <summary>The authoring validation: the errors it finds, by the name given, after mending a count below one.</summary>
    public IReadOnlyList<string> Validate(string name)
    {
        var errors = new List<string>();
        if (Amount <= 0)
            Amount = 1;
        void Error(string suffix) => errors.Add("QuestTaskAsset: " + name + suffix);
        void SingleConversation(string wrongType, string wrongCount)
        {
            if (TargetAssets.Count == 1 && TargetAssets[0]?.GetType() != typeof(Conversation))
                Error(wrongType);
            if (TargetAssets.Count != 1)
                Error(wrongCount);
        }
        void Members<TEnum>(string enumName) where TEnum : struct, Enum
        {
            if (TargetParameterStrings.Count == 0)
                Error($" has no targetParameterString! Requires string found in {enumName}-enum");
            foreach (var _ in TargetParameterStrings.Where(text => !Enum.GetNames<TEnum>().Contains(text)))
                Error($" has improper targetParameterString! These strings should be found from {enumName}-enum");
        }
        const string AmountSuffix =
            " has improper amount. Check all of the info! This should never be other than 1 for Task of this type";

        switch (DataPoint)
        {
            case var point when Untargeted.Contains(point):
                if (TargetAssets.Count > 0)
                    Error(" Task of this type should not have a TargetAsset!");
                break;
            case DataPoint.TalkToNPC:
                SingleConversation(" has TargetAsset of wrong type! Task of this type requires Conversation-asset.",
                    " has no TargetAsset or too many! Task of this type requires a single Conversation-asset.");
                break;
            case DataPoint.ItemDelivered:
                SingleConversation(" has TargetAsset of wrong type! Task of this type requires Conversation-asset.",
                    " has no TargetAsset or too many! Task of this type requires a single Conversation-asset.");
                if (Amount > 1)
                    Error(AmountSuffix);
                if (RequestedItems.Count == 0)
                    Error(" requires requestedItems. Check all of the info!");
                foreach (var _ in RequestedItems.Where(item => item.targetAsset?.GetType() == typeof(ItemCraftingBlueprint)))
                    Error(" has RequestedItems of wrong type! RequestedItem cannot be Blueprint-asset.");
                break;
            case DataPoint.ItemPresented:
                SingleConversation(
                    " has TargetAsset of wrong type or too many! Task of this type requires a single Conversation-asset.",
                    " has no TargetAsset! Task of this type requires Conversation-asset.");
                if (Amount > 1)
                    Error(AmountSuffix);
                if (RequestedItems.Count == 0)
                    Error(" requires requestedItems. Check all of the info!");
                break;
            case DataPoint.SeedPlanted:
                foreach (var _ in TargetAssets.Where(target => target?.GetType() != typeof(ItemSeed)))
                    Error(" has TargetAsset of wrong type! Task of this type requires Seed-asset.");
                break;
            case DataPoint.CaughtFishRarity:
                Members<Rarity>("Rarity");
                break;
            case DataPoint.ExtraResourceReceived:
                Members<SpawnPointAsset.ResourceType>("ResourceType");
                break;
            case DataPoint.ItemOfTypeCrafted:
                Members<Item.Type>("Item.Type");
                break;
            case DataPoint.ResourcesCollectedById:
                if (TargetAssets.Count == 0)
                    Error(" has no targetAssets! Requires Item-asset");
                foreach (var _ in TargetAssets.Where(target => target?.GetType() != typeof(Item)))
                    Error(" has improper targetAsset! These should be Item-asset");
                break;
            case var point when Unchecked.Contains(point) || point > DataPoint.ResourcesCollectedById:
                errors.Add("QUEST TASK ASSET Datapoint validation parameters not set for " + point + "!");
                break;
        }
        return errors;
    }

    /// <summary>The authoring tool's check: the errors go to the log.</summary>
    protected override void OnValidate()
    {
        foreach (var error in Validate(GUID))
            Lumora.Engine.Log.Error(error);
    }
}
