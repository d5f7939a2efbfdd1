namespace Lumora.Content.Modelling;

/// <summary>
/// A named shape that is built on first use and then shared by every copy. Keep it in a static field. It may be built
/// ahead on another thread: whoever needs it meanwhile waits for that build rather than making a second.
/// </summary>
public sealed class Model(string name, Func<Shape> build)
{
    readonly Lock _building = new();

    /// <summary>For models made of sheets, such as leaves and sails.</summary>
    public static readonly Material DoubleSided = new("Double-sided") { DoubleSided = true };

    public string Name => name;
    public Material Material { get; init; } = Material.Lit;

    /// <summary>From how far away its simpler version is drawn.</summary>
    public float FarDistance { get; init; } = 25;

    public Shape Shape
    {
        get
        {
            lock (_building)
                return field ??= build();
        }
    }

    public Mesh Mesh
    {
        get
        {
            lock (_building)
                return field ??= Shape.ToMesh(name, FarDistance);
        }
    }

    /// <summary>A node that draws it, for something that moves.</summary>
    public Node Moving() => new Node(name).With(new MeshRenderer(Mesh, Material));

    /// <summary>A node that draws it, for something that stays where it is put.</summary>
    public Node Still() => new Node(name).With(new MeshRenderer(Mesh, Material) { IsStatic = true });

    public override string ToString() => name;
}
