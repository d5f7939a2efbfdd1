using Lumora.Game.Backend;
using Lumora.Game.Backend.Wallets;
using Lumora.Game.Economy;

namespace Lumora.Game.Tests.Backend;

using Core = Lumora.Game.Backend.Core;

public class AccountTests : BackendTest
{
    /// <summary>
    /// Tests rewrite this text by exact match, and string.Replace returns it unchanged when nothing
    /// matches, so a new space or order here would quietly undo their set-up. The owned-token test
    /// also needs it to hold a single closing brace.
    /// </summary>
    const string Record = """{"id":"p1","name":"Ana","activeIsland":"isle-1","wallet":"WALLET"}""";

    void SignIn(string record = Record)
    {
        // Static, so a refusal would outlive the test that set it. Approval is set anew here, and
        // a test that wants a refusal must set it after SignIn.
        ExternalWallet.Confirm = static (_, _) => Task.FromResult(true);
        Server.Answer("user/initialize", Generic(true, data: $$"""{"sessionToken":"tok-1","player":{{record}}}"""));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: "[]"));
        Server.Answer("world/island", Envelope("""{"id":"isle-1"}"""));
        Await(Manager.StartSession);
    }

    [Fact]
    public void A_wallet_held_by_another_player_switches_the_device_to_that_player()
    {
        SignIn(Record.Replace(",\"wallet\":\"WALLET\"", ""));
        Server.Answer("user/connectEvmWallet", Generic(false, "alreadyConnected",
            """{"id":"p2","name":"Bo","playerId":"device-of-bo"}"""));
        // SignIn has already used the first answer for this path, so only the second session start
        // gets p2 and tok-2.
        Server.Answer("user/initialize", Generic(true, data: """{"sessionToken":"tok-2","player":{"id":"p2","name":"Bo"}}"""));

        Assert.True(Await(() => Manager.LoginwithEVMWallet(metamask: true)));

        // The new device identity is the playerId from the refusal's data, not its id.
        Assert.Equal("device-of-bo", Session.LoadSession());
        Assert.Equal("p2", Manager.Player!.Id);
        Assert.Equal("tok-2", Core.Current.SessionToken);
        Assert.Equal(2, Server.Requests.Count(request => request.Path == "user/initialize"));
    }

    [Fact]
    public void The_same_wallet_in_another_letter_case_is_no_mismatch()
    {
        var wallet = Await(() => ExternalWallet.Connect(ExternalWallet.ChainId));
        var address = Await(wallet.GetAddress);
        // Upper-casing also turns the prefix into 0X, so it is put back: 0xab becomes 0XAB, then
        // 0xAB.
        SignIn(Record.Replace("\"WALLET\"", $"\"{address.ToUpperInvariant().Replace("0X", "0x")}\""));
        Server.Answer("user/connectEvmWallet", Generic(true, "Connected", Record.Replace("WALLET", address)));

        Assert.True(Await(() => Manager.LoginwithEVMWallet(metamask: false)));
        var sent = Server.Requests.Single(request => request.Path == "user/connectEvmWallet");
        Assert.Contains($"\"walletAddress\":\"{address}\"", sent.Body);
        Assert.Contains("\"message\":\"Connect your wallet to Lumora Vantor | Time: ", sent.Body);
    }

    [Fact]
    public void A_signature_turned_down_in_the_wallet_connects_nothing_and_closes_the_message()
    {
        SignIn(Record.Replace(",\"wallet\":\"WALLET\"", ""));
        ExternalWallet.Confirm = static (_, _) => Task.FromResult(false);

        // Await rethrows a task's own exception rather than an AggregateException, so the exact
        // type can be asserted.
        Assert.Throws<WalletRefused>(() => Await(() => Manager.LoginwithEVMWallet(metamask: true)));

        Assert.DoesNotContain(Server.Requests, request => request.Path == "user/connectEvmWallet");
        Assert.False(Manager.LoggedIn);
    }

    [Theory]
    [InlineData(true, "Linked", true)]
    [InlineData(false, "That signature has been used before.", false)]
    public void A_link_yields_whether_the_server_linked(bool success, string message, bool linked)
    {
        SignIn();
        Server.Answer("user/wallet/link", Generic(success, message));
        Assert.Equal(linked, Await(() => Player.LinkWallet("p1", "0xabc", "0xsig", "text")));
    }

    [Fact]
    public void Logout_always_forgets_the_device_even_without_an_identity_sign_in_this_run()
    {
        SignIn(Record.Replace("\"wallet\"", "\"passportId\":\"\",\"wallet\""));
        var device = Session.LoadSession();

        Assert.True(Await(Manager.Logout));

        Assert.NotEqual(device, Session.LoadSession());
    }

    [Fact]
    public void The_old_server_client_sends_nothing_and_fails_with_its_fixed_message()
    {
        var old = Spawn(new Node("Old")).Add(new ServerManager());
        var failure = Assert.Throws<InvalidOperationException>(() =>
            Await(() => old.AddDataPoint("test1", new() { ["a"] = 1, ["b"] = 2, ["c"] = 3 })));

        Assert.Equal("This endpoint has been deprecated. Use TamriskSDK to call server-side stuff.", failure.Message);
        Await(() => old.ParticipateInEvent(""));
        Assert.Empty(Server.Requests);
        // The well-known SHA-256 test vector for "abc", in lower-case hex.
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", ServerManager.sha256_hash("abc"));
    }

    [Fact]
    public void Owned_tokens_give_their_variant_or_name_once_a_record_and_only_of_the_games_collections()
    {
        var furniture = NFT.AddressOf(NFT.Contract.VudadirFurniture);
        SignIn(Record.Replace("}", $$"""
            ,"ownedTokens":[
            {"contract_address":"{{furniture}}","balance":3,"name":"Chair",
             "attributes":[{"trait_type":"Variant","value":"chair-red"}]},
            {"contract_address":"0xNotOurs","balance":1,"name":"Chair"},
            {"contract_address":"{{furniture}}","balance":1,"name":"Chair",
             "attributes":[{"trait_type":"variant","value":"x"}]},
            {"contract_address":"{{furniture}}","balance":1,"name":"Vezediz Avedu Table","image":"{{BarCounterImage}}"},
            {"contract_address":"{{furniture}}","balance":1,"name":"Vezediz Avedu Table","image":"elsewhere.png"}]}
            """));

        // Five records give four ids: a balance of 3 counts once, the foreign contract is dropped,
        // lower-case "variant" is not matched and falls back to the name, and the image tells the
        // two tables apart.
        Assert.Equal(["chair-red", "Chair", "Vezediz Avedu Bar Counter", "Vezediz Avedu Table"],
            ImmutableManager.GetPlayerNftModelIds());
        // The bar counter's id is worked out for the list only; the record keeps its name.
        Assert.Equal("Vezediz Avedu Table", Manager.Player!.OwnedTokens![3].name);
    }
}
