using Lumora.Content;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.Accounts;

/// <summary>The account: its menu, signing in on the sign-in page, and linking a wallet.</summary>
[Chapter("social")]
public class AccountTests
{
    const string Email = "marisol@lumora.example";
    const string Password = "coral-reef-42";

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
        await using var first = await StartMenuSteps.Returning(tolerating: ["Linking an account failed"]);
        await StartMenuSteps.AtStartMenu(first);
        await OpenAccount(first);
        var island = await first.Read(() => PlayerManager.Instance!.Player!.ActiveIsland);

        await first.Click("Sign-in account");
        var cancelled = await first.OnSignInPage("cancel");
        Assert.Contains("Back to the game", cancelled);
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
        await second.OnSignInPage("signin", Email, Password, samePage: true);
        await second.Sees("This Passport has already been connected to Marisol.");
        await second.Picture("switch-to-account");
        await second.Click("Yes");

        await second.Until(() => Game.UI.StartMenu.Instance.Exists()
            && UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!)
            && PlayerManager.Instance!.Player!.Name == "Marisol", within: 40);
        Assert.Equal(island, await second.Read(() => PlayerManager.Instance!.Player!.ActiveIsland));
        await second.Sees("Marisol");
        await second.Sees("Play and earn", within: 3);
        await second.Click("Continue");
        await second.Click("Play");
        await second.Until(() => WorldLoaderController.Instance.Exists()
            && WorldLoaderController.Instance!.Island.Id == island, within: 30);
    }
}
