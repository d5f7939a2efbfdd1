using Lumora.Engine.Painting;

namespace Lumora.Engine.UI;

public partial class Widget
{
    // Shadows and badges reach beyond their widget, so one that is only just out of sight is still painted.
    const float Overhang = 32;

    /// <summary>Drains the colour from this and everything in it.</summary>
    public bool Greyscale { get; set; }

    internal void PaintTree(Painter painter)
    {
        if (HasVanished)
            return;

        painter.PushTransform(ToParent);
        painter.PushAlpha(Alpha);
        painter.PushGreyscale(Greyscale ? 1 : 0);
        Paint(painter);
        painter.Pop();
        painter.Pop();
        painter.Pop();
    }

    /// <summary>Paints in local units. An override paints its own look and calls this for the children.</summary>
    protected virtual void Paint(Painter painter)
    {
        if (ClipsChildren)
            painter.PushClip(LocalArea);
        foreach (var child in Shown)
        {
            if (!child.HasOwnCanvas && (child.MayStray || painter.IsVisible(child.Area.Grown(Overhang))))
                child.PaintTree(painter);
        }
        if (ClipsChildren)
            painter.Pop();
    }

    bool MayStray => IsPosed || Area.IsEmpty;
}
