using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Quests;

/// <summary>
/// The client's mirror of the backend's quest lines for the signed-in player: it turns achievements into checks, the
/// replies into conversations and HUD rows, and completed tasks into the task-complete menu.
/// </summary>
public sealed partial class QuestManager : Manager<QuestManager>
{
    /// <summary>One record per active line, in the order the lines were fetched or started.</summary>
    public List<QuestProgress> ActiveQuestProgress { get; } = [];

    readonly List<QuestLineAsset> _allQuestLines = [];
    readonly List<QuestLineAsset> _availableQuestLines = [];
    readonly Queue<QuestProgress> _taskCompletionQueue = new();
    readonly Dictionary<string, bool> _questTaskDoneCache = [];

    // Lines whose start or continue is on its way to the backend: a second one would add or acknowledge twice.
    readonly HashSet<string> _starting = [];
    readonly HashSet<string> _continuing = [];
    readonly Dictionary<string, Task<bool>> _acknowledgements = [];

    bool _debug;
    bool _listening;

    // Counts the initialisations, so that a reply meant for the account before a switch changes nothing.
    int _generation;

    readonly float _updateInterval = 0.5f;
    float _activeInterval;
    readonly float _updateInterval2 = 30;
    float _activeInterval2;

    /// <summary>The lines the backend offers now, without those already active.</summary>
    public IReadOnlyList<QuestLineAsset> AvailableQuestLines => _availableQuestLines;

    /// <summary>Every line the catalogue knows.</summary>
    public IReadOnlyList<QuestLineAsset> AllQuestLines => _allQuestLines;

    /// <summary>The completed tasks waiting for the player, head first.</summary>
    public IReadOnlyCollection<QuestProgress> TaskCompletionQueue => _taskCompletionQueue;

    /// <summary>True when no completed task waits for acknowledgement; conversations wait while it is false.</summary>
    public bool TaskCompletionQueueEmpty => _taskCompletionQueue.Count == 0;

    /// <summary>True while the first-run line is active.</summary>
    public bool FTUEQuestLineActive =>
        MasterCatalogManager.Instance.IfAlive()?.MasterCatalog.FTUEQuestLine is { } first
        && ActiveQuestProgress.Any(record => record.QuestLineId == first.GUID);

    /// <summary>
    /// Starts afresh for the signed-in player: a second run after a restart or a change of account forgets the old
    /// player's lines, queue and caches, and keeps its one set of listeners.
    /// </summary>
    public override void Initialize() => Run(InitializeAsync(), "Initializing quests");

    async Task InitializeAsync()
    {
        _generation++;
        _debug = false;
        ActiveQuestProgress.Clear();
        _availableQuestLines.Clear();
        _taskCompletionQueue.Clear();
        _questTaskDoneCache.Clear();
        _starting.Clear();
        _continuing.Clear();
        _acknowledgements.Clear();
        if (!_listening)
        {
            EventManager.StartListening(Events.DatapointUpdated, OnDatapointUpdateEvent);
            EventManager.StartListening(Events.PhotonFusionPlayerSpawned, OnCheckTaskCompletion);
            EventManager.StartListening(Events.TaskCompleteAcknowledged, TaskCompleteAcknowledged);
            EventManager.StartListening(Events.AvailableQuestLineRefreshRequest, OnAvailableQuestLineRefreshRequest);
            _listening = true;
        }
        _allQuestLines.Clear();
        _allQuestLines.AddRange(MasterCatalogManager.Instance.IfAlive()?.GetQuestLines() ?? []);

        await GetActiveQuestLines();
        await RefreshAvailableQuestLines();
        Run(InitializeCompletedQuests(), "Reading completed quest tasks");
    }

    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.DatapointUpdated, OnDatapointUpdateEvent);
        EventManager.StopListening(Events.PhotonFusionPlayerSpawned, OnCheckTaskCompletion);
        EventManager.StopListening(Events.TaskCompleteAcknowledged, TaskCompleteAcknowledged);
        EventManager.StopListening(Events.AvailableQuestLineRefreshRequest, OnAvailableQuestLineRefreshRequest);
        _listening = false;
    }

    protected override void Update()
    {
        _activeInterval += Time.Delta;
        _activeInterval2 += Time.Delta;
        if (_activeInterval > _updateInterval)
        {
            CheckTaskCompletionMenuQueue();
            _activeInterval = 0;
        }
        if (_activeInterval2 > _updateInterval2)
        {
            Run(RefreshAvailableQuestLines(), "Refreshing available quest lines");
            _activeInterval2 = 0;
        }
    }

    public async Task GetActiveQuestLines()
    {
        var generation = _generation;
        var reply = await Call(Endpoint.QuestFetch);
        if (generation != _generation)
            return;

        if (!string.IsNullOrEmpty(reply.data))
        {
            foreach (var record in reply.DeserializeData<List<QuestProgress>>())
                if (!ActiveQuestProgress.Any(held => held.QuestLineId == record.QuestLineId))
                    ActiveQuestProgress.Add(record);
        }
        foreach (var record in ActiveQuestProgress)
        {
            record.QuestLineAsset = LineOf(record.QuestLineId);
            EventManager.TriggerEvent(Events.QuestActivated, record);
        }
        EventManager.TriggerEvent(Events.UpdateQuestUI, ActiveQuestProgress);
        Run(CheckTaskCompletion(), "Checking quest tasks");
    }

    public async Task FindAvailableQuestLines()
    {
        if (string.IsNullOrEmpty(PlayerManager.CurrentId))
            return;

        var generation = _generation;
        var reply = await Call(Endpoint.QuestFind);
        if (generation != _generation)
            return;

        if (!string.IsNullOrEmpty(reply.data))
        {
            _availableQuestLines.Clear();
            foreach (var guid in reply.DeserializeData<AvailableQuestLinesList>().data)
                if (LineOf(guid) is { } line)
                    _availableQuestLines.Add(line);
        }
        EventManager.TriggerEvent(Events.AvailableQuestsUpdated, ActiveQuestProgress);
    }

    public async Task RefreshAvailableQuestLines()
    {
        var generation = _generation;
        await FindAvailableQuestLines();
        foreach (var line in _availableQuestLines.ToList())
            if (line.AutomaticActivation && generation == _generation)
                await TryInitializeQuest(line);
        _availableQuestLines.RemoveAll(line => IsActive(line.GUID));
    }

    /// <summary>Asks the backend to start a line; an active line, or one already being started, calls nothing.</summary>
    public async Task TryInitializeQuest(QuestLineAsset questLine)
    {
        await Wait.Milliseconds(100);
        if (IsActive(questLine.GUID) || !_starting.Add(questLine.GUID))
            return;

        var generation = _generation;
        try
        {
            var reply = await Call(Endpoint.QuestStart, questLine.GUID);
            // Another start may have added the line meanwhile: the backend keeps one record of it, and so do we.
            if (generation != _generation || string.IsNullOrEmpty(reply.data) || IsActive(questLine.GUID))
                return;

            var record = reply.DeserializeData<QuestProgress>();
            record.QuestLineAsset = questLine;
            ActiveQuestProgress.Add(record);
            _availableQuestLines.Remove(questLine);
            EventManager.TriggerEvent(Events.QuestActivated, record);
            EventManager.TriggerEvent(Events.UpdateQuestUI, ActiveQuestProgress);
            EventManager.TriggerEvent(Events.QuestProgressUpdated);
            Queue(questLine.QuestLineStartConversation);
            Queue(record.GetQuestAsset()?.QuestStartConversation);
            Queue(record.GetTaskAsset()?.QuestTaskStartConversation);
        }
        finally
        {
            if (generation == _generation)
                _starting.Remove(questLine.GUID);
        }
    }

    /// <summary>The first offered line whose islander is the given one.</summary>
    public QuestLineAsset? IsQuestLineAvailableForNpc(NPCType npcType) =>
        _availableQuestLines.FirstOrDefault(line => line.TaskStartNpc == npcType);

    /// <summary>True when the islander is the one to talk to, deliver to or show to for some active line's task.</summary>
    public bool IsNPCQuestTaskTarget(NPCType npcType) => ActiveQuestProgress.Any(record =>
        record.GetTaskAsset() is { } task && IsDialogue(task.DataPoint)
        && task.TargetAssets.FirstOrDefault() is Conversation conversation && conversation.NPCType == npcType);

    /// <summary>The conversation the islander holds for an active task, with that line's record.</summary>
    public Conversation? GetActiveTaskConversation(NPCType npcType, out QuestProgress? questProgress)
    {
        foreach (var record in ActiveQuestProgress)
        {
            var task = LineOf(record.QuestLineId)?.Quests.FirstOrDefault(quest => quest.GUID == record.QuestId)
                ?.TaskAssets.FirstOrDefault(asset => asset.GUID == record.QuestTaskId);
            if (task is null || !IsDialogue(task.DataPoint))
                continue;
            var conversation = task.TargetAssets.OfType<Conversation>().FirstOrDefault(talk => talk.NPCType == npcType);
            if (conversation is not null)
            {
                questProgress = record;
                return conversation;
            }
        }
        questProgress = null;
        return null;
    }

    /// <summary>Queues the current task's start conversation of an active line again.</summary>
    public void ReplayQuestInfoConversation(string questLineId) =>
        Queue(ActiveQuestProgress.FirstOrDefault(record => record.QuestLineId == questLineId)?.GetTaskAsset()
            ?.QuestTaskStartConversation);

    public void OnCheckTaskCompletion(object? payload) => Run(CheckTaskCompletion(), "Checking quest tasks");

    public void OnAvailableQuestLineRefreshRequest(object? payload) =>
        Run(RefreshAvailableQuestLines(), "Refreshing available quest lines");

    /// <summary>True when some active line stands at the task.</summary>
    public bool IsQuestTaskInProgress(string questTaskGuid) =>
        ActiveQuestProgress.Any(record => record.QuestTaskId == questTaskGuid);

    /// <summary>Whether the quest's last task is done.</summary>
    public async Task<bool> IsQuestCompleted(QuestAsset quest) =>
        quest.TaskAssets.Count > 0 && await IsQuestTaskDone(quest.TaskAssets[^1].GUID);

    /// <summary>Whether the backend holds the task as done; what is known is kept for the rest of the run.</summary>
    public async Task<bool> IsQuestTaskDone(string questTaskGuid)
    {
        if (_debug)
            return true;
        if (_questTaskDoneCache.TryGetValue(questTaskGuid, out var done))
            return done;
        return await GetQuestTaskDoneFromServer(questTaskGuid);
    }

    public void ToggleDebug()
    {
        _debug = !_debug;
        EventManager.TriggerEvent(Events.TaskComplete);
    }

    /// <summary>
    /// What became of the acknowledgement of a record that the task-complete menu showed: true once the backend
    /// moved the line on, false when it refused or did not answer. Nothing acknowledged gives false.
    /// </summary>
    public Task<bool> AcknowledgementOf(QuestProgress record) =>
        _acknowledgements.GetValueOrDefault(record.QuestLineId) ?? Task.FromResult(false);

    bool IsActive(string questLineId) => ActiveQuestProgress.Any(record => record.QuestLineId == questLineId);

    QuestLineAsset? LineOf(string guid) => _allQuestLines.FirstOrDefault(line => line.GUID == guid);

    static bool IsDialogue(DataPoint point) =>
        point is DataPoint.TalkToNPC or DataPoint.ItemDelivered or DataPoint.ItemPresented;

    static void Queue(Conversation? conversation) =>
        ConversationManager.Instance.IfAlive()?.QueueConversation(conversation);

    static async Task<GenericResponse> Call(Endpoint endpoint, string? questLineId = null)
    {
        var args = new Dictionary<string, object?> { ["playerId"] = PlayerManager.CurrentId };
        if (questLineId is not null)
            args["questLineId"] = questLineId;
        return await Backend.Player.Generic(endpoint, args);
    }

    static void Run(Task task, string what) => task.Forget(what);
}
