namespace Lumora.Desktop.Rendering;

/// <summary>A picture in the driver's memory.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    readonly uint _filter;
    readonly uint _channels;

    /// <param name="filter">How it is read when shown small. With a mipmap filter it keeps smaller copies of itself.</param>
    public GpuTexture(int width, int height, uint format = Gl.Rgba8, uint filter = Gl.Linear, uint wrap = Gl.ClampToEdge)
    {
        (Width, Height, _filter) = (width, height, filter);
        HasStencil = format == Gl.Depth24Stencil8;
        _channels = format switch
        {
            Gl.Depth16 or Gl.Depth24 => Gl.DepthComponent,
            Gl.Depth24Stencil8 => Gl.DepthStencil,
            Gl.R8 => Gl.Red,
            _ => Gl.Rgba,
        };
        Bind();
        Gl.TexImage2D(Gl.Texture2D, 0, format, width, height, 0, _channels, HasStencil ? Gl.UnsignedInt248 : Gl.UnsignedByte,
            null);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, filter == Gl.Nearest ? Gl.Nearest : Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, wrap);
    }

    public uint Id { get; } = Gl.Create(Gl.GenTextures);
    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether it keeps a stencil beside its depth.</summary>
    public bool HasStencil { get; }

    /// <summary>Gives it to a texture unit. Unit 0 is the active one before and after.</summary>
    public void Bind(int unit = 0)
    {
        Gl.ActiveTexture(Gl.Texture0 + (uint)unit);
        Gl.BindTexture(Gl.Texture2D, Id);
        Gl.ActiveTexture(Gl.Texture0);
    }

    /// <summary>Replaces whole rows, from <paramref name="firstRow"/> on. Row 0 is at v = 0.</summary>
    public GpuTexture Fill<T>(ReadOnlySpan<T> texels, int firstRow = 0) where T : unmanaged
    {
        Bind();
        fixed (T* start = texels)
            Gl.TexSubImage2D(Gl.Texture2D, 0, 0, firstRow, Width, texels.Length / Width, _channels, Gl.UnsignedByte, start);
        RefreshMipmaps();
        return this;
    }

    /// <summary>
    /// Replaces the whole picture, with its smaller copies made here rather than by the driver. A software driver
    /// takes a good part of a second over its first mipmaps, which would stall the first menu it shows.
    /// </summary>
    public void FillWithSmallerCopies(uint[] premultiplied)
    {
        if (_filter is Gl.Nearest or Gl.Linear)
        {
            Fill<uint>(premultiplied);
            return;
        }

        Bind();
        var (texels, width, height) = (premultiplied, Width, Height);
        for (var level = 0; ; level++)
        {
            fixed (uint* start = texels)
                Gl.TexImage2D(Gl.Texture2D, level, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, start);
            if (width == 1 && height == 1)
                break;
            (texels, width, height) = Halved(texels, width, height);
        }
    }

    static (uint[] Texels, int Width, int Height) Halved(uint[] texels, int width, int height)
    {
        var (smallWidth, smallHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var smaller = new uint[smallWidth * smallHeight];
        for (var y = 0; y < smallHeight; y++)
        {
            for (var x = 0; x < smallWidth; x++)
            {
                var (left, top) = (Math.Min(2 * x, width - 1), Math.Min(2 * y, height - 1));
                var (right, bottom) = (Math.Min(left + 1, width - 1), Math.Min(top + 1, height - 1));
                smaller[y * smallWidth + x] = Average(
                    texels[top * width + left], texels[top * width + right],
                    texels[bottom * width + left], texels[bottom * width + right]);
            }
        }
        return (smaller, smallWidth, smallHeight);
    }

    static uint Average(uint a, uint b, uint c, uint d)
    {
        uint result = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var sum = ((a >> shift) & 0xFF) + ((b >> shift) & 0xFF) + ((c >> shift) & 0xFF) + ((d >> shift) & 0xFF);
            result |= (sum + 2) / 4 << shift;
        }
        return result;
    }

    public void RefreshMipmaps()
    {
        if (_filter is Gl.Nearest or Gl.Linear)
            return;

        Bind();
        Gl.GenerateMipmap(Gl.Texture2D);
    }

    public void Dispose() => Gl.Free(Gl.DeleteTextures, Id);
}
