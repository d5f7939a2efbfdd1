namespace Lumora.Engine.Painting;

public partial class Painter
{
    public void Image(Rect area, Texture texture, Color tint) => Image(area, texture, new ImageStyle { Tint = tint });

    public void Image(Rect area, Texture texture, in ImageStyle style = default)
    {
        if (ImageBrush(area, texture, style) is { } brush)
            Add(brush.Area.Grown(Fringe), brush, style.Fill, brush.Area);
    }

    /// <summary>A picture's solid parts, all in the style's tint.</summary>
    public void Silhouette(Rect area, Texture texture, in ImageStyle style)
    {
        if (ImageBrush(area, texture, style) is { } brush)
            Add(brush.Area.Grown(Fringe), brush with { Kind = PaintKind.Silhouette }, style.Fill, brush.Area);
    }

    /// <summary>A band of light on the solid parts of a picture that was drawn with the same style.</summary>
    public void Shine(Rect area, Texture texture, float progress, Color color, in ImageStyle style = default)
    {
        if (ImageBrush(area, texture, style) is { } brush)
            AddShine(brush with { Kind = PaintKind.Silhouette, Color = color }, progress);
    }

    Brush? ImageBrush(Rect area, Texture texture, in ImageStyle style)
    {
        if (area.IsEmpty || texture.IsDisposed || !IsVisible(area))
            return null;

        if (style.KeepAspect)
        {
            var size = new Vector2(texture.Width, texture.Height);
            size *= MathF.Min(area.Width / size.X, area.Height / size.Y);
            area = new Rect(area.Center - size / 2, size);
        }

        area = Snapped(area);
        var flip = new Vector2(style.MirrorX ? 1 : 0, style.MirrorY ? 1 : 0);
        var brush = Brush.Rounded(PaintKind.Image, area, style.Tint ?? Color.White, style.Radius);
        brush.Source = new Rect(flip, Vector2.One - 2 * flip);
        brush.Texture = texture is VectorImage vector
            ? vector.Rasterise(Pixels(area.Width), Pixels(area.Height))
            : texture;
        return brush;
    }

    // A picture that is turning or growing passes through many sizes, so those share a few.
    int Pixels(float length)
    {
        var pixels = (int)Math.Clamp(MathF.Round(length * PixelsPerUnit), 1, VectorImage.LargestSide);
        return IsOnPixelGrid ? pixels : (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(pixels, 16));
    }
}
