using Lumora.Protocol;

namespace Lumora.Server.Tests.Players;

public class LinkTests
{
    static (string, object)[] WalletArgs(Client player, string address, (string Message, string Signature) proof) =>
        [("playerId", player.Id), ("message", proof.Message), ("signature", proof.Signature), ("walletAddress", address)];

    [Fact]
    public async Task A_connected_wallet_logs_the_player_in_earns_the_signup_reward_and_its_proof_works_once()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        var wallet = new Signer();
        var proof = wallet.Connect();

        var connected = await player.Call(Endpoint.PlayerConnectEVMWallet, WalletArgs(player, wallet.Address.ToLowerInvariant(), proof));

        Assert.True(connected.Succeeded, connected.Message);
        Assert.Equal(wallet.Address.ToLowerInvariant(), connected.Inner.GetProperty("wallet").GetString());
        Assert.Equal("150000000000000000000", connected.Inner.GetProperty("zelli").GetString());
        var accounts = (await player.Call(Endpoint.GetLinkedAccounts, [("userId", player.Id)])).Inner;
        Assert.Equal("WALLET", Assert.Single(accounts.EnumerateArray()).GetProperty("provider").GetString());
        var claimed = await player.Call(Endpoint.CheckRewardClaimed, [("rewardType", "signupReward"), ("playerId", player.Id)]);
        Assert.Equal(("Reward found", "1"), (claimed.Message, claimed.Payload.GetProperty("data").GetString()));

        var replayed = await player.Call(Endpoint.LinkWallet,
            [("userId", player.Id), ("walletAddress", wallet.Address), ("signature", proof.Signature), ("message", proof.Message)]);
        Assert.Equal((false, "That signature has been used before."), (replayed.Succeeded, replayed.Message));
    }

    [Fact]
    public async Task Another_players_wallet_reveals_its_owner_only_to_a_valid_proof()
    {
        await using var world = await TestWorld.Open();
        using var owner = await world.Join("owner-device");
        using var other = await world.Join();
        var wallet = new Signer();
        await owner.Call(Endpoint.PlayerConnectEVMWallet, WalletArgs(owner, wallet.Address, wallet.Connect(1)));

        var forged = wallet.Connect(2) with { Signature = new Signer().Connect(2).Signature };
        var notText = ("Give me the account", wallet.Sign("Give me the account"));
        foreach (var proof in new[] { forged, notText })
        {
            var refused = await other.Call(Endpoint.PlayerConnectEVMWallet, WalletArgs(other, wallet.Address, proof));
            Assert.False(refused.Succeeded);
            Assert.DoesNotContain("owner-device", refused.Text);
        }

        var switched = await other.Call(Endpoint.LinkWallet,
            [("userId", other.Id), ("walletAddress", wallet.Address.ToUpperInvariant().Replace("0X", "0x")),
             ("signature", wallet.Connect(3).Signature), ("message", wallet.Connect(3).Message)]);
        Assert.Equal((false, "alreadyConnected"), (switched.Succeeded, switched.Message));
        Assert.Equal("owner-device", switched.Inner.GetProperty("playerId").GetString());
        Assert.Empty((await other.Call(Endpoint.GetLinkedAccounts, [("userId", other.Id)])).Inner.EnumerateArray());
    }

    [Fact]
    public async Task An_identity_links_by_its_signed_token_and_unlinks_again()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        var identity = new Signer();

        var wrongUse = await player.Call(Endpoint.LinkPassport,
            [("userId", player.Id), ("idToken", identity.Token("access")), ("accessToken", "a")]);
        var notTheirs = await player.Call(Endpoint.LinkPassport,
            [("userId", player.Id), ("idToken", identity.Token("id", subject: new Signer().Address)), ("accessToken", "a")]);
        var social = await player.Call(Endpoint.LinkSocial, [("userId", player.Id), ("provider", "GOOGLE"), ("token", "t")]);
        Assert.All(new[] { wrongUse, notTheirs, social }, reply => Assert.False(reply.Succeeded));

        var linked = await player.Call(Endpoint.LinkPassport,
            [("userId", player.Id), ("idToken", identity.Token("id")), ("accessToken", "a")]);
        Assert.True(linked.Succeeded, linked.Message);
        var own = (await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload;
        Assert.Equal((identity.Address, true), (own.GetProperty("passportId").GetString(), own.GetProperty("passportConnected").GetBoolean()));

        var unlinked = await player.Call(Endpoint.UnlinkPassport, [("userId", player.Id), ("idToken", identity.Token("id"))]);
        Assert.True(unlinked.Succeeded, unlinked.Message);
        Assert.Empty((await player.Call(Endpoint.GetLinkedAccounts, [("userId", player.Id)])).Inner.EnumerateArray());
    }
}
