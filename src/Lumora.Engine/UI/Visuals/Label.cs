using Lumora.Engine.Painting;
using Lumora.Engine.Text;

namespace Lumora.Engine.UI;

/// <summary>Text. A string shows letter for letter; only <see cref="Markup"/> brings tags.</summary>
public class Label(Markup text = default, TextStyle? style = null) : Widget
{
    readonly TextLayout _layout = new(text, style);
    Color? _color;

    public Markup Text
    {
        get => _layout.Text;
        set
        {
            if (_layout.Text != value)
                InvalidateLayout();

            (_layout.Text, VisibleCharacters) = (value, int.MaxValue);
        }
    }

    public TextStyle Style
    {
        get => _layout.Style;
        set
        {
            if (_layout.Style != value)
                InvalidateLayout();
            _layout.Style = value;
        }
    }

    /// <summary>The style's colour until one is set.</summary>
    public Color Color
    {
        get => _color ?? Style.Color;
        set => _color = value;
    }

    /// <summary>The number of characters that show, a sprite counting as one.</summary>
    public int Length => _layout.Length;

    /// <summary>How many characters are painted. Setting the text shows it whole.</summary>
    public int VisibleCharacters
    {
        get => _layout.VisibleCharacters;
        set => _layout.VisibleCharacters = value;
    }

    /// <summary>Whether random letters stand in for the characters that are not visible yet.</summary>
    public bool Scrambles
    {
        get => _layout.Scrambles;
        set => _layout.Scrambles = value;
    }

    /// <summary>Asked for each character's pose, by index, whenever the text is painted.</summary>
    public Func<int, CharacterPose>? Pose
    {
        get => _layout.Pose;
        set => _layout.Pose = value;
    }

    public override string VisibleText => Text.PlainText;

    protected override bool ContentYields(Orientation axis) =>
        axis == Orientation.Horizontal && (Style.Wrap || Style.Ellipsis || Style.ShrinkTo > 0);

    // Rounded up, so that the sums of layout never leave the last word a hair too little room.
    protected override float MeasureWidth() => MathF.Ceiling(_layout.PreferredWidth);

    protected override float MeasureHeight(float width) => MathF.Ceiling(_layout.Measure(width).Y);

    protected override void Arrange(Rect inner)
    {
        _layout.Room = inner.Size;
        base.Arrange(inner);
    }

    protected override void Paint(Painter painter)
    {
        painter.Text(_layout, Inner.Position, Color);
        base.Paint(painter);
    }
}
