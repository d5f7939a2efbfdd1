/*
 * Tests whether ordinary play can reach all that the content asks for. Obtainability.Problems
 * names each need that is never met, and Reach.Of gives the items, blueprints and station levels a
 * new account can get to. Island is a small world in which all needs are met; a test takes a new
 * one, may spoil one part of it, and turns it into ObtainableContent with Content(). Other tests
 * check the rarity rule for tools and the reading of the JSON files, and one runs on the build's
 * own content where gathering data exists.
 */
using System.Security.Cryptography;
using System.Text;
using Lumora.Content.Items;
using Lumora.Game.Items;
using Lumora.Protocol;

namespace Lumora.Content.Tests.Catalog;

public class ObtainabilityTests
{
    [ContentWithGathering]
    public void Everything_that_the_build_needs_can_be_obtained_by_a_new_account()
    {
        Assert.Empty(Obtainability.Problems(ObtainableContent.OfTheBuild()));
    }

    [Fact]
    public void A_new_player_climbs_from_the_kit_through_stations_and_better_tools_to_rarer_resources()
    {
        var content = new Island().Content();

        var reach = Reach.Of(content);

        Assert.Empty(Obtainability.Problems(content));
        // Ironwood is Rare and needs an Uncommon axe. That axe's blueprint drops from rock and
        // needs the second workshop level, which costs planks, which need a sawmill, so this one
        // item proves the whole chain.
        Assert.Contains(Id("Ironwood"), reach.Items);
        // The kit has seeds but no scythe, so the tomato shows that a Flint Scythe was crafted
        // first and that seed, plot and tool were put together.
        Assert.Contains(Id("Tomato"), reach.Items);
        Assert.Contains(Id("Copper Axe Blueprint"), reach.Learned);
        // Levels count from 0 here: each station has one entry in Levels, and 1 means that this
        // upgrade was paid for. The messages below count from 1, so the same level reads there as
        // "level 2".
        Assert.Equal(1, reach.Stations[RefinementStation.Workshop]);
        Assert.Equal(1, reach.Stations[RefinementStation.Sawmill]);
    }

    /// <summary>
    /// Each row names a fault for the switch and the lines it must cause. Where a fault blocks
    /// later steps, those are expected too, so that the report shows what the missing thing holds
    /// up.
    /// </summary>
    [Theory]
    [InlineData("pearl lamp", "\"Pearl\" is never obtained, and \"Pearl Lamp Blueprint\" needs it.")]
    [InlineData("ingot and pickaxe need each other",
        "\"Iron Pickaxe\" is never obtained, and \"Iron Ingot Blueprint\" needs it.",
        "\"Iron Ingot\" is never obtained, and \"Iron Pickaxe Blueprint\" needs it.")]
    [InlineData("rocks never give the copper axe blueprint",
        "\"Copper Axe Blueprint\" is never learned: it is no starter, and ordinary play never gives it.",
        "\"Ironwood\" is never obtained, and raising \"Sawmill\" to level 2 needs it.")]
    [InlineData("sawmill foundation needs pearls",
        "\"Pearl\" is never obtained, and building \"Sawmill Foundation\" needs it.",
        "\"Plank Blueprint\" needs a Sawmill at level 1, which is never reached.",
        "\"Copper Axe Blueprint\" needs a Workshop at level 2, which is never reached.")]
    [InlineData("plots want a better scythe", "\"Tomato\" is never obtained, and \"Tomato Juice Blueprint\" needs it.")]
    [InlineData("kit names a lost item", "The starting kit names 00000000-0000-0000-0000-00000000000f, which is no item.")]
    public void A_need_that_ordinary_play_never_meets_is_named_with_what_needs_it(string fault, params string[] expected)
    {
        var island = new Island();
        switch (fault)
        {
            case "pearl lamp":
                // Pearl exists as an item, but no source drops it and no blueprint makes it.
                island.Blueprint("Pearl Lamp Blueprint", "Pearl Lamp", RefinementStation.Workshop, Levels.Level1, true,
                    "Pearl");
                break;
            case "ingot and pickaxe need each other":
                // Each blueprint has a maker for its cost, yet neither can be made first. A check
                // that merely asks whether some blueprint yields the item would miss this ring.
                island.Blueprint("Iron Ingot Blueprint", "Iron Ingot", RefinementStation.Workshop, Levels.Level1, true,
                    "Iron Pickaxe");
                island.Blueprint("Iron Pickaxe Blueprint", "Iron Pickaxe", RefinementStation.Workshop, Levels.Level1, true,
                    "Iron Ingot", "Wood");
                break;
            case "rocks never give the copper axe blueprint":
                // Index 1 is the rock. Without its rare drop the copper axe is never learned, the
                // Common axe can't fell Rare ironwood, and the sawmill's upgrade goes unpaid.
                island.Gathering[1] = island.Gathering[1] with { Drops = [Drop("Stone")] };
                break;
            case "sawmill foundation needs pearls":
                // Index 2 is the sawmill's foundation. Without the sawmill there are no planks, so
                // the workshop stays at its first level and the copper axe can't be made.
                island.Buildings[2] = island.Buildings[2] with { Construction = [new(Id("Pearl"), 2)] };
                break;
            case "plots want a better scythe":
                // Index 4 is the plot. Raised to Rare it needs an Uncommon scythe, and the island
                // has only a Common one.
                island.Gathering[4] = island.Gathering[4] with { Rarity = Rarity.Rare };
                break;
            case "kit names a lost item":
                island.Kit.Add(new("00000000-0000-0000-0000-00000000000f", 1));
                break;
        }

        var problems = Obtainability.Problems(island.Content());

        // Other lines are allowed, since one fault may have further effects, but the ones listed
        // must match to the letter.
        Assert.All(expected, problem => Assert.Contains(problem, problems));
    }

    /// <summary>
    /// Common is the floor: there is no rarity below it, so a Common tool gathers both Common and
    /// Uncommon. From there the tool is one step lower, as Rare needs Uncommon.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Common, Rarity.Common)]
    [InlineData(Rarity.Uncommon, Rarity.Common)]
    [InlineData(Rarity.Rare, Rarity.Uncommon)]
    [InlineData(Rarity.Mythical, Rarity.Legendary)]
    public void A_tool_gathers_resources_one_rarity_above_its_own(Rarity resource, Rarity tool)
    {
        Assert.Equal(tool, Obtainability.ToolRarityFor(resource));
    }

    [Fact]
    public void The_files_are_read_in_the_form_that_the_server_reads_them()
    {
        // One blueprint has "starter": true and one false, so just the first may end up in
        // StarterBlueprints.
        const string Items = """
            { "items": [
              { "guid": "00000000-0000-0000-0000-000000000001", "class": "Item", "title": "Wood" },
              { "guid": "00000000-0000-0000-0000-000000000002", "class": "ItemCraftingBlueprint", "title": "Plank Plan",
                "items": ["00000000-0000-0000-0000-000000000001"], "starter": true },
              { "guid": "00000000-0000-0000-0000-000000000003", "class": "ItemCraftingBlueprint", "title": "Raft Plan",
                "starter": false } ] }
            """;
        const string Kit = """{ "items": [ { "item": "00000000-0000-0000-0000-000000000001", "amount": 3 } ] }""";
        const string Gathering = """
            { "sources": [ { "id": "palm", "kind": "SpawnPoint", "gridObjects": ["a"], "sceneIds": ["CommonWood-1"],
                "tool": "Axe", "rarity": "Uncommon", "regrowSeconds": 90,
                "drops": [ { "item": "00000000-0000-0000-0000-000000000001", "min": 1, "max": 3, "chance": 0.5 } ] },
              { "id": "plot", "kind": "Farm", "tool": null, "rarity": "Common", "drops": [] } ] }
            """;
        // The construction pairs are written "key" and "value", those in levels "Key" and "Value";
        // both spellings must be read. Fields such as size, which the check has no use for, must
        // do no harm.
        const string Buildings = """
            { "gridObjects": [
              { "guid": "f0", "title": "Mill Foundation", "construction": [ { "key": "00000000-0000-0000-0000-000000000001",
                "value": 6 } ], "builds": "f1" },
              { "guid": "f1", "title": "Mill", "station": "Sawmill", "size": { "x": 2, "y": 2, "z": 2 },
                "levels": [ [ { "Key": "00000000-0000-0000-0000-000000000001", "Value": 9 } ] ] } ] }
            """;

        // The buildings come from two texts and are joined in order. The tree in the second has
        // neither station nor construction and still counts as a kind, which gives the three
        // entries checked below.
        var content = ObtainableContent.Read([new("data/items/a.json", Items)], Kit, Gathering,
            [Buildings, """{ "gridObjects": [ { "guid": "t", "title": "Tree", "resourceType": "Wood" } ] }"""]);

        Assert.Equal(["00000000-0000-0000-0000-000000000002"], content.StarterBlueprints);
        Assert.Equal(new KitEntry("00000000-0000-0000-0000-000000000001", 3), Assert.Single(content.StartingKit));
        var palm = content.Gathering[0];
        Assert.Equal(("Axe", Rarity.Uncommon, 0.5), (palm.Tool, palm.Rarity, Assert.Single(palm.Drops).Chance));
        // A plot may name no tool at all, and that stays null instead of becoming an empty name.
        Assert.True(content.Gathering[1] is { IsFarm: true, Tool: null });
        Assert.Equal(["f1", null, null], content.Buildings.Select(kind => kind.Builds));
        Assert.Equal(6u, content.Buildings[0].Construction.Single().Value);
        Assert.Equal(RefinementStation.Sawmill, content.Buildings[1].Station);
        Assert.Equal(9u, content.Buildings[1].Levels.Single().Single().Value);
    }

    /// <summary>
    /// Turns a title into a GUID: an MD5 hash has the 16 bytes that a Guid takes, and the same
    /// title gives the same one. Drops, costs and kit can thus refer to an item by title, before it
    /// is added or even if it never is, as with "Tomato Juice".
    /// </summary>
    static string Id(string title) => new Guid(MD5.HashData(Encoding.UTF8.GetBytes(title))).ToString();

    static GatheringDrop Drop(string item, double chance = 1) => new(Id(item), 1, 2, chance);

    /// <summary>
    /// A small world in which every need can be met: the stone tools fell wood and break rock, whose rare find teaches
    /// the copper axe; wood and stone raise a workshop and a sawmill; planks raise the workshop a level, where the
    /// copper axe is made, which fells ironwood; and a flint scythe tills a plot for the kit's tomato seeds.
    /// </summary>
    sealed class Island
    {
        /// <summary>
        /// Items are kept as pieces of JSON and read together in Content(), so the island goes
        /// through the same reader as the real files and the order of adding doesn't matter for
        /// references.
        /// </summary>
        readonly List<string> _items = [];
        /// <summary>
        /// Starters are kept apart because the blueprint JSON written here has no "starter" field;
        /// Content() hands them over separately.
        /// </summary>
        readonly HashSet<string> _starters = [];

        public Island()
        {
            string[] materials =
                ["Wood", "Stone", "Copper Ore", "Ironwood", "Pearl", "Plank", "Tomato", "Iron Ingot", "Iron Pickaxe"];
            foreach (var material in materials)
                _items.Add($$"""{ "guid": "{{Id(material)}}", "class": "Item", "title": "{{material}}" }""");
            _items.Add($$"""
                { "guid": "{{Id("Tomato Seeds")}}", "class": "ItemSeed", "title": "Tomato Seeds",
                  "seedGrowAssetId": "{{Id("Tomato")}}" }
                """);
            Tool("Stone Axe", "Axe", Rarity.Common);
            Tool("Stone Pickaxe", "Pickaxe", Rarity.Common);
            Tool("Copper Axe", "Axe", Rarity.Uncommon);
            Tool("Flint Scythe", "Scythe", Rarity.Common);
            Blueprint("Plank Blueprint", "Plank", RefinementStation.Sawmill, Levels.Level1, true, "Wood");
            Blueprint("Scythe Blueprint", "Flint Scythe", RefinementStation.Workshop, Levels.Level1, true, "Wood", "Stone");
            // The one blueprint that is no starter: it has to be found in rock before it can be
            // used.
            Blueprint("Copper Axe Blueprint", "Copper Axe", RefinementStation.Workshop, Levels.Level2, false, "Plank",
                "Copper Ore");
            Blueprint("Tomato Juice Blueprint", "Tomato Juice", RefinementStation.Workshop, Levels.Level1, true, "Tomato");
        }

        public List<KitEntry> Kit { get; } =
            [new(Id("Stone Axe"), 1), new(Id("Stone Pickaxe"), 1), new(Id("Tomato Seeds"), 3)];

        /// <summary>
        /// Tests replace entries by index, 1 for the rock and 4 for the plot, so new sources belong
        /// at the end.
        /// </summary>
        public List<GatheringSource> Gathering { get; } =
        [
            new() { Id = "palm", Kind = "SpawnPoint", Tool = "Axe", Drops = [Drop("Wood")] },
            new()
            {
                Id = "rock", Kind = "SpawnPoint", Tool = "Pickaxe", Drops = [Drop("Stone"), Drop("Copper Axe Blueprint", 0.02)],
            },
            new() { Id = "copper", Kind = "SpawnPoint", Tool = "Pickaxe", Rarity = Rarity.Uncommon, Drops = [Drop("Copper Ore")] },
            new() { Id = "ironwood", Kind = "SpawnPoint", Tool = "Axe", Rarity = Rarity.Rare, Drops = [Drop("Ironwood")] },
            new() { Id = "plot", Kind = "Farm", Tool = "Scythe" },
        ];

        /// <summary>
        /// The sawmill's foundation is replaced by its index, 2. A foundation has its price in
        /// Construction and names in Builds the GUID of the station it becomes; the station's
        /// Levels hold the price of each upgrade.
        /// </summary>
        public List<BuildingKind> Buildings { get; } =
        [
            new()
            {
                Guid = "w0", Title = "Workshop Foundation", Builds = "w1",
                Construction = [new(Id("Wood"), 8), new(Id("Stone"), 4)],
            },
            new() { Guid = "w1", Title = "Workshop", Station = RefinementStation.Workshop, Levels = [[new(Id("Plank"), 6)]] },
            new() { Guid = "s0", Title = "Sawmill Foundation", Builds = "s1", Construction = [new(Id("Wood"), 6)] },
            new() { Guid = "s1", Title = "Sawmill", Station = RefinementStation.Sawmill, Levels = [[new(Id("Ironwood"), 4)]] },
        ];

        public void Tool(string title, string type, Rarity rarity) => _items.Add($$"""
            { "guid": "{{Id(title)}}", "class": "ItemTool", "title": "{{title}}", "toolType": "{{type}}",
              "rarity": "{{rarity}}" }
            """);

        /// <summary>
        /// Writes a blueprint with 2 of each cost item. The result needs no item entry of its own,
        /// since it is given only as the GUID of its title.
        /// </summary>
        public void Blueprint(string title, string result, RefinementStation station, Levels level, bool starter,
            params string[] cost)
        {
            var materials = string.Join(", ", cost.Select(item => $$"""{ "item": "{{Id(item)}}", "amount": 2 }"""));
            _items.Add($$"""
                { "guid": "{{Id(title)}}", "class": "ItemCraftingBlueprint", "title": "{{title}}",
                  "items": ["{{Id(result)}}"], "cost": [{{materials}}], "targetRefinementStation": "{{station}}",
                  "requiredRefinementStationLevel": "{{level}}" }
                """);
            if (starter)
                _starters.Add(Id(title));
        }

        /// <summary>
        /// Joins and reads the pieces when called, so tools and blueprints have to be added before
        /// this.
        /// </summary>
        public ObtainableContent Content() =>
            new(ItemData.Read($$"""{ "items": [{{string.Join(",", _items)}}] }"""), _starters, Kit, Gathering, Buildings);
    }
}

/// <summary>A test of the build's own content, which can only run once the build carries what gathering yields.</summary>
sealed class ContentWithGatheringAttribute : FactAttribute
{
    public ContentWithGatheringAttribute()
    {
        // The runner reports a test as skipped when Skip is not null, so a build without gathering
        // data shows the reason instead of a failure. With the data present, Skip stays unset and
        // the test runs.
        if (!ObtainableContent.BuildHasGathering)
            Skip = $"The build carries no {ObtainableContent.GatheringPath}, so nothing can be gathered yet.";
    }
}
