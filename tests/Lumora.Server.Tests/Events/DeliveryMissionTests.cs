/*
 * Takes, completes and skips delivery trades and checks slots, goods, payment and rest. A trade is
 * opened with DeliveryMissionSelect, using an empty token for a free one or a pass's token for a
 * premium one; Missions then gives the id that completing or skipping it needs. PrepareAccount
 * sets up or adds to the account of a device, and Join with the same device enters it. Balances
 * are read from the server's books and not from a client's reply.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests.Events;

public class DeliveryMissionTests
{
    const string Zelli = "2710f3ac-68ca-4997-8805-6f95eb005d84";
    /// <summary>
    /// Each pass held becomes a token of its own in the player's record, and each token opens one
    /// trade.
    /// </summary>
    const string Pass = "a35ec9c6-04de-4232-836c-2c4538cbb753";
    /// <summary>
    /// Trades state whole Zelli while the books count in units of 10^-18, so a reward of 40 is 40 x
    /// 10^18 there. Ten Zelli already exceed a long, hence BigInteger.
    /// </summary>
    static readonly BigInteger Unit = BigInteger.Pow(10, 18);

    [Fact]
    public async Task A_free_trade_is_unlocked_in_one_of_three_slots_traded_once_for_its_rewards_and_rests_a_day()
    {
        await using var world = await TestWorld.OfTheGame();
        var id = world.Server.PrepareAccount("maxine", "Mara");
        using var mara = await world.Join("maxine");
        var savings = world.Server.Books(id).Balance;

        // An empty token asks for a free trade; three of them fill the three slots.
        for (var slot = 0; slot < 3; slot++)
            Assert.True((await mara.Call(Endpoint.DeliveryMissionSelect, [("tokenId", ""), ("playerId", id)])).Succeeded);
        // A fourth asks for a slot that is not there; a missing token asks for a free trade just the same.
        var fourth = await mara.Call(Endpoint.DeliveryMissionSelect, [("playerId", id)]);
        Assert.False(fourth.Succeeded);
        Assert.Contains("free trade", fourth.Message);

        var missions = await Missions(mara);
        Assert.Equal(3, missions.Select(mission => mission.GetProperty("id").GetString()).Distinct().Count());
        Assert.All(missions, mission => Assert.Equal(("free", "active"), (Text(mission, "type"), Text(mission, "status"))));
        var first = missions[0];
        var name = Text(first, "id");

        // Without the goods nothing changes.
        var early = await mara.Call(Endpoint.DeliveryMissionComplete, [("missionId", name), ("playerId", id)]);
        Assert.False(early.Succeeded);
        Assert.Contains("You need", early.Message);

        // Preparing the same device again adds to the existing account. One more than required of
        // each item is given, so the single one left over shows that exactly the required amount
        // was taken.
        world.Server.PrepareAccount("maxine", items: Entries(first, "requirements").Select(entry => (entry.AssetId, entry.Amount + 1)));
        var done = await mara.Call(Endpoint.DeliveryMissionComplete, [("missionId", name), ("playerId", id)]);
        Assert.True(done.Succeeded, done.Message);
        var received = JsonSerializer.Deserialize<List<JsonElement>>(done.Payload.GetProperty("data").GetString()!)!;
        // What was paid must equal what was listed, in the same order. This holds only while the
        // trade pays no more Zelli than the free trades' daily cap, which would cut the payment.
        Assert.Equal(Entries(first, "rewards"), received.Select(entry => (Text(entry, "assetId"), entry.GetProperty("amount").GetInt32())));
        // The sum is 0 when the trade pays only goods, and the books must then stay unchanged.
        var zelli = Entries(first, "rewards").Where(entry => entry.AssetId == Zelli).Sum(entry => entry.Amount);
        // Books returns two figures, and both must have grown from the same savings by exactly the
        // reward.
        Assert.Equal((savings + zelli * Unit, savings + zelli * Unit), world.Server.Books(id));
        var holdings = await Economy.VendorTests.Holdings(mara);
        // Looks for the one spare item of each requirement in the text that Holdings builds.
        foreach (var (assetId, _) in Entries(first, "requirements"))
            Assert.Contains($"{assetId}x1", holdings);

        // Twice is once: the trade is closed, and rests where it stood.
        Assert.False((await mara.Call(Endpoint.DeliveryMissionComplete, [("missionId", name), ("playerId", id)])).Succeeded);
        missions = await Missions(mara);
        Assert.Equal((name, "completed"), (Text(missions[0], "id"), Text(missions[0], "status")));
        // The finished trade still occupies its slot, so no new one can be opened although only
        // two are active.
        Assert.False((await mara.Call(Endpoint.DeliveryMissionSelect, [("tokenId", ""), ("playerId", id)])).Succeeded);

        world.Clock.Advance(TimeSpan.FromHours(24));
        using var nextDay = await world.Join("maxine");
        missions = await Missions(nextDay);
        // After exactly 24 hours the finished trade is gone and its slot is free, while the two
        // open trades have stayed.
        Assert.Equal(2, missions.Count);
        Assert.DoesNotContain(missions, mission => Text(mission, "id") == name);
        Assert.True((await nextDay.Call(Endpoint.DeliveryMissionSelect, [("tokenId", ""), ("playerId", id)])).Succeeded);
        Assert.Equal(3, (await Missions(nextDay)).Count);
    }

    [Fact]
    public async Task A_skipped_trade_rests_too_and_only_an_open_trade_of_ones_own_can_be_skipped()
    {
        await using var world = await TestWorld.OfTheGame();
        var id = world.Server.PrepareAccount("skipper", "Sami");
        using var sami = await world.Join("skipper");
        var savings = world.Server.Books(id).Balance;
        await sami.Call(Endpoint.DeliveryMissionSelect, [("tokenId", ""), ("playerId", id)]);
        var name = Text((await Missions(sami))[0], "id");

        // An unknown id and another player's trade are both refused. The other player is tried
        // while the trade is still open, so the refusal can only come from whose it is.
        Assert.False((await sami.Call(Endpoint.DeliveryMissionSkip, [("missionId", "No Such Trade"), ("playerId", id)])).Succeeded);
        using var other = await world.Join("another");
        Assert.False((await other.Call(Endpoint.DeliveryMissionSkip, [("missionId", name), ("playerId", other.Id)])).Succeeded);

        Assert.True((await sami.Call(Endpoint.DeliveryMissionSkip, [("missionId", name), ("playerId", id)])).Succeeded);
        Assert.False((await sami.Call(Endpoint.DeliveryMissionSkip, [("missionId", name), ("playerId", id)])).Succeeded);
        var skipped = (await Missions(sami))[0];
        Assert.Equal("skipped", Text(skipped, "status"));
        // A skip fills completedAt as well. The clock has not moved since, so the times must be
        // equal.
        Assert.Equal(world.Clock.GetUtcNow(), DateTimeOffset.Parse(Text(skipped, "completedAt")));
        Assert.Equal(savings, world.Server.Books(id).Balance);
    }

    [Fact]
    public async Task Free_trades_pay_at_most_the_days_cap_of_Zelli_while_each_pass_of_a_holder_has_an_uncapped_trade_of_its_own()
    {
        await using var world = await TestWorld.OfTheGame(content =>
        {
            // Every free trade asks for one coconut and pays 40 Zelli, so the second of a day meets the cap of 50.
            var path = Path.Combine(content, "delivery-missions.json");
            var file = File.ReadAllText(path);
            // Ids and types are kept, and only goods and rewards are replaced. A premium trade
            // pays 80, more than the whole cap of 50, so a full payment shows that the cap does
            // not touch it.
            var missions = JsonSerializer.Deserialize<JsonElement>(file).GetProperty("missions").EnumerateArray()
                .Select(mission => Text(mission, "type") == "free"
                    ? new { id = Text(mission, "id"), type = "free", requirements = new[] { new { assetId = Kit.Coconut, amount = 1 } }, rewards = new[] { new { assetId = Zelli, amount = 40 } } }
                    : new { id = Text(mission, "id"), type = "premium", requirements = new[] { new { assetId = Kit.Coconut, amount = 1 } }, rewards = new[] { new { assetId = Zelli, amount = 80 } } });
            File.WriteAllText(path, JsonSerializer.Serialize(new { missions }));
        });
        // Two passes of one kind are two tokens, each with a trade of its own.
        var id = world.Server.PrepareAccount("holder", "Hana", items: [(Kit.Coconut, 10), (Pass, 2)]);
        // Joined after the passes were given, because the tokens are read from the record this
        // client received.
        using var hana = await world.Join("holder");
        var savings = world.Server.Books(id).Balance;

        var tokens = hana.Record.GetProperty("ownedTokens").EnumerateArray()
            .Select(token => (Id: Text(token, "token_id"), Balance: token.GetProperty("balance").GetInt32())).ToList();
        Assert.Equal(2, tokens.Count);
        Assert.All(tokens, token => Assert.Equal(1, token.Balance));
        // Two different ids, neither of them empty: an empty token would ask for a free trade
        // instead.
        Assert.Equal(2, tokens.Select(token => token.Id).Distinct().Count(token => token.Length > 0));
        Assert.False((await hana.Call(Endpoint.DeliveryMissionSelect, [("tokenId", "someone-elses-pass"), ("playerId", id)])).Succeeded);
        foreach (var (token, _) in tokens)
        {
            Assert.True((await hana.Call(Endpoint.DeliveryMissionSelect, [("tokenId", token), ("playerId", id)])).Succeeded);
            // A second trade on the same token is refused while its first is open.
            Assert.False((await hana.Call(Endpoint.DeliveryMissionSelect, [("tokenId", token), ("playerId", id)])).Succeeded);
        }
        await hana.Call(Endpoint.DeliveryMissionSelect, [("tokenId", ""), ("playerId", id)]);
        await hana.Call(Endpoint.DeliveryMissionSelect, [("tokenId", ""), ("playerId", id)]);

        var paid = new List<int>();
        // Four trades are open now, two of the passes and two free ones, and the ten coconuts
        // cover them.
        foreach (var mission in await Missions(hana))
        {
            var reply = await hana.Call(Endpoint.DeliveryMissionComplete, [("missionId", Text(mission, "id")), ("playerId", id)]);
            Assert.True(reply.Succeeded, reply.Message);
            // Sums what the reply says was paid and not what the trade listed, which is how the
            // cut of the last payment becomes visible.
            paid.Add(JsonSerializer.Deserialize<List<JsonElement>>(reply.Payload.GetProperty("data").GetString()!)!
                .Sum(entry => entry.GetProperty("amount").GetInt32()));
        }
        // The list keeps the order in which the trades were opened, passes first. The first free
        // trade pays its 40 and the second only the 10 that remain of 50, so the total below is 80
        // + 80 + 40 + 10 = 210.
        Assert.Equal([80, 80, 40, 10], paid);
        Assert.Equal(savings + 210 * Unit, world.Server.Books(id).Balance);
    }

    static async Task<List<JsonElement>> Missions(Client client)
    {
        var reply = await client.Call(Endpoint.DeliveryMissionsGet, [("playerId", client.Id)]);
        Assert.True(reply.Succeeded);
        return [.. reply.Inner.EnumerateArray()];
    }

    /// <summary>
    /// Serves both the requirements and the rewards, and keeps their listed order, which the
    /// comparison of rewards depends on.
    /// </summary>
    static List<(string AssetId, int Amount)> Entries(JsonElement mission, string list) =>
        [.. mission.GetProperty(list).EnumerateArray().Select(entry => (Text(entry, "assetId"), entry.GetProperty("amount").GetInt32()))];

    /// <summary>
    /// Throws when the key is absent, so a missing field fails the test at once.
    /// </summary>
    static string Text(JsonElement element, string key) => element.GetProperty(key).GetString()!;
}
