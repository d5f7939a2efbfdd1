namespace Lumora.Content.Modelling;

/// <summary>
/// Coloured triangles on their way to becoming a mesh. Start from <see cref="Shapes"/>; every operator returns a new
/// shape. A shape carries a simpler twin through every operator, so a model gets its distant version for nothing.
/// </summary>
public sealed partial class Shape
{
    // Three corners to a triangle. Where there is nothing to simplify, both are the same array.
    readonly Vertex[] _near;
    readonly Vertex[] _far;

    internal Shape(Vertex[] near, Vertex[]? far = null) => (_near, _far) = (near, far ?? near);

    public static Shape Empty { get; } = new([]);

    public int TriangleCount => _near.Length / 3;

    public Bounds Bounds => _near.Aggregate(Bounds.Empty, (bounds, corner) => bounds.Including(corner.Position));

    public static Shape operator +(Shape a, Shape b) => Combine([a, b]);

    /// <summary>Left out of the distant version: nails, knots, berries.</summary>
    public Shape NearOnly() => new(_near, []);

    /// <summary>Shows another shape from afar in place of the automatic twin.</summary>
    public Shape WithFar(Shape far) => new(_near, far._far);

    /// <summary>Only the triangles that pass a test of their centre and normal: drops what nobody can see.</summary>
    public Shape Keep(Func<Vector3, Vector3, bool> test) => Rebuild(corners =>
    {
        var kept = new List<Vertex>(corners.Length);
        for (var i = 0; i < corners.Length; i += 3)
        {
            if (test(Faces.Centre(corners, i), Faces.Area(corners, i).Normalized))
                kept.AddRange(corners.AsSpan(i, 3));
        }
        return [.. kept];
    });

    /// <summary>
    /// Without the triangles that lie wholly under the ground at height 0, for something that stands on level ground,
    /// such as the foot of a bed of soil on its cell.
    /// </summary>
    public Shape Unburied() => Rebuild(corners =>
    {
        const float Ground = 0.005f;
        var kept = new List<Vertex>(corners.Length);
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i].Position.Y, corners[i + 1].Position.Y, corners[i + 2].Position.Y);
            if (MathF.Max(a, MathF.Max(b, c)) > Ground)
                kept.AddRange(corners.AsSpan(i, 3));
        }
        return [.. kept];
    });

    /// <summary>Without the faces that look straight down.</summary>
    public Shape Bottomless() => Keep((_, normal) => normal.Y > -0.95f);

    /// <summary>Gives a sheet a back, for a leaf or a flag on a model that is otherwise solid.</summary>
    public Shape TwoSided() => this + Select(corner => corner with { Normal = -corner.Normal }).Rewound();

    /// <summary>
    /// A rim drawn round the shape: a copy pushed out by the width and turned inside out, so that only its edge shows
    /// past the shape from any side.
    /// </summary>
    public Shape Outlined(float width, Color color) => this + Smooth()
        .Select(corner => corner with
        {
            Position = corner.Position + corner.Normal * width,
            Normal = -corner.Normal,
            Color = color,
        })
        .Rewound();

    /// <summary>Every triangle flat: rocks, gems, carved wood.</summary>
    public Shape Faceted() => Rebuild(Faces.Flatten);

    /// <summary>Rounds the shading over every edge that is blunter than the crease, in degrees.</summary>
    public Shape Smooth(float crease = 180) => Rebuild(corners => Faces.Smooth(corners, crease));

    /// <summary>Changes each corner freely.</summary>
    public Shape Select(Func<Vertex, Vertex> change) => Rebuild(corners =>
    {
        var changed = new Vertex[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            changed[i] = change(corners[i]);
        return changed;
    });

    /// <summary>
    /// The finished mesh, which gives way to its simpler twin from a distance on, and that in turn to a coarse one at
    /// twice the distance.
    /// </summary>
    /// <param name="coarse">
    /// False for a tile that must meet its neighbours edge to edge, such as a patch of ground: a coarse version moves
    /// its rim.
    /// </param>
    public Mesh ToMesh(string name, float farDistance = 30, bool coarse = true) =>
        ToMesh(name, farDistance, coarse, null, null);

    /// <summary>The finished mesh with steps of its own between or after the automatic ones.</summary>
    /// <param name="middles">
    /// Steps before the simpler twin: the same model built with fewer sides, as <see cref="Shapes.Middle{T}"/> builds
    /// it, each drawn from a distance on that is nearer than the twin's. One that saves nothing on the step before it,
    /// or has no more than the twin, is left out.
    /// </param>
    /// <param name="distant">A hand-made form for afar, in place of the coarse one, drawn from a distance on.</param>
    public Mesh ToMesh(string name, float farDistance, IEnumerable<(Shape Shape, float From)> middles,
        (Shape Shape, float From)? distant) => ToMesh(name, farDistance, coarse: true, middles, distant);

    Mesh ToMesh(string name, float farDistance, bool coarse, IEnumerable<(Shape Shape, float From)>? middles,
        (Shape Shape, float From)? made)
    {
        var simpler = _far.Length > 0 && _far.Length < _near.Length;
        var distant = made is var (shape, _) ? Welded($"{name} (distant)", shape._near, null, 30)
            : coarse ? Coarse(simpler ? _far : _near, name) : null;
        var distantFrom = made?.From ?? 2 * farDistance;
        var far = simpler ? Welded($"{name} (far)", _far, distant, distantFrom) : distant;
        var farFrom = simpler || distant == null ? farDistance : distantFrom;

        var steps = new List<(Vertex[] Corners, float From)>();
        var (fewest, least) = (_near.Length, 3 * (far?.TriangleCount ?? 0));
        foreach (var (between, from) in (middles ?? []).OrderBy(step => step.From))
        {
            if (from >= farFrom || between._near.Length >= fewest || between._near.Length <= least)
                continue;
            steps.Add((between._near, from));
            fewest = between._near.Length;
        }
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            far = Welded(i == 0 ? $"{name} (middle)" : $"{name} (farther middle)", steps[i].Corners, far, farFrom);
            farFrom = steps[i].From;
        }
        return Welded(name, _near, far, farFrom);
    }

    static Mesh Welded(string name, Vertex[] corners, Mesh? far, float farDistance)
    {
        var (vertices, indices) = Faces.Weld(corners);
        return new Mesh(name, vertices, indices) { Far = far, FarDistance = farDistance };
    }

    /// <summary>
    /// A coarse version on the coarsest of a few lattices that keeps nearly all of the shape's surface, if that saves
    /// enough to be worth one: a thin ring or a leaf folds away on too coarse a lattice.
    /// </summary>
    static Mesh? Coarse(Vertex[] corners, string name)
    {
        const int TrianglesWorthIt = 60;
        if (corners.Length < 3 * TrianglesWorthIt)
            return null;

        var size = corners.Aggregate(Bounds.Empty, (bounds, corner) => bounds.Including(corner.Position)).Size;
        var (largest, surface) = (MathF.Max(size.X, MathF.Max(size.Y, size.Z)), Surface(corners));
        foreach (var share in (ReadOnlySpan<float>)[6, 10, 16])
        {
            var coarse = Faces.Coarsen(corners, largest / share);
            if (coarse.Length > corners.Length * 0.8f)
                return null;
            if (Surface(coarse) >= surface * 0.9f)
                return Welded($"{name} (distant)", coarse, null, 30);
        }
        return null;
    }

    static float Surface(Vertex[] corners)
    {
        var sum = 0f;
        for (var i = 0; i < corners.Length; i += 3)
            sum += Faces.Area(corners, i).Length();
        return sum;
    }

    internal static Shape Combine(Shape[] parts)
    {
        var near = Join(parts, part => part._near);
        return new Shape(near, parts.All(part => part._far == part._near) ? near : Join(parts, part => part._far));
    }

    static Vertex[] Join(Shape[] parts, Func<Shape, Vertex[]> corners)
    {
        var joined = new Vertex[parts.Sum(part => corners(part).Length)];
        var filled = 0;
        foreach (var part in parts.Select(corners))
        {
            part.CopyTo(joined, filled);
            filled += part.Length;
        }
        return joined;
    }

    Shape Rebuild(Func<Vertex[], Vertex[]> build) => new(build(_near), _far == _near ? null : build(_far));

    Shape Rewound() => Rebuild(corners => [.. Enumerable.Reverse(corners)]);
}
