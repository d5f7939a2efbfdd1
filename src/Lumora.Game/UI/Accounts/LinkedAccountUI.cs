using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Backend.Wallets;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Protocol;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>
/// One row of the linked accounts: a login provider, whether the player has one linked and its address. Pressing an
/// unlinked row links one; a linked row only says so.
/// </summary>
public sealed class LinkedAccountUI : Component
{
    public enum State { Linked = 0, Unlinked = 1 }

    public Box bg = null!;
    public Image? icon;
    public Label addressText = null!;
    public Color linkedColor = Color.Lerp(Palette.Milk, Palette.Teal, 0.35f);
    public Color unlinkedColor = Palette.Milk;
    public State currentState = State.Unlinked;
    public AccountProvider provider;
    public Button toggleLinkedButton = null!;

    /// <summary>A row as the account menu shows it: the provider's icon and name, and the address or "Unlinked".</summary>
    public static Widget Row(AccountProvider provider, string title, Texture picture)
    {
        Label address;
        Box background;
        // The tint is the tile's face, so that the whole row shows whether it is linked.
        var button = Tile(background = new Box(Theme.Card with { Lip = 0 }) { Padding = Theme.Gap }.With(Kit.Row(
                Icon(picture, tint: Palette.Teal),
                Column(Text(title, Theme.Strong), address = Text("Unlinked", Theme.Hint)).Spaced(2).Growing(),
                Icon(Icons.Link, 28, Palette.Taupe))
            .Spaced(Theme.Gap)));
        button.Padding = 0;
        button.Named(title);
        return button.With(new LinkedAccountUI
        {
            bg = background,
            addressText = address,
            provider = provider,
            toggleLinkedButton = button,
        });
    }

    protected override void OnEnable()
    {
        EventManager.StartListening(Events.PlayerStatusChanged, UpdateUI);
        toggleLinkedButton.Clicked.Listen(WhileEnabled, () => ToggleLinked().Forget("Linking an account"));
        UpdateUI(null);
    }

    protected override void OnDisable() => EventManager.StopListening(Events.PlayerStatusChanged, UpdateUI);

    public void UpdateUI(object? payload)
    {
        if (PlayerManager.Instance.IfAlive() is not { } players || !IsAlive)
            return;

        var account = players.LinkedAccounts.FirstOrDefault(linked => linked.Provider == provider);
        currentState = account != null ? State.Linked : State.Unlinked;
        bg.Style = bg.Style with { Fill = account != null ? linkedColor : unlinkedColor };
        addressText.Text = Markup.Plain(string.IsNullOrEmpty(account?.WalletAddress)
            ? "Unlinked"
            : SupportClass.FormatWalletAddress(account.WalletAddress, 13));
    }

    /// <summary>
    /// Links the row's provider. Success is toasted only when the backend linked it; a login that another player
    /// holds offers to switch to that player instead.
    /// </summary>
    public async Task ToggleLinked()
    {
        var players = PlayerManager.Instance.IfAlive() ?? throw new InvalidOperationException("No player to link to.");
        await players.UpdateLinkedAccounts();
        if (currentState == State.Linked)
        {
            Toast("Account has already been linked");
            return;
        }

        var linked = provider switch
        {
            AccountProvider.IMMUTABLE_PASSPORT => await players.LinkPassport(),
            AccountProvider.WALLET => await LinkWallet(),
            _ => false,
        };
        if (linked && IsAlive)
        {
            currentState = State.Linked;
            EventManager.TriggerEvent(Events.PlayerStatusChanged);
        }

        await players.UpdateLinkedAccounts();
        if (IsAlive)
            UpdateUI(null);
    }

    static async Task<bool> LinkWallet()
    {
        var message = AccountProofs.ConnectText(Time.Clock.GetLocalNow().DateTime);
        Log.Info("Connecting wallet to Lumora Vantor");
        Log.Info("Connecting to WalletConnect");
        var wallet = await ExternalWallet.Connect(ExternalWallet.ChainId);
        Log.Info("Signing message");
        var signature = await wallet.PersonalSign(message);
        Log.Info("Linking wallet");
        var address = await wallet.GetAddress();
        if (!await Backend.Player.LinkWallet(PlayerManager.CurrentId, address, signature, message))
            return false;
        Log.Info("Wallet linked successfully");
        Toast("Wallet linked successfully");
        return true;
    }

    static void Toast(Markup message) => UIManager.Instance.IfAlive()?.QueueToast(message);
}
