using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Protocol;
using static Lumora.Game.Backend.Core;

namespace Lumora.Game.Items;

/// <summary>
/// The client's only door to the inventories, which the backend owns: it sends the requests, keeps the latest reply
/// of each of the player's inventories, builds the NFT inventory from the owned tokens, and answers what the player
/// has. It also keeps the hotbar and the sort order.
/// </summary>
public sealed partial class InventoryManager : Manager<InventoryManager>
{
    /// <summary>The kinds that count as the player's own inventory.</summary>
    public static readonly InventoryType[] PlayerInventoryTypes =
        [InventoryType.@default, InventoryType.tools, InventoryType.food];

    // The only kinds ever cached, in the order a reply is read.
    static readonly InventoryType[] CachedTypes =
        [InventoryType.@default, InventoryType.food, InventoryType.tools, InventoryType.temporary, InventoryType.ships];

    // In the order each kind was first cached, which is the order the player's stacks are listed in.
    readonly Dictionary<InventoryType, List<InventoryItem>> _playerInventoryCache = [];
    List<InventoryItem> _nftInventoryCache = [];

    /// <summary>The inventory button's notice; only the inventory menu clears it.</summary>
    public bool inventoryUpdated { get; set; }

    public int playerInventorySize { get; init; } = 12;
    public bool playerInventoryNeedsUpdate { get; private set; }
    public float playerInventoryUpdateCountdown { get; private set; }

    public bool InventoryUpdated => inventoryUpdated;

    /// <summary>
    /// Asks for the player's inventories, NFTs included, without waiting, then loads the hotbar and the sort order;
    /// so the first reply always finds the saved hotbar.
    /// </summary>
    public override void Initialize()
    {
        RefreshPlayerInventories(withNfts: true).Forget();
        InitHotbar();
        LoadSortingType();
    }

    protected override void Update()
    {
        if (!playerInventoryNeedsUpdate)
            return;

        playerInventoryUpdateCountdown -= Time.Delta;
        if (playerInventoryUpdateCountdown <= 0)
        {
            playerInventoryNeedsUpdate = false;
            RefreshPlayerInventories(withNfts: false).Forget();
        }
    }

    /// <summary>Asks for some kinds, always with lost and found and the ships; the caller's list gains them.</summary>
    public async Task<InventoryFetchData> FetchInventory(List<InventoryType> types)
    {
        foreach (var always in new[] { InventoryType.temporary, InventoryType.ships })
        {
            if (!types.Contains(always))
                types.Add(always);
        }

        var reply = await Request(Endpoint.InventoryFetch, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["inventoryTypes"] = string.Join(",", types),
        });
        AddPlayerInventoriesToCache(reply);
        return reply;
    }

    public Task<InventoryFetchData> FetchInventory(InventoryType type) => FetchInventory([type]);

    /// <summary>The contents of one storage object; the player's own inventories in the reply are cached.</summary>
    public async Task<InventoryData> FetchStorageInventoryDataById(string gridObjectId)
    {
        var reply = await Request(Endpoint.InventoryFetch, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["inventoryTypes"] = nameof(InventoryType.storage),
            ["gridObjectId"] = gridObjectId,
        });
        AddPlayerInventoriesToCache(reply);
        return First(reply);
    }

    public async Task<InventoryFetchData> DestroyItem(string stackId)
    {
        var reply = await Request(Endpoint.InventoryDestroy,
            new() { ["playerId"] = PlayerManager.CurrentId, ["itemStackId"] = stackId });
        AddPlayerInventoriesToCache(reply);
        return reply;
    }

    public Task<InventoryFetchData> DestroyItem(InventoryItem stack) => DestroyItem(stack.id ?? "");

    /// <summary>
    /// Uses up some of an item; on success the inventories are fetched again, without waiting. Materials for a
    /// foundation name it, on the player's own island, and the server keeps them there.
    /// </summary>
    public async Task<GenericResponse> ConsumeItem(string assetId, uint amount, string? foundationId = null)
    {
        var args = new Dictionary<string, object?>
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["assetId"] = assetId,
            ["itemAmount"] = amount,
        };
        if (!string.IsNullOrEmpty(foundationId))
        {
            args["islandId"] = PlayerManager.Instance.IfAlive()?.Island?.Id ?? "";
            args["gridObjectId"] = foundationId;
        }
        var reply = await Request<GenericResponse>(Endpoint.InventoryConsume, args);
        if (reply.completedSuccessfully)
            RefreshPlayerInventories(withNfts: false).Forget();
        return reply;
    }

    /// <summary>Moves a stack; only a transfer that went through changes the cache.</summary>
    public async Task<InventoryFetchData> TransferItem(string stackId, string currentInventory, string targetInventory,
        string storageId)
    {
        var reply = await Request(Endpoint.InventoryTransaction, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["itemId"] = stackId,
            ["currentInventoryType"] = currentInventory,
            ["targetInventoryType"] = targetInventory,
            ["gridObjectId"] = storageId,
        });
        if (reply.completedSuccessfully)
            AddPlayerInventoriesToCache(reply);
        return reply;
    }

    public async Task<InventoryFetchData> TransferAll(string currentInventory, string targetInventory, string storageId)
    {
        var reply = await Request(Endpoint.TransferAll, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["currentInventoryType"] = currentInventory,
            ["targetInventoryType"] = targetInventory,
            ["gridObjectId"] = storageId,
        });
        AddPlayerInventoriesToCache(reply);
        return reply;
    }

    public async Task<InventoryFetchData> ReduceItemDurability(string stackId, uint amount)
    {
        var reply = await Request(Endpoint.ReduceItemDurability,
            new() { ["playerId"] = PlayerManager.CurrentId, ["inventoryItemId"] = stackId, ["amount"] = amount });
        AddPlayerInventoriesToCache(reply);
        return reply;
    }

    public async Task<InventoryFetchData> RefreshPlayerInventories(bool withNfts)
    {
        if (withNfts)
            FetchNftInventory();
        return await FetchInventory([InventoryType.@default, InventoryType.food, InventoryType.tools]);
    }

    public async Task<InventoryData> FetchInventoryDataByType(InventoryType type) => First(await FetchInventory(type));

    public Task<InventoryData> GetItemsInInventoryByType(InventoryType type) => FetchInventoryDataByType(type);

    public async Task<List<InventoryItem>> GetLostAndFoundItems() =>
        (await FetchInventoryDataByType(InventoryType.temporary)).inventory;

    public async Task<IEnumerable<InventoryItem>> GetItemsInInventory()
    {
        await RefreshPlayerInventories(withNfts: false);
        return FilterPlayerInventory();
    }

    /// <summary>Fetches the player's inventories once some time has passed; a later call restarts the wait.</summary>
    public void RefreshPlayerInventoriesWithDelay(float seconds)
    {
        playerInventoryNeedsUpdate = true;
        playerInventoryUpdateCountdown = seconds;
    }

    /// <summary>
    /// Replaces each cached kind that the reply carries, whole and in reply order, and keeps the others. The hotbar
    /// is checked only once the player's inventories have been cached, so a refused first reply never empties it.
    /// </summary>
    public void AddPlayerInventoriesToCache(InventoryFetchData reply)
    {
        foreach (var type in CachedTypes)
        {
            var matching = reply.Inventories.Where(inventory => inventory.type == type.ToString()).ToList();
            if (matching.Count > 0)
                _playerInventoryCache[type] = [.. matching.SelectMany(inventory => inventory.inventory)];
        }

        if (PlayerInventoryTypes.Any(_playerInventoryCache.ContainsKey))
            CheckHotbar();
        EventManager.TriggerEvent(Events.InventoryChanged);
    }

    /// <summary>One stack for each owned NFT item, counting the tokens that stand for it. No request is made.</summary>
    public List<InventoryItem> FetchNftInventory()
    {
        var guids = MasterCatalogManager.Instance!.GetNftItemGuidsForModelIds(ImmutableManager.GetPlayerNftModelIds());
        _nftInventoryCache = [.. guids.CountBy(guid => guid)
            .Select(count => new InventoryItem { assetId = count.Key, amount = (uint)count.Value })];
        return _nftInventoryCache;
    }

    public void SetInventoryUpdated(bool updated)
    {
        inventoryUpdated = updated;
        EventManager.TriggerEvent(Events.InventoryUpdated);
    }

    public int GetInventorySize() => playerInventorySize;

    public IEnumerable<InventoryItem> FilterPlayerInventory() =>
        _playerInventoryCache.Where(pair => PlayerInventoryTypes.Contains(pair.Key)).SelectMany(pair => pair.Value);

    public bool IsStackInPlayerInventory(string stackId) => FilterPlayerInventory().Any(stack => stack.id == stackId);

    public bool IsItemInPlayerInventory(string assetId) =>
        HasNftInInventory(assetId) || FilterPlayerInventory().Any(stack => stack.assetId == assetId);

    public bool IsItemInPlayerInventory(InventoryItem stack) => IsItemInPlayerInventory(stack.assetId);

    public InventoryItem? GetInventoryItemInInventory(Item item) =>
        FilterPlayerInventory().FirstOrDefault(stack => stack.assetId == item.GUID);

    /// <summary>How many the player's own inventories hold; NFTs do not count.</summary>
    public uint GetItemQuantityInInventory(string assetId) =>
        (uint)FilterPlayerInventory().Where(stack => stack.assetId == assetId).Sum(stack => (long)stack.amount);

    public uint GetItemQuantityInInventory(Item item) => GetItemQuantityInInventory(item.GUID);

    public bool IsItemsInTemporaryInventory() =>
        _playerInventoryCache.TryGetValue(InventoryType.temporary, out var stacks) && stacks.Count > 0;

    public uint GetItemCountInTemporaryInventory() =>
        _playerInventoryCache.TryGetValue(InventoryType.temporary, out var stacks)
            ? (uint)stacks.Sum(stack => (long)stack.amount)
            : 0;

    /// <summary>Whether any cached inventory, lost and found and ships included, holds the item; NFTs are not searched.</summary>
    public bool IsItemInAnyInventory(string assetId) =>
        _playerInventoryCache.Values.Any(stacks => stacks.Any(stack => stack.assetId == assetId));

    public bool HasNftInInventory(string assetId) => _nftInventoryCache.Any(stack => stack.assetId == assetId);

    /// <summary>Whether the token balance covers a price; an unreadable balance counts as none.</summary>
    public bool CanPlayerAfford(decimal price) => (PlayerManager.Instance?.Player?.GetDecimalZelli() ?? 0) >= price;

    /// <summary>
    /// Where the inventory views put an item: seeds and food in food, tools in tools, all else in default. Unlike
    /// <see cref="Item.GetInventoryTypeForItem"/>, blueprints and ships go to default here, as the backend keeps an
    /// unlearned blueprint and a ship that is still an item.
    /// </summary>
    public static InventoryType GetInventoryTypeForItem(Item item) => item.ItemType switch
    {
        Item.Type.Seed or Item.Type.Food => InventoryType.food,
        Item.Type.Tool => InventoryType.tools,
        _ => InventoryType.@default,
    };

    static Task<InventoryFetchData> Request(Endpoint endpoint, Dictionary<string, object?> args) =>
        Request<InventoryFetchData>(endpoint, args);

    static async Task<T> Request<T>(Endpoint endpoint, Dictionary<string, object?> args)
    {
        var reply = await Call(endpoint, APIMethod.GET, args)
            ?? throw new BackendException($"The server gave no reply to {EndpointPaths.Of(endpoint)}.");
        return reply.DeserializeData<T>();
    }

    static InventoryData First(InventoryFetchData reply) =>
        reply.Inventories.FirstOrDefault() ?? throw new BackendException(
            reply.message is { Length: > 0 } message ? message : "The reply held no inventory.");
}
