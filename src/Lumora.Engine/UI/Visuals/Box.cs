/*
 * Paints a styled box over the widget's whole area, padding included, then the children on top.
 */
using Lumora.Engine.Painting;

namespace Lumora.Engine.UI;

/// <summary>A rounded box behind its children.</summary>
public class Box : Widget
{
    public Box(BoxStyle style = default) => (Style, CatchesPointer) = (style, true);

    public BoxStyle Style { get; set; }

    public Color Color
    {
        get => Style.Fill;
        // Replaces only the fill; the style's other settings carry over.
        set => Style = Style with { Fill = value };
    }

    protected override void Paint(Painter painter)
    {
        painter.Box(LocalArea, Style);
        base.Paint(painter);
    }
}
