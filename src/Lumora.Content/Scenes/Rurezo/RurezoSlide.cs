using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Terrain;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.Quests;
using Lumora.Game.World;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Scenes;

/// <summary>
/// A grassy rise on the goat's pasture with a wooden chute down one flank: the goat climbs to the top to look out,
/// and the chute carries it down to the grass at its foot.
/// </summary>
static class RurezoSlide
{
    public static readonly Vector3 Centre = new(36, 0, 8);
    public const float Reach = 6.5f;

    /// <summary>
    /// The chute runs west, towards the goat's other points, so that a rider walks on away from it and not back
    /// through its end.
    /// </summary>
    const float Yaw = -90;

    const float Top = 1.45f;
    const float ChuteWidth = 0.8f;
    static readonly Vector3 ChuteTop = new(0, Top + 0.1f, 0.7f);

    /// <summary>Where a rider comes down, on the grass beyond the chute's end, in line with the chute.</summary>
    static readonly Vector3 Landing = new(0, 0, 6.6f);

    // The end stands higher over the grass than a walker steps, so that none walks up the chute from below; a rider
    // goes on down the chute's own line to the landing.
    static readonly Vector3 ChuteFoot = Vector3.Lerp(ChuteTop, Landing, (ChuteTop.Y - 0.6f) / ChuteTop.Y);

    static readonly Model Model = new("Goat Slide", () => Group(Mound(), Chute(), Stones(), Kerb()));

    /// <summary>Grass and flowers on the rise, kept out of what a walker stands on.</summary>
    static readonly Model Dressing = new("Goat Slide Flowers", () => Group(
        Many(8, i => Plants.Tuft.Shape.Scaled(1.2f).At(OnMound(40 * i + 40, 1.4f + 0.3f * (i % 4)))),
        Many(4, i => (i % 2 == 0 ? Plants.Buttercups : Plants.Daisies).Shape.At(OnMound(100 + 70 * i, 2.4f + 0.4f * i)))));

    /// <summary>The rise, its chute, and the goat's lookout at the top as one of its points.</summary>
    public static (Node Slide, Node Lookout) Build(Land land, Node animals)
    {
        var at = land.Ground(Centre);
        var turn = Quaternion.Euler(0, Yaw, 0);
        Vector3 World(Vector3 local) => at + turn * local;

        var landing = new Node("Slide Landing").At(land.Ground(World(Landing)));
        // The trigger fills the chute, reaches back over the top, where the lookout is, and ends just short of the
        // landing, so that a rider comes off with its feet on the grass; no wider than the chute, it misses a walker
        // that only passes beside it.
        var way = (ChuteFoot - ChuteTop).Normalized;
        var (from, to) = (World(ChuteTop - way * 0.7f), World(Landing - way * 0.35f));
        var chute = new Node("Chute") { Rotation = Quaternion.LookRotation(to - from) }
            .At((from + to) / 2 + Vector3.UnitY * 0.3f)
            .With(new BoxCollider(ChuteWidth, 1.6f, Vector3.Distance(from, to)) { IsTrigger = true },
                new SlideController { slideSpeed = 1.8f, slideTarget = landing, defaultParent = animals });
        var rise = new Node("Goat Slide").At(at).Turned(Yaw).With(Model.Still(), new Drape(Model, 0.2f).Collider(),
            new Node("Flowers").With(Dressing.Still()));
        var lookout = new Node("Goat Point").At(World(new Vector3(0, Top, 0.25f)))
            .With(new Waypoint { waypointType = Waypoint.Type.Walking });
        return (new Node("Goat Slide Place").With(rise, chute, landing), lookout);
    }

    // Gentle all round, so that a walker can climb it from any side and never finds a ledge it cannot leave.
    static readonly (float Radius, float Y)[] Profile =
        [(4.6f, -0.35f), (4.1f, 0.02f), (3.2f, 0.5f), (2.3f, 0.98f), (1.6f, 1.3f), (0.8f, Top), (0, Top + 0.02f)];

    static Shape Mound() =>
        Lathe(Profile, sides: 16, crease: 70)
            .Jittered(0.06f, seed: 5)
            .Painted(corner => Turf(corner.Position))
            .DarkFoot(0.3f);

    // A path worn bare up the back, where the goat climbs, on turf that is lusher towards the top.
    static Color Turf(Vector3 at)
    {
        var grass = Color.Lerp(Palette.Fern, Palette.Lime, Scalar.InverseLerp(0.2f, Top, at.Y) * 0.55f
            + 0.25f * Noise.Hills(at, 1.3f, seed: 6));
        var path = MathF.Abs(at.X) < 0.45f + 0.1f * at.Y && at.Z < -0.5f ? 0.75f : 0;
        var foot = at.Y < 0.1f ? Scalar.InverseLerp(0.1f, -0.3f, at.Y) : 0;
        return Color.Lerp(Color.Lerp(grass, Palette.Earth, path * 0.6f), Palette.Earth, foot);
    }

    /// <summary>A spot on the rise's turf, by its bearing in degrees and its distance from the middle.</summary>
    static Vector3 OnMound(float bearing, float radius)
    {
        var height = Profile[0].Y;
        for (var i = 1; i < Profile.Length; i++)
        {
            var (outer, inner) = (Profile[i - 1], Profile[i]);
            if (radius <= outer.Radius && radius >= inner.Radius)
                height = Scalar.Lerp(inner.Y, outer.Y, Scalar.InverseLerp(inner.Radius, outer.Radius, radius));
        }
        return new Vector3(radius * Scalar.Sin(bearing), height - 0.03f, radius * Scalar.Cos(bearing));
    }

    // A painted trough, coral outside and polished honey inside, with a rolled cream rim that flares out at the top
    // into a lip where the goat steps in; it stands on wooden legs.
    static Shape Chute()
    {
        var (length, half, wall) = (Vector3.Distance(ChuteTop, ChuteFoot), ChuteWidth / 2, 0.3f);
        var trough = Extrusion([(-half - 0.08f, -0.1f), (half + 0.08f, -0.1f), (half + 0.08f, wall), (half, wall),
            (half - 0.04f, 0.08f), (half - 0.12f, 0.04f), (-half + 0.12f, 0.04f), (-half + 0.04f, 0.08f), (-half, wall),
            (-half - 0.08f, wall)], length, bevel: 0.02f)
            .Painted(v => v.Position.Y < 0.1f && MathF.Abs(v.Position.X) < half ? Palette.Honey : Palette.Coral);
        var rims = Tube(new Spline(new(half + 0.3f, wall + 0.08f, -length / 2 - 0.3f),
                new(half + 0.04f, wall + 0.02f, -length / 2 + 0.1f),
                new(half + 0.04f, wall + 0.02f, length / 2)), 0.055f, sides: 6, segments: 8)
            .Mirrored().Painted(Palette.Cream);
        var lip = Group(Box(ChuteWidth + 0.16f, 0.1f, 0.36f, bevel: 0.03f).At(0, -0.05f, -length / 2 - 0.16f)
                .Painted(Palette.Honey),
            Cylinder(0.06f, ChuteWidth + 0.1f, sides: 8).Turned(0, roll: 90).At(0, 0.01f, -length / 2 - 0.34f)
                .Painted(Palette.Cream),
            Ball(0.09f, sides: 8).At(half + 0.3f, wall + 0.08f, -length / 2 - 0.3f).Mirrored().Painted(Palette.Gold));
        var studs = Many(4, i => Ball(0.035f, sides: 5)
            .At((i % 2 * 2 - 1) * (half + 0.04f), wall + 0.08f, length * (0.22f * i - 0.3f))).Painted(Palette.Gold);
        var bands = Many(3, i => Box(ChuteWidth + 0.2f, 0.05f, 0.08f, bevel: 0.02f)
            .At(0, -0.08f, length * (0.3f * i - 0.3f)).Painted(Palette.Cream));
        var body = Group(trough, rims, lip, Group(studs, bands).NearOnly())
            .Turned(Quaternion.LookRotation(ChuteFoot - ChuteTop)).At((ChuteTop + ChuteFoot) / 2);

        var across = Vector3.UnitX * (half + 0.02f);
        var legs = Many(2, i =>
        {
            var spot = Vector3.Lerp(ChuteTop, ChuteFoot, 0.62f + 0.3f * i) - Vector3.UnitY * 0.1f;
            return Group(Timber.Post(0.06f, -0.2f, spot.Y, seed: i).At(spot + across with { Y = 0 }),
                Timber.Post(0.06f, -0.2f, spot.Y, seed: i + 2).At(spot - across with { Y = 0 }));
        });
        return Group(body, legs);
    }

    /// <summary>
    /// Grassy banks that line the run-out from the chute's end to the landing, each with a tidy row of cobbles on its
    /// crest: too tall for a walker to step, so that none wanders along the run-out, and a rider walks off ahead
    /// rather than back into the chute's end. Each bank is wider than a cell of the walkers' grid, so that the grid
    /// always sees it.
    /// </summary>
    static Shape Kerb()
    {
        var (from, to) = (ChuteFoot.Z - 0.3f, Landing.Z + 0.2f);
        // Rings across the bank, whose crest falls away into the grass at either end.
        (float X, float Y)[] across = [(1.55f, -0.5f), (1.25f, 0.4f), (1.12f, 0.56f), (0.72f, 0.56f), (0.64f, 0.46f),
            (0.6f, -0.5f)];
        var bank = Loft(Enumerable.Range(0, 13).Select(i =>
            {
                var z = Scalar.Lerp(from, to, i / 12f);
                var rise = 0.3f + 0.7f * Scalar.SmoothStep(0, 0.7f, MathF.Min(z - from, to - z));
                return across.Select(point => new Vector3(point.X, -0.5f + (point.Y + 0.5f) * rise, z)).ToArray();
            }), crease: 40)
            .Jittered(0.02f, seed: 9)
            .Painted(corner => Turf(corner.Position with { Y = 0.4f }).Shaded(corner.Position.Y > 0.5f ? 1.08f : 1))
            .DarkFoot(0.3f);
        var cobbles = Many(6, i => Blob(0.09f + 0.01f * (i % 3), seed: 30 + i, detail: 2).Scaled(1.2f, 0.8f, 1.3f)
            .At(0.76f, 0.6f, Scalar.Lerp(from + 0.2f, to - 0.2f, i / 5f)))
            .Painted(Palette.PaleStone, Palette.Stone.Shaded(1.1f));
        return Group(bank, cobbles).Mirrored();
    }

    static Shape Stones() => Many(5, i =>
    {
        var angle = 70 + 62 * i;
        var radius = 3.4f - 0.35f * (i % 2);
        return Blob(0.22f + 0.05f * (i % 3), seed: i).Scaled(1, 0.6f, 1)
            .At(radius * Scalar.Sin(angle), 0.42f - 0.1f * (i % 2), radius * Scalar.Cos(angle))
            .Painted(Palette.Stone, Palette.PaleStone);
    });
}
