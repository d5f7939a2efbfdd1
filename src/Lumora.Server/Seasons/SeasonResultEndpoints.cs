using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Seasons;

/// <summary>
/// The results of the last finished season in the backend's own record, one for the caller: the badges, the ZELLI
/// they and the place earn, the place, and whether it was claimed. This world keeps no referrals, so their points and
/// place are 0. Claiming stays with the season pass.
/// </summary>
static class SeasonResultEndpoints
{
    public const string RewardType = "ZELLI";

    public static void Map(Routes routes) => routes.Add(Endpoint.HarvestSeasonResult, Results);

    static Reply Results(Call call)
    {
        var pass = new SeasonPass(call);
        if (pass.LastSeason() is not { } season)
            return Reply.Refused("No season has ended yet.");
        var results = pass.ResultsOf(season, call.CallerId);
        var caller = call.Accounts.Caller;
        var address = caller.Wallet.Length > 0 ? caller.Wallet : caller.Id;
        return Reply.Done("", new[]
        {
            new HarvestSeasonResult(address, RewardType, (uint)results.Badges, (uint)results.TotalZelli,
                (uint)results.LeaderboardRanking, results.Claimed, 0, 0),
        });
    }

    sealed record HarvestSeasonResult(string address, string rewardType, uint badges, uint zelli, uint position,
        bool claimed, uint referralPoints, uint referralPosition);
}
