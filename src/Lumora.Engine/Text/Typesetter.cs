/*
 * Walks the markup once and appends one letter for each character or sprite, while other tags only
 * change the state that later letters pick up: the open colours and sizes, the depth of bold,
 * italic and strike, and the pitch. Each new letter is styled from that state, shaped with its
 * typeface, then spaced against the letter before it, which may still change in the list.
 * TextLayout calls this when its text or style differs, and breaks lines from the resulting
 * advances.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Lumora.Engine.Text;

/// <summary>Turns markup into letters, each with its glyph, look and advance.</summary>
sealed class Typesetter
{
    /// <summary>A sprite's side, in ems.</summary>
    public const float SpriteSize = 1.25f;

    /// <summary>
    /// In ems, on each side of the sprite: at size 20 the advance is 25 + 2 × 1.2 = 27.4.
    /// </summary>
    const float SpriteMargin = 0.06f;
    const char SpriteCharacter = '\uFFFC';
    const char MissingCharacter = '\u25A1';

    readonly Stack<Color> _colors = [];
    readonly Stack<float> _sizes = [];
    /// <summary>
    /// Depths rather than flags, so that closing an inner tag leaves an outer one of the same kind
    /// in force.
    /// </summary>
    int _bold;
    int _italic;
    int _struck;
    float _pitch;

    public void Set(Markup text, TextStyle style, List<Letter> letters)
    {
        letters.Clear();
        _colors.Clear();
        _sizes.Clear();
        (_bold, _italic, _struck, _pitch) = (0, 0, 0, 0);
        for (var reader = new MarkupReader(text.Source); reader.Read();)
        {
            if (reader.Tag == Tag.None)
                AddCharacter(Styled(reader.Character, style), style, letters);
            else if (reader.Tag == Tag.Sprite)
                AddSprite(SpriteSheet.Current.Find(reader.Value), style, letters);
            else
                Apply(reader, style);
        }
    }

    /// <summary>Gives a letter the glyph and the advance of a character.</summary>
    public static void Shape(ref Letter letter, int codePoint)
    {
        var face = Typeface.Of(letter.Weight);
        var glyph = face.GlyphOf(letter.IsSpace ? ' ' : codePoint);
        // An attached letter without a glyph keeps what it has, so no box appears for a mark that
        // the typeface lacks.
        if (glyph == 0 && letter.IsAttached)
            return;

        letter.Glyph = glyph == 0 ? face.GlyphOf(MissingCharacter) : glyph;
        // Swollen outlines need room on both sides: a heavy letter of size 100 gets a bearing of
        // 1.6 and 3.2 more advance.
        letter.Bearing = letter.IsAttached ? 0 : Typeface.Swell(letter.Weight) * letter.Size;
        letter.Advance = face.Advance(letter.Glyph) * letter.Size + 2 * letter.Bearing;
    }

    /// <summary>Some other letter, centred in this one's place.</summary>
    public static Letter Scrambled(Letter letter, int seed)
    {
        const string Stock = "abcdeghknopqsuvxyzEFJLPST2345679#?";
        if (letter.Glyph == Letter.NoGlyph || letter.IsAttached)
            return letter with { Glyph = Letter.NoGlyph, Sprite = null };

        var room = letter.Advance;
        // The product wraps within 32 bits, so any seed is valid and the same one gives the same
        // letter: seed 1 yields 40503, and 40503 % 34 picks index 9, "o". Spaces stay blank,
        // because Shape gives them the space glyph whatever it is passed.
        Shape(ref letter, Stock[(int)(((uint)seed * 2654435761 >> 16) % Stock.Length)]);
        // Keeping the old advance stops the line from shifting: a letter 6 wide in a place of 10
        // moves right by 2.
        return letter with { Bearing = letter.Bearing + (room - letter.Advance) / 2, Advance = room };
    }

    void Apply(in MarkupReader reader, TextStyle style)
    {
        var step = reader.IsClosing ? -1 : 1;
        switch (reader.Tag)
        {
            case Tag.Bold:
                // The floor of 0 keeps a stray closing tag from cancelling a later opening one.
                _bold = Math.Max(_bold + step, 0);
                break;
            case Tag.Italic:
                _italic = Math.Max(_italic + step, 0);
                break;
            case Tag.Strike:
                _struck = Math.Max(_struck + step, 0);
                break;
            case Tag.Color:
                Nest(_colors, reader.Color, reader.IsClosing);
                break;
            case Tag.Size:
                Nest(_sizes, reader.Length(style.Size), reader.IsClosing);
                break;
            case Tag.Monospace:
                // Pitch does not nest: any closing tag ends it, even inside another monospace tag.
                _pitch = reader.IsClosing ? 0 : reader.Length(SizeIn(style));
                break;
        }
    }

    static void Nest<T>(Stack<T> open, T value, bool isClosing)
    {
        if (isClosing)
            open.TryPop(out _);
        else
            open.Push(value);
    }

    float SizeIn(TextStyle style) => _sizes.TryPeek(out var size) ? size : style.Size;

    Letter Styled(char character, TextStyle style) => new()
    {
        Character = character,
        Glyph = Letter.NoGlyph,
        Size = SizeIn(style),
        Weight = _bold == 0 ? style.Weight : style.Weight == FontWeight.Medium ? FontWeight.Bold : FontWeight.Heavy,
        Color = _colors.TryPeek(out var color) ? color : null,
        IsItalic = _italic > 0,
        IsStruck = _struck > 0,
    };

    void AddSprite(Texture? sprite, TextStyle style, List<Letter> letters)
    {
        var letter = Styled(SpriteCharacter, style);
        letter.Sprite = sprite;
        letter.Bearing = SpriteMargin * letter.Size;
        letter.Advance = SpriteSize * letter.Size + 2 * letter.Bearing;
        letters.Add(letter);
    }

    void AddCharacter(Letter letter, TextStyle style, List<Letter> letters)
    {
        var none = default(Letter);
        // This points into the list's own storage, so changes to the previous letter must come
        // before the Add below, which may move that storage.
        ref var previous = ref letters.Count > 0 ? ref CollectionsMarshal.AsSpan(letters)[^1] : ref none;
        var character = letter.Character;
        if (Rune.TryCreate(previous.Character, character, out var pair))
        {
            // The second half of a surrogate pair completes the first, which takes the glyph of
            // the whole character; the second stays as an empty attached letter, so indices still
            // count UTF-16 units.
            Shape(ref previous, pair.Value);
            letter.IsAttached = true;
        }
        else if (!char.IsControl(character) || character == '\t')
        {
            var category = char.GetUnicodeCategory(character);
            letter.IsAttached = category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
                or UnicodeCategory.Format;
            if (category != UnicodeCategory.Format)
                Shape(ref letter, character);
            if (!letter.IsAttached)
                Space(ref previous, ref letter, style.LetterSpacing * letter.Size);
        }
        letters.Add(letter);
    }

    void Space(ref Letter previous, ref Letter letter, float extra)
    {
        letter.Bearing += extra / 2;
        letter.Advance += extra;
        if (_pitch > 0)
        {
            // Centres the letter in its cell: with a pitch of 12 and an advance of 8, it moves
            // right by 2. Kerning is skipped, as it would make the cells uneven.
            letter.Bearing += (_pitch - letter.Advance) / 2;
            letter.Advance = _pitch;
        }
        else if (previous.Glyph > 0 && previous.Weight == letter.Weight && previous.Size == letter.Size)
        {
            previous.Advance += Typeface.Of(letter.Weight).Kerning(previous.Character, letter.Character) * letter.Size;
        }
    }
}
