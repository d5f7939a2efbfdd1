/*
 * Checks the HUD: its fade, which buttons can be pressed, the events dot, what Escape does in each
 * state, and how it shares the stack with the start menu. HudTests registers templates for the
 * HUD, the settings and the start menu; HudFriendsTests registers the info sign instead, because
 * the friends button depends on it. Both spawn a SaveManager before a test shows the HUD, and the
 * tests then drive it through events, key presses and direct calls.
 */
using Lumora.Engine.Input;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.UI;

public class HudTests : MenuTest
{
    readonly SaveManager _saves;

    public HudTests() : base(MenuTemplate.Of<GameUIMenu>(), MenuTemplate.Of<SettingsMenu>(),
        MenuTemplate.Of<Game.UI.StartMenu>()) =>
        _saves = Spawn(new Node("Saves").With(new SaveManager())).Require<SaveManager>();

    static float Alpha => ((Engine.UI.Widget)GameUIMenu.Instance!.Node).Alpha;

    /// <summary>
    /// With the intro undone the HUD settles at 0 and ToggleUI with true brings it to 1; with the
    /// intro done it goes from 1 to 0. The fade is checked midway, 0.1 s after the event, and again
    /// at 0.25 s, when it must have ended.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void The_hud_starts_invisible_until_the_intro_is_done_and_then_fades_with_ToggleUI(bool introDone, float start)
    {
        _saves.SaveData(SaveManager.Keys.IntroCutSceneCompleted, introDone);
        GameUIMenu.Show();
        Run(0.25f);
        Assert.Equal(start, Alpha, 0.01f);

        EventManager.TriggerEvent(Events.ToggleUI, !introDone);
        Run(0.1f);
        Assert.InRange(Alpha, 0.2f, 0.8f);
        Run(0.15f);
        Assert.Equal(1 - start, Alpha, 0.01f);
    }

    [Fact]
    public void Only_the_buttons_whose_menus_are_in_the_build_take_a_press()
    {
        GameUIMenu.Show();
        Step();
        var hud = GameUIMenu.Instance!;
        Assert.True(hud.DestroyWhenClosed);
        // No template is registered for the inventory, the guidebook or the info sign behind the
        // friends button, so those three report that they cannot be pressed.
        Assert.Equal(
            [(true, "settings"), (true, "start menu"), (true, "sign-up"), (false, "inventory"), (false, "guidebook"),
                (true, "screenshot"), (false, "friends")],
            new[]
            {
                (hud.settingsButton, "settings"), (hud.startMenuButton, "start menu"),
                (hud.signupRewardButton, "sign-up"), (hud.inventoryViewButton, "inventory"),
                (hud.guidebookButton, "guidebook"), (hud.screenshotButton, "screenshot"), (hud.friendsButton, "friends"),
            }.Select(entry => (entry.Item1.IsInteractable, entry.Item2)));
    }

    [Fact]
    public void The_events_dot_shows_only_once_an_event_is_announced_and_stays_until_the_events_button()
    {
        GameUIMenu.Show();
        Step();
        var hud = GameUIMenu.Instance!;
        Assert.False(hud.eventNotificationIndicator.Active);

        // Listeners run inside TriggerEvent, so the dot can be read without a step. Pressing the
        // events button clears it even though no events menu is registered here.
        EventManager.TriggerEvent(Events.ShowInGameEventNotification);
        Assert.True(hud.eventNotificationIndicator.Active);
        hud.OnEventsButtonPressed();
        Assert.False(hud.eventNotificationIndicator.Active);
    }

    [Fact]
    public void Escape_on_the_hud_opens_the_settings_and_escape_there_closes_them_once_after_a_moment()
    {
        GameUIMenu.Show();
        Step();
        Press(Key.Escape);
        Assert.True(Manager.IsMenuOnTop(SettingsMenu.Instance!));

        // The second of these presses falls while the settings are already closing. It must
        // neither close a further menu nor open the settings afresh, which the final stack of one,
        // with the HUD on top, confirms.
        Press(Key.Escape);
        Press(Key.Escape);
        Run(0.2f);
        Assert.True(SettingsMenu.Instance.Exists());
        Run(0.15f);
        Assert.False(SettingsMenu.Instance.Exists());
        Assert.True(Manager.IsMenuOnTop(GameUIMenu.Instance!));
        Assert.Equal(1, Manager.GetMenuStackSize());
    }

    // A decoration held in the hand keeps the rotate button up after a foundation is placed, and the cancel button with
    // it; Escape then is the settings' again, not a press of a button that has nothing left to give up.
    [Fact]
    public void Escape_gives_up_the_placing_of_a_foundation_and_once_placing_is_over_opens_the_settings()
    {
        var buildings = Spawn(new Node("Buildings").With(new BuildingManager())).Require<BuildingManager>();
        GameUIMenu.Show();
        Step();
        var hud = GameUIMenu.Instance!;
        var foundation = new ItemPlaceableConstructable();

        buildings.StartBuildingPlacing(foundation, null);
        Step();
        Press(Key.Escape);
        Assert.False(buildings.Placing);
        Assert.False(hud.cancelPlacingScript.Node.Active);
        // The HUD still on top means that the cancel button used up this Escape and the settings
        // did not open as well.
        Assert.True(Manager.IsMenuOnTop(hud));

        buildings.StartBuildingPlacing(foundation, null);
        EventManager.TriggerEvent(Events.FoundationPlaced);
        // The cancel button is checked to be still active, so the settings opening on the next
        // Escape shows that its visibility alone does not decide who gets the key.
        Assert.True(hud.cancelPlacingScript.Node.Active);
        Press(Key.Escape);
        Assert.True(Manager.IsMenuOnTop(SettingsMenu.Instance!));
    }

    [Fact]
    public void The_start_menu_leaves_the_stack_before_the_hud_goes_onto_it()
    {
        Game.UI.StartMenu.Show();
        Step();
        GameUIMenu.Show();
        Step();

        Assert.False(Game.UI.StartMenu.Instance.Exists());
        // A start menu left in the stack would make this 2.
        Assert.Equal(1, Manager.GetMenuStackSize());
        Assert.True(Manager.IsMenuOnTop(GameUIMenu.Instance!));
    }
}

public class HudFriendsTests : MenuTest
{
    public HudFriendsTests() : base(MenuTemplate.Of<GameUIMenu>(), MenuTemplate.Of<InfoSignMenu>()) =>
        Spawn(new Node("Saves").With(new SaveManager()));

    /// <summary>
    /// The info sign's template is registered, but no GameManager supplies page texts, and that
    /// alone keeps the button greyed out.
    /// </summary>
    [Fact]
    public void The_friends_button_is_greyed_out_while_its_sign_has_no_pages_even_with_the_sign_in_the_build()
    {
        GameUIMenu.Show();
        Step();
        Assert.False(GameUIMenu.Instance!.friendsButton.IsInteractable);
    }

    [Fact]
    public void With_the_signs_written_the_friends_button_shows_the_friends_page_and_the_back_key_closes_it()
    {
        // The friends page is the second entry, at index 1. The three texts differ, so opening a
        // wrong index would show in the comparison below.
        Spawn(new Node("Game").With(new GameManager
        {
            placeholderInfoAssets = [new() { Text = "The islands" }, new() { Text = "Meet your friends" }, new() { Text = "Events" }],
        }));
        GameUIMenu.Show();
        Step();
        Assert.True(GameUIMenu.Instance!.friendsButton.IsInteractable);

        Loop.Invoke(() => GameUIMenu.Instance!.friendsButton.Clicked.Raise());
        Step();
        Assert.True(Manager.IsMenuOnTop(InfoSignMenu.Instance!));
        Assert.Equal("Meet your friends", InfoSignMenu.Instance!.MyAsset?.Text);

        // No sign in the world stands behind this page, so no ended interaction would close it.
        Press(Key.Escape);
        Step();
        Assert.Null(InfoSignMenu.Instance);
        Assert.True(Manager.IsMenuOnTop(GameUIMenu.Instance!));
    }
}
