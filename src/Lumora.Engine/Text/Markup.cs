using System.Text;

namespace Lumora.Engine.Text;

/// <summary>
/// Text that may hold the tags b, i, s, br, color, size, sprite and mspace. A string converts to markup that shows it
/// letter for letter, so a name or a chat line can never bring tags of its own.
/// </summary>
public readonly record struct Markup
{
    // Unicode reserves these for a program's own use. They stand for brackets that belong to no tag.
    internal const char LiteralOpen = '\uFDD0';
    internal const char LiteralClose = '\uFDD1';

    // Null when empty, so that the default equals every other empty markup.
    readonly string? _source;

    Markup(string? source) => _source = source is "" ? null : source;

    public static Markup Empty => default;

    public bool IsEmpty => _source == null;

    /// <summary>The words that a reader sees, without tags or sprites.</summary>
    public string PlainText
    {
        get
        {
            var text = new StringBuilder();
            for (var reader = new MarkupReader(Source); reader.Read();)
            {
                if (reader.Tag == Tag.None)
                    text.Append(reader.Character);
            }
            return text.ToString();
        }
    }

    internal string Source => _source ?? "";

    /// <summary>The length of the text as written, its tags counted; what a reader sees is <see cref="PlainText"/>.</summary>
    public int Length => Source.Length;

    /// <summary>Tags count in the written parts and in holes that are markup. Every other hole is plain text.</summary>
    public static Markup Of(MarkupHandler text) => text.ToMarkup();

    /// <summary>Takes the tags in text that we wrote ourselves. Never for text from a player or a server.</summary>
    public static Markup Trusted(string? authored) => new(authored);

    public static Markup Plain(string? text) => new(text?.Replace('<', LiteralOpen).Replace('>', LiteralClose));

    public static Markup Join(Markup separator, params IEnumerable<Markup> parts) =>
        new(string.Join(separator.Source, parts.Select(part => part.Source)));

    public override string ToString() => PlainText;

    public static implicit operator Markup(string? text) => Plain(text);

    public static Markup operator +(Markup a, Markup b) => new(a._source + b._source);
}
