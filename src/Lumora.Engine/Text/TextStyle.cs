namespace Lumora.Engine.Text;

public enum FontWeight { Medium, SemiBold, Bold, Heavy }

public enum TextAlignment { Left, Center, Right }

public enum VerticalAlignment { Top, Middle, Bottom }

/// <summary>How text looks and how it fits its room. Lengths are canvas units.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    public float Size { get; init; } = 18;
    public FontWeight Weight { get; init; } = FontWeight.SemiBold;
    public Color Color { get; init; } = Color.White;
    public TextAlignment Alignment { get; init; }
    public VerticalAlignment VerticalAlignment { get; init; }
    public bool Wrap { get; init; } = true;

    /// <summary>Multiplies the typeface's own line height.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Room added between letters, in ems.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>Text that overruns its room is cut short with "…".</summary>
    public bool Ellipsis { get; init; }

    /// <summary>The size down to which text shrinks to fit its room, or 0 for text that keeps its size.</summary>
    public float ShrinkTo { get; init; }

    /// <summary>
    /// The size down to which wrapping text shrinks rather than split a word that is too long for its line, or 0 for
    /// text that splits it. Text may shrink as far for its words as <see cref="ShrinkTo"/> lets it.
    /// </summary>
    public float WordsShrinkTo { get; init; }

    /// <summary>Drawn no wider than about a seventh of the size.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; }
    public Color ShadowColor { get; init; }
    public Vector2 ShadowOffset { get; init; } = new(0, 2);
}
