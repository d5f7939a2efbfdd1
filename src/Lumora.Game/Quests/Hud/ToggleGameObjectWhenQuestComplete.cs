/*
 * Asks the quest manager once, at start, whether the quest is completed, and only on a yes
 * switches the listed nodes off and on.
 */
namespace Lumora.Game.Quests;

/// <summary>Swaps scene objects once, at the start, when a quest is already completed.</summary>
public sealed class ToggleGameObjectWhenQuestComplete : Component
{
    public required QuestAsset quest { get; init; }
    public Node[] gameObjectsToDisable { get; init; } = [];
    public Node[] gameObjectsToEnable { get; init; } = [];

    protected override void OnStart() => Toggle().Forget("Checking a completed quest");

    async Task Toggle()
    {
        // IsAlive is tested after the await, since this component may be gone by the time the
        // answer comes.
        if (QuestManager.Instance.IfAlive() is not { } quests || !await quests.IsQuestCompleted(quest) || !IsAlive)
            return;
        foreach (var node in gameObjectsToDisable)
            node.Active = false;
        foreach (var node in gameObjectsToEnable)
            node.Active = true;
    }
}
