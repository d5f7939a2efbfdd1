namespace Lumora.Engine.Graphics;

/// <summary>
/// Meshes put together into one space, each at its own pose, so that the whole looks as its parts would drawn one by
/// one at those poses.
/// </summary>
public sealed class MeshJoin
{
    readonly List<Vertex> _vertices = [];
    readonly List<int> _indices = [];

    public MeshJoin Add(Mesh mesh, in Matrix4x4 pose)
    {
        var posed = new VertexPose(pose);
        var first = _vertices.Count;
        foreach (var vertex in mesh.Vertices)
            _vertices.Add(posed.Apply(vertex));

        // A mirrored pose turns the triangles over, which the order of their corners undoes.
        var source = mesh.Indices;
        for (var i = 0; i < source.Length; i += 3)
        {
            _indices.Add(first + source[i]);
            _indices.Add(first + source[posed.Mirrors ? i + 2 : i + 1]);
            _indices.Add(first + source[posed.Mirrors ? i + 1 : i + 2]);
        }
        return this;
    }

    public Vertex[] Vertices => [.. _vertices];

    public int[] Indices => [.. _indices];

    public Mesh ToMesh(string name) => new(name, Vertices, Indices);
}

/// <summary>Moves corners as the mesh shader would at a pose: normals by its inverse transpose, kept of unit length.</summary>
public readonly struct VertexPose
{
    readonly Matrix4x4 _pose;
    readonly Matrix4x4 _normals;

    public VertexPose(in Matrix4x4 pose)
    {
        _pose = pose;
        Matrix4x4.Invert(pose, out var inverse);
        _normals = Matrix4x4.Transpose(inverse);
        Mirrors = pose.GetDeterminant() < 0;
    }

    /// <summary>Whether it turns triangles over, so that their corners must be taken the other way round.</summary>
    public bool Mirrors { get; }

    public Vertex Apply(in Vertex vertex) => vertex with
    {
        Position = Vector3.Transform(vertex.Position, _pose),
        Normal = Vector3.TransformNormal(vertex.Normal, _normals).Normalized,
    };
}
