using Lumora.Engine.Painting;

namespace Lumora.Desktop.Rendering;

/// <summary>Draws what a painter has recorded, with one call for each of its batches.</summary>
sealed class PaintPass : IDisposable
{
    const int GlyphUnit = 7;

    readonly GpuResources _gpu;
    readonly (ShaderProgram Program, int ToClip, int GlyphScale)[] _shaders;
    readonly VertexArray<PaintVertex> _buffer;

    // Only as tall as the rows that the atlas keeps, which the text of a whole game seldom takes past a quarter of it.
    GpuTexture? _glyphs;

    public PaintPass(GpuResources gpu)
    {
        _gpu = gpu;
        _shaders = Array.ConvertAll(Enum.GetNames<PaintLevel>(), level =>
        {
            var program = gpu.Own(ShaderProgram.Load("Paint", level.ToUpperInvariant())).Sampling("glyphs", GlyphUnit);
            return (program, program.Locate("toClip"), program.Locate("glyphScale"));
        });
        _buffer = gpu.Own(new VertexArray<PaintVertex>(
            VertexField.Vector2, VertexField.Vector4, VertexField.PackedColor, VertexField.PackedColor,
            VertexField.Vector4, VertexField.Vector3));
    }

    public void Draw(Painter painter, Matrix4x4 toClip, bool testDepth)
    {
        if (painter.Vertices.IsEmpty)
            return;

        var glyphs = FillGlyphs(painter.Glyphs);
        DrawState.Set(testDepth, blend: true);
        foreach (var (program, location, glyphScale) in _shaders)
        {
            program.Use();
            ShaderProgram.Set(location, toClip);
            // A glyph's place is given on the whole atlas, from 0 to 1 down all its side.
            ShaderProgram.Set(glyphScale, (float)GlyphAtlas.Side / glyphs.Height);
        }
        glyphs.Bind(GlyphUnit);
        glyphs.Bind();
        _buffer.Stream(painter.Vertices);
        foreach (var batch in painter.Batches)
        {
            if (batch.Texture != null)
                _gpu.Textures[batch.Texture].Bind();
            _shaders[(int)batch.Level].Program.Use();
            _buffer.Draw(batch.Start, batch.Count);
        }
    }

    public void Dispose() => _glyphs?.Dispose();

    /// <summary>The atlas's picture with its new rows, made again taller when the atlas has kept more rows.</summary>
    GpuTexture FillGlyphs(GlyphAtlas atlas)
    {
        var (top, rows) = atlas.TakeChangedRows();
        if (_glyphs?.Height != Math.Max(atlas.Rows, 1))
        {
            _glyphs?.Dispose();
            _glyphs = new GpuTexture(GlyphAtlas.Side, Math.Max(atlas.Rows, 1), Gl.R8);
            (top, rows) = (0, atlas.Rows);
        }
        if (rows > 0)
            _glyphs.Fill<byte>(atlas.Texels.AsSpan(top * GlyphAtlas.Side, rows * GlyphAtlas.Side), top);
        return _glyphs;
    }
}
