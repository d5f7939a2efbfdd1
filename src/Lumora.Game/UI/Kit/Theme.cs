using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using static Lumora.Game.Palette;

namespace Lumora.Game.UI;

/// <summary>The look of every menu: text, boxes and controls. Lengths are units of a 1280 by 720 screen.</summary>
public static partial class Theme
{
    public const float TightGap = 6;
    public const float Gap = 12;
    public const float WideGap = 20;
    public const float ScreenMargin = 20;
    public const float ControlHeight = 46;
    public const float IconSize = 26;
    public const float SlotSize = 72;

    /// <summary>Slot colours from the commonest to the rarest.</summary>
    public static IReadOnlyList<Color> Grades { get; } = [PaleStone, Grass, Palette.Sky, Orchid, Gold, Coral];

    /// <summary>Between cream and wood: the rims and sides of pale things.</summary>
    public static Color Edge => Color.Lerp(Parchment, Wood, 0.3f);

    /// <summary>Menu text. A word too long for its line, as in a long name, shrinks the text rather than split.</summary>
    public static TextStyle Body { get; } = new()
    {
        Size = 18,
        Weight = FontWeight.SemiBold,
        Color = Ink,
        VerticalAlignment = VerticalAlignment.Middle,
        WordsShrinkTo = 12,
    };

    public static TextStyle Hint { get; } = Body with { Size = 16, Color = Color.Lerp(Taupe, Ink, 0.3f) };
    public static TextStyle Heading { get; } = Body with { Size = 22, Weight = FontWeight.Heavy };
    public static TextStyle Strong { get; } = Body with { Weight = FontWeight.Bold };
    public static TextStyle Warning { get; } = Hint with { Color = Berry, Weight = FontWeight.Bold };

    /// <summary>One line on a control, cut short if it must be.</summary>
    public static TextStyle Caption { get; } = Strong with { Wrap = false, Ellipsis = true };

    /// <summary>Light letters with a dark rim, which read over the world and over pictures.</summary>
    public static TextStyle Overlay { get; } = Lettering(Ink, 18) with { Wrap = true };

    public static BoxStyle Backdrop { get; } = new(Midnight.WithAlpha(0.66f));

    public static BoxStyle Panel { get; } = new(Cream, 26)
    {
        BorderWidth = 4,
        BorderColor = Milk,
        Lip = 7,
        LipColor = Edge,
        ShadowColor = Midnight.WithAlpha(0.3f),
        ShadowBlur = 18,
        ShadowOffset = new(0, 9),
    };

    /// <summary>Raised from a panel.</summary>
    public static BoxStyle Card { get; } = new(Milk, 16) { Lip = 3, LipColor = Color.Lerp(Parchment, Edge, 0.4f) };

    /// <summary>Sunk into a panel.</summary>
    public static BoxStyle Well { get; } = new(Parchment, 18) { FillBottom = Color.Lerp(Parchment, Cream, 0.3f) };

    /// <summary>A small panel that floats over the world or over another panel.</summary>
    public static BoxStyle Plate { get; } = Panel with
    {
        Radius = 18,
        BorderWidth = 3,
        Lip = 4,
        ShadowBlur = 10,
        ShadowOffset = new(0, 5),
    };

    public static BoxStyle Groove { get; } = new(Edge, BoxStyle.Round) { FillBottom = Color.Lerp(Edge, Parchment, 0.6f) };

    public static BoxStyle Knob { get; } = new(Milk, BoxStyle.Round)
    {
        BorderWidth = 2,
        BorderColor = Edge,
        ShadowColor = Ink.WithAlpha(0.28f),
        ShadowBlur = 3,
        ShadowOffset = new(0, 2),
    };

    public static BoxStyle KeyCap { get; } =
        new(Milk, 8) { BorderWidth = 2, BorderColor = Edge, Lip = 3, LipColor = Edge };

    /// <summary>A colour lit from above, as bars and badges wear it.</summary>
    public static BoxStyle Glossy(Color color, float radius = BoxStyle.Round) =>
        new(Lighter(color), radius) { FillBottom = color };

    /// <summary>Light, heavy letters rimmed with a darker colour, for titles and coloured buttons.</summary>
    public static TextStyle Lettering(Color rim, float size) => Body with
    {
        Size = size,
        Weight = FontWeight.Heavy,
        Color = Milk,
        Wrap = false,
        Alignment = TextAlignment.Center,
        LetterSpacing = 0.025f,
        OutlineWidth = (size - 6) / 7.5f,
        OutlineColor = rim,
        ShadowColor = rim,
        ShadowOffset = new(0, size / 14),
    };

    public static Color Lighter(Color color) => Color.Lerp(color, Color.From(Vector4.SquareRoot(color.Vector)), 0.7f);

    public static Color Darker(Color color) => Color.Lerp(color * Color.Lerp(color, Milk, 0.5f), Ink, 0.24f);
}
