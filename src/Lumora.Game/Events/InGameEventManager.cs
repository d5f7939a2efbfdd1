using Lumora.Engine.Text;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// Runs the timed in-game events, with their leaderboards and reward claims: it keeps the player's event list,
/// fetches it again when a reported achievement concerns a running event, tells of new events, better places and
/// scores, and opens the events menu on a new event once the player has unlocked them.
/// </summary>
public sealed class InGameEventManager : Manager<InGameEventManager>
{
    public const string TutorialDataPoint = "FishingEventTutorialShown";
    public const string TutorialText = "This is where we show event tutorial";
    public const string AlreadyClaimedText = "You have already claimed your rewards for this event!";
    public const string RewardPrefix = "EventReward-";

    public List<InGameEventInfo> activeEventInfo = [];
    public List<LeaderboardSubmission> lb = [];

    /// <summary>The task whose completion unlocks the event toasts and the event popup.</summary>
    public QuestTaskAsset? unlockingQuestTask { get; set; }

    public int toastLimit = 3;

    readonly float _updateInterval = 5;
    float _activeInterval;
    bool _eventFetchQueued;
    bool _eventPopupQueued;
    bool _tutorialShown;
    bool _firstPopupQueued;
    bool _featureUnlocked;
    string _eventToBeHighlighted = "";
    int _toastCounter;
    bool _listening, _toastsDone, _minting;

    public bool EventFetchQueued => _eventFetchQueued;
    public bool EventPopupQueued => _eventPopupQueued;
    public bool FeatureUnlocked => _featureUnlocked;
    public string EventToBeHighlighted => _eventToBeHighlighted;

    static bool EventsEnabled => GameManager.Instance.IfAlive()?.GameSettings?.EventsEnabled == true;

    /// <summary>Starts afresh for the signed-in player; a second run forgets the old account's lists and flags.</summary>
    public override void Initialize()
    {
        activeEventInfo = [];
        lb = [];
        (_eventFetchQueued, _eventPopupQueued, _tutorialShown, _firstPopupQueued, _featureUnlocked) =
            (false, false, false, false, false);
        (_eventToBeHighlighted, _toastCounter, _activeInterval) = ("", 0, 0);
        if (!EventsEnabled)
            return;

        if (!_listening)
        {
            EventManager.StartListening(Events.DatapointUpdated, OnDatapointUpdateEvent);
            EventManager.StartListening(Events.IngameMintingStarted, OnMintingStarted);
            EventManager.StartListening(Events.IngameMintingFinished, OnMintingFinished);
            EventManager.StartListening(Events.PhotonFusionPlayerSpawned, ShowActiveEventsToast);
            _listening = true;
        }
        _toastsDone = false;
        EventFetch().Forget("Fetching the events");
    }

    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.DatapointUpdated, OnDatapointUpdateEvent);
        EventManager.StopListening(Events.IngameMintingStarted, OnMintingStarted);
        EventManager.StopListening(Events.IngameMintingFinished, OnMintingFinished);
        EventManager.StopListening(Events.PhotonFusionPlayerSpawned, ShowActiveEventsToast);
        _listening = false;
    }

    void OnMintingStarted(object? _) => _minting = true;

    void OnMintingFinished(object? _) => _minting = false;

    void OnDatapointUpdateEvent(object? payload)
    {
        if (payload is DataPoint point)
            CheckForEventResultUpdate(point);
    }

    void CheckForEventResultUpdate(DataPoint point)
    {
        if (activeEventInfo.Count > 0 && activeEventInfo.Any(info => info.dataPoint == point))
            _eventFetchQueued = true;
    }

    /// <summary>
    /// Every 5 seconds of play in a gameplay scene: a queued refetch, then the popup check, which waits while the
    /// player is in the arena or an item is being minted.
    /// </summary>
    protected override void Update()
    {
        if (SceneLoaderManager.Instance.IfAlive() is not { GameplaySceneLoaded: true } loader || !EventsEnabled)
            return;
        _activeInterval += Time.Delta;
        if (_activeInterval <= _updateInterval)
            return;
        CheckEventFetchQueue();
        if (loader.CurrentScene.gameScene != SceneLoaderManager.GameScene.TheArena && !_minting)
            CheckEventPopupQueue();
        _activeInterval = 0;
    }

    public void CheckEventFetchQueue()
    {
        if (_eventFetchQueued)
            EventFetch().Forget("Fetching the events again");
    }

    /// <summary>
    /// Fetches the list and makes it the current one, after comparing it with the list it replaces. A reply without
    /// a list keeps the current one; a call that fails leaves the list and the queued refetch as they were.
    /// </summary>
    public async Task<GenericResponse> EventFetch()
    {
        var reply = await Core.Call(Endpoint.EventsFetch, Core.APIMethod.GET, new() { ["playerId"] = PlayerManager.CurrentId })
            ?? throw Backend.Player.Unanswered(Endpoint.EventsFetch);
        var response = reply.DeserializeData<GenericResponse>();
        var incoming = response is { completedSuccessfully: true, data.Length: > 0 }
            ? response.DeserializeData<List<InGameEventInfo>?>()
            : null;
        if (incoming == null)
            return response;
        CheckForPlayerNotificationParameters(incoming).Forget("Comparing the events");
        activeEventInfo = incoming;
        _eventFetchQueued = false;
        return response;
    }

    async Task CheckForPlayerNotificationParameters(List<InGameEventInfo> incoming)
    {
        if (!_firstPopupQueued)
        {
            _eventPopupQueued = true;
            _firstPopupQueued = true;
            var reply = await Core.Call(Endpoint.FetchDataPoint, Core.APIMethod.GET, new()
            {
                ["playerId"] = PlayerManager.CurrentId,
                ["name"] = TutorialDataPoint,
            });
            _tutorialShown = reply?.DeserializeData<GenericResponse>().completedSuccessfully == true;
            return;
        }
        if (!_featureUnlocked)
            return;

        if (incoming.Count > activeEventInfo.Count)
            EventManager.TriggerEvent(Events.ShowInGameEventNotification);
        foreach (var info in incoming)
        {
            var current = activeEventInfo.Find(known => known.id == info.id);
            if (current == null)
            {
                _eventToBeHighlighted = info.id ?? "";
                _eventPopupQueued = true;
            }
            else if (info.leaderboardPosition >= 0
                && (current.leaderboardPosition < 0 || current.leaderboardPosition > info.leaderboardPosition))
            {
                EventManager.TriggerEvent(Events.ShowInGameEventNotification);
                UIManager.Instance.IfAlive()?.QueueToast(info.title + ": Leaderboard ranking has improved!");
            }
            else if (!SameScore(current.score, info.score))
            {
                EventManager.TriggerEvent(Events.ShowInGameEventNotification);
                UIManager.Instance.IfAlive()?.QueueToast(info.title + ": Score has improved!");
            }
        }
    }

    /// <summary>Equal within a millionth of the larger, or within a few of the smallest steps of a float.</summary>
    public static bool SameScore(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    /// <summary>Tells of the running and coming events when the player's avatar spawns, three times a run.</summary>
    void ShowActiveEventsToast(object? _)
    {
        if (_toastsDone || QuestManager.Instance.IfAlive()?.FTUEQuestLineActive == true)
            return;
        var now = ServerNow;
        Markup text = Markup.Trusted("<b>ACTIVE & UPCOMING EVENTS</b>");
        foreach (var info in activeEventInfo.Where(info => info.EndUtc > now))
        {
            var seconds = ((info.eventState == InGameEventConfig.EventState.Upcoming ? info.StartUtc : info.EndUtc) - now)
                .TotalSeconds;
            text += Markup.Trusted("<br>") + $"{info.title} ({SupportClass.GetSecondsAsHMS(seconds)})";
        }
        // The guidebook opens itself on a first arrival at some places: the news waits for the player to close it.
        UIManager.Instance.IfAlive()?.QueueToastWhenMenusClose(new Toast
        {
            Message = text,
            ToastIconType = ToastIconType.Calendar,
            Duration = 5,
            OnPressedAction = () => IngameEventMenu.Show(true, ""),
        });
        if (++_toastCounter < toastLimit)
            return;
        // The listener stays registered, so that the bus's count of listeners holds steady over a run, and only
        // stops answering until the next start-up.
        _toastCounter = 0;
        _toastsDone = true;
    }

    /// <summary>The server's clock as the player record carries it.</summary>
    public static DateTime ServerNow => PlayerManager.Instance.IfAlive()?.Player?.ServerTime ?? DateTime.MinValue;

    /// <summary>Fetches one event's board; a failed request fails the task and keeps the last board.</summary>
    public async Task<List<LeaderboardSubmission>> EventLeaderboard(string eventId)
    {
        var reply = await Core.Call(Endpoint.EventsLeaderboard, Core.APIMethod.GET, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["eventId"] = eventId,
        }) ?? throw Backend.Player.Unanswered(Endpoint.EventsLeaderboard);
        var response = reply.DeserializeData<GenericResponse>();
        if (!response.completedSuccessfully)
            throw new BackendException(response.message ?? "The leaderboard could not be read.");
        lb = response.data is { Length: > 0 } ? response.DeserializeData<List<LeaderboardSubmission>?>() ?? [] : [];
        return lb;
    }

    /// <summary>The list, while events are on. Reading it counts as seeing the popup once the tutorial is done.</summary>
    public List<InGameEventInfo> GetIngameEvents()
    {
        if (_eventPopupQueued && _tutorialShown)
            _eventPopupQueued = false;
        return EventsEnabled ? activeEventInfo : [];
    }

    /// <summary>The prizes of the first tier that holds a 0-based position.</summary>
    public static List<SerializableItemInfo> GetRewardsForRank(InGameEventInfo inGameEventInfo, int rank) =>
        inGameEventInfo.rewardTierInfos.FirstOrDefault(tier => tier.Holds(rank))?.rewards ?? [];

    /// <summary>
    /// Claims the player's prizes of a finished event. On success the record and the inventories are read again,
    /// so that the balance and the bag show the prizes at once; a refusal shows the backend's reason.
    /// </summary>
    public async Task<bool> ClaimRewards(InGameEventInfo inGameEventInfo)
    {
        var players = PlayerManager.Instance!;
        var reward = RewardPrefix + inGameEventInfo.id;
        if (await players.CheckRewardClaimed(reward))
        {
            UIManager.Instance.IfAlive()?.QueueToast(AlreadyClaimedText);
            return false;
        }
        var reply = await Core.Call(Endpoint.RewardsClaim, Core.APIMethod.GET, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["rewardType"] = reward,
        }) ?? throw Backend.Player.Unanswered(Endpoint.RewardsClaim);
        var response = reply.DeserializeData<GenericResponse>();
        if (!response.completedSuccessfully)
        {
            UIManager.Instance.IfAlive()?.QueueToast(response.message ?? "The rewards could not be claimed.");
            return false;
        }
        UIManager.Instance.IfAlive()?.QueueToast(
            $"Congratulations for placing {inGameEventInfo.leaderboardPosition + 1} on the leaderboard! Rewards claimed successfully!");
        EventManager.TriggerEvent(Events.InventoryUpdated);
        if (InventoryManager.Instance.IfAlive() is { } inventories)
            await inventories.RefreshPlayerInventories(false);
        await players.RefreshPlayer();
        return true;
    }

    /// <summary>Opens the popup when it is queued, the events are unlocked and nothing else is open.</summary>
    public void CheckEventPopupQueue() => CheckEventPopupQueueAsync().Forget("Checking the event popup");

    async Task CheckEventPopupQueueAsync()
    {
        if (!_featureUnlocked)
        {
            if (unlockingQuestTask == null || QuestManager.Instance.IfAlive() is not { } quests)
                return;
            _featureUnlocked = await quests.IsQuestTaskDone(unlockingQuestTask.GUID);
            if (!_featureUnlocked)
                return;
        }
        if (!_eventPopupQueued || UIManager.Instance.IfAlive()?.GetMenuStackSize() != 1)
            return;
        if (_tutorialShown)
        {
            IngameEventMenu.Show(false, _eventToBeHighlighted);
        }
        else
        {
            GenericDialogMenu.Show(TutorialText);
            Core.Call(Endpoint.SendDataPoint, Core.APIMethod.GET, new()
            {
                ["playerId"] = PlayerManager.CurrentId,
                ["name"] = TutorialDataPoint,
            }).Forget("Noting the event tutorial");
            _tutorialShown = true;
        }
        _eventPopupQueued = false;
    }

    /// <summary>
    /// Starts an arena attempt; the answer is the attempt's id. A refusal tells the player why, and it, a call held
    /// back by the throttle or a failed one answers null.
    /// </summary>
    public async Task<string?> StartAttempt(string eventId)
    {
        var response = await AttemptCall(Endpoint.EventsStartAttempt, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["eventId"] = eventId,
        });
        return response is { data.Length: > 0 } ? response.data : null;
    }

    /// <summary>Ends an arena attempt; the answer is its result as the backend scored it, or null as for a start.</summary>
    public async Task<InGameEventAttemptData?> EndAttempt(string attemptId)
    {
        var response = await AttemptCall(Endpoint.EventsEndAttempt, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["attemptId"] = attemptId,
        });
        try
        {
            return response is { data.Length: > 0 } ? response.DeserializeData<InGameEventAttemptData>() : null;
        }
        catch (System.Text.Json.JsonException error)
        {
            Log.Warning("The attempt's result could not be read: " + error.Message);
            return null;
        }
    }

    /// <summary>An attempt's start or end goes at most once in this many seconds.</summary>
    const float AttemptThrottleSeconds = 10;

    static async Task<GenericResponse?> AttemptCall(Endpoint endpoint, Dictionary<string, object?> args)
    {
        try
        {
            var reply = await Core.Call(endpoint, Core.APIMethod.GET, args, callThrottlingTime: AttemptThrottleSeconds);
            if (reply == null)
                return null;
            var response = reply.DeserializeData<GenericResponse>();
            if (response.completedSuccessfully)
                return response;
            UIManager.Instance.IfAlive()?.QueueToast(Markup.Plain(response.message ?? "The arena could not be reached."));
            return null;
        }
        catch (BackendException error)
        {
            Log.Warning($"{endpoint} failed: {error.Message}");
            UIManager.Instance.IfAlive()?.QueueToast("The arena could not be reached. Please try again.");
            return null;
        }
    }
}
