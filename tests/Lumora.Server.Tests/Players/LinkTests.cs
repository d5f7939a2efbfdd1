/*
 * Links wallets and sign-in identities to players through the server's endpoints, and checks what
 * a refused caller gets to learn. Each test opens its own TestWorld, joins one or two clients and
 * compares replies; Signer makes the wallet proofs and SignInService the token pairs. A proof or
 * token that has linked once is spent, so a later step that expects another outcome needs a fresh
 * one. Where a refusal must store nothing, GetLinkedAccounts is read afterwards.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.Players;

public class LinkTests
{
    /// <summary>
    /// Fits PlayerConnectEVMWallet, which takes the player as playerId; LinkWallet wants userId, so
    /// its calls spell their arguments out. The address is apart from the proof so that a test can
    /// change its letter case alone.
    /// </summary>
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
        // Balances are texts with 18 decimals: this is 150, the 100 of a new player and 50 for the
        // signup reward.
        Assert.Equal("150000000000000000000", connected.Inner.GetProperty("zelli").GetString());
        var accounts = (await player.Call(Endpoint.GetLinkedAccounts, [("userId", player.Id)])).Inner;
        Assert.Equal("WALLET", Assert.Single(accounts.EnumerateArray()).GetProperty("provider").GetString());
        var claimed = await player.Call(Endpoint.CheckRewardClaimed, [("rewardType", "signupReward"), ("playerId", player.Id)]);
        Assert.Equal(("Reward found", "1"), (claimed.Message, claimed.Payload.GetProperty("data").GetString()));

        // The replay goes to the other wallet endpoint, so it is refused only if both share one
        // memory of used proofs.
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

        // Each bad proof breaks one half: the first has a proper message signed by a different
        // key, the second the right key's signature on a text that is no connect message.
        var forged = wallet.Connect(2) with { Signature = new Signer().Connect(2).Signature };
        var notText = ("Give me the account", wallet.Sign("Give me the account"));
        foreach (var proof in new[] { forged, notText })
        {
            var refused = await other.Call(Endpoint.PlayerConnectEVMWallet, WalletArgs(other, wallet.Address, proof));
            Assert.False(refused.Succeeded);
            // The whole reply text is searched, so the owner's device id may not slip out in any
            // field, error message included.
            Assert.DoesNotContain("owner-device", refused.Text);
        }

        // Upper-casing also turns the prefix into 0X, which Replace puts back: 0xab becomes 0xAB,
        // the same address in other letters. Connect(3) is called twice, for the signature and the
        // message, so equal numbers must give a matching pair.
        var switched = await other.Call(Endpoint.LinkWallet,
            [("userId", other.Id), ("walletAddress", wallet.Address.ToUpperInvariant().Replace("0X", "0x")),
             ("signature", wallet.Connect(3).Signature), ("message", wallet.Connect(3).Message)]);
        // A valid proof still counts as a failure here, but its reply carries the owner's id,
        // which the forged ones did not get.
        Assert.Equal((false, "alreadyConnected"), (switched.Succeeded, switched.Message));
        Assert.Equal("owner-device", switched.Inner.GetProperty("playerId").GetString());
        Assert.Empty((await other.Call(Endpoint.GetLinkedAccounts, [("userId", other.Id)])).Inner.EnumerateArray());
    }

    [Fact]
    public async Task An_identity_links_by_the_services_tokens_once_and_another_player_learns_only_its_owner()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join("first-device");
        using var other = await world.Join();
        var service = new SignInService(world.Server);
        var (idToken, accessToken) = await service.Tokens("ana@example.com");

        var linked = await player.Call(Endpoint.LinkPassport, [("userId", player.Id), ("idToken", idToken), ("accessToken", accessToken)]);
        Assert.True(linked.Succeeded, linked.Message);
        var own = (await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload;
        Assert.True(own.GetProperty("passportConnected").GetBoolean());
        var account = Assert.Single((await player.Call(Endpoint.GetLinkedAccounts, [("userId", player.Id)])).Inner.EnumerateArray());
        // Only the shape is checked, 0x and 40 hex digits, as the test has no address to compare
        // with.
        Assert.Matches("^0x[0-9a-fA-F]{40}$", account.GetProperty("walletAddress").GetString());

        // The identity already has an owner, yet the reason is the spent token: were ownership
        // looked at first, this would answer alreadyConnected and name the owner.
        var replayed = await other.Call(Endpoint.LinkPassport, [("userId", other.Id), ("idToken", idToken), ("accessToken", accessToken)]);
        Assert.Equal((false, "That sign-in token has been used before."), (replayed.Succeeded, replayed.Message));

        // Same account, new tokens: with the spent pair this call would stop at the replay check.
        var again = await service.Tokens("ana@example.com", action: "signin");
        var switched = await other.Call(Endpoint.LinkPassport, [("userId", other.Id), ("idToken", again.IdToken), ("accessToken", again.AccessToken)]);
        Assert.Equal((false, "alreadyConnected"), (switched.Succeeded, switched.Message));
        Assert.Equal("first-device", switched.Inner.GetProperty("playerId").GetString());

        // Unlinking asks for an ID token without an access token, and gets one that no earlier
        // call has sent.
        var fresh = await service.Tokens("ana@example.com", action: "signin");
        var unlinked = await player.Call(Endpoint.UnlinkPassport, [("userId", player.Id), ("idToken", fresh.IdToken)]);
        Assert.True(unlinked.Succeeded, unlinked.Message);
        Assert.Empty((await player.Call(Endpoint.GetLinkedAccounts, [("userId", player.Id)])).Inner.EnumerateArray());
    }

    [Fact]
    public async Task Forged_swapped_mixed_and_expired_tokens_link_nothing()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        var service = new SignInService(world.Server);
        var ana = await service.Tokens("ana@example.com");
        var bo = await service.Tokens("bo@example.com");
        // Swaps the last six characters and keeps the length; the B branch makes sure that the
        // result differs even from a token that ends in six As.
        var forged = ana.IdToken[..^6] + (ana.IdToken.EndsWith("AAAAAA") ? "BBBBBB" : "AAAAAA");
        // In order: an altered ending, an access token in the ID token's place, tokens of two
        // accounts, and a token with nothing after its last dot. Ana's access token is sent in
        // each case but the third, and no refusal may turn into the used-before message.
        var cases = new[]
        {
            (forged, ana.AccessToken, "That sign-in token is not valid or has expired."),
            (ana.AccessToken, ana.AccessToken, "That sign-in token is not valid or has expired."),
            (ana.IdToken, bo.AccessToken, "Those sign-in tokens are for two accounts."),
            ("eyJhbGciOiJub25lIn0.eyJzdWIiOiJhbmEifQ.", ana.AccessToken, "That sign-in token is not valid or has expired."),
        };
        foreach (var (id, access, reason) in cases)
        {
            var refused = await player.Call(Endpoint.LinkPassport, [("userId", player.Id), ("idToken", id), ("accessToken", access)]);
            Assert.Equal((false, reason), (refused.Succeeded, refused.Message));
        }

        // The tokens are made before the clock moves, so they are two hours old when sent. The
        // session outlives that, which leaves the tokens as the reason for the refusal.
        var late = await service.Tokens("cy@example.com");
        world.Clock.Advance(TimeSpan.FromHours(2));
        var expired = await player.Call(Endpoint.LinkPassport, [("userId", player.Id), ("idToken", late.IdToken), ("accessToken", late.AccessToken)]);
        Assert.Equal((false, "That sign-in token is not valid or has expired."), (expired.Succeeded, expired.Message));
        Assert.Empty((await player.Call(Endpoint.GetLinkedAccounts, [("userId", player.Id)])).Inner.EnumerateArray());
        var social = await player.Call(Endpoint.LinkSocial, [("userId", player.Id), ("provider", "GOOGLE"), ("token", "t")]);
        Assert.False(social.Succeeded);
    }
}
