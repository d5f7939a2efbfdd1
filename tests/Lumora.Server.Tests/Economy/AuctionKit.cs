using System.Globalization;
using System.Text.Json;
using Lumora.Protocol;
using Microsoft.Data.Sqlite;

namespace Lumora.Server.Tests.Economy;

/// <summary>The auction calls as the game makes them, and a look into the world's books.</summary>
static class AuctionKit
{
    public const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    public const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";
    public const string Rod = "2b585c18-fb00-4a0e-9aff-bbbc2028f603";
    public static readonly BigInteger Zelli = BigInteger.Pow(10, 18);

    /// <summary>A world of the game's items whose market has no residents' stalls, unless it is asked for.</summary>
    public static Task<TestWorld> Market(bool residents = false) => TestWorld.OfTheGame(content =>
    {
        if (!residents)
            File.Delete(Path.Combine(content, "market.json"));
    });

    /// <summary>A player who starts with these goods.</summary>
    public static async Task<Client> Trader(this TestWorld world, params (string AssetId, int Amount)[] goods)
    {
        var device = Guid.NewGuid().ToString();
        world.Server.PrepareAccount(device, "Trader", goods);
        return await world.Join(device);
    }

    /// <summary>Lists a stack at a unit price in whole Zelli, sent as the client sends it, in ten-thousandths.</summary>
    public static Task<Reply> List(this Client player, string assetId, object amount, object unitPrice, string? stackId = null)
    {
        var price = unitPrice is decimal zelli ? ((long)(zelli * 10000)).ToString(CultureInfo.InvariantCulture) : unitPrice;
        (string, object)[] args = [("assetId", assetId), ("stackSize", amount), ("unitPrice", price), ("playerId", player.Id)];
        return player.Call(Endpoint.AuctionListItem, stackId is null ? args : [.. args, ("inventoryItemId", stackId)]);
    }

    public static Task<Reply> Buy(this Client player, string listingId) =>
        player.Call(Endpoint.AuctionPurchaseItem, [("auctionItemId", listingId), ("playerId", player.Id)]);

    public static Task<Reply> Withdraw(this Client player, string listingId) =>
        player.Call(Endpoint.AuctionCancelListing, [("auctionItemId", listingId), ("playerId", player.Id)]);

    public static async Task<List<JsonElement>> Search(this Client player, params string[] assetIds)
    {
        var reply = await player.Call(Endpoint.AuctionGetListings,
            [("assetIds", string.Join(',', assetIds)), ("playerId", player.Id)]);
        Assert.True(reply.Succeeded, reply.Message);
        return [.. reply.Inner.GetProperty("Auctions").EnumerateArray()];
    }

    public static async Task<List<JsonElement>> Own(this Client player)
    {
        var reply = await player.Call(Endpoint.AuctionGetListings,
            [("playerIdToSearch", player.Id), ("playerId", player.Id)]);
        return [.. reply.Inner.GetProperty("Auctions").EnumerateArray()];
    }

    public static async Task<int> ListingCount(this Client player)
    {
        var reply = await player.Call(Endpoint.AuctionGetPlayerListingAmount, [("playerId", player.Id)]);
        return int.Parse(reply.Payload.GetProperty("data").GetString()!, CultureInfo.InvariantCulture);
    }

    public static string Id(this JsonElement listing) => listing.GetProperty("id").GetString()!;

    /// <summary>A player's balance on the record, in whole Zelli.</summary>
    public static async Task<decimal> Balance(this Client player)
    {
        var record = await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)]);
        return (decimal)BigInteger.Parse(record.Payload.GetProperty("zelli").GetString()!) / (decimal)Zelli;
    }

    public static async Task<int> Holds(this Client player, string assetId)
    {
        var reply = await player.Call(Endpoint.InventoryFetch,
            [("playerId", player.Id), ("inventoryTypes", "default,tools,food,temporary")]);
        return new[] { "default", "tools", "food", "temporary" }
            .Sum(type => reply.Stacks(type).Where(stack => stack.AssetId == assetId).Sum(stack => stack.Amount));
    }

    /// <summary>The ledger's entries of a player, oldest first: change in whole Zelli, and reason.</summary>
    public static List<(decimal Change, string Reason)> Ledger(this TestWorld world, string playerId) =>
        Read(world, $"SELECT change, reason FROM ledger WHERE player_id = '{playerId}' ORDER BY seq",
            row => ((decimal)BigInteger.Parse(row.GetString(0)) / (decimal)Zelli, row.GetString(1)));

    /// <summary>The sum of every change that the ledger holds for a player, in the token's smallest units.</summary>
    public static BigInteger LedgerSum(this TestWorld world, string playerId) =>
        Read(world, $"SELECT change FROM ledger WHERE player_id = '{playerId}'",
                row => BigInteger.Parse(row.GetString(0), CultureInfo.InvariantCulture))
            .Aggregate(BigInteger.Zero, (sum, change) => sum + change);

    /// <summary>Every player whose balance differs from the sum of their ledger.</summary>
    public static List<string> Unbalanced(this TestWorld world)
    {
        var sums = new Dictionary<string, BigInteger>();
        foreach (var (id, change) in Read(world, "SELECT player_id, change FROM ledger",
            row => (row.GetString(0), BigInteger.Parse(row.GetString(1)))))
            sums[id] = sums.GetValueOrDefault(id) + change;
        return Read(world, "SELECT id, zelli FROM players", row => (row.GetString(0), BigInteger.Parse(row.GetString(1))))
            .Where(player => sums.GetValueOrDefault(player.Item1) != player.Item2).Select(player => player.Item1).ToList();
    }

    /// <summary>All items of the world by kind, in stacks and held in listings, with the tools' wear summed.</summary>
    public static SortedDictionary<string, (long Amount, double Wear)> Goods(this TestWorld world)
    {
        var goods = new SortedDictionary<string, (long Amount, double Wear)>(StringComparer.Ordinal);
        foreach (var (asset, amount, wear) in Read(world,
            "SELECT asset_id, amount, durability FROM stacks UNION ALL SELECT asset_id, amount, durability FROM auctions",
            row => (row.GetString(0), row.GetInt64(1), row.GetDouble(2))))
        {
            var (had, worn) = goods.GetValueOrDefault(asset);
            goods[asset] = (had + amount, worn + wear);
        }
        return goods;
    }

    static List<T> Read<T>(TestWorld world, string sql, Func<SqliteDataReader, T> row)
    {
        using var connection = new SqliteConnection($"Data Source={world.DataFolder}/world.db");
        connection.Open();
        return connection.Rows(sql, row);
    }
}
