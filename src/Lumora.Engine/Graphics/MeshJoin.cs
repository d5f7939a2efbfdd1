namespace Lumora.Engine.Graphics;

/// <summary>
/// Meshes put together into one space, each at its own pose, so that the whole looks as its parts would drawn one by
/// one at those poses.
/// </summary>
public sealed class MeshJoin
{
    readonly List<Vertex> _vertices = [];
    readonly List<int> _indices = [];
    readonly List<byte> _joints = [];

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

    /// <summary>Adds a mesh as it stands, to move with one joint of a jointed mesh; join nothing else with it.</summary>
    public MeshJoin Add(Mesh mesh, byte joint)
    {
        var first = _vertices.Count;
        foreach (var vertex in mesh.Vertices)
        {
            _vertices.Add(vertex);
            _joints.Add(joint);
        }
        foreach (var index in mesh.Indices)
            _indices.Add(first + index);
        return this;
    }

    public Vertex[] Vertices => [.. _vertices];

    public int[] Indices => [.. _indices];

    public Mesh ToMesh(string name) => new(name, Vertices, Indices, _joints.Count > 0 ? [.. _joints] : null);

    /// <summary>
    /// One jointed mesh of meshes that each move with a joint, with simpler steps that take over wherever one of
    /// theirs does: so that at any distance it shows each of them at the step that it would have alone.
    /// </summary>
    public static Mesh OnJoints(string name, IReadOnlyList<(Mesh Mesh, byte Joint)> parts)
    {
        var distances = new SortedSet<float>();
        foreach (var (mesh, _) in parts)
        {
            for (var step = mesh; step.Far != null; step = step.Far)
                distances.Add(step.FarDistance);
        }

        // Built from the farthest step in, since each holds the next.
        Mesh? farther = null;
        foreach (var from in distances.Reverse().Append(0))
        {
            var join = new MeshJoin();
            foreach (var (mesh, joint) in parts)
                join.Add(StepAt(mesh, from), joint);
            var to = farther == null ? 30 : distances.First(distance => distance > from);
            farther = new Mesh(from == 0 ? name : $"{name} (from {from} m)", join.Vertices, join.Indices, [.. join._joints])
            {
                Far = farther,
                FarDistance = to,
            };
        }
        return farther!;
    }

    static Mesh StepAt(Mesh mesh, float distance)
    {
        while (mesh.Far != null && distance >= mesh.FarDistance)
            mesh = mesh.Far;
        return mesh;
    }
}
