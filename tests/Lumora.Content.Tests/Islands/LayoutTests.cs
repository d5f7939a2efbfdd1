using Lumora.Content.Islands;
using Lumora.Content.Items;
using Lumora.Content.Scenes;
using Lumora.Game.Items;
using Lumora.Game.World;

namespace Lumora.Content.Tests.Islands;

/// <summary>
/// What every island layout holds: objects that keep to their own cells, and by the landing the resources and the room
/// that a newcomer's first road needs.
/// </summary>
public class LayoutTests : LoopTest
{
    // How far from the landing a newcomer looks about, in cells, and how many points of a resource make a few.
    const float Near = 15;
    const int AFew = 3;

    static readonly Dictionary<string, GridObjectRecord> Kinds =
        IslandFile.Data.GridObjects.ToDictionary(kind => kind.Guid);

    [Fact]
    public void Every_object_of_a_layout_keeps_to_its_own_cells_and_each_of_its_other_cells_names_it()
    {
        foreach (var layout in IslandFile.Data.Layouts)
        {
            var holders = new Dictionary<Vector3Int, string>();
            void Claim(Vector3Int cell, string what)
            {
                Assert.False(holders.TryGetValue(cell, out var other),
                    $"{layout.Id}: {what} and {other} both claim {cell}");
                holders[cell] = what;
            }

            foreach (var cell in layout.ReservedCells)
                Claim(cell, "the landing's kept ground");
            foreach (var entry in layout.TemplateEntries.Concat(layout.StartingEntries).Where(IsOrigin))
            {
                foreach (var cell in Footprint(entry))
                    Claim(cell, $"the {Kinds[entry.assetId].Title} at {entry.Cell}");
            }

            // The game reads every cell of a template's object from the file, so each is listed, naming its holder.
            Assert.Equal(layout.TemplateEntries.Count, layout.TemplateEntries.DistinctBy(entry => entry.Cell).Count());
            var listed = layout.TemplateEntries.ToDictionary(entry => entry.Cell);
            foreach (var entry in layout.TemplateEntries)
            {
                var holder = listed.GetValueOrDefault(entry.OriginCell);
                Assert.True(holder != null && IsOrigin(holder) && holder.assetId == entry.assetId
                    && Footprint(holder).Contains(entry.Cell),
                    $"{layout.Id}: the cell {entry.Cell} names the {Kinds[entry.assetId].Title} at {entry.OriginCell}");
            }
            foreach (var holder in layout.TemplateEntries.Where(IsOrigin))
            {
                Assert.All(Footprint(holder), cell => Assert.True(listed.ContainsKey(cell),
                    $"{layout.Id}: the {Kinds[holder.assetId].Title} at {holder.Cell} leaves {cell} out"));
            }

            // A new island's starting growth is put down by the server, which fills in each footprint itself.
            Assert.All(layout.StartingEntries, entry => Assert.True(IsOrigin(entry), $"{layout.Id}: {entry.Cell}"));
        }
    }

    [Fact]
    public void By_every_landing_lie_a_few_sources_of_what_the_first_better_tool_needs_and_room_for_the_first_buildings()
    {
        var content = ObtainableContent.OfTheBuild();
        var needs = FirstBetterTools(content);
        Assert.NotEmpty(needs);
        var buildings = Kinds.Values.Where(kind => kind.Builds is { } built
            && (Kinds[built].Station == nameof(RefinementStation.Workshop) || Kinds[built].Title.Contains("Storage")))
            .ToList();
        Assert.Equal(2, buildings.Count);

        foreach (var layout in IslandLands.Container.islands)
        {
            var record = IslandFile.Data.Layouts.Single(record => record.Id == layout.id);
            var landing = Landing(layout);
            bool IsNear(int x, int z) => Vector2.Distance(new(x, z), landing) <= Near;

            var points = record.TemplateEntries.Where(entry => IsOrigin(entry) && IsNear(entry.Cell.X, entry.Cell.Z));
            foreach (var need in needs)
            {
                var yields = points
                    .Select(point => need.Sources.FirstOrDefault(source => source.GridObjects.Contains(point.assetId)))
                    .OfType<GatheringSource>()
                    .Select(source => source.Drops.First(drop => drop.Item == need.Material).Min)
                    .ToList();
                Assert.True(yields.Count >= AFew && yields.Sum() >= need.Amount,
                    $"{layout.id} has {yields.Count} points of {need.Title} for the {need.Tool} near its landing");
            }

            // Open meadow for each first building, apart from one another, whichever way the ghost is centred.
            var taken = record.TemplateEntries.Concat(record.StartingEntries).Where(IsOrigin).SelectMany(Footprint)
                .Concat(record.ReservedCells).Select(cell => (cell.X, cell.Z)).ToHashSet();
            var open = record.Cells.Where(cell => !taken.Contains(cell)).ToHashSet();
            var patches = buildings.Select(kind => record.Cells.Where(cell => IsNear(cell.X, cell.Z))
                .Select(cell => Patch(cell, kind.Size).ToHashSet()).Where(open.IsSupersetOf).ToList()).ToList();
            Assert.True(patches[0].Any(first => patches[1].Any(second => !first.Overlaps(second))),
                $"{layout.id} has no room for both {buildings[0].Title} and {buildings[1].Title} by its landing");
        }
    }

    sealed record Need(string Tool, string Material, string Title, uint Amount, List<GatheringSource> Sources);

    /// <summary>
    /// What the tools that the workshop makes first and that beat the kit's are made of: tools known from the start at
    /// its first level, of a kind that gathers and rarer than the kit's of that kind, made only of what the kit's tools
    /// gather for sure from points on the island.
    /// </summary>
    static List<Need> FirstBetterTools(ObtainableContent content)
    {
        var kit = content.StartingKit.Select(entry => content.Items.Find(entry.Item)).OfType<ItemTool>().ToList();
        bool Opens(GatheringSource source) => source.Tool is null or "" or nameof(ItemTool.Type.None)
            || kit.Any(tool => tool.ToolType.ToString() == source.Tool
                && tool.Rarity >= Obtainability.ToolRarityFor(source.Rarity));
        List<GatheringSource> Sources(string item) => [.. content.Gathering.Where(source => source.GridObjects.Count > 0
            && Opens(source) && source.Drops.Any(drop => drop.Item == item && drop.Chance >= 1))];

        return
        [
            .. from blueprint in content.Items.items.OfType<ItemCraftingBlueprint>()
            where content.StarterBlueprints.Contains(blueprint.GUID)
                && blueprint.TargetRefinementStation == RefinementStation.Workshop
                && blueprint.RequiredRefinementStationLevel == Levels.Level1
                && blueprint.CostGuids.All(cost => Sources(cost.Item).Count > 0)
            from tool in blueprint.ItemGuids.Select(content.Items.Find).OfType<ItemTool>()
            let kin = kit.Where(held => held.ToolType == tool.ToolType).ToList()
            where content.Gathering.Any(source => source.Tool == tool.ToolType.ToString())
                && kin.Count > 0 && kin.All(held => tool.Rarity > held.Rarity)
            from cost in blueprint.CostGuids
            select new Need(tool.Title, cost.Item, content.Items.Find(cost.Item)!.Title, cost.Amount, Sources(cost.Item)),
        ];
    }

    // Where the islander arrives on a layout, as the island scene puts them there.
    Vector2 Landing(IslandLayout layout)
    {
        var scene = GameScenes.All.Single(scene => scene.Name == "PlayerIsland").Build().Select(Spawn).ToList();
        scene.Add(Spawn(layout.landPrefab!.Build()));
        Step();
        var landing = SceneDirector.FindByName("Arrival Point")!.Position;
        foreach (var node in scene)
            node.Destroy();
        Step();
        return new(landing.X, landing.Z);
    }

    static bool IsOrigin(GridObjectData entry) => entry.Cell == entry.OriginCell;

    /// <summary>
    /// The cells that an object covers from its origin, turned by whole quarter turns as the server turns it: a positive
    /// turn takes forward (z) to the right (x).
    /// </summary>
    static IEnumerable<Vector3Int> Footprint(GridObjectData entry)
    {
        var size = Kinds[entry.assetId].Size;
        var quarter = ((entry.rotation % 360) + 360) % 360 / 90;
        var (cos, sin) = quarter switch { 0 => (1, 0), 1 => (0, 1), 2 => (-1, 0), _ => (0, -1) };
        var origin = entry.Cell;
        for (var i = 0; i < Math.Max(1, size.x); i++)
        {
            for (var j = 0; j < Math.Max(1, size.y); j++)
            {
                for (var k = 0; k < Math.Max(1, size.z); k++)
                    yield return new(origin.X + i * cos + k * sin, origin.Y + j, origin.Z - i * sin + k * cos);
            }
        }
    }

    // The ground that a footprint may need from a cell: its box centred on the cell, and its corner on the cell.
    static IEnumerable<(int X, int Z)> Patch((int X, int Z) cell, Game.GameCore.PositionDataInt size) =>
        from x in Enumerable.Range(cell.X - size.x / 2, size.x + size.x / 2)
        from z in Enumerable.Range(cell.Z - size.z / 2, size.z + size.z / 2)
        select (x, z);
}
