using Lumora.Engine.Painting;

namespace Lumora.Engine.UI;

/// <summary>A band of light that crosses its parent. On an image it lights only the picture's solid parts.</summary>
public class Shine : Widget
{
    public Shine() => Floats = true;

    /// <summary>From -1, before the parent, to 1, past it.</summary>
    public float Offset { get; set; } = -1;

    public Color Color { get; set; } = Color.White.WithAlpha(0.6f);
    public float Radius { get; set; }

    protected override void Paint(Painter painter)
    {
        var progress = (Offset + 1) / 2;
        if (ParentWidget is Image { Texture: { } texture } image)
            painter.Shine(image.Padding.Inside(LocalArea), texture, progress, Color, image.Style);
        else
            painter.Shine(LocalArea, Radius, progress, Color);
    }
}
