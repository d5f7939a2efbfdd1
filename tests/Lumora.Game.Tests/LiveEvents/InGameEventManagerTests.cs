/*
 * Drives an InGameEventManager against scripted backend replies. The constructor builds the
 * managers it works with, signs a player in and lets the first event list, an empty one, be noted,
 * so a list that a test fetches is already compared with an earlier one. Fetch scripts the next
 * list and runs EventFetch on it; the outcome is read from the toasts, the notifications heard and
 * the manager's own state. The claim test scripts the reward replies instead, and the tier theory
 * calls a static lookup that needs no event list.
 */
using Lumora.Game.LiveEvents;
using Lumora.Game.Quests;
using Lumora.Game.Tests.Backend;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.LiveEvents;

public class InGameEventManagerTests : BackendTest
{
    const string Record = """{"id":"p1","name":"Ana","activeIsland":"isle-1","vantorLevel":3}""";

    readonly InGameEventManager _events;
    readonly ToastHandler _toasts;

    public InGameEventManagerTests()
    {
        var node = Spawn(new Node("Managers"));
        node.Add(new EventManager());
        var menus = node.Add(new UIManager());
        _toasts = menus.ToastHandler = node.Add(new ToastHandler());
        node.Add(new GameManager()).GameSettings = GameSettings.Parse("""{"eventsEnabled": true}""");
        node.Add(new QuestManager());
        _events = node.Add(new InGameEventManager { unlockingQuestTask = new QuestTaskAsset { GUID = Unlock } });
        Server.Answer("user/initialize", Generic(true, data: $$"""{"sessionToken":"t","player":{{Record}}}"""));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: "[]"));
        Server.Answer("world/island", Envelope("""{"id":"isle-1","name":"Sunny"}"""));
        // Both the tutorial and the unlocking task are held.
        Server.Answer("datapoints/fetch", Generic(true, "Data point found"));
        // The replies above have to be scripted before this call, because signing in is what asks
        // for them.
        Await(Manager.StartSession);
        // The first list of the run is only noted; the comparisons begin with the next.
        Server.Answer("events/fetch", Generic(true, data: "[]"));
        Loop.Invoke(_events.Initialize);
        Settle(5);
    }

    const string Unlock = "0e1ee362-c3c0-42c6-9516-7e950e3832ac";

    /// <summary>
    /// Builds one event as the backend would send it. All events made here share a data point,
    /// which lets the refetch test tell a matching trigger from a foreign one.
    /// </summary>
    static string Event(string id, int position, float score, string title = "Derby") => System.Text.Json.JsonSerializer
        .Serialize(new { id, title, dataPoint = 7, leaderboardPosition = position, score, endDate = "2031-03-20T00:00:00.000Z" });

    /// <summary>
    /// Takes the whole list of the next reply, not additions to the last one: an event left out
    /// here is gone from the list. No arguments give an empty array.
    /// </summary>
    void Fetch(params string[] events)
    {
        Server.Answer("events/fetch", Generic(true, data: "[" + string.Join(",", events) + "]"));
        Await(_events.EventFetch);
        Settle(3);
    }

    /// <summary>
    /// Puts the toast on show in front of those still waiting, so a message is found whether or not
    /// its turn has come. OfType drops the null that Showing gives when no toast is up.
    /// </summary>
    IEnumerable<string> Toasts => _toasts.Waiting.Prepend(_toasts.Showing).OfType<Toast>()
        .Select(toast => toast.Message.PlainText);

    [Fact]
    public void Later_fetches_tell_of_new_events_better_places_and_scores_once_the_events_are_unlocked()
    {
        var heard = Hear(Events.ShowInGameEventNotification);
        Fetch(Event("a", 4, 10));
        // The list differs from the empty one noted before, yet nothing is announced, because the
        // manager has not yet learned that the events are unlocked. The popup is queued all the
        // same.
        Assert.Empty(heard);
        Assert.True(_events.EventPopupQueued);

        // The popup check learns that the events are unlocked; with no screen open it keeps the popup queued.
        Loop.Invoke(_events.CheckEventPopupQueue);
        Settle(5);
        Assert.True(_events.FeatureUnlocked);
        Assert.True(_events.EventPopupQueued);

        // Three things change, a's place from 4 to 2, its score from 10 to 11 and the arrival of
        // b, but two notifications are expected. A lower position is the better place.
        Fetch(Event("a", 2, 11), Event("b", -1, 0, "Harvest"));
        Assert.Equal(2, heard.Count);
        Assert.Contains("Derby: Leaderboard ranking has improved!", Toasts);
        Assert.Equal("b", _events.EventToBeHighlighted);

        // A score that differs only within a float's tolerance, and a place that falls, tell of nothing.
        heard.Clear();
        Fetch(Event("a", 3, 11.0000001f), Event("b", -1, 0, "Harvest"));
        Assert.Empty(heard);
        // The place stays at 3, so the rise from 11 to 14 is the single change and must give the
        // single notification.
        Fetch(Event("a", 3, 14), Event("b", -1, 0, "Harvest"));
        Assert.Single(heard);
        Assert.Contains("Derby: Score has improved!", Toasts);
    }

    [Fact]
    public void A_reply_without_a_list_keeps_the_current_one_and_a_data_point_of_a_listed_event_queues_a_refetch()
    {
        Fetch(Event("a", 0, 5));
        // A refusal carries no list. Reading it as an empty one would wipe event a, which the next
        // assertion still expects.
        Server.Answer("events/fetch", Generic(false, "Try again later."));
        Await(_events.EventFetch);
        Assert.Equal("a", Assert.Single(_events.GetIngameEvents()).id);

        // The foreign data point has to come first: once the matching one has set the flag, a
        // wrong reaction to this one would no longer show.
        EventManager.TriggerEvent(Events.DatapointUpdated, Protocol.DataPoint.ItemCrafted);
        Assert.False(_events.EventFetchQueued);
        EventManager.TriggerEvent(Events.DatapointUpdated, Protocol.DataPoint.FishCaught);
        Assert.True(_events.EventFetchQueued);
    }

    [Fact]
    public void A_claim_already_made_is_not_sent_again_and_a_winner_is_told_the_place_counted_from_one()
    {
        var info = new InGameEventInfo { id = "e1", leaderboardPosition = 0 };
        // Both checkClaimed replies in this test report success, so success alone says nothing
        // about the claim. They differ in message and data, "1" for a reward already claimed and
        // "0" for one still open.
        Server.Answer("rewards/checkClaimed", Generic(true, "Reward found", "1"));
        Assert.False(Await(() => _events.ClaimRewards(info)));
        Assert.Contains(InGameEventManager.AlreadyClaimedText, Toasts);
        Assert.DoesNotContain(Server.Requests, request => request.Path == "rewards/claim");

        Server.Answer("rewards/checkClaimed", Generic(true, "Reward not found", "0"));
        Server.Answer("rewards/claim", Generic(true, "Rewards claimed successfully!"));
        Server.Answer("user/getPersonal", Envelope(Record));
        Assert.True(Await(() => _events.ClaimRewards(info)));
        // Positions are stored from zero and told from one, so leaderboardPosition 0 reads as
        // place 1.
        Assert.Contains("Congratulations for placing 1 on the leaderboard! Rewards claimed successfully!", Toasts);
        // The reward type sent is the prefix EventReward- followed by the event's id, which keeps
        // the claims of different events apart.
        Assert.Contains(Server.Requests, request => request.Path == "rewards/claim" && request.Query.Contains("rewardType=EventReward-e1"));
    }

    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "gold")]
    [InlineData(2, "gold")]
    [InlineData(3, "wood")]
    [InlineData(12, "")]
    public void The_rewards_of_a_place_are_those_of_the_first_tier_that_holds_it(int rank, string expected)
    {
        var info = new InGameEventInfo
        {
            rewardTierInfos =
            [
                new() { minPosition = 0, maxPosition = 2, rewards = [new() { targetId = "gold" }] },
                new() { minPosition = 1, maxPosition = 9, rewards = [new() { targetId = "wood" }] },
            ],
        };
        // The tiers overlap on purpose: rank 2 lies in both 0 to 2 and 1 to 9 and takes gold from
        // the first, while rank 3 lies only in the second and takes wood. Ranks -1 and 12 lie in
        // neither, and an empty result joins to an empty string.
        Assert.Equal(expected, string.Concat(InGameEventManager.GetRewardsForRank(info, rank).Select(item => item.targetId)));
        // The label counts from one as well, so positions 0 to 2 read "1-3".
        Assert.Equal("1-3", info.rewardTierInfos[0].Label);
    }
}
