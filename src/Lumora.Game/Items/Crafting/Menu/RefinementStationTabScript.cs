using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>One tab over the blueprint pages: its icon and name, and the page that it shows while on.</summary>
public sealed class RefinementStationTabScript : Toggle
{
    readonly Image icon;
    readonly Label label;

    public RefinementStationTabScript()
    {
        (Style, Padding) = (Theme.Tab, new Insets(10, 6, 10, 9));
        this.With(Row(icon = Icon(size: 30), label = Text(style: Theme.Caption with { Size = 16, Ellipsis = false }))
            .Spaced(6).Aligning(Anchor.Center));
    }

    public Color defaultColor { get; init; } = Palette.Teal;

    /// <summary>The page that the tab shows while on.</summary>
    public Widget? TargetPage { get; private set; }

    /// <summary>
    /// A tab with a picture shows only that, as the workshop's pages do; the rarity pages share one picture, so
    /// theirs show the rarity's name on its colour instead.
    /// </summary>
    public void SetupTab(string name, Texture? sprite, ToggleGroup group, Widget page, Action onPressed, Color? color = null)
    {
        (icon.Texture, label.Text, Group, TargetPage, Name) = (sprite, Markup.Plain(name), group, page, name);
        icon.Active = color == null && sprite != null;
        label.Active = !icon.Active;
        var shade = color ?? defaultColor;
        Style = Theme.Tab with
        {
            Box = new BoxStyle(Color.Lerp(shade, Palette.Milk, 0.72f), 14),
            On = Theme.Coloured(shade).Style.Box with { Radius = 14, Lip = 4 },
        };
        Changed.Clear();
        Changed.Listen(on =>
        {
            page.Active = on;
            if (on)
                onPressed();
        });
    }

    public void Toggle(bool on)
    {
        IsOn = !on;
        IsOn = on;
    }
}
