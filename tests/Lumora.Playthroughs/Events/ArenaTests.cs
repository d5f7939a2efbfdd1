using Lumora.Game.Activities;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using static Lumora.Playthroughs.Islands.TravelSteps;
using static Lumora.Playthroughs.LiveEvents.ArenaSteps;

namespace Lumora.Playthroughs.LiveEvents;

/// <summary>
/// The arena's event from start to board: the start menu, the count, three waves out of portals fought with the
/// player's own axe, the end with the backend's score, that score on the event's board, and another try.
/// </summary>
[Chapter("events")]
public class ArenaTests
{
    const string StoneAxe = "06a3c4fb-5792-41f5-ad10-4dd3da7db605";

    [Fact]
    public async Task Three_waves_are_fought_in_the_arena_and_the_score_stands_on_the_board()
    {
        // A minute of fighting plays in a few seconds, faster than the relay lets a real client send.
        await using var player = await StartMenu.StartMenuSteps.Returning(
            startingAt: new DateTimeOffset(2031, 3, 14, 10, 0, 0, TimeSpan.Zero));
        await IntoTheArena(player);
        await player.Sees("Lumora Legends");
        await player.Sees("Hold out for sixty seconds", within: 3);
        await UntilQuiet(player, within: 20);
        await player.Picture("the-arenas-start-menu");

        await player.Click("Rules");
        await player.Sees("How the arena works");
        await player.Wait(0.4f);
        await player.Picture("the-arenas-rules");
        await player.Click("Got it");

        // The store opens over the arena's menu, which waits underneath.
        await player.Click("Store");
        await player.Sees("Zelli Shop");
        await player.Wait(0.6f);
        await player.Picture("the-store-over-the-arena");
        await player.Press(Key.Escape);
        await player.Until(() => StartMenuOpen, within: 3);

        // The player owns tools, so none are lent: their own axe goes on the hotbar from the bag.
        Assert.Null(await player.Read(() => InventoryManager.Instance!.GetHotbarItemIdAtIndex(0)));
        await player.Click("Inventory");
        await player.Until(() => InventoryMenu.Instance.IfAlive() is { Node.IsActiveInHierarchy: true }, within: 5);
        await player.Sees("Your inventory");
        await player.Click("Got it");
        await PutOnHotbar(player, "Tools", "Stone Axe", 0);
        Assert.Equal(StoneAxe, await player.Read(() => InventoryManager.Instance!.GetHotbarItemIdAtIndex(0)!.assetId));
        await player.Press(Key.Escape);
        await player.Until(() => InventoryMenu.Instance.IfAlive() is not { Node.IsActiveInHierarchy: true } && StartMenuOpen,
            within: 5);
        await player.Press(Key.Digit1);

        await player.Click("Start");
        await player.Until(() => !StartMenuOpen, within: 2);
        await player.Sees("MATCH STARTING IN");
        Assert.Equal("MATCH STARTING IN\n5", await player.Read(() => Handler.countdownToAttemptStartText!.Text.PlainText));
        await player.Wait(1.2f);
        await player.Picture("the-match-is-about-to-start");
        // The news of what is on, which the arena's room brings, waits out the count and the match.
        Assert.Null(await player.Read(() => Toasts.Showing));
        Assert.True(await player.Read(() => Toasts.Waiting.Any(toast => toast.Message.PlainText.StartsWith(EventsNews, StringComparison.Ordinal))));

        await player.Until(() => Handler.state == InGameEventAttemptHandler.State.Started, within: 6);
        await player.Sees("WAVE 1");
        await player.Until(() => Handler.activePortals.Count == 1 && Handler.activeEnemies.Count >= 2, within: 5);
        Assert.InRange(await player.Read(() => Handler.enemiesSpawnedInWave), 4, 6);
        await player.Wait(0.8f);
        await LookAtThePortal(player);
        await player.Picture("the-first-wave-steps-out-of-a-portal");
        await player.Arrange(() => Camera.Main!.Node.Require<Engine.Cameras.CameraBrain>().Enabled = true);

        // Blow after blow until the clock runs out; each wave done brings the next, tougher, five seconds later.
        var waves = new HashSet<int>();
        var pictured = new HashSet<int>();
        while (await player.Read(() => Handler.state == InGameEventAttemptHandler.State.Started))
        {
            var wave = await player.Read(() => Handler.currentWave);
            waves.Add(wave);
            if (!await SwingAtNearest(player))
            {
                await player.Wait(0.3f);
                continue;
            }
            // Each foe steps out above the sand and drops onto it: the picture waits for all to stand.
            if (wave > 1 && await player.Read(AllStand) && pictured.Add(wave))
            {
                await Overlook(player);
                await player.Picture($"wave-{wave}-in-the-arena");
                await player.Arrange(() => Camera.Main!.Node.Require<Engine.Cameras.CameraBrain>().Enabled = true);
            }
        }
        Assert.True(waves.Count >= 3, $"The attempt ended in wave {waves.Max()}.");
        Assert.True(await player.Read(() => Toasts.Waiting.Any(toast => toast.Message.PlainText.StartsWith(EventsNews, StringComparison.Ordinal))));

        // Two seconds after the clock, the end shows the score that the backend counted from the kills it paid.
        await player.Until(() => EndMenuOpen, within: 10);
        await player.Sees("Time's Up!");
        await player.Sees("Marisol");
        var score = await player.Read(() => InGameEventAttemptEndMenu.Instance!.score.Text.PlainText);
        Assert.True(int.Parse(score, System.Globalization.CultureInfo.InvariantCulture) >= 4, $"Only {score} was scored.");
        await player.Wait(0.6f);
        await player.Picture("the-attempts-score");

        // A player still jumping as the time runs out keeps the end menu: Space shows no ring and presses nothing.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            await player.Press(Key.Space);
            await player.Wait(0.3f);
        }
        Assert.True(await player.Read(() => EndMenuOpen && !Engine.UI.Ui.IsNavigating));

        await player.Click("Leaderboard");
        await EventSteps.Showing(player, "Lumora Legends");
        await player.Until(() => SceneDirector.FindAll<IngameEventLeaderboardRow>().Count > 5, within: 5);
        var own = await player.Read(() => SceneDirector.FindAll<IngameEventLeaderboardRow>()
            .Where(row => row.nameText.Text.PlainText.StartsWith("Marisol ", StringComparison.Ordinal)).Select(row => row.scoreText.Text.PlainText).ToList());
        Assert.NotEmpty(own);
        Assert.All(own, text => Assert.Equal(score, text));
        await player.Wait(0.6f);
        await player.Picture("the-score-on-the-arenas-board");

        await player.Click("Close");
        await player.Until(() => !EventSteps.MenuOpen && EndMenuOpen, within: 3);
        await player.Click("Try Again");
        await player.Until(() => StartMenuOpen && !EndMenuOpen, within: 3);
        await player.Sees("Start");
        await player.Wait(0.4f);
        await player.Picture("another-try");
    }

    [Fact]
    public async Task The_gate_at_the_west_end_of_the_quay_road_leads_into_the_arena()
    {
        await using var player = await World.PortSteps.InThePort();
        await player.WalkTo(new Vector3(-12, 0, 6.2f), within: 1);
        await player.WalkTo(new Vector3(-27.5f, 0, 5.6f), within: 0.8f);
        await player.Arrange(() =>
        {
            var camera = Camera.Main!;
            camera.Node.Require<Engine.Cameras.CameraBrain>().Enabled = false;
            var eye = new Vector3(-22.5f, 3.2f, 3.2f);
            (camera.Node.Position, camera.Node.Rotation) = (eye, Quaternion.LookRotation(new Vector3(-31.5f, 2, 5.5f) - eye));
        });
        await player.Wait(0.4f);
        await player.Picture("the-arena-gate-in-the-port");
        await player.Arrange(() => Camera.Main!.Node.Require<Engine.Cameras.CameraBrain>().Enabled = true);

        await player.WalkTo("Teleport to TheArena", within: 0.6f);
        await player.Sees("Do you want to travel to TheArena?");
        await player.Click("Yes");
        await Islands.TravelSteps.ArrivedIn(player, "TheArena");
        await player.Until(() => StartMenuOpen, within: 15);
        await player.Sees("Lumora Legends");
    }

    const string EventsNews = "ACTIVE & UPCOMING EVENTS";

    static Game.UI.ToastHandler Toasts => Game.UI.UIManager.Instance!.ToastHandler!;

    static bool AllStand() => Handler.activeEnemies.All(enemy => !enemy.IsAlive || enemy.Node.Position.Y < 1.2f);

    /// <summary>Waits for the greeting and the toasts to have gone, so that a picture shows the menu itself.</summary>
    /// <summary>
    /// A view of the player over the foes about them: from beyond them as seen from an open portal, which then stands
    /// behind them, or else from the middle of the floor toward the ring.
    /// </summary>
    static Task Overlook(Playtester player) => player.Arrange(() =>
    {
        var at = Steering.Character.Position;
        var away = Handler.activePortals.Count > 0 ? (at - Handler.activePortals[0].Position).Level : -at.Level;
        away = away.LengthSquared() < 1 ? Vector3.UnitZ : away.Normalized;
        var camera = Camera.Main!;
        camera.Node.Require<Engine.Cameras.CameraBrain>().Enabled = false;
        var eye = at + away * 9.5f + new Vector3(0, 6.5f, 0);
        (camera.Node.Position, camera.Node.Rotation) = (eye, Quaternion.LookRotation(at + new Vector3(0, 0.6f, 0) - eye));
    });

    /// <summary>
    /// A view from behind the player toward the open portal, high enough to see the wave about it, with the player in
    /// the near part of the picture however far across the floor the portal opened.
    /// </summary>
    static Task LookAtThePortal(Playtester player) => player.Arrange(() =>
    {
        var at = Steering.Character.Position;
        var portal = Handler.activePortals[0].Position;
        var camera = Camera.Main!;
        camera.Node.Require<Engine.Cameras.CameraBrain>().Enabled = false;
        var toward = (portal - at).Level.Normalized;
        var eye = at - toward * 8 + new Vector3(0, 5.5f, 0);
        var between = 1.6f * (at + new Vector3(0, 1, 0) - eye).Normalized + (portal - eye).Normalized;
        (camera.Node.Position, camera.Node.Rotation) = (eye, Quaternion.LookRotation(between));
    });
}
