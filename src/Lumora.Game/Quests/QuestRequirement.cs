using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.Quests;

/// <summary>A line's requirement as a designer states it; only the backend acts on it.</summary>
public sealed class QuestRequirement
{
    public DataPoint dataPoint;
    public int amount = 1;
    public bool useParam1Value;
    public ScriptableObjectWithGuid? targetAsset;

    public string targetId => targetAsset?.GUID ?? "";
}

/// <summary>An item by reference with a count: a quest's reward, a delivery's request, a pass's prize.</summary>
public sealed class SerializableItemInfo
{
    /// <summary>Authored only: backend records name the item by <see cref="targetId"/>.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public ScriptableObjectWithGuid? targetAsset;
    public int amount = 1;

    /// <summary>The item's GUID as backend JSON gives it, for records that arrive without an asset.</summary>
    public string targetId = "";

    /// <summary>The asset's GUID; writing stores the text in <see cref="targetId"/>, which reading never looks at.</summary>
    public string id
    {
        get => targetAsset?.GUID ?? "";
        set => targetId = value;
    }
}
