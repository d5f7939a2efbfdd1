/*
 * Follows the sign-up reward and the faucet check by comparing a player's zelli balance before and
 * after each call. The first test takes one player from a refused guest, through linking a wallet,
 * to a refused repeat, then erases the claim's database row so that the reward falls due again.
 * The second test expects an answer and an unchanged balance.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.Rewards;

public class StarterRewardTests
{
    /// <summary>
    /// Balances count in units of 10^18 to one Zelli, so this is 50 followed by 18 zeros, too large
    /// for a long.
    /// </summary>
    static readonly BigInteger SignupZelli = BigInteger.Pow(10, 18) * 50;

    [Fact]
    public async Task The_signup_reward_is_paid_once_and_only_to_a_player_who_holds_a_login()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        Task<Reply> Claim() => player.Call(Endpoint.ClaimSignupReward, [("playerId", player.Id)]);

        // Claim runs twice here, once for each half of the tuple, so a refused claim must not
        // change the answer to the next.
        Assert.Equal((false, "Link an account to receive the sign-up reward."), ((await Claim()).Succeeded, (await Claim()).Message));
        var wallet = new Signer();
        var proof = wallet.Connect();
        Assert.True((await player.Call(Endpoint.PlayerConnectEVMWallet, [("playerId", player.Id), ("message", proof.Message),
            ("signature", proof.Signature), ("walletAddress", wallet.Address)])).Succeeded);
        // Read after linking: the refusal that follows shows the reward is already recorded by
        // then, without a successful Claim call.
        var linked = await Balance(player);
        Assert.Equal("You have already received the sign-up reward.", (await Claim()).Message);
        Assert.Equal(linked, await Balance(player));

        // An account bound before it was paid (an older world's) catches up once, even under two clicks at once.
        await Forget(world, player.Id);
        // Both calls start before either is awaited. One must win, and the balance may rise by 50
        // Zelli, not 100.
        var claims = await Task.WhenAll(Claim(), Claim());
        Assert.Single(claims, claim => claim.Succeeded);
        Assert.Equal(linked + SignupZelli, await Balance(player));
    }

    [Fact]
    public async Task The_faucet_check_answers_as_the_claimed_check_and_pays_nothing()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        var before = await Balance(player);

        var check = await player.Call(Endpoint.CheckFaucetReward, [("playerId", player.Id)]);

        Assert.Equal((true, "Reward not found", "0"), (check.Succeeded, check.Message, check.Payload.GetProperty("data").GetString()));
        Assert.Equal(before, await Balance(player));
    }

    /// <summary>
    /// Deletes only this player's signupReward row, directly in the world's database file. The
    /// linked wallet and the balance stay, so the next claim meets a player who qualifies but has
    /// no record of payment.
    /// </summary>
    static async Task Forget(TestWorld world, string playerId)
    {
        await using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={world.DataFolder}/world.db");
        await connection.OpenAsync();
        var forget = connection.CreateCommand();
        forget.CommandText = "DELETE FROM rewards_claimed WHERE player_id = $player AND reward = 'signupReward'";
        forget.Parameters.AddWithValue("$player", playerId);
        await forget.ExecuteNonQueryAsync();
    }

    static async Task<BigInteger> Balance(Client player) => BigInteger.Parse((await player.Call(
        Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload.GetProperty("zelli").GetString()!);
}
