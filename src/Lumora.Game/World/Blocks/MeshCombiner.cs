namespace Lumora.Game.World;

/// <summary>Merges the meshes of many authored blocks below it into one mesh, for a single draw.</summary>
public sealed class MeshCombiner : Component
{
    /// <summary>Receives the merged mesh.</summary>
    public MeshRenderer? meshFilter { get; init; }

    public void CombineMeshes()
    {
        var join = new MeshJoin();
        foreach (var renderer in Node.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
                join.Add(mesh, renderer.Node.LocalToWorld);
        }
        if (meshFilter != null)
            meshFilter.Mesh = join.ToMesh(Node.Name + " (combined)");
        Node.Active = true;
    }
}
