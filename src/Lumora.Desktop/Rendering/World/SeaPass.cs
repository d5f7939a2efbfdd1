namespace Lumora.Desktop.Rendering;

/// <summary>Lays the sea over whatever is below y = 0, out to the horizon.</summary>
sealed class SeaPass
{
    const int RippleUnit = 1;

    readonly GpuResources _gpu;
    readonly ShaderProgram _shader;
    readonly GpuCache<Sea, ShoreMap> _shores;
    readonly int _settings;

    // Painted on the processor beside the start-up rather than in the first frame at sea.
    readonly Task<uint[]> _ripples = Task.Run(RipplePicture.Paint);

    public SeaPass(GpuResources gpu)
    {
        _gpu = gpu;
        _shader = Shadows.ReadBy(gpu.Own(ShaderProgram.Load("Sea"))).Sampling("ripples", RippleUnit);
        _shores = gpu.Own(new GpuCache<Sea, ShoreMap>(sea => new ShoreMap(sea.Area), sea => !sea.IsAlive));
        _settings = _shader.Locate("settings");
    }

    GpuTexture Ripples => field ??= _gpu.Own(RipplePicture.Make(_ripples.GetAwaiter().GetResult()));

    public void Draw(Sea sea)
    {
        _shores.Sweep();
        var shore = _shores[sea];
        shore.Refresh(sea);
        Ripples.Bind(RippleUnit);
        shore.Texture.Bind();

        var (foam, shallows, lagoon, deep) = sea.Colors;
        _shader.Use();
        ShaderProgram.Set(
            _settings, foam.Vector, shallows.Vector, lagoon.Vector, deep.Vector, shore.Placement, ShoreMap.Scales);
        DrawState.Set(testDepth: true, blend: true);
        _gpu.CoverViewport();
    }
}
