namespace Lumora.Desktop.Rendering;

/// <summary>Something to draw into: textures, which it then owns, or multisampled colour, depth and stencil.</summary>
sealed unsafe class RenderTarget : IDisposable
{
    readonly uint _id = Gl.Create(Gl.GenFramebuffers);
    readonly List<uint> _buffers = [];

    public RenderTarget(GpuTexture? color, GpuTexture? depth = null)
    {
        (Color, Depth) = (color, depth);
        (Width, Height) = ((color ?? depth)!.Width, (color ?? depth)!.Height);
        var drawing = BoundFramebuffer();
        Gl.BindFramebuffer(Gl.Framebuffer, _id);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, color?.Id ?? 0, 0);
        Gl.FramebufferTexture2D(Gl.Framebuffer, depth?.HasStencil == true ? Gl.DepthStencilAttachment : Gl.DepthAttachment,
            Gl.Texture2D, depth?.Id ?? 0, 0);
        if (color == null)
        {
            Gl.DrawBuffer(0);
            Gl.ReadBuffer(0);
        }
        Verify();
        Gl.BindFramebuffer(Gl.Framebuffer, drawing);
    }

    public RenderTarget(int width, int height, int samples)
    {
        (Width, Height) = (width, height);
        var drawing = BoundFramebuffer();
        Gl.BindFramebuffer(Gl.Framebuffer, _id);
        AttachBuffer(Gl.ColorAttachment, Gl.Rgba8, samples);
        AttachBuffer(Gl.DepthStencilAttachment, Gl.Depth24Stencil8, samples);
        Verify();
        Gl.BindFramebuffer(Gl.Framebuffer, drawing);
    }

    public GpuTexture? Color { get; }
    public GpuTexture? Depth { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Draws into a target from now on, or with null on a screen of the given size.</summary>
    public static void Bind(RenderTarget? target, int screenWidth, int screenHeight)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, target?._id ?? 0);
        Gl.Viewport(0, 0, target?.Width ?? screenWidth, target?.Height ?? screenHeight);
    }

    public void Bind() => Bind(this, Width, Height);

    /// <summary>Averages its samples into a target of the same size.</summary>
    public void ResolveInto(RenderTarget other) => CopyInto(other, Width, Height);

    /// <summary>Copies the corner of its colour that starts at row and column 0, of the given size, into another.</summary>
    public void CopyInto(RenderTarget other, int width, int height)
    {
        other.Bind();
        Gl.BindFramebuffer(Gl.ReadFramebuffer, _id);
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, Gl.ColorBufferBit, Gl.Nearest);
    }

    /// <summary>
    /// Averages its samples straight onto a screen of its own size. A driver may refuse when the screen's pixels are
    /// of another format, and then nothing is drawn.
    /// </summary>
    /// <returns>Whether the driver did it.</returns>
    public bool ResolveOntoScreen()
    {
        Bind(null, Width, Height);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, _id);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, Gl.ColorBufferBit, Gl.Nearest);
        var refused = Gl.GetError() != 0;
        Bind(null, Width, Height);
        return !refused;
    }

    /// <summary>Its pixels as they are stored, row 0 first.</summary>
    public Bitmap Read(string name)
    {
        var bitmap = new Bitmap(name, Width, Height);
        Bind();
        fixed (uint* pixels = bitmap.Pixels)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, pixels);
        return bitmap;
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteFramebuffers, _id);
        Color?.Dispose();
        Depth?.Dispose();
        foreach (var buffer in _buffers)
            Gl.Free(Gl.DeleteRenderbuffers, buffer);
    }

    void AttachBuffer(uint attachment, uint format, int samples)
    {
        _buffers.Add(Gl.Create(Gl.GenRenderbuffers));
        Gl.BindRenderbuffer(Gl.Renderbuffer, _buffers[^1]);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, format, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, _buffers[^1]);
    }

    void Verify()
    {
        var status = Gl.CheckFramebufferStatus(Gl.Framebuffer);
        if (status != Gl.FramebufferComplete)
            throw new InvalidOperationException($"The driver refused a picture of {Width}x{Height} (0x{status:X}).");
    }

    /// <summary>
    /// Where drawing goes now. Setting a target up binds it, and drawing goes back there afterwards: a target may be
    /// made in the middle of drawing into another, as is the shadow map that a view first reads while drawn.
    /// </summary>
    public static uint BoundFramebuffer()
    {
        int framebuffer;
        Gl.GetIntegerv(Gl.FramebufferBinding, &framebuffer);
        return (uint)framebuffer;
    }
}
