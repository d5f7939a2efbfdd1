using Lumora.Engine.Painting;

namespace Lumora.Engine.Text;

/// <summary>Text centred on its node: a name tag, a sign, a damage number. Faces the camera unless told not to.</summary>
public sealed class WorldText : PaintSurface
{
    public WorldText(Markup text = default, TextStyle? style = null)
    {
        Layout = new TextLayout(text, style ?? new TextStyle { Alignment = TextAlignment.Center });
        World = new WorldPlacement { Billboard = true };
    }

    public TextLayout Layout { get; }

    public Markup Text
    {
        get => Layout.Text;
        set => Layout.Text = value;
    }

    public float Alpha { get; set; } = 1;

    public override void Paint(Painter painter)
    {
        var (room, size) = (Layout.Room, Layout.Size);
        var block = new Vector2(float.IsFinite(room.X) ? room.X : size.X, float.IsFinite(room.Y) ? room.Y : size.Y);
        painter.PushAlpha(Alpha);
        painter.Text(Layout, -block / 2);
        painter.Pop();
    }
}
