namespace Lumora.Content.Modelling;

/// <summary>
/// A named shape that is built on first use and then shared by every copy. Keep it in a static field. It may be built
/// ahead on another thread: whoever needs it meanwhile waits for that build rather than making a second.
/// </summary>
public sealed class Model(string name, Func<Shape> build)
{
    readonly Lock _building = new();
    Shape? _shape;

    /// <summary>For models made of sheets, such as leaves and sails.</summary>
    public static readonly Material DoubleSided = new("Double-sided") { DoubleSided = true };

    public string Name => name;
    public Material Material { get; init; } = Material.Lit;

    /// <summary>From how far away its simpler version is drawn.</summary>
    public float FarDistance { get; init; } = 25;

    /// <summary>
    /// A form of few triangles made by hand for afar, and from how far away it is drawn: for a model whose parts
    /// fold away when coarsened, such as a crown of leaves.
    /// </summary>
    public (Func<Shape> Build, float From)? Distant { get; init; }

    /// <summary>
    /// From how far away the model is drawn as <see cref="Shapes.Middle{T}"/> builds it, with every part on fewer
    /// sides, before its simpler version takes over; none by default.
    /// </summary>
    public float? MiddleFrom { get; init; }

    /// <summary>
    /// The corners before they become the mesh, for a model made of others. Once the mesh is made they are let go,
    /// since they take more room than the mesh itself and most models are never part of another; a later caller
    /// builds them again, which gives the same corners, since a build depends on nothing but its code.
    /// </summary>
    public Shape Shape
    {
        get
        {
            lock (_building)
                return _shape ??= build();
        }
    }

    public Mesh Mesh
    {
        get
        {
            lock (_building)
            {
                if (field != null)
                    return field;
                (Shape, float)[] middles = MiddleFrom is { } middle ? [(Shapes.Middle(build), middle)] : [];
                var made = Distant is var (distant, from) ? (distant(), from) : ((Shape, float)?)null;
                field = Shape.ToMesh(name, FarDistance, middles, made);
                _shape = null;
                return field;
            }
        }
    }

    /// <summary>A node that draws it, for something that moves.</summary>
    public Node Moving() => new Node(name).With(new MeshRenderer(Mesh, Material));

    /// <summary>A node that draws it, for something that stays where it is put.</summary>
    public Node Still() => new Node(name).With(new MeshRenderer(Mesh, Material) { IsStatic = true });

    public override string ToString() => name;
}
