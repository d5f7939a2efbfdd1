using Lumora.Engine.Text;

namespace Lumora.Engine.Painting;

/// <summary>
/// The glyphs painted so far, as distances to their outlines, so that one copy serves every size and outline width.
/// When it fills up it starts again.
/// </summary>
public sealed class GlyphAtlas
{
    public const int Side = 2048;

    /// <summary>How far from an outline distances are kept, in ems.</summary>
    internal const float Reach = (float)ReachInTexels / Em;

    internal const float MostSwell = 0.8f * Reach;

    const int Em = 56;
    const int ReachInTexels = 11;

    // The rows are kept in bands of this many as glyphs reach them: the text of a whole game fills a fraction of them.
    const int RowsABand = 256;

    readonly Dictionary<(Typeface, int), Entry?> _entries = [];
    (int X, int Y, int Height) _shelf;
    (int Top, int Bottom) _changed = (Side, 0);

    /// <summary>
    /// One byte a texel, from the top row down: 128 on an outline, more inside. It holds only the rows down to the
    /// lowest glyph so far; the rows below are empty.
    /// </summary>
    public byte[] Texels { get; private set; } = [];

    /// <summary>How many rows <see cref="Texels"/> holds: a band more whenever a glyph reaches past them.</summary>
    public int Rows => Texels.Length / Side;

    /// <summary>A glyph was turned away for want of room.</summary>
    internal bool IsFull { get; private set; }

    /// <summary>The rows that were written since this was last called.</summary>
    public (int Top, int Count) TakeChangedRows()
    {
        var (top, bottom) = _changed;
        _changed = (Side, 0);
        return (top, Math.Max(bottom - top, 0));
    }

    /// <summary>Called between paintings, when no vertex refers to a glyph.</summary>
    internal void MakeRoom()
    {
        if (!IsFull)
            return;

        _entries.Clear();
        (_shelf, IsFull) = (default, false);
    }

    /// <summary>Null for a glyph with nothing to draw, and for one that has to wait for room.</summary>
    internal Entry? Find(FontWeight weight, int glyph)
    {
        if (glyph == Letter.NoGlyph)
            return null;

        var face = Typeface.Of(weight);
        return _entries.TryGetValue((face, glyph), out var entry) ? entry : _entries[(face, glyph)] = Add(face, glyph);
    }

    Entry? Add(Typeface face, int glyph)
    {
        using var outline = face.Outline(glyph, Em);
        if (outline.IsEmpty)
            return null;

        var field = new DistanceField(outline, ReachInTexels);
        if (_shelf.X + field.Width > Side)
            _shelf = (0, _shelf.Y + _shelf.Height, 0);
        if (IsFull |= _shelf.Y + field.Height > Side)
            return null;

        var (x, y, height) = _shelf;
        KeepRows(y + field.Height);
        field.CopyTo(Texels.AsSpan(y * Side + x), Side);
        _shelf = (x + field.Width, y, Math.Max(height, field.Height));
        _changed = (Math.Min(_changed.Top, y), Math.Max(_changed.Bottom, y + field.Height));

        // Half a texel in, so that filtering never reaches a neighbour.
        var size = new Vector2(field.Width - 1, field.Height - 1);
        return new Entry(
            new Rect((field.Corner + new Vector2(0.5f)) / Em, size / Em),
            new Rect(new Vector2(x + 0.5f, y + 0.5f) / Side, size / Side));
    }

    void KeepRows(int rows)
    {
        if (rows * Side <= Texels.Length)
            return;
        var bands = (rows + RowsABand - 1) / RowsABand;
        var texels = Texels;
        Array.Resize(ref texels, Math.Min(bands * RowsABand, Side) * Side);
        Texels = texels;
    }

    /// <summary>A glyph's rectangle about its origin in ems, and its place in the atlas from 0 to 1.</summary>
    internal readonly record struct Entry(Rect Area, Rect Source);
}
