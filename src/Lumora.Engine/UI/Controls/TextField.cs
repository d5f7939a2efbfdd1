/*
 * Lets the player edit a line of text: a TextEditor holds the string, caret and selection, while a
 * TextLayout holds what is shown and turns indices into positions and back. ShowText has to follow
 * a change of text or placeholder, because painting, scrolling and pointer hits read the layout.
 * BeginEdit opens the edit in which keys are read, and EndEdit closes it on Enter, on the back
 * button or when the selection leaves.
 */
using Lumora.Engine.Input;
using Lumora.Engine.Painting;
using Lumora.Engine.Text;

namespace Lumora.Engine.UI;

/// <summary>One line of plain text that the player can edit.</summary>
public partial class TextField : Control, IBackHandler
{
    const float CaretWidth = 2;
    const float DoubleClickSeconds = 0.35f;

    readonly TextEditor _editor = new();
    readonly TextLayout _layout;
    /// <summary>
    /// How far the text is shifted left, never below 0.
    /// </summary>
    float _scroll;
    /// <summary>
    /// Seconds into a one-second cycle; the caret shows for the first 0.6.
    /// </summary>
    float _blink;
    (double Time, int Index) _lastPress = (double.NegativeInfinity, 0);
    /// <summary>
    /// Set by a double click, and keeps drags from changing the picked word until the next press.
    /// </summary>
    bool _pickedWord;
    /// <summary>
    /// The frame whose keys ReadKeys ignores, or -1 for none.
    /// </summary>
    long _calledInFrame = -1;

    public TextField(TextStyle? textStyle = null)
    {
        _layout = new TextLayout(default, (textStyle ?? TextStyle.Default) with { Wrap = false });
        Pointer.DragThreshold = 0;
        Pointer.Down.Listen(PlaceCaret);
        Pointer.Dragged.Listen(ExtendSelection);
    }

    /// <summary>Setting this raises <see cref="Changed"/>. The limit and the validator bind only the player.</summary>
    public string Text
    {
        get => _editor.Text;
        set
        {
            var previous = Text;
            SetWithoutNotify(value);
            if (Text != previous)
                Changed.Raise(Text);
        }
    }

    public string Placeholder
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    } = "";

    /// <summary>The longest text that can be typed, or 0 for a few thousand characters.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Asked about the text that each typed or pasted character would make; false drops the character.</summary>
    public Func<string, bool>? Validator { get; set; }

    public int Caret
    {
        get => _editor.Caret;
        set => _editor.MoveTo(value, extend: false);
    }

    public Color PlaceholderColor { get; set; }
    public Color SelectionColor { get; set; }
    public bool IsEditing { get; private set; }

    public Signal<string> Changed { get; } = new();

    /// <summary>Enter was pressed. Comes after <see cref="EditEnded"/>.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>The field gave up the keyboard, for whatever reason.</summary>
    public Signal<string> EditEnded { get; } = new();

    public override string VisibleText => Text.Length > 0 ? Text : Placeholder;

    protected override bool LooksOn => IsEditing;

    public void SetWithoutNotify(string text)
    {
        // The caret stays where it was if the new text reaches that far, and the selection is
        // dropped.
        _editor.Reset(text);
        ShowText();
    }

    /// <summary>Takes the keyboard, with all the text selected.</summary>
    public void BeginEdit()
    {
        Select();
        // Select refuses a control that is not interactable. An edit under way keeps its caret and
        // selection.
        if (!IsSelected || IsEditing)
            return;

        (IsEditing, _blink, _calledInFrame) = (true, 0, Time.Frame);
        _editor.SelectAll();
    }

    public void EndEdit()
    {
        if (!IsEditing)
            return;

        // Cleared before the signal, so a listener that deselects the field does not end the edit
        // twice.
        IsEditing = false;
        EditEnded.Raise(Text);
    }

    bool IBackHandler.TakeBack()
    {
        var wasEditing = IsEditing;
        EndEdit();
        return wasEditing;
    }

    internal override void OnDeselected()
    {
        // Comes first, so EditEnded is raised before Deselected.
        EndEdit();
        base.OnDeselected();
    }

    /// <summary>
    /// After a pointer press the edit is already running, so the click that follows does not select
    /// all the text again.
    /// </summary>
    protected internal override void Activate() => BeginEdit();

    protected override float MeasureHeight(float width) => _layout.Measure().Y;

    protected override void Advance(float delta)
    {
        base.Advance(delta);
        _blink = (_blink + delta) % 1;
        // Outside an edit the caret counts as 0, which scrolls the text back to its start.
        var (caret, room) = (IsEditing ? _layout.CaretAt(Caret).X : 0, Math.Max(0, Inner.Width - CaretWidth));
        var end = _layout.CaretAt(Text.Length).X;
        // Scrolls just enough to show the caret: with a room of 98 and the caret at 150, a scroll
        // of 0 becomes 52. The outer limits leave no gap after the end when text is erased.
        _scroll = Math.Max(0, Math.Min(Math.Clamp(_scroll, caret - room, caret), end - room));
    }

    protected override void PaintContent(Painter painter)
    {
        var origin = new Vector2(Inner.X - _scroll, Inner.Center.Y - _layout.Size.Y / 2);
        painter.PushClip(new Rect(Inner.X - 1, 0, Inner.Width + 2, Size.Y));
        if (IsEditing && _editor.HasSelection)
        {
            var start = _layout.CaretAt(_editor.Start);
            painter.Box(start.Moved(origin) with { Width = _layout.CaretAt(_editor.End).X - start.X }, SelectionColor, 4);
        }
        painter.Text(_layout, origin, Text.Length > 0 ? null : PlaceholderColor);
        if (IsEditing && _blink < 0.6f)
            painter.Box(_layout.CaretAt(Caret).Moved(origin) with { Width = CaretWidth }, _layout.Style.Color, 1);
        painter.Pop();
    }

    void ShowText() => _layout.Text = VisibleText;

    /// <summary>
    /// Undoes the shift that painting applies: with Inner.X at 10 and a scroll of 52, a local x of
    /// 30 is 72 in the layout.
    /// </summary>
    int IndexAt(Vector2 screen) => _layout.IndexAt(new Vector2(ScreenToLocal(screen).X - Inner.X + _scroll, 0));

    void PlaceCaret(PointerEvent press)
    {
        // Both are read before BeginEdit, which sets IsEditing and selects everything; read later,
        // Shift would extend from that selection even on the press that starts the edit.
        var (index, extend) = (IndexAt(press.Position), IsEditing && Devices.Keyboard.Shift);
        BeginEdit();
        // A pointer press called up the field, so there is no key to ignore in this frame.
        _calledInFrame = -1;
        _editor.MoveTo(index, extend);
        // A double click is a second press at the same index within the time limit.
        _pickedWord = index == _lastPress.Index && Time.RealNow - _lastPress.Time < DoubleClickSeconds;
        (_lastPress, _blink) = ((Time.RealNow, index), 0);
        if (_pickedWord)
            _editor.SelectWord();
    }

    void ExtendSelection(PointerEvent drag)
    {
        if (!_pickedWord)
            _editor.MoveTo(IndexAt(drag.Position), extend: true);
    }
}
