using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>
/// The auction house, where islanders list their goods for one another: the market with its search, the sell tab,
/// and the player's own listings, with the confirmations that buy, withdraw and post.
/// </summary>
public sealed partial class AuctionHouseMenu : Menu<AuctionHouseMenu>
{
    /// <summary>How long the closing waits before the player's controls come back.</summary>
    const float CloseDelay = 0.3f;

    bool _closing;

    public static void Show() => Open().Initialize();

    public static void Hide() => Close();

    public static void ShowConfirmationView(AuctionData auctionData, Action? callback) =>
        Instance.IfAlive()?.confirmationView.Show(auctionData, callback);

    public override void OnBackPressed() => Terminate();

    void Initialize()
    {
        _closing = false;
        menuTweenController?.PlayTween(true);
        ActionMapChanger.DisableActiveActionMap();
        confirmationView.Node.Active = true;
        confirmationView.visualParent.Active = false;
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, Terminate);
        PlayerManager.Instance.IfAlive()?.RefreshPlayer().Forget("Reading the balance for the auction house");
    }

    public void Terminate()
    {
        if (_closing)
            return;
        _closing = true;
        After(CloseDelay, () =>
        {
            ActionMapChanger.EnableActiveActionMap();
            closeButton.Clicked.Clear();
            CloseFromAnywhere();
        });
    }
}
