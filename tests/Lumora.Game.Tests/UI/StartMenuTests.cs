/*
 * Checks the start menu against a fake backend: how it opens when requests fail, its captions and
 * notice, and the ways from it into the game, the arena and other menus. The constructor builds
 * the interface, scripts the server and starts a session; Open then scripts the menu's own
 * requests, shows it and lets a second pass. A test may replace an answer after that, before it
 * presses a button. Settle, rather than plain steps, carries the waits in which server answers
 * matter, so that replies arrive in step with game time. Manager here is the one that starts the
 * session; the menus are reached through UIManager.Instance.
 */
using System.Net;
using Lumora.Engine.UI;
using Lumora.Game.Quests;
using Lumora.Game.Tests.Backend;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Tests.UI;

using StartMenu = Lumora.Game.UI.StartMenu;

public class StartMenuTests : BackendTest
{
    /// <summary>
    /// Serves both the session start and the later refresh. Its active island has the id that the
    /// scripted island answer returns.
    /// </summary>
    const string Record = """{"id":"p1","name":"<b>Ana</b>","activeIsland":"isle-1","vantorLevel":3}""";

    /// <summary>
    /// Counts how often the loading overlay is told to go, which must be once however the opening
    /// fares.
    /// </summary>
    int _overlayHides;

    public StartMenuTests()
    {
        var node = Spawn(new Node("Managers"));
        node.Add(new QuestManager());
        node.Add(new WorldManager());
        Spawn(UIManager.Create([MenuTemplate.Of<StartMenu>(), MenuTemplate.Of<PlayAndEarnMenu>(),
            MenuTemplate.Of<SettingsMenu>(), MenuTemplate.Of<GameUIMenu>(), MenuTemplate.Of<Game.LiveEvents.IngameEventMenu>(),
            MenuTemplate.Of<GenericDialogMenu>()]));
        // Replaces the overlay's hide action with a counter before any menu opens, so no call goes
        // unseen.
        UIManager.Instance!.LoadingOverlayHide = _ => _overlayHides++;
        Server.Answer("user/initialize", Generic(true, data: $$"""{"sessionToken":"t","player":{{Record}}}"""));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: "[]"));
        Server.Answer("world/island", Envelope("""{"id":"isle-1","name":"Sunny"}"""));
        Await(Manager.StartSession);
    }

    static StartMenu Menu => StartMenu.Instance!;

    /// <summary>
    /// The first widget under the menu's node carries the alpha of the fade-in.
    /// </summary>
    static Widget Faded => (Widget)Menu.Node.Children.OfType<Widget>().First();

    /// <summary>
    /// Either flag set to false makes one request fail: the refresh with a gateway error and a page
    /// that is not JSON, the spawn points with a well-formed refusal. The second that is settled
    /// covers the replies and the fade.
    /// </summary>
    void Open(bool refreshes = true, bool spawnPoints = true)
    {
        Server.Answer("user/getPersonal", refreshes ? Envelope(Record) : "<html>Bad gateway</html>",
            refreshes ? HttpStatusCode.OK : HttpStatusCode.BadGateway);
        Server.Answer("economy/spawnPointGetAll", spawnPoints
            ? Generic(true, data: """[{"id":"s1","gridObjectId":"g1"}]""")
            : Generic(false, "There is no such island."));
        Loop.Invoke(StartMenu.Show);
        Settle(1);
    }

    /// <summary>Lets the given game time pass, with the server's answers arriving as they would.</summary>
    void Settle(float seconds)
    {
        // Sixty steps make one second, so Settle(0.5f) takes 30. Before each step it waits until
        // no outside work is pending, for at most ten seconds of real time, and then steps
        // regardless.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            SpinWait.SpinUntil(() => !Loop.HasOutsideWork, TimeSpan.FromSeconds(10));
            Step();
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Whatever_fails_on_the_way_the_menu_fades_in_wired_and_the_overlay_goes(bool refreshes, bool spawnPoints)
    {
        Open(refreshes, spawnPoints);

        Assert.Equal(1, Faded.Alpha, 0.01f);
        Assert.Equal(1, _overlayHides);
        // A refused request leaves the list of spawn points empty and does not stop the menu from
        // opening.
        Assert.Equal(spawnPoints ? ["s1"] : [], WorldManager.Instance!.ResourceSpawnPoints.Select(point => point.id));
        Loop.Invoke(() => Menu.settingsButton.Clicked.Raise());
        Assert.True(SettingsMenu.Instance.Exists());
        // The backend client logs a failed request, as it does for every call.
        if (!refreshes)
            Assert.NotEmpty(TakeErrors());
    }

    // The round buttons showed only their icons, so a newcomer had to press each to learn what it opens.
    [Fact]
    public void Every_round_button_shows_its_name_under_it()
    {
        Open();

        TextButton[] round =
        [
            Menu.vantorXpButton, Menu.eventsButton, Menu.iapButton, Menu.dailyRewardsButton, Menu.creatorSpotlightButton,
            Menu.settingsButton, Menu.loginButton, Menu.discordButton, Menu.restartGameButton,
        ];
        Assert.All(round, button =>
        {
            // The caption is a sibling of the button, so it is sought under the button's parent,
            // which must hold exactly one label.
            var caption = Assert.Single(button.ParentWidget!.Children.OfType<Label>());
            Assert.NotEmpty(button.Name);
            Assert.Equal(button.Name, caption.Text.PlainText);
            Assert.True(caption.IsActiveInHierarchy && caption.AlphaInHierarchy > 0.9f, $"{button.Name} shows no name.");
        });
    }

    [Fact]
    public void The_play_and_earn_notice_comes_two_seconds_later_only_over_the_start_menu_itself()
    {
        Open();
        // Open has already used one second, so this reaches 2.1 s, just past the notice's delay.
        Settle(1.1f);
        Assert.True(PlayAndEarnMenu.Instance.Exists());
        Loop.Invoke(() => PlayAndEarnMenu.Instance!.OnContinuePressed());
        Step();

        Loop.Invoke(StartMenu.Hide);
        Step();
        Open();
        // The settings open one second after the menu and stay on top until 2.2 s, so the notice
        // comes due while another menu covers the start menu and must stay away.
        Loop.Invoke(SettingsMenu.Show);
        Settle(1.2f);
        Assert.False(PlayAndEarnMenu.Instance.Exists());
    }

    [Theory]
    [InlineData("", HttpStatusCode.ServiceUnavailable, "Disconnected | Lost connection to the server. | Ok")]
    [InlineData("<html>Bad gateway</html>", HttpStatusCode.BadGateway, "The server's answer to datapoints/fetch")]
    public void Play_that_cannot_reach_the_server_or_is_refused_says_so_and_may_be_pressed_again(
        string reply, HttpStatusCode status, string told)
    {
        Open();
        // The notice is let in and dismissed first, so that it does not come up during the failed
        // entry.
        Settle(1.1f);
        Loop.Invoke(() => PlayAndEarnMenu.Instance!.OnContinuePressed());
        Server.Answer("datapoints/fetch", reply, status);
        Loop.Invoke(() => Menu.OnPlayOnlinePressed().Forget("Playing"));
        Settle(0.5f);

        // The labels are joined in the order of the hierarchy: header, text, button. Comparing the
        // beginning lets the second case name just the start of its message.
        Assert.StartsWith(told, string.Join(" | ", GenericDialogMenu.Instance!.Node.GetAllInChildren<Label>()
            .Where(label => label.IsActiveInHierarchy).Select(label => label.Text.PlainText)));
        Assert.Contains("Playing failed.", TakeErrors().Last());
        // Succeeds only when no entry is under way, so it shows that the failed one gave up its
        // claim.
        Assert.True(Menu.TryBeginEntry());
    }

    [Fact]
    public void Once_play_is_pressed_the_notice_stays_away_and_a_second_press_starts_nothing()
    {
        Open();
        Server.Answer("datapoints/fetch", Generic(false, "Data point not found"));
        // Pressed at about 1 s, before the notice is due; the wait below runs to 2.2 s to show
        // that it no longer comes.
        Loop.Invoke(() => Menu.OnPlayOnlinePressed().Forget("Playing"));
        Loop.Invoke(() => Menu.OnPlayOnlinePressed().Forget("Playing again"));
        Settle(1.2f);

        // One press asks after the creation task and the intro, each once; the second press asks nothing.
        var fetches = Server.Requests.Where(request => request.Path == "datapoints/fetch").ToList();
        Assert.NotEmpty(fetches);
        // Requests are grouped by query, so different data points may each be asked for once,
        // while a repeat from the second press would put two in one group.
        Assert.All(fetches.GroupBy(request => request.Query), asked => Assert.Single(asked));
        Assert.False(PlayAndEarnMenu.Instance.Exists());
    }

    [Fact]
    public void Escape_on_the_start_menu_opens_the_settings_and_leaves_the_start_menu_under_them()
    {
        Open();
        // Down and up are reported in separate frames so that the loop sees a whole key press.
        foreach (var down in (bool[])[true, false])
        {
            Engine.Input.Devices.Keyboard.Report(Engine.Input.Key.Escape, down);
            Step();
        }

        Assert.True(StartMenu.Instance.Exists());
        Assert.True(UIManager.Instance!.IsMenuOnTop(SettingsMenu.Instance!));
    }

    [Fact]
    public void After_an_entry_that_came_to_nothing_play_can_be_pressed_again()
    {
        Spawn(new Node("Game")).Add(new Lumora.Game.GameCore.GameManager());
        // The island's refusal comes well within the overlay's hold, so the start menu is still there.
        UIManager.Instance!.LoadingOverlayShow = _ => { };
        Open();
        Server.Answer("datapoints/fetch", Generic(true));
        // From here the island lookup returns an empty record, which makes the entry fail after
        // play itself was accepted.
        Server.Answer("world/island", Envelope("{}"));
        Loop.Invoke(() => Menu.OnPlayOnlinePressed().Forget("Playing"));
        Settle(1);
        Assert.Contains("Entering the game failed.", Assert.Single(TakeErrors()));
        var asked = Server.Requests.Count(request => request.Path == "world/island");

        Loop.Invoke(() => Menu.OnPlayOnlinePressed().Forget("Playing again"));
        Settle(1);
        // Exactly one more island request proves that the second press started a new entry instead
        // of being ignored. The errors were taken above, so the single one below belongs to this
        // attempt.
        Assert.Equal(asked + 1, Server.Requests.Count(request => request.Path == "world/island"));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_click_on_the_arena_sets_off_for_it_and_leaves_the_start_menu()
    {
        // The arena is an empty scene, registered under the name that the loader's mapping refers
        // to; both must be there before the click.
        SceneDirector.Register(new SceneDefinition("TheArena", () => []));
        Spawn(new Node("Loader").With(new SceneLoaderManager
        {
            sceneMappings = [new(SceneLoaderManager.GameScene.TheArena, "TheArena", isGameplayScene: true)],
        }));
        Open();
        // Goes through the mouse rather than raising Clicked, so the button must also be reachable
        // where it is drawn.
        Engine.Input.Devices.Mouse.ReportPosition(Menu.outworld2Button.ScreenCenter);
        Step();
        foreach (var down in (bool[])[true, false])
        {
            Engine.Input.Devices.Mouse.Report(Engine.Input.MouseButton.Left, down);
            Step();
        }
        Settle(0.5f);

        Assert.NotNull(SceneDirector.GetLoaded("TheArena"));
        Assert.False(WorldManager.Instance!.IsTravelling);
        Assert.False(Game.UI.StartMenu.Instance.Exists());
    }

    [Fact]
    public void The_events_button_opens_its_menu_once()
    {
        Open();
        Loop.Invoke(() => Menu.eventsButton.Clicked.Raise());
        Step();

        Assert.Single(UIManager.Instance!.Node.GetAllInChildren<Game.LiveEvents.IngameEventMenu>());
        Assert.Equal(2, UIManager.Instance.GetMenuStackSize());
    }

    [Fact]
    public void A_spotlight_island_that_cannot_be_found_leaves_the_player_in_the_start_menu()
    {
        Open();
        // Replaces the constructor's island answer after the session and the menu are up, so the
        // spotlight's visit alone meets the empty one.
        Server.Answer("world/island", Envelope("{}"));
        Loop.Invoke(() => Menu.creatorSpotlightButton.Clicked.Raise());
        Step();
        // Sought after the step that follows the click, under the start menu's own node, where the
        // spotlight opens.
        var spotlight = Menu.Node.GetAllInChildren<CreatorSpotlightHandler>().Single();
        Loop.Invoke(() => spotlight.visitXButton.Clicked.Raise());
        Settle(0.5f);

        Assert.True(UIManager.Instance!.IsMenuOnTop(Menu));
        Assert.False(GameUIMenu.Instance.Exists());
    }
}
