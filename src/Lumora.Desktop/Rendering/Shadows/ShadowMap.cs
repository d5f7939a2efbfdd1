namespace Lumora.Desktop.Rendering;

/// <summary>Blurred shadows, ready to be read with one look-up a pixel.</summary>
sealed class ShadowMap(int texels, uint format) : IDisposable
{
    RenderTarget? _target;

    /// <summary>Made again when it is next needed after <see cref="Dispose"/>, with nothing in it.</summary>
    public RenderTarget Target => _target ??= new(new GpuTexture(texels, texels, format));

    /// <summary>Outlives the pixels, which the fade from a former map still needs.</summary>
    public ShadowWindow Window { get; set; }

    /// <summary>The far corner of the part in use, from 0 to 1.</summary>
    public Vector2 Limit => (Window.Size - Vector2.One) / texels;

    /// <summary>How to read it under light that slants a little differently from that for which it was made.</summary>
    public ShadowUniforms Reading(Vector2 slant, float fade = 1)
    {
        var window = Window with { Slant = slant };
        var half = window.Size / (2 * texels);
        return new ShadowUniforms(
            (window.Across + Vector4.UnitW) * half.X, (window.Along + Vector4.UnitW) * half.Y, Limit, window.Texel, fade);
    }

    /// <summary>The scale and the offset from a texel of a window to the same place on this map, from 0 to 1.</summary>
    public Vector4 From(in ShadowWindow other)
    {
        var offset = other.Corner - Window.Corner;
        return new Vector4(other.Texel, other.Texel, offset.X, offset.Y) / (Window.Texel * texels);
    }

    public void Dispose()
    {
        _target?.Dispose();
        _target = null;
    }
}
