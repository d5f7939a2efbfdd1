/*
 * Fills the town in two passes over one Planting: first the things with fixed places, then the
 * greenery, whose spots are searched for by ground height and distance from the paving. Build sets
 * the fountain, stalls, houses and lamps, then has Quayside add the cargo and shore pieces and
 * Green do the scattering. The height limits in Green rest on the shape of PortVerodGround, so a
 * change to the town's or the hill's height there moves or empties these bands.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Terrain;

namespace Lumora.Content.Scenes;

/// <summary>The town's houses, its market and fountain, lamps along the lanes, and the green round them.</summary>
static class PortVerodPlanting
{
    /// <summary>
    /// World metres and degrees, with no height given, since Planting is handed the land itself.
    /// Build gives each house the same room of 2.6.
    /// </summary>
    static readonly (Template House, float X, float Z, float Yaw)[] Houses =
    [
        (Townhouse.Wide, -19, 11, 180), (Townhouse.Cottage, -11.5f, 10.8f, 182), (Townhouse.Tall, 11.5f, 10.8f, 178),
        (Townhouse.Blue, 19, 11, 180), (Townhouse.Tall, -8.5f, 29.5f, 175), (Townhouse.Wide, 9, 29.5f, 185),
        (Townhouse.Cottage, 13.8f, 21.5f, 270), (Townhouse.Blue, -13.8f, 21.5f, 90), (Townhouse.Cottage, -24, 23.5f, 190),
        (Townhouse.Tall, -27, 14.5f, 10), (Townhouse.Wide, 25, 21, 178), (Townhouse.Blue, 27, 7.5f, 200),
        (Townhouse.Cottage, -16, 40, 160), (Townhouse.Tall, 12, 41, 200),
    ];

    static readonly (float X, float Z, float Yaw)[] Lamps =
    [
        (-4, 7.8f, 180), (4, 5, 0), (-2, 10.5f, 90), (-14, 16, 0), (-26, 20, 0), (14, 15.5f, 180), (28, 13, 180),
        (2, 27, 270), (-7, 9.5f, 180), (16, 5, 0),
    ];

    public static Node Build()
    {
        // The fixed seed keeps the scattered plants in the same places from one build to the next.
        var planting = new Planting(PortVerodGround.Land, seed: 21);
        planting.Put(Market.Fountain, PortVerodGround.Square.X, PortVerodGround.Square.Z, room: 2.4f);
        planting.Put(Market.Stall, -4.5f, 12.8f, yaw: 20, room: 1.4f);
        planting.Put(Market.Stall, 4.8f, 13.2f, yaw: -20, room: 1.4f);
        planting.Put(Market.Stall, 5.6f, 23.4f, yaw: 210, room: 1.4f);
        planting.Put(Market.Stall, -5.8f, 23, yaw: 150, room: 1.4f);
        planting.Put(AuctionHall.Template, 19.5f, 18.5f, yaw: 270, room: 3.6f);
        // Scarlett's forge, beside where she stands between the lane and the blue house.
        planting.Put(Forge.Template, 23, 13.3f, yaw: 215, room: 1.6f);
        foreach (var (house, x, z, yaw) in Houses)
            planting.Put(house, x, z, yaw, room: 2.6f);
        foreach (var (x, z, yaw) in Lamps)
            planting.Put(Lights.LanternPost, x, z, yaw, room: 0.3f);
        Quayside(planting);
        Green(planting);
        return planting.Build();
    }

    /// <summary>
    /// The cargo lies at z 4.2 to 5, along the seaward edge of the lane, whose middle runs at about
    /// z 6.2 to 6.5 and which is 2.6 wide.
    /// </summary>
    static void Quayside(Planting planting)
    {
        (Template Thing, float X, float Z, float Yaw)[] cargo =
        [
            (Cargo.Barrel, -2.6f, 4.4f, 0), (Cargo.Barrel, -1.8f, 5, 40), (Cargo.Crate, 2, 4.3f, 15),
            (Cargo.Crate, 2.8f, 4.6f, 50), (Cargo.Crate, 10, 4.4f, 5), (Cargo.Barrel, 9.2f, 4.2f, 0),
            (Cargo.Crate, -9.5f, 4.3f, 30), (Cargo.Barrel, -14, 5, 0),
        ];
        foreach (var (thing, x, z, yaw) in cargo)
            planting.Put(thing, x, z, yaw, room: 0.5f);
        planting.Put(Shore.Driftwood, -22, 1.5f, yaw: 70, room: 1);
        planting.Put(Rocks.Boulder, 24, -3, yaw: 30, room: 1.3f);
        planting.Put(Rocks.Boulder, -27, -5, yaw: 200, scale: 1.2f, room: 1.3f);
        planting.Put(Rocks.MossyBoulder, 35, 28, yaw: 80, room: 1.2f);
    }

    static void Green(Planting planting)
    {
        // The town shelf lies at about 1.1, so 0.6 leaves out the beach.
        static bool OnGrass(Vector3 spot) => spot.Y > 0.6f && PortVerodGround.IsOffPaving(spot);

        // Heights between 0.3 and 1 are the slope from the beach up to the town.
        Template[] palms = [Fading.TallPalm, Fading.LeaningPalm, Fading.YoungPalm];
        // Steps of 37 degrees don't divide the circle evenly, so neighbours in the list face
        // different ways: palm 4 is a leaning one at 148 degrees, palm 10 comes round to 10.
        foreach (var (i, spot) in planting.Spots(26, spot => spot.Y is > 0.3f and < 1 && PortVerodGround.IsOffPaving(spot)).Index())
            planting.Put(palms[i % palms.Length], spot.X, spot.Z, yaw: 37 * i, room: 1.2f);
        // Broadleaf is listed twice so that two trees in three are of that kind. Only the hill
        // reaches above 2.5.
        Template[] trees = [Fading.BroadleafTree, Fading.BlossomTree, Fading.BroadleafTree];
        foreach (var (i, spot) in planting.Spots(14, spot => spot.Y > 2.5f).Index())
            planting.Put(trees[i % trees.Length], spot.X, spot.Z, yaw: 53 * i, room: 1.6f);
        Template[] shrubs = [Trees.Hibiscus, Trees.Bush, Trees.Frangipani];
        // The test is given twice, once to choose the spot and once for what is sown around it,
        // which may land on paving or sand though the spot itself did not.
        foreach (var (i, spot) in planting.Spots(30, OnGrass).Index())
            planting.Sow(shrubs[i % shrubs.Length], 1, spot, 1.5f, OnGrass);

        Model[] flowers = [Plants.Poppies, Plants.Daisies, Plants.Buttercups, Plants.Lupins];
        foreach (var (i, spot) in planting.Spots(40, OnGrass).Index())
            planting.Strew(flowers[i % flowers.Length], 5, spot, 1.1f, OnGrass);
        foreach (var spot in planting.Spots(160, OnGrass))
            planting.Strew(Plants.Tuft, 3, spot, 0.8f, OnGrass);
        // The second test drops the upper limit, so the grass may creep up from its spot but not
        // down toward the water.
        foreach (var spot in planting.Spots(30, spot => spot.Y is > 0.15f and < 0.5f))
            planting.Strew(Plants.DuneGrass, 3, spot, 0.8f, spot => spot.Y > 0.15f);
        foreach (var spot in planting.Spots(20, spot => spot.Y is > 0.05f and < 0.35f))
            planting.Strew(Shore.Scallop, 1, spot, 1, spot => spot.Y > 0.05f);
    }
}
