using Raylib_cs;

namespace Lumora.Desktop.Rendering;

/// <summary>Draws one whole frame: the world, then the interface over it.</summary>
sealed class FrameRenderer : IDisposable
{
    public void Draw() => Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);

    public unsafe Bitmap Capture(int scale)
    {
        Draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var bitmap = new Bitmap("Screen", image.Width * scale, image.Height * scale);
        Raylib.ImageResize(ref image, bitmap.Width, bitmap.Height);
        new Span<uint>(image.Data, bitmap.Pixels.Length).CopyTo(bitmap.Pixels);
        Raylib.UnloadImage(image);
        return bitmap;
    }

    public void Dispose() { }
}
