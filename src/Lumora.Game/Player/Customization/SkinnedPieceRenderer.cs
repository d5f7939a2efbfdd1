namespace Lumora.Game.Players;

/// <summary>
/// The meshes of one slot's piece on the joints of the model that it sits in, with a blend shape shown in place of the
/// plain meshes while that shape's weight is more than half. The model's <see cref="OutfitFigure"/> draws them.
/// </summary>
public sealed class SkinnedPieceRenderer : Component
{
    const float FullWeight = 100;

    static readonly IReadOnlyDictionary<string, Mesh> Nothing = new Dictionary<string, Mesh>();

    readonly float[] _weights = new float[2];
    OutfitFigure? _figure;

    /// <summary>The joints under which the meshes go; by default the model holding this one.</summary>
    public Node? Model { get; set; }

    /// <summary>The mesh shown on each joint, by the joint's name.</summary>
    public IReadOnlyDictionary<string, Mesh> Shown { get; private set; } = Nothing;

    public PieceMesh? sharedMesh
    {
        get;
        set
        {
            field = value;
            Array.Clear(_weights);
            Redraw();
        }
    }

    public Material? sharedMaterial
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    }

    public float GetBlendShapeWeight(int index) => _weights[index];

    public void SetBlendShapeWeight(int index, float weight)
    {
        if (_weights[index] == weight)
            return;

        _weights[index] = Math.Clamp(weight, 0, FullWeight);
        Redraw();
    }

    void Redraw()
    {
        Shown = Shape();
        var model = Model ?? Node.Parent ?? Node;
        _figure ??= model.Get<OutfitFigure>() ?? model.Add(new OutfitFigure());
        _figure.PieceChanged(this);
    }

    IReadOnlyDictionary<string, Mesh> Shape()
    {
        if (sharedMesh is not { } mesh)
            return Nothing;

        var plain = mesh.Joints;
        for (var index = Math.Min(mesh.BlendShapeCount, _weights.Length) - 1; index >= 0; index--)
        {
            if (_weights[index] > FullWeight / 2)
                return plain.Concat(mesh.BlendShape(index)).GroupBy(entry => entry.Key)
                    .ToDictionary(joint => joint.Key, joint => joint.Last().Value);
        }
        return plain;
    }
}
