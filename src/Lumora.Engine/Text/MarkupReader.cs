using System.Globalization;

namespace Lumora.Engine.Text;

enum Tag { None, Bold, Italic, Strike, Color, Size, Monospace, Sprite }

/// <summary>Walks markup one character or tag at a time. Whatever is not a well-formed tag is characters.</summary>
ref struct MarkupReader(ReadOnlySpan<char> source)
{
    const int LongestTag = 96;
    const float LargestNumber = 1000;

    ReadOnlySpan<char> _rest = source;
    bool _isRelative;
    float _number;

    /// <summary><see cref="Tag.None"/> at a character.</summary>
    public Tag Tag { get; private set; }

    public char Character { get; private set; }
    public bool IsClosing { get; private set; }
    public Color Color { get; private set; }
    public ReadOnlySpan<char> Value { get; private set; }

    /// <summary>The tag's length in canvas units, where "100%" and "1em" are <paramref name="em"/>.</summary>
    public readonly float Length(float em) => _isRelative ? _number * em : _number;

    public bool Read()
    {
        if (_rest.IsEmpty)
            return false;

        var end = _rest[0] == '<' ? _rest[..Math.Min(_rest.Length, LongestTag)].IndexOf('>') : -1;
        if (end < 0 || !ReadTag(_rest[1..end]))
        {
            end = 0;
            Tag = Tag.None;
            Character = _rest[0] switch { Markup.LiteralOpen => '<', Markup.LiteralClose => '>', var other => other };
        }
        _rest = _rest[(end + 1)..];
        return true;
    }

    bool ReadTag(ReadOnlySpan<char> body)
    {
        if (body is "br")
        {
            (Tag, Character) = (Tag.None, '\n');
            return true;
        }

        IsClosing = body is ['/', ..];
        var equals = body.IndexOf('=');
        Value = equals < 0 ? [] : body[(equals + 1)..].Trim('"');
        Tag = body[(IsClosing ? 1 : 0)..(equals < 0 ? body.Length : equals)] switch
        {
            "b" => Tag.Bold,
            "i" => Tag.Italic,
            "s" => Tag.Strike,
            "color" => Tag.Color,
            "size" => Tag.Size,
            "mspace" => Tag.Monospace,
            "sprite" => Tag.Sprite,
            _ => Tag.None,
        };
        return Tag switch
        {
            Tag.None => false,
            Tag.Sprite => !IsClosing && equals >= 0 && !Value.Contains('<'),
            Tag.Color when !IsClosing => ReadColor(),
            Tag.Size or Tag.Monospace when !IsClosing => ReadLength(),
            _ => equals < 0,
        };
    }

    bool ReadColor()
    {
        // "<color=#{color}>" doubles the sign, as a colour writes its own.
        var isColor = Color.TryParse(Value is ['#', '#', ..] ? Value[1..] : Value, out var color);
        Color = color;
        return isColor;
    }

    bool ReadLength()
    {
        var (suffix, unit) = Value switch { [.., '%'] => (1, 0.01f), [.., 'e', 'm'] => (2, 1), _ => (0, 1) };
        var isNumber = float.TryParse(Value[..^suffix], CultureInfo.InvariantCulture, out var number);
        (_number, _isRelative) = (number * unit, suffix > 0);
        return isNumber && number is > 0 and <= LargestNumber;
    }
}
