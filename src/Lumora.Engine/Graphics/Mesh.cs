namespace Lumora.Engine.Graphics;

/// <summary>A corner of a mesh.</summary>
/// <param name="Sway">How far the wind moves it, in metres.</param>
/// <param name="Glow">From 0 to 1, how much it shines by itself after dark: windows, lanterns, embers.</param>
public readonly record struct Vertex(
    Vector3 Position, Vector3 Normal, Color Color, float Sway = 0, float Glow = 0, Vector2 Uv = default);

/// <summary>Coloured triangles that never change. A triangle a, b, c faces along <c>Cross(b - a, c - a)</c>.</summary>
/// <param name="joints">
/// For a mesh drawn on a model's joints, the joint of each corner, by its place in the renderer's
/// <see cref="MeshRenderer.Joints"/>; the corner stands in that joint's space.
/// </param>
public sealed class Mesh(string name, Vertex[] vertices, int[] indices, byte[]? joints = null)
{
    public string Name => name;
    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;
    public int TriangleCount => indices.Length / 3;

    /// <summary>Empty for a mesh that moves as one.</summary>
    public ReadOnlySpan<byte> Joints => joints;

    /// <summary>Around the corners as they stand; for a jointed mesh, each in its own joint's space.</summary>
    public Bounds Bounds { get; } = vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));

    /// <summary>For a jointed mesh, around the corners of each joint in its space, by joint number.</summary>
    public IReadOnlyList<Bounds> JointBounds { get; } = BoundsByJoint(vertices, joints);

    /// <summary>A simpler mesh to draw from <see cref="FarDistance"/> on. It may have a simpler one in turn.</summary>
    public Mesh? Far { get; init; }

    public float FarDistance { get; init; } = 30;

    public override string ToString() => name;

    static Bounds[] BoundsByJoint(Vertex[] vertices, byte[]? joints)
    {
        if (joints == null)
            return [];
        if (joints.Length != vertices.Length)
            throw new ArgumentException("A jointed mesh names one joint for each corner.", nameof(joints));

        var bounds = new Bounds[joints.Length == 0 ? 0 : joints.Max() + 1];
        Array.Fill(bounds, Bounds.Empty);
        for (var i = 0; i < vertices.Length; i++)
            bounds[joints[i]] = bounds[joints[i]].Including(vertices[i].Position);
        return bounds;
    }
}
