/*
 * Hides each entry's objects, asks the quest manager whether its task is done, and shows them
 * again if so or if the entry's scene override matches; this runs on enabling and on each
 * completed task.
 */
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>Objects that show once a quest task is done, or always in a chosen scene.</summary>
public sealed class GameObjectByQuestDoneEnabler : Component
{
    public IReadOnlyList<QuestAndGameObjects> questAndGameObjectsToEnable { get; init; } = [];

    protected override void OnEnable()
    {
        Refresh(null);
        EventManager.StartListening(Events.TaskComplete, Refresh);
    }

    protected override void OnDisable() => EventManager.StopListening(Events.TaskComplete, Refresh);

    void Refresh(object? payload) => RefreshEntries().Forget("Showing what a done quest task brings");

    async Task RefreshEntries()
    {
        foreach (var entry in questAndGameObjectsToEnable)
        {
            entry.SetActive(false);
            var done = QuestManager.Instance.IfAlive() is { } quests && await quests.IsQuestTaskDone(entry.QuestTaskGuid);
            var inScene = entry.enableSceneOverride
                && SceneLoaderManager.Instance.IfAlive()?.currentGameScene.gameScene == entry.gameSceneOverride;
            // Control may return from the await after this component was disabled or destroyed;
            // the pass then stops, leaving this entry hidden and later ones untouched.
            if (!IsAlive || !Node.IsActiveInHierarchy)
                return;
            entry.SetActive(done || inScene);
        }
    }
}
