using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

public sealed partial class ToastHandler
{
    // In the band above a menu's title ribbon and between the heads-up display's corner buttons: the message never
    // covers a button or the top of the menu that it speaks about.
    const float PanelsFromTop = 2;
    const float Widest = 400;

    // The fancy panel's larger letters and icon leave its words less room: at the plain panel's width a level reached
    // left its number alone on a second line.
    const float WidestFancy = 440;

    Label toastText = null!, toastTextFancy = null!;
    Image toastIconImage = null!, toastIconImageFancy = null!;
    Button toastButton = null!, toastButtonFancy = null!;
    Widget toastParent = null!, toastParentFancy = null!;
    Widget iconImageParent = null!, iconImageParentFancy = null!;
    Widget buttonImageParent = null!, buttonImageParentFancy = null!;
    Widget animSmallObject = null!, animStartPos = null!;

    static ControlStyle PlainPanel => new(Theme.Plate) { HoverTint = Palette.Gold.WithAlpha(0.12f) };

    static ControlStyle FancyPanel => new(Theme.Plate with
    {
        Fill = Palette.Sunlight,
        BorderColor = Palette.Gold,
        BorderWidth = 5,
        LipColor = Palette.Mango,
    })
    { HoverTint = Palette.Gold.WithAlpha(0.2f) };

    Widget Layout() => Stack(
        toastParent = toastButton = Panel(PlainPanel, Widest,
            iconImageParent = Well(toastIconImage = Icon(size: 30)),
            toastText = Text(style: Theme.Strong),
            buttonImageParent = Icon(Icons.ChevronRight, 22, Palette.Taupe)),
        toastParentFancy = toastButtonFancy = Panel(FancyPanel, WidestFancy,
            iconImageParentFancy = Icon(Icons.Star, 44).Set(star => toastIconImageFancy = star),
            toastTextFancy = Text(style: Theme.Heading with { Size = 20 }),
            buttonImageParentFancy = Icon(Icons.ChevronRight, 24, Palette.Mango)),
        animSmallObject = Icon(Icons.Bell, 34).Anchored(Anchor.Top, new(0, PanelsFromTop + 12, 0, 0)),
        animStartPos = new Widget().Sized(34).Anchored(Anchor.TopRight, new(0, 28, 120, 0)));

    static Button Panel(ControlStyle style, float widest, Widget icon, Label text, Widget hint)
    {
        text.Style = text.Style with { Wrap = true };
        var panel = new Button { Style = style, Padding = new(12, 5, 16, 8), IsSilent = false };
        return panel.With(Row(icon, text.Growing(), hint).Spaced(Theme.Gap).Aligning(Anchor.LeftEdge))
            .AtLeast(280).AtMost(width: widest).Anchored(Anchor.Top, new(0, PanelsFromTop, 0, 0));
    }

    // From where the token rests to where it sets out, with y up as a node's position has it.
    Vector3 StartOffset()
    {
        var from = animStartPos.CanvasArea.Center - animSmallObject.CanvasArea.Center;
        return new Vector3(from.X, -from.Y, 0);
    }
}
