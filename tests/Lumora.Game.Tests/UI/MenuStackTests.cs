/*
 * Checks the rules of the menu stack: which menus show, which are destroyed or kept, and what
 * opening, closing and Escape do to the order. Small menus declared at the end differ in the flags
 * that the constructor sets on their templates, so a test builds a stack from them and reads which
 * nodes are active. By default a menu hides those under it and is destroyed when closed; Overlay
 * and TaskPanel turn off the first, Kept the second. The last tests cover the full-screen
 * notification, which lives beside the stack.
 */
using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.UI;

public class MenuStackTests : MenuTest
{
    /// <summary>
    /// One entry for each time the joysticks are told to let go.
    /// </summary>
    readonly List<object?> _releases = [];

    public MenuStackTests() : base(
        MenuTemplate.Of<Hud>(),
        MenuTemplate.Of<Hiding>(),
        MenuTemplate.Of<Overlay>(menu => menu.DisableMenusUnderneath = false),
        MenuTemplate.Of<Kept>(menu => menu.DestroyWhenClosed = false),
        MenuTemplate.Of<SettingsMenu>(),
        MenuTemplate.Of<TaskPanel>(menu => (menu.DisableMenusUnderneath, menu.LeastSortingOrder) = (false, UiOrder.Dialogs))) =>
        EventManager.StartListening(Events.ForceJoystickRelease, _releases.Add);

    /// <summary>
    /// False for a menu that is null, destroyed or merely inactive, so callers may pass Instance
    /// without checking it.
    /// </summary>
    static bool Showing(Menu? menu) => menu is { IsAlive: true, Node.Active: true };

    [Fact]
    public void Opening_the_top_menu_again_changes_nothing_and_only_a_second_menu_lets_the_joysticks_go()
    {
        Hud.Show();
        Hiding.Show();
        Hiding.Show();

        Assert.Equal(2, Manager.GetMenuStackSize());
        // Three Show calls give one release: the first opens onto an empty stack, the second
        // covers the HUD, and the third finds its menu already on top.
        Assert.Single(_releases);
        Assert.True(Manager.IsMenuOnTop(Hiding.Instance!));
        Assert.True(Hiding.Instance!.Canvas!.SortingOrder > Hud.Instance!.Canvas!.SortingOrder);
    }

    [Fact]
    public void Closing_shows_again_down_to_the_first_menu_that_hides_those_under_it()
    {
        Hud.Show();
        Hiding.Show();
        Overlay.Show();
        Assert.True(Showing(Hiding.Instance) && Showing(Overlay.Instance) && !Showing(Hud.Instance));
        Assert.True(Overlay.Instance!.Canvas!.SortingOrder > Hiding.Instance!.Canvas!.SortingOrder);

        // The stack was Hud, Hiding, Overlay. With Overlay gone, the search for menus to show
        // stops at Hiding, so Hud stays hidden until Hiding closes too.
        Overlay.Hide();
        Assert.True(Showing(Hiding.Instance) && !Showing(Hud.Instance));
        Hiding.Hide();
        Assert.True(Showing(Hud.Instance));
        // A single menu at the bottom of the stack does not count as an active menu.
        Assert.False(Manager.IsMenusActive());
    }

    [Fact]
    public void A_menu_that_hides_the_rest_hides_through_one_that_does_not()
    {
        Hud.Show();
        Overlay.Show();
        Hiding.Show();
        Assert.False(Showing(Hud.Instance) || Showing(Overlay.Instance));

        Hiding.Hide();
        Assert.True(Showing(Hud.Instance) && Showing(Overlay.Instance));
    }

    [Fact]
    public void Only_the_top_menu_closes()
    {
        Hud.Show();
        Hiding.Show();
        Hud.Hide();

        Assert.Equal(2, Manager.GetMenuStackSize());
        Assert.True(Hud.Instance.Exists());
    }

    [Fact]
    public void A_menu_opened_again_from_lower_in_the_stack_leaves_no_dead_entry_behind()
    {
        Hiding.Show();
        Overlay.Show();
        Hiding.Show();
        // The stack now reads Hiding, Overlay, Hiding. One Hide must remove both Hiding entries,
        // for a lower one left behind would refer to a destroyed menu; that is why the count falls
        // from 3 to 1.
        Assert.Equal(3, Manager.GetMenuStackSize());

        Hiding.Hide();
        Step();
        Assert.Null(Hiding.Instance);
        Assert.Equal(1, Manager.GetMenuStackSize());
        Assert.True(Manager.IsMenuOnTop(Overlay.Instance!));

        Press(Key.Escape);
        // The first Escape closed Overlay, so this one and the two calls below meet an empty stack
        // and must do nothing.
        Press(Key.Escape);
        Assert.Equal(0, Manager.GetMenuStackSize());
        Manager.CloseTopMenu();
        Manager.CloseAllMenus();
    }

    [Fact]
    public void A_menu_opened_again_from_lower_in_the_stack_shows_and_closing_it_shows_what_it_covered()
    {
        Hud.Show();
        Hiding.Show();
        Overlay.Show();
        Hiding.Show();
        Assert.True(Showing(Hiding.Instance) && !Showing(Overlay.Instance) && !Showing(Hud.Instance));

        // From Hud, Hiding, Overlay, Hiding this leaves Hud and Overlay. Both show, because
        // Overlay hides nothing and the lower Hiding entry went as well.
        Hiding.Hide();
        Assert.True(Showing(Overlay.Instance) && Showing(Hud.Instance));
        Assert.Equal(2, Manager.GetMenuStackSize());
    }

    [Fact]
    public void Closing_all_destroys_or_keeps_each_menu_by_its_own_rule_and_shows_none_again()
    {
        Hud.Show();
        Kept.Show();
        var kept = Kept.Instance!;
        Manager.CloseAllMenus();
        // A destroyed menu is looked for after a step, while Kept must survive it as the same
        // inactive instance.
        Step();

        Assert.Null(Hud.Instance);
        Assert.Same(kept, Kept.Instance);
        Assert.False(kept.Node.Active);
        Assert.Equal(0, Manager.GetMenuStackSize());

        Kept.Show();
        Assert.Same(kept, Kept.Instance);
        Assert.True(kept.Node.Active);
    }

    [Fact]
    public void Back_closes_the_top_menu()
    {
        Hud.Show();
        Hiding.Show();
        Press(Key.Escape);
        Step();

        Assert.Null(Hiding.Instance);
        Assert.True(Manager.IsMenuOnTop(Hud.Instance!));
    }

    [Fact]
    public void A_menu_without_a_template_is_refused_and_the_stack_stays_as_it_was()
    {
        Hud.Show();
        // Stray is missing from the constructor's templates, so Show must fail before anything is
        // put on the stack.
        var error = Assert.Throws<InvalidOperationException>(Stray.Show);

        Assert.Equal("Prefab not found for Stray", error.Message);
        Assert.Equal(1, Manager.GetMenuStackSize());
    }

    [Fact]
    public void The_notification_counts_as_a_menu_while_it_shows()
    {
        Hud.Show();
        Manager.ShowFullScreenNotification("Welcome", "This is your own island");
        Run(1);
        Assert.True(Manager.IsMenusActive());
        Assert.Equal(["Hud", "This is your own island", "Welcome"], Shown());

        // At 1 s the notification is up and counts as a menu; at 3.6 s it has gone and the HUD
        // alone does not.
        Run(2.6f);
        Assert.False(Manager.IsMenusActive());
        Assert.Equal(["Hud"], Shown());
    }

    // Escape during an arrival opens the settings, which the welcome would otherwise lie across; a panel that the game
    // brings over the welcome, as a neighbour's first visit does, is drawn over it and leaves it showing.
    [Fact]
    public void The_notification_gives_way_to_the_settings_only_and_shows_again_when_they_close()
    {
        Hud.Show();
        Manager.ShowFullScreenNotification("Welcome", "This is your own island");
        Run(0.8f);
        TaskPanel.Show();
        Run(0.1f);
        Assert.Contains("Welcome", Shown());

        // The settings open at about 0.9 s and close at 1 s, well inside the time the notification
        // stays up, so its return at 1.1 s is the same showing and not a new one.
        SettingsMenu.Show();
        Run(0.1f);
        Assert.Contains("Music", Shown());
        Assert.DoesNotContain("Welcome", Shown());

        SettingsMenu.Hide();
        Run(0.1f);
        Assert.Contains("Welcome", Shown());
    }

    sealed class Hud : SimpleMenu<Hud>
    {
        protected override Widget Layout() => Kit.Text("Hud");
    }

    sealed class Hiding : SimpleMenu<Hiding>;

    sealed class Overlay : SimpleMenu<Overlay>;

    sealed class Kept : SimpleMenu<Kept>;

    sealed class Stray : SimpleMenu<Stray>;

    sealed class TaskPanel : SimpleMenu<TaskPanel>
    {
        protected override Widget Layout() => Kit.Text("Task complete");
    }
}
