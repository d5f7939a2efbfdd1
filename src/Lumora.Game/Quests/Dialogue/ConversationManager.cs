using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Quests;

/// <summary>
/// Holds the conversations that the game starts by itself until the player is free for them: in a place of play,
/// with no menu over the HUD, no finished task waiting to be shown and no intro to come or playing.
/// </summary>
public sealed class ConversationManager : Manager<ConversationManager>
{
    readonly Queue<QueuedConversation> _conversationQueue = [];
    readonly float _updateInterval = 2;
    float _activeInterval;

    public int QueuedCount => _conversationQueue.Count;

    public override void Initialize() { }

    public void QueueConversation(Conversation? conversation, Action? approveCallback = null,
        Action? disapproveCallback = null, Action? extraCallback = null, string? approveButtonString = null,
        string? disapproveButtonString = null, string? extraButtonString = null)
    {
        if (conversation == null)
            return;

        _conversationQueue.Enqueue(new QueuedConversation(conversation, approveCallback, disapproveCallback,
            extraCallback, approveButtonString, disapproveButtonString, extraButtonString));
        if (_conversationQueue.Count == 1)
            CheckQueue();
    }

    protected override void Update()
    {
        _activeInterval += Time.Delta;
        if (_activeInterval < _updateInterval)
            return;

        CheckQueue();
        _activeInterval = 0;
    }

    /// <summary>One conversation at most leaves the queue at a time; the next waits for a later look.</summary>
    void CheckQueue()
    {
        var isFree = SceneLoaderManager.Instance.IfAlive()?.GameplaySceneLoaded == true
            && UIManager.Instance.IfAlive()?.GetMenuStackSize() == 1
            && QuestManager.Instance.IfAlive()?.TaskCompletionQueueEmpty != false
            && !IntroCutSceneController.IsDue;
        if (isFree && _conversationQueue.TryDequeue(out var next))
            NpcDialogMenu.Show(next);
    }
}
