namespace Lumora.Game.Players;

/// <summary>
/// Draws a piece's meshes on the joints of the model that it sits in, and shows a blend shape in place of the
/// plain meshes while that shape's weight is more than half.
/// </summary>
public sealed class SkinnedPieceRenderer : Component
{
    const float FullWeight = 100;

    readonly Dictionary<string, MeshRenderer> _drawn = [];
    readonly float[] _weights = new float[2];

    /// <summary>The joints under which the meshes go; by default the model holding this one.</summary>
    public Node? Model { get; set; }

    /// <summary>Joints whose meshes cast no shadow: those of a face painted on the head.</summary>
    public IReadOnlySet<string> Unshadowed { get; init; } = new HashSet<string>();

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
        var model = Model ?? Node.Parent ?? Node;
        var shown = Shape();
        foreach (var (joint, mesh) in shown)
        {
            if (!_drawn.ContainsKey(joint) && model.FindDescendant(joint) is { } node)
            {
                var renderer = new MeshRenderer(null) { CastsShadow = !Unshadowed.Contains(joint) };
                node.Add(new Node($"{Node.Name} on {joint}").With(renderer));
                _drawn[joint] = renderer;
            }
        }
        foreach (var (joint, renderer) in _drawn)
        {
            if (!renderer.IsAlive)
                continue;
            renderer.Mesh = shown.GetValueOrDefault(joint);
            if (sharedMaterial != null)
                renderer.Material = sharedMaterial;
        }
    }

    IReadOnlyDictionary<string, Mesh> Shape()
    {
        if (sharedMesh is not { } mesh)
            return new Dictionary<string, Mesh>();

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
