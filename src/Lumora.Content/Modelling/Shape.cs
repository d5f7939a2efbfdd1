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

    /// <summary>Without the faces that look straight down.</summary>
    public Shape Bottomless() => Keep((_, normal) => normal.Y > -0.95f);

    /// <summary>Gives a sheet a back, for a leaf or a flag on a model that is otherwise solid.</summary>
    public Shape TwoSided() => this + Select(corner => corner with { Normal = -corner.Normal }).Rewound();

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

    /// <summary>The finished mesh, which gives way to its simpler twin from a distance on.</summary>
    public Mesh ToMesh(string name, float farDistance = 30)
    {
        var (vertices, indices) = Faces.Weld(_near);
        var simpler = _far.Length > 0 && _far.Length < _near.Length;
        return new Mesh(name, vertices, indices)
        {
            Far = simpler ? new Shape(_far).ToMesh($"{name} (far)") : null,
            FarDistance = farDistance,
        };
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
