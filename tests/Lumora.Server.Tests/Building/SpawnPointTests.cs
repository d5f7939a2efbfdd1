using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Building;
using Lumora.Server.Items;

namespace Lumora.Server.Tests.Building;

public class SpawnPointTests
{
    static readonly (string, string)[] Tools =
        [("Server:LootCodes:KIT", $"{Kit.StoneAxe}:1,{Kit.StonePickaxe}:1,{GatheringKit.Seed}:2")];

    [Fact]
    public async Task A_ripe_tree_gives_wood_wears_the_axe_and_refuses_a_second_go_until_it_has_grown_back()
    {
        await using var world = await TestWorld.Open(Tools);
        using var player = await Equipped(world);
        var axe = await StackOf(player, Kit.StoneAxe);

        var first = await Collect(player, IslandKit.TreeEntry, axe);
        var items = first.Payload.GetProperty("items").EnumerateArray().ToList();
        Assert.Equal(Kit.Wood, Assert.Single(items).GetProperty("assetId").GetString());
        Assert.InRange(items[0].GetProperty("amount").GetInt32(), 2, 3);
        Assert.Equal("Growing", (await Point(player, IslandKit.TreeEntry)).GetProperty("state").GetString());

        var again = await Collect(player, IslandKit.TreeEntry, axe);
        Assert.Equal("This is not ready yet!", again.Message);
        Assert.False(again.Payload.TryGetProperty("items", out _));

        world.Clock.Advance(TimeSpan.FromSeconds(91));
        Assert.Equal("Collectable", (await Point(player, IslandKit.TreeEntry)).GetProperty("state").GetString());
        Assert.True((await Collect(player, IslandKit.TreeEntry, axe)).Payload.TryGetProperty("items", out _));
        Assert.Equal(58, (await Tool(player, axe)).GetProperty("durability").GetDouble());
    }

    // The grid's one tree is a palm on a jungle island and a broadleaf in the woods: only the palm bears fronds and fruit.
    [Theory]
    [InlineData(0, new[] { "Wood", "Palm Frond", "Coconut", "Banana" })]
    [InlineData(1, new[] { "Wood" })]
    public async Task The_island_tree_yields_what_grows_in_its_islands_biome(int biome, string[] yields)
    {
        await using var world = await TestWorld.OfTheGame();
        var catalog = Catalog.Load(world.ContentFolder);
        var tree = GatheringContent.Load(world.ContentFolder).Sources.Single(source => source.Id == "palm");
        var chance = new Random(7);
        var felled = Enumerable.Range(0, 200).SelectMany(_ => tree.Roll(chance, biome))
            .Select(drop => catalog.Find(drop.Item)!.Title).ToHashSet();
        Assert.Equal(yields.ToHashSet(), felled);
    }

    // A misspelt biome would only make its drop never come: the content is ours, so it is refused as it loads.
    [Fact]
    public void A_drop_that_names_no_biome_of_the_islands_stops_the_loading_and_says_which()
    {
        var folder = Directory.CreateTempSubdirectory("lumora-gathering-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, GatheringContent.FileName), """
                {"sources": [{"id": "palm", "drops": [{"item": "wood"}, {"item": "frond", "biome": "TropicalJungel"}]}]}
                """);

            var error = Assert.Throws<InvalidDataException>(() => GatheringContent.Load(folder));
            Assert.Contains("frond of palm names the biome \"TropicalJungel\"", error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_collection_without_the_right_tool_or_on_anothers_point_is_refused_and_costs_nothing()
    {
        await using var world = await TestWorld.Open(Tools);
        using var player = await Equipped(world);
        using var stranger = await Equipped(world);
        var pickaxe = await StackOf(player, Kit.StonePickaxe);

        var cases = new (Client Who, string Guid, string? Tool, bool Scene, string Why)[]
        {
            (player, IslandKit.TreeEntry, null, false, "You need a Axe to collect this."),
            (player, IslandKit.TreeEntry, pickaxe, false, "You need a Axe to collect this."),
            (stranger, IslandKit.TreeEntry, pickaxe, false, "That item is not in your inventories."),
            (player, GatheringKit.SceneRock, pickaxe, true, "Uncommon Pickaxe is required to collect this resource"),
            (player, "nowhere", pickaxe, false, "There is no such spawn point."),
            // Scene points have no grid id: an empty one must not reach the first of them.
            (player, "", pickaxe, false, "There is no such spawn point."),
        };
        foreach (var (who, guid, tool, scene, why) in cases)
        {
            var reply = await Collect(who, guid, tool, scene);
            Assert.Equal(why, reply.Message);
            Assert.False(reply.Payload.TryGetProperty("items", out _));
        }
        Assert.Equal("Collectable", (await Point(player, IslandKit.TreeEntry)).GetProperty("state").GetString());
        Assert.Equal(60, (await Tool(player, pickaxe)).GetProperty("durability").GetDouble());
    }

    [Fact]
    public async Task A_plot_is_cultivated_then_planted_with_one_seed_and_grows_the_crop_for_the_crops_time()
    {
        await using var world = await TestWorld.Open(Tools);
        using var player = await Equipped(world);
        var seeds = await StackOf(player, GatheringKit.Seed);

        Assert.Equal("Uncultivated", (await Point(player, IslandKit.PlotEntry)).GetProperty("state").GetString());
        Assert.Equal("This plot is not ready for planting.", (await Plant(player, seeds)).Message);
        Assert.Equal("Idle", (await Cultivate(player)).Payload.GetProperty("state").GetString());
        Assert.Equal("This plot is already cultivated.", (await Cultivate(player)).Message);

        var planted = (await Plant(player, seeds)).Payload;
        Assert.Equal(("Growing", GatheringKit.Crop),
            (planted.GetProperty("state").GetString(), planted.GetProperty("assetId").GetString()));
        Assert.Equal(1, (await Food(player)).Where(stack => stack.AssetId == GatheringKit.Seed).Sum(stack => stack.Amount));
        Assert.Equal("This is not ready yet!", (await Collect(player, IslandKit.PlotEntry, null)).Message);

        world.Clock.Advance(TimeSpan.FromSeconds(120));
        var harvest = await Collect(player, IslandKit.PlotEntry, null);
        var crop = harvest.Payload.GetProperty("items")[0];
        Assert.Equal((GatheringKit.Crop, 2), (crop.GetProperty("assetId").GetString(), crop.GetProperty("amount").GetInt32()));
        Assert.Equal("Uncultivated", (await Point(player, IslandKit.PlotEntry)).GetProperty("state").GetString());
    }

    [Fact]
    public async Task Scene_points_are_each_players_own_on_their_own_island()
    {
        await using var world = await TestWorld.Open(Tools);
        using var player = await Equipped(world);
        using var other = await Equipped(world);

        var mine = await Point(player, GatheringKit.SceneRock, scene: true);
        var theirs = await Point(other, GatheringKit.SceneRock, scene: true);
        Assert.NotEqual(mine.GetProperty("id").GetString(), theirs.GetProperty("id").GetString());
        Assert.Equal(await ActiveIsland(player), mine.GetProperty("islandId").GetString());
        Assert.False(mine.TryGetProperty("gridObjectId", out _));
        Assert.False((await Point(player, IslandKit.TreeEntry)).TryGetProperty("resourceSpawnPointId", out _));
    }

    static async Task<Client> Equipped(TestWorld world)
    {
        var player = await world.Join();
        await player.Call(Endpoint.ClaimLoot, [("playerId", player.Id), ("code", "KIT")]);
        return player;
    }

    static Task<Reply> Collect(Client player, string guid, string? tool, bool scene = false) =>
        player.Call(Endpoint.SpawnPointCollect, [("guid", guid), ("playerId", player.Id), ("toolLuck", 0),
            ("toolId", tool ?? ""), ("isNFTTool", "False"), ("useSpawnPointId", scene ? "True" : "False"),
            ("scene", "Main")]);

    static Task<Reply> Cultivate(Client player) =>
        player.Call(Endpoint.SpawnPointCultivate, [("guid", IslandKit.PlotEntry), ("playerId", player.Id)]);

    static Task<Reply> Plant(Client player, string stack) => player.Call(Endpoint.SpawnPointPlant,
        [("guid", IslandKit.PlotEntry), ("seedAssetId", GatheringKit.Seed), ("playerId", player.Id),
            ("inventoryItemId", stack)]);

    static async Task<JsonElement> Point(Client player, string guid, bool scene = false) =>
        (await player.Call(Endpoint.SpawnPointGet,
            [("guid", guid), ("playerId", player.Id), ("useSpawnPointId", scene ? "True" : "False")])).Payload;

    static async Task<string> ActiveIsland(Client player) =>
        (await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload.GetProperty("activeIsland")
        .GetString()!;

    static async Task<JsonElement> Inventory(Client player, string type) =>
        (await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", type)]))
        .Inventory(type).GetProperty("inventory");

    static async Task<JsonElement> Tool(Client player, string stackId) => (await Inventory(player, "tools"))
        .EnumerateArray().Single(stack => stack.GetProperty("id").GetString() == stackId);

    static async Task<string> StackOf(Client player, string asset)
    {
        var type = asset == GatheringKit.Seed ? "food" : "tools";
        return (await Inventory(player, type)).EnumerateArray()
            .Last(stack => stack.GetProperty("assetId").GetString() == asset).GetProperty("id").GetString()!;
    }

    static async Task<List<(string AssetId, int Amount)>> Food(Client player) => (await Inventory(player, "food"))
        .EnumerateArray().Select(stack => (stack.GetProperty("assetId").GetString()!, stack.GetProperty("amount").GetInt32()))
        .ToList();
}
