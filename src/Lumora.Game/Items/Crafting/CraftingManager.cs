using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Game.Items;

/// <summary>
/// Runs the refinement queues of the crafting stations, one for each kind, saved on the device: work at a station
/// credits the first unfinished entry, and finished entries go to the backend, which takes the materials and gives
/// the item. It also knows which blueprints the player has learned.
/// </summary>
public sealed partial class CraftingManager : Manager<CraftingManager>
{
    Dictionary<RefinementStation, List<QueueData>> _refinementQueues = [];

    // A check waits for its reply before another of the same kind may start, so one finished entry is sent once.
    readonly HashSet<RefinementStation> _checking = [];

    /// <summary>The blueprints that every player knows from the start, in authored order.</summary>
    public IReadOnlyList<string> starterBlueprintGuids { get; init; } = [];

    public IReadOnlyList<string> StarterBlueprintGuids => starterBlueprintGuids;

    public override void Initialize()
    {
        _refinementQueues = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.RefinementQueue,
            new Dictionary<RefinementStation, List<QueueData>>()) ?? [];
        // The station's menu is the fullest that the game opens: compiled ahead, it opens without a stall. So is what
        // runs with it: the islander's work pose and its message to the room, and the screen parts that it hides.
        CodeWarmUp.Start(
            [
                typeof(CraftingTableMenu), typeof(SelectedItemViewHandler), typeof(CraftingBlueprintUiSlot),
                typeof(RefinementStationTabScript), typeof(QueueSlotScript), typeof(RequirementSlotScript),
                typeof(CraftableItemScript), typeof(InteractableCraftingStation), typeof(CraftingManager),
                typeof(MasterCatalogManager), typeof(RefinementStationMenuSetup), typeof(Window), typeof(Panel),
                typeof(Kit), typeof(ScrollView), typeof(ScrollBar), typeof(Toggle), typeof(Interactable),
                typeof(PlayerSimpleKCC), typeof(PlayerNetworkAnimatorHandler), typeof(NetworkAnimator), typeof(RpcBase),
                typeof(GameUIMenu), typeof(GUiHotbarHandler), typeof(ChatWindow), typeof(LostAndFoundNotificationEnabler),
                typeof(CinemachineTouchField), typeof(CameraPivotSliderHandler), typeof(Painter),
            ],
            then: () => _ = (Icons.Quest, Icons.Trash, Icons.Warning, Icons.Plus, Icons.Search, Icons.Hammer));
    }

    /// <summary>The station's queue itself; the first ask makes it.</summary>
    public List<QueueData> GetRefinementQueue(RefinementStation station)
    {
        if (!_refinementQueues.TryGetValue(station, out var queue))
            _refinementQueues[station] = queue = [];
        return queue;
    }

    public int GetRefinementQueueSize(RefinementStation station) => GetRefinementQueue(station).Count;

    public void SetCraftingQueue(List<QueueData> queue, RefinementStation station)
    {
        _refinementQueues[station] = queue;
        SaveCraftingQueue();
    }

    public void SaveCraftingQueue() => SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.RefinementQueue,
        _refinementQueues);

    /// <summary>Credits the first unfinished entry and starts a completion check; false when nothing is unfinished.</summary>
    public bool WorkOnItem(float seconds, RefinementStation station)
    {
        if (GetWorkedItem(station) is not { } entry)
            return false;

        entry.ElapsedSeconds += seconds;
        CheckItemReady(station).Forget("Completing a crafted item");
        SaveCraftingQueue();
        return true;
    }

    public QueueData? GetWorkedItem(RefinementStation station) =>
        Known(station).FirstOrDefault(pair => !IsFinished(pair.Entry, pair.Blueprint)).Entry;

    public bool IsAnyToCraft(RefinementStation station) => GetWorkedItem(station) != null;

    public ItemCraftingBlueprint? GetReadyBlueprint(RefinementStation station) =>
        Known(station).FirstOrDefault(pair => IsFinished(pair.Entry, pair.Blueprint)).Blueprint;

    /// <summary>
    /// Sends the first finished entry to the backend. True when one was sent, whatever the answer; false when none
    /// was finished, or while an earlier check of the same kind still waits.
    /// </summary>
    public async Task<bool> CheckItemReady(RefinementStation station)
    {
        if (_checking.Contains(station) || GetReadyBlueprint(station) is not { } blueprint)
            return false;

        _checking.Add(station);
        try
        {
            var response = await TryCompleteCrafting(blueprint);
            if (response.completedSuccessfully)
                Completed(station, blueprint, response.data);
            else
                Refused(blueprint, response.message);
            return true;
        }
        finally
        {
            _checking.Remove(station);
        }
    }

    public async Task<GenericResponse> TryCompleteCrafting(ItemCraftingBlueprint blueprint)
    {
        var reply = await Core.Call(Endpoint.CraftingTransaction, Core.APIMethod.GET, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["itemId"] = blueprint.GUID,
        }) ?? throw new BackendException("The server gave no reply to the crafting transaction.");
        var response = reply.DeserializeData<GenericResponse>();
        foreach (var point in new[] { DataPoint.ItemCrafted, DataPoint.ItemOfTypeCrafted, DataPoint.CraftingStationUsed })
            EventManager.TriggerEvent(Events.DatapointUpdated, point);
        return response;
    }

    public void RemoveItemInQueue(RefinementStation station, int index)
    {
        GetRefinementQueue(station).RemoveAt(index);
        SaveCraftingQueue();
    }

    public static bool IsFinished(QueueData entry, ItemCraftingBlueprint blueprint) =>
        blueprint.BuildSeconds <= entry.ElapsedSeconds;

    void Completed(RefinementStation station, ItemCraftingBlueprint blueprint, string assetId)
    {
        var queue = GetRefinementQueue(station);
        var index = queue.FindIndex(entry => entry.ItemId == blueprint.GUID && IsFinished(entry, blueprint));
        if (index >= 0)
            RemoveItemInQueue(station, index);
        CraftingTableMenu.Instance.IfAlive()?.OnQueueChanged(station);
        EventManager.TriggerEvent(Events.ItemReceived, new ItemReceivedData(assetId, blueprint.ItemCountToReceive));
        // The backend has taken the materials and given the thing: the bag is read again, or it would go on showing
        // the old materials without what was made until something else happened to read it.
        InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(withNfts: false)
            .Forget("Reading the bag after a craft");
    }

    // The backend's own words are logged; the player reads only the two refusals that the game knows.
    static void Refused(ItemCraftingBlueprint blueprint, string? message)
    {
        Log.Info("Result Message: " + message);
        Markup? toast = message switch
        {
            "Error1" => Markup.Trusted("You have not learned this blueprint yet!"),
            "Error2" => Markup.Plain("You do not have enough materials to finish crafting: " + blueprint.Title)
                + Markup.Trusted($"<sprite={blueprint.IconTMP}>"),
            _ => null,
        };
        if (toast is { } text)
            UIManager.Instance.IfAlive()?.QueueToast(text);
    }

    /// <summary>The station's entries whose blueprints the catalogue knows, in queue order.</summary>
    IEnumerable<(QueueData Entry, ItemCraftingBlueprint Blueprint)> Known(RefinementStation station)
    {
        foreach (var entry in GetRefinementQueue(station).ToList())
        {
            if (Blueprint(entry.ItemId) is { } blueprint)
                yield return (entry, blueprint);
        }
    }

    // An entry of a blueprint that has left the catalogue is passed over without a word each time.
    static ItemCraftingBlueprint? Blueprint(string guid) =>
        MasterCatalogManager.Instance.IfAlive() is { } catalog
            && catalog.MasterCatalog.AddressablePaths.Exists(entry => entry.GUID == guid)
            && catalog.GetItemAsset(out var item, guid)
            ? item as ItemCraftingBlueprint
            : null;
}
