using System.Runtime.InteropServices;

namespace Lumora.Engine.Text;

public partial class TextLayout
{
    const float ShrinkStep = 0.96f;

    readonly List<TextLine> _lines = [];
    readonly List<Letter> _placed = [];
    bool _isArranged;
    float _scale;

    /// <summary>The size of the text as it stands in its room.</summary>
    public Vector2 Size => Extent(Lines) * _scale;

    /// <summary>Whether an ellipsis stands for some of the text.</summary>
    public bool IsCutShort
    {
        get
        {
            Arrange();
            return field;
        }
        private set;
    }

    /// <summary>The letters to paint, at their final sizes and places.</summary>
    internal ReadOnlySpan<Letter> Placed
    {
        get
        {
            Arrange();
            return CollectionsMarshal.AsSpan(_placed);
        }
    }

    List<TextLine> Lines
    {
        get
        {
            Arrange();
            return _lines;
        }
    }

    void Arrange()
    {
        Set();
        if (_isArranged)
            return;

        (_isArranged, IsCutShort, _scale) = (true, false, Fit(Room, _lines));

        _placed.Clear();
        _placed.AddRange(_letters);
        if (Style.Ellipsis)
            CutShort(Room / _scale + new Vector2(TextLine.Slack));
        Place();
    }

    /// <summary>
    /// Breaks the text into <paramref name="lines"/> at the scale that fits the room, and gives that scale. Text shrinks,
    /// as far as its style lets it, rather than overrun the room or split a word that is too long for its line.
    /// </summary>
    float Fit(Vector2 room, List<TextLine> lines)
    {
        var overrunFloor = Floor(Style.ShrinkTo);
        var wordFloor = MathF.Min(overrunFloor, Floor(Style.WordsShrinkTo));
        for (var scale = 1f; ;)
        {
            var excess = Break(room.X / scale, lines, out var splitsWord) - room / scale;
            var floor = splitsWord && scale > wordFloor ? wordFloor
                : (excess.X > TextLine.Slack || excess.Y > TextLine.Slack) && scale > overrunFloor ? overrunFloor
                : scale;
            if (floor >= scale)
                return scale;
            scale = MathF.Max(scale * ShrinkStep, floor);
        }
    }

    float Floor(float size) => size > 0 ? MathF.Min(size / Style.Size, 1) : 1;

    void CutShort(Vector2 room)
    {
        var (kept, height) = (1, HeightOf(_lines[0]));
        while (kept < _lines.Count && (height += HeightOf(_lines[kept])) <= room.Y)
            kept++;

        var losesText = kept < _lines.Count && _lines[kept].Start < _letters.Count;

        // The last line shows as much of the word that wrapped as it can.
        if (losesText && _letters[_lines[kept].Start - 1].Character != '\n')
            _lines[kept - 1] = _lines[kept - 1] with { End = _lines[kept].End };
        _lines.RemoveRange(kept, _lines.Count - kept);
        CollectionsMarshal.SetCount(_placed, _lines[^1].End);
        for (var i = 0; i < kept; i++)
        {
            if (_lines[i].Width > room.X || losesText && i == kept - 1)
                _lines[i] = EndWithEllipsis(_lines[i], room.X);
        }
    }

    TextLine EndWithEllipsis(TextLine line, float width)
    {
        var letters = CollectionsMarshal.AsSpan(_placed);
        var dots = letters[line.End - 1] with { Character = '…', Sprite = null, IsAttached = false };
        Typesetter.Shape(ref dots, dots.Character);

        var cut = line.Start;
        for (var pen = dots.Advance; cut < line.End - 1 && (pen += letters[cut].Advance) <= width;)
            cut++;
        while (cut > line.Start && letters[cut - 1].IsSpace)
            cut--;

        letters[cut..line.End].Fill(new Letter { Glyph = Letter.NoGlyph });
        letters[cut] = dots;
        IsCutShort = true;
        return TextLine.Of(letters, line.Start, line.End, Style.Size);
    }

    void Place()
    {
        var size = Extent(_lines) * _scale;
        var room = new Vector2(float.IsFinite(Room.X) ? Room.X : size.X, float.IsFinite(Room.Y) ? Room.Y : size.Y);
        var top = (room.Y - size.Y) * (int)Style.VerticalAlignment / 2;
        foreach (ref var line in CollectionsMarshal.AsSpan(_lines))
        {
            var (width, height) = (line.Width * _scale, HeightOf(line) * _scale);
            line = line with { Area = new Rect((room.X - width) * (int)Style.Alignment / 2, top, width, height) };
            var baseline = top + height / 2 + (Typeface.Ascent - Typeface.LineHeight / 2) * line.Size * _scale;
            var pen = line.Area.X;
            foreach (ref var letter in CollectionsMarshal.AsSpan(_placed)[line.Start..line.End])
            {
                letter.Position = new Vector2(pen, baseline);
                letter.Size *= _scale;
                letter.Bearing *= _scale;
                pen += letter.Advance *= _scale;
            }
            top += height;
        }
    }
}
