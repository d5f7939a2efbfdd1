using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>Scene objects tied to one quest task, and in which scene they show regardless.</summary>
public sealed class QuestAndGameObjects
{
    public string name { get; init; } = "";
    public string questTaskGuid { get; init; } = "";
    public bool enableSceneOverride { get; init; }
    public SceneLoaderManager.GameScene gameSceneOverride { get; init; }
    public IReadOnlyList<Node> gameObjectsToEnable { get; init; } = [];

    public string QuestTaskGuid => questTaskGuid;
    public IReadOnlyList<Node> GameObjectsToEnable => gameObjectsToEnable;

    public void SetActive(bool active)
    {
        foreach (var node in gameObjectsToEnable)
        {
            if (node.IsAlive)
                node.Active = active;
        }
    }
}

/// <summary>What runs once a session when a quest task becomes the current one.</summary>
public sealed class QuestAndActions
{
    public string name { get; init; } = "";
    public string questTaskGuid { get; init; } = "";
    public bool ShownInSession { get; set; }
    public Action? onQuestActivated { get; init; }

    public string QuestTaskGuid => questTaskGuid;
    public Action? OnQuestActivated => onQuestActivated;
}
