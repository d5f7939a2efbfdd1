using System.Globalization;
using System.Text;

namespace Lumora.Engine.UI;

/// <summary>One line of text with a caret and a selection. Neither ever splits a character.</summary>
sealed class TextEditor
{
    // Without some limit, pasting a book would stall the game.
    const int LongestText = 4096;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The selection's other end.</summary>
    public int Mark { get; private set; }

    public int Start => Math.Min(Caret, Mark);
    public int End => Math.Max(Caret, Mark);
    public bool HasSelection => Caret != Mark;
    public string Selection => Text[Start..End];

    public void Reset(string text)
    {
        Text = text;
        MoveTo(Caret, extend: false);
    }

    public void MoveTo(int index, bool extend)
    {
        Caret = index >= Text.Length ? Text.Length : Previous(index + 1);
        if (!extend)
            Mark = Caret;
    }

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    public void SelectWord()
    {
        (Mark, Caret) = (Caret, Caret);
        while (Mark > 0 && !char.IsWhiteSpace(Text[Mark - 1]))
            Mark--;
        while (Caret < Text.Length && !char.IsWhiteSpace(Text[Caret]))
            Caret++;
    }

    /// <summary>Moves one character or word to the left (-1) or right (1).</summary>
    public void Move(int direction, bool byWord, bool extend)
    {
        if (HasSelection && !extend && !byWord)
            MoveTo(direction < 0 ? Start : End, extend);
        else
            MoveTo(byWord ? WordEdge(direction) : direction < 0 ? Previous(Caret) : Next(Caret), extend);
    }

    /// <summary>Removes the selection, or else the character or word on one side of the caret.</summary>
    public void Erase(int direction, bool byWord)
    {
        if (!HasSelection)
            Move(direction, byWord, extend: true);
        Replace("");
    }

    /// <summary>Puts in as much as the limit and the validator let through, in place of the selection.</summary>
    public void Insert(string typed, int limit, Func<string, bool>? accepts)
    {
        limit = limit > 0 ? limit : LongestText;
        foreach (var rune in typed[..Math.Min(typed.Length, LongestText)].ReplaceLineEndings(" ").EnumerateRunes())
        {
            if (Rune.IsControl(rune))
                continue;

            var result = string.Concat(Text.AsSpan(0, Start), rune.ToString(), Text.AsSpan(End));
            if (result.Length > limit)
                return;
            if (accepts?.Invoke(result) != false)
                Replace(rune.ToString());
        }
    }

    void Replace(string text)
    {
        var start = Start;
        Text = string.Concat(Text.AsSpan(0, start), text, Text.AsSpan(End));
        Caret = Mark = start + text.Length;
    }

    int Next(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    int Previous(int index)
    {
        var previous = 0;
        for (var at = 0; at < index; at = Next(at))
            previous = at;
        return previous;
    }

    int WordEdge(int direction)
    {
        var index = Caret;
        var inWord = false;
        while (direction < 0 ? index > 0 : index < Text.Length)
        {
            var isSpace = char.IsWhiteSpace(Text[direction < 0 ? index - 1 : index]);
            if (isSpace && inWord)
                break;

            inWord = !isSpace;
            index += direction;
        }
        return index;
    }
}
