using HarfBuzzSharp;
using SkiaSharp;

namespace Lumora.Engine.Text;

/// <summary>One weight of the typeface, loaded on first use. Lengths are in ems.</summary>
sealed class Typeface
{
    public const float Ascent = 0.97f;
    public const float LineHeight = 1.21f;
    public const float CapHeight = 0.727f;

    const int MostRememberedPairs = 20_000;

    static readonly Lazy<Typeface> Medium = new(() => new("Inter-Medium.ttf"));
    static readonly Lazy<Typeface> SemiBold = new(() => new("Inter-SemiBold.ttf"));
    static readonly Lazy<Typeface> Bold = new(() => new("Inter-Bold.ttf"));

    readonly SKData _file;
    readonly Font _font;
    readonly float _unit;
    readonly HarfBuzzSharp.Buffer _pair = new();
    readonly Dictionary<int, float> _kerning = [];
    SKTypeface? _outlines;

    Typeface(string file)
    {
        _file = SKData.CreateCopy(FontFiles.Read(file));
        using var blob = new Blob(_file.Data, (int)_file.Size, MemoryMode.ReadOnly);
        using var face = new Face(blob, 0);
        _font = new Font(face);
        _unit = 1f / face.UnitsPerEm;
    }

    public static Typeface Of(FontWeight weight) =>
        (weight switch { FontWeight.Medium => Medium, FontWeight.SemiBold => SemiBold, _ => Bold }).Value;

    /// <summary>How far the outlines swell: the heaviest weight is the bold one, made plump.</summary>
    public static float Swell(FontWeight weight) => weight == FontWeight.Heavy ? 0.016f : 0;

    /// <summary>0 when the typeface lacks the character.</summary>
    public int GlyphOf(int codePoint) => _font.TryGetNominalGlyph(codePoint, out var glyph) ? (int)glyph : 0;

    public float Advance(int glyph) => _font.GetHorizontalGlyphAdvance((uint)glyph) * _unit;

    /// <summary>What to add to the first character's advance when the second follows it.</summary>
    public float Kerning(char first, char second)
    {
        var key = first << 16 | second;
        if (_kerning.TryGetValue(key, out var known))
            return known;

        if (_kerning.Count == MostRememberedPairs)
            _kerning.Clear();

        _pair.ClearContents();
        _pair.AddUtf16([first, second]);
        _pair.GuessSegmentProperties();
        _font.Shape(_pair);
        var glyph = GlyphOf(first);
        return _kerning[key] = _pair.Length == 2 && _pair.GetGlyphInfoSpan()[0].Codepoint == glyph
            ? _pair.GetGlyphPositionSpan()[0].XAdvance * _unit - Advance(glyph)
            : 0;
    }

    /// <summary>A glyph's shape at a size, from its origin on the baseline, y down.</summary>
    public SKPath Outline(int glyph, float size)
    {
        using var font = new SKFont(_outlines ??= SKTypeface.FromData(_file), size) { Hinting = SKFontHinting.None };
        return font.GetGlyphPath((ushort)glyph) ?? new SKPath();
    }
}
