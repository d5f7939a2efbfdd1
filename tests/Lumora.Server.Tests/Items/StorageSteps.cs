/*
 * Shared steps for tests that work with chests: they create a stocked player, place a chest, send
 * the inventory requests and turn replies into plain tuples. A test calls Holding first, then
 * PlaceChest, and passes the returned id to the steps that concern that chest. The request steps
 * return the raw reply, so a test can check refusals as well as successes.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.Items;

/// <summary>What a player does with chests and stacks, as the game's inventory menu asks it.</summary>
static class StorageSteps
{
    /// <summary>
    /// Two quote characters, not an empty text. A move into storage that sends this is refused with
    /// a request to name the storage.
    /// </summary>
    public const string NoChest = "\"\"";

    /// <summary>A player with these items granted before their first session.</summary>
    public static async Task<Client> Holding(TestWorld world, params (string AssetId, int Amount)[] items)
    {
        // A fresh id for each call keeps several players in one world on separate accounts. The
        // account must be prepared before Join, or the items would not be there for the first
        // session.
        var device = Guid.NewGuid().ToString();
        world.Server.PrepareAccount(device, items: items);
        return await world.Join(device);
    }

    /// <summary>Puts a chest on the player's island and gives its grid object id.</summary>
    public static async Task<string> PlaceChest(Client player, (int X, int Z) cell)
    {
        var island = await IslandOf(player);
        var placed = await player.Call(Endpoint.GridObjectPlace,
        [
            ("islandId", island), ("assetId", IslandKit.Chest), ("coordX", cell.X), ("coordY", 2), ("coordZ", cell.Z),
            ("playerId", player.Id), ("forcePlace", "yes"), ("rotation", 0),
        ]);
        // Stops here with the server's message; otherwise a refused placing would show up as a
        // missing property on the next line.
        Assert.True(placed.Succeeded, placed.Message);
        return placed.Inner.GetProperty("origin").GetProperty("id").GetString()!;
    }

    public static async Task<string> IslandOf(Client player) =>
        (await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload
        .GetProperty("activeIsland").GetString()!;

    /// <summary>
    /// Asking for "storage" needs the chest's id; without one the request sends NoChest.
    /// </summary>
    public static Task<Reply> Fetch(Client player, string types, string? chest = null) =>
        player.Call(Endpoint.InventoryFetch,
            [("playerId", player.Id), ("inventoryTypes", types), ("gridObjectId", chest ?? NoChest)]);

    /// <summary>
    /// The chest is the storage at either end of the move, whether the stack goes in or comes out.
    /// </summary>
    public static Task<Reply> Move(Client player, string stack, string from, string to, string chest = NoChest) =>
        player.Call(Endpoint.InventoryTransaction,
        [
            ("playerId", player.Id), ("itemId", stack), ("currentInventoryType", from), ("targetInventoryType", to),
            ("gridObjectId", chest),
        ]);

    /// <summary>
    /// Takes no chest, as the stack id alone is enough to find a stack inside one.
    /// </summary>
    public static Task<Reply> Destroy(Client player, string stack) =>
        player.Call(Endpoint.InventoryDestroy, [("playerId", player.Id), ("itemStackId", stack)]);

    /// <summary>
    /// The target is fixed to the bag, so a test of any other target has to call the endpoint
    /// itself.
    /// </summary>
    public static Task<Reply> TransferAll(Client player, string from, string chest = NoChest) =>
        player.Call(Endpoint.TransferAll,
        [
            ("playerId", player.Id), ("currentInventoryType", from), ("targetInventoryType", "bag"),
            ("gridObjectId", chest),
        ]);

    /// <summary>Every stack of an inventory in the reply: id, item and amount.</summary>
    public static List<(string Id, string AssetId, int Amount)> Stacks(Reply reply, string type) =>
        [.. reply.Inventory(type).GetProperty("inventory").EnumerateArray().Select(stack => (
            stack.GetProperty("id").GetString()!,
            stack.GetProperty("assetId").GetString()!,
            stack.GetProperty("amount").GetInt32()))];

    public static async Task<List<(string Id, string AssetId, int Amount)>> StacksIn(Client player, string type) =>
        Stacks(await Fetch(player, type), type);

    public static async Task<List<(string Id, string AssetId, int Amount)>> ChestStacks(Client player, string chest) =>
        Stacks(await Fetch(player, "storage", chest), "storage");
}
