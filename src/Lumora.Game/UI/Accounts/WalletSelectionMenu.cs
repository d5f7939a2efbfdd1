/*
 * Offers two wallet buttons that share one handler, Link, which writes a fixed caption and
 * contacts no wallet. Layout fills the fields before OnEnable wires them. The active action map is
 * off for as long as the window is enabled.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Players;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>A choice of two wallet apps that connects neither; the coupon panel opens it.</summary>
public sealed class WalletSelectionMenu : SimpleMenu<WalletSelectionMenu>
{
    Button metaMaskButton = null!, coreWalletButton = null!, closeButton = null!;
    Label? walletAddress;

    protected override Widget Layout()
    {
        var window = Window("Choose a wallet", onClose: null, Column(
            Row(metaMaskButton = Button("Browser wallet", icon: Icons.Coin),
                coreWalletButton = Button("Wallet app", icon: Icons.Token)).Aligning(Anchor.Center),
            walletAddress = Text("", Theme.Hint)).Spaced(Theme.Gap)).PanelSized(480);
        closeButton = window.CloseButton;
        closeButton.Active = true;
        return window;
    }

    protected override void OnEnable()
    {
        metaMaskButton.Clicked.Listen(WhileEnabled, Link);
        coreWalletButton.Clicked.Listen(WhileEnabled, Link);
        closeButton.Clicked.Listen(WhileEnabled, Hide);
        ActionMapChanger.DisableActiveActionMap();
    }

    /// <summary>
    /// Pairs with the disabling in OnEnable; without it the action map would stay off after the
    /// window closes.
    /// </summary>
    protected override void OnDisable() => ActionMapChanger.EnableActiveActionMap();

    /// <summary>
    /// Replaces the caption instead of adding to it, so repeated presses of either button leave the
    /// same text.
    /// </summary>
    void Link()
    {
        metaMaskButton.Interactable = coreWalletButton.Interactable = false;
        if (walletAddress != null)
            walletAddress.Text = Markup.Trusted("Connected wallet:<br>");
        metaMaskButton.Interactable = coreWalletButton.Interactable = true;
    }
}
