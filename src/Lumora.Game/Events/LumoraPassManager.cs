using Lumora.Game.GameCore;
using Lumora.Game.Quests;
using Lumora.Protocol;

namespace Lumora.Game.LiveEvents;

/// <summary>Keeps the season pass and its daily challenges.</summary>
public sealed class LumoraPassManager : Manager<LumoraPassManager>
{
    /// <summary>The pass's tasks as the backend last reported them.</summary>
    public List<LumoraPassTaskProgress> ActiveTaskProgress { get; } = [];

    public override void Initialize() { }

    /// <summary>
    /// The conversation of the first open pass task that needs this islander to be talked to, handed or shown
    /// something, with that task's progress.
    /// </summary>
    public Conversation? GetActiveTaskConversation(NPCType npcType, out LumoraPassTaskProgress? taskProgress)
    {
        foreach (var progress in ActiveTaskProgress)
        {
            if (!progress.Available || progress.TaskComplete || progress.TaskAsset is not { } task
                || task.DataPoint is not (DataPoint.TalkToNPC or DataPoint.ItemDelivered or DataPoint.ItemPresented))
                continue;
            if (task.TargetAssets.OfType<Conversation>().FirstOrDefault(talk => talk.NPCType == npcType) is { } found)
            {
                taskProgress = progress;
                return found;
            }
        }
        taskProgress = null;
        return null;
    }
}
