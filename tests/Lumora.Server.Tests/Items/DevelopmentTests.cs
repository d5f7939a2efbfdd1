/*
 * Checks the request that adds items from nothing, which works only in a world opened with the
 * development setting, and the order in which inventories come back after a change. Add sends the
 * request, Types reads the inventory order from the reply, and Fetch shows what the player holds
 * afterwards. The last test uses Add just to stock the bag before consuming from it.
 */
using Lumora.Protocol;
using Lumora.Server.Items.Development;

namespace Lumora.Server.Tests.Items;

public class DevelopmentTests
{
    /// <summary>
    /// Worlds opened without this key refuse to add items, as the first test shows; the others set
    /// it to "true".
    /// </summary>
    const string Tools = "Server:DevelopmentTools";

    [Fact]
    public async Task An_ordinary_world_refuses_to_add_items_and_grants_nothing()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        var reply = await Add(player, Kit.Wood, 5);

        Assert.False(reply.Succeeded);
        Assert.Equal(DevelopmentEndpoints.Closed, reply.Message);
        Assert.Empty((await Fetch(player)).Stacks("default"));
    }

    /// <summary>
    /// Every amount is tried with a known item, and the unknown item with a valid amount of 1, so
    /// each refusal has a single cause.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(1000)]
    public async Task A_development_world_refuses_an_amount_out_of_bounds_or_an_unknown_item(int amount)
    {
        await using var world = await TestWorld.Open((Tools, "true"));
        using var player = await world.Join();

        Assert.False((await Add(player, Kit.Wood, amount)).Succeeded);
        Assert.False((await Add(player, "00000000-0000-4000-8000-000000000000", 1)).Succeeded);
        Assert.Empty((await Fetch(player)).Stacks("default"));
    }

    [Fact]
    public async Task A_development_world_adds_items_and_answers_with_the_changed_inventory_first_overflow_after()
    {
        await using var world = await TestWorld.Open((Tools, "true"));
        using var player = await world.Join();

        var added = await Add(player, Kit.Wood, 6);
        // The bag has 12 slots of 20 Wood, 240 in all. Six are there already, so 14 fill that
        // stack, 220 fill the other eleven slots and the last 6 go to lost and found.
        var overflowing = await Add(player, Kit.Wood, 240);

        Assert.True(added.Succeeded, added.Message);
        Assert.Equal("default", Types(added)[0]);
        Assert.Equal([(Kit.Wood, 6)], added.Stacks("default"));
        // Compares the whole list, so both the order and the absence of any other inventory are
        // checked.
        Assert.Equal(["default", "temporary"], Types(overflowing));
        Assert.Equal([(Kit.Wood, 6)], overflowing.Stacks("temporary"));
    }

    [Fact]
    public async Task Consuming_answers_with_the_inventory_it_took_from_first()
    {
        await using var world = await TestWorld.Open((Tools, "true"));
        using var player = await world.Join();
        await Add(player, Kit.Wood, 9);

        var used = await player.Call(Endpoint.InventoryConsume,
            [("playerId", player.Id), ("assetId", Kit.Wood), ("itemAmount", 1)]);
        // Coconuts need no grant: a new player starts with five, so eating two leaves the three
        // expected below.
        var eaten = await player.Call(Endpoint.InventoryConsume,
            [("playerId", player.Id), ("assetId", Kit.Coconut), ("itemAmount", 2)]);

        Assert.Equal("Used Wood x1.", used.Message);
        // Just the inventory that changed is in the answer, although the player has others.
        Assert.Equal(["default"], Types(used));
        Assert.Equal([(Kit.Wood, 8)], used.Stacks("default"));
        Assert.Equal(["food"], Types(eaten));
        Assert.Equal([(Kit.Coconut, 3)], eaten.Stacks("food"));
    }

    static Task<Reply> Add(Client player, string assetId, int amount) => player.Call(Endpoint.InventoryAdd,
        [("playerId", player.Id), ("assetId", assetId), ("inventoryType", "default"), ("itemAmount", amount)]);

    static Task<Reply> Fetch(Client player) =>
        player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "default,temporary")]);

    /// <summary>
    /// Keeps the order of the reply, since that order is what the tests check.
    /// </summary>
    static List<string> Types(Reply reply) => [.. reply.Payload.GetProperty("Inventories").EnumerateArray()
        .Select(inventory => inventory.GetProperty("type").GetString()!)];
}
