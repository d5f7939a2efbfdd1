using Lumora.Game.Backend;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Game.GameCore;

/// <summary>
/// Switches the place the player is in. The main scene stays loaded for good; each place is a scene of its own,
/// loaded beside it one at a time.
/// </summary>
public sealed class SceneLoaderManager : Singleton<SceneLoaderManager>
{
    public enum GameScene
    {
        Initialization = 0,
        Main = 1,
        PlayerIsland = 2,
        PortVerod = 3,
        Rurezo = 4,
        StartMenu = 5,
        CharacterCreation = 6,
        TheArena = 7,
    }

    public delegate void LevelLoadedEvent();

    /// <summary>Heard once a place has loaded and become active. Each listener removes itself.</summary>
    public static event LevelLoadedEvent? OnLevelLoaded;

    public List<SceneMapping> sceneMappings = [];

    /// <summary>Starts on a scene that is not loaded, so the first load has nothing to unload.</summary>
    public SceneMapping currentGameScene = new(GameScene.Initialization, nameof(GameScene.Initialization));

    /// <summary>While set, every load request is ignored.</summary>
    public bool dontLoadFirstScene;

    bool loadingLevel;
    float progress;

    /// <summary>The place that is loaded, or from the moment its load begins, the one being loaded.</summary>
    public SceneMapping CurrentScene
    {
        get => currentGameScene;
        set => currentGameScene = value;
    }

    public float Progress => progress;
    public bool IsLoading => loadingLevel;
    public bool GameplaySceneLoaded => currentGameScene.isGameplayScene;
    public bool IsOnlineScene => currentGameScene.isGameplayScene;
    public bool VerodSceneLoaded => currentGameScene.sceneName == "PortVerod";
    public bool IsStartMenuLoaded => IsSceneLoaded(nameof(GameScene.StartMenu));

    public SceneMapping GetCurrentLevel() => currentGameScene;

    /// <summary>Replaces every loaded scene with the main one. Start-up does this once.</summary>
    public static void LoadMain()
    {
        Log.Info("Load Main Scene");
        SceneDirector.Load(nameof(GameScene.Main));
    }

    public void LoadScene(GameScene sceneToLoad, bool ShowLoadingOverlay)
    {
        if (dontLoadFirstScene)
            return;

        var mapping = sceneMappings.FirstOrDefault(entry => entry.gameScene == sceneToLoad);
        if (mapping == null)
        {
            Log.Error($"No scene is set for {sceneToLoad}, so it cannot be loaded.");
            return;
        }
        LoadLevel(mapping, ShowLoadingOverlay);
    }

    /// <summary>Starts the load, unless one is under way: then the request is dropped.</summary>
    public void LoadLevel(SceneMapping mapping, bool ShowLoadingOverlay)
    {
        if (loadingLevel)
            return;

        // Set at once, so that a second request in the same frame already finds a load under way.
        loadingLevel = true;
        LoadSceneAsync(mapping, ShowLoadingOverlay).Forget($"Loading {mapping}");
    }

    /// <summary>
    /// Leaves the room, closes every menu and loads the start menu. <paramref name="thenShow"/> runs once the start
    /// menu's scene has loaded, so that a notice it opens (an expired session) stays over the start menu.
    /// </summary>
    public void LoadStartMenu(Action? thenShow = null) => LoadStartMenuAsync(thenShow).Forget("Loading the start menu");

    public void LoadOnlineGameScene()
    {
        Log.Info("Load Online Game Scene");
        LoadScene(GameScene.PlayerIsland, true);
        CheckTasks();
    }

    public void LoadPortVerodScene()
    {
        Log.Info("Load Port Verod Scene");
        LoadScene(GameScene.PortVerod, true);
        CheckTasks();
    }

    public void LoadRurezo()
    {
        Log.Info("Load Rurezo Scene");
        LoadScene(GameScene.Rurezo, true);
    }

    public void LoadArena()
    {
        Log.Info("Load Arena Scene");
        LoadScene(GameScene.TheArena, true);
    }

    public void LoadCharacterCreation()
    {
        Log.Info("Load Character Scene");
        UIManager.Instance.IfAlive()?.CloseAllMenus();
        LoadScene(GameScene.CharacterCreation, true);
    }

    public void LoadGameScene()
    {
        Log.Info("Load Game Scene");
        LoadScene(GameScene.PlayerIsland, true);
    }

    public void LoadInitialization() => LoadScene(GameScene.Initialization, true);

    static bool IsSceneLoaded(string sceneName) => SceneDirector.GetLoaded(sceneName) != null;

    static void CheckTasks() => QuestManager.Instance.IfAlive()?.CheckTaskCompletion().Forget("Checking quest tasks");

    async Task LoadStartMenuAsync(Action? thenShow)
    {
        Log.Info("Load Start Menu");
        if (PhotonFusionManager.Instance.IfAlive() is { } multiplayer)
            await multiplayer.LeaveGame();
        UIManager.Instance.IfAlive()?.CloseAllMenus();
        // A travel that the start menu's load replaces would otherwise stay under way for good.
        if (!loadingLevel)
            WorldManager.Instance.IfAlive()?.AbandonTravel();
        LoadScene(GameScene.StartMenu, false);
        AudioManager.Instance.IfAlive()?.PlayLauncherMusic();
        if (thenShow == null)
            return;

        await Wait.Until(() => !loadingLevel);
        thenShow();
    }

    async Task LoadSceneAsync(SceneMapping scene, bool showLoadingOverlay)
    {
        try
        {
            progress = 0.1f;
            if (showLoadingOverlay)
                UIManager.Instance.IfAlive()?.ShowLoadingOverlay(null);

            Log.Info($"Current scene: {currentGameScene.sceneName}");
            if (SceneDirector.GetLoaded(currentGameScene.sceneName) is { } current)
            {
                Log.Info($"Unloading Current Scene: {current.Name}");
                await SceneDirector.Unload(current);
                Log.Info("Current Scene has been unloded");
            }

            progress = 0.2f;
            if (SceneDirector.GetLoaded(scene.sceneName) is { } stale)
            {
                Log.Info($"Unloading Scene to be Loaded: {stale.Name}");
                await SceneDirector.Unload(stale);
                Log.Info("Scene to load has been unloded");
            }

            progress = 0.3f;
            var load = SceneDirector.LoadAdditive(scene.sceneName);
            Log.Info($"Loading scene {scene.sceneName}");
            currentGameScene = scene;
            while (!load.IsDone)
            {
                progress = 0.3f + load.Progress;
                await Wait.NextFrame;
            }

            var loaded = await load;
            Log.Info($"Scene {scene} has been loaded");
            SceneDirector.Active = loaded;
            Log.Info($"Scene {scene} has been set as active");

            AnnounceLevelLoaded();
            if (scene.isGameplayScene)
                AnnounceGameplayScene(scene);
        }
        finally
        {
            // Whatever failed above, the overlay goes and later loads are heard again.
            UIManager.Instance.IfAlive()?.HideLoadingOverlay();
            Log.Info("Loading level has been set to false");
            loadingLevel = false;
        }
    }

    /// <summary>Each listener on its own, so one that fails keeps neither the others nor the load from going on.</summary>
    static void AnnounceLevelLoaded()
    {
        if (OnLevelLoaded is { } listeners)
        {
            Log.Info("OnLevelLoaded has subscribers");
            foreach (var listener in listeners.GetInvocationList().Cast<LevelLoadedEvent>())
            {
                try
                {
                    listener();
                }
                catch (Exception error)
                {
                    Log.Error($"A listener of {nameof(OnLevelLoaded)} failed.", error);
                }
            }
        }
        Log.Info("OnLevelLoaded has been triggered if there were subscribers");
    }

    static void AnnounceGameplayScene(SceneMapping scene)
    {
        EventManager.TriggerEvent(Events.WorldOnlineLevelLoaded, scene);
        DataPoint? arrival = scene.gameScene switch
        {
            GameScene.PortVerod => DataPoint.VerodLoaded,
            GameScene.Rurezo => DataPoint.RurezoLoaded,
            _ => null,
        };
        if (arrival is { } point)
            DataPointManager.SendDataPoint(point).Forget($"Reporting {point}");
    }
}
