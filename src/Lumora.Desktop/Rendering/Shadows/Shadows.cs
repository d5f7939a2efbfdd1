namespace Lumora.Desktop.Rendering;

/// <summary>Both kinds of shadow, at the sizes of the present quality level.</summary>
sealed class Shadows(GpuResources gpu) : IDisposable
{
    const int StaticUnits = 2;
    const int MovingUnit = 4;

    Quality? _quality;
    StaticShadows? _static;
    MovingShadows? _moving;

    /// <summary>Tells a shader that includes Lighting.glsl where the maps are.</summary>
    public static ShaderProgram ReadBy(ShaderProgram shader) =>
        shader.Sampling("oldMap", StaticUnits).Sampling("newMap", StaticUnits + 1).Sampling("movingMap", MovingUnit);

    public void Update(in View view, bool atOnce)
    {
        if (_quality != Quality.Current)
        {
            Dispose();
            _quality = Quality.Current;
            _static = new StaticShadows(gpu, _quality.StaticShadows);
            _moving = new MovingShadows(gpu, _quality.MovingShadows);
        }
        _static!.Update(view, atOnce);
        _moving!.Update(view);
    }

    public void Apply(ref ViewUniforms uniforms)
    {
        _static?.Apply(ref uniforms, StaticUnits);
        _moving?.Apply(ref uniforms, MovingUnit);
    }

    public void Dispose()
    {
        _static?.Dispose();
        _moving?.Dispose();
    }
}
