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
        var (text, caret) = (Text, _editor.Caret);
        if (Keys.Typed.Length > 0)
            _editor.Insert(Keys.Typed, CharacterLimit, Validator);
        if (Keys.Command)
            ReadShortcuts();
        ReadCaretKeys();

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
            var submitted = Text;
            EndEdit();
            Submitted.Raise(submitted);
        }
    }

    void ReadShortcuts()
    {
        if (Keys.WasPressed(Key.A))
            _editor.SelectAll();
        if (_editor.HasSelection && (Keys.WasPressed(Key.C) || Keys.WasPressed(Key.X)))
            Host.Current.Clipboard = _editor.Selection;
        if (_editor.HasSelection && Keys.WasPressed(Key.X))
            _editor.Erase(-1, byWord: false);
        if (Keys.WasPressed(Key.V))
            _editor.Insert(Host.Current.Clipboard.Trim('\r', '\n'), CharacterLimit, Validator);
    }

    void ReadCaretKeys()
    {
        if (Keys.WasPressed(Key.Home))
            _editor.MoveTo(0, Keys.Shift);
        if (Keys.WasPressed(Key.End))
            _editor.MoveTo(Text.Length, Keys.Shift);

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
