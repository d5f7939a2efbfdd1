namespace Lumora.Engine.Graphics;

/// <summary>
/// Static renderers of one place that share a mesh and a look. Where the view would draw them all with the same step
/// of that mesh, they are drawn as one mesh of that step, put together when first needed; otherwise one by one.
/// </summary>
sealed class MeshBatch
{
    readonly List<MeshIndex.Entry> _members;
    readonly MeshRenderer _look;
    readonly Mesh _mesh;
    readonly Color _tint;
    readonly Dictionary<int, Mesh> _steps = [];
    bool _tintsDiffer;

    MeshBatch(List<MeshIndex.Entry> members)
    {
        _members = members;
        foreach (var member in members)
            member.Batch = this;
        var first = members[0].Renderer;
        (_mesh, _tint) = (first.Mesh!, first.Tint);
        Bounds = members.Aggregate(Bounds.Empty, (bounds, member) => bounds.Including(member.Bounds));
        // A renderer on a node of its own, outside every scene: it carries the look, at the origin of the world.
        _look = new Node($"{_mesh.Name} x{members.Count}") { Layer = first.Node.Layer }.Add(
            new MeshRenderer(null, first.Material)
            {
                Tint = first.Tint,
                CastsShadow = first.CastsShadow,
                DrawDistance = first.DrawDistance,
            });
    }

    public Bounds Bounds { get; }

    /// <summary>Sorts the renderers of a place into batches, and keeps those that would be alone in none.</summary>
    public static List<MeshBatch> Sort(IEnumerable<MeshIndex.Entry> entries, List<MeshIndex.Entry> alone, float size)
    {
        var batches = new List<MeshBatch>();
        foreach (var group in entries.GroupBy(entry => Key(entry, size)))
        {
            var members = group.ToList();
            if (group.Key == null || members.Count < 2)
                alone.AddRange(members);
            else
                batches.Add(new MeshBatch(members));
        }
        return batches;
    }

    /// <param name="joins">How many more steps may be joined in this look; the members of others are drawn alone.</param>
    public void Collect(in Viewpoint view, List<VisibleMesh> found, ref int joins)
    {
        if (!view.Frustum.Touches(Bounds))
            return;

        var alike = view.StepForAll(_look, _mesh, Bounds, out var step);
        if (alike == Viewpoint.Alike.None)
            return;
        if (alike == Viewpoint.Alike.Mixed)
        {
            foreach (var member in _members)
                member.Collect(view, found);
            return;
        }

        var allActive = AllActive();
        if (allActive && !_tintsDiffer && Step(step, ref joins) is { } joined)
        {
            found.Add(new VisibleMesh(_look, joined, Bounds));
            return;
        }

        // All of the box is in view and at one step, so each member is drawn at that step.
        var stepped = StepOf(_mesh, step);
        foreach (var member in _members)
        {
            if (allActive || member.Renderer.IsActiveAndEnabled)
                found.Add(new VisibleMesh(member.Renderer, stepped, member.Bounds));
        }
    }

    /// <summary>
    /// Fading changes a tint without filing the renderer again, and tells its batch: while one is faded, all are drawn
    /// on their own.
    /// </summary>
    public void TintChanged()
    {
        _tintsDiffer = false;
        foreach (var member in _members)
            _tintsDiffer |= member.Renderer.Tint != _tint;
    }

    bool AllActive()
    {
        foreach (var member in _members)
        {
            if (!member.Renderer.IsActiveAndEnabled)
                return false;
        }
        return true;
    }

    static Mesh StepOf(Mesh mesh, int step)
    {
        for (var i = 0; i < step && mesh.Far != null; i++)
            mesh = mesh.Far;
        return mesh;
    }

    static object? Key(MeshIndex.Entry entry, float size)
    {
        var renderer = entry.Renderer;
        if (renderer is not { Mesh: { OnlyDrawn: false } mesh, Material: { Blending: Blending.Opaque, Texture: null } material }
            || renderer.Tint.A < 1)
        {
            return null;
        }

        var place = entry.Bounds.Center / size;
        return ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Z), mesh, material, renderer.Node.Layer,
            renderer.Tint, renderer.CastsShadow, renderer.DrawDistance);
    }

    Mesh? Step(int step, ref int joins)
    {
        if (_steps.TryGetValue(step, out var merged))
            return merged;
        if (joins-- <= 0)
            return null;

        var join = new MeshJoin();
        foreach (var member in _members)
            join.Add(StepOf(member.Renderer.Mesh!, step), member.Renderer.Node.LocalToWorld);
        return _steps[step] = join.ToMesh(_look.Node.Name).DrawnOnly();
    }
}
