namespace Lumora.Engine.Text;

/// <summary>One UTF-16 unit or sprite of a text, with its look and its place.</summary>
struct Letter
{
    public const int NoGlyph = -1;

    public char Character;
    public int Glyph;
    public Texture? Sprite;
    public float Size;
    public FontWeight Weight;
    public Color? Color;
    public bool IsItalic;
    public bool IsStruck;

    /// <summary>Belongs to the letter before it, as an accent does: no caret and no line break comes between.</summary>
    public bool IsAttached;

    public float Advance;

    /// <summary>From the pen to the glyph's origin.</summary>
    public float Bearing;

    /// <summary>The pen's place on the baseline.</summary>
    public Vector2 Position;

    public readonly bool IsSpace => Character is ' ' or '\t' or '\n' or '\r';
}
