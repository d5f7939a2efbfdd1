using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Lumora.Engine.Painting;

/// <summary>An SVG picture, which the painter turns into pixels at whatever size it is drawn.</summary>
public sealed class VectorImage : Texture
{
    internal const int LargestSide = 2048;

    const int MostSizesKept = 16;

    readonly SKSvg _drawing;

    // The one used last comes last. A dropped one is not disposed, as this frame may still have to draw it.
    readonly List<Bitmap> _sizes = [];

    public VectorImage(string name, string svg) : this(name, Read(name, svg)) { }

    VectorImage(string name, SKSvg drawing)
        : base(name, (int)drawing.Picture!.CullRect.Width, (int)drawing.Picture.CullRect.Height) => _drawing = drawing;

    /// <summary>The picture at a size. The bitmap is kept for the next call: do not change it.</summary>
    public Bitmap Rasterise(int width, int height)
    {
        var index = _sizes.Count - 1;
        while (index >= 0 && (_sizes[index].Width, _sizes[index].Height) != (width, height))
            index--;

        var bitmap = index >= 0 ? _sizes[index] : Draw(width, height);
        if (index >= 0 || _sizes.Count == MostSizesKept)
            _sizes.RemoveAt(Math.Max(index, 0));
        _sizes.Add(bitmap);
        return bitmap;
    }

    static SKSvg Read(string name, string svg)
    {
        try
        {
            var drawing = SKSvg.CreateFromSvg(svg);
            return drawing.Picture is { CullRect: { Width: >= 1, Height: >= 1 } }
                ? drawing
                : throw new FormatException("It has no size.");
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"The picture \"{name}\" could not be read.", error);
        }
    }

    Bitmap Draw(int width, int height)
    {
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = new SKBitmap(format);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        canvas.Scale((float)width / Width, (float)height / Height);
        canvas.DrawPicture(_drawing.Picture);

        var bitmap = new Bitmap(Name, width, height);
        pixels.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(bitmap.Pixels.AsSpan()));
        return bitmap;
    }
}
