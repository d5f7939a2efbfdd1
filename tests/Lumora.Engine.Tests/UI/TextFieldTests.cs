/*
 * Types, pastes, selects and leaves a text field through the reported devices, and checks its text
 * and the order of its end and submit events. The test class is constructed anew for each case, so
 * each starts with an empty field that a click has given the keyboard. Heard collects the events,
 * and Ui.IsTyping tells whether the keyboard still belongs to the field.
 */
using Lumora.Engine.Input;
using Lumora.Engine.UI;

namespace Lumora.Engine.Tests.UI;

public class TextFieldTests : InterfaceTest
{
    readonly TextField _field;

    public TextFieldTests()
    {
        _field = Show(new TextField { Placeholder = "Your name" }.Sized(200, 40));
        _field.EditEnded.Listen(text => Heard.Add($"ended {text}"));
        _field.Submitted.Listen(text => Heard.Add($"submitted {text}"));
        Click(_field);
    }

    [Theory]
    [InlineData("a😀b", "LeftArrow Backspace", "a|b")]
    [InlineData("e\u0301😀", "Home Delete RightArrow", "😀|")]
    [InlineData("one two  ", "LeftCtrl+Backspace", "one |")]
    [InlineData("one two", "Home LeftCtrl+LeftShift+RightArrow LeftCtrl+X End LeftCtrl+V", " twoone|")]
    [InlineData("<b>", "LeftCtrl+A LeftCtrl+C RightArrow LeftCtrl+V", "<b><b>|")]
    [InlineData("abc", "LeftShift+LeftArrow LeftShift+LeftArrow", "a|")]
    public void Keys_edit_whole_characters(string typed, string chords, string expected)
    {
        Type(typed);
        foreach (var chord in chords.Split(' '))
            Press([.. chord.Split('+').Select(Enum.Parse<Key>)]);
        // The typed bar marks the caret in the expected text, and replaces whatever is still
        // selected: with "bc" selected, "abc" becomes "a|".
        Type("|");

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void A_paste_obeys_the_validator_and_the_limit_and_a_held_key_repeats()
    {
        (_field.CharacterLimit, _field.Validator) = (5, text => !text.Contains('x'));
        // The x is refused alone, the line break becomes one space and the tab is dropped. With "a
        // bc" at four units, the two of the emoji would pass the limit of five, and the paste
        // stops there, so d is not taken either.
        Loop.Host.Clipboard = "ax\r\nb\tc😀d";
        Press(Key.LeftCtrl, Key.V);
        Assert.Equal("a bc", _field.Text);

        Devices.Keyboard.Report(Key.Backspace, true);
        // The press deletes the c at once, and 0.2 seconds is too short for repeats to begin; half
        // a second more clears the other three characters.
        Run(0.2f);
        Assert.Equal("a b", _field.Text);
        Run(0.5f);
        Assert.Equal("", _field.Text);
    }

    [Fact]
    public void The_pointer_selects_in_text_that_has_scrolled()
    {
        Type(new string('m', 40) + " last");
        var end = _field.LocalToScreen(new Vector2(190, 20));
        Drag(end, end);
        // The second click in the same place selects the word, so typing replaces "last".
        Drag(end, end);
        Type("word");
        Assert.EndsWith("m word", _field.Text);

        // The wait keeps the next press from counting as a further click of the same series.
        Run(1);
        Drag(_field.LocalToScreen(new Vector2(199, 20)), new Vector2(-2000, 700));
        Type("!");
        Assert.Equal("!", _field.Text);
    }

    [Fact]
    public void Every_way_out_ends_the_edit_once_and_frees_the_keyboard()
    {
        Type("a");
        Devices.Keyboard.Report(Key.Enter, true);
        Step();
        Assert.True(Ui.IsTyping, "The Enter that submits must not reach the game.");

        // Destroying comes last because the earlier ways need the field to be clicked again.
        Action[] ways = [() => Press(Key.Escape), () => Drag(Vector2.One, Vector2.One), _field.Destroy];
        foreach (var leave in ways)
        {
            Click(_field);
            leave();
            Step();
            Assert.False(Ui.IsTyping);
            Assert.Null(Ui.Selected);
        }
        Assert.Equal(["ended a", "submitted a", "ended a", "ended a", "ended a"], Heard);
    }

    [Fact]
    public void A_field_that_a_key_calls_up_as_it_grows_into_sight_keeps_the_keyboard_and_not_the_key()
    {
        Press(Key.Escape);
        Heard.Clear();
        _field.LocalScale = Vector3.Zero;
        Loop.On(Phase.InputActions, () =>
        {
            if (Devices.Keyboard.WasPressed(Key.Enter))
                _field.BeginEdit();
        });
        Press(Key.Enter);
        Press(Key.Tab);
        // The field had no size when Enter called it up; neither that Enter nor the Tab may end or
        // submit the edit.
        _field.LocalScale = Vector3.One;
        Type("hi");
        Assert.Empty(Heard);

        _field.Alpha = 0;
        Step();
        Assert.Equal(["ended hi"], Heard);
    }

    [Fact]
    public void Shortcuts_follow_the_layout_spare_AltGr_and_cut_a_huge_paste_short()
    {
        Devices.Keyboard.ReportText("ą");
        // AltGr can arrive as Ctrl with the right Alt. Taken for select all, it would let the b
        // replace the first letter.
        Press(Key.LeftCtrl, Key.RightAlt, Key.A);
        Type("b");
        Assert.Equal("ąb", _field.Text);

        // The Q key now types an a, so Ctrl with it must select all, and the paste replaces the
        // old text.
        Devices.Keyboard.ReportLayout(Key.Q, 'a');
        Loop.Host.Clipboard = new string('x', 1_000_000);
        Press(Key.LeftCtrl, Key.Q);
        Press(Key.LeftCtrl, Key.V);
        Assert.Matches("^x{1000,9999}$", _field.Text);
    }
}
