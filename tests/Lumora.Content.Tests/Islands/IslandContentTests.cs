/*
 * Checks the grid object templates, the building catalogue and the island layouts, partly from
 * their records and partly by spawning the PlayerIsland scene with a layout's land and probing
 * what stands there. A layout comes in two forms joined by id: the record in
 * IslandFile.Data.Layouts holds the cells and entries, and the one in
 * IslandLands.Container.islands holds the land prefab. Tests that spawn a scene let it run before
 * they look things up by name, then destroy its nodes and step again, so that the next layout
 * starts without them.
 */
using Lumora.Content.Islands;
using Lumora.Content.Items;
using Lumora.Content.Scenes;
using Lumora.Content.Tests.Modelling;
using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using static Lumora.Game.Building.GridObjectAsset;

namespace Lumora.Content.Tests.Islands;

/// <summary>The island content, checked before anyone plays: grid objects, layouts and the ground they make.</summary>
public class IslandContentTests : LoopTest
{
    [Fact]
    public void Every_grid_object_has_its_info_on_its_template_and_what_the_grid_edits_need()
    {
        ItemCatalog.Build();
        foreach (var asset in GridObjects.All)
        {
            var node = asset.Prefab!.Build();
            var info = node.Get<GridObjectInfo>();
            // A template without the info component fails here too, because null is not equal to
            // the asset.
            Assert.True(info?.GridObjectAsset == asset, asset.Title);
            Assert.False(asset.Category == ObjectCategory.Foliage && asset.Indestructible, asset.Title);
            // Land is held only to the checks above; the turning target, the effects and the ghost
            // below are asked of everything else.
            if (asset.Category == ObjectCategory.Land)
                continue;

            Assert.True(info!.RotateTarget != null && info.ObjectSpawnEffect != null && info.ObjectPickupEffect != null,
                asset.Title);
            // An empty id marks a thing that no item places. Any other id must lead to the item
            // that carries it, and the template then needs a ghost.
            if (asset.itemPlaceableId.Length > 0)
                Assert.True(node.Get<GhostObjectScript>() != null && asset.itemPlaceable?.GUID == asset.itemPlaceableId,
                    asset.Title);
            // One look for the building as first placed and one more for each requirement level,
            // so three levels call for four.
            if (asset is GridObjectAssetBuilding building)
                Assert.Equal(building.GetCountOfRequirementLevels() + 1, info.buildingLevelVisualParents.Count);
        }
        // The reserved space has the info component, which Require insists on, but must name no
        // asset.
        Assert.Null(GridObjects.ReservedSpace.Build().Require<GridObjectInfo>().GridObjectAsset);
    }

    // A small thing on the grid gives way to each simpler form sooner than elsewhere, and each form keeps the outline
    // and the colours of the one before.
    [Theory]
    [InlineData("Flower Pot")]
    [InlineData("Fern")]
    public void A_small_grid_thing_steps_down_at_8_m_and_14_m_keeping_its_outline(string title)
    {
        var node = GridObjects.All.Single(asset => asset.Title == title).Prefab!.Build();
        var mesh = node.GetAllInChildren<MeshRenderer>().First(renderer => renderer.Mesh!.Name == title).Mesh!;
        var (far, distant) = (mesh.Far!, mesh.Far!.Far!);

        // Each FarDistance is where the next form takes over: the first step comes at 8 and the
        // second at 14.4.
        Assert.Equal((8, 14.4f), (mesh.FarDistance, far.FarDistance));
        // The last step must save at least a fifth: from a middle form of 100 triangles, at most
        // 80 may remain.
        Assert.InRange(distant.TriangleCount, 1, far.TriangleCount * 0.8f);
        foreach (var (nearer, step) in new[] { (mesh, far), (far, distant) })
        {
            Assert.InRange(step.TriangleCount, 1, nearer.TriangleCount - 1);
            // Comparing the lowest and highest corners of the bounding boxes catches a form that
            // shrinks or shifts by 0.05 or more.
            foreach (var (size, kept) in new[] { (nearer.Bounds.Min, step.Bounds.Min), (nearer.Bounds.Max, step.Bounds.Max) })
                Assert.True(Vector3.Distance(size, kept) < 0.05f, $"{step.Name}: {kept} for {size}");
            Steps.AssertPaintedAlike(nearer, step);
        }
    }

    // The catalogue shows what each entry needs, the one still to come as well, and only the six may be built.
    [Fact]
    public void Every_catalogue_entry_names_what_it_needs_and_only_the_foundation_buildings_can_be_built()
    {
        ItemCatalog.Build();
        Assert.All(BuildingCatalog.Entries, entry => Assert.NotEmpty(entry.MaterialRequirements));
        // The catalogue's page shows the picture of whichever entry is chosen, the one still to come as well.
        Assert.All(BuildingCatalog.Entries, entry => Assert.NotNull(entry.IconSmall));
        // An entry counts as buildable when it is open from the start and has an item to construct
        // it. A new building changes this number, and the line below allows a single entry still
        // to come.
        Assert.Equal(6, BuildingCatalog.Entries.Count(entry => entry.IsAvailableOnStart && entry.ConstructableItem != null));
        Assert.Single(BuildingCatalog.Entries, entry => !entry.IsAvailableOnStart);
    }

    [Fact]
    public void Every_layout_has_a_buildable_meadow_of_real_cells_and_template_entries_that_return_unharmed()
    {
        // ToDictionary throws on a GUID used twice, and the lookups below throw on an entry whose
        // kind is unknown.
        var kinds = GridObjects.All.ToDictionary(asset => asset.GUID);
        Assert.Contains(IslandLands.Container.islands, layout => layout.id == "common1");
        foreach (var layout in IslandLands.Container.islands)
        {
            // Only land entries that are their own origin count as meadow, so land listed as part
            // of a larger object would fall among the standing things below.
            var land = layout.TemplateGrid.Where(entry => kinds[entry.assetId].Category == ObjectCategory.Land
                && entry.OriginCell == entry.Cell).ToList();
            Assert.InRange(land.Count, 1000, 1800);
            Assert.All(land, entry => Assert.True(entry.coords is { y: 1, x: >= -35 and <= 35, z: >= 0 and <= 35 }
                && kinds[entry.assetId].CanBeBuiltOn));

            var cells = land.Select(entry => (entry.coords.x, entry.coords.z)).ToHashSet();
            var standing = layout.TemplateGrid.Except(land).ToList();
            // Each standing thing must be above a meadow cell, whatever its height, and be either
            // indestructible or a resource spawn point.
            Assert.All(standing, entry => Assert.True(cells.Contains((entry.coords.x, entry.coords.z))
                && (kinds[entry.assetId].Indestructible || kinds[entry.assetId].Category
                    is ObjectCategory.ResourceSpawnPoint or ObjectCategory.ResourceSpawnPointFarm)));
            // Ids must be unique within a layout, though two layouts may share one.
            Assert.Equal(layout.TemplateGrid.Count, layout.TemplateGrid.Select(entry => entry.id).Distinct().Count());
        }
    }

    [Fact]
    public void The_islander_stands_on_every_buildable_cell_between_two_and_two_and_a_half_and_the_beach_meets_the_sea()
    {
        foreach (var layout in IslandFile.Data.Layouts)
        {
            var ground = IslandLands.Ground(layout);
            foreach (var (x, z) in layout.Cells)
            {
                // The middle and two corners of the cell, 0.45 out where the cell's edge lies at
                // 0.5. The limits keep the ground strictly between 2 and 2.5.
                foreach (var (dx, dz) in new[] { (0f, 0f), (0.45f, 0.45f), (-0.45f, 0.45f) })
                    Assert.InRange(ground.Land.HeightAt(x + dx, z + dz), 2.001f, 2.499f);
            }

            // Walking out from the middle of the meadow southwards, the land ends in the sea.
            var west = layout.Cells.Min(cell => cell.Z);
            // Here west is the smallest Z among the cells, and the probe goes 20 past it: with a
            // smallest Z of 0 the height is read at -20 and must be below zero.
            Assert.True(ground.Land.HeightAt(layout.Cells.First(cell => cell.Z == west).X, west - 20) < 0, layout.Id);
        }
    }

    [Fact]
    public void The_welcome_board_and_the_chart_stand_ahead_of_the_landing_clear_of_what_new_islands_have_there_and_kept_so()
    {
        // The longer side is taken, so that the clearance below holds whichever way an object is
        // turned.
        var sizes = IslandFile.Data.GridObjects.ToDictionary(kind => kind.Guid, kind => Math.Max(kind.Size.x, kind.Size.z));
        foreach (var layout in IslandLands.Container.islands)
        {
            var scene = GameScenes.All.Single(scene => scene.Name == "PlayerIsland").Build().Select(Spawn).ToList();
            scene.Add(Spawn(layout.landPrefab!.Build()));
            Step();

            var landing = SceneDirector.FindByName("Arrival Point")!;
            var kept = IslandFile.Data.Layouts.Single(record => record.Id == layout.id).ReservedCells.ToHashSet();
            // The landing needs the three by three cells around it reserved at heights 2 and 3.
            Assert.True(Covered(landing.Position, 1, 2), $"The landing on {layout.id} may be built over");
            Assert.All(IslandFile.Data.Layouts.Single(record => record.Id == layout.id).StartingEntries,
                entry => Assert.DoesNotContain(entry.Cell, kept));
            foreach (var board in new[] { SceneDirector.FindByName("Welcome Sign")!, SceneDirector.FindByName("Map Sign")! })
            {
                // Both posts and the board over them, on cells where nothing may be built.
                Assert.True(Covered(board.Position + board.Right * 0.7f, 0, 3) && Covered(board.Position - board.Right * 0.7f, 0, 3),
                    $"{board.Name} on {layout.id} may be built over");
                // Ahead of the islander, so never between them and the camera behind them, and up on the meadow.
                var offset = board.Position - landing.Position;
                Assert.InRange(Vector3.Dot(offset, landing.Forward), 2, 5);
                Assert.InRange(board.Position.Y, 1.9f, 2.6f);
                var record = IslandFile.Data.Layouts.Single(record => record.Id == layout.id);
                foreach (var entry in record.StartingEntries.Concat(record.TemplateEntries))
                {
                    // Half the object's longer side plus one: an object two cells wide must lie at
                    // least 2 away on one of the two axes. Being near on one axis alone is
                    // allowed.
                    var reach = sizes[entry.assetId] / 2f + 1;
                    Assert.False(Math.Abs(entry.coords.x - board.Position.X) < reach
                        && Math.Abs(entry.coords.z - board.Position.Z) < reach,
                        $"{board.Name} on {layout.id} stands in what lies at {entry.coords.x}, {entry.coords.z}");
                }
            }
            foreach (var node in scene)
                node.Destroy();
            // The destroyed nodes need a step to go, or the next layout's search by name could
            // find this one's signs.
            Step();

            // The cells about a spot, from the ground up to the height given.
            bool Covered(Vector3 spot, int around, int up)
            {
                // Cells are centred on whole numbers, so a spot at 3.4 belongs to cell 3.
                var (x, z) = ((int)MathF.Round(spot.X), (int)MathF.Round(spot.Z));
                // An around of 0 checks a single column and 1 checks nine; heights start at 2, so
                // an up of 3 covers 2, 3 and 4.
                return Enumerable.Range(-around, 2 * around + 1).All(dx => Enumerable.Range(-around, 2 * around + 1)
                    .All(dz => Enumerable.Range(2, up).All(y => kept.Contains(new Vector3Int(x + dx, y, z + dz)))));
            }
        }
    }

    // The reach is a building's: its steps and porch stand that far past its cells.
    [Fact]
    public void Nothing_solid_off_the_grid_stands_where_a_building_may_go_unless_it_holds_that_ground()
    {
        const float Reach = 0.6f;
        foreach (var layout in IslandLands.Container.islands)
        {
            var record = IslandFile.Data.Layouts.Single(record => record.Id == layout.id);
            // Heights are dropped, so a cell reserved at any height counts as closed to buildings.
            var kept = record.ReservedCells.Select(cell => (cell.X, cell.Z)).ToHashSet();
            var open = record.Cells.Where(cell => !kept.Contains(cell)).ToList();
            var scene = GameScenes.All.Single(scene => scene.Name == "PlayerIsland").Build().Select(Spawn).ToList();
            scene.Add(Spawn(layout.landPrefab!.Build()));
            Run(4);
            // The camp fire must be there before the colliders are gathered, which shows that the
            // scene has set out its things.
            Assert.NotNull(SceneDirector.FindByName("Camp Fire"));

            // Triggers, the ground itself, the water and whatever belongs to the intro are no
            // obstacle to a building and are left out.
            var standing = SceneDirector.FindAll<Collider>().Where(collider => !collider.IsTrigger
                && collider is not HeightFieldCollider && collider.Node.Layer != GameLayers.Water
                && !Within(collider.Node, PlayerIslandScene.IntroName));
            foreach (var collider in standing)
            {
                var bounds = collider.Bounds;
                // A cell reaches 0.5 from its middle and the building 0.6 more. For a cell at X
                // 10, a collider ending at 8.8 is clear, while one ending at 9 overlaps if Z does
                // as well. Height is ignored.
                var under = open.Where(cell => bounds.Min.X < cell.X + 0.5f + Reach && bounds.Max.X > cell.X - 0.5f - Reach
                    && bounds.Min.Z < cell.Z + 0.5f + Reach && bounds.Max.Z > cell.Z - 0.5f - Reach).ToList();
                Assert.True(under.Count == 0 || Held(collider.Node),
                    $"{collider.Node.Name} on {layout.id} stands in {string.Join(", ", under)}, which a building may take");
            }
            foreach (var node in scene)
                node.Destroy();
            Step();
        }

        // Climbs from the collider's node through its parents, so one HeldGround on a parent
        // covers all that hangs beneath it; past the root the answer is false.
        static bool Held(Node? node) => node != null && (node.Get<HeldGround>() != null || Held(node.Parent));

        static bool Within(Node? node, string name) => node != null && (node.Name == name || Within(node.Parent, name));
    }
}
