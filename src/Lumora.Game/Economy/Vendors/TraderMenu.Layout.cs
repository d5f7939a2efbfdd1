using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

public sealed partial class TraderMenu
{
    /// <summary>The tab titles, in the order of <see cref="Page"/>.</summary>
    static readonly string[] PageTitles = ["Food", "Clothes", "Materials", "Other", "Zelli", "Minting", "Blueprints"];

    Button closeButton = null!;
    Label headerText = null!, titleText = null!, restockTimerText = null!, emptyText = null!;
    Widget loadingParent = null!, myInventoryMenu = null!;
    TraderPurchaseConfirmation purchaseConfirmation = null!;
    List<PageParts> _pages = [];

    /// <summary>The player's own bag beside the shelves.</summary>
    public Widget MyInventoryMenu => myInventoryMenu;

    /// <summary>Authored: what the trader says as the shop opens, if anything.</summary>
    public Engine.Audio.AudioClip? openAudioClip { get; set; }

    /// <summary>One page: its tab, the page that the tab shows, and the grid of offers inside it.</summary>
    sealed record PageParts(Toggle Tab, Widget Page, Widget Content);

    protected override Widget Layout()
    {
        var grids = PageTitles.Select(_ => (Widget)Grid(columns: 3).Spaced(Theme.Gap)).ToList();
        var tabs = Kit.Tabs(PageTitles.Zip(grids, (title, grid) =>
            ((Engine.Text.Markup)title, (Widget)Scroll(grid).Tall(372))));
        _pages = [.. tabs.Toggles.Select((tab, i) => new PageParts(tab, grids[i].ParentWidget!, grids[i]))];
        foreach (var (tab, title) in tabs.Toggles.Zip(PageTitles))
            tab.Named(title);

        var shop = Column(
            Box(Theme.Glossy(Palette.DeepSea) with { BorderWidth = 0 },
                headerText = Text(style: Theme.Heading with
                {
                    Size = 40,
                    Color = Palette.Milk,
                    Alignment = Engine.Text.TextAlignment.Center,
                })).Padded(new(18, 10, 18, 12)),
            Row(Icon(Icons.Clock, 22, Palette.Taupe), restockTimerText = Text(style: Theme.Hint), Spacer(),
                    CurrencyView.Build(CurrencyType.Zelli))
                .Spaced(6).Aligning(Anchor.Center),
            Stack(
                tabs,
                emptyText = Text("Nothing on the shelves today. Come back tomorrow!", Theme.Body)
                    .Floating(Anchor.Center).Inactive(),
                loadingParent = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint))
                    .Spaced(6).Aligning(Anchor.Center).Floating(Anchor.Center)))
            // Three offers a row; with the bag beside it the panel and its close button stay on a 1280-wide screen.
            .Spaced(Theme.Gap).Wide(584);

        var window = Window("Shop", onClose: null,
            Stack(
                Row(shop, myInventoryMenu = InventoryMenu.Copy()).Spaced(Theme.Gap),
                ((Widget)(purchaseConfirmation = TraderPurchaseConfirmation.Build()).Node).Floating(Anchor.Fill)),
            Palette.Mango);
        titleText = window.Panel.Title;
        closeButton = window.CloseButton;
        closeButton.Active = true;
        return window;
    }

    static Widget Box(Engine.Painting.BoxStyle style, Widget content) => new Engine.UI.Box(style).With(content);
}
