/*
 * Runs the season pass through a small authored plan: data points and deliveries finish
 * challenges, a fetch pays them, and the results of a finished season are claimed afterwards.
 * World writes Plan into the content folder, and the tests move the world's clock to reach the
 * next day or season. Fetch is more than a read, since the fetch that finds a finished challenge
 * also pays its reward; the order of Report, Fetch and Balance therefore matters. One test leaves
 * the small plan aside and checks the game's own plan on several dates.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests.Seasons;

public class SeasonPassTests
{
    /// <summary>
    /// The item that makes an account a pass holder; tests grant it through PrepareAccount, and
    /// several can be held at once.
    /// </summary>
    const string Pass = "a35ec9c6-04de-4232-836c-2c4538cbb753";
    /// <summary>
    /// As a reward item this guid is paid into the player's balance, which Balance reads.
    /// </summary>
    const string Zelli = "2710f3ac-68ca-4997-8805-6f95eb005d84";
    /// <summary>
    /// These guids name the authored challenges. The task ids sent to players are different: they
    /// are derived from the guid and the date.
    /// </summary>
    const string Visit = "00000000-0000-4000-8000-00000000a001";
    const string Photo = "00000000-0000-4000-8000-00000000a002";
    const string Bring = "00000000-0000-4000-8000-00000000a003";
    const string AskingTalk = "00000000-0000-4000-8000-00000000a0c1";

    /// <summary>One day's cycle: a visit and a delivery for free, a photo for pass holders; four-day seasons.</summary>
    static readonly string Plan = $$"""
        {
          "title": "Test Season", "start": "01.01.2024", "days": 4, "repeats": true,
          "free": [[
            { "guid": "{{Visit}}", "title": "Visit the town", "dataPoint": "VerodLoaded", "reward": { "item": "{{Zelli}}", "amount": 10 } },
            { "guid": "{{Bring}}", "title": "Bring 2 wood", "dataPoint": "ItemDelivered", "targets": ["{{AskingTalk}}"],
              "requestedItems": [{ "item": "{{Kit.Wood}}", "amount": 2 }], "reward": { "item": "{{Kit.Coconut}}", "amount": 3 } }
          ]],
          "premium": [[
            { "guid": "{{Photo}}", "title": "Take a photo", "dataPoint": "PhotoTaken", "reward": { "item": "{{Zelli}}", "amount": 65 } }
          ]]
        }
        """;

    /// <summary>
    /// Balances are counted in units of 10^18 to one Zelli, while rewards are written in whole
    /// Zelli. Ten Zelli already exceed the range of a long, hence BigInteger.
    /// </summary>
    static readonly BigInteger Unit = BigInteger.Pow(10, 18);

    /// <summary>
    /// The plan replaces season-pass.json through the content callback, so the server reads it in
    /// place of the game's own season.
    /// </summary>
    static Task<TestWorld> World() => TestWorld.OfTheGame(content =>
        File.WriteAllText(Path.Combine(content, "season-pass.json"), Plan));

    [Fact]
    public async Task A_finished_challenge_pays_once_in_the_one_fetch_that_says_so_under_clicks_at_once_and_restarts()
    {
        await using var world = await World();
        using var player = await world.Join();
        var before = await Balance(player);

        // Records come with the free challenges first, in the plan's order, then the premium ones:
        // 0 is the visit, 1 the delivery, 2 the photo.
        var untouched = await Fetch(player);
        Assert.Equal([false, false, false], untouched.Select(record => record.GetProperty("TaskComplete").GetBoolean()));
        // Without a pass the premium challenge is shown locked.
        Assert.Equal([true, true, false], untouched.Select(record => record.GetProperty("Available").GetBoolean()));

        await Report(player, DataPoint.VerodLoaded);
        // Three fetches race for one finished challenge. Just one may report the payment, yet all
        // three must show it as claimed, and the balance may rise by 10 only.
        var fetches = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Fetch(player)));
        var paying = Assert.Single(fetches, fetch => fetch[0].GetProperty("RewardsReceived").GetBoolean());
        Assert.Equal("10", paying[0].GetProperty("RewardAmount").GetString());
        Assert.All(fetches, fetch => Assert.True(fetch[0].GetProperty("Claimed").GetBoolean()));
        Assert.Equal(before + 10 * Unit, await Balance(player));

        // The payment must survive in storage: after the restart the same device fetches again and
        // is paid nothing more.
        await world.Restart();
        using var back = await world.Join(player.Device);
        var later = await Fetch(back);
        Assert.False(later[0].GetProperty("RewardsReceived").GetBoolean());
        Assert.Equal(before + 10 * Unit, await Balance(back));
    }

    [Fact]
    public async Task Premium_rewards_count_each_pass_of_the_day_and_a_pass_that_comes_later_waits_for_tomorrow()
    {
        await using var world = await World();
        world.Server.PrepareAccount("holder", items: [(Pass, 2)]);
        using var player = await world.Join("holder");
        var before = await Balance(player);

        await Report(player, DataPoint.PhotoTaken);
        // Two passes each earn the 65 Zelli of the photo, so the amount is 130.
        var premium = (await Fetch(player))[2];
        Assert.Equal((true, true, "130", 2, 0), (premium.GetProperty("RewardsReceived").GetBoolean(),
            premium.GetProperty("Available").GetBoolean(), premium.GetProperty("RewardAmount").GetString(),
            premium.GetProperty("EligiblePasses").GetInt32(), premium.GetProperty("IneligiblePasses").GetInt32()));
        Assert.Equal(before + 130 * Unit, await Balance(player));

        // PrepareAccount adds to what the account holds, 2 + 1 = 3 passes. The challenge was paid
        // for two, so the third counts as ineligible for the rest of the day.
        world.Server.PrepareAccount("holder", items: [(Pass, 1)]);
        premium = (await Fetch(player))[2];
        Assert.Equal((3, 2, 1), (premium.GetProperty("PassCount").GetInt32(),
            premium.GetProperty("EligiblePasses").GetInt32(), premium.GetProperty("IneligiblePasses").GetInt32()));

        world.Clock.Advance(TimeSpan.FromDays(1));
        await player.Initialize(player.Device);
        // A new day brings a new, unfinished task, and all three passes now count for it.
        premium = (await Fetch(player))[2];
        Assert.Equal((false, 3, 0), (premium.GetProperty("TaskComplete").GetBoolean(),
            premium.GetProperty("EligiblePasses").GetInt32(), premium.GetProperty("IneligiblePasses").GetInt32()));
    }

    [Fact]
    public async Task A_delivery_takes_the_asked_items_once_and_is_refused_without_them()
    {
        await using var world = await World();
        using var player = await world.Join();
        // Deliver needs the task id of the day, which only the fetched record carries, not the
        // authored guid.
        var bring = (await Fetch(player))[1].GetProperty("QuestTaskId").GetString()!;

        var empty = await Deliver(player, bring);
        Assert.Equal((false, "You don't have everything that was asked for."), (empty.Succeeded, empty.Message));
        world.Server.PrepareAccount(player.Device, items: [(Kit.Wood, 3)]);
        Assert.Equal("Delivered", (await Deliver(player, bring)).Message);
        // Only 1 wood is left, too little for another delivery, yet the answer is that it was
        // handed over: the finished task is recognized before the missing items matter.
        Assert.Equal("Already handed over", (await Deliver(player, bring)).Message);
        // The delivery only finishes the challenge; its reward arrives with the next fetch.
        Assert.True((await Fetch(player))[1].GetProperty("RewardsReceived").GetBoolean());
        var wood = (await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "default")])).Stacks("default")
            .Where(stack => stack.AssetId == Kit.Wood).Sum(stack => stack.Amount);
        // 3 wood granted less the 2 asked for leaves 1, so the repeated delivery took nothing.
        Assert.Equal(1, wood);
        // Yesterday's challenge is no task of today's.
        world.Clock.Advance(TimeSpan.FromDays(1));
        await player.Initialize(player.Device);
        Assert.Equal("That is not a task of this season's pass.", (await Deliver(player, bring)).Message);
    }

    [Fact]
    public async Task The_last_seasons_rewards_can_be_claimed_for_two_weeks_after_its_end_and_no_longer()
    {
        // One season alone, of four days from the first of March; the test starts on the fourteenth.
        await using var world = await TestWorld.OfTheGame(content => File.WriteAllText(
            Path.Combine(content, "season-pass.json"),
            Plan.Replace("\"start\": \"01.01.2024\"", "\"start\": \"01.03.2031\"").Replace("\"repeats\": true", "\"repeats\": false")));
        using var player = await world.Join();
        var settings = await player.Call(Endpoint.GameGetSettings);
        // Four days from 1 March end the season at the start of 5 March, and 14 more days give 19
        // March. If the spacing in Plan changed, the Replace calls would match nothing and this
        // date would fail.
        Assert.Equal("2031-03-19T00:00:00.000Z", settings.Inner.GetProperty("lumoraPassClaimDeadline").GetString());
        Assert.Equal("You earned no rewards last season.",
            (await player.Call(Endpoint.LumoraPassRewardClaim, [("playerId", player.Id)])).Message);

        // The fourteenth plus 5 days is the nineteenth, when the deadline has passed. The answer
        // changes from having earned nothing to the period being over.
        world.Clock.Advance(TimeSpan.FromDays(5));
        await player.Initialize(player.Device);
        Assert.Equal("The claim period of last season is over.",
            (await player.Call(Endpoint.LumoraPassRewardClaim, [("playerId", player.Id)])).Message);
    }

    [Fact]
    public async Task The_last_seasons_results_are_claimed_once_and_the_share_then_pays_once()
    {
        await using var world = await World();
        using var player = await world.Join();
        Assert.Equal("You earned no rewards last season.",
            (await player.Call(Endpoint.LumoraPassRewardClaim, [("playerId", player.Id)])).Message);
        // The visit earns the season's one badge, and the fetch pays its 10 Zelli now, before the
        // balance is noted below, so the final sum leaves them out.
        await Report(player, DataPoint.VerodLoaded);
        await Fetch(player);

        // Seasons of four days from the first of January 2024: the test's day is the second of one.
        world.Clock.Advance(TimeSpan.FromDays(3));
        // From the second day of a four-day season, 3 days lead to the first day of the next,
        // which makes the season just played the last one.
        await player.Initialize(player.Device);
        var results = (await player.Call(Endpoint.LumoraPassResultFetch, [("playerId", player.Id)])).Inner;
        Assert.Equal((false, 1, 5), (results.GetProperty("Claimed").GetBoolean(), results.GetProperty("Badges").GetInt32(),
            results.GetProperty("PassiveZelli").GetInt32()));
        // The residents finished more of the season's challenges than one, so the place is not the first.
        Assert.InRange(results.GetProperty("LeaderboardRanking").GetInt32(), 2, int.MaxValue);
        var total = results.GetProperty("TotalZelli").GetInt32();
        Assert.Equal(results.GetProperty("BadgeLeaderboardRankingZelli").GetInt32() + 5, total);
        var before = await Balance(player);
        // The share reward depends on the claim, so it is refused until the season's results are
        // claimed.
        Assert.Equal("Claim your season rewards first.", (await Share(player)).Message);

        // Two claims at once must not both pay: one succeeds, and the total is added a single
        // time.
        var claims = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ =>
            player.Call(Endpoint.LumoraPassRewardClaim, [("playerId", player.Id)])));
        Assert.Single(claims, claim => claim.Succeeded);
        Assert.True((await player.Call(Endpoint.LumoraPassResultFetch, [("playerId", player.Id)])).Inner
            .GetProperty("Claimed").GetBoolean());
        Assert.True((await Share(player)).Succeeded);
        Assert.False((await Share(player)).Succeeded);
        // The balance grows by the claimed total and 50 for the share; a second payment of either
        // would break the sum.
        Assert.Equal(before + (total + 50) * Unit, await Balance(player));
    }

    /// <summary>
    /// The moments include the first instant of a year, the last second of another, a leap day and
    /// a distant year, where date arithmetic tends to slip.
    /// </summary>
    [Theory]
    [InlineData("2024-01-01T00:00:00Z")]
    [InlineData("2026-12-31T23:59:59Z")]
    [InlineData("2028-02-29T12:00:00Z")]
    [InlineData("2099-06-30T08:00:00Z")]
    public void On_any_date_the_games_own_season_is_running_with_both_tiers(string moment)
    {
        var plan = JsonSerializer.Deserialize<SeasonPlan>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "season-pass.json")), WireJson.Options)!;
        // AdjustToUniversal keeps the moment in UTC; without it Parse would convert to the
        // machine's local time and could land on another day.
        var now = DateTime.Parse(moment, null, System.Globalization.DateTimeStyles.AdjustToUniversal);

        var season = plan.SeasonOf(now);
        var today = season.Find(now)!;

        // The start belongs to the season and the end does not, so neighbouring seasons never
        // share a moment.
        Assert.True(season.Start <= now && now < season.Over);
        Assert.NotEmpty(today.Free);
        Assert.Equal(65, today.Premium.Sum(challenge => challenge.Authored.Reward.Amount));
        Assert.Equal(SeasonPlan.DayKey(now), today.Key);
        // One season length later the same authored challenge can return under the same guid. Its
        // task id must differ, or an earlier completion would count again.
        Assert.NotEqual(SeasonPlan.TaskId(today.Free[0].Authored.Guid, now),
            SeasonPlan.TaskId(today.Free[0].Authored.Guid, now.AddDays(season.Days.Count)));
    }

    [Fact]
    public async Task The_backends_own_season_result_record_gives_the_same_results_for_the_callers_address()
    {
        await using var world = await World();
        using var player = await world.Join();
        Task<Reply> Results() => player.Call(Endpoint.HarvestSeasonResult, [("playerId", player.Id)]);
        await Report(player, DataPoint.VerodLoaded);
        await Fetch(player);

        world.Clock.Advance(TimeSpan.FromDays(3));
        await player.Initialize(player.Device);
        var pass = (await player.Call(Endpoint.LumoraPassResultFetch, [("playerId", player.Id)])).Inner;
        // This endpoint answers with a list, which holds one entry for the one finished season the
        // player took part in.
        var result = Assert.Single((await Results()).Inner.EnumerateArray());
        Assert.Equal((player.Id, "ZELLI", 1u, false, 0u),
            (result.GetProperty("address").GetString(), result.GetProperty("rewardType").GetString(),
                result.GetProperty("badges").GetUInt32(), result.GetProperty("claimed").GetBoolean(),
                result.GetProperty("referralPoints").GetUInt32()));
        // Both endpoints must agree on total and place, though they name the fields differently.
        Assert.Equal((pass.GetProperty("TotalZelli").GetInt32(), pass.GetProperty("LeaderboardRanking").GetInt32()),
            (result.GetProperty("zelli").GetInt32(), result.GetProperty("position").GetInt32()));

        // The claim goes through the pass endpoint and must show up in the other record as well.
        Assert.True((await player.Call(Endpoint.LumoraPassRewardClaim, [("playerId", player.Id)])).Succeeded);
        Assert.True(Assert.Single((await Results()).Inner.EnumerateArray()).GetProperty("claimed").GetBoolean());
    }

    /// <summary>
    /// Calling this can change the balance, because finished challenges are paid in the answer. The
    /// array keeps the server's order, on which the tests' fixed indexes rely.
    /// </summary>
    static async Task<JsonElement[]> Fetch(Client player)
    {
        var reply = await player.Call(Endpoint.LumoraPassFetch, [("playerId", player.Id)]);
        Assert.True(reply.Succeeded, reply.Message);
        return [.. reply.Inner.EnumerateArray()];
    }

    /// <summary>
    /// The point travels as the enum member's name, so renaming a member changes what is sent.
    /// </summary>
    static Task<Reply> Report(Client player, DataPoint point) =>
        player.Call(Endpoint.SendDataPoint, [("playerId", player.Id), ("name", point.ToString())]);

    static Task<Reply> Deliver(Client player, string taskId) =>
        player.Call(Endpoint.LumoraPassDeliver, [("playerId", player.Id), ("taskId", taskId)]);

    static Task<Reply> Share(Client player) =>
        player.Call(Endpoint.RewardsClaim, [("playerId", player.Id), ("rewardType", "season1tweetreward")]);

    /// <summary>
    /// The balance is sent as a string of digits, since it can outgrow JSON number types such as
    /// Int64.
    /// </summary>
    static async Task<BigInteger> Balance(Client player) => BigInteger.Parse((await player.Call(
        Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload.GetProperty("zelli").GetString()!);
}
