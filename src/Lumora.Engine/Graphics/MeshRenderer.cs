namespace Lumora.Engine.Graphics;

/// <summary>Draws a mesh at its node, or a jointed mesh at the joints of a model.</summary>
public sealed class MeshRenderer(Mesh? mesh, Material? material = null) : Component
{
    /// <summary>How many joints one jointed mesh may move with.</summary>
    public const int MostJoints = 32;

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

    /// <summary>
    /// Only opaque materials cast one, not those whose tint makes them see-through. A faded renderer keeps its shadow.
    /// </summary>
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

    /// <summary>
    /// For a mesh with <see cref="Mesh.Joints"/>, the nodes that its corners move with: each corner is drawn as a
    /// mesh on its joint would be, so that one draw shows a whole figure in any pose. A joint that is not active
    /// shows none of its corners.
    /// </summary>
    public IReadOnlyList<Node>? Joints
    {
        get;
        set
        {
            if (value?.Count > MostJoints)
                throw new ArgumentException($"A jointed mesh moves with at most {MostJoints} joints.", nameof(value));

            Change(ref field, value);
        }
    }

    /// <summary>
    /// For a jointed mesh, the joints whose corners cast no shadow, one bit each by number, such as those of marks
    /// painted on a surface: they are drawn in the same draw as the rest, so a figure stays one draw.
    /// </summary>
    public uint ShadowlessJoints
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether its mesh is drawn at <see cref="Joints"/> rather than at its node.</summary>
    public bool IsJointed => Joints != null && Mesh is { IsJointed: true };

    /// <summary>Where the mesh is now. A jointed one's follows its joints, so it is found again for every view.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh is not { } shown)
                return Bounds.Empty;
            if (!IsJointed)
                return shown.Bounds.Transformed(Node.LocalToWorld);

            var bounds = Bounds.Empty;
            var joints = Joints!;
            for (var joint = 0; joint < Math.Min(shown.JointBounds.Count, joints.Count); joint++)
            {
                if (Shows(joint))
                    bounds = bounds.Including(shown.JointBounds[joint].Transformed(joints[joint].LocalToWorld));
            }
            return bounds;
        }
    }

    /// <summary>
    /// Whether the corners of a joint show: the joint and all above it are switched on, even outside a scene, as in
    /// the model of an icon.
    /// </summary>
    public bool Shows(int joint)
    {
        var node = Joints![joint];
        if (node.IsActiveInHierarchy)
            return true;

        for (var above = node; above != null; above = above.Parent)
        {
            if (!above.Active || !above.IsAlive)
                return false;
        }
        return true;
    }

    /// <summary>The node that a corner of the mesh, or of a simpler step of it, stands on.</summary>
    public Node NodeOf(Mesh drawn, int corner) => IsJointed && drawn.IsJointed ? Joints![drawn.Joints[corner]] : Node;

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
