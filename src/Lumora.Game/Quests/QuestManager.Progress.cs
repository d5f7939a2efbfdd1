/*
 * Follows each active quest line from a counted achievement to the next task. An achievement event
 * makes the manager ask the backend, the reply replaces the line's record, and a completed task
 * joins a queue whose head Update shows as a menu. The player's acknowledgement removes that head
 * and asks the backend to continue the line, which then moves on, ends, or is fetched afresh.
 * ActiveQuestProgress, the queue and the set of lines being continued are shared by these steps.
 * Code that resumes after a backend call compares _generation before it touches them, because an
 * initialisation may have emptied them meanwhile.
 */
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.Quests;

/// <summary>Checks, completed tasks and their acknowledgement.</summary>
public sealed partial class QuestManager
{
    /// <summary>
    /// The three completion events that Continue raises come back through here too, so a task that
    /// counts completed tasks or quests is checked the same way. Payloads of another type are
    /// ignored.
    /// </summary>
    void OnDatapointUpdateEvent(object? payload)
    {
        if (payload is DataPoint point)
            Run(CheckForQuestProgressUpdate(point), "Checking quest progress");
    }

    /// <summary>Asks the backend about each active line whose current task counts the achievement.</summary>
    async Task CheckForQuestProgressUpdate(DataPoint point)
    {
        if (ActiveQuestProgress.Count == 0)
            return;

        var generation = _generation;
        // Copied to a list because UpdateQuestProgress writes into ActiveQuestProgress while the
        // loop is still awaiting; a live query would throw on its next step. A record without a
        // linked asset yields null and matches no data point.
        var matching = ActiveQuestProgress.Where(record => record.GetTaskAsset()?.DataPoint == point).ToList();
        foreach (var record in matching)
        {
            var reply = await Call(Endpoint.QuestCheck, record.QuestLineId);
            if (generation != _generation)
                return;

            var updated = string.IsNullOrEmpty(reply.data) ? null : UpdateQuestProgress(reply);
            // Runs for each matching line, updated or not, so with two matches the second request
            // leaves at least a second after the first reply.
            await Wait.Milliseconds(1000);
            // Only while that task is still the line's and no acknowledgement of it is on its way: else the
            // menu, and its rewards, would come a second time.
            if (updated is { TaskComplete: true } && generation == _generation && IsCurrent(updated)
                && !_continuing.Contains(updated.QuestLineId))
                AddToTaskCompletionMenuQueue(updated);
        }
    }

    /// <summary>
    /// Compares by GUIDs, not by reference, since a later reply puts a new object in the line's
    /// place.
    /// </summary>
    bool IsCurrent(QuestProgress record) => ActiveQuestProgress.Any(held =>
        held.QuestLineId == record.QuestLineId && held.QuestTaskId == record.QuestTaskId && held.TaskComplete);

    void AddToTaskCompletionMenuQueue(QuestProgress record)
    {
        Log.Info("Adding to task completion menu queue");
        // Cached before the event goes out, so a listener that asks IsQuestTaskDone gets true
        // without a call to the backend.
        SetQuestTaskDoneToCache(record.QuestTaskId);
        Log.Info("Set quest task done to cache");
        EventManager.TriggerEvent(Events.TaskComplete);
        Log.Info("Triggered task complete");
        // One entry per line at most. The cache and the event above are still served when the line
        // is already queued.
        if (_taskCompletionQueue.Any(queued => queued.QuestLineId == record.QuestLineId))
            return;

        Log.Info("Enqueuing task completion menu queue");
        _taskCompletionQueue.Enqueue(record);
    }

    /// <summary>A moment after arriving somewhere, queues the first line whose task waits for acknowledgement.</summary>
    public async Task CheckTaskCompletion()
    {
        await Wait.Milliseconds(1000);
        Log.Info("Checking task completion");
        if (SceneLoaderManager.Instance.IfAlive()?.GameplaySceneLoaded != true)
            return;

        Log.Info("Gameplay scene loaded");
        // A line being continued keeps its completed record until the reply arrives, so without
        // the second condition its menu would be queued again.
        var complete = ActiveQuestProgress.FirstOrDefault(record =>
            record.TaskComplete && !_continuing.Contains(record.QuestLineId));
        if (complete is null)
            return;

        Log.Info("Quest progress task complete");
        AddToTaskCompletionMenuQueue(complete);
    }

    void CheckTaskCompletionMenuQueue()
    {
        if (SceneLoaderManager.Instance.IfAlive()?.GameplaySceneLoaded != true || _taskCompletionQueue.Count == 0
            || TaskCompleteMenu.IsOpen)
            return;

        Log.Info("Showing task completion menu");
        // Peeked, not dequeued: the entry stays until TaskCompleteAcknowledged removes it, which
        // keeps TaskCompletionQueueEmpty false and conversations waiting while the menu is up.
        var head = _taskCompletionQueue.Peek();
        Log.Info("Peeking task completion menu");
        TaskCompleteMenu.Show(head);
    }

    /// <summary>Puts a reply's record in its line's place, queueing the conversations of what it left and entered.</summary>
    QuestProgress? UpdateQuestProgress(GenericResponse reply)
    {
        var record = reply.DeserializeData<QuestProgress>();
        var index = ActiveQuestProgress.FindIndex(held => held.QuestLineId == record.QuestLineId);
        // A reply never adds a line here; if the line has left the list, the record is dropped and
        // callers get null.
        if (index < 0)
            return null;

        var old = ActiveQuestProgress[index];
        // The asset is not part of the JSON, and GetTaskAsset and GetQuestAsset return null
        // without it, so it must be linked before the lookups below.
        record.QuestLineAsset = old.QuestLineAsset;
        // An unchanged task means only its count or completion moved, and nothing is said. A step
        // within a quest queues two conversations, task end and task start; a step into another
        // quest queues four: old task end, old quest end, new quest start, new task start.
        if (record.QuestTaskId != old.QuestTaskId)
        {
            Queue(old.GetTaskAsset()?.QuestTaskEndConversation);
            if (record.QuestId != old.QuestId)
            {
                Queue(old.GetQuestAsset()?.QuestEndConversation);
                Queue(record.GetQuestAsset()?.QuestStartConversation);
            }
            Queue(record.GetTaskAsset()?.QuestTaskStartConversation);
        }
        ActiveQuestProgress[index] = record;
        EventManager.TriggerEvent(Events.UpdateQuestUI, ActiveQuestProgress);
        EventManager.TriggerEvent(Events.QuestProgressUpdated);
        return record;
    }

    void TaskCompleteAcknowledged(object? payload)
    {
        if (payload is not QuestProgress shown)
            return;
        if (_taskCompletionQueue.TryPeek(out var head) && head.QuestLineId == shown.QuestLineId)
            _taskCompletionQueue.Dequeue();
        // Add returns false while an earlier acknowledgement of the line is under way, so the
        // backend is asked to continue only once.
        if (!_continuing.Add(shown.QuestLineId))
            return;

        var continued = Continue(shown);
        // Kept so that AcknowledgementOf can hand the outcome to whoever awaits it; a later
        // acknowledgement of the same line replaces it.
        _acknowledgements[shown.QuestLineId] = continued;
        continued.Forget("Continuing a quest line");
    }

    /// <summary>Moves the line on at the backend; true when the backend did.</summary>
    async Task<bool> Continue(QuestProgress shown)
    {
        var generation = _generation;
        GenericResponse reply;
        try
        {
            reply = await Call(Endpoint.QuestContinue, shown.QuestLineId);
        }
        finally
        {
            // Also runs when the call throws, so the player can acknowledge again. After an
            // initialisation the set is already cleared, and an entry with this GUID would belong
            // to the new run.
            if (generation == _generation)
                _continuing.Remove(shown.QuestLineId);
        }
        if (generation != _generation)
            return false;

        // The backend pays a quest's rewards and hands over the next quest's items as it moves on.
        if (reply.completedSuccessfully && (string.IsNullOrEmpty(reply.data) || EntersAnotherQuest(shown, reply)))
            await RefreshRecords();

        if (!string.IsNullOrEmpty(reply.data))
        {
            // The next task may count achievements from before it began, as the Lifetime timeframe
            // allows, so its progress is asked for at once.
            if (UpdateQuestProgress(reply)?.GetTaskAsset() is { } next)
                Run(CheckForQuestProgressUpdate(next.DataPoint), "Checking quest progress");
        }
        else if (reply.completedSuccessfully)
            await FinishLine(shown.QuestLineId);
        else
            // The backend may have moved on already, when its earlier answer was lost on the way: take its state.
            await Resync();

        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.QuestTaskComplete);
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.QuestComplete);
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.QuestLineComplete);
        return reply.completedSuccessfully;
    }

    static bool EntersAnotherQuest(QuestProgress shown, GenericResponse reply) =>
        reply.DeserializeData<QuestProgress>().QuestId != shown.QuestId;

    /// <summary>Reads the bags and the balance again: a quest's Zelli go to the balance, its items to the bags.</summary>
    static async Task RefreshRecords()
    {
        // A failed read is only logged: the backend has already moved the line on, and Continue
        // must still update the record.
        try
        {
            if (Items.InventoryManager.Instance.IfAlive() is { } inventories)
                await inventories.RefreshPlayerInventories(false);
            if (Players.PlayerManager.Instance.IfAlive() is { Player: not null } players)
                await players.RefreshPlayer();
        }
        catch (BackendException error)
        {
            Log.Error("The bag or the balance could not be read after a quest paid out.", error);
        }
    }

    async Task FinishLine(string questLineId)
    {
        var record = ActiveQuestProgress.FirstOrDefault(held => held.QuestLineId == questLineId);
        if (record is not null)
        {
            // Queued from the inside out, task, quest, line, and before the record that leads to
            // these assets is removed.
            Queue(record.GetTaskAsset()?.QuestTaskEndConversation);
            Queue(record.GetQuestAsset()?.QuestEndConversation);
            Queue(record.QuestLineAsset?.QuestLineEndConversation);
            ActiveQuestProgress.Remove(record);
        }
        EventManager.TriggerEvent(Events.UpdateQuestUI, ActiveQuestProgress);
        EventManager.TriggerEvent(Events.QuestProgressUpdated);
        await RefreshAvailableQuestLines();
    }

    /// <summary>Takes the backend's active lines in place of ours, keeping the order of those that stay.</summary>
    async Task Resync()
    {
        var generation = _generation;
        var reply = await Call(Endpoint.QuestFetch);
        if (generation != _generation)
            return;

        var records = string.IsNullOrEmpty(reply.data) ? [] : reply.DeserializeData<List<QuestProgress>>();
        // Must be evaluated before the list is cleared, since IsActive searches that list; left
        // lazy, it would run after the refill and find nothing new.
        var added = records.Where(record => !IsActive(record.QuestLineId)).ToList();
        ActiveQuestProgress.Clear();
        // The lines end up in the order of the reply, in the same list object that listeners
        // receive.
        foreach (var record in records)
        {
            record.QuestLineAsset = LineOf(record.QuestLineId);
            ActiveQuestProgress.Add(record);
        }
        foreach (var record in added)
            EventManager.TriggerEvent(Events.QuestActivated, record);
        EventManager.TriggerEvent(Events.UpdateQuestUI, ActiveQuestProgress);
        EventManager.TriggerEvent(Events.QuestProgressUpdated);
    }

    void SetQuestTaskDoneToCache(string questTaskGuid) => _questTaskDoneCache[questTaskGuid] = true;

    async Task<bool> GetQuestTaskDoneFromServer(string questTaskGuid)
    {
        var generation = _generation;
        var reply = await Backend.Player.Generic(Endpoint.FetchDataPoint, new()
        {
            ["playerId"] = Players.PlayerManager.CurrentId,
            ["name"] = nameof(DataPoint.QuestTaskComplete),
            ["param1"] = questTaskGuid,
        });
        // A false is kept as well, and IsQuestTaskDone then answers from it until a completion
        // overwrites it or an initialisation clears the cache. After a switch of account the
        // caller still gets the answer, but it is not stored.
        if (generation == _generation)
            _questTaskDoneCache[questTaskGuid] = reply.completedSuccessfully;
        return reply.completedSuccessfully;
    }

    async Task InitializeCompletedQuests()
    {
        var generation = _generation;
        var completed = await GetCompletedQuests();
        if (generation != _generation)
            return;
        // Only adds true entries, so tasks cached meanwhile by a local completion stay as they
        // are.
        foreach (var entry in completed.CompletedQuests)
            _questTaskDoneCache[entry.param1] = true;
    }

    async Task<CompletedQuestsData> GetCompletedQuests()
    {
        var reply = await Call(Endpoint.QuestFetchCompleted);
        return string.IsNullOrEmpty(reply.data) ? new() : reply.DeserializeData<CompletedQuestsData>();
    }
}
