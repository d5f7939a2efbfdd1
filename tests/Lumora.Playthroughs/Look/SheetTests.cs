/*
 * Works the "Controls" scene as a player would, with pointer, keyboard and gamepad, and checks
 * what the sheet then shows. Controls are clicked by the words on them, while Read takes a node's
 * name and a component type to look at the state behind. Each test opens the scene afresh, but the
 * steps within a test build on one another, since a click often uncovers the words that the next
 * one needs.
 */
using Lumora.Engine.UI;

namespace Lumora.Playthroughs.Look;

[Chapter("look")]
public class SheetTests
{
    [Fact]
    public async Task The_sheet_of_controls_can_be_used_at_every_size()
    {
        await using var player = await Play.InScene("Controls");
        foreach (var (width, height) in new[] { (1024, 576), (1280, 720), (1920, 1080) })
        {
            await player.Resize(width, height);
            // Moves the pointer away from where the last round clicked Close, so that it rests in
            // the same place in the picture of each size.
            await player.PointAt(Vector2.Zero);
            await player.Wait(1);
            await player.Picture($"controls-{width}x{height}");

            await player.Click("Lost & Found");
            await player.Sees("The tide brought these back");
            await player.Click("Close");
            await player.DoesNotSee("The tide brought these back");
        }
    }

    [Fact]
    public async Task The_pointer_works_every_kind_of_control()
    {
        await using var player = await Play.InScene("Controls");
        await player.Click("Vibration");
        // Choosing "Anywhere" must also leave "Nearest" off, as the two exclude each other.
        await player.Click("Anywhere");
        Assert.True(await player.Read("Vibration", (Toggle it) => it.IsOn));
        Assert.False(await player.Read("Nearest", (Toggle it) => it.IsOn));

        var slider = await player.Read("Quality", (Slider it) => it.ScreenCenter);
        await player.Drag(slider, slider + new Vector2(400, 0));
        Assert.Equal(5, await player.Read("Quality", (Slider it) => it.Value));

        await player.Click("Can friends visit?");
        await player.Sees("they sail in");
        await player.DoesNotSee("wait for the float to dip");

        await player.Click("Starfish");
        await player.Sees("Rare");
        await player.Click("Friends");
        await player.Click("海");
        // Looked for with its tags as written: the message must show them as plain text.
        await player.Sees("<b>Not bold</b>");
        await player.Click("Pictures");

        // "Rarity" opens the list and "Quantity" is picked from it. The pause with the pointer on
        // the option lets the picture show it hovered; the value 2 is the option's index, counted
        // from zero.
        await player.Click("Rarity");
        await player.PointAt("Quantity");
        await player.Wait(0.3f);
        await player.Picture("controls-in-use");
        await player.Click("Quantity");
        Assert.Equal(2, await player.Read("Sort by", (Dropdown it) => it.Value));
    }

    [Fact]
    public async Task A_field_takes_typing_selection_and_paste()
    {
        await using var player = await Play.InScene("Controls");
        await player.Click("Name your island…");
        // Backspace takes off the last "e", so "Остров Zoë" is what gets copied. Cyrillic and an
        // accented letter thus have to survive both typing and the clipboard.
        await player.Type("Остров Zoëe");
        await player.Press(Key.Backspace);
        await player.Press(Key.LeftCtrl, Key.A);
        await player.Press(Key.LeftCtrl, Key.C);

        await player.Click("Αλεξάνδρα");
        // Selecting everything first makes the paste replace the old name; without it the two
        // texts would be joined and the comparison would fail.
        await player.Press(Key.LeftCtrl, Key.A);
        await player.Press(Key.LeftCtrl, Key.V);
        Assert.Equal("Остров Zoë", await player.Read("Name", (TextField it) => it.Text));
    }

    [Fact]
    public async Task A_window_keeps_the_pointer_and_the_gamepad_to_itself()
    {
        await using var player = await Play.InScene("Controls");
        // Found while nothing covers it, so that the later click lands on that spot with the
        // window in front. "Rare" appears when Starfish is really clicked, so its absence shows
        // that the window kept the click.
        var starfish = await player.Find("Starfish");
        await player.Click("Lost & Found");
        await player.Wait(0.5f);
        await player.Click(starfish);
        await player.DoesNotSee("Rare");

        // However the four steps move the focus, it must stay inside the window: the South button
        // then has to press something that closes it.
        for (var step = 0; step < 4; step++)
            await player.Press(GamepadButton.DpadDown);
        await player.Wait(0.3f);
        await player.Picture("a-window");
        await player.Press(GamepadButton.South);
        await player.DoesNotSee("The tide brought these back");
    }
}
