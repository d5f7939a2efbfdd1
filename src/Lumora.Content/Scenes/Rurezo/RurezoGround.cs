using Lumora.Content.Modelling;
using Lumora.Content.Terrain;
using Lumora.Game;

namespace Lumora.Content.Scenes;

/// <summary>
/// The lie of the outer island: a landing on its southern shore, a lagoon in the west, the ruins on a plateau in the
/// middle, and in the north-east a high, cold corner under snow.
/// </summary>
static class RurezoGround
{
    public static readonly Vector3 Lagoon = new(-20, 0, 8);
    public static readonly Vector3 Eye = new(10, 0, 30);
    public static readonly Vector3 Pond = new(44, 0, 36);

    /// <summary>Where a visitor comes ashore, at the head of the jetty, facing inland.</summary>
    public static readonly Vector3 Landing = new(2, 0, -12.5f);
    public const float LagoonRadius = 12;

    static readonly Course Coast = Course.Loop(roughness: 1.6f,
        (-48, -10), (-55, 8), (-50, 28), (-38, 46), (-18, 56), (6, 60), (30, 58), (50, 46), (58, 26), (55, 4),
        (44, -12), (26, -20), (8, -16), (-8, -20), (-28, -20));

    static readonly Course Plateau = Course.Loop(roughness: 1.2f,
        (-6, 20), (-8, 32), (0, 42), (14, 45), (26, 40), (28, 26), (20, 18), (8, 16));

    static readonly Course Frost = Course.Loop(roughness: 1.4f,
        (32, 20), (30, 34), (36, 48), (48, 51), (56, 34), (54, 18), (44, 13));

    public static Land Land { get; } = new(
        new Bounds(new(-70, 0, -40), new(72, 0, 76)),
        new Terrace(Lowland, new Cover(Sand) { Patches = [Turf] }),
        new Terrace(PlateauTop, new Cover(Sand) { Patches = [Turf] }, Plateau),
        new Terrace(FrostTop, new Cover(Sand) { Patches = [Snow] }, Frost));

    static Cover Turf => new(point => Color.Lerp(Palette.Fern, Palette.Grass, 0.2f + 0.5f * Noise.Hills(point, 6, seed: 3)))
    {
        Inside = point => MathF.Min(Coast.Inside(point) - 4 + 1.5f * Noise.Hills(point, 3, seed: 8),
            FromLagoon(point) - 3),
        Thickness = 0.07f,
    };

    static Cover Snow => new(point => Color.Lerp(Palette.Milk, Palette.Foam, 0.3f + 0.4f * Noise.Hills(point, 3, seed: 5)))
    {
        Inside = point => point.Y - 2.2f + 0.6f * Noise.Hills(point, 2.5f, seed: 7),
        Thickness = 0.08f,
    };

    /// <summary>Metres from the lagoon's shore, which winds in bays and spits; negative in the water.</summary>
    public static float FromLagoon(Vector3 point)
    {
        var offset = (point - Lagoon).Level;
        var stretched = new Vector3(offset.X * 0.75f, 0, offset.Z * 1.15f);
        return stretched.Length() - LagoonRadius + 3.2f * Noise.Hills(point, 5, seed: 4) + 1.2f * Noise.Hills(point, 2, seed: 14);
    }

    public static bool IsWild(Vector3 spot) =>
        spot.Y > 0.7f && FromLagoon(spot) > 2 && Frost.Inside(spot) < -1
        && Vector3.Distance(spot.Level, Eye) > 9;

    public static bool IsCold(Vector3 spot) => Frost.Inside(spot) > 1 && spot.Y > 3;

    static float Lowland(Vector3 point)
    {
        var inland = Coast.Inside(point) + 1.2f * Noise.Hills(point, 6, seed: 1);
        if (inland < 0)
            return MathF.Max(0.25f * inland - 0.006f * inland * inland, -7);

        var rise = 1.6f * (1 - MathF.Exp(-inland / 6)) + 0.45f * Noise.Hills(point, 7, seed: 2) * Scalar.SmoothStep(4, 12, inland);
        // The lagoon is a bowl of shallow water with a sandy rim.
        var fromLagoon = FromLagoon(point);
        return float.Lerp(-1.4f, rise, Scalar.SmoothStep(-3, 4, fromLagoon));
    }

    // The plateau sinks westward and the cold corner southward, and those slopes are the ways up.
    static float PlateauTop(Vector3 point) =>
        Scalar.Lerp(-0.2f, 3.2f, Scalar.SmoothStep(-8, 5, point.X)) + 0.2f * Noise.Hills(point, 6, seed: 9);

    static float FrostTop(Vector3 point) =>
        Scalar.Lerp(-0.2f, 5.4f, Scalar.SmoothStep(15, 28, point.Z)) + 0.35f * Noise.Hills(point, 5, seed: 10);

    static Color Sand(Vector3 point)
    {
        var dry = Color.Lerp(Palette.Sand, Palette.WetSand, 0.3f + 0.3f * Noise.Hills(point, 3, seed: 13));
        var rocky = Color.Lerp(dry, Palette.Earth, 0.35f * Scalar.SmoothStep(1.2f, 2.5f, point.Y));
        return Color.Lerp(rocky, Palette.WetSand, Scalar.SmoothStep(0.35f, 0.1f, point.Y));
    }
}
