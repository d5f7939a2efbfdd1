/*
 * Checks how keys, gamepad and pointer choose and click widgets. Each test shows a small tree of
 * buttons, sends input through the devices and compares the names gathered in Heard, which lists
 * the clicked buttons in order. A key that finds nothing selected clicks nothing, which is why
 * many tests press Space or Enter twice for one click.
 */
using Lumora.Engine.Input;
using Lumora.Engine.UI;

namespace Lumora.Engine.Tests.UI;

public class FocusTests : InterfaceTest
{
    [Fact]
    public void Arrows_and_the_gamepad_walk_a_list_skip_the_disabled_and_scroll_along()
    {
        Button[] rows = [NewButton("a"), NewButton("b").Disabled(), NewButton("c"), NewButton("d")];
        Show(new Column().With(new ScrollView().Tall(60).With(new Column().With(rows)), NewButton("footer")));
        Press(Key.Enter);
        // Enter clicks nothing here, but one Down then reaches "c", so by then the selection
        // stands on "a" and the disabled "b" is passed over.
        Assert.Empty(Heard);

        Press(Key.DownArrow);
        Press(Key.Enter);
        Devices.Gamepad.ReportSticks(new Vector2(0, -1), default);
        // A held stick must move the selection by one row, from "c" to "d"; a second move would
        // reach the footer.
        Step(5);
        Devices.Gamepad.ReportSticks(default, default);
        Devices.Gamepad.Report(GamepadButton.South, true);
        Step();

        Assert.Equal(["c", "d"], Heard);
        // The view is 60 tall, so the last row can be hit at its centre only if the list has
        // scrolled to it.
        Assert.Same(rows[3], Ui.HitTest(rows[3].ScreenCenter));
    }

    [Fact]
    public void Keys_reach_nothing_under_a_modal_nor_while_navigation_is_off()
    {
        Show(new Column().With(NewButton("first"), NewButton("opener")));
        Press(Key.DownArrow);
        Press(Key.DownArrow);
        var dialog = Show(new Widget { IsModal = true, OwnAnchor = Anchor.Center }.With(NewButton("ok")), order: 1);
        // The arrows and Tab have nowhere to go but "ok", the one button of the modal, so the last
        // Space clicks it.
        Array.ForEach([Key.Space, Key.UpArrow, Key.LeftArrow, Key.Tab, Key.Space], key => Press(key));
        dialog.Destroy();
        // With the dialog gone, the selection returns to "opener", where it was, and not to the
        // first button.
        Array.ForEach([Key.Space, Key.Space], key => Press(key));
        Ui.NavigationEnabled = false;
        Array.ForEach([Key.Space, Key.Space], key => Press(key));

        Assert.Equal(["ok", "opener"], Heard);
        Assert.False(Ui.IsNavigating);
    }

    [Fact]
    public void A_menu_that_opens_in_play_takes_no_jump_or_chat_key_until_an_arrow_shows_its_ring()
    {
        Ui.NavigationEnabled = false;
        Press(Key.Space);
        Show(new Column().With(NewButton("leave"), NewButton("again")));
        Ui.NavigationEnabled = true;
        // Keys that also serve in play must not click a button that shows no ring, however often
        // they are pressed.
        Array.ForEach([Key.Space, Key.Space, Key.Enter, Key.Space], key => Press(key));
        Devices.Gamepad.Report(GamepadButton.South, true);
        Step();
        Devices.Gamepad.Report(GamepadButton.South, false);
        Step();
        Assert.Empty(Heard);
        Assert.False(Ui.IsNavigating);

        // The first Down brings up the ring on "leave", the second moves it to "again".
        Array.ForEach([Key.DownArrow, Key.DownArrow, Key.Space], key => Press(key));
        Assert.Equal(["again"], Heard);
    }

    [Fact]
    public void A_dropdown_is_worked_by_pointer_and_keys_and_closes_with_its_menu()
    {
        var caption = new Label();
        var dropdown = new Dropdown(caption, (text, _) => NewButton(text), rows => new Column().With(rows).Padded(4));
        dropdown.Options = ["x", "y", "z"];
        Show(dropdown.Sized(100, 40).Anchored(Anchor.Bottom).With(caption));
        Click(dropdown);
        Click(Ui.VisibleWidgets().Single(widget => widget.Name == "z"));
        Assert.Equal((2, "z", false), (dropdown.Value, caption.VisibleText, dropdown.IsOpen));

        // The first Enter brings back the selection and the second opens the list at "z". Up and
        // Enter choose "y"; then the list is opened again and moved to "x" without choosing.
        Array.ForEach([Key.Enter, Key.Enter, Key.UpArrow, Key.Enter, Key.Enter, Key.UpArrow], key => Press(key));
        // Reported by hand, so that TookBack is read while the key is still down. Escape closes
        // the list and the value stays at 1.
        Devices.Keyboard.Report(Key.Escape, true);
        Step();
        Assert.Equal((1, false, true), (dropdown.Value, dropdown.IsOpen, Ui.TookBack));

        Devices.Keyboard.Report(Key.Escape, false);
        Click(dropdown);
        // A point inside the list's padding of 4, where no option lies. Pressing and releasing
        // there counts as inside the menu and must leave it open.
        var rim = Ui.Selected!.ParentWidget!.LocalToScreen(Vector2.One);
        Drag(rim, rim);
        Assert.True(dropdown.IsOpen);
        Press(Key.Escape);
        Assert.False(dropdown.IsOpen);

        Click(dropdown);
        dropdown.Active = false;
        // Switching the dropdown off closes its list, and switching it on again must not bring the
        // list back.
        dropdown.Active = true;
        Assert.False(dropdown.IsOpen);
    }

    [Fact]
    public void A_folded_section_takes_no_room_and_no_focus()
    {
        var inside = NewButton("inside");
        var section = Show(new Accordion(new Toggle().Sized(100, 30), inside));
        Assert.Equal(30, section.Size.Y);
        Assert.DoesNotContain(inside, Ui.VisibleWidgets());

        Click(section.Header);
        // Gives the section time to unfold before the button inside is clicked.
        Run(1);
        Click(inside);
        // The header's 30 plus 40 for the unfolded content.
        Assert.Equal(70, section.Size.Y);
        Assert.Equal(["inside"], Heard);
    }
}
