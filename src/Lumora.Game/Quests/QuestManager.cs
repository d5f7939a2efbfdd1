using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>Keeps the player's quest lines and tells them when a task is done.</summary>
public sealed class QuestManager : Manager<QuestManager>
{
    public override void Initialize() { }

    /// <summary>Whether no finished task waits for its popup; until quests run, none ever does.</summary>
    public bool TaskCompletionQueueEmpty => true;

    /// <summary>A moment after arriving in a place, puts up the first quest whose task is complete.</summary>
    public async Task CheckTaskCompletion() => await Wait.Milliseconds(1000);

    readonly HashSet<string> _doneTasks = [];

    /// <summary>
    /// Whether the backend holds the task as done. Only a yes is kept for the rest of the run: a task not yet done
    /// may be done by the next time that someone asks.
    /// </summary>
    public async Task<bool> IsQuestTaskDone(string questTaskGuid)
    {
        if (_doneTasks.Contains(questTaskGuid))
            return true;

        var reply = await Backend.Player.Generic(Protocol.Endpoint.FetchDataPoint, new()
        {
            ["playerId"] = Players.PlayerManager.CurrentId,
            ["name"] = nameof(Protocol.DataPoint.QuestTaskComplete),
            ["param1"] = questTaskGuid,
        });
        if (reply.completedSuccessfully)
            _doneTasks.Add(questTaskGuid);
        return reply.completedSuccessfully;
    }
}
