namespace Lumora.Desktop.Rendering;

/// <summary>The shadows of all that is not static, drawn every frame into as little of a map as they need.</summary>
sealed class MovingShadows(GpuResources gpu, ShadowQuality quality) : IDisposable
{
    const float FinestTexel = 0.03f;

    // A part smaller than this share of its distance casts nothing, so a far figure is just its head and its body.
    const float SmallestShare = 0.03f;

    // Blurred as they are, shadows can do with the simpler meshes early.
    const float Detail = 0.5f;

    readonly ShadowPress _press = new(gpu, quality.Texels, "COVER");
    readonly ShadowMap _map = new(quality.Texels);
    readonly List<VisibleMesh> _casters = new(256);

    public void Update(in View view)
    {
        Casters.Collect(MeshIndex.Moving, view, quality.Reach, Detail * Quality.Current.Detail, _casters);
        KeepThoseThatShow(view);
        var slant = ShadowWindow.SlantOf(view.Light.ToLight);
        var limit = Casters.Around(view.Eye, 2 * quality.Reach).Moved(slant * view.Eye.Y);
        _map.Window = ShadowWindow.Around(_casters, view.Light.ToLight, limit, FinestTexel, quality.Texels);
        if (_map.Window.IsEmpty)
            return;

        _press.Begin(_map.Window, clear: true);
        foreach (var caster in _casters)
            _press.Cast(caster, _map.Window);
        _press.Blur(_map, 0, _map.Window.Rows);
    }

    public void Apply(ref ViewUniforms uniforms, int unit) => uniforms.MovingShadows = _map.Bind(unit, 1);

    public void Dispose()
    {
        _press.Dispose();
        _map.Dispose();
    }

    void KeepThoseThatShow(in View view)
    {
        var (frustum, toLight, kept) = (view.Frustum, view.Light.ToLight, 0);
        for (var i = 0; i < _casters.Count; i++)
        {
            var box = _casters[i].Bounds;
            var fallen = -toLight / toLight.Y * MathF.Max(box.Max.Y, 0);
            var smallest = Vector3.Distance(view.Eye, box.Center) * SmallestShare / Quality.Current.Detail;
            if (box.Size.Length() > smallest && frustum.Touches(box.Including(new Bounds(box.Min + fallen, box.Max + fallen))))
                _casters[kept++] = _casters[i];
        }
        _casters.RemoveRange(kept, _casters.Count - kept);
    }
}
