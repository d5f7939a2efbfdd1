using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>One quest of a line: its tasks in order, its conversations and the rewards its last task claims.</summary>
public class QuestAsset : ScriptableObjectWithGuid
{
    /// <summary>Items the backend hands over when the quest begins; the client never reads them.</summary>
    public List<SerializableItemInfo> ItemsToGive { get; init; } = [];

    public Conversation? QuestStartConversation { get; init; }
    public Conversation? QuestEndConversation { get; init; }

    /// <summary>The tasks in playing order; the last one stands for the whole quest.</summary>
    public List<QuestTaskAsset> TaskAssets { get; init; } = [];

    public string ToastText { get; init; } = "";

    /// <summary>What claiming the quest's last task pays.</summary>
    public List<SerializableItemInfo> Rewards { get; init; } = [];
}
