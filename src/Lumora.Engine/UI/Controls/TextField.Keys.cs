/*
 * Feeds the keyboard to the field's editor during an edit, when FocusRouter calls ReadKeys on the
 * selected field. Typed text or else shortcuts are handled first, then the caret keys, and only
 * then is the text compared with what it was, so one Changed covers them together. Enter comes
 * last and submits the text with those edits in it.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.Input;

namespace Lumora.Engine.UI;

public partial class TextField
{
    static readonly Key[] RepeatingKeys = [Key.Backspace, Key.Delete, Key.LeftArrow, Key.RightArrow];

    KeyRepeat _repeat = new(interval: 0.035f);

    static Keyboard Keys => Devices.Keyboard;

    internal void ReadKeys()
    {
        // The key that called up the field, as Enter calls up the chat, is not typed into it.
        if (_calledInFrame == Time.Frame)
            return;

        var (text, caret) = (Text, _editor.Caret);
        // AltGr counts as Ctrl on Windows, so a chord that types something is no shortcut.
        if (Keys.Typed.Length > 0)
            _editor.Insert(Keys.Typed, CharacterLimit, Validator);
        else if (Keys.Command)
            ReadShortcuts();
        ReadCaretKeys();

        // A caret that moves starts its blink afresh, so it stays in sight.
        if (caret != _editor.Caret)
            _blink = 0;
        if (text != Text)
        {
            ShowText();
            Ui.Cue(this, UiCue.Type);
            Changed.Raise(Text);
        }

        if (Keys.WasPressed(Key.Enter) || Keys.WasPressed(Key.NumpadEnter)
            || Devices.Gamepad.WasPressed(GamepadButton.South))
        {
            // Kept because listeners of EditEnded may set another text before Submitted is raised.
            var submitted = Text;
            EndEdit();
            Submitted.Raise(submitted);
        }
    }

    static bool WasPressed(char letter) => Keys.KeyThatTypes(letter) is { } key && Keys.WasPressed(key);

    void ReadShortcuts()
    {
        if (WasPressed('A'))
            _editor.SelectAll();
        // Cutting copies here first, as the erasing below takes the selection away.
        if (_editor.HasSelection && (WasPressed('C') || WasPressed('X')))
            Host.Current.Clipboard = _editor.Selection;
        if (_editor.HasSelection && WasPressed('X'))
            _editor.Erase(-1, byWord: false);
        // Insert turns line breaks into spaces, so those at the ends are trimmed off beforehand.
        if (WasPressed('V'))
            _editor.Insert(Host.Current.Clipboard.Trim('\r', '\n'), CharacterLimit, Validator);
    }

    void ReadCaretKeys()
    {
        if (Keys.WasPressed(Key.Home))
            _editor.MoveTo(0, Keys.Shift);
        if (Keys.WasPressed(Key.End))
            _editor.MoveTo(Text.Length, Keys.Shift);

        // With none held this is -1 and Fires gets 0, which must not fire, or the lookup below
        // would be out of range. Of several held keys, the first in the array counts.
        var held = Array.FindIndex(RepeatingKeys, static key => Keys.IsDown(key));
        if (!_repeat.Fires(held + 1))
            return;

        var key = RepeatingKeys[held];
        var direction = key is Key.Backspace or Key.LeftArrow ? -1 : 1;
        if (key is Key.Backspace or Key.Delete)
            _editor.Erase(direction, byWord: Keys.Command);
        else
            _editor.Move(direction, byWord: Keys.Command, extend: Keys.Shift);
    }
}
