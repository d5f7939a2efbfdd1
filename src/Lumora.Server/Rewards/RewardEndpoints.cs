/*
 * Keeps the record of claimed rewards, one name for each player and reward in rewards_claimed, and
 * pays loot codes against it. Other reward endpoints use the same record: they ask IsClaimed
 * first, then call Claim along with their payment.
 */
using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Rewards;

/// <summary>Whether a reward was claimed, and the loot codes, each of which works once for each player.</summary>
static class RewardEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.CheckRewardClaimed, CheckClaimed);
        routes.Add(Endpoint.ClaimLoot, ClaimLoot);
    }

    static Reply CheckClaimed(Call call) => IsClaimed(call, call.Args.Text("rewardType", 128))
        ? Reply.Done("Reward found", "1")
        : Reply.Done("Reward not found", "0");

    static Reply ClaimLoot(Call call)
    {
        // Matches how codes from the content file are keyed: " gold7 " becomes "GOLD7", and is
        // recorded as "loot:GOLD7", so another spelling of case is no second use.
        var code = call.Args.Text("code", 64).Trim().ToUpperInvariant();
        if (!call.Server.LootCodes.TryGetValue(code, out var loot))
            return Reply.Refused("That code is not valid.");
        var reward = "loot:" + code;
        if (IsClaimed(call, reward))
            return Reply.Refused("You have already used that code.");

        foreach (var (assetId, amount) in loot.Items)
            call.Inventories.Grant(call.CallerId, assetId, amount);
        Claim(call, reward);
        return Reply.Done("Loot claimed", new
        {
            items = loot.Items.Select(item => new { assetId = item.AssetId, amount = item.Amount }).ToList(),
        });
    }

    public static bool IsClaimed(Call call, string reward) => call.Sql.Scalar<long>(
        "SELECT COUNT(*) FROM rewards_claimed WHERE player_id = @player AND reward = @reward",
        new { player = call.CallerId, reward }) > 0;

    /// <summary>
    /// Writes without looking for an earlier claim, so the caller must have asked IsClaimed in the
    /// same call.
    /// </summary>
    public static void Claim(Call call, string reward) => call.Sql.Run(
        "INSERT INTO rewards_claimed (player_id, reward, at) VALUES (@player, @reward, @at)",
        new { player = call.CallerId, reward, at = call.Now.UtcTicks });
}
