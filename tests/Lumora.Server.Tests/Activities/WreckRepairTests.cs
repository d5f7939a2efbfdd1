/*
 * Checks that consuming a repair kit gives the player a raft, but only once, and that a refused
 * repair changes nothing. Repair sends the request, then Fetch and Kits read the bags anew, so the
 * outcome is judged by what the server stored. The last test stands apart and checks that a player
 * whose health was drained has it back after joining again.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.Activities;

public class WreckRepairTests
{
    const string RepairKit = "3d8a437e-b6ea-35d1-d020-67ec11024472";
    const string Raft = "1e777d64-c340-4f94-9805-eaa2ea80f2f0";

    /// <summary>
    /// The request names only the kit and an amount; that a raft comes of it is the server's doing.
    /// </summary>
    static Task<Reply> Repair(Client player, int amount = 1) => player.Call(Endpoint.InventoryConsume,
        [("playerId", player.Id), ("assetId", RepairKit), ("itemAmount", amount)]);

    static Task<Reply> Fetch(Client player) => player.Call(Endpoint.InventoryFetch,
        [("playerId", player.Id), ("inventoryTypes", "ships,default,tools")]);

    /// <summary>
    /// Adds up all stacks of the kit, so the count holds however they are split, and is 0 when
    /// there are none.
    /// </summary>
    static int Kits(Reply reply) =>
        reply.Stacks("tools").Where(stack => stack.AssetId == RepairKit).Sum(stack => stack.Amount);

    [Fact]
    public async Task A_repair_kit_spent_on_the_wreck_puts_the_raft_among_the_ships_once()
    {
        await using var world = await TestWorld.OfTheGame();
        // Two kits, so that the second repair cannot fail for want of one: the raft already owned
        // is what stops it.
        world.Server.PrepareAccount("wreck-fixer", items: [(RepairKit, 2)]);
        using var player = await world.Join("wreck-fixer");

        var repaired = await Repair(player);
        Assert.True(repaired.Succeeded, repaired.Message);
        var after = await Fetch(player);
        // The ships come first, as the shipyard reads the first inventory.
        Assert.Equal("ships", after.Payload.GetProperty("Inventories")[0].GetProperty("type").GetString());
        Assert.Equal([(Raft, 1)], after.Stacks("ships"));
        Assert.Equal(1, Kits(after));

        // A second raft is not given for the second kit, which the player keeps.
        var again = await Repair(player);
        Assert.False(again.Succeeded);
        Assert.Equal(1, Kits(await Fetch(player)));
    }

    /// <summary>
    /// The first row has no kit to spend. The second holds two and offers both at once, which is
    /// refused although the player has enough, and both must still be there afterwards.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public async Task Without_a_kit_or_with_more_than_one_nothing_changes(int held, int used)
    {
        await using var world = await TestWorld.OfTheGame();
        world.Server.PrepareAccount("empty-handed", items: held > 0 ? [(RepairKit, held)] : []);
        using var player = await world.Join("empty-handed");

        var refused = await Repair(player, used);

        Assert.False(refused.Succeeded);
        var after = await Fetch(player);
        Assert.Empty(after.Stacks("ships"));
        Assert.Equal(held, Kits(after));
    }

    [Fact]
    public async Task A_player_who_left_at_no_health_starts_the_next_session_whole()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join("fallen");
        await player.Call(Endpoint.PlayerModifyHealth, [("playerId", player.Id), ("healthChange", -999)]);

        // The first client is not yet disposed here, so the restored health comes with the new
        // join and does not depend on a tidy exit.
        using var back = await world.Join("fallen");
        var record = await back.Call(Endpoint.PlayerLoadPersonal, [("id", back.Id)]);

        Assert.Equal(50, record.Payload.GetProperty("gameAttributes").GetProperty("health").GetInt32());
    }
}
