/*
 * Puts the driver itself to the test, mostly on a game that does nothing but count presses of F.
 * CountPresses hooks that counter into the client's loop, and the tests fetch it with Read, which
 * runs inside the client; a bare _presses in a test body is the test's own copy. Failures that are
 * wanted go through Fails, which needs a FailException whose message contains the given words.
 */
using System.Globalization;
using Lumora.Engine.Hosting;
using Xunit.Sdk;

namespace Lumora.Playthroughs.DriverChecks;

/// <summary>Every other playthrough rests on these: clients are apart, share a clock, and hide no failure.</summary>
public class DriverTests
{
    // Each client has its own, as it has of the game's statics.
    static int _presses;

    [Fact]
    public async Task A_playthrough_brings_a_server_on_its_clock_and_can_begin_from_a_prepared_account()
    {
        await using var pat = await Play.From(CountPresses, account: server =>
        {
            // Runs once the server has started and before the client launches, so the account
            // exists by the time the game signs in with the returned identity.
            server.PrepareAccount("prepared-pat", "Prepared Pat");
            return "prepared-pat";
        });
        var (address, device) = await pat.Read(() => (
            Host.Current.Settings["ServerUrl"],
            Lumora.Engine.Storage.PreferenceStore.Current.Load("TamriskPlayerSessionID", "")));

        using var http = new HttpClient();
        // This request carries no session, so an error 401 in the body shows that a live server
        // answers at the client's address.
        using var unsigned = await http.GetAsync(address + "general/getGameSettings");
        var reply = await unsigned.Content.ReadAsStringAsync();
        Assert.Equal("prepared-pat", device);
        Assert.Contains("\"error_code\":401", reply);
    }

    [Fact]
    public async Task Two_clients_keep_their_own_state_and_run_in_lockstep()
    {
        await using var ann = await Play.From(CountPresses);
        await using var bob = await Play.From(CountPresses, beside: ann);
        var before = await bob.Read(() => (Time.Frame, Date: Time.Clock.GetUtcNow()));

        await ann.Wait(TimeSpan.FromMinutes(2));
        var after = await bob.Read(() => (Time.Frame, Date: Time.Clock.GetUtcNow()));
        // Only Ann waits, yet Bob's game moves as far: 120 seconds at 60 frames each make 7200
        // frames.
        Assert.Equal((before.Frame + 7200, before.Date.AddMinutes(2)), after);

        await ann.Press(Key.F);
        await ann.Press(Key.F);
        await bob.Press(Key.F);
        // The last value is read outside both clients, and stays 0 because neither game touches
        // the test's own static.
        Assert.Equal((2, 1, 0), (await ann.Read(() => _presses), await bob.Read(() => _presses), _presses));
    }

    [Fact]
    public async Task A_restart_keeps_the_profile_and_nothing_else()
    {
        await using var player = await Play.From(CountPresses);
        var luck = await player.Read(() => Chance.Value);
        await player.Press(Key.F);
        // The number is formatted inside the client, so a culture with a decimal comma would write
        // "1,5" and fail the check below.
        await player.Arrange(() => File.WriteAllText(Path.Combine(Host.Current.DataFolder, "note"), $"{1.5}"));

        await player.Restart();
        // The new client starts with fresh statics, hence 0, but from the same setup and seed,
        // hence the same luck.
        Assert.Equal((0, luck), await player.Read(() => (_presses, Chance.Value)));
        Assert.Equal("1.5", await player.Read(() => File.ReadAllText(Path.Combine(Host.Current.DataFolder, "note"))));
        Assert.Same(CultureInfo.InvariantCulture, await player.Read(() => CultureInfo.CurrentCulture));
    }

    [Fact]
    public async Task Values_of_the_games_own_types_cross_both_ways_and_live_things_do_not()
    {
        await using var player = await Play.From(() => SceneDirector.Active.Add(new Node("Rock")));
        List<(Key Key, Rect Area)> given = [(Key.Q, new Rect(1, 2, 3, 4))];

        // The list is copied into the client and the dictionary of anonymous objects back out.
        // Growing a width of 3 by 1 on either side gives 5.
        var read = await player.Read(() => given.ToDictionary(pair => pair.Key, pair => new { pair.Area.Grown(1).Width }));
        Assert.Equal(5, read[Key.Q].Width);
        await Fails("cannot leave", () => player.Read(() => SceneDirector.FindByName("Rock")));
    }

    [Fact]
    public async Task The_clock_waits_for_work_in_flight()
    {
        // The delay is 200 milliseconds of real time, yet the result must be there after the
        // single frame that a launch runs, so the game's clock has to hold still meanwhile.
        static async Task Request() => _presses = await Task.Delay(200).ContinueWith(_ => 7).Outside();

        await using var player = await Play.From(() => Request().Forget());
        Assert.Equal((7, 1L), await player.Read(() => (_presses, Time.Frame)));
    }

    [Fact]
    public async Task A_logged_error_and_a_vain_wait_each_fail_and_say_why()
    {
        // The error comes one game second in, so the wait of two seconds runs into it.
        await using var player = await Play.From(() => Routine.After(new Lifetime(), 1, () => Log.Error("Man overboard")));
        await Fails("Man overboard", () => player.Wait(2));
        // The expected words are the source text of the condition, which the compiler passes to
        // Until.
        await Fails("_presses > 0", () => player.Until(() => _presses > 0));
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 0)]
    public async Task The_pointer_is_a_finger_only_on_a_touch_screen(bool touch, float firstFingerX)
    {
        await using var player = await Play.From(CountPresses, touch);
        // The gap ends at 400, so the fingers end 200 either side of 300: the second at 500, and
        // the mouse at 100, which counts as the first finger only with touch on.
        await player.Pinch(around: new Vector2(300, 200), fromGap: 100, toGap: 400);

        Assert.Equal(firstFingerX, await player.Read(() => Devices.Touchscreen.PositionOf(Finger.First).X));
        Assert.Equal(500, await player.Read(() => Devices.Touchscreen.PositionOf(Finger.Second).X));
    }

    internal static async Task Fails(string saying, Func<Task> step) =>
        Assert.Contains(saying, (await Assert.ThrowsAsync<FailException>(step)).Message);

    static void CountPresses()
    {
        var keyboard = Devices.Keyboard;
        GameLoop.Current.On(Phase.Update, () => _presses += keyboard.WasPressed(Key.F) ? 1 : 0);
    }
}
