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

    static Shape Chute()
    {
        var side = Vector3.UnitX * (ChuteWidth / 2 + 0.04f);
        var rail = Vector3.UnitY * 0.24f;
        var floor = Beam(ChuteTop, ChuteFoot, ChuteWidth, 0.07f, bevel: 0.02f).Painted(Palette.Honey);
        var boards = Group(Beam(ChuteTop + side + rail / 2, ChuteFoot + side + rail / 2, 0.08f, 0.3f),
            Beam(ChuteTop - side + rail / 2, ChuteFoot - side + rail / 2, 0.08f, 0.3f)).Painted(Palette.Wood);
        var rails = Group(Beam(ChuteTop + side + rail, ChuteFoot + side + rail, 0.12f, 0.07f, bevel: 0.03f),
            Beam(ChuteTop - side + rail, ChuteFoot - side + rail, 0.12f, 0.07f, bevel: 0.03f)).Painted(Palette.DarkWood);
        var legs = Many(2, i =>
        {
            var share = 0.62f + 0.3f * i;
            var spot = Vector3.Lerp(ChuteTop, ChuteFoot, share);
            return Group(Timber.Post(0.06f, -0.2f, spot.Y, seed: i).At(spot + side with { Y = 0 }),
                Timber.Post(0.06f, -0.2f, spot.Y, seed: i + 2).At(spot - side with { Y = 0 }));
        });
        var pegs = Many(4, i => Ball(0.045f, sides: 5)
            .At(Vector3.Lerp(ChuteTop, ChuteFoot, 0.12f + 0.25f * i) + (i % 2 == 0 ? side : -side) + rail))
            .Painted(Palette.Gold);
        return Group(floor, boards, rails, legs, pegs.NearOnly());
    }

    /// <summary>
    /// Stones that line the run-out from the chute's end to the landing, too tall for a walker to step, so that
    /// none wanders along the run-out, and a rider walks off ahead rather than back into the chute's end.
    /// </summary>
    static Shape Kerb() => Many(8, i =>
    {
        var (row, side) = (i / 2, i % 2 * 2 - 1);
        var along = Scalar.Lerp(ChuteFoot.Z - 0.2f, Landing.Z + 0.1f, row / 3f);
        return Blob(0.36f + 0.04f * (i % 3), seed: 20 + i).Scaled(1, 1.5f, 1.1f)
            .At(side * (0.98f + 0.06f * (row % 2)), 0.12f, along)
            .Painted(Palette.Stone.Shaded(0.9f), Palette.PaleStone);
    });

    static Shape Stones() => Many(5, i =>
    {
        var angle = 70 + 62 * i;
        var radius = 3.4f - 0.35f * (i % 2);
        return Blob(0.22f + 0.05f * (i % 3), seed: i).Scaled(1, 0.6f, 1)
            .At(radius * Scalar.Sin(angle), 0.42f - 0.1f * (i % 2), radius * Scalar.Cos(angle))
            .Painted(Palette.Stone, Palette.PaleStone);
    });
}
