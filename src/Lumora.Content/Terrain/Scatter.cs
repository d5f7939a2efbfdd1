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
        // Most patches are out of sight at first, and many are seen from near or from far alone.
        var far = MeshJoin.WhenDrawn("Scatter (far)",
            [.. things.Select(thing => (thing.Model.Mesh.Far ?? thing.Model.Mesh, thing.Pose))]);
        var mesh = MeshJoin.WhenDrawn("Scatter", [.. things.Select(thing => (thing.Model.Mesh, thing.Pose))], far,
            detailDistance);
        return new Node(mesh.Name).With(new MeshRenderer(mesh, Model.DoubleSided)
        {
            IsStatic = true,
            CastsShadow = false,
            DrawDistance = drawDistance,
        });
    }
}
