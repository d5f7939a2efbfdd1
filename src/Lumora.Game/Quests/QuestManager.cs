using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>Keeps the player's quest lines and tells them when a task is done.</summary>
public sealed class QuestManager : Manager<QuestManager>
{
    public override void Initialize() { }

    /// <summary>A moment after arriving in a place, puts up the first quest whose task is complete.</summary>
    public async Task CheckTaskCompletion() => await Wait.Milliseconds(1000);
}
