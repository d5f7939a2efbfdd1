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
    /// A mesh that only the renderer reads, of meshes each at its pose, put together when it is first drawn: the
    /// meshes keep their corners until then. Only their bounds are found now.
    /// </summary>
    public static Mesh WhenDrawn(string name, IReadOnlyList<(Mesh Mesh, Matrix4x4 Pose)> parts, Mesh? far = null,
        float farDistance = 30)
    {
        var (bounds, triangles) = (Bounds.Empty, 0);
        foreach (var (mesh, pose) in parts)
        {
            foreach (var vertex in mesh.Vertices)
                bounds = bounds.Including(Vector3.Transform(vertex.Position, pose));
            triangles += mesh.TriangleCount;
        }
        return new Mesh(name, bounds, triangles, [], () =>
        {
            var join = new MeshJoin();
            foreach (var (mesh, pose) in parts)
                join.Add(mesh, pose);
            return (join.Vertices, join.Indices, null);
        })
        { Far = far, FarDistance = farDistance };
    }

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

        // Built from the farthest step in, since each holds the next. A portrait frames the finest step by its
        // corners; the simpler ones are only ever drawn, so they are put together when first drawn and let go once the
        // driver has them: many figures are never seen from far enough for some of them.
        Mesh? farther = null;
        foreach (var from in distances.Reverse().Append(0))
        {
            var to = farther == null ? 30 : distances.First(distance => distance > from);
            if (from > 0)
            {
                farther = JoinedWhenDrawn($"{name} (from {from} m)", parts, from, farther, to);
                continue;
            }

            var join = Join(parts, from);
            farther = new Mesh(name, join.Vertices, join.Indices, [.. join._joints]) { Far = farther, FarDistance = to };
        }
        return farther!;
    }

    static MeshJoin Join(IReadOnlyList<(Mesh Mesh, byte Joint)> parts, float from)
    {
        var join = new MeshJoin();
        foreach (var (mesh, joint) in parts)
            join.Add(StepAt(mesh, from), joint);
        return join;
    }

    // A corner stands as it is in its joint's space, so the bounds of each joint are those of its meshes.
    static Mesh JoinedWhenDrawn(string name, IReadOnlyList<(Mesh Mesh, byte Joint)> parts, float from, Mesh? far,
        float farDistance)
    {
        var steps = parts.Select(part => (Mesh: StepAt(part.Mesh, from), part.Joint)).ToArray();
        var shown = steps.Where(step => !step.Mesh.Bounds.IsEmpty).ToArray();
        var jointBounds = new Bounds[shown.Length == 0 ? 0 : shown.Max(step => step.Joint) + 1];
        Array.Fill(jointBounds, Bounds.Empty);
        foreach (var (mesh, joint) in shown)
            jointBounds[joint] = jointBounds[joint].Including(mesh.Bounds);
        var bounds = jointBounds.Aggregate(Bounds.Empty, (all, joint) => all.Including(joint));
        return new Mesh(name, bounds, steps.Sum(step => step.Mesh.TriangleCount), jointBounds, () =>
        {
            var join = Join(parts, from);
            return (join.Vertices, join.Indices, [.. join._joints]);
        })
        { Far = far, FarDistance = farDistance };
    }

    static Mesh StepAt(Mesh mesh, float distance)
    {
        while (mesh.Far != null && distance >= mesh.FarDistance)
            mesh = mesh.Far;
        return mesh;
    }
}
