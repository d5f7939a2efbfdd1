namespace Lumora.Desktop.Rendering;

/// <summary>Makes a shadow map in two steps: the heights of what casts, at twice the map's size, then a blur of them.</summary>
sealed unsafe class ShadowPress : IDisposable
{
    const int FormerUnit = 1;

    readonly GpuResources _gpu;
    readonly ShaderProgram _caster = ShaderProgram.Load("ShadowCaster");
    readonly JointRows _joints = new();
    readonly ShaderProgram _blur;
    readonly int _texels;
    readonly int _rows;
    readonly int _windows;
    ShaderProgram? _jointedCaster;
    int _jointRows;
    RenderTarget? _heights;
    (bool? Culled, bool? Mirrored, bool? Jointed) _state;

    /// <param name="kind">The variant of the blur, which decides what the map holds.</param>
    public ShadowPress(GpuResources gpu, int texels, string kind)
    {
        _gpu = gpu;
        _blur = ShaderProgram.Load("ShadowBlur", kind).Sampling("former", FormerUnit);
        _windows = _blur.Locate("windows");
        _texels = texels;
        _rows = _caster.Locate("rows");
    }

    /// <summary>Built at the first jointed caster, since most maps have none.</summary>
    ShaderProgram JointedCaster
    {
        get
        {
            if (_jointedCaster == null)
            {
                _jointedCaster = ShaderProgram.Load("ShadowCaster", JointRows.Symbols);
                _jointRows = _jointedCaster.Locate("joints");
            }
            return _jointedCaster;
        }
    }

    /// <summary>What was cast, at twice the map's size. After <see cref="Free"/> it is made again for the next map.</summary>
    RenderTarget Heights =>
        _heights ??= new RenderTarget(null, new GpuTexture(2 * _texels, 2 * _texels, Gl.Depth16, Gl.Nearest));

    /// <summary>Gets ready for <see cref="Cast"/>.</summary>
    public void Begin(in ShadowWindow window, bool clear)
    {
        Heights.Bind();
        Gl.Viewport(0, 0, 2 * window.Columns, 2 * window.Rows);
        DrawState.Set(testDepth: true, writeDepth: true);
        _state = (null, null, false);
        _caster.Use();
        if (clear)
            Gl.Clear(Gl.DepthBufferBit);
    }

    public void Cast(in VisibleMesh caster, in ShadowWindow window)
    {
        var pose = Matrix4x4.Transpose(caster.Renderer.Node.LocalToWorld);
        // Only changes are passed on, since the driver checks its whole state again at the next draw after each.
        var (culled, mirrored) = (!caster.Renderer.Material.DoubleSided, pose.GetDeterminant() < 0);
        var jointed = caster.Renderer.IsJointed;
        if (culled != _state.Culled)
            Gl.Switch(Gl.CullFace, culled);
        if (mirrored != _state.Mirrored)
            Gl.FrontFace(mirrored ? Gl.CounterClockwise : Gl.Clockwise);
        if (jointed != _state.Jointed)
            (jointed ? JointedCaster : _caster).Use();
        _state = (culled, mirrored, jointed);
        if (jointed)
            ShaderProgram.Set(_jointRows, _joints.Of(caster.Renderer, window.Across, window.Along, Vector4.UnitY));
        else
            ShaderProgram.Set(_rows, Vector4.Transform(window.Across, pose), Vector4.Transform(window.Along, pose), pose.Y);
        _gpu.Meshes[caster.Mesh].DrawIndexed();
    }

    /// <summary>Blurs some rows of what was cast into a map, which may also keep a former one to fade from.</summary>
    public void Blur(ShadowMap map, int firstRow, int rows, ShadowMap? former = null)
    {
        map.Target.Bind();
        Gl.Viewport(0, firstRow, map.Window.Columns, Math.Min(rows, map.Window.Rows - firstRow));
        DrawState.Set();
        _blur.Use();
        ShaderProgram.Set(
            _windows,
            map.Window.Size.AsVector4(),
            former?.From(map.Window) ?? default,
            former?.Limit.AsVector4() ?? default);
        (former?.Target.Color ?? Heights.Depth!).Bind(FormerUnit);
        Heights.Depth!.Bind();
        _gpu.CoverViewport();
    }

    /// <summary>Lets the heights go until the next map is cast: a map that waits for its next making needs none.</summary>
    public void Free()
    {
        _heights?.Dispose();
        _heights = null;
    }

    public void Dispose()
    {
        _caster.Dispose();
        _jointedCaster?.Dispose();
        _blur.Dispose();
        Free();
    }
}
