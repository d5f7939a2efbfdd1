/*
 * Turns a finger's press, drag and lift on one widget into a direction for whoever set
 * touchZoneOutputEvent. The press stores a starting point, each drag reports the offset from it,
 * and the lift clears both points and reports zero. The optional handle marks the starting point
 * and does not follow the finger.
 */
using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>A patch of screen whose output is the finger's travel from where it went down, at most 1 long.</summary>
public sealed class UIVirtualTouchZone : Component
{
    public Widget containerRect = null!;
    public Widget? handleRect;
    public float magnitudeMultiplier = 1;
    public bool invertXOutputValue;
    public bool invertYOutputValue;
    public Action<Vector2>? touchZoneOutputEvent;
    Vector2 _pointerDownPosition;
    Vector2 _currentPointerPosition;

    protected override void OnCreate() => handleRect?.Active = false;

    protected override void OnEnable()
    {
        var pointer = containerRect.Pointer;
        pointer.Down.Listen(WhileEnabled, OnPointerDown);
        pointer.Dragged.Listen(WhileEnabled, OnDrag);
        pointer.Up.Listen(WhileEnabled, OnPointerUp);
    }

    void OnPointerDown(PointerEvent pointer)
    {
        _pointerDownPosition = Local(pointer.Position);
        if (handleRect == null)
            return;

        handleRect.Active = true;
        handleRect.LocalPosition = new Vector3(_pointerDownPosition, 0);
    }

    void OnDrag(PointerEvent pointer)
    {
        _currentPointerPosition = Local(pointer.Position);
        var travel = _currentPointerPosition - _pointerDownPosition;
        // Travel is in the container's local units: (3, 4) has length 5 and becomes (0.6, 0.8),
        // while (0.3, 0.4) passes unchanged. Zero travel skips the division. The multiplier comes
        // after this cut, so a multiplier of 2 allows an output 2 long.
        if (travel.LengthSquared() > 1)
            travel /= travel.Length();
        var output = new Vector2(invertXOutputValue ? -travel.X : travel.X, invertYOutputValue ? -travel.Y : travel.Y);
        touchZoneOutputEvent?.Invoke(output * magnitudeMultiplier);
    }

    void OnPointerUp(PointerEvent pointer)
    {
        (_pointerDownPosition, _currentPointerPosition) = (Vector2.Zero, Vector2.Zero);
        // Output is otherwise sent only on drags, so without this zero the last drag would be the
        // last value heard.
        touchZoneOutputEvent?.Invoke(Vector2.Zero);
        if (handleRect == null)
            return;

        handleRect.LocalPosition = Vector3.Zero;
        handleRect.Active = false;
    }

    // From the container's middle, y up, as the knob is placed.
    Vector2 Local(Vector2 screen)
    {
        // In a container of 200 by 100, the local point (150, 20) becomes (50, -30) here and (50,
        // 30) once y is flipped.
        var local = containerRect.ScreenToLocal(screen) - containerRect.Size / 2;
        return local with { Y = -local.Y };
    }
}
