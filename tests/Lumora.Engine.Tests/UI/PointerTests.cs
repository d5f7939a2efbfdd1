/*
 * Drives buttons, toggles, sliders, lists and cutouts with the mouse and checks what they report,
 * in order, through Heard. NewButton adds its name there on a click, and the tests add lines from
 * other events, so one comparison shows both missing and surplus reports. The drag helper moves in
 * five steps with a frame for each, which lets controls see a real movement before the release.
 */
using Lumora.Engine.Input;
using Lumora.Engine.UI;

namespace Lumora.Engine.Tests.UI;

public class PointerTests : InterfaceTest
{
    [Fact]
    public void Only_the_topmost_canvas_is_clicked_and_only_if_released_on_the_button()
    {
        var top = Show(NewButton("top"), order: 1);
        var under = Show(NewButton("under"));
        Drag(top.ScreenCenter, new Vector2(600, 300));
        Assert.False(Ui.HasPointer);
        // Both buttons fill the same corner, so this click lands on the upper one. Once disabled
        // it still swallows the next click, and the lower button is reached only after
        // BlocksPointer is off.
        Click(under);
        top.Interactable = false;
        Click(under);
        top.BlocksPointer = false;
        Click(under);

        Assert.Equal(["top", "under"], Heard);
        Assert.True(Ui.HasPointer);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("reused")]
    public void A_control_lost_in_mid_press_lets_go_and_is_not_clicked(string fate)
    {
        var button = NewButton("clicked");
        var panel = Show(new Widget().With(button));
        button.Released.Listen(() => Heard.Add("released"));
        Point(button.ScreenCenter);
        Hold();

        (panel.Interactable, panel.Active) = (fate != "disabled", fate is not ("hidden" or "reused"));
        // Off and on again with no Step between: the loop never sees a frame with the panel
        // inactive, yet the press must still be dropped.
        panel.Active |= fate == "reused";
        if (fate == "destroyed")
            panel.Destroy();
        Step();
        Assert.Equal(["released"], Heard);

        (panel.Interactable, panel.Active) = (true, true);
        // The control is usable again and the pointer is still over it, so a press that had been
        // kept would now count as a click.
        Hold(false);
        Assert.Equal(["released"], Heard);
        Assert.Null(Ui.Selected);
    }

    [Fact]
    public void The_old_toggle_goes_off_before_the_new_goes_on()
    {
        var group = new ToggleGroup();
        Toggle[] toggles = [.. "ab".Select(name => new Toggle { Group = group, Name = $"{name}" }.Sized(40))];
        Array.ForEach(toggles, toggle => toggle.Changed.Listen(on => Heard.Add($"{toggle.Name} {on}")));
        Show(new Row().With(toggles));

        // Setting it silently still makes it the group's current toggle, which is why the click on
        // b reports a going off first.
        toggles[0].SetWithoutNotify(true);
        Click(toggles[1]);
        // A click cannot switch off the group's active toggle, so this adds nothing; setting IsOn
        // from code can, and leaves the group empty.
        Click(toggles[1]);
        toggles[1].IsOn = false;

        Assert.Equal(["a False", "b True", "b False"], Heard);
        Assert.Null(group.Current);
    }

    [Fact]
    public void A_slider_rounds_clamps_and_reports_each_change_once()
    {
        var slider = Show(new Slider { Max = 5, WholeNumbers = true }.Sized(120, 20));
        slider.Changed.Listen(value => Heard.Add($"{value}"));
        // Both ends of the drag round to 2, so its moves make one report. Then 99 is clamped to 5,
        // the lower Max pulls the value to 3, and the silent -1 becomes 0 unreported.
        Drag(new Vector2(48, 710), new Vector2(55, 710));
        slider.Value = 99;
        slider.Max = 3;
        slider.SetWithoutNotify(-1);

        Assert.Equal(["2", "5", "3"], Heard);
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_drag_and_bar_without_clicking_its_rows()
    {
        Button[] rows = [.. Enumerable.Range(0, 25).Select(i => NewButton($"{i}"))];
        var list = Show(new ScrollView().Sized(120, 200).With(new Column().With(rows)));
        // Row 6 starts at 6 * 40 = 240, below the 200 tall view, so this click must not reach it.
        Click(rows[6]);

        Point(list.ScreenCenter);
        Devices.Mouse.ReportScroll(new Vector2(0, -1));
        Run(1);
        Assert.Equal(72, list.Offset, 0.5f);

        Drag(list.ScreenCenter, list.ScreenCenter + new Vector2(0, 50));
        var released = list.Offset;
        Run(2);
        // The wheel left the offset at 72 and the drag adds its 50, making 122; the range leaves
        // room for a little glide.
        Assert.InRange(released, 121, 135);
        Assert.True(list.Offset > released + 20, "A flung list glides on.");

        Drag(list.Bar.ScreenCenter, new Vector2(115, 0));
        Assert.Equal(1, list.Fraction);
        rows[3].ScrollIntoView();
        Click(rows[3]);
        Assert.Equal(["3"], Heard);
    }

    [Fact]
    public void Dragging_a_child_reorders_its_list()
    {
        var reorder = new DragReorder();
        Button[] items = [NewButton("a"), NewButton("b"), NewButton("c")];
        var list = Show(new Row().With([reorder, .. items]));
        reorder.Reordered.Listen(item => Heard.Add($"moved {item.Name}"));
        Drag(items[0].ScreenCenter, items[2].ScreenCenter);

        Assert.Equal(["b", "c", "a"], list.Children.Select(child => child.Name));
        Assert.Equal(["moved a"], Heard);
        // The dragged button takes c's old place, centred at 250 across and 720 - 20 up. It is
        // under the pointer at the release, yet no click is heard.
        Assert.Equal(new Vector2(250, 700), items[0].ScreenCenter);
    }

    [Fact]
    public void A_cutout_lets_through_only_clicks_on_its_target()
    {
        var (wanted, other) = (NewButton("wanted"), NewButton("other"));
        Show(new Row().With(wanted, other));
        // The cutout fills the screen above the row, so a click on the other button stops there.
        Show(new Cutout { Target = wanted, OwnAnchor = Anchor.Fill }, order: 1);
        Click(other);
        Click(wanted);

        Assert.Equal(["wanted"], Heard);
    }
}
