/*
 * Builds the main scene's managers for the start-up tests and supplies the server answers of an
 * ordinary session. The constructor registers empty scenes, adds each manager on a node of its own
 * and puts GameManager last, but does not start the game. StartUp sets the answers, calls
 * Initialize and settles; a test that needs another reply sets it afterwards or passes it in.
 * Settle keeps the loop and the requests, which finish outside it, in step.
 */
using Lumora.Game.Building;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.Tests.Backend;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Tests.Startup;

/// <summary>The main scene's managers against the stand-in server, with a signed-in player ready to be answered.</summary>
public abstract class StartUpTest : BackendTest
{
    /// <summary>
    /// Settings whose version equals the game's own, so the version check lets start-up through.
    /// </summary>
    protected const string UpToDate = """{"version":"0.70.0"}""";

    protected StartUpTest()
    {
        // The scenes are empty, but their names must match the scene mappings given to
        // SceneLoaderManager below.
        SceneDirector.Register(new SceneDefinition("StartMenu", () => []), new SceneDefinition("PlayerIsland", () => []));
        Add(new SaveManager());
        Add(new EventManager());
        Add(new ObjectPoolManager());
        Menus = Add(new UIManager());
        // These are the only menus with a template. The HUD has none, and EnteringTests relies on
        // that to notice an entry reaction that should be gone.
        Menus.MenuScreens.AddRange([MenuTemplate.Of<GenericDialogMenu>(), MenuTemplate.Of<UpdateGameMenu>()]);
        Menus.ToastHandler = Add(new ToastHandler());
        Add(new AudioManager());
        Add(new AnalyticsManager());
        Add(new MasterCatalogManager());
        Add(new IAPManager());
        Add(new AndroidManager());
        // Saved before BuildingManager is added. Tests look for "hut" among its foundations to
        // tell whether start-up got as far as loading the saved buildings.
        Lumora.Engine.Storage.SaveStore.Current.Save("BuildingFoundationData",
            new Dictionary<string, BuildingData> { ["hut"] = new() });
        Building = Add(new BuildingManager());
        Add(new InGameEventManager());
        Add(new InventoryManager());
        Add(new CharacterManager());
        Add(new WorldManager());
        Add(new AuctionHouseManager());
        Add(new CraftingManager());
        Add(new QuestManager());
        Add(new LumoraPassManager());
        Modifiers = Add(new ModifierManager());
        Add(new PhotonFusionManager());
        Add(new Lumora.Game.Backend.ImmutableManager());
        Add(new LeaderboardManager());
        Add(new SceneLoaderManager
        {
            sceneMappings =
            [
                new(SceneLoaderManager.GameScene.StartMenu, "StartMenu"),
                new(SceneLoaderManager.GameScene.PlayerIsland, "PlayerIsland", isGameplayScene: true),
            ],
        });
        // Added after the managers it works with. Nothing starts until a test calls Initialize, so
        // answers can still be set or left out.
        Game = Add(new GameManager());
        Step();
    }

    protected GameManager Game { get; }
    protected UIManager Menus { get; }
    protected BuildingManager Building { get; }
    protected ModifierManager Modifiers { get; }

    /// <summary>The texts of the dialog on screen, one after another, or nothing when none shows.</summary>
    protected static string? DialogText => GenericDialogMenu.Instance.IfAlive() is { } dialog
        ? string.Join(" | ", dialog.Node.GetAllInChildren<Lumora.Engine.UI.Label>().Select(label => label.Text.PlainText))
        : null;

    /// <summary>Presses the dialog's button that reads <paramref name="text"/>.</summary>
    protected void PressDialogButton(string text) => Loop.Invoke(() => GenericDialogMenu.Instance!.Node
        .GetAllInChildren<TextButton>().Single(button => button.Label.Text.PlainText == text).Clicked.Raise());

    /// <summary>Answers the session start and the settings, then runs start-up until it can go no further.</summary>
    protected void StartUp(string settings = UpToDate, string? settingsReply = null)
    {
        AnswerSession();
        // settings fills the data of a well-formed reply, whereas settingsReply replaces the whole
        // body, for example with an HTML error page.
        Server.Answer("general/getGameSettings", settingsReply ?? Generic(true, data: settings));
        Loop.Invoke(Game.Initialize);
        Settle();
    }

    /// <summary>
    /// Kept apart from StartUp so that a test can bring the server back after a failure and let the
    /// retry button do the rest. The player's activeIsland and the island's id are both "isle-1"
    /// and must stay equal.
    /// </summary>
    protected void AnswerSession()
    {
        Server.Answer("user/initialize", Generic(true, data:
            """{"sessionToken":"tok-1","player":{"id":"p1","name":"Ana","activeIsland":"isle-1"}}"""));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: "[]"));
        Server.Answer("world/island", Envelope("""{"id":"isle-1","name":"Sunny","biome":1,"islandIndex":"12"}"""));
        Server.Answer("inventory/fetch", Envelope("""{"completedSuccessfully":true,"message":"","Inventories":[]}"""));
        // A player with no quest lines, none offered and none done.
        Server.Answer("quests/fetch", Generic(true, data: "[]"));
        Server.Answer("quests/find", Generic(true, data: """{"data":[]}"""));
        Server.Answer("quests/fetchCompleted", Generic(true, data: """{"CompletedQuests":[]}"""));
        // Between seasons: the pass has no challenges today.
        Server.Answer("lumorapass/fetch", Generic(true, "No season is running."));
        Server.Answer("rewards/checkClaimed", Generic(true, "Reward not found", "0"));
    }

    /// <summary>Steps until the requests in flight have come back and the waits have passed.</summary>
    protected void Settle(float seconds = 1)
    {
        // Counts 60 steps to a second, so the default is 60 steps and Settle(3) makes 180.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            // Requests finish in real time while the game's clock moves only with Step, so each
            // step first waits for the work in flight. The result is ignored: after ten seconds
            // the loop goes on, and the test's own assertions must show what is missing.
            SpinWait.SpinUntil(() => !Loop.HasOutsideWork, TimeSpan.FromSeconds(10));
            Step();
        }
    }

    /// <summary>
    /// The node takes the component's type name, and the component is returned so that it can be
    /// kept in a property.
    /// </summary>
    protected T Add<T>(T component) where T : Component => Spawn(new Node(typeof(T).Name)).Add(component);
}
