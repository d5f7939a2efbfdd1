/*
 * Redeems a loot code through the same endpoints a client calls, in a world opened with a
 * loot-codes.json of its own. One player claims, claims again and reads their personal record; a
 * second player then shows that the code is used up per player and not for the whole world. The
 * steps build on each other, so their order matters.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.Rewards;

public class LootCodeTests
{
    const string WindrunnerAxe = "c498d761-afcb-7baa-acc2-9cf4c67ac8d1";

    [Fact]
    public async Task The_worlds_own_codes_grant_their_nft_once_for_each_player_and_the_record_lists_it()
    {
        // The key has lower-case letters and a trailing space while the claims send WINDRUNNER and
        // windrunner, so the test passes only if case and that padding are ignored.
        await using var world = await TestWorld.OfTheGame(content =>
            File.WriteAllText(Path.Combine(content, "loot-codes.json"), $$"""{ "windrunner ": "{{WindrunnerAxe}}:1" }"""));
        using var ana = await world.Join();
        using var bo = await world.Join();

        var claimed = await ana.Call(Endpoint.ClaimLoot, [("playerId", ana.Id), ("code", "WINDRUNNER")]);
        Assert.True(claimed.Succeeded, claimed.Message);
        Assert.Contains(WindrunnerAxe, claimed.Text);
        var again = await ana.Call(Endpoint.ClaimLoot, [("playerId", ana.Id), ("code", "windrunner")]);
        Assert.Equal((false, "You have already used that code."), (again.Succeeded, again.Message));
        // With no chain here, the record lists the held NFT as a token of its collection, named by its variant.
        var token = Assert.Single((await ana.Call(Endpoint.PlayerLoadPersonal, [("id", ana.Id)])).Payload
            .GetProperty("ownedTokens").EnumerateArray());
        Assert.Equal(("0x56756461646972436f6c6c656374696f6e000002", 1),
            (token.GetProperty("contract_address").GetString(), token.GetProperty("balance").GetInt32()));
        var variant = Assert.Single(token.GetProperty("attributes").EnumerateArray());
        Assert.Equal(("Variant", "windrunner-axe"),
            (variant.GetProperty("trait_type").GetString(), variant.GetProperty("value").GetString()));
        // This has to come before Bo's own claim on the next line, which would put a token in the
        // record.
        Assert.Empty((await bo.Call(Endpoint.PlayerLoadPersonal, [("id", bo.Id)])).Payload
            .GetProperty("ownedTokens").EnumerateArray());
        Assert.True((await bo.Call(Endpoint.ClaimLoot, [("playerId", bo.Id), ("code", "WINDRUNNER")])).Succeeded);
        Assert.False((await bo.Call(Endpoint.ClaimLoot, [("playerId", bo.Id), ("code", "")])).Succeeded);
    }
}
