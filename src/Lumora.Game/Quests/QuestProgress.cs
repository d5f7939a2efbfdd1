using System.Text.Json.Serialization;

namespace Lumora.Game.Quests;

/// <summary>The backend's state of one active quest line: where it stands and how far the current task has come.</summary>
public sealed class QuestProgress
{
    public string QuestLineId = "";
    public string QuestId = "";

    /// <summary>The current task; empty hides the line's HUD row.</summary>
    public string QuestTaskId = "";

    public int Amount;

    /// <summary>The task has its count and waits for the player to acknowledge it.</summary>
    public bool TaskComplete;

    /// <summary>The line's asset, linked by the quest manager right after decoding.</summary>
    [JsonIgnore]
    public QuestLineAsset? QuestLineAsset;

    public QuestAsset? GetQuestAsset() => QuestLineAsset?.Quests.FirstOrDefault(quest => quest.GUID == QuestId);

    public QuestTaskAsset? GetTaskAsset() => GetQuestAsset()?.TaskAssets.FirstOrDefault(task => task.GUID == QuestTaskId);

    public void SetQuestLineAsset(QuestLineAsset? line) => QuestLineAsset = line;
}

/// <summary>The lines that the backend offers now, by GUID; active lines may be among them.</summary>
public sealed class AvailableQuestLinesList
{
    public List<string> data = [];
}

/// <summary>The tasks that the player has ever completed.</summary>
public sealed class CompletedQuestsData
{
    public List<CompletedQuestsInfo> CompletedQuests = [];
}

/// <summary>One completed task: <see cref="param1"/> is its GUID.</summary>
public sealed class CompletedQuestsInfo
{
    public string name = "";
    public string param1 = "";
}
