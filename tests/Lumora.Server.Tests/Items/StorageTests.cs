/*
 * Checks chests and lost and found: slots and levels, how stacks merge, who may open what, and
 * what replies report. The steps come from StorageSteps, and each test opens its own world, so
 * players and chests are not shared between tests. Most of the numbers rest on Wood and Stone
 * stacking to 20 and on 12 slots in both the bag and a new chest. After a refusal, tests compare
 * the message and then look at the contents again, since a refused request must change nothing.
 */
using Lumora.Protocol;
using static Lumora.Server.Tests.Items.StorageSteps;

namespace Lumora.Server.Tests.Items;

public class StorageTests
{
    [Fact]
    public async Task A_chest_comes_first_even_when_empty_and_gains_a_row_of_slots_for_each_level()
    {
        await using var world = await TestWorld.Open();
        // One Stone keeps the bag from being empty, so the chest can't come first merely because
        // it is the one with something in it.
        using var player = await Holding(world, (Kit.Stone, 1));
        var chest = await PlaceChest(player, (-31, 2));

        // The bag is asked for first, yet the chest leads the answer: a chest overrides the order
        // asked.
        var reply = await Fetch(player, "default,storage", chest);
        var first = reply.Payload.GetProperty("Inventories")[0];
        Assert.Equal(("storage", chest, 12), (first.GetProperty("type").GetString(), first.GetProperty("id").GetString(),
            first.GetProperty("size").GetInt32()));
        Assert.Empty(Stacks(reply, "storage"));
        Assert.Single(Stacks(reply, "default"));

        var upgrade = await player.Call(Endpoint.UpgradeBuilding,
            [("islandId", await IslandOf(player)), ("gridObjectId", chest), ("playerId", player.Id)]);
        Assert.True(upgrade.Succeeded, upgrade.Message);
        // A row is six slots, so one upgrade takes the chest from 12 to 18.
        Assert.Equal(18, (await Fetch(player, "storage", chest)).Inventory("storage").GetProperty("size").GetInt32());
    }

    [Fact]
    public async Task Whole_stacks_go_in_join_unfilled_ones_there_and_come_back_to_the_bag()
    {
        await using var world = await TestWorld.Open();
        using var player = await Holding(world, (Kit.Wood, 30));
        var chest = await PlaceChest(player, (-31, 2));
        var wood = await StacksIn(player, "default");
        Assert.Equal([20, 10], wood.Select(stack => stack.Amount));

        // The smaller stack goes in first so that the chest holds an unfilled one for the next
        // move to join. With nothing there to join yet, it keeps its id.
        var first = await Move(player, wood[1].Id, "default", "storage", chest);
        Assert.True(first.Succeeded, first.Message);
        Assert.Equal("storage", first.Payload.GetProperty("Inventories")[0].GetProperty("type").GetString());
        Assert.Equal([(wood[1].Id, Kit.Wood, 10)], Stacks(first, "storage"));
        Assert.Equal([wood[0]], Stacks(first, "default"));

        var second = await Move(player, wood[0].Id, "default", "storage", chest);
        // The 20 moved in tops up the 10 already there to a full 20, and the 10 left over becomes
        // a second stack.
        Assert.Equal([20, 10], Stacks(second, "storage").Select(stack => stack.Amount));
        Assert.Empty(Stacks(second, "default"));

        // Takes the full stack back, which leaves the chest with the 10.
        var back = Stacks(second, "storage")[0];
        var home = await Move(player, back.Id, "storage", "bag", chest);
        Assert.True(home.Succeeded, home.Message);
        Assert.Equal([(Kit.Wood, 20)], home.Stacks("default"));
        Assert.Equal([10], Stacks(home, "storage").Select(stack => stack.Amount));
    }

    [Fact]
    public async Task Moves_that_break_a_rule_are_refused_with_a_reason_and_change_nothing()
    {
        // 245 Wood fills the twelve bag slots with 240 and puts 5 in lost and found. Emptying the
        // bag into the chest then fills the chest completely.
        await using var world = await TestWorld.Open(("Server:LootCodes:LOGS", $"{Kit.Wood}:245"));
        using var player = await Holding(world);
        using var neighbour = await Holding(world);
        var chest = await PlaceChest(player, (-31, 2));
        // The same cell works for both players because each places the chest on their own island.
        var theirs = await PlaceChest(neighbour, (-31, 2));
        await player.Call(Endpoint.ClaimLoot, [("playerId", player.Id), ("code", "LOGS")]);
        var bag = await StacksIn(player, "default");
        foreach (var stack in bag)
            Assert.True((await Move(player, stack.Id, "default", "storage", chest)).Succeeded);
        var found = (await StacksIn(player, "temporary")).Single();
        var axe = (await StacksIn(player, "tools"))[0];
        var stored = (await ChestStacks(player, chest))[0];

        (Func<Task<Reply>> Request, string Reason)[] refusals =
        [
            (() => Move(player, axe.Id, "tools", "storage"), "Name the storage to open."),
            (() => Move(player, axe.Id, "tools", "storage", "no-such-chest"), "That storage was not found."),
            (() => Move(player, axe.Id, "tools", "storage", theirs), "That storage is not yours."),
            (() => Fetch(player, "storage", theirs), "That storage is not yours."),
            (() => Fetch(neighbour, "storage", chest), "That storage is not yours."),
            (() => Move(player, found.Id, "temporary", "storage", chest), "Only what is in your bag can be stored."),
            (() => Move(player, stored.Id, "storage", "bag", theirs), "That item is not in that storage."),
            (() => Move(player, stored.Id, "storage", "storage", chest), "That item is already in a storage."),
            (() => Move(neighbour, stored.Id, "storage", "bag", chest), "That item is not in your inventories."),
            (() => Destroy(neighbour, stored.Id), "That item is not in your inventories."),
            (() => Destroy(player, "no-such-stack"), "That item is not in your inventories."),
        ];
        // The cases run one after another on the same state, so a request that wrongly changed
        // something could upset a later one. The axe cases show the order of the checks: a
        // missing, unknown or foreign chest is reported before the rule that goods must come from
        // the bag.
        foreach (var (request, reason) in refusals)
        {
            var reply = await request();
            // The expected reason doubles as the failure message, so it tells which case was
            // wrongly accepted.
            Assert.False(reply.Succeeded, reason);
            Assert.Equal(reason, reply.Message);
        }

        // Twelve full stacks fill the chest, so a thirteenth has nowhere to go.
        Assert.True((await Move(player, found.Id, "temporary", "bag")).Succeeded);
        // The 5 from lost and found are now the one stack in the bag. They can't join a stack in
        // the chest either, as all twelve are at 20.
        var full = await Move(player, (await StacksIn(player, "default")).Single().Id, "default", "storage", chest);
        Assert.Equal("That storage is full.", full.Message);
        // Still twelve stacks of 20, so none of the refused requests took from the chest or added
        // to it.
        Assert.Equal(Enumerable.Repeat(20, 12), (await ChestStacks(player, chest)).Select(stack => stack.Amount));
        Assert.Empty(await ChestStacks(neighbour, theirs));
    }

    [Fact]
    public async Task Destroying_a_chest_stack_answers_with_that_chest_and_says_what_went()
    {
        await using var world = await TestWorld.Open();
        using var player = await Holding(world, (Kit.Wood, 5));
        var chest = await PlaceChest(player, (-31, 2));
        var wood = (await StacksIn(player, "default")).Single();
        await Move(player, wood.Id, "default", "storage", chest);

        // The stack kept its id when it went into the empty chest, so the id read from the bag
        // still finds it.
        var destroyed = await Destroy(player, wood.Id);
        var again = await Destroy(player, wood.Id);

        Assert.True(destroyed.Succeeded, destroyed.Message);
        // The request named no chest, so the server has to work out which one held the stack and
        // answer with it.
        Assert.Equal(chest, destroyed.Inventory("storage").GetProperty("id").GetString());
        Assert.Empty(Stacks(destroyed, "storage"));
        // The amount is what was destroyed, the whole stack of 5, and not what remains.
        Assert.Equal((Kit.Wood, 5), (destroyed.Inner.GetProperty("assetId").GetString(),
            destroyed.Inner.GetProperty("amount").GetInt32()));
        Assert.False(again.Succeeded);
    }

    [Fact]
    public async Task Taking_all_of_lost_and_found_moves_what_fits_and_leaves_the_rest()
    {
        await using var world = await TestWorld.Open(
            ("Server:LootCodes:LOGS", $"{Kit.Wood}:250"), ("Server:LootCodes:MORE", $"{Kit.Stone}:45"));
        using var player = await Holding(world);
        await player.Call(Endpoint.ClaimLoot, [("playerId", player.Id), ("code", "LOGS")]);
        // Frees one slot. The 45 Stone claimed next puts 20 there and sends 20 and 5 to lost and
        // found, behind the 10 Wood already waiting.
        await Destroy(player, (await StacksIn(player, "default"))[0].Id);
        await player.Call(Endpoint.ClaimLoot, [("playerId", player.Id), ("code", "MORE")]);
        // Frees one slot again, so exactly one of the three waiting stacks can be taken.
        await Destroy(player, (await StacksIn(player, "default"))[0].Id);
        Assert.Equal([(Kit.Wood, 10), (Kit.Stone, 20), (Kit.Stone, 5)],
            (await StacksIn(player, "temporary")).Select(stack => (stack.AssetId, stack.Amount)));

        var partly = await TransferAll(player, "temporary");
        Assert.True(partly.Succeeded, partly.Message);
        // The Wood was first in line and took the free slot. No unfilled Stone stack is in the
        // bag, so both Stone stacks stay behind.
        Assert.Equal([(Kit.Stone, 20), (Kit.Stone, 5)], partly.Stacks("temporary"));

        // Moving part of the stacks counts as success, but moving none is a refusal, and the two
        // stacks stay where they were.
        var none = await TransferAll(player, "temporary");
        Assert.Equal("Your bag is full.", none.Message);
        Assert.Equal(2, (await StacksIn(player, "temporary")).Count);
        Assert.Equal("Everything at once goes only into the bag.", (await player.Call(Endpoint.TransferAll,
        [
            ("playerId", player.Id), ("currentInventoryType", "temporary"), ("targetInventoryType", "storage"),
            ("gridObjectId", NoChest),
        ])).Message);
    }
}
