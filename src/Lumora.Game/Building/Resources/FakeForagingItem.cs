using Lumora.Game.GameCore;

namespace Lumora.Game.Building;

/// <summary>A forage prop of the scenery that picks one of its looks when it first shows.</summary>
public sealed class FakeForagingItem : Component
{
    public MeshRenderer? meshFilter;
    public List<Mesh> meshes = [];

    protected override void OnStart() => SetRandomMesh();

    public void SetRandomMesh()
    {
        if (meshFilter != null && meshes.Count > 0)
            meshFilter.Mesh = meshes[SupportClass.Rand.Next(meshes.Count)];
    }
}
