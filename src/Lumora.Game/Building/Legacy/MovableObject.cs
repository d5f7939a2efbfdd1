using Lumora.Engine.Physics;

namespace Lumora.Game.Building;

/// <summary>A prop that the legacy editors can pick up, and that shows whether it may be set down where it is.</summary>
public sealed class MovableObject : Component
{
    public Material? placeable, unplaceable;
    public MeshRenderer? _myRenderer;
    public Collider? _myCollider;

    public MeshRenderer? Renderer => _myRenderer ??= Node.GetInChildren<MeshRenderer>();

    public Collider? OwnCollider => _myCollider ??= Node.Get<Collider>();

    protected override void OnStart()
    {
        _ = Renderer;
        _ = OwnCollider;
    }

    public void ChangeMaterial(bool overlapping)
    {
        if (Renderer is not { } renderer)
            return;
        if ((overlapping ? unplaceable : placeable) is { } material)
            renderer.Material = material;
    }
}
