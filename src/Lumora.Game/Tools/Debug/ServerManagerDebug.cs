/*
 * Runs test requests against the backend, one method for each test, started by buttons of the
 * debug menu. A test builds its arguments and goes through Call, which turns failures into a
 * logged error and null; Send also logs the decoded reply. Tests that need a stack or a cached
 * inventory fetch first, which refreshes ressu, and give up when that fails. Patched then merges
 * an add or consume reply into ressu. The tests of the retired client take a separate path and
 * handle their own errors.
 */
using System.Text.Json;
using Lumora.Game.Backend;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Tools;

/// <summary>
/// The backend test panel: each button sends one or a few requests straight to the backend with fixed test ids and
/// writes the decoded reply to the log, where the log mirror shows it.
/// </summary>
public sealed class ServerManagerDebug : Component
{
    /// <summary>
    /// Starts the panel's own log lines, followed by the test's method name for a result, as in
    /// "ServerManagerDebug-TestInventoryFetch: ", or by the endpoint when a request fails.
    /// </summary>
    const string Prefix = "ServerManagerDebug-";

    /// <summary>Shows the raw reply of the two tests of the retired client.</summary>
    public Lumora.Engine.UI.Label? callLog { get; init; }

    /// <summary>The inventories of the last successful fetch test; the add and consume tests patch it.</summary>
    public InventoryFetchData? ressu { get; private set; }

    /// <summary>
    /// Init-only, so the panel keeps the set of ids it was created with.
    /// </summary>
    public BackendTestIds ids { get; init; } = new();

    /// <summary>
    /// The buttons take plain actions, so each click method starts its test and hands the task to
    /// Forget with a description. The click does not wait for the reply.
    /// </summary>
    public void InventoryFetchClick() => TestInventoryFetch().Forget("Testing the inventory fetch");
    public void InventoryAddClick() => TestInventoryAdd("", 1).Forget("Testing an inventory add");
    public void InventorySubtractClick() => TestInventorySubtract().Forget("Testing an inventory consume");
    public void InventoryDestructionClick() => TestInventoryDestruction().Forget("Testing an inventory destroy");
    public void InventoryTransactionClick() => TestInventoryTransaction().Forget("Testing an inventory move");
    public void VendorTransactionClick() => TestVendorTransaction().Forget("Testing a vendor purchase");
    public void CraftingTransactionClick() => TestCraftingTransaction().Forget("Testing crafting");
    public void VendorGetItemsClick() => TestVendorGetItems().Forget("Testing the vendor stock");
    public void BlueprintLearnClick() => TestBlueprintLearn().Forget("Testing blueprint learning");
    public void QuestTaskRewardClaimClick() => TestQuestTaskRewardClaim().Forget("Testing a quest task reward");
    public void ReactionSetClick() => ReactionSet().Forget("Testing a reaction");
    public void GetServerTimeClick() => GetServerTime().Forget("Testing the retired server time");
    public void InitializePlayerSessionClick() => InitializePlayerSession().Forget("Testing the retired session");
    public void AddDataPointClick() => AddDataPoint().Forget("Testing the retired data point");

    public async Task<InventoryFetchData?> TestInventoryFetch()
    {
        var reply = await Send<InventoryFetchData>(nameof(TestInventoryFetch), Endpoint.InventoryFetch, new()
        {
            ["playerId"] = PlayerId,
            ["inventoryTypes"] = "default,wardrobe,temporary",
        });
        // Only a successful fetch replaces the cache; after a failed one ressu still holds the
        // earlier inventories.
        if (reply != null)
            ressu = reply;
        return reply;
    }

    /// <summary>An empty id adds the default test item.</summary>
    public async Task<InventoryFetchData?> TestInventoryAdd(string id, int amount)
    {
        // The fetch comes first so that ressu is current when Patched looks for the inventory that
        // the reply changed.
        if (await TestInventoryFetch() == null)
            return null;
        // Uses Call instead of Send because Patched writes the log line; Send would write the
        // reply a second time.
        var reply = await Call<InventoryFetchData>(Endpoint.InventoryAdd, new()
        {
            ["playerId"] = PlayerId,
            ["assetId"] = id.Length == 0 ? ids.defaultItemId : id,
            ["inventoryType"] = "default",
            ["itemAmount"] = amount,
        });
        return Patched(nameof(TestInventoryAdd), reply);
    }

    public async Task<InventoryFetchData?> TestInventorySubtract()
    {
        // The pattern fails on null, so a failed fetch or an empty first inventory ends the test
        // here, already logged.
        if (await FirstStack(nameof(TestInventorySubtract)) is not var (inventory, stack))
            return null;
        // Takes one unit, named by asset and inventory; the move and destroy tests name the stack
        // itself by its id.
        var reply = await Call<InventoryFetchData>(Endpoint.InventoryConsume, new()
        {
            ["playerId"] = PlayerId,
            ["assetId"] = stack.assetId,
            ["inventoryId"] = inventory.id,
            ["itemAmount"] = 1,
        });
        return Patched(nameof(TestInventorySubtract), reply);
    }

    /// <summary>
    /// Moves the first stack from the default to the temporary inventory. The reply is logged but
    /// not merged, so ressu keeps the state from before the move until the next fetch.
    /// </summary>
    public async Task<InventoryFetchData?> TestInventoryTransaction()
    {
        if (await FirstStack(nameof(TestInventoryTransaction)) is not var (_, stack))
            return null;
        return await Send<InventoryFetchData>(nameof(TestInventoryTransaction), Endpoint.InventoryTransaction, new()
        {
            ["playerId"] = PlayerId,
            ["itemId"] = stack.id,
            ["currentInventoryType"] = "default",
            ["targetInventoryType"] = "temporary",
        });
    }

    /// <summary>
    /// Sends a stack id and no amount. As with the move, ressu is not patched, and the next test
    /// that needs a stack fetches again.
    /// </summary>
    public async Task<InventoryFetchData?> TestInventoryDestruction()
    {
        if (await FirstStack(nameof(TestInventoryDestruction)) is not var (inventory, stack))
            return null;
        return await Send<InventoryFetchData>(nameof(TestInventoryDestruction), Endpoint.InventoryDestroy, new()
        {
            ["playerId"] = PlayerId,
            ["itemStackId"] = stack.id,
            ["inventoryId"] = inventory.id,
        });
    }

    /// <summary>
    /// A single request with no fetch before it, since it needs no stack; Send logs the stock.
    /// </summary>
    public Task<VendorStock?> TestVendorGetItems() => Send<VendorStock>(nameof(TestVendorGetItems),
        Endpoint.VendorGetItems, new() { ["playerId"] = PlayerId, ["gridObjectId"] = ids.vendorGridObjectId });

    /// <summary>
    /// The purchase names the offer by vendorItemId alone and does not depend on the stock test
    /// having run.
    /// </summary>
    public Task<GenericResponse?> TestVendorTransaction() => Send<GenericResponse>(nameof(TestVendorTransaction),
        Endpoint.VendorTransaction, new()
        {
            ["playerId"] = PlayerId,
            ["currentInventoryType"] = "default",
            ["vendorItemId"] = ids.vendorItemId,
        });

    /// <summary>Gives itself the three ingredients one after the other, each after a fresh fetch, then crafts.</summary>
    public async Task<GenericResponse?> TestCraftingTransaction()
    {
        // Amounts of 6, 1 and 1. Each add is a fetch and an add request, so a full run sends 3 × 2
        // + 1 = 7 requests. The first failure stops the test, and ingredients added by then stay
        // in the inventory.
        foreach (var (ingredient, amount) in new[] { (ids.ingredientOneId, 6), (ids.ingredientTwoId, 1), (ids.ingredientThreeId, 1) })
        {
            if (await TestInventoryAdd(ingredient, amount) == null)
                return null;
        }
        return await Call<GenericResponse>(Endpoint.CraftingTransaction, new()
        {
            ["playerId"] = PlayerId,
            ["currentInventoryType"] = "default",
            ["itemId"] = ids.craftedItemId,
        });
    }

    public async Task<GenericResponse?> TestBlueprintLearn()
    {
        // Adds the blueprint item before learning it, and sends the same id first as the asset and
        // then as the blueprint. A failed add means that nothing is learned.
        if (await TestInventoryAdd(ids.blueprintItemId, 1) == null)
            return null;
        return await Call<GenericResponse>(Endpoint.BlueprintLearn,
            new() { ["playerId"] = PlayerId, ["blueprintId"] = ids.blueprintItemId });
    }

    public Task<GenericResponse?> TestQuestTaskRewardClaim() => Call<GenericResponse>(Endpoint.QuestTaskReward,
        new() { ["playerId"] = PlayerId, ["questTaskId"] = ids.questTaskId });

    public async Task<GenericResponse?> ReactionSet()
    {
        var reply = await Call<GenericResponse>(Endpoint.ReactionsSet, new()
        {
            ["targetObjectId"] = ids.reactionTargetId,
            ["reactionType"] = "like",
            ["userId"] = PlayerId,
        });
        // Call has already logged the error when the reply is null. A missing message is logged as
        // an empty line.
        if (reply != null)
        {
            Log.Info(reply.message ?? "");
            Log.Info(reply.completedSuccessfully.ToString());
        }
        return reply;
    }

    public Task GetServerTime() => Retired(ServerManager.Endpoints.GetServerTime);

    public Task InitializePlayerSession() => Retired(ServerManager.Endpoints.InitializePlayerSession);

    /// <summary>Sends the second data point only once the first has been answered, which the retired client never is.</summary>
    public async Task AddDataPoint()
    {
        try
        {
            var parameters = new Dictionary<string, object?>();
            var first = RetiredClient.AddDataPoint("test1", parameters);
            await first;
            // Both calls are given the same dictionary, so filling it before the first has ended
            // would change the arguments object that call was handed.
            parameters["test1"] = "1";
            parameters["test2"] = 2;
            parameters["test3"] = true;
            await RetiredClient.AddDataPoint("test2", parameters);
            Log.Info(Prefix + nameof(AddDataPoint) + ": done");
        }
        catch (Exception error)
        {
            Log.Error(Prefix + nameof(AddDataPoint) + ": " + error.Message);
        }
    }

    /// <summary>Nothing to test since the presence service keeps its own watch.</summary>
    public void PingPlayerOnlineStatus() { }

    /// <summary>
    /// Runs one request of the retired client. Any exception is logged here, so the returned task
    /// does not fail, and callLog changes only when a reply arrives.
    /// </summary>
    async Task Retired(ServerManager.Endpoints endpoint)
    {
        try
        {
            var reply = await RetiredClient.CallEndpointAsync(endpoint);
            Log.Info(Prefix + endpoint + ": " + reply);
            if (callLog != null)
                callLog.Text = reply;
        }
        catch (Exception error)
        {
            Log.Error(Prefix + endpoint + ": " + error.Message);
        }
    }

    /// <summary>The first stack of the first inventory of a fresh fetch; without one the test sends nothing.</summary>
    async Task<(InventoryData, InventoryItem)?> FirstStack(string operation)
    {
        // Fetches anew each time, because an earlier test may have moved, used up or destroyed the
        // stack that ressu still lists.
        var fetched = await TestInventoryFetch();
        if (fetched == null)
            return null;
        // The list pattern needs at least one stack and binds the first. Only the first inventory
        // is looked at: if it is empty and the second holds three stacks, the result is still
        // null.
        if (fetched.Inventories.FirstOrDefault() is { inventory: [var stack, ..] } inventory)
            return (inventory, stack);
        Log.Error(Prefix + operation + ": the first inventory holds no stack to test with.");
        return null;
    }

    /// <summary>Puts the reply's first inventory in place of the cached one of the same id.</summary>
    InventoryFetchData? Patched(string operation, InventoryFetchData? reply)
    {
        // Null means that Call has failed and logged it, so the cache stays as it was.
        if (reply == null)
            return null;
        var changed = reply.Inventories.FirstOrDefault();
        // The index is -1 when the reply has no inventory, when nothing is cached, or when no id
        // matches. With cached ids a, b, c and a reply that starts with b, it is 1.
        var cached = changed == null ? -1 : ressu?.Inventories.FindIndex(inventory => inventory.id == changed.id) ?? -1;
        if (cached < 0)
        {
            Log.Error(Prefix + operation + ": the reply names no inventory of the last fetch.");
            // The request itself succeeded, so the reply is still returned, and callers that check
            // for null, such as the crafting test, go on.
            return reply;
        }
        // Only the contents come from the reply; id, type and size are carried over from the
        // cached entry. A new object takes its place in the list, so a reference to the old entry
        // does not see the change.
        ressu!.Inventories[cached] = new InventoryData
        {
            id = ressu.Inventories[cached].id,
            type = ressu.Inventories[cached].type,
            size = ressu.Inventories[cached].size,
            inventory = changed!.inventory,
        };
        Write(operation, reply);
        return reply;
    }

    /// <summary>
    /// Call plus a log line on success, for tests that need nothing done with the reply before it
    /// is logged.
    /// </summary>
    async Task<T?> Send<T>(string operation, Endpoint endpoint, Dictionary<string, object?> args) where T : class
    {
        var reply = await Call<T>(endpoint, args);
        if (reply != null)
            Write(operation, reply);
        return reply;
    }

    /// <summary>A failed request or an unreadable reply ends the test with the error logged.</summary>
    static async Task<T?> Call<T>(Endpoint endpoint, Dictionary<string, object?> args) where T : class
    {
        try
        {
            // A missing reply is thrown as a BackendException so that it ends in the same catch
            // below as a failed request.
            var reply = await Core.Call(endpoint, Core.APIMethod.GET, args, 0, false)
                ?? throw new BackendException($"{EndpointPaths.Of(endpoint)} gave no reply.");
            // Only inventory replies are checked for refusal. A GenericResponse with
            // completedSuccessfully false is returned like any other, and its caller has to look
            // at the flag.
            var record = reply.DeserializeData<T>();
            // A refused inventory request holds no inventories, so nothing that follows it has a stack to work on.
            if (record is InventoryFetchData { completedSuccessfully: false } refused)
                throw new BackendException("refused: " + refused.message);
            return record;
        }
        catch (Exception error) when (error is BackendException or JsonException or InvalidOperationException)
        {
            Log.Error(Prefix + endpoint + ": " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// Serializes by the runtime type, so the members of the actual reply are written although the
    /// parameter is an object.
    /// </summary>
    static void Write(string operation, object record) =>
        Log.Info(Prefix + operation + ": " + JsonSerializer.Serialize(record, record.GetType(), WireJson.Options));

    /// <summary>
    /// Read again for each request, so the panel follows a change of player without being rebuilt.
    /// </summary>
    static string PlayerId => PlayerManager.CurrentId;

    /// <summary>The retired client of the scene, or one of the panel's own where the scene has none.</summary>
    ServerManager RetiredClient => ServerManager.Instance.IfAlive() ?? Node.Add(new ServerManager());
}
