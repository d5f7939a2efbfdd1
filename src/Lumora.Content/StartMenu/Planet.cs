using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.StartMenu;

/// <summary>
/// The little round world of the start menu: a sea with two islands, palms, huts and a jetty. Its seat, where the
/// avatar sits, is on top of the big island and faces the camera once the planet has spun into place.
/// </summary>
public static class Planet
{
    public const float Radius = 2.4f;

    /// <summary>The turn at which the seat is on top, facing the camera.</summary>
    public static Quaternion InPlace => Quaternion.Euler(0, 0, 90);

    // Where the islands lie, in the planet's own frame, and how far each reaches in degrees.
    static readonly (Vector3 Centre, float Reach)[] Islands =
    [
        (Toward(0, 8), 44),
        (Toward(52, -30), 20),
        (Toward(-58, -50), 14),
    ];

    /// <summary>The direction of the seat from the centre, in the planet's own frame.</summary>
    public static Vector3 SeatDirection => Toward(0, 0);

    public static Model Globe { get; } = new("Planet", () => Sea() + Land() + Props()) { FarDistance = 60 };

    /// <summary>A point on the ground in a direction: the sea's surface, or the land's.</summary>
    public static Vector3 Ground(Vector3 direction) => direction.Normalized * (Radius + Height(direction.Normalized));

    /// <summary>How a thing standing on the ground there is turned, facing <paramref name="yaw"/> about its up.</summary>
    public static Quaternion Upright(Vector3 direction, float yaw = 0) =>
        Quaternion.FromTo(Vector3.Up, direction.Normalized) * Quaternion.Euler(0, yaw, 0);

    // A direction of the planet's frame given as degrees on the globe that the camera faces once in place:
    // across to the right, then round towards the back. (0, 0) is the seat on top.
    static Vector3 Toward(float across, float back)
    {
        var onTop = Quaternion.Euler(back, 0, -across) * Vector3.Up;
        return Quaternion.Conjugate(InPlace) * onTop;
    }

    static float Land(Vector3 direction)
    {
        var most = -1f;
        foreach (var (centre, reach) in Islands)
        {
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(direction, centre), -1, 1)) * Scalar.RadiansToDegrees;
            most = MathF.Max(most, 1 - angle / reach);
        }
        return most + 0.18f * Noise.Smooth(direction.X * 4 + direction.Y * 2, direction.Z * 4 - direction.Y * 3, 3);
    }

    // Above 0 the land rises gently into hills; below it the ground stays at sea level.
    static float Height(Vector3 direction)
    {
        var land = Land(direction);
        return land <= 0 ? 0 : 0.05f + 0.22f * MathF.Pow(MathF.Min(land, 1), 1.6f);
    }

    static Shape Sea() => Ball(Radius - 0.01f, sides: 40).Faceted().PaintedFaces((centre, _) =>
    {
        var land = Land(centre.Normalized);
        return land > -0.12f ? Palette.Shallows
            : land > -0.45f ? Color.Lerp(Palette.Shallows, Palette.Lagoon, (-0.12f - land) / 0.33f)
            : Color.Lerp(Palette.Lagoon, Palette.DeepSea, Math.Clamp((-0.45f - land) / 0.4f, 0, 1));
    });

    static Shape Land() => Blob(Radius, lumps: 0, detail: 26)
        .Select(corner => corner with { Position = Ground(corner.Position) })
        .Keep((centre, _) => Land(centre.Normalized) > -0.04f)
        .Faceted()
        .PaintedFaces((centre, _) =>
        {
            var land = Land(centre.Normalized);
            return land < 0.09f ? Palette.Sand
                : land < 0.16f ? Color.Lerp(Palette.Sand, Palette.Lime, 0.5f)
                : Color.Lerp(Palette.Lime, Palette.Grass, Math.Clamp((land - 0.16f) * 2.5f, 0, 1));
        })
        .Mottled(0.06f);

    static Shape Props() => Group(
        Stand(PlanetProps.Palm(0.75f, 1), Toward(-17, 4), 20),
        Stand(PlanetProps.Palm(0.6f, 2), Toward(-24, -6), 140),
        Stand(PlanetProps.Palm(0.68f, 3), Toward(22, -14), -60),
        Stand(PlanetProps.Palm(0.5f, 4), Toward(48, -34), 30),
        Stand(PlanetProps.Palm(0.44f, 5), Toward(56, -24), 200),
        Stand(PlanetProps.Palm(0.42f, 6), Toward(-57, -46), 90),
        Stand(PlanetProps.Tree(0.42f, 7), Toward(10, -26), 0),
        Stand(PlanetProps.Tree(0.36f, 8), Toward(-9, -30), 0),
        Stand(PlanetProps.Tree(0.3f, 9), Toward(30, 8), 0),
        Stand(PlanetProps.Hut(Palette.Coral), Toward(-14, -14), 200),
        Stand(PlanetProps.Hut(Palette.Teal), Toward(15, -24), 150),
        Stand(PlanetProps.Hut(Palette.Gold), Toward(52, -28), 60),
        Stand(PlanetProps.Rock(0.1f, 1), Toward(-8, 5), 0),
        Stand(PlanetProps.Rock(0.07f, 2), Toward(26, 2), 0),
        Stand(PlanetProps.Flowers(Palette.Coral, 3), Toward(6, 8), 0),
        Stand(PlanetProps.Flowers(Palette.Gold, 4), Toward(-5, 12), 0),
        Stand(PlanetProps.Flowers(Palette.Milk, 5), Toward(17, -6), 0),
        Stand(PlanetProps.Boat(), Toward(34, 14), 70, afloat: true),
        Stand(PlanetProps.Jetty(), Toward(-27, 20), -35, afloat: true));

    static Shape Stand(Shape thing, Vector3 direction, float yaw, bool afloat = false)
    {
        var up = direction.Normalized;
        var foot = afloat ? up * Radius : Ground(up) - up * 0.02f;
        return thing.Turned(Upright(up, yaw)).At(foot);
    }
}
