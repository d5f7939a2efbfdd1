/*
 * Builds the altar's window and fills the fields through which the menu's other methods drive it.
 * The window stacks the main column under the selection list, and the menu's Initialize later
 * attaches the button handlers and sets the starting state. Layout must therefore have run before
 * Initialize.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

public sealed partial class IngameMintingMenu
{
    /// <summary>
    /// Unset until Layout runs; the null! only quiets the compiler.
    /// </summary>
    Button closeButton = null!, itemSlotButton = null!;
    TextButton mintButton = null!;
    Label ticketAmountText = null!;
    Widget ticketSlot = null!;
    ProgressBar middleArrowImage = null!;
    IngameMintingItemVIewScript selectedItemView = null!, mintingTargetItemView = null!;
    IngameMintingItemSelectionView itemSelectionView = null!;

    protected override Widget Layout()
    {
        // The three views are made before the window, as the tree below takes in their Node
        // widgets.
        selectedItemView = new IngameMintingItemVIewScript("Choose an item");
        mintingTargetItemView = new IngameMintingItemVIewScript("Its NFT");
        // Placed last in the stack and filling it, so the list and its dimmer lie over the altar
        // when shown.
        itemSelectionView = new IngameMintingItemSelectionView();
        var window = Window("Minting Altar", onClose: null,
            Stack(
                Column(
                    Text("Lay a rare item on the altar with minting tickets, and Orin seals it as a one-of-a-kind NFT.",
                        Theme.Hint with { Alignment = TextAlignment.Center }).Wide(520),
                    Row(
                        itemSlotButton = Tile(selectedItemView.Node).Named("Item To Mint"),
                        Column(Icon(Icons.ChevronRight, 40, Palette.Orchid),
                                middleArrowImage = Bar(0, Palette.Orchid).Wide(72))
                            .Aligning(Anchor.Center).Spaced(6),
                        Card(mintingTargetItemView.Node))
                        .Spaced(Theme.WideGap).Aligning(Anchor.Center),
                    Well(Row(
                            Icon(Icons.Ticket, 30, Palette.Orchid),
                            Text("Minting tickets", Theme.Strong).Growing(),
                            ticketSlot = Row(),
                            ticketAmountText = Text(style: Theme.Heading))
                        .Spaced(Theme.Gap).Aligning(Anchor.Center)).Wide(520),
                    mintButton = PrimaryButton("MINT", icon: Icons.Star))
                    .Spaced(Theme.Gap).Aligning(Anchor.Center),
                itemSelectionView.Node.Floating(Anchor.Fill)),
            color: Palette.Orchid).PanelSized(680);
        // The window gets no close action of its own; its button is kept here so Initialize can
        // attach OnBackPressed.
        closeButton = window.CloseButton;
        closeButton.Active = true;
        return window;
    }
}
