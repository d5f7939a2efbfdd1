using Lumora.Engine.Painting;

namespace Lumora.Desktop.Rendering;

/// <summary>Draws what a painter has recorded, with one call for each change of picture.</summary>
sealed class PaintPass
{
    const int GlyphUnit = 7;

    readonly GpuResources _gpu;
    readonly ShaderProgram _shader;
    readonly VertexArray<PaintVertex> _buffer;
    readonly GpuTexture _glyphs;
    readonly int _toClip;

    public PaintPass(GpuResources gpu)
    {
        _gpu = gpu;
        _shader = gpu.Own(ShaderProgram.Load("Paint")).Sampling("glyphs", GlyphUnit);
        _toClip = _shader.Locate("toClip");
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
        _shader.Use();
        ShaderProgram.Set(_toClip, toClip);
        _glyphs.Bind(GlyphUnit);
        _glyphs.Bind();
        _buffer.Stream(painter.Vertices);
        foreach (var batch in painter.Batches)
        {
            if (batch.Texture != null)
                _gpu.Textures[batch.Texture].Bind();
            _buffer.Draw(batch.Start, batch.Count);
        }
    }
}
