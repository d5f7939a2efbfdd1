/*
 * Checks the settings menu: how the quality slider loads, applies and saves its level, which
 * buttons show, and how the menu closes, also when another opens meanwhile. The constructor adds a
 * SaveManager and records quality changes, so a test can compare the host's level, the saved level
 * and the number of announcements. Times passed to Run are chosen around the half second that the
 * slider must rest and the tween that closes the menu.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.UI;

public class SettingsMenuTests : MenuTest
{
    readonly SaveManager _saves;
    readonly List<object?> _changes = [];

    public SettingsMenuTests() : base(MenuTemplate.Of<SettingsMenu>(), MenuTemplate.Of<EmoteMenu>())
    {
        _saves = Spawn(new Node("Saves").With(new SaveManager())).Require<SaveManager>();
        EventManager.StartListening(Events.QualityLevelChanged, _changes.Add);
    }

    /// <summary>
    /// Looked up among the visible widgets on each use, so it throws unless the settings are on
    /// screen.
    /// </summary>
    static Slider Quality => Ui.VisibleWidgets().OfType<Slider>().Single(slider => slider.Name == "Quality");

    /// <summary>
    /// The fallback of -1 marks that no level has been saved.
    /// </summary>
    int Saved => _saves.LoadData(SaveManager.Keys.QualityLevel, -1);

    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 4)]
    public void The_quality_slider_shows_the_saved_level_or_the_one_in_force_when_none_is_saved(int? saved, int shown)
    {
        if (saved is { } level)
            _saves.SaveData(SaveManager.Keys.QualityLevel, level);
        SettingsMenu.Show();
        Step();
        Assert.Equal(shown, Quality.Value);
        // Setting the slider to its first value must not be announced as a change.
        Assert.Empty(_changes);
    }

    [Fact]
    public void Only_the_level_at_which_the_slider_rests_for_half_a_second_is_applied_and_saved()
    {
        SettingsMenu.Show();
        Step();
        // Moves come 0.2 s apart, and each restarts the half second. After the third, 0.6 s have
        // passed since the first but 0.2 s since the last, so nothing is saved; 0.35 s more makes
        // 0.55 s and level 4 alone is applied.
        foreach (var level in (int[])[2, 3, 4])
        {
            Quality.Value = level;
            Run(0.2f);
        }
        Assert.Equal(-1, Saved);

        Run(0.35f);
        Assert.Equal((4, 4), (Loop.Host.QualityLevel, Saved));
        Assert.Equal([4], _changes);
    }

    [Fact]
    public void A_change_made_just_before_closing_is_applied_on_close_and_only_once()
    {
        SettingsMenu.Show();
        Step();
        Quality.Value = 3;
        Run(0.1f);
        SettingsMenu.Instance!.OnExitButtonPressed();
        Assert.Equal((3, 3), (Loop.Host.QualityLevel, Saved));

        // Long enough for the closing tween and for the half second begun by the slider, which
        // must not apply level 3 a second time.
        Run(0.5f);
        Assert.False(SettingsMenu.Instance.Exists());
        Assert.Equal([3], _changes);
    }

    [Fact]
    public void The_debug_button_never_shows_and_the_home_button_shows_away_from_the_start_menu()
    {
        SettingsMenu.Show();
        Step();
        Assert.DoesNotContain("Debug", Shown());
        Assert.Contains("Home", Shown());
        Assert.Equal(AudioManager.LowestVolume,
            Ui.VisibleWidgets().OfType<Slider>().Single(slider => slider.Name == "Music volume").Min);
    }

    [Fact]
    public void The_emote_button_opens_its_menu_once()
    {
        SettingsMenu.Show();
        Step();
        Click(Button("Emotes"));

        Assert.Single(Manager.Node.GetAllInChildren<EmoteMenu>());
        Assert.Equal(2, Manager.GetMenuStackSize());
    }

    /// <summary>A menu opened from the settings while they fade out must not leave them behind it, deaf to Escape.</summary>
    [Fact]
    public void A_menu_opened_during_the_closing_tween_leaves_no_settings_behind()
    {
        SettingsMenu.Show();
        Step();
        SettingsMenu.Instance!.OnExitButtonPressed();
        Run(0.1f);
        // The button still takes clicks during the tween, so the emote menu lands on top of
        // settings that are on their way out. The stack of 1 at the end is the emote menu alone.
        Click(Button("Emotes"));

        Run(0.5f);
        Assert.False(SettingsMenu.Instance.Exists());
        Assert.Equal(1, Manager.GetMenuStackSize());
    }

    /// <summary>A stand-in for the emote menu, which comes with the player's emotes, drawn over the settings.</summary>
    sealed class EmoteMenu : SimpleMenu<EmoteMenu>
    {
        /// <summary>
        /// Leaves the settings active under this menu rather than hidden by it.
        /// </summary>
        public EmoteMenu() => DisableMenusUnderneath = false;

        protected override Widget Layout() => Kit.Column();
    }
}
