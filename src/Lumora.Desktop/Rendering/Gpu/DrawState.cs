namespace Lumora.Desktop.Rendering;

/// <summary>The switches that differ between passes. Each pass sets them all, so none depends on the one before.</summary>
static unsafe class DrawState
{
    /// <param name="blend">Lays premultiplied colours over what is there.</param>
    public static void Set(bool testDepth = false, bool writeDepth = false, bool blend = false, bool cull = false)
    {
        Gl.Switch(Gl.DepthTest, testDepth);
        Gl.Disable(Gl.StencilTest);
        Gl.DepthFunc(Gl.LessOrEqual);
        Gl.DepthMask((byte)(writeDepth ? 1 : 0));
        Gl.Switch(Gl.Blend, blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Gl.Switch(Gl.CullFace, cull);
    }

    /// <summary>Clears the colour, the depth and the stencil of what is being drawn into.</summary>
    public static void Clear(Color color)
    {
        Gl.DepthMask(1);
        Gl.StencilMask(0xFF);
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit | Gl.StencilBufferBit);
    }
}
