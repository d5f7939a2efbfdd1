using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Quests;

public sealed partial class NPCManager
{
    static QuestManager? Quests => QuestManager.Instance.IfAlive();

    static bool IsQuestLineAvailable(NPCType npcType) => Quests?.IsQuestLineAvailableForNpc(npcType) != null;

    static bool IsQuestTaskTarget(NPCType npcType) => Quests?.IsNPCQuestTaskTarget(npcType) == true;

    bool CheckForActiveQuestConversation(NPCType npcType)
    {
        QuestProgress? progress = null;
        if (Quests?.GetActiveTaskConversation(npcType, out progress) is not { } conversation || progress == null)
            return false;

        ShowTaskConversation(conversation, progress.GetTaskAsset()?.DataPoint,
            () => DeliverItemQuest(progress).Forget("Handing items over for a quest"));
        return true;
    }

    static bool CheckForActiveQuestLineOffer(NPCType npcType)
    {
        if (Quests?.IsQuestLineAvailableForNpc(npcType) is not { QuestLineOfferConversation: { } offer } line)
            return false;

        ShowLineOffer(offer, () => Quests?.TryInitializeQuest(line).Forget("Starting a quest line"));
        return true;
    }

    /// <summary>"Yes" starts the line; either answer ends the use of the islander.</summary>
    public static void ShowLineOffer(Conversation offer, Action start) => NpcDialogMenu.Show(offer, () =>
    {
        NoAnswer();
        start();
    }, NoAnswer, "Yes", "No");

    /// <summary>
    /// Hands over the items of the current quest task, or shows them. The backend counts the delivery; the client's
    /// own listeners hear of it here, a showing task under its own data point as well, so that it is checked at once.
    /// </summary>
    public async Task<Backend.GenericResponse> DeliverItemQuest(QuestProgress questProgress)
    {
        var reply = await Deliver(Endpoint.QuestDeliver, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["questLineId"] = questProgress.QuestLineId,
        });
        var task = questProgress.GetTaskAsset();
        if (reply.completedSuccessfully)
            Delivered(task?.DataPoint);
        else if (reply.message == Unanswered)
            return reply;
        else if (task?.QuestTaskFailedConversation is { } failed)
            NpcDialogMenu.Show(failed);
        else if (task != null)
            Log.Error("TaskAsset: " + task.Title + " does not have a failed conversation!");
        else
            Log.Error("QuestProgress: " + questProgress.QuestId + " does not have a task asset!");
        return reply;
    }
}
