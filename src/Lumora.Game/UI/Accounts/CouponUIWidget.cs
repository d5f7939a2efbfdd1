/*
 * Shows the connect-wallet container and hides the progress one each time it is enabled, without
 * looking up a coupon or a wallet; pressing the connect button opens WalletSelectionMenu.
 */
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>A coupon panel that always asks the player to connect a wallet first.</summary>
public sealed class CouponUIWidget : Component
{
    public Label? couponCountProgressText, couponCountText;
    public Slider? couponProgressSlider;
    public Widget couponProgressContainer = null!, connectWalletContainer = null!;
    public Button connectWalletButton = null!;

    protected override void OnEnable()
    {
        // Bound to WhileEnabled, so there is no OnDisable to remove it.
        connectWalletButton.Clicked.Listen(WhileEnabled, ConnectWallet);
        Log.Info("Getting Coupons");
        Log.Info("No luck");
        couponProgressContainer.Active = false;
        connectWalletContainer.Active = true;
    }

    public void ConnectWallet() => WalletSelectionMenu.Show();

    public void ConnectionChangedUpdate() => Log.Info("Connection changed update");
}
