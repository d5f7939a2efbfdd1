/*
 * Covers a player's inventories through the requests a client sends: fetching, claiming loot,
 * moving, destroying, eating, wearing tools down and claiming clothing. Each test starts a world
 * of its own and relies on what a new player holds, which is five coconuts, three tools and an
 * empty bag, or adds goods by loot code or a prepared account. Requests name a stack by its id, so
 * tests fetch first and use StackIds to pick one. Results are then read from the reply itself or
 * from a fresh fetch.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.Items;

public class InventoryTests
{
    [Fact]
    public async Task A_fetch_lists_the_asked_inventory_first_and_the_empty_ones_too()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        var reply = await Fetch(player, "food,default,tools,temporary,ships");

        var types = reply.Payload.GetProperty("Inventories").EnumerateArray()
            .Select(inventory => inventory.GetProperty("type").GetString()).ToList();
        // The order is exactly the one asked for, and an inventory without stacks still has its
        // entry.
        Assert.Equal(["food", "default", "tools", "temporary", "ships"], types);
        Assert.Equal([(Kit.Coconut, 5)], reply.Stacks("food"));
        Assert.Equal(3, reply.Stacks("tools").Count);
        Assert.Empty(reply.Stacks("default"));
        // Size is the number of slots, so an empty bag still reports 12.
        Assert.Equal(12, reply.Inventory("default").GetProperty("size").GetInt32());
    }

    [Fact]
    public async Task Granted_items_stack_fill_twelve_slots_and_overflow_to_lost_and_found()
    {
        // 250 Wood is chosen to overflow: twelve slots of 20 hold 240, and the remaining 10 land
        // in lost and found.
        await using var world = await TestWorld.Open(("Server:LootCodes:LOGS", $"{Kit.Wood}:250"));
        using var player = await world.Join();

        // The code is sent in lower case with spaces around it and still matches LOGS. The second
        // claim is then refused as the same code, so spelling it differently does not pay twice.
        Assert.True((await player.Call(Endpoint.ClaimLoot, [("playerId", player.Id), ("code", " logs ")])).Succeeded);
        var again = await player.Call(Endpoint.ClaimLoot, [("playerId", player.Id), ("code", "LOGS")]);

        Assert.False(again.Succeeded);
        var reply = await Fetch(player, "default,temporary");
        Assert.Equal(Enumerable.Repeat((Kit.Wood, 20), 12), reply.Stacks("default"));
        Assert.Equal([(Kit.Wood, 10)], reply.Stacks("temporary"));
    }

    [Fact]
    public async Task A_move_to_the_bag_needs_room_and_answers_with_both_inventories()
    {
        await using var world = await TestWorld.Open(("Server:LootCodes:LOGS", $"{Kit.Wood}:250"));
        using var player = await world.Join();
        await player.Call(Endpoint.ClaimLoot, [("playerId", player.Id), ("code", "LOGS")]);
        // Single also checks the setup: the overflow must be one stack, the 10 left over from 250.
        var found = StackIds(await Fetch(player, "temporary"), "temporary").Single();

        // Every bag stack is already at 20, so the 10 can neither join one nor find a free slot.
        var full = await Move(player, found, "temporary");
        Assert.Equal("Your bag is full.", full.Message);

        // Destroying one stack frees the slot the move needs, so the count goes from 12 to 11 and
        // back to 12.
        var burnt = StackIds(await Fetch(player, "default"), "default")[0];
        var destroyed = await player.Call(Endpoint.InventoryDestroy, [("playerId", player.Id), ("itemStackId", burnt)]);
        Assert.Equal(11, destroyed.Stacks("default").Count);

        var moved = await Move(player, found, "temporary");
        Assert.True(moved.Succeeded, moved.Message);
        // Both inventories are read from the reply to the move, without another fetch, which is
        // what shows that it carries the source as well as the target.
        Assert.Equal(12, moved.Stacks("default").Count);
        Assert.Empty(moved.Stacks("temporary"));
    }

    [Fact]
    public async Task Another_players_stack_can_be_neither_moved_nor_destroyed()
    {
        await using var world = await TestWorld.Open();
        using var owner = await world.Join();
        using var thief = await world.Join();
        var axe = StackIds(await Fetch(owner, "tools"), "tools")[0];

        // The thief gives their own player id, so the sole thing wrong with the request is whose
        // stack it names.
        var destroy = await thief.Call(Endpoint.InventoryDestroy, [("playerId", thief.Id), ("itemStackId", axe)]);
        var move = await Move(thief, axe, "tools");

        Assert.False(destroy.Succeeded);
        Assert.False(move.Succeeded);
        // The owner's tools are fetched again, because a refusal alone would not prove that the
        // axe is still there.
        Assert.Equal(3, (await Fetch(owner, "tools")).Stacks("tools").Count);
    }

    [Fact]
    public async Task Eating_takes_from_the_stack_and_is_counted_and_a_worn_out_tool_breaks()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        var eat = await player.Call(Endpoint.InventoryConsume,
            [("playerId", player.Id), ("assetId", Kit.Coconut), ("itemAmount", 2)]);
        // Three coconuts are left by now, so nine is too many and the whole request is refused
        // instead of eating the rest.
        var greedy = await player.Call(Endpoint.InventoryConsume,
            [("playerId", player.Id), ("assetId", Kit.Coconut), ("itemAmount", 9)]);
        var axe = await player.Call(Endpoint.InventoryConsume,
            [("playerId", player.Id), ("assetId", Kit.StoneAxe), ("itemAmount", 1)]);

        Assert.True(eat.Succeeded, eat.Message);
        Assert.False(greedy.Succeeded);
        Assert.False(axe.Succeeded);
        Assert.Equal([(Kit.Coconut, 3)], (await Fetch(player, "food")).Stacks("food"));
        var eaten = await player.Call(Endpoint.FetchDataPoint,
            [("playerId", player.Id), ("name", "ItemConsumed"), ("param1", Kit.Coconut)]);
        // The count is of items and not of requests: one press ate two, and the refused nine added
        // nothing.
        Assert.Equal(2, eaten.Inner.GetProperty("count").GetInt32());

        // A wear of 60 is enough to use this tool up, and its stack then disappears, taking the
        // three starting tools down to two.
        var tool = StackIds(await Fetch(player, "tools"), "tools")[0];
        var worn = await player.Call(Endpoint.ReduceItemDurability,
            [("playerId", player.Id), ("inventoryItemId", tool), ("amount", 60)]);
        Assert.Equal(2, worn.Stacks("tools").Count);
    }

    [Fact]
    public async Task Goods_stack_by_the_items_default_and_clothing_waits_in_the_bag_until_claimed()
    {
        await using var world = await TestWorld.Open(("Server:LootCodes:GIFT", $"{Kit.Fibre}:150,{Kit.StrawHat}:1"));
        using var player = await world.Join();
        await player.Call(Endpoint.ClaimLoot, [("playerId", player.Id), ("code", "GIFT")]);

        var bag = await Fetch(player, "default,wardrobe");
        // Stack sizes depend on the item: Fibre fills up at 99, so 150 becomes 99 and 51, while
        // Wood stops at 20. The hat takes a bag slot until it is claimed.
        Assert.Equal([(Kit.Fibre, 99), (Kit.Fibre, 51), (Kit.StrawHat, 1)], bag.Stacks("default"));
        Assert.Empty(bag.Stacks("wardrobe"));

        var fibre = StackIds(bag, "default")[0];
        // Fibre is not something that wears, so this must fail and leave both stacks whole, as the
        // last fetch confirms.
        var fray = await player.Call(Endpoint.ReduceItemDurability,
            [("playerId", player.Id), ("inventoryItemId", fibre), ("amount", 1)]);
        // Consuming a piece of clothing is how it is claimed: it leaves the bag and appears in the
        // wardrobe.
        var claim = await player.Call(Endpoint.InventoryConsume,
            [("playerId", player.Id), ("assetId", Kit.StrawHat), ("itemAmount", 1)]);

        Assert.False(fray.Succeeded);
        Assert.True(claim.Succeeded, claim.Message);
        var after = await Fetch(player, "default,wardrobe");
        Assert.Equal([(Kit.Fibre, 99), (Kit.Fibre, 51)], after.Stacks("default"));
        Assert.Equal([(Kit.StrawHat, 1)], after.Stacks("wardrobe"));
    }

    [Fact]
    public async Task A_second_copy_of_a_claimed_piece_stays_in_the_bag_so_the_wardrobe_holds_each_piece_once()
    {
        await using var world = await TestWorld.Open();
        // The account is prepared under the same name that Join uses and before that first
        // session, so the player arrives with both hats.
        world.Server.PrepareAccount("two-hats", items: [(Kit.StrawHat, 2)]);
        using var player = await world.Join("two-hats");
        var claims = new List<Reply>();
        for (var i = 0; i < 2; i++)
        {
            claims.Add(await player.Call(Endpoint.InventoryConsume,
                [("playerId", player.Id), ("assetId", Kit.StrawHat), ("itemAmount", 1)]));
        }

        Assert.True(claims[0].Succeeded, claims[0].Message);
        Assert.False(claims[1].Succeeded);
        Assert.Equal("Straw Hat is already in your wardrobe.", claims[1].Message);
        var kept = await Fetch(player, "default,wardrobe");
        Assert.Equal([(Kit.StrawHat, 1)], kept.Stacks("wardrobe"));
        // The refused hat is still in the bag, so the second claim cost nothing.
        Assert.Equal([(Kit.StrawHat, 1)], kept.Stacks("default"));
    }

    [Fact]
    public async Task A_fetch_answers_in_the_order_asked_with_the_empty_inventories_too()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        // Leaves out the inventories that hold something, so an answer that added them or skipped
        // empty ones would fail.
        var reply = await Fetch(player, "wardrobe,temporary,ships");
        Assert.Equal(["wardrobe", "temporary", "ships"], reply.Payload.GetProperty("Inventories").EnumerateArray()
            .Select(inventory => inventory.GetProperty("type").GetString()!).ToArray());
        Assert.Empty(reply.Stacks("wardrobe"));
    }

    static Task<Reply> Fetch(Client player, string types) =>
        player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", types)]);

    /// <summary>
    /// Moves go to "bag", whose stacks a fetch then lists under "default". The grid object id is a
    /// text of two quote characters, sent when no chest is involved.
    /// </summary>
    static Task<Reply> Move(Client player, string stack, string from) => player.Call(Endpoint.InventoryTransaction,
    [
        ("playerId", player.Id), ("itemId", stack), ("currentInventoryType", from), ("targetInventoryType", "bag"),
        ("gridObjectId", "\"\""),
    ]);

    /// <summary>
    /// Ids come in the order of the reply, so index 0 is the first stack listed.
    /// </summary>
    static List<string> StackIds(Reply reply, string type) => reply.Inventory(type).GetProperty("inventory")
        .EnumerateArray().Select(stack => stack.GetProperty("id").GetString()!).ToList();
}
