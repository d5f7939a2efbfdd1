namespace Lumora.Desktop.Rendering;

/// <summary>The shadows of all that is not static, drawn every frame into as little of a map as they need.</summary>
sealed class MovingShadows(GpuResources gpu, ShadowQuality quality) : IDisposable
{
    const float FinestTexel = 0.03f;

    // A part smaller than this share of its distance casts nothing, so a far figure is just its head and its body.
    const float SmallestShare = 0.018f;

    // Blurred as they are, shadows can do with the simpler meshes early, and only a near figure's parts still differ
    // from their coarsest step by more than the blur takes away.
    const float Detail = 0.5f;
    const float CoarsestFrom = 4;

    // From here on a figure casts posts in the boxes of its joints; nearer, as the player's own figure stands from the
    // camera that follows it, the coarsest step's outline still shows in the shadow under its feet.
    const float StandInsFrom = 9;

    const float Margin = 0.5f;

    readonly ShadowPress _press = new(gpu, quality.Texels, quality.ReadStraight ? null : "COVER");

    // When the map is read straight, only its window and how to read it: the pixels are the press's.
    readonly ShadowMap _map = new(quality.Texels, Gl.Rg16);
    readonly List<VisibleMesh> _casters = new(256);
    readonly List<Rect> _shadows = new(256);

    /// <summary>The triangles cast into the map in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Whether shaders read the map straight from what was cast, and blur it as they read.</summary>
    public bool IsReadStraight => quality.ReadStraight;

    public void Update(in View view)
    {
        Casters.Collect(MeshIndex.Moving, view, quality.Reach, Detail * Quality.Current.Detail, _casters);
        KeepThoseThatShow(view);
        var slant = ShadowWindow.SlantOf(view.Light.ToLight);
        var limit = Casters.Around(view.Eye, 2 * quality.Reach).Moved(slant * view.Eye.Y);
        _map.Window = ShadowWindow.Around(_casters, view.Light.ToLight, limit, FinestTexel, quality.Texels);

        _shadows.Clear();
        Triangles = 0;
        _press.Begin(_map.Window, clear: true);
        foreach (var caster in _casters)
        {
            _press.Cast(caster, _map.Window);
            Triangles += caster.Mesh.TriangleCount;
            Note(ShadowWindow.Footprint(caster.Bounds, slant));
        }
        if (quality.ReadStraight)
            _press.End();
        else
            _press.Blur(_map, _shadows);
    }

    /// <summary>Whether any of them may fall on something in a box. What they miss is drawn with a cheaper shader.</summary>
    public bool FallOn(in Bounds box)
    {
        var footprint = ShadowWindow.Footprint(box, _map.Window.Slant);
        foreach (var shadow in _shadows)
        {
            if (!shadow.Intersection(footprint).IsEmpty)
                return true;
        }
        return false;
    }

    public ShadowUniforms Bind(int unit)
    {
        (quality.ReadStraight ? _press.Cover : _map.Target.Color!).Bind(unit);
        return _map.Reading(_map.Window.Slant);
    }

    public void Dispose()
    {
        _press.Dispose();
        _map.Dispose();
    }

    // With a margin, one rectangle stands for most parts of a figure, which keeps the list short in a crowd.
    void Note(Rect shadow)
    {
        var last = _shadows.Count > 0 ? _shadows[^1] : default;
        if (!last.Contains(shadow.Position) || !last.Contains(shadow.Position + shadow.Size))
            _shadows.Add(shadow.Grown(Margin));
    }

    // A far figure's own coarsest step still has its face and the folds of its clothes, which the blur takes away.
    static Mesh Farthest(in VisibleMesh caster, float distance)
    {
        var mesh = caster.Mesh;
        while (mesh.Far != null)
            mesh = mesh.Far;
        return caster.Renderer.IsJointed && mesh.IsJointed && distance >= StandInsFrom * Quality.Current.Detail
            ? ShadowStandIns.Of(mesh, caster.Renderer.ShadowlessJoints)
            : mesh;
    }

    void KeepThoseThatShow(in View view)
    {
        var (frustum, toLight, kept) = (view.Frustum, view.Light.ToLight, 0);
        for (var i = 0; i < _casters.Count; i++)
        {
            var box = _casters[i].Bounds;
            var fallen = -toLight / toLight.Y * MathF.Max(box.Max.Y, 0);
            var distance = Vector3.Distance(view.Eye, box.Center);
            var smallest = distance * SmallestShare / Quality.Current.Detail;
            var withShadow = box.Including(new Bounds(box.Min + fallen, box.Max + fallen));
            if (box.Size.Length() > smallest && frustum.Touches(withShadow))
                _casters[kept++] = distance < CoarsestFrom * Quality.Current.Detail
                    ? _casters[i]
                    : _casters[i] with { Mesh = Farthest(_casters[i], distance) };
        }
        _casters.RemoveRange(kept, _casters.Count - kept);
    }
}
