namespace Lumora.Desktop.Rendering;

/// <summary>Blurred shadows, ready to be read with one look-up a pixel.</summary>
/// <param name="fitsWindow">
/// Has the pixels only as many as its window's texels rather than <paramref name="texels"/> on each side: the driver
/// clears and keeps every pixel of a picture, and a window seldom takes the whole square.
/// </param>
sealed class ShadowMap(int texels, uint format, bool fitsWindow = false) : IDisposable
{
    RenderTarget? _target;

    /// <summary>Made again when it is next needed after <see cref="Dispose"/>, with nothing in it.</summary>
    public RenderTarget Target => _target ??= new(new GpuTexture((int)Side.X, (int)Side.Y, format));

    public uint Format => format;

    /// <summary>
    /// Outlives the pixels, which the fade from a former map still needs. A map that fits its window lets its pixels
    /// go when the window's size changes.
    /// </summary>
    public ShadowWindow Window
    {
        get;
        set
        {
            if (fitsWindow && value.Size != field.Size)
                Dispose();
            field = value;
        }
    }

    /// <summary>The far corner of the part in use, from 0 to 1.</summary>
    public Vector2 Limit => (Window.Size - Vector2.One) / Side;

    /// <summary>The pixels along x and y.</summary>
    Vector2 Side => fitsWindow ? Vector2.Max(Window.Size, Vector2.One) : new Vector2(texels);

    /// <summary>How to read it under light that slants a little differently from that for which it was made.</summary>
    public ShadowUniforms Reading(Vector2 slant, float fade = 1)
    {
        var window = Window with { Slant = slant };
        var half = window.Size / (2 * Side);
        return new ShadowUniforms(
            (window.Across + Vector4.UnitW) * half.X, (window.Along + Vector4.UnitW) * half.Y, Limit, window.Texel, fade);
    }

    /// <summary>The scale and the offset from a texel of a window to the same place on this map, from 0 to 1.</summary>
    public Vector4 From(in ShadowWindow other)
    {
        var offset = other.Corner - Window.Corner;
        var side = Window.Texel * Side;
        return new Vector4(other.Texel, other.Texel, offset.X, offset.Y) / new Vector4(side, side.X, side.Y);
    }

    public void Dispose()
    {
        _target?.Dispose();
        _target = null;
    }
}
