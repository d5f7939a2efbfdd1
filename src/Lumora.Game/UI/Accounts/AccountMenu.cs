/*
 * Runs the account screen on top of the player held by PlayerManager. Enabling the menu connects
 * the buttons and starts Initialize, which refreshes the player and then draws through UpdateUI;
 * later PlayerStatusChanged events reach UpdateUI directly. Renaming takes two steps,
 * ShowConfirmPanel and then OnConfirmButtonClicked, which saves, refreshes and only then raises
 * the event, so that listeners read the new name. Initialize checks IsAlive after its await, since
 * the menu can go away while the backend answers.
 */
using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Game.Backend;
using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.UI;

/// <summary>
/// The account screen: who the player is to the backend, their name, their linked logins, a loot code, and signing
/// in or out. Every name, id and address in it is shown as plain text.
/// </summary>
public sealed partial class AccountMenu : SimpleMenu<AccountMenu>
{
    protected override void OnEnable()
    {
        // A menu disabled with the confirmation open would otherwise come back showing it.
        HideConfirmPanel();
        confirmButton.Clicked.Listen(WhileEnabled, () => OnConfirmButtonClicked().Forget("Renaming the player"));
        submitButton.Clicked.Listen(WhileEnabled, ShowConfirmPanel);
        cancelButton.Clicked.Listen(WhileEnabled, HideConfirmPanel);
        exitButton.Clicked.Listen(WhileEnabled, OnCloseButtonClicked);
        // Paired with EnableActiveActionMap in OnDisable; without that call the action map would
        // stay off after the menu closes.
        ActionMapChanger.DisableActiveActionMap();
        claimLootButton.Clicked.Listen(WhileEnabled, () => ClaimLoot().Forget("Claiming a loot code"));
        signInButton.Clicked.Listen(WhileEnabled, () => OnSignInPressed().Forget("Opening the sign-in"));
        signOutButton.Clicked.Listen(WhileEnabled, () => OnSignOutPressed().Forget("Signing out"));
        Initialize().Forget("Loading the account");
        // Unlike the clicks, which are bound to WhileEnabled, this subscription lasts until
        // OnDisable removes it.
        EventManager.StartListening(Events.PlayerStatusChanged, UpdateUI);
        menuTweenController.PlayTween(true);
    }

    protected override void OnDisable()
    {
        ActionMapChanger.EnableActiveActionMap();
        EventManager.StopListening(Events.PlayerStatusChanged, UpdateUI);
    }

    public override void OnBackPressed() => OnCloseButtonClicked();

    /// <summary>
    /// Locks the name field while the player is refreshed; the finally block unlocks it even when
    /// the refresh throws, and the exception still reaches the caller.
    /// </summary>
    public async Task Initialize()
    {
        ShowSignOut();
        nameInput.SetLoading(true);
        nameInput.Enabled = false;
        passportConnectedText.Text = "Loading...";
        try
        {
            if (PlayerManager.Instance.IfAlive() is { } players)
                await players.RefreshPlayer();
            if (IsAlive)
                UpdateUI(null);
        }
        finally
        {
            if (IsAlive)
            {
                nameInput.SetLoading(false);
                nameInput.Enabled = true;
                // A failed refresh skips UpdateUI, so the field is filled here from the player
                // already held.
                if (PlayerManager.Instance.IfAlive()?.Player is { } player)
                    nameInput.Initialize(player.Name ?? "");
            }
        }
    }

    public void UpdateUI(object? payload)
    {
        var player = PlayerManager.Instance.IfAlive()?.Player;
        if (player == null || !IsAlive)
            return;

        nameInput.Initialize(player.Name ?? "");
        ShowSignOut();
        // The markup takes the colour as hex digits: a channel of 0.5 becomes 127 and is written
        // 7F.
        var color = ColorText(islandIdColor);
        var summary = Markup.Empty;
        if (!string.IsNullOrEmpty(player.Id))
            summary += Line("User ID", player.Id, color);
        if (!string.IsNullOrEmpty(player.ActiveIsland))
        {
            // The id only decides whether the line appears; the value shown is the island's index,
            // or blank while Island is null.
            var index = PlayerManager.Instance!.Island?.IslandIndex.ToString(CultureInfo.InvariantCulture) ?? "";
            summary += Line("Active Island", index, color);
        }
        if (!string.IsNullOrEmpty(player.Wallet))
            summary += Line("Primary Wallet", SupportClass.FormatWalletAddress(player.Wallet, 13), color);
        if (!string.IsNullOrEmpty(player.GameWallet))
            summary += Line("Game Wallet", SupportClass.FormatWalletAddress(player.GameWallet, 13), color);
        summary += Markup.Trusted("NFTs Owned<br>");
        foreach (var (contract, tokens) in player.OwnedTokensByContract)
        {
            // A reverse lookup: the entries are keyed by name and searched by address. A contract
            // with no entry gets an empty name, so its line starts at the colon.
            var collection = NFT.contractAddresses.FirstOrDefault(entry => entry.Value == contract).Key ?? "";
            // Adds up balances rather than counting tokens: two tokens with balances 2 and 3 show
            // as 5.
            var count = tokens.Sum(token => token.balance).ToString(CultureInfo.InvariantCulture);
            summary += Markup.Of($"{collection}: ") + Markup.Trusted($"<color=#{color}>") + Markup.Plain(count)
                + Markup.Trusted("</color><br>");
        }
        passportConnectedText.Text = summary;
    }

    public void ShowConfirmPanel()
    {
        // An unchanged name opens nothing; a missing name counts as empty, so an empty field for
        // an unnamed player also stops here.
        var typed = nameInput.GetTextFieldValue();
        if (typed == (PlayerManager.Instance.IfAlive()?.Player?.Name ?? ""))
            return;
        confirmPanelText.Text = Markup.Of($"Name: {typed}");
        mainPanel.Active = false;
        confirmPanel.Active = true;
    }

    public void HideConfirmPanel()
    {
        mainPanel.Active = true;
        confirmPanel.Active = false;
    }

    /// <summary>Saves the typed name. The button takes input again whatever the backend answered.</summary>
    public async Task OnConfirmButtonClicked()
    {
        confirmButton.Interactable = false;
        try
        {
            // Thrown inside the try, so the button is enabled again even without a player.
            var players = PlayerManager.Instance.IfAlive() ?? throw new InvalidOperationException("No player to rename.");
            // A failure here or in the refresh skips the lines below, so the confirmation stays
            // open for another try.
            await Player.UpdatePlayerInfo(PlayerManager.CurrentId, nameInput.GetTextFieldValue());
            await players.RefreshPlayer();
            if (!IsAlive)
                return;
            // Not awaited, so the panel closes and the event fires without waiting for this second
            // refresh.
            Initialize().Forget("Reloading the account");
            HideConfirmPanel();
            EventManager.TriggerEvent(Events.PlayerStatusChanged);
        }
        finally
        {
            confirmButton.Interactable = true;
        }
    }

    /// <summary>Redeems the typed code as it stands; the button takes input again whatever happened.</summary>
    public async Task ClaimLoot()
    {
        var args = new Dictionary<string, object?> { ["playerId"] = PlayerManager.CurrentId, ["code"] = lootInput.GetTextFieldValue() };
        claimLootButton.Interactable = false;
        try
        {
            var reply = await Core.Call(Endpoint.ClaimLoot, Core.APIMethod.GET, args);
            // A null reply compares as not true, so no answer and a refusal both end in the
            // failure toast.
            var claimed = reply?.DeserializeData<GenericResponse>().completedSuccessfully == true;
            UIManager.Instance.IfAlive()?.QueueToast(claimed
                ? "Loot claimed successfully. Check your inventory."
                : "Failed to claim loot, make sure the code is correct.");
        }
        finally
        {
            claimLootButton.Interactable = true;
        }
    }

    public async Task OnSignInPressed()
    {
        var players = PlayerManager.Instance.IfAlive();
        // Without a player manager, or in a passing status such as LoggingIn, no case matches and
        // the press does nothing.
        switch (players?.PlayerStatus)
        {
            case PlayerStatus.LoggedIn:
                Log.Info("Player is logged in");
                // The logout is awaited first because SignInMenu hides itself on a status change
                // that finds the player logged in.
                await players.Logout();
                SignInMenu.Show("", false);
                break;
            case PlayerStatus.LoggedOut:
                Log.Info("Player is logged out");
                SignInMenu.Show("", false);
                break;
        }
    }

    /// <summary>Signs out to a new guest, and says so only when every step of it worked.</summary>
    public async Task OnSignOutPressed()
    {
        var players = PlayerManager.Instance.IfAlive() ?? throw new InvalidOperationException("No player to sign out.");
        if (await players.Logout())
            UIManager.Instance.IfAlive()?.QueueToast("Signed out successfully");
    }

    public void OnCloseButtonClicked()
    {
        menuTweenController.PlayTween(false);
        // The delay leaves time for the closing tween started above; closing at once would cut it
        // off.
        After(0.3f, CloseFromAnywhere);
    }

    /// <summary>
    /// Only a player with a linked login may sign out: a guest who did would start over as a new guest, with no way
    /// back to their island.
    /// </summary>
    void ShowSignOut() => signOutButton.Active = PlayerManager.Instance.IfAlive()?.LoggedIn == true;

    /// <summary>
    /// Title and colour go in as trusted markup, so pass only fixed text there; the value goes
    /// through Markup.Plain, so that tags in an id or address are not read as markup.
    /// </summary>
    static Markup Line(string title, string value, string color) =>
        Markup.Trusted($"{title}<br><color=#{color}>") + Markup.Plain(value) + Markup.Trusted("</color><br><br>");

    /// <summary>The colour as RRGGBBAA, each channel times 255 and cut down.</summary>
    static string ColorText(Color color) => string.Concat(
        new[] { color.R, color.G, color.B, color.A }.Select(channel => ((int)(channel * 255)).ToString("X2", CultureInfo.InvariantCulture)));
}
