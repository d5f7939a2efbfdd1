/*
 * Builds the single node that holds the outer island's ruins and plants, driving one Planting
 * object through fixed stages. Build first reserves the shrine, the slide and the landing, then
 * runs Ruins, Cold and Wood, which all add to that same object, and finally turns it into a node.
 * Ruins and Cold each reserve their own centre, the eye and the pond, before placing things round
 * it. Kinds, turns and sizes come from loop indices or positions, so adding or reordering an entry
 * shifts those after it.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Terrain;

namespace Lumora.Content.Scenes;

/// <summary>The ruins round the eye, firs in the snow, and a thick, untended wood everywhere else.</summary>
static class RurezoPlanting
{
    public static Node Build()
    {
        var planting = new Planting(RurezoGround.Land, seed: 33);
        planting.Reserve(RurezoShrine.Centre.X, RurezoShrine.Centre.Z, RurezoShrine.Reach);
        // The circle is shifted 2.5 west of the slide's centre to take in the chute's run-out:
        // with the centre at x 36 and a reach of 6.5 it spans x 27 to 40, and riders land near x
        // 29.4.
        planting.Reserve(RurezoSlide.Centre.X - 2.5f, RurezoSlide.Centre.Z, RurezoSlide.Reach);
        // A visitor comes ashore with the camera behind them over the jetty's head: a palm there stood across the view.
        planting.Reserve(RurezoGround.Landing.X, RurezoGround.Landing.Z, 6);
        Ruins(planting);
        Cold(planting);
        Wood(planting);
        return planting.Build();
    }

    static void Ruins(Planting planting)
    {
        var eye = RurezoGround.Eye;
        // A little wider than the eye's stone disc, whose radius is 3.2.
        planting.Reserve(eye.X, eye.Z, 3.4f);
        Template[] ring = [Models.Ruins.Column, Models.Ruins.Stump, Models.Ruins.Column, Models.Ruins.Column];
        for (var i = 0; i < 8; i++)
        {
            // Eight pieces stand 45 degrees apart on a circle of radius 7, starting at 10 degrees.
            // The list of four repeats once, so the stumps fall at i = 1 and i = 5, at 55 and 235
            // degrees, facing each other across the eye.
            var angle = 45 * i + 10;
            planting.Put(ring[i % ring.Length], eye.X + 7 * Scalar.Sin(angle), eye.Z + 7 * Scalar.Cos(angle), yaw: angle,
                room: 0.7f);
        }
        planting.Put(Models.Ruins.Arch, eye.X, eye.Z + 10.5f, yaw: 0, room: 2);
        planting.Put(Models.Ruins.Wall, eye.X - 9.5f, eye.Z + 4, yaw: 70, room: 1.8f);
        planting.Put(Models.Ruins.Wall, eye.X + 9.8f, eye.Z - 3, yaw: 110, room: 1.8f);
        planting.Put(Models.Ruins.Stump, eye.X + 4, eye.Z - 11, yaw: 30, room: 0.8f);
        planting.Strew(Plants.Fern, 12, eye, 11, spot => Vector3.Distance(spot.Level, eye) > 4);
    }

    static void Cold(Planting planting)
    {
        // The radius matches the long half of the frozen pond's model in RurezoScene; change them
        // together.
        planting.Reserve(RurezoGround.Pond.X, RurezoGround.Pond.Z, 4.6f);
        // One plain fir to two snowy ones: indices 0, 3, 6 and so on are plain.
        foreach (var (i, spot) in planting.Spots(22, RurezoGround.IsCold).Index())
            planting.Put(i % 3 == 0 ? Fading.Fir : Fading.SnowyFir, spot.X, spot.Z, yaw: 41 * i, room: 1.4f);
        foreach (var spot in planting.Spots(8, RurezoGround.IsCold))
            planting.Sow(Rocks.Boulder, 1, spot, 2, RurezoGround.IsCold, room: 1);
    }

    static void Wood(Planting planting)
    {
        // The wood crowds every path, so each of its trees fades when it comes between the camera and the player.
        Template[] trees =
            [Fading.BroadleafTree, Fading.TallPalm, Fading.BroadleafTree, Fading.LeaningPalm, Fading.Fir, Fading.YoungPalm];
        // Six kinds against five sizes (0.9 to 1.1) means the same pairing of tree and size
        // returns only after 30 trees.
        foreach (var (i, spot) in planting.Spots(70, RurezoGround.IsWild).Index())
            planting.Put(trees[i % trees.Length], spot.X, spot.Z, yaw: 29 * i, scale: 0.9f + 0.05f * (i % 5), room: 1.3f);
        Template[] shrubs = [Trees.Bush, Trees.Hibiscus, Trees.Bush];
        foreach (var (i, spot) in planting.Spots(40, RurezoGround.IsWild).Index())
            planting.Sow(shrubs[i % shrubs.Length], 2, spot, 2.2f, RurezoGround.IsWild);
        // These boulders are chosen by height alone, not by IsWild. There is no index here, so the
        // turn is derived from the spot's own x.
        foreach (var spot in planting.Spots(12, spot => spot.Y is > 0.2f and < 1.2f))
            planting.Put(Rocks.MossyBoulder, spot.X, spot.Z, yaw: spot.X * 31, room: 1.2f);
        foreach (var spot in planting.Spots(10, spot => spot.Y is > 0.05f and < 0.5f))
            planting.Put(Rocks.Boulder, spot.X, spot.Z, yaw: spot.Z * 17, room: 1.2f);

        Model[] undergrowth = [Plants.Fern, Plants.Taro, Plants.Fern];
        foreach (var (i, spot) in planting.Spots(80, RurezoGround.IsWild).Index())
            planting.Strew(undergrowth[i % undergrowth.Length], 3, spot, 1.6f, RurezoGround.IsWild);
        foreach (var spot in planting.Spots(120, RurezoGround.IsWild))
            planting.Strew(Plants.Tuft, 3, spot, 0.9f, RurezoGround.IsWild);
        Model[] flowers = [Plants.Poppies, Plants.Lupins, Plants.Buttercups];
        // The kind is picked once for each spot, so a patch of five holds a single sort of flower.
        foreach (var (i, spot) in planting.Spots(36, RurezoGround.IsWild).Index())
            planting.Strew(flowers[i % flowers.Length], 5, spot, 1.2f, RurezoGround.IsWild);
        // The patch's middle must lie between 0.1 and 0.6 high, but its tufts are tested only
        // against the lower limit, so they may spread uphill but not down to the water.
        foreach (var spot in planting.Spots(30, spot => spot.Y is > 0.1f and < 0.6f))
            planting.Strew(Plants.DuneGrass, 3, spot, 0.8f, spot => spot.Y > 0.1f);
        foreach (var spot in planting.Spots(24, spot => spot.Y is > 0.05f and < 0.4f))
            planting.Strew(Shore.Conch, 1, spot, 1, spot => spot.Y > 0.05f);
    }
}
