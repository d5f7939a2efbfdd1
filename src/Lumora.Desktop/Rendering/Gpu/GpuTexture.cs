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
        _channels = format switch { Gl.Depth16 or Gl.Depth24 => Gl.DepthComponent, Gl.R8 => Gl.Red, _ => Gl.Rgba };
        Bind();
        Gl.TexImage2D(Gl.Texture2D, 0, format, width, height, 0, _channels, Gl.UnsignedByte, null);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, filter == Gl.Nearest ? Gl.Nearest : Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, wrap);
    }

    public uint Id { get; } = Gl.Create(Gl.GenTextures);
    public int Width { get; }
    public int Height { get; }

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

    public void RefreshMipmaps()
    {
        if (_filter is Gl.Nearest or Gl.Linear)
            return;

        Bind();
        Gl.GenerateMipmap(Gl.Texture2D);
    }

    public void Dispose() => Gl.Free(Gl.DeleteTextures, Id);
}
