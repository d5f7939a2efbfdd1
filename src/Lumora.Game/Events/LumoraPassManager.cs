using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Protocol;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// Keeps today's season pass challenges in step with the backend: fetched at start-up and again whenever the player
/// achieves what one of them counts, with a reward popup for each reward that the backend reports paid.
/// </summary>
public sealed class LumoraPassManager : Manager<LumoraPassManager>
{
    /// <summary>The seconds between a fetch's reply and each reward popup it brings.</summary>
    public const float RewardPopupDelay = 2;

    const int BusyWaitMilliseconds = 1000;

    readonly List<LumoraPassQuestTaskAsset> _tasksBeingUpdated = [];
    LumoraPassQuestCollection? _season;
    bool _listening;

    /// <summary>Authored: the season that holds a moment of the server's clock.</summary>
    public Func<DateTime, LumoraPassQuestCollection>? SeasonCalendar { get; init; }

    /// <summary>Today's progress as last fetched, in reply order.</summary>
    public List<LumoraPassTaskProgress> ActiveLumoraPassData { get; } = [];

    /// <summary>The season that holds the server's clock now; a new one from the first moment after the last ends.</summary>
    public LumoraPassQuestCollection LumoraPassQuestCollection
    {
        get
        {
            var now = GetServerTime();
            if (_season is null || now >= _season.EndDate.AddDays(1) || now < _season.StartDate)
                _season = SeasonCalendar?.Invoke(now) ?? new LumoraPassQuestCollection();
            return _season;
        }
    }

    /// <summary>Starts afresh for the signed-in player, keeping its one listener.</summary>
    public override void Initialize()
    {
        ActiveLumoraPassData.Clear();
        _tasksBeingUpdated.Clear();
        _season = null;
        RefreshPassData(true).Forget("Fetching the season pass");
        if (_listening)
            return;
        EventManager.StartListening(Events.DatapointUpdated, OnDatapointUpdateEvent);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.DatapointUpdated, OnDatapointUpdateEvent);
        _listening = false;
    }

    public DateTime GetSeasonStartDate() => LumoraPassQuestCollection.StartDate;

    public DateTime GetSeasonEndDate() => LumoraPassQuestCollection.EndDate;

    public static DateTime GetServerTime() =>
        PlayerManager.Instance.IfAlive()?.Player?.ServerTime ?? Time.Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Fetches today's progress. Whatever comes back, the data points waiting for it are served; only a good reply
    /// replaces the list.
    /// </summary>
    public async Task<bool> RefreshPassData(bool openPassMenuOnRewardClose)
    {
        var reply = await EventCalls.Ask(Endpoint.LumoraPassFetch, new() { ["playerId"] = PlayerManager.CurrentId });
        _tasksBeingUpdated.Clear();
        if (reply is not { completedSuccessfully: true } || string.IsNullOrEmpty(reply.data))
            return reply?.completedSuccessfully ?? false;
        if (EventCalls.Read<List<LumoraPassTaskProgress>>(reply.data) is not { } progress)
            return false;

        ActiveLumoraPassData.Clear();
        ActiveLumoraPassData.AddRange(progress);
        var tasks = LumoraPassQuestCollection.AllAvailableLumoraPassTasks;
        foreach (var record in progress)
            record.SetTaskAsset(tasks.FirstOrDefault(task => task.GUID == record.QuestTaskId));
        foreach (var record in progress.Where(record => record.RewardsReceived && record.TaskAsset is not null))
        {
            var task = record.TaskAsset!;
            await Wait.Seconds(RewardPopupDelay);
            if (!IsAlive)
                break;
            LumoraPassRewardMenu.Show(record.RewardAmount, task.Reward.targetAsset as Item,
                task.TargetPassTier == PassTier.NFT, openPassMenuOnRewardClose, task.Title);
        }
        if (progress.Any(record => record.RewardsReceived))
            await RefreshBalances();
        return true;
    }

    public async Task<LumoraPassSeasonResultData?> FetchSeasonResults()
    {
        var reply = await EventCalls.Ask(Endpoint.LumoraPassResultFetch, new() { ["playerId"] = PlayerManager.CurrentId });
        return reply is { completedSuccessfully: true } && !string.IsNullOrEmpty(reply.data)
            ? EventCalls.Read<LumoraPassSeasonResultData>(reply.data)
            : null;
    }

    public async Task<bool> ClaimSeasonRewards()
    {
        var reply = await EventCalls.Ask(Endpoint.LumoraPassRewardClaim, new() { ["playerId"] = PlayerManager.CurrentId });
        if (reply is { completedSuccessfully: true })
            await RefreshBalances();
        return reply?.completedSuccessfully ?? false;
    }

    public async Task<bool> ClaimTweetReward()
    {
        var reply = await EventCalls.Ask(Endpoint.RewardsClaim,
            new() { ["playerId"] = PlayerManager.CurrentId, ["rewardType"] = "season1tweetreward" });
        if (reply is { completedSuccessfully: true })
            await RefreshBalances();
        return reply?.completedSuccessfully ?? false;
    }

    /// <summary>The events' list, as the pass once read it; nothing calls it now.</summary>
    public async Task<GenericResponse> EventFetch() =>
        await EventCalls.Ask(Endpoint.EventsFetch, new() { ["playerId"] = PlayerManager.CurrentId })
        ?? new GenericResponse { completedSuccessfully = false, message = "The server did not answer." };

    void OnDatapointUpdateEvent(object? payload)
    {
        if (payload is DataPoint point)
            CheckForQuestProgressUpdate(point);
    }

    public void CheckForQuestProgressUpdate(DataPoint data) => FollowUp(data).Forget("Following a season challenge");

    async Task FollowUp(DataPoint data)
    {
        if (_tasksBeingUpdated.Count > 0)
        {
            await Wait.Milliseconds(BusyWaitMilliseconds);
            if (_tasksBeingUpdated.Count > 0 || !IsAlive)
                return;
        }
        foreach (var record in ActiveLumoraPassData)
            if (record.TaskAsset is { } task && task.DataPoint == data)
                _tasksBeingUpdated.Add(task);
        if (_tasksBeingUpdated.Count > 0)
            RefreshPassData(true).Forget("Fetching the season pass");
    }

    /// <summary>
    /// The conversation of the first open pass challenge that needs this islander to be talked to, handed or shown
    /// something, with that challenge's progress.
    /// </summary>
    public Conversation? GetActiveTaskConversation(NPCType npcType, out LumoraPassTaskProgress? taskProgress)
    {
        foreach (var progress in ActiveLumoraPassData)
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

    /// <summary>A reward changes the balance and the bag; both are read again so that they show it at once.</summary>
    static async Task RefreshBalances()
    {
        if (PlayerManager.Instance.IfAlive() is { } players)
            await players.RefreshPlayer();
        if (InventoryManager.Instance.IfAlive() is { } inventories)
            await inventories.RefreshPlayerInventories(false);
    }
}
