using Lumora.Content.Modelling;

namespace Lumora.Content.Terrain;

/// <summary>Many small things merged into one mesh for each patch of the map, and drawn only from nearby.</summary>
public sealed class Scatter(float detailDistance, float drawDistance)
{
    const float PatchSize = 8;

    readonly List<(Model Model, Matrix4x4 Pose)> _placed = [];

    public void Add(Model model, Vector3 position, Quaternion rotation, float scale) => _placed.Add((model,
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position)));

    public IEnumerable<Node> Build() => _placed
        .GroupBy(thing => Vector3.Round(thing.Pose.Translation.Level / PatchSize))
        .Select(patch => Patch([.. patch]));

    Node Patch((Model Model, Matrix4x4 Pose)[] things)
    {
        var (vertices, indices) = Merge(things.Select(thing => (thing.Model.Mesh, thing.Pose)));
        var (fewer, farIndices) = Merge(things.Select(thing => (thing.Model.Mesh.Far ?? thing.Model.Mesh, thing.Pose)));
        var mesh = new Mesh("Scatter", vertices, indices)
        {
            Far = new Mesh("Scatter (far)", fewer, farIndices),
            FarDistance = detailDistance,
        };
        return new Node(mesh.Name).With(new MeshRenderer(mesh, Model.DoubleSided)
        {
            IsStatic = true,
            CastsShadow = false,
            DrawDistance = drawDistance,
        });
    }

    static (Vertex[], int[]) Merge(IEnumerable<(Mesh Mesh, Matrix4x4 Pose)> parts)
    {
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        foreach (var (mesh, pose) in parts)
        {
            foreach (var index in mesh.Indices)
                indices.Add(vertices.Count + index);
            foreach (var vertex in mesh.Vertices)
            {
                vertices.Add(vertex with
                {
                    Position = Vector3.Transform(vertex.Position, pose),
                    Normal = Vector3.TransformNormal(vertex.Normal, pose).Normalized,
                });
            }
        }
        return ([.. vertices], [.. indices]);
    }
}
