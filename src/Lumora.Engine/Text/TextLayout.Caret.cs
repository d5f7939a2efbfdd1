namespace Lumora.Engine.Text;

public partial class TextLayout
{
    /// <summary>The caret before a character: no width, and as tall as its line.</summary>
    public Rect CaretAt(int index)
    {
        index = Math.Clamp(index, 0, Placed.Length);
        var number = _lines.Count - 1;
        while (_lines[number].Start > index)
            number--;
        return _lines[number].Area with { X = PenAt(_lines[number], index), Width = 0 };
    }

    /// <summary>The index whose caret is nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var number = 0;
        while (number < Lines.Count - 1 && point.Y >= _lines[number].Area.Bottom)
            number++;

        // The index after a line's last character belongs to the next line, if there is one.
        var line = _lines[number];
        var last = number < _lines.Count - 1 ? PreviousCaret(line.End) : line.End;
        var index = line.Start;
        while (index < last && point.X > _placed[index].Position.X + _placed[index].Advance / 2)
            index = NextCaret(index);
        return index;
    }

    /// <summary>One step to the right, over a whole surrogate pair or a letter with its accents.</summary>
    public int NextCaret(int index)
    {
        index = Math.Clamp(index + 1, 0, Length);
        while (index < Length && _letters[index].IsAttached)
            index++;
        return index;
    }

    public int PreviousCaret(int index)
    {
        index = Math.Max(Math.Min(index, Length) - 1, 0);
        while (index > 0 && _letters[index].IsAttached)
            index--;
        return index;
    }

    float PenAt(TextLine line, int index) =>
        index == line.Start ? line.Area.X : _placed[index - 1].Position.X + _placed[index - 1].Advance;
}
