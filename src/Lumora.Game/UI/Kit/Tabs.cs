/*
 * Puts a tab for each page in a strip and the pages in a stack below it. Each Tab switches its own
 * page from its Changed signal, while the shared ToggleGroup ties the tabs together.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>A strip of tabs over their pages. The old page is switched off before the new one is switched on.</summary>
public sealed class Tabs : Column
{
    internal Tabs(IEnumerable<(Markup Title, Widget Page)> pages)
    {
        var (group, strip, book) = (new ToggleGroup(), Kit.Row().Spaced(4), Kit.Stack().Growing());
        Toggles = [.. pages.Select(page => strip.Add(new Tab(page.Title, book.Add(page.Page)) { Group = group }))];
        Gap = Theme.Gap;
        this.With(Kit.Well(strip).Padded(4), book);
        // Needs at least one page. It comes last because turning the tab on shows its page, which
        // Tab's constructor switched off.
        Toggles[0].IsOn = true;
    }

    public IReadOnlyList<Toggle> Toggles { get; }

    sealed class Tab : Toggle
    {
        static readonly TextStyle OnText = Theme.Lettering(Theme.Darker(Palette.Teal), 18) with { Ellipsis = true };
        static readonly TextStyle OffText = Theme.Secondary.Text with { Color = Palette.Taupe };

        readonly Label _label;

        public Tab(Markup title, Widget page)
        {
            (Style, Grow, Padding) = (Theme.Tab, 1, new Insets(10, 7, 10, 10));
            _label = Add(Kit.Text(title, OffText));
            page.Active = false;
            Changed.Listen(on => page.Active = on);
        }

        protected override void Advance(float delta)
        {
            // The lettering changes once OnAmount passes 0.5, halfway through the turn.
            base.Advance(delta);
            _label.Style = OnAmount > 0.5f ? OnText : OffText;
        }
    }
}
