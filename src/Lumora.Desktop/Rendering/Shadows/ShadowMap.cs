namespace Lumora.Desktop.Rendering;

/// <summary>Blurred shadows, ready to be read with one look-up a pixel.</summary>
sealed class ShadowMap(int texels) : IDisposable
{
    public RenderTarget Target { get; } = new(new GpuTexture(texels, texels, Gl.Rg32F));
    public ShadowWindow Window { get; set; }

    /// <summary>Gives it to a texture unit, and says how to read it there.</summary>
    public ShadowUniforms Bind(int unit, float weight)
    {
        Target.Color!.Bind(unit);
        var halfUsed = new Vector2(Window.Columns, Window.Rows) / (2 * texels);
        return Window.IsEmpty ? default : new ShadowUniforms(Window.Across, Window.Along, halfUsed, Window.Texel, weight);
    }

    public void Dispose() => Target.Dispose();
}
