/*
 * Checks the rules that island data keeps when read back: addresses, grid cells, sizes, upgrade
 * levels, biome resources, land blocks and biome scenery. The first cases work on plain objects
 * and need no running game. The last two build nodes inside Loop.Invoke, and carry what they need
 * out of that callback through the Result, Scenery and Loader properties.
 */
using System.Text.Json;
using Lumora.Game.Building;
using Lumora.Game.World;
using Lumora.Protocol;
using KeyValuePair = Lumora.Game.GameCore.KeyValuePair<string, int>;

namespace Lumora.Game.Tests.Islands;

public class IslandRecordsTests : LoopTest
{
    [Theory]
    [InlineData("\"007\"", "007", 7)]
    [InlineData("42", "42", 42)]
    public void An_address_keeps_its_text_for_the_room_and_reads_as_a_number(string json, string text, int number)
    {
        // With two dollar signs only double braces are filled in, so the single ones stay JSON.
        // The json argument brings its own quotes or none: the first row sends a string, the
        // second a bare number, and both must fit the text property.
        var document = JsonSerializer.Deserialize<GridObjectDataContainer>($$"""{"id":"i","islandIndex":{{json}}}""",
            Protocol.WireJson.Options)!;
        // The text must keep its leading zeros, "007", while the number drops them and reads 7.
        Assert.Equal((text, number), (document.islandIndex, document.IslandIndexNumber));
    }

    [Fact]
    public void A_cell_is_of_a_kind_only_by_the_exact_text_of_its_guid()
    {
        var asset = new GridObjectAsset { GUID = "00000000-0000-4000-8000-0000000000ab" };
        var grid = new IslandGrid();
        grid.Coordinates[new(1, 2, 3)] = asset;

        // The next two lookups differ only in the case of "ab", so the comparison must be
        // case-sensitive. The third asks for a cell that was not filled and expects false, not an
        // exception.
        Assert.True(grid.IsCoordinateReservedAndSameType(new(1, 2, 3), "00000000-0000-4000-8000-0000000000ab"));
        Assert.False(grid.IsCoordinateReservedAndSameType(new(1, 2, 3), "00000000-0000-4000-8000-0000000000AB"));
        Assert.False(grid.IsCoordinateReservedAndSameType(new(0, 0, 0), asset.GUID));
    }

    [Theory]
    [InlineData(0, 0, 0, 1, 1, 1, GridObjectAsset.Shape.Even)]
    [InlineData(2, 1, 2, 2, 1, 2, GridObjectAsset.Shape.Even)]
    public void An_edited_size_of_nothing_becomes_one_cell(int x, int y, int z, int toX, int toY, int toZ,
        GridObjectAsset.Shape shape)
    {
        var asset = new GridObjectAsset { SizeOnGridPD = new(new Vector3Int(x, y, z)) };
        asset.Validate();
        // After one Validate both rows expect Even, including 2 by 1 by 2.
        Assert.Equal((new Vector3Int(toX, toY, toZ), shape), (asset.SizeOnGrid.ToVector3Int(), asset.ShapeOnGrid));
        asset.Validate();
        // The shape can change on a second call: 2 by 1 by 2 has x unlike y and now expects
        // UnEven, while 1 by 1 by 1 stays Even.
        Assert.Equal(toX != toY ? GridObjectAsset.Shape.UnEven : GridObjectAsset.Shape.Even, asset.ShapeOnGrid);
    }

    [Fact]
    public void A_building_offers_upgrades_up_to_its_last_level()
    {
        var hut = new GridObjectAssetBuilding
        {
            Category = GridObjectAsset.ObjectCategory.Buildings,
            requirementsWithAssetIds = [new([new KeyValuePair("wood", 2)]), new([new KeyValuePair("stone", 3)])],
        };
        var info = new GridObjectInfo { GridObjectAsset = hut };

        var offers = new List<bool>();
        // The level works as an index into the two requirement entries: 0 finds wood, 1 finds
        // stone, and 2 equals the count, so nothing is left to offer.
        for (uint level = 0; level <= 2; level++)
        {
            info.BuildingLevel = level;
            offers.Add(info.HasAvailableUpgrades());
        }
        Assert.Equal([true, true, false], offers);
        info.BuildingLevel = 1;
        Assert.Equal("stone", info.GetUpgradeRequirements().Single().Key);
    }

    [Fact]
    public void The_resources_of_a_biome_are_a_copy()
    {
        var biome = new Biome { Resources = ["wood"] };
        // The getter hands out a new list, so this addition is lost and the biome still lists only
        // wood.
        biome.Resources.Add("gold");
        Assert.Equal(["wood"], biome.Resources);
    }

    [Theory]
    [InlineData(new[] { 0.2f, 0.3f, 0.6f }, 1)]           // all of it in one cell
    [InlineData(new[] { 0.2f, 0.4f, 1.6f, 1.8f }, 0)]     // half and half: neither cell holds nine tenths
    [InlineData(new float[0], 0)]
    public void A_land_block_stands_where_nearly_all_of_a_mesh_lies(float[] xs, int blocks)
    {
        Loop.Invoke(() =>
        {
            // Both children carry the same mesh, so the row that expects 1 also shows that two
            // meshes in one cell make one block, not two.
            var land = Spawn(new Node("Land")).With(new IslandJsonGenerator(),
                new Node().With(new MeshRenderer(Mesh(xs))), new Node().With(new MeshRenderer(Mesh(xs))));
            var generator = land.Require<IslandJsonGenerator>();
            generator.GenerateIslandJson();
            // This local hides the parameter of the same name inside the lambda, so the count
            // leaves through Result and meets the expected number only after the callback.
            var blocks = JsonDocument.Parse(generator.json).RootElement.GetProperty("landJSON");
            Assert.Equal("common1", JsonDocument.Parse(generator.json).RootElement.GetProperty("id").GetString());
            Result = blocks.GetArrayLength();
        });
        Assert.Equal(blocks, Result);
    }

    int Result { get; set; }

    /// <summary>
    /// Y and z stay at 0.5, so x alone decides the cell: 0.2 and 0.4 fall in the first, 1.6 and 1.8
    /// in the second.
    /// </summary>
    static Mesh Mesh(float[] xs) => new("Test", [.. xs.Select(x => new Vertex(new Vector3(x, 0.5f, 0.5f), Vector3.Up,
        Color.White))], [.. xs.Select((_, i) => i)]);

    [Fact]
    public void Scenery_of_a_biome_waits_for_the_load_to_read_its_island_and_then_decides_once()
    {
        Loop.Invoke(() =>
        {
            var loader = Spawn(new Node("Loader")).With(new WorldLoaderController()).Require<WorldLoaderController>();
            var woods = Spawn(new Node("Woods")).With(new BiomeDependentGameObject { biomeType = BiomeType.WildWoods });
            Scenery = woods;
            Loader = loader;
        });
        // Two frames pass with no island record, and the scenery must still be active: without a
        // record it does not hide itself.
        Step(2);
        Assert.True(Scenery!.Active);

        // The jungle record does not match WildWoods and hides the scenery. The matching record
        // after it must not bring the scenery back, because the first one settled the matter.
        Loop.Invoke(() => Loader!.IslandRecordSet.Raise(new IslandModel { Biome = BiomeType.TropicalJungle }));
        Loop.Invoke(() => Loader!.IslandRecordSet.Raise(new IslandModel { Biome = BiomeType.WildWoods }));
        Assert.False(Scenery.Active);
    }

    Node? Scenery { get; set; }
    WorldLoaderController? Loader { get; set; }
}
