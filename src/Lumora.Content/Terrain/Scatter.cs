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
        var (near, far) = (new MeshJoin(), new MeshJoin());
        foreach (var (model, pose) in things)
        {
            near.Add(model.Mesh, pose);
            far.Add(model.Mesh.Far ?? model.Mesh, pose);
        }
        var mesh = new Mesh("Scatter", near.Vertices, near.Indices)
        {
            Far = far.ToMesh("Scatter (far)"),
            FarDistance = detailDistance,
        }.DrawnOnly();
        return new Node(mesh.Name).With(new MeshRenderer(mesh, Model.DoubleSided)
        {
            IsStatic = true,
            CastsShadow = false,
            DrawDistance = drawDistance,
        });
    }
}
