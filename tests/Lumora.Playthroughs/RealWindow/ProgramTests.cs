/*
 * Runs the game as a separate process on a virtual X display, sends it xdotool commands, and
 * judges it by screenshots, window geometry, log text and exit code. Each test creates the desktop
 * first, because the program is started with its display, and `using` then disposes them in
 * reverse, the program before the desktop. Nothing signals readiness directly, so tests wait
 * through `Until` on a visible or logged condition. `AtRest` supplies the still picture that later
 * movement is measured against, and `Refuses` checks starts that must fail.
 */
namespace Lumora.Playthroughs.RealWindow;

/// <summary>The program itself, with real events going in and only its screen, log and exit code coming out.</summary>
public sealed class ProgramTests
{
    static readonly Rect Everything = new(0, 0, VirtualDesktop.Width, VirtualDesktop.Height);

    [LinuxFact]
    public async Task Real_keys_move_the_character_and_the_real_mouse_turns_the_camera()
    {
        using var desktop = new VirtualDesktop();
        using var game = new RealProgram(desktop.Display, ["--scene", "Cove"]);
        await game.Until("the cove shows", () => desktop.Look().ChangeSince(Snapshot.Black, Everything) > 0.9f);

        // The camera follows the character, so the whole view moves with either. Waves and leaves move far less of it.
        var still = await AtRest(game, desktop);
        desktop.Send("mousemove 640 300 keydown w");
        await game.Until("the character has moved", () => desktop.Look().ChangeSince(still, Everything) > 0.25f);
        desktop.Send("keyup w");

        // A fresh picture is needed: the walk already changed the view by more than 0.25 from the
        // old one, which could satisfy the next wait before the camera turned.
        still = await AtRest(game, desktop);
        desktop.Send("mousedown 3");
        await game.Until("the camera has turned", () =>
        {
            // The condition itself moves the mouse, so the turn builds up ten pixels per check
            // until the view has changed enough.
            desktop.Send("mousemove_relative 10 0");
            return desktop.Look().ChangeSince(still, Everything) > 0.25f;
        });
        desktop.Send("mouseup 3");

        game.Terminate();
        Assert.Equal(0, await game.ExitCode());
        Assert.EndsWith("Goodbye.\n", game.LogFile);
        Assert.DoesNotContain("Error", game.Output);
    }

    [LinuxFact]
    public async Task A_click_that_is_over_within_a_frame_is_not_lost()
    {
        // The same scene is played in-process first to learn where the button is, since the real
        // program offers only pixels.
        await using var rehearsal = await Play.InScene("Controls");
        var button = await rehearsal.Find("Lost & Found");

        using var desktop = new VirtualDesktop();
        using var game = new RealProgram(desktop.Display, ["--scene", "Controls"]);
        await game.Until("the sheet shows", () => desktop.Look().ChangeSince(Snapshot.Black, Everything) > 0.9f);

        var sheet = desktop.Look();
        // Y is flipped between the two coordinate systems: on a screen 720 high, a button at 200
        // is clicked at 520. A zero delay puts press and release next to each other.
        desktop.Send($"mousemove {(int)button.X} {VirtualDesktop.Height - (int)button.Y} click --delay 0 1");
        await game.Until("a window covers the sheet", () => desktop.Look().ChangeSince(sheet, Everything) > 0.5f);
    }

    [LinuxFact]
    public async Task A_first_start_fills_the_screen_and_keeps_its_log_out_of_the_terminal()
    {
        using var desktop = new VirtualDesktop(1600, 900);
        using var game = new RealProgram(desktop.Display, []);
        await game.Until("the window fills the screen", () =>
            desktop.Ask("search --name \"Lumora Vantor\" getwindowgeometry").Contains("Geometry: 1600x900"));
        await game.Until("the start menu shows", () => game.LogFile.Contains("Showing start menu"));

        game.Terminate();
        Assert.Equal(0, await game.ExitCode());
        Assert.Contains("Loading status", game.LogFile);
        var terminal = game.Output.Split('\n');
        Assert.Contains(terminal, line => line.Contains("game.log; only warnings", StringComparison.Ordinal));
        Assert.DoesNotContain(terminal, line => line.StartsWith("Loading status", StringComparison.Ordinal));
        Assert.True(terminal.Length <= 6, game.Output);
    }

    [LinuxFact]
    public async Task What_stops_the_game_from_starting_is_said_in_one_line()
    {
        using var desktop = new VirtualDesktop();
        await Refuses("needs a display", new RealProgram(display: "", []));
        await Refuses("needs OpenGL 3.3", new RealProgram(desktop.Display, [], ("MESA_GL_VERSION_OVERRIDE", "2.1")));
        // Claiming 3.3 gets past the version check above, while shading language 1.50 makes the
        // shader fail later in the start.
        await Refuses(
            "The shader \"Mesh\" failed to",
            new RealProgram(desktop.Display, [], ("MESA_GL_VERSION_OVERRIDE", "3.3"), ("MESA_GLSL_VERSION_OVERRIDE", "150")));
        await Refuses("Atlantis", new RealProgram(desktop.Display, ["--scene", "Atlantis"]));
    }

    /// <summary>
    /// Takes ownership of the program and disposes it even when an assertion fails. Exactly one
    /// output line may start with "Error", and no stack trace may follow.
    /// </summary>
    static async Task Refuses(string saying, RealProgram game)
    {
        using (game)
        {
            Assert.Equal(1, await game.ExitCode());
            Assert.Contains(saying, Assert.Single(game.Output.Split('\n'), line => line.StartsWith("Error")));
            Assert.DoesNotContain("   at ", game.Output);
        }
    }

    /// <summary>Waits until the view has been all but still over several drawn frames.</summary>
    static async Task<Snapshot> AtRest(RealProgram game, VirtualDesktop desktop)
    {
        var (first, last, frames) = (desktop.Look(), Snapshot.Black, 0);
        await game.Until("the view comes to rest", () =>
        {
            var now = desktop.Look();
            // Comparing with the first picture, not the previous one, catches slow drift that adds
            // up; past 0.1 the count restarts from here.
            if (now.ChangeSince(first, Everything) > 0.1f)
                (first, frames) = (now, 0);
            // Only a look that differs from the last counts, so repeated looks at one drawn frame
            // add nothing; nine are needed.
            frames += now.ChangeSince(last, Everything) > 0 ? 1 : 0;
            last = now;
            return frames > 8;
        });
        return last;
    }
}
