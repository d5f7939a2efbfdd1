/*
 * Gathers the outer island's animals and their waypoints under one node that carries the island's
 * settings. For most animals the points are made first, added to the island, and then the same
 * nodes are handed to the animal as its route. Heights come from the Land, except for the swimming
 * and shark points, which are set at or below zero. The goat also depends on RurezoSlide, whose
 * lookout becomes the last point of its route.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Quests;
using Lumora.Content.Terrain;
using Lumora.Game;
using Lumora.Game.Building;
using Lumora.Game.Quests;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Scenes;

/// <summary>
/// The outer island's animals and their points, under the island's settings: gulls on the perches about the
/// shrine, dolphins off the landing, crabs on the beach, a lizard on the warm stones, a goat, a tortoise, and the
/// places where sharks come at swimmers.
/// </summary>
static class RurezoWildlife
{
    /// <summary>
    /// The crossbar's top lies at 2.1, the height used for the perch's waypoint and for the gull's
    /// start; change all three together.
    /// </summary>
    static readonly Model PerchModel = new("Gull Perch", () => Group(
        Models.Timber.Post(0.09f, 0, 2.1f, 4),
        Box(0.9f, 0.1f, 0.12f, bevel: 0.03f).At(0, 2.05f, 0).Painted(Palette.DarkWood, Palette.Wood),
        Models.Timber.Lashing(0.11f).At(0, 1.95f, 0),
        Many(3, i => Ball(0.05f, sides: 5).At(0.3f * i - 0.3f, 2.12f, 0.04f)).Painted(Palette.Milk)).DarkFoot(0.2f));

    public static Node Build(Land land)
    {
        Vector3 At(float x, float z) => land.Ground(new Vector3(x, 0, z));
        var island = new Node("Rurezo Wildlife").With(new IslandSettings());

        // Perches come with placed objects, as the gull's points must; the first is where it starts.
        var perches = new[] { At(13.5f, -3), At(27.5f, 10), At(8, -9.5f) };
        // The identifier is built from the index, so reordering the perches gives their
        // identifiers to other places.
        foreach (var (i, spot) in perches.Index())
            island.Add(Perch(spot, $"rurezo-perch-{i}"));
        var gull = Animals.Gull();
        island.Add(gull.At(perches[0] + Vector3.UnitY * 2.1f));
        // The nest and its waypoint share one spot, close to the second perch.
        island.Add(Animals.Nest(gull.Get<NpcFlightMovement>(), Point("Nest Point", At(28.8f, 11), Waypoint.Type.Walking))
            .At(At(28.8f, 11)));

        foreach (var (x, z) in new[] { (-16f, -30f), (-4f, -36f), (12f, -35f), (24f, -29f), (16f, -25f), (-10f, -26f) })
            island.Add(Point("Swim Point", new Vector3(x, 0, z), Waypoint.Type.Swimming));
        island.Add(Animals.Dolphin().At(-4, 0, -36));
        island.Add(Animals.Dolphin().At(24, 0, -29));
        foreach (var (x, z) in new[] { (-40f, -30f), (36f, -26f) })
            island.Add(Point("Shark Point", new Vector3(x, -1, z), Waypoint.Type.SharkAttack));

        var beach = Beach(land);
        foreach (var point in beach)
            island.Add(point);
        // With at least five points the crabs get two routes that meet at the fourth: of seven
        // points, the first crab has 0 to 3 and the second 3 to 6. With fewer, the points remain
        // but no crab is added.
        if (beach.Count >= 5)
        {
            island.Add(Animals.Crab(beach[..4]).At(beach[0].Position));
            island.Add(Animals.Crab(beach[3..]).At(beach[3].Position));
        }
        island.Add(Animals.Lizard(Points(island, "Lizard Point", [At(26.5f, -1), At(28.5f, 3), At(25.5f, 6.5f)])));
        // The slide comes before the goat because the goat's route needs the lookout. The island
        // is passed as the slide controller's default parent.
        var (slide, lookout) = RurezoSlide.Build(land, island);
        island.Add(slide);
        island.Add(lookout);
        var goatPoints = Points(island, "Goat Point", [At(31, 2), At(34, 7), At(30, 12), At(27.5f, 15)]);
        island.Add(Animals.Goat([.. goatPoints, lookout]));
        var pasture = Animals.RoamingArea("Tortoise Pasture", 6, 6).At(At(9, -3));
        island.Add(pasture);
        island.Add(Animals.Tortoise(pasture).At(At(9, -3)));
        return island;
    }

    /// <summary>
    /// The waypoint is a child of the post, so the last At gives its place relative to the post's
    /// foot.
    /// </summary>
    static Node Perch(Vector3 at, string guid) => new Node("Perch Post").At(at).With(
        new GridObjectInfo { GUID = guid }, PerchModel.Still(), Solid.Pole(Vector3.Zero, Vector3.UnitY * 2, 0.1f),
        Point("Perch", at + Vector3.UnitY * 2.1f, Waypoint.Type.Flying).At(0, 2.1f, 0));

    static Node Point(string name, Vector3 at, Waypoint.Type type) =>
        new Node(name).At(at).With(new Waypoint { waypointType = type });

    /// <summary>
    /// The list is made at once on purpose: a lazy query would create fresh nodes on each pass, and
    /// the animal would be given points that are not the ones on the island.
    /// </summary>
    static List<Node> Points(Node island, string name, Vector3[] spots)
    {
        var points = spots.Select(spot => Point(name, spot, Waypoint.Type.Walking)).ToList();
        foreach (var point in points)
            island.Add(point);
        return points;
    }

    /// <summary>Dry sand just above the waterline along the landing's shore, where the crabs scuttle.</summary>
    static List<Node> Beach(Land land)
    {
        // Walks columns 1.5 apart from west to east, and in each steps seaward until the ground
        // lies between 0.12 and 0.45, taking one spot at most. Columns within 3 of x = 2, the
        // jetty's line, give none. The search stops at seven spots and may return fewer, even
        // none.
        var spots = new List<Vector3>();
        for (var x = -14f; x <= 24 && spots.Count < 7; x += 1.5f)
        {
            for (var z = -12f; z >= -24; z -= 0.5f)
            {
                var spot = land.Ground(new Vector3(x, 0, z));
                if (spot.Y is > 0.12f and < 0.45f && MathF.Abs(x - 2) > 3)
                {
                    spots.Add(spot);
                    break;
                }
            }
        }
        return [.. spots.Select(spot => new Node("Crab Point").At(spot).With(new Waypoint { waypointType = Waypoint.Type.Walking }))];
    }
}
