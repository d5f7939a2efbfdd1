/*
 * Builds the templates and generator settings that map tests share. Island assembles four plots
 * around one Tilemap, and Generator wires such an island into a WorldMapGenerator together with a
 * grid placed in the active scene, so a scene must be active before it is called.
 */
using Lumora.Game.World;

namespace Lumora.Game.Tests.InWorld;

/// <summary>Bare templates for the map generator: every beach pattern it may ask for, and three land tiles.</summary>
static class MapGenerationFixture
{
    /// <summary>
    /// Template i is made from pattern i, so a beach's variant index also identifies its pattern.
    /// Copying inside the factory gives each instance its own component.
    /// </summary>
    public static readonly List<Template> Beaches =
        [.. BeachTile.Patterns.Select((pattern, i) => new Template($"Beach {i}", () => new Node().With(pattern.Copy())))];

    public static readonly Template Special = new("Special tile", () => new Node());

    public static Template Island(List<Template>? beaches = null) => new("Island", () =>
    {
        var grid = new Tilemap();
        var island = new Node("Island").With(grid);
        // ToList is needed: a lazy sequence would create new LandGenerators on each pass, and the
        // plots added to the nodes would not be those handed to IslandGenerator.
        var plots = Enumerable.Range(0, 4).Select(_ => new LandGenerator
        {
            Tilemap = grid,
            specialLandMassTilePool = [Tile("Special land 0"), Tile("Special land 1")],
            genericLandMassTilePool = [Tile("Generic land")],
            beachTiles = beaches ?? Beaches,
        }).ToList();
        foreach (var plot in plots)
            island.Add(new Node("Plot").With(plot));
        return island.With(new IslandGenerator { LandGenerators = plots });
    });

    /// <summary>
    /// By default the spawn chance is 100 and the special chance 0. Each call also adds another
    /// grid node to the scene through MapGrid.
    /// </summary>
    public static WorldMapGenerator Generator(WorldMapDataAsset asset, Template island, int count,
        int spawnChance = 100, int specialChance = 0, WorldMapInstantiator? instantiator = null) => new()
        {
            WorldMapDataAsset = asset,
            islandPrefab = island,
            specialTilePrefab = Special,
            tilemap = MapGrid(),
            islandCount = count,
            islandSpawnChance = spawnChance,
            specialTileChance = specialChance,
            worldMapInstantiator = instantiator,
        };

    /// <summary>A map grid of 12-metre cells in the active scene.</summary>
    public static Tilemap MapGrid()
    {
        var grid = new Tilemap { CellSize = 12 };
        SceneDirector.Active.Add(new Node("Map grid").With(grid));
        return grid;
    }

    static Template Tile(string name) => new(name, () => new Node());
}
