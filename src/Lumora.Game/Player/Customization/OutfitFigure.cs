namespace Lumora.Game.Players;

/// <summary>
/// Draws every outfit piece of a model in one draw a material: the meshes that the slots show are joined into one
/// jointed mesh when a piece changes, never while the figure only moves, and the joints that cast no shadow are marked
/// on its renderer. Figures dressed alike share their meshes.
/// </summary>
public sealed class OutfitFigure : Component
{
    static readonly Dictionary<Key, WeakReference<Mesh>> Joined = [];

    readonly List<SkinnedPieceRenderer> _pieces = [];
    readonly Dictionary<Material, MeshRenderer> _drawn = [];
    bool _changed;

    /// <summary>Joints whose meshes cast no shadow: those of a face painted on the head.</summary>
    public IReadOnlySet<string> Unshadowed { get; init; } = new HashSet<string>();

    /// <summary>The joints whose meshes are drawn, or all of them: a portrait shows only some.</summary>
    public IReadOnlySet<string>? Drawn
    {
        get;
        set
        {
            field = value;
            _changed = true;
        }
    }

    /// <summary>The renderers that draw the figure, one a material.</summary>
    public IEnumerable<MeshRenderer> Renderers => _drawn.Values.Where(renderer => renderer.Mesh != null);

    /// <summary>Joins the meshes now if a piece changed, rather than before the next frame is drawn.</summary>
    public void Refresh()
    {
        if (!_changed)
            return;

        _changed = false;
        var joints = new Dictionary<string, Node?>();
        var groups = new Dictionary<Material, List<(Node Joint, Mesh Mesh)>>();
        foreach (var piece in _pieces)
        {
            if (!piece.IsAlive)
                continue;

            var material = piece.sharedMaterial ?? Material.Lit;
            foreach (var (name, mesh) in piece.Shown)
            {
                // A piece on a joint that this model lacks is not drawn.
                if (!joints.TryGetValue(name, out var joint))
                    joints[name] = joint = Node.FindDescendant(name);
                if (joint == null || Drawn?.Contains(name) == false || mesh.TriangleCount == 0)
                    continue;

                if (!groups.TryGetValue(material, out var parts))
                    groups[material] = parts = [];
                parts.Add((joint, mesh));
            }
        }

        foreach (var (material, renderer) in _drawn)
        {
            if (!groups.ContainsKey(material))
                renderer.Mesh = null;
        }
        foreach (var (material, parts) in groups)
        {
            if (!_drawn.TryGetValue(material, out var renderer))
            {
                var name = _drawn.Count == 0 ? "Outfit" : $"Outfit ({material.Name})";
                renderer = new MeshRenderer(null, material);
                Node.Add(new Node(name)).Add(renderer);
                _drawn[material] = renderer;
            }
            var (mesh, order) = Join(parts);
            var shadowless = 0u;
            for (var joint = 0; joint < order.Count; joint++)
                shadowless |= Unshadowed.Contains(order[joint].Name) ? 1u << joint : 0;
            renderer.Joints = order;
            renderer.Mesh = mesh;
            renderer.ShadowlessJoints = shadowless;
            var all = order.Count == MeshRenderer.MostJoints ? uint.MaxValue : (1u << order.Count) - 1;
            renderer.CastsShadow = shadowless != all;
        }
    }

    internal void PieceChanged(SkinnedPieceRenderer piece)
    {
        if (!_pieces.Contains(piece))
            _pieces.Add(piece);
        _changed = true;
    }

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    /// <summary>The jointed mesh of some meshes on joints, and its joints in the order of their numbers in it.</summary>
    static (Mesh, List<Node>) Join(List<(Node Joint, Mesh Mesh)> parts)
    {
        var order = parts.Select(part => part.Joint).Distinct().ToList();
        var key = new Key([.. parts.Select(part => part.Mesh)], [.. parts.Select(part => part.Joint.Name)]);
        // Headless tests dress figures on several threads at once.
        lock (Joined)
        {
            if (Joined.TryGetValue(key, out var shared) && shared.TryGetTarget(out var mesh))
                return (mesh, order);

            mesh = MeshJoin.OnJoints(string.Join(", ", parts.Select(part => part.Mesh.Name)),
                [.. parts.Select(part => (part.Mesh, (byte)order.IndexOf(part.Joint)))]);
            foreach (var dead in Joined.Where(entry => !entry.Value.TryGetTarget(out _)).Select(entry => entry.Key).ToList())
                Joined.Remove(dead);
            Joined[key] = new WeakReference<Mesh>(mesh);
            return (mesh, order);
        }
    }

    /// <summary>The same meshes on the same joints, in the same order.</summary>
    sealed class Key(Mesh[] meshes, string[] joints) : IEquatable<Key>
    {
        readonly Mesh[] _meshes = meshes;
        readonly string[] _joints = joints;
        readonly int _hash = meshes.Aggregate(joints.Length, (hash, mesh) => HashCode.Combine(hash, mesh));

        public bool Equals(Key? other)
        {
            if (other == null || other._hash != _hash || other._meshes.Length != _meshes.Length)
                return false;
            for (var i = 0; i < _meshes.Length; i++)
            {
                if (other._meshes[i] != _meshes[i] || other._joints[i] != _joints[i])
                    return false;
            }
            return true;
        }

        public override bool Equals(object? other) => Equals(other as Key);

        public override int GetHashCode() => _hash;
    }
}
