using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using static Lumora.Game.Palette;

namespace Lumora.Game.UI;

/// <summary>A kind of button: its box in each state, and its lettering.</summary>
public sealed record ButtonKind(ControlStyle Style, TextStyle Text);

public static partial class Theme
{
    /// <summary>No box of its own: only the ring and the fading that every control shares.</summary>
    public static ControlStyle Bare => field ??= new(new BoxStyle(Color.Clear, 12))
    {
        Ring = new BoxStyle { BorderWidth = 3.5f, BorderColor = Mango },
    };

    public static ButtonKind Primary => field ??= Coloured(Grass);
    public static ButtonKind Danger => field ??= Coloured(Coral);

    /// <summary>For rewards and purchases.</summary>
    public static ButtonKind Special => field ??= Coloured(Mango);

    public static ButtonKind Secondary => field ??= new(
        Chunky(FieldBox with { Radius = 15, FillBottom = Cream, LipColor = Edge }) with { HoverTint = Gold.WithAlpha(0.22f) },
        Caption with { Weight = FontWeight.Heavy, Alignment = TextAlignment.Center });

    /// <summary>A line of a list, which shows a box only under the pointer or when chosen.</summary>
    public static ControlStyle ListRow => field ??= Bare with
    {
        HoverTint = Gold.WithAlpha(0.35f),
        PressTint = Gold.WithAlpha(0.4f),
    };

    public static ControlStyle Field => field ??= ListRow with
    {
        Box = FieldBox,
        On = FieldBox with { BorderWidth = 3, BorderColor = Teal },
        Disabled = FieldBox with { Fill = Parchment },
        HoverTint = Gold.WithAlpha(0.1f),
        PressTint = default,
    };

    public static ControlStyle Tab => field ??= Bare with
    {
        Box = new BoxStyle(Color.Clear, 14),
        On = Coloured(Teal).Style.Box with { Radius = 14, Lip = 4 },
        HoverTint = Milk.WithAlpha(0.2f),
        Swell = 3,
    };

    /// <summary>A card that can be pressed.</summary>
    public static ControlStyle Tile => field ??= ListRow with
    {
        Box = Card,
        HoverTint = Gold.WithAlpha(0.16f),
        PressTint = default,
        Swell = 3,
    };

    /// <summary>Round the slot that is chosen.</summary>
    public static BoxStyle SlotFrame => new(Color.Clear, 20) { BorderWidth = 4, BorderColor = DarkWood };

    static BoxStyle FieldBox => new(Milk, 14) { BorderWidth = 2, BorderColor = Edge };

    public static ButtonKind Coloured(Color color) => new(
        Chunky(Glossy(color, 15) with { LipColor = Darker(color) }),
        Lettering(Darker(color), 19) with { Ellipsis = true });

    /// <summary>An item's slot in the colour of its rarity, or an empty one.</summary>
    public static ControlStyle Slot(Color? grade)
    {
        var box = grade is { } color
            ? new BoxStyle(Color.Lerp(color, Milk, 0.78f), 16)
            {
                FillBottom = Color.Lerp(color, Milk, 0.36f),
                BorderWidth = 3,
                BorderColor = color,
                Lip = 4,
                LipColor = Darker(color),
            }
            : new BoxStyle(Edge.WithAlpha(0.5f), 16) { FillBottom = Edge.WithAlpha(0.3f) };
        return Bare with { Box = box, HoverTint = Milk.WithAlpha(0.3f), Swell = 6 };
    }

    static ControlStyle Chunky(BoxStyle face) => Bare with
    {
        Box = face with { Lip = 5, ShadowColor = Ink.WithAlpha(0.16f), ShadowBlur = 3, ShadowOffset = new(0, 2) },
        Disabled = new BoxStyle(Color.Lerp(Parchment, PaleStone, 0.6f), face.Radius)
        {
            Lip = 3,
            LipColor = Color.Lerp(Edge, Stone, 0.4f),
        },
        HoverTint = Sunlight.WithAlpha(0.2f),
        PressTint = Ink.WithAlpha(0.12f),
        Swell = 4,
    };
}
