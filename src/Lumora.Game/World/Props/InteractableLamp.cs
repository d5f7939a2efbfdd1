namespace Lumora.Game.World;

/// <summary>A lamp whose shade, its renderers' second slot, glows and whose light shines while it is switched on.</summary>
public sealed class InteractableLamp : Interactable
{
    bool _isLit;
    Material[] _materials = [];

    public Material? unLitMaterial { get; init; }
    public Material? litMaterial { get; init; }

    /// <summary>The lamp's renderers, one a material slot; the second is the shade.</summary>
    public MeshRenderer[] meshRenderer { get; init; } = [];

    public Node? lightSource { get; init; }
    public bool IsLit => _isLit;

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        _isLit = !_isLit;
        SetShade(_isLit ? litMaterial : unLitMaterial);
        if (lightSource != null)
            lightSource.Active = _isLit;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _materials = [.. meshRenderer.Select(renderer => renderer.Material)];
        SetShade(unLitMaterial);
        if (lightSource != null)
            lightSource.Active = false;
    }

    void SetShade(Material? material)
    {
        if (_materials.Length < 2 || material == null)
            return;
        _materials[1] = material;
        for (var slot = 0; slot < meshRenderer.Length; slot++)
            meshRenderer[slot].Material = _materials[slot];
    }
}
