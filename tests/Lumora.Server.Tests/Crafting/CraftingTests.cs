/*
 * Checks crafting and learning through the same calls a client makes, against a world loaded with
 * the four blueprints of BlueprintKit. A test stocks an account through Prepared, acts through
 * Craft, Learn or a direct call, then reads the inventories back to see what was really taken or
 * given. The expected numbers follow from the blueprint costs and the goods passed to Prepared.
 */
using Lumora.Protocol;
using static Lumora.Server.Tests.Crafting.BlueprintKit;

namespace Lumora.Server.Tests.Crafting;

public class CraftingTests
{
    /// <summary>
    /// Three separate refusals: an id outside the catalogue, a blueprint the player has not learned
    /// (Error1), and a known one whose cost is not covered (Error2).
    /// </summary>
    [Theory]
    [InlineData("b0000000-0000-4000-8000-00000000dead", "There is no such blueprint.")]
    [InlineData(Hat, "Error1")]
    [InlineData(Axe, "Error2")]
    public async Task A_refused_craft_says_why_and_changes_nothing(string blueprint, string message)
    {
        await using var world = await TestWorld.WithItems(Json);
        // One fibre covers the Hat's cost, so only the missing knowledge can refuse it. The Axe
        // needs 3 wood and 2 stone, so it fails on wood alone.
        using var player = await Prepared(world, (Kit.Wood, 2), (Kit.Stone, 5), (Kit.Fibre, 1));
        var before = await Bag(player);

        var reply = await Craft(player, blueprint);

        Assert.False(reply.Succeeded);
        Assert.Equal(message, reply.Message);
        // Dictionaries are compared by content, so the order in which stacks arrive does not
        // matter.
        Assert.Equal(before, await Bag(player));
    }

    /// <summary>
    /// Zero, a negative number and one too large for a 32-bit integer: none of them may scale the
    /// cost or the result.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-4")]
    [InlineData("99999999999")]
    public async Task A_craft_takes_the_cost_once_and_gives_one_result_whatever_amount_is_asked(string amount)
    {
        await using var world = await TestWorld.WithItems(Json);
        using var player = await Prepared(world, (Kit.Fibre, 5));

        // The amount goes out under both names, so neither argument can change the outcome.
        var reply = await player.Call(Endpoint.CraftingTransaction,
            [("playerId", player.Id), ("itemId", Bundle), ("amount", amount), ("itemAmount", amount)]);

        Assert.True(reply.Succeeded, reply.Message);
        var made = reply.Payload.GetProperty("data").GetString();
        // The Bundle may give either item, so the test reads from the reply which one was made and
        // counts that.
        Assert.Contains(made, new[] { Kit.Wood, Kit.Stone });
        var bag = await Bag(player);
        Assert.Equal(3, bag.GetValueOrDefault(made!));
        // The cost of 2 is taken once: 5 - 2 = 3.
        Assert.Equal(3, bag[Kit.Fibre]);
    }

    [Fact]
    public async Task Two_submits_of_one_finished_entry_at_once_craft_it_once()
    {
        await using var world = await TestWorld.WithItems(Json);
        // Enough for one axe but not two: after paying 3 wood and 2 stone, 1 of each is left.
        using var player = await Prepared(world, (Kit.Wood, 4), (Kit.Stone, 3));

        // Both calls are started before either is awaited, so they can overlap on the server.
        var replies = await Task.WhenAll(Craft(player, Axe), Craft(player, Axe));

        Assert.Single(replies, reply => reply.Succeeded);
        Assert.Single(replies, reply => reply.Message == "Error2");
        var bag = await Bag(player);
        Assert.Equal((1, 1), (bag[Kit.Wood], bag[Kit.Stone]));
        var tools = (await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "tools")]))
            .Stacks("tools");
        // Counts all stacks in the tools inventory, not only the axe, so the number also depends
        // on the tools a player starts with.
        Assert.Equal(4, tools.Count);
    }

    [Fact]
    public async Task Learning_uses_the_blueprint_from_the_bag_and_teaches_what_it_names()
    {
        await using var world = await TestWorld.WithItems(Json);
        // The wood pays for the Pickaxe craft and the fibre for the Hat craft at the end, with
        // nothing to spare.
        using var player = await Prepared(world, (Hat, 1), (Kit.Wood, 1), (Kit.Fibre, 1));

        var learned = await Learn(player, Hat);

        Assert.True(learned.Succeeded, learned.Message);
        // The "1 more" is the Pickaxe, listed in the Hat's blueprintsToLearn.
        Assert.Equal("You learned the Hat Blueprint and 1 more!", learned.Message);
        var inner = learned.Inner;
        var known = inner.GetProperty("Inventories").EnumerateArray()
            .Single(inventory => inventory.GetProperty("type").GetString() == "blueprints")
            .GetProperty("inventory").EnumerateArray().Select(stack => stack.GetProperty("assetId").GetString());
        // Only learned blueprints are listed, the Hat before what it teaches. The starters Axe and
        // Bundle do not appear, although everyone can craft them.
        Assert.Equal([Hat, Pickaxe], known);
        Assert.False((await Bag(player)).ContainsKey(Hat));
        Assert.True((await Craft(player, Pickaxe)).Succeeded);
        Assert.True((await Craft(player, Hat)).Succeeded);
    }

    /// <summary>
    /// The Hat is known to the catalogue but not in the bag, the Axe is in the bag but is a
    /// starter, and the last id does not exist.
    /// </summary>
    [Theory]
    [InlineData(Hat, "You have no such blueprint to learn.")]
    [InlineData(Axe, "You already know the Axe Blueprint.")]
    [InlineData("b0000000-0000-4000-8000-00000000dead", "There is no such blueprint.")]
    public async Task A_blueprint_that_is_not_in_the_bag_or_already_known_is_not_learned(string blueprint, string message)
    {
        await using var world = await TestWorld.WithItems(Json);
        using var player = await Prepared(world, (Axe, 1));

        var reply = await Learn(player, blueprint);

        Assert.False(reply.Succeeded);
        Assert.Equal(message, reply.Message);
        // A refused lesson must not use up the blueprint.
        Assert.Equal(1, (await Bag(player))[Axe]);
    }

    [Fact]
    public async Task What_was_learned_or_claimed_stays_out_of_the_bag()
    {
        await using var world = await TestWorld.WithItems(Json);
        using var player = await Prepared(world, (Hat, 1), (Kit.StrawHat, 1));
        Assert.True((await Learn(player, Hat)).Succeeded);
        // Consuming the straw hat claims it into the wardrobe, which gives the loop below a stack
        // there to try to move.
        Assert.True((await player.Call(Endpoint.InventoryConsume,
            [("playerId", player.Id), ("assetId", Kit.StrawHat), ("itemAmount", 1)])).Succeeded);
        var kept = await player.Call(Endpoint.InventoryFetch,
            [("playerId", player.Id), ("inventoryTypes", "blueprints,wardrobe")]);

        // Flattens both inventories into pairs of inventory type and stack id, all taken from the
        // one reply fetched above.
        foreach (var (type, stack) in new[] { "blueprints", "wardrobe" }.SelectMany(type =>
            kept.Inventory(type).GetProperty("inventory").EnumerateArray()
                .Select(stack => (type, stack.GetProperty("id").GetString()!))))
        {
            var moved = await player.Call(Endpoint.InventoryTransaction,
            [
                ("playerId", player.Id), ("itemId", stack), ("currentInventoryType", type),
                ("targetInventoryType", "bag"), ("gridObjectId", "\"\""),
            ]);
            // The same move for a whole inventory at once, which must be refused just like the
            // single stack.
            var all = await player.Call(Endpoint.TransferAll,
            [
                ("playerId", player.Id), ("currentInventoryType", type), ("targetInventoryType", "bag"),
                ("gridObjectId", "\"\""),
            ]);
            Assert.Equal("Only a storage or lost and found gives into the bag.", moved.Message);
            Assert.Equal("Only a storage or lost and found gives into the bag.", all.Message);
        }
        // Learning and claiming used up both starting items, so anything found here would have
        // come back through a move.
        Assert.Empty(await Bag(player));
    }

    /// <summary>
    /// The account is stocked under a fresh device id before that device joins, so the player
    /// enters with exactly these goods added.
    /// </summary>
    static async Task<Client> Prepared(TestWorld world, params (string AssetId, int Amount)[] items)
    {
        var device = Guid.NewGuid().ToString();
        world.Server.PrepareAccount(device, items: items);
        return await world.Join(device);
    }

    static Task<Reply> Craft(Client player, string blueprint) =>
        player.Call(Endpoint.CraftingTransaction, [("playerId", player.Id), ("itemId", blueprint)]);

    static Task<Reply> Learn(Client player, string blueprint) =>
        player.Call(Endpoint.BlueprintLearn, [("playerId", player.Id), ("blueprintId", blueprint)]);

    /// <summary>
    /// Adds up stacks of the same item, so a split into several stacks makes no difference. An item
    /// the player lacks has no key at all, hence the lookups with a default or ContainsKey.
    /// </summary>
    static async Task<Dictionary<string, int>> Bag(Client player) =>
        (await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "default")]))
        .Stacks("default").GroupBy(stack => stack.AssetId).ToDictionary(group => group.Key, group => group.Sum(s => s.Amount));
}
