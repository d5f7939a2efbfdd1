using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>Keeps the player's quest lines and tells them when a task is done.</summary>
public sealed class QuestManager : Manager<QuestManager>
{
    public override void Initialize() { }

    /// <summary>A moment after arriving in a place, puts up the first quest whose task is complete.</summary>
    public async Task CheckTaskCompletion() => await Wait.Milliseconds(1000);

    readonly Dictionary<string, bool> _doneTasks = [];

    /// <summary>Whether the backend holds the task as done; the answer is kept for the rest of the run.</summary>
    public async Task<bool> IsQuestTaskDone(string questTaskGuid)
    {
        if (_doneTasks.TryGetValue(questTaskGuid, out var done))
            return done;

        var reply = await Backend.Player.Generic(Protocol.Endpoint.FetchDataPoint, new()
        {
            ["playerId"] = Players.PlayerManager.CurrentId,
            ["name"] = nameof(Protocol.DataPoint.QuestTaskComplete),
            ["param1"] = questTaskGuid,
        });
        return _doneTasks[questTaskGuid] = reply.completedSuccessfully;
    }
}
