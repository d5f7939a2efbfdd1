using Lumora.Content.Modelling;
using Lumora.Content.Terrain;
using Lumora.Game;

namespace Lumora.Content.Scenes;

/// <summary>
/// The lie of the port town: a harbour bay that opens to the south, the town on a level shelf above its beach, a
/// paved square in the middle with lanes running out of it, and a green hill behind.
/// </summary>
static class PortVerodGround
{
    public const float TownHeight = 1.1f;
    public const float SquareRadius = 9;
    const float LaneWidth = 2.6f;

    public static readonly Vector3 Square = new(0, 0, 18);

    static readonly Course Coast = Course.Loop(roughness: 0.7f,
        (-40, -6), (-46, 6), (-45, 22), (-37, 36), (-21, 47), (0, 52), (20, 48), (37, 39), (46, 24), (47, 8),
        (41, -4), (29, -9), (19, -6), (13, 0), (6, 2.5f), (-6, 2.5f), (-13, 0), (-19, -6), (-29, -10));

    static readonly Course Hill = Course.Loop(roughness: 1,
        (-26, 36), (-20, 44), (-6, 48), (10, 47), (24, 42), (30, 34), (22, 32), (8, 34), (-8, 34), (-18, 33));

    public static IReadOnlyList<Course> Lanes { get; } =
    [
        Course.Line((-26, 6.5f), (-12, 6.2f), (0, 6.4f), (12, 6.2f), (26, 6.5f)),
        Course.Line((0, 6.4f), (0, 10)),
        Course.Line((-8, 17), (-18, 17.5f), (-31, 20.5f)),
        Course.Line((8, 17.5f), (20, 16.5f), (33, 12)),
        Course.Line((0, 26), (-3, 32), (-10, 36.5f)),
    ];

    public static Land Land { get; } = new(
        new Bounds(new(-62, 0, -36), new(62, 0, 66)),
        new Terrace(Lowland, new Cover(Sand) { Patches = [Paving, Turf] }),
        new Terrace(HillTop, new Cover(Sand) { Patches = [Turf] }, Hill));

    // Warm cobbles, with darker stones among them.
    static Cover Paving => new(point => Color.Lerp(Color.Lerp(Palette.Sand, Palette.Terracotta, 0.2f), Palette.Stone,
        0.2f + 0.5f * Noise.Hills(point, 0.5f, seed: 4)))
    {
        Inside = Paved,
        Thickness = 0.05f,
        Detail = 0.8f,
    };

    static Cover Turf => new(point => Color.Lerp(Palette.Grass, Palette.Fern, 0.3f + 0.4f * Noise.Hills(point, 7, seed: 9)))
    {
        Inside = point => Coast.Inside(point) - 5 + 1.2f * Noise.Hills(point, 3, seed: 2),
        Thickness = 0.06f,
    };

    /// <summary>Metres into the square or a lane; negative off them.</summary>
    public static float Paved(Vector3 point) => MathF.Max(
        SquareRadius - Vector3.Distance(point.Level, Square),
        LaneWidth / 2 - Lanes.Min(lane => lane.Distance(point)));

    public static bool IsOffPaving(Vector3 point) => Paved(point) < -0.6f;

    static float Lowland(Vector3 point)
    {
        var inland = Coast.Inside(point) + 0.6f * Noise.Hills(point, 5, seed: 1);
        if (inland < 0)
            return MathF.Max(0.2f * inland - 0.004f * inland * inland, -6);

        var rise = TownHeight * (1 - MathF.Exp(-inland / 3.5f)) + 0.12f * Noise.Hills(point, 9, seed: 3);
        // The square and the lanes are laid level.
        return float.Lerp(rise, TownHeight, Scalar.SmoothStep(-3, 0.5f, Paved(point)) * Scalar.SmoothStep(1, 4, inland));
    }

    // The hill sinks westward to the town, and that slope is the way up.
    static float HillTop(Vector3 point) =>
        Scalar.Lerp(TownHeight - 0.3f, 4.2f, Scalar.SmoothStep(-24, -6, point.X)) + 0.3f * Noise.Hills(point, 8, seed: 6);

    static Color Sand(Vector3 point)
    {
        var dry = Color.Lerp(Palette.Sand, Palette.WetSand, 0.2f + 0.25f * Noise.Hills(point, 4, seed: 12));
        return Color.Lerp(dry, Palette.WetSand, Scalar.SmoothStep(0.35f, 0.1f, point.Y));
    }
}
