namespace Lumora.Desktop.Rendering;

/// <summary>What the passes share: the copies of meshes and textures, and the ownership of all that lasts.</summary>
sealed class GpuResources : IDisposable
{
    readonly Stack<IDisposable> _owned = [];
    readonly VertexArray<Vector2> _cover;

    public GpuResources()
    {
        DriverMemory.KeepBetweenFrames();
        Textures = Own(new TextureCache());
        Meshes = Own(new GpuCache<Mesh, VertexArray<Vertex>>(Upload));
        _cover = Own(new VertexArray<Vector2>(VertexField.Vector2)).Fill([new(-1, -1), new(3, -1), new(-1, 3)], [0, 1, 2]);
    }

    public TextureCache Textures { get; }
    public GpuCache<Mesh, VertexArray<Vertex>> Meshes { get; }

    /// <summary>Has a resource freed along with the renderer.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        _owned.Push(resource);
        return resource;
    }

    /// <summary>Draws one triangle over the whole viewport. Location 0 holds its corners in clip space.</summary>
    public void CoverViewport() => _cover.DrawIndexed();

    public void Sweep()
    {
        Textures.Sweep();
        Meshes.Sweep();
        DriverMemory.HandBackAfterLoads(Meshes.Made);
    }

    public void Dispose()
    {
        while (_owned.TryPop(out var resource))
            resource.Dispose();
    }

    /// <summary>Where a shader finds the joint of a corner of a jointed mesh: after the fields of a vertex.</summary>
    public const uint JointLocation = 5;

    // Sway and glow lie side by side, and are read as one pair.
    static VertexArray<Vertex> Upload(Mesh mesh)
    {
        var array = new VertexArray<Vertex>(
                VertexField.Vector3, VertexField.Halves3, VertexField.Halves4, VertexField.Halves2, VertexField.Vector2)
            .Fill(mesh.Vertices, mesh.Indices);
        if (mesh.IsJointed)
            array.WithJoints(JointLocation, mesh.Joints);
        mesh.LetGoOfCorners();
        return array;
    }
}
