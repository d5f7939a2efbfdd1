using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Terrain;
using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Content.Islands;

/// <summary>
/// What grows and lies about a layout off its grid: palms and driftwood on the beach, trees and boulders on the
/// rise, stones in the shallows, shells on the sand and grass along the bank. The biome picks the trees.
/// </summary>
sealed class IslandScenery
{
    // The trees on the rise and the beach are what come between the camera and the player.
    static readonly Template RiseTree = Biomed(Palm(Fading.LeaningPalm), OldTree(Fading.BroadleafTree));
    static readonly Template BeachPalm = Biomed(Palm(Fading.LeaningPalm), Palm(Fading.YoungPalm));

    readonly IslandGround _ground;
    readonly Planting _planting;

    IslandScenery(IslandGround ground, int seed) => (_ground, _planting) = (ground, new Planting(ground.Land, seed));

    public static Node Build(IslandGround ground, LayoutRecord layout)
    {
        var scenery = new IslandScenery(ground, layout.Id.Length * 31 + layout.Land.Count);
        scenery.Reserve(layout);
        scenery.Rise();
        scenery.Beach();
        scenery.Bank();
        var built = scenery._planting.Build().Named("Scenery");
        // A trunk or a boulder by the meadow may lean over a cell: what is solid holds the ground it stands in.
        foreach (var piece in built.Children.Where(piece => piece.GetAllInChildren<Collider>(includeInactive: true)
            .Any(collider => !collider.IsTrigger)))
            piece.With(new HeldGround());
        return built;
    }

    bool OnSand(Vector3 spot) => spot.Y is > 0.15f and < 1.1f && _ground.Shore.Inside(spot) < -1.5f && _ground.Rise(spot) <= 0;

    bool OnRise(Vector3 spot) => _ground.Rise(spot) > 0.35f;

    bool OnBank(Vector3 spot) => _ground.Shore.Inside(spot) is > -1.3f and < -0.2f;

    // Nothing grows over the dock, nor on the grid, whose cells are the player's to fill.
    void Reserve(LayoutRecord layout)
    {
        _planting.Reserve(layout.Dock.X, layout.Dock.Z, 3);
        foreach (var (x, z) in layout.Cells)
            _planting.Reserve(x, z, 0.45f);
    }

    void Rise()
    {
        foreach (var spot in _planting.Spots(9, OnRise))
            _planting.Put(RiseTree, spot.X, spot.Z, yaw: spot.X * 37, room: 1.8f);
        foreach (var spot in _planting.Spots(5, OnRise))
            _planting.Put(Biomed(Rocks.Boulder, Rocks.MossyBoulder), spot.X, spot.Z, yaw: spot.Z * 53, room: 1.4f);
        foreach (var spot in _planting.Spots(10, OnRise))
            _planting.Sow(Biomed(Trees.Hibiscus, Trees.Bush), 2, spot, 2, OnRise);
        foreach (var spot in _planting.Spots(40, OnRise))
            _planting.Strew(Plants.Tuft, 4, spot, 1.4f, OnRise);
    }

    void Beach()
    {
        foreach (var spot in _planting.Spots(10, OnSand))
            _planting.Put(BeachPalm, spot.X, spot.Z, yaw: spot.X * 29, room: 2.5f);
        foreach (var spot in _planting.Spots(4, OnSand))
            _planting.Put(Shore.Driftwood, spot.X, spot.Z, yaw: spot.Z * 71, room: 1);
        foreach (var spot in _planting.Spots(8, spot => spot.Y is > -0.6f and < 0.1f))
            _planting.Put(Rocks.Boulder, spot.X, spot.Z, yaw: spot.X * 13, scale: 0.7f, room: 1.2f);

        Model[] finds = [Shore.Starfish, Shore.Scallop, Rocks.Pebbles, Shore.Conch];
        foreach (var (i, spot) in _planting.Spots(50, OnSand).Index())
            _planting.Strew(finds[i % finds.Length], 1, spot, 1, OnSand);
        foreach (var spot in _planting.Spots(40, OnSand))
            _planting.Strew(Plants.DuneGrass, 3, spot, 0.8f, OnSand);
    }

    void Bank()
    {
        Model[] flowers = [Plants.Daisies, Plants.Poppies, Plants.Buttercups];
        foreach (var (i, spot) in _planting.Spots(60, OnBank).Index())
        {
            _planting.Strew(Plants.Tuft, 3, spot, 0.7f, OnBank);
            if (i % 4 == 0)
                _planting.Strew(flowers[i % flowers.Length], 2, spot, 0.5f, OnBank);
        }
    }

    // The woods' broadleaf stands on the grid too, smaller, to be felled: this one, grown old, only stands there.
    static Template OldTree(Template tree) =>
        new(tree.Name, () => tree.Build().With(new Unworkable(0.6f, ItemTool.Type.Axe,
            "Too old to fell: wood comes from the trees with chips at their foot")));

    // A palm of the scenery, unlike the tall palm on the grid with chips at its foot, is not felled, and an axe
    // raised at one would otherwise swing at nothing without a word.
    static Template Palm(Template palm) => new(palm.Name, () => palm.Build().With(new Unworkable(0.35f,
        ItemTool.Type.Axe, "This palm only stands here: wood comes from the trees with chips at their foot")));

    /// <summary>One of two looks, as the island's biome has it.</summary>
    static Template Biomed(Template tropical, Template woods) => new($"{tropical.Name} or {woods.Name}", () =>
        new Node().With(
            new Node("Tropical").With(new BiomeDependentGameObject { biomeType = BiomeType.TropicalJungle },
                tropical.Build()),
            new Node("Woods").With(new BiomeDependentGameObject { biomeType = BiomeType.WildWoods }, woods.Build())));
}
