using Lumora.Content.Modelling;
using Lumora.Content.Terrain;
using Lumora.Game;

namespace Lumora.Content.Showcase;

/// <summary>The lie of the cove: a crescent of beach that opens to the south, under two terraces of cliff.</summary>
public static class CoveGround
{
    const float HeadlandHeight = 5.2f;
    const float SummitHeight = 10.4f;
    const float PathWidth = 1.9f;

    static readonly Vector3 Lagoon = new(0, 0, -4);
    static readonly Vector3 Yard = new(7.6f, 0.78f, 9.2f);

    static readonly Course Coast = Course.Loop(roughness: 0.6f,
        (-25, -19), (-31, -14), (-32, -5), (-35, 5), (-33, 17), (-25, 27), (-14, 33), (3, 35), (18, 32), (29, 22),
        (32, 9), (30, -4), (25, -10), (19, -8.5f), (14, -3), (8, 0), (1, 0.5f), (-6, 0.5f), (-13, -3), (-18, -9),
        (-20, -16));

    static readonly Course Headland = Course.Loop(roughness: 1.1f,
        (-21, 19), (-20, 26), (-11, 33), (4, 38), (20, 35), (31, 26), (35, 15), (34, 5), (36, -5), (32, -14),
        (26, -16), (22, -11), (23, -4), (19, 2), (18.5f, 9), (14, 15), (7, 18.5f), (0, 17), (-7, 17.5f),
        (-14, 15.5f));

    static readonly Course Summit = Course.Loop(roughness: 0.9f,
        (-4, 28), (-1, 32), (8, 35), (19, 32), (28, 24), (30.5f, 16), (27, 13), (22.5f, 16.5f), (18, 22),
        (10, 24.5f), (2, 24.5f));

    public static IReadOnlyList<Course> Paths { get; } =
    [
        Course.Line(
            (2.5f, 4), (-1, 7.4f), (-6, 10.5f), (-14, 10), (-21, 12.5f), (-23, 17.5f), (-19, 21), (-12, 20.5f),
            (-4, 21), (6, 21.5f), (15, 18.5f), (21.5f, 12), (24, 4), (28, -4), (28, -10)),
        Course.Line(
            (-11, 20.6f), (-8, 25), (-2, 28.3f), (7, 29.5f), (16, 27.5f), (22, 23)),
    ];

    static readonly Cover Turf = new(point => Green(point, Palette.Grass))
    {
        Inside = Turfed,
        Thickness = 0.07f,
        Patches =
        [
            new(point => Green(point, Color.Lerp(Palette.Grass, Palette.Lime, 0.5f)))
            {
                Inside = point => Noise.Hills(point, 6, seed: 21) - 0.12f,
                Detail = 1.5f,
            },
        ],
    };

    public static Land Land { get; } = new(
        new Bounds(new(-48, 0, -32), new(48, 0, 48)),
        new Terrace(Lowland, new Cover(Sand) { Patches = [Turf] }),
        new Terrace(HeadlandTop, new Cover(Sand) { Patches = [Turf] }, Headland),
        new Terrace(SummitTop, new Cover(Sand) { Patches = [Turf] }, Summit));

    /// <summary>
    /// Roughly how many metres into the grass a point of the ground lies; negative on sand and on paths.
    /// </summary>
    public static float Turfed(Vector3 point)
    {
        // The beach is broad inside the bay and narrow on the open coast.
        var beach = Scalar.Lerp(6.4f, 3.6f, (point.Level.Length() - 14) / 12);
        var inland = MathF.Max(
            Coast.Inside(point) - beach + 1.5f * Noise.Hills(point, 3.2f, seed: 5), 4 * (point.Y - 2.2f));
        return MathF.Min(inland, FromPath(point) + 0.3f * Noise.Hills(point, 2.4f, seed: 8));
    }

    /// <summary>The metres from the edge of the nearest path; negative on it.</summary>
    public static float FromPath(Vector3 point) =>
        MathF.Min(Paths[0].Distance(point), Paths[1].Distance(point)) - PathWidth / 2;

    static float Lowland(Vector3 point)
    {
        var inland = Coast.Inside(point) + 0.9f * Noise.Hills(point, 6, seed: 1);
        if (inland < 0)
        {
            // The bay holds a shallow lagoon, while the open coast falls away.
            var exposure = Scalar.SmoothStep(10, 30, Vector3.Distance(point.Level, Lagoon));
            return MathF.Max(0.15f * inland + Scalar.Lerp(0.0022f, -0.008f, exposure) * inland * inland, -5);
        }

        var rise = 1.35f * (1 - MathF.Exp(-inland / 9))
            + 0.2f * Noise.Hills(point, 8, seed: 2) * Scalar.SmoothStep(5, 14, inland);
        // The yard is level, so that the hut's stilts and steps all reach the ground.
        return float.Lerp(rise, Yard.Y, Scalar.SmoothStep(7, 4, (point - Yard).Level.Length()));
    }

    // Each terrace sinks westward to just under the one below, and that slope is the way up.
    static float HeadlandTop(Vector3 point) =>
        Scalar.Lerp(-0.2f, HeadlandHeight, Scalar.SmoothStep(-25, -1, point.X)) + 0.25f * Noise.Hills(point, 9, seed: 3);

    static float SummitTop(Vector3 point) =>
        HeadlandTop(point) + Scalar.Lerp(-0.5f, SummitHeight - HeadlandHeight, Scalar.SmoothStep(-6, 17, point.X));

    static Color Sand(Vector3 point)
    {
        var dry = Color.Lerp(Palette.Sand, Palette.WetSand, 0.22f + 0.26f * Noise.Hills(point, 4, seed: 11));
        var trodden = Color.Lerp(dry, Palette.Earth, 0.3f * Scalar.SmoothStep(0.6f, 1.3f, point.Y));
        var wet = Scalar.SmoothStep(0.32f, 0.14f, point.Y) * Scalar.SmoothStep(-0.9f, 0, point.Y);
        return Color.Lerp(trodden, Palette.WetSand, wet);
    }

    static Color Green(Vector3 point, Color green)
    {
        // Grass grows deeper in the damp at the foot of a cliff.
        var underCliff = Scalar.SmoothStep(1.5f, 3, HeadlandTop(point) - point.Y)
            * Scalar.SmoothStep(-4, 0, Headland.Inside(point));
        var lush = 0.15f + Noise.Hills(point, 12, seed: 14) + underCliff;
        return lush > 0 ? Color.Lerp(green, Palette.Fern, 0.5f * lush) : Color.Lerp(green, Palette.Lime, -0.5f * lush);
    }
}
