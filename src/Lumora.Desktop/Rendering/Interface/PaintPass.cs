using Lumora.Engine.Painting;

namespace Lumora.Desktop.Rendering;

/// <summary>Draws what a painter has recorded, with one call for each of its batches.</summary>
sealed class PaintPass
{
    const int GlyphUnit = 7;

    readonly GpuResources _gpu;
    readonly (ShaderProgram Program, int ToClip)[] _shaders;
    readonly VertexArray<PaintVertex> _buffer;
    readonly GpuTexture _glyphs;

    public PaintPass(GpuResources gpu)
    {
        _gpu = gpu;
        _shaders = Array.ConvertAll(Enum.GetNames<PaintLevel>(), level =>
        {
            var program = gpu.Own(ShaderProgram.Load("Paint", level.ToUpperInvariant())).Sampling("glyphs", GlyphUnit);
            return (program, program.Locate("toClip"));
        });
        _glyphs = gpu.Own(new GpuTexture(GlyphAtlas.Side, GlyphAtlas.Side, Gl.R8));
        _buffer = gpu.Own(new VertexArray<PaintVertex>(
            VertexField.Vector2, VertexField.Vector4, VertexField.PackedColor, VertexField.PackedColor,
            VertexField.Vector4, VertexField.Vector3));
    }

    public void Draw(Painter painter, Matrix4x4 toClip, bool testDepth)
    {
        if (painter.Vertices.IsEmpty)
            return;

        if (painter.Glyphs.TakeChangedRows() is (var top, > 0 and var rows))
            _glyphs.Fill<byte>(painter.Glyphs.Texels.AsSpan(top * GlyphAtlas.Side, rows * GlyphAtlas.Side), top);

        DrawState.Set(testDepth, blend: true);
        foreach (var (program, location) in _shaders)
        {
            program.Use();
            ShaderProgram.Set(location, toClip);
        }
        _glyphs.Bind(GlyphUnit);
        _glyphs.Bind();
        _buffer.Stream(painter.Vertices);
        foreach (var batch in painter.Batches)
        {
            if (batch.Texture != null)
                _gpu.Textures[batch.Texture].Bind();
            _shaders[(int)batch.Level].Program.Use();
            _buffer.Draw(batch.Start, batch.Count);
        }
    }
}
