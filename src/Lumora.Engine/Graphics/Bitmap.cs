using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumora.Engine.Graphics;

/// <summary>Pixels in memory, from the top row down, each a <see cref="Color.Packed"/>.</summary>
public sealed class Bitmap(string name, int width, int height) : Texture(name, width, height)
{
    public uint[] Pixels { get; } = new uint[width * height];

    /// <summary>Rises with <see cref="MarkChanged"/>, by which the renderer knows to take a new copy.</summary>
    public int Version { get; private set; }

    public Color this[int x, int y] => Color.Unpack(Pixels[y * Width + x]);

    /// <summary>Reads a PNG or JPEG file's bytes.</summary>
    public static Bitmap Decode(string name, ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        using var decoded = (codec == null ? null : SKBitmap.Decode(codec, Format(codec.Info.Width, codec.Info.Height)))
            ?? throw new InvalidDataException($"The picture \"{name}\" could not be read.");

        var bitmap = new Bitmap(name, decoded.Width, decoded.Height);
        decoded.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(bitmap.Pixels.AsSpan()));
        return bitmap;
    }

    public void MarkChanged() => Version++;

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = SKImage.FromPixelCopy(Format(Width, Height), MemoryMarshal.AsBytes(Pixels.AsSpan()));
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
