namespace Lumora.Desktop.Rendering;

/// <summary>Both kinds of shadow, at the sizes of the present quality level.</summary>
sealed class Shadows(GpuResources gpu) : IDisposable
{
    const int StaticUnit = 2;
    const int MovingUnit = 3;

    Quality? _quality;
    StaticShadows? _static;

    public MovingShadows? Moving { get; private set; }

    /// <summary>Tells a shader that includes Lighting.glsl where the maps are.</summary>
    public static ShaderProgram ReadBy(ShaderProgram shader) =>
        shader.Sampling("staticMap", StaticUnit).Sampling("movingMap", MovingUnit);

    public void Update(in View view, bool atOnce)
    {
        if (_quality != Quality.Current)
        {
            Dispose();
            _quality = Quality.Current;
            _static = new StaticShadows(gpu, _quality.StaticShadows);
            Moving = new MovingShadows(gpu, _quality.MovingShadows);
        }
        _static!.Update(view, atOnce);
        Moving!.Update(view);
    }

    /// <summary>Binds the maps, and tells a view's shaders how to read them.</summary>
    public void Apply(ref ViewUniforms uniforms)
    {
        if (_static == null || Moving == null)
            return;

        uniforms.StaticShadows = _static.Bind(StaticUnit);
        uniforms.MovingShadows = Moving.Bind(MovingUnit);
    }

    public void Dispose()
    {
        _static?.Dispose();
        Moving?.Dispose();
    }
}
