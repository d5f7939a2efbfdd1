namespace Lumora.Desktop.Rendering;

/// <summary>
/// The shadows of scenery. When the sun, the scenery or the camera has moved enough, a second map is made a little each
/// frame and then faded in over the former one, so that no frame stalls and no edge jumps. These are the largest
/// pictures that the renderer keeps, so each goes as soon as nothing reads it: a map is cast and blurred in bands, so
/// that the heights of only one are held, and the former map goes once the new one has faded in.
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

    // A scenery caster is small beside a band, so few are cast into two.
    const int Bands = 4;

    readonly ShadowPress _press = new(gpu, quality.Texels, "MOMENTS", Bands);
    readonly List<VisibleMesh> _casters = new(1024);
    ShadowMap _shown = Moments(quality.Texels);
    ShadowMap _next = Moments(quality.Texels);
    ShadowMap? _former;
    (Vector3 ToLight, Vector3 Eye, int Version, Camera? Camera) _madeFor;
    Stage _stage;
    int _band;
    int _done;
    float _fade;
    bool _hurried;

    enum Stage { Resting, Casting, Blurring, Fading }

    public void Update(in View view, bool atOnce)
    {
        var turn = Vector3.Angle(view.Light.ToLight, _madeFor.ToLight);
        var way = Vector3.Distance(view.Eye, _madeFor.Eye) / quality.Reach;
        var changed = MeshIndex.Static.Version != _madeFor.Version;
        var due = changed || turn > SmallTurn || way > 0.15f;
        atOnce |= turn > Jump || way > 0.6f || !_madeFor.Camera.Exists() || (changed && _casters.Count == 0);
        if (due && (atOnce || _stage == Stage.Resting))
            Begin(view);
        _hurried |= changed;

        do
            Advance(atOnce);
        while (atOnce && _stage != Stage.Resting);
    }

    /// <summary>Binds the map shown, and the one it fades in over while there is one.</summary>
    public (ShadowUniforms Shown, FormerShadowUniforms Former) Bind(int unit, int formerUnit)
    {
        var former = _former ?? _shown;
        _shown.Target.Color!.Bind(unit);
        former.Target.Color!.Bind(formerUnit);
        // Both are read under the same light, which turns from the former's towards that of the new one.
        var slant = Vector2.Lerp(former.Window.Slant, _shown.Window.Slant, _fade);
        return (_shown.Reading(slant, _fade), new FormerShadowUniforms(former.From(_shown.Window), former.Limit.AsVector4()));
    }

    public void Dispose()
    {
        _press.Dispose();
        _shown.Dispose();
        _next.Dispose();
        _former?.Dispose();
    }

    void Begin(in View view)
    {
        Casters.Collect(MeshIndex.Static, view, quality.Reach, Quality.Current.Detail, _casters);
        var limit = Casters.Around(view.Eye, quality.Reach);
        _next.Window = ShadowWindow.Around(_casters, view.Light.ToLight, limit, FinestTexel, quality.Texels);
        _madeFor = (view.Light.ToLight, view.Eye, MeshIndex.Static.Version, view.Camera);
        (_stage, _band, _done, _hurried) = (Stage.Casting, 0, 0, false);
    }

    void Advance(bool atOnce)
    {
        switch (_stage)
        {
            case Stage.Casting:
                var band = _press.Band(_next.Window, _band);
                _press.Begin(_next.Window, clear: _done == 0, band.First);
                for (var triangles = 0; triangles < TrianglesPerFrame && _done < _casters.Count; _done++)
                {
                    if (!ShadowPress.Reaches(_casters[_done], _next.Window, band))
                        continue;

                    _press.Cast(_casters[_done], _next.Window);
                    triangles += _casters[_done].Mesh.TriangleCount;
                }
                if (_done == _casters.Count)
                    (_stage, _done) = (Stage.Blurring, band.First);
                break;
            case Stage.Blurring:
                var end = _press.Band(_next.Window, _band).End;
                var rows = atOnce ? end - _done : Math.Min(TexelsPerFrame / _next.Window.Columns, end - _done);
                _press.Blur(_next, _done, rows);
                _done += rows;
                if (_done < end)
                    break;

                if (++_band < Bands)
                    (_stage, _done) = (Stage.Casting, 0);
                else
                {
                    _press.Free();
                    // A making that could not wait may end while the one before it still fades in.
                    _former?.Dispose();
                    (_former, _shown, _next, _stage, _fade) = (_shown, _next, Moments(quality.Texels), Stage.Fading, 0);
                }
                break;
            case Stage.Fading:
                _fade = atOnce ? 1 : Scalar.MoveTowards(_fade, 1, Time.RealDelta / (_hurried ? QuickFade : SlowFade));
                if (_fade == 1)
                {
                    _former?.Dispose();
                    (_former, _stage) = (null, Stage.Resting);
                }
                break;
        }
    }

    /// <summary>A map of the mean and the mean square of the warped heights, made when it is first drawn into.</summary>
    static ShadowMap Moments(int texels) => new(texels, Gl.Rg32F);
}
