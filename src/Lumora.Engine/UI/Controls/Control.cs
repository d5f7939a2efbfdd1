using Lumora.Engine.Painting;

namespace Lumora.Engine.UI;

/// <summary>A widget that the player can point at, select and press.</summary>
public abstract class Control : Widget
{
    const float SinkShare = 0.75f;
    const float RingClearance = 5;

    bool _hasSettled;

    protected Control()
    {
        Pointer.Entered.Listen(_ => CueHover());
        Pointer.Clicked.Listen(_ => Activate());
    }

    public ControlStyle Style { get; set; } = ControlStyle.None;

    /// <summary>Whether arrow keys and the gamepad stop here.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Keeps this control out of <see cref="Ui.Cued"/>, for one with sounds of its own or none.</summary>
    public bool IsSilent { get; set; }

    public Signal Pressed { get; } = new();

    /// <summary>Follows every press, wherever the pointer is by then and whatever became of the control.</summary>
    public Signal Released { get; } = new();

    public Signal Selected { get; } = new();
    public Signal Deselected { get; } = new();

    public bool IsPressed { get; private set; }
    public bool IsSelected => Ui.Selected == this;

    /// <summary>How far the look has moved from off to on, from 0 to 1.</summary>
    public float OnAmount { get; private set; }

    public float HoverAmount { get; private set; }
    public float PressAmount { get; private set; }

    protected virtual bool LooksOn => false;

    bool WearsRing => IsSelected && Ui.IsNavigating;

    public void Select() => Ui.Selected = this;

    /// <summary>Does what a click does, if the control is interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
            Activate();
    }

    internal void Press()
    {
        if (IsPressed)
            return;

        IsPressed = true;
        Pressed.Raise();
    }

    internal void Release()
    {
        if (!IsPressed)
            return;

        IsPressed = false;
        Released.Raise();
    }

    internal virtual void OnSelected() => Selected.Raise();

    internal virtual void OnDeselected() => Deselected.Raise();

    /// <summary>Uses an arrow key's step, y down, which would otherwise move the selection.</summary>
    protected internal virtual bool TakeStep(Vector2 step) => false;

    protected internal virtual void Activate() { }

    protected override void Advance(float delta)
    {
        var isHovered = (Pointer.IsOver || WearsRing) && IsInteractable;
        HoverAmount = Approach(HoverAmount, isHovered, 0.035f, delta);
        PressAmount = Approach(PressAmount, IsPressed && isHovered, 0.012f, delta);
        OnAmount = Approach(OnAmount, LooksOn, 0.035f, delta);
        _hasSettled = true;
    }

    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        _hasSettled = false;
    }

    protected sealed override void Paint(Painter painter)
    {
        var isEnabled = IsInteractable;
        var box = (isEnabled ? null : Style.Disabled) ?? Style.Blend(OnAmount, HoverAmount, PressAmount);
        var sink = box.Lip * SinkShare * PressAmount;
        var swell = 1 + Style.Swell * (HoverAmount - PressAmount) / Math.Max(1, Math.Max(Size.X, Size.Y));

        painter.PushTransform(Matrix3x2.CreateScale(swell, Size / 2));
        painter.Box(new Insets(0, sink, 0, 0).Inside(LocalArea), box with { Lip = box.Lip - sink });
        if (WearsRing)
            painter.Box(LocalArea.Grown(RingClearance), Style.Ring with { Radius = box.Radius + RingClearance });

        painter.PushTransform(Matrix3x2.CreateTranslation(0, sink));
        painter.PushAlpha(isEnabled ? 1 : Style.DisabledAlpha);
        PaintContent(painter);
        base.Paint(painter);
        painter.Pop();
        painter.Pop();
        painter.Pop();
    }

    /// <summary>Paints on the control's box, under its children.</summary>
    protected virtual void PaintContent(Painter painter) { }

    // A control that has just appeared shows its state at once.
    float Approach(float amount, bool full, float halfLife, float delta)
    {
        var target = full ? 1 : 0;
        return !_hasSettled || Math.Abs(target - amount) < 0.005f
            ? target
            : float.Lerp(amount, target, Scalar.Damping(halfLife, delta));
    }

    void CueHover()
    {
        if (IsInteractable)
            Ui.Cue(this, UiCue.Hover);
    }
}
