/*
 * Pins how SceneLoaderManager takes the game from one place to the next, whom it tells, and what
 * it refuses. The constructor registers bare scenes with SceneDirector, loads "Main", and spawns a
 * loader that maps GameScene values to scene names. Tests ask for a place through Request, step
 * the loop until the load has settled, then compare the loaded scenes, the loader's own state and
 * the _heard list that listeners write to.
 */
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Game.Tests.Core;

public class SceneLoaderTests : LoopTest
{
    readonly List<string> _heard = [];
    readonly SceneLoaderManager _loader;

    public SceneLoaderTests()
    {
        SceneDirector.Register(
            new SceneDefinition("Main", () => []),
            Place("StartMenu"),
            Place("PlayerIsland"),
            Place("PortVerod"));
        // Main is the base scene: the loader replaces places beside it and leaves it loaded, so it
        // heads the lists of loaded scenes below.
        SceneDirector.Load("Main");
        // TheArena is left out of the mappings on purpose; the last test needs a place that has no
        // scene.
        _loader = Spawn(new Node("Loader").With(new SceneLoaderManager
        {
            sceneMappings =
            [
                new(GameScene.StartMenu, "StartMenu"),
                new(GameScene.PlayerIsland, "PlayerIsland", isGameplayScene: true),
                new(GameScene.PortVerod, "PortVerod", isGameplayScene: true),
            ],
        })).Require<SceneLoaderManager>();
        Spawn(new Node("Bus").With(new EventManager())).Require<EventManager>().Initialize();
        Spawn(new Node("Interface").With(new Lumora.Game.UI.UIManager()));
    }

    static SceneDefinition Place(string name) => new(name, () => [new Node($"{name} ground")]);

    static int CopiesOf(string scene) => SceneDirector.Loaded.Count(loaded => loaded.Name == scene);

    /// <summary>
    /// IsLoading is noted at the moment of the call, because a check after the load has settled
    /// could not tell whether the listener ran before its end.
    /// </summary>
    void Hear(string what) => _heard.Add($"{what} while loading: {_loader.IsLoading}");

    /// <summary>Asks as the game does, from inside a frame, so that the load's awaits resume on the loop.</summary>
    void Request(Action request) => Loop.Invoke(request);

    /// <summary>
    /// LoadScene only starts the load, and the rest happens over later frames. The thirty steps
    /// carry it to its end so that what follows sees a settled state.
    /// </summary>
    void LoadAndSettle(GameScene scene)
    {
        Request(() => _loader.LoadScene(scene, ShowLoadingOverlay: true));
        Step(30);
    }

    [Fact]
    public void A_place_is_announced_to_the_level_listeners_then_to_the_world_then_the_load_ends()
    {
        // Until the first load the loader reports a scene called "Initialization", although Main
        // is the one loaded.
        Assert.Equal("Initialization", _loader.CurrentScene.sceneName);
        LevelLoadedEvent onLevel = () => Hear("level");
        OnLevelLoaded += onLevel;
        EventManager.StartListening(Events.WorldOnlineLevelLoaded, place => Hear($"world {place}"));
        try
        {
            LoadAndSettle(GameScene.PlayerIsland);
        }
        finally
        {
            // OnLevelLoaded is static, so a handler left on it would go on being called after this
            // test.
            OnLevelLoaded -= onLevel;
        }

        // The bus payload names the place and its scene, joined by a dash. Both listeners find the
        // load still running, the level listener first.
        Assert.Equal(["level while loading: True", "world PlayerIsland - PlayerIsland while loading: True"], _heard);
        Assert.False(_loader.IsLoading);
        Assert.Equal("PlayerIsland", SceneDirector.Active.Name);
        Assert.True(_loader.IsOnlineScene && !_loader.VerodSceneLoaded);
    }

    [Fact]
    public void The_next_place_replaces_the_last_and_a_second_request_in_the_same_frame_is_dropped()
    {
        LoadAndSettle(GameScene.StartMenu);
        Assert.True(_loader.IsStartMenuLoaded);

        // Both requests are made in one call, so the second arrives while the first is under way.
        // It is dropped and not queued: thirty frames later the island is still the place, and
        // PortVerod was never loaded.
        Request(() =>
        {
            _loader.LoadScene(GameScene.PlayerIsland, ShowLoadingOverlay: true);
            _loader.LoadScene(GameScene.PortVerod, ShowLoadingOverlay: true);
        });
        Step(30);

        Assert.Equal(["Main", "PlayerIsland"], SceneDirector.Loaded.Select(scene => scene.Name));
        Assert.Equal("PlayerIsland", _loader.CurrentScene.sceneName);
        Assert.False(_loader.IsStartMenuLoaded);

        // Asking for the place that is already loaded leaves one copy of it, not two.
        LoadAndSettle(GameScene.PlayerIsland);
        Assert.Equal(1, CopiesOf("PlayerIsland"));
    }

    [Fact]
    public void A_listener_that_fails_is_logged_and_the_others_and_later_loads_go_on()
    {
        LevelLoadedEvent failing = () => throw new InvalidOperationException("HUD missing");
        LevelLoadedEvent hearing = () => Hear("level");
        // A plain multicast call ends at the first handler that throws. The failing one is
        // therefore added first, so that the other is heard only if the loader guards each handler
        // by itself.
        OnLevelLoaded += failing;
        OnLevelLoaded += hearing;
        Action<object?> failingWorld = _ => throw new InvalidOperationException("no island");
        Action<object?> hearingWorld = _ => Hear("world");
        EventManager.StartListening(Events.WorldOnlineLevelLoaded, failingWorld);
        EventManager.StartListening(Events.WorldOnlineLevelLoaded, hearingWorld);
        try
        {
            LoadAndSettle(GameScene.PlayerIsland);
        }
        finally
        {
            // The bus outlives the test, and a later test's arrival must not hear these.
            OnLevelLoaded -= failing;
            OnLevelLoaded -= hearing;
            EventManager.StopListening(Events.WorldOnlineLevelLoaded, failingWorld);
            EventManager.StopListening(Events.WorldOnlineLevelLoaded, hearingWorld);
        }

        // One error comes from the failing level handler and one from the failing bus listener.
        Assert.Equal(2, TakeErrors().Length);
        Assert.Equal(["level while loading: True", "world while loading: True"], _heard);
        Assert.False(_loader.IsLoading);

        // A load left unfinished by the failures would make the loader drop this request, so
        // arriving at the menu shows that it recovered.
        LoadAndSettle(GameScene.StartMenu);
        Assert.True(_loader.IsStartMenuLoaded);
    }

    [Fact]
    public void Returning_to_the_start_menu_shows_its_notice_once_the_menu_is_loaded()
    {
        LoadAndSettle(GameScene.PlayerIsland);
        var shownWithMenu = false;

        // The callback records the state as it runs. It has to find the menu loaded and the load
        // ended, so that a notice shown from it is not lost to the change of scene.
        Request(() => _loader.LoadStartMenu(thenShow: () =>
            shownWithMenu = _loader.IsStartMenuLoaded && !_loader.IsLoading));
        Step(30);

        Assert.True(shownWithMenu);
        Assert.Equal(1, CopiesOf("StartMenu"));
    }

    [Fact]
    public void Nothing_loads_while_loads_are_switched_off_or_for_a_place_with_no_scene()
    {
        _loader.dontLoadFirstScene = true;
        LoadAndSettle(GameScene.StartMenu);
        _loader.dontLoadFirstScene = false;
        // Loads are switched on again, so this request can fail only for want of a mapping.
        LoadAndSettle(GameScene.TheArena);

        Assert.Contains(TakeErrors(), error => error.Contains("No scene is set for TheArena"));
        // Neither request unloaded anything: a load that is turned away leaves the scenes as they
        // were.
        Assert.Equal(["Main"], SceneDirector.Loaded.Select(scene => scene.Name));
    }
}
