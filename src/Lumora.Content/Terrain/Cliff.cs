using Lumora.Content.Modelling;
using Lumora.Game;

namespace Lumora.Content.Terrain;

/// <summary>
/// The wall round a terrace: beds of rock that step out towards the foot, under a scalloped lip of turf.
/// </summary>
/// <param name="below">The height of the land that the wall stands on.</param>
sealed class Cliff(Terrace terrace, Func<Vector3, float> below)
{
    const float BedHeight = 1.45f;
    const float LipHeight = 0.3f;
    const int PostsToAStretch = 12;

    static readonly Color[] Beds =
    [
        Palette.Cliff,
        Color.Lerp(Palette.Cliff, Palette.Sand, 0.45f),
        Color.Lerp(Palette.Cliff, Palette.Terracotta, 0.14f),
        Color.Lerp(Palette.Cliff, Palette.Sand, 0.22f),
    ];

    readonly IReadOnlyList<Vector3> _outline = terrace.Outline!.Points;

    /// <summary>The wall in lengths short enough to be culled one by one.</summary>
    public IEnumerable<Shape> Stretches() => Enumerable.Range(0, _outline.Count).Chunk(PostsToAStretch)
        .Select(posts => Stretch(posts, far: false).WithFar(Stretch(posts, far: true)));

    Shape Stretch(int[] posts, bool far)
    {
        var (rock, turf) = (new ShapeBuilder(), new ShapeBuilder());
        foreach (var i in posts)
        {
            var (from, to) = (PostAt(i), PostAt((i + 1) % _outline.Count));
            var (foot, top) = (MathF.Min(from.Foot, to.Foot), MathF.Max(from.At.Y, to.At.Y));
            if (top < foot + 0.1f)
                continue;

            for (var bed = (int)MathF.Floor(foot / BedHeight - 0.5f); (bed - 0.5f) * BedHeight < top; bed++)
                rock.Strip(Bed(from, bed, far), Bed(to, bed, far));

            var hang = 0.42f + 0.22f * Noise.Signed(i, seed: 3);
            Vertex[][] scallop = far
                ? [Lip(from, 0.14f), Lip(Between(0.5f), hang), Lip(to, 0.14f)]
                : [Lip(from, 0.14f), Lip(Between(0.27f), hang), Lip(Between(0.73f), hang), Lip(to, 0.14f)];
            var back = scallop[0][3];
            foreach (var (first, second) in scallop.Zip(scallop.Skip(1)))
                turf.Strip([.. first[..3], back], [.. second[..3], back]);
            turf.Triangle(scallop[^1][2], scallop[^1][3], back);

            Post Between(float share) =>
                new(Vector3.Lerp(from.At, to.At, share), Vector3.Lerp(from.Out, to.Out, share), foot, i);
        }
        return rock.ToShape().Smooth(crease: 22) + turf.ToShape();
    }

    Post PostAt(int index)
    {
        var along = _outline[(index + 1) % _outline.Count] - _outline[(index + _outline.Count - 1) % _outline.Count];
        var (at, outward) = (terrace.Ground(_outline[index]), Vector3.Cross(along, Vector3.Up).Normalized);
        return new Post(at, outward, MathF.Max(below(at + outward) - 0.2f, -Sea.OpaqueDepth), index);
    }

    /// <summary>One bed's profile at a post, from the seam under it to the seam over it.</summary>
    static Vertex[] Bed(Post post, int bed, bool far)
    {
        var (floor, ceiling) = (Seam(bed), Seam(bed + 1));
        var color = Beds[bed & 3];
        // Neighbouring posts share a block, so the face breaks into slabs with clefts between.
        var (block, place) = Math.DivRem(post.Index + (bed & 3) * 2, 3);
        var proud = place == 0 ? -0.08f : 0.42f + 0.2f * Noise.Signed(block, bed);
        var face = color.Shaded(place == 0 ? 0.86f : 1 + 0.04f * Noise.Signed(block, bed + 9));
        var (seam, brow, top) = (
            Corner(floor, 0, color.Shaded(far ? 0.8f : 0.7f)),
            Corner(ceiling - 0.2f, proud, face.Shaded(1.04f)),
            Corner(ceiling, 0, color.Shaded(0.95f)));
        // Where two stretches meet, one may be near and the other far, so there the two profiles must be the same.
        var chin = post.Index % PostsToAStretch == 0 ? seam : Corner(floor + 0.18f, proud * 0.9f, face.Shaded(0.94f));
        return far ? [seam, brow, top] : [seam, chin, brow, top];

        float Seam(int under) => BedHeight * (under + 0.42f * Noise.Hills(post.At, 6, under));

        Vertex Corner(float y, float offset, Color paint)
        {
            y = Math.Clamp(y, MathF.Min(post.Foot, post.At.Y - 0.1f), post.At.Y - 0.1f);
            var drop = post.At.Y - y;
            var reach = -0.4f + drop * 0.09f + offset * Scalar.SmoothStep(0, 3 * LipHeight, drop);
            paint = paint.Shaded(Scalar.Lerp(0.8f, 1, drop - LipHeight));
            paint = Color.Lerp(paint, Palette.Slate, 0.45f * Scalar.InverseLerp(0.9f, 0, y));
            return new Vertex((post.At + post.Out * reach) with { Y = y }, post.Out, paint);
        }
    }

    /// <summary>The lip's profile at a post, from its hanging edge up and back on to the terrace.</summary>
    Vertex[] Lip(Post post, float hang)
    {
        var inner = terrace.Ground(post.At - post.Out * 0.8f);
        var cover = terrace.Cover.Patches.FirstOrDefault(patch => patch.Inside(inner) > 0) ?? terrace.Cover;
        var (edge, color) = (post.At + Vector3.Up * cover.Thickness, cover.Paint(inner));
        return
        [
            Corner(0.1f + hang * 0.15f, -hang - 0.12f, post.Out + Vector3.Up * 0.3f, 0.86f),
            Corner(0.08f + hang * 0.3f, -0.12f, post.Out + Vector3.Up * 1.5f, 1.02f),
            Corner(-0.2f, 0.04f, Vector3.Up, 1.02f),
            new(inner + Vector3.Up * (cover.Thickness - 0.03f), Vector3.Up, color),
        ];

        Vertex Corner(float reach, float rise, Vector3 facing, float brightness) =>
            new(edge + post.Out * reach + Vector3.Up * rise, facing.Normalized, color.Shaded(brightness));
    }

    /// <summary>A place on the outline, at the terrace's height.</summary>
    readonly record struct Post(Vector3 At, Vector3 Out, float Foot, int Index);
}
