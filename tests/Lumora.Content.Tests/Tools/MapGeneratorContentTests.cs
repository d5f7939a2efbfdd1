/*
 * Spawns the nodes of the map generator scene, steps the loop, and then compares three views of
 * one map. These are the records in the scene's static Map, the objects that the instantiator
 * built, and the nodes that are active. A record's WorldCoordinates is the key to its object in
 * BuiltObjects.
 */
using Lumora.Content.Tools;
using Lumora.Game.World;

namespace Lumora.Content.Tests.Tools;

/// <summary>The generator's scene must grow a whole map from its own tiles, a fitting beach for every shore.</summary>
public class MapGeneratorContentTests : LoopTest
{
    [Fact]
    public void The_scene_grows_and_builds_a_map_whose_every_shore_finds_a_beach()
    {
        var warnings = new List<string>();
        // Listening has to begin before the scene is built and spawned, or a warning from the
        // map's growth would be missed.
        Log.Written.Listen(entry => warnings.Add(entry.ToString()));
        var nodes = MapGeneratorScene.Build().ToList();
        foreach (var node in nodes)
            Spawn(node);
        Step(2);

        var generator = nodes.SelectMany(node => node.GetAllInChildren<WorldMapGenerator>()).Single();
        var instantiator = generator.Node.Require<WorldMapInstantiator>();
        Assert.DoesNotContain(warnings, line => line.Contains("No beach tile found"));
        Assert.False(MapGeneratorScene.Map.Regenerate);
        Assert.Equal(generator.islandCount, instantiator.BuiltObjects.Count);

        var records = MapGeneratorScene.Map.IslandGeoData;
        var island = records.First(record => record.LandPlotGeoData.Count > 0);
        var built = instantiator.BuiltObjects[island.WorldCoordinates];
        var tiles = built.GetAllInChildren<Node>().Count(node => node.Name.StartsWith("LandTile (", StringComparison.Ordinal)
            || node.Name.StartsWith("Beach ", StringComparison.Ordinal));
        // Each land mass of the island needs one node, named as land or beach: plots of 4 and 3
        // masses make 7 tiles.
        Assert.Equal(island.LandPlotGeoData.Sum(plot => plot.LandMassInfos.Count), tiles);
        // A record without plots is no generated island; its object must be the lighthouse tile.
        var specials = records.Where(record => record.LandPlotGeoData.Count == 0).ToList();
        Assert.All(specials,
            record => Assert.Equal("Lighthouse Tile", instantiator.BuiltObjects[record.WorldCoordinates].Name));

        // The map stands once: the generator's own copies, made while it grew the map, are not drawn beside it.
        var shown = nodes.SelectMany(node => node.GetAllInChildren<Node>()).Where(node => node.IsActiveInHierarchy).ToList();
        Assert.Equal(specials.Count, shown.Count(node => node.Name == "Lighthouse Tile"));
        Assert.Equal(records.Count - specials.Count, shown.Count(node => node.Get<IslandGenerator>() != null));
    }
}
