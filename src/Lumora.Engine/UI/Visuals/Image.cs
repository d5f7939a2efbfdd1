using Lumora.Engine.Painting;

namespace Lumora.Engine.UI;

/// <summary>A picture. It has no size of its own: give it one, or let it fill its parent.</summary>
public class Image(Texture? texture = null) : Widget
{
    const int OutlineCopies = 8;

    public Texture? Texture { get; set; } = texture;

    /// <summary>Multiplies the picture's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public bool KeepAspect { get; set; } = true;
    public bool MirrorX { get; set; }
    public bool MirrorY { get; set; }
    public float Radius { get; set; }
    public FillDirection FillDirection { get; set; } = FillDirection.Rightward;

    /// <summary>The share of the picture that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value); } = 1;

    /// <summary>A rim round the picture's solid parts.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; }

    internal ImageStyle Style => new()
    {
        Tint = Color,
        KeepAspect = KeepAspect,
        MirrorX = MirrorX,
        MirrorY = MirrorY,
        Radius = Radius,
        Fill = new Fill(FillDirection, FillAmount),
    };

    protected override void Paint(Painter painter)
    {
        if (Texture != null)
        {
            for (var copy = 0; OutlineWidth > 0 && copy < OutlineCopies; copy++)
            {
                var angle = 360f * copy / OutlineCopies;
                var offset = new Vector2(Scalar.Cos(angle), Scalar.Sin(angle)) * OutlineWidth;
                painter.Silhouette(Inner.Moved(offset), Texture, Style with { Tint = OutlineColor });
            }
            painter.Image(Inner, Texture, Style);
        }
        base.Paint(painter);
    }
}
