using Lumora.Content.Modelling;
using Lumora.Game;

namespace Lumora.Content.Terrain;

/// <summary>The wall round a terrace: beds of rock that step out towards the foot, under a scalloped lip of turf.</summary>
/// <param name="below">The height of the land that the wall stands on.</param>
sealed class Cliff(Terrace terrace, Func<Vector3, float> below)
{
    const float BedHeight = 1.25f;
    const float LipHeight = 0.3f;
    const float DeepestSeen = -2.5f;

    static readonly Color[] Beds =
    [
        Palette.Cliff,
        Color.Lerp(Palette.Cliff, Palette.Sand, 0.42f),
        Color.Lerp(Palette.Cliff, Palette.Terracotta, 0.22f),
        Color.Lerp(Palette.Cliff, Palette.Sand, 0.22f),
    ];

    readonly IReadOnlyList<Vector3> _outline = terrace.Outline!.Points;

    /// <summary>The wall in lengths short enough to be culled one by one.</summary>
    public IEnumerable<Shape> Stretches() => Enumerable.Range(0, _outline.Count).Chunk(14).Select(Stretch);

    Shape Stretch(int[] posts)
    {
        var (rock, turf) = (new ShapeBuilder(), new ShapeBuilder());
        foreach (var i in posts)
        {
            var (left, right) = (PostAt(i), PostAt((i + 1) % _outline.Count));
            var (foot, top) = (MathF.Min(left.Foot, right.Foot), MathF.Max(left.At.Y, right.At.Y));
            for (var bed = (int)MathF.Floor(foot / BedHeight - 0.5f); (bed - 0.5f) * BedHeight < top; bed++)
                Stitch(rock, Bed(left, bed), Bed(right, bed));

            var between = new Post((left.At + right.At) / 2, (left.Out + right.Out).Normalized, foot, left.Index);
            var scallop = Lip(between, 0.42f + 0.25f * Noise.Signed(i, seed: 3));
            Stitch(turf, Lip(left, 0.2f), scallop);
            Stitch(turf, scallop, Lip(right, 0.2f));
        }
        return rock.ToShape().Faceted().Mottled(0.03f) + turf.ToShape();
    }

    Post PostAt(int index)
    {
        var along = _outline[(index + 1) % _outline.Count] - _outline[(index + _outline.Count - 1) % _outline.Count];
        var (at, outward) = (terrace.Ground(_outline[index]), Vector3.Cross(along, Vector3.Up).Normalized);
        return new Post(at, outward, MathF.Max(below(at + outward) - 0.2f, DeepestSeen), index);
    }

    /// <summary>One bed's profile at a post, from the seam under it to the seam over it.</summary>
    static Vertex[] Bed(Post post, int bed)
    {
        var (floor, ceiling) = (Seam(bed), Seam(bed + 1));
        var color = Beds[bed & 3];
        // Neighbouring posts share a block, so the face breaks into slabs with clefts between.
        var (block, place) = Math.DivRem(post.Index + (bed & 3) * 2, 3);
        var proud = place == 0 ? 0.05f : 0.33f + 0.2f * Noise.Signed(block, bed);
        var face = color.Shaded(place == 0 ? 0.88f : 1);
        return
        [
            Corner(floor, 0, color.Shaded(0.66f)),
            Corner(floor + 0.16f, proud, face.Shaded(0.92f)),
            Corner(ceiling - 0.22f, proud + 0.08f * Noise.Signed(post.Index, bed + 20), face.Shaded(1.04f)),
            Corner(ceiling, 0, color.Shaded(0.9f)),
        ];

        float Seam(int under) => BedHeight * (under + 0.38f * Noise.Hills(post.At, 7, under));

        Vertex Corner(float y, float offset, Color paint)
        {
            y = Math.Clamp(y, MathF.Min(post.Foot, post.At.Y - 0.1f), post.At.Y - 0.1f);
            var drop = post.At.Y - y;
            var buttress = 0.1f + 0.07f * Noise.Hills(post.At, 3.5f, seed: 7);
            var reach = -0.42f + drop * buttress + offset * Scalar.SmoothStep(0, 2 * LipHeight, drop);
            paint = paint.Shaded(Scalar.Lerp(0.72f, 1, drop - LipHeight));
            paint = Color.Lerp(paint, Palette.Slate, 0.55f * Scalar.InverseLerp(0.9f, 0, y));
            return new Vertex((post.At + post.Out * reach) with { Y = y }, post.Out, paint);
        }
    }

    /// <summary>The lip's profile at a post, from its hanging edge up and back on to the terrace.</summary>
    Vertex[] Lip(Post post, float hang)
    {
        var inner = terrace.Ground(post.At - post.Out * 0.75f);
        var lift = terrace.Cover.ThicknessAt(inner);
        var color = terrace.Cover.Patches.FirstOrDefault(patch => patch.Inside(inner) > 0)?.Paint ?? terrace.Cover.Paint;
        var edge = post.At + Vector3.Up * lift;
        // Where a ramp runs out there is nothing to hang over, and the lip sinks out of sight.
        edge.Y -= 0.1f * Scalar.InverseLerp(0.6f, 0.3f, post.At.Y - post.Foot);
        return
        [
            new(edge + post.Out * 0.12f + Vector3.Down * (hang + 0.12f), post.Out, color(edge).Shaded(0.72f)),
            new(edge + post.Out * (0.1f + hang * 0.3f) + Vector3.Down * 0.12f, (post.Out + Vector3.Up).Normalized, color(edge)),
            new(edge - post.Out * 0.2f + Vector3.Up * 0.04f, Vector3.Up, color(edge)),
            new(inner + Vector3.Up * (lift - 0.03f), Vector3.Up, color(inner)),
        ];
    }

    static void Stitch(ShapeBuilder builder, Vertex[] left, Vertex[] right)
    {
        for (var i = 1; i < left.Length; i++)
        {
            builder.Triangle(left[i - 1], right[i - 1], right[i]);
            builder.Triangle(left[i - 1], right[i], left[i]);
        }
    }

    /// <summary>A place on the outline, at the terrace's height.</summary>
    readonly record struct Post(Vector3 At, Vector3 Out, float Foot, int Index);
}
