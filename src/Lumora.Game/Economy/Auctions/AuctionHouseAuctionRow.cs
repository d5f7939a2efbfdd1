/*
 * Builds and fills one row of the auction list. Build makes the empty widgets, hands them to a new
 * row component, attaches that to the tile and calls Setup, which looks the item up in the master
 * catalogue and writes its icon, title, prices and wear. A press on the tile passes the listing to
 * the callback that the caller gave. AuctionColumns carries the widths, so cells line up from row
 * to row.
 */
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

/// <summary>One listing in the list: the item, how many, the price of one and of all; the player's own in its colour.</summary>
public sealed class AuctionHouseAuctionRow : Component
{
    public static Color ownedColor { get; } = Palette.Teal;
    public static Color defaultColor { get; } = Theme.Body.Color;

    public Image image { get; init; } = null!;
    public Label stackSizeText { get; init; } = null!;
    public Label titleText { get; init; } = null!;
    public Label unitPriceText { get; init; } = null!;
    public Label stackPriceText { get; init; } = null!;
    public Button button { get; init; } = null!;
    public DurabilityBar durabilityBar { get; init; } = null!;

    public static Widget Build(AuctionData auction, Action<AuctionData> pressed, AuctionColumns columns)
    {
        var wear = DurabilityBar.Build();
        var picture = Icon(size: 44);
        var (title, amount) = (Text(style: Theme.Strong with { Wrap = false, Ellipsis = true }), Text(style: Theme.Body));
        var (unit, total) = (Text(style: Theme.Body), Text(style: Theme.Strong));
        var tile = Tile(Row(
            Column(picture, wear.durabilityBar.Wide(44)).Spaced(2).Wide(48),
            title.Growing(),
            amount.Wide(columns.Amount),
            unit.Wide(columns.Price),
            total.Wide(columns.Price)).Aligning(Anchor.Center).Spaced(Theme.Gap));
        var row = new AuctionHouseAuctionRow
        {
            image = picture,
            titleText = title,
            stackSizeText = amount,
            unitPriceText = unit,
            stackPriceText = total,
            durabilityBar = wear,
            button = tile,
        };
        // The component is attached before Setup, because Setup ties the click listener to the
        // component's lifetime.
        tile.With(row);
        row.Setup(auction, pressed);
        return tile;
    }

    public void Setup(AuctionData auction, Action<AuctionData> callback)
    {
        MasterCatalogManager.Instance!.GetItemAsset(out var item, auction.assetId);
        image.Texture = item.Icon;
        stackSizeText.Text = auction.stackSize.ToString(System.Globalization.CultureInfo.CurrentCulture);
        titleText.Text = item.Title;
        unitPriceText.Text = AuctionText.Zelli(auction.unitPrice);
        stackPriceText.Text = AuctionText.Zelli(auction.TotalPrice);
        // The colour is written in both cases, so a row filled again does not keep the colour of
        // its former listing; the rest of the style, such as the ellipsis, stays.
        titleText.Style = titleText.Style with { Color = auction.IsOwn ? ownedColor : defaultColor };
        durabilityBar.RefreshDurability(item, auction.durability);
        // The old listener goes first, or a second Setup would make one press report the former
        // listing too.
        button.Clicked.Clear();
        button.Clicked.Listen(WhileAlive, () => callback(auction));
        button.Named(item.Title);
    }
}

/// <summary>The widths of the listing columns, shared by the header and the rows.</summary>
public sealed record AuctionColumns(float Amount, float Price);
