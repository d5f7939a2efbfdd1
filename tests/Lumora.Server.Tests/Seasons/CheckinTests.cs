/*
 * Drives daily check-ins with a clock that the tests move by hand. A check-in takes two calls:
 * DailyRewardClaim records the day and its streak, and RewardsClaim pays what is still owed. Each
 * test opens a world with its own reward table and links a wallet through SignedIn before it
 * checks in. The tests then read the streak, the next opening time or the balance to see what the
 * server made of it.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.Seasons;

public class CheckinTests
{
    const string Zelli = "2710f3ac-68ca-4997-8805-6f95eb005d84";

    /// <summary>Day n pays n Zelli, so a balance tells which days were paid.</summary>
    static readonly string Rewards = "{ \"days\": [" + string.Join(",", Enumerable.Range(1, 7).Select(day =>
        $$"""{ "day": {{day}}, "rewards": [{ "item": "{{Zelli}}", "amount": {{day}} }] }""")) + "] }";

    /// <summary>
    /// The reward table counts whole Zelli and the balance counts 10^18 to each, so day 2's amount
    /// of 2 adds 2 * Unit.
    /// </summary>
    static readonly BigInteger Unit = BigInteger.Pow(10, 18);

    static Task<TestWorld> World() => TestWorld.OfTheGame(content =>
        File.WriteAllText(Path.Combine(content, "daily-rewards.json"), Rewards));

    /// <summary>A player who has linked a wallet, as daily rewards ask; a guest's check-in is refused.</summary>
    static async Task<Client> SignedIn(TestWorld world)
    {
        // The guest's attempt comes first on purpose: it must be refused without leaving a
        // check-in behind, or the streaks that the callers expect would be off.
        var player = await world.Join();
        var guest = await player.Call(Endpoint.DailyRewardClaim, [("playerId", player.Id)]);
        Assert.Equal("Sign in to collect your daily rewards.", guest.Message);
        var wallet = new Signer();
        var proof = wallet.Connect();
        var linked = await player.Call(Endpoint.PlayerConnectEVMWallet, [("playerId", player.Id),
            ("message", proof.Message), ("signature", proof.Signature), ("walletAddress", wallet.Address)]);
        Assert.True(linked.Succeeded, linked.Message);
        return player;
    }

    /// <summary>
    /// Check-ins at UTC moments, each with the streak it should give, or 0 where it must be refused. Days are UTC
    /// days, so a device's own zone changes nothing: the client sends no time at all.
    /// </summary>
    public static TheoryData<string, string> Calendars => new()
    {
        { "just before and just after midnight are two days", "2032-03-01T23:59:59 1, 2032-03-02T00:00:00 2" },
        { "the same day twice, however far apart", "2032-03-01T00:00:00 1, 2032-03-01T23:59:59 0" },
        { "New Year goes on with the streak", "2032-12-30T12:00:00 1, 2032-12-31T23:30:00 2, 2033-01-01T00:10:00 3" },
        { "a missed day starts again at day 1", "2032-03-01T10:00:00 1, 2032-03-02T10:00:00 2, 2032-03-04T09:00:00 1" },
        { "the day after day 7 is day 1", string.Join(", ", Enumerable.Range(1, 8).Select(day =>
            $"2032-03-{day:00}T08:00:00 {(day - 1) % 7 + 1}")) },
    };

    [Theory]
    [MemberData(nameof(Calendars))]
    public async Task Each_check_in_lands_on_the_right_day(string calendar, string steps)
    {
        await using var world = await World();
        using var player = await SignedIn(world);
        foreach (var step in steps.Split(", "))
        {
            // A step such as "2032-03-01T23:59:59 1" splits at its space into the moment and the
            // expected streak, here 1.
            var (moment, streak) = (step.Split(' ')[0], int.Parse(step.Split(' ')[1]));
            // The added Z makes the text UTC; without it, Parse would assume the zone of the
            // machine running the test.
            world.Clock.SetUtcNow(DateTimeOffset.Parse(moment + "Z"));
            await player.Initialize(player.Device);
            var reply = await player.Call(Endpoint.DailyRewardClaim, [("playerId", player.Id)]);
            // The comparison with 0 binds first, so this reads Succeeded == (streak > 0): a step
            // marked 0 must be refused, any other accepted. A refused step has no streak to read,
            // hence the condition below.
            Assert.True(reply.Succeeded == streak > 0, $"{calendar}: {step}: {reply.Message}");
            if (streak > 0)
                Assert.Equal(streak, reply.Inner.GetProperty("streak").GetInt32());
        }
    }

    [Fact]
    public async Task The_status_says_when_the_next_day_opens_and_forgets_a_broken_streak()
    {
        await using var world = await World();
        world.Clock.SetUtcNow(new DateTimeOffset(2032, 12, 31, 18, 0, 0, TimeSpan.Zero));
        using var player = await SignedIn(world);

        // Before any check-in the next one is already open, so the time given is the start of the
        // current day, 18 hours back.
        Assert.Equal((0, "2032-12-31T00:00:00.000Z"), await Status(player));
        await player.Call(Endpoint.DailyRewardClaim, [("playerId", player.Id)]);
        Assert.Equal((1, "2033-01-01T00:00:00.000Z"), await Status(player));
        // It is now 01:00 on 1 January. The next day has opened but is not yet missed, so the
        // streak of 1 stands and the time stays the same.
        world.Clock.Advance(TimeSpan.FromHours(7));
        Assert.Equal((1, "2033-01-01T00:00:00.000Z"), await Status(player));
        // At 01:00 on 2 January the whole of 1 January has gone by without a check-in, so the
        // streak falls to 0 and today is open.
        world.Clock.Advance(TimeSpan.FromDays(1));
        await player.Initialize(player.Device);
        Assert.Equal((0, "2033-01-02T00:00:00.000Z"), await Status(player));
    }

    [Fact]
    public async Task Every_check_in_is_paid_once_even_when_a_pay_call_was_lost_or_sent_twice_at_once()
    {
        await using var world = await World();
        world.Clock.SetUtcNow(new DateTimeOffset(2032, 3, 1, 9, 0, 0, TimeSpan.Zero));
        using var player = await SignedIn(world);
        var before = await Balance(player);
        // With no check-in recorded there is nothing to pay, so the balance just read is a clean
        // starting point.
        Assert.False((await Pay(player)).Succeeded);

        // Day 1's pay call never arrives; day 2's pays both days.
        await player.Call(Endpoint.DailyRewardClaim, [("playerId", player.Id)]);
        world.Clock.Advance(TimeSpan.FromDays(1));
        await player.Initialize(player.Device);
        await player.Call(Endpoint.DailyRewardClaim, [("playerId", player.Id)]);
        // Days 1 and 2 are both owed, 1 + 2 = 3 Zelli. Of the two simultaneous calls one pays the
        // whole sum and the other must fail, or the balance would show more than 3.
        var pays = await Task.WhenAll(Pay(player), Pay(player));
        Assert.Single(pays, pay => pay.Succeeded);
        Assert.Equal(before + 3 * Unit, await Balance(player));

        // The record of what was paid must outlive a restart. Joining with the same device brings
        // back the same player, whose balance is unchanged and who has nothing left to collect.
        await world.Restart();
        using var back = await world.Join(player.Device);
        Assert.Equal("There is no check-in to pay for.", (await Pay(back)).Message);
        Assert.Equal(before + 3 * Unit, await Balance(back));
    }

    /// <summary>
    /// The call names no day, so the server works out from its own records which check-ins are
    /// unpaid.
    /// </summary>
    static Task<Reply> Pay(Client player) =>
        player.Call(Endpoint.RewardsClaim, [("playerId", player.Id), ("rewardType", "DailyCheckin")]);

    /// <summary>
    /// The time is compared as text, so the tests also pin its format, down to the milliseconds and
    /// the Z.
    /// </summary>
    static async Task<(int, string)> Status(Client player)
    {
        var status = (await player.Call(Endpoint.DailyRewardDataFetch, [("playerId", player.Id)])).Inner;
        return (status.GetProperty("streak").GetInt32(), status.GetProperty("nextCheckinTime").GetString()!);
    }

    /// <summary>
    /// The balance arrives as a JSON string and is parsed to a BigInteger, which keeps every digit
    /// of an amount beyond the range of a long.
    /// </summary>
    static async Task<BigInteger> Balance(Client player) => BigInteger.Parse((await player.Call(
        Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload.GetProperty("zelli").GetString()!);
}
