/*
 * Checks the islands of players: how they load, what may be built on and removed from them, how
 * buildings rise, and their spawn points and likes. Each test opens a world of the small test
 * content, whose layout fixes the coordinates used here, and joins one or more players. The usual
 * path is to fetch the player's own island, send an edit, then load the island again and count its
 * entries and the wood in the bag. Refusals are checked in the same way, since a refused edit must
 * leave both unchanged.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests.World;

public class IslandTests
{
    [Fact]
    public async Task A_new_island_has_its_own_address_a_layout_a_biome_and_its_starting_growth()
    {
        await using var world = await TestWorld.Open();
        using var first = await world.Join();
        using var second = await world.Join();

        var (one, two) = (await Own(first), await Own(second));
        Assert.NotEqual(one.GetProperty("islandIndex").GetString(), two.GetProperty("islandIndex").GetString());
        Assert.Equal("tiny", one.GetProperty("template").GetString());
        Assert.InRange(one.GetProperty("biome").GetInt32(), 0, 1);
        Assert.Equal(first.Id, one.GetProperty("userId").GetString());
        // Only the bush is listed. The layout's own objects, such as its tree, are not among the
        // entries, and the counts in the other tests build on this single one.
        var bush = Assert.Single(one.GetProperty("json").EnumerateArray());
        Assert.Equal(IslandKit.Bush, bush.GetProperty("assetId").GetString());

        // This island is loaded by address instead of id. The address goes out as a number and
        // comes back as text.
        var mango = (await ByAddress(first, 42)).Payload;
        Assert.Equal("42", mango.GetProperty("islandIndex").GetString());
        Assert.Equal(1, mango.GetProperty("biome").GetInt32());
        Assert.Equal(4, mango.GetProperty("json").GetArrayLength());
        // An unknown address gives an empty object as payload, and so does -1 when no island id
        // comes with it.
        foreach (var unknown in new[] { 999, -1 })
            Assert.Equal("{}", (await ByAddress(first, unknown)).Payload.GetRawText());
    }

    [Fact]
    public async Task Placing_takes_one_item_and_fills_the_turned_footprint_while_a_refused_edit_changes_nothing()
    {
        await using var world = await TestWorld.Open();
        using var owner = await Builder(world);
        var island = (await Own(owner)).GetProperty("id").GetString()!;

        // The table covers two by two cells. From the origin at x -33, z 3 a turn of 90 makes it
        // reach x -33 to -32 and z 2 to 3.
        var placed = await Place(owner, island, IslandKit.Table, (-33, 2, 3), rotation: 90);
        Assert.True(placed.Succeeded, placed.Message);
        var reply = placed.Inner;
        var origin = reply.GetProperty("origin").GetProperty("id").GetString();
        var cells = reply.GetProperty("json").EnumerateArray().ToList();
        // Sorted before comparing, so the order in which the server lists the cells does not
        // matter.
        Assert.Equal(["-32,2", "-32,3", "-33,2", "-33,3"], cells.Select(Cell).Order());
        // The other three cells each carry the coordinates of the origin, which is how a cell
        // leads back to its object.
        Assert.All(cells.Where(cell => cell.GetProperty("id").GetString() != origin),
            cell => Assert.Equal(-33, cell.GetProperty("origin").GetProperty("x").GetInt32()));
        // One wood of the builder's five pays for the whole table, not one for each cell.
        Assert.Equal(4, await Wood(owner));

        (int, int, int, int)[] refused =
        [
            (-32, 2, 2, 0),   // a cell of the table
            (-35, 2, 0, 0),   // the layout's tree, which the server knows without storing
            (-31, 1, 1, 0),   // the land itself
            (-30, 2, 1, 45),  // not a quarter turn
        ];
        // The bag still holds 4 wood, so these refusals come from the place or the rotation and
        // not from an empty bag.
        foreach (var (x, y, z, rotation) in refused)
            Assert.False((await Place(owner, island, IslandKit.Table, (x, y, z), rotation)).Succeeded);
        Assert.Equal(4, await Wood(owner));
        // The bush and the table's four cells make five entries; a refused table that left even
        // one cell behind would raise the count.
        Assert.Equal(5, (await Own(owner)).GetProperty("json").GetArrayLength());
    }

    [Fact]
    public async Task Only_the_owner_builds_there_whatever_the_request_names_and_force_never_skips_that()
    {
        await using var world = await TestWorld.Open();
        using var owner = await Builder(world);
        // The visitor has wood too, so the refusals below are about ownership and not about
        // missing items.
        using var visitor = await Builder(world);
        var island = (await Own(owner)).GetProperty("id").GetString()!;

        // The visitor's session names the owner as the player. The server must go by who is
        // calling, not by the id in the request.
        Assert.False((await Place(visitor, island, IslandKit.Table, (-33, 2, 3), 0, force: true,
            playerId: owner.Id)).Succeeded);
        // A forced foundation is what the owner may place without a stack, as shown below, so here
        // only ownership can stop it.
        Assert.False((await Place(visitor, island, IslandKit.Foundation, (-33, 2, 3), 0, force: true)).Succeeded);
        Assert.False((await Remove(visitor, island, IslandKit.Bush, (-30, 2, 5))).Succeeded);
        Assert.Equal(5, await Wood(visitor));
        // The one entry is the bush: nothing was added by the visitor and nothing removed.
        Assert.Equal(1, (await Own(owner)).GetProperty("json").GetArrayLength());

        // The owner may put a foundation down without a stack, but not a table.
        Assert.True((await Place(owner, island, IslandKit.Foundation, (-33, 2, 3), 0, force: true)).Succeeded);
        // Joins without prepared wood, unlike the two builders. On an island of their own, force
        // still does not stand in for the missing item.
        using var empty = await world.Join();
        var bare = (await Own(empty)).GetProperty("id").GetString()!;
        Assert.False((await Place(empty, bare, IslandKit.Table, (-33, 2, 3), 0, force: true)).Succeeded);
    }

    [Fact]
    public async Task Removal_clears_every_cell_and_gives_the_item_back_but_spares_what_must_stay()
    {
        await using var world = await TestWorld.Open();
        using var owner = await Builder(world);
        var island = (await Own(owner)).GetProperty("id").GetString()!;
        await Place(owner, island, IslandKit.Table, (-33, 2, 3), 0);

        // The cell belongs to the table, but an object is removed only by its origin cell.
        Assert.False((await Remove(owner, island, IslandKit.Table, (-32, 2, 4))).Succeeded);   // not its origin
        // Naming the origin clears all four cells, as the entry count of 0 below shows.
        Assert.True((await Remove(owner, island, IslandKit.Table, (-33, 2, 3))).Succeeded);
        Assert.True((await Remove(owner, island, IslandKit.Bush, (-30, 2, 5))).Succeeded);
        Assert.Equal(0, (await Own(owner)).GetProperty("json").GetArrayLength());
        // 5 - 1 for placing + 1 for removing gives 5. The bush adds no wood.
        Assert.Equal(5, await Wood(owner));

        // The tree and the totem stand in the layout itself and cannot be removed, even by the
        // owner.
        Assert.False((await Remove(owner, island, IslandKit.Tree, (-35, 2, 0))).Succeeded);
        Assert.False((await Remove(owner, island, IslandKit.Totem, (-34, 2, 0))).Succeeded);
        // The table is already gone. A second removal must fail, or the item would be given back
        // twice.
        Assert.False((await Remove(owner, island, IslandKit.Table, (-33, 2, 3))).Succeeded);
    }

    [Fact]
    public async Task A_building_rises_one_level_for_its_materials_up_to_its_top()
    {
        await using var world = await TestWorld.Open();
        world.Server.PrepareAccount("mason", items: [(Kit.Wood, 2), (Kit.Stone, 4)]);
        using var owner = await world.Join("mason");
        var island = (await Own(owner)).GetProperty("id").GetString()!;
        // Keeps the id of the hut's origin cell, by which the upgrades and the look-up below find
        // the building.
        var hut = (await Place(owner, island, IslandKit.Hut, (-33, 2, 3), 0)).Inner.GetProperty("origin")
            .GetProperty("id").GetString()!;

        var upgrades = new List<bool>();
        // Tries one upgrade more than the hut allows: the first two are accepted and the third is
        // refused.
        for (var i = 0; i < 3; i++)
            upgrades.Add((await owner.Call(Endpoint.UpgradeBuilding, [("islandId", island), ("gridObjectId", hut)])).Succeeded);

        Assert.Equal([true, true, false], upgrades);
        var building = (await Own(owner)).GetProperty("json").EnumerateArray()
            .Single(entry => entry.GetProperty("id").GetString() == hut);
        // Two accepted upgrades end at level 2, so the refused third has not raised it.
        Assert.Equal(2, building.GetProperty("level").GetInt32());
    }

    [Fact]
    public async Task Spawn_points_belong_to_the_islands_owner_and_a_visitor_reads_the_owners()
    {
        await using var world = await TestWorld.Open();
        using var owner = await world.Join();
        using var visitor = await world.Join();
        var island = (await Own(owner)).GetProperty("id").GetString()!;

        var own = await SpawnPoints(owner, island, owner.Id);
        Assert.True(own.Succeeded, own.Text);
        // The visitor asks for the owner's points by naming the owner's id, and must get the very
        // same JSON.
        var seen = await SpawnPoints(visitor, island, owner.Id);
        Assert.Equal(own.Inner.GetRawText(), seen.Inner.GetRawText());
        // The player named must own the island: the owner's island with the visitor's id is
        // refused, even though the owner is the one asking.
        Assert.False((await SpawnPoints(owner, island, visitor.Id)).Succeeded);

        // The first point of the visitor's own island, which must have another id although both
        // islands come from the same test content. Indexing throws if there are no points.
        var visitorsOwn = (await SpawnPoints(visitor, (await Own(visitor)).GetProperty("id").GetString()!, visitor.Id))
            .Inner[0].GetProperty("id").GetString();
        Assert.NotEqual(own.Inner[0].GetProperty("id").GetString(), visitorsOwn);

        // With useSpawnPointId set to False the guid names an object on the island, here the
        // layout's tree, and not a spawn point. The player id tells whose tree is meant.
        var single = await visitor.Call(Endpoint.SpawnPointGet,
            [("guid", IslandKit.TreeEntry), ("playerId", owner.Id), ("useSpawnPointId", "False")]);
        // Points may lack a gridObjectId, hence TryGetProperty. Single also checks that the tree
        // has just one point.
        var tree = own.Inner.EnumerateArray().Single(point =>
            point.TryGetProperty("gridObjectId", out var id) && id.GetString() == IslandKit.TreeEntry);
        Assert.Equal(tree.GetProperty("id").GetString(), single.Payload.GetProperty("id").GetString());
    }

    [Fact]
    public async Task A_like_toggles_once_per_player_and_island_and_no_one_likes_their_own()
    {
        await using var world = await TestWorld.Open();
        using var owner = await world.Join();
        using var visitor = await world.Join();
        var island = (await Own(owner)).GetProperty("id").GetString()!;

        Assert.Equal(0, await Likes(visitor, island));
        // Three calls toggle the like on, off and on again, which leaves 1. The last one also
        // shows that a lower-case type without a target type is accepted.
        await Like(visitor, island, "Like", "Island");
        await Like(visitor, island, "Like", "Island");
        await Like(visitor, island, "like", null);
        Assert.Equal(1, await Likes(visitor, island));
        // The same count narrowed to one player: the like belongs to the visitor, and the owner
        // has none.
        Assert.Equal(1, await Likes(visitor, island, visitor.Id));
        Assert.Equal(0, await Likes(visitor, island, owner.Id));

        Assert.False((await Like(owner, island, "Like", "Island")).Succeeded);
        // Still the visitor's like alone, so the owner's refused call has neither added one nor
        // toggled that one off.
        Assert.Equal(1, await Likes(owner, island));
    }

    /// <summary>
    /// Each builder gets a fresh device name, so two of them in one world are separate accounts.
    /// The 5 wood are prepared under that name before it joins.
    /// </summary>
    static async Task<Client> Builder(TestWorld world)
    {
        var device = Guid.NewGuid().ToString();
        world.Server.PrepareAccount(device, items: [(Kit.Wood, 5)]);
        return await world.Join(device);
    }

    /// <summary>
    /// Asks for the player's active island and loads it by id. Each call reads the server's present
    /// state, so tests call it again after an edit instead of keeping the earlier result.
    /// </summary>
    static async Task<JsonElement> Own(Client player)
    {
        var island = (await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload
            .GetProperty("activeIsland").GetString()!;
        return (await player.Call(Endpoint.IslandLoad, [("islandId", island), ("islandIndex", -1)])).Payload;
    }

    /// <summary>
    /// The empty id makes the server look the island up by its address.
    /// </summary>
    static Task<Reply> ByAddress(Client player, int address) =>
        player.Call(Endpoint.IslandLoad, [("islandId", ""), ("islandIndex", address)]);

    /// <summary>
    /// The player id is the caller's own unless a test passes another to pose as someone else.
    /// Without force the field is sent empty, not left out.
    /// </summary>
    static Task<Reply> Place(Client player, string island, string asset, (int X, int Y, int Z) cell, int rotation,
        bool force = false, string? playerId = null) => player.Call(Endpoint.GridObjectPlace,
    [
        ("islandId", island), ("assetId", asset), ("coordX", cell.X), ("coordY", cell.Y), ("coordZ", cell.Z),
        ("playerId", playerId ?? player.Id), ("forcePlace", force ? "yes" : ""), ("rotation", rotation),
    ]);

    /// <summary>
    /// The cell must be the object's origin, and the asset says which object is expected there.
    /// </summary>
    static Task<Reply> Remove(Client player, string island, string asset, (int X, int Y, int Z) cell) =>
        player.Call(Endpoint.GridObjectRemove,
        [
            ("islandId", island), ("assetId", asset), ("coordX", cell.X), ("coordY", cell.Y), ("coordZ", cell.Z),
            ("playerId", player.Id),
        ]);

    static async Task<int> Wood(Client player)
    {
        var reply = await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "default")]);
        return reply.Stacks("default").Where(stack => stack.AssetId == Kit.Wood).Sum(stack => stack.Amount);
    }

    static Task<Reply> SpawnPoints(Client player, string island, string playerId) =>
        player.Call(Endpoint.SpawnPointGetAll, [("islandId", island), ("playerId", playerId)]);

    /// <summary>
    /// A null targetType leaves the field out of the request altogether, which is not the same as
    /// sending it empty.
    /// </summary>
    static Task<Reply> Like(Client player, string island, string type, string? targetType) =>
        player.Call(Endpoint.ReactionsSet, targetType is null
            ? [("reactionType", type), ("targetObjectId", island), ("userId", player.Id)]
            : [("reactionType", type), ("targetObjectId", island), ("userId", player.Id), ("targetType", targetType)]);

    /// <summary>
    /// Adds up the counts of the listed reactions, so an empty list gives 0. Without a user the
    /// likes of all players count.
    /// </summary>
    static async Task<int> Likes(Client player, string island, string? user = null)
    {
        var reply = await player.Call(Endpoint.ReactionsGet,
            user is null ? [("targetId", island)] : [("targetId", island), ("userId", user)]);
        Assert.True(reply.Succeeded, reply.Text);
        return reply.Inner.EnumerateArray().Sum(reaction => reaction.GetProperty("count").GetInt32());
    }

    /// <summary>
    /// Gives x and z only, as "-33,2". The height is left out because the footprint lies in one
    /// layer.
    /// </summary>
    static string Cell(JsonElement entry) =>
        $"{entry.GetProperty("coords").GetProperty("x").GetInt32()},{entry.GetProperty("coords").GetProperty("z").GetInt32()}";
}
