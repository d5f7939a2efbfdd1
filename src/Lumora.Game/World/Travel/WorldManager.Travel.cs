using Lumora.Game.Activities;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.World;

// Travel: leave the room, load the place's scene, and once it is there, enter the place's room.
public sealed partial class WorldManager
{
    public const string TravelItemMissing = "Get the Zavezivivi to travel this far...";
    public const string PortVerodRoom = "PortVerod";
    public const string TravelFailed = "The journey could not be made. Please try again.";

    // Counts the travels that reached their load, so that a watch over an old one cannot end a later one.
    int _travels;

    /// <summary>The island id remembered for the island load under way; null when travelling by address.</summary>
    public string? worldToLoadId;

    /// <summary>The island address remembered for the island load under way; -1 when travelling by id.</summary>
    public int worldToLoadIndex = -1;

    /// <summary>The GUID of the item that the player must own to sail to the outer island.</summary>
    public string rurezoRequiredItem = "";

    /// <summary>
    /// From a request until its scene has loaded. A second request meanwhile would leave the room again and leave a
    /// handler behind, so it is dropped before anything changes.
    /// </summary>
    public bool IsTravelling { get; private set; }

    /// <summary>
    /// False, changing nothing, when the backend knows no such island or cannot be read, or while another travel is
    /// under way; true once the travel has started.
    /// </summary>
    public async Task<bool> LoadWorld(string? id, int index)
    {
        if (!BeginTravel())
            return false;

        var started = false;
        try
        {
            if (await IslandExists(id, index))
            {
                await Depart(() =>
                {
                    (worldToLoadId, worldToLoadIndex) = (id, index);
                    EventManager.StartListening(Events.WorldOnlineLevelLoaded, LoadPlayerWorld);
                    ClearIslandGrids();
                }, () => Loader?.LoadOnlineGameScene());
                started = IsTravelling;
            }
            return started;
        }
        finally
        {
            IsTravelling = started;
        }
    }

    public async Task<bool> LoadPortVerod()
    {
        if (!BeginTravel())
            return false;

        await Depart(() => EventManager.StartListening(Events.WorldOnlineLevelLoaded, LoadPortVerodWorld),
            () => Loader?.LoadPortVerodScene());
        return true;
    }

    public void LoadRurezo() => LoadRurezoAsync().Forget("Travelling to the outer island");

    public void LoadArena() => LoadArenaAsync().Forget("Travelling to the arena");

    /// <summary>The places that a marker or a zone may name; any other goes nowhere.</summary>
    public void TravelTo(SceneLoaderManager.GameScene scene)
    {
        switch (scene)
        {
            case SceneLoaderManager.GameScene.PlayerIsland:
                LoadWorld(PlayerManager.Instance.IfAlive()?.Player?.ActiveIsland, -1).Forget("Travelling home");
                break;
            case SceneLoaderManager.GameScene.PortVerod:
                LoadPortVerod().Forget("Travelling to the port town");
                break;
            case SceneLoaderManager.GameScene.Rurezo:
                LoadRurezo();
                break;
            case SceneLoaderManager.GameScene.TheArena:
                LoadArena();
                break;
        }
    }

    public void LoadPlayerWorld(object? _)
    {
        EventManager.StopListening(Events.WorldOnlineLevelLoaded, LoadPlayerWorld);
        IsTravelling = false;
        if (WorldLoaderController.Instance.IfAlive() is { } loader)
            loader.LoadWorld(worldToLoadId, worldToLoadIndex).Forget("Loading the island");
    }

    public void LoadPortVerodWorld(object? _) => ArriveInPortVerod().Forget("Entering the port town's room");

    public void OnOutworldLoaded() => ArriveOnRurezo().Forget("Entering the outer island's room");

    public void OnArenaLoaded()
    {
        ClearIslandGrids();
        Log.Info("OnArenaLoaded");
        IsTravelling = false;
        InGameEventAttemptHandler.Instance.IfAlive()?.Initialize().Forget("Starting the arena");
        SceneLoaderManager.OnLevelLoaded -= OnArenaLoaded;
    }

    async Task LoadRurezoAsync()
    {
        if (!await OwnsTravelItem())
        {
            UIManager.Instance.IfAlive()?.QueueToast(TravelItemMissing);
            return;
        }
        if (!BeginTravel())
            return;

        await Depart(() => SceneLoaderManager.OnLevelLoaded += OnOutworldLoaded, () => Loader?.LoadRurezo());
    }

    async Task LoadArenaAsync()
    {
        if (!BeginTravel())
            return;

        StartMenu.Hide();
        await Depart(() =>
        {
            Log.Info("Leaving game");
            SceneLoaderManager.OnLevelLoaded += OnArenaLoaded;
        }, () =>
        {
            Log.Info("Loading arena");
            Loader?.LoadArena();
        });
    }

    async Task ArriveInPortVerod()
    {
        ClearIslandGrids();
        EventManager.StopListening(Events.WorldOnlineLevelLoaded, LoadPortVerodWorld);
        IsTravelling = false;
        await StartRoom(PortVerodRoom);
        UIManager.Instance.IfAlive()?.HideLoadingOverlay();
    }

    async Task ArriveOnRurezo()
    {
        SceneLoaderManager.OnLevelLoaded -= OnOutworldLoaded;
        ClearIslandGrids();
        IsTravelling = false;
        StartMenu.Hide();
        await StartRoom(Loader?.GetCurrentLevel().ToString() ?? nameof(SceneLoaderManager.GameScene.Rurezo));
        UIManager.Instance.IfAlive()?.HideLoadingOverlay();
        ShowHud();
    }

    /// <summary>
    /// The cache first; a miss asks the backend once more, since the item may have been granted since the cache was
    /// filled.
    /// </summary>
    async Task<bool> OwnsTravelItem()
    {
        if (InventoryManager.Instance.IfAlive() is not { } inventory)
            return false;
        if (inventory.IsItemInAnyInventory(rurezoRequiredItem))
            return true;

        try
        {
            await inventory.RefreshPlayerInventories(false);
        }
        catch (Exception error)
        {
            Log.Warning($"The inventories could not be read again: {error.Message}");
        }
        return inventory.IsItemInAnyInventory(rurezoRequiredItem);
    }

    /// <summary>The HUD goes on the stack only when it is not on it already, wherever it lies there.</summary>
    public static void ShowHud()
    {
        if (UIManager.Instance.IfAlive() is { } menus && GameUIMenu.Instance.Exists() && menus.IsMenuActive(GameUIMenu.Instance!))
            return;
        GameUIMenu.Show();
    }

    /// <summary>The island is read here to see that it exists; the island's load reads it again.</summary>
    static async Task<bool> IslandExists(string? id, int index)
    {
        try
        {
            var reply = await Backend.Island.Load(id, index);
            return reply?.Data != null && !string.IsNullOrEmpty(reply.DeserializeData<IslandModel>().Id);
        }
        catch (Exception error) when (error is BackendException or System.Text.Json.JsonException)
        {
            Log.Warning($"The island could not be read: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Forgets a travel under way with its arrival handler, when the player is sent to the start menu meanwhile:
    /// otherwise every later travel would be refused as one under way, and a stale handler would act on a later load.
    /// </summary>
    public void AbandonTravel()
    {
        EventManager.StopListening(Events.WorldOnlineLevelLoaded, LoadPlayerWorld);
        EventManager.StopListening(Events.WorldOnlineLevelLoaded, LoadPortVerodWorld);
        SceneLoaderManager.OnLevelLoaded -= OnOutworldLoaded;
        SceneLoaderManager.OnLevelLoaded -= OnArenaLoaded;
        IsTravelling = false;
    }

    // Leaves the room, then listens for the arrival and asks for the scene. A start that fails, or whose scene the
    // loader drops because another load began during the leaving, leaves no travel under way.
    async Task Depart(Action listen, Action load)
    {
        try
        {
            await LeaveRoom();
            if (Loader?.IsLoading == true)
            {
                Log.Warning("Another scene began to load while the room was left; this travel is given up.");
                AbandonTravel();
                return;
            }
            listen();
            load();
        }
        catch
        {
            GiveUpTravel();
            throw;
        }
        WatchArrival(++_travels).Forget("Watching the travel's load");
    }

    // Every arrival ends the travel as its scene comes in, before the loader calls its load done. A load that the
    // loader dropped, or that failed on the way, never arrives: the travel is given up and the player told so.
    async Task WatchArrival(int travel)
    {
        await Wait.Until(() => Loader?.IsLoading != true);
        if (IsTravelling && travel == _travels)
        {
            Log.Warning("The place's scene did not load; this travel is given up.");
            GiveUpTravel();
        }
    }

    void GiveUpTravel()
    {
        AbandonTravel();
        UIManager.Instance.IfAlive()?.HideLoadingOverlay();
        ActionMapChanger.EnableActiveActionMap();
        UIManager.Instance.IfAlive()?.QueueToast(TravelFailed);
    }

    bool BeginTravel()
    {
        if (IsTravelling || Loader?.IsLoading == true)
        {
            Log.Info("A travel is already under way; this request is dropped.");
            return false;
        }
        return IsTravelling = true;
    }

    static SceneLoaderManager? Loader => SceneLoaderManager.Instance.IfAlive();

    static void ClearIslandGrids() => WorldLoaderController.Instance.IfAlive()?.IslandGrids.Clear();

    static Task LeaveRoom() => PhotonFusionManager.Instance.IfAlive()?.LeaveGame() ?? Task.FromResult(true);

    static Task StartRoom(string place) => PhotonFusionManager.Instance.IfAlive()?.StartGame(place) ?? Task.CompletedTask;
}
