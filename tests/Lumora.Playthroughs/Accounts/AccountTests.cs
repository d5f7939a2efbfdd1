/*
 * Plays the account menu through the screen, as a player would, and checks the game's own state
 * behind it with Read and Until. Each test opens the menu from the start menu, and two of them run
 * a second game beside the first to sign in from another profile. Sign-ins go through a sign-in
 * page or a wallet's signature request, and each is tried once cancelled or refused before it
 * succeeds. Short waits let toasts and menus settle before a picture or the next click.
 */
using Lumora.Content;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.Accounts;

/// <summary>The account: its menu, signing in on the sign-in page, and linking a wallet.</summary>
[Chapter("social")]
public class AccountTests
{
    /// <summary>
    /// The first game creates the account with these and the second signs in with them, so both
    /// must use the same pair.
    /// </summary>
    const string Email = "marisol@lumora.example";
    const string Password = "coral-reef-42";

    /// <summary>
    /// Expects the start menu to be on top, and returns only once the account menu shows its user
    /// ID.
    /// </summary>
    static async Task OpenAccount(Playtester player)
    {
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Account");
        await player.Sees("User ID");
    }

    [Fact]
    public async Task A_guest_links_an_account_and_signing_in_on_an_empty_profile_finds_the_same_island()
    {
        // The cancelled sign-in page below is a failure the game may report, so that one message
        // is tolerated and does not fail the run.
        await using var first = await StartMenuSteps.Returning(tolerating: ["Linking an account failed"]);
        await StartMenuSteps.AtStartMenu(first);
        await OpenAccount(first);
        // Kept from before the linking: linking must not change the island, and signing in
        // elsewhere must lead back to it.
        var island = await first.Read(() => PlayerManager.Instance!.Player!.ActiveIsland);

        await first.Click("Sign-in account");
        var cancelled = await first.OnSignInPage("cancel");
        Assert.Contains("Back to the game", cancelled);
        // Cancelling must leave the player a guest, with neither the toast nor a login.
        await first.DoesNotSee("Immutable Passport linked successfully", within: 2);
        Assert.False(await first.Read(() => PlayerManager.Instance!.LoggedIn));

        await first.Click("Sign-in account");
        await first.OnSignInPage("create", Email, Password);
        await first.Sees("Immutable Passport linked successfully");
        await first.Until(() => PlayerManager.Instance!.LoggedIn);
        await first.Until(() => PlayerManager.Instance!.LinkedAccounts.Any(account => account.WalletAddress!.StartsWith("0x")));
        await first.Wait(0.5f);
        await first.Picture("linked-accounts");
        Assert.Equal(island, await first.Read(() => PlayerManager.Instance!.Player!.ActiveIsland));

        // Started without the returning player's profile, so it begins on an island of its own,
        // which the check below confirms before the switch.
        await using var second = await Play.From(() => GameContent.Start(), beside: first);
        await second.Until(() => Game.UI.StartMenu.Instance.Exists()
            && UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!), within: 30);
        await OpenAccount(second);
        Assert.NotEqual(island, await second.Read(() => PlayerManager.Instance!.Player!.ActiveIsland));
        await second.Click("Sign in");
        await second.Sees("SOCIAL LOGIN");
        await second.Wait(0.5f);
        await second.Picture("sign-in-menu");

        await second.Click("E-mail and password");
        var refused = await second.OnSignInPage("signin", Email, "not-the-password");
        Assert.Contains("That password is not right.", refused);
        // The page that refused the password is still open, so the second try is made on it and
        // not on a new one.
        await second.OnSignInPage("signin", Email, Password, samePage: true);
        await second.Sees("This Passport has already been connected to Marisol.");
        await second.Picture("switch-to-account");
        await second.Click("Yes");

        // The name is part of the condition because the start menu looks the same for either
        // profile: only Marisol's name shows that the switch is done.
        await second.Until(() => Game.UI.StartMenu.Instance.Exists()
            && UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!)
            && PlayerManager.Instance!.Player!.Name == "Marisol", within: 40);
        Assert.Equal(island, await second.Read(() => PlayerManager.Instance!.Player!.ActiveIsland));
        await second.Sees("Marisol");
        await second.Sees("Play and earn", within: 3);
        await second.Click("Continue");
        await second.Click("Play");
        // Pressing Play proves that the island itself loads, not just that its id is on the
        // profile.
        await second.Until(() => WorldLoaderController.Instance.Exists()
            && WorldLoaderController.Instance!.Island.Id == island, within: 30);
    }

    [Fact]
    public async Task The_account_menu_shows_the_player_keeps_a_new_name_after_a_restart_and_takes_each_loot_code_once()
    {
        await using var player = await StartMenuSteps.Returning();
        await StartMenuSteps.AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Account");
        await player.Sees("User ID");
        await player.Sees("Active Island");
        await player.Sees("NFTs Owned");

        await player.Click("Marisol", near: "Display name");
        // Selects and clears the old name first, or the typed one would be added to it.
        await player.Press(Key.LeftCtrl, Key.A);
        await player.Press(Key.Backspace);
        await player.Type("Mango");
        await player.Click("Rename");
        await player.Sees("Name: Mango");
        await player.Picture("rename-confirm");
        await player.Click("Confirm");
        await player.Sees("Display name");
        await player.Until(() => PlayerManager.Instance!.Player!.Name == "Mango");
        // The plate on the start menu's planet takes the new name at once.
        await player.Until(() => LoadingCanvasInitializationHandler.Instance!.playerNameText.Text.PlainText == "Mango");

        // An unknown code, a good one, then the good one again in capitals. The last is refused
        // with the same message as the first, so a change of case does not let a code be claimed
        // twice.
        foreach (var (code, toast) in new[]
        {
            ("NOT-A-CODE", "Failed to claim loot, make sure the code is correct."),
            ("windrunner", "Loot claimed successfully. Check your inventory."),
            ("WINDRUNNER", "Failed to claim loot, make sure the code is correct."),
        })
        {
            await player.Click("Loot code field");
            await player.Press(Key.LeftCtrl, Key.A);
            await player.Press(Key.Backspace);
            await player.Type(code);
            await player.Click("Claim");
            await player.Sees(toast);
            // Gives the toast time to go before the next code is entered, so that an old message
            // is not taken for a new one.
            await player.Wait(3.5f);
        }
        // The claimed axe is a token of its collection, which the menu counts when it opens again.
        await player.Press(Key.Escape);
        // Waits for the menu to close, since the collection is counted when it opens.
        await player.DoesNotSee("Display name");
        await player.Click("Account");
        await player.Sees("VudadirCollection: 1");
        await player.Wait(0.6f);
        await player.Picture("account-menu");

        // After the restart the name can only come from what was saved, not from the running game.
        await player.Restart();
        await player.Until(() => Game.UI.StartMenu.Instance.Exists()
            && UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!), within: 30);
        await player.Sees("Mango");
    }

    [Fact]
    public async Task A_wallet_links_once_by_its_signature_and_a_refused_signature_signs_nobody_in()
    {
        await using var player = await StartMenuSteps.Returning();
        await StartMenuSteps.AtStartMenu(player);
        await OpenAccount(player);
        await player.Sees("Unlinked");

        await player.Click("Wallet");
        await player.Sees("Signature request");
        // Only the start of the message is matched, as the time after it differs from run to run.
        await player.Sees("Connect your wallet to Lumora Vantor | Time: ");
        await player.Picture("wallet-signature");
        await player.Click("Sign");
        await player.Sees("Wallet linked successfully");
        // Single also checks that exactly one wallet account is linked. The address is shortened
        // to 13 characters, the form in which the menu must show it.
        var shown = await player.Read(() => SupportClass.FormatWalletAddress(PlayerManager.Instance!.LinkedAccounts
            .Single(account => account.Provider == AccountProvider.WALLET).WalletAddress, 13));
        Assert.Equal(13, shown.Length);
        await player.Sees(shown);
        await player.Wait(3.5f);
        // A second click on a linked wallet must bring the notice that it is already linked.
        await player.Click("Wallet");
        await player.Sees("Account has already been linked");

        // The guest rejects the first signature on purpose, so the failed sign-in is tolerated
        // here.
        await using var guest = await Play.From(() => GameContent.Start(), beside: player, tolerating: ["Signing in failed"]);
        await guest.Until(() => Game.UI.StartMenu.Instance.Exists()
            && UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!), within: 30);
        await OpenAccount(guest);
        await guest.Click("Sign in");
        await guest.Click("Wallet app");
        await guest.Sees("Please sign the message to connect your wallet");
        await guest.Sees("Signature request");
        await guest.Wait(0.6f);
        await guest.Picture("wallet-sign-in");
        await guest.Click("Reject");
        // The message stays up until the player closes it, once its button shows.
        await guest.Sees("Close", within: 12);
        await guest.Click("Close");
        await guest.DoesNotSee("Please sign the message to connect your wallet", within: 2);
        await guest.DoesNotSee("Connecting wallet to account.", within: 1);
        Assert.False(await guest.Read(() => PlayerManager.Instance!.LoggedIn));

        // The sign-in menu is still open after the rejection, so the wallet can be tried again at
        // once. This time the signature is given, the login follows, and the menu closes.
        await guest.Click("Wallet app");
        await guest.Click("Sign");
        await guest.Sees("Connecting wallet to account.");
        await guest.Until(() => PlayerManager.Instance!.LoggedIn);
        await guest.DoesNotSee("Wallet app");
    }
}
