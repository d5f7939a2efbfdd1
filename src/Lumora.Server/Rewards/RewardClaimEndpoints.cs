using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Seasons;

namespace Lumora.Server.Rewards;

/// <summary>
/// Claiming a reward by its type. Each is paid once: a claim runs alone in its transaction, and what it pays is
/// marked paid in the same one, so a double click, two devices at once or a restart cannot pay it twice.
/// </summary>
static class RewardClaimEndpoints
{
    public const string DailyCheckin = "DailyCheckin";
    public const string ShareReward = "season1tweetreward";

    const int ShareZelli = 50;

    public static void Map(Routes routes) => routes.Add(Endpoint.RewardsClaim, Claim);

    static Reply Claim(Call call)
    {
        var type = call.Args.Text("rewardType", 128);
        return type switch
        {
            DailyCheckin => PayCheckins(call),
            ShareReward => PayShare(call),
            Players.Links.SignupReward => RewardEndpoints.IsClaimed(call, type)
                ? Reply.Refused("You have already received the sign-up reward.")
                : Reply.Refused("Link an account to receive the sign-up reward."),
            _ when type.StartsWith(LiveEvents.EventEndpoints.RewardPrefix, StringComparison.Ordinal) =>
                LiveEvents.EventEndpoints.Claim(call, type[LiveEvents.EventEndpoints.RewardPrefix.Length..]),
            _ => Reply.Refused("There is no such reward."),
        };
    }

    static Reply PayCheckins(Call call) => new DailyCheckins(call).PayUnpaid() > 0
        ? Reply.Done("Rewards claimed")
        : Reply.Refused("There is no check-in to pay for.");

    /// <summary>The share of a season's results pays once, and only after that season's rewards were claimed.</summary>
    static Reply PayShare(Call call)
    {
        if (RewardEndpoints.IsClaimed(call, ShareReward))
            return Reply.Refused("You have already received this reward.");
        if (!new SeasonPass(call).ClaimedAnySeason())
            return Reply.Refused("Claim your season rewards first.");
        RewardEndpoints.Claim(call, ShareReward);
        Payouts.Pay(call, General.GameSettingsDocument.ZelliGuid, ShareZelli, "Shared the season's results");
        return Reply.Done("Reward claimed");
    }
}
