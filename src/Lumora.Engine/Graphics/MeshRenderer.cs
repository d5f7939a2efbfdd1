namespace Lumora.Engine.Graphics;

/// <summary>Draws a mesh at its node.</summary>
public sealed class MeshRenderer(Mesh? mesh, Material? material = null) : Component
{
    MeshIndex? _index;

    public Mesh? Mesh
    {
        get;
        set => Change(ref field, value);
    } = mesh;

    public Material Material
    {
        get;
        set => Change(ref field, value);
    } = material ?? Material.Lit;

    /// <summary>Multiplies the material's tint for this renderer alone. An alpha below 1 fades it.</summary>
    public Color Tint
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Entry?.Batch?.TintChanged();
        }
    } = Color.White;

    /// <summary>Only opaque materials cast one. A faded renderer keeps its shadow.</summary>
    public bool CastsShadow
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>
    /// Promises that it seldom moves or changes, so that its shadow need not be redrawn every frame. Set it on all
    /// scenery: the shadows of other things are drawn only near the camera.
    /// </summary>
    public bool IsStatic { get; init; }

    /// <summary>Beyond this distance it is not drawn: for tufts, shells and other small things.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    public Bounds WorldBounds => Mesh?.Bounds.Transformed(Node.LocalToWorld) ?? Bounds.Empty;

    internal MeshIndex.Entry? Entry { get; set; }

    protected override void OnEnable() => (_index = IsStatic ? MeshIndex.Static : MeshIndex.Moving).Refile(this);

    protected override void OnMoved() => _index?.Refile(this);

    protected override void OnDisable()
    {
        _index?.Remove(this);
        _index = null;
    }

    void Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;

        property = value;
        _index?.Refile(this);
    }
}
