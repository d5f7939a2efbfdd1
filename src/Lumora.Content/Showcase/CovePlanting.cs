/*
 * Sets out the buildings, rocks, trees, plants and beach finds of the cove through one shared
 * Planting, from which Build takes the finished node at the end. The steps run from the buildings
 * and rocks through trees and shrubs to the meadows and the beach, all working on that same
 * object. Four tests of height, turf and distance from the path decide where most of the scattered
 * things may land.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Terrain;

namespace Lumora.Content.Showcase;

/// <summary>
/// What stands in the cove. Landmarks are placed by hand, and undergrowth gathers round them by chance.
/// </summary>
sealed partial class CovePlanting
{
    readonly Planting _planting = new(CoveGround.Land, seed: 7);

    public static Node Build()
    {
        var cove = new CovePlanting();
        cove.Homestead();
        cove.Stones();
        cove.Groves();
        cove.Thickets();
        cove.Meadows();
        cove.Tideline();
        return cove._planting.Build();
    }

    static bool OnGrass(Vector3 spot) => CoveGround.Turfed(spot) > 0.15f;

    static bool WellOnGrass(Vector3 spot) => CoveGround.Turfed(spot) > 0.9f;

    /// <summary>
    /// Turf above 0.15 counts as grass and below -0.1 as sand, so a spot between the two takes
    /// neither tufts nor shells.
    /// </summary>
    static bool OnSand(Vector3 spot) => spot.Y > 0.08f && CoveGround.Turfed(spot) < -0.1f;

    /// <summary>
    /// Asks only for height and distance from the path, not for turf, so dune grass can grow on
    /// sand and grass alike.
    /// </summary>
    static bool OffPath(Vector3 spot) => spot.Y > 0.3f && CoveGround.FromPath(spot) > 0.3f;

    void Homestead()
    {
        _planting.Put(Hut.Template, 8.5f, 10.5f, yaw: 212, room: 3.2f);
        _planting.Put(Cottage.Template, -24, 0.5f, yaw: 90, room: 3.4f);
        _planting.Reserve(6.7f, 7.6f, 2.6f);
        // Keeps ground at the jetty, which CoveScenery places at x 2.6, z 3 and which this
        // planting would otherwise know nothing of.
        _planting.Reserve(2.6f, 2.5f, 1.8f);
        _planting.Put(Cargo.Barrel, 10, 6.4f);
        _planting.Put(Cargo.Crate, 11.1f, 6.8f, yaw: 25);
        _planting.Put(Cargo.Crate, 10.9f, 5.7f, yaw: 60, scale: 0.7f);
        _planting.Put(Lights.Torch, 4.5f, 3.4f, room: 0.2f);
        _planting.Put(Lights.Torch, -5, 8.7f, room: 0.2f);
        _planting.Put(Lights.LanternPost, 29.8f, -10, yaw: 250, room: 0.2f);
        _planting.Put(Lights.LanternPost, 1, 19.6f, yaw: 10, room: 0.2f);
        _planting.Put(Waymarks.Signpost, -1.2f, 10.4f, yaw: 205, room: 0.2f);

        foreach (var (x, z, yaw) in Fences)
            _planting.Put(Waymarks.Fence, x, z, yaw, room: 0.2f);
    }

    void Stones()
    {
        foreach (var (x, z, size) in ShoreRocks)
        {
            // The yaw follows from x, so moving a rock along x also turns it: 20.5 * 47 = 963.5,
            // which is 243.5 after two full turns.
            _planting.Put(Rocks.Boulder, x, z, yaw: x * 47, size, room: 1.3f);
            _planting.Sow(Rocks.Slab, 1, new Vector3(x, 0, z), 2.4f * size, _ => true, room: 0.5f);
        }

        foreach (var (x, z, size) in MossyRocks)
        {
            _planting.Put(Rocks.MossyBoulder, x, z, yaw: z * 61, size, room: 1.2f);
            Undergrowth(new Vector3(x, 0, z), 2.6f * size);
        }
    }

    void Groves()
    {
        foreach (var (tree, x, z, yaw, size) in Woods)
        {
            _planting.Put(tree, x, z, yaw, size, room: 0.45f);
            Undergrowth(new Vector3(x, 0, z), 1.9f);
        }
    }

    void Thickets()
    {
        // Bush stands at both even places. The count below, 1 + i % 2, also goes by odd and even,
        // so bushes are sown with a count of 1, and hibiscus and frangipani with 2.
        Template[] shrubs = [Trees.Bush, Trees.Hibiscus, Trees.Bush, Trees.Frangipani];
        _planting.Put(Trees.Hibiscus, 3.6f, 10.6f, yaw: 200, room: 1);
        _planting.Put(Trees.Frangipani, 12.6f, 9, yaw: 100, room: 1);

        var underCliffs = _planting.Spots(20, spot => WellOnGrass(spot) && CoveGround.Land.DistanceToCliff(spot) < 2);
        foreach (var (i, spot) in underCliffs.Concat(_planting.Spots(8, WellOnGrass)).Index())
        {
            _planting.Sow(shrubs[i % shrubs.Length], 1 + i % 2, spot, 1.8f, WellOnGrass);
            Undergrowth(spot, 2.4f);
        }
    }

    void Undergrowth(Vector3 around, float radius)
    {
        // The choice is made once for the whole patch, so it holds either fern or taro, not a
        // mixture.
        _planting.Strew(Noise.Offset(around).X > 0 ? Plants.Fern : Plants.Taro, 2, around, radius, OnGrass);
        _planting.Strew(Plants.DuneGrass, 2, around, radius, OffPath);
    }

    void Meadows()
    {
        foreach (var (flower, x, z) in FlowerBeds)
        {
            _planting.Strew(flower, 5, new Vector3(x, 0, z), 0.9f, OnGrass);
            _planting.Strew(Plants.Tuft, 5, new Vector3(x, 0, z), 1.8f, OnGrass);
        }

        Model[] flowers = [Plants.Daisies, Plants.Poppies, Plants.Buttercups, Plants.Lupins];
        var verges = _planting.Spots(32, spot => CoveGround.Turfed(spot) is > 0.3f and < 1.6f);
        foreach (var (i, spot) in verges.Concat(_planting.Spots(20, WellOnGrass)).Index())
            _planting.Strew(flowers[i % flowers.Length], 6, spot, 1.2f, OnGrass);

        foreach (var spot in _planting.Spots(200, OnGrass))
            _planting.Strew(Plants.Tuft, 3, spot, 0.8f, OnGrass);
        // The band straddles the edge of the turf: bare ground down to -1.2 and thin grass up to
        // 0.2.
        foreach (var spot in _planting.Spots(36, spot => OffPath(spot) && CoveGround.Turfed(spot) is > -1.2f and < 0.2f))
            _planting.Strew(Plants.DuneGrass, 3, spot, 0.7f, OffPath);
    }

    void Tideline()
    {
        _planting.Put(Shore.Driftwood, -1.2f, 1.9f, yaw: 50, room: 1);
        _planting.Put(Shore.Driftwood, -18.6f, -5, yaw: 115, scale: 1.2f, room: 1);

        _planting.Strew(Shore.Scallop, 2, new Vector3(-6, 0, 2), 0.9f, OnSand);

        Model[] finds = [Shore.Starfish, Shore.Scallop, Rocks.Pebbles, Shore.Conch];
        // These spots are chosen by height and position alone, so OnSand still has to be asked
        // when each find is strewn.
        var inBay = _planting.Spots(44, spot => spot.Y is > 0.1f and < 0.55f && spot.Z < 8 && spot.X > -24);
        foreach (var (i, spot) in inBay.Index())
            _planting.Strew(finds[i % finds.Length], 1, spot, 1, OnSand);
        foreach (var spot in _planting.Spots(22, OnSand))
            _planting.Strew(Rocks.Pebbles, 1, spot, 1, OnSand);
    }
}
