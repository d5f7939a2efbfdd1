/*
 * Runs the world map generator on a small scene and checks the records it leaves in a data asset,
 * cell by cell. Most tests build a generator through the fixture, hand it to Start, which spawns
 * it and steps the loop once, and then read the asset. The spiral walk and the direct refusal call
 * the generator without a scene. The asset is the shared state: a run fills it, and a later run
 * over the same asset finds what the earlier one stored.
 */
using Lumora.Game.World;
using static Lumora.Game.Tests.InWorld.MapGenerationFixture;

namespace Lumora.Game.Tests.InWorld;

public class WorldMapGeneratorTests : LoopTest
{
    readonly WorldMapDataAsset _asset = new();

    /// <summary>
    /// The instantiator joins the node before it is spawned, so both components are in place when
    /// the single step runs. Callers read the results straight after this returns.
    /// </summary>
    WorldMapGenerator Start(WorldMapGenerator generator, WorldMapInstantiator? instantiator = null)
    {
        var node = new Node("Map").With(generator);
        if (instantiator != null)
            node.With(instantiator);
        Spawn(node);
        Step();
        return generator;
    }

    [Fact]
    public void The_spiral_visits_each_ring_in_unit_steps()
    {
        var generator = new WorldMapGenerator();
        // Seventeen steps cover the whole first ring, 8 cells, and the first 9 of the second. The
        // origin is where the walk starts, so it is not among the points returned.
        var walk = Enumerable.Range(0, 17).Select(_ => generator.NextPoint()).Select(at => ((int)at.X, (int)at.Y));
        (int, int)[] expected =
        [
            (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1), (0, -1), (1, -1),
            (2, -1), (2, 0), (2, 1), (2, 2), (1, 2), (0, 2), (-1, 2), (-2, 2), (-2, 1),
        ];
        Assert.Equal(expected, walk);
        generator.Reset();
        Assert.Equal((0, 0), generator.Cell);
    }

    [Fact]
    public void At_full_chance_every_free_cell_gets_an_island_with_a_gap_round_each()
    {
        // The count includes the start tile, so 11 gives ten islands. In the expected list any two
        // cells lie at least 2 apart on one axis: (2, -1) is the first cell of the spiral that
        // does not touch (0, 0), even at a corner.
        var generator = Start(Generator(_asset, Island(), count: 11));

        (int, int)[] expected =
        [
            (0, 0), (2, -1), (2, 1), (0, 2), (-2, 2), (-2, 0), (-2, -2), (0, -2), (3, 3), (2, -3), (4, -3),
        ];
        Assert.Equal(expected, _asset.IslandGeoData.Select(record => (record.WorldCoordinates.X, record.WorldCoordinates.Y)));
        Assert.Empty(_asset.IslandGeoData[0].LandPlotGeoData);
        Assert.All(_asset.IslandGeoData.Skip(1), record => Assert.Equal(4, record.LandPlotGeoData.Count));
        Assert.False(_asset.Regenerate);
        // Ten islands of four plots with three tiles each make 120, a floor for the total rather
        // than a check on each plot.
        Assert.True(generator.LandMassTileCount >= 10 * 4 * 3);
        // A cell is 12 units wide and its Y runs along world Z, so (2, -1) lands at (24, 0, -12).
        AssertNear(new Vector3(24, 0, -12), generator.PlacedObjects[new(2, -1, 0)].Position);
    }

    [Fact]
    public void One_object_is_only_the_start_tile_and_all_specials_make_no_islands()
    {
        var one = Start(Generator(_asset, Island(), count: 1));
        Assert.Empty(Assert.Single(_asset.IslandGeoData).LandPlotGeoData);

        one.Node.Destroy();
        // A second asset keeps the six records apart from the one the first map stored.
        var specials = new WorldMapDataAsset();
        Start(Generator(specials, Island(), count: 6, specialChance: 100));
        Assert.Equal(6, specials.IslandGeoData.Count);
        Assert.All(specials.IslandGeoData, record => Assert.Empty(record.LandPlotGeoData));
    }

    [Fact]
    public void The_instantiator_builds_the_stored_map_and_a_kept_map_is_rebuilt_unchanged()
    {
        var instantiator = new WorldMapInstantiator
        {
            islandPrefab = Island(),
            specialTilePrefab = Special,
            tilemap = MapGrid(),
        };
        // The instantiator goes in twice: to the fixture along with the generator's settings, and
        // to Start, which puts it on the node.
        var generator = Start(Generator(_asset, Island(), count: 4, instantiator: instantiator), instantiator);

        var records = _asset.IslandGeoData.ToList();
        Assert.Equal(4, instantiator.BuiltObjects.Count);
        var island = instantiator.BuiltObjects[records[1].WorldCoordinates];
        // Skips the island's own node and the plot nodes, which leaves the land tiles to count
        // against the stored records.
        var tiles = island.SelfAndDescendants().Skip(1).Where(node => node.Name != "Plot").ToList();
        var expectedTiles = records[1].LandPlotGeoData.Sum(plot => plot.LandMassInfos.Count);
        Assert.Equal(expectedTiles, tiles.Count);
        var first = records[1].LandPlotGeoData[0].LandMassInfos[0];
        Assert.Contains(tiles, tile => tile.Name == "LandTile (0, 2, 0)");
        Assert.Equal(new Vector3Int(0, 2, 0), first.Position);

        generator.Node.Destroy();
        var again = new WorldMapInstantiator
        {
            islandPrefab = Island(),
            specialTilePrefab = Special,
            tilemap = MapGrid(),
        };
        // New components over the same asset: equal records here mean that the stored map was
        // built again and not generated anew. The list taken earlier is a copy, so it would not
        // follow a change to the asset.
        Start(Generator(_asset, Island(), count: 4, instantiator: again), again);
        Assert.Equal(records, _asset.IslandGeoData);
        Assert.Equal(4, again.BuiltObjects.Count);
    }

    [Theory]
    [InlineData(0, 2, "islandSpawnChance")]
    [InlineData(20, 9, "MinimumTileCount")]
    public void Settings_that_could_never_finish_are_refused_at_once(int spawnChance, int minimum, string named)
    {
        var generator = Generator(_asset, Island(), count: 50, spawnChance: spawnChance);
        generator.MinimumTileCount = minimum;
        // Called directly the refusal throws; run by the loop below, the same refusal arrives as
        // one logged error. Regenerate then stays set and no record is stored.
        var refusal = Assert.Throws<InvalidOperationException>(generator.GenerateMapData);
        Assert.Contains(named, refusal.Message);

        Start(generator);
        Assert.Contains(named, Assert.Single(TakeErrors()));
        Assert.True(_asset.Regenerate);
        Assert.Empty(_asset.IslandGeoData);
    }

    [Fact]
    public void An_instantiator_left_to_itself_without_an_asset_says_so()
    {
        Spawn(new Node("Map").With(new WorldMapInstantiator { autoInitialize = true }));
        Step();
        Assert.Contains("World Map Instantiation FAILED! Set WorldMapDataAsset in inspector!", Assert.Single(TakeErrors()));
    }
}
