/*
 * Compares the mouse with the widgets on each Update and raises the matching signals. Hover comes
 * first, because Press starts from the widget it found. FollowPress runs in the frame of the press
 * too, so a press released at once still gets its Up. Between frames, _origin marks a press under
 * way, _pressed holds the widgets still owed an Up, and _dragger the one that may drag.
 */
using Lumora.Engine.Input;

namespace Lumora.Engine.UI;

/// <summary>Turns the mouse into entries, presses, clicks, drags and scrolling on the widgets under it.</summary>
sealed class PointerRouter(FocusRouter focus)
{
    readonly List<Widget> _entered = [];
    readonly List<Widget> _pressed = [];
    Widget? _origin;
    Widget? _dragger;
    Vector2 _pressedAt;

    public Widget? Hovered { get; private set; }

    /// <summary>Whether the button that is held went down on the interface.</summary>
    public bool HoldsPress => _origin != null;

    static Mouse Mouse => Devices.Mouse;

    public void Update()
    {
        Hover(Ui.HitTest(Mouse.Position));
        if (Mouse.WasPressed(MouseButton.Left))
            Press();
        if (_origin != null)
            FollowPress();
        if (Mouse.Scroll != Vector2.Zero)
            Scroll();
    }

    static PointerEvent EventOn(Widget origin) => new(Mouse.Position, Mouse.Delta, origin);

    /// <summary>
    /// False once the widget stops being interactable or the lifetime noted at the press is over,
    /// so a widget reused meanwhile gets no click from the old press.
    /// </summary>
    static bool KeepsPress(Widget widget) => widget.IsInteractable && !widget.Pointer.PressableWhile.IsOver;

    void Hover(Widget? hit)
    {
        Hovered = hit;
        // Runs backwards because entries are removed on the way. Ancestors of the hit stay
        // entered, so moving from a button onto its label does not exit the button.
        for (var i = _entered.Count - 1; i >= 0; i--)
        {
            var left = _entered[i];
            if (hit != null && hit.IsWithin(left))
                continue;

            _entered.RemoveAt(i);
            left.Pointer.IsOver = false;
            left.Pointer.Exited.Raise(EventOn(left));
        }

        for (var widget = hit; widget != null; widget = widget.ParentWidget)
        {
            if (widget.PointerIfAny is not { IsOver: false } signals)
                continue;

            _entered.Add(widget);
            signals.IsOver = true;
            signals.Entered.Raise(EventOn(hit!));
        }
    }

    void Press()
    {
        (_origin, _pressedAt) = (Hovered, Mouse.Position);
        Control? control = null;
        for (var widget = _origin; widget != null; widget = widget.ParentWidget)
        {
            widget.PointerIfAny?.PressableWhile = widget.WhileActive;
            // The nearest widget that takes drags wins, and it may lie beyond the control: a list
            // can be dragged by a button in it.
            if (widget.IsInteractable && widget.TakesDrag)
                _dragger ??= widget;
            // Tested before control is set below, so the nearest control is still added but
            // nothing outside it.
            if (widget.IsInteractable && widget.PointerIfAny != null && control == null)
                _pressed.Add(widget);
            control ??= widget as Control;
        }

        focus.PointAt(control);
        foreach (var widget in _pressed)
        {
            widget.Pointer.IsDown = true;
            widget.Pointer.Down.Raise(EventOn(_origin!));
            (widget as Control)?.Press();
        }
    }

    void FollowPress()
    {
        var held = Mouse.IsDown(MouseButton.Left);
        FollowDrag(held);
        for (var i = 0; i < _pressed.Count; i++)
        {
            var widget = _pressed[i];
            var lostToDrag = _dragger is { Pointer.IsDragging: true } && _dragger != widget;
            if (held && KeepsPress(widget) && !lostToDrag)
                continue;

            _pressed.RemoveAt(i--);
            var signals = widget.Pointer;
            signals.IsDown = false;
            signals.Up.Raise(EventOn(_origin!));
            (widget as Control)?.Release();
            // A release that ends a drag is no click: IsDragging stays set until EndDrag runs
            // below.
            if (KeepsPress(widget) && signals.IsOver && _dragger is not { Pointer.IsDragging: true })
                signals.Clicked.Raise(EventOn(_origin!));
        }

        if (!held || (_dragger != null && !KeepsPress(_dragger)))
            EndDrag();
        if (!held)
            _origin = null;
    }

    void FollowDrag(bool held)
    {
        if (_dragger is not { Pointer: var signals } || !KeepsPress(_dragger))
            return;

        if (!signals.IsDragging)
        {
            // At a screen scale of 2, the default threshold of 8 means 16 pixels. No drag starts
            // in the frame of release, but one under way still gets a last Dragged then.
            if (!held || Vector2.Distance(Mouse.Position, _pressedAt) < signals.DragThreshold * Canvas.ScreenScale)
                return;

            signals.IsDragging = true;
            signals.DragStarted.Raise(new PointerEvent(_pressedAt, Vector2.Zero, _origin!));
        }
        signals.Dragged.Raise(EventOn(_origin!));
    }

    void EndDrag()
    {
        if (_dragger?.Pointer is { IsDragging: true } signals)
        {
            signals.IsDragging = false;
            signals.DragEnded.Raise(EventOn(_origin!));
        }
        _dragger = null;
    }

    void Scroll()
    {
        for (var widget = Hovered; widget != null; widget = widget.ParentWidget)
        {
            // The innermost view that can scroll takes the wheel, even at its end, so an outer
            // view does not move instead.
            if (widget is ScrollView { CanScroll: true, IsInteractable: true } view)
            {
                view.Turn(Mouse.Scroll.Y != 0 ? Mouse.Scroll.Y : Mouse.Scroll.X);
                return;
            }
        }
    }
}
