namespace Lumora.Desktop.Rendering;

/// <summary>
/// The shadows of scenery. When the sun, the scenery or the camera has moved enough, a second map is made a little each
/// frame and then faded in, so that no frame stalls and no edge jumps. Between makings the second map and the heights
/// cast for it are let go, and their pages handed back soon after, since they are the largest pictures that the
/// renderer keeps, and the map shown keeps only its own shadows, not those it faded from. A new map first takes what
/// the former one shows, to fade from, and is shown in its place while it is made: the former goes before the heights
/// are cast, so that it is never kept beside them and the new map, which would hold twice the memory of the map
/// shown between makings once more.
/// </summary>
sealed class StaticShadows(GpuResources gpu, ShadowQuality quality) : IDisposable
{
    const float FinestTexel = 0.045f;
    const int TrianglesPerFrame = 3000;
    const int TexelsPerFrame = 30_000;

    // The turn of the light in degrees that calls for a new map, and the turn that cannot wait for one. The slow fade
    // hides a small turn's step, and a map made less often leaves more of each frame for the view.
    const float SmallTurn = 0.8f;
    const float Jump = 5;

    const float SlowFade = 1.2f;
    const float QuickFade = 0.2f;

    // How long after a making began a change to the scenery starts it again, in seconds. A tree felled while a map is
    // cast leaves its shadow with that map rather than with the one after it; but scenery that keeps changing, as an
    // island's objects do while they arrive, must still have a map made.
    const double Restarting = 1.5;

    readonly ShadowPress _press = new(gpu, quality.Texels, "MOMENTS", fitsWindow: true);
    readonly List<VisibleMesh> _casters = new(1024);
    ShadowMap _shown = Fading(quality.Texels);
    ShadowMap _next = Fading(quality.Texels);
    (Vector3 ToLight, Vector3 Eye, int Version, Camera? Camera) _madeFor;
    Vector2 _formerSlant;
    Stage _stage;
    int _done;
    float _fade;
    int _waits;
    bool _hurried;
    double _begun;

    enum Stage { Resting, Casting, Blurring, Fading }

    public void Update(in View view, bool atOnce)
    {
        var turn = Vector3.Angle(view.Light.ToLight, _madeFor.ToLight);
        var way = Vector3.Distance(view.Eye, _madeFor.Eye) / quality.Reach;
        var changed = MeshIndex.Static.Version != _madeFor.Version;
        var due = changed || turn > SmallTurn || way > 0.15f;
        atOnce |= turn > Jump || way > 0.6f || !_madeFor.Camera.Exists() || (changed && _casters.Count == 0);
        var again = changed && _stage is Stage.Casting or Stage.Blurring && Time.RealNow - _begun < Restarting;
        if (due && (atOnce || again || _stage == Stage.Resting))
            Begin(view, atOnce);
        _hurried |= changed;

        do
            Advance(atOnce);
        while (atOnce && _stage != Stage.Resting);
    }

    public ShadowUniforms Bind(int unit)
    {
        _shown.Target.Color!.Bind(unit);
        return _shown.Reading(Vector2.Lerp(_formerSlant, _shown.Window.Slant, _fade), _fade);
    }

    public void Dispose()
    {
        _press.Dispose();
        _shown.Dispose();
        _next.Dispose();
    }

    void Begin(in View view, bool atOnce)
    {
        Casters.Collect(MeshIndex.Static, view, quality.Reach, Quality.Current.Detail, _casters);
        var limit = Casters.Around(view.Eye, quality.Reach);
        if (_next == _shown)
            _next = Fading(quality.Texels);
        _next.Window = ShadowWindow.Around(_casters, view.Light.ToLight, limit, FinestTexel, quality.Texels);
        _madeFor = (view.Light.ToLight, view.Eye, MeshIndex.Static.Version, view.Camera);
        if (_stage == Stage.Resting)
            _begun = Time.RealNow;
        (_stage, _done, _hurried, _waits) = (Stage.Casting, 0, false, 0);
        if (!atOnce)
            ShowSeeded();
    }

    /// <summary>
    /// Shows the new map in the place of the former, with what the former shows in the channels that it fades from,
    /// and lets the former go. The heights are cast only some frames later, once the driver has let go of it too.
    /// </summary>
    void ShowSeeded()
    {
        _press.Seed(_next, _shown, _fade);
        _shown.Dispose();
        (_formerSlant, _shown, _fade, _waits) = (_shown.Window.Slant, _next, 0, DriverMemory.FramesAfterFree);
        DriverMemory.HandBackSoon();
    }

    void Advance(bool atOnce)
    {
        switch (_stage)
        {
            case Stage.Casting when _waits > 0 && !atOnce:
                _waits--;
                break;
            case Stage.Casting:
                _press.Begin(_next.Window, clear: _done == 0);
                for (var triangles = 0; triangles < TrianglesPerFrame && _done < _casters.Count; _done++)
                {
                    _press.Cast(_casters[_done], _next.Window);
                    triangles += _casters[_done].Mesh.TriangleCount;
                }
                if (_done == _casters.Count)
                    (_stage, _done) = (Stage.Blurring, 0);
                break;
            case Stage.Blurring:
                // Made all at once, a map is shown whole at once, with nothing to fade from: it is blurred straight
                // into the plain kind that a settled map is, and the one it replaces goes before it is made.
                if (atOnce && _done == 0)
                {
                    _next.Dispose();
                    _shown.Dispose();
                    (_formerSlant, _next) = (_shown.Window.Slant, Plain(_next.Window));
                    (_shown, _fade) = (_next, 0);
                }
                var rows = atOnce ? _next.Window.Rows : TexelsPerFrame / _next.Window.Columns;
                _press.Blur(_next, _done, rows, seeded: !atOnce);
                _done += rows;
                if (_done >= _next.Window.Rows)
                {
                    _stage = Stage.Fading;
                    _press.Free();
                    DriverMemory.HandBackSoon();
                }
                break;
            case Stage.Fading:
                _fade = atOnce ? 1 : Scalar.MoveTowards(_fade, 1, Time.RealDelta / (_hurried ? QuickFade : SlowFade));
                if (_fade == 1)
                    (_shown, _stage) = (Settled(_shown), Stage.Resting);
                break;
        }
    }

    /// <summary>A map of the shadows now, and of those faded from, each a mean and a mean square.</summary>
    static ShadowMap Fading(int texels) => new(texels, Gl.Rgba32F, fitsWindow: true);

    /// <summary>A map of the shadows now alone, which reads as a fading one that has faded in.</summary>
    ShadowMap Plain(ShadowWindow window) => new(quality.Texels, Gl.Rg32F, fitsWindow: true) { Window = window };

    /// <summary>
    /// A map that has faded in, copied without the shadows it faded from, which are read no more: half the memory
    /// until the next making. The copy keeps the first two channels, which hold the shadows now, and only the window's
    /// texels, since nothing reads beyond them.
    /// </summary>
    ShadowMap Settled(ShadowMap faded)
    {
        if (faded.Format == Gl.Rg32F)
            return faded;

        var settled = Plain(faded.Window);
        faded.Target.CopyInto(settled.Target, faded.Window.Columns, faded.Window.Rows);
        faded.Dispose();
        DriverMemory.HandBackSoon();
        return settled;
    }
}
