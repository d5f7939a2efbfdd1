using Lumora.Engine.Hosting;
using Lumora.Engine.Text;
using Lumora.Game.Backend;
using Lumora.Game.Building;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.GameCore;

// Start-up from the resolution to the start menu. Each chain is a task of its own, started by the one before it.
public sealed partial class GameManager
{
    public const string MaintenanceMessage =
        "Hey there! The game is currently under scheduled maintenance. Please try again later.";

    public const string RetryButton = "Retry";

    /// <summary>The pause between the loading figure's 100 and the call for the start menu.</summary>
    public static readonly TimeSpan StartMenuWait = TimeSpan.FromMilliseconds(100);

    /// <summary>Runs start-up from the resolution on. Start-up, a restart and a logout call it.</summary>
    public override void Initialize() => Chain("Starting the game", () =>
    {
        LoadingStatus = 10;
        PreInitialize();

        LoadingStatus = 20;
        // The desktop has no on-screen developer console to switch off.
        Need(SaveManager.Instance).Initialize();
        timePlayed = SaveManager.Instance!.LoadData(SaveManager.Keys.PlayTime, 0f);
        playPhase = SaveManager.Instance.LoadData(SaveManager.Keys.PlayPhase, 1);

        Need(EventManager.Instance).Initialize();
        LoadingStatus = 25;
        Need(ObjectPoolManager.Instance).Initialize();
        LoadingStatus = 26;
        Need(UIManager.Instance).Initialize();
        LoadingStatus = 27;
        Need(AudioManager.Instance).Initialize();
        LoadingStatus = 27;
        CheckTermsAndConditions();
        return Task.CompletedTask;
    });

    /// <summary>Fits the drawn area under the platform's cap, keeping the screen's proportions.</summary>
    public void PreInitialize()
    {
        var host = Host.Current;
        Log.Info("Initializing Platform: " + host.PlatformName);
        screenReso = new Vector2(host.DeviceScreen.Width, host.DeviceScreen.Height);
        Log.Info($"Device screen resolution ({screenReso.X}, {screenReso.Y})");

        if (host.IsMobile)
            Log.Info("Using mobile platform resolutions");
        else
            Log.Info("Using PC/Other platform resolutions");
        var cap = host.IsMobile ? maxResolutionMobile : maxResolutionPCAndOther;

        aspect = screenReso.X / cap.X;
        if (aspect <= 1)
        {
            host.Resolution = ((int)screenReso.X, (int)screenReso.Y);
            Log.Info("Setting full screen resolution 2");
        }
        else
        {
            // Math.Round rounds halves to even.
            host.Resolution = ((int)Math.Round(screenReso.X / aspect), (int)Math.Round(screenReso.Y / aspect));
            Log.Info("Setting full screen resolution 1");
        }
        Log.Info($"Mobile Platform? [{(host.IsMobile ? "True" : "False")}]");
    }

    /// <summary>There are no terms to accept on this platform, so it goes straight on.</summary>
    void CheckTermsAndConditions() => InitializeOnline();

    void InitializeOnline() => Chain("Going online", async () =>
    {
        await InitializeUnityServices();
        LoadingStatus = 30;
        await CheckOnlineStatus();
    });

    /// <summary>The engine's online service is the rooms' relay, reached with tickets from the backend.</summary>
    static Task InitializeUnityServices()
    {
        Lumora.Engine.Net.Rooms.NetworkRunner.Connector = RelayAccess.Connector();
        return Task.CompletedTask;
    }

    async Task<bool> CheckOnlineStatus()
    {
        var players = Need(PlayerManager.Instance);
        players.Initialize();
        LoadingStatus = 32;
        await players.StartSession();
        LoadingStatus = 35;
        SessionStarted();
        return true;
    }

    /// <summary>The session is up: the services that need the player, then the server's verdict on this version.</summary>
    public void SessionStarted() => Chain("Reading the game settings", async () =>
    {
        // Wallets connect only at the player's request, so there is nothing to set up here yet.
        LoadingStatus = 37;
        Need(AnalyticsManager.Instance).Initialize();
        LoadingStatus = 38;
        var catalog = Need(MasterCatalogManager.Instance);
        catalog.Initialize();
        await catalog.PreloadAssets();
        LoadingStatus = 39;
        Need(IAPManager.Instance).Initialize();
        LoadingStatus = 40;

        gameIsUpToDate = await IsGameUpToDate();
        var settings = gameSettings!;
        Log.Info("GameSettings.Flags: " + settings.Flags.Count);
        foreach (var flag in settings.Flags)
            Log.Info($"Flag: {flag.Flag} - {(flag.Enabled ? "True" : "False")}");

        if (settings.MaintenanceMode)
        {
            // A restart covered the screen; the notice must not stay under its overlay.
            UIManager.Instance.IfAlive()?.HideLoadingOverlay();
            GenericDialogMenu.Show(MaintenanceMessage, "Ok", "");
            return;
        }

        LoadingStatus = 58;
        if (gameIsUpToDate)
        {
            LoadingStatus = 60;
            InitializeAfterServerConnection();
        }
        else
        {
            UIManager.Instance.IfAlive()?.HideLoadingOverlay();
            UpdateGameMenu.Show();
            Log.Error($"Game is not up to date, please update {Host.Current.AppVersion}/{settings.Version}");
        }
        Need(AndroidManager.Instance).Initialize();
        Need(BuildingManager.Instance).Initialize();
    });

    /// <summary>The rest of start-up, for an app that the server accepts; ends by asking for the start menu.</summary>
    public void InitializeAfterServerConnection() => Chain("Starting the game's services", async () =>
    {
        Log.Info("Initializing proceeding after server connection");
        LoadingStatus = 79;
        Need(InGameEventManager.Instance).Initialize();
        LoadingStatus = 80;
        Need(InventoryManager.Instance).Initialize();
        LoadingStatus = 85;
        Need(CharacterManager.Instance).Initialize();
        LoadingStatus = 90;
        Need(WorldManager.Instance).Initialize();
        LoadingStatus = 91;
        Need(AuctionHouseManager.Instance).Initialize();
        LoadingStatus = 92;
        Need(AudioManager.Instance).PlayLauncherMusic();
        LoadingStatus = 93;
        Need(CraftingManager.Instance).Initialize();
        LoadingStatus = 94;
        Need(QuestManager.Instance).Initialize();
        LoadingStatus = 96;
        Need(LumoraPassManager.Instance).Initialize();
        LoadingStatus = 97;
        Need(ModifierManager.Instance).Initialize();
        Need(PhotonFusionManager.Instance).Initialize();
        LoadingStatus = 98;
        Need(ImmutableManager.Instance).Initialize();
        Need(LeaderboardManager.Instance).Initialize();
        Log.Info("DodizAIManager.Instance: " + (DodizAIManager.Instance.IfAlive()?.Node.Name ?? "null"));
        LoadingStatus = 99;

        Log.Info("Setting quality level");
        var quality = Need(SaveManager.Instance).LoadData(SaveManager.Keys.QualityLevel, 1);
        Host.Current.QualityLevel = quality;
        Log.Info("Quality level set to " + quality);
        LoadingStatus = 100;
        await Wait.Milliseconds(StartMenuWait.TotalMilliseconds);

        Need(SceneLoaderManager.Instance).LoadStartMenu();
        Log.Info("Start menu load called");
        initialized = true;
    });

    /// <summary>
    /// Runs one chain of start-up without waiting for it. A failure ends the chain at its step, and rather than
    /// leaving the loading screen frozen, tells the player what went wrong and offers to try again.
    /// </summary>
    void Chain(string doing, Func<Task> steps)
    {
        Run().Forget(doing);

        async Task Run()
        {
            try
            {
                await steps();
            }
            catch (Exception error)
            {
                Log.Error($"{doing} failed at {loadingStatus}%.", error);
                ShowStartUpFailure(error);
            }
        }
    }

    /// <summary>A manager that start-up cannot do without; the main scene holds every one.</summary>
    static T Need<T>(T? manager) where T : SceneItem =>
        manager.IfAlive() ?? throw new InvalidOperationException($"The main scene has no {typeof(T).Name}.");

    void ShowStartUpFailure(Exception error)
    {
        UIManager.Instance.IfAlive()?.HideLoadingOverlay();
        if (!UIManager.Instance.Exists())
            return;

        GenericDialogMenu.Show(FailureMessage(error), RetryButton, "Something went wrong", RestartGame);
    }

    /// <summary>What the player reads when start-up fails: the cause in plain words, never the server's markup.</summary>
    public static Markup FailureMessage(Exception error) => error switch
    {
        BackendException => $"The game could not reach its server. {error.Message} Please check your connection " +
            "and try again.",
        FormatException => $"The server sent settings that the game cannot read. {error.Message} Please try again " +
            "later.",
        _ => $"The game could not start. {error.Message} Please try again.",
    };
}
