using Lumora.Engine.Hosting;

namespace Lumora.Engine.Graphics;

/// <summary>
/// A studio-lit picture of a model that fills its square, on a clear background. It is drawn once, when first shown;
/// with no window it is only a size.
/// </summary>
public sealed class ModelIcon : Texture
{
    const int DefaultSize = 128;

    readonly Func<Node> _model;

    public ModelIcon(Mesh mesh, Material? material = null, int size = DefaultSize) : base(mesh.Name, size, size) =>
        _model = () => new Node().With(new MeshRenderer(mesh, material));

    public ModelIcon(Template template, int size = DefaultSize) : base(template.Name, size, size) =>
        _model = () => template.Prototype;

    /// <summary>How far round from the model's front (its forward side) it is seen, in degrees.</summary>
    public float Yaw { get; init; } = 32;

    /// <summary>How far from above it is seen.</summary>
    public float Pitch { get; init; } = 24;

    /// <summary>Leans the model in the picture, so that a long tool lies along the diagonal.</summary>
    public float Roll { get; init; }

    /// <summary>The renderers that are pictured.</summary>
    public List<MeshRenderer> Parts() =>
        _model().GetAllInChildren<MeshRenderer>().FindAll(part => part is { Enabled: true, Mesh: not null });

    /// <summary>Copies its pixels. With no window they are all clear.</summary>
    public Bitmap Read() => Host.Current.ReadTexture(this);
}
