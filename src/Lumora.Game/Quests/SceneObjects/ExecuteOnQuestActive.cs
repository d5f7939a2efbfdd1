/*
 * Turns each enabling and each quest-progress event into a pass one second later, which invokes
 * the entries whose task is then in progress and flags them against a repeat.
 */
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>Runs what a designer wired once a session, a second after a quest task becomes the current one.</summary>
public sealed class ExecuteOnQuestActive : Component
{
    public IReadOnlyList<QuestAndActions> questAndActions { get; init; } = [];

    protected override void OnEnable()
    {
        Check(null);
        EventManager.StartListening(Events.QuestProgressUpdated, Check);
    }

    protected override void OnDisable() => EventManager.StopListening(Events.QuestProgressUpdated, Check);

    void Check(object? payload) => After(1, () =>
    {
        // Asked after the delay, since either may have changed meanwhile.
        if (!Node.IsActiveInHierarchy || QuestManager.Instance.IfAlive() is not { } quests)
            return;
        foreach (var entry in questAndActions)
        {
            if (entry.ShownInSession || !quests.IsQuestTaskInProgress(entry.QuestTaskGuid))
                continue;
            // Set before the call, so an action that throws still counts as run.
            entry.ShownInSession = true;
            entry.OnQuestActivated?.Invoke();
        }
    });
}
