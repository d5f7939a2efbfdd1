using System.Runtime.InteropServices;

namespace Lumora.Engine.Text;

/// <summary>How one character leaves its place: moved, and turned clockwise about its middle.</summary>
public readonly record struct CharacterPose(Vector2 Offset = default, float Rotation = 0);

/// <summary>
/// Text set in lines, for measuring and painting. Keep one and change it: it works again only when something differs.
/// Indices count the UTF-16 units that show, and one for each sprite; in plain text they are the string's own.
/// </summary>
public sealed partial class TextLayout(Markup text = default, TextStyle? style = null)
{
    readonly Typesetter _typesetter = new();
    readonly List<Letter> _letters = [];
    readonly List<TextLine> _measuredLines = [];
    (float Width, Vector2 Size)? _measured;
    float? _preferredWidth;
    bool _isSet;

    public Markup Text
    {
        get;
        set
        {
            _isSet &= field == value;
            field = value;
        }
    } = text;

    public TextStyle Style
    {
        get;
        set
        {
            _isSet &= field == value;
            field = value;
        }
    } = style ?? TextStyle.Default;

    /// <summary>The size to wrap, align and fit within. Along an infinite side the text takes what it needs.</summary>
    public Vector2 Room
    {
        get;
        set
        {
            _isArranged &= field == value;
            field = value;
        }
    } = Vector2.PositiveInfinity;

    /// <summary>How many characters are painted, for text that types itself. The rest keep their places.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Whether random letters stand in for the characters that are not visible yet.</summary>
    public bool Scrambles { get; set; }

    /// <summary>Asked for each character's pose, by index, whenever the text is painted.</summary>
    public Func<int, CharacterPose>? Pose { get; set; }

    public int Length => Letters.Length;

    /// <summary>The width with no wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            Set();
            return _preferredWidth ??= Break(float.PositiveInfinity, _measuredLines, out _).X;
        }
    }

    Span<Letter> Letters
    {
        get
        {
            Set();
            return CollectionsMarshal.AsSpan(_letters);
        }
    }

    /// <summary>
    /// The size that the whole text needs within a width, whatever its <see cref="Room"/>: smaller for text that
    /// shrinks rather than split a word.
    /// </summary>
    public Vector2 Measure(float width = float.PositiveInfinity)
    {
        Set();
        if (_measured?.Width != width)
        {
            var scale = Fit(new Vector2(width, float.PositiveInfinity), _measuredLines);
            _measured = (width, Extent(_measuredLines) * scale);
        }
        return _measured.Value.Size;
    }

    void Set()
    {
        if (_isSet)
            return;

        _typesetter.Set(Text, Style, _letters);
        (_isSet, _isArranged, _measured, _preferredWidth) = (true, false, null, null);
    }

    Vector2 Break(float width, List<TextLine> lines, out bool splitsWord)
    {
        splitsWord = TextLine.Break(Letters, Style.Wrap ? width : float.PositiveInfinity, Style.Size, lines);
        return Extent(lines);
    }

    Vector2 Extent(List<TextLine> lines)
    {
        var extent = Vector2.Zero;
        foreach (var line in lines)
            extent = new Vector2(MathF.Max(extent.X, line.Width), extent.Y + HeightOf(line));
        return extent;
    }

    float HeightOf(TextLine line) => line.Size * Typeface.LineHeight * Style.LineSpacing;
}
