using Lumora.Content.Look;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Sound;
using Lumora.Content.Terrain;
using Lumora.Game;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Content.Scenes;

/// <summary>The arena: a ring of stone round a floor of sand, on a round island of its own.</summary>
public static class ArenaScene
{
    const float FloorHeight = 0.6f;

    /// <summary>Where the jetty leaves the beach south of the gate, and where those who come back by it stand.</summary>
    const float Shore = -45, Landing = -40;

    static readonly Vector3 JettyFoot = new(0, 0.62f, Shore);
    const float JettyYaw = 180;

    /// <summary>The skiff lies alongside the jetty's walk, halfway out, off the sand.</summary>
    public static (Vector3 At, float Yaw) Mooring => Jetty.Mooring(JettyFoot, JettyYaw);

    static readonly Course Coast = Course.Loop(roughness: 1,
        (-45, -24), (-54, 0), (-48, 27), (-30, 45), (0, 52), (30, 45), (48, 27), (54, 0), (45, -24), (25, -43),
        (9, -46), (-9, -46), (-25, -43));

    static Land Land { get; } = new(
        new Bounds(new(-78, 0, -74), new(78, 0, 76)),
        new Terrace(Height, new Cover(Sand) { Patches = [Emblem, Spokes, Ring(12, thickness: 0.02f), Ring(21), Turf] }));

    public static IEnumerable<Node> Build()
    {
        var land = Land;
        yield return Outdoors.Sky(hour: 15.5f).Turned(10);
        yield return Outdoors.Sea(land.HeightAt, land.Area);
        yield return Soundscape.Build(Tunes.Arena);
        yield return land.Build();
        yield return ArenaRing.Template.Build().At(0, FloorHeight - 0.05f, 0);
        yield return Planting(land);
        yield return new Node("Landing").With(
            Jetty.Template.Build().At(JettyFoot).Turned(JettyYaw),
            Landmarks.Teleport(GameScene.PortVerod, "Port Verod", new Vector3(0, 0.62f, Shore - 10.8f), yaw: 180));
        yield return Activities.Arena.ArenaAttempt.Build();
        yield return new Node("Horizon").With(
            Islets.Mesa.Build().At(-120, 0, 140).Turned(30),
            Islets.Peak.Build().At(160, 0, 90).Turned(300),
            Islets.Cay.Build().At(60, 0, -110));
        foreach (var node in Arrival.At(GameScene.TheArena, "The Arena", land, (0, -4, 0), (0, Landing, 0)))
            yield return node;
    }

    static float Height(Vector3 point)
    {
        var inland = Coast.Inside(point) + 0.8f * Noise.Hills(point, 6, seed: 2);
        if (inland < 0)
            return MathF.Max(0.2f * inland - 0.005f * inland * inland, -6);
        var rise = 1.1f * (1 - MathF.Exp(-inland / 4)) + 0.2f * Noise.Hills(point, 7, seed: 5);
        // The floor inside the ring and the way to its gate are level.
        var floor = Scalar.SmoothStep(ArenaRing.FloorRadius + 7, ArenaRing.FloorRadius + 4, point.Level.Length());
        var way = Scalar.SmoothStep(4, 2, MathF.Abs(point.X)) * Scalar.SmoothStep(0, -4, point.Z);
        return float.Lerp(rise, FloorHeight, MathF.Max(floor, way));
    }

    /// <summary>A round of pale stone let into the middle of the floor, rimmed, with an eight-rayed star of terracotta.</summary>
    // The marks added to the floor lie flush with the sand: a step at their edges, however low, would catch the feet
    // of the islander and of the foes who chase each other across them.
    static Cover Emblem => new(_ => Palette.PaleStone)
    {
        Inside = point => 3.2f - point.Level.Length(),
        Detail = 0.3f,
        Patches =
        [
            new(_ => Palette.Terracotta) { Inside = point => StarReach(point) - point.Level.Length(), Detail = 0.15f },
            new(_ => Palette.Stone) { Inside = point => 0.14f - MathF.Abs(point.Level.Length() - 3), Detail = 0.3f },
        ],
    };

    static float StarReach(Vector3 point) =>
        0.8f + 1.8f * MathF.Pow(MathF.Abs(MathF.Cos(4 * point.Level.Yaw * Scalar.DegreesToRadians)), 10);

    /// <summary>Raked lines that carry the rays of the star on across the sand, as far as the first ring.</summary>
    static Cover Spokes => new(_ => Color.Lerp(Palette.Sand, Palette.WetSand, 0.5f))
    {
        Inside = point =>
        {
            var reach = point.Level.Length();
            var turn = ((point.Level.Yaw % 45 + 67.5f) % 45 - 22.5f) * Scalar.DegreesToRadians;
            return MathF.Min(0.16f - reach * MathF.Abs(MathF.Sin(turn)), MathF.Min(reach - 4, 11 - reach));
        },
        Detail = 0.3f,
    };

    static Cover Ring(float radius, float thickness = 0) => new(point => Color.Lerp(Palette.Sand, Palette.WetSand, 0.7f))
    {
        Inside = point => 0.7f - MathF.Abs(point.Level.Length() - radius),
        Thickness = thickness,
        Detail = 0.4f,
    };

    static Cover Turf => new(point => Color.Lerp(Palette.Grass, Palette.Lime, 0.4f * Noise.Hills(point, 5, seed: 6)))
    {
        Inside = point => MathF.Min(Coast.Inside(point) - 5, point.Level.Length() - ArenaRing.FloorRadius - 7)
            + Noise.Hills(point, 3, seed: 4),
        Thickness = 0.06f,
    };

    static Color Sand(Vector3 point) =>
        Color.Lerp(Color.Lerp(Palette.Sand, Palette.WetSand, 0.25f * Noise.Hills(point, 2, seed: 7)), Palette.WetSand,
            Scalar.SmoothStep(0.35f, 0.1f, point.Y));

    static Node Planting(Land land)
    {
        var planting = new Planting(land, seed: 55);
        planting.Reserve(0, 0, ArenaRing.FloorRadius + 7);
        planting.Reserve(0, Landing, 3.5f);
        Template[] palms = [Palms.Tall, Palms.Leaning, Palms.Young];
        foreach (var (i, spot) in planting.Spots(40, spot => spot.Y > 0.4f).Index())
            planting.Put(palms[i % palms.Length], spot.X, spot.Z, yaw: 47 * i, room: 1.4f);
        foreach (var spot in planting.Spots(16, spot => spot.Y > 0.05f))
            planting.Put(Rocks.Boulder, spot.X, spot.Z, yaw: spot.X * 23, room: 1.2f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-3.2f, -37.5f), (3.2f, -37.5f), (-3.2f, -42.5f), (3.2f, -42.5f)])
            planting.Put(Lights.Torch, x, z, room: 0.3f);
        foreach (var spot in planting.Spots(200, spot => spot.Y > 0.7f))
            planting.Strew(Plants.Tuft, 3, spot, 0.8f, spot => spot.Y > 0.7f);
        foreach (var spot in planting.Spots(50, spot => spot.Y is > 0.1f and < 0.6f))
            planting.Strew(Plants.DuneGrass, 3, spot, 0.8f, spot => spot.Y > 0.1f);
        return planting.Build();
    }
}
