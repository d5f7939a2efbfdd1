/*
 * Checks what an ordinary player may not write and which server files they may read. The write
 * test takes the bag and a stall's wares before the forbidden call and again after it, so a
 * refusal that still changed something would be caught. The read test asks for files by name and
 * expects one fixed message for each refusal.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests;

public class AuthoringTests
{
    const string MarketStall = "3f6c2a9e-8d41-4b7a-9e15-6a0d2c7b4e81";

    [Theory]
    [InlineData(Endpoint.AssetSave, "Your things change only through play; nothing was saved.")]
    [InlineData(Endpoint.VendorItemSave, "Only the world's authors change a vendor's wares.")]
    [InlineData(Endpoint.APIUpdateFile, "The world's files change only on its server.")]
    public async Task A_player_cannot_write_what_the_worlds_authors_write(Endpoint endpoint, string message)
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();
        var bag = await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "default")]);
        var wares = await player.Call(Endpoint.VendorGetItems, [("playerId", player.Id), ("gridObjectId", MarketStall)]);

        // One list of arguments serves all three endpoints. Its values would show if they took
        // effect, as 99 more of an item or a price of 0.
        var reply = await player.Call(endpoint, [("playerId", player.Id), ("fileName", "loot-codes.json"),
            ("assetId", Kit.Zavezivivi), ("amount", "99"), ("itemId", "market-1"), ("price", "0")]);

        Assert.Equal((false, message), (reply.Succeeded, reply.Message));
        // Makes sure the item being tampered with is really on sale, or the unchanged wares below
        // would prove little.
        Assert.Contains("market-1", wares.Payload.ToString());
        Assert.Equal(bag.Stacks("default"),
            (await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "default")])).Stacks("default"));
        // The wares are compared as text, so a changed price, a lost item or a new order would all
        // fail.
        Assert.Equal(wares.Payload.ToString(), (await player.Call(Endpoint.VendorGetItems, [("playerId", player.Id), ("gridObjectId", MarketStall)])).Payload.ToString());
    }

    /// <summary>
    /// Names match in any letter case. The loot codes are refused by plain name and by a path
    /// through the parent folder, with the same message as an empty name, so the reply does not
    /// reveal that the file exists.
    /// </summary>
    [Theory]
    [InlineData("harvest-season.json", true)]
    [InlineData("HARVEST-SEASON.JSON", true)]
    [InlineData("daily-rewards.json", true)]
    [InlineData("loot-codes.json", false)]
    [InlineData("../data/loot-codes.json", false)]
    [InlineData("", false)]
    public async Task Only_the_files_every_player_is_shown_anyway_can_be_fetched(string name, bool served)
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();

        var reply = await player.Call(Endpoint.APIFetchFile, [("playerId", player.Id), ("fileName", name)]);

        Assert.Equal(served, reply.Succeeded);
        // Only the harvest file is opened to see that it holds quests; ignoring case here lets the
        // upper-case row be checked too.
        if (!served)
            Assert.Equal("There is no such file.", reply.Message);
        else if (name.StartsWith("harvest", StringComparison.OrdinalIgnoreCase))
            Assert.NotEqual(0, reply.Inner.GetProperty("quests").GetArrayLength());
    }
}
