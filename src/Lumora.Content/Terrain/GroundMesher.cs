/*
 * Clips ground triangles to the terrace's outline, then splits them among its covers and gathers
 * the coloured pieces in one builder. Add passes a triangle through Cut to Lay, which calls itself
 * for the patches lying on each cover; ToShape gives what has been added. Corners stay at
 * bare-ground height through the cutting, because fields and paints are asked there, and Dressed
 * raises them only for output.
 */
using Lumora.Content.Modelling;

namespace Lumora.Content.Terrain;

/// <summary>Dresses a terrace's triangles in its covers, cutting them wherever one cover meets another.</summary>
sealed class GroundMesher(Terrace terrace)
{
    // The cliff's lip covers the rest of the way to the outline.
    const float Rim = 0.3f;

    readonly ShapeBuilder _builder = new();
    readonly Dictionary<Vector3, Vertex> _corners = [];

    /// <summary>
    /// A terrace without an outline reports float.MaxValue as its inside, so its triangles pass
    /// whole.
    /// </summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c) =>
        Lay(Cut([Corner(a), Corner(b), Corner(c)], point => terrace.Inside(point) - Rim).Inside, terrace.Cover, 0);

    public Shape ToShape() => _builder.ToShape();

    void Lay(List<Vertex> polygon, Cover cover, float lift)
    {
        if (polygon.Count < 3)
            return;

        lift += cover.Thickness;
        // Each patch cuts only what earlier ones left, so their order settles overlaps; the
        // remainder is dressed in this cover.
        foreach (var patch in cover.Patches)
        {
            (var inside, polygon, var edge) = Cut(polygon, patch.Inside);
            Lay(inside, patch, lift);
            // Lift leaves out the patch's own thickness here, so with lift 0.1 and thickness 0.05
            // the side rises from 0.1 to 0.15.
            if (patch.Thickness > 0 && edge is var (from, to))
                Skirt(Dressed(from, patch, lift), Dressed(to, patch, lift), patch.Thickness);
        }

        var corners = polygon.ConvertAll(corner => Dressed(corner, cover, lift));
        for (var i = 2; i < corners.Count; i++)
            _builder.Triangle(corners[0], corners[i - 1], corners[i]);
    }

    void Skirt(Vertex from, Vertex to, float height)
    {
        var (fromFoot, toFoot) = (Side(from, 0, 0.62f), Side(to, 0, 0.62f));
        var (fromTop, toTop) = (Side(from, height, 0.82f), Side(to, height, 0.82f));
        _builder.Triangle(fromFoot, toFoot, toTop);
        _builder.Triangle(fromFoot, toTop, fromTop);

        static Vertex Side(Vertex corner, float rise, float brightness) =>
            corner with { Position = corner.Position + Vector3.Up * rise, Color = corner.Color.Shaded(brightness) };
    }

    Vertex Corner(Vector3 point) => _corners.TryGetValue(point, out var known)
        ? known
        : _corners[point] = new Vertex(point, terrace.Normal(point), Color.White);

    static Vertex Dressed(Vertex corner, Cover cover, float lift) =>
        corner with { Position = corner.Position + Vector3.Up * lift, Color = cover.Paint(corner.Position) };

    /// <summary>Parts a convex polygon where a field changes sign. The edge runs as the inside's outline does.</summary>
    static (List<Vertex> Inside, List<Vertex> Outside, (Vertex, Vertex)? Edge) Cut(
        List<Vertex> polygon, Func<Vector3, float> field)
    {
        var depths = polygon.ConvertAll(corner => field(corner.Position));
        List<Vertex> inside = [], outside = [];
        Vertex? exit = null, entry = null;
        for (var i = 0; i < polygon.Count; i++)
        {
            var next = (i + 1) % polygon.Count;
            (depths[i] > 0 ? inside : outside).Add(polygon[i]);
            if (depths[i] > 0 == depths[next] > 0)
                continue;

            // Depths of 3 and -1 put the crossing 3 / 4 of the way along. Zero counts as outside,
            // so the two depths differ and the divisor cannot be 0.
            var share = depths[i] / (depths[i] - depths[next]);
            var crossing = polygon[i] with
            {
                Position = Vector3.Lerp(polygon[i].Position, polygon[next].Position, share),
                Normal = Vector3.Lerp(polygon[i].Normal, polygon[next].Normal, share).Normalized,
            };
            // Both pieces take the same crossing, which keeps their shared edge closed.
            inside.Add(crossing);
            outside.Add(crossing);
            (depths[i] > 0 ? ref exit : ref entry) = crossing;
        }
        return (inside, outside, exit is { } from && entry is { } to ? (from, to) : null);
    }
}
