namespace Lumora.Engine.Graphics;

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
