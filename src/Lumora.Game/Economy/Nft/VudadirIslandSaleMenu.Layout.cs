/*
 * Builds the presale window once and keeps the widgets that the rest of the menu fills in later.
 * The null! fields get their objects here, so Layout has to run before Initialize, RefreshObjects
 * or any reader of ConfirmView and NoticeView.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

public sealed partial class VudadirIslandSaleMenu
{
    Button closeButton = null!;
    Widget loadingParent = null!, saleObjectParent = null!;
    Label bonusFeaturesTitleText = null!, bonusFeaturesText = null!;
    VudadirIslandSaleMenuConfirmView confirmView = null!;
    VudadirIslandSaleNoticeView noticeView = null!;

    public VudadirIslandSaleMenuConfirmView ConfirmView => confirmView;
    public VudadirIslandSaleNoticeView NoticeView => noticeView;

    protected override Widget Layout()
    {
        confirmView = new VudadirIslandSaleMenuConfirmView();
        noticeView = new VudadirIslandSaleNoticeView();
        // The column holds the sale itself, and both views float over the whole of it, so an open
        // one covers the cards. Both are inactive until their Show is called.
        var window = Window("Vudadir Islands", onClose: null,
            Stack(
                Column(
                    Row(Icon(Icons.Island, 44, Palette.Fern),
                        Column(bonusFeaturesTitleText = Text(style: Theme.Strong),
                            bonusFeaturesText = Text(style: Theme.Hint)).Spaced(2).Growing())
                        .Spaced(Theme.Gap).Aligning(Anchor.Center),
                    saleObjectParent = Row().Spaced(Theme.Gap).Aligning(Anchor.LeftEdge),
                    loadingParent = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint))
                        .Spaced(6).Aligning(Anchor.Center))
                    .Spaced(Theme.Gap).Aligning(Anchor.Center),
                confirmView.Node.Floating(Anchor.Fill),
                noticeView.Node.Floating(Anchor.Fill)),
            color: Palette.Fern).PanelSized(880);
        // With onClose null the window is given no close action here; Initialize attaches Hide to
        // this button.
        closeButton = window.CloseButton;
        closeButton.Active = true;
        return window;
    }
}
