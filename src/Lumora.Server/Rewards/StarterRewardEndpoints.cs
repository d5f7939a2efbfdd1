using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Players;

namespace Lumora.Server.Rewards;

/// <summary>
/// The rewards of a new account. The sign-up reward is paid once, to a player who has bound a login; binding the
/// first one pays it already, so a claim only catches up on an account that holds a login and was never paid. The
/// faucet tops up a new wallet's fees on a chain, which this world does not have: it pays nothing, and its check
/// answers as the claimed-reward check does.
/// </summary>
static class StarterRewardEndpoints
{
    public const string FaucetReward = "faucetReward";

    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.ClaimSignupReward, ClaimSignup);
        routes.Add(Endpoint.CheckFaucetReward, CheckFaucet);
    }

    static Reply ClaimSignup(Call call)
    {
        var links = new Links(call);
        if (RewardEndpoints.IsClaimed(call, Links.SignupReward))
            return Reply.Refused("You have already received the sign-up reward.");
        if (!links.AnyBound())
            return Reply.Refused("Link an account to receive the sign-up reward.");
        links.GrantSignupReward();
        return Reply.Done("Sign-up reward claimed");
    }

    static Reply CheckFaucet(Call call) => RewardEndpoints.IsClaimed(call, FaucetReward)
        ? Reply.Done("Reward found", "1")
        : Reply.Done("Reward not found", "0");
}
