using System.Runtime.InteropServices;

namespace Lumora.Engine.Painting;

/// <summary>What decides a pixel's colour. The window's shader knows these by number.</summary>
public enum PaintKind { Flat, Box, Hole, Lip, Glyph, Image, Silhouette }

/// <summary>A corner of a painted triangle, as the window's shader reads it. Colours are premultiplied.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct PaintVertex
{
    public Vector2 Position;

    /// <summary>From the middle of the shape, in the units of <see cref="Shape"/>.</summary>
    public Vector2 Local;

    public Vector2 UV;
    public uint Color;
    public uint BorderColor;

    /// <summary>A box's half width, half height, radius and blur; a glyph's distance range, swell, 0 and blur.</summary>
    public Vector4 Shape;

    public float Kind;

    /// <summary>For a lip, its height.</summary>
    public float BorderWidth;

    public float Greyscale;
}
