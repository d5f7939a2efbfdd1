using Lumora.Content.Look;
using Lumora.Game.World;

namespace Lumora.Content.Tools;

/// <summary>
/// The world-map generator at work: at its start it grows a map of islands into its data asset and builds it, seen
/// from high over the sea, with a panel that tells what was made and can ask for a new map.
/// </summary>
public static class MapGeneratorScene
{
    public const string Name = "MapGenerator";

    /// <summary>Map cells sit this far apart: an island spans eleven tiles, and a free cell lies between any two.</summary>
    public const float CellSize = 7 * MapTiles.Size;

    /// <summary>The map the scene keeps between visits; a new one is made only when asked for.</summary>
    public static WorldMapDataAsset Map { get; } = new();

    static Template Island { get; } = new("Island", () =>
    {
        var grid = new Tilemap { CellSize = MapTiles.Size };
        var island = new Node().With(grid, MapTiles.Centre());
        var plots = Enum.GetValues<LandGenerator.StartingPosition>().Select(side => new LandGenerator
        {
            Tilemap = grid,
            specialLandMassTilePool = MapTiles.SpecialLand,
            genericLandMassTilePool = MapTiles.GenericLand,
            beachTiles = MapTiles.Beaches,
        }).ToList();
        foreach (var (side, plot) in plots.Index())
            island.Add(new Node($"{(LandGenerator.StartingPosition)side} Plot").With(plot));
        return island.With(new IslandGenerator { LandGenerators = plots });
    });

    public static IEnumerable<Node> Build()
    {
        var grid = new Tilemap { CellSize = CellSize };
        var islands = new Node("Islands");
        var specials = new Node("Special Tiles");
        var instantiator = new WorldMapInstantiator
        {
            islandPrefab = Island,
            specialTilePrefab = MapTiles.Special,
            tilemap = grid,
            islandParent = islands,
            specialParent = specials,
        };
        var generator = new WorldMapGenerator
        {
            WorldMapDataAsset = Map,
            islandPrefab = Island,
            specialTilePrefab = MapTiles.Special,
            tilemap = grid,
            // The generator makes an island to grow each one's plots; the instantiator builds what is drawn.
            islandParent = new Node("Generated Islands") { Active = false },
            specialParent = new Node("Generated Special Tiles") { Active = false },
            islandCount = 18,
            specialTileChance = 10,
            worldMapInstantiator = instantiator,
        };
        var shallows = new MapShallows(instantiator);

        yield return Outdoors.Sky(hour: 10.5f).Turned(-35);
        yield return new Node("Camera").With(new Camera { FieldOfView = 38, Far = 900 }, new MapOverview(instantiator));
        yield return Outdoors.Sea(shallows.GroundHeight, Bounds.Around(Vector3.Zero, new Vector3(160, 10, 160)));
        yield return new Node("World Map").With(grid, instantiator, generator, shallows)
            .With(generator.islandParent, generator.specialParent, islands, specials);
        yield return MapGeneratorPanel.Build(generator, instantiator);
    }
}
