using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>Makes themed widgets. With <c>using static</c>, a layout reads like the picture that it makes.</summary>
public static partial class Kit
{
    public static Row Row(params IEnumerable<Widget> children) => new Row { Gap = Theme.Gap }.With(children);

    public static Column Column(params IEnumerable<Widget> children) => new Column { Gap = Theme.Gap }.With(children);

    public static Flow Flow(params IEnumerable<Widget> children) => new Flow { Gap = Theme.Gap }.With(children);

    /// <summary>With 0 columns it has as many as fit.</summary>
    public static Grid Grid(int columns = 0, params IEnumerable<Widget> children) =>
        new Grid { Columns = columns, Gap = Theme.Gap }.With(children);

    /// <summary>Children on top of each other, each where its anchor says.</summary>
    public static Widget Stack(params IEnumerable<Widget> children) => new Widget().With(children);

    /// <summary>The whole screen less a margin, for anchoring a HUD's parts in.</summary>
    public static Widget Screen(params IEnumerable<Widget> children) => Stack(children).Padded(Theme.ScreenMargin);

    /// <summary>
    /// The margin of a panel anchored to the top of the screen, which keeps on screen the half of its ribbon that
    /// stands above it.
    /// </summary>
    public static Insets UnderTheTop => new(0, UI.Panel.RibbonHeight / 2, 0, 0);

    /// <summary>Takes the room that is left in a row or column.</summary>
    public static Widget Spacer() => new Widget().Growing();

    public static Widget Divider() => new Box(new BoxStyle(Theme.Edge.WithAlpha(0.5f), BoxStyle.Round)).Tall(3);

    public static ScrollView Scroll(Widget content, Orientation axis = Orientation.Vertical)
    {
        // The padding keeps rings and shadows inside the clip.
        var view = new ScrollView(axis)
        {
            Padding = Theme.TightGap,
            BarRoom = Theme.Gap,
            Bar =
            {
                Track = new BoxStyle(Theme.Edge.WithAlpha(0.45f), BoxStyle.Round),
                Thumb = new BoxStyle(Palette.Earth, BoxStyle.Round),
            },
        };
        return view.With(content);
    }

    /// <summary>A panel in the middle of a dimmed screen. It has a close button if it is told what that does.</summary>
    public static Window Window(Markup title, Action? onClose, Widget content, Color? color = null) =>
        new(Panel(title, content, color), onClose);

    public static Panel Panel(Markup title, Widget content, Color? color = null) =>
        new Panel(title, color ?? Palette.Teal).With(content);

    public static Box Panel(Widget content) => Boxed(Theme.Panel, Theme.WideGap, content);

    public static Box Plate(Widget content) => Boxed(Theme.Plate, Theme.Gap, content);

    public static Box Card(Widget content) => Boxed(Theme.Card, Theme.Gap, content);

    public static Box Well(Widget content) => Boxed(Theme.Well, Theme.TightGap, content);

    public static Label Text(Markup text = default, TextStyle? style = null) => new(text, style ?? Theme.Body);

    public static Image Icon(Texture? picture = null, float size = Theme.IconSize, Color? tint = null) =>
        new Image(picture) { Color = tint ?? Color.White }.Sized(size);

    /// <summary>A word or a count on a coloured pill.</summary>
    public static Badge Badge(Markup text = default, Color? color = null) => new(text, color ?? Palette.Coral);

    public static ProgressBar Bar(float amount = 0, Color? color = null) => new()
    {
        Track = Theme.Groove,
        Filling = Theme.Glossy(color ?? Palette.Grass),
        Inset = 3,
        FillAmount = amount,
        MinSize = new(80, 24),
        ChildAnchor = Anchor.Center,
    };

    public static ProgressBar Ring(float amount = 0, Color? color = null, float size = 60)
    {
        var band = new BoxStyle(Color.Clear, BoxStyle.Round) { BorderWidth = size / 7, BorderColor = Theme.Edge };
        return new ProgressBar
        {
            Track = band with { Fill = Palette.Milk },
            Filling = band with { BorderColor = color ?? Palette.Teal },
            FillDirection = FillDirection.Clockwise,
            FillAmount = amount,
            ChildAnchor = Anchor.Center,
        }.Sized(size);
    }

    public static Box KeyCap(string key) => new Box(Theme.KeyCap)
        .With(Text(key, Theme.Caption with { Size = 16, Weight = FontWeight.Heavy, Ellipsis = false }))
        .Padded(new(7, 3, 7, 6)).AtLeast(30, 32).Aligning(Anchor.Center);

    /// <summary>Key caps and what they do. Keys that are set apart by spaces each get a cap.</summary>
    public static Row KeyHint(string keys, Markup action, TextStyle? style = null) =>
        Row(Row(keys.Split(' ').Select(KeyCap)).Spaced(3), Text(action, style ?? Theme.Caption)).Spaced(8);

    /// <summary>Key hints side by side on a plate that lets the pointer through.</summary>
    public static Box HintStrip(params IEnumerable<Widget> hints) =>
        Plate(Row(hints).Spaced(Theme.WideGap)).Padded(new(12, 8, 16, 12)).Set(strip => strip.BlocksPointer = false);

    /// <summary>Dims the screen but for one widget.</summary>
    public static Cutout Spotlight(Widget? target = null) => new() { Target = target, Color = Theme.Backdrop.Fill };

    static Box Boxed(BoxStyle style, float padding, Widget content) =>
        new Box(style).With(content).Padded(new(padding, padding, padding, padding + style.Lip));
}
