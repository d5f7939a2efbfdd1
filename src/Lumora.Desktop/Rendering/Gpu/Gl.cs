/*
 * Gives the renderer its OpenGL constants and the few helpers that stand between it and the
 * driver's raw functions. Find turns a function's name into an address, asking the platform's
 * OpenGL library first and the Windows driver second. Create and Free take the driver's function
 * as a pointer, so the same two serve textures, buffers, framebuffers and vertex arrays. Upload
 * and Switch change the state of the current OpenGL context, which stays as they leave it for the
 * calls that follow.
 */
using System.Runtime.InteropServices;

namespace Lumora.Desktop.Rendering;

/// <summary>The part of OpenGL 3.3 that the renderer uses, called directly so that a draw sets only what changed.</summary>
static unsafe partial class Gl
{
    public const uint Triangles = 0x4;
    public const uint DepthBufferBit = 0x100, StencilBufferBit = 0x400, ColorBufferBit = 0x4000;
    /// <summary>
    /// As a blend pair these suit premultiplied alpha: a source of 0.5 with alpha 0.5 over 0.2
    /// gives 0.5 + 0.2 * 0.5 = 0.6.
    /// </summary>
    public const uint One = 1, OneMinusSourceAlpha = 0x303;
    public const uint LessOrEqual = 0x203, NotEqual = 0x205, Always = 0x207;
    public const uint Keep = 0x1E00, Replace = 0x1E01;
    public const uint Clockwise = 0x900, CounterClockwise = 0x901;
    public const uint CullFace = 0xB44, DepthTest = 0xB71, StencilTest = 0xB90, Blend = 0xBE2, ScissorTest = 0xC11;
    public const uint ClipDistance = 0x3000;
    public const uint UnsignedByte = 0x1401, UnsignedShort = 0x1403, UnsignedInt = 0x1405, Float = 0x1406;
    /// <summary>
    /// UnsignedInt248 goes with DepthStencil: the driver checks that the two match even when a
    /// texture is made without pixels.
    /// </summary>
    public const uint HalfFloat = 0x140B, UnsignedInt248 = 0x84FA;

    public const uint FragmentShader = 0x8B30, VertexShader = 0x8B31, CompileStatus = 0x8B81, LinkStatus = 0x8B82;
    public const uint ArrayBuffer = 0x8892, ElementArrayBuffer = 0x8893, UniformBuffer = 0x8A11;
    public const uint StreamDraw = 0x88E0, StaticDraw = 0x88E4;

    /// <summary>
    /// Units are numbered upwards from Texture0, so unit 3 is 0x84C3.
    /// </summary>
    public const uint Texture2D = 0xDE1, Texture0 = 0x84C0;
    public const uint DepthComponent = 0x1902, Red = 0x1903, Rgba = 0x1908, DepthStencil = 0x84F9;
    public const uint R8 = 0x8229, Rgba8 = 0x8058, Rg16 = 0x822C, Rgba32F = 0x8814, Rg32F = 0x8230;
    public const uint Depth16 = 0x81A5, Depth24 = 0x81A6, Depth24Stencil8 = 0x88F0;
    public const uint MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803;
    /// <summary>
    /// LinearMipmapLinear is valid only as a MinFilter; a MagFilter must be one of the other two.
    /// </summary>
    public const uint Nearest = 0x2600, Linear = 0x2601, LinearMipmapLinear = 0x2703;
    public const uint Repeat = 0x2901, ClampToEdge = 0x812F;

    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, Renderbuffer = 0x8D41;
    public const uint ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00, DepthStencilAttachment = 0x821A;
    public const uint FramebufferComplete = 0x8CD5;
    public const uint FramebufferBinding = 0x8CA6;

    public static void Switch(uint feature, bool on)
    {
        if (on)
            Enable(feature);
        else
            Disable(feature);
    }

    /// <summary>One new object from a function such as <see cref="GenBuffers"/>.</summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint id;
        generate(1, &id);
        return id;
    }

    /// <summary>
    /// The driver reads the name through a pointer to this parameter, and ignores a name of 0.
    /// </summary>
    public static void Free(delegate* unmanaged<int, uint*, void> delete, uint id) => delete(1, &id);

    /// <summary>Replaces all that a buffer holds, without waiting for the draws that still read it.</summary>
    public static void Upload<T>(uint target, uint buffer, ReadOnlySpan<T> items, uint usage) where T : unmanaged
    {
        // An ElementArrayBuffer binding is recorded in the bound vertex array, so bind the right
        // array before uploading indices.
        BindBuffer(target, buffer);
        fixed (T* start = items)
            BufferData(target, items.Length * sizeof(T), start, usage);
    }

    static nint Find(string name)
    {
        var library = NativeLibrary.Load(
            OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1");
        // A failed lookup leaves the address at 0, which the last line turns into an exception.
        if (NativeLibrary.TryGetExport(library, name, out var address))
            return address;

        // Windows exports only the oldest functions; the driver hands out the others.
        if (NativeLibrary.TryGetExport(library, "wglGetProcAddress", out var lookUp))
        {
            // wglGetProcAddress needs a current OpenGL context, and a name that ends in a zero
            // byte, which Text appends.
            fixed (byte* text = Text(name))
                address = ((delegate* unmanaged<byte*, nint>)lookUp)(text);
        }
        return address != 0 ? address : throw new NotSupportedException($"OpenGL 3.3 is needed, and {name} is missing.");
    }

    /// <summary>A string as the driver reads it.</summary>
    public static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text + '\0');
}
