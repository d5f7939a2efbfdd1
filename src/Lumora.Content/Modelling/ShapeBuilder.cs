namespace Lumora.Content.Modelling;

/// <summary>Collects triangles one by one, for a shape that <see cref="Shapes"/> cannot make.</summary>
public sealed class ShapeBuilder
{
    readonly List<Vertex> _corners = [];

    /// <summary>Adds a triangle that runs clockwise seen from its front, unless it has no area.</summary>
    public void Triangle(Vertex a, Vertex b, Vertex c)
    {
        var (ab, ac) = (b.Position - a.Position, c.Position - a.Position);
        var longest = MathF.Max(ab.LengthSquared(), ac.LengthSquared());
        if (Vector3.Cross(ab, ac).Length() > MathF.Max(longest * 1e-4f, 1e-10f))
            _corners.AddRange([a, b, c]);
    }

    /// <summary>Adds a flat white triangle.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var corner = new Vertex(a, Vector3.Cross(b - a, c - a).Normalized, Color.White);
        Triangle(corner, corner with { Position = b }, corner with { Position = c });
    }

    /// <summary>Fills a convex outline.</summary>
    public void Fan(params ReadOnlySpan<Vector3> outline)
    {
        for (var i = 2; i < outline.Length; i++)
            Triangle(outline[0], outline[i - 1], outline[i]);
    }

    /// <summary>
    /// Fills the band between two edges. Seen from its front with both running up, the first is on the right.
    /// </summary>
    public void Strip(Vertex[] first, Vertex[] second)
    {
        for (var i = 1; i < first.Length; i++)
        {
            Triangle(first[i - 1], second[i - 1], second[i]);
            Triangle(first[i - 1], second[i], first[i]);
        }
    }

    /// <summary>Joins each row of points to the next; closed rows also join their last point to their first.</summary>
    public void Grid(Vector3[][] rows, bool closed = false)
    {
        foreach (var (below, above) in rows.Zip(rows.Skip(1)))
        {
            for (var i = 0; i < below.Length - (closed ? 0 : 1); i++)
            {
                var next = (i + 1) % below.Length;
                Fan(below[next], above[next], above[i]);
                Fan(below[i], below[next], above[i]);
            }
        }
    }

    public Shape ToShape() => new([.. _corners]);
}
