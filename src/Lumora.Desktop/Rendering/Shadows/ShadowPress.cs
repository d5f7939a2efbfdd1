namespace Lumora.Desktop.Rendering;

/// <summary>
/// Makes a shadow map in two steps: the heights of what casts, at twice the map's size, then a blur of them. Or, for a
/// map that is read straight from what was cast, also where they cover, which its reader blurs as it reads.
/// </summary>
sealed unsafe class ShadowPress : IDisposable
{
    const int FormerUnit = 1;

    // Texels of the map left bare along the window's edge when it is read straight, since all that lies beyond the
    // window reads them. Only a shadow that the window cuts short reaches so far.
    const int BareRim = 4;

    readonly GpuResources _gpu;
    readonly ShaderProgram _caster;
    readonly JointRows _joints = new();
    readonly ShaderProgram? _blur;
    readonly ShaderProgram? _seed;
    readonly string[] _casterSymbols;
    readonly int _texels;
    readonly bool _fitsWindow;
    readonly int _rows;
    readonly int _windows;
    readonly int _seedWindows;
    ShaderProgram? _jointedCaster;
    int _jointRows;
    RenderTarget? _heights;
    (bool? Culled, bool? Mirrored, bool? Jointed) _state;

    /// <param name="kind">
    /// The variant of the blur, which decides what the map holds; or null to cast for <see cref="Cover"/>, which is read
    /// with no blur of its own.
    /// </param>
    /// <param name="fitsWindow">
    /// Casts into heights of twice the window's size, rather than of twice <paramref name="texels"/>, made again when
    /// a map's first casting is for a window of another size: for maps made seldom, not for one cast every frame.
    /// </param>
    public ShadowPress(GpuResources gpu, int texels, string? kind, bool fitsWindow = false)
    {
        _fitsWindow = fitsWindow;
        _gpu = gpu;
        _casterSymbols = kind == null ? ["COVER"] : [];
        _caster = ShaderProgram.Load("ShadowCaster", _casterSymbols);
        if (kind != null)
        {
            _blur = ShaderProgram.Load("ShadowBlur", kind).Sampling("former", FormerUnit);
            _windows = _blur.Locate("windows");
            if (kind == "MOMENTS")
            {
                _seed = ShaderProgram.Load("ShadowBlur", kind, "SEED").Sampling("former", FormerUnit);
                _seedWindows = _seed.Locate("windows");
            }
        }
        _texels = texels;
        _rows = _caster.Locate("rows");
    }

    /// <summary>Whether each texel is covered and how high, at twice the map's size, for a press that has no blur.</summary>
    public GpuTexture Cover => Heights.Color!;

    /// <summary>Built at the first jointed caster, since most maps have none.</summary>
    ShaderProgram JointedCaster
    {
        get
        {
            if (_jointedCaster == null)
            {
                _jointedCaster = ShaderProgram.Load("ShadowCaster", [.. JointRows.Symbols, .. _casterSymbols]);
                _jointRows = _jointedCaster.Locate("joints");
            }
            return _jointedCaster;
        }
    }

    /// <summary>What was cast, at twice the map's size. After <see cref="Free"/> it is made again for the next map.</summary>
    RenderTarget Heights => _heights ??= Made(2 * _texels, 2 * _texels);

    /// <summary>Gets ready for <see cref="Cast"/>. For a press with no blur, casting lasts until <see cref="End"/>.</summary>
    public void Begin(in ShadowWindow window, bool clear)
    {
        var (width, height) = (2 * window.Columns, 2 * window.Rows);
        if (_fitsWindow && clear && (_heights?.Width, _heights?.Height) != (width, height))
        {
            Free();
            _heights = Made(width, height);
        }
        Heights.Bind();
        Gl.Viewport(0, 0, 2 * window.Columns, 2 * window.Rows);
        DrawState.Set(testDepth: true, writeDepth: true);
        _state = (null, null, false);
        _caster.Use();
        if (clear)
        {
            Gl.ClearColor(0, 0, 0, 0);
            Gl.Clear(_blur == null ? Gl.ColorBufferBit | Gl.DepthBufferBit : Gl.DepthBufferBit);
        }
        if (_blur == null)
        {
            Gl.Enable(Gl.ScissorTest);
            Gl.Scissor(2 * BareRim, 2 * BareRim, 2 * (window.Columns - 2 * BareRim), 2 * (window.Rows - 2 * BareRim));
        }
    }

    public void End()
    {
        Gl.Disable(Gl.ScissorTest);
        // Handed over now, what was cast is drawn by the driver's own threads while the view is gathered.
        Gl.Flush();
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
            ShaderProgram.Set(_jointRows, _joints.Of(caster.Renderer, window.Across, window.Along, Vector4.UnitY,
                hidden: caster.Renderer.ShadowlessJoints));
        else
            ShaderProgram.Set(_rows, Vector4.Transform(window.Across, pose), Vector4.Transform(window.Along, pose), pose.Y);
        _gpu.Meshes[caster.Mesh].DrawIndexed();
    }

    /// <summary>
    /// Blurs some rows of what was cast into a map. A seeded map keeps the shadows to fade from that
    /// <see cref="Seed"/> put in its last two channels, and the blur fills only the first two.
    /// </summary>
    public void Blur(ShadowMap map, int firstRow, int rows, bool seeded = false)
    {
        map.Target.Bind();
        Gl.Viewport(0, firstRow, map.Window.Columns, Math.Min(rows, map.Window.Rows - firstRow));
        DrawState.Set();
        _blur!.Use();
        ShaderProgram.Set(_windows, map.Window.Size.AsVector4(), default, default);
        Heights.Depth!.Bind(FormerUnit);
        Heights.Depth!.Bind();
        if (seeded)
            Gl.ColorMask(1, 1, 0, 0);
        _gpu.CoverViewport();
        if (seeded)
            Gl.ColorMask(1, 1, 1, 1);
    }

    /// <summary>
    /// Fills the last two channels of a static map with the shadows that a former map shows, faded in as far as
    /// <paramref name="fade"/>, in one cheap pass. The former can go at once, before the blur that fills the rest, so
    /// that the two maps and the heights are never kept together.
    /// </summary>
    public void Seed(ShadowMap map, ShadowMap former, float fade)
    {
        map.Target.Bind();
        Gl.Viewport(0, 0, map.Window.Columns, map.Window.Rows);
        DrawState.Set();
        _seed!.Use();
        ShaderProgram.Set(
            _seedWindows, new Vector4(map.Window.Size, fade, 0), former.From(map.Window), former.Limit.AsVector4());
        former.Target.Color!.Bind(FormerUnit);
        _gpu.CoverViewport();
    }

    /// <summary>
    /// Blurs what was cast into a map where it may have fallen, and clears the rest, where the blur would find
    /// nothing: a few shadows are a small part of their window.
    /// </summary>
    /// <param name="within">Rectangles of x and z on the ground that hold all that was cast.</param>
    public void Blur(ShadowMap map, List<Rect> within)
    {
        map.Target.Bind();
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(Gl.ColorBufferBit);
        Gl.Enable(Gl.ScissorTest);
        var window = map.Window;
        foreach (var part in within)
        {
            // A texel more on each side, for the reach of the blur.
            var low = Vector2.Round((part.Position - window.Corner) / window.Texel, MidpointRounding.ToNegativeInfinity)
                - Vector2.One;
            var high = Vector2.Round((part.Position + part.Size - window.Corner) / window.Texel,
                MidpointRounding.ToPositiveInfinity) + Vector2.One;
            Gl.Scissor((int)low.X, (int)low.Y, (int)(high.X - low.X), (int)(high.Y - low.Y));
            Blur(map, 0, window.Rows);
        }
        Gl.Disable(Gl.ScissorTest);
    }

    RenderTarget Made(int width, int height) => new(
        _blur == null ? new GpuTexture(width, height, Gl.Rg16) : null,
        new GpuTexture(width, height, Gl.Depth16, Gl.Nearest));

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
        _blur?.Dispose();
        _seed?.Dispose();
        Free();
    }
}
