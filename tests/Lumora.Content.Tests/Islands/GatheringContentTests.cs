/*
 * Checks the gathering table, read from data/gathering.json, against the item catalogue, the grid
 * object records and the templates built from them. Each source names its grid objects and its
 * drops by GUID, and those GUIDs join the table to the other data. The parsed sources sit in one
 * static list that the tests share and only read. Tests that build templates or read a blueprint's
 * cost call ItemCatalog.Build() first; the others read the catalogue's data directly.
 */
using System.Text.Json;
using Lumora.Content.Islands;
using Lumora.Content.Items;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Protocol;
using static Lumora.Game.Building.GridObjectAsset;

namespace Lumora.Content.Tests.Islands;

/// <summary>What the gathering file promises, checked against the items, the kinds and the templates.</summary>
public class GatheringContentTests : LoopTest
{
    /// <summary>
    /// Item is the GUID of an item, and Chance is a fraction in which 1 means that the drop always
    /// comes.
    /// </summary>
    sealed record Drop(string Item, int Min, int Max, double Chance);

    /// <summary>
    /// The names must match the properties in the file apart from case. A source without a tool
    /// property gets a null Tool, which stands for bare hands.
    /// </summary>
    sealed record Source(string Id, string Kind, List<string> GridObjects, string? Tool, Rarity Rarity, List<Drop> Drops);

    /// <summary>
    /// Read once, when the class is first used, so a file that can't be parsed fails all these
    /// tests and not just one.
    /// </summary>
    static readonly List<Source> Sources = Read();

    [Fact]
    public void Every_drop_is_an_item_every_kind_is_a_grid_object_and_the_first_drop_always_comes()
    {
        var kinds = IslandFile.Data.GridObjects.Select(kind => kind.Guid).ToHashSet();
        foreach (var source in Sources)
        {
            Assert.All(source.Drops, drop => Assert.True(ItemCatalog.Data.Find(drop.Item) != null, $"{source.Id}: {drop.Item}"));
            Assert.All(source.GridObjects, kind => Assert.Contains(kind, kinds));
            // The order of drops matters: a sure drop followed by one with a chance of 0.2 passes,
            // the same two swapped fail, and so does an empty list.
            Assert.True(source.Drops is [{ Min: >= 1, Chance: 1 }, ..], source.Id);
        }
        var spawnPoints = IslandFile.Data.GridObjects.Where(kind =>
            kind.Category is ObjectCategory.ResourceSpawnPoint or ObjectCategory.ResourceSpawnPointFarm);
        // Assert.Single fails on none as well as on two, so a new spawn point needs a source and
        // may not be listed under a second one.
        Assert.All(spawnPoints, kind => Assert.Single(Sources, source => source.GridObjects.Contains(kind.Guid)));
    }

    [Fact]
    public void Each_gatherable_template_asks_for_its_exact_tool_and_a_spawn_point_carries_its_handler()
    {
        ItemCatalog.Build();
        foreach (var asset in GridObjects.All.Where(asset => asset.Category is ObjectCategory.ResourceSpawnPoint
            or ObjectCategory.ResourceSpawnPointFarm or ObjectCategory.Foliage))
        {
            var node = asset.Prefab!.Build();
            // Foliage is looked up here too, so Single throws for a plant that no source lists, or
            // that two do.
            var source = Sources.Single(source => source.GridObjects.Contains(asset.GUID));
            var tool = node.Get<ToolRequirementScript>();
            Assert.True(tool != null, asset.Title);
            // The types are compared by enum name, with a null tool in the file standing for the
            // member None.
            Assert.Equal(source.Tool ?? "None", tool.RequiredToolType.ToString());
            // Foliage needs only the right tool type. A spawn point must also have both its ripe
            // and its growing object set, and ask for the tool rarity worked out from its source's
            // rarity.
            if (asset.Category != ObjectCategory.Foliage)
                Assert.True(node.Get<ResourceSpawnPointHandler>() is { collectableGameObject: not null, growingGameObject: not null }
                    && tool.RequiredRarity == Obtainability.ToolRarityFor(source.Rarity), asset.Title);
        }
    }

    // Forage asks for no tool: it is picked by stepping onto it, as a shell or a berry is. A small bed at the feet
    // can hardly be faced for a swing, so one that waited for F could never be picked.
    [Fact]
    public void Every_forage_is_picked_by_walking_over_it()
    {
        ItemCatalog.Build();
        var forage = Sources.Where(source => source.Kind == "Forage").SelectMany(source => source.GridObjects).ToHashSet();
        foreach (var asset in GridObjects.All.Where(asset => forage.Contains(asset.GUID)))
        {
            var node = asset.Prefab!.Build();
            Assert.True(node.Get<ResourceSpawnPointHandler>()?.collectableByWalkingOver == true, asset.Title);
            Assert.Contains(node.GetAll<Engine.Physics.SphereCollider>(), collider => collider.IsTrigger);
        }
    }

    [Fact]
    public void Trees_and_rocks_grow_rarer_and_every_crop_ripens_in_its_seeds_time_with_a_look_of_its_own()
    {
        foreach (var tool in new[] { "Axe", "Pickaxe" })
        {
            var rarities = Sources.Where(source => source.Tool == tool && source.Kind == "SpawnPoint")
                .Select(source => source.Rarity).ToList();
            // Both sides must match one for one, so each of the five lowest rarities has exactly
            // one spawn point source per tool; a second source of the same rarity fails.
            Assert.Equal(Enum.GetValues<Rarity>().Take(5), rarities.Order());
        }

        var seeds = ItemCatalog.Data.items.OfType<ItemSeed>().ToList();
        // Without a least count the loop below would pass on a catalogue with no seeds.
        Assert.True(seeds.Count >= 5);
        foreach (var seed in seeds)
        {
            // A seed points to its crop by GUID, and types derived from ItemFood are accepted as
            // well.
            var crop = Assert.IsType<ItemFood>(ItemCatalog.Data.Find(seed.SeedGrowAssetId), exactMatch: false);
            Assert.Equal(seed.SpawnTimeInSeconds, crop.SpawnTimeInSeconds);
            Assert.True(crop.PrefabGrowing != null && crop.PrefabFullyGrown != null
                && crop.GrowingModelName != crop.FullyGrownModelName, crop.Title);
        }
    }

    // Before the first scythe a player holds only the starting kit, so each thing that the scythe costs must come
    // every time from something on every new island that those tools, or bare hands, can gather.
    [Fact]
    public void The_first_scythe_can_be_made_from_what_a_new_island_gives_to_the_starting_tools()
    {
        ItemCatalog.Build();
        // Entries that aren't tools drop out here, leaving tool type names that compare directly
        // with a source's Tool.
        var kit = JsonDocument.Parse(File.ReadAllText(StartingKit()))
            .RootElement.GetProperty("items").EnumerateArray().Select(entry => ItemCatalog.Data.Find(entry.GetProperty("item").GetString()!))
            .OfType<ItemTool>().Select(tool => tool.ToolType.ToString()).ToHashSet();
        var scythe = ItemCatalog.Data.items.OfType<ItemCraftingBlueprint>()
            .Single(blueprint => blueprint.Title == "Flint Scythe Blueprint");
        Assert.NotEmpty(scythe.Cost);
        foreach (var layout in IslandFile.Data.Layouts)
        {
            // Only template entries count as placed; what a layout lists as its starting entries
            // is left out.
            var placed = layout.TemplateEntries.Select(entry => entry.assetId).ToHashSet();
            // One and the same source must be open to the kit, stand on this layout and surely
            // drop the item. The amount of the cost is not compared.
            foreach (var (item, _) in scythe.Cost)
                Assert.True(Sources.Any(source => (source.Tool == null || kit.Contains(source.Tool))
                        && source.GridObjects.Any(placed.Contains)
                        && source.Drops.Any(drop => drop.Item == item.GUID && drop is { Min: >= 1, Chance: 1 })),
                    $"{layout.Id}: {item.Title}");
        }
    }

    // The kit is the server's file, kept in the repository's data folder above the build output.
    static string StartingKit()
    {
        // Climbs from the build output to the root of the drive and takes the nearest match;
        // Parent is null at the root, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "data", "starting-kit.json");
            if (File.Exists(path))
                return path;
        }
        throw new FileNotFoundException("starting-kit.json");
    }

    static List<Source> Read()
    {
        // A file beside the build output wins over the copy embedded in the content assembly.
        var path = Path.Combine(AppContext.BaseDirectory, "data", "gathering.json");
        using var stream = File.Exists(path)
            ? File.OpenRead(path)
            : typeof(ItemCatalog).Assembly.GetManifestResourceStream("data/gathering.json")!;
        // The web defaults match camel-case names, and the converter lets Rarity be written by
        // name.
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
        };
        return JsonDocument.Parse(stream).RootElement.GetProperty("sources").Deserialize<List<Source>>(options)!;
    }
}
