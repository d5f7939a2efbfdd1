/*
 * Shows the counts of the last map built beside the generator's settings, and restarts the scene
 * for a new one. OnCreate lays out the labels and then subscribes to the instantiator's Built
 * event; each time that fires, Describe recounts everything from the map data asset. The button
 * does not call the generator: it marks the shared asset and reloads the scene.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using Lumora.Game.World;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Tools;

/// <summary>What the generator made of the map, its settings, and a button that asks it for a new map.</summary>
public sealed class MapGeneratorPanel(WorldMapGenerator generator, WorldMapInstantiator instantiator) : Component
{
    Label _islands = null!;
    Label _tiles = null!;
    Label _settings = null!;

    public static Node Build(WorldMapGenerator generator, WorldMapInstantiator instantiator) =>
        new Node("Map Generator Panel").With(new Canvas(), new MapGeneratorPanel(generator, instantiator));

    protected override void OnCreate()
    {
        // The labels are assigned while this tree is put together, so it has to come before the
        // subscription below: Describe writes to all three.
        Node.With(Screen(Panel("World Map Generator", Column(
                _islands = Text(),
                _tiles = Text(),
                _settings = Text(style: Theme.Hint),
                Row(PrimaryButton("Generate again", GenerateAgain)).Aligning(Anchor.Center)))
            .Wide(440)
            .Anchored(Anchor.TopLeft, UnderTheTop)));
        instantiator.Built.Listen(WhileAlive, Describe);
    }

    void Describe()
    {
        var map = instantiator.WorldMapDataAsset!.IslandGeoData;
        // A record with at least one plot is an island, and one without is a special tile: 18
        // records of which 2 have no plots read as 16 islands and 2 special tiles.
        var islands = map.Count(record => record.LandPlotGeoData.Count > 0);
        var tiles = map.SelectMany(record => record.LandPlotGeoData).SelectMany(plot => plot.LandMassInfos).ToList();
        var land = tiles.Count(tile => tile.TileType == LandMassInfo.LandMassTileType.Land);
        _islands.Text = $"Islands: {islands}    Special tiles: {map.Count - islands}";
        _tiles.Text = $"Land tiles: {land}    Beach tiles: {tiles.Count - land}";
        _settings.Text = $"Island chance {generator.islandSpawnChance}%, special tiles {generator.specialTileChance}%, "
            + $"at least {generator.MinimumTileCount} land tiles a plot";
    }

    // The designer's way of asking for a new map: the asset is marked, and the scene starts again.
    void GenerateAgain()
    {
        // Set before the load, on the static asset that outlives the scene, so that the restarted
        // scene finds the mark.
        MapGeneratorScene.Map.Regenerate = true;
        SceneDirector.Load(MapGeneratorScene.Name);
    }
}
