/*
 * Runs whole journeys through WorldManager, with empty scenes, canned server replies and no relay,
 * and then the world map menu that starts them. A journey reads its island if it needs one, leaves
 * the room, loads the scene and ends when the player is spawned, and IsTravelling guards it
 * meanwhile. Many tests therefore end by checking that the flag is down, and several that another
 * journey still succeeds. Calls go through Loop.Invoke or Await, and Settle gives the replies and
 * loads time to land.
 */
using Lumora.Engine.Net.Rooms;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Tests.Startup;
using Lumora.Game.UI;
using Lumora.Game.World;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Game.Tests.Travel;

/// <summary>Travel between the places and the world map's choices.</summary>
public class TravelTests : StartUpTest
{
    /// <summary>
    /// The island's id and its index both carry 42, so the same reply serves a journey by id and
    /// one by typed address.
    /// </summary>
    const string Mangos = """{"id":"isle-42","name":"Mango's Island","biome":0,"islandIndex":42,"userId":"mango"}""";

    public TravelTests()
    {
        SceneDirector.Register(new SceneDefinition("PortVerod", () => []), new SceneDefinition("Rurezo", () => []));
        Menus.MenuScreens.AddRange([MenuTemplate.Of<GameUIMenu>(), MenuTemplate.Of<WorldMapMenu>()]);
        SceneLoaderManager.Instance!.sceneMappings.AddRange(
            [new(GameScene.PortVerod, "PortVerod", isGameplayScene: true), new(GameScene.Rurezo, "Rurezo", true)]);
        // Every arrival enters its place's room; with no relay to let it in, the player is alone there.
        PhotonFusionManager.Instance!.playerPrefabParent = new Template("Islander", () => new Node().With(new NetworkObject()));
        StartUp();
        Server.Answer("relay/ticket", Generic(false, "No relay here."));
        Server.Answer("datapoints/add", Generic(true));
        Server.Answer("season/getSeasonData", Generic(true, data: """{"quests":[]}"""));
    }

    static WorldManager World => WorldManager.Instance!;

    /// <summary>
    /// Counts reads since the server was set up, start-up included, so tests compare it with a
    /// value taken just before they act.
    /// </summary>
    int IslandReads => Server.Requests.Count(request => request.Path == "world/island");

    [Fact]
    public async Task A_travel_asked_for_while_another_is_under_way_is_dropped_before_anything_changes()
    {
        var spawned = Hear(Events.PhotonFusionPlayerSpawned);
        var reads = IslandReads;
        Task<bool>? first = null, second = null;
        // Both journeys are asked for within one call on the loop, so no frame passes between them
        // and the first is still under way when the second arrives.
        Loop.Invoke(() => (first, second) = (World.LoadPortVerod(), World.LoadWorld("isle-1", -1)));
        Settle(10);

        Assert.True(first!.IsCompleted && second!.IsCompleted);
        Assert.True(await first);
        Assert.False(await second);
        // The refused journey was to an island, so an unchanged count shows it was turned away
        // before its read was sent.
        Assert.Equal(reads, IslandReads);
        Assert.NotNull(SceneDirector.GetLoaded("PortVerod"));
        Assert.False(World.IsTravelling);
        Assert.Single(spawned);

        // The arrival's handler went with the arrival: another load of the town enters no room.
        Loop.Invoke(() => SceneLoaderManager.Instance!.LoadScene(GameScene.PortVerod, false));
        Settle(10);
        Assert.Single(spawned);
    }

    [Fact]
    public void The_outer_island_takes_the_charm_and_its_room_is_named_after_its_scene()
    {
        const string RoomStart = "Starting game with room: ";
        var rooms = new List<string>();
        // Kept in a variable because the finally block must remove the very same delegate; a fresh
        // lambda there would not match and the listener would outlive the test.
        Action<LogEntry> hear = entry =>
        {
            if (entry.Message.StartsWith(RoomStart, StringComparison.Ordinal))
                rooms.Add(entry.Message[RoomStart.Length..]);
        };
        Log.Written.Listen(hear);
        try
        {
            // The player's bags hold no charm at this point, so the first try must stop at a toast
            // without starting a journey.
            World.rurezoRequiredItem = "charm";
            Loop.Invoke(World.LoadRurezo);
            Settle(3);
            Assert.Equal(WorldManager.TravelItemMissing, Menus.ToastHandler!.Showing?.Message.PlainText);
            Assert.False(World.IsTravelling);

            // Granted since the bags were last read: the next try reads them again, and sails.
            Server.Answer("inventory/fetch", Envelope("""
                {"completedSuccessfully":true,"message":"","Inventories":[{"id":"default-p1","type":"default",
                "size":12,"inventory":[{"id":"s1","assetId":"charm","inventoryType":"default","amount":1}]}]}
                """));
            Loop.Invoke(World.LoadRurezo);
            Settle(10);
            Assert.NotNull(SceneDirector.GetLoaded("Rurezo"));
            // The room name is the scene, a dash, then the scene again with a four-digit group and
            // four two-digit groups. Assert.Single also proves that only the successful try
            // entered a room.
            Assert.Matches(@"^Rurezo - Rurezo-\d{4}-\d\d-\d\d-\d\d-\d\d$", Assert.Single(rooms));
            Assert.True(GameUIMenu.Instance.Exists());
        }
        finally
        {
            Log.Written.Remove(hear);
        }
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("empty")]
    public void An_island_that_cannot_be_read_is_no_travel_and_the_next_one_goes(string reply)
    {
        // One case is an outright refusal, the other a reply that arrives but holds no island.
        // Both must count as unreadable.
        Server.Answer("world/island", reply == "refused" ? Generic(false, "There is no such island.") : Envelope("{}"));

        // Asked for by index with a null id, where the other tests give an id and pass -1 for the
        // index.
        Assert.False(Await(() => World.LoadWorld(null, 404)));
        Assert.False(World.IsTravelling);
        Assert.Null(SceneDirector.GetLoaded("PlayerIsland"));

        Assert.True(Await(() => World.LoadPortVerod()));
    }

    [Fact]
    public async Task A_travel_whose_scene_another_load_displaced_is_given_up_and_the_next_one_goes()
    {
        // Arriving in the town first gives the player a room, so the next journey has one to leave
        // before it can load its scene.
        Assert.True(Await(() => World.LoadPortVerod()));
        Settle(10);

        // The island is read and the room left first; meanwhile another load begins, which the travel's own would
        // find under way and be dropped by.
        Server.Answer("world/island", Envelope(Mangos));
        Task<bool>? travel = null;
        Loop.Invoke(() =>
        {
            // The order matters: the journey starts first and is still waiting for its island when
            // the Rurezo load begins.
            travel = World.LoadWorld("isle-42", -1);
            SceneLoaderManager.Instance!.LoadScene(GameScene.Rurezo, false);
        });
        Settle(10);

        // The journey reports false and lets go of its flag, while the scene of the other load
        // stays.
        Assert.False(await travel!);
        Assert.False(World.IsTravelling);
        Assert.NotNull(SceneDirector.GetLoaded("Rurezo"));
        Assert.True(Await(() => World.LoadPortVerod()));
    }

    [Theory]
    [InlineData("a scene that is not there")]
    [InlineData("no scene set for the place")]
    public void A_travel_whose_load_fails_or_is_dropped_ends_with_a_word_and_the_next_one_goes(string fault)
    {
        var mappings = SceneLoaderManager.Instance!.sceneMappings;
        var town = mappings.Single(mapping => mapping.gameScene == GameScene.PortVerod);
        // Breaks or mends the town's mapping in one of two ways: it points the mapping at a scene
        // name that was never registered, or takes it out of the list. The mapping is held in
        // town, so the same object can be put back.
        void Spoil(bool spoilt)
        {
            if (fault != "no scene set for the place")
                town.sceneName = spoilt ? "Nowhere" : "PortVerod";
            else if (spoilt)
                mappings.Remove(town);
            else
                mappings.Add(town);
        }

        Spoil(true);
        // The result is true although no scene arrives, so it can't be read as an arrival. The
        // failure shows in the toast, the logged errors and the lowered flag.
        Assert.True(Await(() => World.LoadPortVerod()));
        Settle(2);
        Assert.False(World.IsTravelling);
        Assert.Equal(WorldManager.TravelFailed, Menus.ToastHandler!.Showing?.Message.PlainText);
        // Taking the errors also clears them, so the mended journey below starts with none left
        // over.
        Assert.NotEmpty(TakeErrors());

        Spoil(false);
        Assert.True(Await(() => World.LoadPortVerod()));
        Settle(10);
        Assert.NotNull(SceneDirector.GetLoaded("PortVerod"));
        Assert.False(World.IsTravelling);
    }

    [Fact]
    public void The_hud_goes_on_the_stack_only_when_it_is_not_there_already()
    {
        // The HUD lies beneath the map, present but not on top. ShowHud must notice it there, or
        // the stack would grow to three and the map would be covered.
        Loop.Invoke(() =>
        {
            GameUIMenu.Show();
            WorldMapMenu.Show();
        });
        Step();
        Loop.Invoke(WorldManager.ShowHud);
        Step();

        Assert.Equal(2, Menus.GetMenuStackSize());
        Assert.True(Menus.IsMenuOnTop(WorldMapMenu.Instance!));
    }

    [Fact]
    public void The_map_slides_away_and_then_ends_the_use_of_its_sign()
    {
        var sign = Add(new WorldMapSignInteractable());
        var stopped = Hear(Events.StopInteracting);
        Loop.Invoke(() => sign.Interact(null));
        Step();
        Assert.True(Menus.IsMenuOnTop(WorldMapMenu.Instance!));

        Loop.Invoke(() => WorldMapMenu.Instance!.OnBackPressed());
        // After 0.2 seconds the map is still sliding, so it exists and the sign is still in use.
        // After 0.4 seconds in all it is gone and the event has been raised once.
        Run(0.2f);
        Assert.True(WorldMapMenu.Instance.Exists());
        Assert.Empty(stopped);
        Run(0.2f);
        Assert.False(WorldMapMenu.Instance.Exists());
        Assert.Single(stopped);
    }

    [Fact]
    public void The_map_closes_on_arrival_even_under_a_menu_opened_over_it_meanwhile()
    {
        Menus.MenuScreens.Add(MenuTemplate.Of<WaitingForRewardsMenu>());
        Loop.Invoke(() =>
        {
            GameUIMenu.Show();
            WorldMapMenu.Show();
        });
        Step();
        // Over it a menu that leaves what lies beneath showing, as the task-complete menu does.
        Loop.Invoke(() =>
        {
            WaitingForRewardsMenu.Show();
            // The menu shown on top may have switched the map's node off, so it is switched on
            // again to set up a map that is visible but not topmost.
            WorldMapMenu.Instance!.Node.Active = true;
        });
        Step();

        // The event is raised by hand in place of a real arrival, since the map only needs to hear
        // it.
        Loop.Invoke(() => EventManager.TriggerEvent(Events.PhotonFusionPlayerSpawned));
        Run(0.4f);

        Assert.False(Menus.IsMenuActive(WorldMapMenu.Instance!));
        Assert.True(Menus.IsMenuOnTop(WaitingForRewardsMenu.Instance!));
        // The HUD and the waiting menu remain: the map was taken from the middle of the stack
        // without closing what lay over it.
        Assert.Equal(2, Menus.GetMenuStackSize());
    }

    [Fact]
    public void The_map_shows_the_outer_island_locked_until_the_charm_is_held_and_a_press_still_says_why()
    {
        World.rurezoRequiredItem = "charm";
        Loop.Invoke(WorldMapMenu.Show);
        // Gives the menu 0.6 seconds before the lock is read; the same wait follows the inventory
        // refresh below.
        Run(0.6f);
        var button = WorldMapMenu.Instance!.rurezoButton;
        Assert.True(button.Get<TravelLock>()!.IsLocked);
        Assert.Equal(Icons.Lock, button.Icon.Texture);
        // Locked but still pressable, because a disabled button could not tell the player what is
        // missing.
        Assert.True(button.IsInteractable);

        Server.Answer("inventory/fetch", Envelope("""
            {"completedSuccessfully":true,"message":"","Inventories":[{"id":"default-p1","type":"default",
            "size":12,"inventory":[{"id":"s1","assetId":"charm","inventoryType":"default","amount":1}]}]}
            """));
        Loop.Invoke(() => InventoryManager.Instance!.RefreshPlayerInventories(false).Forget("Reading the bags"));
        Settle(3);
        Run(0.6f);
        Assert.False(button.Get<TravelLock>()!.IsLocked);
        Assert.Equal(Icons.Ship, button.Icon.Texture);
    }

    /// <summary>
    /// With the player's own island being isle-1, a loaded isle-1 is "own" and isle-42 is "other".
    /// An island scene with no island loaded also counts as "other", and the arena has no marker at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(GameScene.PortVerod, "isle-1", "verod")]
    [InlineData(GameScene.Rurezo, "isle-1", "rurezo")]
    [InlineData(GameScene.PlayerIsland, "isle-1", "own")]
    [InlineData(GameScene.PlayerIsland, "isle-42", "other")]
    [InlineData(GameScene.PlayerIsland, null, "other")]
    [InlineData(GameScene.TheArena, "isle-1", "")]
    public void The_map_marks_where_the_player_is(GameScene scene, string? loadedIsland, string expected)
    {
        if (loadedIsland != null)
            Add(new WorldLoaderController()).Island = new IslandModel { Id = loadedIsland };
        // Set directly, so the map can be tested for each place without a journey there.
        SceneLoaderManager.Instance!.currentGameScene = new SceneMapping(scene, scene.ToString());
        Loop.Invoke(WorldMapMenu.Show);
        Step();

        var map = WorldMapMenu.Instance!;
        // Joins the names of the active markers, so a second one lit by mistake would give
        // something like "own,verod" and fail.
        var shown = new[] { ("own", map.ownMarker), ("verod", map.verodMarker), ("other", map.otherMarker),
            ("rurezo", map.rurezoMarker) }.Where(marker => marker.Item2.Active).Select(marker => marker.Item1);
        Assert.Equal(expected, string.Join(",", shown));
    }

    /// <summary>
    /// Empty text gets the toast without a read, a word gets neither, and 9999 is a number, so it
    /// is read once, refused and answered with the toast. " +42 " still parses as 42 despite its
    /// sign and spaces.
    /// </summary>
    [Theory]
    [InlineData("", true, false)]
    [InlineData("harbour", false, false)]
    [InlineData(" +42 ", false, true)]
    [InlineData("9999", true, false)]
    public void The_address_field_travels_only_to_a_number(string typed, bool toast, bool travels)
    {
        Server.Answer("world/island",
            typed == "9999" ? Generic(false, "There is no such island.") : Envelope(Mangos));
        Loop.Invoke(WorldMapMenu.Show);
        Step();
        var reads = IslandReads;
        WorldMapMenu.Instance!.address.Text = typed;
        Await(() => WorldMapMenu.Instance!.Teleport());
        Settle(3);

        Assert.Equal(toast, Menus.ToastHandler!.Showing?.Message.PlainText == WorldMapMenu.NoSuchIsland);
        Assert.Equal(travels || typed == "9999" ? reads + 1 : reads, IslandReads);
        // Queries are decoded first because a plus sign and spaces are escaped in a URL.
        // SingleOrDefault gives null when no visit was recorded and throws if there were two.
        var visit = Server.Requests.Where(request => request.Path == "datapoints/add")
            .Select(request => System.Net.WebUtility.UrlDecode(request.Query))
            .SingleOrDefault(query => query.Contains("name=IslandVisited"));
        // The visit is recorded with the text as typed, spaces and sign included, and not with the
        // parsed number.
        Assert.Equal(travels, visit?.Contains("param1= +42 ") == true);
    }
}
