namespace Lumora.Engine.Graphics;

/// <summary>Draws a mesh at its node.</summary>
public sealed class MeshRenderer(Mesh? mesh, Material? material = null) : Component
{
    public Mesh? Mesh { get; set; } = mesh;
    public Material Material { get; set; } = material ?? Material.Lit;

    /// <summary>Multiplies the material's tint for this renderer alone. An alpha below 1 fades it.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool CastsShadow { get; set; } = true;

    /// <summary>Promises that it seldom moves or changes, so that its shadow need not be redrawn every frame.</summary>
    public bool IsStatic { get; init; }

    /// <summary>Beyond this distance it is not drawn: for tufts, shells and other small things.</summary>
    public float DrawDistance { get; init; } = float.PositiveInfinity;

    public Bounds WorldBounds => Mesh?.Bounds.Transformed(Node.LocalToWorld) ?? Bounds.Empty;
}
