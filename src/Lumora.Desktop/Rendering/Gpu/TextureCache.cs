namespace Lumora.Desktop.Rendering;

/// <summary>The driver's copy of every <see cref="Texture"/>. All have premultiplied alpha and their top row at v = 0.</summary>
sealed class TextureCache : IDisposable
{
    readonly GpuCache<Texture, Copy> _copies = new(texture => new Copy(texture), texture => texture.IsDisposed);
    readonly GpuTexture _nothing = new GpuTexture(1, 1).Fill<uint>([0]);

    /// <summary>The icons that were asked for and are still blank. They are drawn between passes, never inside one.</summary>
    public Queue<ModelIcon> WantedIcons { get; } = [];

    readonly Queue<ModelIcon> _iconsAhead = [];

    /// <summary>An up-to-date copy, or a clear one for a disposed texture. It may change what texture unit 0 holds.</summary>
    public GpuTexture this[Texture texture]
    {
        get
        {
            if (texture.IsDisposed)
                return _nothing;

            var copy = _copies[texture];
            if (texture is Bitmap bitmap && copy.Version != bitmap.Version)
            {
                copy.Texture.FillWithSmallerCopies(Array.ConvertAll(bitmap.Pixels, Premultiplied));
                copy.Version = bitmap.Version;
            }
            else if (texture is ModelIcon icon && (copy.Version == null || copy.IsAhead))
            {
                WantedIcons.Enqueue(icon);
                (copy.Version, copy.IsAhead) = (0, false);
            }
            return texture is Bitmap || copy.Target != null ? copy.Texture : _nothing;
        }
    }

    /// <summary>Queues an icon that nothing has shown yet, to be drawn when a frame has time for it.</summary>
    public void DrawAhead(ModelIcon icon)
    {
        if (icon.IsDisposed)
            return;
        var copy = _copies[icon];
        if (copy.Version != null)
            return;
        (copy.Version, copy.IsAhead) = (0, true);
        _iconsAhead.Enqueue(icon);
    }

    /// <summary>The next icon queued ahead that is still blank and not wanted by now.</summary>
    public ModelIcon? TakeIconAhead()
    {
        while (_iconsAhead.TryDequeue(out var icon))
        {
            if (icon.IsDisposed || _copies[icon] is not { IsAhead: true } copy)
                continue;
            copy.IsAhead = false;
            return icon;
        }
        return null;
    }

    /// <summary>Where to draw a texture that the renderer makes.</summary>
    public RenderTarget TargetOf(Texture texture)
    {
        var copy = _copies[texture];
        return copy.Target ??= new RenderTarget(copy.Texture);
    }

    /// <summary>What was last drawn into a texture, with straight alpha.</summary>
    public Bitmap Read(Texture texture)
    {
        var bitmap = _copies[texture].Target?.Read(texture.Name) ?? new Bitmap(texture.Name, texture.Width, texture.Height);
        foreach (ref var pixel in bitmap.Pixels.AsSpan())
        {
            var color = Color.Unpack(pixel);
            pixel = color.A > 0 ? color.Shaded(1 / color.A).Packed : 0;
        }
        return bitmap;
    }

    public void Sweep() => _copies.Sweep();

    public void Dispose()
    {
        _copies.Dispose();
        _nothing.Dispose();
    }

    static uint Premultiplied(uint pixel) =>
        pixel >= 0xFF000000 ? pixel : Color.Unpack(pixel).Shaded((pixel >> 24) / 255f).Packed;

    sealed class Copy(Texture original) : IDisposable
    {
        // A camera's picture changes every frame, which is too often to keep smaller copies of it.
        public GpuTexture Texture { get; } =
            new(original.Width, original.Height, filter: original is RenderTexture ? Gl.Linear : Gl.LinearMipmapLinear);

        public RenderTarget? Target { get; set; }
        public int? Version { get; set; }

        /// <summary>Queued to be drawn ahead and not drawn yet.</summary>
        public bool IsAhead { get; set; }

        public void Dispose() => (Target ?? (IDisposable)Texture).Dispose();
    }
}
