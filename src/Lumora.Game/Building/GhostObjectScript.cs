using Lumora.Game.GameCore;

namespace Lumora.Game.Building;

/// <summary>
/// Lets a grid object stand in as the ghost of a placement, or be highlighted: it swaps every renderer's material
/// for one look and gives each its own back.
/// </summary>
public sealed class GhostObjectScript : Component
{
    const string AllowedMark = "GhostMaterialAllowed";
    const float SameTurn = 0.999999f;

    readonly Dictionary<MeshRenderer, Material> _originalMaterialsInMeshRenderers = [];
    Material? _ghostMaterial;
    Vector3Int _tempPosition;
    Quaternion _tempRotation = new(0, 0, 0, 0);

    /// <summary>The root that is moved and turned; the object's own node unless set.</summary>
    public Node? myTransform { get; init; }

    public GridObjectInfo? gridObjectInfo => Node.Get<GridObjectInfo>();

    /// <summary>True while the look applied is the one of an allowed spot.</summary>
    public bool ShowIndicator { get; private set; }

    public Material? GhostMaterial => _ghostMaterial;

    Node Root => myTransform ?? Node;

    /// <summary>Makes this copy a ghost: its own size, nothing to bump into, and known as a ghost.</summary>
    public void InitGhost()
    {
        Root.LocalScale = Vector3.One;
        SupportClass.DisableChildColliders(Node);
        if (gridObjectInfo is { } info)
            info.IsGhost = true;
    }

    public void ChangeObjectMaterial(Material material)
    {
        if (material == _ghostMaterial)
            return;
        _ghostMaterial = material;
        ShowIndicator = material.Name.Contains(AllowedMark, StringComparison.Ordinal);
        foreach (var renderer in Node.GetAllInChildren<MeshRenderer>(includeInactive: true))
            ChangeRendererMaterial(renderer, material);
    }

    /// <summary>Gives every renderer its own material back; what was kept stays kept for the next swap.</summary>
    public void TryResetObjectMaterial()
    {
        foreach (var renderer in Node.GetAllInChildren<MeshRenderer>(includeInactive: true))
            ResetRendererMaterials(renderer);
        _ghostMaterial = null;
        ShowIndicator = false;
    }

    public void MoveGhost(Vector3Int cell)
    {
        if (cell == _tempPosition)
            return;
        Root.Position = cell.ToVector3();
        _tempPosition = cell;
    }

    public void RotateObject(Quaternion rotation)
    {
        if (Quaternion.Dot(rotation, _tempRotation) > SameTurn)
            return;
        Root.Rotation = rotation;
        _tempRotation = rotation;
    }

    void ChangeRendererMaterial(MeshRenderer renderer, Material material)
    {
        _originalMaterialsInMeshRenderers.TryAdd(renderer, renderer.Material);
        renderer.Material = material;
    }

    void ResetRendererMaterials(MeshRenderer renderer)
    {
        if (_originalMaterialsInMeshRenderers.TryGetValue(renderer, out var own))
            renderer.Material = own;
    }
}
