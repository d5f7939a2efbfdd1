/*
 * Checks what placing, removing and cutting do to an island's grid and to the players' stacks.
 * Open makes a world with two extra placeable items, their grid objects and one foliage source,
 * and accounts are given their exact items before they join, so later counts show what each call
 * took or gave. Place, Remove and Cut send the calls, while Cells, Wood and Count read the state
 * back from the server. A refused call is thus judged by what it left behind as well as by its
 * reply.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests.World;

public class PlacementTests
{
    /// <summary>
    /// Each object has two ids, tied together in Open by itemPlaceableId: the grid object's, which
    /// Place and Remove take, and the item's, which accounts hold and Count looks for.
    /// </summary>
    const string Statue = "statue-0001";
    const string StatueItem = "5d0c8a0e-7a43-4c51-9b0e-6c1f1b7e2a90";
    const string Sprout = "sprout-0001";
    const string SproutItem = "0f3e5b7c-9d21-4e8a-a6b4-3c2d1e0f9a87";

    [Fact]
    public async Task A_refused_placement_takes_nothing_and_leaves_the_grid_as_it_was()
    {
        await using var world = await Open();
        using var owner = await Builder(world, wood: 5);
        using var stranger = await Builder(world, wood: 5);
        using var empty = await Builder(world, wood: 0);
        var island = await IslandOf(owner);
        // This accepted table gives the overlap case something to run into, and is the only
        // placement here that may cost wood.
        Assert.True((await Place(owner, island, IslandKit.Table, (-33, 2, 3))).Succeeded);

        (Client Who, string Asset, (int, int, int) Cell, int Rotation, string Why)[] refused =
        [
            (owner, IslandKit.Table, (-33, 1, -1), 0, "beyond the island's edge, beside its land"),
            (owner, IslandKit.Table, (-32, 2, 4), 0, "a cell of the table"),
            (owner, IslandKit.Table, (-31, 5, 1), 0, "next to nothing"),
            (owner, IslandKit.Table, (-35, 2, 4), 0, "over the landing kept clear"),
            (owner, IslandKit.Table, (-31, 2, 1), 45, "not a quarter turn"),
            (owner, "no-such-kind", (-31, 2, 1), 0, "an unknown kind"),
            (owner, IslandKit.Bush, (-31, 2, 1), 0, "a kind that no item places"),
            (stranger, IslandKit.Table, (-31, 2, 1), 0, "another's island"),
            (empty, IslandKit.Table, (-31, 2, 1), 0, "no table to place"),
        ];
        foreach (var (who, asset, cell, rotation, why) in refused)
        {
            // The player without wood builds on their own island, so that the refusal comes from
            // the missing table and not from the island being another's.
            var reply = who == empty
                ? await Place(empty, await IslandOf(empty), asset, cell, rotation)
                : await Place(who, island, asset, cell, rotation);
            Assert.False(reply.Succeeded, why);
        }

        // Only the first table was paid for: the owner went from 5 wood to 4, and the others still
        // have what they came with.
        Assert.Equal((4, 5, 0), (await Wood(owner), await Wood(stranger), await Wood(empty)));
        // The five cells are the bush that the island starts with and the table's two by two.
        Assert.Equal(5, await Cells(owner, island));
    }

    /// <summary>
    /// The corner is the table's cell diagonally across from its anchor at x -33, z 3. Unturned it
    /// lies at +1,+1, which is -32,4, and 720 degrees must give the same. 450 counts as 90 and
    /// turns it to +1,-1, which is -32,2, while -90 gives -1,+1, which is -34,4.
    /// </summary>
    [Theory]
    [InlineData(-90, "-34,4")]
    [InlineData(450, "-32,2")]
    [InlineData(720, "-32,4")]
    public async Task Any_multiple_of_a_quarter_turn_is_taken_as_that_turn(int rotation, string corner)
    {
        await using var world = await Open();
        using var owner = await Builder(world, wood: 1);
        var island = await IslandOf(owner);

        var placed = await Place(owner, island, IslandKit.Table, (-33, 2, 3), rotation);

        Assert.True(placed.Succeeded, placed.Message);
        // Height is left out, as a turn moves cells only in x and z.
        var cells = placed.Inner.GetProperty("json").EnumerateArray()
            .Select(cell => $"{cell.GetProperty("coords").GetProperty("x")},{cell.GetProperty("coords").GetProperty("z")}");
        Assert.Contains(corner, cells);
    }

    [Fact]
    public async Task Only_what_was_paid_for_comes_back_on_removal()
    {
        await using var world = await Open();
        world.Server.PrepareAccount("collector", items: [(Kit.Wood, 1), (StatueItem, 1)]);
        using var owner = await world.Join("collector");
        var island = await IslandOf(owner);

        Assert.True((await Place(owner, island, IslandKit.Foundation, (-34, 2, 1), force: true)).Succeeded);
        Assert.True((await Place(owner, island, Statue, (-34, 2, 3), force: true)).Succeeded);
        Assert.True((await Place(owner, island, IslandKit.Table, (-32, 2, 1), force: true)).Succeeded);
        // One wood has covered all three placements, and the statue is still held, since placing
        // an NFT does not use it up.
        Assert.Equal((0, 1), (await Wood(owner), await Count(owner, StatueItem)));

        // Each object is removed by the same asset and anchor cell that it was placed with.
        foreach (var (asset, cell) in new[] { (IslandKit.Foundation, (-34, 2, 1)), (Statue, (-34, 2, 3)),
                     (IslandKit.Table, (-32, 2, 1)) })
            Assert.True((await Remove(owner, island, asset, cell)).Succeeded);

        // Had removal paid out for something that went down free, there would be more than one
        // wood, or a second statue.
        Assert.Equal((1, 1), (await Wood(owner), await Count(owner, StatueItem)));
    }

    [Fact]
    public async Task An_nft_goes_down_free_only_for_its_holder_and_a_placed_spawn_point_is_ready_to_collect()
    {
        await using var world = await Open();
        world.Server.PrepareAccount("gardener", items: [(SproutItem, 1)]);
        using var owner = await world.Join("gardener");
        var island = await IslandOf(owner);

        // The gardener holds no statue, and even a forced placement must not get round that.
        Assert.False((await Place(owner, island, Statue, (-34, 2, 3), force: true)).Succeeded);
        var sprout = await Place(owner, island, Sprout, (-34, 2, 1));
        Assert.True(sprout.Succeeded, sprout.Message);

        // The id of the placed object's origin cell also serves as the guid of its spawn point.
        var id = sprout.Inner.GetProperty("origin").GetProperty("id").GetString();
        var point = await owner.Call(Endpoint.SpawnPointGet,
            [("guid", id!), ("playerId", owner.Id), ("useSpawnPointId", "False")]);
        Assert.Equal("Collectable", point.Payload.GetProperty("state").GetString());
    }

    [Fact]
    public async Task Cutting_foliage_removes_it_grants_its_drops_and_wears_the_tool_but_only_for_the_owner()
    {
        await using var world = await Open();
        world.Server.PrepareAccount("cutter", items: [(Kit.StoneAxe, 1)]);
        using var owner = await world.Join("cutter");
        using var visitor = await world.Join();
        var island = await IslandOf(owner);
        var bush = (await Island(owner, island)).GetProperty("json").EnumerateArray()
            .Single(entry => entry.GetProperty("assetId").GetString() == IslandKit.Bush).GetProperty("id").GetString()!;
        // Read before the cut, so that there is an earlier durability to compare with.
        var axe = await StackOf(owner, Kit.StoneAxe);

        // The visitor tries while the bush still stands, so the refusal cannot come from its being
        // gone.
        Assert.False((await Cut(visitor, island, bush, "")).Succeeded);
        var cut = await Cut(owner, island, bush, axe.GetProperty("id").GetString()!);

        var granted = cut.Payload.GetProperty("items").EnumerateArray().Single();
        // Exactly two, because Open gives this drop a chance of 1 and the same least and greatest
        // amount.
        Assert.Equal((Kit.Fibre, 2), (granted.GetProperty("assetId").GetString(), granted.GetProperty("amount").GetInt32()));
        Assert.Equal(2, await Count(owner, Kit.Fibre));
        // The bush was the new island's only entry, so cutting it leaves the grid empty.
        Assert.Equal(0, await Cells(owner, island));
        // Looked up by stack id, so that the durability compared is that of the axe that did the
        // cutting.
        var worn = await StackOf(owner, Kit.StoneAxe, axe.GetProperty("id").GetString());
        Assert.True(worn.GetProperty("durability").GetDouble() < axe.GetProperty("durability").GetDouble());
        // The bush can be cut only once: its id no longer stands for anything on the island.
        Assert.False((await Cut(owner, island, bush, "")).Succeeded);
    }

    static Task<TestWorld> Open() => TestWorld.Open(content =>
    {
        // In these strings a single brace is plain JSON and a doubled one fills in a value, as the
        // two dollar signs set.
        File.WriteAllText(Path.Combine(content, "items", "placing.json"), $$"""
            {"items": [
              {"guid": "{{StatueItem}}", "class": "ItemPlaceable", "title": "Statue", "itemType": "Placeable",
               "isNft": true, "stackSize": 1},
              {"guid": "{{SproutItem}}", "class": "ItemPlaceable", "title": "Sprout", "itemType": "Placeable"}
            ]}
            """);
        Directory.CreateDirectory(Path.Combine(content, "grid-objects"));
        File.WriteAllText(Path.Combine(content, "grid-objects", "placing.json"), $$"""
            {"gridObjects": [
              {"guid": "{{Statue}}", "category": "Other", "itemPlaceableId": "{{StatueItem}}"},
              {"guid": "{{Sprout}}", "category": "ResourceSpawnPoint", "itemPlaceableId": "{{SproutItem}}"}
            ]}
            """);
        File.WriteAllText(Path.Combine(content, "gathering.json"), $$"""
            {"sources": [{"id": "bush", "kind": "Foliage", "gridObjects": ["{{IslandKit.Bush}}"],
              "drops": [{"item": "{{Kit.Fibre}}", "min": 2, "max": 2, "chance": 1.0}]}]}
            """);
    });

    /// <summary>
    /// Each builder gets a fresh device, and so an account and island apart from the others. With
    /// no wood asked for, the account is given no stack at all, not a stack of zero.
    /// </summary>
    static async Task<Client> Builder(TestWorld world, int wood)
    {
        var device = Guid.NewGuid().ToString();
        world.Server.PrepareAccount(device, items: wood > 0 ? [(Kit.Wood, wood)] : []);
        return await world.Join(device);
    }

    static async Task<string> IslandOf(Client player) =>
        (await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload
        .GetProperty("activeIsland").GetString()!;

    static async Task<JsonElement> Island(Client player, string island) =>
        (await player.Call(Endpoint.IslandLoad, [("islandId", island), ("islandIndex", -1)])).Payload;

    /// <summary>
    /// Counts grid entries and not objects: an object that covers four cells adds four.
    /// </summary>
    static async Task<int> Cells(Client player, string island) =>
        (await Island(player, island)).GetProperty("json").GetArrayLength();

    /// <summary>
    /// The cell is the object's anchor, from which its other cells are laid out, and the rotation
    /// is in degrees.
    /// </summary>
    static Task<Reply> Place(Client player, string island, string asset, (int X, int Y, int Z) cell, int rotation = 0,
        bool force = false) => player.Call(Endpoint.GridObjectPlace,
    [
        ("islandId", island), ("assetId", asset), ("coordX", cell.X), ("coordY", cell.Y), ("coordZ", cell.Z),
        ("playerId", player.Id), ("forcePlace", force ? "yes" : ""), ("rotation", rotation),
    ]);

    static Task<Reply> Remove(Client player, string island, string asset, (int X, int Y, int Z) cell) =>
        player.Call(Endpoint.GridObjectRemove,
        [
            ("islandId", island), ("assetId", asset), ("coordX", cell.X), ("coordY", cell.Y), ("coordZ", cell.Z),
            ("playerId", player.Id),
        ]);

    static Task<Reply> Cut(Client player, string island, string gridObjectId, string toolId) =>
        player.Call(Endpoint.FoliageCut,
            [("playerId", player.Id), ("islandId", island), ("gridObjectId", gridObjectId), ("toolId", toolId)]);

    static Task<int> Wood(Client player) => Count(player, Kit.Wood);

    /// <summary>
    /// Adds up all stacks of the asset, so it does not matter how the server splits them, and gives
    /// 0 if there are none.
    /// </summary>
    static async Task<int> Count(Client player, string asset)
    {
        var reply = await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "default")]);
        return reply.Stacks("default").Where(stack => stack.AssetId == asset).Sum(stack => stack.Amount);
    }

    /// <summary>
    /// Without an id this takes the first stack of the asset among the tools, and with one only
    /// that very stack. It throws if none fits.
    /// </summary>
    static async Task<JsonElement> StackOf(Client player, string asset, string? id = null)
    {
        var reply = await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "tools")]);
        return reply.Inventory("tools").GetProperty("inventory").EnumerateArray()
            .First(stack => stack.GetProperty("assetId").GetString() == asset
                && (id == null || stack.GetProperty("id").GetString() == id));
    }
}
