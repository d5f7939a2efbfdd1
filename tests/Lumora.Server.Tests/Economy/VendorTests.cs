using Lumora.Protocol;

namespace Lumora.Server.Tests.Economy;

/// <summary>The townsfolk's shops, whose stock is named by the GUID of the vendor's stall.</summary>
public class VendorTests
{
    const string Market = "3f6c2a9e-8d41-4b7a-9e15-6a0d2c7b4e81";
    const string Compass = "be7721fd-7e5f-bbf7-1174-96a094df6715";

    [Fact]
    public async Task A_purchase_takes_the_zelli_and_gives_the_goods_once_per_stock_and_the_shelf_refills_next_day()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();

        var first = await Buy(player, "market-5");
        var again = await Buy(player, "market-5");

        Assert.True(first.Succeeded, first.Message);
        Assert.Equal("You bought Brass Compass x1.", first.Message);
        Assert.Equal("That is sold out for today.", again.Message);
        Assert.Equal("85000000000000000000", await Zelli(player));
        Assert.Equal([(Compass, 1)], (await player.Call(Endpoint.InventoryFetch,
            [("playerId", player.Id), ("inventoryTypes", "tools")])).Stacks("tools").Where(s => s.AssetId == Compass));
        Assert.Equal(0, StackOf(await Stock(player, Market), "market-5"));

        world.Clock.Advance(TimeSpan.FromDays(1));
        await player.Initialize(player.Device);
        Assert.Equal(1, StackOf(await Stock(player, Market), "market-5"));
    }

    [Fact]
    public async Task A_short_purse_an_unknown_offer_or_stall_changes_nothing()
    {
        await using var world = await TestWorld.OfTheGame(content => File.WriteAllText(
            Path.Combine(content, "vendors.json"), $$"""
            {"vendors":[{"gridObjectId":"{{Market}}","title":"Dear Stall","offers":[
              {"id":"dear","title":"Compass","assetId":"{{Compass}}","amount":1,
               "priceAssetId":"2710f3ac-68ca-4997-8805-6f95eb005d84","priceAmount":500,"stack":3,"merchandiseType":"Other"}]}]}
            """));
        using var player = await world.Join();

        Assert.Equal("You don't have enough Zelli.", (await Buy(player, "dear")).Message);
        Assert.Equal("That offer is not on any shelf.", (await Buy(player, "market-1")).Message);
        Assert.Equal("No one sells anything here.", (await Stock(player, "00000000-0000-0000-0000-000000000001")).Message);
        Assert.Equal("100000000000000000000", await Zelli(player));
        Assert.Equal(3, StackOf(await Stock(player, Market), "dear"));
    }

    [Fact]
    public async Task A_pass_delivery_for_a_task_the_pass_does_not_have_is_refused()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();

        var reply = await player.Call(Endpoint.LumoraPassDeliver, [("playerId", player.Id), ("taskId", "no-such-task")]);

        Assert.False(reply.Succeeded);
        Assert.Equal("That is not a task of this season's pass.", reply.Message);
    }

    static Task<Reply> Buy(Client player, string offer) =>
        player.Call(Endpoint.VendorTransaction, [("playerId", player.Id), ("vendorItemId", offer)]);

    static Task<Reply> Stock(Client player, string stall) =>
        player.Call(Endpoint.VendorGetItems, [("playerId", player.Id), ("gridObjectId", stall)]);

    static int StackOf(Reply stock, string offer) => stock.Inner.GetProperty("vendorStock").EnumerateArray()
        .Single(item => item.GetProperty("id").GetString() == offer).GetProperty("stackAmount").GetInt32();

    static async Task<string> Zelli(Client player) => (await player.Call(Endpoint.PlayerLoadPersonal,
        [("id", player.Id)])).Payload.GetProperty("zelli").GetString()!;
}
