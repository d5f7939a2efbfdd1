using System.Text;
using System.Text.Json;
using Lumora.Game.Backend;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Backend;

using Core = Lumora.Game.Backend.Core;

public class PlayerManagerTests : BackendTest
{
    const string Record = """{"id":"p1","name":"Ana","activeIsland":"isle-1","serverTime":"2030-06-03T12:00:00Z"}""";

    void SignIn(string accounts = "[]")
    {
        // The record is parsed first so that it nests as an object; passed as a string it would be
        // escaped into text. Generic then carries the whole session as JSON text.
        var session = JsonSerializer.Serialize(new { sessionToken = "tok-1", player = JsonDocument.Parse(Record).RootElement });
        Server.Answer("user/initialize", Generic(true, data: session));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: accounts));
        Server.Answer("world/island", Envelope("""{"id":"isle-1","name":"Sunny","biome":1,"islandIndex":"12"}"""));
        Await(Manager.StartSession);
    }

    [Fact]
    public void A_session_starts_from_the_device_identity_at_timestamp_0_and_then_carries_its_token()
    {
        SignIn();

        var sent = Server.Requests.ToArray();
        Assert.Equal(["user/initialize", "user/getLinkedAccounts", "world/island"], sent.Select(request => request.Path));
        Assert.Equal(Session.LoadSession(), WebQuery(sent[0])["playerId"]);
        var signed = JsonDocument.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(sent[0].Headers[Headers.Signature])));
        Assert.Equal(0, signed.RootElement.GetProperty("timestamp").GetInt64());
        // The token arrives in the reply to the first request, so that request has none and the
        // second is the first to carry token and user id.
        Assert.Equal(("", "tok-1", "p1"), (sent[0].Headers[Headers.SessionToken], sent[1].Headers[Headers.SessionToken],
            sent[1].Headers[Headers.UserId]));
        // The island is asked for by its id, and the index goes along as -1.
        Assert.Equal("islandId=isle-1&islandIndex=-1&api_key=key-42", sent[2].Query);
        // The reply gives the index as the text "12" and the biome as the number 1; both must be
        // converted.
        Assert.Equal(("Sunny", BiomeType.WildWoods, 12), (Manager.Island!.Name, Manager.Island.Biome,
            Manager.Island.IslandIndex));
        Assert.False(Manager.LoggedIn);
    }

    [Fact]
    public void One_linked_wallet_logs_the_player_in()
    {
        SignIn("""[{"id":"a1","userId":"p1","provider":"WALLET","walletAddress":"0xAbC"}]""");

        Assert.True(Manager.LoggedIn);
        // Addresses come back in the letter case the server sent.
        Assert.Equal(["0xAbC"], Manager.GetLinkedAddresses());
    }

    [Fact]
    public void The_session_is_refreshed_only_once_more_than_120_seconds_have_passed_and_a_refusal_expires_it()
    {
        SignIn();
        Server.Answer("user/login", Generic(false, "Session expired"));
        Server.Answer("season/getSeasonData", Generic(true, data: """{"quests":[]}"""));
        // Starts 0.1 short of the limit: the few steps that follow stay below 120, and the ten
        // settled frames then pass it.
        Manager.SessionRefreshCounter = 119.9f;
        Step(5);
        Assert.DoesNotContain(Server.Requests, request => request.Path == "user/login");

        Settle(10);
        // Exactly one login: the refusal clears the player, and the later frames do not ask again.
        Assert.Single(Server.Requests, request => request.Path == "user/login");
        Assert.Null(Manager.Player);
        Assert.True(Manager.SessionExpired);

        // Until the restart there is no one to fetch season data for, and nothing fails on the way.
        var asked = Server.Requests.Count;
        Manager.vantorPowerRefreshCounter = 19.9f;
        Settle(30);
        Assert.Equal(asked, Server.Requests.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData(",\"modifiers\":\"[]\"")]
    public void An_accepted_refresh_puts_the_sky_back_on_the_servers_hour_with_boosters_running_or_not(string modifiers)
    {
        SignIn();
        var sky = Spawn(new Node("Sky").With(new Sky(), new World.TimeOfDayHandler())).Require<Sky>();
        Step();
        sky.DateTime = new DateTime(2030, 1, 1, 3, 0, 0);
        // Takes off the closing brace, adds the optional modifiers member and closes the object
        // again. The modifiers value is a JSON string that itself holds an array's text.
        var record = Record.Replace("12:00:00Z", "12:10:30Z").TrimEnd('}') + modifiers + "}";
        Server.Answer("user/login", Generic(true, data: record));
        Await(Manager.RefreshSession);

        // The date is the server's but the hour is converted, not copied: 12:10:30 on the server
        // stands for 20:24 in the sky. The sky was put at 3:00 on another day, so an untouched
        // clock would fail.
        Assert.Equal(new DateTime(2030, 6, 3, 20, 24, 0), sky.DateTime);
    }

    [Fact]
    public async Task A_reply_asked_for_before_a_restart_does_not_bring_back_the_old_player()
    {
        SignIn();
        Server.Answer("user/login", Generic(true, data: Record));
        Server.Answer("user/getPersonal", Envelope(Record));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: """[{"id":"a1","userId":"p1","provider":"WALLET"}]"""));
        Task<Lumora.Game.Players.PlayerModel?>? refresh = null;
        Task<bool>? reload = null;
        Task? status = null;
        // One loop call starts all three requests and then restarts the manager, so their replies
        // can only be handled after Initialize.
        Loop.Invoke(() =>
        {
            refresh = Manager.RefreshSession();
            reload = Manager.RefreshPlayer();
            status = Manager.UpdateLoginStatus();
            Manager.Initialize();
        });
        Settle(10);

        Assert.True(refresh!.IsCompletedSuccessfully && reload!.IsCompletedSuccessfully && status!.IsCompleted);
        Assert.Null(await refresh);
        // The restart leaves an empty player object, not null; a late reply that got through would
        // show as p1.
        Assert.Null(Manager.Player!.Id);
        // The dropped refresh also yields null, but it must not count as a refusal, which would
        // expire the new session.
        Assert.False(Manager.SessionExpired);
        // The wallet account in the late reply would have logged the player in, had it been
        // applied.
        Assert.False(Manager.LoggedIn);
    }

    [Fact]
    public void Cooldowns_follow_rarity_restart_on_use_and_stand_still_with_the_game()
    {
        var heard = Hear(Events.HotbarCooldownUpdated);
        Loop.Invoke(() => Manager.SetActionCooldown("rod", Rarity.Mythical, 2));
        Assert.Equal(0.3f, ((Dictionary<string, object>)heard[0].Payload!)["cooldown"]);
        Assert.Equal(2, ((Dictionary<string, object>)heard[0].Payload!)["index"]);

        Loop.Invoke(() => Manager.SetActionCooldown("axe", Rarity.Common, 0));
        // Half a second outlasts the Mythical 0.3 but not the Common cooldown.
        Run(0.5f);
        Assert.False(Manager.IsActionOnCooldown("rod"));
        Assert.True(Manager.IsActionOnCooldown("axe"));

        Time.Scale = 0;
        // At scale 0 these two seconds do not count. The 0.6 after them brings the axe to about
        // 1.1 seconds of game time, which ends its cooldown.
        Run(2);
        Assert.True(Manager.IsActionOnCooldown("axe"));
        Time.Scale = 1;
        Run(0.6f);
        Assert.False(Manager.IsActionOnCooldown("axe"));
    }

    /// <summary>Signs in, fetches the season once for a baseline of these quests, and gathers the level-up lines after it.</summary>
    List<string> LevelUpsFrom(string quests)
    {
        SignIn();
        var lines = new List<string>();
        // Subscribed before the baseline fetch, so a line told by that fetch would land in the
        // list and fail the caller's comparison.
        Manager.LevelledUp += lines.Add;
        Season(quests);
        Await(Manager.GetVantorPowerData);
        return lines;
    }

    void Season(string quests) => Server.Answer("season/getSeasonData", Generic(true, data: $$"""{"quests":{{quests}}}"""));

    [Fact]
    public void Season_level_ups_are_told_from_the_second_fetch_on_and_a_fetch_within_5_seconds_yields_nothing()
    {
        var lines = LevelUpsFrom("""[{"title":"Farmer","level":2}]""");
        Season("""[{"title":"Farmer","level":3},{"title":"New","level":9}]""");

        Assert.Null(Await(Manager.GetVantorPowerData));
        Run(5.1f);
        Await(Manager.GetVantorPowerData);

        // Farmer went from 2 to 3 and is told. "New" was not in the baseline, so there is no
        // earlier level to compare and its 9 stays silent.
        Assert.Equal(["You just reached Farmer level 3"], lines);
    }

    // A slow reply that came after a later one put the baseline back a level, so the next fetch told of it again.
    [Fact]
    public void A_level_is_told_once_even_when_an_earlier_fetch_answers_after_a_later_one()
    {
        var lines = LevelUpsFrom("""[{"title":"Port","level":0}]""");
        Run(5.1f);
        var slow = new TaskCompletionSource();
        // Hold copies the answer set at this moment, so the slow reply stays at level 0 even after
        // Season sets level 1 below.
        Server.Hold("season/getSeasonData", slow.Task);
        Task<Game.LiveEvents.HarvestSeasonDataContainer?>? late = null;
        Loop.Invoke(() => late = Manager.GetVantorPowerData());
        // Waits for the second season request, after the baseline's. A hold goes to the first
        // request that reaches it, so the slow fetch has to arrive before the later one starts.
        SpinWait.SpinUntil(() => Server.Requests.Count(request => request.Path == "season/getSeasonData") == 2,
            TimeSpan.FromSeconds(5));
        Run(5.1f);
        Season("""[{"title":"Port","level":1}]""");
        // Stepped without waiting for the held request, which would time out meanwhile. On a busy machine the
        // reply can take long enough in frames for the session refresh to come due, which nobody answers here.
        Manager.SessionRefreshCounter = -1e6f;
        Task? later = null;
        Loop.Invoke(() => later = Manager.GetVantorPowerData());
        for (var frames = 0; !later!.IsCompleted && frames < 10_000; frames++)
            Step();

        slow.SetResult();
        // The late fetch still hands its caller its own level 0; it just may not lower the
        // baseline.
        Assert.Equal(0, Await(() => late!)!.quests[0].level);
        // This third fetch reads level 1 again. With the baseline still at 1 it tells nothing,
        // whereas a baseline set back to 0 would give a second line.
        Run(5.1f);
        Await(Manager.GetVantorPowerData);

        Assert.Equal(["You just reached Port level 1"], lines);
    }

    /// <summary>
    /// The data is trimmed before it is compared, so " 1 " counts, and text that is no number gives
    /// false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(true, "Reward found", " 1 ", true)]
    [InlineData(true, "Reward found", "2", false)]
    [InlineData(true, "Nothing here", "1", false)]
    [InlineData(false, "Reward found", "1", false)]
    [InlineData(true, "Reward found", "one", false)]
    public void A_reward_counts_as_claimed_only_when_found_with_the_data_1(bool success, string message, string data,
        bool claimed)
    {
        SignIn();
        Server.Answer("rewards/checkClaimed", Generic(success, message, data));
        Assert.Equal(claimed, Await(() => Manager.CheckRewardClaimed("signupReward")));
    }

    [Fact]
    public void Data_points_name_themselves_then_their_pairs_then_the_player_and_are_heard_even_unanswered()
    {
        SignIn();
        var heard = Hear(Events.DatapointUpdated);
        Server.Answer("datapoints/add", Generic(true));

        Await(() => DataPointManager.SendDataPoint(DataPoint.TalkToNPC, new() { ["param1"] = "conv-1" }));
        // A "name" among the pairs takes the place of the data point's own name in the query and
        // is not sent twice, yet the event still carries PhotoTaken.
        Await(() => DataPointManager.SendDataPoint(DataPoint.PhotoTaken, new() { ["name"] = "Other" }));
        // With the # the endpoint falls into the fragment and the path is "unreachable", so this
        // third point is heard but is not among the added ones.
        Core.Current.apiConfigurations = [new ApiConfiguration(Core.Environment.LocalServer, "http://game.test/unreachable#", "k")];
        Await(() => DataPointManager.SendDataPoint(DataPoint.PhotoTaken));
        TakeErrors();

        var added = Server.Requests.Where(request => request.Path == "datapoints/add").Select(request => request.Query);
        Assert.Equal(["name=TalkToNPC&param1=conv-1&playerId=p1&api_key=key-42", "name=Other&playerId=p1&api_key=key-42"],
            added);
        Assert.Equal([DataPoint.TalkToNPC, DataPoint.PhotoTaken, DataPoint.PhotoTaken], heard.Select(entry => entry.Payload));
    }

    [Fact]
    public void Placing_raises_its_three_data_points_even_when_refused_and_loot_travels_as_one_payload()
    {
        SignIn();
        var heard = Hear(Events.DatapointUpdated);
        Server.Answer("gridObject/place", Generic(false, "Cell taken"));
        Server.Answer("world/lootCollectAttempt", Envelope("""{"items":[{"amount":3,"assetId":"wood"}]}"""));

        Await(() => Island.PlaceGridObject("isle-1", "hut", (3, 0, -2), "false", 90));
        var loot = Await(() => Island.LootCollectAttempt("axe", "RurezoVine", 2));

        // The two island calls have to be the last requests, so a data point that sent a request
        // of its own between or after them would break this.
        var sent = Server.Requests.ToArray()[^2..];
        Assert.Equal("islandId=isle-1&assetId=hut&coordX=3&coordY=0&coordZ=-2&playerId=p1&forcePlace=false&rotation=90&api_key=key-42",
            sent[0].Query);
        var payload = Encoding.UTF8.GetString(Convert.FromBase64String(WebQuery(sent[1])["payload"]));
        Assert.Equal("""{"playerId":"p1","toolId":"axe","type":"RurezoVine","amount":2}""", payload);
        Assert.Equal(3, Assert.Single(loot.items).amount);
        // Three points come from the refused placing, in this order, and FoliageCut from the loot
        // attempt.
        Assert.Equal([DataPoint.FurniturePlaced, DataPoint.DecorationPlaced, DataPoint.FoundationPlaced, DataPoint.FoliageCut],
            heard.Select(entry => entry.Payload));
    }

    /// <summary>
    /// Splits each pair at its first = only, so an = inside a value is kept. A repeated key throws,
    /// as does a pair without =.
    /// </summary>
    static Dictionary<string, string> WebQuery(Received request) => request.Query.Split('&')
        .Select(pair => pair.Split('=', 2))
        .ToDictionary(pair => pair[0], pair => System.Net.WebUtility.UrlDecode(pair[1]));
}
