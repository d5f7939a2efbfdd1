namespace Lumora.Engine.UI;

/// <summary>A control that shows one of several options, and opens a list to choose from.</summary>
public class Dropdown : Control, IBackHandler
{
    const float ListGap = 6;

    readonly Label _caption;
    readonly Func<string, bool, Button> _makeOption;
    readonly Func<Widget[], Widget> _makeList;
    Node? _popup;
    Widget? _list;
    int _value;

    /// <param name="caption">Shows the chosen option. The caller places it.</param>
    /// <param name="makeOption">Makes a row of the list from its text and whether it is the chosen one.</param>
    /// <param name="makeList">Makes the list round its rows.</param>
    public Dropdown(Label caption, Func<string, bool, Button> makeOption, Func<Widget[], Widget> makeList) =>
        (_caption, _makeOption, _makeList) = (caption, makeOption, makeList);

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            SetWithoutNotify(_value);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetWithoutNotify(value);
            if (_value != previous)
                Changed.Raise(_value);
        }
    }

    public Signal<int> Changed { get; } = new();

    /// <summary>Shown while no option is chosen; with one, a value of -1 chooses none and every option can be picked.</summary>
    public string? Placeholder { get; set; }

    public bool IsOpen => _popup.Exists();

    public void SetWithoutNotify(int value)
    {
        _value = Placeholder != null && value < 0 ? -1 : Math.Max(0, Math.Min(value, Options.Count - 1));
        _caption.Text = _value < 0 ? Placeholder! : Options.ElementAtOrDefault(_value) ?? "";
    }

    bool IBackHandler.TakeBack()
    {
        var wasOpen = IsOpen;
        Close();
        return wasOpen;
    }

    protected internal override void Activate()
    {
        if (IsOpen || Options.Count == 0)
            return;

        Ui.Cue(this, UiCue.Click);
        Button[] rows = [.. Options.Select(MakeRow)];
        var cover = new HitArea { IsModal = true };
        cover.Pointer.Down.Listen(_ => Close());
        _list = _makeList(rows);
        // A press on the list's rim or bar would clear the selection, and Escape would then close the whole menu.
        var current = rows[Math.Max(0, _value)];
        _list.Pointer.Down.Listen(_ => current.Select());
        _popup = Add(new Node("List").With(new Canvas { SortingOrder = Canvas.PopupOrder }, cover, _list));
        PlaceList();
        current.ScrollIntoView();
        Ui.Selected = current;
    }

    protected override void Advance(float delta)
    {
        base.Advance(delta);
        if (IsOpen && IsInteractable)
            PlaceList();
        else
            _popup?.Destroy();
    }

    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        _popup?.Destroy();
    }

    Button MakeRow(string option, int index)
    {
        var row = _makeOption(option, index == _value);
        row.Clicked.Listen(() =>
        {
            Close();
            Value = index;
        });
        return row;
    }

    void Close()
    {
        if (!IsOpen)
            return;

        _popup!.Destroy();
        Ui.Selected = this;
    }

    // Below the control, unless it only fits above.
    void PlaceList()
    {
        var (area, screen) = (CanvasArea, Canvas.ScreenUnits);
        var below = screen.Y - area.Bottom;
        var opensUp = _list!.PreferredHeight(area.Width) + 2 * ListGap > below && area.Y > below;
        _list.Width = area.Width;
        _list.OwnAnchor = opensUp ? Anchor.BottomLeft : Anchor.TopLeft;
        _list.Margin = opensUp
            ? new Insets(area.X, ListGap, 0, screen.Y - area.Y + ListGap)
            : new Insets(area.X, area.Bottom + ListGap, 0, ListGap);
    }
}
