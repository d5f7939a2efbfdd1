/*
 * Follows a foundation on a player's island from placing through supplying materials to its
 * replacement by a hut or its removal. The tests share a set-up: an account gets wood and stone,
 * joins, and places a foundation at one fixed spot, and the ids of the island and the foundation
 * are then passed to each call. What the server did is read back through the supplies, the bag and
 * the island, and once straight from the database. The foundation needs three wood and one stone,
 * and the amounts in the tests hang on that.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.World;

public class FoundationTests
{
    /// <summary>
    /// Free cell of the test layout where the foundations go. The hut must later stand at the same
    /// coordinates, and removal names them again.
    /// </summary>
    static readonly (int X, int Y, int Z) Spot = (-33, 2, 3);

    [Fact]
    public async Task A_foundation_takes_only_what_it_needs_and_a_refused_supply_takes_nothing()
    {
        await using var world = await TestWorld.Open();
        // The bag starts with 5 wood and 3 stone, more than the foundation needs, so a refusal
        // below is not for lack of materials, the coconut aside.
        var (owner, island, foundation) = await Foundation(world, "mason");

        var cases = new (string Item, int Amount, bool Taken)[]
        {
            (Kit.Wood, 2, true),
            (Kit.Wood, 2, false),     // one more than the foundation still needs
            (Kit.Coconut, 1, false),  // not one of its materials
            (Kit.Stone, 0, false),
            (Kit.Stone, 2, false),    // the bag holds them, but the foundation needs only one
            (Kit.Wood, 1, true),
        };
        // The cases run in order against one foundation, and each depends on those before it: 2
        // wood leave 1 to go, so 2 more are refused, and the last single wood brings it to 3.
        foreach (var (item, amount, taken) in cases)
            Assert.Equal(taken, (await Supply(owner, island, foundation, item, amount)).Succeeded);

        // Only the accepted wood, 2 + 1, has left the bag. The stone is untouched because both
        // tries with it were refused.
        Assert.Equal(5 - 3, await Count(owner, Kit.Wood));
        Assert.Equal(3, await Count(owner, Kit.Stone));
        var supplies = (await Supplies(owner, island, foundation)).Inner.GetProperty("supplies");
        Assert.Equal(3, supplies.GetProperty(Kit.Wood).GetInt32());
        // A material of which nothing has been supplied is absent from the supplies, not listed
        // with 0.
        Assert.False(supplies.TryGetProperty(Kit.Stone, out _));
    }

    [Fact]
    public async Task Only_the_owner_supplies_or_finishes_a_foundation_and_only_once_it_is_full()
    {
        await using var world = await TestWorld.Open();
        var (owner, island, foundation) = await Foundation(world, "mason");
        // The visitor holds enough wood, so the refusal below comes from not owning the island.
        // The account is prepared under the device name that then joins.
        world.Server.PrepareAccount("visitor", items: [(Kit.Wood, 5)]);
        using var visitor = await world.Join("visitor");

        Assert.False((await Supply(visitor, island, foundation, Kit.Wood, 3)).Succeeded);
        Assert.Equal(5, await Count(visitor, Kit.Wood));
        // The foundation is still empty at this point, so even its owner cannot finish it.
        Assert.False((await Replace(owner, island, foundation)).Succeeded);
        // These two calls fill the foundation to its 3 wood and 1 stone. Their replies are not
        // checked here; the replacement further down succeeds only if both were taken.
        await Supply(owner, island, foundation, Kit.Wood, 3);
        await Supply(owner, island, foundation, Kit.Stone, 1);
        // The foundation is full now, so what stops the visitor is ownership alone, and what stops
        // the next call is the unknown id.
        Assert.False((await Replace(visitor, island, foundation)).Succeeded);
        Assert.False((await Replace(owner, island, "no-such-foundation")).Succeeded);

        var built = await Replace(owner, island, foundation);
        Assert.True(built.Succeeded, built.Message);
        var origin = built.Inner.GetProperty("origin");
        Assert.Equal(IslandKit.Hut, origin.GetProperty("assetId").GetString());
        Assert.Equal(Spot.X, origin.GetProperty("coords").GetProperty("x").GetInt32());
        // The hut fills one cell, so the reply lists a single entry.
        Assert.Equal(1, built.Inner.GetProperty("json").GetArrayLength());

        // The foundation is gone, so asking again finds nothing to build.
        Assert.False((await Replace(owner, island, foundation)).Succeeded);
        var entries = (await Island(owner, island)).GetProperty("json").EnumerateArray()
            .Select(entry => entry.GetProperty("assetId").GetString()).ToList();
        Assert.Contains(IslandKit.Hut, entries);
        Assert.DoesNotContain(IslandKit.Foundation, entries);
    }

    [Fact]
    public async Task Materials_that_the_server_took_are_still_in_the_foundation_after_a_restart()
    {
        await using var world = await TestWorld.Open();
        var (owner, island, foundation) = await Foundation(world, "mason");
        Assert.True((await Supply(owner, island, foundation, Kit.Wood, 3)).Succeeded);
        // The client goes before its server is stopped.
        owner.Dispose();

        await world.Restart();
        // Joining with the same device name leads back to the same account, so the island id and
        // the remaining stone still serve without preparing anything again.
        using var back = await world.Join("mason");
        var supplies = (await Supplies(back, island, foundation)).Inner.GetProperty("supplies");
        Assert.Equal(3, supplies.GetProperty(Kit.Wood).GetInt32());
        // One stone completes the 3 wood given before the restart. Had the server lost them, the
        // replacement after it would be refused.
        Assert.True((await Supply(back, island, foundation, Kit.Stone, 1)).Succeeded);
        Assert.True((await Replace(back, island, foundation)).Succeeded);
    }

    [Fact]
    public async Task A_removed_storage_hut_takes_what_was_stored_in_it_and_a_removed_foundation_its_materials()
    {
        await using var world = await TestWorld.Open();
        var (owner, island, foundation) = await Foundation(world, "mason");
        Assert.True((await Supply(owner, island, foundation, Kit.Wood, 2)).Succeeded);
        // The pair is x and z. The removal below names the same cell in full, with y between them:
        // (-31, 2, 2).
        var chest = await Items.StorageSteps.PlaceChest(owner, (-31, 2));
        var stone = (await Items.StorageSteps.StacksIn(owner, "default")).Single(stack => stack.AssetId == Kit.Stone);
        // Moves the whole stone stack into the chest, so that the hut has contents to lose when it
        // is removed.
        Assert.True((await Items.StorageSteps.Move(owner, stone.Id, "default", "storage", chest)).Succeeded);

        Assert.True((await Remove(owner, island, IslandKit.Chest, (-31, 2, 2))).Succeeded);
        Assert.True((await Remove(owner, island, IslandKit.Foundation, Spot)).Succeeded);

        // Counted in the tables themselves, because a call that can no longer find the hut or
        // foundation would not reveal rows left behind.
        Assert.Equal(0, await Rows(world, $"SELECT COUNT(*) FROM stacks WHERE storage_id = '{chest}'"));
        Assert.Equal(0, await Rows(world, $"SELECT COUNT(*) FROM foundation_supplies WHERE grid_object_id = '{foundation}'"));
        Assert.False((await Items.StorageSteps.Fetch(owner, "storage", chest)).Succeeded);
        // Placing on the same spot works because the removal freed it. The new foundation must
        // start empty and not inherit the old one's 2 wood.
        var (_, _, second) = await Place(owner, island);
        Assert.Empty((await Supplies(owner, island, second)).Inner.GetProperty("supplies").EnumerateObject());
        // Removing the foundation does not return its materials: the 2 wood supplied stay lost.
        Assert.Equal(5 - 2, await Count(owner, Kit.Wood));
    }

    /// <summary>
    /// Opens its own connection to the world's file while the server runs. Pools are kept by
    /// connection string and TestWorld clears the one for a bare Data Source, so options added here
    /// would put the connection in a pool that it does not clear.
    /// </summary>
    static async Task<long> Rows(TestWorld world, string count)
    {
        await using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={world.DataFolder}/world.db");
        await connection.OpenAsync();
        var command = connection.CreateCommand();
        command.CommandText = count;
        // SQLite returns COUNT(*) as a 64-bit integer, and unboxing it to int would throw.
        return (long)(await command.ExecuteScalarAsync())!;
    }

    static Task<Reply> Remove(Client player, string island, string asset, (int X, int Y, int Z) cell) =>
        player.Call(Endpoint.GridObjectRemove,
        [
            ("islandId", island), ("assetId", asset), ("coordX", cell.X), ("coordY", cell.Y), ("coordZ", cell.Z),
            ("playerId", player.Id),
        ]);

    /// <summary>
    /// Prepares the account before it joins, asks for the player's active island and places the
    /// foundation there. The caller gets the client and both ids.
    /// </summary>
    static async Task<(Client Owner, string Island, string Foundation)> Foundation(TestWorld world, string device)
    {
        world.Server.PrepareAccount(device, items: [(Kit.Wood, 5), (Kit.Stone, 3)]);
        var owner = await world.Join(device);
        var island = (await owner.Call(Endpoint.PlayerLoadPersonal, [("id", owner.Id)])).Payload
            .GetProperty("activeIsland").GetString()!;
        return await Place(owner, island);
    }

    /// <summary>
    /// Uses forcePlace because the bag holds no foundation. It asserts success itself, so that a
    /// failed set-up shows here and not in a later call, and returns the id of the origin cell,
    /// which names the whole object.
    /// </summary>
    static async Task<(Client Owner, string Island, string Foundation)> Place(Client owner, string island)
    {
        var placed = await owner.Call(Endpoint.GridObjectPlace,
        [
            ("islandId", island), ("assetId", IslandKit.Foundation), ("coordX", Spot.X), ("coordY", Spot.Y),
            ("coordZ", Spot.Z), ("playerId", owner.Id), ("forcePlace", "yes"), ("rotation", 0),
        ]);
        Assert.True(placed.Succeeded, placed.Message);
        return (owner, island, placed.Inner.GetProperty("origin").GetProperty("id").GetString()!);
    }

    /// <summary>
    /// The amount is sent unchecked, so that tests can also try 0 or too much.
    /// </summary>
    static Task<Reply> Supply(Client player, string island, string foundation, string item, int amount) =>
        player.Call(Endpoint.InventoryConsume,
        [
            ("islandId", island), ("gridObjectId", foundation), ("assetId", item), ("itemAmount", amount),
            ("playerId", player.Id),
        ]);

    static Task<Reply> Supplies(Client player, string island, string foundation) =>
        player.Call(Endpoint.FoundationSupplies, [("islandId", island), ("gridObjectId", foundation)]);

    static Task<Reply> Replace(Client player, string island, string foundation) =>
        player.Call(Endpoint.GridObjectReplace,
            [("islandId", island), ("gridObjectId", foundation), ("playerId", player.Id)]);

    /// <summary>
    /// The island is found by its id; an index of -1 names no address.
    /// </summary>
    static async Task<System.Text.Json.JsonElement> Island(Client player, string island) =>
        (await player.Call(Endpoint.IslandLoad, [("islandId", island), ("islandIndex", -1)])).Payload;

    static async Task<int> Count(Client player, string item)
    {
        var reply = await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "default")]);
        return reply.Stacks("default").Where(stack => stack.AssetId == item).Sum(stack => stack.Amount);
    }
}
