/*
 * Shapes a stone as the space behind a set of planes round the origin, and lays a moss cushion
 * over it. The planes are made once from the seed; Body and Moss both measure against them, so the
 * moss fits its own stone, but each read of either builds its shape anew. Facets turns planes into
 * faces by cutting a large square in each plane with all the others, one Behind call per cut.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>A block about two units across that was split flat on every side, differently for each seed.</summary>
public sealed class HewnStone(int seed)
{
    const float Wear = 0.035f;

    /// <summary>
    /// The order matters: a near-level top, five upper slopes 72° apart, six steep sides 60° apart,
    /// and the flat underside last, where Chamfers leaves it out by position.
    /// </summary>
    readonly Plane[] _splits =
    [
        Split(seed, 0, pitch: -84, yaw: 0, depth: 0.9f),
        .. Enumerable.Range(1, 5).Select(i => Split(seed, i, pitch: -38, yaw: 72 * i, depth: 0.98f)),
        .. Enumerable.Range(6, 6).Select(i => Split(seed, i, pitch: 2, yaw: 60 * i + 20, depth: 0.92f)),
        new(Vector3.Down, -0.8f),
    ];

    /// <summary>The bare stone, with its edges worn off when seen from nearby.</summary>
    public Shape Body => Facets([.. _splits, .. Chamfers()]).WithFar(Facets(_splits)).Bottomless();

    /// <summary>A cushion of moss with a wavy hem, which fits on top of <see cref="Body"/>.</summary>
    public Shape Moss => Sheet(16, 4, (round, up) =>
    {
        // The hem hangs 50° from the top, give or take 16°, and both waves close after a full
        // turn.
        var hem = 50 + 7 * Scalar.Sin(4 * 360 * round + 45) + 9 * Scalar.Sin(360 * round + 50 * seed);
        var towards = Quaternion.Euler(hem * MathF.Min(1.3f * (1 - up), 1), 360 * round, 0) * Vector3.Up;
        // The largest quotient belongs to the first plane met in this direction, so dividing by it
        // gives the distance to the surface. The hem is tucked in to 0.96 of that, and the rest
        // stands out at 1.1.
        return towards * (up == 0 ? 0.96f : 1.1f) / _splits.Max(split => Vector3.Dot(towards, split.Normal) / -split.D);
    })
        .Puffed(Vector3.Down, 0.8f)
        .Painted(Palette.Grass.Shaded(0.8f), Color.Lerp(Palette.Grass, Palette.Lime, 0.35f));

    static Plane Split(int seed, int index, float pitch, float yaw, float depth)
    {
        var chance = Noise.Offset(new Vector3(index, 0, 0), seed);
        // D has to stay negative, so that the origin counts as inside.
        return new Plane(
            Quaternion.Euler(pitch + 12 * chance.X, yaw + 16 * chance.Y, 0) * Vector3.Forward, 0.08f * chance.Z - depth);
    }

    // Between two faces that do not meet, the chamfer misses the stone and so cuts nothing.
    IEnumerable<Plane> Chamfers() =>
        from first in Enumerable.Range(0, _splits.Length - 1)
        from other in _splits[(first + 1)..^1]
        where Vector3.Angle(_splits[first].Normal, other.Normal) is > 25 and < 85
        let between = Plane.Normalize(new Plane(_splits[first].Normal + other.Normal, _splits[first].D + other.D))
        select between with { D = between.D + Wear };

    static Shape Facets(Plane[] planes)
    {
        var builder = new ShapeBuilder();
        foreach (var plane in planes)
        {
            var facing = Quaternion.FromTo(Vector3.Up, plane.Normal);
            Vector3[] slab = [new(0, -plane.D, 4), new(4, -plane.D, 0), new(0, -plane.D, -4), new(-4, -plane.D, 0)];
            builder.Fan([.. planes.Where(other => other != plane)
                .Aggregate(slab.Select(at => facing * at).ToList(), Behind)]);
        }
        return builder.ToShape();
    }

    static List<Vector3> Behind(List<Vector3> outline, Plane plane)
    {
        var kept = new List<Vector3>();
        for (var i = 0; i < outline.Count; i++)
        {
            var (here, next) = (outline[i], outline[(i + 1) % outline.Count]);
            var (ahead, nextAhead) = (Plane.DotCoordinate(plane, here), Plane.DotCoordinate(plane, next));
            if (ahead < 0)
                kept.Add(here);
            // An edge that crosses gains a corner at the crossing: distances of -1 and 3 give -1 /
            // (-1 - 3), a quarter of the way.
            if (ahead < 0 != nextAhead < 0)
                kept.Add(Vector3.Lerp(here, next, ahead / (ahead - nextAhead)));
        }
        return kept;
    }
}
