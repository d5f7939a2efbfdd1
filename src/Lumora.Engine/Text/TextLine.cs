namespace Lumora.Engine.Text;

/// <summary>A run of letters that share a baseline. The width leaves out the spaces at its end.</summary>
readonly record struct TextLine(int Start, int End, float Width, float Size)
{
    // Text must still fit a width that was measured from it and then rounded on its way through layout.
    public const float Slack = 0.01f;

    /// <summary>Where the line stands, once it is placed.</summary>
    public Rect Area { get; init; }

    /// <summary>Fills <paramref name="lines"/>, with one at least. Says whether a word had to be split.</summary>
    public static bool Break(ReadOnlySpan<Letter> letters, float width, float emptySize, List<TextLine> lines)
    {
        lines.Clear();
        var (start, wordStart, pen, splitsWord) = (0, 0, 0f, false);
        for (var i = 0; i < letters.Length; i++)
        {
            ref readonly var letter = ref letters[i];
            if (i > start && !letter.IsSpace && !letter.IsAttached && pen + letter.Advance > width + Slack)
            {
                splitsWord |= wordStart <= start;
                EndLine(letters, wordStart > start ? wordStart : i);
                i = start - 1;
                continue;
            }

            pen += letter.Advance;
            if (letter.Character == '\n')
                EndLine(letters, i + 1);
            else if (letter.IsSpace || letter.Character == '-' && i > wordStart)
                wordStart = i + 1;
        }
        EndLine(letters, letters.Length);
        return splitsWord;

        void EndLine(ReadOnlySpan<Letter> letters, int end)
        {
            lines.Add(Of(letters, start, end, emptySize));
            (start, wordStart, pen) = (end, end, 0);
        }
    }

    public static TextLine Of(ReadOnlySpan<Letter> letters, int start, int end, float emptySize)
    {
        var (pen, width, size) = (0f, 0f, 0f);
        foreach (ref readonly var letter in letters[start..end])
        {
            pen += letter.Advance;
            if (letter.IsSpace)
                continue;

            width = pen;
            size = MathF.Max(size, letter.Size);
        }
        return new TextLine(start, end, width, size > 0 ? size : emptySize);
    }
}
