/*
 * Runs the debug menu inside a stepped game loop and checks what opens it, what closes it and who
 * holds the controls meanwhile. The abstract base builds the same game for both sealed classes,
 * which differ only in the debug flag given to the host. Tests press keys through the reported
 * keyboard or run code on the loop with Loop.Invoke, then usually step before reading the result,
 * since menus open and close as the loop runs. The menu is reached through the static
 * DebugMenu.Instance, which is looked up again after each opening.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.Input;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Players;
using Lumora.Game.Tools;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Tools;

/// <summary>A game with the debug menu's template, as a debug or a release build.</summary>
public abstract class DebugMenuTest : LoopTest
{
    protected DebugMenuTest(bool debug) : base(folder => new Host(folder) { Seed = 1, IsDebugBuild = debug })
    {
        Spawn(UIManager.Create([MenuTemplate.Of<DebugMenu>(), MenuTemplate.Of<GenericDialogMenu>(),
            new(DebugMenu.OverlayTemplate, DebugUI.Create)]));
        UIManager.Instance!.Initialize();
        Spawn(new Node("Managers").With(new ActionMapChanger(), new AudioManager()));
        Step();
        // Gives the player the controls as a starting point; without it the checks that they are
        // taken away and handed back would prove nothing. It comes last because the
        // ActionMapChanger must already be in the scene.
        Loop.Invoke(ActionMapChanger.EnablePlayerActionMap);
    }

    /// <summary>
    /// With no active action map this reads false, the same as a disabled one.
    /// </summary>
    protected static bool PlayerCanMove => ActionMapChanger.ActiveActionMap?.Enabled == true;

    protected void Press(Key key)
    {
        // Down and up are reported in separate steps, so the loop sees a whole press and the next
        // press of the same key counts as a new one.
        foreach (var down in (bool[])[true, false])
        {
            Devices.Keyboard.Report(key, down);
            Step();
        }
    }
}

/// <summary>The debug menu in a debug build.</summary>
public sealed class DebugMenuTests() : DebugMenuTest(debug: true)
{
    /// <summary>
    /// The pitch slider and the overlay button are looked up with this tab switched on, so their
    /// tests begin here.
    /// </summary>
    void OpenTools()
    {
        Press(Key.F3);
        Loop.Invoke(() => DebugMenu.Instance!.Tabs.Toggles[2].IsOn = true);
        Step();
    }

    [Fact]
    public void F3_opens_the_menu_and_stills_the_player_and_the_back_key_or_the_close_button_give_the_controls_back()
    {
        // The button is looked up inside the lambda, because the menu it belongs to does not exist
        // until F3 is pressed. Running both ways in one loop also shows that the menu opens again
        // after it was closed.
        foreach (var close in (Action[])[() => Press(Key.Escape), () => Loop.Invoke(() => DebugMenu.Instance!.Node
            .GetAllInChildren<Button>().First(button => button.Name == "Close").Clicked.Raise())])
        {
            Press(Key.F3);
            Assert.True(DebugMenu.Instance.Exists());
            Assert.False(PlayerCanMove);

            close();
            Step();
            Assert.False(DebugMenu.Instance.Exists());
            Assert.True(PlayerCanMove);
        }
    }

    [Fact]
    public void A_second_F3_keeps_the_one_menu()
    {
        Press(Key.F3);
        Press(Key.F3);

        Assert.Single(SceneDirector.FindAll<DebugMenu>());
        // One Escape is enough after two presses of F3, as no second menu lies underneath.
        Press(Key.Escape);
        Step();
        Assert.Empty(SceneDirector.FindAll<DebugMenu>());
        Assert.True(PlayerCanMove);
    }

    [Fact]
    public void The_pitch_slider_starts_at_the_current_variation_and_sets_it_in_whole_percent()
    {
        AudioManager.Instance!.pitchRangeVariationPercentage = 7;
        OpenTools();
        var slider = DebugMenu.Instance!.Node.GetAllInChildren<Slider>().Single();
        Assert.Equal(7, slider.Value);

        // The label shows the slider's 12.7 while the audio manager gets 12: the fraction is cut
        // off, since rounding would give 13.
        Loop.Invoke(() => slider.Value = 12.7f);

        Assert.Equal(12, AudioManager.Instance.pitchRangeVariationPercentage);
        Assert.Contains(DebugMenu.Instance.Node.GetAllInChildren<Label>(), label => label.Text.PlainText == "12.7%");
    }

    /// <summary>
    /// A long token shows its last four characters. One of just four shows none, because that tail
    /// would be the whole token.
    /// </summary>
    [Theory]
    [InlineData("", "SToken: null")]
    [InlineData("abcd", "SToken: ****")]
    [InlineData("eyJhbGciOiJIUzI1NiJ9.secret-part-4f2a", "SToken: ****4f2a")]
    public void The_overlay_shows_only_a_masked_token(string token, string shown) =>
        Assert.Equal(shown, DebugUI.Masked(token));

    [Fact]
    public void The_overlay_without_a_player_reads_userid_null_leaves_the_rest_and_stops_for_good_once_closed()
    {
        OpenTools();
        Loop.Invoke(() => Button("Show Overlay").Clicked.Raise());
        Step();
        var overlay = SceneDirector.Find<DebugUI>()!;
        Assert.Equal("UserId: null", overlay.userId.Text.PlainText);
        // Without a player this label is left empty, while the resolution is still filled in.
        Assert.True(overlay.zelli.Text.IsEmpty);
        Assert.StartsWith("Resolution: 1280x720", overlay.resolution.Text.PlainText);

        Loop.Invoke(() => overlay.closeMenuButton.Clicked.Raise());
        // Plants a text that a running overlay would overwrite within the three steps that follow.
        Loop.Invoke(() => overlay.framerate.Text = "stale");
        Step(3);
        Assert.False(overlay.initialized);
        Assert.Equal("stale", overlay.framerate.Text.PlainText);
    }

    [Fact]
    public void The_log_mirror_shows_logged_markup_as_plain_text_one_message_a_line_and_keeps_a_bounded_tail()
    {
        var label = new Label(Markup.Empty, Theme.Body);
        var mirror = Spawn(new Node("Mirror")).Add(new DebugLogUI { logText = label, maxLines = 3 });

        Loop.Invoke(() =>
        {
            Log.Info("<color=red>Free gold</color>");
            for (var line = 1; line <= 4; line++)
                Log.Info($"line {line}");
        });
        Step();

        Assert.Equal("line 2\nline 3\nline 4\n", label.Text.PlainText);
        Loop.Invoke(() => Log.Info("<b>bold</b>"));
        Step();
        // PlainText still holds the tags, so they were taken as characters and not as formatting.
        Assert.EndsWith("<b>bold</b>\n", label.Text.PlainText);
        Assert.Equal(3, mirror.Lines.Count);
    }

    [Fact]
    public void The_crafting_shortcut_without_a_station_opens_nothing_and_the_vendor_shortcut_does_nothing()
    {
        Press(Key.F3);
        var shortcuts = DebugMenu.Instance!.Shortcuts;

        Loop.Invoke(shortcuts.OpenCraftingMenu);
        Loop.Invoke(shortcuts.OpenVendor);
        Step();

        Assert.True(UIManager.Instance!.IsMenuOnTop(DebugMenu.Instance));
    }

    [Fact]
    public void A_journey_shortcut_puts_the_menu_away_and_gives_the_controls_back_before_it_leaves()
    {
        // Each entry takes the handler and returns its action, because every F3 brings a new menu
        // with a handler of its own.
        foreach (var journey in (Func<DebugButtonsHandler, Action>[])[shortcuts => shortcuts.TeleportToVerod,
            shortcuts => shortcuts.TeleportToHome])
        {
            Press(Key.F3);
            Loop.Invoke(journey(DebugMenu.Instance!.Shortcuts));
            Step();

            Assert.False(DebugMenu.Instance.Exists());
            Assert.True(PlayerCanMove);
        }
    }

    static Button Button(string name) =>
        DebugMenu.Instance!.Node.GetAllInChildren<Button>().First(button => button.Name == name);
}

/// <summary>The same game as a release build.</summary>
public sealed class ReleaseDebugMenuTests() : DebugMenuTest(debug: false)
{
    [Fact]
    public void F3_opens_nothing()
    {
        Press(Key.F3);
        Assert.False(DebugMenu.Instance.Exists());
        // The controls stay with the player, so the key press had no half effect either.
        Assert.True(ActionMapChanger.ActiveActionMap?.Enabled);
    }
}
