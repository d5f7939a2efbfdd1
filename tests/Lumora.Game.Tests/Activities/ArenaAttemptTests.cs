/*
 * Plays arena attempts against a scripted server, from entering with or without tools to the end
 * menu. The constructor starts a session and spawns the handler; a test then calls Enter, which
 * feeds the inventory and initializes the arena, and moves on by events, button clicks and
 * simulated time. Server answers must be set before the step that asks for them. State is touched
 * through Loop.Invoke where the game itself would act, and the recorded requests show what reached
 * the backend.
 */
using Lumora.Game.Activities;
using Lumora.Game.Activities.Enemies;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Game.Tests.Startup;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Activities;

/// <summary>The arena's attempt: the tools it lends, the count, the waves, the clock, and the backend's start and end.</summary>
public class ArenaAttemptTests : StartUpTest
{
    /// <summary>
    /// The two durabilities differ, so a loan that mixes up the tools or their slots shows in the
    /// comparison.
    /// </summary>
    static readonly ItemTool Axe = new() { GUID = "6d2a0f4e-0000-4000-8000-00000000a0e1", MaxDurability = 140 };
    static readonly ItemTool Pick = new() { GUID = "6d2a0f4e-0000-4000-8000-00000000b1c2", MaxDurability = 90 };

    readonly InGameEventAttemptHandler _arena;

    /// <summary>
    /// The order matters: menus, server answers and catalog entries must be in place before the
    /// session starts, and the arena is spawned into the running session.
    /// </summary>
    public ArenaAttemptTests()
    {
        Menus.MenuScreens.AddRange([MenuTemplate.Of<GameUIMenu>(), MenuTemplate.Of<InGameEventAttemptStartMenu>(),
            MenuTemplate.Of<InGameEventAttemptEndMenu>()]);
        AnswerSession();
        Server.Answer("season/getSeasonData", Generic(true, data: """{"quests":[]}"""));
        foreach (var tool in new[] { Axe, Pick })
        {
            // A tool is found in two stages, from its GUID to a path in the catalog and from that
            // path to the asset, so both must be registered.
            Engine.Assets.AssetLibrary.Current.Register("items/" + tool.GUID, () => tool);
            MasterCatalogManager.Instance!.MasterCatalog.AddressablePaths.Add(new ItemSyncData(tool.GUID, "items/" + tool.GUID));
        }
        Await(Manager.StartSession);
        // The arena's own room is no part of these tests.
        Loop.Invoke(() => Lumora.Game.Players.PhotonFusionManager.Instance!.Node.Destroy());
        _arena = Spawn(new Node("Attempt")).Add(new InGameEventAttemptHandler
        {
            eventConfig = Config(InGameEventConfig.GameMode.Timed),
            enemyUnitsToSpawn = [Foe(Rarity.Common), Foe(Rarity.Rare)],
            toolsToSpawnForPlayer = [Axe, null, Pick],
            countdownToAttemptStartText = Kit.Text(),
            countdownTimerText = Kit.Text(),
            waveNumberText = Kit.Text(),
            scoreValueText = Kit.Text(),
        });
        Step();
    }

    const string Arena = "5a1e9d42-7c3b-4f1e-9b6a-0d2c8e4f7a31";

    /// <summary>
    /// The length of 60 seconds limits a timed attempt; the endless test runs past it on purpose.
    /// </summary>
    static InGameEventConfig Config(InGameEventConfig.GameMode mode) =>
        new() { GUID = Arena, title = "Lumora Legends", attemptLength = 60, gameMode = mode };

    /// <summary>
    /// The rarities share 20 hitpoints, so the toughness expected of a wave does not depend on
    /// which foe was drawn.
    /// </summary>
    static Template Foe(Rarity rarity) => new("Foe", () => new Node("Foe").With(new EnemyCharacter
    {
        enemyDefinition = new EnemyDefinition { GUID = "foe-" + rarity, rarity = rarity, hitpoints = 20 },
    }));

    /// <summary>
    /// Builds the inventory reply with one stack for each asset named; with no names the player
    /// owns no tools, which is what brings the loan.
    /// </summary>
    static string Tools(params string[] assets) => Envelope(System.Text.Json.JsonSerializer.Serialize(new
    {
        completedSuccessfully = true,
        message = "",
        Inventories = new[] { new { id = "t", type = "tools", size = 12, inventory = assets.Select(asset => new { id = "s-" + asset, assetId = asset, amount = 1 }) } },
    }));

    /// <summary>
    /// Instance may still refer to a destroyed menu, so it must be alive as well as active in the
    /// hierarchy.
    /// </summary>
    static bool StartMenuUp => InGameEventAttemptStartMenu.Instance.IfAlive() is { Node.IsActiveInHierarchy: true };

    /// <summary>
    /// Sets the inventory reply first, since Initialize decides on the loan from it, then gives the
    /// start menu time to open. A test may call it again to enter anew.
    /// </summary>
    void Enter(string tools)
    {
        Server.Answer("inventory/fetch", tools);
        Await(_arena.Initialize);
        Settle(0.2f);
    }

    [Fact]
    public void Only_a_player_without_tools_is_lent_the_listed_ones_each_in_the_slot_of_its_index()
    {
        Enter(Tools());

        var hotbar = InventoryManager.Instance!;
        Assert.Equal([(Axe.GUID, 140f, true), (Pick.GUID, 90f, true)], new[] { 0, 2 }
            .Select(slot => hotbar.GetHotbarItemIdAtIndex(slot)!)
            .Select(stack => (stack.assetId, stack.durability, stack.isEphemeral)));
        Assert.Null(hotbar.GetHotbarItemIdAtIndex(1));
        Assert.True(StartMenuUp);

        // The first loan must go, or slot 0 would still hold the axe and the check after the
        // second entry would prove nothing.
        Loop.Invoke(hotbar.RemoveEphemeralItems);
        Enter(Tools("own-axe"));
        Assert.Null(hotbar.GetHotbarItemIdAtIndex(0));
        Assert.True(StartMenuUp);
    }

    [Fact]
    public void A_timed_attempt_counts_in_brings_waves_ends_with_the_clock_and_shows_the_backends_score()
    {
        Enter(Tools("own-axe"));
        Server.Answer("events/startAttempt", Generic(true, data: "attempt-7"));
        // The score carries markup on purpose: the end menu must show the tags as plain text, not
        // obey them.
        Server.Answer("events/endAttempt", Generic(true, data:
            """{"attemptId":"attempt-7","eventId":"5a1e9d42-7c3b-4f1e-9b6a-0d2c8e4f7a31","userId":"p1","score":"<b>12</b>"}"""));

        Loop.Invoke(_arena.StartPrematchCountdown);
        Step();
        Assert.Equal("MATCH STARTING IN\n5", _arena.countdownToAttemptStartText!.Text.PlainText);
        Run(3);
        Assert.Equal(InGameEventAttemptHandler.State.PrematchCountdown, _arena.state);
        // With the 3 seconds before, 5.5 have passed, so the count of 5 is over and the backend
        // has given the attempt its id.
        Settle(2.5f);
        Assert.Equal(InGameEventAttemptHandler.State.Started, _arena.state);
        Assert.Equal("attempt-7", _arena.attemptId);
        Assert.True(Server.Requests.Any(request => request.Path == "events/startAttempt" && request.Query.Contains("eventId=" + Arena)),
            string.Join(" ", Server.Requests.Select(request => request.Url)));

        // The first wave steps out of one portal, four to six strong, each one tenth as tough as its kind.
        Settle(9);
        Assert.Equal(1, _arena.currentWave);
        Assert.InRange(_arena.activeEnemies.Count, 4, 6);
        // A tenth of 20 hitpoints is 2, and the id ends in the number of the wave.
        Assert.All(_arena.activeEnemies, enemy => Assert.Equal((2, "TheArena_1"), (enemy.maxHitpoints, enemy.id)));
        Assert.All(_arena.activeEnemies, enemy => Assert.InRange(enemy.Node.Position.Level.Length(), 11.5f - 5, 23 + 5));

        // Kills count on the local score; a cleared wave brings the next.
        Loop.Invoke(() =>
        {
            // The event's number is added to the score, 1 + 3 = 4. These events leave the enemies
            // standing; it is their Dead state, set below, that clears the wave.
            EventManager.TriggerEvent(Events.EnemyKilled, 1);
            EventManager.TriggerEvent(Events.EnemyKilled, 3);
            foreach (var enemy in _arena.activeEnemies)
                enemy.state = EnemyCharacter.State.Dead;
        });
        Assert.Equal(("4", "WAVE 1"), (_arena.scoreValueText!.Text.PlainText, _arena.waveNumberText!.Text.PlainText));
        Settle(1.2f);
        Assert.Equal(2, _arena.currentWave);

        // A death does not end a timed attempt; the clock does, and two seconds later the backend's score shows.
        Loop.Invoke(() => EventManager.TriggerEvent(Events.PlayerKilled, "p1"));
        Assert.Equal(InGameEventAttemptHandler.State.Started, _arena.state);
        // Waits relative to the time left, so the earlier steps need no exact sum. About 0.8
        // seconds remain, shown as 1, and the next 0.9 take the clock past zero.
        Settle(_arena.countdownTimer - 0.8f);
        Assert.Equal((InGameEventAttemptHandler.State.Started, "1"), (_arena.state, _arena.countdownTimerText!.Text.PlainText));
        Settle(0.9f);
        Assert.Equal(InGameEventAttemptHandler.State.Ended, _arena.state);
        // The attempt has ended here but the backend is told only after the two second pause, so a
        // request at this point would be too early.
        Assert.DoesNotContain(Server.Requests, request => request.Path == "events/endAttempt");
        Settle(2.5f);
        Assert.Single(Server.Requests, request => request.Path == "events/endAttempt" && request.Query.Contains("attemptId=attempt-7"));
        Assert.Empty(_arena.activeEnemies);
        var end = InGameEventAttemptEndMenu.Instance!;
        // The name shown is The Arena, although the config's title reads otherwise.
        Assert.Equal(("<b>12</b>", "Ana", "The Arena"), (end.score.Text.PlainText, end.playerName.Text.PlainText,
            end.eventName.Text.PlainText));
    }

    [Fact]
    public void A_refused_start_keeps_no_old_attempt_and_an_end_without_a_score_offers_the_start_again()
    {
        Enter(Tools("own-axe"));
        Server.Answer("events/startAttempt", Generic(false, "You have used all of today's tries. Come back tomorrow!"));
        // Plants an id from an earlier attempt. If the refused start left it there, the end below
        // would report that attempt to the backend.
        Loop.Invoke(() => _arena.attemptId = "attempt-of-yesterday");

        Loop.Invoke(() => _arena.StartAttempt().Forget("Starting"));
        Settle(0.5f);
        Assert.Equal("", _arena.attemptId);
        // The message may be on display already or still queued, so the toast now showing is put
        // in front of the waiting ones.
        Assert.Contains("You have used all of today's tries. Come back tomorrow!",
            Menus.ToastHandler!.Waiting.Prepend(Menus.ToastHandler.Showing).OfType<Toast>().Select(toast => toast.Message.PlainText));

        // With no attempt id there is nothing to report and no score to show, so the player is
        // taken back to the start menu.
        Loop.Invoke(() => _arena.EndAttempt(null));
        Settle(2.5f);
        Assert.DoesNotContain(Server.Requests, request => request.Path == "events/endAttempt");
        Assert.True(StartMenuUp);
        Assert.Null(InGameEventAttemptEndMenu.Instance.IfAlive());
    }

    [Fact]
    public void An_endless_attempt_counts_up_and_ends_once_at_the_players_death()
    {
        // The mode is changed before entering, so the arena is initialized as endless.
        Loop.Invoke(() => _arena.eventConfig = Config(InGameEventConfig.GameMode.Endless));
        Enter(Tools("own-axe"));
        Server.Answer("events/startAttempt", Generic(true, data: "attempt-8"));
        Server.Answer("events/endAttempt", Generic(true, data: """{"attemptId":"attempt-8","eventId":"5a1e9d42-7c3b-4f1e-9b6a-0d2c8e4f7a31","score":"3"}"""));
        Loop.Invoke(() => _arena.StartAttempt().Forget("Starting"));
        // Ninety seconds is well past the attempt length of 60. The attempt must go on, with the
        // timer counting up to about 90.
        Settle(90);
        Assert.Equal(InGameEventAttemptHandler.State.Started, _arena.state);
        Assert.InRange(_arena.countdownTimer, 89, 91);

        Loop.Invoke(() =>
        {
            EventManager.TriggerEvent(Events.PlayerKilled, "p1");
            // The second death comes before the loop can move on, so ending must guard against
            // being asked twice; one request proves it.
            EventManager.TriggerEvent(Events.PlayerKilled, "p1");
        });
        Settle(2.5f);
        Assert.Single(Server.Requests, request => request.Path == "events/endAttempt");
        Assert.Equal("3", InGameEventAttemptEndMenu.Instance!.score.Text.PlainText);
    }

    [Fact]
    public void Start_begins_the_count_try_again_reopens_the_start_and_only_the_start_menus_leave_shows_the_overlay()
    {
        var overlays = 0;
        // Counts the overlays and runs the callback at once, so that whatever waits behind the
        // overlay, such as the change of scene, still happens.
        Menus.LoadingOverlayShow = then =>
        {
            overlays++;
            then?.Invoke();
        };
        Enter(Tools("own-axe"));
        Loop.Invoke(() => InGameEventAttemptStartMenu.Instance!.startButton.Clicked.Raise());
        Step();
        Assert.False(StartMenuUp);
        Assert.Equal(InGameEventAttemptHandler.State.PrematchCountdown, _arena.state);
        // One frame has passed since the click, so the timer has barely left 5.
        Assert.InRange(_arena.countdownToAttemptStartTimer, 4.9f, 5);

        Loop.Invoke(() => InGameEventAttemptEndMenu.Show(new InGameEventAttemptData { eventId = Arena, score = "3" }));
        Loop.Invoke(() => InGameEventAttemptEndMenu.Instance!.tryAgainButton.Clicked.Raise());
        Step();
        Assert.True(StartMenuUp);
        Assert.Null(InGameEventAttemptEndMenu.Instance.IfAlive());

        Loop.Invoke(() => InGameEventAttemptStartMenu.Instance!.closeButton.Clicked.Raise());
        Settle(1);
        Assert.Equal(1, overlays);
        Assert.NotNull(SceneDirector.GetLoaded("StartMenu"));

        Loop.Invoke(() => InGameEventAttemptEndMenu.Show(new InGameEventAttemptData { eventId = Arena, score = "3" }));
        Loop.Invoke(() => InGameEventAttemptEndMenu.Instance!.closeButton.Clicked.Raise());
        Settle(1);
        // The count stays at 1 from the start menu's leave: closing the end menu must not raise
        // the overlay again.
        Assert.Equal(1, overlays);
        Assert.Null(InGameEventAttemptEndMenu.Instance.IfAlive());
    }

    [Fact]
    public void The_player_cannot_walk_behind_the_start_menu_even_after_a_menu_over_it_hands_the_keys_back()
    {
        // The changer must exist before the arena is entered, as it holds the action map that the
        // start menu switches off.
        Spawn(new Node("Input").With(new ActionMapChanger()));
        Assert.True(KeysOn());
        Enter(Tools("own-axe"));
        Step();
        Assert.True(StartMenuUp);
        Assert.False(KeysOn());

        // The bag closing over it switches the keys on again; the start menu switches them off.
        Loop.Invoke(ActionMapChanger.EnableActiveActionMap);
        // The menu needs a frame to notice that the keys are on again, so it must keep checking
        // while it is open and not just when it opens.
        Step();
        Assert.False(KeysOn());

        Loop.Invoke(() => InGameEventAttemptStartMenu.Instance!.startButton.Clicked.Raise());
        Step();
        Assert.True(KeysOn());
    }

    /// <summary>
    /// Reads the map inside the loop and carries the answer out in a local; no active map counts as
    /// off.
    /// </summary>
    bool KeysOn()
    {
        var on = false;
        Loop.Invoke(() => on = ActionMapChanger.ActiveActionMap is { Enabled: true });
        return on;
    }

    [Fact]
    public void Earlier_enemies_of_the_list_come_more_often()
    {
        var templates = _arena.enemyUnitsToSpawn = [Foe(Rarity.Common), Foe(Rarity.Uncommon), Foe(Rarity.Rare)];
        var draws = Enumerable.Range(0, 3000).Select(_ => _arena.GetRandomEnemy()).ToList();
        var shares = templates.Select(template => draws.Count(draw => draw == template) / 3000.0).ToList();
        // Three entries weigh 3, 2 and 1 out of 6. Over 3000 draws a share strays by less than
        // 0.01 as a standard deviation, so the margin of 0.04 makes a chance failure very rare.
        Assert.All(shares.Zip([1 / 2.0, 1 / 3.0, 1 / 6.0]), pair => Assert.InRange(pair.First, pair.Second - 0.04, pair.Second + 0.04));
    }
}
