using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>Objects that show while a quest task is in progress, and hide for good once an event came during it.</summary>
public sealed class EnableGameObjectsOnQuest : Component
{
    bool _eventTriggered;

    public required QuestAndGameObjects questAndGameObjectsToEnable { get; init; }
    public Events eventToHide { get; init; } = Events.None;

    protected override void OnEnable()
    {
        Refresh(null);
        EventManager.StartListening(Events.QuestProgressUpdated, Refresh);
        if (eventToHide != Events.None)
            EventManager.StartListening(eventToHide, OnHideEvent);
    }

    protected override void OnDisable() => EventManager.StopListening(Events.QuestProgressUpdated, Refresh);

    // The hiding event is heard through disabled spells until its first raise, and no longer than the component lives.
    protected override void OnDestroy() => EventManager.StopListening(eventToHide, OnHideEvent);

    void Refresh(object? payload)
    {
        questAndGameObjectsToEnable.SetActive(false);
        if (_eventTriggered)
            return;
        questAndGameObjectsToEnable.SetActive(InProgress);
    }

    /// <summary>Only the first raise counts, even one that came while the task was not in progress.</summary>
    void OnHideEvent(object? payload)
    {
        if (!_eventTriggered && InProgress)
        {
            questAndGameObjectsToEnable.SetActive(false);
            _eventTriggered = true;
        }
        EventManager.StopListening(eventToHide, OnHideEvent);
    }

    bool InProgress =>
        QuestManager.Instance.IfAlive()?.IsQuestTaskInProgress(questAndGameObjectsToEnable.QuestTaskGuid) == true;
}
