using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Lumora.Engine.Text;

/// <summary>Builds the interpolated string given to <see cref="Markup.Of"/>.</summary>
[InterpolatedStringHandler]
public struct MarkupHandler(int literalLength, int formattedCount)
{
    readonly StringBuilder _source = new(literalLength + 8 * formattedCount);
    bool _inTagValue;

    public void AppendLiteral(string text)
    {
        _source.Append(text);
        var bracket = text.AsSpan().LastIndexOfAny('<', '>');
        if (bracket >= 0)
            _inTagValue = text[bracket] == '<' && text.AsSpan(bracket).Contains('=');
    }

    public readonly void AppendFormatted<T>(T value, string? format = null)
    {
        // In "<{name}>" the brackets are punctuation: a hole never names a tag.
        if (_source is [.., '<'])
            _source[^1] = Markup.LiteralOpen;

        var culture = _inTagValue ? CultureInfo.InvariantCulture : CultureInfo.CurrentCulture;
        var markup = value switch
        {
            Markup given => given,
            IFormattable formattable => Markup.Plain(formattable.ToString(format, culture)),
            _ => Markup.Plain(value?.ToString()),
        };
        _source.Append(markup.Source);
    }

    internal readonly Markup ToMarkup() => Markup.Trusted(_source.ToString());
}
