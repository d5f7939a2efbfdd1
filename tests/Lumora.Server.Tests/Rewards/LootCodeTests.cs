using Lumora.Protocol;

namespace Lumora.Server.Tests.Rewards;

public class LootCodeTests
{
    const string WindrunnerAxe = "c498d761-afcb-7baa-acc2-9cf4c67ac8d1";

    [Fact]
    public async Task The_worlds_own_codes_grant_their_nft_once_for_each_player()
    {
        await using var world = await TestWorld.OfTheGame(content =>
            File.WriteAllText(Path.Combine(content, "loot-codes.json"), $$"""{ "windrunner ": "{{WindrunnerAxe}}:1" }"""));
        using var ana = await world.Join();
        using var bo = await world.Join();

        var claimed = await ana.Call(Endpoint.ClaimLoot, [("playerId", ana.Id), ("code", "WINDRUNNER")]);
        Assert.True(claimed.Succeeded, claimed.Message);
        Assert.Contains(WindrunnerAxe, claimed.Text);
        var again = await ana.Call(Endpoint.ClaimLoot, [("playerId", ana.Id), ("code", "windrunner")]);
        Assert.Equal((false, "You have already used that code."), (again.Succeeded, again.Message));
        Assert.True((await bo.Call(Endpoint.ClaimLoot, [("playerId", bo.Id), ("code", "WINDRUNNER")])).Succeeded);
        Assert.False((await bo.Call(Endpoint.ClaimLoot, [("playerId", bo.Id), ("code", "")])).Succeeded);
    }
}
