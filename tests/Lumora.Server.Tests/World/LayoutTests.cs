/*
 * Runs a test server on the game's own content and checks the spawn points that an island gets
 * from its layout, both when it is made and after the layout has grown. What to expect is worked
 * out from the world's content folder, while what the island holds is asked for through client
 * calls. Own finds a player's island and layout, Points lists its spawn points, and Id and Record
 * turn each point into a key and a value to compare. In the second test the content must be put
 * back before the restart, and the same device must join again to reach the same island.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumora.Protocol;
using Lumora.Server.Building;
using Lumora.Server.Crafting;
using Lumora.Server.Items;
using Lumora.Server.Players;

namespace Lumora.Server.Tests.World;

/// <summary>The game's own island layouts, as the server gives them to new islands and keeps them on old ones.</summary>
public class LayoutTests
{
    [Fact]
    public async Task A_new_island_of_every_layout_has_ripe_points_of_each_source_the_first_better_tool_needs()
    {
        await using var world = await TestWorld.OfTheGame();
        var needs = FirstBetterToolNeeds(world.ContentFolder);
        Assert.NotEmpty(needs);
        var layouts = Layouts(world.ContentFolder).Select(layout => layout["id"]!.GetValue<string>()).ToHashSet();

        // Each newcomer is given a layout by chance; enough of them are given every one.
        var seen = new HashSet<string>();
        // Stops early once every layout has come up, and gives up after 40 newcomers. Were there
        // four equally likely layouts, the chance of missing one would be about 4 × 0.75^40, or 4
        // in 100,000.
        for (var newcomer = 0; newcomer < 40 && seen.Count < layouts.Count; newcomer++)
        {
            using var player = await world.Join();
            var (island, layout) = await Own(player);
            if (!seen.Add(layout))
                continue;
            // Only points that can be collected at once count, so a layout whose sole source of a
            // material is still growing fails.
            var ripe = (await Points(player, island))
                .Where(point => point.GetProperty("state").GetString() == SpawnPoints.Collectable)
                .Select(point => point.GetProperty("assetId").GetString() ?? "").ToList();
            // The assets in one set are alternatives: a single ripe point showing any of them
            // meets the need for that material.
            foreach (var (material, shown) in needs)
                Assert.True(ripe.Exists(shown.Contains), $"A new island of {layout} has no point that gives {material}");
        }
        // Fails if the loop ran out before a layout came up, since that layout would otherwise go
        // unchecked without notice.
        Assert.Equal(layouts, seen);
    }

    [Fact]
    public async Task An_island_made_before_its_layout_gained_points_keeps_its_own_and_gains_the_new_ones_ripe()
    {
        // The world is made while every layout lacks its last point, as before a layout is given more.
        var dropped = new Dictionary<string, string>();
        // The callback fills dropped while the content is prepared, so the ids in it can be read
        // only once this await is done.
        await using var world = await TestWorld.OfTheGame(content => DropLastPoints(content, dropped));
        var device = Guid.NewGuid().ToString();
        using var player = await world.Join(device);
        var (island, layout) = await Own(player);
        var points = await Points(player, island);
        // ToDictionary throws on a repeated key, so this also requires that no two points of the
        // island share an Id.
        var before = points.ToDictionary(Id, Record);
        var felled = Id(points.First(point => point.GetProperty("assetId").GetString() == Kit.Wood));
        // Without proof that the collection gave something, a point found growing later would say
        // nothing about what the restart kept.
        Assert.True((await Collect(player, felled, await Axe(player))).Payload.TryGetProperty("items", out _));

        // Puts the full layouts back over the shortened ones. It has to happen before the restart,
        // so that the server comes up with an old island and a longer layout.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "data", "islands.json"),
            Path.Combine(world.ContentFolder, "islands.json"), overwrite: true);
        await world.Restart();

        using var back = await world.Join(device);
        var after = (await Points(back, island)).ToDictionary(Id, Record);
        Assert.Equal(before.Count + 1, after.Count);
        // The felled point must keep both its record id and its regrowth; a record made afresh
        // would have another id, or be ripe again.
        Assert.Equal((before[felled].Item1, SpawnPoints.Growing), after[felled]);
        Assert.All(before.Where(point => point.Key != felled), point => Assert.Equal(point.Value, after[point.Key]));
        var added = Assert.Single(after, point => !before.ContainsKey(point.Key));
        // The one new point must be the very entry dropped from this island's layout, which also
        // ties Id to the ids in the layout file.
        Assert.Equal((dropped[layout], SpawnPoints.Collectable), (added.Key, added.Value.Item2));
        Assert.Equal(island, (await back.Call(Endpoint.IslandLoad, [("islandId", island), ("islandIndex", -1)]))
            .Payload.GetProperty("id").GetString());
    }

    /// <summary>
    /// For each material of the tools that a newcomer makes first and that beat the kit's, what the points that surely
    /// give it show while ripe. Those tools are known from the start, of a kind that gathers, rarer than the kit's of
    /// their kind, and made only of what points on the islands surely give.
    /// </summary>
    static List<(string Material, HashSet<string> Shown)> FirstBetterToolNeeds(string content)
    {
        var catalog = Catalog.Load(content);
        var gathering = GatheringContent.Load(content);
        // Entries that the catalog does not know come back as null and are dropped by OfType, and
        // items that are no tools are left out.
        var kit = StartingKit.Load(content).Items.Select(entry => catalog.Find(entry.Item))
            .OfType<ItemInfo>().Where(item => item.ToolType != null).ToList();
        // A source counts only if it stands on some grid object and its drop is certain: a chance
        // of 1 passes, 0.5 does not.
        List<GatheringSource> Sources(string item) => [.. gathering.Sources.Where(source => source.GridObjects.Count > 0
            && source.Drops.Any(drop => drop.Item == item && drop.Chance >= 1))];
        // Rarities compare by the order of the enum's values, so that order must run from common
        // to rare. An unknown name throws.
        static Rarity RarityOf(string rarity) => Enum.Parse<Rarity>(rarity);

        // Yields one row for each pair of tool and cost, so a blueprint with one fitting tool and
        // three costs gives three needs. The check on kin.Count matters because All is true of an
        // empty list: without it, a tool of a kind that the kit lacks would pass as better than
        // the kit's.
        return
        [
            .. from blueprint in Blueprints.Load(content).Starters
            where blueprint.Cost.All(cost => Sources(cost.Item).Count > 0)
            from tool in blueprint.Items.Select(catalog.Find).OfType<ItemInfo>()
            let kin = kit.Where(held => held.ToolType == tool.ToolType).ToList()
            where tool.ToolType != null && gathering.Sources.Any(source => source.Tool == tool.ToolType)
                && kin.Count > 0 && kin.All(held => RarityOf(tool.Rarity) > RarityOf(held.Rarity))
            from cost in blueprint.Cost
            select (catalog.Find(cost.Item)!.Title, Sources(cost.Item).Select(source => source.ShownAsset).ToHashSet()),
        ];
    }

    static IEnumerable<JsonObject> Layouts(string content) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(content, "islands.json")))!["layouts"]!.AsArray()
            .OfType<JsonObject>();

    // Takes each layout's last one-cell spawn point out of the content, and notes its id by the layout.
    static void DropLastPoints(string content, Dictionary<string, string> dropped)
    {
        var path = Path.Combine(content, "islands.json");
        var islands = JsonNode.Parse(File.ReadAllText(path))!;
        var kinds = Kinds(content);
        foreach (var layout in islands["layouts"]!.AsArray().OfType<JsonObject>())
        {
            var entries = layout["templateEntries"]!.AsArray();
            // An entry is one cell when it names no origin and no other entry names its coords as
            // origin; taking out a larger object's origin would leave its other cells pointing at
            // nothing. Coordinates are compared as JSON text, so both must be written with the
            // same property order and number form. Last throws if a layout has no such point.
            var last = entries.OfType<JsonObject>().Last(entry => entry["origin"] is null
                && kinds.Contains(entry["assetId"]!.GetValue<string>())
                && !entries.Any(other => other?["origin"]?.ToJsonString() == entry["coords"]!.ToJsonString()));
            entries.Remove(last);
            dropped[layout["id"]!.GetValue<string>()] = last["id"]!.GetValue<string>();
        }
        File.WriteAllText(path, islands.ToJsonString());
    }

    static HashSet<string> Kinds(string content) =>
    [
        .. from file in Directory.GetFiles(Path.Combine(content, "grid-objects"), "*.json")
        from kind in JsonNode.Parse(File.ReadAllText(file))!["gridObjects"]!.AsArray()
        where kind!["category"]?.GetValue<string>() is "ResourceSpawnPoint" or "ResourceSpawnPointFarm"
        select kind!["guid"]!.GetValue<string>(),
    ];

    // A point by what it stands for, its grid object or its scene id, and its record's own id, which a kept record keeps.
    static string Id(JsonElement point) => point.TryGetProperty("gridObjectId", out var grid)
        ? grid.GetString()!
        : point.GetProperty("resourceSpawnPointId").GetString()!;

    /// <summary>
    /// Tuples compare by value, so a whole record can be checked for equality across the restart in
    /// one assertion.
    /// </summary>
    static (string, string?) Record(JsonElement point) =>
        (point.GetProperty("id").GetString()!, point.GetProperty("state").GetString());

    static async Task<(string Island, string Layout)> Own(Client player)
    {
        var island = (await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload
            .GetProperty("activeIsland").GetString()!;
        var document = (await player.Call(Endpoint.IslandLoad, [("islandId", island), ("islandIndex", -1)])).Payload;
        return (island, document.GetProperty("template").GetString()!);
    }

    static async Task<List<JsonElement>> Points(Client player, string island) =>
        [.. (await player.Call(Endpoint.SpawnPointGetAll, [("islandId", island), ("playerId", player.Id)])).Inner
            .EnumerateArray()];

    /// <summary>
    /// Returns the id of the player's own stack and not the asset id, as Collect needs the
    /// particular tool. It throws if the player holds no stone axe.
    /// </summary>
    static async Task<string> Axe(Client player) =>
        (await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "tools")]))
        .Inventory("tools").GetProperty("inventory").EnumerateArray()
        .First(stack => stack.GetProperty("assetId").GetString() == Kit.StoneAxe).GetProperty("id").GetString()!;

    static Task<Reply> Collect(Client player, string guid, string tool) =>
        player.Call(Endpoint.SpawnPointCollect, [("guid", guid), ("playerId", player.Id), ("toolLuck", 0),
            ("toolId", tool), ("isNFTTool", "False"), ("useSpawnPointId", "False"), ("scene", "Main")]);
}
