using Lumora.Engine.Painting;

namespace Lumora.Engine.UI;

/// <summary>Dims its rectangle and stops the pointer, except in a hole that follows another widget.</summary>
public class Cutout : HitArea
{
    public Widget? Target { get; set; }
    public Color Color { get; set; }

    /// <summary>How far the hole reaches beyond the target.</summary>
    public float Clearance { get; set; } = 8;

    public float Radius { get; set; } = 20;
    public float Softness { get; set; } = 4;

    Rect Hole
    {
        get
        {
            if (Target is not { IsActiveInHierarchy: true } target)
                return default;

            var a = ScreenToLocal(target.LocalToScreen(Vector2.Zero));
            var b = ScreenToLocal(target.LocalToScreen(target.Size));
            return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a)).Grown(Clearance);
        }
    }

    protected override bool Covers(Vector2 local) => base.Covers(local) && !Hole.Contains(local);

    protected override void Paint(Painter painter)
    {
        painter.Dim(LocalArea, Color, Hole, Radius, Softness);
        base.Paint(painter);
    }
}
