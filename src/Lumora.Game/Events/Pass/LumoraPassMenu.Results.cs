/*
 * Shows what the player earned last season, claims it, and asks for a little extra after a share.
 * OnLastSeasonButtonPress hides the other pages and starts InitializePostSeasonView, which ends
 * either in a single message or in the figures with a claim button. That button runs
 * TryClaimRewards, whose dialog leads to TweetAboutClaim and, after a wait, to the claim for the
 * share. The menu can be destroyed during a request, so both of its own tasks check IsAlive after
 * their await.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>The results of the last season, their claim, and the share that earns a little more.</summary>
public sealed partial class LumoraPassMenu
{
    public const string ClaimedText = "Congratulations - rewards have been claimed successfully!<br>Tweet about this to get 50 extra ZELLI!";
    public const string ResultsMissing = "Your results could not be read just now. Please try again later.";

    /// <summary>Where a share is written; the claimed amount goes into its text.</summary>
    public string shareComposerUrl = "https://social.lumora-vantor.example/compose?text=";

    const float ShareClaimDelay = 5;

    /// <summary>
    /// Written by InitializePostSeasonView and read by TweetAboutClaim, so the results have to be
    /// read before a share is composed.
    /// </summary>
    string totalZelliClaimed = "";

    public void OnLastSeasonButtonPress()
    {
        lastSeasonButton.Active = false;
        mainView.Active = false;
        preSeasonView.Active = false;
        InitializePostSeasonView().Forget("Reading last season's results");
    }

    public async Task InitializePostSeasonView()
    {
        var settings = GameManager.Instance.IfAlive()?.GameSettings;
        // Missing settings count as a closed claim period, and so does a deadline exactly equal to
        // the server time.
        if (settings is null || settings.LumoraPassClaimDeadline <= _serverTime)
        {
            lonelyText.Text = "The claim period of last season is over.";
            lonelyView.Active = true;
            loadingIndicator.Active = false;
            return;
        }
        if (!settings.LumoraPassClaimAvailable)
            loadingIndicator.Active = true;
        var results = await LumoraPassManager.Instance!.FetchSeasonResults();
        if (!IsAlive)
            return;
        loadingIndicator.Active = false;
        if (results is null)
        {
            lonelyText.Text = ResultsMissing;
            lonelyView.Active = true;
            return;
        }

        // This method can run more than once; a listener left over would send the claim twice for
        // one press.
        claimButton.Clicked.Clear();
        if (results.Claimed)
        {
            claimButtonLabel.Text = "Claimed";
            claimButton.Interactable = false;
            resultsText.Text = "You have claimed last season's rewards. Well played!";
        }
        else
        {
            claimButton.Interactable = true;
            claimButton.Clicked.Listen(OnClaimButtonPressed);
            // The exit button is hidden while rewards are unclaimed, and TryClaimRewards shows it
            // again when the claim succeeds.
            exitButton.Active = false;
            resultsText.Text = "The season is over! Claim your rewards before the claim period ends.";
            postSeasonView2.Active = true;
        }
        totalZelliClaimed = results.TotalZelli.ToString();
        totalZelliLabel.Text = results.TotalZelli.ToString();
        passiveZelliLabel.Text = results.PassiveZelli.ToString();
        badgeLabel.Text = results.Badges.ToString();
        // Rank 12 reads as #12; zero or less reads as a dash.
        leaderboardBadgeLabel.Text = results.LeaderboardRanking > 0 ? "#" + results.LeaderboardRanking : "-";
        badgeZelliLabel.Text = results.BadgeLeaderboardRankingZelli.ToString();
        postSeasonView.Active = true;
    }

    public void OnClaimButtonPressed() => TryClaimRewards().Forget("Claiming the season's rewards");

    public async Task TryClaimRewards()
    {
        // Disabled before the request goes out, so that a second press cannot send another; a
        // refused claim enables it again below.
        claimButton.Interactable = false;
        loadingIndicator.Active = true;
        var claimed = await LumoraPassManager.Instance!.ClaimSeasonRewards();
        if (!IsAlive)
            return;
        loadingIndicator.Active = false;
        if (!claimed)
        {
            claimButton.Interactable = true;
            return;
        }
        claimButtonLabel.Text = "Claimed";
        exitButton.Active = true;
        // Tweet shares and then closes the menu, Skip only closes it. The text goes through Markup
        // because it holds a line break tag.
        GenericDialogMenu.Show(Markup.Trusted(ClaimedText), () =>
        {
            TweetAboutClaim();
            Hide();
        }, Hide, "Tweet", "Skip", null);
    }

    public void TweetAboutClaim()
    {
        var text = $"I just claimed {totalZelliClaimed} ZELLI from my season on the islands of Lumora Vantor!";
        // Without the escaping, spaces and any sign with a meaning in a query would break the
        // address.
        Host.Current.OpenUrl(shareComposerUrl + Uri.EscapeDataString(text));
        TryClaimTweetReward().Forget("Claiming the share reward");
    }

    /// <summary>Runs on after the menu has closed, so it asks the manager, which stays.</summary>
    static async Task TryClaimTweetReward()
    {
        await Wait.Seconds(ShareClaimDelay);
        if (LumoraPassManager.Instance.IfAlive() is not { } manager)
            return;
        var paid = await manager.ClaimTweetReward();
        GenericDialogMenu.Show(paid
            ? "Thank you for tweeting about your rewards! You have received 50 extra ZELLI!"
            : "Thank you for participating in Season 2!");
    }
}
