/*
 * Follows GameManager from Initialize to the start menu, and through its stops, failures, restarts
 * and ticks. LoadingStatus tells how far start-up came: 100 is the end, and a lower number marks
 * the step where it halted. Failures are retried through the dialog's own button, once the missing
 * answers have been set. The last test calls the phase rule directly, without running start-up.
 */
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Startup;

public class StartUpTests : StartUpTest
{
    /// <summary>
    /// The columns are the settings, the status reached, whether the menu loads, and the dialog
    /// text. The maintenance row also carries a foreign version, yet stops at 40 with the
    /// maintenance message, so maintenance is judged before the version. The outdated row expects
    /// no dialog, because UpdateGameMenu appears instead.
    /// </summary>
    public static TheoryData<string, int, bool, string?> Stops => new()
    {
        { UpToDate, 100, true, null },
        { """{"version":"0.70.0","flags":null}""", 100, true, null },
        { """{"maintenanceMode":true,"version":"9.0.0"}""", 40, false, GameManager.MaintenanceMessage },
        { """{"version":"0.71.0"}""", 58, false, null },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void Start_up_climbs_to_the_start_menu_or_stops_at_maintenance_or_an_outdated_version(
        string settings, int status, bool reachesTheMenu, string? dialog)
    {
        StartUp(settings);
        if (status == 58)
            Assert.Contains("Game is not up to date, please update 0.70.0/0.71.0", Assert.Single(TakeErrors()));

        Assert.Equal(status, Game.LoadingStatus);
        Assert.Equal(reachesTheMenu, Game.Initialized);
        Assert.Equal(reachesTheMenu, SceneDirector.GetLoaded("StartMenu") != null);
        if (dialog == null)
            Assert.Null(DialogText);
        else
            Assert.Contains(dialog, DialogText);
        Assert.Equal(status == 58, UpdateGameMenu.Instance.Exists());
        // Saved buildings are loaded between status 40 and 58: the maintenance stop comes before
        // them, the version stop after.
        Assert.Equal(status != 40, Building.Foundations.ContainsKey("hut"));
    }

    /// <summary>
    /// Null settings mean that no answer is set at all, so start-up already fails at 32. The other
    /// rows get past the session and fail at 40, on an unreadable body, a version of the wrong type
    /// and a version that is not a number.
    /// </summary>
    public static TheoryData<string?, string?, string, int> Failures => new()
    {
        { null, null, "could not reach its server", 32 },
        { UpToDate, "<html><body>502 Bad Gateway</body></html>", "could not reach its server", 40 },
        { """{"version":[1]}""", null, "settings that the game cannot read", 40 },
        { """{"version":"seventy"}""", null, "settings that the game cannot read", 40 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_start_up_says_why_and_a_retry_goes_on_once_the_server_answers(
        string? settings, string? settingsReply, string reason, int status)
    {
        if (settings == null)
        {
            Loop.Invoke(Game.Initialize);
            Settle();
        }
        else
        {
            StartUp(settings, settingsReply);
        }

        Assert.NotEmpty(TakeErrors());
        Assert.Equal(status, Game.LoadingStatus);
        Assert.Contains(reason, DialogText);

        // The answers must be in place before the button is pressed, since the press starts the
        // next attempt.
        AnswerSession();
        Server.Answer("general/getGameSettings", Generic(true, data: UpToDate));
        PressDialogButton(GameManager.RetryButton);
        Settle();
        Assert.Equal(100, Game.LoadingStatus);
        Assert.True(Game.Initialized);
        Assert.Null(DialogText);
    }

    [Fact]
    public void The_tick_starts_with_the_start_menu_and_reports_the_whole_of_a_long_frame()
    {
        var ticks = new List<float>();
        // Kept in a variable so that the finally block removes this very delegate. The event is
        // static, and a handler left on it would go on hearing ticks from later tests.
        GameManager.TickEvent hear = ticks.Add;
        GameManager.OnTickEvent += hear;
        try
        {
            // No answers are set yet, so this attempt fails; three seconds must then pass without
            // a tick or any play time.
            Loop.Invoke(Game.Initialize);
            Settle(3);
            Assert.Empty(ticks);
            Assert.Equal(0, Game.TimePlayed);
            TakeErrors();

            StartUp();
            for (var frame = 0; frame < 120 && ticks.Count == 0; frame++)
                Step();
            // The loop above stops right after a tick, so the long frame below starts from a fresh
            // interval.
            ticks.Clear();
            var played = Game.TimePlayed;
            Loop.Step(1.7f);
            Assert.Equal([1.7f], ticks);
            Assert.Equal(played + 1.7f, Game.TimePlayed, 3);
            // No second tick may come: if the 0.7 seconds beyond the first were carried over, 0.7
            // + 0.9 = 1.6 would raise one.
            Run(0.9f);
            Assert.Single(ticks);
        }
        finally
        {
            GameManager.OnTickEvent -= hear;
        }
    }

    [Fact]
    public void Restarts_keep_one_modifier_countdown_and_play_time_survives_a_relaunch()
    {
        StartUp();
        Loop.Invoke(Game.RestartGame);
        Settle();
        Loop.Invoke(Game.RestartGame);
        Settle();
        Assert.True(Game.Initialized);

        var booster = new ItemConsumable { GUID = "833dd2bf-ba19-1a05-25c8-db66f0774302", Modifier = Modifier.Type.CharacterSpeed };
        Loop.Invoke(() => Modifiers.ActivateModifier(booster, 10));
        Run(1.01f);
        // One countdown takes 10 down to about 9 in a second. Had each restart added another,
        // three would be running and about 7 would be left.
        Assert.Equal(9, Modifiers.ActiveModifiers.Single().lifetime, 0.1f);
        Assert.Equal(Game.TimePlayed, Lumora.Engine.Storage.SaveStore.Current.Load("PlayTime", 0f));
    }

    /// <summary>
    /// Below phase 60 the rows fit a threshold of phase × 10 seconds, so phase 59 needs 590. From
    /// phase 60 they fit 600 + phase × 300: 18,600 for phase 60 and 18,900 for phase 61. Reaching
    /// the threshold exactly is enough.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 1, false)]
    [InlineData(10f, 1, true)]
    [InlineData(599f, 59, true)]
    [InlineData(600f, 60, false)]
    [InlineData(18_599f, 60, false)]
    [InlineData(18_600f, 60, true)]
    [InlineData(18_900f, 61, true)]
    public void The_play_phase_comes_every_10_s_for_ten_minutes_then_every_five_minutes(
        float played, int phase, bool advances) => Assert.Equal(advances, GameManager.PhaseAdvances(played, phase));
}
