namespace Lumora.Engine.UI;

/// <summary>Keeps the selected control, and moves the selection with arrow keys, Tab and the gamepad.</summary>
sealed class FocusRouter
{
    const int SelectionsRemembered = 32;

    readonly NavigationInput _input = new();
    readonly List<Widget> _visible = [];
    readonly List<Control> _reachable = [];
    readonly List<Control> _recent = [];
    Control? _held;
    Lifetime _selectedWhile = Lifetime.Over;
    bool _selectedHasShown;
    long _typedInFrame = -1;
    bool _gameHadTheKeys;

    public Control? Selected { get; private set; }
    public bool IsEnabled { get; set; } = true;
    public bool IsNavigating { get; private set; }
    public long BackTakenInFrame { get; private set; } = -1;

    // The Enter or Escape that ends an edit is the field's too, so typing lasts to the end of that frame.
    public bool IsTyping =>
        Selected is TextField { IsEditing: true, IsInteractable: true } || _typedInFrame == Time.Frame;

    public void Select(Control? control)
    {
        if (control is { IsInteractable: false })
            return;

        (_selectedWhile, _selectedHasShown) = (control?.WhileActive ?? Lifetime.Over, false);
        if (control == Selected)
            return;

        var previous = Selected;
        Selected = control;
        Remember(previous);
        previous?.OnDeselected();
        if (Selected == control)
            control?.OnSelected();
    }

    public void PointAt(Control? control)
    {
        IsNavigating = false;
        Select(control is { IsInteractable: true } ? control : null);
    }

    public void Update()
    {
        var step = _input.ReadStep();
        IsNavigating &= IsEnabled;
        _gameHadTheKeys |= !IsEnabled;
        DropWhatIsGone();
        var wasTyping = IsTyping;
        if (wasTyping)
            _typedInFrame = Time.Frame;

        if (NavigationInput.BackPressed && Selected?.GetInParents<IBackHandler>()?.TakeBack() == true)
        {
            BackTakenInFrame = Time.Frame;
        }
        else if (Selected is TextField { IsEditing: true } field)
        {
            if (NavigationInput.TabStep != 0 && CanReach(field))
                Tab(NavigationInput.TabStep);
            else
                field.ReadKeys();
        }
        else if (IsEnabled)
        {
            Navigate(step);
        }

        // With no ring to show it, a field that stayed selected would keep its listeners waiting for it to be left.
        if (wasTyping && !IsNavigating && Selected is TextField { IsEditing: false })
            Select(null);
    }

    void DropWhatIsGone()
    {
        if (Selected != null && !MayStaySelected(Selected))
            Select(null);

        if (_held is not { } held || (NavigationInput.SubmitHeld && held == Selected && IsNavigating))
            return;

        _held = null;
        held.Release();
    }

    bool MayStaySelected(Control control)
    {
        if (!control.IsInteractable || _selectedWhile.IsOver)
            return false;
        if (!IsNavigating && !IsTyping)
            return true;

        // A menu chooses its control as it opens, before it has faded or grown into sight.
        if (!control.IsShowing)
            return !_selectedHasShown;

        _selectedHasShown = true;
        return control.Canvas?.World != null || CanReach(control);
    }

    void Navigate(Vector2 step)
    {
        var tab = NavigationInput.TabStep;
        if (step == Vector2.Zero && tab == 0 && !NavigationInput.SubmitPressed)
            return;

        // Space, Enter and the pad's south button jump or chat in play. A menu that opens in play, such as the end of a
        // timed match, would else show its ring on one of those and press on the next: there only an arrow or Tab
        // starts the keys' way through the menu.
        var onlySubmit = step == Vector2.Zero && tab == 0;
        if (!IsNavigating && onlySubmit && _gameHadTheKeys)
            return;
        if (!IsNavigating)
            _gameHadTheKeys = false;

        // The first key only shows where the selection is, so that nothing is pressed unseen.
        if (!CanReach(Selected))
        {
            MoveTo(Resumed());
        }
        else if (!IsNavigating)
        {
            MoveTo(Selected);
        }
        else if (tab != 0)
        {
            Tab(tab);
        }
        else if (step == Vector2.Zero)
        {
            Submit(Selected!);
        }
        else if (!Selected!.TakeStep(step))
        {
            MoveTo(Neighbours.Find(Selected, step, _reachable));
        }
    }

    void Remember(Control? control)
    {
        _recent.RemoveAll(static other => !other.IsAlive);
        if (control is not { IsAlive: true, Navigable: true })
            return;

        if (!_recent.Remove(control) && _recent.Count == SelectionsRemembered)
            _recent.RemoveAt(0);
        _recent.Add(control);
    }

    // When a dialog has closed or a busy button is back, the selection goes on from where it was.
    Control? Resumed() => _reachable.Count == 0
        ? null
        : _recent.FindLast(_reachable.Contains) ?? _reachable.Find(static control => control.Navigable);

    void Submit(Control control)
    {
        if (_held != null)
            return;

        _held = control;
        control.Press();
        control.Activate();
    }

    void Tab(int step)
    {
        _reachable.RemoveAll(control => !control.Navigable && control != Selected);
        MoveTo(_reachable[(_reachable.IndexOf(Selected!) + step + _reachable.Count) % _reachable.Count]);
        (Selected as TextField)?.BeginEdit();
    }

    void MoveTo(Control? control)
    {
        if (control == null)
            return;

        IsNavigating = true;
        Select(control);
        control.ScrollIntoView();
        Ui.Cue(control, UiCue.Hover);
    }

    bool CanReach(Control? control)
    {
        _reachable.Clear();
        UiSystem.Current.ListVisible(_visible);
        foreach (var widget in _visible)
        {
            if (widget.IsModal)
                _reachable.Clear();
            if (widget is Control { IsInteractable: true, Canvas.World: null } candidate)
                _reachable.Add(candidate);
        }
        _visible.Clear();
        return control != null && _reachable.Contains(control);
    }
}

/// <summary>A widget that may answer Escape or the gamepad's back button while the selection is within it.</summary>
interface IBackHandler
{
    bool TakeBack();
}
