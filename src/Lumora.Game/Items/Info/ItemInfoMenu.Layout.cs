/*
 * Builds the item page's widget tree in one nested expression and, on the way, stores in fields
 * the widgets that change from item to item. Layout supplies the fixed captions, icons and sizes;
 * the Initialize, Setup and Handle methods of the class later write texts, pictures and colours
 * into the stored widgets and switch whole blocks on or off. The widget fields are null until
 * Layout has run, so nothing may touch them earlier.
 */
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

public sealed partial class ItemInfoMenu
{
    /// <summary>
    /// Back, forward and close get their listeners once, in OnCreate; extraButton gets a fresh one
    /// for each item that offers an action.
    /// </summary>
    public TextButton closeButton = null!, extraButton = null!, backButton = null!, forwardButton = null!;
    public Image mainImage = null!, blueprintImage = null!, setIconImage = null!, itemSetIconImage = null!;
    /// <summary>
    /// The border takes its rarity colour through Style, the background its tint through Color.
    /// </summary>
    public Box mainImageBorder = null!, mainImageBackground = null!, itemSetIconBackgroundImage = null!;
    public Label titleText = null!, rarityText = null!, typeText = null!, attributesText = null!;
    public Label descriptionText = null!, itemSetTitleText = null!, itemSetDescriptionText = null!;
    public Label extraInfoText = null!, durabilityText = null!;
    public Widget nftIconGameObject = null!, blueprintParent = null!, craftingViewParent = null!;
    /// <summary>
    /// Switching off extraInfoParent or durabilityParent hides the icon or caption together with
    /// the value, so no lone heading is left.
    /// </summary>
    public Widget itemSetParent = null!, extraInfoParent = null!, durabilityParent = null!, linksParent = null!;
    /// <summary>
    /// Rows in these two containers come and go with the item; their headings sit outside them and
    /// so survive the clearing.
    /// </summary>
    public Widget craftingRequirementsParent = null!, itemSetsContentParent = null!;
    public Widget zelliTransactionLogContainer = null!, zelliTransactionLogEntriesParent = null!;

    /// <summary>
    /// Read whenever an item that is no NFT is shown, so a change takes effect with the next
    /// Initialize.
    /// </summary>
    public Color defaultItemBackgroundColor { get; set; } = Palette.Parchment;

    // The rarity colours are pale enough to vanish on cream, so the name stands on a chip of ink, where even
    // the commonest grey reads.
    static readonly TextStyle RarityLettering = Theme.Strong with { Alignment = TextAlignment.Left, Wrap = false };
    static readonly BoxStyle RarityChip = new(Palette.Ink, BoxStyle.Round);

    /// <summary>
    /// mainImage and blueprintParent share one background box, so whoever shows one must hide the
    /// other. The window gets no onClose: closeButton leads to Hide, which destroys the rows before
    /// it closes the page.
    /// </summary>
    protected override Widget Layout() => Window("Item Information", onClose: null,
        Column(
            Row(
                backButton = IconButton("Back", Icons.ChevronLeft),
                Spacer(),
                forwardButton = IconButton("Forward", Icons.ChevronRight),
                closeButton = IconButton("Close", Icons.Close)),
            Row(
                mainImageBorder = new Box(Theme.Well with { BorderWidth = 4 }).Sized(200).With(
                    mainImageBackground = new Box(Theme.Well).With(
                        mainImage = new Image().Padded(new(14, 14, 14, 14)),
                        blueprintParent = Stack(
                            Icon(Icons.Book, 190, Palette.Sky.WithAlpha(0.4f)),
                            blueprintImage = new Image().Padded(new(40, 40, 40, 40))).Inactive()),
                    nftIconGameObject = Badge("NFT", Palette.Orchid).Floating(Anchor.TopRight, new(0, 6, 6, 0)),
                    setIconImage = Icon(null, 36).Floating(Anchor.TopLeft, new(6, 6, 0, 0))),
                Column(
                    titleText = Text(style: Theme.Heading),
                    Row(new Box(RarityChip) { Padding = new(12, 3, 12, 4) }.With(rarityText = Text(style: RarityLettering)), typeText = Text(style: Theme.Caption))
                        .Spaced(Theme.Gap),
                    attributesText = Text(style: Theme.Hint),
                    descriptionText = Text(),
                    extraInfoParent = Row(Icon(Icons.Star, 22), extraInfoText = Text(style: Theme.Strong)),
                    durabilityParent = Row(Text("Durability", Theme.Caption), durabilityText = Text(style: Theme.Strong)),
                    extraButton = PrimaryButton("Use"))
                    .Growing().AtLeast(width: 360))
                .Spaced(Theme.WideGap),
            craftingViewParent = Column(Text("Made at", Theme.Strong),
                craftingRequirementsParent = Column().Spaced(Theme.TightGap)),
            itemSetParent = Column(
                Row(itemSetIconBackgroundImage = new Box(Theme.Glossy(Palette.Orchid)).Sized(44)
                        .With(itemSetIconImage = Icon(null, 34).Floating(Anchor.Center)),
                    Column(itemSetTitleText = Text(style: Theme.Strong), itemSetDescriptionText = Text(style: Theme.Hint))
                        .Growing()),
                itemSetsContentParent = Flow()),
            zelliTransactionLogContainer = Column(Text("Transactions", Theme.Strong),
                Scroll(zelliTransactionLogEntriesParent = Column().Spaced(Theme.TightGap)).AtMost(height: 220))
                .Inactive(),
            linksParent = Row())
            .Spaced(Theme.Gap))
        .Set(window => window.Panel.AtMost(width: 760));
}
