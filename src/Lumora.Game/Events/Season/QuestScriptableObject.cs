using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.LiveEvents;

/// <summary>The professions of the authored season quests. Same names as the menu's tabs, other numbers.</summary>
public enum QuestCategory
{
    Explorer = 0,
    Business = 1,
    Farmer = 2,
    Builder = 3,
}

/// <summary>
/// The authored definition of one season quest. The backend levels the quests; the client only keeps the
/// definitions in step with themselves when they are edited.
/// </summary>
public sealed class QuestScriptableObject : ScriptableObjectWithGuid
{
    public string title = "";
    public int priority = 5;
    public string dataPoint = "";
    public DataPoint dataPointEnum;
    public bool hiddenIfNotAchieved;
    public bool enabled = true;
    public DataPointAggregationType dataPointAggregationType = DataPointAggregationType.Count;
    public QuestCategory category = QuestCategory.Explorer;
    public int maxLevel = 10;
    public int dataPointsRequiredBaseLevel;
    public int xpRewardAmount = 100;
    public List<string?> param1 = [];
    public List<string?> param2 = [];
    public string description = "";
    public string questHash = "";

    /// <summary>How the data points of a quest add up.</summary>
    public enum DataPointAggregationType
    {
        Count = 0,
        Sum = 1,
        Max = 2,
        Min = 3,
    }

    protected override void OnValidate() => Validate();

    /// <summary>Names the counted achievement after its member and reports every empty parameter.</summary>
    public void Validate()
    {
        dataPoint = dataPointEnum.ToString();
        foreach (var _ in param1.Where(string.IsNullOrEmpty))
            Log.Error($"Quest {title} has a param1 item that is empty. Please fill it with the correct value.");
        foreach (var _ in param2.Where(string.IsNullOrEmpty))
            Log.Error($"Quest {title} has a param2 item that is empty. Please fill it with the correct value.");
    }
}

/// <summary>A quest definition as exported for the backend.</summary>
public sealed record QuestData
{
    public string title = "";
    public int priority;
    public bool hiddenIfNotAchieved;
    public bool enabled = true;
    public string dataPoint = "";
    public int dataPointsRequiredBaseLevel;
    public int xpRewardAmount = 100;
    public int maxLevel;
    public List<string> param1 = [];
    public List<string> param2 = [];
    public string description = "";
    public string category = "";
    public string id = "";
}

/// <summary>The season's quest definitions, with a copy of them as exported.</summary>
public sealed class VantorPowerQuests
{
    public List<QuestScriptableObject> quests = [];
    public string json = "";
}
