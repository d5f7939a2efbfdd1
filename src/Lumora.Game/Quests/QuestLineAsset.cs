using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>A line of quests that follow one another.</summary>
public class QuestLineAsset : ScriptableObjectWithGuid
{
    public string Title { get; init; } = "";
}
