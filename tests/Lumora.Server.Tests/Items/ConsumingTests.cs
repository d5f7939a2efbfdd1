/*
 * Checks what it costs a player to use things up: drinking boosters, consuming materials and
 * cutting vines, and then what the ledger lists. Each test opens its own world and joins a client;
 * where items are needed, the loot code GIFT is stocked first and claimed before anything else.
 * Requests then go through the small helpers at the bottom, and a later fetch shows what really
 * changed. Time is the world's clock, which the tests move by hand, so expiry and swing delays can
 * be checked to the second.
 */
using System.Text;
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests.Items;

public class ConsumingTests
{
    /// <summary>
    /// The last part of the key is the code a player claims; the value set for it lists item:amount
    /// pairs, separated by commas.
    /// </summary>
    const string Gifts = "Server:LootCodes:GIFT";

    [Fact]
    public async Task A_booster_runs_until_its_end_and_a_second_or_a_double_press_is_refused_without_cost()
    {
        await using var world = await TestWorld.Open((Gifts, $"{Kit.SpeedTonic}:2,{Kit.SpringTonic}:1"));
        using var player = await world.Join();
        await player.Call(Endpoint.ClaimLoot, [("playerId", player.Id), ("code", "GIFT")]);
        var start = world.Clock.GetUtcNow().ToUnixTimeSeconds();

        // The clock stands at the same second for all three drinks, so the first is still running
        // when the others arrive. The different tonic gets the same refusal as the repeated one,
        // so the limit spans the kinds of booster.
        var first = await Drink(player, Kit.SpeedTonic);
        var again = await Drink(player, Kit.SpeedTonic);
        var other = await Drink(player, Kit.SpringTonic);

        Assert.True(first.Succeeded, first.Message);
        Assert.Equal("Speed Tonic is working.", first.Message);
        var running = first.Inner.EnumerateArray().Single();
        Assert.Equal(Kit.SpeedTonic, running.GetProperty("id").GetString());
        // An exact match is possible because start was read from the same clock and nothing has
        // advanced it since.
        Assert.Equal(start + 125, running.GetProperty("expiryTime").GetInt64());
        Assert.All([again, other], refused => Assert.Equal("You already have maximum amount of boosters.", refused.Message));
        // Two Speed Tonics less the one that worked leaves one, and the Spring Tonic is untouched,
        // so neither refusal took an item.
        Assert.Equal([(Kit.SpeedTonic, 1), (Kit.SpringTonic, 1)], (await Fetch(player)).Stacks("default"));
        Assert.Contains(Kit.SpeedTonic, await Modifiers(player));

        // One second past the 125 the booster lasts. With nothing running any more, the tonic
        // refused earlier is accepted.
        world.Clock.Advance(TimeSpan.FromSeconds(126));
        Assert.Equal("[]", await Modifiers(player));
        Assert.True((await Drink(player, Kit.SpringTonic)).Succeeded);
    }

    /// <summary>
    /// The amounts cover zero, a negative, a huge number and 21, which is one more than the 20
    /// granted and so catches a server that takes what there is.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(100000)]
    [InlineData(21)]
    public async Task A_material_is_used_all_or_nothing(int amount)
    {
        await using var world = await TestWorld.Open((Gifts, $"{Kit.Wood}:20"));
        using var player = await world.Join();
        await player.Call(Endpoint.ClaimLoot, [("playerId", player.Id), ("code", "GIFT")]);

        var refused = await player.Call(Endpoint.InventoryConsume,
            [("playerId", player.Id), ("assetId", Kit.Wood), ("itemAmount", amount)]);
        // A valid use follows the refused one, so the final count proves both: 20 - 8 = 12 comes
        // out only if the refused amount took nothing.
        var used = await player.Call(Endpoint.InventoryConsume,
            [("playerId", player.Id), ("assetId", Kit.Wood), ("itemAmount", 8)]);

        Assert.False(refused.Succeeded);
        Assert.True(used.Succeeded, used.Message);
        Assert.Equal("Used Wood x8.", used.Message);
        Assert.Equal([(Kit.Wood, 12)], (await Fetch(player)).Stacks("default"));
    }

    [Fact]
    public async Task Vines_give_fibre_wear_the_scythe_and_a_double_press_or_a_wrong_tool_gets_nothing()
    {
        await using var world = await TestWorld.Open((Gifts, $"{Kit.ReedScythe}:1"));
        using var player = await world.Join();
        using var thief = await world.Join();
        await player.Call(Endpoint.ClaimLoot, [("playerId", player.Id), ("code", "GIFT")]);
        var tools = (await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "tools")]))
            .Inventory("tools").GetProperty("inventory").EnumerateArray().ToList();
        // Finds a stack's id by its item. The list was read before any cutting, so it supplies ids
        // and says nothing about later wear.
        string StackOf(string asset) => tools.First(stack => stack.GetProperty("assetId").GetString() == asset)
            .GetProperty("id").GetString()!;
        var scythe = StackOf(Kit.ReedScythe);

        var cut = await Cut(player, scythe, 3);
        var twice = await Cut(player, scythe, 3);
        // Without this second the following cuts could be refused for the swing, hiding the
        // reasons they are meant to show. They all share one clock reading, and the last still
        // succeeds, so a refused cut does not hold up the next.
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        var axe = await Cut(player, StackOf(Kit.StoneAxe), 1);
        // The thief sends their own player id with the other player's scythe.
        var borrowed = await Cut(thief, scythe, 1);
        var tooMany = await Cut(player, scythe, 40);
        var lent = await Cut(player, null, 1);

        Assert.True(Collected(cut), cut.Text);
        var fibre = cut.Payload.GetProperty("items").EnumerateArray()
            .Single(item => item.GetProperty("assetId").GetString() == Kit.Fibre).GetProperty("amount").GetInt32();
        // Three vines gave the fibre, so the range allows from one to two for each vine.
        Assert.InRange(fibre, 3, 6);
        Assert.Equal("You are still swinging.", twice.Message);
        Assert.Equal("Vines are cut with a scythe.", axe.Message);
        Assert.False(Collected(borrowed));
        Assert.False(Collected(tooMany));
        Assert.True(Collected(lent), lent.Text);
        var worn = (await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "tools")]))
            .Inventory("tools").GetProperty("inventory").EnumerateArray()
            .Single(stack => stack.GetProperty("id").GetString() == scythe);
        // Read after all six attempts, so wear caused by a refused one would show here too.
        Assert.Equal(2, worn.GetProperty("durability").GetDouble());
    }

    [Fact]
    public async Task The_ledger_lists_the_callers_own_changes_newest_first()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        var log = await player.Call(Endpoint.ZelliTransactionLogFetch);

        Assert.True(log.Succeeded, log.Message);
        var entries = log.Inner.GetProperty("entries").EnumerateArray().ToList();
        // Assert.All passes on an empty list, so this has to come first; it also keeps entries[^1]
        // below from throwing.
        Assert.NotEmpty(entries);
        Assert.All(entries, entry => Assert.Equal(player.Id, entry.GetProperty("userId").GetString()));
        Assert.Equal("Add", entries[^1].GetProperty("type").GetString());
        // With the newest first, the last entry is the oldest. The amount is compared as text
        // because 10 to the power of 20 does not fit in a long.
        Assert.Equal("100000000000000000000", entries[^1].GetProperty("amount").GetString());
    }

    static Task<Reply> Drink(Client player, string booster) => player.Call(Endpoint.InventoryConsume,
        [("playerId", player.Id), ("assetId", booster), ("itemAmount", 1)]);

    static Task<Reply> Fetch(Client player) =>
        player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "default")]);

    /// <summary>
    /// The modifiers arrive as JSON text inside a string, which is why callers look for an id in it
    /// or compare it with "[]".
    /// </summary>
    static async Task<string> Modifiers(Client player) =>
        (await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload.GetProperty("modifiers").GetString()!;

    /// <summary>A collect answers with the bare list of what it gave; a refusal has none.</summary>
    static bool Collected(Reply reply) => reply.Payload.TryGetProperty("items", out _);

    /// <summary>
    /// The request is JSON, turned into UTF-8 bytes and then Base64, in a single payload field. A
    /// null tool is sent as a null toolId, which asks to cut without naming a tool.
    /// </summary>
    static Task<Reply> Cut(Client player, string? tool, int vines)
    {
        var payload = JsonSerializer.Serialize(new { playerId = player.Id, toolId = tool, type = "RurezoVine", amount = vines });
        return player.Call(Endpoint.LootCollectAttempt, [("payload", Convert.ToBase64String(Encoding.UTF8.GetBytes(payload)))]);
    }
}
