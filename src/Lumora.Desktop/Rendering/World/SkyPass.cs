namespace Lumora.Desktop.Rendering;

/// <summary>Draws the sky wherever nothing else was drawn.</summary>
sealed class SkyPass(GpuResources gpu)
{
    readonly ShaderProgram _whole = gpu.Own(ShaderProgram.Load("Sky"));
    readonly ShaderProgram _upperHalf = gpu.Own(ShaderProgram.Load("Sky", "ABOVE_SEA"));

    GpuTexture Clouds => field ??= gpu.Own(CloudPicture.Make());

    public unsafe void Draw(bool aboveSeaOnly)
    {
        DrawState.Set(testDepth: true);
        (aboveSeaOnly ? _upperHalf : _whole).Use();
        Clouds.Bind();
        Gl.Switch(Gl.ClipDistance, aboveSeaOnly);
        gpu.CoverViewport();
        Gl.Disable(Gl.ClipDistance);
    }
}
