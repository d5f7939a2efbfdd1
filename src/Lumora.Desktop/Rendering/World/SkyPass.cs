namespace Lumora.Desktop.Rendering;

/// <summary>Draws the sky wherever nothing else was drawn.</summary>
sealed class SkyPass(GpuResources gpu)
{
    readonly ShaderProgram _whole = gpu.Own(ShaderProgram.Load("Sky"));
    readonly ShaderProgram _upperHalf = gpu.Own(ShaderProgram.Load("Sky", "ABOVE_SEA"));

    // Painting the clouds takes the processor most of a second, so it begins with the window, beside the splash. Once
    // in the driver, the painted texels are let go.
    Task<uint[]>? _clouds = Task.Run(CloudPicture.Paint);

    GpuTexture Clouds => field ??= MakeClouds();

    public unsafe void Draw(bool aboveSeaOnly)
    {
        DrawState.Set(testDepth: true);
        (aboveSeaOnly ? _upperHalf : _whole).Use();
        Clouds.Bind();
        Gl.Switch(Gl.ClipDistance, aboveSeaOnly);
        gpu.CoverViewport();
        Gl.Disable(Gl.ClipDistance);
    }

    GpuTexture MakeClouds()
    {
        var texels = _clouds!.GetAwaiter().GetResult();
        _clouds = null;
        return gpu.Own(CloudPicture.Make(texels));
    }
}
