/*
 * Builds the interactive widgets of the kit, styled from Theme and ready to place in a layout. The
 * text and icon buttons all pass through Button, and the tick box, switch and radio button through
 * Choice, so a change there reaches each of them. Callbacks are optional: Listen attaches one only
 * if it was given. Starting values are set before the callback is attached, so it is not there to
 * hear them.
 */
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

public static partial class Kit
{
    /// <summary>A secondary button, unless another kind is given.</summary>
    public static TextButton Button(Markup text, Action? onClick = null, Texture? icon = null, ButtonKind? kind = null)
    {
        var button = new TextButton(text, icon, kind ?? Theme.Secondary);
        Listen(button.Clicked, onClick);
        return button;
    }

    public static TextButton PrimaryButton(Markup text, Action? onClick = null, Texture? icon = null) =>
        Button(text, onClick, icon, Theme.Primary);

    public static TextButton DangerButton(Markup text, Action? onClick = null, Texture? icon = null) =>
        Button(text, onClick, icon, Theme.Danger);

    /// <summary>A round button. It shows no text, so it goes by its name.</summary>
    public static TextButton IconButton(string name, Texture icon, Action? onClick = null, ButtonKind? kind = null)
    {
        kind ??= Theme.Secondary;
        // The with expressions copy the style, so the kind shared through Theme keeps its own
        // corners. Disabled may be unset, and then the rounded Box stands in for it.
        var round = kind.Style with
        {
            Box = kind.Style.Box with { Radius = BoxStyle.Round },
            Disabled = kind.Style.Disabled.GetValueOrDefault(kind.Style.Box) with { Radius = BoxStyle.Round },
        };
        // The empty text makes TextButton hide its label. The size is 46 by 49, and the bottom
        // padding equals the lip, 5 for Theme's kinds, so the icon is centred on the face and not
        // on the whole button.
        return Button(default, onClick, icon, kind with { Style = round })
            .Named(name).Sized(Theme.ControlHeight, Theme.ControlHeight + 3).Padded(new(0, 0, 0, round.Box.Lip));
    }

    /// <summary>A card that can be clicked.</summary>
    public static Button Tile(Widget content, Action? onClick = null)
    {
        var tile = new Button { Style = Theme.Tile, Padding = Theme.Gap }.With(content);
        Listen(tile.Clicked, onClick);
        return tile;
    }

    public static Toggle Checkbox(Markup text, bool on = false, Action<bool>? onChange = null) =>
        Choice(ToggleMark.Shape.Tick, text, on, onChange);

    public static Toggle Switch(Markup text, bool on = false, Action<bool>? onChange = null) =>
        Choice(ToggleMark.Shape.Switch, text, on, onChange);

    public static Toggle Radio(Markup text, ToggleGroup group, bool on = false, Action<bool>? onChange = null) =>
        Choice(ToggleMark.Shape.Dot, text, on, onChange).Set(radio => radio.Group = group);

    /// <summary>A strip of tabs over their pages. Only the chosen tab's page is active, at first the first.</summary>
    public static Tabs Tabs(params IEnumerable<(Markup Title, Widget Page)> pages) => new(pages);

    public static Slider Slider(
        float value = 0, Action<float>? onChange = null, float min = 0, float max = 1, bool wholeNumbers = false)
    {
        // Initialisers run in the order written, so Max, Min and WholeNumbers are in place when
        // Value is assigned. Keep Value after them.
        var slider = new Slider
        {
            Max = max,
            Min = min,
            WholeNumbers = wholeNumbers,
            Value = value,
            Style = Theme.Bare with { DisabledAlpha = 1 },
            Track = Theme.Groove,
            Filling = Theme.Glossy(Palette.Teal),
            Knob = Theme.Knob,
            TrackHeight = 14,
        };
        Listen(slider.Changed, onChange);
        return slider.Tall(28).AtLeast(width: 120);
    }

    public static TextField Field(string placeholder = "", string text = "", int limit = 0) => new(Theme.Body)
    {
        Placeholder = placeholder,
        Text = text,
        CharacterLimit = limit,
        Style = Theme.Field,
        PlaceholderColor = Palette.Taupe.WithAlpha(0.75f),
        SelectionColor = Palette.Shallows.WithAlpha(0.7f),
        Padding = new(14, 0),
        MinSize = new(120, Theme.ControlHeight),
    };

    public static Dropdown Dropdown(IReadOnlyList<string> options, int value = 0, Action<int>? onChange = null)
    {
        // The same label goes to the dropdown and into its row, so it is made first.
        var caption = Text(style: Theme.Caption);
        var dropdown = new Dropdown(caption, Option, OptionList)
        {
            Options = options,
            Value = value,
            Style = Theme.Field,
        };
        Listen(dropdown.Changed, onChange);
        // The arrow asks IsOpen each time it advances and gets 0 or 1, so it flips between 0 and
        // 180 degrees in one step.
        return dropdown.With(Row(caption.Growing(), new Chevron(() => dropdown.IsOpen ? 1 : 0)))
            .Padded(new(14, 0)).AtLeast(160, Theme.ControlHeight);
    }

    public static Accordion Accordion(Markup title, Widget body, bool open = false, ToggleGroup? group = null)
    {
        var header = new Toggle { Style = Theme.Tile, IsOn = open, Group = group, Padding = new(14, 9, 14, 12) };
        // Added once the header exists, because the arrow's lambda refers to it. The arrow follows
        // OnAmount, so at 0.5 it stands at 90 degrees.
        header.Add(Row(Text(title, Theme.Caption).Growing(), new Chevron(() => header.OnAmount)));
        // The body is wrapped so that this padding goes on the wrapper and leaves the body's own
        // alone.
        return new Accordion(header, Stack(body).Padded(new(14, 8, 14, 2)));
    }

    public static ItemSlot Slot(Texture? picture = null, long count = 0, Color? grade = null, ToggleGroup? group = null)
    {
        var slot = new ItemSlot { Group = group };
        slot.Show(picture, count, grade);
        return slot;
    }

    static Toggle Choice(ToggleMark.Shape shape, Markup text, bool on, Action<bool>? onChange)
    {
        var toggle = new Toggle { Style = Theme.Bare, IsOn = on };
        Listen(toggle.Changed, onChange);
        return toggle.With(Row(new ToggleMark(toggle, shape), Text(text)).Spaced(8));
    }

    /// <summary>
    /// Each row holds a tick, but only the chosen row's is active. The growing caption pushes it to
    /// the far end.
    /// </summary>
    static Button Option(string text, bool chosen) => new Button { Style = Theme.ListRow, Padding = new(10, 8) }.With(Row(
        Text(text, Theme.Caption).Growing(),
        Icon(Icons.Check, 20, Palette.Teal).Set(tick => tick.Active = chosen)));

    /// <summary>
    /// Rows touch, as Spaced(0) replaces Column's gap of 12. At 320 units the box stops growing and
    /// the rows scroll.
    /// </summary>
    static Widget OptionList(Widget[] rows) =>
        Boxed(Theme.Plate with { Fill = Palette.Milk }, 4, Scroll(Column(rows).Spaced(0))).AtMost(height: 320);

    static void Listen<T>(ListenerList<T> signal, T? listener) where T : Delegate
    {
        if (listener != null)
            signal.Listen(listener);
    }
}
