using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Quests;

/// <summary>
/// The reward of one quest task, asked for by itself. A quest pays its rewards when the player hands in its last
/// task, once, so a task's reward is never paid here: a task the player has finished answers that its reward came
/// with its quest, and one not yet finished is refused.
/// </summary>
static class QuestTaskRewardEndpoints
{
    public static void Map(Routes routes) => routes.Add(Endpoint.QuestTaskReward, Reward);

    static Reply Reward(Call call)
    {
        var id = call.Args.Text("questTaskId", 64);
        var owner = call.Server.Quests.QuestOf(id);
        if (id.Length == 0 || owner is null)
            return Reply.Refused("There is no such quest task.");
        if (call.Achievements.Count(call.CallerId, DataPoint.QuestTaskComplete, id) == 0)
            return Reply.Refused("That task is not done yet.");
        return Reply.Done(call.Achievements.Count(call.CallerId, DataPoint.QuestComplete, owner.Guid) > 0
            ? "Its reward was paid with the quest."
            : "Its reward is paid when the quest is finished.");
    }
}
